namespace Quarnel.Game.Net.Packets.Requests;

/// <summary>Root of every request record.</summary>
public class ReqPacket
{
}
