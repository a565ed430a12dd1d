/*
 * Checks the authored tables for the rows and values that the game's readers depend on.
 * Constructing PlayerHub loads the data and runs the start-up builders, after which the tests read
 * the static models, or the raw rows in data.Rows where a model would hide a bad value. Expected
 * ids come from Catalogue and from literals in the tests, so a new weapon, product or quest
 * condition may need a change there too. Apart from the builder test, each test gathers its broken
 * rules in a Problems and must end with AssertNone, or they would go unreported.
 */
using System.Globalization;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.State.Tables;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.Data;

/// <summary>
/// Start-up builds every table from the data, the rows each table's readers rely on exist, and no row holds a
/// value its reader cannot handle. Tables with a model are read through it.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class TableRulesTests : IDisposable
{
    // Rewards that pay out by the player's chapter need a player to build.
    private readonly PlayerHub player = new();

    /// <summary>
    /// Its Rows are parsed separately from the copy applied to the game, so they can be compared
    /// with what the models made of the data.
    /// </summary>
    private SpecData data => player.Data;

    public void Dispose() => player.Dispose();

    /// <summary>
    /// Read from the applied options, so it is available only once the player has been constructed.
    /// </summary>
    private int ChapterMax => SpecData.Int("CHAPTER_MAX");

    /// <summary>
    /// The load catches a builder's exception and carries on, so this is the test that turns a
    /// refused table into a failure. When it fails, look here first, as failures in the other tests
    /// may only follow from the missing table.
    /// </summary>
    [Fact]
    public void Start_up_builds_the_typed_options_and_every_table()
    {
        Assert.True(data.BuildFailures.Count == 0, "start-up would stop:\n" + string.Join("\n", data.BuildFailures));
    }

    /// <summary>
    /// Checks the waves chapter by chapter for their bosses and end, then row by row for values in
    /// range.
    /// </summary>
    [Fact]
    public void Every_chapter_has_waves_with_exactly_two_boss_waves_and_sound_ranges()
    {
        var p = new Problems();
        var waves = data.Rows.enemy!;
        for (var c = 1; c <= ChapterMax; c++)
        {
            var chapter = waves.Where(w => w.chapter == c).ToList();
            p.Check(chapter.Count > 0, $"chapter {c} has no enemy rows");
            // The filter reaches past the valid boss ids on purpose of the next check: a row with
            // id 150 counts as a boss here and is then reported as having none of its own. The
            // goblin, 9999, stays out.
            var bosses = chapter.Where(w => w.spawn_id is >= 101 and < 9999).ToList();
            p.Check(bosses.Count == 2, $"chapter {c} has {bosses.Count} boss waves, not 2");
            foreach (var boss in bosses)
            {
                p.Check(boss.spawn_id <= 112, $"enemy row {boss.id}: boss id {boss.spawn_id} has no boss of its own (ids 101..112)");
            }

            // The chapter ends at the second boss, so no wave may wait for a later time.
            if (bosses.Count == 2)
            {
                // The later of the two boss starts ends the chapter. With bosses at 300 and 600, a
                // wave at 600 passes and one at 601 fails.
                var last = bosses.Max(b => b.time_start);
                p.Check(chapter.All(w => w.time_start <= last), $"chapter {c} has waves after its last boss");
            }
        }

        // Goes over all rows again without grouping, because a row whose chapter lies outside
        // 1..CHAPTER_MAX is not visited by the loop above.
        foreach (var w in waves)
        {
            var where = $"enemy row {w.id} (chapter {w.chapter})";
            p.Check(w.chapter >= 1 && w.chapter <= ChapterMax, $"{where}: chapter outside 1..CHAPTER_MAX");
            p.Check(w.spawn_id is (>= 1 and < 101) or (>= 101 and <= 999) or 9999, $"{where}: spawn id {w.spawn_id} is neither an enemy, a boss nor the goblin");
            p.Check(w.exp_max >= w.exp_min && w.exp_min >= 0, $"{where}: exp range {w.exp_min}..{w.exp_max}");
            p.Check(w.distance_max >= w.distance_min && w.distance_min >= 0, $"{where}: distance range {w.distance_min}..{w.distance_max}");
            p.Check(w.time_end >= w.time_start, $"{where}: ends before it starts");
            p.Check(w.hp >= 1 && w.count >= 1, $"{where}: hp {w.hp} and count {w.count} must be at least 1");
            // A direction is empty, "0" or a comma list of sectors: "1,3,8" passes, while "1,9"
            // fails on the range and "1,,2" on the empty part.
            p.Check(w.direction is "" or "0" || w.direction.Split(',').All(s => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var d) && d is >= 1 and <= 8),
                $"{where}: direction \"{w.direction}\" must be 0, empty or sectors 1..8");
        }

        p.AssertNone();
    }

    /// <summary>
    /// Walks every eid, grade and level through the game's own lookups, then goes back over the raw
    /// rows for faults those lookups conceal.
    /// </summary>
    [Fact]
    public void Equipment_templates_cover_every_piece_the_game_can_create()
    {
        var p = new Problems();
        var slots = new[] { "armor", "glove", "shoes", "neck", "ring", "weapon" };
        for (var eid = 1; eid <= 20; eid++)
        {
            // Ids up to RegularIdCount need a row in every grade from 1, and the ids above them
            // only from SpecialPieceGrade upwards.
            var first = eid <= EquipmentItem.RegularIdCount ? 1 : EquipmentItem.SpecialPieceGrade;
            for (var grade = first; grade <= 6; grade++)
            {
                var template = EquipmentItem.GetTemplate(eid, grade);
                if (template == null)
                {
                    p.Check(false, $"equipment eid {eid} grade {grade} has no row");
                    continue;
                }

                var where = $"equipment row {template.specId} (eid {eid}, grade {grade})";
                // Comparing the two conditions checks both directions: a weapon at eid 15 fails,
                // and so does an armor at eid 16.
                p.Check((eid >= 16) == (template.equipType == EquipmentType.Weapon), $"{where}: weapons are exactly eids 16..20");
                // Exactly one of the two may be above 0, so 10 and 0 passes, while 10 and 5 or 0
                // and 0 fails. The level loop relies on this when it adds them up.
                p.Check((template.atk > 0) != (template.hp > 0), $"{where}: the base statistic must be atk or hp, above 0");

                // Every level the grade allows: its bonus and the cost of the next level exist, and levels never lower the piece.
                var maxLevel = SpecData.Int($"EQUIPMENT_MAX_LEVEL_{grade}");
                var previous = 0;
                for (var level = 0; level <= maxLevel; level++)
                {
                    // A level whose data is missing is recorded by Try and gives null. It then
                    // counts as statistic 0, so after a level worth 40 the same gap is also
                    // reported as a drop.
                    var piece = p.Try(() => new EquipmentItem(eid, grade, level), $"{where} at level {level}");
                    var stat = piece == null ? 0 : piece.atk + piece.hp;
                    p.Check(stat >= previous, $"{where}: level {level} lowers its statistic to {stat}");
                    previous = stat;
                    // The top level has no next one to pay for: with a maximum of 20, costs are
                    // read for levels 0 to 19.
                    if (piece != null && level < maxLevel)
                    {
                        p.Try(piece.GetLevelUpGoldCost, $"{where}: cost of leaving level {level}");
                    }
                }
            }
        }

        foreach (var r in data.Rows.equipment!)
        {
            var where = $"equipment row {r.id} (eid {r.eid}, grade {r.grade})";

            // The template type falls back to armor silently, so the text itself is checked.
            p.Check(slots.Contains(r.equip_type), $"{where}: equip_type \"{r.equip_type}\" falls back to armor");
            // The lookup gives one row for an eid and grade, so when two rows share the pair, the
            // one it does not return is reported here.
            p.Check(EquipmentItem.GetTemplate(r.eid, r.grade)?.specId == r.id, $"{where}: another row of its eid and grade hides it");
        }

        foreach (var id in new[] { 98, 112, 118 })
        {
            p.Check(EquipmentItem.GetTemplateBySpecId(id) != null, $"equipment row {id} is named by the lobby tutorial or the shop preview");
        }

        p.AssertNone();
    }

    /// <summary>
    /// Checks the live upgrade rows in three steps: the levels each kind must have, the keys and
    /// conditions of each row, and the conditions by which weapons, passives and ultras are
    /// offered.
    /// </summary>
    [Fact]
    public void Upgrade_rows_give_every_kind_its_levels_and_the_values_its_weapon_reads()
    {
        var p = new Problems();
        var live = data.Rows.upgrade!.Where(r => r.live != 0).ToList();
        // Requires exactly one live row per level, so both a gap and a duplicate are reported.
        void Levels(int id, int from, int to)
        {
            for (var level = from; level <= to; level++)
            {
                p.Check(live.Count(r => r.id == id && r.level == level) == 1, $"upgrade {id} needs one live row at level {level}");
            }
        }

        foreach (var id in Catalogue.Weapons)
        {
            Levels(id, 1, 4);
        }

        foreach (var id in Catalogue.Passives)
        {
            Levels(id, 1, 3);
        }

        foreach (var id in Catalogue.Ultras.Append(10001).Append(10002))
        {
            Levels(id, 1, 1);
        }

        foreach (var row in live)
        {
            var where = $"upgrade {row.id} level {row.level}";
            // Unused slots hold an empty key. They are dropped here, or two of them would look
            // like a repeated key.
            var keys = row.Keys().Where(k => k.Length > 0).ToList();
            p.Check(row.level is >= 0 and <= 6, $"{where}: level outside 0..6");
            p.Check(keys.Distinct(StringComparer.Ordinal).Count() == keys.Count, $"{where}: a value key appears twice");
            // Keys and values belong together by position, so they are zipped before the empty
            // keys are filtered out. Filtering first would shift the pairs.
            foreach (var (key, value) in row.Keys().Zip(row.Values()).Where(kv => kv.First.Length > 0))
            {
                p.Check(float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out _), $"{where}: {key} = \"{value}\" is not a number");
            }

            foreach (var (key, value) in row.ConditionKeys().Zip(row.ConditionValues()).Where(kv => kv.First.Length > 0))
            {
                p.Check(key is "weapon" or "min_chapter" or "upgrade_max" or "upgrade_max_optional", $"{where}: unknown condition {key}");
                var parsed = int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var needed);
                p.Check(parsed, $"{where}: condition {key} = \"{value}\" is not an int");
                // The prefix takes in both upgrade_max and upgrade_max_optional, whose value is
                // the id of another upgrade. Text that did not parse leaves needed at 0, so it is
                // not looked up.
                if (parsed && key.StartsWith("upgrade_max", StringComparison.Ordinal))
                {
                    p.Check(live.Any(r => r.id == needed), $"{where}: needs upgrade {needed}, which has no rows");
                }
            }

            // Only ids listed in Catalogue.ValueKeys are checked. The entry is a list of keys
            // separated by spaces, and attack_range is the one key a row may leave out.
            if (Catalogue.ValueKeys.TryGetValue(row.id, out var needs))
            {
                foreach (var key in needs.Split(' ').Where(k => k != "attack_range"))
                {
                    p.Check(keys.Contains(key), $"{where}: its weapon reads \"{key}\"");
                }

                foreach (var (key, value) in row.Keys().Zip(row.Values()))
                {
                    if (key is "shot_interval" or "attack_interval")
                    {
                        p.Check(float.Parse(value, CultureInfo.InvariantCulture) > 0, $"{where}: {key} must be above 0");
                    }
                }
            }
        }

        p.Check(live.Any(r => r.id == 103 && r.Keys().Contains("hp_max_increase_per")), "upgrade 103 must carry hp_max_increase_per");
        foreach (var eid in Enumerable.Range(16, 5))
        {
            // GroupBy keeps the order of the rows, so this looks only at the first live row of
            // each upgrade. A weapon condition on a later row does not count, and the eid is
            // compared as text.
            var first = live.GroupBy(r => r.id).Select(g => g.First())
                .FirstOrDefault(r => r.ConditionKeys().Zip(r.ConditionValues()).Any(kv => kv.First == "weapon" && kv.Second == eid.ToString(CultureInfo.InvariantCulture)));
            p.Check(first != null, $"weapon eid {eid} starts no upgrade (no first live row with condition weapon = {eid})");
        }

        foreach (var passive in Catalogue.Passives)
        {
            // A missing row passes here because the level check above has already reported it.
            var row = live.FirstOrDefault(r => r.id == passive);
            p.Check(row == null || row.ConditionKeys().Contains("min_chapter"), $"passive {passive} is never offered without min_chapter");
        }

        foreach (var ultra in Catalogue.Ultras)
        {
            var row = live.FirstOrDefault(r => r.id == ultra);
            // The reverse of the passive rule: min_chapter must be absent and upgrade_max present.
            // Contains compares whole keys, so upgrade_max_optional alone is not enough.
            p.Check(row == null || (!row.ConditionKeys().Contains("min_chapter") && row.ConditionKeys().Contains("upgrade_max")),
                $"ultra {ultra} must be offered by its conditions only");
        }

        p.AssertNone();
    }

    /// <summary>
    /// Checks the account levels over the length of their own table, and the battle levels up to a
    /// fixed 150 on the curve of chapter 1.
    /// </summary>
    [Fact]
    public void Level_tables_reach_every_level_the_game_reads()
    {
        var p = new Problems();
        for (var level = 1; level <= PlayerLevel.levels.Length; level++)
        {
            p.Check(PlayerLevel.GetNeedExp(level) > 0, $"player_level row {level}: need_exp must be above 0");
        }

        // The battle's curve, read through its builder: every level a long battle can reach has a row.
        var curve = ChapterLevelTable.GetForChapter(1);
        for (var level = 1; level <= 150; level++)
        {
            var record = curve.FindLevel(level);
            // The pattern fails on null as well as on a need_exp of 0 or less, so one check covers
            // a missing row and a useless one.
            p.Check(record is { need_exp: > 0 }, $"chapter level {level} is missing or needs no experience");
        }

        p.AssertNone();
    }

    /// <summary>
    /// Checks the season pass, attendance, stat, quest and chapter reward tables for the order, ids
    /// and links that their screens use.
    /// </summary>
    [Fact]
    public void Progression_tables_hold_the_rows_and_ids_their_screens_use()
    {
        var p = new Problems();
        var pass = SeasonPassEntry.entries;
        for (var i = 0; i < pass.Count; i++)
        {
            // Equal neighbours are allowed: levels 3, 3, 4 pass, and 3, 2 fails.
            p.Check(i == 0 || pass[i].level >= pass[i - 1].level, $"season_pass id {pass[i].id}: levels must not fall");
            p.Check(pass[i].level is >= 1 and <= PlayerLevel.LevelCount, $"season_pass id {pass[i].id}: level {pass[i].level} is no account level");
        }

        // Attendance days count from 0, so a full week is 0 to 6.
        for (var day = 0; day <= 6; day++)
        {
            p.Check(AttendanceDay.days.Any(d => d.day == day), $"attendance has no reward for day {day}");
        }

        var stats = StatNode.All;
        p.Check(StatNode.FindById(13) != null, "stat node 13 must exist: the buff bar shows its icon");
        for (var i = 0; i < stats.Count; i++)
        {
            var s = stats[i];
            // Position and id must agree, so inserting or moving a stat row means renumbering the
            // rows after it.
            p.Check(s.id == i + 1, $"stat row {i + 1} has id {s.id}: node ids index the stat sprites from 1");
            p.Check(s.group is 1 or 2 or 3 && s.col is 1 or 2 && s.max_level >= 1 && s.need_point >= 1, $"stat node {s.id}: group, col, max level or cost");
            // A condition of 0 means no prerequisite and is left out.
            foreach (var condition in new[] { s.condition_1, s.condition_2 }.Where(c => c != 0))
            {
                // An unknown id gives null, which equals no group, so a missing node and a node of
                // another tab fail alike.
                p.Check(StatNode.FindById(condition)?.group == s.group, $"stat node {s.id}: prerequisite {condition} is not a node of its tab");
            }
        }

        var quests = Quest.dailyQuests.Concat(Quest.weeklyQuests).Concat(Quest.permanentQuests).ToList();
        // The three lists together must be as long as the raw table. A row with another group is
        // in none of them and makes the count fall short.
        p.Check(quests.Count == data.Rows.quest!.Length, "a quest outside groups 1 (daily), 2 (weekly) and 3 (permanent) is never shown");
        p.Check(Quest.dailyQuests.Any(q => q is { id: 1, conditionKey: "quest_daily_complete" }), "daily quest 1 must be the complete-all quest");
        p.Check(Quest.weeklyQuests.Any(q => q is { id: 9, conditionKey: "quest_weekly_complete" }), "weekly quest 9 must be the complete-all quest");
        foreach (var q in quests)
        {
            p.Check(Catalogue.QuestConditions.Contains(q.conditionKey), $"quest {q.id}: unknown condition {q.conditionKey}");
        }

        p.Check(quests.Select(q => q.id).Distinct().Count() == quests.Count, "quest ids must be unique");
        foreach (var (r, n) in ChapterRewardEntry.entries.Select((r, n) => (r, n + 1)))
        {
            p.Check(r.chapter >= 1 && r.chapter <= ChapterMax && r.time >= 0, $"chapter_reward {n}: chapter {r.chapter}, time {r.time}");
        }

        p.AssertNone();
    }

    /// <summary>
    /// Checks that the products addressed by key exist, then builds every product's rewards once
    /// and tests what they grant.
    /// </summary>
    [Fact]
    public void Shop_holds_every_product_the_screens_address_by_key()
    {
        var p = new Problems();
        string[] named =
        [
            "scroll_1", "energy_2", "jewel_1", "gold_1", "equipment_normal_1", "equipment_normal_2", "equipment_normal_3",
            "equipment_rare_1", "equipment_rare_2", "equipment_rare_3", "equipment_epic_1", "equipment_epic_2",
            "daily_pack_1", "daily_pack_2", "first_paid_pack", "first_clear_pack",
            .. Enumerable.Range(1, 13).Select(i => $"daily_shop_{i}"),
        ];
        foreach (var key in named)
        {
            p.Check(ShopProduct.Find(key) != null, $"shop has no product {key}");
        }

        foreach (var key in new[] { "jewel_1", "gold_1", "equipment_normal_1", "equipment_rare_1" })
        {
            // The pattern also fails when the product is missing, so no separate null check is
            // needed.
            p.Check(ShopProduct.Find(key) is { price_type: ShopProduct.AdRewarded, price_value: >= 1 }, $"shop {key} must be an advert offer");
        }

        // Keeps the built rewards by product key for the checks below. A product that cannot be
        // built is recorded and kept as an empty list, so the lookups still work. A repeated key
        // makes ToDictionary throw and ends the test at once.
        var granted = ShopProduct.products.ToDictionary(s => s.key, s => p.Try(s.GetRewards, $"shop {s.key}") ?? [], StringComparer.Ordinal);
        p.Check(ShopProduct.GetAdProducts().Any(s => granted[s.key].Any(r => r is CurrencyReward { Type: CurrencyType.Energy })), "the energy popup needs an advert energy product");
        p.Check(granted.Values.Any(r => r.Any(k => k is KeyedReward { Key: "pass_premium" })), "no product unlocks the premium pass");
        p.Check(granted.Values.Any(r => r.Any(k => k is KeyedReward { Key: "pass_super_premium" })), "no product unlocks the super-premium pass");
        for (var i = 8; i <= 13; i++)
        {
            // A missing product gives an empty type instead of a null. The number after the prefix
            // is the grade, so "daily_shop_random_equipment_grade_3" reads as 3.
            var first = ShopProduct.Find($"daily_shop_{i}")?.reward_types[0] ?? "";
            p.Check(RewardItem.GradeSuffix(first, "daily_shop_random_equipment_grade_") is >= 1 and <= 5, $"daily_shop_{i} must grant the slot's piece (daily_shop_random_equipment_grade_1..5)");
        }

        // A product needs at least one reward other than ad_remove. An empty list fails as well,
        // while ad_remove next to a currency passes.
        foreach (var s in ShopProduct.products)
        {
            p.Check(Catalogue.PriceTypes.Contains(s.price_type), $"shop {s.key}: price type \"{s.price_type}\"");

            // ad_remove is granted as a key that does nothing.
            p.Check(granted[s.key].Any(r => r is not KeyedReward { Key: "ad_remove" }), $"shop {s.key}: grants nothing");
        }

        p.AssertNone();
    }
}
