namespace Quarnel.Game.Net.Packets.Requests;

/// <summary>"data/setUserData": the whole player record as JSON text.</summary>
public sealed class SetUserDataRequest : SignedRequest
{
    public string data = "";
}
