using Quarnel.Engine.Routines;
using Quarnel.Game.Net.Spec;

namespace Quarnel.Game.Battle.Enemies;

/// <summary>A shooting enemy's sight shot: one aimed bullet, then 2.5 s standing still before it may shoot again.</summary>
internal sealed class SightShotRoutine(Enemy enemy) : ReusableRoutine
{
    public SightShotRoutine Begin()
    {
        state = 0;
        return this;
    }

    protected override bool Step()
    {
        if (state == 0)
        {
            state = 1;
            var speed = SpecDataManager.GetOptionFloat(EnemyOptionKeys.For(enemy._id).BulletSpeed);
            Enemy.Shot(enemy, enemy.Transform, enemy._damage, speed, enemy._id, 0f);
            Current = Wait.Seconds(Enemy.ShotPause);
            return true;
        }
        enemy._isShooting = false;
        return false;
    }
}
