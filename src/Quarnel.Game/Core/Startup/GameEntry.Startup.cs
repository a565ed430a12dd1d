using System.Globalization;
using Quarnel.Engine.Platform;
using Quarnel.Engine.Routines;
using Quarnel.Game.Core.Audio;
using Quarnel.Game.Core.Events;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Core.Platform;
using Quarnel.Game.Core.Reachability;
using Quarnel.Game.Net;
using Quarnel.Game.Net.Api;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.Core.Startup;

public sealed partial class GameEntry
{
    /// <summary>How long a step may wait on the network or the server before the player is asked to retry.</summary>
    public const double StepTimeoutSeconds = 20;

    public const string PrologueFlag = "prologue";
    public const string PrologueMusic = "bgm_prologue";
    public const string EntryMusic = "bgm_entry";

    private string? stepFailure;

    // What the retry prompt tells the player about the failure, and whether a retry can mend it.
    private string? stepNotice;
    private bool stepRetryable = true;
    private bool askingAboutAccount;
    private int buildersDone;
    private bool optionsBuilt;

    /// <summary>Why the current step stopped, when it did; cleared when it is retried.</summary>
    public string? StepFailure => stepFailure;

    private IEnumerator<Wait> StartupRoutine()
    {
        // 1: the prologue, once per device.
        Step = 1;
        var flags = SystemServices.For(Loop).KeyValues;
        if (flags.GetInt(PrologueFlag) == 0 && prologueUI is not null && entryCanvas is not null)
        {
            var prologue = prologueUI();
            var rect = prologue.GetComponent<Engine.UI.RectTransform>()!;
            prologue.Transform.SetParent(entryCanvas.Transform, worldPositionStays: false);
            prologue.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            prologue.Transform.LocalRotation = 0f;
            rect.SetLeft(0);
            rect.SetRight(0);
            rect.SetTop(0);
            rect.SetBottom(0);
            flags.SetInt(PrologueFlag, 1);
            flags.Save();
            SoundManager.Instance.PlayBGM(PrologueMusic);
            yield return Wait.Until(() => !prologue.GameObject.ActiveSelf);
        }

        // 2: the server's address, then a verified connection to it.
        Step = 2;
        ClearStepFailure();
        SoundManager.Instance.PlayBGM(EntryMusic);
        SetText(_versionText, BuildConstants.VersionCode.ToString(CultureInfo.InvariantCulture));
        // The address is known by now unless the server is slow to start; only then is there a frame to wait.
        if (!ServerAddressKnown())
        {
            foreach (var wait in Guard(ServerAddressKnown, null))
            {
                yield return wait;
            }
        }
        NetworkManager.URL = BuildUrls.BaseUrl;
        foreach (var wait in Guard(() => IRVManager.Exists && IRVManager.Instance.IsVerified, () => IRVManager.Instance.CheckNow()))
        {
            yield return wait;
        }

        // 3: the specification service is up.
        Step = 3;
        yield return Wait.Until(() => SpecDataManager.Initialized);

        // 4: the specification.
        Step = 4;
        ClearStepFailure();
        progressCount += 1;
        var spec = SpecDataManager.Instance;
        spec.RequestSpecFromServer();
        foreach (var wait in Guard(() => spec.SpecLoaded, spec.RequestSpecFromServer, () => spec.LoadError))
        {
            yield return wait;
        }

        // 5: a forced update ends here; otherwise sign in.
        Step = 5;
        ClearStepFailure();
        if (spec.UpdateNeed)
        {
            ShowEntryPopup(EntryPopupKind.ForceUpdate);
            yield break;
        }
        progressCount += 1;
        StartGoogleSignIn();
        foreach (var wait in Guard(() => NetworkManager.Initialized, RetrySignIn, onStall: OnSignInStalled))
        {
            yield return wait;
        }

        // 6: options and tables, then the player's record.
        Step = 6;
        ClearStepFailure();
        progressCount += 2;
        BuildTables();
        if (stepFailure is null)
        {
            UserDataGetApi.Send(OnUserDataReceived);
        }
        foreach (var wait in Guard(() => UserDataManager.Instance.loaded, RetryTablesAndRecord))
        {
            yield return wait;
        }

        // 7: the player's id; the event bus is up.
        Step = 7;
        SetText(_uidText, NetworkManager.Uid.ToString(CultureInfo.InvariantCulture));
        progressCount += 1;
        yield return Wait.Until(() => GameEventManager.Initialized);

        // 8 and 9: the full bar shows for a second.
        Step = 8;
        progressCount += 1;
        yield return Wait.NextFrame;
        Step = 9;
        progressCount += 1;
        yield return Wait.RealSeconds(1);

        // 10: still connected.
        Step = 10;
        ClearStepFailure();
        foreach (var wait in Guard(() => IRVManager.Instance.IsVerified, () => IRVManager.Instance.CheckNow()))
        {
            yield return wait;
        }

        // 11: a player who has never played a battle goes straight into one.
        Step = 11;
        FinishInitialization();
        var counters = UserDataManager.Instance.GetGamePlayData();
        var played = counters.HasKey("game_play_count") && counters.GetValue("game_play_count") != 0;
        Loop.Scenes.LoadAsync(played ? "Lobby" : "Game");
    }

    /// <summary>
    /// Waits, frame by frame, until <paramref name="done"/> holds. When the step has failed, or has waited
    /// too long, the network-error popup asks the player to retry (it first checks the server answers) or
    /// quit; a retry runs <paramref name="retry"/> and starts the clock again. Nothing is asked while the
    /// entry popup shows a verdict or after the server stopped the session.
    /// </summary>
    private IEnumerable<Wait> Guard(Func<bool> done, Action? retry, Func<string?>? failure = null, Action? onStall = null)
    {
        var deadline = Loop.Time.RealTime + StepTimeoutSeconds;
        PopupNetworkError? asking = null;
        var retryRequested = false;
        void OnReconnected() => retryRequested = true;
        do
        {
            yield return Wait.NextFrame;
            if (done())
            {
                break;
            }
            if (retryRequested)
            {
                retryRequested = false;
                asking!.Reconnected -= OnReconnected;
                asking = null;
                ClearStepFailure();
                deadline = Loop.Time.RealTime + StepTimeoutSeconds;
                retry?.Invoke();
                continue;
            }
            if (askingAboutAccount)
            {
                // The player's choice may take any time; the step's clock starts again after it.
                deadline = Loop.Time.RealTime + StepTimeoutSeconds;
                continue;
            }
            var failed = stepFailure ?? failure?.Invoke();
            if (asking is not null || ShownEntryPopup != EntryPopupKind.None || SessionStopped()
                || (failed is null && Loop.Time.RealTime < deadline))
            {
                continue;
            }
            GameLog.Warn($"start-up step {Step} is stuck: {failed ?? "no answer in time"}");
            onStall?.Invoke();
            asking = (PopupNetworkError)PopupManager.Instance.GetPopup(PopupType.NetworkError);
            asking.Reconnected += OnReconnected;
            PopupManager.Instance.OpenPopup(PopupType.NetworkError);
            asking.Explain(stepNotice, stepRetryable);
        }
        while (true);
        if (asking is not null)
        {
            asking.Reconnected -= OnReconnected;
            if (PopupManager.Instance.IsPopupOpened(PopupType.NetworkError))
            {
                PopupManager.Instance.Close(PopupType.NetworkError);
            }
        }
    }

    // After a status 600 the exit popup is the only way on; a retry could reach nothing.
    private static bool SessionStopped() => NetworkManager.Instance.NetworkStopped;

    private bool ServerAddressKnown()
    {
        if (serverAddress is null)
        {
            return true;
        }
        if (!serverAddress.IsCompletedSuccessfully)
        {
            if (serverAddress.IsFaulted && stepFailure is null)
            {
                var why = serverAddress.Exception?.GetBaseException().Message;
                stepFailure = "the game server did not start: " + why;
                // A retry cannot start it; the player needs its reason to mend the files it names. No texts
                // have arrived from a server that never started, so the wording is built in until they have.
                var notice = Localization.Has("popup_server_not_started") ? Localization.Get("popup_server_not_started")
                    : Localization.IsKorean ? "게임 서버를 시작할 수 없습니다." : "The game server could not start.";
                stepNotice = notice + "\n" + why;
                stepRetryable = false;
            }
            return false;
        }
        BuildUrls.BaseUrl = serverAddress.Result.ToString();
        return true;
    }

    private void ClearStepFailure()
    {
        stepFailure = null;
        stepNotice = null;
        stepRetryable = true;
    }

    /// <summary>The server answered the sign-in without letting the player in: the retry prompt says so at once.</summary>
    private void OnSignInRefused()
    {
        stepFailure = "the server refused the sign-in";
        stepNotice = Localization.Get("popup_sign_in_refused");
    }

    /// <summary>Neither copy of the account on this machine reads: the player starts a new one or quits.</summary>
    private void AskAboutUnreadableAccount(ISignInService signIn)
    {
        askingAboutAccount = true;
        var ask = (PopupAsk)PopupManager.Instance.GetPopup(PopupType.Ask);
        ask.SetTitle(Localization.Get("popup_account_unreadable_title"));
        ask.SetDesc(Localization.Get("popup_account_unreadable_desc"));
        ask.SetOk(() =>
        {
            PopupManager.Instance.Close(PopupType.Ask);
            askingAboutAccount = false;
            signIn.StartNewAccount();
            StartGoogleSignIn();
        }, Localization.Get("popup_account_unreadable_new"));
        ask.SetNo(Application.Quit, Localization.Get("popup_account_unreadable_quit"));
        PopupManager.Instance.OpenPopup(PopupType.Ask);
    }

    /// <summary>A sign-in that got no usable answer: the sign-in button comes back beside the retry prompt.</summary>
    private void OnSignInStalled()
    {
        signingIn = false;
        ShowSignInButtons();
    }

    private void RetrySignIn()
    {
        signingIn = false;
        StartGoogleSignIn();
    }

    /// <summary>Builds the typed options and every table not yet built, in order; a failure stops the step.</summary>
    private void BuildTables()
    {
        try
        {
            if (!optionsBuilt)
            {
                SpecDataManager.InitializeOptionValues();
                optionsBuilt = true;
            }
            var builders = StartupTableBuilders.Builders;
            for (; buildersDone < builders.Count; buildersDone++)
            {
                builders[buildersDone].Build();
            }
        }
        catch (Exception e)
        {
            var name = optionsBuilt ? StartupTableBuilders.Builders[buildersDone].Name : "typed options";
            stepFailure = $"building {name} failed: {e.Message}";
            GameLog.Error(stepFailure);
        }
    }

    private void RetryTablesAndRecord()
    {
        BuildTables();
        if (stepFailure is null)
        {
            UserDataGetApi.Send(OnUserDataReceived);
        }
    }
}
