/*
 * Launches the game from the command line and turns the outcome into an exit code: 2 for bad
 * arguments, 1 for an exception, 0 otherwise. Main parses and handles --help; Run builds the
 * launch, attaches the optional player and statistics, loads the first scene and hands the loop to
 * one of three hosts.
 */
using Quarnel.Autoplay;
using Quarnel.Engine.RaylibBackend;
using Quarnel.Engine.RaylibBackend.Audio;

namespace Quarnel;

public static class AppProgram
{
    public static int Main(string[] args)
    {
        var (options, error) = AppOptions.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine($"Quarnel: {error}");
            Console.Error.WriteLine(AppOptions.Usage);
            return 2;
        }

        if (options.Help)
        {
            Console.WriteLine(AppOptions.Usage);
            return 0;
        }

        try
        {
            return Run(options);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Quarnel: {e.Message}");
            return 1;
        }
    }

    private static int Run(AppOptions options)
    {
        void Report(string message) => Console.Error.WriteLine($"Quarnel: {message}");
        // Headless runs pass no audio opener and stay silent. The using disposes the launch, and
        // its server with it, even when a host throws.
        using var launch = new AppLaunch(options, options.Headless ? null : () => RaylibAudioDevice.Open(Report), Report);
        var loop = launch.Loop;
        var server = launch.Server;
        // Subscribed before Start, which loads the first scene, so that scene is printed too.
        loop.Scenes.SceneActivated += s => Console.WriteLine($"scene {s.Name}");
        var player = options.Autoplay ? new AutoplayPlayer(loop) : null;
        var stats = options.Stats ? new FrameStats(options.Frames ?? 0) : null;
        launch.Start();

        if (options.Headless && options.Unpaced)
        {
            // Null without --autoplay. The headless hosts read the player from the loop, while the
            // window host receives it through its options.
            loop.InputSource = player;
            new UnpacedHeadlessHost(loop, options.Frames, server.BaseAddress) { Stats = stats }.Run();
        }
        else if (options.Headless)
        {
            loop.InputSource = player;
            // The callbacks stay null without --stats, so no timings are collected.
            new PacedHeadlessHost(loop, options.Frames) { Stepped = stats == null ? null : stats.AddUpdate, Drawn = stats == null ? null : stats.AddDraw }.Run();
        }
        else
        {
            new WindowHost(loop, new WindowHostOptions
            {
                Frames = options.Frames,
                ScreenshotPath = options.Screenshot,
                Input = player,
                Unpaced = options.Unpaced,
                Stepped = stats == null ? null : stats.AddUpdate,
                Drawn = stats == null ? null : stats.AddDraw,
            }).Run();
        }

        // Printed only after the host's Run has returned, when the counts are complete.
        if (stats != null)
        {
            Console.WriteLine(stats.Summary());
        }

        server.ReportFailure();
        return 0;
    }
}
