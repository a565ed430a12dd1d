/*
 * Builds the specification tables that the state tests run on and installs them in the game's
 * static data. The property initialisers and the constructor fill options and rows, a test may
 * then tweak them, ToTables gathers them and Apply hands them over and builds the lookup tables
 * from them. Fresh is the usual way in: it clears the statics, applies a new instance and seeds
 * the random source, in that order. Since the result lives in statics, tests that use it must not
 * run side by side.
 */
using System.Globalization;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.Net.Spec.Rows;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.State.Tables;

namespace Quarnel.Game.Tests.State;

/// <summary>
/// A small specification for the player state: every equipment piece at every grade, five levels of costs,
/// three statistic nodes, a hundred account levels and a handful of quests, products and pass levels.
/// </summary>
internal sealed class StateSpec
{
    /// <summary>2026-01-01 10:00:00 UTC.</summary>
    public const double Now = 1767261600000;

    /// <summary>
    /// Milliseconds as doubles, like Now, so they can be added to it directly.
    /// </summary>
    public const double Hour = 3_600_000;
    public const double Day = 86_400_000;

    /// <summary>
    /// Each value is kept as text beside the name of its type, the form option rows have. A tweak
    /// may replace entries, but only before Apply, which copies them into rows.
    /// </summary>
    public readonly Dictionary<string, (string Type, string Val)> Options = new(StringComparer.Ordinal)
    {
        ["ENERGY_PER_HOUR"] = ("int", "1"),
        ["ENERGY_PER_HOUR_MAX"] = ("int", "30"),
        ["GOLD_ACQ_CEIL"] = ("int", "100000"),
        ["JEWEL_ACQ_CEIL"] = ("int", "1000"),
        ["ENERGY_ACQ_CEIL"] = ("int", "200"),
        ["NORMAL_SCROLL_ACQ_CEIL"] = ("int", "500"),
        ["RARE_SCROLL_ACQ_CEIL"] = ("int", "200"),
        ["EPIC_SCROLL_ACQ_CEIL"] = ("int", "100"),
        ["JEWEL_ACC_USE_CEIL"] = ("int", "500"),
        ["HERO_DEFAULT_ATK"] = ("int", "10"),
        ["HERO_DEFAULT_HP"] = ("int", "100"),
        ["EPIC_BOX_BONUS_COUNT"] = ("int", "10"),
        ["CHANCE_EQ_GRADE_NORMAL_1"] = ("int", "60"),
        ["CHANCE_EQ_GRADE_NORMAL_2"] = ("int", "30"),
        ["CHANCE_EQ_GRADE_NORMAL_3"] = ("int", "9"),
        ["CHANCE_EQ_GRADE_NORMAL_4"] = ("int", "1"),
        ["CHANCE_EQ_GRADE_RARE_1"] = ("int", "20"),
        ["CHANCE_EQ_GRADE_RARE_2"] = ("int", "50"),
        ["CHANCE_EQ_GRADE_RARE_3"] = ("int", "25"),
        ["CHANCE_EQ_GRADE_RARE_4"] = ("int", "5"),
        ["CHANCE_EQ_GRADE_EPIC_1"] = ("int", "0"),
        ["CHANCE_EQ_GRADE_EPIC_2"] = ("int", "30"),
        ["CHANCE_EQ_GRADE_EPIC_3"] = ("int", "50"),
        ["CHANCE_EQ_GRADE_EPIC_4"] = ("int", "15"),
        ["CHANCE_EQ_GRADE_EPIC_SPECIAL"] = ("int", "5"),
        ["EQUIPMENT_MAX_GRADE"] = ("int", "6"),
        ["EQUIPMENT_MAX_LEVEL"] = ("int", "5"),
        ["EQUIPMENT_MAX_LEVEL_1"] = ("int", "3"),
        ["EQUIPMENT_MAX_LEVEL_2"] = ("int", "3"),
        ["EQUIPMENT_MAX_LEVEL_3"] = ("int", "4"),
        ["EQUIPMENT_MAX_LEVEL_4"] = ("int", "4"),
        ["EQUIPMENT_MAX_LEVEL_5"] = ("int", "5"),
        ["EQUIPMENT_MAX_LEVEL_6"] = ("int", "5"),
        ["CHAPTER_MAX"] = ("int", "5"),
        ["SHOP_UNLOCK_CHAPTER"] = ("int", "2"),
        ["OFFLINE_UNLOCK_CHAPTER"] = ("int", "3"),
        ["GAME_ENERGY_COST"] = ("int", "5"),
        ["POPUP_RATING_OPEN_CHAPTER"] = ("int", "4"),
        ["OFFLINE_REWARD_GOLD_BASE"] = ("int", "100"),
        ["OFFLINE_REWARD_GOLD_INC"] = ("int", "20"),
        ["OFFLINE_REWARD_EXP_BASE"] = ("int", "100"),
        ["OFFLINE_REWARD_EXP_INC"] = ("int", "20"),
        ["OFFLINE_MIN_SEC"] = ("int", "600"),
        ["OFFLINE_REWARD_SKIP_COST"] = ("int", "5"),
        ["OFFLINE_REWARD_SKIP_SECONDS"] = ("int", "7200"),
        ["EQ_CAP_MAX"] = ("int", "300"),
        ["EQ_CAP_WARN"] = ("int", "250"),
        ["SHOP_SCROLL_MAX"] = ("int", "5"),
        ["SHOP_ENERGY_MAX"] = ("int", "3"),
        ["DAILY_PACK_1_MAX"] = ("int", "3"),
        ["DAILY_PACK_2_MAX"] = ("int", "1"),
        ["DAILY_JEWEL_AMOUNT"] = ("int", "100"),
        ["ALTAR_KEY_1"] = ("string", "attack_per"),
        ["ALTAR_VAL_1"] = ("float", "5"),
        ["ATTACK_INTERVAL_INCREASE_PER_6"] = ("float", "10"),
        ["ATTACK_INTERVAL_INCREASE_PER_18"] = ("float", "12"),
        ["OFFLINE_REWARD_ITEM_1"] = ("string", "gold"),
        ["OFFLINE_REWARD_ITEM_2"] = ("string", "exp"),
        ["OFFLINE_REWARD_ITEM_3"] = ("string", "normal_scroll"),
        ["OFFLINE_REWARD_ITEM_4"] = ("string", "rare_scroll"),
        ["OFFLINE_REWARD_ITEM_5"] = ("string", "epic_scroll"),
        ["OFFLINE_REWARD_ITEM_6"] = ("string", "energy"),
        ["OFFLINE_REWARD_ITEM_7"] = ("string", "random_equipment_grade_2"),
        ["OFFLINE_REWARD_ITEM_8"] = ("string", "jewel"),
        ["OFFLINE_REWARD_ITEM_9"] = ("string", "offline_gold"),
    };

    /// <summary>
    /// Adds the numbered option families whose values follow a pattern. It runs before any tweak,
    /// so a tweak can override these as well.
    /// </summary>
    public StateSpec()
    {
        // The weights fall as the item number rises: item 1 gets 9, item 5 gets 5 and item 9 gets
        // 1, so none is left without a chance.
        for (var k = 1; k <= 9; k++)
        {
            Options["OFFLINE_REWARD_PROP_" + k.ToString(CultureInfo.InvariantCulture)] = ("int", (10 - k).ToString(CultureInfo.InvariantCulture));
        }
        // All thirteen shop items weigh the same, so each can turn up in a modest number of rolls.
        for (var id = 1; id <= 13; id++)
        {
            Options["CHANCE_DAILY_SHOP_" + id.ToString(CultureInfo.InvariantCulture)] = ("float", "10");
        }
        // The weights add up to 100, so each reads as a percentage: no discount has 50 and the
        // deepest, 50 off, has 5.
        foreach (var (discount, weight) in new[] { (0, 50), (10, 20), (20, 15), (30, 10), (50, 5) })
        {
            Options["CHANCE_DAILY_SALE_" + discount.ToString(CultureInfo.InvariantCulture)] = ("float", weight.ToString(CultureInfo.InvariantCulture));
        }
    }

    public List<EquipmentSpec> Equipment { get; } = BuildEquipment();
    /// <summary>
    /// Covers levels 1 to 5, matching EQUIPMENT_MAX_LEVEL; raising that option without adding rows
    /// would leave levels without a cost.
    /// </summary>
    public List<EquipmentLevelUpSpec> LevelCosts { get; } = [.. Enumerable.Range(1, 5).Select(LevelCost)];

    /// <summary>
    /// Node 1 has no condition, node 2 lists one and node 3 lists two, so each case is present.
    /// Costs, steps and maximum levels differ between nodes, so a mix-up of columns shows in the
    /// result.
    /// </summary>
    public List<SpecStatRow> Stats { get; } =
    [
        new() { id = 1, group = 1, stat_key = "atk", stat_value = 5, stat_value_increase = 1.5f, max_level = 5, row = 1, col = 1, need_point = 1 },
        new() { id = 2, group = 2, condition_1 = 1, stat_key = "hp", stat_value = 10, stat_value_increase = 5, max_level = 3, row = 2, col = 1, need_point = 5 },
        new() { id = 3, group = 3, condition_1 = 1, condition_2 = 2, stat_key = "critical_chance", stat_value = 1, stat_value_increase = 1, max_level = 3, row = 3, col = 2, need_point = 2 },
    ];

    /// <summary>
    /// Level n needs 100 * n exp, so level 3 needs 300. Only level 5 carries the extra reward, 500
    /// gold; the others have an empty key and a value of 0.
    /// </summary>
    public List<PlayerLevelSpec> Levels { get; } =
    [
        .. Enumerable.Range(1, 100).Select(level => new PlayerLevelSpec
        {
            id = level,
            need_exp = 100 * level,
            reward_jewel = 10,
            reward_stat_point = 1,
            reward_key = level == 5 ? "gold" : "",
            reward_value = level == 5 ? 500 : 0,
        }),
    ];

    /// <summary>
    /// Groups 1 and 2 both use quest_game_play_count, with targets of 2 and 10, so the same event
    /// must be tracked separately for each group. Ids leave gaps and can't serve as list positions.
    /// </summary>
    public List<QuestSpec> Quests { get; } =
    [
        new() { id = 1, group = 1, condition_key = "quest_daily_complete", condition_value = 2, reward_type = "jewel", reward_count = 50 },
        new() { id = 2, group = 1, condition_key = "quest_game_play_count", condition_value = 2, reward_type = "gold", reward_count = 1000 },
        new() { id = 3, group = 1, condition_key = "quest_login", condition_value = 1, reward_type = "energy", reward_count = 10 },
        new() { id = 9, group = 2, condition_key = "quest_weekly_complete", condition_value = 3, reward_type = "jewel", reward_count = 200 },
        new() { id = 10, group = 2, condition_key = "quest_game_play_count", condition_value = 10, reward_type = "rare_scroll", reward_count = 5 },
        new() { id = 20, group = 3, condition_key = "quest_gold_accumulated_acquisition", condition_value = 5000, reward_type = "jewel", reward_count = 100 },
    ];

    /// <summary>
    /// The rows include edge cases that tests depend on: an empty key (id 5), an advert limit of 0
    /// (energy_ad), a limit of 3 (equipment_normal_1), and a product that fills reward slots 1 and
    /// 3 but not 2 (scroll_1). For ad_rewarded rows price_value is the daily limit, not a price.
    /// </summary>
    public List<SpecShopRow> Shop { get; } =
    [
        new() { id = 1, key = "gold_1", price_type = "ad_rewarded", price_value = 1, reward_type_1 = "gold", reward_value_1 = 500 },
        new() { id = 2, key = "jewel_1", price_type = "ad_rewarded", price_value = 1, reward_type_1 = "jewel", reward_value_1 = 20 },
        new() { id = 3, key = "equipment_normal_1", price_type = "ad_rewarded", price_value = 3, reward_type_1 = "random_equipment_box_normal", reward_value_1 = 1 },
        new() { id = 4, key = "scroll_1", price_type = "jewel", price_value = 100, reward_type_1 = "normal_scroll", reward_value_1 = 5, reward_type_3 = "rare_scroll", reward_value_3 = 1 },
        new() { id = 5, key = "", price_type = "gold", price_value = 1 },
        new() { id = 6, key = "pass_1", price_type = "iap", reward_type_1 = "pass_premium", reward_value_1 = 1 },
        new() { id = 7, key = "energy_ad", price_type = "ad_rewarded", price_value = 0, reward_type_1 = "energy", reward_value_1 = 10 },
    ];

    /// <summary>
    /// Levels have gaps (3, 4 and 7 are missing) and the id is the position in the list, so id 3 is
    /// level 5 with 300 free gold. Code that confuses id with level gives wrong rewards here.
    /// </summary>
    public List<SeasonPassSpec> Pass { get; } =
    [
        .. new[] { 1, 2, 5, 6, 8 }.Select((level, i) => new SeasonPassSpec
        {
            id = i + 1,
            season = 1,
            level = level,
            reward_type_free = "gold",
            reward_value_free = 100 * (i + 1),
            reward_type_premium_1 = "jewel",
            reward_value_premium_1 = 2000,
            reward_type_premium_2 = "jewel",
            reward_value_premium_2 = 3000,
        }),
    ];

    /// <summary>
    /// Days count from 0 while ids count from 1. Day 6 has two rows, 7000 gold and 100 jewels, so a
    /// day's rewards must be collected across rows.
    /// </summary>
    public List<AttendanceSpec> Attendance { get; } =
    [
        .. Enumerable.Range(0, 7).Select(day => new AttendanceSpec { id = day + 1, day = day, reward_type = "gold", reward_value = 1000 * (day + 1) }),
        new() { id = 8, day = 6, reward_type = "jewel", reward_value = 100 },
    ];

    /// <summary>
    /// One entry depends on time alone and pays one reward; the other also sets chapter_clear and
    /// pays two.
    /// </summary>
    public List<ChapterRewardSpec> ChapterRewards { get; } =
    [
        new() { id = 1, chapter = 1, time = 60, reward_type_1 = "gold", reward_value_1 = 300 },
        new() { id = 2, chapter = 1, time = 120, chapter_clear = 1, reward_type_1 = "jewel", reward_value_1 = 50, reward_type_2 = "epic_scroll", reward_value_2 = 1 },
    ];

    /// <summary>
    /// Chapter 2 has no row of its own, so a lookup for it can't rely on an exact match.
    /// </summary>
    public List<OfflineRewardSpec> OfflineRewards { get; } =
    [
        new() { id = 1, chapter = 1, reward_type = "gold", reward_value = 60 },
        new() { id = 2, chapter = 3, reward_type = "gold", reward_value = 90 },
    ];

    /// <summary>Row id of equipment <paramref name="eid"/> at <paramref name="grade"/>.</summary>
    public static int RowId(int eid, int grade) => (eid * 10) + grade;

    /// <summary>
    /// Index 0 belongs to option slot 2, because grade 1 opens no slot; slot s is found at s - 2.
    /// </summary>
    public static readonly string[] OptionKeys = ["attack_per", "hp_max_increase_per", "critical_chance", "move_speed_increase_per", "equipment_value_increase"];

    // Eids 1-3 armour, 4-6 gloves, 7-9 shoes, 10-12 necks, 13-15 rings, 16-20 weapons; gloves, rings and
    // weapons give attack, the rest hit points. Grade g opens option slots 2 to g.
    private static List<EquipmentSpec> BuildEquipment()
    {
        string[] types = ["armor", "glove", "shoes", "neck", "ring", "weapon"];
        var rows = new List<EquipmentSpec>();
        for (var eid = 1; eid <= 20; eid++)
        {
            // Three eids share a type: eid 10 gives 9 / 3 = 3, neck. Eids 19 and 20 would give 6,
            // so the cap of 5 keeps them among the weapons.
            var type = types[Math.Min(5, (eid - 1) / 3)];
            // Eids 19 and 20 start at grade 4, so they have no rows at grades 1 to 3. That makes
            // 18 * 6 + 2 * 3 = 114 rows.
            for (var grade = eid > 18 ? 4 : 1; grade <= 6; grade++)
            {
                // The numbers can be checked by hand: eid 2 at grade 3 is row 23, with 32 hit
                // points and 3 as its increase. Adding the eid keeps pieces of one grade distinct.
                var row = new EquipmentSpec
                {
                    id = RowId(eid, grade),
                    eid = eid,
                    grade = grade,
                    equip_type = type,
                    equip_index = eid,
                    base_stat_key = type is "glove" or "ring" or "weapon" ? "atk" : "hp",
                    base_stat_value = (10 * grade) + eid,
                    base_stat_increase = grade,
                };
                // Slots that the grade doesn't open keep an empty key and a value of 0.
                string[] keys = ["", "", "", "", ""];
                var values = new float[5];
                // At grade 1 the loop doesn't run. At grade 3 it fills slot 2 with attack_per 3
                // and slot 3 with hp_max_increase_per 4.5.
                for (var slot = 2; slot <= grade; slot++)
                {
                    keys[slot - 2] = OptionKeys[slot - 2];
                    values[slot - 2] = 1.5f * slot;
                }
                (row.grade_stat_key_2, row.grade_stat_key_3, row.grade_stat_key_4, row.grade_stat_key_5, row.grade_stat_key_6) =
                    (keys[0], keys[1], keys[2], keys[3], keys[4]);
                (row.grade_stat_value_2, row.grade_stat_value_3, row.grade_stat_value_4, row.grade_stat_value_5, row.grade_stat_value_6) =
                    (values[0], values[1], values[2], values[3], values[4]);
                rows.Add(row);
            }
        }
        return rows;
    }

    /// <summary>
    /// Level 3 costs 300 gold, 3 normal scrolls and 1 rare scroll; epic scrolls start at level 5.
    /// The increase is 2 * grade * level, so a grade 2 piece reads 12 at level 3. Every row has
    /// grade 1, the grades being told apart by the stat_increase columns.
    /// </summary>
    private static EquipmentLevelUpSpec LevelCost(int level) => new()
    {
        id = level,
        grade = 1,
        level = level,
        gold = 100 * level,
        normal_scroll = level,
        rare_scroll = level >= 3 ? 1 : 0,
        epic_scroll = level >= 5 ? 1 : 0,
        stat_increase_1 = 2 * level,
        stat_increase_2 = 4 * level,
        stat_increase_3 = 6 * level,
        stat_increase_4 = 8 * level,
        stat_increase_5 = 10 * level,
        stat_increase_6 = 12 * level,
    };

    /// <summary>Adds tables beyond the player state's (the battle's) before the record is applied.</summary>
    public Action<SpecTables>? MoreTables { get; set; }

    /// <summary>
    /// The lists are copied but the row objects are shared, so adding to a list afterwards has no
    /// effect on these tables while editing a row does. Tables not named here are left for
    /// MoreTables to fill.
    /// </summary>
    public SpecTables ToTables() => new()
    {
        option = [.. Options.Select(o => new SpecOptionRow { key = o.Key, type = o.Value.Type, val = o.Value.Val })],
        equipment = [.. Equipment],
        equipment_level_up = [.. LevelCosts],
        stat = [.. Stats],
        player_level = [.. Levels],
        quest = [.. Quests],
        shop = [.. Shop],
        season_pass = [.. Pass],
        attendance = [.. Attendance],
        chapter_reward = [.. ChapterRewards],
        offline_reward = [.. OfflineRewards],
        localizing = [],
    };

    /// <summary>Applies the specification and builds every table the player state reads, in start-up order.</summary>
    public void Apply()
    {
        var tables = ToTables();
        // Runs before ApplySpec so that added tables are in place when the builders below look for
        // them.
        MoreTables?.Invoke(tables);
        SpecDataManager.ApplySpec(tables);
        // Reads the option rows just applied, so it must follow ApplySpec and come before builders
        // that use option values.
        SpecDataManager.InitializeOptionValues();
        // The player state doesn't fill this table; it is built only when MoreTables supplied it,
        // and the same holds for the enemy table below.
        if (tables.upgrade != null)
        {
            UpgradeData.BuildTable();
        }
        // Replaces the static lookup tables from the applied rows. A change made to this
        // specification after this point isn't seen until Apply runs again.
        EquipmentLevelCost.LoadFromSpec();
        EquipmentItem.BuildTemplates();
        if (tables.enemy != null)
        {
            EnemyWave.BuildTable();
        }
        Quest.LoadFromSpec();
        PlayerLevel.LoadFromSpec();
        StatNode.LoadFromSpec();
        OfflineRewardTable.LoadFromSpec();
        SeasonPassEntry.LoadFromSpec();
        ChapterRewardEntry.LoadFromSpec();
        ShopProduct.BuildRegistry();
        AttendanceDay.LoadFromSpec();
    }

    /// <summary>Resets the statics, applies a fresh default specification and seeds the random source.</summary>
    public static StateSpec Fresh(int seed = 7, Action<StateSpec>? tweak = null)
    {
        // Comes first: statics left by an earlier test would otherwise leak in, and resetting
        // later would undo the work below.
        GameStatics.ResetAll();
        GameLog.Sink = static (_, _) => { };
        var spec = new StateSpec();
        // The tweak must come before Apply, since options and rows are turned into tables there.
        tweak?.Invoke(spec);
        spec.Apply();
        // Seeded last, so a test starts at the first draw of its seed whatever the steps above may
        // have drawn.
        RandomSource.Current = new Random(seed);
        return spec;
    }
}
