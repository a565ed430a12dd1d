namespace Quarnel.Game.Net.Packets.Requests;

/// <summary>"post/claim": the post to claim.</summary>
public sealed class PostClaimRequest : SignedRequest
{
    public int pid;
}
