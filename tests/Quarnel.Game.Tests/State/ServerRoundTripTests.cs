/*
 * Runs the client's sign-in, fetch and save over real HTTP against a game server started inside
 * the test process. Start prepares a data directory and brings a server up on it. SignInAndFetch
 * then points the network manager at that server and pumps the harness until both replies are in,
 * which has to happen before the record is loaded and changed. Both servers of one test share the
 * same directory, so whatever the first one stored is what the second one serves.
 */
using Quarnel.Game.Net;
using Quarnel.Game.Net.Api;
using Quarnel.Game.State;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.Tests.Net;
using Quarnel.Server;

namespace Quarnel.Game.Tests.State;

/// <summary>The player record against the real game server on loopback.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ServerRoundTripTests : IDisposable
{
    private const string AuthId = "install-round-trip";
    private const string Secret = "a-per-install-secret-of-this-test";

    /// <summary>
    /// xUnit builds a new instance for each test, so the GUID gives each test its own store while
    /// the servers within a test share it.
    /// </summary>
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "quarnel-sub2-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // An IOException is swallowed so that a missing directory or a file still in use doesn't
        // turn a finished test into a failure.
        try
        {
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Port 0 lets the system pick a free port, so callers must read the real one from BaseAddress.
    /// A null maxBody leaves the server's own limit in force.
    /// </summary>
    private Task<GameServer> Start(string urls = "http://127.0.0.1:0", long? maxBody = null)
    {
        var options = new GameServerOptions { DataDir = dataDir, Urls = urls, SpecDataDir = Path.Combine(dataDir, "spec") };
        // Creating the nested spec directory also creates dataDir above it, which the write of
        // posts.json relies on.
        Directory.CreateDirectory(options.SpecDataDir);
        File.WriteAllText(Path.Combine(dataDir, "posts.json"), "{\"welcome\": [], \"targeted\": []}");
        options.Settings["Server:PostsFile"] = Path.Combine(dataDir, "posts.json");
        if (maxBody is { } bytes)
        {
            options.Settings["Server:MaxBodyBytes"] = bytes.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return GameServer.StartAsync(options);
    }

    /// <summary>Signs in and fetches the record, as start-up does; returns the status and the record text.</summary>
    private static (int Status, string Data) SignInAndFetch(HubHarness h, GameServer server)
    {
        NetworkManager.URL = server.BaseAddress.ToString();
        var signedIn = false;
        // The error callback does nothing, so a failed sign-in shows up only as signedIn staying
        // false and the assertion below failing.
        NetworkManager.Instance.InitializeNetwork(_ => signedIn = true, (_, _) => { }, "google", AuthId, Secret);
        Assert.True(h.Host.RunUntil(() => { h.WaitForRequests(); return signedIn; }, 600));
        (int Status, string Data)? reply = null;
        // The reply stays null until the callback runs, which tells "no answer yet" apart from any
        // status the server may return.
        UserDataGetApi.Send(r => reply = (r!.status_code, r.data));
        Assert.True(h.Host.RunUntil(() => { h.WaitForRequests(); return reply != null; }, 600));
        return reply!.Value;
    }

    [Fact]
    public async Task A_new_install_creates_its_player_saves_it_and_a_restart_loads_the_same_record()
    {
        var recorder = new RecordingTransport(new HttpRequestTransport());
        string saved;
        await using (var server = await Start())
        {
            using var h = new HubHarness(transport: recorder);
            var (status, _) = SignInAndFetch(h, server);
            // 201 marks a player created by this fetch; the same fetch after the restart must give
            // 200.
            Assert.Equal(201, status);
            var hub = h.Load();
            h.Settle();
            hub.AddGold(120);
            hub.AddExp(30);
            hub.GetGamePlayData().AddValue("weekly_quest_enemy_kill", 9);
            hub.RequestSave();
            // Counted after RequestSave, so the difference of 1 shows that the save leaves while
            // the harness settles and that all three changes travel in one request.
            var before = recorder.Paths.Count(p => p == UserDataSetApi.Path);
            h.Settle();
            Assert.Equal(1, recorder.Paths.Count(p => p == UserDataSetApi.Path) - before);
            Assert.False(hub.IsDirty);
            // The record is packed before it is written as text and unpacked again afterwards, so
            // the live hub gets its working form back. The text must equal what the restarted
            // server returns.
            hub.record!.Pack();
            saved = hub.record.ToJson();
            hub.record.Unpack();
        }
        await using (var server = await Start())
        {
            using var h = new HubHarness(transport: new HttpRequestTransport());
            var (status, data) = SignInAndFetch(h, server);
            Assert.Equal(200, status);
            Assert.Equal(saved, data);
            var hub = h.Load(UserData.Parse(data));
            Assert.Equal((120, 30), (hub.GetCurrencyData().GetGold(), hub.GetCurrencyData().GetExp()));
        }
    }

    [Fact]
    public async Task A_refused_save_stays_dirty_and_goes_through_once_the_server_answers_again()
    {
        // Declared outside the block because the harness and its unsaved changes must outlive the
        // first server.
        Uri address;
        HubHarness h;
        UserDataManager hub;
        // A body limit below the record's size makes the server refuse every save with 413.
        await using (var strict = await Start(maxBody: 1500))
        {
            address = strict.BaseAddress;
            h = new HubHarness(transport: new HttpRequestTransport());
            SignInAndFetch(h, strict);
            hub = h.Load();
            h.Settle();
            Assert.True(hub.IsDirty);
            Assert.True(hub.SaveFailing);
            // This gold is added while saves are being refused; finding 77 at the end proves the
            // change was kept through the failures.
            hub.AddGold(77);
            // Runs just past the first retry delay, so a retry also meets the strict server and
            // the record must still be dirty.
            h.Seconds(RecordSaver.FirstRetrySeconds + 0.2);
            h.Settle();
            Assert.True(hub.IsDirty);
        }
        using (h)
        {
            // The client still holds the old address, so the new server has to listen on the same
            // port for the pending retry to reach it.
            await using var server = await Start($"http://127.0.0.1:{address.Port}");
            // Waiting the longest retry delay covers the next attempt however far the back-off has
            // grown.
            h.Seconds(RecordSaver.MaxRetrySeconds);
            h.Settle();
            Assert.False(hub.IsDirty);
            Assert.False(hub.SaveFailing);
            var (status, data) = SignInAndFetch(h, server);
            Assert.Equal(200, status);
            Assert.Equal(77, UserData.Parse(data)._currencyData.gold._saved);
        }
    }
}
