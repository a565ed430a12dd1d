using System.Collections.Concurrent;
using System.Text.Json;
using Quarnel.Game.Net;

namespace Quarnel.Game.Tests.State;

/// <summary>
/// Answers every request at once: each path gets 200 "{}" unless a reply is scripted for it; a scripted
/// failure throws as a refused connection would. Records the path and the body of every request.
/// </summary>
internal sealed class ScriptedServer : IRequestTransport
{
    private readonly ConcurrentDictionary<string, ConcurrentQueue<TransportReply?>> script = new();

    public ConcurrentQueue<(string Path, string Json)> Sent { get; } = new();

    public ScriptedServer Reply(string path, int status, string body = "{}")
    {
        script.GetOrAdd(path, _ => new()).Enqueue(new TransportReply(status, body));
        return this;
    }

    public ScriptedServer Fail(string path)
    {
        script.GetOrAdd(path, _ => new()).Enqueue(null);
        return this;
    }

    /// <summary>The paths sent, in order.</summary>
    public List<string> Paths => [.. Sent.Select(s => s.Path)];

    /// <summary>The player records posted with "data/setUserData", in order.</summary>
    public List<string> SavedRecords =>
        [.. Sent.Where(s => s.Path == "data/setUserData").Select(s => JsonDocument.Parse(s.Json).RootElement.GetProperty("data").GetString()!)];

    public Task<TransportReply> PostAsync(Uri address, string json, CancellationToken cancellationToken)
    {
        var path = address.AbsolutePath[(address.AbsolutePath.IndexOf("/quar-nel/", StringComparison.Ordinal) + 10)..];
        Sent.Enqueue((path, json));
        if (script.TryGetValue(path, out var queue) && queue.TryDequeue(out var next))
        {
            return next is { } reply
                ? Task.FromResult(reply)
                : Task.FromException<TransportReply>(new HttpRequestException("connection refused"));
        }
        return Task.FromResult(new TransportReply(200, "{}"));
    }
}
