/*
 * Wraps one post's id in a signed request and hands it to NetworkManager, which parses the reply
 * for the callback.
 */
using Quarnel.Game.Net.Packets.Requests;
using Quarnel.Game.Net.Packets.Responses;

namespace Quarnel.Game.Net.Api;

/// <summary>Posts "post/claim" for one post.</summary>
public static class PostClaimApi
{
    public static readonly string Path = "post/claim";

    public static void Send(Action<PostClaimResponse?>? callback, int pid) =>
        NetworkManager.Instance.Post(Path, new PostClaimRequest { pid = pid }, callback);
}
