using Quarnel.Game.Net;
using Quarnel.Game.Net.Api;
using Quarnel.Game.State;
using Quarnel.Game.Tests.State;
using Quarnel.Server;

namespace Quarnel.Game.Tests.Net;

/// <summary>
/// The real game server over one test's own folder, and what the record tests ask of it: sign in as one
/// account and read back the record the server holds.
/// </summary>
internal sealed class RecordServer : IDisposable
{
    public const string NoPosts = "{\"welcome\": [], \"targeted\": []}";

    public RecordServer(string name) => DataDir = Path.Combine(Path.GetTempPath(), "quarnel-" + name + "-" + Guid.NewGuid().ToString("N"));

    public string DataDir { get; }

    /// <summary>Starts a server on loopback with the authored specification data and these posts to deliver.</summary>
    public Task<GameServer> StartAsync(string posts = NoPosts)
    {
        var options = new GameServerOptions { DataDir = DataDir, Urls = "http://127.0.0.1:0", SpecDataDir = Path.Combine(DataDir, "spec") };
        Directory.CreateDirectory(options.SpecDataDir);
        File.WriteAllText(Path.Combine(DataDir, "posts.json"), posts);
        options.Settings["Server:PostsFile"] = Path.Combine(DataDir, "posts.json");
        return GameServer.StartAsync(options);
    }

    /// <summary>Signs <paramref name="h"/> in to <paramref name="server"/> as the install <paramref name="authId"/>.</summary>
    public static void SignIn(HubHarness h, GameServer server, string authId, string secret)
    {
        NetworkManager.URL = server.BaseAddress.ToString();
        var signedIn = false;
        NetworkManager.Instance.InitializeNetwork(_ => signedIn = true, (_, _) => { }, "google", authId, secret);
        Assert.True(h.Host.RunUntil(() => { h.WaitForRequests(); return signedIn; }, 600));
    }

    /// <summary>The record the server holds now, as stored; null when it holds none.</summary>
    public static UserData? Fetch(HubHarness h)
    {
        string? data = null;
        var answered = false;
        UserDataGetApi.Send(r => (answered, data) = (true, r?.data));
        Assert.True(h.Host.RunUntil(() => { h.WaitForRequests(); return answered; }, 600));
        return string.IsNullOrEmpty(data) ? null : UserData.Parse(data);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
