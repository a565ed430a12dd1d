/*
 * Each burst shows its marker, fixes the aim, waits delayed, then fires bullets one at a time
 * along that aim. The hero's later movement does not change the burst's direction; only the random
 * offset differs between bullets.
 */
using Quarnel.Engine.Routines;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Field;

namespace Quarnel.Game.Battle.Enemies.Bosses;

/// <summary>Bursts of bullets along the aim taken before each burst, each bullet at its own random angle.</summary>
public sealed class BossPatternShot : BossPattern
{
    public int bulletCount = 1;
    public float bulletInterval;
    public float degreeRangeMin;
    public float degreeRangeMax;
    public float speed = 4f;
    public float damagePer = 1f;
    public float delayed;
    public bool turnOffDanger;

    public override IEnumerator<Wait> CreatePatternRoutine(Action onComplete)
    {
        FindBoss();
        for (var it = 0; it < iteration; it++)
        {
            StartRoutine(CreateWarningRoutine());
            var aim = Aim();
            yield return Wait.Seconds(delayed);
            for (var s = 0; s < bulletCount; s++)
            {
                Enemy.ShotDirection(Boss, aim, DamageOf(damagePer), speed, Boss.Id, BattleRandom.Range(degreeRangeMin, degreeRangeMax));
                // Also waits after the last bullet. With delayed 0.5 and three bullets 0.2 apart,
                // shots come at 0.5, 0.7 and 0.9, and iterationDelay starts at 1.1.
                yield return Wait.Seconds(bulletInterval);
            }
            yield return Wait.Seconds(iterationDelay);
        }
        onComplete();
    }

    public override IEnumerator<Wait> CreateWarningRoutine()
    {
        if (!turnOffDanger)
        {
            DangerZone.ShowRect(BossPosition, HeroPosition, 0.65f, 7f);
        }
        yield break;
    }
}
