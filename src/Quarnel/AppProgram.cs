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
        using var launch = new AppLaunch(options, options.Headless ? null : () => RaylibAudioDevice.Open(Report), Report);
        var loop = launch.Loop;
        var server = launch.Server;
        loop.Scenes.SceneActivated += s => Console.WriteLine($"scene {s.Name}");
        launch.Start();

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
