using System.Globalization;
using System.Numerics;
using Quarnel.Engine.Hosting;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Platform;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Tweens;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core.Clock;
using Quarnel.Game.Core.Events;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Core.Platform;
using Quarnel.Game.Core.Reachability;
using Quarnel.Game.Net;
using Quarnel.Game.Net.Packets.Responses;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State;

namespace Quarnel.Game.Core.Startup;

/// <summary>
/// The entry scene's component: creates the server clock and the player-data hub, offers sign-in, and runs
/// the start-up sequence (specification, sign-in, tables, player record) that ends by loading the first
/// real scene. A progress bar counts its seven counted steps; the server's verdicts show in the entry popup.
/// </summary>
public sealed partial class GameEntry : Component
{
    public const int CountedSteps = 7;

    // Scene data, set by the code that builds the entry scene.
    public PDM? pdm;
    public TM? tm;
    public Sprite?[] titleImages = new Sprite?[2];
    public Image? titleImage;
    public Transform? titleAnimation;
    public RectTransform? entryPopupRoot;
    public RectTransform? entryPopupView;
    public Text? entryPopupTitle;
    public Text? entryPopupDesc;
    public Text? entryPopupButtonText;
    public Button? buttonPopupEntry;
    public Text? _progressText;
    public Text? _versionText;
    public Text? _uidText;
    public RectTransform? _progressRoot;
    public RectTransform? _progressBar;
    public Button? _googleLoginButton;
    public Button? _gameCenterLoginButton;
    public Button? _appleLoginButton;
    public Button? _facebookLoginButton;
    public Button? _guestLoginButton;

    /// <summary>Builds the prologue display.</summary>
    public Func<PrologueUI>? prologueUI;

    public RectTransform? entryCanvas;

    /// <summary>The game server's base address, known once the server listens.</summary>
    public Task<Uri>? serverAddress;

    public bool signingIn;
    public int progressCount;
    public float progressRatio;
    public int failedUid;

    static GameEntry() => HostStatics.Register(static () =>
    {
        Initialized = false;
        OnGameInitialized = null;
    });

    /// <summary>False until the start-up sequence reaches its last step.</summary>
    public static bool Initialized { get; internal set; }

    /// <summary>Raised once, at the end of the start-up sequence.</summary>
    public static event Action? OnGameInitialized;

    /// <summary>The entry popup's kind while it is shown; the sequence never goes on past one.</summary>
    public EntryPopupKind ShownEntryPopup { get; private set; }

    /// <summary>The step the sequence is waiting in (1 to 11), for diagnostics and tests.</summary>
    public int Step { get; private set; }

    /// <summary>The progress as the bar shows it, such as "42.9%".</summary>
    public static string ProgressText(int count) =>
        ((float)count / CountedSteps * 100f).ToString("0.0", CultureInfo.InvariantCulture) + "%";

    /// <summary>Starts the platform sign-in (the sign-in button and step 5).</summary>
    public void StartGoogleSignIn()
    {
        if (signingIn)
        {
            return;
        }
        ShowProgress();
        signingIn = true;
        var signIn = SystemServices.For(Loop).SignIn;
        signIn.Authenticate(ok => OnGoogleAuthenticated(ok, signIn));
    }

    /// <summary>The second sign-in path; its button is never shown.</summary>
    public void OnGameCenterLogin()
    {
        if (signingIn)
        {
            return;
        }
        ShowProgress();
        signingIn = true;
        var signIn = SystemServices.For(Loop).SignIn;
        if (signIn.IsAuthenticated)
        {
            OnGameCenterAuthenticated(true, signIn);
        }
        else
        {
            signIn.Authenticate(ok => OnGameCenterAuthenticated(ok, signIn));
        }
    }

    public void ShowEntryPopup(EntryPopupKind kind)
    {
        if (entryPopupRoot is null)
        {
            return;
        }
        entryPopupRoot.GameObject.SetActive(true);
        entryPopupRoot.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        entryPopupRoot.Transform.ScaleTo(1f, 0.15f).SetEase(Ease.OutBack).SetUnscaled();
        var texts = kind switch
        {
            EntryPopupKind.ForceUpdate => ("popup_entry_need_update_title", "popup_entry_need_update_desc", "popup_entry_need_update_button", false),
            EntryPopupKind.Maintenance => ("popup_entry_maintenance_title", "popup_entry_maintenance_desc", "popup_entry_session_closed_title", false),
            EntryPopupKind.Banned => ("popup_entry_blockeed_title", "popup_entry_blockeed_desc", "popup_entry_blockeed_button", true),
            EntryPopupKind.Delayed => ("popup_entry_delayed_account_title", "popup_entry_delayed_account_desc", "popup_entry_delayed_account_button", true),
            _ => ((string, string, string, bool)?)null,
        };
        if (texts is not var (title, desc, button, withUid))
        {
            return;
        }
        ShownEntryPopup = kind;
        SetText(entryPopupTitle, Localization.Get(title));
        SetText(entryPopupDesc, Localization.Get(desc) + (withUid ? SafeFormat.Format("\nUID : {0}", failedUid) : ""));
        SetText(entryPopupButtonText, Localization.Get(button));
        buttonPopupEntry?.OnClick.RemoveAllListeners();
        buttonPopupEntry?.OnClick.AddListener(Application.Quit);
    }

    public void OnLoginFailed(LoginFailure reason, int uid)
    {
        failedUid = uid;
        switch (reason)
        {
            case LoginFailure.Banned:
                ShowEntryPopup(EntryPopupKind.Banned);
                break;
            case LoginFailure.Delayed:
                ShowEntryPopup(EntryPopupKind.Delayed);
                break;
            case LoginFailure.Maintenance:
                ShowEntryPopup(EntryPopupKind.Maintenance);
                break;
            default:
                signingIn = false;
                ShowSignInButtons();
                OnSignInRefused();
                break;
        }
    }

    /// <summary>The reply of "data/getUserData": 200 hands the record to the hub, 201 makes a new player.</summary>
    public void OnUserDataReceived(GetUserDataResponse? reply)
    {
        if (reply is null)
        {
            return;
        }
        switch (reply.status_code)
        {
            case 200:
                UserData record;
                try
                {
                    record = UserData.Parse(reply.data);
                }
                catch (UserDataFormatException e)
                {
                    // Never load over it: a new player's first save would replace the record on the server.
                    stepFailure = "the player record from the server does not read: " + e.Message;
                    GameLog.Error(stepFailure);
                    return;
                }
                UserDataManager.Instance.Load(record);
                break;
            case 201:
                UserDataManager.Instance.Load(null);
                break;
            default:
                stepFailure = $"the player record request was answered with status {reply.status_code}";
                GameLog.Warn(stepFailure);
                break;
        }
    }

    protected override void Awake()
    {
        var services = SystemServices.For(Loop);
        ServerClock.Create(() => Loop.Time.RealTime);
        UserDataManager.Instance = new UserDataManager(pdm ?? throw new InvalidOperationException("the entry scene has no PDM"));
        CheckAnalyticsDependencies();
        UserDataManager.systemLanguage = (int)services.Device.Language;
        if (titleAnimation is not null && services.Screen.Height > 0 && (float)services.Screen.Width / services.Screen.Height > 0.6f)
        {
            titleAnimation.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        }
        if (titleImage is not null)
        {
            titleImage.Sprite = titleImages[UserDataManager.systemLanguage == Localization.Korean ? 0 : 1];
            titleImage.SetNativeSize();
            titleImage.GameObject.SetActive(true);
        }
        services.Application.KeepScreenOn = true;
        // The sequence waits for these services; they come to life with the entry scene.
        _ = IRVManager.Instance;
        _ = SpecDataManager.Instance;
        _ = GameEventManager.Instance;
        StartRoutine(StartupRoutine());
        _googleLoginButton?.OnClick.AddListener(StartGoogleSignIn);
        _gameCenterLoginButton?.OnClick.AddListener(OnGameCenterLogin);
        ShowProgress();
    }

    protected override void Update()
    {
        progressRatio = (float)progressCount / CountedSteps;
        SetText(_progressText, ProgressText(progressCount));
        if (_progressRoot is not null && _progressBar is not null)
        {
            var size = _progressRoot.Size;
            _progressBar.SizeDelta = new Vector2(size.X * progressRatio, size.Y);
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    /// <summary>The desktop analytics writes a local log and needs nothing checked or fixed.</summary>
    private static void CheckAnalyticsDependencies()
    {
    }

    private void OnGoogleAuthenticated(bool success, ISignInService signIn)
    {
        if (!success)
        {
            signingIn = false;
            if (signIn.AccountUnreadable)
            {
                AskAboutUnreadableAccount(signIn);
                return;
            }
            ShowSignInButtons();
            return;
        }
        NetworkManager.Instance.InitializeNetwork(OnLoginSucceeded, OnLoginFailed, BuildConstants.StorePlatform, signIn.UserId, signIn.Secret);
    }

    private void OnGameCenterAuthenticated(bool success, ISignInService signIn)
    {
        if (!success || signIn.UserId.Length == 0 || signIn.UserId == "Unavailable Player Identification")
        {
            signingIn = false;
            ShowSignInButtons();
            return;
        }
        NetworkManager.Instance.InitializeNetwork(OnLoginSucceeded, OnLoginFailed, "apple", signIn.UserId, signIn.Secret);
    }

    private void OnLoginSucceeded(LoginFailure _)
    {
    }

    private void ShowProgress()
    {
        _progressRoot?.GameObject.SetActive(true);
        foreach (var button in new[] { _googleLoginButton, _appleLoginButton, _gameCenterLoginButton, _facebookLoginButton, _guestLoginButton })
        {
            button?.GameObject.SetActive(false);
        }
    }

    private void ShowSignInButtons()
    {
        _googleLoginButton?.GameObject.SetActive(true);
        foreach (var button in new[] { _appleLoginButton, _gameCenterLoginButton, _facebookLoginButton, _guestLoginButton })
        {
            button?.GameObject.SetActive(false);
        }
        _progressRoot?.GameObject.SetActive(false);
    }

    private static void FinishInitialization()
    {
        OnGameInitialized?.Invoke();
        Initialized = true;
    }
}
