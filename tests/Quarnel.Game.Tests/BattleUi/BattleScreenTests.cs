/*
 * Opens the pause, revive and chapter result popups over a running battle and follows each choice
 * to its effect on game state, saved counters, reserved rewards or the active scene. The tests do
 * not play a run to its end: they set the static game state, time scale, gold or time by hand and
 * then open the popup, with OpenRevive and OpenPaidRevive doing this for deaths. Adverts, network
 * and analytics are scripted or recording doubles taken from SystemServices for the harness's
 * loop. Buttons are invoked directly, and frames are stepped wherever the effect arrives later.
 */
using Quarnel.Engine.Platform;
using Quarnel.Engine.Platform.TestDoubles;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core.Startup;
using Quarnel.Game.State;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.Tests.Battle;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.UI.Battle;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Lobby;

namespace Quarnel.Game.Tests.BattleUi;

/// <summary>The pause, revive and result screens driven on the small battle.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class BattleScreenTests
{
    private static PopupManager Manager => PopupManager.Instance;

    /// <summary>
    /// The popup object outlives one opening: tests keep the reference and read it again after the
    /// popup has closed and reopened. The cast throws if the kind is registered with another type.
    /// </summary>
    private static T Popup<T>(PopupType kind) where T : Popup => (T)Manager.GetPopup(kind);

    /// <summary>
    /// The cast relies on the harness running with the scripted double, whose Status a test can
    /// change in the middle of a battle.
    /// </summary>
    private static ScriptedReachability Net(BattleHarness battle) => (ScriptedReachability)SystemServices.For(battle.Host.Loop).Reachability;

    [Fact]
    public void Pause_lists_the_upgrades_by_damage_dealt_and_giving_up_after_yes_returns_to_the_lobby()
    {
        using var battle = new BattleHarness();
        battle.Frames(3);
        var stats = World.GetHeroData()!;
        stats.ApplyUpgrade(UpgradeData.Lookup(2, 1)!);
        stats.ApplyUpgrade(UpgradeData.Lookup(103, 1)!);
        Assert.True(battle.RunUntil(() => Enemy.GetAllEnemies().Count > 0, 5));
        battle.Seconds(0.5);
        var enemy = Enemy.GetAllEnemies()[0];
        // Damage is applied straight to the enemy and credited to Rocket, so the damage order has
        // at least one large entry without waiting for a shot to land.
        enemy.ApplyDamage(WeaponKind.Rocket, 5000, 0f, true, 0);

        PopupManager.Open(PopupType.Pause);
        battle.Frames(1);
        var pause = Popup<PopupPause>(PopupType.Pause);
        Assert.Equal(0f, battle.Host.Loop.Time.TimeScale);
        Assert.True(pause.buttonLobby!.GameObject.ActiveSelf);
        var shown = pause.graphs.Where(g => g.cellRoot!.ActiveSelf).ToList();
        // Two upgrades were applied above, so a count of three also needs one that the hero
        // already had.
        Assert.True(shown.Count >= 3);
        // OrderByDescending is stable: upgrades with equal damage, such as several at 0, keep
        // their order in upgradeDatas, and the popup has to break ties the same way.
        var byDamage = stats.upgradeDatas.OrderByDescending(u => Enemy.GetAccDamageAmount(u.Kind)).Select(u => "upgrade_data_name_" + u.Id);
        Assert.Equal(byDamage, shown.Select(g => g.nameText!.Value));
        // The top row is the measure for the others, so its gauge fills the whole background,
        // within one unit.
        Assert.Equal(shown[0].gaugeBg!.Size.X, shown[0].gauge!.SizeDelta.X, 1f);
        Assert.True(Enemy.GetAccDamageAmount(WeaponKind.Rocket) >= 5000);
        // Upgrade 103 is listed by name, but its row hides the gauge background.
        Assert.Contains(shown, g => g.nameText!.Value == "upgrade_data_name_103" && !g.gaugeBg!.GameObject.ActiveSelf);

        pause.buttonLobby.OnClick.Invoke();
        var ask = Popup<PopupAsk>(PopupType.Ask);
        Assert.True(Manager.IsPopupOpened(PopupType.Ask));
        // Refusing must leave no trace, so the exit event is checked as absent here and as present
        // after the second, confirmed attempt.
        ask.OnClickNo();
        Assert.False(Manager.IsPopupOpened(PopupType.Ask));
        var analytics = (RecordingAnalytics)SystemServices.For(battle.Host.Loop).Analytics;
        Assert.DoesNotContain(analytics.Events, e => e.Name == "EXIT_CHAPTER");

        pause.buttonLobby.OnClick.Invoke();
        ask.OnClickOk();
        Assert.True(battle.RunUntil(() => battle.Host.Scenes.Active?.Name == "Lobby", 5));
        Assert.Contains(battle.EndLines, l => l.Contains("result quit", StringComparison.Ordinal));
        Assert.Contains(analytics.Events, e => e.Name == "EXIT_CHAPTER");
    }

    [Fact]
    public void The_first_death_ever_offers_only_the_free_revive_and_the_next_one_advert_and_jewels()
    {
        using var battle = new BattleHarness();
        battle.Frames(3);
        OpenRevive(battle);
        var revive = Popup<PopupRevive>(PopupType.Revive);
        Assert.True(revive.freeReviveButton!.GameObject.ActiveSelf);
        Assert.False(revive.adReviveButton!.GameObject.ActiveSelf);
        revive.freeReviveButton.OnClick.Invoke();
        Assert.False(Manager.IsPopupOpened(PopupType.Revive));
        Assert.Equal(GameState.IN_FIGHT, battle.State);
        // The free revive puts the fight back but is not added to the run's revive count.
        Assert.Equal(0, battle.Run.GetReviveCount());

        // The second death reuses the same popup object, so this also checks that its buttons are
        // chosen anew at each opening.
        OpenRevive(battle);
        Assert.False(revive.freeReviveButton.GameObject.ActiveSelf);
        Assert.True(revive.adReviveButton.GameObject.ActiveSelf);
        Assert.True(revive.jewelReviveButton!.GameObject.ActiveSelf);
        // The price is the 100 that ScreenSpec gives REVIVE_PRICE_JEWEL.
        Assert.Equal("x100", revive.jewelCostText!.Value);
    }

    [Fact]
    public void The_countdown_stands_still_while_an_advert_shows_goes_on_after_a_closed_one_and_ends_in_the_defeat()
    {
        using var battle = new BattleHarness();
        var ads = OpenPaidRevive(battle);
        var revive = Popup<PopupRevive>(PopupType.Revive);
        battle.Frames(30);
        revive.adReviveButton!.OnClick.Invoke();
        // Read after the click, when the advert already holds the countdown. The next 120 frames
        // are two seconds, and the value must not change at all.
        var during = revive.Remaining;
        battle.Frames(120);
        Assert.Equal(during, revive.Remaining);

        ads.End(AdResult.Closed);
        battle.Frames(2);
        Assert.False(revive.adInProgress);
        Assert.True(Manager.IsPopupOpened(PopupType.Revive));
        // About four and a half of the five seconds are left, so a limit of 6 is enough only if
        // the countdown resumes where it stopped instead of standing still.
        Assert.True(battle.RunUntil(() => !Manager.IsPopupOpened(PopupType.Revive), 6));
        Assert.True(Manager.IsPopupOpened(PopupType.ChapterResult));
        Assert.Equal(0, Popup<PopupChapterResult>(PopupType.ChapterResult).result);
        // Five seconds of real time passed on the countdown, besides the two the advert stood it still.
        Assert.InRange(battle.Host.Time.RealTime, 7.0, 7.2);
    }

    [Fact]
    public void A_rewarded_advert_revives_and_counts_the_advert_watch()
    {
        using var battle = new BattleHarness();
        var ads = OpenPaidRevive(battle);
        Popup<PopupRevive>(PopupType.Revive).adReviveButton!.OnClick.Invoke();
        ads.End(AdResult.Rewarded);
        // The popup acts on the reported outcome in a later frame, so the checks wait for two.
        battle.Frames(2);
        Assert.False(Manager.IsPopupOpened(PopupType.Revive));
        Assert.Equal(GameState.IN_FIGHT, battle.State);
        Assert.Equal(1, battle.Hub.GetGamePlayData().GetValueOrDefault("daily_quest_ad_watch", 0));
    }

    [Fact]
    public void A_clear_of_chapter_one_shows_gold_experience_and_the_first_piece_records_and_reserves_them_on_claim()
    {
        using var battle = new BattleHarness();
        battle.Frames(3);
        battle.Run.AddGold(120);
        // Some time has passed in the first three frames, so only the difference is added. The run
        // then stands at 480 seconds, the figure used for the expected experience.
        battle.Run.AddTime(480f - battle.Run.GetElapsedTime());
        StaticIntHolder.GameState = GameState.CLEAR;
        World.OpenResult(cleared: true);
        var result = Popup<PopupChapterResult>(PopupType.ChapterResult);
        var expected = PopupChapterResult.RunExperience(1, 480f);
        // Ties the popup's formula to the state model: 480 seconds in chapter 1 are worth exactly
        // one unit of experience.
        Assert.Equal(Quarnel.Game.State.Models.OfflineRewardData.ExpPerUnit(1), expected);

        // Assert.Collection needs exactly three rewards in this order: gold, experience,
        // equipment. The index 2 used further down depends on it.
        Assert.Collection(result.Rewards,
            r => Assert.Equal((CurrencyType.Gold, 120), (((Quarnel.Game.State.Rewards.CurrencyReward)r).Type, ((Quarnel.Game.State.Rewards.CurrencyReward)r).Amount)),
            r => Assert.Equal(expected, ((Quarnel.Game.State.Rewards.CurrencyReward)r).Amount),
            r => Assert.IsType<EquipmentItem>(r));
        // The clear is written to the history when the result opens, before anything is claimed.
        Assert.Equal(1, battle.Hub.GetBattleData().FindHistory(1)!.Cleared);
        // The piece is marked given only when the lobby grants it.
        Assert.False(battle.Hub.GetGamePlayData().HasKey(PopupChapterResult.FirstClearCounter));
        Assert.True(result.ignoreBackBlockClose);
        Assert.False(result.canCloseByEscape);

        // A claim while offline is refused without side effects: the popup stays open and nothing
        // is reserved, so the same button works once the network is verified.
        Net(battle).Status = NetStatus.Offline;
        result.OnClickClaim();
        Assert.True(Manager.IsPopupOpened(PopupType.ChapterResult));
        Assert.Empty(ReservedRewards.Pending);
        Net(battle).Status = NetStatus.NetVerified;
        result.OnClickClaim();
        Assert.Equal(3, ReservedRewards.Pending.Count);
        // The reserved piece carries the counter's name along, so whoever grants it can set the
        // counter at that moment.
        Assert.Equal(PopupChapterResult.FirstClearCounter, ReservedRewards.Pending[2].CounterWhenGranted);
        Assert.True(battle.RunUntil(() => battle.Host.Scenes.Active?.Name == "Lobby", 5));
    }

    [Fact]
    public void A_defeat_with_no_gold_gives_no_gold_cell_and_no_first_clear_piece()
    {
        using var battle = new BattleHarness();
        battle.Frames(3);
        World.OpenResult(cleared: false);
        var result = Popup<PopupChapterResult>(PopupType.ChapterResult);
        // Other rewards, such as experience, may still appear; only gold and equipment are ruled
        // out.
        Assert.DoesNotContain(result.Rewards, r => r is EquipmentItem || r is Quarnel.Game.State.Rewards.CurrencyReward { Type: CurrencyType.Gold });
        Assert.Equal("popup_chapter_result_desc_fail", result.descText!.Value);
    }

    /// <summary>A later death: the free revive is spent, so the advert and jewel offers show.</summary>
    private static ScriptedRewardedAds OpenPaidRevive(BattleHarness battle)
    {
        // The popup picks its offers when it opens, so the free revive has to be marked as spent
        // before OpenRevive.
        battle.Hub.GetGamePlayData().SetValue(PopupRevive.FreeReviveCounter, 1);
        GameEntry.Initialized = true;
        battle.Frames(3);
        OpenRevive(battle);
        return (ScriptedRewardedAds)SystemServices.For(battle.Host.Loop).Ads;
    }

    /// <summary>
    /// Puts the battle in the state of a death without killing the hero: fight stopped, time scale
    /// 0, popup open. One frame is stepped so the popup has run once. With scaled time at rest, its
    /// countdown can only move on real time.
    /// </summary>
    private static void OpenRevive(BattleHarness battle)
    {
        StaticIntHolder.GameState = GameState.STOP_FIGHT;
        Quarnel.Game.Core.Clock.TimeScale.Set(0f);
        PopupManager.Open(PopupType.Revive);
        battle.Frames(1);
    }
}
