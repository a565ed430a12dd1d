/*
 * Loads the specification through SpecDataManager from a real server and watches which requests
 * the state of the local cache leads to. InitializeAsync starts the server and NewStart builds the
 * client side; a test may damage the cache or replace the server, then calls Load and reads the
 * paths that the recording transport saw. The cache field outlives NewStart, which is how a test
 * plays a second start on the same device.
 */
using Quarnel.Engine.Storage;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Net;
using Quarnel.Game.Net.Api;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.Net;

/// <summary>The specification exchange against the real server on loopback.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class SpecExchangeTests : IAsyncLifetime
{
    private readonly ISaveFile cache = SaveFile.InMemory();
    private LoopbackServer server = null!;
    private RecordingTransport transport = null!;
    private TestHost host = null!;

    public async Task InitializeAsync()
    {
        server = await LoopbackServer.StartAsync();
        transport = new RecordingTransport(new HttpRequestTransport());
        NewStart();
    }

    /// <summary>A fresh process on the same device: new host and statics, the same cache.</summary>
    private void NewStart()
    {
        // The host comes first and the static settings after it, since a new host goes with fresh
        // statics.
        host = new TestHost();
        NetworkManager.Transport = transport;
        NetworkManager.URL = server.BaseUrl;
    }

    public async Task DisposeAsync()
    {
        GameStatics.ResetAll();
        await server.DisposeAsync();
    }

    [Fact]
    public void First_start_downloads_and_caches_then_a_second_start_decrypts_the_cache()
    {
        var first = Load();
        // Without a cache the client asks for the version and the full data, but not for a
        // decryption key.
        Assert.Equal(["spec/getSpecVersion", "spec/getSpec"], transport.Paths);
        Assert.True(cache.HasKey(SpecDataManager.LocalSpecDataKey));
        Assert.True(cache.HasKey(SpecDataManager.LocalSpecIdKey));
        Assert.False(first.UpdateNeed);
        Assert.Equal("Network error", Localization.Get("net_err"));
        var cached = cache.GetString(SpecDataManager.LocalSpecDataKey);

        // A new recorder starts with no paths, so the next check covers the second start alone.
        transport = new RecordingTransport(new HttpRequestTransport());
        NewStart();
        Load();

        Assert.Equal(["spec/getSpecVersion", "spec/getSpecToken"], transport.Paths);
        // The stored text is unchanged, which together with the missing "spec/getSpec" shows that
        // the cache was used and not replaced.
        Assert.Equal(cached, cache.GetString(SpecDataManager.LocalSpecDataKey));
        // Loading leaves the option table filled with the five rows of SpecFixture;
        // InitializeOptionValues would have set it to null.
        Assert.Equal(5, SpecDataManager.Spec!.option!.Length);
        Assert.Equal("Network error", Localization.Get("net_err"));
    }

    [Theory]
    [InlineData("corrupt")]
    [InlineData("wrong key")]
    [InlineData("not a specification")]
    public void A_cache_that_does_not_decrypt_or_parse_is_deleted_and_downloaded_again(string damage)
    {
        Load();
        var id = cache.GetString(SpecDataManager.LocalSpecIdKey);
        // The three damages fail at different steps: altered leading characters of the same
        // length, a valid specification under another key, and the right key over an array that is
        // no specification.
        cache.SetString(SpecDataManager.LocalSpecDataKey, damage switch
        {
            "corrupt" => "AAAA" + cache.GetString(SpecDataManager.LocalSpecDataKey)[4..],
            "wrong key" => SpecCipher.Encrypt(SpecTables.Parse(SpecFixture.Json).ToJson(), "some-other-key!!"),
            _ => SpecCipher.Encrypt("[1, 2, 3]", ServerKeyOf()),
        });
        // NewStart keeps this transport, so the paths of the first load, and those ServerKeyOf
        // adds in the third case, have to be drained first.
        while (transport.Paths.TryDequeue(out _))
        {
        }

        NewStart();
        var manager = Load();

        Assert.True(manager.SpecLoaded);
        Assert.Equal(["spec/getSpecVersion", "spec/getSpecToken", "spec/getSpec"], transport.Paths);
        // The server's specification did not change, so the fresh download is stored under the
        // same id.
        Assert.Equal(id, cache.GetString(SpecDataManager.LocalSpecIdKey));
        Assert.Equal("Network error", Localization.Get("net_err"));
    }

    [Fact]
    public void A_cache_with_only_one_of_its_two_keys_counts_as_none()
    {
        // An id without data must not lead to "spec/getSpecToken": there is nothing to decrypt.
        cache.SetString(SpecDataManager.LocalSpecIdKey, "stale-id");
        Load();
        Assert.Equal(["spec/getSpecVersion", "spec/getSpec"], transport.Paths);
    }

    [Fact]
    public async Task A_server_that_demands_a_newer_client_still_completes_the_load_with_update_need()
    {
        await server.DisposeAsync();
        // One above the 30 that the client sends as its version, so the server asks for an update.
        server = await LoopbackServer.StartAsync(new Dictionary<string, string?> { ["Server:MinClientVersion"] = "31" });
        NetworkManager.URL = server.BaseUrl;
        var manager = Load();
        Assert.True(manager.UpdateNeed);
    }

    /// <summary>
    /// Waiting also ends on LoadError, so a failed load shows its error at once instead of using up
    /// the frames. The cache must be set before the request, which depends on what it holds.
    /// </summary>
    private SpecDataManager Load()
    {
        var manager = SpecDataManager.Instance;
        manager.Cache = cache;
        manager.RequestSpecFromServer();
        host.RunUntil(() => manager.SpecLoaded || manager.LoadError is not null);
        Assert.Null(manager.LoadError);
        Assert.True(manager.SpecLoaded);
        return manager;
    }

    private string ServerKeyOf()
    {
        // The key of the current specification, as the server hands it out to the client.
        string? key = null;
        // The token request needs the version number from the first reply, so it is sent from
        // inside that callback.
        SpecVersionApi.Send(v => SpecTokenApi.Send(t => key = t!.encryption_key, v!.target_spec_version), "", 0);
        Assert.True(host.RunUntil(() => key is not null));
        return key!;
    }
}
