namespace Quarnel.Server.Http;

/// <summary>Statuses of the game's protocol beyond the standard ones.</summary>
internal static class ProtocolStatus
{
    public const int NoRecord = 201;
    public const int Banned = 502;
    public const int Delayed = 503;
    public const int Maintenance = 504;

    /// <summary>Makes the client stop all traffic and restart, which signs in again.</summary>
    public const int StopClient = 600;
}
