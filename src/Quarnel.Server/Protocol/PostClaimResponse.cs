/*
 * Wraps the claimed post in a required data field.
 */
using System.Text.Json.Serialization;

namespace Quarnel.Server.Protocol;

internal sealed class PostClaimResponse
{
    [JsonPropertyName("data")]
    public required PostEntry Data { get; init; }
}
