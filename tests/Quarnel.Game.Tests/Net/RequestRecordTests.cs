/*
 * Checks the JSON that the Api senders put on the wire, one table row per call. A row from Senders
 * gives the path, the call and the fields that belong to that request; the theory runs the call
 * against a scripted transport, checks the shared envelope, then compares what is left with the
 * row. No test signs in, so token is "" and uid is 0 where a request carries them.
 */
using System.Text.Json;
using Quarnel.Game.Core;
using Quarnel.Game.Net;
using Quarnel.Game.Net.Api;
using Quarnel.Game.Net.Packets.Requests;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.Net;

[Collection(GameStaticsCollection.Name)]
public sealed class RequestRecordTests : IDisposable
{
    private readonly ScriptedServer transport = new() { FailsUnscripted = true };

    private readonly TestHost host = new();

    public RequestRecordTests()
    {
        // Fixes the device id before a request is built, so that the envelope check can expect a
        // known value.
        ReqPacketCommon.DeviceId = "device-1";
        NetworkManager.Transport = transport;
        NetworkManager.URL = "http://127.0.0.1:1/quar-nel/";
    }

    public void Dispose() => GameStatics.ResetAll();

    /// <summary>
    /// A new sender needs a row here. The player record of "data/setUserData" travels as a string
    /// holding JSON, not as a nested object, hence the doubly escaped quotes.
    /// </summary>
    public static TheoryData<string, Action, string> Senders => new()
    {
        { "resume", () => SessionResumeApi.Send(null), "{}" },
        { "spec/getSpecVersion", () => SpecVersionApi.Send(null, "", 0), "{\"id\":\"\",\"length\":0}" },
        { "spec/getSpecVersion", () => SpecVersionApi.Send(null, "abc", 44), "{\"id\":\"abc\",\"length\":44}" },
        { "spec/getSpecToken", () => SpecTokenApi.Send(null, 3), "{\"target_spec_version\":3}" },
        { "spec/getSpec", () => SpecFullApi.Send(null, 3), "{\"target_spec_version\":3}" },
        { "data/getUserData", () => UserDataGetApi.Send(null), "{\"token\":\"\",\"uid\":0}" },
        { "data/setUserData", () => UserDataSetApi.Send(null, "{\"_saved\":1}"), "{\"token\":\"\",\"uid\":0,\"data\":\"{\\\"_saved\\\":1}\"}" },
        { "data/setBlackUser", () => BlackUserReport.Send(null, "massive_jewel_use"), "{\"token\":\"\",\"uid\":0,\"reason\":\"massive_jewel_use\"}" },
        { "post/get", () => PostListApi.Send(null), "{\"token\":\"\",\"uid\":0}" },
        { "post/check", () => PostCheckApi.Send(null), "{\"token\":\"\",\"uid\":0}" },
        { "post/claim", () => PostClaimApi.Send(null, 12), "{\"token\":\"\",\"uid\":0,\"pid\":12}" },
    };

    [Theory]
    [MemberData(nameof(Senders))]
    public void Each_sender_posts_its_path_with_the_envelope_and_exactly_its_own_fields(string path, Action send, string ownFields)
    {
        send();
        // The sent request is all that matters: its path is unscripted, so the reply is a failure,
        // and no frame is needed.
        SpinWait.SpinUntil(() => NetworkManager.InFlight == 0, TimeSpan.FromSeconds(10));

        var (address, json) = Assert.Single(transport.Sent);
        Assert.Equal("/quar-nel/" + path, address.AbsolutePath);
        var body = JsonDocument.Parse(json).RootElement;
        Assert.Equal("device-1", body.GetProperty("device_id").GetString());
        Assert.Equal(30, body.GetProperty("version").GetInt32());
        Assert.Equal("google", body.GetProperty("platform").GetString());

        // Removing the three envelope fields leaves the request's own, so an extra field fails the
        // test as surely as a missing one. Raw text keeps types apart: 3 and "3" differ.
        var own = body.EnumerateObject()
            .Where(p => p.Name is not ("device_id" or "version" or "platform"))
            .ToDictionary(p => p.Name, p => p.Value.GetRawText());
        var expected = JsonDocument.Parse(ownFields).RootElement.EnumerateObject()
            .ToDictionary(p => p.Name, p => p.Value.GetRawText());
        Assert.Equal(expected, own);
    }
}
