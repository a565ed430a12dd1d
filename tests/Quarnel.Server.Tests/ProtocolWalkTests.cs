/*
 * Walks one new player through the protocol in a single test: login, first load, save, load again,
 * list posts, claim one and resume. The order matters, because each stage uses what earlier ones
 * left behind: the uid and token make the session, the saved record is what the second load
 * returns, and the listed pid is what gets claimed.
 */
using Quarnel.Server.Tests.Support;

namespace Quarnel.Server.Tests;

public class ProtocolWalkTests
{
    [Fact]
    public async Task New_install_walks_from_login_to_claim_and_resume()
    {
        await using var server = await TestServer.StartAsync();
        // RawHttp.Request appends its path straight to this address, so the trailing slash has to
        // be there.
        Assert.EndsWith("/quar-nel/", server.Inner.BaseAddress.AbsoluteUri, StringComparison.Ordinal);
        Assert.True(server.Inner.BaseAddress.Port > 0);

        var login = await server.Login("install-1", "install-secret-1");
        Assert.Equal(200, login.Status);
        Assert.True(login.Int("uid") > 0);
        // At 6 bits a character, as in base64, 21 characters hold 126 bits and 22 hold 132.
        Assert.True(login.String("token").Length >= 22, "tokens carry at least 128 bits");
        AssertNearNow(login.Double("timeStamp"));
        var session = new Session(server, login.Int("uid"), login.String("token"));

        // A new account has no record yet, which the server reports as 201; after the save below
        // the same call gives 200.
        Assert.Equal(201, (await session.Load()).Status);

        // Korean text and escaped quotes show whether the record survives as it is: it is compared
        // as a string, so even a change of spacing or escaping would fail.
        const string record = """{"_timeStamp":0,"_isValid":true,"_profileData":{"_level":3},"_optionData":{"BGM":0,"LANG":23},"name":"한글 \"quoted\""}""";
        Assert.Equal(200, (await session.Save(record)).Status);

        var loaded = await session.Load();
        Assert.Equal(200, loaded.Status);
        Assert.Equal(record, loaded.String("data"));

        var check = await session.Send("post/check");
        Assert.Equal(200, check.Status);
        Assert.True(check.Bool("exist"));

        var list = await session.Send("post/get");
        Assert.Equal(200, list.Status);
        var posts = list.Body.GetProperty("data").EnumerateArray().ToList();
        Assert.Equal(2, posts.Count);
        var gift = posts[0];
        Assert.Equal("Welcome", gift.GetProperty("title").GetString());
        Assert.Equal(session.Uid, gift.GetProperty("uid").GetInt32());
        Assert.False(gift.GetProperty("is_localized").GetBoolean());
        Assert.Equal("", gift.GetProperty("restore_key").GetString());
        Assert.Matches(@"^\d{4}-\d{2}-\d{2}", gift.GetProperty("createdAt").GetString());
        Assert.True(gift.GetProperty("expire_date").GetDouble() > login.Double("timeStamp"));
        // The rewards arrive as a string that holds JSON, not as an array, so order and spacing
        // count here too.
        Assert.Equal(
            """[{"reward_type":"jewel","reward_value":300},{"reward_type":"gold","reward_value":5000}]""",
            gift.GetProperty("rewards").GetString());
        Assert.Equal("gold_1", posts[1].GetProperty("restore_key").GetString());

        var pid = gift.GetProperty("pid").GetInt32();
        var claim = await session.Send("post/claim", ("pid", pid));
        Assert.Equal(200, claim.Status);
        Assert.Equal(pid, claim.Body.GetProperty("data").GetProperty("pid").GetInt32());
        Assert.Equal(gift.GetProperty("rewards").GetString(), claim.Body.GetProperty("data").GetProperty("rewards").GetString());

        var again = await session.Send("post/claim", ("pid", pid));
        Assert.NotEqual(200, again.Status);
        // Of the two posts listed before, the claimed one is gone.
        Assert.Single((await session.Send("post/get")).Body.GetProperty("data").EnumerateArray());

        var resume = await server.Post("resume", TestServer.Envelope());
        Assert.Equal(200, resume.Status);
        AssertNearNow(resume.Double("timeStamp"));
    }

    private static void AssertNearNow(double timeStamp)
    {
        // Both sides are Unix milliseconds, and 60,000 allows a minute either way for a slow run.
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        Assert.InRange(timeStamp, now - 60_000, now + 60_000);
    }
}
