/*
 * Checks the option table of the spec data in four passes: that the keys exist under the type they
 * are read with, that values stay within limits, that weights can be drawn from, and that row
 * types are known. The data is loaded by a field before each test, and the checks then go through
 * the static lookups on SpecData. Failures are gathered in a Problems object under a readable
 * label and raised together at the end, so one run shows them all.
 */
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.Data;

/// <summary>Every option the readers look up exists under the reader's type, for every index in use, with a sound value.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class OptionRulesTests
{
    /// <summary>
    /// Keys are matched as the table spells them, odd spellings such as MAX_UPGRADE_NOMRAL
    /// included; tidying one here would ask for a different key.
    /// </summary>
    private static readonly string[] IntKeys =
    [
        "BURN_HP_DAMAGE_PER", "CHAPTER_MAX", "CHANCE_EQ_GRADE_EPIC_SPECIAL", "DAILY_JEWEL_AMOUNT", "DAILY_PACK_1_MAX",
        "DAILY_PACK_2_MAX", "ENERGY_ACQ_CEIL", "ENERGY_PER_HOUR", "ENERGY_PER_HOUR_MAX", "EPIC_BOX_BONUS_COUNT",
        "EPIC_SCROLL_ACQ_CEIL", "EQ_CAP_MAX", "EQ_CAP_WARN", "EQUIPMENT_MAX_GRADE", "EQUIPMENT_MAX_LEVEL", "EXP_LEVEL_1",
        "EXP_LEVEL_2", "EXP_LEVEL_3", "EXP_LEVEL_4", "FENCE_POINT", "FIRE_GRENADE_DOT_ATTACK_CNT",
        "FIRST_CHAPTER_CLEAR_REWARD_EQUIPMENT_ID", "FIRST_SPAWN_POINT_MIN_1", "FIRST_SPAWN_POINT_MAX_1", "GAME_ENERGY_COST",
        "GOLD_ACQ_CEIL", "HERO_DEFAULT_ATK", "HERO_DEFAULT_CRITICAL_ATK", "HERO_DEFAULT_HP", "HERO_DEFAULT_MOVE_SPEED",
        "JEWEL_ACC_USE_CEIL", "JEWEL_ACQ_CEIL", "MAX_UPGRADE_NOMRAL", "MAX_UPGRADE_ULTRA", "NORMAL_SCROLL_ACQ_CEIL",
        "OFFLINE_MIN_SEC", "OFFLINE_REWARD_EXP_BASE", "OFFLINE_REWARD_EXP_INC", "OFFLINE_REWARD_GOLD_BASE",
        "OFFLINE_REWARD_GOLD_INC", "OFFLINE_REWARD_SKIP_COST", "OFFLINE_REWARD_SKIP_SECONDS", "OFFLINE_UNLOCK_CHAPTER",
        "POPUP_RATING_OPEN_CHAPTER", "RARE_SCROLL_ACQ_CEIL", "REVIVE_PRICE_JEWEL", "SHOP_ENERGY_MAX", "SHOP_SCROLL_MAX",
        "SHOP_UNLOCK_CHAPTER", "WORLD_ITEM_BOMB_DAMAGE_PER", "WORLD_ITEM_PROB_GOLD", "WORLD_ITEM_PROB_BOMB",
        "WORLD_ITEM_PROB_MAGNET", "WORLD_ITEM_PROB_HEAL", "WORLD_ITEM_PROB_GOLD_TUTORIAL", "WORLD_ITEM_PROB_BOMB_TUTORIAL",
        "WORLD_ITEM_PROB_MAGNET_TUTORIAL", "WORLD_ITEM_PROB_HEAL_TUTORIAL",
    ];

    /// <summary>
    /// Kept apart from the whole-number keys because the type is part of the check: these are
    /// looked up with Float, not Int.
    /// </summary>
    private static readonly string[] FloatKeys =
    [
        "CANNON_DISTANCE", "EXPANDING_UNIVERSE_CANNON_DISTANCE", "MAGNETIC_CANNON_DISTANCE", "POISON_ATTACK_INTERVAL",
        "VENOM_ATTACK_INTERVAL", "TUTORIAL_UPGRADE_BONUS_CHANCE_1", "TUTORIAL_UPGRADE_BONUS_CHANCE_3",
        "TUTORIAL_UPGRADE_BONUS_CHANCE_5", "UPGRADE_BONUS_CHANCE_1", "UPGRADE_BONUS_CHANCE_3", "UPGRADE_BONUS_CHANCE_5",
        "WORLD_CLEAR_EXP_PER", "WORLD_ITEM_GOLD_PER", "ZOOM_IN", "ZOOM_OUT",
    ];

    /// <summary>
    /// Each id completes a KNOCKBACK_ key. All of them are weapon or ultra ids from the Catalogue,
    /// but not every weapon has such a key.
    /// </summary>
    private static readonly int[] KnockbackKinds = [1, 2, 3, 4, 5, 6, 11, 16, 17, 20, 1001, 1004, 1007, 1011, 1012, 1013, 1014, 1015];

    private readonly SpecData data = SpecData.Load();

    [Fact]
    public void Every_key_exists_under_its_type_for_every_index_in_use()
    {
        var p = new Problems();
        foreach (var key in IntKeys)
        {
            // The lookup is passed as a delegate so that a failure can be noted under the key's
            // name and the loop can go on to the next key.
            p.Try(() => SpecData.Int(key), key);
        }

        foreach (var key in FloatKeys)
        {
            p.Try(() => SpecData.Float(key), key);
        }

        foreach (var kind in KnockbackKinds)
        {
            p.Try(() => SpecData.Float($"KNOCKBACK_{kind}"), $"KNOCKBACK_{kind}");
        }

        // Each index needs three keys of three types: a text, a float and a whole number. An index
        // with only one or two of them is a problem.
        for (var k = 1; k <= 26; k++)
        {
            p.Try(() => SpecData.Text($"ALTAR_KEY_{k}"), $"ALTAR_KEY_{k}");
            p.Try(() => SpecData.Float($"ALTAR_VAL_{k}"), $"ALTAR_VAL_{k}");
            p.Try(() => SpecData.Int($"ALTAR_IS_GOLD_{k}"), $"ALTAR_IS_GOLD_{k}");
        }

        for (var k = 1; k <= 9; k++)
        {
            p.Try(() => SpecData.Text($"OFFLINE_REWARD_ITEM_{k}"), $"OFFLINE_REWARD_ITEM_{k}");
            p.Try(() => SpecData.Int($"OFFLINE_REWARD_PROP_{k}"), $"OFFLINE_REWARD_PROP_{k}");
        }

        for (var i = 1; i <= 13; i++)
        {
            p.Try(() => SpecData.Float($"CHANCE_DAILY_SHOP_{i}"), $"CHANCE_DAILY_SHOP_{i}");
        }

        // The numbers are part of the key names and not a range: there is no entry for 40.
        foreach (var d in new[] { 0, 10, 20, 30, 50 })
        {
            p.Try(() => SpecData.Float($"CHANCE_DAILY_SALE_{d}"), $"CHANCE_DAILY_SALE_{d}");
        }

        foreach (var box in new[] { "NORMAL", "RARE", "EPIC" })
        {
            for (var g = 1; g <= 4; g++)
            {
                p.Try(() => SpecData.Int($"CHANCE_EQ_GRADE_{box}_{g}"), $"CHANCE_EQ_GRADE_{box}_{g}");
            }
        }

        for (var g = 1; g <= 6; g++)
        {
            p.Try(() => SpecData.Int($"EQUIPMENT_MAX_LEVEL_{g}"), $"EQUIPMENT_MAX_LEVEL_{g}");
        }

        // This CHAPTER_MAX lookup is not wrapped in Try, so if it throws, the test ends here and
        // the problems gathered so far are not listed.
        for (var c = 1; c <= SpecData.Int("CHAPTER_MAX"); c++)
        {
            p.Try(() => SpecData.Int($"WORLD_ITEM_HEAL_PERCENT_CHAPTER_{c}"), $"WORLD_ITEM_HEAL_PERCENT_CHAPTER_{c}");
            // The effect repeats every twelve chapters, but the key carries the full chapter
            // number. Chapter 15 leaves 3 and needs SLOW_PER_CHAPTER_15; chapter 12 leaves 0 and
            // needs DAMAGE_DECREASE_12. Remainders 1, 2 and 5 need no key.
            var key = (c % 12) switch
            {
                3 => $"SLOW_PER_CHAPTER_{c}",
                4 => $"DAMAGE_PER_CHAPTER_{c}",
                6 => $"ATTACK_INTERVAL_INCREASE_PER_{c}",
                8 => $"EXP_DECREASE_{c}",
                11 => $"HP_DECREASE_{c}",
                0 or 7 or 9 or 10 => $"DAMAGE_DECREASE_{c}",
                _ => null,
            };
            if (key != null)
            {
                p.Try(() => SpecData.Float(key), $"chapter {c}: {key}");
            }
        }

        foreach (var wave in data.Rows.enemy!)
        {
            var id = wave.spawn_id;
            // Rows with a spawn_id of 0 or below take no part in the enemy lookups.
            if (id <= 0)
            {
                continue;
            }

            var where = $"enemy row {wave.id} (chapter {wave.chapter}, spawn_id {id})";
            // The value is kept because it decides below whether a bullet speed is needed as well.
            var shoots = p.Try(() => SpecData.Int($"ENEMY_PROJECTILE_{id}"), where);
            p.Try(() => SpecData.Int($"ENEMY_MOVE_SPEED_{id}"), where);
            p.Try(() => SpecData.Float($"ENEMY_SIGHT_{id}"), where);
            // Ids 101 to 999 are left out of the health gain check. Id 100 and id 1000 both need a
            // gain above 0; id 101 does not.
            if (id is < 101 or > 999)
            {
                var gain = p.Try(() => SpecData.Float($"ENEMY_HP_GAIN_{id}"), where);
                p.Check(gain > 0, $"{where}: ENEMY_HP_GAIN_{id} must be above 0");
            }

            // Only a value of 1 calls for the bullet speed, so other enemies may lack that key
            // without a problem.
            if (shoots == 1)
            {
                p.Try(() => SpecData.Float($"ENEMY_BULLET_SPEED_{id}"), where);
            }
        }

        // Must stay last: until this call the problems are only collected, and without it the test
        // would pass whatever was found.
        p.AssertNone();
    }

    [Fact]
    public void Values_stay_inside_what_their_readers_can_handle()
    {
        var p = new Problems();
        // Zero fails too, not only negative values.
        void Positive(string key, double v) => p.Check(v > 0, $"{key} = {v} must be above 0");

        Positive("POISON_ATTACK_INTERVAL", SpecData.Float("POISON_ATTACK_INTERVAL"));
        Positive("VENOM_ATTACK_INTERVAL", SpecData.Float("VENOM_ATTACK_INTERVAL"));
        Positive("ZOOM_IN", SpecData.Float("ZOOM_IN"));
        Positive("ZOOM_OUT", SpecData.Float("ZOOM_OUT"));
        Positive("HERO_DEFAULT_HP", SpecData.Int("HERO_DEFAULT_HP"));
        Positive("HERO_DEFAULT_MOVE_SPEED", SpecData.Int("HERO_DEFAULT_MOVE_SPEED"));
        Positive("MAX_UPGRADE_ULTRA", SpecData.Int("MAX_UPGRADE_ULTRA"));
        Positive("FENCE_POINT", SpecData.Int("FENCE_POINT"));
        Positive("ENERGY_PER_HOUR", SpecData.Int("ENERGY_PER_HOUR"));
        Positive("CANNON_DISTANCE", SpecData.Float("CANNON_DISTANCE"));
        Positive("EXPANDING_UNIVERSE_CANNON_DISTANCE", SpecData.Float("EXPANDING_UNIVERSE_CANNON_DISTANCE"));
        Positive("MAGNETIC_CANNON_DISTANCE", SpecData.Float("MAGNETIC_CANNON_DISTANCE"));
        Positive("OFFLINE_REWARD_SKIP_COST", SpecData.Int("OFFLINE_REWARD_SKIP_COST"));

        var expLevels = Enumerable.Range(1, 4).Select(i => SpecData.Int($"EXP_LEVEL_{i}")).ToArray();
        // Pairs each level with the next, giving 1-2, 2-3 and 3-4. The rise must be strict, so 10,
        // 50, 50, 100 fails; with the first above 0, the others are as well.
        p.Check(expLevels[0] > 0 && expLevels.Zip(expLevels.Skip(1)).All(x => x.First < x.Second), "EXP_LEVEL_1..4 must rise from above 0");
        p.Check(SpecData.Int("FIRST_SPAWN_POINT_MIN_1") < SpecData.Int("FIRST_SPAWN_POINT_MAX_1"), "FIRST_SPAWN_POINT_MIN_1 must be below MAX_1");
        p.Check(SpecData.Int("EQUIPMENT_MAX_GRADE") == 6, "EQUIPMENT_MAX_GRADE must be 6: the templates hold grades 1..6");
        var maxLevel = SpecData.Int("EQUIPMENT_MAX_LEVEL");
        // Carries the level of the grade before. Starting at 0, it also rejects a negative level
        // for grade 1.
        var previous = 0;
        for (var g = 1; g <= 6; g++)
        {
            var level = SpecData.Int($"EQUIPMENT_MAX_LEVEL_{g}");
            // Equal neighbours are allowed: 20, 30, 30 passes and 30, 20 fails. No grade may go
            // above the overall maximum.
            p.Check(level >= previous && level <= maxLevel, $"EQUIPMENT_MAX_LEVEL_{g} = {level} must not fall with grade nor pass EQUIPMENT_MAX_LEVEL");
            previous = level;
        }

        p.Check(SpecData.Int("EQ_CAP_WARN") < SpecData.Int("EQ_CAP_MAX"), "EQ_CAP_WARN must be below EQ_CAP_MAX");
        p.Check(SpecData.Int("OFFLINE_REWARD_EXP_BASE") >= SpecData.Int("OFFLINE_REWARD_EXP_INC"), "chapter 1 offline experience (BASE − INC) would be negative");
        // 28,800 seconds are 8 × 3,600. The comparison is strict, so 28,799 is the highest value
        // accepted.
        p.Check(SpecData.Int("OFFLINE_MIN_SEC") < 28_800, "OFFLINE_MIN_SEC must be below the 8-hour cap");
        p.Check(SpecData.Int("OFFLINE_REWARD_SKIP_SECONDS") >= 1_800, "OFFLINE_REWARD_SKIP_SECONDS below 30 minutes releases no item");
        // The cost must fit under both limits. If ENERGY_PER_HOUR_MAX were 20, a cost of 25 would
        // fail although 30 would cover it.
        p.Check(SpecData.Int("GAME_ENERGY_COST") <= Math.Min(30, SpecData.Int("ENERGY_PER_HOUR_MAX")), "a new player (30 energy) must afford a battle");
        p.Check(SpecData.Int("EPIC_BOX_BONUS_COUNT") >= 2, "EPIC_BOX_BONUS_COUNT must be at least 2");
        foreach (var key in new[] { "SHOP_UNLOCK_CHAPTER", "OFFLINE_UNLOCK_CHAPTER", "POPUP_RATING_OPEN_CHAPTER" })
        {
            var c = SpecData.Int(key);
            // Both ends count as valid: chapter 2 and the last chapter pass, chapter 1 does not.
            p.Check(c >= 2 && c <= SpecData.Int("CHAPTER_MAX"), $"{key} = {c} must name a chapter from 2 on");
        }

        for (var c = 1; c <= SpecData.Int("CHAPTER_MAX"); c++)
        {
            // Uses the same twelve-chapter cycle as the key check above, so a change to the cycle
            // there has to be made here too.
            if (c % 12 is 3 or 11)
            {
                var key = c % 12 == 3 ? $"SLOW_PER_CHAPTER_{c}" : $"HP_DECREASE_{c}";
                // Zero is accepted and 1 is not. For chapter 15 the key is SLOW_PER_CHAPTER_15,
                // for chapter 11 it is HP_DECREASE_11.
                p.Check(SpecData.Float(key) is >= 0 and < 1, $"{key} must lie in [0, 1)");
            }

            if (c % 12 == 6)
            {
                p.Check(SpecData.Float($"ATTACK_INTERVAL_INCREASE_PER_{c}") is >= 0 and < 50, $"ATTACK_INTERVAL_INCREASE_PER_{c} must leave every interval positive");
            }
        }

        p.AssertNone();
    }

    [Fact]
    public void Weight_sets_are_non_negative_and_never_all_zero()
    {
        var p = new Problems();
        // Takes doubles so that whole-number and float options can share one check; the name
        // serves only as the label in the message.
        void Weights(string name, IEnumerable<double> weights)
        {
            var w = weights.ToArray();
            // 0, 0, 3 passes, while 0, 0 fails because nothing could be drawn by weight. An empty
            // set fails as well, since Any finds no element.
            p.Check(w.All(x => x >= 0) && w.Any(x => x > 0), $"{name}: weights ({string.Join(", ", w)}) must be non-negative and not all 0");
        }

        foreach (var box in new[] { "NORMAL", "RARE", "EPIC" })
        {
            Weights($"CHANCE_EQ_GRADE_{box}_1..4", Enumerable.Range(1, 4).Select(g => (double)SpecData.Int($"CHANCE_EQ_GRADE_{box}_{g}")));
        }

        // Stands alone and belongs to no set, so 0 is allowed here.
        p.Check(SpecData.Int("CHANCE_EQ_GRADE_EPIC_SPECIAL") >= 0, "CHANCE_EQ_GRADE_EPIC_SPECIAL must not be negative");
        Weights("CHANCE_DAILY_SHOP_1..13", Enumerable.Range(1, 13).Select(i => (double)SpecData.Float($"CHANCE_DAILY_SHOP_{i}")));
        // Five of the thirteen shop weights are drawn from on their own, so they need a positive
        // one among them. If all the weight lay on 4 to 7, the full set would pass and this one
        // would fail.
        Weights("CHANCE_DAILY_SHOP re-draw set 1, 2, 3, 8, 9", new[] { 1, 2, 3, 8, 9 }.Select(i => (double)SpecData.Float($"CHANCE_DAILY_SHOP_{i}")));
        Weights("CHANCE_DAILY_SALE_*", new[] { 0, 10, 20, 30, 50 }.Select(d => (double)SpecData.Float($"CHANCE_DAILY_SALE_{d}")));
        Weights("OFFLINE_REWARD_PROP_1..9", Enumerable.Range(1, 9).Select(k => (double)SpecData.Int($"OFFLINE_REWARD_PROP_{k}")));
        Weights("UPGRADE_BONUS_CHANCE_*", new[] { 1, 3, 5 }.Select(n => (double)SpecData.Float($"UPGRADE_BONUS_CHANCE_{n}")));
        Weights("TUTORIAL_UPGRADE_BONUS_CHANCE_*", new[] { 1, 3, 5 }.Select(n => (double)SpecData.Float($"TUTORIAL_UPGRADE_BONUS_CHANCE_{n}")));
        foreach (var suffix in new[] { "", "_TUTORIAL" })
        {
            // The four item kinds form one set per suffix, so a positive weight in one set cannot
            // hide an all-zero other.
            Weights($"WORLD_ITEM_PROB_*{suffix}", new[] { "GOLD", "BOMB", "MAGNET", "HEAL" }.Select(k => (double)SpecData.Int($"WORLD_ITEM_PROB_{k}{suffix}")));
        }

        p.AssertNone();
    }

    [Fact]
    public void Option_rows_have_a_type_the_reader_keeps()
    {
        // A duplicate or an unparsable value fails the typed options' build; an unknown type is skipped silently.
        var p = new Problems();
        // Goes through the raw rows, because a row the reader skips could not be found through the
        // typed lookups.
        foreach (var row in data.Rows.option!)
        {
            // The match is exact, so "Int" or a missing type is reported too.
            p.Check(row.type is "int" or "float" or "string", $"option {row.key}: type \"{row.type}\" is skipped by the reader");
        }

        p.AssertNone();
    }
}
