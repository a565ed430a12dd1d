using System.Numerics;
using global::Quarnel.Game.Battle.Enemies;
using global::Quarnel.Game.Battle.Weapons;
using global::Quarnel.Game.Battle.World;
using Quarnel.Engine.Rendering;

namespace Quarnel.Game.Tests.Battle.Weapons;

/// <summary>
/// A battle on the weapons' fixture: the hero at the origin holding only what a case grants, stationary recording
/// enemies placed where the case wants them, no waves.
/// </summary>
internal sealed class WeaponHarness : IDisposable
{
    private readonly BattleHarness battle;

    public WeaponHarness(int seed = 7, Action<BattleSpec>? tweak = null)
    {
        battle = new BattleHarness(seed, tweak: spec =>
        {
            WeaponSpec.AddTo(spec);
            tweak?.Invoke(spec);
        });
        var loop = battle.Host.Loop;
        BattleTemplates.Ensure(loop.Templates, RecordingEnemy.Template, () => EnemyScene.BuildUnit<RecordingEnemy>(RecordingEnemy.Template, RenderWorld.Of(loop).Content));
        battle.Frames(2);
        battle.PlaceHero(Vector3.Zero);
        Enemies = [];
        // The hero holds only what a case grants: the start weapon goes, with what it fired.
        Stats._upgradeDatas.Clear();
        Shooter.UpdateShot();
        Shooter.missileCount = 0;
        battle.Host.Loop.Pools[BattlePools.Bullet].DespawnAll();
    }

    public BattleHarness Battle => battle;

    public List<RecordingEnemy> Enemies { get; }

    public Shooter Shooter => battle.Hero.GetShooter()!;

    public HeroBattleStats Stats => World.GetHeroData()!;

    /// <summary>Errors the loop reported (a routine that threw), in order.</summary>
    public List<Exception> Errors { get; } = [];

    /// <summary>One hit's damage of an entry's weapon at a damage share, with no bonus: atk × (1 + attack_per %) × share.</summary>
    public float BaseAttack => Stats.GetStat("atk") * (1f + (Stats.GetStat("attack_per") * 0.01f));

    public RecordingEnemy Enemy(float x, float y)
    {
        var enemy = battle.Host.Loop.Pools[BattlePools.Enemy].Spawn<RecordingEnemy>(RecordingEnemy.Template, new Vector3(x, y, 0f));
        enemy.SetId(1);
        enemy.SetHpMax(1_000_000);
        enemy.Init();
        enemy._speed = 0f;
        Enemies.Add(enemy);
        return enemy;
    }

    /// <summary>Grants the kind's entry at a level.</summary>
    public UpgradeData Grant(WeaponKind kind, int level = 1)
    {
        var entry = UpgradeData.Lookup(kind, level) ?? throw new InvalidOperationException($"no row {kind} {level}");
        Stats.ApplyUpgrade(entry);
        return entry;
    }

    /// <summary>Collects the loop's errors instead of letting them end the step.</summary>
    public void CatchErrors() => battle.Host.Loop.ErrorHandler = Errors.Add;

    public void Seconds(double seconds) => battle.Seconds(seconds);

    public void Frames(int count) => battle.Frames(count);

    public double Now => battle.Host.Loop.Time.Time;

    public IEnumerable<RecordingEnemy.Hit> AllHits => Enemies.SelectMany(e => e.Hits);

    public IEnumerable<RecordingEnemy.Effect> AllEffects => Enemies.SelectMany(e => e.Effects);

    public int ActiveIn(string pool) => battle.Host.Loop.Pools[pool].CountActive;

    public void Dispose() => battle.Dispose();
}
