/*
 * Serves as base for request bodies; a body lacking device_id, version or platform fails to
 * deserialize, because the members are required.
 */
using System.Text.Json.Serialization;

namespace Quarnel.Server.Protocol;

/// <summary>The fields every client request carries.</summary>
internal class EnvelopeRequest
{
    [JsonPropertyName("device_id")]
    public required string DeviceId { get; init; }

    [JsonPropertyName("version")]
    public required int Version { get; init; }

    [JsonPropertyName("platform")]
    public required string Platform { get; init; }
}
