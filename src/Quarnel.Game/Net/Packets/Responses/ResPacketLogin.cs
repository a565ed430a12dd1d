namespace Quarnel.Game.Net.Packets.Responses;

/// <summary>"login": the server time (ms since 1970), the access token and the user id.</summary>
public sealed class ResPacketLogin : ResPacketCommon
{
    public double timeStamp;
    public string token = "";
    public int uid;
}
