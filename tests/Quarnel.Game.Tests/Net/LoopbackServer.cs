using System.Text.Json.Nodes;
using Quarnel.Server;

namespace Quarnel.Game.Tests.Net;

/// <summary>The real game server on loopback, with its own folders; the specification comes from a fixture or a folder.</summary>
internal sealed class LoopbackServer : IAsyncDisposable
{
    private readonly string root;
    private readonly GameServerOptions options;

    private LoopbackServer(GameServer server, string root, GameServerOptions options)
    {
        Server = server;
        this.root = root;
        this.options = options;
    }

    public GameServer Server { get; private set; }

    public string BaseUrl => Server.BaseAddress.ToString();

    /// <summary>Starts a server that serves <paramref name="specJson"/> (default: the small fixture) split into table files.</summary>
    public static async Task<LoopbackServer> StartAsync(
        IDictionary<string, string?>? settings = null, string? specJson = null, string? specDataDir = null)
    {
        var root = Path.Combine(Path.GetTempPath(), "quarnel-sub1-" + Guid.NewGuid().ToString("N"));
        var data = Path.Combine(root, "server");
        Directory.CreateDirectory(data);
        if (specDataDir is null)
        {
            specDataDir = Path.Combine(root, "spec");
            Directory.CreateDirectory(specDataDir);
            foreach (var (table, rows) in JsonNode.Parse(specJson ?? SpecFixture.Json)!.AsObject())
            {
                File.WriteAllText(Path.Combine(specDataDir, table + ".json"), rows!.ToJsonString());
            }
        }
        File.WriteAllText(Path.Combine(data, "posts.json"), "{\"welcome\": [], \"targeted\": []}");

        var options = new GameServerOptions { DataDir = data, SpecDataDir = specDataDir };
        options.Settings["Server:PostsFile"] = Path.Combine(data, "posts.json");
        foreach (var (key, value) in settings ?? new Dictionary<string, string?>())
        {
            options.Settings[key] = value;
        }
        return new LoopbackServer(await GameServer.StartAsync(options), root, options);
    }

    /// <summary>Stops the server and starts it again on the same folders, with these settings on top.</summary>
    public async Task RestartAsync(IDictionary<string, string?> settings)
    {
        await Server.DisposeAsync();
        foreach (var (key, value) in settings)
        {
            options.Settings[key] = value;
        }
        Server = await GameServer.StartAsync(options);
    }

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
