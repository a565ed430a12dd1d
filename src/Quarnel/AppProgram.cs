using Quarnel.Engine.Core;
using Quarnel.Engine.Platform;
using Quarnel.Engine.RaylibBackend;
using Quarnel.Engine.RaylibBackend.Audio;
using Quarnel.Game.Scenes;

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
        Directory.CreateDirectory(options.DataDir);
        // The server starts beside the window opening; the game waits for its address when it needs it.
        using var server = new EmbeddedServer(options);
        var loop = new GameLoop(new GameRandom((ulong)(uint)options.Seed), options.DataDir)
        {
            ErrorHandler = e => Console.Error.WriteLine(e),
        };
        GameLoop.Current = loop;
        loop.Services.Set(server);
        void Report(string message) => Console.Error.WriteLine($"Quarnel: {message}");
        SystemServices.InstallDesktop(loop, new DesktopSystemsOptions
        {
            DataDirectory = options.DataDir,
            ServerAddress = server.BaseAddress,
            Language = options.Language,
            AudioDevice = options.Headless ? null : RaylibAudioDevice.Open(Report),
            Report = Report,
        });
        loop.Scenes.SceneActivated += s => Console.WriteLine($"scene {s.Name}");
        GameBootstrap.Register(loop, server.BaseAddress);
        GameBootstrap.Start(loop);

        if (options.Headless)
        {
            new PacedHeadlessHost(loop, options.Frames).Run();
        }
        else
        {
            new WindowHost(loop, new WindowHostOptions { Frames = options.Frames, ScreenshotPath = options.Screenshot }).Run();
        }

        server.ReportFailure();
        return 0;
    }
}
