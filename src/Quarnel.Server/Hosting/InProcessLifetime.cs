namespace Quarnel.Server.Hosting;

/// <summary>A lifetime that leaves the process's signals alone, for a server hosted inside the game.</summary>
internal sealed class InProcessLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
