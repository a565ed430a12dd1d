/*
 * Builds the option table as key, type and value rows, with each value stored as text. Build
 * appends to one list through three small local functions, one per type, and turns the list into
 * rows at the end, so the order of the calls is the order of the table. Fixed numbers are written
 * in place, while indexed keys come from loops over the arrays here, Roster, EquipmentCatalog and
 * the chapter count. Those loops number keys from 1 and read the arrays from 0.
 */
using System.Globalization;

namespace Quarnel.DataGen;

/// <summary>
/// The option table. Literal options are tuned here; the per-enemy, per-chapter and per-grade keys are derived
/// from the roster, the chapter count and the equipment catalogue so that every index in use has its key.
/// Types follow the readers; where the readers leave a type open, counts and ceilings are "int" and weights,
/// rates and multipliers "float".
/// </summary>
internal static class Options
{
    /// <summary>
    /// Build writes these four as the OFFLINE_REWARD_ base and increment options, so a change here
    /// changes the table.
    /// </summary>
    public const int OfflineGoldBase = 600;
    public const int OfflineGoldInc = 150;
    public const int OfflineExpBase = 60;
    public const int OfflineExpInc = 15;

    public const int GoldCeiling = 3_000_000;
    public const int JewelCeiling = 1_000;
    public const int EnergyCeiling = 200;
    public const int NormalScrollCeiling = 2_000;
    public const int RareScrollCeiling = 1_000;
    public const int EpicScrollCeiling = 500;

    /// <summary>Altar reel entries: statistic key (also its text key), amount, gold frame.</summary>
    public static readonly (string Key, double Value, int Gold)[] Altar =
    [
        ("attack_per", 10, 0), ("attack_per", 20, 1), ("critical_chance", 5, 0), ("critical_damage_per", 30, 0),
        ("damage_increase_per", 10, 0), ("shot_interval_decrease_per", 8, 0), ("attack_range_increase_per", 15, 0),
        ("hp_max_increase_per", 15, 0), ("hp_recovery_per_second", 0.5, 0), ("reduce_damage_from_enemy", 8, 0),
        ("move_speed_increase_per", 10, 0), ("exp_acquisition_increase_per", 20, 0), ("gold_acquisition_increase_per", 30, 0),
        ("item_get_range_increase", 30, 0), ("instant_level_up", 2, 0), ("instant_level_up", 4, 1), ("revive_count", 1, 1),
        ("boss_damage_decrease", 15, 0), ("boss_critical_chance", 10, 0), ("bullet_speed_increase_per", 20, 0),
        ("gold_double_per", 20, 0), ("immediate_kill_per", 2, 1), ("hp_recover_on_exp_acq", 2, 0),
        ("equipment_value_increase", 20, 1), ("enemy_move_speed_reduce_per", 10, 0), ("bomb_on_hit", 10, 0),
    ];

    /// <summary>Reward types of the nine offline item slots and their weights.</summary>
    public static readonly (string Type, int Weight)[] OfflineItems =
    [
        ("normal_scroll", 30), ("rare_scroll", 10), ("epic_scroll", 2), ("energy", 12), ("random_equipment_grade_1", 20),
        ("random_equipment_grade_2", 10), ("random_equipment_grade_3", 3), ("offline_gold", 8), ("equipment_normal_key", 5),
    ];

    /// <summary>
    /// The key becomes the suffix of a KNOCKBACK_ option. An id that is not listed gets no option
    /// at all: KNOCKBACK_6 exists with 1, but there is no KNOCKBACK_7.
    /// </summary>
    public static readonly Dictionary<int, double> Knockback = new()
    {
        [1] = 0.6, [2] = 1.5, [3] = 0.8, [4] = 0.3, [5] = 0.2, [6] = 1.0, [11] = 0.8, [16] = 0.3, [17] = 1.2, [20] = 1.0,
        [1001] = 0.5, [1004] = 1.2, [1007] = 0.3, [1011] = 1.5, [1012] = 0.5, [1013] = 0.5, [1014] = 0.6, [1015] = 1.2,
    };

    /// <summary>
    /// The weights add up to 93, not 100, so the 14 in eighth place is about 15 % of the total.
    /// Build reads exactly thirteen entries; a shorter array throws and further entries would be
    /// left out.
    /// </summary>
    public static readonly double[] DailyShopWeights = [12, 12, 10, 8, 3, 6, 3, 14, 10, 6, 5, 3, 1];

    public static List<Row> Build()
    {
        var o = new List<(string Key, string Type, string Val)>();
        // The invariant culture keeps the decimal point a point on any machine; under a Korean or
        // German setting alike, 7.5 is written as "7.5".
        void Int(string key, int v) => o.Add((key, "int", v.ToString(CultureInfo.InvariantCulture)));
        void Float(string key, double v) => o.Add((key, "float", v.ToString(CultureInfo.InvariantCulture)));
        void Text(string key, string v) => o.Add((key, "string", v));

        // Battle world and hero.
        Int("CHAPTER_MAX", Curves.ChapterMax);
        Int("HERO_DEFAULT_ATK", 30);
        Int("HERO_DEFAULT_HP", 300);
        Int("HERO_DEFAULT_MOVE_SPEED", 150);
        Int("HERO_DEFAULT_CRITICAL_ATK", 150);
        Int("MAX_UPGRADE_NOMRAL", 6);
        Int("MAX_UPGRADE_ULTRA", 3);
        Float("ZOOM_IN", 7.5);
        Float("ZOOM_OUT", 9.5);
        Int("FIRST_SPAWN_POINT_MIN_1", 1);
        Int("FIRST_SPAWN_POINT_MAX_1", 4);
        Int("EXP_LEVEL_1", 3);
        Int("EXP_LEVEL_2", 10);
        Int("EXP_LEVEL_3", 30);
        Int("EXP_LEVEL_4", 100);
        Int("FENCE_POINT", 4);
        Int("WORLD_ITEM_BOMB_DAMAGE_PER", 10);
        Float("WORLD_ITEM_GOLD_PER", 0.5);
        // The four drop chances add up to 100, and so do the four tutorial ones below. Raising one
        // means lowering another to keep that total.
        Int("WORLD_ITEM_PROB_GOLD", 55);
        Int("WORLD_ITEM_PROB_BOMB", 15);
        Int("WORLD_ITEM_PROB_MAGNET", 15);
        Int("WORLD_ITEM_PROB_HEAL", 15);
        Int("WORLD_ITEM_PROB_GOLD_TUTORIAL", 40);
        Int("WORLD_ITEM_PROB_BOMB_TUTORIAL", 20);
        Int("WORLD_ITEM_PROB_MAGNET_TUTORIAL", 20);
        Int("WORLD_ITEM_PROB_HEAL_TUTORIAL", 20);
        for (var c = 1; c <= Curves.ChapterMax; c++)
        {
            // Falls from 30 in the first chapter to 20 in the last. The product is taken before
            // the integer division, since dividing first would give 0 for all but the last
            // chapter. With 24 chapters, chapter 13 would get 120 / 23 = 5, so 25. The division
            // needs at least two chapters.
            Int($"WORLD_ITEM_HEAL_PERCENT_CHAPTER_{c}", 30 - (c - 1) * 10 / (Curves.ChapterMax - 1));
        }

        Float("CANNON_DISTANCE", 1.6);
        Float("EXPANDING_UNIVERSE_CANNON_DISTANCE", 2.2);
        Float("MAGNETIC_CANNON_DISTANCE", 2.0);
        Int("FIRE_GRENADE_DOT_ATTACK_CNT", 3);
        Int("BURN_HP_DAMAGE_PER", 2);
        Float("POISON_ATTACK_INTERVAL", 0.5);
        Float("VENOM_ATTACK_INTERVAL", 0.4);
        foreach (var (kind, value) in Knockback)
        {
            Float($"KNOCKBACK_{kind}", value);
        }

        // Chapter themes by chapter number modulo 12; the second cycle is harsher.
        for (var c = 1; c <= Curves.ChapterMax; c++)
        {
            // Chapter 12 still belongs to the first cycle, although its remainder is 0 like that
            // of chapter 24. Chapter 15 has remainder 3 and is late, so it gets
            // SLOW_PER_CHAPTER_15 = 0.2. Remainders 1, 2 and 5 write no key. The late value is not
            // always the larger one: EXP_DECREASE_ and DAMAGE_DECREASE_ go down in the second
            // cycle, while the others go up.
            var late = c > 12;
            switch (c % 12)
            {
                case 3: Float($"SLOW_PER_CHAPTER_{c}", late ? 0.2 : 0.15); break;
                case 4: Float($"DAMAGE_PER_CHAPTER_{c}", late ? 0.3 : 0.2); break;
                case 6: Float($"ATTACK_INTERVAL_INCREASE_PER_{c}", late ? 20 : 15); break;
                case 8: Float($"EXP_DECREASE_{c}", late ? 0.65 : 0.75); break;
                case 11: Float($"HP_DECREASE_{c}", late ? 0.3 : 0.2); break;
                case 0 or 7 or 9 or 10: Float($"DAMAGE_DECREASE_{c}", late ? 0.5 : 0.6); break;
                default: break;
            }
        }

        // Enemies: every ordinary id, the goblin and every boss id the waves use.
        foreach (var kind in Roster.Kinds)
        {
            Float($"ENEMY_HP_GAIN_{kind.Id}", kind.HpGain);
            Int($"ENEMY_MOVE_SPEED_{kind.Id}", kind.MoveSpeed);
            Int($"ENEMY_PROJECTILE_{kind.Id}", kind.Shoots ? 1 : 0);
            Float($"ENEMY_SIGHT_{kind.Id}", kind.Sight);
            // Only shooting enemies get a bullet speed key, so a reader has to check
            // ENEMY_PROJECTILE_ before asking for it.
            if (kind.Shoots)
            {
                Float($"ENEMY_BULLET_SPEED_{kind.Id}", kind.BulletSpeed);
            }
        }

        // Roster.FirstBoss and Roster.SecondBoss yield just these twelve ids for any chapter from
        // 1 on. Bosses are not in Roster.Kinds, so their keys are written here, without
        // ENEMY_HP_GAIN_.
        for (var boss = 101; boss <= 112; boss++)
        {
            Int($"ENEMY_MOVE_SPEED_{boss}", Roster.BossMoveSpeed(boss));
            Int($"ENEMY_PROJECTILE_{boss}", 0);
            Float($"ENEMY_SIGHT_{boss}", 0);
        }

        // Altar.
        for (var k = 1; k <= Altar.Length; k++)
        {
            // The number in the key is the place in the array, so inserting an entry renumbers
            // those after it. The first two entries share attack_per: number 1 gives 10 without
            // the gold frame and number 2 gives 20 with it.
            Text($"ALTAR_KEY_{k}", Altar[k - 1].Key);
            Float($"ALTAR_VAL_{k}", Altar[k - 1].Value);
            Int($"ALTAR_IS_GOLD_{k}", Altar[k - 1].Gold);
        }

        // Bonus pot weights for 1, 3 and 5 free levels.
        Float("UPGRADE_BONUS_CHANCE_1", 60);
        Float("UPGRADE_BONUS_CHANCE_3", 32);
        Float("UPGRADE_BONUS_CHANCE_5", 8);
        Float("TUTORIAL_UPGRADE_BONUS_CHANCE_1", 20);
        Float("TUTORIAL_UPGRADE_BONUS_CHANCE_3", 60);
        Float("TUTORIAL_UPGRADE_BONUS_CHANCE_5", 20);
        Float("WORLD_CLEAR_EXP_PER", 1.0);
        Int("REVIVE_PRICE_JEWEL", 100);

        // Energy.
        Int("ENERGY_PER_HOUR", 5);
        Int("ENERGY_PER_HOUR_MAX", 30);
        Int("GAME_ENERGY_COST", 5);

        // Equipment.
        Int("EQUIPMENT_MAX_GRADE", EquipmentCatalog.MaxGrade);
        // Must equal the last entry of EquipmentCatalog.MaxLevel, which the loop below writes as
        // EQUIPMENT_MAX_LEVEL_6.
        Int("EQUIPMENT_MAX_LEVEL", EquipmentLevelUpTable.MaxLevel);
        for (var g = 1; g <= EquipmentCatalog.MaxGrade; g++)
        {
            Int($"EQUIPMENT_MAX_LEVEL_{g}", EquipmentCatalog.MaxLevel[g]);
        }

        // One row per box in the order of boxNames, one column per grade from 1 to 4. The normal
        // and rare rows add up to 100. The epic row adds up to 95, and
        // CHANCE_EQ_GRADE_EPIC_SPECIAL below brings it to 100, so those five numbers have to
        // change together.
        int[][] boxes = [[70, 25, 5, 0], [20, 50, 25, 5], [0, 30, 50, 15]];
        string[] boxNames = ["NORMAL", "RARE", "EPIC"];
        for (var b = 0; b < 3; b++)
        {
            for (var g = 1; g <= 4; g++)
            {
                Int($"CHANCE_EQ_GRADE_{boxNames[b]}_{g}", boxes[b][g - 1]);
            }
        }

        Int("CHANCE_EQ_GRADE_EPIC_SPECIAL", 5);
        Int("EPIC_BOX_BONUS_COUNT", 10);
        Int("EQ_CAP_WARN", 180);
        Int("EQ_CAP_MAX", 200);
        Int("FIRST_CHAPTER_CLEAR_REWARD_EQUIPMENT_ID", EquipmentCatalog.RowId(17, 2));

        // Shop.
        for (var i = 1; i <= 13; i++)
        {
            Float($"CHANCE_DAILY_SHOP_{i}", DailyShopWeights[i - 1]);
        }

        // The suffix is the discount and the value its weight. The five weights add up to 100, so
        // half of the total falls on no discount.
        Float("CHANCE_DAILY_SALE_0", 50);
        Float("CHANCE_DAILY_SALE_10", 20);
        Float("CHANCE_DAILY_SALE_20", 15);
        Float("CHANCE_DAILY_SALE_30", 10);
        Float("CHANCE_DAILY_SALE_50", 5);
        Int("DAILY_PACK_1_MAX", 3);
        Int("DAILY_PACK_2_MAX", 1);
        Int("DAILY_JEWEL_AMOUNT", 100);
        Int("SHOP_SCROLL_MAX", 5);
        Int("SHOP_ENERGY_MAX", 3);

        // Lobby.
        Int("SHOP_UNLOCK_CHAPTER", 2);
        Int("OFFLINE_UNLOCK_CHAPTER", 3);
        Int("POPUP_RATING_OPEN_CHAPTER", 4);

        // Offline reward.
        Int("OFFLINE_REWARD_GOLD_BASE", OfflineGoldBase);
        Int("OFFLINE_REWARD_GOLD_INC", OfflineGoldInc);
        Int("OFFLINE_REWARD_EXP_BASE", OfflineExpBase);
        Int("OFFLINE_REWARD_EXP_INC", OfflineExpInc);
        Int("OFFLINE_MIN_SEC", 600);
        Int("OFFLINE_REWARD_SKIP_COST", 5);
        Int("OFFLINE_REWARD_SKIP_SECONDS", 7200);
        for (var k = 1; k <= OfflineItems.Length; k++)
        {
            // Type and weight share one number, so the two keys must stay paired. The nine weights
            // add up to 100, which makes energy's 12 a 12 % share.
            Text($"OFFLINE_REWARD_ITEM_{k}", OfflineItems[k - 1].Type);
            Int($"OFFLINE_REWARD_PROP_{k}", OfflineItems[k - 1].Weight);
        }

        // Acquisition ceilings: each sits above the largest honest single grant (the data test checks them).
        Int("GOLD_ACQ_CEIL", GoldCeiling);
        Int("JEWEL_ACQ_CEIL", JewelCeiling);
        Int("ENERGY_ACQ_CEIL", EnergyCeiling);
        Int("NORMAL_SCROLL_ACQ_CEIL", NormalScrollCeiling);
        Int("RARE_SCROLL_ACQ_CEIL", RareScrollCeiling);
        Int("EPIC_SCROLL_ACQ_CEIL", EpicScrollCeiling);
        Int("JEWEL_ACC_USE_CEIL", 5_000);

        // The rows carry no numeric id: an option is found by its key, and the type column tells
        // how to parse the text in val.
        return o.Select(x => new Row().Set("key", x.Key).Set("type", x.Type).Set("val", x.Val)).ToList();
    }
}
