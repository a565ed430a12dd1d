using Quarnel.Engine.Core;

namespace Quarnel.Engine.Hosting;

/// <summary>
/// What a host does after the run ends: send the quit notice, then keep stepping (without drawing)
/// while exit work is pending, so a save sent on quit reaches the server before the process ends.
/// </summary>
public static class ExitDrain
{
    /// <summary>How long a host waits for exit work at most.</summary>
    public const double DefaultLimitSeconds = 5;

    /// <param name="realSeconds">The host's real-time clock, in seconds.</param>
    /// <param name="sleep">Waits about one frame of real time.</param>
    public static void Run(GameLoop loop, Func<double> realSeconds, Action<TimeSpan> sleep, double limitSeconds = DefaultLimitSeconds)
    {
        ArgumentNullException.ThrowIfNull(loop);
        ArgumentNullException.ThrowIfNull(realSeconds);
        ArgumentNullException.ThrowIfNull(sleep);
        loop.NotifyQuit();
        double start = realSeconds();
        bool stepped = false;
        while (loop.HasExitWork && realSeconds() - start < limitSeconds)
        {
            loop.Step(GameTime.DefaultFrameStep);
            stepped = true;
            sleep(TimeSpan.FromSeconds(GameTime.DefaultFrameStep));
        }

        if (stepped)
        {
            // Replies that finished last are posted to the main-thread queue; one more frame runs them.
            loop.Step(GameTime.DefaultFrameStep);
        }
    }
}
