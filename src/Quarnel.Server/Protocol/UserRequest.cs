using System.Text.Json.Serialization;

namespace Quarnel.Server.Protocol;

/// <summary>A request made on behalf of a signed-in user.</summary>
internal class UserRequest : EnvelopeRequest
{
    [JsonPropertyName("token")]
    public required string Token { get; init; }

    [JsonPropertyName("uid")]
    public required int Uid { get; init; }
}
