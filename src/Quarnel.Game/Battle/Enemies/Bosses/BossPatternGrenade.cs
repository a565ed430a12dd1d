/*
 * Throws all mines of an iteration in one step, each spawned from the enemy pool at the boss and
 * given its own target and attack routine. The run waits only iterationDelay between throws, not
 * for the mines, so it can complete while they are still active.
 */
using System.Numerics;
using Quarnel.Engine.Routines;
using Quarnel.Game.Battle.Enemies.Projectiles;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Enemies.Bosses;

/// <summary>Mines thrown around the boss; each warns on its own before it explodes.</summary>
public sealed class BossPatternGrenade : BossPattern
{
    public int grenadeCount = 3;
    public float damagePer = 1f;
    public float range = 1.5f;
    public float spawnRange = 3f;
    public float duration = 4f;
    public float bombDelay = 0.8f;

    public override IEnumerator<Wait> CreatePatternRoutine(Action onComplete)
    {
        FindBoss();
        for (var it = 0; it < iteration; it++)
        {
            for (var g = 0; g < grenadeCount; g++)
            {
                // The unit-disc sample is scaled, so targets lie within spawnRange of the boss's
                // position at the throw.
                var target = BossPosition + new Vector3(BattleRandom.InsideUnitCircle() * spawnRange, 0f);
                var mine = Loop.Pools[BattlePools.Enemy].Spawn<SpiderMine>("SpiderMine", BossPosition);
                mine.Transform.LocalScale = Vector3.One;
                // Damage is computed at the throw: factor 1.5 and boss damage 15 pass 22.
                mine.StartRoutine(mine.StartAttack(bombDelay, DamageOf(damagePer), range, duration, Boss, target));
            }
            yield return Wait.Seconds(iterationDelay);
        }
        onComplete();
    }

    public override IEnumerator<Wait> CreateWarningRoutine()
    {
        yield break;
    }
}
