/*
 * Setup spreads endless routines over 100 owner components and steps the loop until their waits
 * are under way; Frame then measures single steps of that same loop. Since no routine finishes,
 * the number alive stays at Routines throughout.
 */
using BenchmarkDotNet.Attributes;
using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Routines;

namespace Quarnel.Bench.Engine;

/// <summary>
/// One frame of the routine scheduler with many routines alive: most waiting on timed deadlines, some
/// resuming every frame. Steady state must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class RoutineSchedulingBench
{
    private GameLoop loop = null!;

    [Params(1_000, 10_000)]
    public int Routines { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        loop = new GameLoop(new GameRandom(1));
        loop.Scenes.Register("Bench", _ => { });
        var scene = loop.Scenes.LoadNow("Bench").Scene!;
        var owners = new List<Owner>();
        for (var i = 0; i < 100; i++)
        {
            var go = new GameObject("owner");
            owners.Add(go.AddComponent<Owner>());
            scene.Add(go);
        }

        loop.Step(GameTime.DefaultFrameStep);
        for (var i = 0; i < Routines; i++)
        {
            var owner = owners[i % owners.Count];
            // One routine in ten resumes every frame. The rest wait 0.05 to 0.21 seconds, in 17
            // different lengths, so their deadlines do not all fall in the same frame.
            owner.StartRoutine(i % 10 == 0 ? EveryFrame() : Timed(0.05 + (i % 17 * 0.01)));
        }

        // These frames take the first resumptions and any early buffer growth out of the
        // measurement.
        for (var i = 0; i < 120; i++)
        {
            loop.Step(GameTime.DefaultFrameStep);
        }
    }

    [Benchmark]
    public void Frame() => loop.Step(GameTime.DefaultFrameStep);

    private static IEnumerator<Wait> EveryFrame()
    {
        while (true)
        {
            yield return Wait.NextFrame;
        }
    }

    private static IEnumerator<Wait> Timed(double seconds)
    {
        while (true)
        {
            yield return Wait.Seconds(seconds);
        }
    }

    private sealed class Owner : Component
    {
    }
}
