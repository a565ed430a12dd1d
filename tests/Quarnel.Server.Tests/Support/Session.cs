/*
 * Extends the server's common envelope with the signed-in player's token and uid, and posts the
 * result through the server the session came from.
 */
using System.Text.Json.Nodes;

namespace Quarnel.Server.Tests.Support;

/// <summary>A signed-in client: its uid and token, and the request bodies it sends.</summary>
internal sealed record Session(TestServer Server, int Uid, string Token)
{
    public JsonObject Body(params (string Name, JsonNode? Value)[] fields)
    {
        var body = TestServer.Envelope(fields);
        // Set after the caller's fields, so a field named token or uid is overwritten.
        body["token"] = Token;
        body["uid"] = Uid;
        return body;
    }

    public Task<Reply> Send(string path, params (string Name, JsonNode? Value)[] fields) => Server.Post(path, Body(fields));

    public Task<Reply> Save(string record) => Send("data/setUserData", ("data", record));

    public Task<Reply> Load() => Send("data/getUserData");
}
