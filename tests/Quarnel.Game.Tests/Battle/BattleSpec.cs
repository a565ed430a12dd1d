/*
 * Builds the options and tables that a test battle runs on. Field and property initialisers create
 * the fixed part, and the constructor adds the options that are numbered by chapter, altar entry,
 * enemy or kind. A test may then edit the public collections, or call Quiet, before AddTo hands
 * them to the player-state specification. Row and Wave build single table rows and can also be
 * used by tests to add their own.
 */
using System.Globalization;
using Quarnel.Game.Net.Spec.Rows;
using Quarnel.Game.Tests.State;

namespace Quarnel.Game.Tests.Battle;

/// <summary>
/// A small battle specification on top of the player state's: the battle options, a few upgrades of each kind,
/// a short level curve and two short chapters, each with ordinary waves, a gold goblin and two boss waves.
/// </summary>
internal sealed class BattleSpec
{
    /// <summary>Boss waves of chapter 1 start at these battle-clock seconds.</summary>
    public const float FirstBossAt = 8f;
    /// <summary>
    /// BuildWaves uses both times for chapter 2 as well. ChapterFlowTests derives its expected
    /// warning time from the first, so move them here and not in the wave rows.
    /// </summary>
    public const float SecondBossAt = 16f;

    /// <summary>
    /// Each value is kept as text beside its type name, so numbers are written with a point
    /// whatever the machine's culture. The dictionary stays open to edits until AddTo copies it.
    /// </summary>
    public readonly Dictionary<string, (string Type, string Val)> Options = new(StringComparer.Ordinal)
    {
        ["FIRST_SPAWN_POINT_MIN_1"] = ("int", "1"),
        ["FIRST_SPAWN_POINT_MAX_1"] = ("int", "3"),
        ["EXP_LEVEL_1"] = ("int", "10"),
        ["EXP_LEVEL_2"] = ("int", "30"),
        ["EXP_LEVEL_3"] = ("int", "100"),
        ["EXP_LEVEL_4"] = ("int", "300"),
        ["FENCE_POINT"] = ("int", "2"),
        ["MAX_UPGRADE_NOMRAL"] = ("int", "6"),
        ["MAX_UPGRADE_ULTRA"] = ("int", "2"),
        ["HERO_DEFAULT_MOVE_SPEED"] = ("int", "100"),
        ["ZOOM_IN"] = ("float", "7"),
        ["ZOOM_OUT"] = ("float", "8"),
        ["WORLD_ITEM_BOMB_DAMAGE_PER"] = ("int", "5"),
        ["WORLD_ITEM_GOLD_PER"] = ("float", "0.5"),
        ["WORLD_ITEM_PROB_GOLD"] = ("int", "70"),
        ["WORLD_ITEM_PROB_BOMB"] = ("int", "10"),
        ["WORLD_ITEM_PROB_MAGNET"] = ("int", "10"),
        ["WORLD_ITEM_PROB_HEAL"] = ("int", "10"),
        ["WORLD_ITEM_PROB_GOLD_TUTORIAL"] = ("int", "0"),
        ["WORLD_ITEM_PROB_BOMB_TUTORIAL"] = ("int", "0"),
        ["WORLD_ITEM_PROB_MAGNET_TUTORIAL"] = ("int", "100"),
        ["WORLD_ITEM_PROB_HEAL_TUTORIAL"] = ("int", "0"),
        ["CANNON_DISTANCE"] = ("float", "1.5"),
        ["EXPANDING_UNIVERSE_CANNON_DISTANCE"] = ("float", "2"),
        ["MAGNETIC_CANNON_DISTANCE"] = ("float", "2"),
        ["GAME_ENERGY_COST"] = ("int", "5"),
        ["UPGRADE_BONUS_CHANCE_1"] = ("float", "60"),
        ["UPGRADE_BONUS_CHANCE_3"] = ("float", "32"),
        ["UPGRADE_BONUS_CHANCE_5"] = ("float", "8"),
        ["TUTORIAL_UPGRADE_BONUS_CHANCE_1"] = ("float", "0"),
        ["TUTORIAL_UPGRADE_BONUS_CHANCE_3"] = ("float", "100"),
        ["TUTORIAL_UPGRADE_BONUS_CHANCE_5"] = ("float", "0"),
        ["REVIVE_PRICE_JEWEL"] = ("int", "100"),
        ["WORLD_CLEAR_EXP_PER"] = ("float", "1"),
        ["FIRST_CHAPTER_CLEAR_REWARD_EQUIPMENT_ID"] = ("int", "161"),
    };

    /// <summary>
    /// Options, Upgrades, Levels and Waves are already filled when this body runs. Keys are set by
    /// index, so a repeated key replaces the earlier value instead of throwing.
    /// </summary>
    public BattleSpec()
    {
        // Options cover chapters 1 to 24, although Waves holds rows for chapters 1 and 2 only.
        for (var chapter = 1; chapter <= 24; chapter++)
        {
            var c = chapter.ToString(CultureInfo.InvariantCulture);
            Options["WORLD_ITEM_HEAL_PERCENT_CHAPTER_" + c] = ("int", "20");
            Options["HP_DECREASE_" + c] = ("float", "0.1");
            Options["DAMAGE_PER_CHAPTER_" + c] = ("float", "0.5");
            Options["SLOW_PER_CHAPTER_" + c] = ("float", "0.2");
            Options["EXP_DECREASE_" + c] = ("float", "0.5");
        }
        // The altar: entry 1 grants a level, entry 2 an extra revive, the rest attack; every fifth has the gold frame.
        for (var k = 1; k <= 26; k++)
        {
            var n = k.ToString(CultureInfo.InvariantCulture);
            Options["ALTAR_KEY_" + n] = ("string", k switch { 1 => "instant_level_up", 2 => "revive_count", _ => "attack_per" });
            // From entry 3 on the value is the entry's own number: entry 7 is attack_per 7 and
            // entry 8 attack_per 8, so a test can tell the attack entries apart by value.
            Options["ALTAR_VAL_" + n] = ("float", k <= 2 ? "1" : n);
            Options["ALTAR_IS_GOLD_" + n] = ("int", k % 5 == 0 ? "1" : "0");
        }
        // Enemy kinds: 1 and 2 chase, 3 shoots from 4 units; the goblin and the twelve bosses.
        foreach (var id in (int[])[1, 2, 3, 9999, .. Enumerable.Range(101, 12)])
        {
            var e = id.ToString(CultureInfo.InvariantCulture);
            // Only id 3 gets a projectile and a sight above zero. The other options in this loop
            // are the same for each id, bosses and goblin included.
            Options["ENEMY_PROJECTILE_" + e] = ("int", id == 3 ? "1" : "0");
            Options["ENEMY_SIGHT_" + e] = ("float", id == 3 ? "4" : "0");
            Options["ENEMY_MOVE_SPEED_" + e] = ("int", "100");
            Options["ENEMY_HP_GAIN_" + e] = ("float", "1");
            Options["ENEMY_BULLET_SPEED_" + e] = ("float", "4");
        }
        Options["HERO_DEFAULT_CRITICAL_ATK"] = ("int", "150");
        Options["BURN_HP_DAMAGE_PER"] = ("int", "5");
        Options["POISON_ATTACK_INTERVAL"] = ("float", "0.5");
        Options["VENOM_ATTACK_INTERVAL"] = ("float", "0.5");
        foreach (var chapter in new[] { 7, 9, 10, 12, 19, 21, 22, 24 })
        {
            Options["DAMAGE_DECREASE_" + chapter.ToString(CultureInfo.InvariantCulture)] = ("float", "0.5");
        }
        foreach (var kind in new[] { 0, 1, 2, 6, 1001, 1015 })
        {
            Options["KNOCKBACK_" + kind.ToString(CultureInfo.InvariantCulture)] = ("float", "0.5");
        }
    }

    /// <summary>
    /// Built anew for each BattleSpec, so a test that edits its rows does not affect another test.
    /// </summary>
    public List<UpgradeSpec> Upgrades { get; } = BuildUpgrades();

    /// <summary>
    /// The need grows by 5 a level: level 1 needs 5, level 2 needs 10 and level 30 needs 150. The
    /// rows are all for chapter 1.
    /// </summary>
    public List<ChapterLevelSpec> Levels { get; } =
        [.. Enumerable.Range(1, 30).Select(level => new ChapterLevelSpec { id = level, chapter = 1, level = level, need_exp = 5 * level })];

    /// <summary>
    /// Both chapters get the same timeline; the rows differ only in chapter and id.
    /// </summary>
    public List<EnemySpawnSpec> Waves { get; } = [.. BuildWaves(1), .. BuildWaves(2)];

    /// <summary>
    /// A field to stage things on: chapter 1 spawns nothing before its boss waves at 1,000 and 2,000 s, and no level
    /// is ever completed, so no level-up choice stops the game.
    /// </summary>
    public static void Quiet(BattleSpec spec)
    {
        // The old rows go first, because the two added below belong to chapter 1 too and would be
        // removed with them. Chapter 2 keeps its waves.
        spec.Waves.RemoveAll(w => w.chapter == 1);
        spec.Waves.Add(Wave(1, 1000, 1001, 101, 1, 0, 200));
        spec.Waves.Add(Wave(1, 2000, 2001, 102, 1, 0, 300));
        foreach (var level in spec.Levels)
        {
            // Changes the rows in place, so it reaches the levels present at this moment; a level
            // added after Quiet keeps its own need.
            level.need_exp = 1_000_000;
        }
    }

    /// <summary>Adds the battle's options and tables to a player-state specification.</summary>
    public void AddTo(StateSpec spec)
    {
        // Options are copied at this call, over any entry of the same key in the player state's
        // specification. An option changed in this object afterwards does not get through.
        foreach (var (key, value) in Options)
        {
            spec.Options[key] = value;
        }
        // The tables, unlike the options, are read when this callback runs, so rows added between
        // AddTo and that moment still count. The assignment replaces a callback set earlier on the
        // same specification.
        spec.MoreTables = tables =>
        {
            tables.upgrade = [.. Upgrades];
            tables.enemy = [.. Waves];
            tables.chapter = [.. Levels];
        };
    }

    /// <summary>
    /// Turns "key=value" pairs separated by spaces into the numbered columns of an upgrade row, in
    /// the order written. "gold=1" fills stat_key_1 with "gold" and stat_value_1 with "1", and the
    /// unused columns become empty strings. Neither a key nor a value can contain a space or an
    /// equals sign.
    /// </summary>
    public static UpgradeSpec Row(int id, int level, string stats, string conditions = "", int live = 1)
    {
        var row = new UpgradeSpec { id = id, key = id.ToString(CultureInfo.InvariantCulture), level = level, live = live, sight = 6 };
        // Nine slots, one for each stat column pair; a tenth pair would run past the array and
        // throw.
        var keys = new string[9];
        var values = new string[9];
        var parts = stats.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < parts.Length; i++)
        {
            // A part without an equals sign throws at kv[1], so a mistyped row fails while the
            // specification is being built.
            var kv = parts[i].Split('=');
            (keys[i], values[i]) = (kv[0], kv[1]);
        }
        (row.stat_key_1, row.stat_value_1, row.stat_key_2, row.stat_value_2, row.stat_key_3, row.stat_value_3) =
            (keys[0] ?? "", values[0] ?? "", keys[1] ?? "", values[1] ?? "", keys[2] ?? "", values[2] ?? "");
        (row.stat_key_4, row.stat_value_4, row.stat_key_5, row.stat_value_5, row.stat_key_6, row.stat_value_6) =
            (keys[3] ?? "", values[3] ?? "", keys[4] ?? "", values[4] ?? "", keys[5] ?? "", values[5] ?? "");
        (row.stat_key_7, row.stat_value_7, row.stat_key_8, row.stat_value_8, row.stat_key_9, row.stat_value_9) =
            (keys[6] ?? "", values[6] ?? "", keys[7] ?? "", values[7] ?? "", keys[8] ?? "", values[8] ?? "");
        // Conditions are read like the stats but have four slots. The default empty string gives
        // no parts, which leaves all four empty.
        var conds = conditions.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var ck = new string[4];
        var cv = new string[4];
        for (var i = 0; i < conds.Length; i++)
        {
            var kv = conds[i].Split('=');
            (ck[i], cv[i]) = (kv[0], kv[1]);
        }
        (row.condition_key_1, row.condition_value_1, row.condition_key_2, row.condition_value_2) = (ck[0] ?? "", cv[0] ?? "", ck[1] ?? "", cv[1] ?? "");
        (row.condition_key_3, row.condition_value_3, row.condition_key_4, row.condition_value_4) = (ck[2] ?? "", cv[2] ?? "", ck[3] ?? "", cv[3] ?? "");
        return row;
    }

    private static List<UpgradeSpec> BuildUpgrades()
    {
        var rows = new List<UpgradeSpec>();
        // Ids 1 to 3 have four levels each, and damage_per equals the level. Only id 3 needs
        // chapter 2, so a chapter 1 battle can be told from a later one by it.
        for (var level = 1; level <= 4; level++)
        {
            var l = level.ToString(CultureInfo.InvariantCulture);
            rows.Add(Row(1, level, $"damage_per={l} shot_interval=1 bullet_count=1 bullet_interval=0.1 bullet_speed=8"));
            rows.Add(Row(2, level, $"damage_per={l} shot_interval=2 bullet_count=1 bullet_interval=0.1 bullet_speed=6 scale=1", "min_chapter=1"));
            rows.Add(Row(3, level, $"damage_per={l} shot_interval=2 bullet_count=1 bullet_interval=0.1 bullet_speed=6 bound_count=1", "min_chapter=2 weapon=16"));
        }
        for (var level = 1; level <= 3; level++)
        {
            // Levels 1, 2 and 3 give 10, 20 and 30.
            var ten = (10 * level).ToString(CultureInfo.InvariantCulture);
            rows.Add(Row(103, level, $"hp_max_increase_per={ten}", "min_chapter=1"));
            rows.Add(Row(108, level, $"move_speed_increase_per={ten}", "min_chapter=1"));
        }
        // Both conditions share one key. Row fills the columns by position and not through a
        // dictionary, so both survive: condition_value_1 is 1 and condition_value_2 is 108.
        rows.Add(Row(1001, 1, "damage_per=2 shot_interval=0.5 bullet_count=2 bullet_interval=0.05 bullet_speed=10", "upgrade_max=1 upgrade_max=108"));
        rows.Add(Row(10001, 1, "gold=1"));
        rows.Add(Row(10002, 1, "heal=1"));
        // The only row with live set to 0; the others take Row's default of 1.
        rows.Add(Row(5, 1, "damage_per=1", "min_chapter=1", live: 0));
        return rows;
    }

    // Ordinary enemies from the start, a goblin, the first boss, more enemies, the second boss.
    private static IEnumerable<EnemySpawnSpec> BuildWaves(int chapter)
    {
        // Arguments after the chapter are start, end, spawn id, count, interval and hp. Each
        // ordinary wave ends one second before a boss wave starts, here 7 against 8 and below 15
        // against 16. The goblin and the bosses have count 1 and interval 0.
        yield return Wave(chapter, 0, 7, 1, 2, 1, 10);
        yield return Wave(chapter, 3, 4, 9999, 1, 0, 30);
        yield return Wave(chapter, FirstBossAt, FirstBossAt + 1, 101, 1, 0, 200);
        yield return Wave(chapter, FirstBossAt + 0.5f, SecondBossAt - 1, 2, 1, 1.5f, 15);
        yield return Wave(chapter, SecondBossAt, SecondBossAt + 1, 102, 1, 0, 300);
    }

    /// <summary>
    /// Fills the columns that tests rarely vary with fixed values. The id joins chapter and whole
    /// start second: chapter 1 at 3 s gives 103, and a start of 8.5 s is cut to 8.
    /// </summary>
    internal static EnemySpawnSpec Wave(int chapter, float start, float end, int id, int count, float interval, int hp) => new()
    {
        id = (chapter * 100) + (int)start,
        chapter = chapter,
        time_start = start,
        time_end = end,
        spawn_id = id,
        count = count,
        interval = interval,
        hp = hp,
        damage = 5,
        direction = "0",
        exp_min = 2,
        exp_max = 4,
        distance_min = 4,
        distance_max = 6,
    };
}
