namespace Quarnel.Game.Net.Packets.Responses;

/// <summary>"post/claim": the claimed post.</summary>
public sealed class PostClaimResponse : ResPacketCommon
{
    public PostItem? data;
}
