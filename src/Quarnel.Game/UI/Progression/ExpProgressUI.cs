using System.Globalization;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Routines;
using Quarnel.Engine.Tweens;
using Quarnel.Engine.UI;
using Quarnel.Game.Core.Transitions;
using Quarnel.Game.State;
using Quarnel.Game.State.Tables;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Lobby;
using Quarnel.Game.UI.Progression.Pass;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.UI.Progression;

/// <summary>
/// The account level and its experience gauge in the lobby's top bar. Entering the lobby after a battle it grants
/// the rewards the battle reserved and shows them; the gauge moves only once a reward popup has been seen, and a
/// full gauge turns into levels with their own rewards.
/// </summary>
public sealed class ExpProgressUI : Component
{
    /// <summary>How long the gauge waits for a reward popup to appear before it moves anyway.</summary>
    public const double PopupWaitSeconds = 10;

    private const float FillSeconds = 0.5f;

    public Text? _levelText;
    public RectTransform? _gaugeBg;
    public RectTransform? _gauge;

    private RoutineHandle gaugeRoutine;
    private CurrencyAccount? expAccount;

    static ExpProgressUI() => Engine.Hosting.HostStatics.Register(static () =>
    {
        OnTweening = false;
        gaugeInitialised = false;
    });

    /// <summary>True while the gauge waits to move or moves; a battle does not start meanwhile.</summary>
    public static bool OnTweening { get; set; }

    /// <summary>False when the next refresh sets the gauge without moving it.</summary>
    public static bool gaugeInitialised { get; set; }

    private static UserDataManager Hub => UserDataManager.Instance;

    private float FullWidth => _gaugeBg?.Size.X ?? 0f;

    private static float Rate()
    {
        var level = Hub.GetProfileData().Level;
        var need = PlayerLevel.GetNeedExp(level);
        return need <= 0 ? 1f : Math.Clamp(Hub.GetCurrencyData().GetExp() / (float)need, 0f, 1f);
    }

    protected override void Start()
    {
        if (ReservedRewards.Pending.Count > 0)
        {
            SetWidth(Rate() * FullWidth);
            foreach (var (reward, counter) in ReservedRewards.TakeAll())
            {
                reward.Grant("chapter_result");
                PopupRewards.AddReward(reward);
                if (counter is not null)
                {
                    Hub.GetGamePlayData().SetValue(counter, 1);
                }
            }
            PopupRewards.OpenRewards();
            Hub.RequestSave();
            gaugeInitialised = true;
        }
        else
        {
            gaugeInitialised = false;
        }
        OnTweening = false;
        WriteLevel();
        Refresh();
        expAccount = Hub.GetCurrencyData().GetAccount(CurrencyType.Exp);
        expAccount.OnUpdateCurrency += Refresh;
    }

    protected override void OnDisable() => OnTweening = false;

    protected override void OnDestroy() => expAccount?.OnUpdateCurrency -= Refresh;

    public void Refresh()
    {
        gaugeRoutine.Stop();
        if (GameObject.ActiveInHierarchy)
        {
            gaugeRoutine = StartRoutine(Gauge());
        }
        else
        {
            CheckLevelUp();
        }
    }

    private IEnumerator<Wait> Gauge()
    {
        var target = Rate() * FullWidth;
        KillGaugeTween();
        if (!gaugeInitialised)
        {
            gaugeInitialised = true;
            SetWidth(target);
            CheckLevelUp();
            yield break;
        }
        OnTweening = true;
        if (_gauge is not null && _gauge.SizeDelta.X > target)
        {
            SetWidth(0f);
        }
        // Experience arrives with a reward popup; one that never comes must not hold the gauge (and the battle) for good.
        var giveUpAt = Time.RealTime + PopupWaitSeconds;
        yield return Wait.Until(() => RewardsOpen() || Time.RealTime >= giveUpAt);
        yield return Wait.Until(static () => !RewardsOpen());
        yield return Wait.RealSeconds(1);
        if (Transition.Hided)
        {
            yield break;
        }
        if (_gauge is not null)
        {
            Loop.Tweens.To(GameObject, _gauge, static r => r.SizeDelta.X, static (r, w) => r.SizeDelta = r.SizeDelta with { X = w }, target, FillSeconds)
                .SetEase(Ease.Linear).SetUnscaled().SetTarget(_gauge);
        }
        yield return Wait.RealSeconds(FillSeconds);
        CheckLevelUp();
    }

    private static bool RewardsOpen() => PopupManager.Exists && PopupManager.Instance.IsPopupOpened(PopupType.Rewards);

    public void CheckLevelUp()
    {
        var leveled = Hub.GetProfileData().LevelUp();
        WriteLevel();
        if (leveled)
        {
            Refresh();
            PopupRewards.SetKey("popup_reward_title_level_up");
            PopupRewards.OpenRewards();
            PopupJewelPass.RaiseUpdatePass();
            LobbyBottom.OnLockStateChanged?.Invoke();
            Lobby.Lobby.UpdateStatRedDot();
            Lobby.Lobby.UpdateBattlePassRedDot();
        }
        OnTweening = false;
    }

    private void WriteLevel() => _levelText?.Value = Hub.GetProfileData().Level.ToString(CultureInfo.InvariantCulture);

    private void KillGaugeTween()
    {
        if (_gauge is not null)
        {
            Loop.Tweens.KillTarget(_gauge);
        }
    }

    private void SetWidth(float width)
    {
        KillGaugeTween();
        _gauge?.SizeDelta = _gauge.SizeDelta with { X = width };
    }
}
