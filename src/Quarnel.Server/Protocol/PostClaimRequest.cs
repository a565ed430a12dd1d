/*
 * Names the post to claim by its required pid.
 */
using System.Text.Json.Serialization;

namespace Quarnel.Server.Protocol;

internal sealed class PostClaimRequest : UserRequest
{
    [JsonPropertyName("pid")]
    public required int Pid { get; init; }
}
