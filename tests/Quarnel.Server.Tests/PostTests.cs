/*
 * Follows posts from delivery through claim to expiry, and player reports from request to storage.
 * Most tests start their own server, sign in and talk to it through the session's Send, taking the
 * pid for a claim from an earlier post/get. The expiry test also drives a ManualClock, and the
 * report test reads the server's database directly.
 */
using Quarnel.Server.Tests.Support;

namespace Quarnel.Server.Tests;

public class PostTests
{
    private static int FirstPid(Reply list) => list.Body.GetProperty("data")[0].GetProperty("pid").GetInt32();

    [Fact]
    public async Task An_expired_post_is_neither_listed_nor_claimable()
    {
        var clock = new ManualClock(new DateTimeOffset(2025, 5, 1, 12, 0, 0, TimeSpan.Zero));
        // The session has to outlast the 30 days the clock is moved, or the later requests could
        // fail for their token instead of the post.
        await using var server = await TestServer.StartAsync(new Dictionary<string, string?> { ["Server:TokenLifetime"] = "365.00:00:00" }, clock);
        var user = await server.SignIn("player");
        var list = await user.Send("post/get");
        var gift = list.Body.GetProperty("data")[0];
        Assert.Equal(clock.GetUtcNow().AddDays(30).ToUnixTimeMilliseconds(), gift.GetProperty("expire_date").GetDouble());
        Assert.Equal("2025-05-01T12:00:00Z", gift.GetProperty("createdAt").GetString());

        // The 7-day post lapses first; the 30-day one is still there.
        clock.Advance(TimeSpan.FromDays(7));
        // The pid comes from the list fetched before the clock moved, since a lapsed post is no
        // longer listed. The clock now stands at exactly 7 days, so 410 here means a post is
        // already expired at the instant its time is up.
        var pack = list.Body.GetProperty("data")[1].GetProperty("pid").GetInt32();
        Assert.Equal(410, (await user.Send("post/claim", ("pid", pack))).Status);
        Assert.Single((await user.Send("post/get")).Body.GetProperty("data").EnumerateArray());

        // 7 + 23 = 30 days, again the exact moment of expiry, this time for the gift.
        clock.Advance(TimeSpan.FromDays(23));
        Assert.Empty((await user.Send("post/get")).Body.GetProperty("data").EnumerateArray());
        Assert.False((await user.Send("post/check")).Bool("exist"));
        Assert.Equal(410, (await user.Send("post/claim", ("pid", gift.GetProperty("pid").GetInt32()))).Status);
    }

    [Fact]
    public async Task Concurrent_claims_of_one_post_succeed_once()
    {
        await using var server = await TestServer.StartAsync();
        var user = await server.SignIn("player");
        var pid = FirstPid(await user.Send("post/get"));
        // All 16 requests are started before any is awaited. Which one wins is open, but there
        // must be one 200 and fifteen 409.
        var replies = await Task.WhenAll(Enumerable.Range(0, 16).Select(_ => user.Send("post/claim", ("pid", pid))));
        Assert.Single(replies, r => r.Status == 200);
        Assert.All(replies.Where(r => r.Status != 200), r => Assert.Equal(409, r.Status));
    }

    [Fact]
    public async Task A_targeted_post_reaches_its_uid_once()
    {
        await using var server = await TestServer.StartAsync();
        var first = await server.SignIn("first");
        var second = await server.SignIn("second");
        // The extra post is addressed by uid, so the test depends on the second account getting
        // uid 2.
        Assert.Equal(2, second.Uid);

        Assert.Equal(2, (await first.Send("post/get")).Body.GetProperty("data").GetArrayLength());
        var posts = (await second.Send("post/get")).Body.GetProperty("data").EnumerateArray().ToList();
        Assert.Equal(3, posts.Count);
        var apology = posts.Single(p => p.GetProperty("title").GetString() == "post_apology_title");
        Assert.True(apology.GetProperty("is_localized").GetBoolean());
        Assert.Equal(200, (await second.Send("post/claim", ("pid", apology.GetProperty("pid").GetInt32()))).Status);

        // Neither a new login nor a restart delivers a key the user already received.
        await server.RestartAsync();
        var again = await server.SignIn("second");
        // The two posts left unclaimed are still there; a count of 3 would mean the apology had
        // been delivered again.
        Assert.Equal(2, (await again.Send("post/get")).Body.GetProperty("data").GetArrayLength());
    }

    [Fact]
    public async Task A_black_user_report_is_recorded_and_bans_nobody()
    {
        await using var server = await TestServer.StartAsync();
        var user = await server.SignIn("player");
        // The line break and the quote must reach the database unchanged: the stored text is
        // compared with this constant as a whole.
        const string reason = "massive_gold_acquisition\r\nfake log line '; DROP TABLE accounts; --";
        var reply = await user.Send("data/setBlackUser", ("reason", reason));
        Assert.Equal(200, reply.Status);
        Assert.Equal(200, (await server.Login("player", "secret-of-player")).Status);

        var database = (Quarnel.Server.Storage.Database)server.Inner.Services.GetService(typeof(Quarnel.Server.Storage.Database))!;
        var stored = database.Read(connection =>
        {
            using var select = connection.CreateCommand();
            select.CommandText = "SELECT uid, reason FROM black_user_reports;";
            using var reader = select.ExecuteReader();
            Assert.True(reader.Read());
            return (Uid: reader.GetInt32(0), Reason: reader.GetString(1));
        });
        Assert.Equal((user.Uid, reason), stored);
    }

    [Fact]
    public void A_logged_reason_cannot_break_its_line()
    {
        // The input is 508 characters long, 8 before the run of x, so a result under 300 shows
        // that the text is shortened as well as escaped.
        var escaped = Quarnel.Server.Players.BlackUserReports.Escape("a\nb\u001b[31m" + new string('x', 500));
        Assert.DoesNotContain('\n', escaped);
        Assert.DoesNotContain('\u001b', escaped);
        Assert.True(escaped.Length < 300);
    }
}
