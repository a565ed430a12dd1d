/*
 * Holds the fixed list that PostConfigurationLoader checks every configured reward against; one
 * type missing here keeps the whole post configuration from loading.
 */
using System.Collections.Frozen;

namespace Quarnel.Server.Posts;

/// <summary>The reward types the game's reward factory can build; any other type fails on the client.</summary>
internal static class KnownRewardTypes
{
    /// <summary>
    /// Matching is ordinal, so "gold" passes and "Gold" does not. The frozen set cannot change once
    /// built, so concurrent reads need no lock.
    /// </summary>
    public static readonly FrozenSet<string> All = new[]
    {
        "gold", "jewel", "energy", "exp", "normal_scroll", "rare_scroll", "epic_scroll", "offline_gold",
        "equipment",
        "random_equipment_box_normal", "random_equipment_box_rare", "random_equipment_box_epic",
        "daily_shop_random_equipment_grade_1", "daily_shop_random_equipment_grade_2", "daily_shop_random_equipment_grade_3",
        "daily_shop_random_equipment_grade_4", "daily_shop_random_equipment_grade_5", "daily_shop_random_equipment_grade_6",
        "random_equipment_grade_1", "random_equipment_grade_2", "random_equipment_grade_3",
        "random_equipment_grade_4", "random_equipment_grade_5", "random_equipment_grade_6",
        "pass_premium", "pass_super_premium", "ad_remove",
        "equipment_normal_key", "equipment_rare_key", "daily_jewel",
    }.ToFrozenSet(StringComparer.Ordinal);
}
