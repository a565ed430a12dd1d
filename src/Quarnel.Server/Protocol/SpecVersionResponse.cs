/*
 * Answers with a version state and a target spec version, both written as plain JSON numbers.
 */
using System.Text.Json.Serialization;

namespace Quarnel.Server.Protocol;

internal sealed class SpecVersionResponse
{
    [JsonPropertyName("version_state")]
    public int VersionState { get; init; }

    [JsonPropertyName("target_spec_version")]
    public int TargetSpecVersion { get; init; }
}
