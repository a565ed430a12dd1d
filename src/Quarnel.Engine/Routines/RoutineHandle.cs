namespace Quarnel.Engine.Routines;

/// <summary>
/// Names one started routine by slot and generation. A handle outlives its routine safely: once the routine
/// ends the handle is stale, <see cref="IsRunning"/> is false and <see cref="Stop"/> does nothing.
/// </summary>
public readonly struct RoutineHandle : IEquatable<RoutineHandle>
{
    private readonly RoutineScheduler? scheduler;

    internal RoutineHandle(RoutineScheduler scheduler, int slot, int generation)
    {
        this.scheduler = scheduler;
        Slot = slot;
        Generation = generation;
    }

    /// <summary>The empty handle; never running.</summary>
    public static RoutineHandle None => default;

    public bool IsRunning => scheduler != null && scheduler.IsRunning(Slot, Generation);

    internal int Slot { get; }

    internal int Generation { get; }

    /// <summary>Stops the routine; it never resumes. A routine stopping itself finishes its current step.</summary>
    public void Stop() => scheduler?.Stop(Slot, Generation);

    public bool Equals(RoutineHandle other) => scheduler == other.scheduler && Slot == other.Slot && Generation == other.Generation;

    public override bool Equals(object? obj) => obj is RoutineHandle other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Slot, Generation);

    public static bool operator ==(RoutineHandle left, RoutineHandle right) => left.Equals(right);

    public static bool operator !=(RoutineHandle left, RoutineHandle right) => !left.Equals(right);
}
