using System.Text.Json.Serialization;

namespace Quarnel.Server.Protocol;

internal sealed class LoginRequest : EnvelopeRequest
{
    [JsonPropertyName("auth_id")]
    public required string AuthId { get; init; }

    /// <summary>The per-install secret that proves the holder of <see cref="AuthId"/>.</summary>
    [JsonPropertyName("auth_token")]
    public required string AuthToken { get; init; }
}
