/*
 * Splits the quest rows into daily, weekly and permanent arrays and answers whether a quest can be
 * claimed. The quest objects hold only the definition: progress and claims are read from
 * UserDataManager on every call, so nothing here needs refreshing when the player's data changes.
 * LoadFromSpec must run before the arrays are used, and Reset empties them.
 */
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State.Rewards;

namespace Quarnel.Game.State.Tables;

/// <summary>A daily, weekly or permanent quest: complete when its play counter reaches its goal, claimed once.</summary>
public sealed class Quest
{
    public const int Daily = 1;
    public const int Weekly = 2;
    public const int Permanent = 3;

    public static Quest[] dailyQuests = [];
    public static Quest[] weeklyQuests = [];
    public static Quest[] permanentQuests = [];

    public int id;
    public int group;
    public string conditionKey = "";
    public int goal;
    public string rewardType = "";
    public int rewardCount;

    public static void LoadFromSpec()
    {
        var spec = SpecDataManager.Spec ?? throw new InvalidOperationException("specification not applied");
        var built = (spec.quest ?? []).Select(r => new Quest
        {
            id = r.id,
            group = r.group,
            conditionKey = r.condition_key ?? "",
            goal = r.condition_value,
            rewardType = r.reward_type ?? "",
            rewardCount = r.reward_count,
        }).ToArray();
        foreach (var quest in built)
        {
            RewardItem.RequireKnownTypes("quest", [quest.rewardType], required: true);
        }
        spec.ReleaseQuest();
        // The group decides the array; a row whose group is none of the three passes the reward
        // check but lands in no array.
        dailyQuests = Array.FindAll(built, q => q.group == Daily);
        weeklyQuests = Array.FindAll(built, q => q.group == Weekly);
        permanentQuests = Array.FindAll(built, q => q.group == Permanent);
    }

    internal static void Reset()
    {
        dailyQuests = [];
        weeklyQuests = [];
        permanentQuests = [];
    }

    /// <summary>The play counter that holds the quest's progress.</summary>
    public string GetCounterKey()
    {
        // The prefix keeps the periods apart: a condition key "x" is counted under "daily_x" in
        // group 1 and under "weekly_x" in group 2.
        var prefix = group switch
        {
            Daily => "daily",
            Weekly => "weekly",
            Permanent => "permanent",
            _ => "",
        };
        return prefix + "_" + conditionKey;
    }

    /// <summary>
    /// Two conditions bypass the counters. Login is a constant 1, so a goal of 1 is met at once,
    /// and level-up compares the profile's current level with the goal whatever the group. Other
    /// keys read their counter, and a missing counter counts as 0.
    /// </summary>
    public double GetProgress() => conditionKey switch
    {
        "quest_login" => 1,
        "quest_level_up" => UserDataManager.Instance.GetProfileData().Level,
        _ => UserDataManager.Instance.GetGamePlayData().GetValueOrDefault(GetCounterKey(), 0),
    };

    public bool IsComplete() => GetProgress() >= goal;

    /// <summary>
    /// The claim is looked up by group and id together, so both must stay stable for stored claims
    /// to match.
    /// </summary>
    public bool IsClaimed() => UserDataManager.Instance.GetQuestClearData().IsClaimed(group, id);

    public bool IsClaimable() => IsComplete() && !IsClaimed();

    public RewardItem GetReward() => RewardItem.Create(rewardType, rewardCount);
}
