/*
 * Checks when the daily and weekly periods of the player record end, what a reset clears and how
 * the hub words the time left. The tests set _lastDay or _lastWeek, pass a chosen time to
 * CheckDailyReset or CheckWeeklyReset, and read the stamp and the remaining time back. The
 * countdown tests go through the hub instead, moving ServerClock and running frames.
 */
using System.Globalization;
using Quarnel.Game.Core.Clock;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.State;

[Collection(GameStaticsCollection.Name)]
public sealed class ResetTests
{
    /// <summary>
    /// Converts UTC text to milliseconds since the Unix epoch, the unit of the record's stamps.
    /// Text without a zone is taken as UTC, so the result doesn't depend on the machine's time
    /// zone.
    /// </summary>
    private static double At(string utc) => (DateTime.Parse(utc, null, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal) - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>
    /// Midnight itself already belongs to the new day. One millisecond before it there is no reset
    /// and 00:00:00.001 is left; a check that resets returns zero instead of the time to the next
    /// midnight.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10T23:59:59", "2026-03-10T23:59:59", false, "00:00:01")]
    [InlineData("2026-03-10T23:59:59", "2026-03-11T00:00:00", true, "00:00:00")]
    [InlineData("2026-03-10T00:00:00", "2026-03-10T23:59:59.999", false, "00:00:00.001")]
    [InlineData("2026-03-10T08:00:00", "2026-03-13T12:00:00", true, "00:00:00")]
    [InlineData("2026-12-31T22:00:00", "2027-01-01T00:00:01", true, "00:00:00")]
    public void The_daily_reset_falls_at_midnight_utc(string last, string now, bool resets, string remaining)
    {
        using var h = new HubHarness();
        var record = h.Load().record!;
        record._lastDay = At(last);
        var left = record.CheckDailyReset(At(now));
        // A reset stamps the time of the check, not the midnight that was passed.
        Assert.Equal(resets ? At(now) : At(last), record._lastDay);
        Assert.Equal(TimeSpan.Parse(remaining, CultureInfo.InvariantCulture), left);
    }

    /// <summary>
    /// The week counts from the midnight before the last reset, not from its hour: a stamp of March
    /// 10 12:00 ends at March 17 00:00, five days and a half-day short of nothing but the full hour
    /// count.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10T12:00:00", "2026-03-16T23:59:59", false)]
    [InlineData("2026-03-10T12:00:00", "2026-03-17T00:00:00", true)]
    [InlineData("2026-03-10T00:00:00", "2026-04-30T05:00:00", true)]
    public void The_weekly_reset_falls_seven_days_after_the_midnight_of_the_last_one(string last, string now, bool resets)
    {
        using var h = new HubHarness();
        var record = h.Load().record!;
        record._lastWeek = At(last);
        record.CheckWeeklyReset(At(now));
        Assert.Equal(resets ? At(now) : At(last), record._lastWeek);
    }

    /// <summary>
    /// Ten missed days must not run ten resets. The repeated checks at the same moment show the new
    /// periods: 12 hours to the next midnight, and from March 20 12:00 to March 27 00:00 six days
    /// and 12 hours.
    /// </summary>
    [Fact]
    public void A_player_away_for_days_gets_one_reset_and_the_next_period_starts_from_the_day_of_return()
    {
        using var h = new HubHarness();
        var record = h.Load().record!;
        var shop = record._shopData;
        var resets = 0;
        record.ResetPerformed = () => resets++;
        record._lastDay = At("2026-03-10T08:00:00");
        record._lastWeek = At("2026-03-10T08:00:00");
        Assert.Equal(TimeSpan.Zero, record.CheckDailyReset(At("2026-03-20T12:00:00")));
        Assert.Equal(TimeSpan.Zero, record.CheckWeeklyReset(At("2026-03-20T12:00:00")));
        Assert.Equal(TimeSpan.FromHours(12), record.CheckDailyReset(At("2026-03-20T12:00:00")));
        Assert.Equal(TimeSpan.FromHours(12) + TimeSpan.FromDays(6), record.CheckWeeklyReset(At("2026-03-20T12:00:00")));
        // One call came from the daily reset and one from the weekly reset; the repeated checks
        // added none.
        Assert.Equal(2, resets);
        Assert.Equal(6, shop.DailyShopItemIds!.Count);
    }

    /// <summary>
    /// Fills values of both kinds before a single daily check one day later. Box keys and the epic
    /// box count keep their 4 and 5, while the free, scroll and energy purchase counts return to 0.
    /// </summary>
    [Fact]
    public void The_daily_reset_clears_daily_claims_and_progress_and_keeps_weekly_progress_and_what_survives_the_day()
    {
        using var h = new HubHarness();
        var hub = h.Load();
        var record = hub.record!;
        var counters = hub.GetGamePlayData();
        var shop = hub.GetShopData();
        counters.SetValue("daily_quest_game_play_count", 4);
        counters.SetValue("weekly_quest_game_play_count", 4);
        counters.SetValue("ad_rewarded_gold_1", 1);
        hub.GetQuestClearData().MarkClaimed(1, 2);
        (shop.FreeGoldCount, shop.ScrollPurchaseCount, shop.EnergyPurchasedCount, shop.NormalBoxKey, shop.EpicBoxCount) = (1, 2, 3, 4, 5);
        shop.MarkDailyItemPurchased(0);
        record.CheckDailyReset(StateSpec.Now + StateSpec.Day);
        Assert.Equal(0, counters.GetValue("daily_quest_game_play_count"));
        Assert.Equal(4, counters.GetValue("weekly_quest_game_play_count"));
        Assert.Equal(0, counters.GetValue("ad_rewarded_gold_1"));
        // Accepts either a missing counter or one that holds 0.
        Assert.False(counters.HasKey("daily_quest_daily_complete") && counters.GetValue("daily_quest_daily_complete") != 0);
        Assert.Empty(hub.GetQuestClearData()._dailyQuest);
        Assert.Equal((0, 0, 0, 4, 5), (shop.FreeGoldCount, shop.ScrollPurchaseCount, shop.EnergyPurchasedCount, shop.NormalBoxKey, shop.EpicBoxCount));
        Assert.DoesNotContain(true, shop.DailyShopItemPurchased!);
    }

    /// <summary>
    /// The clock starts at 10:00 UTC, so after one second 13:59:59 remains of the day. The week
    /// then has 6 days and 13:59:59 left, and the text drops the minutes.
    /// </summary>
    [Fact]
    public void A_new_record_starts_both_periods_at_its_first_check_without_resetting()
    {
        using var h = new HubHarness();
        var hub = h.Load();
        Assert.Equal(StateSpec.Now, hub.record!._lastDay);
        Assert.Equal(StateSpec.Now, hub.record._lastWeek);
        h.Seconds(1);
        Assert.Equal("13:59:59", hub.dailyCountdown);
        Assert.Equal("6d 13h", hub.weeklyCountdown);
    }

    /// <summary>
    /// From March 10 12:00 the week ends six and a half days later. Just after the start that gives
    /// 6d 11h; six days on, less than a day is left and the text changes to hours, minutes and
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(1000, "^6d 11h$")]
    [InlineData(6 * 86_400_000.0, "^11:59:5[89]$")]
    public void The_weekly_countdown_shows_days_and_hours_until_its_last_day(double afterReset, string text)
    {
        using var h = new HubHarness(now: At("2026-03-10T12:00:00"));
        var hub = h.Load();
        ServerClock.SetNow(At("2026-03-10T12:00:00") + afterReset);
        // Runs slightly more than a second so that the hub refreshes its text from the moved
        // clock. The pattern allows 58 or 59 seconds because of that extra time.
        h.Seconds(1.05);
        Assert.Matches(text, hub.weeklyCountdown);
    }
}
