namespace Quarnel.Game.Net.Packets.Requests;

/// <summary>The sign-in: the local account's id and the per-install secret that proves it.</summary>
public sealed class ReqPacketLogin : ReqPacketCommon
{
    public string auth_id = "";
    public string auth_token = "";
}
