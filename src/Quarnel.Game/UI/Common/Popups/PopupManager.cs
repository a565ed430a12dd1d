using Quarnel.Engine.Hosting;
using Quarnel.Engine.Objects;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Singletons;

namespace Quarnel.Game.UI.Common.Popups;

/// <summary>
/// Opens popups by kind, keeps the stack of open ones and the queue of those waiting, and owns the dimmed
/// back panel behind them. Each scene builds its own manager with the templates it needs; the one of the
/// scene that loaded last is <see cref="SingletonComponent{T}.Instance"/>. The open stack and the queue belong
/// to the class and outlive the managers.
/// </summary>
public sealed class PopupManager : SingletonComponent<PopupManager>
{
    private const double BackPanelGuardSeconds = 0.1;

    private static List<Popup> openedPopups = [];
    private static Queue<PopupType> pendingPopups = new();
    private static List<PopupType> awaitingManager = [];

    private readonly Dictionary<PopupType, Popup> popupInstances = [];

    /// <summary>The templates of this scene's popups; the first of a kind wins.</summary>
    public readonly List<PopupTemplate> popupPrefabs = [];

    /// <summary>Where currency fly-in effects are spawned.</summary>
    public RectTransform? fxRoot;

    /// <summary>The shared dimmed panel behind the popups; its button is the back-panel click.</summary>
    public Button? _backBlocking;

    /// <summary>The parent of every popup this manager builds.</summary>
    public RectTransform? _popupRoot;

    /// <summary>Game time (scaled seconds) of the last <see cref="OpenPopup"/>.</summary>
    public double lastOpenTime;

    static PopupManager() => HostStatics.Register(static () =>
    {
        CloseLocked = false;
        openedPopups = [];
        pendingPopups = new Queue<PopupType>();
        awaitingManager = [];
    });

    /// <summary>While true, no popup can be closed by any path.</summary>
    public static bool CloseLocked { get; set; }

    public RectTransform? FxRoot => fxRoot;

    /// <summary>Opens a kind through the current manager; if a scene change left none yet, the next one opens it.</summary>
    public static void Open(PopupType kind)
    {
        if (Exists)
        {
            Instance.OpenPopup(kind);
            return;
        }
        GameLog.Warn($"popup {kind} waits for the next scene's popup manager");
        if (!awaitingManager.Contains(kind))
        {
            awaitingManager.Add(kind);
        }
    }

    /// <summary>Queues a kind while another popup is open, else opens it at once.</summary>
    public static void Enqueue(PopupType kind)
    {
        if (openedPopups.Count > 0)
        {
            pendingPopups.Enqueue(kind);
        }
        else
        {
            Open(kind);
        }
    }

    /// <summary>Whether an open popup froze the game clock.</summary>
    public static bool IsAnyFreezingPopupOpen()
    {
        foreach (var popup in openedPopups)
        {
            if (popup.didStopTimeScale)
            {
                return true;
            }
        }
        return false;
    }

    public void OpenPopup(PopupType kind)
    {
        var popup = GetPopup(kind);
        if (openedPopups.Contains(popup))
        {
            return;
        }
        if (openedPopups.Count == 0 && !popup.hideBackBlocking)
        {
            _backBlocking?.GameObject.SetActive(true);
        }
        openedPopups.Add(popup);
        popup.Transform.SetAsLastSibling();
        popup.Open();
        lastOpenTime = GameObject.Loop?.Time.Time ?? 0;
    }

    /// <summary>Whether this scene's manager can build a popup of the kind.</summary>
    public bool HasTemplate(PopupType kind) => popupInstances.ContainsKey(kind) || popupPrefabs.Exists(t => t.Type == kind);

    /// <summary>The popup of a kind, built hidden under the popup root on first use; opens nothing.</summary>
    public Popup GetPopup(PopupType kind)
    {
        if (popupInstances.TryGetValue(kind, out var existing))
        {
            return existing;
        }
        var template = popupPrefabs.Find(t => t.Type == kind)
            ?? throw new InvalidOperationException($"no popup template of kind {kind} in scene '{GameObject.Scene?.Name}'");
        var popup = template.Build();
        popup._type = kind;
        var root = popup.GameObject;
        root.SetActive(false);
        root.Transform.SetParent((_popupRoot ?? GetComponent<RectTransform>()!).Transform, worldPositionStays: false);
        root.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        root.Transform.LocalRotation = 0f;
        root.Transform.LocalScale = System.Numerics.Vector3.One;
        popupInstances.Add(kind, popup);
        return popup;
    }

    public void Close(PopupType kind)
    {
        if (CloseLocked)
        {
            return;
        }
        Close(GetPopup(kind));
    }

    public void Close(Popup popup)
    {
        if (CloseLocked)
        {
            return;
        }
        popup.Close();
        openedPopups.Remove(popup);
        if (openedPopups.Count == 0)
        {
            _backBlocking?.GameObject.SetActive(false);
        }
        popup.OnClosed();
        if (pendingPopups.Count > 0)
        {
            Open(pendingPopups.Dequeue());
        }
    }

    /// <summary>Closes every open popup, bottom first; what is queued stays queued.</summary>
    public void CloseAll()
    {
        if (CloseLocked)
        {
            return;
        }
        // Closing one popup must not open a queued one here: it would be left on screen off the stack.
        var snapshot = openedPopups.ToArray();
        foreach (var popup in snapshot)
        {
            popup.Close();
            openedPopups.Remove(popup);
            popup.OnClosed();
        }
        openedPopups.Clear();
        _backBlocking?.GameObject.SetActive(false);
    }

    /// <summary>The back key: closes the top popup when it allows it.</summary>
    public void CloseEscape()
    {
        if (openedPopups.Count > 0 && openedPopups[^1].canCloseByEscape)
        {
            Close(openedPopups[^1]);
        }
    }

    /// <summary>Lets back-panel clicks close this kind from now on (its opening has finished).</summary>
    public void SetBlockingClose(PopupType kind) => GetPopup(kind).BackPanelArmed = true;

    /// <summary>A back-panel click: closes the top popup, once it may be and unless it ignores the panel.</summary>
    public void CloseByBackBlocking()
    {
        if ((GameObject.Loop?.Time.Time ?? 0) - lastOpenTime < BackPanelGuardSeconds || openedPopups.Count == 0)
        {
            return;
        }
        var top = openedPopups[^1];
        if (top.ignoreBackBlockClose || !top.BackPanelArmed)
        {
            return;
        }
        Close(top);
    }

    public bool IsPopupOpened(PopupType kind) => openedPopups.Exists(p => p.Type == kind);

    public static bool IsAnyPopupOpened() => openedPopups.Count > 0;

    public static void ClearQueue() => pendingPopups.Clear();

    /// <summary>The kinds waiting in the queue, for tests and diagnostics.</summary>
    public static int QueuedCount => pendingPopups.Count;

    protected override void Awake()
    {
        // Each scene's manager takes over from the one before it.
        ReplaceInstance(this);
        Initialize();
        _backBlocking?.OnClick.AddListener(CloseByBackBlocking);
        var waiting = awaitingManager;
        awaitingManager = [];
        foreach (var kind in waiting)
        {
            OpenPopup(kind);
        }
    }

    protected override void OnDestroy()
    {
        ForgetInstance(this);
        // The scene took its popups with it; a stack still holding them would block every later popup.
        openedPopups.RemoveAll(p => p.IsDestroyed || popupInstances.ContainsValue(p));
    }
}
