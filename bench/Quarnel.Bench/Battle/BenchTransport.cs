using Quarnel.Game.Net;

namespace Quarnel.Bench.Battle;

/// <summary>A server that answers every request at once with 200 and an empty record, so the player's saves go nowhere.</summary>
internal sealed class BenchTransport : IRequestTransport
{
    private static readonly Task<TransportReply> Ok = Task.FromResult(new TransportReply(200, "{}"));

    public Task<TransportReply> PostAsync(Uri address, string json, CancellationToken cancellationToken) => Ok;
}
