using Quarnel.Engine.Core;
using Quarnel.Engine.Platform;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Net.Packets.Requests;

namespace Quarnel.Game.Scenes;

/// <summary>
/// The game's entry point for a host: registers its scenes on a loop whose system services are installed,
/// then <see cref="Start"/> loads the splash scene.
/// </summary>
public static class GameBootstrap
{
    public const string FirstScene = SplashScene.Name;

    /// <param name="loop">The loop to run on; its system services (desktop or in-memory) are used as they are.</param>
    /// <param name="serverAddress">The game server's base address ("…/quar-nel/"), known once the server listens.</param>
    public static void Register(GameLoop loop, Task<Uri> serverAddress)
    {
        ArgumentNullException.ThrowIfNull(loop);
        var services = SystemServices.For(loop);
        RandomSource.Current = new EngineRandom(loop.Random.Stream("game"));
        ReqPacketCommon.DeviceId = services.Device.DeviceId;
        Localization.SystemLanguage = (int)services.Device.Language;

        loop.Scenes.Register(SplashScene.Name, SplashScene.Build);
        loop.Scenes.Register(EntryScene.Name, scene => EntryScene.Build(scene, serverAddress));
        loop.Scenes.Register(LobbyScene.Name, LobbyScene.Build);
        loop.Scenes.Register(GameScene.Name, GameScene.Build);
    }

    /// <summary>Loads the first scene; call between frames.</summary>
    public static void Start(GameLoop loop) => loop.Scenes.LoadNow(FirstScene);
}
