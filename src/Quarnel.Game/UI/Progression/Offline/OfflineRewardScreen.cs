/*
 * Shows and pays out idle rewards: gold, experience and items computed from the elapsed time kept
 * in OfflineRewardData. UpdateView redraws the shelf, rates and energy cost, then starts Tick,
 * which refreshes the clock and claim button once a second and ends by calling UpdateView again.
 * The normal claim pays for the elapsed time and calls Data.Claim, while the fast claim asks
 * through a popup, spends energy and pays for a fixed slice. Both build their rewards afresh at
 * the moment of granting, so what is paid doesn't depend on what the cells last showed.
 */
using System.Globalization;
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Routines;
using Quarnel.Engine.Tweens;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Core.Reachability;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State;
using Quarnel.Game.State.Models;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.UI.Common.Currency;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Lobby;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.UI.Progression.Offline;

/// <summary>
/// The idle-reward tab: the time accrued while away (up to eight hours), the hourly gold and experience of the
/// chapter reached at the last claim, and what a claim would give now; it claims them, or buys a fixed slice of
/// accrual at once for energy.
/// </summary>
public sealed class OfflineRewardScreen : LobbyScreen
{
    public const string ClaimSource = "offline_reward";
    public const string FastClaimSource = "fast_offline_reward";

    // The whole view is redrawn on the tick whose count, before it is increased, passes this.
    private const int RedrawAfterTicks = 60;

    /// <summary>
    /// OfflineRewardScreenLayout.Build fills these view references after adding the component.
    /// </summary>
    public RectTransform? animationRoot;
    public RectTransform? rewardRoot;
    public Text? _goldDesc;
    public Text? _expDesc;
    public Text? _elapsedText;
    public CurrencyRect? _needEnergy;
    public GameObject? _claimButtonTextRoot;
    public Text? _claimButtonText;
    public Button? _claimButton;
    public Button? _fastClaimButton;
    public readonly List<CellItem> _cells = [];

    /// <summary>The share of the eight hours accrued; drawn from the same elapsed time as the texts.</summary>
    public Image? elapsedGauge;

    /// <summary>The camp's chest and coins, animated while the tab is shown.</summary>
    public Transform? chest;
    public readonly List<Transform> coins = [];

    /// <summary>
    /// Rest positions by the same index as coins; OnEnable and OnDisable read both lists together,
    /// so coins must be complete before Awake copies the positions.
    /// </summary>
    private readonly List<Vector3> coinHomes = [];
    /// <summary>
    /// Handle of the running one-second loop; UpdateView stops it before starting another, so
    /// repeated redraws don't pile up loops.
    /// </summary>
    private RoutineHandle tick;

    private static UserDataManager Hub => UserDataManager.Instance;

    private static OfflineRewardData Data => Hub.GetOfflineRewardData();

    /// <summary>
    /// Seconds that must accrue before a normal claim; the shelf, the button and the click handler
    /// all test against it.
    /// </summary>
    private static int MinSeconds => SpecDataManager.GetOptionInt("OFFLINE_MIN_SEC");

    private static int SkipCost => SpecDataManager.GetOptionInt("OFFLINE_REWARD_SKIP_COST");

    /// <summary>The slice of accrual the fast claim buys, in milliseconds.</summary>
    public static double FastClaimSlice => SpecDataManager.GetOptionInt("OFFLINE_REWARD_SKIP_SECONDS") * 1000.0;

    /// <summary>Gold per hour at the chapter of the last claim.</summary>
    public static int GoldRate => OfflineRewardData.GoldPerUnit(Data.LastChapter - 1);

    /// <summary>Experience per hour at the chapter of the last claim.</summary>
    public static int ExpRate => OfflineRewardData.ExpPerUnit(Data.LastChapter - 1);

    /// <summary>What a claim would give now: gold and experience for the hours accrued, then the items released.</summary>
    public static List<RewardItem> BuildClaimRewards()
    {
        // The time is read once so that currency and items are worked out for the same span.
        var elapsed = Data.ElapsedTime();
        var rewards = CurrencyFor(elapsed);
        rewards.AddRange(Data.BuildRewards(elapsed));
        return rewards;
    }

    /// <summary>What the fast claim of <paramref name="ms"/> of accrual gives, with its own item draws.</summary>
    public static List<RewardItem> BuildFastClaimRewards(double ms)
    {
        var rewards = CurrencyFor(ms);
        rewards.AddRange(Data.BuildFastRewards(ms));
        return rewards;
    }

    /// <summary>
    /// Scales both hourly rates by the span and drops fractions: 1.25 rate units at 50 per unit
    /// come to 62.5, so 62 is granted. Both entries are present even when the amount is 0, which
    /// keeps gold in the first cell and experience in the second.
    /// </summary>
    private static List<RewardItem> CurrencyFor(double ms)
    {
        var hours = ms / OfflineRewardData.RateUnit;
        return
        [
            new CurrencyReward(CurrencyType.Gold, Truncate(hours * GoldRate)),
            new CurrencyReward(CurrencyType.Exp, Truncate(hours * ExpRate)),
        ];
    }

    /// <summary>
    /// Clamps before the cast, so a negative amount becomes 0 and one too large for an int becomes
    /// int.MaxValue.
    /// </summary>
    private static int Truncate(double amount) => (int)Math.Clamp(Math.Truncate(amount), 0, int.MaxValue);

    /// <summary>Hours, minutes and seconds of a span in milliseconds, "hh:mm:ss".</summary>
    public static string FormatHours(double ms)
    {
        // Negative spans count as zero and part seconds are dropped. For 3,725,000 ms this is 3725
        // seconds, shown as "01:02:05"; hours aren't wrapped at 24.
        var seconds = (long)Math.Max(0, ms / 1000);
        return Two(seconds / 3600) + ":" + Two(seconds / 60 % 60) + ":" + Two(seconds % 60);
    }

    /// <summary>Minutes and seconds of whole seconds, "mm:ss".</summary>
    public static string FormatMinutes(long seconds)
    {
        // A countdown that has already run out shows "00:00". Minutes aren't wrapped into hours,
        // so 3700 seconds show as "61:40".
        seconds = Math.Max(0, seconds);
        return Two(seconds / 60) + ":" + Two(seconds % 60);
    }

    private static string Two(long value) => value.ToString("00", CultureInfo.InvariantCulture);

    protected override void Awake()
    {
        foreach (var coin in coins)
        {
            coinHomes.Add(coin.LocalPosition);
        }
        _claimButton?.OnClick.AddListener(OnClickClaim);
        _fastClaimButton?.OnClick.AddListener(OnClickFastClaim);
    }

    protected override void Start()
    {
        // The wide layout gets a smaller shelf and camp. The camp's shift is added to its current
        // position, so running this step twice would move it 60 instead of 30.
        if (Lobby.Lobby.IsWide(Loop))
        {
            rewardRoot?.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
            if (animationRoot is not null)
            {
                animationRoot.AnchoredPosition += new Vector2(30f, 0f);
                animationRoot.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
            }
        }
    }

    protected override void OnEnable()
    {
        chest?.ScaleTo(1.04f, 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        for (var i = 0; i < coins.Count; i++)
        {
            // Each coin starts 0.35 seconds after the one before it, so they don't bob in step.
            // The target height comes from the saved home position, not the current one.
            coins[i].LocalMoveYTo(coinHomes[i].Y + 18f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(0.35 * i);
        }
    }

    protected override void OnDisable()
    {
        // The loops repeat without end, so they must be killed here. Scale and positions are then
        // put back, because a tween stopped halfway would otherwise become the starting pose of
        // the next OnEnable.
        chest?.KillTweens();
        chest?.LocalScale = Vector3.One;
        for (var i = 0; i < coins.Count; i++)
        {
            coins[i].KillTweens();
            coins[i].LocalPosition = coinHomes[i];
        }
    }

    public override void UpdateView()
    {
        base.UpdateView();
        // Below the minimum time there are no rewards to show, and the null here empties the cells
        // in the loop below. Cells beyond the end of the reward list are cleared the same way,
        // which removes what an earlier redraw left in them.
        var rewards = Data.ElapsedTime() / 1000 >= MinSeconds ? BuildClaimRewards() : null;
        for (var i = 0; i < _cells.Count; i++)
        {
            var shown = rewards is not null && i < rewards.Count;
            _cells[i].SetItem(shown ? rewards![i] : null);
        }
        var perHour = Localization.Get("time_hour");
        _goldDesc?.Value = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", GoldRate, perHour);
        _expDesc?.Value = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", ExpRate, perHour);
        _needEnergy?.UpdateCompareView(SkipCost);
        StopRoutine(tick);
        // An inactive tab gets no loop; its clock stays as it is until UpdateView is called while
        // the tab is active.
        if (GameObject.ActiveInHierarchy)
        {
            tick = StartRoutine(Tick());
        }
    }

    private IEnumerator<Wait> Tick()
    {
        var count = 0;
        while (true)
        {
            ShowTime();
            // The count reaches 61 after 61 one-second waits, so the rewards on the shelf catch up
            // with the clock about once a minute.
            if (count > RedrawAfterTicks)
            {
                UpdateView();
                // UpdateView has already replaced this loop with a new one, so it must end here.
                yield break;
            }
            count++;
            yield return Wait.Seconds(1);
        }
    }

    private void ShowTime()
    {
        var elapsed = Data.ElapsedTime();
        _elapsedText?.Value = Data.IsFull()
            ? Localization.Get("offline_rewards_elapsed_full")
            : Localization.Format("offline_rewards_elapsed", FormatHours(elapsed));
        elapsedGauge?.FillAmount = (float)(elapsed / OfflineRewardData.MaxElapsed);
        // Whole elapsed seconds are subtracted, so the countdown rounds up: with a minimum of 600
        // and 599.5 seconds elapsed, 1 second remains and the button is still waiting. At 600 it
        // reaches 0, the countdown is hidden and the button turns positive in the same pass.
        var remaining = MinSeconds - (long)(elapsed / 1000);
        var waiting = elapsed / 1000 < MinSeconds;
        _claimButtonTextRoot?.SetActive(waiting);
        _claimButtonText?.Value = Localization.Format("screen_offline_reward_button_remained", FormatMinutes(remaining));
        _claimButton.SetLook(remaining <= 0 ? ButtonLook.Positive : ButtonLook.Disabled);
    }

    public void OnClickClaim()
    {
        if (!IRVManager.Instance.IsVerified)
        {
            AlertUI.Show("net_err");
            return;
        }
        // The disabled look doesn't block the click, so the minimum time is tested again here.
        if (Data.ElapsedTime() / 1000 < MinSeconds)
        {
            AlertUI.Show("screen_offline_claim_failed");
            return;
        }
        var counters = Hub.GetGamePlayData();
        counters.AddValue("daily_quest_offline_reward_claim", 1);
        counters.AddValue("weekly_quest_offline_reward_claim", 1);
        // Rewards are computed from the accrual data, so they are built and granted before
        // Data.Claim is called. The save request and the redraw come after it and so cover the
        // state the claim leaves.
        foreach (var reward in BuildClaimRewards())
        {
            reward.Grant(ClaimSource);
            PopupRewards.AddReward(reward);
        }
        PopupRewards.OpenRewards();
        Data.Claim();
        Hub.RequestSave();
        UpdateView();
        Lobby.Lobby.UpdateOfflineRedDot();
    }

    public void OnClickFastClaim()
    {
        var ask = (PopupAsk)PopupManager.Instance.GetPopup(PopupType.Ask);
        ask.SetTitle(Localization.Get("offline_fast_claim_title"));
        ask.SetDesc(Localization.Format("offline_fast_claim_desc", SkipCost));
        // This list is a preview for the popup; FastClaim builds its own with the same slice when
        // the player confirms.
        ask.SetRewards([.. BuildFastClaimRewards(FastClaimSlice)]);
        ask.SetOk(FastClaim, Localization.Get("offline_fast_claim_ok"));
        ask.SetNo(static () => PopupManager.Instance.Close(PopupType.Ask), Localization.Get("offline_fast_claim_no"));
        PopupManager.Instance.OpenPopup(PopupType.Ask);
    }

    private void FastClaim()
    {
        // Read once, so that the energy tested, spent and counted for the quest is the same
        // number.
        var cost = SkipCost;
        if (Hub.GetCurrencyData().GetEnergy() < cost)
        {
            AlertUI.Show("not_enough_energy");
            return;
        }
        if (!IRVManager.Instance.IsVerified)
        {
            AlertUI.Show("net_err");
            return;
        }
        // The question closes only after both checks have passed; on a failed check the alert
        // shows and the popup is left open.
        PopupManager.Instance.Close(PopupType.Ask);
        var counters = Hub.GetGamePlayData();
        counters.AddValue("daily_quest_offline_reward_skip", 1);
        counters.AddValue("weekly_quest_offline_reward_skip", 1);
        Hub.SpendEnergy(cost);
        counters.AddValue("permanent_quest_energy_accumulated_use", cost);
        foreach (var reward in BuildFastClaimRewards(FastClaimSlice))
        {
            reward.Grant(FastClaimSource);
            PopupRewards.AddReward(reward);
        }
        PopupRewards.OpenRewards();
        UpdateView();
        // New draws for the next fast claim; the normal accrual goes on.
        Data.ClaimFast();
        Hub.RequestSave();
    }
}
