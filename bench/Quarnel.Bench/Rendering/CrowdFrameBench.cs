using BenchmarkDotNet.Attributes;
using Quarnel.Engine.Core;

namespace Quarnel.Bench.Rendering;

/// <summary>
/// The CPU side of the crowd frame of <see cref="CrowdDrawRun"/> without a window: the logic step and
/// the render (submission, sort, canvas layout and text), into a recording backend. 0 B a frame.
/// </summary>
[MemoryDiagnoser]
public class CrowdFrameBench
{
    private GameLoop loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        loop = RecordingLoop.Create();
        loop.Scenes.Register("Crowd", CrowdDrawRun.EngineFrame.Build);
        loop.Scenes.LoadNow("Crowd");
        for (int i = 0; i < 120; i++)
        {
            Frame();
        }
    }

    [Benchmark]
    public void Step() => loop.Step(GameTime.DefaultFrameStep);

    [Benchmark]
    public void Render() => loop.Render();

    private void Frame()
    {
        loop.Step(GameTime.DefaultFrameStep);
        loop.Render();
    }
}
