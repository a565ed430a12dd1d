namespace Quarnel.Game.Net.Packets.Responses;

/// <summary>"post/check": whether posts are waiting.</summary>
public sealed class PostExistResponse : ResPacketCommon
{
    public bool exist;
}
