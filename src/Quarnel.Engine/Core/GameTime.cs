namespace Quarnel.Engine.Core;

/// <summary>
/// The loop's clocks. Every value is latched once per frame, so all readers in a frame see the same time.
/// Times are absolute seconds since the loop started, as doubles, so deadlines never drift.
/// </summary>
public sealed class GameTime
{
    /// <summary>The logic step the game is built for; hosts step at this rate.</summary>
    public const double DefaultFrameStep = 1.0 / 60.0;

    /// <summary>The default physics step; a boss fight sets 0.02.</summary>
    public const float DefaultFixedStep = 0.035f;

    private float timeScale = 1f;
    private float fixedStep = DefaultFixedStep;
    private float frameDelta;
    private float frameUnscaledDelta;

    /// <summary>Frames stepped so far; the first frame is 1.</summary>
    public long Frame { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since start; unaffected by the time scale.</summary>
    public double RealTime { get; private set; }

    /// <summary>Scaled seconds of this frame, or the fixed step while a fixed step runs.</summary>
    public float DeltaTime => InFixedStep ? fixedStep : frameDelta;

    /// <summary>Real seconds of this frame.</summary>
    public float UnscaledDeltaTime => frameUnscaledDelta;

    /// <summary>True while fixed-step systems and fixed-step routines run.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>Scaled time at which the last fixed step ran.</summary>
    public double FixedTime { get; private set; }

    /// <summary>Fixed steps run so far.</summary>
    public long FixedStepCount { get; private set; }

    /// <summary>
    /// The one time scale of the game. A change takes effect at the next frame's clock step.
    /// </summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (!(value >= 0f) || float.IsPositiveInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be finite and not negative");
            }

            timeScale = value;
        }
    }

    /// <summary>Seconds of scaled time per fixed step.</summary>
    public float FixedStep
    {
        get => fixedStep;
        set
        {
            if (!(value > 0f) || float.IsPositiveInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "fixed step must be finite and positive");
            }

            fixedStep = value;
        }
    }

    internal void Advance(double dt)
    {
        Frame++;
        RealTime += dt;
        var scaled = dt * timeScale;
        Time += scaled;
        frameDelta = (float)scaled;
        frameUnscaledDelta = (float)dt;
    }

    /// <summary>Starts the next fixed step when enough scaled time has gathered.</summary>
    internal bool TryBeginFixedStep()
    {
        // The small slack keeps float steps such as 0.035 from slipping a frame through rounding.
        if (Time - FixedTime < fixedStep - 1e-9)
        {
            return false;
        }

        FixedTime += fixedStep;
        FixedStepCount++;
        InFixedStep = true;
        return true;
    }
}
