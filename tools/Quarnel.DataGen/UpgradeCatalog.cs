/*
 * Holds the balance numbers of the upgrades as one static array, built once when the class is
 * first used. Weapon, Passive and Ultra each fill in the fields their group leaves fixed, V names
 * one value column, and Levels turns those columns into one list of values per level. UpgradeTable
 * walks Kinds to write the rows, and UpgradeTexts reads the same values for its descriptions. A
 * change here therefore reaches both the numbers and the texts that quote them.
 */
namespace Quarnel.DataGen;

/// <summary>
/// Every upgrade: weapons 1–20 (levels 1–4), passives 101–111 (1–3), ultras 1001–1019 and the two fillers.
/// "damage_per" multiplies the hero's attack; fairies and shields apply it twice, so theirs sit near 1.
/// Ultras need a weapon at its top level and a passive or second weapon at its top level.
/// </summary>
internal static class UpgradeCatalog
{
    /// <summary>
    /// Turns columns, each a key with its values by level, into levels, each a list of keys with
    /// one value. For magic_missile, level 2 becomes bullet_count 2, shot_interval 0.95,
    /// bullet_interval 0.1, bullet_speed 9 and damage_per 1.1. The order of the columns is kept and
    /// later decides which numbered stat column a value lands in.
    /// </summary>
    private static (string, double)[][] Levels(params (string Key, double[] PerLevel)[] columns)
    {
        // The first column alone decides how many levels there are, so it must list a value for
        // each level. If a single-value column such as bullet_interval came first in a weapon, the
        // weapon would shrink to one level. Calling this with no columns throws.
        var count = columns[0].PerLevel.Length;
        var levels = new (string, double)[count][];
        for (var l = 0; l < count; l++)
        {
            // A column shorter than the level count repeats its last value, which is why a
            // constant needs only one number. A longer column loses its extra values without an
            // error, and an empty one throws because the index becomes -1.
            levels[l] = columns.Select(c => (c.Key, c.PerLevel[Math.Min(l, c.PerLevel.Length - 1)])).ToArray();
        }

        return levels;
    }

    /// <summary>
    /// Lets a column be written as a key followed by its numbers; whole numbers are converted to
    /// double.
    /// </summary>
    private static (string, double[]) V(string key, params double[] perLevel) => (key, perLevel);

    /// <summary>
    /// The equipment id comes from a reverse search of StartWeapon for the entry whose value is
    /// this upgrade id; the first match wins. With no match the key defaults to 0, which
    /// UpgradeTable reads as no weapon condition. The search runs while Kinds is being initialized,
    /// so a static initializer in EquipmentCatalog that read Kinds back would find it null.
    /// </summary>
    private static UpgradeKind Weapon(int id, string key, double sight, int minChapter, params (string, double[])[] columns) =>
        new(id, key, sight, minChapter, EquipmentCatalog.StartWeapon.FirstOrDefault(p => p.Value == id).Key, [], [], Levels(columns));

    /// <summary>
    /// Takes exactly three values, so a passive has three levels with one stat each.
    /// UpgradeTexts.Passive relies on this by reading only the first column of a level. Sight and
    /// equipment id stay 0, and the id must be between 101 and 999 for IsPassive to hold.
    /// </summary>
    private static UpgradeKind Passive(int id, string key, int minChapter, string stat, double l1, double l2, double l3) =>
        new(id, key, 0, minChapter, 0, [], [], Levels(V(stat, l1, l2, l3)));

    /// <summary>
    /// Minimum chapter and equipment id are 0, so an ultra's conditions come from its two id lists
    /// alone. UpgradeTable writes needs as "upgrade_max" and optional as "upgrade_max_optional";
    /// ember_fairy thus gets one condition for 7 and two optional ones for 2 and 15. The ultras
    /// below give one number per column and so have a single level.
    /// </summary>
    private static UpgradeKind Ultra(int id, string key, double sight, int[] needs, int[] optional, params (string, double[])[] columns) =>
        new(id, key, sight, 0, 0, needs, optional, Levels(columns));

    /// <summary>
    /// The array order is the row order of the table: 18 weapons with 4 levels, 11 passives with 3,
    /// 19 ultras and 2 fillers with 1 make 126 rows. Weapon ids skip 8 and 9. A level may hold at
    /// most nine columns, which fire_grenade already fills, and a kind at most four conditions. A
    /// new id also needs an entry in UpgradeTexts.Names and an arm in Describe. The fillers bypass
    /// Levels and pass one empty level, so they still get a row, with blank stat columns.
    /// </summary>
    public static readonly UpgradeKind[] Kinds =
    [
        Weapon(1, "magic_missile", 8, 1,
            V("bullet_count", 1, 2, 3, 4), V("shot_interval", 1.0, 0.95, 0.9, 0.8), V("bullet_interval", 0.1),
            V("bullet_speed", 9), V("damage_per", 1.0, 1.1, 1.2, 1.35)),
        Weapon(2, "rocket", 8, 1,
            V("bullet_count", 1, 1, 2, 2), V("shot_interval", 2.0, 1.8, 1.8, 1.6), V("bullet_interval", 0.2),
            V("bullet_speed", 6), V("damage_per", 1.4, 1.7, 1.9, 2.3), V("scale", 1.0, 1.1, 1.2, 1.4), V("attack_range", 1.2, 1.4, 1.6, 1.9)),
        Weapon(3, "bound", 6, 1,
            V("bullet_count", 1, 1, 2, 2), V("shot_interval", 1.6, 1.5, 1.4, 1.2), V("bullet_interval", 0.15),
            V("bullet_speed", 7), V("damage_per", 0.8, 1.0, 1.1, 1.3), V("bound_count", 2, 3, 4, 5)),
        Weapon(4, "poison_flask", 7, 1,
            V("bullet_count", 1, 2, 2, 3), V("shot_interval", 2.2, 2.0, 1.9, 1.7), V("bullet_interval", 0.2),
            V("damage_per", 0.6, 0.7, 0.8, 0.9), V("attack_range", 1.0, 1.2, 1.3, 1.5), V("dot_duration", 2, 2.5, 3, 3.5),
            V("dot_damage", 0.25, 0.3, 0.35, 0.4)),
        Weapon(5, "chain_lightning", 8, 1,
            V("bullet_count", 1, 1, 2, 2), V("shot_interval", 1.8, 1.6, 1.5, 1.3), V("bullet_interval", 0.2),
            V("bullet_speed", 10), V("damage_per", 0.9, 1.0, 1.1, 1.3), V("bound_count", 3, 4, 6, 8),
            V("bound_distance", 3.0, 3.5, 4.0, 4.5), V("stun_duration", 0.3, 0.4, 0.5, 0.6)),
        Weapon(6, "satellite", 8, 1,
            V("bullet_count", 2, 3, 4, 5), V("damage_per", 0.6, 0.7, 0.8, 1.0), V("rotate_speed", 4, 4.5, 5, 5.5),
            V("attack_duration", 4, 5, 6, 8), V("attack_cooltime", 3, 2.5, 2, 1), V("radius", 1.6, 1.7, 1.8, 2.0),
            V("attack_range", 1.0, 1.1, 1.2, 1.3)),
        Weapon(7, "fairy", 7, 2,
            V("damage_per", 0.7, 0.78, 0.85, 0.95), V("shot_interval", 1.2, 1.1, 1.0, 0.8), V("rotate_speed", 3),
            V("bullet_count", 1, 1, 2, 2), V("dot_duration", 0), V("attack_range", 1.0, 1.1, 1.2, 1.3)),
        Weapon(10, "shield", 3, 2,
            V("damage_per", 0.6, 0.7, 0.8, 0.9), V("attack_range", 1.6, 1.8, 2.0, 2.3), V("attack_interval", 1.0, 0.9, 0.8, 0.7),
            V("slow_per", 20, 25, 30, 35)),
        Weapon(11, "cannon", 7, 4,
            V("damage_per", 0.8, 0.9, 1.0, 1.2), V("attack_duration", 6, 7, 8, 9), V("attack_cooltime", 6, 5, 5, 4),
            V("shot_interval", 1.2, 1.1, 1.0, 0.9), V("cannon_count", 1, 2, 2, 3), V("bullet_count", 2, 2, 3, 3),
            V("bullet_interval", 0.2), V("attack_range", 0.8, 0.9, 1.0, 1.1)),
        Weapon(12, "thunder", 6, 1,
            V("damage_per", 1.2, 1.4, 1.6, 2.0), V("attack_interval", 1.6, 1.4, 1.2, 1.0), V("stun_duration", 0.5, 0.6, 0.7, 0.8)),
        Weapon(13, "toxic_gas", 3, 3,
            V("damage_per", 0.3, 0.35, 0.4, 0.5), V("dot_duration", 2), V("dot_attack_interval", 0.5),
            V("attack_duration", 4, 5, 6, 8), V("attack_interval", 0.6, 0.55, 0.5, 0.4), V("attack_cooltime", 4, 3, 3, 2),
            V("attack_range", 1.2, 1.4, 1.6, 1.8)),
        Weapon(14, "laser", 8, 3,
            V("bullet_count", 1, 1, 2, 2), V("shot_interval", 2.5, 2.2, 2.0, 1.8), V("damage_per", 1.5, 1.8, 2.0, 2.4),
            V("attack_range", 0.5, 0.6, 0.7, 0.9)),
        Weapon(15, "grenade", 7, 1,
            V("bullet_count", 1, 2, 2, 3), V("shot_interval", 2.4, 2.2, 2.0, 1.8), V("damage_per", 1.6, 1.8, 2.0, 2.4),
            V("delay", 1.0), V("attack_range", 1.4, 1.6, 1.8, 2.0)),
        Weapon(16, "snowball", 7, 2,
            V("bullet_count", 2, 2, 3, 4), V("shot_interval", 1.5, 1.4, 1.3, 1.1), V("bullet_interval", 0.1),
            V("bullet_speed", 7), V("damage_per", 0.7, 0.8, 0.9, 1.0), V("freeze_duration", 0.8, 1.0, 1.2, 1.5)),
        Weapon(17, "whirlwind", 7, 5,
            V("bullet_count", 1, 2, 2, 3), V("bullet_speed", 4, 4.5, 5, 5.5), V("damage_per", 0.7, 0.8, 0.9, 1.1),
            V("attack_range", 1.0, 1.1, 1.2, 1.4)),
        Weapon(18, "magic_circle", 7, 4,
            V("bullet_count", 1, 1, 2, 2), V("shot_interval", 2.2, 2.0, 1.8, 1.6), V("bullet_interval", 0.2),
            V("damage_per", 1.6, 1.9, 2.2, 2.6), V("attack_delay", 0.8), V("attack_range", 1.5, 1.7, 1.9, 2.2)),
        Weapon(19, "flame_burst", 8, 5,
            V("bullet_count", 1, 2, 2, 3), V("shot_interval", 1.8, 1.7, 1.6, 1.4), V("bullet_interval", 0.15),
            V("damage_per", 1.2, 1.3, 1.5, 1.7), V("attack_range", 2.5, 2.8, 3.0, 3.4), V("degree", 60, 70, 80, 90)),
        Weapon(20, "death_blades", 7, 5,
            V("bullet_count", 1, 1, 2, 3), V("shot_interval", 1.5, 1.4, 1.3, 1.2), V("bullet_interval", 0.15),
            V("bullet_speed", 8), V("damage_per", 1.0, 1.2, 1.3, 1.5), V("attack_range", 1.0, 1.1, 1.2, 1.3)),

        Passive(101, "attack_speed", 1, "shot_interval_decrease_per", 8, 16, 24),
        Passive(102, "attack_area", 1, "attack_range_increase_per", 15, 30, 50),
        Passive(103, "max_hp", 1, "hp_max_increase_per", 15, 30, 50),
        Passive(104, "regeneration", 1, "hp_recovery_per_second", 0.5, 1.0, 1.5),
        Passive(105, "armor", 1, "reduce_damage_from_enemy", 8, 16, 25),
        Passive(106, "wisdom", 1, "exp_acquisition_increase_per", 15, 30, 50),
        Passive(107, "greed", 1, "gold_acquisition_increase_per", 20, 40, 70),
        Passive(108, "swiftness", 1, "move_speed_increase_per", 8, 16, 25),
        Passive(109, "might", 1, "damage_increase_per", 10, 20, 30),
        Passive(110, "battle_rhythm", 3, "attack_per_increase_every_10_second", 20, 40, 60),
        Passive(111, "last_stand", 3, "immediate_heal_under_hp", 20, 25, 30),

        Ultra(1001, "magic_gattling", 8, [1, 101], [],
            V("bullet_count", 6), V("shot_interval", 0.6), V("bullet_interval", 0.06), V("bullet_speed", 12), V("damage_per", 1.6)),
        Ultra(1002, "grand_circle", 7, [18, 102], [],
            V("bullet_count", 3), V("shot_interval", 1.6), V("bullet_interval", 0.15), V("damage_per", 3.0), V("attack_delay", 0.6),
            V("attack_range", 3.0)),
        Ultra(1003, "grand_laser", 8, [14, 109], [],
            V("bullet_count", 3), V("shot_interval", 1.8), V("damage_per", 3.2), V("attack_range", 1.4)),
        Ultra(1004, "chain_blades", 7, [20, 108], [],
            V("bullet_count", 5), V("shot_interval", 1.2), V("bullet_interval", 0.08), V("bullet_speed", 9), V("damage_per", 1.8),
            V("attack_range", 1.4)),
        Ultra(1005, "melting_pot", 8, [19, 102], [],
            V("bullet_count", 3), V("shot_interval", 1.3), V("bullet_interval", 0.12), V("damage_per", 2.2), V("attack_range", 4.0),
            V("degree", 120)),
        Ultra(1006, "ice_meteor", 8, [16, 110], [],
            V("bullet_count", 4), V("shot_interval", 1.6), V("bullet_interval", 0.15), V("damage_per", 2.6), V("attack_delay", 0.7),
            V("attack_range", 2.2)),
        Ultra(1007, "venom_flask", 7, [4, 104], [],
            V("bullet_count", 3), V("shot_interval", 1.6), V("bullet_interval", 0.15), V("damage_per", 1.2), V("attack_range", 1.8),
            V("dot_duration", 4), V("dot_damage", 0.6)),
        Ultra(1008, "thunderclap", 8, [12, 106], [],
            V("bullet_count", 3), V("shot_interval", 1.4), V("damage_per", 2.6), V("attack_range", 2.0)),
        Ultra(1009, "fairy_king", 7, [7, 103], [],
            V("damage_per", 1.1), V("shot_interval", 0.7), V("rotate_speed", 4), V("bullet_count", 2), V("attack_range", 1.3)),
        Ultra(1010, "guardian_fairy", 3, [10, 105], [],
            V("damage_per", 1.05), V("attack_range", 2.8), V("attack_interval", 0.6), V("slow_per", 45)),
        Ultra(1011, "fire_grenade", 8, [15, 2], [],
            V("bullet_count", 3), V("shot_interval", 1.6), V("bullet_interval", 0.12), V("damage_per", 2.2), V("attack_range", 2.0),
            V("dot_duration", 3), V("dot_attack_interval", 0.5), V("dot_damage", 0.5), V("dot_attack_range", 1.6)),
        Ultra(1012, "ice_grenade", 8, [15, 16], [],
            V("bullet_count", 3), V("shot_interval", 1.6), V("bullet_interval", 0.12), V("damage_per", 2.2), V("attack_range", 2.0),
            V("freeze_duration", 1.5)),
        Ultra(1013, "storm_grenade", 8, [15, 5], [],
            V("bullet_count", 3), V("shot_interval", 1.6), V("bullet_interval", 0.12), V("damage_per", 2.2), V("attack_range", 2.0),
            V("stun_duration", 1.2)),
        Ultra(1014, "fractal", 8, [3, 109], [],
            V("bullet_count", 2), V("shot_interval", 1.4), V("bullet_interval", 0.2), V("bullet_speed", 10), V("damage_per", 1.6),
            V("bound_count", 3), V("bound_distance", 3.0), V("attack_range", 1.0)),
        Ultra(1015, "expanding_universe", 8, [6, 11], [],
            V("bullet_count", 6), V("damage_per", 1.2), V("rotate_speed", 6), V("attack_duration", 10), V("attack_cooltime", 1),
            V("radius", 2.2), V("attack_range", 1.4), V("cannon_count", 2)),
        Ultra(1016, "magnetic_field", 7, [11, 12], [],
            V("damage_per", 2.4), V("shot_interval", 1.0)),
        Ultra(1017, "ember_fairy", 7, [7], [2, 15],
            V("damage_per", 1.0), V("shot_interval", 0.9), V("rotate_speed", 3.5), V("bullet_count", 2), V("dot_duration", 2),
            V("dot_attack_interval", 0.5), V("attack_range", 1.3)),
        Ultra(1018, "venom_fairy", 7, [7], [4, 13],
            V("damage_per", 1.0), V("shot_interval", 0.9), V("rotate_speed", 3.5), V("bullet_count", 2), V("dot_duration", 3),
            V("attack_range", 1.3)),
        Ultra(1019, "frost_fairy", 7, [7], [16, 10],
            V("damage_per", 1.0), V("shot_interval", 0.9), V("rotate_speed", 3.5), V("bullet_count", 2), V("dot_duration", 1.5),
            V("attack_range", 1.3)),

        new(10001, "gold_bundle", 0, 0, 0, [], [], [[]]),
        new(10002, "hp_bundle", 0, 0, 0, [], [], [[]]),
    ];

    /// <summary>
    /// Scans the array from the start and throws when the id is unknown. With a duplicate id, the
    /// later entry would never be found.
    /// </summary>
    public static UpgradeKind Kind(int id) => Kinds.First(k => k.Id == id);
}
