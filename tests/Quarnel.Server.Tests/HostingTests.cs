using System.Text.Json.Nodes;
using Quarnel.Server.Tests.Support;

namespace Quarnel.Server.Tests;

public class HostingTests
{
    private static async Task<string> SpecKey(IDictionary<string, string?>? settings = null)
    {
        await using var server = await TestServer.StartAsync(settings);
        var reply = await server.Post("spec/getSpec", TestServer.Envelope(("target_spec_version", 0)));
        Assert.True(File.Exists(Path.Combine(server.DataDir, "server.key")) == (settings is null));
        return reply.String("encryption_key");
    }

    [Fact]
    public async Task Each_data_folder_generates_its_own_key_unless_one_is_configured()
    {
        Assert.NotEqual(await SpecKey(), await SpecKey());
        var configured = new Dictionary<string, string?> { ["Server:ServerKey"] = "a-configured-key-of-some-length" };
        Assert.Equal(await SpecKey(configured), await SpecKey(configured));
    }

    [Fact]
    public async Task A_short_server_key_is_refused()
    {
        var error = await Assert.ThrowsAsync<InvalidOperationException>(
            () => TestServer.StartAsync(new Dictionary<string, string?> { ["Server:ServerKey"] = "short" }));
        Assert.Contains("at least 16", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_database_file_that_is_not_one_stops_the_start()
    {
        using var dir = new TempDir();
        await File.WriteAllTextAsync(Path.Combine(dir.Path, "quarnel.db"), new string('x', 8192));
        var error = await Assert.ThrowsAsync<Microsoft.Data.Sqlite.SqliteException>(() => TestServer.StartAsync(dataDir: dir.Path));
        Assert.Contains("not a database", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("http://0.0.0.0:0")]
    [InlineData("http://127.0.0.1:0;http://+:0")]
    public async Task Plain_http_beyond_loopback_is_refused(string urls)
    {
        using var dir = new TempDir();
        var options = TestServer.Options(dir.Path);
        options.Urls = urls;
        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => GameServer.StartAsync(options));
        Assert.Contains("plain HTTP", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Settings_come_from_overrides_over_appsettings()
    {
        // appsettings.json ships with maintenance off; the override turns it on.
        await using var server = await TestServer.StartAsync(new Dictionary<string, string?> { ["Server:Maintenance"] = "True" });
        Assert.Equal(504, (await server.Login("someone", "secret")).Status);
        var shipped = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "appsettings.json")))!;
        Assert.False(shipped["Server"]!["Maintenance"]!.GetValue<bool>());
        Assert.Equal("", shipped["Server"]!["ServerKey"]!.GetValue<string>());
    }
}
