using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Routines;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.State;
using Quarnel.Game.UI.Progression;

namespace Quarnel.Game.UI.Lobby;

/// <summary>
/// The tab tutorial: when a tab opens for the first time the lobby darkens and shows a copy of that tab's button,
/// which the player must tap; the tab's screen then runs its own guided steps. Tabs that open together wait their
/// turn in a queue that outlives the lobby scene.
/// </summary>
public sealed class LobbyTutorial : Component
{
    /// <summary>The equipment piece the equipment screen's guided steps show.</summary>
    public const int TutorialPieceSpecId = 98;

    private static readonly Queue<LobbyScreenType> queue = new();
    private static readonly Vector3 Hidden = new(0f, 0f, 1f);
    private static LobbyTutorial? live;

    /// <summary>The screen of a tab; the lobby sets it.</summary>
    public Func<LobbyScreenType, LobbyScreen?>? GetScreen;

    public LobbyScreenType? currentTab;
    public LobbyBottom? lobbyBottom;
    public GameObject? background;
    public Button? shopButton;
    public Button? equipmentButton;
    public Button? statButton;
    public Button? offlineRewardButton;

    static LobbyTutorial() => Engine.Hosting.HostStatics.Register(static () =>
    {
        queue.Clear();
        OnPush = null;
        live = null;
    });

    /// <summary>Starts processing on the live overlay; set while one exists.</summary>
    public static Action? OnPush { get; set; }

    /// <summary>The tabs waiting for their tutorial, first in first out.</summary>
    public static Queue<LobbyScreenType> LobbyTabTutorialQueue => queue;

    /// <summary>Queues a tab's tutorial; a tab already waiting or being taught is not queued twice.</summary>
    public static void Push(LobbyScreenType type)
    {
        if (!IsPending(type))
        {
            queue.Enqueue(type);
        }
        OnPush?.Invoke();
    }

    public static bool IsPending(LobbyScreenType type) =>
        queue.Contains(type) || (live is { IsDestroyed: false } overlay && overlay.currentTab == type);

    protected override void Awake()
    {
        live = this;
        OnPush = StartProcessing;
        shopButton?.OnClick.AddListener(OnShopButton);
        equipmentButton?.OnClick.AddListener(OnEquipmentButton);
        offlineRewardButton?.OnClick.AddListener(OnOfflineRewardButton);
        statButton?.OnClick.AddListener(OnStatButton);
        background?.SetActive(false);
        foreach (var button in (Button?[])[shopButton, equipmentButton, offlineRewardButton, statButton])
        {
            button?.Transform.LocalScale = Hidden;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(live, this))
        {
            live = null;
            OnPush = null;
        }
    }

    public void StartProcessing() => StartRoutine(ProcessNext());

    private IEnumerator<Wait> ProcessNext()
    {
        if (currentTab.HasValue || queue.Count == 0)
        {
            yield break;
        }
        currentTab = queue.Dequeue();
        yield return Wait.Until(static () => !ExpProgressUI.OnTweening);
        if (currentTab is not { } tab || (int)tab >= 5)
        {
            yield break;
        }
        if (!MarkShown(tab))
        {
            FinishCurrent();
            yield break;
        }
        var button = OverlayButton(tab);
        if (button is null)
        {
            yield break;
        }
        background?.SetActive(true);
        PlaceOverTab(button, tab);
        button.Transform.LocalScale = Vector3.One;
    }

    // The copy stands where the real tab is, so the tap lands where the player will tap later.
    private void PlaceOverTab(Button copy, LobbyScreenType tab)
    {
        if (lobbyBottom?._bottomTabs[(int)tab]?.GetComponent<Engine.UI.RectTransform>() is not { } real
            || copy.GetComponent<Engine.UI.RectTransform>() is not { } rect)
        {
            return;
        }
        Span<Vector2> corners = stackalloc Vector2[4];
        real.GetCanvasCorners(corners);
        rect.CanvasPosition = new Vector2((corners[0].X + corners[2].X) * 0.5f, corners[0].Y);
    }

    // The tutorial counts as given once its overlay shows; one already given is not shown again.
    private static bool MarkShown(LobbyScreenType tab)
    {
        if (tab is not (LobbyScreenType.Equipment or LobbyScreenType.OfflineReward or LobbyScreenType.Stat)
            || UserDataManager.Instance is not { loaded: true } hub)
        {
            return true;
        }
        var counters = hub.GetGamePlayData();
        var counter = BottomTab.TutorialCounter(tab);
        if (counters.GetValueOrDefault(counter, 0) != 0)
        {
            return false;
        }
        counters.SetValue(counter, 1);
        hub.RequestSave();
        return true;
    }

    private Button? OverlayButton(LobbyScreenType tab) => tab switch
    {
        LobbyScreenType.Shop => shopButton,
        LobbyScreenType.Equipment => equipmentButton,
        LobbyScreenType.OfflineReward => offlineRewardButton,
        LobbyScreenType.Stat => statButton,
        _ => null,
    };

    private void Select(LobbyScreenType tab, Button? own)
    {
        lobbyBottom?.OnClick((int)tab);
        background?.SetActive(false);
        own?.Transform.LocalScale = Hidden;
    }

    public void OnShopButton()
    {
        Select(LobbyScreenType.Shop, shopButton);
        FinishCurrent();
    }

    public void OnEquipmentButton()
    {
        Select(LobbyScreenType.Equipment, equipmentButton);
        // Without the tutorial piece, or without guided steps on the screen, the tab is done here.
        if (UserDataManager.Instance.GetEquipmentData().FindItemById(TutorialPieceSpecId) is null
            || !StartScreenTutorial(LobbyScreenType.Equipment, FinishCurrent))
        {
            FinishCurrent();
        }
    }

    public void OnOfflineRewardButton()
    {
        Select(LobbyScreenType.OfflineReward, offlineRewardButton);
        FinishCurrent();
        StartScreenTutorial(LobbyScreenType.OfflineReward, ContinueQueue);
    }

    public void OnStatButton()
    {
        Select(LobbyScreenType.Stat, statButton);
        FinishCurrent();
        StartScreenTutorial(LobbyScreenType.Stat, ContinueQueue);
    }

    public void FinishCurrent()
    {
        currentTab = null;
        if (queue.Count > 0)
        {
            StartProcessing();
        }
    }

    // The end of a screen's steps whose tab was already finished at the tap: it must not clear the tab that may
    // be showing its overlay by now, only start the queue when nothing is shown.
    private void ContinueQueue()
    {
        if (!currentTab.HasValue && queue.Count > 0)
        {
            StartProcessing();
        }
    }

    private bool StartScreenTutorial(LobbyScreenType tab, Action end)
    {
        if (GetScreen?.Invoke(tab) is not { tutorialElement: not null } screen)
        {
            return false;
        }
        screen.StartTutorial(end);
        return true;
    }
}
