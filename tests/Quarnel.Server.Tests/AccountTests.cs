/*
 * Checks logins, tokens and accounts through requests to a test server. SignIn yields a Session
 * that carries a uid and token into later calls, while Login yields the raw reply, so refused
 * logins can be inspected. In these tests Load answers 201 for an account that has saved nothing
 * yet and 600 when the token is not accepted for the uid. Tests that need two servers over the
 * same accounts pass one data folder to both and dispose the first before starting the second.
 */
using Quarnel.Server.Tests.Support;

namespace Quarnel.Server.Tests;

public class AccountTests
{
    [Fact]
    public async Task A_token_reads_writes_and_claims_for_its_own_user_only()
    {
        await using var server = await TestServer.StartAsync();
        var first = await server.SignIn("first");
        var second = await server.SignIn("second");
        Assert.NotEqual(first.Uid, second.Uid);
        Assert.Equal(200, (await first.Save("""{"owner":"first"}""")).Status);
        // The account has only just been made, so this post is one that the server gave it at
        // sign-in.
        var firstPost = (await first.Send("post/get")).Body.GetProperty("data")[0].GetProperty("pid").GetInt32();

        // The second user's token with the first user's uid is refused and changes nothing.
        var asFirst = second with { Uid = first.Uid };
        Assert.Equal(600, (await asFirst.Load()).Status);
        Assert.Equal(600, (await asFirst.Save("""{"owner":"second"}""")).Status);
        Assert.Equal(600, (await asFirst.Send("post/claim", ("pid", firstPost))).Status);

        // With its own uid it still cannot reach the first user's post.
        Assert.Equal(404, (await second.Send("post/claim", ("pid", firstPost))).Status);
        // 201 rather than 200 shows that the refused save was not stored under the second user
        // either.
        Assert.Equal(201, (await second.Load()).Status);

        Assert.Equal("""{"owner":"first"}""", (await first.Load()).String("data"));
        // The owner can still claim the post, so the refused claims above did not use it up.
        Assert.Equal(200, (await first.Send("post/claim", ("pid", firstPost))).Status);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not-a-token")]
    public async Task An_unknown_token_stops_the_client(string token)
    {
        await using var server = await TestServer.StartAsync();
        var user = await server.SignIn("player");
        var reply = await (user with { Token = token }).Load();
        Assert.Equal(600, reply.Status);
        Assert.Equal("invalid_token", reply.Error);
    }

    [Fact]
    public async Task A_token_expires_after_its_lifetime()
    {
        // The manual clock makes the boundary exact. With a lifetime of one hour the token works
        // at 59 minutes and is refused at 60, so the last instant is already outside the lifetime.
        var clock = new ManualClock(new DateTimeOffset(2025, 3, 1, 0, 0, 0, TimeSpan.Zero));
        await using var server = await TestServer.StartAsync(new Dictionary<string, string?> { ["Server:TokenLifetime"] = "01:00:00" }, clock);
        var user = await server.SignIn("player");
        clock.Advance(TimeSpan.FromMinutes(59));
        Assert.Equal(201, (await user.Load()).Status);
        clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(600, (await user.Load()).Status);

        // Signing in again after the expiry gives the same account a new working token.
        var again = await server.SignIn("player");
        Assert.Equal(user.Uid, again.Uid);
        Assert.Equal(201, (await again.Load()).Status);
    }

    [Fact]
    public async Task A_login_retires_the_oldest_token_beyond_the_newest_five()
    {
        var clock = new ManualClock(new DateTimeOffset(2025, 3, 1, 0, 0, 0, TimeSpan.Zero));
        await using var server = await TestServer.StartAsync(clock: clock);
        // This token is older than all eight below. It still works at the end, so the limit counts
        // per user and not over the whole server.
        var other = await server.SignIn("other");
        var sessions = new List<Session>();
        for (var i = 0; i < 8; i++)
        {
            // Most in the same millisecond: the order of issue decides, not the expiry.
            clock.Advance(TimeSpan.FromMilliseconds(i % 3 == 0 ? 1 : 0));
            sessions.Add(await server.SignIn("player"));
        }

        var statuses = new List<int>();
        foreach (var session in sessions)
        {
            statuses.Add((await session.Load()).Status);
        }

        // Eight logins less the newest five leave the first three retired, in the order of issue.
        Assert.Equal([600, 600, 600, 201, 201, 201, 201, 201], statuses);
        Assert.Equal(201, (await other.Load()).Status);
    }

    [Fact]
    public async Task A_login_proves_the_install_secret()
    {
        await using var server = await TestServer.StartAsync();
        var owner = await server.SignIn("shared-id", "the-right-secret");
        await owner.Save("""{"kept":true}""");

        var impostor = await server.Login("shared-id", "a-wrong-secret");
        Assert.Equal(401, impostor.Status);
        Assert.False(impostor.Body.TryGetProperty("token", out _));

        var back = await server.SignIn("shared-id", "the-right-secret");
        Assert.Equal(owner.Uid, back.Uid);
        // A new login issues a different token, yet it reaches the same uid and the record saved
        // earlier.
        Assert.NotEqual(owner.Token, back.Token);
        Assert.Equal("""{"kept":true}""", (await back.Load()).String("data"));
    }

    [Fact]
    public async Task Accounts_and_secrets_survive_a_restart()
    {
        await using var server = await TestServer.StartAsync();
        var user = await server.SignIn("player", "secret");
        await server.RestartAsync();
        // The token was issued before the restart, so it has to be read back from storage and not
        // from memory.
        Assert.Equal(201, (await user.Load()).Status);
        Assert.Equal(401, (await server.Login("player", "other")).Status);
        Assert.Equal(user.Uid, (await server.SignIn("player", "secret")).Uid);
    }

    [Theory]
    [InlineData("Server:BannedUids:0", 502, "banned")]
    [InlineData("Server:DelayedUids:0", 503, "delayed")]
    [InlineData("Server:Maintenance", 504, "maintenance")]
    public async Task A_refused_login_answers_its_status_with_the_uid(string setting, int status, string error)
    {
        using var temp = new TempDir();
        var dataDir = temp.Path;
        // The ban and delay settings name a uid, so a first server has to create the account
        // before the settings can be written. It is disposed before the second server opens the
        // same folder.
        int uid;
        await using (var open = await TestServer.StartAsync(dataDir: dataDir))
        {
            uid = (await open.SignIn("player")).Uid;
        }

        // The two uid settings end in :0, the configuration key of the first entry of a list, and
        // take the uid; maintenance is a plain flag.
        var value = setting.EndsWith("Maintenance", StringComparison.Ordinal) ? "true" : uid.ToString(System.Globalization.CultureInfo.InvariantCulture);
        await using var server = await TestServer.StartAsync(new Dictionary<string, string?> { [setting] = value }, dataDir: dataDir);
        var reply = await server.Login("player", "secret-of-player");
        Assert.Equal(status, reply.Status);
        Assert.Equal(error, reply.Error);
        Assert.Equal(uid, reply.Int("uid"));
        Assert.False(reply.Body.TryGetProperty("token", out _));

        // Somebody else still signs in, unless the whole server is closed.
        Assert.Equal(status == 504 ? 504 : 200, (await server.Login("somebody-else", "secret")).Status);
    }

    [Fact]
    public async Task Maintenance_creates_no_account()
    {
        using var temp = new TempDir();
        var dataDir = temp.Path;
        await using (var closed = await TestServer.StartAsync(new Dictionary<string, string?> { ["Server:Maintenance"] = "true" }, dataDir: dataDir))
        {
            var reply = await closed.Login("newcomer", "secret");
            Assert.Equal(504, reply.Status);
            // No account exists for the newcomer, so the reply carries uid 0, unlike the refusals
            // of a known player above.
            Assert.Equal(0, reply.Int("uid"));
        }

        await using var open = await TestServer.StartAsync(dataDir: dataDir);
        var first = await open.SignIn("newcomer", "secret");
        // The first uid is still free, so the refused login stored no account that took it.
        Assert.Equal(1, first.Uid);
        Assert.Equal(2, (await first.Send("post/get")).Body.GetProperty("data").GetArrayLength());
    }
}
