/*
 * Requires an id and a length in the JSON; deserializing without either one throws.
 */
using System.Text.Json.Serialization;

namespace Quarnel.Server.Protocol;

internal sealed class SpecVersionRequest : EnvelopeRequest
{
    [JsonPropertyName("id")]
    public required string Id { get; init; }

    [JsonPropertyName("length")]
    public required int Length { get; init; }
}
