/*
 * Adds a required integer, target_spec_version, to the common envelope fields.
 */
using System.Text.Json.Serialization;

namespace Quarnel.Server.Protocol;

internal sealed class SpecRequest : EnvelopeRequest
{
    [JsonPropertyName("target_spec_version")]
    public required int TargetSpecVersion { get; init; }
}
