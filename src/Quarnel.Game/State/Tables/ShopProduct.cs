/*
 * Builds the shop's product registry from the specification: a dictionary for lookup by key and a
 * list in row order, both holding the same ShopProduct objects. BuildRegistry must run before Find
 * or GetAdProducts can return anything. A product then gives its rewards either as RewardItem
 * objects without the empty slots or as raw type and value arrays with them.
 */
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State.Rewards;

namespace Quarnel.Game.State.Tables;

/// <summary>Something the shop sells: one row of the shop table, looked up by its key.</summary>
public sealed class ShopProduct
{
    public const string AdRewarded = "ad_rewarded";
    public const int RewardSlots = 5;

    /// <summary>
    /// Ordinal comparison makes keys case-sensitive, so two keys that differ only in case are two
    /// products.
    /// </summary>
    public static Dictionary<string, ShopProduct> productsByKey = new(StringComparer.Ordinal);
    public static List<ShopProduct> products = [];

    public string key = "";
    public string key_2 = "";
    public int live;
    public int tag_value;
    public int bonus_value;
    public string price_type = "";
    public float price_value;
    public string[] reward_types = new string[RewardSlots];
    public int[] reward_values = new int[RewardSlots];

    public static void BuildRegistry()
    {
        // Filled locally and published at the end, so a row that throws leaves the previous
        // registry untouched.
        var byKey = new Dictionary<string, ShopProduct>(StringComparer.Ordinal);
        var list = new List<ShopProduct>();
        var spec = SpecDataManager.Spec ?? throw new InvalidOperationException("specification not applied");
        foreach (var row in spec.shop ?? [])
        {
            if (string.IsNullOrEmpty(row.key))
            {
                // A row without a key could not be looked up, so it is left out of the list as
                // well and is not an error.
                continue;
            }
            var product = new ShopProduct
            {
                key = row.key,
                key_2 = row.key_2 ?? "",
                live = row.live,
                tag_value = row.tag_value,
                bonus_value = row.bonus_value,
                price_type = row.price_type ?? "",
                price_value = row.price_value,
                reward_types = [row.reward_type_1 ?? "", row.reward_type_2 ?? "", row.reward_type_3 ?? "", row.reward_type_4 ?? "", row.reward_type_5 ?? ""],
                reward_values = [row.reward_value_1, row.reward_value_2, row.reward_value_3, row.reward_value_4, row.reward_value_5],
            };
            // An unknown reward type would otherwise fail only after the player has paid.
            RewardItem.RequireKnownTypes("shop " + product.key, product.reward_types);
            // TryAdd refuses a second row with the same key instead of overwriting the first,
            // which keeps the dictionary and the list holding the same products.
            if (!byKey.TryAdd(product.key, product))
            {
                throw new InvalidDataException($"shop product key {product.key} appears twice");
            }
            list.Add(product);
        }
        spec.ReleaseShop();
        productsByKey = byKey;
        products = list;
    }

    internal static void Reset()
    {
        productsByKey = new(StringComparer.Ordinal);
        products = [];
    }

    /// <summary>
    /// An unknown key gives null, so callers must handle a product that is not in the registry.
    /// </summary>
    public static ShopProduct? Find(string key) => productsByKey.GetValueOrDefault(key);

    /// <summary>
    /// Selects by price type alone; the live value is not consulted.
    /// </summary>
    public static ShopProduct[] GetAdProducts() => [.. products.Where(p => p.price_type == AdRewarded)];

    public List<RewardItem> GetRewards()
    {
        var rewards = new List<RewardItem>(RewardSlots);
        for (var i = 0; i < RewardSlots; i++)
        {
            // Values are paired with types by slot index, so an empty type drops its value too,
            // and the result may be shorter than five.
            if (!string.IsNullOrEmpty(reward_types[i]))
            {
                rewards.Add(RewardItem.Create(reward_types[i], reward_values[i]));
            }
        }
        return rewards;
    }

    /// <summary>
    /// A copy, so that changes by the caller do not reach the shared product. Empty slots stay in,
    /// which keeps each index in step with GetRewardValues.
    /// </summary>
    public string[] GetRewardTypes() => [.. reward_types];

    public int[] GetRewardValues() => [.. reward_values];
}
