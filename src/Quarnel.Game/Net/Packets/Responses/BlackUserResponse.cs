namespace Quarnel.Game.Net.Packets.Responses;

/// <summary>"data/setBlackUser".</summary>
public sealed class BlackUserResponse : ResPacketCommon
{
}
