namespace Quarnel.Game.Net.Packets.Responses;

/// <summary>"data/getUserData": the player record as JSON text (200), or none for a new player (201).</summary>
public sealed class GetUserDataResponse : ResPacketCommon
{
    public string data = "";
}
