namespace Quarnel.Engine.Platform;

/// <summary>Whether the game server can be reached, and a notification when that changes.</summary>
public interface IReachability
{
    NetStatus Status { get; }

    /// <summary>Raised on the main thread each time <see cref="Status"/> changes.</summary>
    event Action<NetStatus>? StatusChanged;

    /// <summary>Probes again as soon as possible.</summary>
    void CheckNow();
}
