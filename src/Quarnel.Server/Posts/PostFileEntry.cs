using System.Text.Json.Serialization;
using Quarnel.Server.Protocol;

namespace Quarnel.Server.Posts;

/// <summary>One post as written in the post configuration file.</summary>
internal sealed class PostFileEntry
{
    /// <summary>Names the post; a user receives each key once.</summary>
    [JsonPropertyName("key")]
    public required string Key { get; init; }

    /// <summary>The addressee, for targeted posts only.</summary>
    [JsonPropertyName("uid")]
    public int? Uid { get; set; }

    [JsonPropertyName("title")]
    public required string Title { get; init; }

    [JsonPropertyName("content")]
    public string Content { get; set; } = "";

    [JsonPropertyName("is_localized")]
    public bool IsLocalized { get; init; }

    [JsonPropertyName("restore_key")]
    public string RestoreKey { get; set; } = "";

    /// <summary>How long the post can be claimed, counted from its delivery.</summary>
    [JsonPropertyName("expire_days")]
    public required double ExpireDays { get; init; }

    [JsonPropertyName("rewards")]
    public List<PostReward> Rewards { get; set; } = [];
}
