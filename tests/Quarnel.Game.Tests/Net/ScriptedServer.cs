using System.Collections.Concurrent;
using System.Text.Json;
using Quarnel.Game.Net;

namespace Quarnel.Game.Tests.Net;

/// <summary>
/// Answers each request at once with the next scripted reply of its path; a scripted failure throws as a
/// refused connection would. A path with no reply left gets 200 "{}", or, when <see cref="FailsUnscripted"/>
/// is set, throws as an unreachable server would. Records the address and the body of every request.
/// </summary>
internal sealed class ScriptedServer : IRequestTransport
{
    private readonly ConcurrentDictionary<string, ConcurrentQueue<TransportReply?>> script = new();

    /// <summary>A request whose path has no scripted reply left fails instead of getting 200 "{}".</summary>
    public bool FailsUnscripted { get; init; }

    public ConcurrentQueue<(Uri Address, string Json)> Sent { get; } = new();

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
    public List<string> Paths => [.. Sent.Select(s => PathOf(s.Address))];

    /// <summary>The player records posted with "data/setUserData", in order.</summary>
    public List<string> SavedRecords =>
        [.. Sent.Where(s => PathOf(s.Address) == "data/setUserData").Select(s => JsonDocument.Parse(s.Json).RootElement.GetProperty("data").GetString()!)];

    public Task<TransportReply> PostAsync(Uri address, string json, CancellationToken cancellationToken)
    {
        var path = PathOf(address);
        Sent.Enqueue((address, json));
        if (script.TryGetValue(path, out var queue) && queue.TryDequeue(out var next))
        {
            return next is { } reply
                ? Task.FromResult(reply)
                : Task.FromException<TransportReply>(new HttpRequestException("connection refused"));
        }
        return FailsUnscripted
            ? Task.FromException<TransportReply>(new HttpRequestException("no route to " + path))
            : Task.FromResult(new TransportReply(200, "{}"));
    }

    private static string PathOf(Uri address) =>
        address.AbsolutePath[(address.AbsolutePath.IndexOf("/quar-nel/", StringComparison.Ordinal) + 10)..];
}
