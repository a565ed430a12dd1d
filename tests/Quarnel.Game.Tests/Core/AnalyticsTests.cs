/*
 * Checks what AnalyticsLog hands to the analytics service, using a recording double taken from the
 * test host's loop. One test pins the full name and value list of an event; the other pins which
 * of the many arguments of the chapter calls are really sent.
 */
using Quarnel.Engine.Platform;
using Quarnel.Engine.Platform.TestDoubles;
using Quarnel.Game.Core.Analytics;

namespace Quarnel.Game.Tests.Core;

[Collection(GameStaticsCollection.Name)]
public sealed class AnalyticsTests
{
    private readonly TestHost host = new();
    private readonly RecordingAnalytics analytics;

    public AnalyticsTests() => analytics = (RecordingAnalytics)SystemServices.For(host.Host.Loop).Analytics;

    [Fact]
    public void Every_event_starts_with_the_four_common_parameters_read_when_sent()
    {
        // Both values come from delegates that are called at send time, so setting them just
        // before the log call is enough.
        AnalyticsLog.PlayerLevel = static () => 7;
        AnalyticsLog.CurrentChapter = static () => 3;
        AnalyticsLog.LogGetJewel("shop", 120);

        var (name, parameters) = Assert.Single(analytics.Events);
        Assert.Equal("GET_JEWEL", name);
        // A parameter carries either text or a number; this joins both into one form and keeps the
        // culture from changing the digits.
        Assert.Equal(
            ["UID=0", "PLATFORM=google", "LEVEL=7", "CURRENT_CHAPTER=3", "WHERE=shop", "AMOUNT=120"],
            parameters.Select(p => $"{p.Name}={p.Text ?? p.Number.ToString(System.Globalization.CultureInfo.InvariantCulture)}"));
    }

    [Fact]
    public void The_chapter_events_send_only_the_chapter_and_first_upgrade_the_chosen_id()
    {
        AnalyticsLog.LogExitChapter(4, "clear", 310, 900, 1, "1,2,3", 12, 480, 500f, 40f);
        AnalyticsLog.LogEnterChapter(5, 500f, 40f);
        AnalyticsLog.LogFirstUpgrade(5, 1, 2, 3, 2);

        Assert.Equal(["UID", "PLATFORM", "LEVEL", "CURRENT_CHAPTER", "CHAPTER"], analytics.Events[0].Parameters.Select(p => p.Name));
        // Indexes 0 to 3 hold the common parameters, so an event's own start at 4.
        Assert.Equal(4, analytics.Events[0].Parameters[4].Number);
        Assert.Equal(5, analytics.Events[1].Parameters.Length);
        Assert.Equal(["CHAPTER", "CHAPTER_SKILL_ID_WIN"], analytics.Events[2].Parameters[4..].Select(p => p.Name));
        Assert.Equal(2, analytics.Events[2].Parameters[5].Number);
    }
}
