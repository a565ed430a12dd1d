using System.Globalization;
using System.Numerics;
using Quarnel.Engine.Audio;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Platform;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.Enemies.Bosses;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Heroes;
using Quarnel.Game.Tests.Battle;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.Enemies;

/// <summary>
/// A battle with no waves, so that a test alone decides which enemies stand where: the hero at the origin,
/// its weapons silent and its health out of reach, the sounds recorded; helpers to spawn enemies and bosses as
/// the world does, set hero statistics and step the clock.
/// </summary>
internal sealed class EnemyField : IDisposable
{
    public const int HeroHp = 1_000_000;

    public EnemyField(int seed = 7, int chapter = 1, Action<BattleSpec>? tweak = null)
    {
        Battle = new BattleHarness(seed, chapter, spec =>
        {
            spec.Waves.Clear();
            tweak?.Invoke(spec);
        });
        // The platform services set their own audio when first made; make them first, then replace it.
        SystemServices.For(Battle.Host.Loop);
        Battle.Host.Loop.Services.Set<IAudioService>(Audio);
        Battle.Frames(1);
        if (Hero._shooter != null)
        {
            Hero._shooter.Enabled = false;
        }
        Hero.hp = Hero.hpMax = HeroHp;
        PlaceHero(Vector3.Zero);
    }

    public BattleHarness Battle { get; }

    public RecordingAudio Audio { get; } = new();

    public Hero Hero => Battle.Hero;

    public Engine.Core.GameLoop Loop => Battle.Host.Loop;

    public double Now => Loop.Time.Time;

    /// <summary>Health the hero has lost since the field was made.</summary>
    public int HeroDamage => HeroHp - Hero.hp;

    public void PlaceHero(Vector3 at) => Battle.PlaceHero(at);

    public void Frames(int count = 1) => Battle.Frames(count);

    public void Seconds(double seconds) => Battle.Seconds(seconds);

    /// <summary>Runs frames up to the first frame whose clock has reached the time.</summary>
    public void Until(double time)
    {
        while (Loop.Time.Time < time - 1e-9)
        {
            Frames();
        }
    }

    /// <summary>An ordinary enemy set up in the world's order; hits land once its 0.1 s spawn grace is over.</summary>
    public Enemy Spawn(Vector3 at, int id = 1, int hp = 100, int damage = 5, bool big = false, int exp = 3, string template = "Enemy")
    {
        var enemy = Loop.Pools[BattlePools.Enemy].Spawn<Enemy>(template, at);
        enemy.SetId(id);
        enemy.SetHpMax(hp);
        enemy.SetDamage(damage);
        enemy.SetIsBig(big);
        enemy.SetExp(exp);
        enemy.Init();
        return enemy;
    }

    /// <summary>A boss of the id as the world sets one up, optionally with a pattern list of the test's own for both fights.</summary>
    public EnemyBoss SpawnBoss(Vector3 at, int id = 101, int hp = 1000, int damage = 10, int phase = 1, Action<EnemyBoss>? patterns = null)
    {
        var boss = Loop.Pools[BattlePools.Enemy].Spawn<EnemyBoss>("EnemyBoss" + id.ToString(CultureInfo.InvariantCulture), at);
        if (patterns != null)
        {
            foreach (var list in new[] { boss.firstPhasePatterns, boss.secondPhasePatterns, boss.thirdPhasePatterns, boss.forthPhasePatterns })
            {
                list.Clear();
            }
            patterns(boss);
        }
        boss.SetId(id);
        boss.SetHpMax(hp);
        boss.SetDamage(damage);
        boss.phase = phase;
        boss.Init();
        return boss;
    }

    /// <summary>A pattern of the test's own on a boss object, as the first-fight list's only entry.</summary>
    public static T Only<T>(EnemyBoss boss, Action<T> set) where T : BossPattern, new()
    {
        var pattern = boss.GameObject.AddComponent<T>();
        set(pattern);
        boss.firstPhasePatterns.Add(pattern);
        return pattern;
    }

    /// <summary>Sets one of the hero's in-battle statistics.</summary>
    public static void SetStat(string key, float value)
    {
        var stats = World.GetHeroData()!._worldStatSystem;
        stats.Add(key, value - stats.Get(key));
    }

    /// <summary>Active components of a type on the scene's root objects (pooled objects are roots).</summary>
    public List<T> Active<T>() where T : class
    {
        var scene = Loop.Scenes.Active!;
        var found = new List<T>();
        for (var i = 0; i < scene.RootCount; i++)
        {
            var root = scene.GetRoot(i);
            if (root.ActiveSelf && root.GetComponent<T>() is Component { IsActiveAndEnabled: true } and T t)
            {
                found.Add(t);
            }
        }
        return found;
    }

    public int Played(string clip) => Audio.Calls.Count(c => c == "effect " + clip);

    public void Dispose() => Battle.Dispose();
}
