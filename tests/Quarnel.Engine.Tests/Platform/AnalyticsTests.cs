/*
 * Checks the analytics log by writing events to a temporary directory and parsing the file back
 * line by line, and checks that a failed write ends in a report.
 */
using System.Text.Json;
using Quarnel.Engine.Platform;
using Quarnel.Engine.Platform.Desktop;
using Quarnel.Engine.Tests.Storage;

namespace Quarnel.Engine.Tests.Platform;

public class AnalyticsTests
{
    [Fact]
    public void Events_are_appended_as_json_lines_with_their_parameters_in_order()
    {
        using var dir = new TempDirectory();
        var log = new JsonLinesAnalytics(dir.Path);
        // The amount is beyond the 32-bit range, so it must be carried as a 64-bit number and
        // written without rounding.
        log.LogEvent("GET_JEWEL", [AnalyticsParameter.Of("UID", 7), AnalyticsParameter.Of("PLATFORM", "google"), AnalyticsParameter.Of("AMOUNT", 5_000_000_000)]);
        // The line break has to be escaped in the file; written raw, it would split this event and
        // the line count below would be wrong.
        log.LogEvent("SHOW_REWARD_AD", [AnalyticsParameter.Of("WHERE", "revive \"quoted\"\n")]);

        var lines = File.ReadAllLines(log.FilePath);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("GET_JEWEL", first.RootElement.GetProperty("event").GetString());
        var parameters = first.RootElement.GetProperty("params").EnumerateObject().ToList();
        Assert.Equal(["UID", "PLATFORM", "AMOUNT"], parameters.Select(p => p.Name));
        Assert.Equal(5_000_000_000, parameters[2].Value.GetInt64());
        Assert.Equal(JsonValueKind.String, parameters[1].Value.ValueKind);
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("revive \"quoted\"\n", second.RootElement.GetProperty("params").GetProperty("WHERE").GetString());
    }

    [Fact]
    public void A_log_that_cannot_be_written_is_reported_not_thrown()
    {
        using var dir = new TempDirectory();
        // A plain file takes the place of the log directory, so the write fails; LogEvent must
        // swallow that and report it once.
        File.WriteAllText(dir.File("blocked"), "");
        var reports = new List<string>();
        var log = new JsonLinesAnalytics(dir.File("blocked"), reports.Add);
        log.LogEvent("ENTER_CHAPTER", [AnalyticsParameter.Of("CHAPTER", 1)]);
        Assert.Single(reports);
    }
}
