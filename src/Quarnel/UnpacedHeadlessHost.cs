using System.Diagnostics;
using Quarnel.Engine.Core;
using Quarnel.Engine.Hosting;
using Quarnel.Engine.Rendering;

namespace Quarnel;

/// <summary>
/// The headless loop as fast as the machine goes, with the same logic step as ever. Work on its way back to the
/// loop (a request, a probe) is waited for before the next frame, so every reply lands in the frame after the one
/// that asked, however fast or loaded the machine: two runs with one seed step alike.
/// </summary>
public sealed class UnpacedHeadlessHost
{
    /// <summary>Real seconds a frame waits for outstanding work before it steps on without it.</summary>
    public const double OutstandingLimitSeconds = 30;

    private readonly GameLoop loop;
    private readonly int? frames;
    private readonly Task? ready;

    /// <param name="ready">Completes (or fails) once the game server has started; the first frame waits for it.</param>
    public UnpacedHeadlessHost(GameLoop loop, int? frames, Task? ready = null)
    {
        this.loop = loop;
        this.frames = frames;
        this.ready = ready;
    }

    /// <summary>Receives each step's and each drawing's real seconds.</summary>
    public FrameStats? Stats { get; init; }

    /// <summary>Ends the run when it holds (tested before each frame), as a player closing the game would.</summary>
    public Func<bool>? Until { get; init; }

    public void Run()
    {
        var renderer = new RenderSystem(new RecordingBackend());
        loop.Renderer = renderer;
        renderer.Attach(loop);
        var clock = Stopwatch.StartNew();
        try
        {
            ready?.ContinueWith(static _ => { }, TaskScheduler.Default).Wait();
            long start = loop.Time.Frame;
            while (!loop.QuitRequested && !(frames is int limit && loop.Time.Frame - start >= limit) && Until?.Invoke() != true)
            {
                WaitForOutstanding();
                long t0 = Stopwatch.GetTimestamp();
                loop.Step(GameTime.DefaultFrameStep);
                long t1 = Stopwatch.GetTimestamp();
                loop.Render();
                long t2 = Stopwatch.GetTimestamp();
                Stats?.AddUpdate(FrameStats.Seconds(t0, t1));
                Stats?.AddDraw(FrameStats.Seconds(t1, t2));
            }
        }
        catch
        {
            loop.NotifyQuit();
            throw;
        }

        ExitDrain.Run(loop, () => clock.Elapsed.TotalSeconds, _ => WaitForOutstanding());
    }

    private void WaitForOutstanding()
    {
        if (loop.MainThread.Outstanding == 0)
        {
            return;
        }

        long began = Stopwatch.GetTimestamp();
        var spin = default(SpinWait);
        while (loop.MainThread.Outstanding > 0 && FrameStats.Seconds(began, Stopwatch.GetTimestamp()) < OutstandingLimitSeconds)
        {
            spin.SpinOnce(sleep1Threshold: 20);
        }
    }
}
