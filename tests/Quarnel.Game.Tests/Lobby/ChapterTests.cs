/*
 * Covers the chapter chooser, the rule text of a chapter and the chapter reward popup. Progress is
 * made with RecordResult on the battle data, either before the lobby opens or while a popup is
 * showing, and the tests then call the popups' click handlers directly. The chooser keeps its own
 * shownChapter while browsing and writes LastSelected only when a chapter is entered. The reward
 * popup moves LastRewardedId forward one claim at a time, and that number decides which reward
 * comes next and whether the badge is lit.
 */
using Quarnel.Engine.Platform;
using Quarnel.Engine.Rendering;
using Quarnel.Game.State;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Common.Widgets;
using Quarnel.Game.UI.Progression;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.Tests.Lobby;

/// <summary>
/// Chapter choice and chapter rewards over the small specification: five chapters; rewards of chapter 1 at 60 s
/// (300 gold) and at 120 s with the boss beaten (50 jewels and an epic scroll).
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ChapterTests
{
    /// <summary>
    /// Opens the popup through the manager and lets half a second pass before handing it over, so
    /// that callers read the chooser after it has been laid out for the selected chapter.
    /// </summary>
    private static PopupSelectChapter OpenChooser(LobbyHarness lobby)
    {
        PopupManager.Open(PopupType.SelectChapter);
        lobby.Seconds(0.5);
        return (PopupSelectChapter)lobby.Popups.GetPopup(PopupType.SelectChapter);
    }

    [Fact]
    public void The_chooser_browses_open_chapters_refuses_locked_ones_and_enters_the_chosen_one()
    {
        using var lobby = new LobbyHarness(prepare: hub =>
        {
            hub.GetBattleData().RecordResult(1, 100, 1, 1);
            hub.GetBattleData().SetLastSelected(1);
        });
        var chooser = OpenChooser(lobby);
        Assert.Equal(1, chooser.shownChapter);
        Assert.False(chooser.prevButton!.GameObject.ActiveSelf);
        // The five pictures are a window centred on the shown chapter. At chapter 1 the two slots
        // on the left have no chapter and are hidden, and the rest hold chapters 1, 2 and 3.
        // Chapter 3 is still locked, so it is drawn black.
        Assert.Equal([false, false, true, true, true], chooser.chapterImages.Select(i => i!.GameObject.ActiveSelf));
        Assert.Equal([Color.White, Color.White, new Color(0f, 0f, 0f, 1f)], chooser.chapterImages.Skip(2).Select(i => i!.Color));

        chooser.OnClickNext();
        Assert.Equal(2, chooser.shownChapter);
        // Chapter 2 has not been cleared, so chapter 3 stays locked: the step is refused with a
        // toast and the chooser remains at 2.
        chooser.OnClickNext();
        Assert.Equal((2, "need_clear_chapter_current"), (chooser.shownChapter, lobby.Toast));

        lobby.Hub.GetBattleData().RecordResult(2, 100, 1, 1);
        lobby.Hub.GetBattleData().RecordResult(3, 100, 1, 1);
        lobby.Hub.GetBattleData().RecordResult(4, 100, 1, 1);
        // Three steps lead from 2 to 5; the two extra ones prove that the chooser stops at the
        // last chapter. There the two slots on the right are the hidden ones.
        for (var i = 0; i < 5; i++)
        {
            chooser.OnClickNext();
        }
        Assert.Equal(5, chooser.shownChapter);
        Assert.False(chooser.nextButton!.GameObject.ActiveSelf);
        Assert.Equal([true, true, true, false, false], chooser.chapterImages.Select(i => i!.GameObject.ActiveSelf));

        chooser.OnClickEnter();
        Assert.Equal(5, lobby.Hub.GetBattleData().LastSelected);
        Assert.False(lobby.IsOpen(PopupType.SelectChapter));
        Assert.Equal(5, lobby.BattleScreen.SelectedChapter);
    }

    [Fact]
    public void Entering_a_locked_chapter_is_refused_and_a_choice_past_the_last_chapter_opens_on_the_last()
    {
        // The stored choice of 6 lies past the five chapters, so the chooser shows 5 instead. No
        // chapter has been cleared, so entering 5 is refused, and the stored 6 must survive
        // because only a successful entry writes it.
        using var lobby = new LobbyHarness(prepare: hub => hub.GetBattleData().SetLastSelected(6));
        var chooser = OpenChooser(lobby);
        Assert.Equal(5, chooser.shownChapter);
        chooser.OnClickEnter();
        Assert.Equal("cannot_enter_chapter_locked", lobby.Toast);
        Assert.True(lobby.IsOpen(PopupType.SelectChapter));
        Assert.Equal(6, lobby.Hub.GetBattleData().LastSelected);
    }

    /// <summary>
    /// Chapters 7 and 19 are twelve apart and share one rule, so rules repeat in cycles of twelve.
    /// Chapter 12 lists the name keys of the upgrades concerned, and chapter 4 yields its bare text
    /// key.
    /// </summary>
    [Theory]
    [InlineData(7, "Heat weakens Snow, Ice Meteor, Ice Grenade and Fairy C.")]
    [InlineData(19, "Heat weakens Snow, Ice Meteor, Ice Grenade and Fairy C.")]
    [InlineData(12, "Storm: upgrade_data_name_5 upgrade_data_name_12 upgrade_data_name_1008 upgrade_data_name_1013 upgrade_data_name_1014 upgrade_data_name_1016")]
    [InlineData(3, "Heavy ground.")]
    [InlineData(4, "battle_chapter_stat_4")]
    public void A_chapter_rule_names_the_upgrades_it_weakens(int chapter, string rule) =>
        Assert.Equal(rule, RuleOf(chapter));

    /// <summary>
    /// The rule is asked for directly, so chapter numbers beyond the five of the specification can
    /// be tried. The harness is alive during the call, but its lobby is never opened.
    /// </summary>
    private static string RuleOf(int chapter)
    {
        using var lobby = new LobbyHarness(open: false);
        return PopupSelectChapter.GetChapterStat(chapter);
    }

    /// <summary>
    /// How far chapter 1 has been played. NoHistory matches no case in the switch and records
    /// nothing; the others stand for 30 seconds, 150 seconds without the boss, and 150 seconds with
    /// it beaten.
    /// </summary>
    public enum Progress
    {
        NoHistory,
        Short,
        TimeWithoutBoss,
        Cleared,
    }

    [Theory]
    [InlineData(Progress.NoHistory, 0, "popup_chapter_reward_failed_to_claim")]
    [InlineData(Progress.Short, 0, "popup_chapter_reward_failed_to_claim")]
    [InlineData(Progress.TimeWithoutBoss, 1, "popup_chapter_reward_failed_to_claim_boss_kill")]
    [InlineData(Progress.Cleared, 2, "")]
    public void Chapter_rewards_are_claimed_in_order_once_each_and_the_boss_kill_row_waits_for_the_clear(Progress progress, int claimable, string refusal)
    {
        using var lobby = new LobbyHarness(prepare: hub =>
        {
            var battle = hub.GetBattleData();
            switch (progress)
            {
                case Progress.Short:
                    battle.RecordResult(1, 30, 0, 0);
                    break;
                case Progress.TimeWithoutBoss:
                    battle.RecordResult(1, 150, 0, 0);
                    break;
                case Progress.Cleared:
                    battle.RecordResult(1, 150, 1, 1);
                    break;
            }
        });
        PopupManager.Open(PopupType.ChapterReward);
        var popup = (PopupChapterReward)lobby.Popups.GetPopup(PopupType.ChapterReward);
        // Two rewards exist, so a third attempt shows that nothing is paid twice. A round that
        // leaves LastRewardedId unchanged was refused and ends the loop; with 150 seconds and no
        // boss, the first claim pays 300 gold and the second is turned down.
        for (var i = 0; i < 3; i++)
        {
            var before = lobby.Hub.GetBattleData().LastRewardedId;
            popup.OnClickClaim();
            if (lobby.IsOpen(PopupType.Rewards))
            {
                lobby.Popups.Close(PopupType.Rewards);
            }
            if (lobby.Hub.GetBattleData().LastRewardedId == before)
            {
                break;
            }
        }
        // Reward ids count up from 1, so the last rewarded id equals the number of claims that
        // succeeded. The balances confirm that each was paid just once.
        Assert.Equal(claimable, lobby.Hub.GetBattleData().LastRewardedId);
        Assert.Equal(claimable >= 1 ? 300 : 0, lobby.Hub.GetCurrencyData().GetGold());
        Assert.Equal(claimable >= 2 ? 50 : 0, lobby.Hub.GetCurrencyData().GetJewel());
        Assert.Equal(claimable >= 2 ? 1 : 0, lobby.Hub.GetCurrencyData().GetBalance(CurrencyType.EpicScroll));
        if (refusal.Length > 0)
        {
            Assert.Equal(refusal, lobby.Toast);
        }
        Assert.False(PopupChapterReward.CanClaimChapterReward());
    }

    [Fact]
    public void A_claim_shows_the_chapter_reward_title_lights_the_badge_until_taken_and_the_last_row_leaves_an_empty_chest()
    {
        using var lobby = new LobbyHarness(prepare: hub => hub.GetBattleData().RecordResult(1, 150, 1, 1));
        Assert.True(RedDot.GetValue("lobby/chapter_reward/claim"));
        PopupManager.Open(PopupType.ChapterReward);
        lobby.Seconds(1);
        var popup = (PopupChapterReward)lobby.Popups.GetPopup(PopupType.ChapterReward);
        Assert.Equal(["Chapter 1", "01:00", "Best 02:30"], [popup.chpaterNameText!.Value, popup.targetTimeText!.Value, popup.myBestTimeText!.Value]);
        // The best time of 150 seconds is beyond the 60 second target, and the gauge stops at full
        // instead of passing 1.
        Assert.Equal(1f, popup.gaugeImage!.FillAmount);
        Assert.True(popup.boxOpened!.ActiveSelf);

        popup.OnClickClaim();
        Assert.Equal("popup_reward_title_chapter_reward", ((PopupRewards)lobby.Popups.GetPopup(PopupType.Rewards))._title!.Value);
        lobby.Popups.Close(PopupType.Rewards);
        // The second claim takes the last reward. With nothing left to aim for, the badge goes
        // out, the gauge empties, the closed box replaces the opened one and the reward cells
        // disappear.
        popup.OnClickClaim();
        lobby.Popups.Close(PopupType.Rewards);
        lobby.Seconds(1);
        Assert.False(RedDot.GetValue("lobby/chapter_reward/claim"));
        Assert.Equal(0f, popup.gaugeImage.FillAmount);
        Assert.True(popup.boxImage!.ActiveSelf);
        Assert.False(popup.boxOpened.ActiveSelf);
        Assert.All(popup.cells, c => Assert.False(c.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_claim_while_offline_is_refused()
    {
        using var lobby = new LobbyHarness(prepare: hub => hub.GetBattleData().RecordResult(1, 150, 1, 1));
        lobby.Reachability.Status = NetStatus.PendingVerification;
        // The popup is fetched without being opened and its handler called directly, so the
        // refusal must come from the claim itself. The reward was earned, which leaves the
        // connection as the only reason to refuse.
        var popup = (PopupChapterReward)lobby.Popups.GetPopup(PopupType.ChapterReward);
        popup.OnClickClaim();
        Assert.Equal(("net_err", 0), (lobby.Toast, lobby.Hub.GetBattleData().LastRewardedId));
    }
}
