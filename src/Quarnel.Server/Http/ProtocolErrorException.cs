namespace Quarnel.Server.Http;

/// <summary>A refused request: the middleware turns it into a JSON error reply with this status.</summary>
internal sealed class ProtocolErrorException(int status, string error, string? message = null) : Exception(message ?? error)
{
    public int Status { get; } = status;

    public string Error { get; } = error;

    public string? Detail { get; } = message;
}
