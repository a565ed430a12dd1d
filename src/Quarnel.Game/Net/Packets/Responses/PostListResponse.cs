namespace Quarnel.Game.Net.Packets.Responses;

/// <summary>"post/get": the posts waiting for the player.</summary>
public sealed class PostListResponse : ResPacketCommon
{
    public PostItem[]? data = [];
}
