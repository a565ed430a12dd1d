using Quarnel.Engine.Core;

namespace Quarnel.Engine.Hosting;

/// <summary>
/// Turns real elapsed time into whole logic frames of a fixed step, so the window and the paced headless mode
/// step exactly as tests do. A long stall runs at most <see cref="MaxFramesPerAdvance"/> frames and drops the rest.
/// </summary>
public sealed class FramePacer
{
    private double accumulated;

    public FramePacer(double frameStep = GameTime.DefaultFrameStep, int maxFramesPerAdvance = 5)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frameStep);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxFramesPerAdvance);
        FrameStep = frameStep;
        MaxFramesPerAdvance = maxFramesPerAdvance;
    }

    public double FrameStep { get; }

    public int MaxFramesPerAdvance { get; }

    /// <summary>Adds real seconds and returns how many frames to step now.</summary>
    public int Advance(double realSeconds)
    {
        if (realSeconds > 0 && double.IsFinite(realSeconds))
        {
            accumulated += realSeconds;
        }

        var frames = (int)Math.Min(Math.Floor((accumulated + 1e-9) / FrameStep), MaxFramesPerAdvance);
        accumulated = Math.Max(0, accumulated - (frames * FrameStep));
        if (frames == MaxFramesPerAdvance && accumulated >= FrameStep)
        {
            accumulated = 0;
        }

        return frames;
    }

    /// <summary>Seconds until the next frame is due, for a host that sleeps between frames.</summary>
    public double TimeToNextFrame => Math.Max(0, FrameStep - accumulated);
}
