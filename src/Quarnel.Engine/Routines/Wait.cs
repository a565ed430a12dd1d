namespace Quarnel.Engine.Routines;

/// <summary>
/// What a routine yields to give up control. A struct, so yielding allocates nothing.
/// </summary>
/// <example><code>
/// IEnumerator&lt;Wait&gt; Blink()
/// {
///     while (true)
///     {
///         sprite.Enabled = !sprite.Enabled;
///         yield return Wait.Seconds(0.25f);
///     }
/// }
/// </code></example>
public readonly struct Wait
{
    private Wait(WaitKind kind, double seconds = 0, Func<bool>? condition = null, RoutineHandle routine = default)
    {
        Kind = kind;
        Duration = seconds;
        Condition = condition;
        Routine = routine;
    }

    public WaitKind Kind { get; }

    public double Duration { get; }

    public Func<bool>? Condition { get; }

    public RoutineHandle Routine { get; }

    /// <summary>Resume on the next frame.</summary>
    public static Wait NextFrame => default;

    /// <summary>Resume at the next fixed (physics) step; frame time inside it is the fixed step.</summary>
    public static Wait NextFixedStep => new(WaitKind.NextFixedStep);

    /// <summary>Resume once this much scaled time has passed; 0 or less (or NaN) waits one frame.</summary>
    public static Wait Seconds(double seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Resume once this much real time has passed, whatever the time scale; 0 or less waits one frame.</summary>
    public static Wait RealSeconds(double seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Resume on the first frame, from the next one on, where the condition holds; tested once per frame.</summary>
    public static Wait Until(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return new(WaitKind.Until, condition: condition);
    }

    /// <summary>Resume on the first frame, from the next one on, where the routine is no longer running.</summary>
    public static Wait For(RoutineHandle routine) => new(WaitKind.Routine, routine: routine);
}
