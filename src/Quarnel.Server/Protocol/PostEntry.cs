using System.Text.Json.Serialization;

namespace Quarnel.Server.Protocol;

/// <summary>One post of the post box as the client reads it.</summary>
internal sealed class PostEntry
{
    [JsonPropertyName("pid")]
    public int Pid { get; init; }

    [JsonPropertyName("uid")]
    public int Uid { get; init; }

    [JsonPropertyName("is_localized")]
    public bool IsLocalized { get; init; }

    [JsonPropertyName("restore_key")]
    public string RestoreKey { get; init; } = "";

    [JsonPropertyName("title")]
    public string Title { get; init; } = "";

    [JsonPropertyName("createdAt")]
    public string CreatedAt { get; init; } = "";

    [JsonPropertyName("content")]
    public string Content { get; init; } = "";

    [JsonPropertyName("expire_date")]
    public double ExpireDate { get; init; }

    /// <summary>A JSON array of <see cref="PostReward"/>, carried as text.</summary>
    [JsonPropertyName("rewards")]
    public string Rewards { get; init; } = "[]";
}
