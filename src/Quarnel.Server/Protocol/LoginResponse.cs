/*
 * Answers a login with a time stamp, a token and the user's uid.
 */
using System.Text.Json.Serialization;

namespace Quarnel.Server.Protocol;

internal sealed class LoginResponse
{
    [JsonPropertyName("timeStamp")]
    public double TimeStamp { get; init; }

    [JsonPropertyName("token")]
    public string Token { get; init; } = "";

    [JsonPropertyName("uid")]
    public int Uid { get; init; }
}
