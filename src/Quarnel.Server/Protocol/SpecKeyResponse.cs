using System.Text.Json.Serialization;

namespace Quarnel.Server.Protocol;

/// <summary>The reply to "spec/getSpecToken": the key of the cached specification, without its data.</summary>
internal sealed class SpecKeyResponse
{
    [JsonPropertyName("spec_id")]
    public string SpecId { get; init; } = "";

    [JsonPropertyName("encryption_key")]
    public string EncryptionKey { get; init; } = "";

    [JsonPropertyName("need_update")]
    public bool NeedUpdate { get; init; }
}
