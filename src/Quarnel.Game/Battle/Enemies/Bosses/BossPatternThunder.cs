using System.Numerics;
using Quarnel.Engine.Routines;
using Quarnel.Game.Battle.Enemies.Projectiles;
using Quarnel.Game.Battle.World.Field;
using Quarnel.Game.Battle.World.Heroes;

namespace Quarnel.Game.Battle.Enemies.Bosses;

/// <summary>
/// Lines of lightning strikes across the hero's path: each strike point is taken from the hero's position of
/// its own moment, marked by a circle, and struck <see cref="delay"/> seconds later.
/// </summary>
public sealed class BossPatternThunder : BossPattern
{
    public int thunderCount = 4;
    public float thunderInterval = 0.15f;
    public float thunderDistance = 1f;
    public float delay = 1f;
    public float range = 0.8f;
    public float damagePer = 1f;
    public bool fixedDirection;
    public float thunderDirectionModifier;

    public override IEnumerator<Wait> CreatePatternRoutine(Action onComplete)
    {
        FindBoss();
        for (var it = 0; it < iteration; it++)
        {
            StartRoutine(CreateWarningRoutine());
            var d = LineDirection();
            for (var s = 0; s < thunderCount; s++)
            {
                StartRoutine(Strike(PointOf(d, s)));
                yield return Wait.Seconds(thunderInterval);
            }
            yield return Wait.Seconds(iterationDelay);
        }
        onComplete();
    }

    public override IEnumerator<Wait> CreateWarningRoutine()
    {
        var d = LineDirection();
        for (var s = 0; s < thunderCount; s++)
        {
            DangerZone.ShowCircle(PointOf(d, s), range * 1.3f);
            yield return Wait.Seconds(thunderInterval);
        }
    }

    /// <summary>Along (1, 0) when fixed, else along the hero's facing; turned by the modifier.</summary>
    public Vector2 LineDirection()
    {
        var d = fixedDirection ? Vector2.UnitX : Enemy.Direction2(Hero.LastMoveDirection);
        return Enemy.Direction2(EnemyBulletBase.Rotate(d, thunderDirectionModifier));
    }

    private Vector3 PointOf(Vector2 d, int s) => HeroPosition + new Vector3(d * ((s - (thunderCount * 0.5f)) * thunderDistance), 0f);

    private IEnumerator<Wait> Strike(Vector3 point)
    {
        yield return Wait.Seconds(delay);
        Enemy.ThunderShot(Boss, point, range, DamageOf(damagePer));
    }
}
