/*
 * Wraps one string under "data", empty rather than null when unset.
 */
using System.Text.Json.Serialization;

namespace Quarnel.Server.Protocol;

internal sealed class UserDataResponse
{
    [JsonPropertyName("data")]
    public string Data { get; init; } = "";
}
