using Quarnel.Game.Net.Packets.Requests;
using Quarnel.Game.Net.Packets.Responses;

namespace Quarnel.Game.Net.Api;

/// <summary>Posts "data/setBlackUser" with the reason key of a broken acquisition ceiling.</summary>
public static class BlackUserReport
{
    public static readonly string Path = "data/setBlackUser";

    public static void Send(Action<BlackUserResponse?>? callback, string reason) =>
        NetworkManager.Instance.Post(Path, new BlackUserRequest { reason = reason }, callback);
}
