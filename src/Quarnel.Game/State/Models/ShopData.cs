/*
 * Runs the shop's saved state: the six rolled daily slots, purchase counts, box keys and the
 * limits on advert rewards. Play uses the capitalised properties, and Pack and Unpack copy them to
 * and from the lower-case fields that WriteStored and ReadStored handle. InitAdRewardKeys must run
 * before advert counts are read, since it creates their counters and rolls the daily shop if
 * needed. DailyReset rolls again and clears the per-day counts. Advert and bonus counts are kept
 * in GamePlayData under keys built from the product key.
 */
using System.Globalization;
using System.Text.Json;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Analytics;
using Quarnel.Game.Core.Clock;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State.Tables;

namespace Quarnel.Game.State.Models;

/// <summary>
/// The shop's part of the record: the daily shop as rolled today, per-day purchase counters, box keys, the epic
/// box counter and the paying flag; advert and bonus counters live in the play counters.
/// </summary>
public sealed class ShopData
{
    public const int DailySlots = 6;

    /// <summary>
    /// Each id is also the suffix of its weight's option name, so a new id needs a matching
    /// CHANCE_DAILY_SHOP_ option.
    /// </summary>
    private static readonly int[] DailyItemIds = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13];
    /// <summary>
    /// Leaves out 4 to 7 and 10 to 13, the ids that may appear once per roll, so a redraw cannot
    /// bring one of them back.
    /// </summary>
    private static readonly int[] RedrawItemIds = [1, 2, 3, 8, 9];
    private static readonly int[] Discounts = [0, 10, 20, 30, 50];

    public bool isPaid;
    public int energyPurchasedCount;
    public int epicBoxCount;
    public int scrollPurchaseCount;
    public int firstDailyPackPurchaseCount;
    public int secondDailyPackPurchaseCount;
    /// <summary>
    /// This count and the next have no run-time property. Pack and Unpack pass them by, so what
    /// ReadStored loads is what WriteStored writes.
    /// </summary>
    public int freeEquipmentBoxRareCount;
    public int freeEquipmentBoxNormalCount;
    public int freeGoldCount;
    public int freeJewelCount;
    public int rareBoxKey;
    public int normalBoxKey;
    public double lastUpdated;
    public List<int> dailyShopItemIds = [];
    public List<int> dailyShopItemParams = [];
    public List<int> dailyShopItemDiscounts = [];
    public List<bool> dailyShopItemPurchased = [];

    public bool IsPaid { get; set; }
    public int EnergyPurchasedCount { get; set; }
    public int EpicBoxCount { get; set; }
    public int ScrollPurchaseCount { get; set; }
    public int FirstDailyPackPurchaseCount { get; set; }
    public int SecondDailyPackPurchaseCount { get; set; }
    public int FreeGoldCount { get; set; }
    public int FreeJewelCount { get; set; }
    public int RareBoxKey { get; set; }
    public int NormalBoxKey { get; set; }
    public double LastUpdated { get; set; }
    /// <summary>
    /// These four lists are parallel: index i in each describes slot i. They are null until Unpack
    /// or a roll sets them.
    /// </summary>
    public List<int>? DailyShopItemIds { get; set; }
    public List<int>? DailyShopItemParams { get; set; }
    public List<int>? DailyShopItemDiscounts { get; set; }
    public List<bool>? DailyShopItemPurchased { get; set; }

    public void Pack()
    {
        isPaid = IsPaid;
        energyPurchasedCount = EnergyPurchasedCount;
        epicBoxCount = EpicBoxCount;
        scrollPurchaseCount = ScrollPurchaseCount;
        firstDailyPackPurchaseCount = FirstDailyPackPurchaseCount;
        secondDailyPackPurchaseCount = SecondDailyPackPurchaseCount;
        freeGoldCount = FreeGoldCount;
        freeJewelCount = FreeJewelCount;
        rareBoxKey = RareBoxKey;
        normalBoxKey = NormalBoxKey;
        lastUpdated = LastUpdated;
        // A shop that was never rolled packs as empty lists, which later lead to a roll.
        dailyShopItemIds = [.. DailyShopItemIds ?? []];
        dailyShopItemParams = [.. DailyShopItemParams ?? []];
        dailyShopItemDiscounts = [.. DailyShopItemDiscounts ?? []];
        dailyShopItemPurchased = [.. DailyShopItemPurchased ?? []];
    }

    // An absent stored array reads as empty, which makes the next initialisation roll the daily shop.
    public void Unpack()
    {
        // Copies without clearing the stored side, unlike the Unpack of the pass and chapter
        // records.
        IsPaid = isPaid;
        EnergyPurchasedCount = energyPurchasedCount;
        EpicBoxCount = epicBoxCount;
        ScrollPurchaseCount = scrollPurchaseCount;
        FirstDailyPackPurchaseCount = firstDailyPackPurchaseCount;
        SecondDailyPackPurchaseCount = secondDailyPackPurchaseCount;
        FreeGoldCount = freeGoldCount;
        FreeJewelCount = freeJewelCount;
        RareBoxKey = rareBoxKey;
        NormalBoxKey = normalBoxKey;
        LastUpdated = lastUpdated;
        DailyShopItemIds = [.. dailyShopItemIds];
        DailyShopItemParams = [.. dailyShopItemParams];
        DailyShopItemDiscounts = [.. dailyShopItemDiscounts];
        DailyShopItemPurchased = [.. dailyShopItemPurchased];
    }

    /// <summary>Creates the advert counters of every advert offer and rolls the daily shop when it has no slots.</summary>
    public void InitAdRewardKeys(GamePlayData counters)
    {
        foreach (var product in ShopProduct.GetAdProducts())
        {
            var key = AdRewardedKey(product.key);
            // Existing counts are kept, so running this again does not give back adverts already
            // watched.
            if (!counters.HasKey(key))
            {
                counters.SetValue(key, 0);
            }
        }
        // If one of the four lists lacks exactly six entries, all four are rolled anew, because a
        // partial repair could not keep the slots aligned.
        if (DailyShopItemIds == null || DailyShopItemIds.Count == 0 || !HasSixSlots())
        {
            RollDailyShop();
        }
    }

    // A stored daily shop whose four lists disagree in length would fail on the first slot read.
    private bool HasSixSlots() =>
        DailyShopItemIds?.Count == DailySlots && DailyShopItemParams?.Count == DailySlots
        && DailyShopItemDiscounts?.Count == DailySlots && DailyShopItemPurchased?.Count == DailySlots;

    /// <summary>
    /// Replaces the whole daily shop, including which slots were bought. Each slot draws an item
    /// and a discount by weight, and the free gold and jewel counts restart with it.
    /// </summary>
    public void RollDailyShop()
    {
        var weights = Weights("CHANCE_DAILY_SHOP_", DailyItemIds);
        var redrawWeights = Weights("CHANCE_DAILY_SHOP_", RedrawItemIds);
        var discountWeights = Weights("CHANCE_DAILY_SALE_", Discounts);
        FreeGoldCount = 0;
        FreeJewelCount = 0;
        var ids = new List<int>(DailySlots);
        var parameters = new List<int>(DailySlots);
        var discounts = new List<int>(DailySlots);
        for (var slot = 0; slot < DailySlots; slot++)
        {
            var id = DailyItemIds[SpecCipher.PickWeightedIndex(weights)];
            var discount = Discounts[SpecCipher.PickWeightedIndex(discountWeights)];
            // The pattern covers both ranges before the && applies, so a repeat in either is
            // redrawn. If 5 is already listed and comes up again, the slot takes one of 1, 2, 3, 8
            // or 9 instead. Those ids may repeat, so one redraw is enough.
            if (id is (>= 4 and <= 7) or (>= 10 and <= 13) && ids.Contains(id))
            {
                id = RedrawItemIds[SpecCipher.PickWeightedIndex(redrawWeights)];
            }
            ids.Add(id);
            discounts.Add(discount);
            // Tested on the id after any redraw: a repeated 5 that became 9 gets a random
            // parameter, while one that became 2 gets 0.
            parameters.Add(id >= 8 ? RandomSource.Current.Next(1, 19) : 0);
        }
        // Set together after the loop, so the properties do not hold a half-rolled shop.
        DailyShopItemIds = ids;
        DailyShopItemParams = parameters;
        DailyShopItemDiscounts = discounts;
        DailyShopItemPurchased = [.. Enumerable.Repeat(false, DailySlots)];
    }

    /// <summary>
    /// Weight i belongs to ids[i], which lets the caller map a picked index back to its id. For
    /// Discounts, index 2 reads CHANCE_DAILY_SALE_20 and stands for a discount of 20.
    /// </summary>
    private static float[] Weights(string prefix, int[] ids)
    {
        var weights = new float[ids.Length];
        for (var i = 0; i < ids.Length; i++)
        {
            weights[i] = SpecDataManager.GetOptionFloat(prefix + ids[i].ToString(CultureInfo.InvariantCulture));
        }
        return weights;
    }

    /// <summary>
    /// Clears what counts per day. Box keys, the epic box count, the paying flag and LastUpdated
    /// are left as they are.
    /// </summary>
    public void DailyReset(GamePlayData counters)
    {
        RollDailyShop();
        FirstDailyPackPurchaseCount = 0;
        SecondDailyPackPurchaseCount = 0;
        ScrollPurchaseCount = 0;
        EnergyPurchasedCount = 0;
        foreach (var product in ShopProduct.GetAdProducts())
        {
            // Written without a HasKey test, so this creates missing advert counters as well as
            // zeroing the others.
            counters.SetValue(AdRewardedKey(product.key), 0);
        }
    }

    /// <summary>
    /// Slots run from 0 to 5. This and the next four methods need the lists in place and throw if
    /// called before Unpack or a roll.
    /// </summary>
    public int GetDailyItemId(int slot) => DailyShopItemIds![slot];
    public int GetDailyItemParam(int slot) => DailyShopItemParams![slot];
    public int GetDailyItemDiscount(int slot) => DailyShopItemDiscounts![slot];
    public bool IsDailyItemPurchased(int slot) => DailyShopItemPurchased![slot];
    public void MarkDailyItemPurchased(int slot) => DailyShopItemPurchased![slot] = true;

    /// <summary>
    /// Adds n as given, with no check on its sign or on overflow.
    /// </summary>
    public void AddNormalBoxKey(string source, int n)
    {
        AnalyticsLog.LogGetNormalKey(source, n);
        NormalBoxKey += n;
    }

    public void AddRareBoxKey(string source, int n)
    {
        AnalyticsLog.LogGetRareKey(source, n);
        RareBoxKey += n;
    }

    /// <summary>
    /// With no key left it returns false and neither logs nor changes the count. The caller opens
    /// the box on true.
    /// </summary>
    public bool UseNormalBoxKey(string source)
    {
        if (NormalBoxKey < 1)
        {
            return false;
        }
        AnalyticsLog.LogUseNormalKey(source, 1);
        NormalBoxKey--;
        return true;
    }

    public bool UseRareBoxKey(string source)
    {
        if (RareBoxKey < 1)
        {
            return false;
        }
        AnalyticsLog.LogUseRareKey(source, 1);
        RareBoxKey--;
        return true;
    }

    /// <summary>
    /// GetValue throws for a missing counter, so InitAdRewardKeys must have created it.
    /// </summary>
    public int GetAdRewardedCount(string key) =>
        (int)UserDataManager.Instance.GetGamePlayData().GetValue(AdRewardedKey(key));

    public bool CanWatchAd(string key)
    {
        // For advert offers price_value holds the number of views allowed, not a price. The key
        // must name a product in the table.
        var limit = (int)ShopProduct.Find(key)!.price_value;
        // A limit of 0 means the offer cannot be watched. With a limit of 3, two views leave one
        // and return true, and three return false.
        return limit != 0 && limit - GetAdRewardedCount(key) > 0;
    }

    /// <summary>
    /// Checks and counts in one step, so a caller that grants on true stays within the limit. It
    /// neither grants the reward nor requests a save.
    /// </summary>
    public bool TryCountAdReward(string key)
    {
        if (!CanWatchAd(key))
        {
            return false;
        }
        UserDataManager.Instance.GetGamePlayData().AddValue(AdRewardedKey(key), 1);
        return true;
    }

    /// <summary>
    /// A bonus whose counter was never written reads as 0 and so as unclaimed.
    /// </summary>
    public bool IsBonusUnclaimed(string key) =>
        UserDataManager.Instance.GetGamePlayData().GetValueOrDefault("bonus_claimed_" + key, 0) == 0;

    public bool IsDailyJewelActive()
    {
        var counters = UserDataManager.Instance.GetGamePlayData();
        // HasKey comes first because GetValue throws on a missing key. At the exact end time the
        // offer is already inactive.
        return counters.HasKey("daily_jewel_end") && ServerClock.Now() < counters.GetValue("daily_jewel_end");
    }

    /// <summary>
    /// The one place that builds this key; creating, resetting, reading and counting must all agree
    /// on it.
    /// </summary>
    public static string AdRewardedKey(string productKey) => "ad_rewarded_" + productKey;

    /// <summary>
    /// Writes the lower-case fields, so changes to the properties since the last Pack are not
    /// included.
    /// </summary>
    internal void WriteStored(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteBoolean("isPaid", isPaid);
        writer.WriteNumber("energyPurchasedCount", energyPurchasedCount);
        writer.WriteNumber("epicBoxCount", epicBoxCount);
        writer.WriteNumber("scrollPurchaseCount", scrollPurchaseCount);
        writer.WriteNumber("firstDailyPackPurchaseCount", firstDailyPackPurchaseCount);
        writer.WriteNumber("secondDailyPackPurchaseCount", secondDailyPackPurchaseCount);
        writer.WriteNumber("freeEquipmentBoxRareCount", freeEquipmentBoxRareCount);
        writer.WriteNumber("freeEquipmentBoxNormalCount", freeEquipmentBoxNormalCount);
        writer.WriteNumber("freeGoldCount", freeGoldCount);
        writer.WriteNumber("freeJewelCount", freeJewelCount);
        writer.WriteNumber("rareBoxKey", rareBoxKey);
        writer.WriteNumber("normalBoxKey", normalBoxKey);
        writer.WriteNumber("lastUpdated", lastUpdated);
        StoredJson.WriteIntArray(writer, "dailyShopItemIds", dailyShopItemIds);
        StoredJson.WriteIntArray(writer, "dailyShopItemParams", dailyShopItemParams);
        StoredJson.WriteIntArray(writer, "dailyShopItemDiscounts", dailyShopItemDiscounts);
        StoredJson.WriteBoolArray(writer, "dailyShopItemPurchased", dailyShopItemPurchased);
        writer.WriteEndObject();
    }

    /// <summary>
    /// Fills the lower-case fields; the properties change when Unpack runs. Scalars pass their
    /// current value as the fallback, while the four lists are replaced outright.
    /// </summary>
    internal void ReadStored(JsonElement element)
    {
        isPaid = StoredJson.GetBool(element, "isPaid", isPaid);
        energyPurchasedCount = StoredJson.GetInt(element, "energyPurchasedCount", energyPurchasedCount);
        epicBoxCount = StoredJson.GetInt(element, "epicBoxCount", epicBoxCount);
        scrollPurchaseCount = StoredJson.GetInt(element, "scrollPurchaseCount", scrollPurchaseCount);
        firstDailyPackPurchaseCount = StoredJson.GetInt(element, "firstDailyPackPurchaseCount", firstDailyPackPurchaseCount);
        secondDailyPackPurchaseCount = StoredJson.GetInt(element, "secondDailyPackPurchaseCount", secondDailyPackPurchaseCount);
        freeEquipmentBoxRareCount = StoredJson.GetInt(element, "freeEquipmentBoxRareCount", freeEquipmentBoxRareCount);
        freeEquipmentBoxNormalCount = StoredJson.GetInt(element, "freeEquipmentBoxNormalCount", freeEquipmentBoxNormalCount);
        freeGoldCount = StoredJson.GetInt(element, "freeGoldCount", freeGoldCount);
        freeJewelCount = StoredJson.GetInt(element, "freeJewelCount", freeJewelCount);
        rareBoxKey = StoredJson.GetInt(element, "rareBoxKey", rareBoxKey);
        normalBoxKey = StoredJson.GetInt(element, "normalBoxKey", normalBoxKey);
        lastUpdated = StoredJson.GetDouble(element, "lastUpdated", lastUpdated);
        dailyShopItemIds = StoredJson.GetIntList(element, "dailyShopItemIds");
        dailyShopItemParams = StoredJson.GetIntList(element, "dailyShopItemParams");
        dailyShopItemDiscounts = StoredJson.GetIntList(element, "dailyShopItemDiscounts");
        dailyShopItemPurchased = StoredJson.GetBoolList(element, "dailyShopItemPurchased");
    }
}
