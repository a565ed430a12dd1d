using Quarnel.Game.Net.Packets.Requests;
using Quarnel.Game.Net.Packets.Responses;

namespace Quarnel.Game.Net.Api;

/// <summary>Posts "post/get": the posts waiting for the player.</summary>
public static class PostListApi
{
    public static readonly string Path = "post/get";

    public static void Send(Action<PostListResponse?>? callback) =>
        NetworkManager.Instance.Post(Path, new PostListRequest(), callback);
}
