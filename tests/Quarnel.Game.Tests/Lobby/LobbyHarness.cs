/*
 * Builds a lobby that a test can play with a finger, on top of a HubHarness that holds the host,
 * the player state and the server. The constructor puts in place what the scene reads as it starts
 * (texts, reachability, scene registrations, the loaded record, the caller's changes), and only
 * then does Open load the scene. A test that has to swap a service or static first passes open:
 * false and calls Open itself. Input helpers turn an element into a screen point and press there,
 * so whatever lies on top of the element takes the touch.
 */
using System.Numerics;
using Quarnel.Engine.Platform;
using Quarnel.Engine.Platform.TestDoubles;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;
using Quarnel.Game.Core.Reachability;
using Quarnel.Game.Net;
using Quarnel.Game.Net.Spec.Rows;
using Quarnel.Game.Scenes;
using Quarnel.Game.State;
using Quarnel.Game.Tests.State;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Lobby;

namespace Quarnel.Game.Tests.Lobby;

/// <summary>
/// The lobby scene on a headless host over the small specification with a few texts, a player loaded from a
/// new record (shaped by <c>prepare</c>), the connection verified and a stand-in battle scene.
/// </summary>
internal sealed class LobbyHarness : IDisposable
{
    public const string Battle = "Game";

    public static readonly LocalizingSpec[] Texts =
    [
        new() { key = "bottom_tab_locked_0", en = "Clear chapter {0} to open the shop." },
        new() { key = "bottom_tab_locked_1", en = "Get your first piece of equipment." },
        new() { key = "bottom_tab_locked_3", en = "Clear chapter {0} for offline rewards." },
        new() { key = "bottom_tab_locked_4", en = "Reach account level {0} to unlock stats." },
        new() { key = "battle_chapter_desc", en = "Chapter {0}" },
        new() { key = "uid_form", en = "UID : {0}" },
        new() { key = "chpater_history_my_best", en = "Best {0}" },
        new() { key = "battle_chapter_stat_7", en = "Heat weakens {0}, {1}, {2} and {3}." },
        new() { key = "battle_chapter_stat_12", en = "Storm: {0} {1} {2} {3} {4} {5}" },
        new() { key = "battle_chapter_stat_3", en = "Heavy ground." },
        new() { key = "upgrade_data_name_16", en = "Snow" },
        new() { key = "upgrade_data_name_1006", en = "Ice Meteor" },
        new() { key = "upgrade_data_name_1012", en = "Ice Grenade" },
        new() { key = "upgrade_data_name_1019", en = "Fairy C" },
    ];

    private readonly HubHarness h;

    /// <param name="signIn">Signs in to another server (on <paramref name="transport"/>) and returns the record to load.</param>
    public LobbyHarness(Action<StateSpec>? tweak = null, Action<UserDataManager>? prepare = null, UserData? record = null, bool open = true,
        IRequestTransport? transport = null, Func<HubHarness, UserData?>? signIn = null)
    {
        // The texts are set before the tweak runs, so a tweak that assigns MoreTables itself
        // replaces them.
        h = new HubHarness(tweak: spec =>
        {
            spec.MoreTables = tables => tables.localizing = [.. Texts];
            tweak?.Invoke(spec);
        }, transport: transport);
        Reachability = new ScriptedReachability(NetStatus.NetVerified);
        IRVManager.Instance.internetReachabilityVerifier = Reachability;
        Host.Scenes.Register(LobbyScene.Name, LobbyScene.Build);
        Host.Scenes.Register(Battle, scene => Battles++);
        // When signIn is given, its result is loaded and record is ignored.
        h.Load(signIn is null ? record : signIn(h));
        // A returning player who has played once.
        Hub.GetGamePlayData().SetValue("game_play_count", 1);
        // Runs after the play count is set, so it can overwrite it, and before Open, so the scene
        // starts from the changed state.
        prepare?.Invoke(Hub);
        if (open)
        {
            Open();
        }
    }

    public Engine.Hosting.HeadlessHost Host => h.Host;

    public HubHarness State => h;

    public UserDataManager Hub => h.Hub;

    public ScriptedReachability Reachability { get; }

    public int Battles { get; private set; }

    /// <summary>
    /// Looked up again on each access, so it follows a reloaded scene; it has nothing to find
    /// before Open.
    /// </summary>
    public global::Quarnel.Game.UI.Lobby.Lobby Lobby => Host.Loop.FindComponent<global::Quarnel.Game.UI.Lobby.Lobby>()!;

    public LobbyBottom Bottom => Lobby.lobbyBottom!;

    public BattleScreen BattleScreen => (BattleScreen)Lobby.lobbyScreens[(int)LobbyScreenType.Battle]!;

    public PopupManager Popups => PopupManager.Instance;

    public string Toast => h.Toast;

    public string Active => Host.Scenes.Active?.Name ?? "";

    public void Open()
    {
        Host.LoadScene(LobbyScene.Name);
        h.Frames(2);
    }

    public void Frames(int count = 1) => h.Frames(count);

    public void Seconds(double seconds) => h.Seconds(seconds);

    /// <summary>Taps the middle of an element as a finger would.</summary>
    public void Tap(Engine.Objects.Component element)
    {
        Host.Tap(ScreenPoint(element));
        // With a harness that waits for replies, the tap returns only after its requests, so the
        // next assertion sees their outcome.
        if (h.WaitsForReplies)
        {
            h.WaitForRequests();
        }
    }

    /// <summary>Presses the middle of an element, holds it for a while, and lifts the finger there.</summary>
    public void Hold(Engine.Objects.Component element, double seconds)
    {
        // The point is taken once, before the hold; the finger stays there even if the element
        // moves meanwhile.
        var at = ScreenPoint(element);
        Host.Input.SetPointer(at, held: true);
        Seconds(seconds);
        Host.Input.SetPointer(at, held: false);
        Frames();
    }

    /// <summary>
    /// The centre is the midpoint of two opposite corners. Canvas Y grows upward and screen Y
    /// downward, so Y is flipped against the reference height before scaling. With scale 0.5 and
    /// viewport origin (10, 0), a centre at X 100 and 40 below the canvas top lands at (60, 20).
    /// </summary>
    private Vector2 ScreenPoint(Engine.Objects.Component element)
    {
        var rect = element.GetComponent<RectTransform>()!;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetCanvasCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        var world = RenderWorld.Of(Host.Loop);
        return new Vector2(world.Viewport.X + (centre.X * world.CanvasScale), world.Viewport.Y + ((Letterbox.ReferenceHeight - centre.Y) * world.CanvasScale));
    }

    public void Select(LobbyScreenType type) => Tap(Bottom._bottomTabs[(int)type]);

    /// <summary>
    /// Exists is asked first, so with no popup manager the answer is false and Instance is left
    /// alone.
    /// </summary>
    public bool IsOpen(PopupType kind) => PopupManager.Exists && Popups.IsPopupOpened(kind);

    public void Dispose() => h.Dispose();
}
