using Quarnel.Server;

namespace Quarnel;

/// <summary>
/// The game server the game talks to: started in-process on loopback unless <c>--server</c> names
/// one. Starting runs in the background so the window opens at once; <see cref="BaseAddress"/>
/// completes when the server listens.
/// </summary>
public sealed class EmbeddedServer : IDisposable
{
    private readonly Task<GameServer>? starting;

    public EmbeddedServer(AppOptions options)
    {
        if (options.Server != null)
        {
            BaseAddress = Task.FromResult(options.Server);
            return;
        }

        var serverOptions = new GameServerOptions { DataDir = Path.Combine(options.DataDir, "server") };
        // The game's standard output carries its own lines ("scene NAME"); the server speaks only of trouble, on stderr.
        serverOptions.Settings["Logging:LogLevel:Default"] = "Warning";
        serverOptions.Settings["Logging:Console:LogToStandardErrorThreshold"] = "Trace";
        starting = Task.Run(() => GameServer.StartAsync(serverOptions));
        BaseAddress = starting.ContinueWith(t => t.Result.BaseAddress, TaskScheduler.Default);
    }

    /// <summary>The address request paths are joined to (ends with "/").</summary>
    public Task<Uri> BaseAddress { get; }

    /// <summary>Tells the user when the in-process server could not start.</summary>
    public void ReportFailure()
    {
        if (starting is { IsFaulted: true })
        {
            Console.Error.WriteLine($"Quarnel: the game server did not start: {starting.Exception?.GetBaseException().Message}");
        }
    }

    public void Dispose()
    {
        if (starting == null)
        {
            return;
        }

        try
        {
            if (starting.Wait(TimeSpan.FromSeconds(10)))
            {
                starting.Result.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(5));
            }
        }
        catch (AggregateException)
        {
            // Already reported; nothing is left running.
        }
    }
}
