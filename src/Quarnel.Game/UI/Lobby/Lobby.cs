/*
 * Runs the lobby scene around the fields that the layout code fills. Awake hooks
 * ShowSelectedScreen to the tab bar, the stat view, the chapter choice and the clock; Start shows
 * the first screen, starts the music and computes the badges; OnDestroy takes the static hooks
 * back. ShowSelectedScreen reads the tab from LobbyBottom and brings screen, background, profile
 * and bars in line with it. Currency events arrive in OnSpawnCurrencyFxEvent and pass to
 * SpawnCurrencyFX, which asks FlyInTarget where the coins go.
 */
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Platform;
using Quarnel.Engine.UI;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Audio;
using Quarnel.Game.Core.Clock;
using Quarnel.Game.Core.Events;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Core.Transitions;
using Quarnel.Game.State;
using Quarnel.Game.State.Models;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Currency;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Common.Widgets;
using Quarnel.Game.UI.Progression.Stats;

namespace Quarnel.Game.UI.Lobby;

/// <summary>
/// The root of the lobby scene: switches the five screens with their background and currency bars, answers the
/// back key, flies reward currencies into their bars, keeps the rewards a battle reserved for the lobby, and
/// computes the lobby's badges.
/// </summary>
public sealed partial class Lobby : Component
{
    /// <summary>Portrait screens narrower than this use the phone layout.</summary>
    public const float WideAspect = 0.6f;

    public Transform? _profileRoot;

    /// <summary>The seven currency bars: energy, jewel, gold, statistic points, then the three scrolls.</summary>
    public readonly GameObject?[] _currencyRoots = new GameObject?[7];

    /// <summary>
    /// The rect fields here are the ends of the coin flights. While one is null, coins of its
    /// currency are not spawned.
    /// </summary>
    public RectTransform? _goldRoot;
    public RectTransform? _energyRoot;
    public RectTransform? _jewelRoot;
    public RectTransform? _expRoot;
    public RectTransform? _scrollRoot;
    public RectTransform? _statPointRoot;
    public GradientImage? _backgroundImage;
    public LobbyBottom? lobbyBottom;
    public LobbyTop? lobbyTop;
    /// <summary>
    /// Indexed by the number of LobbyScreenType, so the enum's values must stay within 0 to 4. An
    /// entry may be null.
    /// </summary>
    public readonly LobbyScreen?[] lobbyScreens = new LobbyScreen?[5];
    public LobbyTutorial? lobbyTutorial;
    public LobbyScreen? currentScreen;

    /// <summary>Whether a lobby exists.</summary>
    public static bool IsLobby => LobbyPresence.IsOpen;

    /// <summary>Keeps a reward a finished battle earned for the lobby to grant when it opens.</summary>
    public static void AddReservedRewards(RewardItem reward) => ReservedRewards.Add(reward);

    public LobbyScreen? GetScreenByType(LobbyScreenType type) => lobbyScreens[(int)type];

    protected override void Awake()
    {
        // These null-conditional assignments do nothing if the part is missing, so lobbyTutorial
        // and lobbyBottom must be set before Awake runs.
        lobbyTutorial?.GetScreen = GetScreenByType;
        LobbyPresence.IsOpen = true;
        lobbyBottom?.OnSelectChanged = ShowSelectedScreen;
        // A single static slot, assigned and not added to: a newer lobby replaces the hook of an
        // older one.
        StatScreen.OnStatViewChanged = ShowSelectedScreen;
        // The event and the clock lists outlive this component, so each entry added here needs its
        // removal in OnDestroy; otherwise they would go on calling a destroyed lobby.
        BattleData.OnSelectedChapterChanged += ShowSelectedScreen;
        ServerClock.OnResumedAfterLongPause.Add(ShowSelectedScreen);
        ServerClock.OnResumedAfterLongPause.Add(UpdateRedDot);
        TimeScale.Set(1f);
        if (UserDataManager.Instance is { loaded: true } hub && hub.GetOptionData().BGM == 1)
        {
            SoundManager.Instance.StopBGM();
        }
        if (IsWide(Loop))
        {
            foreach (var screen in lobbyScreens)
            {
                screen?.GetComponent<RectTransform>()?.SetTop(100f);
            }
        }
    }

    /// <summary>A window wider than the phone's portrait shape.</summary>
    internal static bool IsWide(Engine.Core.GameLoop loop)
    {
        var screen = SystemServices.For(loop).Screen;
        // The height test avoids dividing by zero, and the cast keeps the fraction. 1080 by 1920
        // gives 0.5625 and is not wide; 1200 by 1920 gives 0.625 and is.
        return screen.Height > 0 && screen.Width / (float)screen.Height > WideAspect;
    }

    protected override void Start()
    {
        TimeScale.Set(1f);
        if (Transition.Hided)
        {
            Transition.Instance?.Hide(null);
        }
        // Works whether or not the tab bar has started: without a selected tab, SelectedScreenType
        // falls back to Battle, the tab the bar selects in its own Start.
        ShowSelectedScreen();
        GameEventManager.Register(GameEvent.SPAWN_CURRENCY_FX, OnSpawnCurrencyFxEvent, this);
        SoundManager.Instance.PlayBGM("bgm_lobby");
        UpdateRedDot();
    }

    protected override void OnDestroy()
    {
        LobbyPresence.IsOpen = false;
        // Clears the slot only if it still holds this lobby's method. A new lobby may have taken
        // it in its Awake, and clearing it then would cut that one off.
        if (StatScreen.OnStatViewChanged == ShowSelectedScreen)
        {
            StatScreen.OnStatViewChanged = null;
        }
        BattleData.OnSelectedChapterChanged -= ShowSelectedScreen;
        ServerClock.OnResumedAfterLongPause.Remove(ShowSelectedScreen);
        ServerClock.OnResumedAfterLongPause.Remove(UpdateRedDot);
        if (GameEventManager.Exists)
        {
            GameEventManager.UnRegister(GameEvent.SPAWN_CURRENCY_FX, OnSpawnCurrencyFxEvent);
        }
    }

    protected override void Update()
    {
        if (!Loop.Input.BackPressed || Transition.Hided || !PopupManager.Exists)
        {
            return;
        }
        var manager = PopupManager.Instance;
        // Back first closes what is open; the question about leaving comes only when no popup is
        // left.
        if (PopupManager.IsAnyPopupOpened())
        {
            manager.CloseEscape();
            return;
        }
        var ask = (PopupAsk)manager.GetPopup(PopupType.Ask);
        ask.SetTitle(Localization.Get("exit_game_title"));
        ask.SetDesc(Localization.Get("exit_game_desc"));
        ask.SetOk(QuitGame, Localization.Get("exit_game_ok"));
        ask.SetNo(static () => PopupManager.Instance.Close(PopupType.Ask), Localization.Get("exit_game_no"));
        manager.OpenPopup(PopupType.Ask);
    }

    private static void QuitGame()
    {
        // What the server has not yet accepted is saved before the game ends.
        if (UserDataManager.Instance is { loaded: true } hub)
        {
            hub.Quit();
        }
        else
        {
            // Without loaded user data there is nothing to save, so the application quits
            // directly.
            Core.Platform.Application.Quit();
        }
        PopupManager.Instance.Close(PopupType.Ask);
    }

    /// <summary>
    /// Doubles as a refresh: with the tab unchanged, the same screen is switched off and on again
    /// and its UpdateView runs. The chapter and clock hooks rely on that.
    /// </summary>
    public void ShowSelectedScreen()
    {
        if (lobbyBottom is null)
        {
            return;
        }
        currentScreen?.GameObject.SetActive(false);
        var type = lobbyBottom.SelectedScreenType;
        currentScreen = lobbyScreens[(int)type];
        // The previous screen is already hidden here, while background, profile and bars keep
        // their last state.
        if (currentScreen is null)
        {
            return;
        }
        currentScreen.GameObject.SetActive(true);
        currentScreen.UpdateView();
        _backgroundImage?.SetColors(currentScreen.GradientStart, currentScreen.GradientEnd);
        // Scaling to zero hides the profile but leaves its object active, unlike the bars, which
        // are deactivated.
        _profileRoot?.LocalScale = type == LobbyScreenType.Equipment ? new Vector3(0f, 0f, 1f) : Vector3.One;
        // The numbers are the slots of _currencyRoots. Battle, shop and offline reward show
        // energy, jewel and gold; the stat tab shows jewel, gold and stat points; the equipment
        // tab shows gold and the three scrolls.
        SetBar(0, type is not (LobbyScreenType.Equipment or LobbyScreenType.Stat));
        SetBar(1, type != LobbyScreenType.Equipment);
        SetBar(2, true);
        SetBar(3, type == LobbyScreenType.Stat);
        SetBar(4, type == LobbyScreenType.Equipment);
        SetBar(5, type == LobbyScreenType.Equipment);
        SetBar(6, type == LobbyScreenType.Equipment);
    }

    private void SetBar(int index, bool shown) => _currencyRoots[index]?.SetActive(shown);

    private void OnSpawnCurrencyFxEvent(string id, object?[]? args)
    {
        // Expects exactly a currency type, a position and an int count, in that order; anything
        // else is dropped without a message. Only the position may be of another kind or null, and
        // the coins then start in the middle of the screen.
        if (args is not { Length: 3 } || args[0] is not CurrencyType type || args[2] is not int count)
        {
            return;
        }
        var at = args[1] is Vector3 position ? position : Vector3.Zero;
        SpawnCurrencyFX(type, at, count);
    }

    /// <summary>The bar a currency's coins fly into, or none.</summary>
    public RectTransform? FlyInTarget(CurrencyType type) => type switch
    {
        CurrencyType.Gold => _goldRoot,
        CurrencyType.Jewel => _jewelRoot,
        CurrencyType.Energy => _energyRoot,
        CurrencyType.StatPoint => _statPointRoot,
        CurrencyType.Exp => _expRoot,
        CurrencyType.NormalScroll or CurrencyType.RareScroll or CurrencyType.EpicScroll => _scrollRoot,
        _ => null,
    };

    /// <summary>
    /// Flies <paramref name="count"/> coins of a currency from a world point (the world's origin is the middle of the
    /// screen) into its bar, each a little after the one before.
    /// </summary>
    public void SpawnCurrencyFX(CurrencyType type, Vector3 worldPosition, int count)
    {
        // Needs a bar to fly to and the popup manager's effect layer; if either is missing, no
        // coins appear. No currency amount is changed here, only the flight is shown.
        if (FlyInTarget(type) is not { } target || !PopupManager.Exists || PopupManager.Instance.FxRoot is not { } fxRoot)
        {
            return;
        }
        // Turns the world point into reference units: the middle of the reference screen plus the
        // scaled offset, with Z ignored. A point at the origin gives exactly the middle.
        var start = new Vector2(Engine.Rendering.Letterbox.ReferenceWidth * 0.5f, Engine.Rendering.Letterbox.ReferenceHeight * 0.5f)
            + (new Vector2(worldPosition.X, worldPosition.Y) * CurrencyTween.UnitsPerWorldUnit);
        var pool = Loop.Pools[CurrencyTween.PoolName];
        var random = RandomSource.Current;
        var delay = 0f;
        // A count of zero or less spawns nothing.
        for (var i = 0; i < count; i++)
        {
            var coin = pool.Spawn<CurrencyTween>(CurrencyTween.Template, parent: fxRoot.Transform);
            coin.InitTween(type, target, start, delay);
            // Each coin waits 0.05 to 0.15 longer than the one before. The first starts at 0, the
            // tenth, after nine steps, between 0.45 and 1.35.
            delay += 0.05f + ((float)random.NextDouble() * 0.1f);
        }
    }
}
