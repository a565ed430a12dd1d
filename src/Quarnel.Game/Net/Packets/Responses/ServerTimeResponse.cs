namespace Quarnel.Game.Net.Packets.Responses;

/// <summary>"resume": the server time in milliseconds since 1970.</summary>
public sealed class ServerTimeResponse : ResPacketCommon
{
    public double timeStamp;
}
