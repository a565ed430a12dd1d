using Quarnel.Engine.Routines;
using Quarnel.Game.Battle.World.Field;

namespace Quarnel.Game.Battle.Enemies.Bosses;

/// <summary>Laser beams at the hero, each <see cref="delayed"/> seconds after its warning; the run unlocks with the last beam.</summary>
public sealed class BossPatternLaser : BossPattern
{
    public float damagePer = 1f;
    public float delayed = 0.8f;
    public float range = 1f;

    public override IEnumerator<Wait> CreatePatternRoutine(Action onComplete)
    {
        FindBoss();
        for (var it = 0; it < iteration; it++)
        {
            StartRoutine(CreateWarningRoutine());
            var aim = Aim();
            yield return Wait.Seconds(delayed);
            Enemy.ShotLaser(Boss, aim, DamageOf(damagePer), range);
        }
        onComplete();
    }

    public override IEnumerator<Wait> CreateWarningRoutine()
    {
        DangerZone.ShowRect(BossPosition, HeroPosition, range * 0.5f, 25f);
        yield break;
    }
}
