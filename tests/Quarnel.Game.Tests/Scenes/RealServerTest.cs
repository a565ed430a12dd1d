using Quarnel.Game.Tests.Net;

namespace Quarnel.Game.Tests.Scenes;

/// <summary>
/// A test against the real server on loopback with the authored specification data, and a data folder of its own
/// that is removed afterwards.
/// </summary>
public abstract class RealServerTest : IAsyncLifetime
{
    private static readonly string RealData = Path.Combine(AppContext.BaseDirectory, "Data");

    private LoopbackServer server = null!;

    internal string DataDir { get; } = Path.Combine(Path.GetTempPath(), "quarnel-game-" + Guid.NewGuid().ToString("N"));

    internal Uri ServerAddress => server.Server.BaseAddress;

    public async Task InitializeAsync() => server = await LoopbackServer.StartAsync(specDataDir: RealData);

    public async Task DisposeAsync()
    {
        await server.DisposeAsync();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
