using Quarnel.Game.Net.Packets.Requests;
using Quarnel.Game.Net.Packets.Responses;

namespace Quarnel.Game.Net.Api;

/// <summary>Posts "data/setUserData" with the whole player record as JSON text.</summary>
public static class UserDataSetApi
{
    public static readonly string Path = "data/setUserData";

    public static void Send(Action<SetUserDataResponse?>? callback, string recordJson) =>
        NetworkManager.Instance.Post(Path, new SetUserDataRequest { data = recordJson }, callback);
}
