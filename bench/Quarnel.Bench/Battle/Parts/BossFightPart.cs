using System.Globalization;
using System.Numerics;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.Enemies.Bosses;
using Quarnel.Game.Battle.Enemies.Projectiles;
using Quarnel.Game.Battle.World;

namespace Quarnel.Bench.Battle.Parts;

/// <summary>
/// A boss fight at the hero: the boss runs only the densest of its authored patterns, over and over, on the boss
/// fight's physics step, while more of its bullets keep the field at a given count. The boss cannot die.
/// </summary>
public sealed class BossFightPart(int id, int bullets) : IBattleBenchPart
{
    private readonly List<EnemyBulletBase> flying = [];
    private EnemyBoss? boss;
    private int shots;

    public string Describe() => $"boss {id} with its densest pattern and {bullets} enemy bullets";

    public void Setup(BattleBench battle)
    {
        battle.Loop.Time.FixedStep = Quarnel.Game.Battle.World.World.BossPhysicsStep;
        var at = battle.Hero.Transform.Position + new Vector3(0f, 2f, 0f);
        boss = battle.Loop.Pools[BattlePools.Enemy].Spawn<EnemyBoss>("EnemyBoss" + id.ToString(CultureInfo.InvariantCulture), at);
        var densest = Densest(boss);
        boss.firstPhasePatterns.Clear();
        boss.firstPhasePatterns.Add(densest);
        boss.SetId(id);
        boss.SetHpMax(int.MaxValue / 2);
        boss.SetDamage(1);
        boss.phase = 1;
        boss.Init();
        // The scenario's own bullets on top of the pattern's are its load, as a battle's caps would be: their
        // objects are built up front, so the pool does not creep up to a new high in the measured frames.
        battle.Loop.Pools[BattlePools.Enemy].Prewarm("EnemyBullet", bullets + 100);
    }

    public void Frame(BattleBench battle)
    {
        if (boss is not { IsAlive: true })
        {
            return;
        }
        flying.RemoveAll(static b => !b.GameObject.ActiveSelf);
        while (flying.Count < bullets)
        {
            var angle = shots++ * 2.3999631f;
            flying.Add(Enemy.ShotDirection(boss, new Vector2(MathF.Cos(angle), MathF.Sin(angle)), 1f, 1.2f, id, 0f));
        }
    }

    /// <summary>The pattern of the boss's lists that fires the most bullets in one run.</summary>
    private static BossPattern Densest(EnemyBoss boss) =>
        boss.firstPhasePatterns.Concat(boss.secondPhasePatterns).Concat(boss.thirdPhasePatterns).Concat(boss.forthPhasePatterns)
            .MaxBy(p => p.iteration * p switch
            {
                BossPatternCircleShot c => c.bulletCount,
                BossPatternOrbitalShot o => o.bulletCount,
                BossPatternMultiShot m => m.bulletCount,
                BossPatternShot s => s.bulletCount,
                BossPatternStinger s => s.bulletCount * s.stingerCount,
                _ => 0,
            })!;
}
