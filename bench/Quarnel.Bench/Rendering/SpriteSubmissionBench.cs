using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;

namespace Quarnel.Bench.Rendering;

/// <summary>
/// One rendered frame of a crowded battle: thousands of sprites on a few layers and orders, most on
/// screen, collected through the camera and sorted. It should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class SpriteSubmissionBench
{
    private GameLoop loop = null!;

    [Params(1_000, 5_000)]
    public int Sprites { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        loop = RecordingLoop.Create();
        var scene = RecordingLoop.EmptyScene(loop, 10f);
        var content = RenderWorld.Of(loop).Content;
        var random = new GameRandom(7);
        for (var i = 0; i < Sprites; i++)
        {
            var go = new GameObject("s");
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = content.GetSprite("Enemy" + (i % 12));
            r.SortingLayer = i % 3;
            r.SortingOrder = random.Range(0, 50);
            go.Transform.LocalPosition = new Vector3(random.Range(-7f, 7f), random.Range(-12f, 12f), 0);
            scene.Add(go);
        }

        loop.Step(1.0 / 60.0);
        loop.Render();
    }

    [Benchmark]
    public void RenderFrame() => loop.Render();
}
