using System.Collections.Concurrent;
using Quarnel.Game.Net;

namespace Quarnel.Game.Tests.Net;

/// <summary>
/// Answers each request with the next scripted reply of its path and records what was sent; a scripted
/// failure, or a path with no reply left, throws as a connection error would.
/// </summary>
internal sealed class FakeTransport : IRequestTransport
{
    private readonly ConcurrentDictionary<string, Queue<TransportReply?>> script = new();

    public ConcurrentQueue<(Uri Address, string Json)> Sent { get; } = new();

    public FakeTransport Reply(string path, int status, string body)
    {
        script.GetOrAdd(path, _ => new Queue<TransportReply?>()).Enqueue(new TransportReply(status, body));
        return this;
    }

    public FakeTransport Fail(string path)
    {
        script.GetOrAdd(path, _ => new Queue<TransportReply?>()).Enqueue(null);
        return this;
    }

    public Task<TransportReply> PostAsync(Uri address, string json, CancellationToken cancellationToken)
    {
        Sent.Enqueue((address, json));
        var path = address.AbsolutePath[(address.AbsolutePath.IndexOf("/quar-nel/", StringComparison.Ordinal) + 10)..];
        lock (script)
        {
            if (script.TryGetValue(path, out var queue) && queue.Count > 0)
            {
                var next = queue.Dequeue();
                return next is { } reply
                    ? Task.FromResult(reply)
                    : Task.FromException<TransportReply>(new HttpRequestException("connection refused"));
            }
        }
        return Task.FromException<TransportReply>(new HttpRequestException("no route to " + path));
    }
}
