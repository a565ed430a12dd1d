namespace Quarnel.Game.Net.Packets.Responses;

/// <summary>"data/setUserData".</summary>
public sealed class SetUserDataResponse : ResPacketCommon
{
}
