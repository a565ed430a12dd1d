namespace Quarnel.Server.Protocol;

/// <summary>The reply of requests that answer nothing but their status.</summary>
internal sealed class EmptyResponse
{
    public static readonly EmptyResponse Instance = new();
}
