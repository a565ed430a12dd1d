/*
 * Tracks the season pass and pays out its level rewards on a free, a premium and a super premium
 * track. The three public claim methods feed one private Claim, each passing its track's open
 * flag, claimed list and reward columns. Play works on the capitalised members, while the
 * lower-case twins hold the stored form. Pack must run before WriteStored, and ReadStored must be
 * followed by Unpack, or one side works with stale or zero values.
 */
using System.Text.Json;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.State.Tables;
using Quarnel.Game.State.Notices;

namespace Quarnel.Game.State.Models;

/// <summary>The season pass: unlocked paid tracks and the pass levels claimed on each of the three tracks.</summary>
public sealed class BattlePassData
{
    public int PassId;
    public int Level;
    public int Point;
    public int Premium;
    public int SuperPremium;
    public List<int> FreeRewarded = [];
    public List<int> PremiumRewarded = [];
    public List<int> SuperPremiumRewarded = [];

    public int passId;
    public int premium;
    public int superPremium;
    public int level;
    public int point;
    public List<int> freeRewarded = [];
    public List<int> premiumRewarded = [];
    public List<int> superPremiumRewarded = [];

    public bool IsLevelReached(int n)
    {
        // Pass levels count from 1, so level n sits at entries[n - 1]. The test uses the account
        // level from the profile, not this class's own Level. An n of 0 or one past the table
        // returns false instead of indexing outside it.
        var entries = SeasonPassEntry.entries;
        if (n < 1 || n > entries.Count)
        {
            return false;
        }
        return UserDataManager.Instance.GetProfileData().Level >= entries[n - 1].level;
    }

    public bool IsFreeRewarded(int n) => FreeRewarded.Contains(n);
    public bool IsPremiumRewarded(int n) => PremiumRewarded.Contains(n);
    public bool IsSuperPremiumRewarded(int n) => SuperPremiumRewarded.Contains(n);
    public bool IsPremium() => Premium == 1;
    public bool IsSuperPremium() => SuperPremium == 1;

    public void ClaimFree(int n) =>
        Claim(n, true, FreeRewarded, e => (e.rewardTypeFree, e.rewardValueFree), "battle_pass_free");

    public void ClaimPremium(int n) =>
        Claim(n, IsPremium(), PremiumRewarded, e => (e.rewardTypePremium1, e.rewardValuePremium1), "battle_pass_premium");

    public void ClaimSuperPremium(int n) =>
        Claim(n, IsSuperPremium(), SuperPremiumRewarded, e => (e.rewardTypePremium2, e.rewardValuePremium2), "battle_pass_super_premium");

    /// <summary>
    /// Does nothing, and reports nothing, when the level is not reached, the track is closed or n
    /// was already claimed. The selector picks which reward columns of the row this track pays.
    /// </summary>
    private void Claim(int n, bool trackOpen, List<int> claimed, Func<SeasonPassEntry, (string Type, int Value)> reward, string source)
    {
        if (!IsLevelReached(n) || !trackOpen || claimed.Contains(n))
        {
            return;
        }
        // Recorded before the grant, so another call for the same n stops at the guard above.
        claimed.Add(n);
        // The index is in range because IsLevelReached has already rejected any n outside 1 to
        // entries.Count.
        var (type, value) = reward(SeasonPassEntry.entries[n - 1]);
        var item = RewardItem.Create(type, value);
        item.Grant(source);
        var notifier = StateNotifier.Current;
        notifier.ListReward(item);
        notifier.ShowRewards("popup_reward_title_default");
        // Requested last, after both the claimed mark and the granted reward are in place.
        UserDataManager.Instance.RequestSave();
    }

    public void Pack()
    {
        passId = PassId;
        level = Level;
        point = Point;
        // The lists are copied, so claims made after packing do not change the packed form.
        freeRewarded = [.. FreeRewarded];
        premiumRewarded = [.. PremiumRewarded];
        superPremiumRewarded = [.. SuperPremiumRewarded];
        premium = Premium;
        superPremium = SuperPremium;
    }

    public void Unpack()
    {
        Premium = premium;
        SuperPremium = superPremium;
        PassId = passId;
        Level = level;
        Point = point;
        FreeRewarded = [.. freeRewarded];
        PremiumRewarded = [.. premiumRewarded];
        SuperPremiumRewarded = [.. superPremiumRewarded];
        // Unpack moves rather than copies: the stored side is emptied once the run-time side holds
        // the values. The run-time lists are separate copies, so clearing the stored ones leaves
        // them intact.
        premium = superPremium = passId = level = point = 0;
        freeRewarded.Clear();
        premiumRewarded.Clear();
        superPremiumRewarded.Clear();
    }

    // The capitalised run-time lists are written as they stand and never read back.
    internal void WriteStored(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        StoredJson.WriteIntArray(writer, "FreeRewarded", FreeRewarded);
        StoredJson.WriteIntArray(writer, "PremiumRewarded", PremiumRewarded);
        StoredJson.WriteIntArray(writer, "SuperPremiumRewarded", SuperPremiumRewarded);
        writer.WriteNumber("passId", passId);
        writer.WriteNumber("premium", premium);
        writer.WriteNumber("superPremium", superPremium);
        writer.WriteNumber("level", level);
        writer.WriteNumber("point", point);
        StoredJson.WriteIntArray(writer, "freeRewarded", freeRewarded);
        StoredJson.WriteIntArray(writer, "premiumRewarded", premiumRewarded);
        StoredJson.WriteIntArray(writer, "superPremiumRewarded", superPremiumRewarded);
        writer.WriteEndObject();
    }

    /// <summary>
    /// Fills the stored twins and leaves the run-time members alone until Unpack. Each number
    /// passes its current value as the fallback.
    /// </summary>
    internal void ReadStored(JsonElement element)
    {
        passId = StoredJson.GetInt(element, "passId", passId);
        premium = StoredJson.GetInt(element, "premium", premium);
        superPremium = StoredJson.GetInt(element, "superPremium", superPremium);
        level = StoredJson.GetInt(element, "level", level);
        point = StoredJson.GetInt(element, "point", point);
        freeRewarded = StoredJson.GetIntList(element, "freeRewarded");
        premiumRewarded = StoredJson.GetIntList(element, "premiumRewarded");
        superPremiumRewarded = StoredJson.GetIntList(element, "superPremiumRewarded");
    }
}
