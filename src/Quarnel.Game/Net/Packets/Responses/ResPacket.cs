namespace Quarnel.Game.Net.Packets.Responses;

/// <summary>Root of every response record; <c>status_code</c> is always the HTTP status as received.</summary>
public class ResPacket
{
    public int status_code;
}
