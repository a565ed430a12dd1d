using System.Text.Json.Serialization;

namespace Quarnel.Server.Protocol;

/// <summary>The body of every refused request, so that even errors parse as a JSON object.</summary>
internal sealed class ErrorResponse
{
    [JsonPropertyName("error")]
    public required string Error { get; init; }

    [JsonPropertyName("message")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? Message { get; init; }

    /// <summary>Present on refused logins, whose popups show the user id.</summary>
    [JsonPropertyName("uid")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? Uid { get; init; }
}
