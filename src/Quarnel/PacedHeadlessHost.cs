using System.Diagnostics;
using Quarnel.Engine.Core;
using Quarnel.Engine.Hosting;
using Quarnel.Engine.Rendering;

namespace Quarnel;

/// <summary>
/// The window's loop without a window: real time paced into 60 logic frames a second, so replies
/// from the server arrive as they would in play; frames are still "drawn" into a recorder.
/// </summary>
public sealed class PacedHeadlessHost
{
    private readonly GameLoop loop;
    private readonly int? frames;

    public PacedHeadlessHost(GameLoop loop, int? frames)
    {
        this.loop = loop;
        this.frames = frames;
    }

    /// <summary>Called after each logic step with the real seconds it took; for measurements.</summary>
    public Action<double>? Stepped { get; init; }

    /// <summary>Called after each drawing with the real seconds it took; for measurements.</summary>
    public Action<double>? Drawn { get; init; }

    public void Run()
    {
        var renderer = new RenderSystem(new RecordingBackend());
        loop.Renderer = renderer;
        renderer.Attach(loop);
        var pacer = new FramePacer();
        var clock = Stopwatch.StartNew();
        long start = loop.Time.Frame;
        try
        {
            RunFrames(pacer, clock, start);
        }
        catch
        {
            loop.NotifyQuit();
            throw;
        }

        ExitDrain.Run(loop, () => clock.Elapsed.TotalSeconds, Thread.Sleep);
    }

    private void RunFrames(FramePacer pacer, Stopwatch clock, long start)
    {
        double last = 0;
        while (!loop.QuitRequested)
        {
            double now = clock.Elapsed.TotalSeconds;
            int due = loop.Time.Frame == start ? 1 : pacer.Advance(now - last);
            last = now;
            for (int i = 0; i < due; i++)
            {
                Step(clock);
                if (frames is int limit && loop.Time.Frame - start >= limit)
                {
                    Draw(clock);
                    return;
                }
            }

            if (due > 0)
            {
                Draw(clock);
            }

            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0.001, pacer.TimeToNextFrame)));
        }
    }

    private void Step(Stopwatch clock)
    {
        double began = clock.Elapsed.TotalSeconds;
        loop.Step(GameTime.DefaultFrameStep);
        Stepped?.Invoke(clock.Elapsed.TotalSeconds - began);
    }

    private void Draw(Stopwatch clock)
    {
        double began = clock.Elapsed.TotalSeconds;
        loop.Render();
        Drawn?.Invoke(clock.Elapsed.TotalSeconds - began);
    }
}
