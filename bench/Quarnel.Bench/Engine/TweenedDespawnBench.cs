using BenchmarkDotNet.Attributes;
using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Pools;
using Quarnel.Engine.Tweens;

namespace Quarnel.Bench.Engine;

/// <summary>
/// Clearing a battle: <c>DespawnAll</c> of thousands of pooled enemies, each running one endless tween or
/// none. Killing an object's tweens should cost about as much as the rest of its return to the pool.
/// </summary>
[MemoryDiagnoser]
[MinColumn]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15, invocationCount: 1)]
public class TweenedDespawnBench
{
    private GameLoop loop = null!;
    private Pool pool = null!;

    [Params(3_000, 10_000)]
    public int Objects { get; set; }

    [Params(false, true)]
    public bool Tweened { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        loop = new GameLoop(new GameRandom(1));
        var tweened = Tweened;
        loop.Templates.Register("Bat", () =>
        {
            var bat = new GameObject("Bat");
            bat.AddComponent(new Bat { Tweened = tweened });
            return bat;
        });
        loop.Scenes.Register("Battle", _ => { });
        loop.Scenes.LoadNow("Battle");
        pool = loop.Pools["enemy"];
    }

    [IterationSetup]
    public void FillBattle()
    {
        for (var i = 0; i < Objects; i++)
        {
            pool.Spawn("Bat");
        }

        loop.Step(GameTime.DefaultFrameStep);
        loop.Step(GameTime.DefaultFrameStep);
    }

    [Benchmark]
    public void DespawnAll() => pool.DespawnAll();

    private sealed class Bat : Component, IPoolable
    {
        public bool Tweened;

        public void OnSpawned()
        {
            if (Tweened)
            {
                Transform.ScaleTo(1.2f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            }
        }

        public void OnDespawned()
        {
        }
    }
}
