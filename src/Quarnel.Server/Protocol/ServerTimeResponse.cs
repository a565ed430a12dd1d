/*
 * Carries one time stamp, written as a JSON number.
 */
using System.Text.Json.Serialization;

namespace Quarnel.Server.Protocol;

internal sealed class ServerTimeResponse
{
    [JsonPropertyName("timeStamp")]
    public double TimeStamp { get; init; }
}
