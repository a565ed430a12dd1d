using System.Collections.Concurrent;
using Quarnel.Game.Net;

namespace Quarnel.Bench.Startup;

/// <summary>Passes requests to the real transport and notes when each one went out and when its reply was in.</summary>
internal sealed class TimedTransport(IRequestTransport inner, Func<double> nowMs) : IRequestTransport
{
    public ConcurrentQueue<RequestTiming> Requests { get; } = new();

    public async Task<TransportReply> PostAsync(Uri address, string json, CancellationToken cancellationToken)
    {
        var path = address.AbsolutePath;
        var at = path.IndexOf("/quar-nel/", StringComparison.Ordinal);
        path = at >= 0 ? path[(at + "/quar-nel/".Length)..] : path;
        var sent = nowMs();
        var reply = await inner.PostAsync(address, json, cancellationToken).ConfigureAwait(false);
        Requests.Enqueue(new RequestTiming(path, sent, nowMs(), reply.Body.Length));
        return reply;
    }
}
