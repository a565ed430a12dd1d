using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Quarnel.Server.Endpoints;
using Quarnel.Server.Hosting;

namespace Quarnel.Server;

/// <summary>A running game server; the game starts one in-process, tests start them on loopback.</summary>
public sealed class GameServer : IAsyncDisposable
{
    private readonly WebApplication app;
    private bool stopped;

    private GameServer(WebApplication app, Uri baseAddress)
    {
        this.app = app;
        BaseAddress = baseAddress;
    }

    /// <summary>The address the client joins request paths to, ending in "/quar-nel/".</summary>
    public Uri BaseAddress { get; }

    internal IServiceProvider Services => app.Services;

    public static async Task<GameServer> StartAsync(GameServerOptions options, CancellationToken ct = default)
    {
        ArgumentNullException.ThrowIfNull(options);
        var app = ServerHost.Build(options);
        try
        {
            await app.StartAsync(ct);
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }

        var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses ?? [];
        var bound = addresses.FirstOrDefault() ?? throw new InvalidOperationException("The server bound no address.");
        return new GameServer(app, new Uri(bound.TrimEnd('/') + ProtocolEndpoints.BasePath + "/"));
    }

    /// <summary>Completes when the server is told to stop (for the server run on its own).</summary>
    internal Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    public async Task StopAsync()
    {
        if (stopped)
        {
            return;
        }

        stopped = true;
        await app.StopAsync();
    }

    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        await app.DisposeAsync();
    }
}
