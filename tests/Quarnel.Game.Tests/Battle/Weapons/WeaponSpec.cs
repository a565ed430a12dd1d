/*
 * Supplies the weapon data the battle tests run on and lets a case alter single values. AddTo
 * replaces the fixture's rows with ones built from Values, adding a damage share from DamagePer
 * and a condition from UltraOf, then writes the options and postpones the waves. Set overwrites a
 * value in rows that already exist, so it has to come after AddTo; WeaponHarness keeps that order
 * by calling AddTo before a case's tweak. Tests call DamagePer again to work out expected damage,
 * so data and expectation share one source.
 */
using System.Globalization;
using global::Quarnel.Game.Battle.World;

namespace Quarnel.Game.Tests.Battle.Weapons;

/// <summary>
/// The weapons' rows for the battle fixture: every weapon kind at levels 1 to 4 and every ultra at level 1, with small
/// plain numbers and a damage share of its own per kind, so a case can tell whose formula dealt a hit.
/// </summary>
internal static class WeaponSpec
{
    /// <summary>The passive whose only row adds 44 to "attack_range_increase_per".</summary>
    public const int RangePassive = (int)WeaponKind.IncreaseAttackDuration;

    /// <summary>The values of each kind's rows (besides "damage_per").</summary>
    public static readonly Dictionary<WeaponKind, string> Values = new()
    {
        [WeaponKind.Bullet] = "bullet_count=1 shot_interval=1 bullet_interval=0.1 bullet_speed=8",
        [WeaponKind.Rocket] = "bullet_count=1 shot_interval=1 bullet_interval=0.1 bullet_speed=8 scale=1 attack_range=1.5",
        [WeaponKind.Bound] = "bullet_count=1 shot_interval=1 bullet_interval=0.1 bullet_speed=8 bound_count=1",
        [WeaponKind.Parabolic] = "bullet_count=1 shot_interval=1 bullet_interval=0.1 attack_range=1.5 dot_duration=2 dot_damage=0.5",
        [WeaponKind.Lightning] = "bullet_count=1 shot_interval=1 bullet_interval=0.1 bullet_speed=8 bound_count=2 bound_distance=4 stun_duration=0.5",
        [WeaponKind.Satellite] = "bullet_count=4 rotate_speed=5 attack_duration=5 attack_cooltime=1 radius=2 attack_range=1",
        [WeaponKind.Fairy] = "shot_interval=0.5 rotate_speed=3 bullet_count=1 dot_duration=0 attack_range=0.3",
        [WeaponKind.Shield] = "attack_range=3 attack_interval=0.5 slow_per=30",
        [WeaponKind.Cannon] = "attack_duration=3 attack_cooltime=1 shot_interval=0.5 cannon_count=2 bullet_count=2 bullet_interval=0.2 attack_range=1",
        [WeaponKind.Thunder] = "attack_interval=1 stun_duration=0.5",
        [WeaponKind.ToxicGas] = "dot_duration=1 dot_attack_interval=0.25 attack_duration=2 attack_interval=0.5 attack_cooltime=1 attack_range=2",
        [WeaponKind.Laser] = "bullet_count=1 shot_interval=1 attack_range=1",
        [WeaponKind.Grenade] = "bullet_count=2 shot_interval=1 delay=0.5 attack_range=2",
        [WeaponKind.Snow] = "bullet_count=1 shot_interval=1 bullet_interval=0.1 bullet_speed=8 freeze_duration=1.5",
        [WeaponKind.Whirlwind] = "bullet_count=2 bullet_speed=6 attack_range=1",
        [WeaponKind.MagicCircle] = "bullet_count=1 shot_interval=1 bullet_interval=0.1 attack_delay=0.5 attack_range=1.5",
        [WeaponKind.RadialAttack] = "bullet_count=1 shot_interval=1 bullet_interval=0.1 attack_range=4 degree=90",
        [WeaponKind.DeathSide] = "bullet_count=1 shot_interval=1 bullet_interval=0.1 bullet_speed=8 attack_range=1",
        [WeaponKind.MagicGattling] = "bullet_count=2 shot_interval=1 bullet_interval=0.1 bullet_speed=10",
        [WeaponKind.BigMagicCircle] = "bullet_count=1 shot_interval=1 bullet_interval=0.1 attack_delay=0.5 attack_range=2",
        [WeaponKind.BigLaser] = "bullet_count=2 shot_interval=1 attack_range=1.5",
        [WeaponKind.ChainDeathSide] = "bullet_count=3 shot_interval=1 bullet_interval=0.1 bullet_speed=8 attack_range=1",
        [WeaponKind.MeltingPot] = "bullet_count=1 shot_interval=1 bullet_interval=0.1 attack_range=4 degree=120",
        [WeaponKind.IceMeteor] = "bullet_count=1 shot_interval=1 bullet_interval=0.1 attack_delay=0.5 attack_range=2",
        [WeaponKind.Venom] = "bullet_count=1 shot_interval=1 bullet_interval=0.1 attack_range=1.5 dot_duration=2 dot_damage=0.5",
        [WeaponKind.ThunderclapFlash] = "bullet_count=1 shot_interval=1 attack_range=2",
        [WeaponKind.FairyKing] = "shot_interval=0.5 rotate_speed=3 bullet_count=1 attack_range=0.3",
        [WeaponKind.GuardianFairy] = "attack_range=3 attack_interval=0.5 slow_per=40",
        [WeaponKind.FireGrenade] = "bullet_count=1 shot_interval=1 bullet_interval=0.1 attack_range=1.5 dot_duration=1 dot_attack_interval=0.25 dot_damage=0.5 dot_attack_range=1",
        [WeaponKind.IceGrenade] = "bullet_count=1 shot_interval=1 bullet_interval=0.1 attack_range=1.5 freeze_duration=1",
        [WeaponKind.LightningGrenade] = "bullet_count=1 shot_interval=1 bullet_interval=0.1 attack_range=1.5 stun_duration=1",
        [WeaponKind.Fractal] = "bullet_count=1 shot_interval=1 bullet_interval=0.1 bullet_speed=8 bound_count=1 bound_distance=3 attack_range=1",
        [WeaponKind.ExpandingUniverse] = "bullet_count=4 rotate_speed=5 attack_duration=3 attack_cooltime=1 radius=2 attack_range=1 cannon_count=1",
        [WeaponKind.MagneticField] = "shot_interval=0.5",
        [WeaponKind.FairyA] = "shot_interval=0.5 rotate_speed=3 bullet_count=1 dot_duration=1 dot_attack_interval=0.25 attack_range=0.3",
        [WeaponKind.FairyB] = "shot_interval=0.5 rotate_speed=3 bullet_count=1 dot_duration=1 attack_range=0.3",
        [WeaponKind.FairyC] = "shot_interval=0.5 rotate_speed=3 bullet_count=1 dot_duration=1 attack_range=0.3",
    };

    /// <summary>The base weapon each ultra is made from, for its condition row.</summary>
    private static readonly Dictionary<WeaponKind, WeaponKind> UltraOf = new()
    {
        [WeaponKind.MagicGattling] = WeaponKind.Bullet,
        [WeaponKind.BigMagicCircle] = WeaponKind.MagicCircle,
        [WeaponKind.BigLaser] = WeaponKind.Laser,
        [WeaponKind.ChainDeathSide] = WeaponKind.DeathSide,
        [WeaponKind.MeltingPot] = WeaponKind.RadialAttack,
        [WeaponKind.IceMeteor] = WeaponKind.Snow,
        [WeaponKind.Venom] = WeaponKind.Parabolic,
        [WeaponKind.ThunderclapFlash] = WeaponKind.Thunder,
        [WeaponKind.FairyKing] = WeaponKind.Fairy,
        [WeaponKind.GuardianFairy] = WeaponKind.Shield,
        [WeaponKind.FireGrenade] = WeaponKind.Grenade,
        [WeaponKind.IceGrenade] = WeaponKind.Grenade,
        [WeaponKind.LightningGrenade] = WeaponKind.Grenade,
        [WeaponKind.Fractal] = WeaponKind.Lightning,
        [WeaponKind.ExpandingUniverse] = WeaponKind.Satellite,
        [WeaponKind.MagneticField] = WeaponKind.Cannon,
        [WeaponKind.FairyA] = WeaponKind.Fairy,
        [WeaponKind.FairyB] = WeaponKind.Fairy,
        [WeaponKind.FairyC] = WeaponKind.Fairy,
    };

    /// <summary>The damage share of a kind: 1.25, 1.5, ... in the order of <see cref="Values"/>, exact in binary.</summary>
    public static float DamagePer(WeaponKind kind) => 1f + (0.25f * (1 + Values.Keys.ToList().IndexOf(kind)));

    /// <summary>Sets one value in every row of a kind.</summary>
    public static void Set(BattleSpec spec, WeaponKind kind, string key, string value)
    {
        // Covers all levels of the kind at once. A kind without rows gives an empty loop, and
        // nothing is changed or reported.
        foreach (var row in spec.Upgrades.Where(r => r.id == (int)kind))
        {
            // The keys are listed in column order, because the position in this array is what
            // yields the number of the matching value column.
            var keys = new[] { row.stat_key_1, row.stat_key_2, row.stat_key_3, row.stat_key_4, row.stat_key_5, row.stat_key_6, row.stat_key_7, row.stat_key_8, row.stat_key_9 };
            // IndexOf counts from 0 and the columns from 1: a key in stat_key_3 is found at 2 and
            // gives slot 3. A missing key gives -1 and so slot 0.
            var slot = Array.IndexOf(keys, key) + 1;
            if (slot == 0)
            {
                // Set changes values but does not add keys. A misspelled key stops the case here
                // instead of letting it run on unchanged data.
                throw new ArgumentException($"rows of {kind} have no {key}");
            }
            // The value field is found by its name at run time, for example stat_value_3, so
            // renaming those fields compiles and fails only here, on the null that GetField
            // returns. The value stays text, as in the rows.
            typeof(global::Quarnel.Game.Net.Spec.Rows.UpgradeSpec).GetField("stat_value_" + slot.ToString(CultureInfo.InvariantCulture))!.SetValue(row, value);
        }
    }

    /// <summary>Puts the weapons' rows and options into the fixture, moves its waves out of any case's reach.</summary>
    public static void AddTo(BattleSpec spec)
    {
        // The fixture's own rows for these kinds go first, or a kind and level would have two
        // rows. Rows with id 5 are dropped too.
        spec.Upgrades.RemoveAll(r => Values.ContainsKey((WeaponKind)r.id) || r.id == 5);
        // A kind's share depends on its place in Values, so an entry inserted in the middle raises
        // the share of those after it by 0.25. Expectations computed through DamagePer follow;
        // numbers written out by hand do not.
        foreach (var (kind, values) in Values)
        {
            // The invariant culture keeps the decimal point a dot: Bullet's share becomes "1.25"
            // on a machine whose own format would write "1,25".
            var dp = DamagePer(kind).ToString(CultureInfo.InvariantCulture);
            var id = (int)kind;
            // Ids above 1000 belong to the ultras, which have a single level. Granting one at
            // level 2 finds no row, and the harness throws.
            var levels = id > 1000 ? 1 : 4;
            // An ultra's condition names its base weapon by number: Grenade is 15, so the three
            // grenade ultras get "upgrade_max=15". A kind missing from UltraOf falls back to the
            // chapter condition.
            var condition = UltraOf.TryGetValue(kind, out var baseKind)
                ? "upgrade_max=" + ((int)baseKind).ToString(CultureInfo.InvariantCulture)
                : "min_chapter=1";
            // The levels of a kind differ in nothing but their number, so a level-up in a test
            // restarts the weapon without changing its damage or timing.
            for (var level = 1; level <= levels; level++)
            {
                // Bullet's text starts "damage_per=1.25 bullet_count=1". Set looks through nine
                // key columns, and FireGrenade fills them all with damage_per and its eight
                // values, so an entry in Values has room for eight at most.
                spec.Upgrades.Add(BattleSpec.Row(id, level, $"damage_per={dp} {values}", condition));
            }
        }
        // A passive that widens every weapon's range, for the range watch.
        spec.Upgrades.RemoveAll(r => r.id == RangePassive);
        // Any earlier rows of this id were removed just before, so 44 is the whole bonus and does
        // not add to one from the fixture.
        spec.Upgrades.Add(BattleSpec.Row(RangePassive, 1, "attack_range_increase_per=44", "min_chapter=1"));
        // Runs over the whole enum and not just the keys of Values, so passives and None get a
        // knockback option as well.
        foreach (var kind in Enum.GetValues<WeaponKind>())
        {
            // Assigning through the indexer replaces an option the fixture may already hold, where
            // Add would throw. Bullet's 0.5 against 0.25 elsewhere makes its knockback
            // distinguishable in a recorded hit.
            spec.Options["KNOCKBACK_" + ((int)kind).ToString(CultureInfo.InvariantCulture)] = ("float", kind == WeaponKind.Bullet ? "0.5" : "0.25");
        }
        // Options are stored as a type name with the value as text, so the number 3 is written as
        // a string.
        spec.Options["FIRE_GRENADE_DOT_ATTACK_CNT"] = ("int", "3");
        // Changes the wave rows in place, so a second AddTo on the same fixture would push them
        // back once more.
        foreach (var wave in spec.Waves)
        {
            // Start and end move by the same amount, which keeps each wave's length and the order
            // of the waves.
            wave.time_start += 10_000;
            wave.time_end += 10_000;
        }
    }
}
