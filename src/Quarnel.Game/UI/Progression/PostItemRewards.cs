using System.Text.Json;
using Quarnel.Game.Core;
using Quarnel.Game.Net.Json;
using Quarnel.Game.Net.Packets;
using Quarnel.Game.State.Rewards;

namespace Quarnel.Game.UI.Progression;

/// <summary>The rewards a post delivers.</summary>
public static class PostItemRewards
{
    /// <summary>
    /// The keyed "restore" reward first when the post restores a product, then one reward per entry of its reward
    /// list. The server has already consumed the post, so a malformed list or entry is logged and skipped and the
    /// rest is still granted.
    /// </summary>
    public static List<RewardItem> BuildRewards(this PostItem post)
    {
        var rewards = new List<RewardItem>();
        if (!string.IsNullOrEmpty(post.restore_key))
        {
            rewards.Add(new KeyedReward(KeyedReward.Restore, 1));
        }
        PostReward?[] entries;
        try
        {
            entries = JsonArrayHelper.FromBareArray<PostReward?>(post.rewards ?? "");
        }
        catch (JsonException e)
        {
            GameLog.Warn($"post {post.pid}: its reward list is not readable ({e.Message}); no rewards taken from it");
            return rewards;
        }
        foreach (var entry in entries)
        {
            if (entry == null || !RewardItem.IsKnownType(entry.reward_type ?? ""))
            {
                GameLog.Warn($"post {post.pid}: skipped the reward \"{entry?.reward_type}\"");
                continue;
            }
            try
            {
                rewards.Add(RewardItem.Create(entry.reward_type!, entry.reward_value));
            }
            catch (KeyNotFoundException e)
            {
                GameLog.Warn($"post {post.pid}: skipped the reward \"{entry.reward_type}\" {entry.reward_value}: {e.Message}");
            }
        }
        return rewards;
    }
}
