namespace Quarnel.Game.Net.Packets.Requests;

/// <summary>"data/getUserData".</summary>
public sealed class GetUserDataRequest : SignedRequest
{
}
