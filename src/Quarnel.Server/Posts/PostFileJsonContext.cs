using System.Text.Json.Serialization;

namespace Quarnel.Server.Posts;

[JsonSourceGenerationOptions(
    RespectNullableAnnotations = true,
    AllowDuplicateProperties = false,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(PostFile))]
internal sealed partial class PostFileJsonContext : JsonSerializerContext;
