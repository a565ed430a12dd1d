/*
 * Covers how a client learns whether its cached game data is current, downloads it and gets its
 * key. The client sends its cached id and length to spec/getSpecVersion, then calls spec/getSpec
 * for data and key, or spec/getSpecToken for the key without the data. VersionCheck and
 * SpecRequest build those bodies. Other tests cover the minimum client version, the origin of the
 * served tables and starts that must fail.
 */
using System.Text.Json.Nodes;
using Quarnel.Server.Tests.Support;

namespace Quarnel.Server.Tests;

public class SpecExchangeTests
{
    private static JsonObject VersionCheck(string id, int length) => TestServer.Envelope(("id", id), ("length", length));

    private static JsonObject SpecRequest(int target, int version = 30) =>
        TestServer.Envelope(("target_spec_version", target), ("version", version));

    [Fact]
    public async Task First_contact_downloads_and_a_later_start_gets_the_same_key()
    {
        // Declared before the server so that it is disposed after it: the folder must outlive the
        // server and its restart, as the test expects the same key afterwards.
        using var temp = new TempDir();
        await using var server = await TestServer.StartAsync(dataDir: temp.Path);

        var first = await server.Post("spec/getSpecVersion", VersionCheck("", 0));
        Assert.Equal(200, first.Status);
        // In these tests 2 is the answer to a client that must download, and 1 the answer to one
        // whose cached copy is current.
        Assert.Equal(2, first.Int("version_state"));
        var target = first.Int("target_spec_version");

        var full = await server.Post("spec/getSpec", SpecRequest(target));
        Assert.Equal(200, full.Status);
        Assert.False(full.Bool("need_update"));
        var specId = full.String("spec_id");
        var key = full.String("encryption_key");
        Assert.Equal(16, key.Length);
        var data = full.Body.GetProperty("data");
        Assert.Equal("1.25", data.GetProperty("option")[1].GetProperty("val").GetString());
        Assert.Equal("골드 상자", data.GetProperty("localizing")[0].GetProperty("kr").GetString());

        // The current id with a length above zero counts as cached; the theory below shows that
        // the same id with length 0 does not.
        var cached = await server.Post("spec/getSpecVersion", VersionCheck(specId, 1234));
        Assert.Equal(1, cached.Int("version_state"));
        Assert.Equal(target, cached.Int("target_spec_version"));

        // The key is handed out again on every start and never changes for the id, across restarts too.
        await server.RestartAsync();
        var token = await server.Post("spec/getSpecToken", SpecRequest(target));
        Assert.Equal(200, token.Status);
        Assert.Equal(specId, token.String("spec_id"));
        Assert.Equal(key, token.String("encryption_key"));
        Assert.False(token.Body.TryGetProperty("data", out _));
    }

    /// <summary>
    /// A null id stands for the current one, which is not known until the server runs. That row
    /// therefore tests a matching id with nothing cached, while the other two have a length but the
    /// wrong id.
    /// </summary>
    [Theory]
    [InlineData("", 100)]
    [InlineData("some-other-id", 100)]
    [InlineData(null, 0)]
    public async Task Anything_but_the_current_id_with_a_cached_length_is_old(string? id, int length)
    {
        await using var server = await TestServer.StartAsync();
        var specId = (await server.Post("spec/getSpec", SpecRequest(0))).String("spec_id");
        var reply = await server.Post("spec/getSpecVersion", VersionCheck(id ?? specId, length));
        Assert.Equal(2, reply.Int("version_state"));
    }

    /// <summary>
    /// The minimum itself is still accepted: with 30 configured, 29 must update while 30 and 31
    /// need not. Both the full download and the key request have to say so.
    /// </summary>
    [Theory]
    [InlineData(29, true)]
    [InlineData(30, false)]
    [InlineData(31, false)]
    public async Task Clients_below_the_minimum_version_are_told_to_update(int version, bool needUpdate)
    {
        await using var server = await TestServer.StartAsync(new Dictionary<string, string?> { ["Server:MinClientVersion"] = "30" });
        var target = (await server.Post("spec/getSpecVersion", VersionCheck("", 0))).Int("target_spec_version");
        Assert.Equal(needUpdate, (await server.Post("spec/getSpec", SpecRequest(target, version))).Bool("need_update"));
        Assert.Equal(needUpdate, (await server.Post("spec/getSpecToken", SpecRequest(target, version))).Bool("need_update"));
    }

    [Fact]
    public async Task A_key_request_for_another_version_is_refused()
    {
        await using var server = await TestServer.StartAsync();
        var target = (await server.Post("spec/getSpecVersion", VersionCheck("", 0))).Int("target_spec_version");
        // One above the served version is enough for a 409, so a client cannot pair a key with
        // data of another version.
        var reply = await server.Post("spec/getSpecToken", SpecRequest(target + 1));
        Assert.Equal(409, reply.Status);
        Assert.Equal("spec_changed", reply.Error);
    }

    [Fact]
    public async Task Another_data_folder_gives_another_id_and_key()
    {
        using var other = new TempDir();
        File.WriteAllText(Path.Combine(other.Path, "option.json"), """[{"key":"ENERGY_PER_HOUR","type":"int","val":"2"}]""");
        // A restore_key must name a product of the shop, so the changed folder keeps the fixture's
        // shop.json and differs in its options.
        File.Copy(Path.Combine(TestServer.FixtureDataDir, "shop.json"), Path.Combine(other.Path, "shop.json"));
        using var data = new TempDir();
        var fixture = await TestServer.StartAsync(dataDir: data.Path);
        var a = await fixture.Post("spec/getSpec", SpecRequest(0));
        // Stopped here, not at the end of the test, because the next server uses the same data
        // folder. Sharing that folder leaves the spec data as the reason for a new id and key.
        await fixture.DisposeAsync();
        await using var changed = await TestServer.StartAsync(dataDir: data.Path, specDataDir: other.Path);
        var b = await changed.Post("spec/getSpec", SpecRequest(0));
        Assert.NotEqual(a.String("spec_id"), b.String("spec_id"));
        Assert.NotEqual(a.String("encryption_key"), b.String("encryption_key"));
    }

    /// <summary>Runs against the Data folder the server ships with, whatever it holds.</summary>
    [Fact]
    public async Task The_served_record_is_the_configured_data_files_in_table_order()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "Data");
        await using var server = await TestServer.StartAsync(
            new Dictionary<string, string?> { ["Server:PostsFile"] = "posts.json" }, specDataDir: shipped);
        var data = JsonNode.Parse((await server.Post("spec/getSpec", SpecRequest(0))).Text)!["data"]!.AsObject();

        string[] tables =
        [
            "option", "chapter", "upgrade", "localizing", "equipment", "equipment_level_up", "enemy", "stat",
            "player_level", "quest", "shop", "offline_reward", "season_pass", "attendance", "chapter_reward",
        ];
        // Compares the names in sequence, so a missing, extra or misplaced table fails.
        Assert.Equal(tables, data.Select(p => p.Key));
        foreach (var table in tables)
        {
            var file = Path.Combine(shipped, table + ".json");
            // A table without a file must be served as an empty array, not left out.
            var expected = File.Exists(file) ? JsonNode.Parse(File.ReadAllText(file)) : new JsonArray();
            Assert.True(JsonNode.DeepEquals(expected, data[table]), $"table {table} differs from {file}");
        }
    }

    /// <summary>
    /// Three ways to be malformed: text that is not JSON, an object where an array of rows belongs,
    /// and an array with an element that is not an object.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{"key":"A"}""")]
    [InlineData("""[{"key":"A"}, 3]""")]
    public async Task A_malformed_data_file_stops_the_start_and_names_the_file(string content)
    {
        using var spec = new TempDir();
        File.WriteAllText(Path.Combine(spec.Path, "quest.json"), content);
        using var data = new TempDir();
        // The start itself must throw, and the file name is looked for in the outermost message,
        // not in an inner exception.
        var error = await Assert.ThrowsAnyAsync<Exception>(() => TestServer.StartAsync(dataDir: data.Path, specDataDir: spec.Path));
        Assert.Contains("quest.json", error.Message, StringComparison.Ordinal);
    }
}
