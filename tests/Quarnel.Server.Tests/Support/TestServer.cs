/*
 * Starts a GameServer on a data folder, pairs it with an HttpClient bound to its address, and
 * turns responses into Reply values. StartAsync and RestartAsync both take their settings from
 * Options, which lays the caller's values over the fixture defaults. A request runs from Login or
 * Post through PostRaw to ReadReply, which insists on a JSON object. RestartAsync replaces both
 * Inner and Client, so a test should not hold on to either across it.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quarnel.Server.Tests.Support;

/// <summary>A game server on loopback with its own data folder, and a real HTTP client speaking to it.</summary>
internal sealed class TestServer : IAsyncDisposable
{
    public static readonly string FixtureDataDir = Path.Combine(AppContext.BaseDirectory, "Fixtures", "Data");
    public static readonly string FixturePostsFile = Path.Combine(AppContext.BaseDirectory, "Fixtures", "posts.json");

    private readonly bool ownsDataDir;

    private TestServer(GameServer server, string dataDir, bool ownsDataDir, HttpClient client)
    {
        this.ownsDataDir = ownsDataDir;
        Inner = server;
        DataDir = dataDir;
        Client = client;
    }

    public GameServer Inner { get; private set; }

    public string DataDir { get; }

    public HttpClient Client { get; private set; }

    public static async Task<TestServer> StartAsync(
        IDictionary<string, string?>? settings = null, ManualClock? clock = null, string? dataDir = null, string? specDataDir = null)
    {
        // Only a folder made here is deleted on disposal; one passed in, such as a TempDir shared
        // by several servers, is left to its owner.
        var owns = dataDir is null;
        dataDir ??= NewTempDir();
        var server = await GameServer.StartAsync(Options(dataDir, settings, clock, specDataDir));
        return new TestServer(server, dataDir, owns, new HttpClient { BaseAddress = server.BaseAddress });
    }

    public static GameServerOptions Options(string dataDir, IDictionary<string, string?>? settings = null, ManualClock? clock = null, string? specDataDir = null)
    {
        var options = new GameServerOptions { DataDir = dataDir, SpecDataDir = specDataDir ?? FixtureDataDir };
        options.Settings["Server:PostsFile"] = FixturePostsFile;
        options.Settings["Logging:LogLevel:Default"] = "Warning";
        // The caller's settings come last, so an equal key replaces the fixture value set above.
        foreach (var (key, value) in settings ?? new Dictionary<string, string?>())
        {
            options.Settings[key] = value;
        }

        if (clock is not null)
        {
            options.Clock = clock;
        }

        return options;
    }

    public static string NewTempDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "quarnel-server-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    public static JsonObject Envelope(params (string Name, JsonNode? Value)[] fields)
    {
        var body = new JsonObject { ["device_id"] = "test-device", ["version"] = 30, ["platform"] = "google" };
        foreach (var (name, value) in fields)
        {
            // An equal name replaces a default, so passing version overrides the 30. A JsonNode
            // can have only one parent, so a node already placed in one body cannot be passed for
            // another.
            body[name] = value;
        }

        return body;
    }

    public Task<Reply> Post(string path, JsonObject body) => PostRaw(path, body.ToJsonString());

    public async Task<Reply> PostRaw(string path, string body)
    {
        using var content = new StringContent(body, Encoding.UTF8);
        // Replaces the text/plain type that StringContent sets by default.
        content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        using var response = await Client.PostAsync(path, content);
        return await ReadReply(response);
    }

    public static async Task<Reply> ReadReply(HttpResponseMessage response)
    {
        var text = await response.Content.ReadAsStringAsync();
        using var document = JsonDocument.Parse(text);
        Assert.Equal(JsonValueKind.Object, document.RootElement.ValueKind);
        // Clone detaches the root from the document, which is disposed on return; without it the
        // Reply would hold an element that can no longer be read.
        return new Reply((int)response.StatusCode, document.RootElement.Clone(), text);
    }

    public async Task<Reply> Login(string authId, string secret) =>
        await Post("login", Envelope(("auth_id", authId), ("auth_token", secret)));

    public async Task<Session> SignIn(string authId, string? secret = null)
    {
        // Deriving the secret from the id lets a test sign the same player in again without
        // keeping it: "bob" gives "secret-of-bob".
        var reply = await Login(authId, secret ?? "secret-of-" + authId);
        Assert.Equal(200, reply.Status);
        return new Session(this, reply.Int("uid"), reply.String("token"));
    }

    /// <summary>Stops the server and starts a new one on the same data folder.</summary>
    public async Task RestartAsync(IDictionary<string, string?>? settings = null, ManualClock? clock = null)
    {
        // The old server is shut down first, so that two servers do not work on one data folder at
        // once. Settings and clock are not carried over; pass them again if the test needs them.
        await Inner.DisposeAsync();
        Inner = await GameServer.StartAsync(Options(DataDir, settings, clock));
        Client.Dispose();
        // An HttpClient refuses a new BaseAddress once it has sent a request, so the client is
        // replaced along with the server.
        Client = new HttpClient { BaseAddress = Inner.BaseAddress };
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await Inner.DisposeAsync();
        if (!ownsDataDir)
        {
            return;
        }

        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
