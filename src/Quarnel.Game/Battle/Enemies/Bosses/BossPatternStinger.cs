/*
 * Launches stingers one at a time, bulletInterval apart, and hands each everything its later split
 * needs: ring size, delay, damage and speed. The run does not wait for the splits, so it can
 * complete before they happen.
 */
using Quarnel.Engine.Core;
using Quarnel.Engine.Routines;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Field;

namespace Quarnel.Game.Battle.Enemies.Bosses;

/// <summary>Stingers in random directions, each splitting into a ring of bullets from the boss after its delay.</summary>
public sealed class BossPatternStinger : BossPattern
{
    public int bulletCount = 3;
    public float bulletInterval = 0.3f;
    public float speed = 4f;
    public float damagePer = 1f;
    public int stingerCount = 8;
    public float stingerDelay = 1f;
    public float stingerBulletDamagePer = 1f;
    public float stingerBulletSpeed = 3.5f;

    public override IEnumerator<Wait> CreatePatternRoutine(Action onComplete)
    {
        FindBoss();
        for (var it = 0; it < iteration; it++)
        {
            for (var s = 0; s < bulletCount; s++)
            {
                // Only the direction of the sample is kept, its length is dropped, so speed does
                // not vary with it.
                var direction = Enemy.Direction2(BattleRandom.InsideUnitCircle());
                // Fixed at launch and truncated separately from the stinger's own damage: 0.5
                // times 15 gives 7.
                var stingerDamage = FloatToInt.Truncate(stingerBulletDamagePer * Boss.Damage);
                Enemy.ShotStinger(Boss, direction, DamageOf(damagePer), speed, Boss.Id, stingerCount, stingerDelay, stingerDamage, stingerBulletSpeed);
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
