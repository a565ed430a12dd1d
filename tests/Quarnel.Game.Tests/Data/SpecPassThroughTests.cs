/*
 * Starts a loopback server over the authored data directory, lets the client request its
 * specification from it, and compares what arrives with the locally assembled record and the table
 * files. The transport and the server address are static, so they are set before each test and the
 * statics are reset after it.
 */
using Quarnel.Game.Core;
using Quarnel.Game.Net;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.Tests.Net;

namespace Quarnel.Game.Tests.Data;

/// <summary>The authored tables reach the client through "spec/getSpec" exactly as they are in the files.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class SpecPassThroughTests : IAsyncLifetime
{
    private LoopbackServer server = null!;
    private TestHost host = null!;

    public async Task InitializeAsync()
    {
        server = await LoopbackServer.StartAsync(specDataDir: SpecData.DataDir);
        host = new TestHost();
        NetworkManager.Transport = new HttpRequestTransport();
        NetworkManager.URL = server.BaseUrl;
    }

    public async Task DisposeAsync()
    {
        GameStatics.ResetAll();
        await server.DisposeAsync();
    }

    [Fact]
    public void The_client_receives_the_assembled_files_unchanged()
    {
        var manager = SpecDataManager.Instance;
        manager.RequestSpecFromServer();
        // Waits for either outcome, so a failed load ends the wait and its error is shown by the
        // next assertion.
        host.RunUntil(() => manager.SpecLoaded || manager.LoadError is not null);

        Assert.Null(manager.LoadError);
        Assert.True(manager.SpecLoaded);
        var received = SpecDataManager.Spec!;
        Assert.Empty(received.MissingTables());
        Assert.Equal(SpecTables.Parse(SpecData.Record).ToJson(), received.ToJson());

        // Every file's rows arrive, row for row.
        foreach (var table in SpecTables.TableNames)
        {
            // Table names double as field names of SpecTables, which lets reflection reach each
            // row array.
            var rows = (Array)typeof(SpecTables).GetField(table)!.GetValue(received)!;
            Assert.True(SpecData.ReadTable(table).Count == rows.Length, $"table {table}: {rows.Length} rows received");
        }
    }
}
