/*
 * Fires void bullets one after another, each in a fresh random direction, and hands every bullet
 * its damage, range, interval and duration at the shot. The routine then only keeps time: a pause
 * after each bullet, a longer one after each iteration, and onComplete at the end.
 */
using Quarnel.Engine.Routines;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Field;

namespace Quarnel.Game.Battle.Enemies.Bosses;

/// <summary>Slow void bullets in random directions that hurt the hero around them while they drift.</summary>
public sealed class BossPatternVoid : BossPattern
{
    public int bulletCount = 3;
    public float bulletInterval = 0.5f;
    public float speed = 1.5f;
    public float damagePer = 1f;
    public float duration = 4f;
    public float voidAttackRange = 1f;
    public float voidAttackInterval = 0.5f;

    public override IEnumerator<Wait> CreatePatternRoutine(Action onComplete)
    {
        FindBoss();
        for (var it = 0; it < iteration; it++)
        {
            for (var s = 0; s < bulletCount; s++)
            {
                var direction = Enemy.Direction2(BattleRandom.InsideUnitCircle());
                Enemy.ShotVoidDirection(Boss, direction, DamageOf(damagePer), speed, Boss.Id, 0f, voidAttackRange, voidAttackInterval, duration);
                // The last bullet is followed by this pause too, so with 0.6 here and an
                // iterationDelay of 1.5 the iteration ends 2.1 s after its last shot.
                yield return Wait.Seconds(bulletInterval);
            }
            yield return Wait.Seconds(iterationDelay);
        }
        onComplete();
    }

    public override IEnumerator<Wait> CreateWarningRoutine()
    {
        DangerZone.ShowRect(BossPosition, HeroPosition, 0.65f, 7f);
        yield break;
    }
}
