/*
 * Holds the fixed words and ids that spec data is compared with: two sets of allowed strings, a
 * map from weapon id to the value keys its reader asks for, and three id ranges. Each id in
 * Weapons and Ultras has an entry in the map, while the Passives have none, so look up only the
 * first two there. The map is filled through its indexer, so an id written twice would not throw;
 * the later line would silently win.
 */
namespace Quarnel.Game.Tests.Data;

/// <summary>Names the game's readers fix that no model checks yet: price types, quest conditions, value keys per weapon.</summary>
internal static class Catalogue
{
    /// <summary>
    /// Ordinal comparison makes the match exact, so "Jewel" is not accepted for "jewel". The set
    /// itself can still be changed, and a change would be seen by all who share it.
    /// </summary>
    public static readonly HashSet<string> PriceTypes = new(StringComparer.Ordinal)
    {
        "jewel", "gold", "normal_scroll", "rare_scroll", "equipment_normal_key", "equipment_rare_key", "ad_rewarded", "iap",
    };

    /// <summary>
    /// Matched exactly as well: a condition that differs by one letter or by case counts as
    /// unknown.
    /// </summary>
    public static readonly HashSet<string> QuestConditions = new(StringComparer.Ordinal)
    {
        "quest_login", "quest_level_up", "quest_ad_watch", "quest_game_play_count", "quest_offline_reward_claim",
        "quest_offline_reward_skip", "quest_equipment_summon_count", "quest_gold_goblin", "quest_daily_complete",
        "quest_daily_shop_purchase", "quest_enemy_kill", "quest_weekly_complete", "quest_energy_accumulated_use",
        "quest_gold_accumulated_acquisition", "quest_jewel_accumulated_acquisition", "quest_weekly_complete_all",
    };

    /// <summary>
    /// Keys are parted by single spaces, so a suffix added to this base must begin with one, or two
    /// keys would fuse into one word. With " freeze_duration" the five keys here become six. Nine
    /// entries build on this text, and a key added here is added to them all.
    /// </summary>
    private const string Shot = "bullet_count shot_interval bullet_interval bullet_speed damage_per";
    /// <summary>
    /// Shared by entries 7, 1009, 1017, 1018 and 1019; only 1009 uses it without additions.
    /// </summary>
    private const string Fairy = "damage_per shot_interval rotate_speed bullet_count attack_range";
    /// <summary>
    /// Used as it is by 6, and with cannon_count added by 1015.
    /// </summary>
    private const string Satellite = "bullet_count damage_per rotate_speed attack_duration attack_cooltime radius attack_range";

    /// <summary>The entry values each weapon kind reads; any other key it asks for would throw.</summary>
    public static readonly Dictionary<int, string> ValueKeys = new()
    {
        [1] = Shot, [1001] = Shot,
        [5] = Shot + " bound_count bound_distance stun_duration",
        [16] = Shot + " freeze_duration",
        [2] = Shot + " scale attack_range",
        [3] = Shot + " bound_count",
        [1014] = Shot + " bound_count bound_distance attack_range",
        [20] = Shot + " attack_range", [1004] = Shot + " attack_range",
        [4] = "bullet_count shot_interval bullet_interval damage_per attack_range dot_duration dot_damage",
        [1007] = "bullet_count shot_interval bullet_interval damage_per attack_range dot_duration dot_damage",
        [15] = "bullet_count shot_interval damage_per delay attack_range",
        [1011] = "bullet_count shot_interval bullet_interval damage_per attack_range dot_duration dot_attack_interval dot_damage dot_attack_range",
        [1012] = "bullet_count shot_interval bullet_interval damage_per attack_range freeze_duration",
        [1013] = "bullet_count shot_interval bullet_interval damage_per attack_range stun_duration",
        [18] = "bullet_count shot_interval bullet_interval damage_per attack_delay attack_range",
        [1002] = "bullet_count shot_interval bullet_interval damage_per attack_delay attack_range",
        [1006] = "bullet_count shot_interval bullet_interval damage_per attack_delay attack_range",
        [12] = "damage_per attack_interval stun_duration",
        [1008] = "bullet_count shot_interval damage_per attack_range",
        [14] = "bullet_count shot_interval damage_per attack_range", [1003] = "bullet_count shot_interval damage_per attack_range",
        [19] = "bullet_count shot_interval bullet_interval damage_per attack_range degree",
        [1005] = "bullet_count shot_interval bullet_interval damage_per attack_range degree",
        [17] = "bullet_count bullet_speed damage_per attack_range",
        [6] = Satellite, [1015] = Satellite + " cannon_count",
        [7] = Fairy + " dot_duration", [1009] = Fairy, [1017] = Fairy + " dot_duration dot_attack_interval",
        [1018] = Fairy + " dot_duration", [1019] = Fairy + " dot_duration",
        [10] = "damage_per attack_range attack_interval slow_per", [1010] = "damage_per attack_range attack_interval slow_per",
        [13] = "damage_per dot_duration dot_attack_interval attack_duration attack_interval attack_cooltime attack_range",
        [11] = "damage_per attack_duration attack_cooltime shot_interval cannon_count bullet_count bullet_interval attack_range",
        [1016] = "damage_per shot_interval",
    };

    /// <summary>
    /// The second argument of Range is a count. Here it gives 1 to 20, and the filter leaves 18 ids
    /// because 8 and 9 are not in use.
    /// </summary>
    public static IEnumerable<int> Weapons => Enumerable.Range(1, 20).Where(i => i is not (8 or 9));

    /// <summary>
    /// Eleven ids, 101 to 111.
    /// </summary>
    public static IEnumerable<int> Passives => Enumerable.Range(101, 11);

    /// <summary>
    /// Nineteen ids, 1001 to 1019.
    /// </summary>
    public static IEnumerable<int> Ultras => Enumerable.Range(1001, 19);
}
