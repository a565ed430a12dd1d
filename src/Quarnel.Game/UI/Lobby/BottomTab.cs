using System.Globalization;
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Routines;
using Quarnel.Engine.Tweens;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Layout;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.UI.Lobby;

/// <summary>
/// One tab of the lobby's bottom bar: raised with its name while selected, covered by a lock until its screen
/// opens, and the trigger of the tab's one-time tutorial once it does.
/// </summary>
public sealed class BottomTab : Component
{
    private const float PressedHeight = -90f;
    private const float ReleasedHeight = -142f;

    public GameObject? locker;
    public GameObject? dotRoot;
    public Image? _buttonBackground;

    /// <summary>0 pressed, 1 released.</summary>
    public Sprite?[] _buttonBackgroundSprites = new Sprite?[2];

    public Image? _buttonIcon;

    /// <summary>0 locked, 1 unlocked.</summary>
    public Sprite?[] _buttonIconSprites = new Sprite?[2];

    public Text? _tabNameText;
    public LobbyScreenType _tabType;
    public Button? button;

    /// <summary>The width share the bar's layout gives this tab.</summary>
    public LayoutElement? layoutElement;

    private static int instances;

    private RoutineHandle pushing;

    /// <summary>Tells this tab apart in tween ids.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref instances);

    public LobbyScreenType TabType => _tabType;

    /// <summary>Whether the tab's screen is still closed to the player.</summary>
    public bool IsLocked()
    {
        var hub = UserDataManager.Instance;
        return _tabType switch
        {
            LobbyScreenType.Shop => !hub.GetBattleData().IsChapterUnlocked(SpecDataManager.GetOptionInt("SHOP_UNLOCK_CHAPTER")),
            LobbyScreenType.Equipment => hub.GetGamePlayData().GetValueOrDefault("equipment_acquisition", 0) == 0,
            LobbyScreenType.Battle => false,
            LobbyScreenType.OfflineReward => !hub.GetBattleData().IsChapterUnlocked(SpecDataManager.GetOptionInt("OFFLINE_UNLOCK_CHAPTER")),
            LobbyScreenType.Stat => hub.GetProfileData().Level == 1,
            _ => true,
        };
    }

    /// <summary>The play counter that records that this tab's tutorial has been shown.</summary>
    public static string TutorialCounter(LobbyScreenType type) =>
        "lobby_tab_tutorial_" + ((int)type).ToString(CultureInfo.InvariantCulture);

    public void UpdateView()
    {
        var locked = IsLocked();
        locker?.SetActive(locked);
        if (!locked && _tabType is LobbyScreenType.Equipment or LobbyScreenType.OfflineReward or LobbyScreenType.Stat
            && UserDataManager.Instance.GetGamePlayData().GetValueOrDefault(TutorialCounter(_tabType), 0) == 0
            && !pushing.IsRunning && !LobbyTutorial.IsPending(_tabType))
        {
            // The counter is set when the tutorial is shown, so leaving the lobby before that keeps it for later.
            pushing = StartRoutine(PushWhenFree());
        }
        dotRoot?.SetActive(!locked);
        _buttonIcon?.Sprite = _buttonIconSprites[locked ? 0 : 1];
    }

    private IEnumerator<Wait> PushWhenFree()
    {
        yield return Wait.Until(static () => !PopupManager.IsAnyPopupOpened());
        LobbyTutorial.Push(_tabType);
    }

    /// <summary>Raises the selected tab with its name shown; lowers the others.</summary>
    public void SetPressed(bool pressed)
    {
        _buttonBackground?.Sprite = _buttonBackgroundSprites[pressed ? 0 : 1];
        var height = ReleasedHeight;
        if (_tabNameText is { } name)
        {
            name.Transform.KillTweens();
            if (pressed)
            {
                name.Transform.ScaleTo(1f, 0.15f).SetEase(Ease.OutBack);
            }
            else
            {
                name.Transform.LocalScale = new Vector3(0f, 0f, 1f);
            }
        }
        if (_buttonIcon is not { } icon)
        {
            return;
        }
        var t = icon.Transform;
        t.KillTweens();
        if (pressed)
        {
            t.ScaleTo(1.5f, 0.15f).SetEase(Ease.OutBack);
            height = PressedHeight;
        }
        else
        {
            t.LocalScale = Vector3.One;
        }
        Loop.Tweens.To(GameObject, icon.RectTransform, static r => r.AnchoredPosition.Y, static (r, y) => r.AnchoredPosition = r.AnchoredPosition with { Y = y }, height, 0.15f)
            .SetEase(Ease.OutBack).SetTarget(icon.RectTransform);
    }

    protected override void Start() => UpdateView();
}
