using System.Collections.Concurrent;
using Quarnel.Game.Net;

namespace Quarnel.Game.Tests.Net;

/// <summary>
/// Passes requests to a real transport and records the paths that went out; a path may be given a
/// scripted answer instead, once or until removed.
/// </summary>
internal sealed class RecordingTransport(IRequestTransport inner) : IRequestTransport
{
    private readonly ConcurrentDictionary<string, TransportReply> overrides = new();

    public ConcurrentQueue<string> Paths { get; } = new();

    /// <summary>Answers <paramref name="path"/> with this reply instead of asking the server, until <see cref="Release"/>.</summary>
    public void Override(string path, int status, string body) => overrides[path] = new TransportReply(status, body);

    public void Release(string path) => overrides.TryRemove(path, out _);

    public Task<TransportReply> PostAsync(Uri address, string json, CancellationToken cancellationToken)
    {
        var path = address.AbsolutePath[(address.AbsolutePath.IndexOf("/quar-nel/", StringComparison.Ordinal) + 10)..];
        Paths.Enqueue(path);
        return overrides.TryGetValue(path, out var reply)
            ? Task.FromResult(reply)
            : inner.PostAsync(address, json, cancellationToken);
    }
}
