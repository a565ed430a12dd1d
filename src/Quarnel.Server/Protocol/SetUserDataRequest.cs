using System.Text.Json.Serialization;

namespace Quarnel.Server.Protocol;

internal sealed class SetUserDataRequest : UserRequest
{
    /// <summary>The whole player record as JSON text.</summary>
    [JsonPropertyName("data")]
    public required string Data { get; init; }
}
