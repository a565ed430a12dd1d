using BenchmarkDotNet.Attributes;
using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Routines;

namespace Quarnel.Bench.Engine;

/// <summary>
/// Starting and stopping routines, as pooled objects do on every spawn and despawn; the only allocation
/// should be the routine's own enumerator.
/// </summary>
[MemoryDiagnoser]
public class RoutineStartStopBench
{
    private GameLoop loop = null!;
    private Owner owner = null!;

    [GlobalSetup]
    public void Setup()
    {
        loop = new GameLoop(new GameRandom(1));
        loop.Scenes.Register("Bench", _ => { });
        var go = new GameObject("owner");
        owner = go.AddComponent<Owner>();
        loop.Scenes.LoadNow("Bench").Scene!.Add(go);
        loop.Step(GameTime.DefaultFrameStep);
    }

    [Benchmark]
    public void StartThenStopAll()
    {
        for (var i = 0; i < 100; i++)
        {
            owner.StartRoutine(Wait1());
        }

        owner.StopAllRoutines();
    }

    private static IEnumerator<Wait> Wait1()
    {
        yield return Wait.Seconds(1);
    }

    private sealed class Owner : Component
    {
    }
}
