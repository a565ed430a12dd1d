namespace Quarnel.Game.Net.Packets.Requests;

/// <summary>"data/setBlackUser": the reason key of a broken acquisition ceiling.</summary>
public sealed class BlackUserRequest : SignedRequest
{
    public string reason = "";
}
