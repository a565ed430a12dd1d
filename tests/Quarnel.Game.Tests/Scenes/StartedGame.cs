using Quarnel.Engine.Platform;
using Quarnel.Engine.Platform.Desktop;
using Quarnel.Engine.Platform.TestDoubles;
using Quarnel.Game.Core.Reachability;
using Quarnel.Game.Core.Startup;
using Quarnel.Game.Net;
using Quarnel.Game.Scenes;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.Tests.Net;

namespace Quarnel.Game.Tests.Scenes;

/// <summary>
/// The whole game started headless on a data folder against a server on loopback, with the desktop's
/// services (local account, files), a connection taken as verified and the requests recorded.
/// </summary>
internal sealed class StartedGame
{
    public StartedGame(string dataDir, Uri server, ulong seed = 7, IRequestTransport? transport = null, List<string>? log = null)
        : this(dataDir, Task.FromResult(server), seed, transport, log)
    {
    }

    /// <param name="server">The server's address as the embedded server gives it: faulted when it could not start.</param>
    public StartedGame(string dataDir, Task<Uri> server, ulong seed = 7, IRequestTransport? transport = null, List<string>? log = null)
    {
        Test = new TestHost(seed, dataDir, log);
        SystemServices.InstallDesktop(Loop, new DesktopSystemsOptions
        {
            DataDirectory = dataDir,
            ServerAddress = server,
            Language = Language,
        });
        Transport = new RecordingTransport(transport ?? new HttpRequestTransport());
        NetworkManager.Transport = Transport;
        GameBootstrap.Register(Loop, server);
        Reachability = new ScriptedReachability(NetStatus.NetVerified);
        IRVManager.Instance.internetReachabilityVerifier = Reachability;
        Loop.Scenes.SceneActivated += s => Scenes.Add(s.Name);
        GameBootstrap.Start(Loop);
    }

    public static string? Language { get; set; }

    public TestHost Test { get; }

    public Engine.Core.GameLoop Loop => Test.Host.Loop;

    public RecordingTransport Transport { get; }

    public ScriptedReachability Reachability { get; }

    public List<string> Scenes { get; } = [];

    public GameEntry? Entry => Loop.FindComponent<GameEntry>();

    /// <summary>Runs frames until the entry scene is up and its start-up component exists.</summary>
    public GameEntry RunToEntry()
    {
        Assert.True(Test.RunUntil(() => Entry is not null, 400), "the entry scene did not open");
        return Entry!;
    }

    public bool RunUntil(Func<bool> condition, int maxFrames = 3000) => Test.RunUntil(condition, maxFrames);

    public string Active => Loop.Scenes.Active?.Name ?? "";
}
