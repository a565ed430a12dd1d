/*
 * Remembers claimed quest ids in one list per group and feeds claims into the shared play
 * counters, where quest progress is also kept. IsClaimed is the test before a claim and
 * MarkClaimed records it. The daily and weekly resets zero the progress counters of their quests
 * and empty their claimed list; permanent claims have no reset here. The lists serve as both live
 * and stored form, so no packing step is needed.
 */
using System.Text.Json;
using Quarnel.Game.State.Tables;

namespace Quarnel.Game.State.Models;

/// <summary>Which daily, weekly and permanent quests have been claimed, and the resets that forget them.</summary>
public sealed class QuestClearData
{
    public const int Daily = 1;
    public const int Weekly = 2;
    public const int Permanent = 3;

    // Daily quest 1 and weekly quest 9 are the "complete all" quests.
    private const int DailyCompleteAllId = 1;
    private const int WeeklyCompleteAllId = 9;

    public List<int> _dailyQuest = [];
    public List<int> _weeklyQuest = [];
    public List<int> _permanentQuest = [];

    /// <summary>
    /// An unknown group reads as unclaimed, and MarkClaimed ignores it.
    /// </summary>
    public bool IsClaimed(int group, int id) => group switch
    {
        Daily => _dailyQuest.Contains(id),
        Weekly => _weeklyQuest.Contains(id),
        Permanent => _permanentQuest.Contains(id),
        _ => false,
    };

    /// <summary>Records a claim and counts it; the caller tests <see cref="IsClaimed"/> first and its grant saves.</summary>
    public void MarkClaimed(int group, int id)
    {
        // There is no duplicate check below: a second call for the same daily or weekly id would
        // list it twice and count it twice.
        var counters = UserDataManager.Instance.GetGamePlayData();
        switch (group)
        {
            // Permanent claims are listed without raising a counter.
            case Permanent:
                _permanentQuest.Add(id);
                break;
            case Weekly:
                _weeklyQuest.Add(id);
                counters.AddValue("weekly_quest_weekly_complete", 1);
                if (id == WeeklyCompleteAllId)
                {
                    counters.AddValue("permanent_quest_weekly_complete_all", 1);
                }
                break;
            case Daily:
                _dailyQuest.Add(id);
                counters.AddValue("daily_quest_daily_complete", 1);
                if (id == DailyCompleteAllId)
                {
                    counters.AddValue("permanent_quest_weekly_complete_all", 1);
                }
                break;
        }
    }

    /// <summary>
    /// Both halves are needed: with the counters left alone, a quest would be unclaimed again but
    /// still show its old progress.
    /// </summary>
    public void ResetDaily(GamePlayData counters)
    {
        ZeroCounters(counters, Quest.dailyQuests);
        _dailyQuest.Clear();
    }

    public void ResetWeekly(GamePlayData counters)
    {
        ZeroCounters(counters, Quest.weeklyQuests);
        _weeklyQuest.Clear();
    }

    // Progress of counters nobody has written yet stays absent.
    private static void ZeroCounters(GamePlayData counters, IEnumerable<Quest> quests)
    {
        foreach (var quest in quests)
        {
            var key = quest.GetCounterKey();
            // SetValue would create the counter, so the key is tested first.
            if (counters.HasKey(key))
            {
                counters.SetValue(key, 0);
            }
        }
    }

    internal void WriteStored(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        StoredJson.WriteIntArray(writer, "_dailyQuest", _dailyQuest);
        StoredJson.WriteIntArray(writer, "_weeklyQuest", _weeklyQuest);
        StoredJson.WriteIntArray(writer, "_permanentQuest", _permanentQuest);
        writer.WriteEndObject();
    }

    /// <summary>
    /// Replaces all three lists, and the claims are in force as soon as this returns.
    /// </summary>
    internal void ReadStored(JsonElement element)
    {
        _dailyQuest = StoredJson.GetIntList(element, "_dailyQuest");
        _weeklyQuest = StoredJson.GetIntList(element, "_weeklyQuest");
        _permanentQuest = StoredJson.GetIntList(element, "_permanentQuest");
    }
}
