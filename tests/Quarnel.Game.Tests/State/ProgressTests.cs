/*
 * Tests the progress that builds up over many sessions: attendance, quests, chapters, the pass and
 * the account level. The models are taken from a loaded hub because they lean on one another:
 * quest claims write counters, pass claims and level-ups pay into the wallet, pass levels follow
 * the account level and attendance reads the server clock. The tests move time by setting that
 * clock.
 */
using Quarnel.Game.Core.Clock;
using Quarnel.Game.State;
using Quarnel.Game.State.Models;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.Tests.State;

[Collection(GameStaticsCollection.Name)]
public sealed class ProgressTests
{
    /// <summary>
    /// Gives milliseconds since the Unix epoch, the unit of the server clock.
    /// </summary>
    private static double Utc(int year, int month, int day, int hour = 0) =>
        (new DateTime(year, month, day, hour, 0, 0, DateTimeKind.Utc) - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>
    /// Calendar dates count, not spans of 24 hours: 23:00 to midnight is one hour but one day, and
    /// 10 March 01:00 to 13 March 00:00 is 71 hours but three days. The last row crosses 29
    /// February.
    /// </summary>
    [Theory]
    [InlineData(2026, 3, 10, 23, 2026, 3, 10, 23, 0)]
    [InlineData(2026, 3, 10, 23, 2026, 3, 11, 0, 1)]
    [InlineData(2026, 3, 10, 1, 2026, 3, 13, 0, 3)]
    [InlineData(2024, 12, 31, 12, 2025, 1, 1, 0, 1)]
    [InlineData(2024, 2, 28, 12, 2024, 3, 1, 0, 2)]
    public void Attendance_days_count_whole_utc_calendar_days_since_the_first_login(
        int y0, int m0, int d0, int h0, int y1, int m1, int d1, int h1, int days) =>
        Assert.Equal(days, AttendanceData.DayCount(Utc(y0, m0, d0, h0), Utc(y1, m1, d1, h1)));

    [Fact]
    public void Attendance_is_claimed_one_day_after_another_and_missed_days_are_only_delayed()
    {
        using var h = new HubHarness();
        var hub = h.Load();
        var attendance = hub.GetAttendanceData();
        Assert.True(attendance.CanClaim(0));
        Assert.False(attendance.CanClaim(1));
        attendance.RecordClaim(0, ServerClock.Now());
        Assert.False(attendance.HasClaimable());
        ServerClock.SetNow(StateSpec.Now + (3 * StateSpec.Day));
        // Day 3 has been reached but cannot be claimed while days 1 and 2 are outstanding. The
        // loop then claims all three at the same clock time, so a missed day is not lost.
        Assert.True(attendance.IsDayOpen(3));
        Assert.False(attendance.CanClaim(3));
        for (var day = 1; day <= 3; day++)
        {
            Assert.True(attendance.CanClaim(day));
            attendance.RecordClaim(day, ServerClock.Now());
        }
        Assert.True(attendance.IsDayClaimed(3));
        // Open means reached and not yet claimed, so the claim closes the day.
        Assert.False(attendance.IsDayOpen(3));
        Assert.False(attendance.HasClaimable());
        Assert.Equal(3 * StateSpec.Day, attendance.Elapsed());
    }

    [Fact]
    public void Quest_claims_count_and_the_complete_all_quests_count_twice()
    {
        using var h = new HubHarness();
        var hub = h.Load();
        var quests = hub.GetQuestClearData();
        var counters = hub.GetGamePlayData();
        quests.MarkClaimed(1, 1);
        quests.MarkClaimed(1, 2);
        quests.MarkClaimed(2, 9);
        // One claim of type 4 adds 2 to its counter and is not remembered as claimed, unlike types
        // 1 and 2, which add 1 and are remembered.
        quests.MarkClaimed(4, 1);
        Assert.Equal(2, counters.GetValue("daily_quest_daily_complete"));
        Assert.Equal(1, counters.GetValue("weekly_quest_weekly_complete"));
        Assert.Equal(2, counters.GetValue("permanent_quest_weekly_complete_all"));
        Assert.True(quests.IsClaimed(1, 2));
        Assert.False(quests.IsClaimed(4, 1));
        // Clears the weekly claims and leaves the daily ones alone.
        quests.ResetWeekly(counters);
        Assert.False(quests.IsClaimed(2, 9));
        Assert.True(quests.IsClaimed(1, 1));
    }

    [Theory]
    [InlineData(1, 95.7, 0, 95, 1, 0, 1)]
    [InlineData(1, 120, 1, 120, 1, 1, 2)]
    public void A_battle_result_keeps_the_best_time_and_a_first_clear_moves_the_selection_on(
        int chapter, double seconds, int cleared, int record, int plays, int isCleared, int selected)
    {
        using var h = new HubHarness();
        var battle = h.Load().GetBattleData();
        // The cast cuts the fraction off, so 95.7 seconds are stored as 95.
        battle.RecordResult(chapter, (int)seconds, 1, cleared);
        var history = battle.FindHistory(chapter)!;
        Assert.Equal((record, plays, isCleared, selected), (history.Record, history.PlayCount, history.Cleared, battle.LastSelected));
        // The best time is the longest one, so 80 seconds do not replace the record. Clearing the
        // chapter a second time adds a play but does not move the selection again.
        battle.RecordResult(chapter, 80, 1, cleared);
        Assert.Equal((record, plays + 1, selected), (history.Record, history.PlayCount, battle.LastSelected));
    }

    [Fact]
    public void Chapters_unlock_one_after_another_and_the_selection_stops_at_the_last_chapter()
    {
        using var h = new HubHarness();
        var battle = h.Load().GetBattleData();
        Assert.True(battle.IsChapterUnlocked(1));
        Assert.False(battle.IsChapterUnlocked(2));
        Assert.Equal(1, battle.GetCurrentChapter());
        battle.RecordResult(1, 100, 1, 1);
        battle.RecordResult(2, 100, 1, 1);
        // An attempt without a clear does not move progress: the current chapter stays at 2, the
        // last one cleared. Chapter 3 is open because 2 is cleared, and 4 stays locked.
        battle.RecordResult(3, 50, 1, 0);
        Assert.Equal(2, battle.GetCurrentChapter());
        Assert.True(battle.IsChapterUnlocked(3));
        Assert.False(battle.IsChapterUnlocked(4));
        for (var c = 3; c <= 5; c++)
        {
            battle.RecordResult(c, 100, 1, 1);
        }
        // Clearing chapter 4 selects 5, and clearing 5 has no later chapter to move to.
        Assert.Equal(5, battle.LastSelected);
        var raised = 0;
        // Subscribed after the battle results, so it counts just the explicit selection below.
        BattleData.OnSelectedChapterChanged += () => raised++;
        battle.SetLastSelected(2);
        Assert.Equal((2, 1), (battle.LastSelected, raised));
    }

    [Fact]
    public void Pass_levels_are_reached_by_account_level_and_each_track_claims_once()
    {
        using var h = new HubHarness();
        var hub = h.Load();
        var pass = hub.GetBattlePassData();
        // Account level 5 is enough for pass level 3 but not for 4.
        hub.GetProfileData().Level = 5;
        Assert.True(pass.IsLevelReached(3));
        Assert.False(pass.IsLevelReached(4));
        Assert.False(pass.IsLevelReached(0));
        Assert.False(pass.IsLevelReached(6));
        pass.ClaimFree(3);
        pass.ClaimFree(3);
        // Level 4 is not reached and level 3 was already taken, so just one claim pays its 300
        // gold.
        pass.ClaimFree(4);
        Assert.Equal([3], pass.FreeRewarded);
        Assert.Equal(300, hub.GetCurrencyData().GetGold());
        Assert.Equal("popup_reward_title_default", PopupRewards.titleKey);
        // Without the premium pass the claim does nothing and is not recorded, so the same level
        // can still be claimed once the pass is granted.
        pass.ClaimPremium(1);
        Assert.Empty(pass.PremiumRewarded);
        RewardItem.Create("pass_premium", 1).Grant("shop");
        pass.ClaimPremium(1);
        Assert.Equal([1], pass.PremiumRewarded);
        // The 2000 jewels are above the ceiling of 1000 and arrive in full, since the premium
        // track is exempt.
        Assert.Equal(2000, hub.GetCurrencyData().GetJewel());
    }

    [Fact]
    public void A_free_track_jewel_above_the_ceiling_is_refused_while_the_level_stays_claimed()
    {
        // Makes the free reward of pass level 1 one jewel larger than the ceiling.
        using var h = new HubHarness(tweak: spec => (spec.Pass[0].reward_type_free, spec.Pass[0].reward_value_free) = ("jewel", 1001));
        var hub = h.Load();
        hub.GetBattlePassData().ClaimFree(1);
        // The claim is recorded even though its grant is refused, so the level does not become
        // claimable again.
        Assert.True(hub.GetBattlePassData().IsFreeRewarded(1));
        Assert.Equal(0, hub.GetCurrencyData().GetJewel());
        Assert.Equal(1, hub.GetGamePlayData().GetValue("massive_jewel_acquisition"));
    }

    [Fact]
    public void Levelling_the_account_spends_experience_level_by_level_and_lists_each_levels_rewards()
    {
        using var h = new HubHarness();
        var hub = h.Load();
        // Exactly 100 + 200 + 300 + 400, so one call climbs four levels and leaves no experience
        // over.
        hub.AddExp(1000);
        Assert.True(hub.GetProfileData().LevelUp());
        // Levels 1 to 4 need 100, 200, 300 and 400.
        Assert.Equal((5, 0), (hub.GetProfileData().Level, hub.GetCurrencyData().GetExp()));
        Assert.Equal((40, 4), (hub.GetCurrencyData().GetJewel(), hub.GetCurrencyData().GetStatPoint()));
        // Rewards of the four levels are merged by currency: 4 × 10 jewels and 4 × 1 statistic
        // point make two entries, not eight.
        Assert.Equal([(CurrencyType.Jewel, 40), (CurrencyType.StatPoint, 4)],
            PopupRewards.rewardCurrencies.Select(r => (r.Type, r.Amount)));
        Assert.False(hub.GetProfileData().LevelUp());
        hub.AddExp(500);
        Assert.True(hub.GetProfileData().LevelUp());
        Assert.Equal(500, hub.GetCurrencyData().GetGold());
    }

    [Fact]
    public void The_last_account_level_gains_nothing_whatever_the_experience()
    {
        using var h = new HubHarness();
        var hub = h.Load();
        // No level follows 100, so LevelUp returns false however much experience is held.
        hub.GetProfileData().Level = 100;
        hub.AddExp(1_000_000);
        Assert.False(hub.GetProfileData().LevelUp());
        Assert.Equal(100, hub.GetProfileData().Level);
    }
}
