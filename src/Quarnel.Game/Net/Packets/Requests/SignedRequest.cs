namespace Quarnel.Game.Net.Packets.Requests;

/// <summary>Base of the requests sent after sign-in: the access token and the user id, read when sent.</summary>
public class SignedRequest : ReqPacketCommon
{
    public string token = NetworkManager.Token;
    public int uid = NetworkManager.Uid;
}
