namespace Quarnel.Game.Net.Packets.Requests;

/// <summary>"post/get" and "post/check".</summary>
public sealed class PostListRequest : SignedRequest
{
}
