using System.Collections.Concurrent;
using Quarnel.Game.Net;

namespace Quarnel.Game.Tests.Net;

/// <summary>Passes requests to a real transport and records the paths that went out.</summary>
internal sealed class RecordingTransport(IRequestTransport inner) : IRequestTransport
{
    public ConcurrentQueue<string> Paths { get; } = new();

    public Task<TransportReply> PostAsync(Uri address, string json, CancellationToken cancellationToken)
    {
        Paths.Enqueue(address.AbsolutePath[(address.AbsolutePath.IndexOf("/quar-nel/", StringComparison.Ordinal) + 10)..]);
        return inner.PostAsync(address, json, cancellationToken);
    }
}
