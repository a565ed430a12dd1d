using Quarnel.Game.Net.Packets.Requests;
using Quarnel.Game.Net.Packets.Responses;

namespace Quarnel.Game.Net.Api;

/// <summary>Posts "resume", the bare envelope; the reply carries the server time.</summary>
public static class SessionResumeApi
{
    public static readonly string Path = "resume";

    public static void Send(Action<ServerTimeResponse?>? callback) =>
        NetworkManager.Instance.Post(Path, new ReqPacketCommon(), callback);
}
