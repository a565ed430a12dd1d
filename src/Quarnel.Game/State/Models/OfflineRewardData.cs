/*
 * Works out the idle reward from the time since the last claim. DrawEntries fixes nine entries
 * ahead of time, for the normal and the fast claim separately, and BuildFrom turns as many of them
 * into items as the elapsed time covers. Claiming draws a new list, so rewards must be built
 * before Claim or ClaimFast is called. The drawn lists serve both play and storage, while the last
 * claim's time and chapter pass through Pack and Unpack.
 */
using System.Globalization;
using System.Text.Json;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Clock;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.State.Rewards;

namespace Quarnel.Game.State.Models;

/// <summary>
/// The idle reward: time accrues from the last claim up to eight hours; nine items drawn in advance are released one
/// per 30 minutes, and a second drawn list serves the fast claim.
/// </summary>
public sealed class OfflineRewardData
{
    /// <summary>
    /// Times are in milliseconds: 2.88e7 is eight hours and ItemUnit, 1.8e6, is 30 minutes. Eight
    /// hours hold 16 item units but there are nine entries, so items stop after four and a half
    /// hours.
    /// </summary>
    public const double MaxElapsed = 2.88e7;
    public const double ItemUnit = 1.8e6;
    public const double RateUnit = 3.6e6;
    public const int DrawCount = 9;
    /// <summary>
    /// Splits one int list into two kinds of entry: 1 to 9 is a reward slot, and anything above
    /// 1000 is 1000 plus an equipment spec id.
    /// </summary>
    private const int EquipmentEntryBase = 1000;

    public List<int>? _rids;
    public List<int>? _fastRids;
    public int _lastChapter;
    public double _lastRewarded;

    public double LastRewarded;

    /// <summary>The chapter reached at the last normal claim; it sets the offline rates.</summary>
    public int LastChapter = 1;

    /// <summary>
    /// A clock reading earlier than the last claim gives 0 rather than a negative time.
    /// </summary>
    public double ElapsedTime() => Math.Clamp(ServerClock.Now() - LastRewarded, 0, MaxElapsed);

    public double MaxElapsedTime() => MaxElapsed;

    public bool IsFull() => ElapsedTime() >= MaxElapsed;

    // Rates never go below zero, whatever the authored base and increment.
    public static int GoldPerUnit(int n) =>
        Math.Max(0, SpecDataManager.GetOptionInt("OFFLINE_REWARD_GOLD_BASE") + (n * SpecDataManager.GetOptionInt("OFFLINE_REWARD_GOLD_INC")));

    /// <summary>
    /// Uses n - 1 where GoldPerUnit uses n, so n is the chapter here. Gold callers subtract 1
    /// themselves, as GoldUnitForCurrentChapter does, and chapter 1 then yields the bare base for
    /// both.
    /// </summary>
    public static int ExpPerUnit(int n) =>
        Math.Max(0, SpecDataManager.GetOptionInt("OFFLINE_REWARD_EXP_BASE") + ((n - 1) * SpecDataManager.GetOptionInt("OFFLINE_REWARD_EXP_INC")));

    public static int GoldUnitForCurrentChapter() =>
        GoldPerUnit(UserDataManager.Instance.GetBattleData().GetCurrentChapter() - 1);

    /// <summary>
    /// Restarts the accrual, fixes the chapter and replaces the normal draw together. The fast list
    /// is left as it is.
    /// </summary>
    public void ResetClaim()
    {
        LastRewarded = ServerClock.Now();
        LastChapter = UserDataManager.Instance.GetBattleData().GetCurrentChapter();
        _rids = DrawEntries();
    }

    public void RollFastRids() => _fastRids = DrawEntries();

    public void Claim() => ResetClaim();

    public void ClaimFast() => RollFastRids();

    public List<RewardItem> BuildRewards(double elapsed)
    {
        if (_rids == null || _rids.Count == 0)
        {
            // With no draw yet, this also moves LastRewarded to now. The elapsed argument was
            // measured by the caller beforehand and still counts in full.
            ResetClaim();
        }
        return BuildFrom(_rids!, elapsed);
    }

    public List<RewardItem> BuildFastRewards(double elapsed)
    {
        if (_fastRids == null || _fastRids.Count == 0)
        {
            RollFastRids();
        }
        return BuildFrom(_fastRids!, elapsed);
    }

    private static List<int> DrawEntries()
    {
        var weights = new float[DrawCount];
        for (var k = 1; k <= DrawCount; k++)
        {
            weights[k - 1] = SpecDataManager.GetOptionInt(Key("OFFLINE_REWARD_PROP_", k));
        }
        var entries = new List<int>(DrawCount);
        for (var i = 0; i < DrawCount; i++)
        {
            // The weights are indexed from 0 and the slots from 1, hence the + 1.
            var k = SpecCipher.PickWeightedIndex(weights) + 1;
            var type = SpecDataManager.GetOptionString(Key("OFFLINE_REWARD_ITEM_", k));
            var grade = RandomGradeOf(type);
            // A random equipment slot is settled now, so the piece stays the same until it is
            // claimed: spec id 205 is kept as 1205. Other slots keep their number and look up
            // their item when the reward is built.
            entries.Add(grade > 0 ? EquipmentEntryBase + EquipmentItem.RandomRegular(grade).GetSpecId() : k);
        }
        return entries;
    }

    /// <summary>
    /// Returns the last digit of names such as random_equipment_grade_3, here 3. A digit outside 1
    /// to 6, a longer suffix or any other type gives 0, meaning no random equipment.
    /// </summary>
    private static int RandomGradeOf(string type)
    {
        const string prefix = "random_equipment_grade_";
        if (type.Length == prefix.Length + 1 && type.StartsWith(prefix, StringComparison.Ordinal)
            && type[^1] is >= '1' and <= '6')
        {
            return type[^1] - '0';
        }
        return 0;
    }

    private static List<RewardItem> BuildFrom(List<int> entries, double elapsed)
    {
        // Part units are dropped and the result is capped by the list: 100 minutes release 3
        // entries, eight hours release 9 and not 16.
        var units = (int)Math.Min(Math.Floor(elapsed / ItemUnit), entries.Count);
        var slotCounts = new List<(int Slot, int Count)>();
        var pieces = new List<RewardItem>();
        for (var i = 0; i < units; i++)
        {
            var entry = entries[i];
            if (entry > EquipmentEntryBase)
            {
                // A piece whose row left the table is dropped rather than breaking the whole claim.
                if (EquipmentItem.GetTemplateBySpecId(entry - EquipmentEntryBase) != null)
                {
                    pieces.Add(new EquipmentItem(entry - EquipmentEntryBase));
                }
                else
                {
                    GameLog.Warn($"offline reward entry {entry} names no equipment row; skipped");
                }
                continue;
            }
            if (entry is < 1 or > DrawCount)
            {
                GameLog.Warn($"offline reward entry {entry} names no reward slot; skipped");
                continue;
            }
            // Repeats of a slot merge into one reward: entries 2, 5, 2 become slot 2 with count 2
            // and slot 5 with count 1, in the order first drawn.
            var at = slotCounts.FindIndex(s => s.Slot == entry);
            if (at < 0)
            {
                slotCounts.Add((entry, 1));
            }
            else
            {
                slotCounts[at] = (entry, slotCounts[at].Count + 1);
            }
        }
        var rewards = new List<RewardItem>(slotCounts.Count + pieces.Count);
        foreach (var (slot, count) in slotCounts)
        {
            rewards.Add(RewardItem.Create(SpecDataManager.GetOptionString(Key("OFFLINE_REWARD_ITEM_", slot)), count));
        }
        rewards.AddRange(pieces);
        return rewards;
    }

    private static string Key(string prefix, int index) => prefix + index.ToString(CultureInfo.InvariantCulture);

    public void Pack()
    {
        _lastRewarded = LastRewarded;
        _lastChapter = LastChapter;
    }

    public void Unpack()
    {
        LastRewarded = _lastRewarded;
        // Records written before the chapter was kept hold 0.
        LastChapter = _lastChapter > 0 ? _lastChapter : 1;
        _lastRewarded = 0;
        _lastChapter = 0;
    }

    internal void WriteStored(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        StoredJson.WriteIntArray(writer, "_rids", _rids);
        StoredJson.WriteIntArray(writer, "_fastRids", _fastRids);
        writer.WriteNumber("_lastChapter", _lastChapter);
        writer.WriteNumber("_lastRewarded", _lastRewarded);
        writer.WriteEndObject();
    }

    internal void ReadStored(JsonElement element)
    {
        _rids = StoredJson.GetIntList(element, "_rids");
        _fastRids = StoredJson.GetIntList(element, "_fastRids");
        _lastChapter = StoredJson.GetInt(element, "_lastChapter", _lastChapter);
        _lastRewarded = StoredJson.GetDouble(element, "_lastRewarded", _lastRewarded);
    }
}
