using System.Text.Json.Serialization;

namespace Quarnel.Server.Protocol;

[JsonSourceGenerationOptions(
    RespectNullableAnnotations = true,
    AllowDuplicateProperties = false,
    NumberHandling = JsonNumberHandling.Strict)]
[JsonSerializable(typeof(EnvelopeRequest))]
[JsonSerializable(typeof(LoginRequest))]
[JsonSerializable(typeof(SpecVersionRequest))]
[JsonSerializable(typeof(SpecRequest))]
[JsonSerializable(typeof(UserRequest))]
[JsonSerializable(typeof(SetUserDataRequest))]
[JsonSerializable(typeof(BlackUserRequest))]
[JsonSerializable(typeof(PostClaimRequest))]
[JsonSerializable(typeof(LoginResponse))]
[JsonSerializable(typeof(ServerTimeResponse))]
[JsonSerializable(typeof(SpecVersionResponse))]
[JsonSerializable(typeof(SpecKeyResponse))]
[JsonSerializable(typeof(UserDataResponse))]
[JsonSerializable(typeof(PostListResponse))]
[JsonSerializable(typeof(PostExistResponse))]
[JsonSerializable(typeof(PostClaimResponse))]
[JsonSerializable(typeof(EmptyResponse))]
[JsonSerializable(typeof(ErrorResponse))]
[JsonSerializable(typeof(List<PostReward>))]
internal sealed partial class ProtocolJsonContext : JsonSerializerContext;
