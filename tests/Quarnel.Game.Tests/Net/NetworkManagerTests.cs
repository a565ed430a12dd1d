/*
 * Drives the static NetworkManager through a scripted transport, without a server, to pin down
 * when a reply reaches its callback and what sign-in leaves behind. The constructor installs the
 * transport, a scene of popup templates and the base address. A typical test then scripts a reply
 * for a path, sends through an Api class or InitializeNetwork, and calls Frame so that the
 * callback can run before the assertions. Because token, uid, clock and transport are static,
 * Dispose resets them after each test. The last tests leave the script aside and check the address
 * rule and the in-flight count.
 */
using System.Text.Json;
using Quarnel.Game.Core;
using Quarnel.Game.Net;
using Quarnel.Game.Net.Api;
using Quarnel.Game.Net.Packets.Responses;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.Tests.Net;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which matters here because the tests
/// write to static state that other classes in the collection also use.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class NetworkManagerTests : IDisposable
{
    /// <summary>
    /// With FailsUnscripted set, a request that no test scripted faults instead of getting 200
    /// "{}", so a stray request cannot pass for a success.
    /// </summary>
    private readonly ScriptedServer transport = new() { FailsUnscripted = true };
    private readonly TestHost host = new();
    public NetworkManagerTests()
    {
        NetworkManager.Transport = transport;
        // The popup scene has to be registered before it is loaded; the status 600 test later
        // looks in PopupManager for the exit popup.
        host.Host.Scenes.Register("Popups", scene => PopupCanvas.Build(scene, SystemPopups.Templates()));
        host.Host.LoadScene("Popups");
        NetworkManager.URL = "http://127.0.0.1:5000/quar-nel/";
    }

    public void Dispose() => GameStatics.ResetAll();

    [Theory]
    [InlineData("http://127.0.0.1:5000/quar-nel/", "http://127.0.0.1:5000/quar-nel/data/getUserData")]
    [InlineData("http://127.0.0.1:5000/quar-nel", "http://127.0.0.1:5000/quar-nel/data/getUserData")]
    public void The_path_joins_the_base_address_with_exactly_one_slash(string baseUrl, string expected)
    {
        NetworkManager.URL = baseUrl;
        transport.Reply("data/getUserData", 201, "{}");
        UserDataGetApi.Send(null);
        Frame();
        // The whole address is compared because the transport's path cut would not show a missing
        // slash: in "/quar-neldata/getUserData" IndexOf gives -1, plus 10 is 9, and the rest still
        // reads "data/getUserData".
        Assert.Equal(expected, Assert.Single(transport.Sent).Address.ToString());
    }

    [Fact]
    public void A_reply_gets_the_http_status_written_over_its_body_and_fields_it_lacks_keep_their_defaults()
    {
        transport.Reply("resume", 404, "{\"status_code\": 200}");
        ServerTimeResponse? got = null;
        SessionResumeApi.Send(r => got = r);
        Frame();
        Assert.NotNull(got);
        // The body claims 200, but the 404 of the transport wins, and an error status alone does
        // not keep the reply from its callback.
        Assert.Equal(404, got.status_code);
        Assert.Equal(0, got.timeStamp);
    }

    /// <summary>
    /// The last row is valid JSON, but an array cannot become a response record, so it ends like
    /// unparsable text. Status 200 does not rescue a bad body.
    /// </summary>
    [Theory]
    [InlineData(200, "not json")]
    [InlineData(200, "")]
    [InlineData(500, "<html>oops</html>")]
    [InlineData(200, "[1, 2]")]
    public void A_body_that_is_not_json_gives_no_callback(int status, string body)
    {
        transport.Reply("resume", status, body);
        var called = false;
        SessionResumeApi.Send(_ => called = true);
        Frame();
        Assert.False(called);
    }

    [Fact]
    public void A_transport_failure_gives_no_callback()
    {
        // Fail queues a null reply, which PostAsync turns into a task faulted with
        // HttpRequestException.
        transport.Fail("resume");
        var called = false;
        SessionResumeApi.Send(_ => called = true);
        Frame();
        Assert.False(called);
    }

    [Fact]
    public void A_null_body_reaches_the_callback_as_no_record_even_with_status_600()
    {
        // The text "null" is valid JSON that yields no record, so there is no object to write the
        // status into and the 600 goes unnoticed: traffic is not stopped.
        transport.Reply("resume", 600, "null");
        var calls = 0;
        // Starts as a real object so that the null found later must have come from the callback.
        ServerTimeResponse? got = new();
        SessionResumeApi.Send(r => { calls++; got = r; });
        Frame();
        Assert.Equal(1, calls);
        Assert.Null(got);
        Assert.False(NetworkManager.Instance.NetworkStopped);
    }

    [Fact]
    public void Status_600_stops_all_traffic_for_good_and_asks_for_the_exit_popup()
    {
        // "resume" gets a good reply too, so the silence further down can come only from the stop
        // and not from a missing answer.
        transport.Reply("post/check", 600, "{}").Reply("resume", 200, "{\"timeStamp\": 5}");
        var called = false;
        PostCheckApi.Send(_ => called = true);
        Frame();
        Assert.False(called);
        Assert.True(NetworkManager.Instance.NetworkStopped);
        Assert.True(PopupManager.Instance.IsPopupOpened(PopupType.ExitGame));

        // After the stop neither a plain request nor a sign-in calls back, not even through the
        // failure callback, and Sent still holds just the first "post/check".
        SessionResumeApi.Send(_ => called = true);
        NetworkManager.Instance.InitializeNetwork(_ => called = true, (_, _) => called = true, "google", "id");
        Frame();
        Assert.False(called);
        Assert.Single(transport.Sent);
    }

    [Fact]
    public void A_refused_sign_in_reports_its_reason_and_uid_and_a_later_success_signs_in()
    {
        // A refusal may carry a uid in its body; it is handed to the failure callback together
        // with the reason that 503 maps to.
        transport.Reply("login", 503, "{\"uid\": 77}");
        var failures = new List<(LoginFailure, int)>();
        var successes = 0;
        NetworkManager.Instance.InitializeNetwork(_ => successes++, (r, u) => failures.Add((r, u)), "google", "local-1", "secret");
        Frame();
        Assert.Equal([(LoginFailure.Delayed, 77)], failures);
        Assert.False(NetworkManager.Initialized);

        transport.Reply("login", 200, "{\"token\": \"T1\", \"uid\": 77, \"timeStamp\": 1700000000000}");
        // Drops the first login from the record so that Assert.Single below sees the second
        // attempt alone.
        transport.Sent.Clear();
        NetworkManager.Instance.InitializeNetwork(_ => successes++, (r, u) => failures.Add((r, u)), "google", "local-1", "secret");
        Frame();
        Assert.Equal(1, successes);
        Assert.True(NetworkManager.Initialized);
        Assert.Equal(77, NetworkManager.Uid);

        var sent = JsonDocument.Parse(Assert.Single(transport.Sent).Json).RootElement;
        Assert.Equal("local-1", sent.GetProperty("auth_id").GetString());
        Assert.Equal("secret", sent.GetProperty("auth_token").GetString());
    }

    /// <summary>
    /// Only 502, 503 and 504 have a reason of their own here; 500 and 401 stand for statuses that
    /// fall back to None.
    /// </summary>
    [Theory]
    [InlineData(502, LoginFailure.Banned)]
    [InlineData(503, LoginFailure.Delayed)]
    [InlineData(504, LoginFailure.Maintenance)]
    [InlineData(500, LoginFailure.None)]
    [InlineData(401, LoginFailure.None)]
    public void Sign_in_statuses_map_to_their_reasons_with_uid_zero_when_absent(int status, LoginFailure reason)
    {
        transport.Reply("login", status, "{}");
        (LoginFailure, int)? failure = null;
        NetworkManager.Instance.InitializeNetwork(_ => { }, (r, u) => failure = (r, u), "google", "id");
        Frame();
        // None is still a reported failure: had the callback not run, failure would be null and
        // not (None, 0).
        Assert.Equal((reason, 0), failure);
    }

    /// <summary>
    /// The first body lacks all three fields and the others lack one each: token, uid, then
    /// timeStamp. A 200 alone is therefore not enough to sign in.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"uid\": 5, \"timeStamp\": 1700000000000}")]
    [InlineData("{\"token\": \"T\", \"timeStamp\": 1700000000000}")]
    [InlineData("{\"token\": \"T\", \"uid\": 5}")]
    public void A_sign_in_200_without_a_token_a_user_id_or_the_server_time_is_a_failed_sign_in(string body)
    {
        transport.Reply("login", 200, body);
        var outcome = "";
        NetworkManager.Instance.InitializeNetwork(_ => outcome = "signed in", (r, _) => outcome = r.ToString(), "google", "id");
        Frame();
        Assert.Equal(nameof(LoginFailure.None), outcome);
        Assert.False(NetworkManager.Initialized);
        // Nothing of a partial reply may stick: the token "T" of the last two rows is not kept,
        // nor is the time that rows two and three do carry.
        Assert.Equal("", NetworkManager.Token);
        Assert.False(Quarnel.Game.Core.Clock.ServerClock.IsSet);
    }

    [Fact]
    public void The_token_is_stored_before_the_success_callback_so_its_requests_carry_it()
    {
        transport.Reply("login", 200, "{\"token\": \"T9\", \"uid\": 5, \"timeStamp\": 1}").Reply("data/getUserData", 201, "{}");
        NetworkManager.Instance.InitializeNetwork(_ => UserDataGetApi.Send(null), (_, _) => { }, "google", "id");
        Frame();
        // The second frame serves the request that the login callback sent during the first.
        Frame();
        var sent = transport.Sent.ToArray();
        var body = JsonDocument.Parse(sent[1].Json).RootElement;
        Assert.Equal("T9", body.GetProperty("token").GetString());
        Assert.Equal(5, body.GetProperty("uid").GetInt32());
    }

    [Fact]
    public void Plain_http_goes_only_to_loopback()
    {
        Assert.Null(ServerAddress.Refusal(new Uri("http://127.0.0.1:9/quar-nel/")));
        Assert.Null(ServerAddress.Refusal(new Uri("http://localhost:9/quar-nel/")));
        Assert.Null(ServerAddress.Refusal(new Uri("http://[::1]:9/quar-nel/")));
        Assert.Null(ServerAddress.Refusal(new Uri("https://game.example/quar-nel/")));
        Assert.NotNull(ServerAddress.Refusal(new Uri("http://game.example/quar-nel/")));
        Assert.NotNull(ServerAddress.Refusal(new Uri("http://10.0.0.5/quar-nel/")));
        Assert.NotNull(ServerAddress.Refusal(new Uri("ftp://127.0.0.1/quar-nel/")));
    }

    [Fact]
    public async Task The_http_transport_refuses_plain_http_to_another_host_before_sending()
    {
        using var http = new HttpRequestTransport();
        var error = await Assert.ThrowsAsync<HttpRequestException>(
            () => http.PostAsync(new Uri("http://192.0.2.1/quar-nel/login"), "{}", CancellationToken.None));
        // A failed connection would throw HttpRequestException as well; the word "loopback" in the
        // message shows that the address rule refused it.
        Assert.Contains("loopback", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_request_left_unanswered_by_an_earlier_loop_does_not_count_as_in_flight_for_the_next()
    {
        var never = new TaskCompletionSource<TransportReply>();
        NetworkManager.Transport = new NeverAnswers(never.Task);
        SessionResumeApi.Send(null);
        Assert.Equal(1, NetworkManager.InFlight);

        // Creating a second host makes InFlight read 0, while the unanswered request stays counted
        // as outstanding on the first host's loop and not on the new one.
        var next = new TestHost();
        Assert.Equal(0, NetworkManager.InFlight);
        Assert.Equal(1, host.Host.Loop.MainThread.Outstanding);
        Assert.Equal(0, next.Host.Loop.MainThread.Outstanding);
        never.SetException(new HttpRequestException("closed"));
        // Once the task faults, the old loop's count must drop without a frame being run. The wait
        // allows for a continuation that finishes on another thread.
        Assert.True(SpinWait.SpinUntil(() => host.Host.Loop.MainThread.Outstanding == 0, TimeSpan.FromSeconds(10)));
    }

    /// <summary>
    /// Hands out one shared task, so the test itself decides when the request ends.
    /// </summary>
    private sealed class NeverAnswers(Task<TransportReply> reply) : IRequestTransport
    {
        public Task<TransportReply> PostAsync(Uri address, string json, CancellationToken cancellationToken) => reply;
    }

    private void Frame() => host.Frame();
}
