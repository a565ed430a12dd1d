/*
 * Records battle results per chapter and derives from them which chapters are unlocked and which
 * is selected. The reward counter exists twice: LastRewardedId is used during play and
 * lastRewardedId is the stored copy. After ReadStored, Unpack must move the stored value into the
 * live one, and Pack must copy it back before WriteStored. lastSelected has no second copy and is
 * written as it stands.
 */
using System.Text.Json;
using Quarnel.Game.Net.Spec;

namespace Quarnel.Game.State.Models;

/// <summary>Chapter progress: one history per chapter played, the chapter chosen next and the chapter rewards taken.</summary>
public sealed class BattleData
{
    public static event Action? OnSelectedChapterChanged;

    public List<ChapterPlayHistory> _chapterPlayHistories = [];
    public int lastRewardedId;
    public int lastSelected = 1;

    /// <summary>Chapter rewards claimed so far, which is also the index of the next one.</summary>
    public int LastRewardedId { get; set; }

    public int LastSelected => lastSelected;

    public ChapterPlayHistory? FindHistory(int chapter) =>
        _chapterPlayHistories.Find(h => h.ChapterId == chapter);

    /// <summary>
    /// Chapter 1 is open from the start; any other needs a clear of the chapter before it. A
    /// chapter with no history counts as not cleared.
    /// </summary>
    public bool IsChapterUnlocked(int chapter) =>
        chapter == 1 || FindHistory(chapter - 1)?.Cleared == 1;

    /// <summary>
    /// Gives the highest cleared chapter, not the one after it, and 1 when none is cleared.
    /// </summary>
    public int GetCurrentChapter()
    {
        var best = 1;
        foreach (var history in _chapterPlayHistories)
        {
            if (history.Cleared == 1 && history.ChapterId > best)
            {
                best = history.ChapterId;
            }
        }
        return best;
    }

    /// <summary>Records one finished battle; a first clear moves the selection on, never past the last chapter.</summary>
    public void RecordResult(int chapter, int record, int rank, int cleared)
    {
        var history = FindHistory(chapter);
        // Decided before the history is created or updated, since afterwards a first clear would
        // look like a repeated one.
        var firstClear = cleared == 1 && (history == null || history.Cleared == 0);
        if (history == null)
        {
            history = new ChapterPlayHistory { ChapterId = chapter };
            _chapterPlayHistories.Add(history);
        }
        // Each value only rises, so a later defeat cannot undo a clear or lower a record.
        history.Record = Math.Max(history.Record, record);
        history.LastRank = Math.Max(history.LastRank, rank);
        history.Cleared = Math.Max(history.Cleared, cleared);
        history.PlayCount++;
        if (firstClear)
        {
            // Moves one on from the selection, not from the chapter played. With a CHAPTER_MAX of
            // 10, 3 becomes 4 and 10 stays 10. The inner Max keeps the limit at 1 or more.
            lastSelected = Math.Min(lastSelected + 1, Math.Max(1, SpecDataManager.GetOptionInt("CHAPTER_MAX")));
        }
    }

    internal static void ResetStatics() => OnSelectedChapterChanged = null;

    public void SetLastSelected(int chapter)
    {
        lastSelected = chapter;
        OnSelectedChapterChanged?.Invoke();
    }

    public void Pack()
    {
        lastRewardedId = LastRewardedId;
        foreach (var history in _chapterPlayHistories)
        {
            history.Pack();
        }
    }

    public void Unpack()
    {
        LastRewardedId = lastRewardedId;
        foreach (var history in _chapterPlayHistories)
        {
            history.Unpack();
        }
        // The stored copy is cleared once moved, so writing without a new Pack would save 0.
        lastRewardedId = 0;
    }

    internal void WriteStored(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteStartArray("_chapterPlayHistories");
        foreach (var history in _chapterPlayHistories)
        {
            history.WriteStored(writer);
        }
        writer.WriteEndArray();
        writer.WriteNumber("lastRewardedId", lastRewardedId);
        writer.WriteNumber("lastSelected", lastSelected);
        writer.WriteEndObject();
    }

    internal void ReadStored(JsonElement element)
    {
        // The histories are replaced outright, while a missing number keeps its present value.
        _chapterPlayHistories = [.. StoredJson.Items(element, "_chapterPlayHistories").Select(ChapterPlayHistory.ReadStored)];
        lastRewardedId = StoredJson.GetInt(element, "lastRewardedId", lastRewardedId);
        lastSelected = StoredJson.GetInt(element, "lastSelected", lastSelected);
    }
}
