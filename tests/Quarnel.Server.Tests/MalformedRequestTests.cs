using System.Net.Http.Headers;
using System.Text;
using Quarnel.Server.Tests.Support;

namespace Quarnel.Server.Tests;

public class MalformedRequestTests
{
    private const string Envelope = "\"device_id\":\"d\",\"version\":30,\"platform\":\"google\"";
    private const string User = Envelope + ",\"token\":\"$TOKEN\",\"uid\":$UID";
    private const string Kept = """{"_isValid":true,"kept":1}""";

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
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public async Task A_malformed_body_gets_a_json_error_and_changes_nothing(string path, string body, int status)
    {
        await using var server = await TestServer.StartAsync();
        var user = await server.SignIn("player");
        Assert.Equal(200, (await user.Save(Kept)).Status);
        var posts = (await user.Send("post/get")).Text;

        var reply = await server.PostRaw(path, body.Replace("$TOKEN", user.Token, StringComparison.Ordinal).Replace("$UID", user.Uid.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
        Assert.Equal(status, reply.Status);
        Assert.NotEqual("", reply.Error);

        Assert.Equal(Kept, (await user.Load()).String("data"));
        Assert.Equal(posts, (await user.Send("post/get")).Text);
        Assert.Equal(200, (await user.Save("""{"after":true}""")).Status);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_body_above_the_limit_is_refused_before_it_is_parsed(bool announcedLength)
    {
        await using var server = await TestServer.StartAsync(new Dictionary<string, string?> { ["Server:MaxBodyBytes"] = "4096" });
        var user = await server.SignIn("player");
        await user.Save(Kept);

        var huge = user.Body(("data", "{\"pad\":\"" + new string('x', 5000) + "\"}")).ToJsonString();
        using var request = new HttpRequestMessage(HttpMethod.Post, "data/setUserData");
        request.Content = announcedLength
            ? new StringContent(huge, Encoding.UTF8, "application/json")
            : new StreamContent(new UnannouncedStream(Encoding.UTF8.GetBytes(huge)));
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        using var response = await server.Client.SendAsync(request);
        var reply = await TestServer.ReadReply(response);

        Assert.Equal(413, reply.Status);
        Assert.Equal("body_too_large", reply.Error);
        Assert.Equal(Kept, (await user.Load()).String("data"));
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
        using var request = new HttpRequestMessage(new HttpMethod(method), path);
        using var response = await server.Client.SendAsync(request);
        var reply = await TestServer.ReadReply(response);
        Assert.Equal(status, reply.Status);
        Assert.NotEqual("", reply.Error);
    }

    /// <summary>A stream of unknown length, so the client sends the body chunked without a Content-Length.</summary>
    private sealed class UnannouncedStream(byte[] bytes) : MemoryStream(bytes)
    {
        public override bool CanSeek => false;
    }
}
