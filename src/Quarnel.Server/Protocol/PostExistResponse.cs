/*
 * Answers with a single flag, false unless set.
 */
using System.Text.Json.Serialization;

namespace Quarnel.Server.Protocol;

internal sealed class PostExistResponse
{
    [JsonPropertyName("exist")]
    public bool Exist { get; init; }
}
