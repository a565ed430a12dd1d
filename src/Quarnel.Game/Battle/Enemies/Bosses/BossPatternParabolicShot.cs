/*
 * Waits delayed once per iteration, then throws bullets one by one, bulletInterval apart. Each
 * throw picks a new offset and stores it in targetOffset, the field through which the warning
 * circle learns the same landing offset as the shot.
 */
using System.Numerics;
using Quarnel.Engine.Routines;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Field;

namespace Quarnel.Game.Battle.Enemies.Bosses;

/// <summary>Bullets lobbed around the hero, each landing spot marked by a circle as it is thrown.</summary>
public sealed class BossPatternParabolicShot : BossPattern
{
    public int bulletCount = 3;
    public float bulletInterval = 0.2f;
    public float duration = 1.2f;
    public float damagePer = 1f;
    public float delayed;
    public float range = 1f;
    public float randAdder;
    public Vector3 targetOffset;

    public override IEnumerator<Wait> CreatePatternRoutine(Action onComplete)
    {
        FindBoss();
        for (var it = 0; it < iteration; it++)
        {
            yield return Wait.Seconds(delayed);
            for (var s = 0; s < bulletCount; s++)
            {
                var x = BattleRandom.InsideUnitCircle().X;
                var y = BattleRandom.InsideUnitCircle().Y;
                // Must be set before the warning starts, which reads the field. X and Y come from
                // separate samples, so with randAdder 0 each lies within 1.2 of the hero, and the
                // spots fill a square rather than a disc.
                targetOffset = new Vector3(x, y, 0f) * (randAdder + 1.2f);
                StartRoutine(CreateWarningRoutine());
                Enemy.ParabolicShot(Boss, DamageOf(damagePer), duration, Boss.Id, range, targetOffset);
                yield return Wait.Seconds(bulletInterval);
            }
            yield return Wait.Seconds(iterationDelay);
        }
        onComplete();
    }

    public override IEnumerator<Wait> CreateWarningRoutine()
    {
        DangerZone.ShowCircle(HeroPosition + targetOffset, range * 2f);
        yield break;
    }
}
