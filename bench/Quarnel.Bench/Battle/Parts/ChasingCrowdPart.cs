using Quarnel.Game.Battle.World;

namespace Quarnel.Bench.Battle.Parts;

/// <summary>
/// A crowd of the chapter's ordinary enemies spawned by the world around the hero, 2 to 14 units away, which the
/// enemies' own pass makes chase the hero. Their hit points are out of reach, so the crowd keeps its size; any
/// enemy that leaves (removed far away, killed) is replaced before the next frame.
/// </summary>
public sealed class ChasingCrowdPart(int count) : IBattleBenchPart
{
    private EnemyWave[] waves = [];
    private int next;

    public string Describe() => $"{count:N0} chasing enemies";

    public void Setup(BattleBench battle)
    {
        waves = [.. battle.Waves.Select(w => Sturdy(w, 2f, 14f))];
        if (waves.Length == 0)
        {
            throw new InvalidOperationException("chapter 1 has no ordinary waves");
        }
        Frame(battle);
    }

    /// <summary>One enemy of the wave's kind with hit points out of reach, spawned in any direction at these distances.</summary>
    internal static EnemyWave Sturdy(EnemyWave w, float distanceMin, float distanceMax) => new()
    {
        chapter = w.chapter,
        spawn_id = w.spawn_id,
        count = 1,
        hp = 1_000_000,
        damage = w.damage,
        exp_min = w.exp_min,
        exp_max = w.exp_max,
        direction = w.direction.Length == 0 ? [1, 2, 3, 4, 5, 6, 7, 8] : w.direction,
        distance_min = distanceMin,
        distance_max = distanceMax,
    };

    public void Frame(BattleBench battle)
    {
        var pool = battle.Loop.Pools[BattlePools.Enemy];
        while (pool.CountActive < count)
        {
            if (battle.World.SpawnEnemy(waves[next++ % waves.Length]) == null)
            {
                return;
            }
        }
    }
}
