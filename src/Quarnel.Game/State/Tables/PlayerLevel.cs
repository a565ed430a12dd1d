/*
 * Keeps the account level rows in a static array where position alone gives the level, so the
 * specification must list them in level order. LoadFromSpec checks the row count and the reward
 * keys before it replaces the array, and the lookups then read through Row. They need a loaded
 * table, except GetRewardJewel, which answers 0 without one.
 */
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State.Rewards;

namespace Quarnel.Game.State.Tables;

/// <summary>One account level: the experience needed to leave it and what leaving it grants.</summary>
public sealed class PlayerLevel
{
    public const int LevelCount = 100;

    public static PlayerLevel[] levels = [];

    public int needExp;
    public int rewardStatPoint;
    public int rewardJewel;
    public string rewardKey = "";
    public int rewardValue;

    public static void LoadFromSpec()
    {
        var spec = SpecDataManager.Spec ?? throw new InvalidOperationException("specification not applied");
        var built = (spec.player_level ?? []).Select(r => new PlayerLevel
        {
            needExp = r.need_exp,
            rewardStatPoint = r.reward_stat_point,
            rewardJewel = r.reward_jewel,
            rewardKey = r.reward_key ?? "",
            rewardValue = r.reward_value,
        }).ToArray();
        // The level-up reads the row of every level up to and including the last.
        if (built.Length < LevelCount)
        {
            throw new InvalidDataException($"player_level has {built.Length} rows; levels 1 to {LevelCount} need one each");
        }
        for (var i = 0; i < built.Length; i++)
        {
            // An empty key is allowed because GetLevelReward turns it into null; any other key
            // must be known before the table is accepted.
            if (built[i].rewardKey.Length > 0 && !RewardItem.IsKnownType(built[i].rewardKey))
            {
                throw new InvalidDataException($"player_level row {i + 1}: unhandled type :: {built[i].rewardKey}");
            }
        }
        spec.ReleasePlayerLevel();
        levels = built;
    }

    internal static void Reset() => levels = [];

    /// <summary>
    /// Level 1 sits at index 0 and level 100 at index 99. A level below 1 or past the last row
    /// throws IndexOutOfRangeException.
    /// </summary>
    private static PlayerLevel Row(int level) => levels[level - 1];

    public static int GetNeedExp(int level) => Row(level).needExp;

    /// <summary>
    /// Checks the range itself, so level 0 or a level past the table gives 0 instead of an
    /// exception.
    /// </summary>
    public static int GetRewardJewel(int level) =>
        level >= 1 && level <= levels.Length ? Row(level).rewardJewel : 0;

    public static int GetRewardStatPoint(int level) => Row(level).rewardStatPoint;

    public static RewardItem? GetLevelReward(int level)
    {
        var row = Row(level);
        return row.rewardKey.Length == 0 ? null : RewardItem.Create(row.rewardKey, row.rewardValue);
    }
}
