using Quarnel.Game.Net.Packets.Requests;
using Quarnel.Game.Net.Packets.Responses;

namespace Quarnel.Game.Net.Api;

/// <summary>Posts "post/check": whether posts are waiting (the same record as "post/get").</summary>
public static class PostCheckApi
{
    public static readonly string Path = "post/check";

    public static void Send(Action<PostExistResponse?>? callback) =>
        NetworkManager.Instance.Post(Path, new PostListRequest(), callback);
}
