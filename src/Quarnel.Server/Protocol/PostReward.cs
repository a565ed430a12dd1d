/*
 * Pairs a reward type with a whole number, both in the post file and in stored rewards.
 */
using System.Text.Json.Serialization;

namespace Quarnel.Server.Protocol;

internal sealed class PostReward
{
    [JsonPropertyName("reward_type")]
    public required string RewardType { get; init; }

    [JsonPropertyName("reward_value")]
    public required int RewardValue { get; init; }
}
