/*
 * Keeps the battle tab in step with the player's saved state and starts a battle. UpdateView does
 * the central work: it wires the buttons and events on first use, redraws the chosen chapter,
 * shows or hides the doors and picks the popup that may follow the next reward. A chapter change
 * or an UPDATE_LOBBY event runs it again. Doors open through OpenIfBuilt, while the start button
 * runs OnClickGameStart, which makes its checks before it spends anything. Progress flags are
 * named counters in the game play data, and a missing one reads as 0.
 */
using System.Globalization;
using System.Numerics;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core.Clock;
using Quarnel.Game.Core.Events;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Core.Reachability;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.Core.Transitions;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State;
using Quarnel.Game.State.Models;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Progression;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.UI.Lobby;

/// <summary>
/// The battle tab: the chosen chapter with its rule, the doors to the lobby's side popups, and the start button
/// that spends energy and loads the battle.
/// </summary>
public sealed class BattleScreen : LobbyScreen
{
    public const string BattleScene = "Game";

    public RectTransform? left;
    public RectTransform? right;
    public Color[] startColors = [];
    public Color[] endColors = [];
    public Image? chapterImage;
    public Text? chapterTitleText;
    public Text? chpaterDescText;
    public Text? chapterStatText;
    public Button? buttonPostBox;
    public Button? buttonSettings;
    public Button? buttonJewelPass;
    public Button? buttonQuest;
    public Button? buttonDailyDiscount;
    public Button? buttonAttendance;
    public Button? buttonOfflineReward;
    public Button? buttonChapterReward;
    public Button? buttonGameStart;
    public Button? selectChapterButton;
    public Button? buttonFirstPurchase;
    public Button? buttonFirstClear;

    /// <summary>The chapter last drawn.</summary>
    public int SelectedChapter;

    private bool wired;

    private static UserDataManager Hub => UserDataManager.Instance;

    /// <summary>
    /// Read from the battle data on each call, so both gradient colours follow a new choice even
    /// before SelectedChapter is updated.
    /// </summary>
    private static int LastSelected => Hub.GetBattleData().LastSelected;

    public override Color GradientStart => PopupSelectChapter.PairColor(startColors, LastSelected);

    public override Color GradientEnd => PopupSelectChapter.PairColor(endColors, LastSelected);

    protected override void Start()
    {
        // On a wide view both columns start 220 below the top instead of the layout's 20, and the
        // start button sits at 150 instead of 130.
        if (Lobby.IsWide(Loop))
        {
            left?.SetTop(220f);
            right?.SetTop(220f);
            buttonGameStart?.GetComponent<RectTransform>()?.AnchoredPosition = new Vector2(0f, 150f);
        }
        Wire();
    }

    // Wired on the first view too, since the lobby shows the screen before the screen's own start.
    private void Wire()
    {
        // Start and UpdateView both call this. Without the flag the second call would add the
        // listeners again, and one tap would act twice.
        if (wired)
        {
            return;
        }
        wired = true;
        BattleData.OnSelectedChapterChanged += UpdateView;
        GameEventManager.Register(GameEvent.UPDATE_LOBBY, OnUpdateLobby, this);
        Bind(buttonPostBox, PopupType.PostBox);
        Bind(buttonSettings, PopupType.Settings);
        Bind(buttonJewelPass, PopupType.JewelPass);
        Bind(buttonQuest, PopupType.Quest);
        Bind(buttonDailyDiscount, PopupType.JewelPack);
        Bind(buttonAttendance, PopupType.Attendance);
        Bind(buttonChapterReward, PopupType.ChapterReward);
        Bind(selectChapterButton, PopupType.SelectChapter);
        Bind(buttonFirstPurchase, PopupType.PurchaseBonus);
        Bind(buttonFirstClear, PopupType.FirstClearPack);
        buttonGameStart?.OnClick.AddListener(OnClickGameStart);
    }

    protected override void OnDestroy()
    {
        BattleData.OnSelectedChapterChanged -= UpdateView;
        // The manager may already be gone when the scene is torn down, so it is only used while it
        // exists.
        if (GameEventManager.Exists)
        {
            GameEventManager.UnRegister(GameEvent.UPDATE_LOBBY, OnUpdateLobby);
        }
    }

    /// <summary>
    /// Drops the event's arguments, as UpdateView reads all it needs from the saved data. Being a
    /// named method, it can be passed to UnRegister as well.
    /// </summary>
    private void OnUpdateLobby(string id, object?[]? args) => UpdateView();

    // A door whose popup is not part of the lobby yet stays in place and opens nothing.
    private static void Bind(Button? button, PopupType kind) => button?.OnClick.AddListener(() => OpenIfBuilt(kind));

    internal static void OpenIfBuilt(PopupType kind)
    {
        // Exists is tested first, so Instance is not touched when there is no manager.
        if (PopupManager.Exists && PopupManager.Instance.HasTemplate(kind))
        {
            PopupManager.Open(kind);
        }
    }

    public override void UpdateView()
    {
        Wire();
        SelectedChapter = LastSelected;
        if (chapterImage is not null)
        {
            chapterImage.Sprite = ResourceManager.Instance.GetChapterSprite(SelectedChapter);
        }
        base.UpdateView();
        chapterTitleText?.Value = Localization.Get("battle_chapter_title_" + SelectedChapter.ToString(CultureInfo.InvariantCulture));
        chpaterDescText?.Value = Localization.Format("battle_chapter_desc", SelectedChapter);
        chapterStatText?.Value = PopupSelectChapter.GetChapterStat(SelectedChapter);

        var counters = Hub.GetGamePlayData();
        // Chapter 2 is the common gate: until it is unlocked, the doors switched below stay hidden
        // whatever their counters say.
        var open = Hub.GetBattleData().IsChapterUnlocked(2);
        buttonQuest?.GameObject.SetActive(open);
        buttonJewelPass?.GameObject.SetActive(open);
        buttonDailyDiscount?.GameObject.SetActive(open);
        // Also goes away by claimed day: with 5 the door still shows, with 6 it is hidden.
        buttonAttendance?.GameObject.SetActive(open && Hub.GetAttendanceData().LastClaimedDay < 6);

        // One auto-opening popup waits for the next reward popup to close: the rating ask wins over the pack.
        PopupRewards.OnRewardClosed -= AutoOpenFirstClearPack;
        // Removing a handler that is not there does nothing, so both are cleared first and
        // repeated redraws never stack a second copy.
        PopupRewards.OnRewardClosed -= AutoOpenRatings;
        if (open && counters.GetValueOrDefault("claimed_first_clear_pack", 0) == 0 && counters.GetValueOrDefault("first_clear_pack_auto_open", 0) == 0)
        {
            PopupRewards.OnRewardClosed += AutoOpenFirstClearPack;
        }
        // With both asks still due, the block above has just added the pack; it is taken off again
        // and only the rating stays. Once rate_auto_open is 1, a later redraw leaves the pack in
        // place.
        if (Hub.GetBattleData().IsChapterUnlocked(SpecDataManager.GetOptionInt("POPUP_RATING_OPEN_CHAPTER")) && counters.GetValueOrDefault("rate_auto_open", 0) == 0)
        {
            PopupRewards.OnRewardClosed -= AutoOpenFirstClearPack;
            PopupRewards.OnRewardClosed += AutoOpenRatings;
        }
        buttonFirstPurchase?.GameObject.SetActive(open && counters.GetValueOrDefault("claimed_first_paid_pack", 0) != 1);
        // Depends on the claim alone, so the door stays after the pack has opened by itself once;
        // first_clear_pack_auto_open only stops a second automatic opening.
        buttonFirstClear?.GameObject.SetActive(open && counters.GetValueOrDefault("claimed_first_clear_pack", 0) != 1);
    }

    private static void AutoOpenFirstClearPack()
    {
        // Recorded before the popup opens, so a redraw from here on no longer queues it;
        // RequestSave then covers the new value.
        Hub.GetGamePlayData().SetValue("first_clear_pack_auto_open", 1);
        OpenIfBuilt(PopupType.FirstClearPack);
        Hub.RequestSave();
    }

    private static void AutoOpenRatings()
    {
        Hub.GetGamePlayData().SetValue("rate_auto_open", 1);
        OpenIfBuilt(PopupType.Ratings);
        Hub.RequestSave();
    }

    public void OnClickGameStart()
    {
        // The checks run from here to the energy test and each one returns, so a refused tap
        // changes no counter and costs no energy.
        if (!IRVManager.Instance.IsVerified)
        {
            AlertUI.Show("net_err");
            return;
        }
        if (ExpProgressUI.OnTweening)
        {
            AlertUI.Show("ui_alert_wait_for_level_tween");
            return;
        }
        if (Transition.Hided)
        {
            return;
        }
        var cost = SpecDataManager.GetOptionInt("GAME_ENERGY_COST");
        if (!Hub.HasEnergy(cost))
        {
            AlertUI.Show("not_enough_energy");
            return;
        }
        // Quest progress is counted at the tap, not when the battle ends: one play for the daily
        // and weekly quests, and the full cost for the energy quest. A cost of 5 would add 1, 1
        // and 5.
        var counters = Hub.GetGamePlayData();
        counters.AddValue("daily_quest_game_play_count", 1);
        counters.AddValue("weekly_quest_game_play_count", 1);
        counters.AddValue("permanent_quest_energy_accumulated_use", cost);
        Hub.SpendEnergy(cost);

        var loop = Loop;
        // Time stops and the running tweens are killed before the transition is shown; killing
        // them afterwards could also end tweens the transition had started.
        TimeScale.Set(0f);
        loop.Tweens.KillAll();
        AlertUI.Hide();
        Transition.Instance?.Show(() =>
        {
            // Runs when the transition calls back: effects go back to their pools before the scene
            // load is requested, and time runs again for the battle.
            loop.Pools.DespawnAll("fx");
            loop.Scenes.LoadAsync(BattleScene);
            TimeScale.Set(1f);
        });
    }
}
