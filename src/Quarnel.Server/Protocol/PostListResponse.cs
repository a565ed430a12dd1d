/*
 * Wraps posts in data, an empty array unless set.
 */
using System.Text.Json.Serialization;

namespace Quarnel.Server.Protocol;

internal sealed class PostListResponse
{
    [JsonPropertyName("data")]
    public IReadOnlyList<PostEntry> Data { get; init; } = [];
}
