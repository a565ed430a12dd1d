/*
 * Sends the server bodies, headers and paths it must refuse, and checks that each gets a JSON
 * error with the right status and leaves stored data alone. The usual pattern is to sign in, save
 * the record Kept, send the bad request and load the record again. Ordinary cases go through
 * HttpClient; broken framing goes through RawHttp, because HttpClient would not send it. One test
 * runs the server as a separate process to read its log output.
 */
using System.Net.Http.Headers;
using System.Text;
using Quarnel.Server.Tests.Support;

namespace Quarnel.Server.Tests;

public class MalformedRequestTests
{
    /// <summary>
    /// Envelope and User are field lists without braces, so a case can add, repeat or leave out a
    /// single field. The marks $TOKEN and $UID are filled in by the test, because the values exist
    /// only after sign-in.
    /// </summary>
    private const string Envelope = "\"device_id\":\"d\",\"version\":30,\"platform\":\"google\"";
    private const string User = Envelope + ",\"token\":\"$TOKEN\",\"uid\":$UID";
    private const string Kept = """{"_isValid":true,"kept":1}""";

    /// <summary>
    /// Each case is meant to fail for one reason. The data field must be a string that itself holds
    /// exactly one JSON object, so an object, an array in a string and two objects in a row are
    /// refused. Numbers must be whole and unquoted: with uid 1, $UID.5 becomes 1.5. The pid
    /// 4294967297 is 2^32 + 1 and would turn into 1 if it were cut to 32 bits. The lengths 129, 257
    /// and 129 each lie one above a limit.
    /// </summary>
    public static TheoryData<string, string, int> Bodies => new()
    {
        { "data/setUserData", "", 400 },
        { "data/setUserData", "{ not json", 400 },
        { "data/setUserData", "[]", 400 },
        { "data/setUserData", "null", 400 },
        { "data/setUserData", "\"text\"", 400 },
        { "data/setUserData", "{" + User + ",\"data\":\"{}\"} trailing", 400 },
        { "data/setUserData", "{" + User + "}", 400 },
        { "data/setUserData", "{" + User + ",\"data\":null}", 400 },
        { "data/setUserData", "{" + User + ",\"data\":{\"kept\":2}}", 400 },
        { "data/setUserData", "{" + User + ",\"data\":\"not a record\"}", 400 },
        { "data/setUserData", "{" + User + ",\"data\":\"[1,2]\"}", 400 },
        { "data/setUserData", "{" + User + ",\"data\":\"{\\\"a\\\":1} {}\"}", 400 },
        { "data/setUserData", "{" + Envelope + ",\"token\":\"$TOKEN\",\"uid\":\"$UID\",\"data\":\"{}\"}", 400 },
        { "data/setUserData", "{" + Envelope + ",\"token\":\"$TOKEN\",\"uid\":$UID.5,\"data\":\"{}\"}", 400 },
        { "data/setUserData", "{" + Envelope + ",\"token\":7,\"uid\":$UID,\"data\":\"{}\"}", 400 },
        { "data/setUserData", "{" + User + ",\"uid\":$UID,\"data\":\"{}\"}", 400 },
        { "data/setUserData", "{\"device_id\":\"d\",\"platform\":\"google\",\"token\":\"$TOKEN\",\"uid\":$UID,\"data\":\"{}\"}", 400 },
        { "data/setUserData", "{\"device_id\":\"d\",\"version\":\"30\",\"platform\":\"google\",\"token\":\"$TOKEN\",\"uid\":$UID,\"data\":\"{}\"}", 400 },
        { "data/getUserData", "{" + Envelope + ",\"token\":\"$TOKEN\"}", 400 },
        { "login", "{" + Envelope + ",\"auth_id\":\"a\"}", 400 },
        { "login", "{" + Envelope + ",\"auth_id\":\"\",\"auth_token\":\"s\"}", 400 },
        { "login", "{" + Envelope + ",\"auth_id\":\"a\",\"auth_token\":\"\"}", 400 },
        { "login", "{" + Envelope + ",\"auth_id\":12,\"auth_token\":\"s\"}", 400 },
        { "post/claim", "{" + User + "}", 400 },
        { "post/claim", "{" + User + ",\"pid\":\"1\"}", 400 },
        { "post/claim", "{" + User + ",\"pid\":4294967297}", 400 },
        { "data/setBlackUser", "{" + User + ",\"reason\":[\"massive_gold_acquisition\"]}", 400 },
        { "spec/getSpecVersion", "{" + Envelope + ",\"id\":null,\"length\":0}", 400 },
        { "spec/getSpecVersion", "{" + Envelope + ",\"id\":\"\",\"length\":\"0\"}", 400 },
        { "spec/getSpec", "{" + Envelope + "}", 400 },
        { "resume", "{\"version\":30}", 400 },
        { "login", "{" + Envelope + ",\"auth_id\":\"" + new string('i', 129) + "\",\"auth_token\":\"s\"}", 400 },
        { "login", "{" + Envelope + ",\"auth_id\":\"player\",\"auth_token\":\"" + new string('s', 257) + "\"}", 400 },
        { "data/setBlackUser", "{" + User + ",\"reason\":\"" + new string('r', 129) + "\"}", 400 },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public async Task A_malformed_body_gets_a_json_error_and_changes_nothing(string path, string body, int status)
    {
        await using var server = await TestServer.StartAsync();
        var user = await server.SignIn("player");
        Assert.Equal(200, (await user.Save(Kept)).Status);
        // The whole reply text is kept, so that any change to the posts, such as a claim, shows in
        // the comparison below.
        var posts = (await user.Send("post/get")).Text;

        // Bodies without the marks pass through unchanged.
        var reply = await server.PostRaw(path, body.Replace("$TOKEN", user.Token, StringComparison.Ordinal).Replace("$UID", user.Uid.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
        Assert.Equal(status, reply.Status);
        Assert.NotEqual("", reply.Error);

        Assert.Equal(Kept, (await user.Load()).String("data"));
        Assert.Equal(posts, (await user.Send("post/get")).Text);
        // A valid save still works afterwards, so the bad request harmed neither the token nor the
        // server.
        Assert.Equal(200, (await user.Save("""{"after":true}""")).Status);
    }

    [Fact]
    public async Task Texts_at_their_limits_are_stored()
    {
        await using var server = await TestServer.StartAsync();
        // The limits are inclusive: 128 characters for the id, 256 for the secret and 128 for the
        // reason, one less than the refused lengths in Bodies.
        var user = await server.SignIn(new string('i', 128), new string('s', 256));
        Assert.Equal(200, (await user.Send("data/setBlackUser", ("reason", new string('r', 128)))).Status);
        Assert.Equal(user.Uid, (await server.SignIn(new string('i', 128), new string('s', 256))).Uid);
    }

    [Theory]
    [InlineData("text/plain", 415)]
    [InlineData("application/x-www-form-urlencoded", 415)]
    [InlineData("multipart/form-data; boundary=x", 415)]
    [InlineData("application/json; charset=iso-8859-1", 415)]
    [InlineData("application/jsonp", 415)]
    [InlineData(null, 415)]
    [InlineData("application/json", 200)]
    [InlineData("Application/JSON; charset=UTF-8", 200)]
    public async Task Only_json_bodies_are_served(string? contentType, int status)
    {
        await using var server = await TestServer.StartAsync();
        var user = await server.SignIn("player");
        await user.Save(Kept);

        using var request = new HttpRequestMessage(HttpMethod.Post, "data/setUserData");
        // ByteArrayContent sets no Content-Type of its own, so the null case really sends none.
        // The body is valid in all cases, which leaves the header as the only reason for a
        // refusal.
        request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(user.Body(("data", """{"sent":true}""")).ToJsonString()));
        if (contentType is not null)
        {
            // Adding without validation passes the text on as written. The cases show that case is
            // ignored and a UTF-8 charset is allowed, while another charset or a longer name such
            // as application/jsonp is refused.
            request.Content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        }

        using var response = await server.Client.SendAsync(request);
        var reply = await TestServer.ReadReply(response);
        Assert.Equal(status, reply.Status);
        Assert.Equal(status == 200 ? """{"sent":true}""" : Kept, (await user.Load()).String("data"));
        if (status != 200)
        {
            Assert.Equal("unsupported_media_type", reply.Error);
        }
    }

    /// <summary>
    /// ZZ is not a hexadecimal chunk size. In the second case XX stands where the line break after
    /// a two-byte chunk belongs. The third announces 100 bytes but sends 6, so the server has to
    /// give up waiting by itself and answer 408.
    /// </summary>
    [Theory]
    [InlineData("a malformed chunk", "Transfer-Encoding: chunked\r\n", "ZZ\r\nabc\r\n0\r\n\r\n", 400, "bad_request")]
    [InlineData("a bad chunk end", "Transfer-Encoding: chunked\r\n", "2\r\n{}XX0\r\n\r\n", 400, "bad_request")]
    [InlineData("a stalled body", "Content-Length: 100\r\n", "{\"a\":1", 408, "body_timeout")]
    public async Task A_body_the_transport_refuses_gets_a_json_error(string kind, string framing, string body, int status, string error)
    {
        await using var server = await TestServer.StartAsync();
        var request = RawHttp.Request(server.Inner.BaseAddress, "resume", "Content-Type: application/json\r\n" + framing, body);
        var (replyStatus, replyBody) = await RawHttp.SendAsync(server.Inner.BaseAddress, request);
        // Assert.True is used for its message, which names the failing case.
        Assert.True(status == replyStatus, kind);
        using var document = System.Text.Json.JsonDocument.Parse(replyBody);
        Assert.Equal(error, document.RootElement.GetProperty("error").GetString());
    }

    [Fact]
    public async Task Broken_bodies_by_the_hundred_leave_no_trace_in_the_log()
    {
        using var dir = new TempDir();
        using var server = await ServerProcess.StartAsync(dir.Path, logLevel: null);
        var address = server.BaseAddress;
        var cutShort = RawHttp.Request(address, "resume", "Content-Type: application/json\r\nContent-Length: 100\r\n", "{\"device_id\":");
        var badChunk = RawHttp.Request(address, "resume", "Content-Type: application/json\r\nTransfer-Encoding: chunked\r\n", "ZZ\r\n{}\r\n0\r\n\r\n");
        // Even numbers send a cut body and close the connection, odd ones send a bad chunk, 100 of
        // each. Only the odd ones are checked for a status, because the others hang up before
        // their body is complete.
        var replies = await Task.WhenAll(Enumerable.Range(0, 200).Select(i => i % 2 == 0
            ? RawHttp.SendAsync(address, cutShort, closeAfterSending: true)
            : RawHttp.SendAsync(address, badChunk)));
        Assert.All(replies.Where((_, i) => i % 2 == 1), reply => Assert.Equal(400, reply.Status));

        using var http = new HttpClient { BaseAddress = address };
        using var login = new StringContent(TestServer.Envelope(("auth_id", "player"), ("auth_token", "secret")).ToJsonString(), Encoding.UTF8, "application/json");
        // The server still serves a normal login after the broken requests.
        Assert.Equal(200, (int)(await http.PostAsync("login", login)).StatusCode);
        // Output from another process arrives with a delay, so late log lines get half a second to
        // show up.
        await Task.Delay(500);
        Assert.DoesNotContain("Exception", server.Output, StringComparison.Ordinal);
        // The ceiling covers the whole run. At 200 requests, even five characters logged for each
        // would reach 1000.
        Assert.True(server.Output.Length < 1000, server.Output);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_body_above_the_limit_is_refused_before_it_is_parsed(bool announcedLength)
    {
        await using var server = await TestServer.StartAsync(new Dictionary<string, string?> { ["Server:MaxBodyBytes"] = "4096" });
        var user = await server.SignIn("player");
        await user.Save(Kept);

        // The 5000 letters alone exceed the limit of 4096 bytes set above.
        var huge = user.Body(("data", "{\"pad\":\"" + new string('x', 5000) + "\"}")).ToJsonString();
        using var request = new HttpRequestMessage(HttpMethod.Post, "data/setUserData");
        // With an announced length the server can refuse from the header alone; without one it has
        // to count the bytes as the chunks arrive.
        request.Content = announcedLength
            ? new StringContent(huge, Encoding.UTF8, "application/json")
            : new StreamContent(new UnannouncedStream(Encoding.UTF8.GetBytes(huge)));
        // StreamContent has no type by default, and without one the request would be refused as
        // 415 instead of 413.
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        using var response = await server.Client.SendAsync(request);
        var reply = await TestServer.ReadReply(response);

        Assert.Equal(413, reply.Status);
        Assert.Equal("body_too_large", reply.Error);
        Assert.Equal(Kept, (await user.Load()).String("data"));
        // A record below the limit is still accepted, so only the size caused the refusal.
        Assert.Equal(200, (await user.Save("""{"small":true}""")).Status);
    }

    [Theory]
    [InlineData("GET", "login", 405)]
    [InlineData("PUT", "data/setUserData", 405)]
    [InlineData("POST", "data/deleteUserData", 404)]
    [InlineData("POST", "../login", 404)]
    [InlineData("GET", "", 404)]
    public async Task Unknown_paths_and_wrong_methods_answer_json(string method, string path, int status)
    {
        await using var server = await TestServer.StartAsync();
        // HttpClient resolves the path against its base address before sending: "../login" loses
        // its dots on the way, and the empty path requests the base address itself. A known path
        // with a wrong method gives 405, an unknown path 404.
        using var request = new HttpRequestMessage(new HttpMethod(method), path);
        using var response = await server.Client.SendAsync(request);
        var reply = await TestServer.ReadReply(response);
        Assert.Equal(status, reply.Status);
        Assert.NotEqual("", reply.Error);
    }

    /// <summary>A stream of unknown length, so the client sends the body chunked without a Content-Length.</summary>
    private sealed class UnannouncedStream(byte[] bytes) : MemoryStream(bytes)
    {
        /// <summary>
        /// StreamContent works out a length only from a seekable stream, so this hides the length
        /// that MemoryStream knows.
        /// </summary>
        public override bool CanSeek => false;
    }
}
