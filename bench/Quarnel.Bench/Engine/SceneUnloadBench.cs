using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Pools;

namespace Quarnel.Bench.Engine;

/// <summary>
/// Leaving a battle: a scene load replaces a scene holding thousands of pooled roots (enemies with a child,
/// a quarter of them already returned to their pool) and a survivor; each one is disabled, destroyed, taken
/// out of the scene's roots and forgotten by its pool. The cost should grow in step with the number of roots.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class SceneUnloadBench
{
    private GameLoop loop = null!;

    [Params(5_000, 10_000, 20_000)]
    public int PooledRoots { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        loop = new GameLoop(new GameRandom(1));
        loop.Templates.Register("Bat", () =>
        {
            var bat = new GameObject("Bat");
            bat.AddComponent<Enemy>();
            new GameObject("Shadow").Transform.SetParent(bat.Transform, worldPositionStays: false);
            return bat;
        });
        loop.Scenes.Register("Battle", _ => { });
        loop.Scenes.Register("Lobby", _ => { });
    }

    [IterationSetup]
    public void EnterBattle()
    {
        var scene = loop.Scenes.LoadNow("Battle").Scene!;
        scene.CreateObject("Hud").SurviveSceneLoads();
        var pool = loop.Pools["enemy"];
        var spawned = new List<GameObject>(PooledRoots);
        for (var i = 0; i < PooledRoots; i++)
        {
            spawned.Add(pool.Spawn("Bat", new Vector3(i % 100, i / 100, 0)));
        }

        for (var i = 0; i < spawned.Count; i += 4)
        {
            pool.Despawn(spawned[i]);
        }

        loop.Step(GameTime.DefaultFrameStep);
    }

    [Benchmark]
    public void LeaveBattle() => loop.Scenes.LoadNow("Lobby");

    private sealed class Enemy : Component, IPoolable
    {
        public int Hits;

        public void OnSpawned() => Hits = 0;

        public void OnDespawned()
        {
        }

        protected internal override void Update() => Hits++;

        protected internal override void OnDisable() => Hits = -1;
    }
}
