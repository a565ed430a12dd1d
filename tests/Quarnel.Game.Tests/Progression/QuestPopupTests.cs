/*
 * Checks which quests the popup lists and in what order, what a claim pays or why it is refused,
 * and how daily and weekly progress is forgotten as the server clock moves on. Each test opens a
 * lobby whose counters were set beforehand, acts through the popup's rows and tabs, and reads back
 * the list, the toast, the wallet or the saved record. Progress lives in string-keyed counters
 * that carry a daily, weekly or permanent prefix, while claims are kept as quest ids per group.
 * Because the popup is opened after the counters are set, its first list already reflects them.
 */
using Quarnel.Engine.Platform;
using Quarnel.Engine.UI;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.Net.Spec.Rows;
using Quarnel.Game.State;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.Tests.Lobby;
using Quarnel.Game.Tests.State;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Progression.Quests;

namespace Quarnel.Game.Tests.Progression;

/// <summary>
/// The quest popup over the small specification with a second daily battle quest (five plays) and a second
/// permanent gold quest (20,000): daily 1 "complete 2 dailies", 2 "play 2", 3 "log in", 4 "play 5"; weekly 9
/// and 10; permanent 20 and 21.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class QuestPopupTests
{
    /// <summary>
    /// The extra quests share their condition with an existing one but have a higher goal, which is
    /// what makes the "next goal" behaviour visible. The caller's preparation is handed over with
    /// them, and only then is the popup opened and given 20 frames.
    /// </summary>
    private static LobbyHarness Open(Action<UserDataManager>? prepare = null)
    {
        var lobby = ProgressionLobby.Open(spec =>
        {
            spec.Quests.Add(new QuestSpec { id = 4, group = 1, condition_key = "quest_game_play_count", condition_value = 5, reward_type = "gold", reward_count = 3000 });
            spec.Quests.Add(new QuestSpec { id = 21, group = 3, condition_key = "quest_gold_accumulated_acquisition", condition_value = 20000, reward_type = "jewel", reward_count = 300 });
        }, prepare);
        lobby.Popups.OpenPopup(PopupType.Quest);
        lobby.Frames(20);
        return lobby;
    }

    private static PopupQuest Popup(LobbyHarness lobby) => (PopupQuest)lobby.Popups.GetPopup(PopupType.Quest);

    private static int[] Ids(PopupQuest popup) => [.. popup.Listed.Select(q => q.id)];

    /// <summary>
    /// Inactive row elements are skipped, since one may be left over from an earlier list. Throws
    /// if the quest has no visible row.
    /// </summary>
    private static QuestUIElement Row(PopupQuest popup, int id) =>
        popup._questUIElements.First(r => r.GameObject.ActiveSelf && r.Quest!.id == id);

    /// <summary>
    /// Compares the sprite by reference with the one the resource manager hands out, so it tells
    /// which look the button has without inspecting any pixels.
    /// </summary>
    private static bool Positive(QuestUIElement row) =>
        ReferenceEquals(row._buttonComplete!.GetComponent<Image>()!.Sprite, ResourceManager.Instance.GetButtonSprite(ButtonLook.Positive));

    [Fact]
    public void Each_condition_lists_its_first_unclaimed_quest_complete_ones_first_and_a_claim_moves_it_to_its_next_goal()
    {
        // Two plays meet the goal of quest 2 but not the five of quest 4, which shares its
        // condition.
        using var lobby = Open(hub => hub.GetGamePlayData().SetValue("daily_quest_game_play_count", 2));
        var popup = Popup(lobby);
        // Quest 4 is missing because only the first unclaimed quest of a condition is listed, and
        // that is quest 2. Quest 2 leads because it is complete.
        Assert.Equal([2, 3, 1], Ids(popup));
        Assert.Equal(3, popup._questUIElements.Count(r => r.GameObject.ActiveSelf));
        var play = Row(popup, 2);
        Assert.Equal(("2/2", true, true, false), (play._valueText!.Value, Positive(play), play.redDot!.ActiveSelf, play.blockClaimed!.ActiveSelf));
        var daily = Row(popup, 1);
        Assert.Equal(("0/2", false, false), (daily._valueText!.Value, Positive(daily), daily.redDot!.ActiveSelf));
        // The gauge follows progress over goal: 0/2 gives width 0, and 2/2 gives the full width of
        // its background.
        Assert.Equal(0f, daily._gauge!.SizeDelta.X);
        Assert.Equal(play._guageBackground!.Size.X, play._gauge!.SizeDelta.X, 0.01f);

        var gold = lobby.Hub.GetCurrencyData().GetGold();
        lobby.Tap(play._buttonComplete!);
        Assert.Equal(gold + 1000, lobby.Hub.GetCurrencyData().GetGold());
        Assert.Equal(["Gold 1000"], ProgressionLobby.Listed());
        Assert.Equal("popup_reward_title_quest", RewardTitle(lobby));
        // Claiming a daily quest counts towards quest 1, which therefore moves from 0/2 to 1/2
        // below.
        Assert.Equal(1, lobby.Hub.GetGamePlayData().GetValue("daily_quest_daily_complete"));
        ProgressionLobby.CloseRewards(lobby);

        // The next battle quest takes the condition's place; the claimed one stays, covered, at the end.
        Assert.Equal([3, 1, 4, 2], Ids(popup));
        Assert.Equal("1/2", Row(popup, 1)._valueText!.Value);
        Assert.True(Row(popup, 2).blockClaimed!.ActiveSelf);
        lobby.Tap(Row(popup, 2)._buttonComplete!);
        Assert.Equal("popup_quest_claim_failed_already", lobby.Toast);
        // Quest 4 stands at 2 of 5 plays, so its refusal has another reason than that of the
        // claimed quest 2. Neither attempt may pay, hence the unchanged gold and the closed
        // rewards popup.
        lobby.Tap(Row(popup, 4)._buttonComplete!);
        Assert.Equal("popup_quest_claim_failed_not_yet", lobby.Toast);
        Assert.Equal(gold + 1000, lobby.Hub.GetCurrencyData().GetGold());
        Assert.False(lobby.IsOpen(PopupType.Rewards));

        lobby.State.Settle();
        // Reads the last record the server received after saving has settled; it must list quest 2
        // alone among the daily claims.
        var saved = UserData.Parse(lobby.State.Server.SavedRecords[^1]);
        Assert.Equal([2], saved._questClearData._dailyQuest);
    }

    [Fact]
    public void A_claimed_permanent_quest_leaves_the_list_and_the_tabs_show_which_one_is_open()
    {
        // 6,000 gold is enough for quest 20 but not for the 20,000 of quest 21, so the second one
        // appears with partial progress once the first is claimed.
        using var lobby = Open(hub => hub.GetGamePlayData().SetValue("permanent_quest_gold_accumulated_acquisition", 6000));
        var popup = Popup(lobby);
        lobby.Tap(popup._buttonPermanant!);
        Assert.Equal(QuestTab.Permanant, popup.tab);
        Assert.Equal("popup_quest_title_permanant", popup._titleText!.Value);
        // Only the open tab's button has the positive look; the order is daily, weekly, permanent.
        Assert.Equal(
            [ResourceManager.Instance.GetButtonSprite(ButtonLook.Disabled), ResourceManager.Instance.GetButtonSprite(ButtonLook.Disabled), ResourceManager.Instance.GetButtonSprite(ButtonLook.Positive)],
            new[] { popup._buttonDaily!, popup._buttonWeekly!, popup._buttonPermanant! }.Select(b => b.GetComponent<Image>()!.Sprite));
        Assert.Equal([20], Ids(popup));
        lobby.Tap(Row(popup, 20)._buttonComplete!);
        Assert.Equal(["Jewel 100"], ProgressionLobby.Listed());
        ProgressionLobby.CloseRewards(lobby);
        // Unlike a claimed daily quest, which stays covered at the end of its list, a claimed
        // permanent quest drops out altogether.
        Assert.Equal([21], Ids(popup));
        Assert.Equal("6000/20000", Row(popup, 21)._valueText!.Value);
    }

    [Fact]
    public void Without_a_verified_connection_a_claim_is_refused()
    {
        using var lobby = Open(hub => hub.GetGamePlayData().SetValue("daily_quest_game_play_count", 2));
        // Changed only after the popup is open with a claimable quest (2/2), so the connection is
        // the one thing that can stop the claim.
        lobby.Reachability.Status = NetStatus.PendingVerification;
        var popup = Popup(lobby);
        Row(popup, 2).OnClickComplete();
        Assert.Equal("net_err", lobby.Toast);
        // The first argument is the quest group and the second the quest id: group 1 is daily,
        // group 2 weekly.
        Assert.False(lobby.Hub.GetQuestClearData().IsClaimed(1, 2));
    }

    [Fact]
    public void On_the_server_clock_midnight_forgets_the_daily_claims_and_progress_and_a_week_on_the_weekly_ones()
    {
        using var lobby = Open(hub =>
        {
            var counters = hub.GetGamePlayData();
            counters.SetValue("daily_quest_game_play_count", 2);
            counters.SetValue("weekly_quest_game_play_count", 10);
            hub.GetQuestClearData()._dailyQuest.Add(2);
            hub.GetQuestClearData()._weeklyQuest.Add(10);
        });
        var popup = Popup(lobby);
        var hub = lobby.Hub;
        // The countdown fixes the starting point: midnight is fourteen hours away, which is why
        // the clock offsets below are built on 14 hours.
        Assert.Equal("14:00:00", popup.dayRemained!.Value);
        Assert.Equal([3, 1, 4, 2], Ids(popup));

        // 23:59:59 of the first day: nothing yet.
        ProgressionLobby.ClockAt((14 * StateSpec.Hour) - 1000);
        lobby.Seconds(1.1);
        Assert.True(hub.GetQuestClearData().IsClaimed(1, 2));
        Assert.Equal("00:00:00", popup.dayRemained.Value);

        // One second past midnight. Daily claims and counters are gone, while the weekly ones must
        // survive this boundary.
        ProgressionLobby.ClockAt((14 * StateSpec.Hour) + 1000);
        lobby.Seconds(1.1);
        Assert.False(hub.GetQuestClearData().IsClaimed(1, 2));
        Assert.Equal(0, hub.GetGamePlayData().GetValue("daily_quest_game_play_count"));
        Assert.True(hub.GetQuestClearData().IsClaimed(2, 10));
        Assert.Equal(10, hub.GetGamePlayData().GetValue("weekly_quest_game_play_count"));
        // The list is rebuilt explicitly before it is read. With no plays and no claim left, quest
        // 2 is again the first of its condition at 0/2, and quest 4 is hidden behind it.
        popup.BuildList();
        Assert.Equal([3, 1, 2], Ids(popup));
        Assert.Equal("0/2", Row(popup, 2)._valueText!.Value);

        // The week ends seven days after the midnight of the day it began.
        ProgressionLobby.ClockAt((14 * StateSpec.Hour) + (6 * StateSpec.Day) + 1000);
        // The first midnight closes day one and six more days complete the week, so the offset is
        // 14 hours plus 6 days, and one second to be past it.
        lobby.Seconds(1.1);
        Assert.False(hub.GetQuestClearData().IsClaimed(2, 10));
        Assert.Equal(0, hub.GetGamePlayData().GetValue("weekly_quest_game_play_count"));
        lobby.Tap(popup._buttonWeekly!);
        Assert.Equal([9, 10], Ids(popup));
        Assert.Equal(popup.weekRemained!.Value, hub.WeeklyResetCountdown);
    }

    /// <summary>
    /// The title belongs to the rewards popup, so it is read before that popup is closed.
    /// </summary>
    private static string RewardTitle(LobbyHarness lobby) =>
        ((Game.UI.Shop.PopupRewards)lobby.Popups.GetPopup(PopupType.Rewards))._title!.Value;
}
