/*
 * Turns the chapter reward rows into a static list that keeps the specification's order and is
 * addressed by position. A caller fetches an entry with GetAt, tests it against a record with
 * IsAchieved and then takes its rewards from GetRewards. LoadFromSpec fills the list and Reset
 * empties it.
 */
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State.Rewards;

namespace Quarnel.Game.State.Tables;

/// <summary>One chapter reward: handed out in list order once the chapter's best time reaches the row's time.</summary>
public sealed class ChapterRewardEntry
{
    public const int RewardSlots = 3;

    public static List<ChapterRewardEntry> entries = [];

    public int chapter;
    public double time;
    public int chapterClear;
    public string[] rewardTypes = new string[RewardSlots];
    public int[] rewardValues = new int[RewardSlots];

    public static void LoadFromSpec()
    {
        var spec = SpecDataManager.Spec ?? throw new InvalidOperationException("specification not applied");
        List<ChapterRewardEntry> built = [.. (spec.chapter_reward ?? []).Select(r => new ChapterRewardEntry
        {
            chapter = r.chapter,
            time = r.time,
            chapterClear = r.chapter_clear,
            rewardTypes = [r.reward_type_1 ?? "", r.reward_type_2 ?? "", r.reward_type_3 ?? ""],
            rewardValues = [r.reward_value_1, r.reward_value_2, r.reward_value_3],
        })];
        foreach (var entry in built)
        {
            RewardItem.RequireKnownTypes("chapter_reward", entry.rewardTypes);
        }
        spec.ReleaseChapterReward();
        entries = built;
    }

    internal static void Reset() => entries = [];

    /// <summary>
    /// An index outside the list gives null, so a caller can step forward until null marks the end.
    /// </summary>
    public static ChapterRewardEntry? GetAt(int index) => index >= 0 && index < entries.Count ? entries[index] : null;

    /// <summary>
    /// With time 300 and chapterClear 1, a record of 300 counts only when cleared is true; with
    /// another chapterClear value the record alone decides.
    /// </summary>
    public bool IsAchieved(int record, bool cleared) =>
        chapterClear == 1 ? cleared && record >= time : record >= time;

    public List<RewardItem> GetRewards()
    {
        var rewards = new List<RewardItem>(RewardSlots);
        for (var i = 0; i < RewardSlots; i++)
        {
            // Empty slots are skipped, so filling slots 1 and 3 gives a list of two.
            if (!string.IsNullOrEmpty(rewardTypes[i]))
            {
                rewards.Add(RewardItem.Create(rewardTypes[i], rewardValues[i]));
            }
        }
        return rewards;
    }
}
