namespace Quarnel.Game.Net.Packets.Responses;

/// <summary>Base of every response record.</summary>
public class ResPacketCommon : ResPacket
{
}
