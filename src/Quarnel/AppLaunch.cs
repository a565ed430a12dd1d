using Quarnel.Engine.Audio;
using Quarnel.Engine.Core;
using Quarnel.Engine.Hosting;
using Quarnel.Engine.Platform;
using Quarnel.Engine.Platform.Desktop;
using Quarnel.Engine.Rendering.Fonts;
using Quarnel.Game.Scenes;

namespace Quarnel;

/// <summary>
/// What launching the game sets up before its first frame: the game server starting beside it, the loop with
/// the desktop's services and the game's scenes registered. <see cref="Start"/> loads the first scene; a host
/// then runs the loop. The start-up benchmark launches the game through this too.
/// </summary>
public sealed class AppLaunch : IDisposable
{
    /// <param name="openAudio">Opens the sound output once the server is starting; none (or null from it) is silent.</param>
    public AppLaunch(AppOptions options, Func<IAudioDevice?>? openAudio, Action<string> report)
    {
        ArgumentNullException.ThrowIfNull(options);
        // A launch is a host: process-wide statics start clean, so launches one after another never share state.
        HostStatics.ResetAll();
        Directory.CreateDirectory(options.DataDir);
        StartupJitProfile.Start(options.DataDir);
        // The first text made (the advert overlay's, before the splash) would otherwise read the fonts on this thread.
        _ = Task.Run(() => Font.Default);
        // The server starts beside the window opening; the game waits for its address when it needs it.
        Server = new EmbeddedServer(options);
        Loop = new GameLoop(new GameRandom((ulong)(uint)options.Seed), options.DataDir)
        {
            ErrorHandler = e => Console.Error.WriteLine(e),
        };
        GameLoop.Current = Loop;
        Loop.Services.Set(Server);
        SystemServices.InstallDesktop(Loop, new DesktopSystemsOptions
        {
            DataDirectory = options.DataDir,
            ServerAddress = Server.BaseAddress,
            Language = options.Language,
            AudioDevice = openAudio?.Invoke(),
            Report = report,
        });
        GameBootstrap.Register(Loop, Server.BaseAddress);
    }

    public GameLoop Loop { get; }

    public EmbeddedServer Server { get; }

    /// <summary>Loads the first scene; subscribe to the loop's scene events before.</summary>
    public void Start() => GameBootstrap.Start(Loop);

    public void Dispose() => Server.Dispose();
}
