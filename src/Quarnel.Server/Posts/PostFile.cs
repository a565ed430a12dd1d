using System.Text.Json.Serialization;

namespace Quarnel.Server.Posts;

/// <summary>The post configuration file: posts for every new account and posts for given uids.</summary>
internal sealed class PostFile
{
    [JsonPropertyName("welcome")]
    public List<PostFileEntry> Welcome { get; set; } = [];

    [JsonPropertyName("targeted")]
    public List<PostFileEntry> Targeted { get; set; } = [];
}
