/*
 * Adds a required reason text to the fields of UserRequest.
 */
using System.Text.Json.Serialization;

namespace Quarnel.Server.Protocol;

internal sealed class BlackUserRequest : UserRequest
{
    [JsonPropertyName("reason")]
    public required string Reason { get; init; }
}
