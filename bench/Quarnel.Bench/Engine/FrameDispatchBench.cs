using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Tweens;

namespace Quarnel.Bench.Engine;

/// <summary>
/// A frame of a scene with thousands of idle objects, a few hundred updating ones and running tweens:
/// idle objects should cost nearly nothing and the frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FrameDispatchBench
{
    private GameLoop loop = null!;

    [Params(5_000)]
    public int IdleObjects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        loop = new GameLoop(new GameRandom(1));
        loop.Scenes.Register("Bench", _ => { });
        var scene = loop.Scenes.LoadNow("Bench").Scene!;
        for (var i = 0; i < IdleObjects; i++)
        {
            var go = new GameObject("idle");
            go.AddComponent<Idle>();
            scene.Add(go);
        }

        for (var i = 0; i < 300; i++)
        {
            var go = new GameObject("mover");
            go.AddComponent<Mover>();
            scene.Add(go);
        }

        loop.Step(GameTime.DefaultFrameStep);
        for (var i = 0; i < 120; i++)
        {
            loop.Step(GameTime.DefaultFrameStep);
        }
    }

    [Benchmark]
    public void Frame() => loop.Step(GameTime.DefaultFrameStep);

    private sealed class Idle : Component
    {
    }

    private sealed class Mover : Component
    {
        protected internal override void Start() =>
            Transform.ScaleTo(1.5f, 0.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        protected internal override void Update() => Transform.LocalPosition += new Vector3(Time.DeltaTime, 0, 0);
    }
}
