using Quarnel.Game.Net.Packets.Requests;
using Quarnel.Game.Net.Packets.Responses;

namespace Quarnel.Game.Net.Api;

/// <summary>Posts "data/getUserData": the player's record (200) or none yet (201).</summary>
public static class UserDataGetApi
{
    public static readonly string Path = "data/getUserData";

    public static void Send(Action<GetUserDataResponse?>? callback) =>
        NetworkManager.Instance.Post(Path, new GetUserDataRequest(), callback);
}
