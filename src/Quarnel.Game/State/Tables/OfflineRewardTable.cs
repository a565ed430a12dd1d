/*
 * Groups the offline reward rows by chapter and keeps the highest chapter beside them, so that
 * GetRows can clamp a requested chapter to the stored range. LoadFromSpec sets both static fields
 * and Reset clears both.
 */
using Quarnel.Game.Net.Spec;

namespace Quarnel.Game.State.Tables;

/// <summary>The chapter-keyed rows of the offline reward table.</summary>
public sealed class OfflineRewardTable
{
    public static Dictionary<int, OfflineRewardTable[]> rowsByChapter = [];
    public static int maxChapter;

    public int chapter;
    public string rewardType = "";
    public int rewardValue;

    public static void LoadFromSpec()
    {
        var spec = SpecDataManager.Spec ?? throw new InvalidOperationException("specification not applied");
        try
        {
            rowsByChapter = (spec.offline_reward ?? [])
                .Select(r => new OfflineRewardTable { chapter = r.chapter, rewardType = r.reward_type ?? "", rewardValue = r.reward_value })
                .GroupBy(r => r.chapter)
                .ToDictionary(g => g.Key, g => g.ToArray());
            // Max throws on an empty sequence, so an empty table sets 0 explicitly.
            maxChapter = rowsByChapter.Count == 0 ? 0 : Math.Max(0, rowsByChapter.Keys.Max());
        }
        finally
        {
            spec.ReleaseOfflineReward();
        }
    }

    internal static void Reset()
    {
        rowsByChapter = [];
        maxChapter = 0;
    }

    /// <summary>The rows of a chapter: chapter 0 reads chapter 1, a chapter past the last reads the last.</summary>
    public static OfflineRewardTable[] GetRows(int chapter)
    {
        // With maxChapter 10, chapter 4 reads 4 and chapter 12 reads 10. A chapter missing inside
        // the range yields an empty array, not a neighbour's rows.
        var key = chapter == 0 ? 1 : Math.Min(chapter, maxChapter);
        return rowsByChapter.TryGetValue(key, out var rows) ? rows : [];
    }
}
