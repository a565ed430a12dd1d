namespace Quarnel.Engine.Platform;

/// <summary>The reachability checker's state; callers treat only <see cref="NetVerified"/> as online.</summary>
public enum NetStatus
{
    /// <summary>No connection.</summary>
    Offline = 0,

    /// <summary>Being verified.</summary>
    PendingVerification = 1,

    /// <summary>The verification failed (a time-out or a server error).</summary>
    Error = 2,

    /// <summary>Something answered, but not the game server (a captive portal, a proxy page).</summary>
    Mismatch = 3,

    /// <summary>The game server answers.</summary>
    NetVerified = 4,
}
