using System.Numerics;
using Quarnel.Engine.Tweens;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Heroes;

namespace Quarnel.Game.Battle.Enemies.Projectiles;

/// <summary>
/// A bullet lobbed in a jump arc onto its record's destination; on landing it hurts the hero closer than its
/// attack range and leaves a hit effect. Touching the hero in flight does nothing.
/// </summary>
public sealed class EnemyParabolicBullet : EnemyBulletBase
{
    public const float JumpHeight = 2.2f;

    private Action? landed;

    /// <summary>The arc to the destination over the record's duration, linear.</summary>
    public void StartParabolicMove()
    {
        var record = GetBulletData();
        if (record == null)
        {
            return;
        }
        Transform.JumpTo(record._destination, JumpHeight, 1, record._duration)
            .SetEase(Ease.Linear)
            .OnComplete(landed ??= OnLanded);
    }

    public void OnLanded()
    {
        var record = GetBulletData();
        var hero = World.World.GetHero();
        if (record != null && hero != null)
        {
            var at = Transform.Position;
            var heroAt = hero.Transform.Position;
            if (Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(heroAt.X, heroAt.Y)) < record._attackRange)
            {
                hero.ApplyDamage(record._damage, _root);
            }
        }
        var position = Transform.Position;
        Despawn();
        Loop.Pools[BattlePools.Fx].Spawn("FXEnemyParabolicBulletHit", position).Transform.LocalScale = Vector3.One;
    }

    protected override void OnHitHero(Hero hero)
    {
    }
}
