using System.Globalization;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.Data;

/// <summary>The rows each table's readers rely on exist, and no row holds a value its reader cannot handle.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class TableRulesTests
{
    private readonly SpecData data = SpecData.Load();

    private int ChapterMax => SpecData.Int("CHAPTER_MAX");

    [Fact]
    public void Every_chapter_has_waves_with_exactly_two_boss_waves_and_sound_ranges()
    {
        var p = new Problems();
        var waves = data.Rows.enemy!;
        for (var c = 1; c <= ChapterMax; c++)
        {
            var chapter = waves.Where(w => w.chapter == c).ToList();
            p.Check(chapter.Count > 0, $"chapter {c} has no enemy rows");
            var bosses = chapter.Where(w => w.spawn_id is >= 101 and < 9999).ToList();
            p.Check(bosses.Count == 2, $"chapter {c} has {bosses.Count} boss waves, not 2");
            foreach (var boss in bosses)
            {
                p.Check(boss.spawn_id <= 112, $"enemy row {boss.id}: boss id {boss.spawn_id} has no boss of its own (ids 101..112)");
            }

            // The chapter ends at the second boss, so no wave may wait for a later time.
            if (bosses.Count == 2)
            {
                var last = bosses.Max(b => b.time_start);
                p.Check(chapter.All(w => w.time_start <= last), $"chapter {c} has waves after its last boss");
            }
        }

        foreach (var w in waves)
        {
            var where = $"enemy row {w.id} (chapter {w.chapter})";
            p.Check(w.chapter >= 1 && w.chapter <= ChapterMax, $"{where}: chapter outside 1..CHAPTER_MAX");
            p.Check(w.spawn_id is (>= 1 and < 101) or (>= 101 and <= 999) or 9999, $"{where}: spawn id {w.spawn_id} is neither an enemy, a boss nor the goblin");
            p.Check(w.exp_max >= w.exp_min && w.exp_min >= 0, $"{where}: exp range {w.exp_min}..{w.exp_max}");
            p.Check(w.distance_max >= w.distance_min && w.distance_min >= 0, $"{where}: distance range {w.distance_min}..{w.distance_max}");
            p.Check(w.time_end >= w.time_start, $"{where}: ends before it starts");
            p.Check(w.hp >= 1 && w.count >= 1, $"{where}: hp {w.hp} and count {w.count} must be at least 1");
            p.Check(w.direction is "" or "0" || w.direction.Split(',').All(s => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var d) && d is >= 1 and <= 8),
                $"{where}: direction \"{w.direction}\" must be 0, empty or sectors 1..8");
        }

        p.AssertNone();
    }

    [Fact]
    public void Equipment_rows_cover_every_piece_the_game_can_create()
    {
        var p = new Problems();
        var rows = data.Rows.equipment!;
        var slots = new[] { "armor", "glove", "shoes", "neck", "ring", "weapon" };
        foreach (var dup in rows.GroupBy(r => r.id).Where(g => g.Count() > 1))
        {
            p.Check(false, $"equipment id {dup.Key} is used by {dup.Count()} rows");
        }

        for (var eid = 1; eid <= 20; eid++)
        {
            var first = eid <= 18 ? 1 : 4;
            for (var grade = first; grade <= 6; grade++)
            {
                p.Check(rows.Count(r => r.eid == eid && r.grade == grade) == 1, $"equipment eid {eid} grade {grade} needs exactly one row");
            }
        }

        foreach (var r in rows)
        {
            var where = $"equipment row {r.id} (eid {r.eid}, grade {r.grade})";
            p.Check(r.grade is >= 1 and <= 6, $"{where}: grade outside 1..6");
            p.Check(slots.Contains(r.equip_type), $"{where}: equip_type \"{r.equip_type}\" falls back to armor");
            p.Check((r.eid >= 16) == (r.equip_type == "weapon"), $"{where}: weapons are exactly eids 16..20");
            p.Check(r.base_stat_key is "atk" or "hp" && r.base_stat_value > 0, $"{where}: base stat {r.base_stat_key} {r.base_stat_value}");
            if (r.grade == 6)
            {
                var keys = r.Keys();
                var values = r.Values();
                for (var i = 0; i < 5; i++)
                {
                    p.Check(keys[i].Length > 0 && values[i] != 0, $"{where}: the top grade needs option slot {i + 2} (key \"{keys[i]}\", value {values[i]})");
                }
            }
        }

        foreach (var id in new[] { 98, 112, 118 })
        {
            p.Check(rows.Any(r => r.id == id), $"equipment row {id} is named by the lobby tutorial or the shop preview");
        }

        var maxLevel = SpecData.Int("EQUIPMENT_MAX_LEVEL");
        for (var level = 1; level <= maxLevel; level++)
        {
            p.Check(data.Rows.equipment_level_up!.Any(r => r.level == level), $"equipment_level_up has no row for level {level}");
        }

        p.AssertNone();
    }

    [Fact]
    public void Upgrade_rows_give_every_kind_its_levels_and_the_values_its_weapon_reads()
    {
        var p = new Problems();
        var live = data.Rows.upgrade!.Where(r => r.live != 0).ToList();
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
            var keys = row.Keys().Where(k => k.Length > 0).ToList();
            p.Check(row.level is >= 0 and <= 6, $"{where}: level outside 0..6");
            p.Check(keys.Distinct(StringComparer.Ordinal).Count() == keys.Count, $"{where}: a value key appears twice");
            foreach (var (key, value) in row.Keys().Zip(row.Values()).Where(kv => kv.First.Length > 0))
            {
                p.Check(float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out _), $"{where}: {key} = \"{value}\" is not a number");
            }

            foreach (var (key, value) in row.ConditionKeys().Zip(row.ConditionValues()).Where(kv => kv.First.Length > 0))
            {
                p.Check(key is "weapon" or "min_chapter" or "upgrade_max" or "upgrade_max_optional", $"{where}: unknown condition {key}");
                var parsed = int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var needed);
                p.Check(parsed, $"{where}: condition {key} = \"{value}\" is not an int");
                if (parsed && key.StartsWith("upgrade_max", StringComparison.Ordinal))
                {
                    p.Check(live.Any(r => r.id == needed), $"{where}: needs upgrade {needed}, which has no rows");
                }
            }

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
            var first = live.GroupBy(r => r.id).Select(g => g.First())
                .FirstOrDefault(r => r.ConditionKeys().Zip(r.ConditionValues()).Any(kv => kv.First == "weapon" && kv.Second == eid.ToString(CultureInfo.InvariantCulture)));
            p.Check(first != null, $"weapon eid {eid} starts no upgrade (no first live row with condition weapon = {eid})");
        }

        foreach (var passive in Catalogue.Passives)
        {
            var row = live.FirstOrDefault(r => r.id == passive);
            p.Check(row == null || row.ConditionKeys().Contains("min_chapter"), $"passive {passive} is never offered without min_chapter");
        }

        foreach (var ultra in Catalogue.Ultras)
        {
            var row = live.FirstOrDefault(r => r.id == ultra);
            p.Check(row == null || (!row.ConditionKeys().Contains("min_chapter") && row.ConditionKeys().Contains("upgrade_max")),
                $"ultra {ultra} must be offered by its conditions only");
        }

        p.AssertNone();
    }

    [Fact]
    public void Level_tables_reach_every_level_the_game_reads()
    {
        var p = new Problems();
        var levels = data.Rows.player_level!;
        p.Check(levels.Length == 100, $"player_level has {levels.Length} rows, not 100");
        for (var i = 0; i < levels.Length; i++)
        {
            p.Check(levels[i].need_exp > 0, $"player_level row {i + 1}: need_exp must be above 0");
            p.Check(levels[i].reward_key.Length == 0 || Catalogue.RewardTypes.Contains(levels[i].reward_key), $"player_level row {i + 1}: reward \"{levels[i].reward_key}\"");
        }

        // The battle's curve, read through its builder: every level a long battle can reach has a row.
        var curve = ChapterLevelTable.GetForChapter(1);
        for (var level = 1; level <= 150; level++)
        {
            var record = curve.FindLevel(level);
            p.Check(record is { need_exp: > 0 }, $"chapter level {level} is missing or needs no experience");
        }

        p.AssertNone();
    }

    [Fact]
    public void Progression_tables_hold_the_rows_and_ids_their_screens_use()
    {
        var p = new Problems();
        var pass = data.Rows.season_pass!;
        for (var i = 0; i < pass.Length; i++)
        {
            p.Check(pass[i].id == i + 1, $"season_pass row {i + 1} has id {pass[i].id}: ids must run 1..n in order");
            p.Check(i == 0 || pass[i].level >= pass[i - 1].level, $"season_pass id {pass[i].id}: levels must not fall");
            p.Check(pass[i].level is >= 1 and <= 100, $"season_pass id {pass[i].id}: level {pass[i].level} is no account level");
        }

        for (var day = 0; day <= 6; day++)
        {
            p.Check(data.Rows.attendance!.Any(a => a.day == day), $"attendance has no reward for day {day}");
        }

        var stats = data.Rows.stat!;
        p.Check(stats.Any(s => s.id == 13), "stat node 13 must exist: the buff bar shows its icon");
        for (var i = 0; i < stats.Length; i++)
        {
            var s = stats[i];
            p.Check(s.id == i + 1, $"stat row {i + 1} has id {s.id}: node ids index the stat sprites from 1");
            p.Check(s.group is 1 or 2 or 3 && s.col is 1 or 2 && s.max_level >= 1 && s.need_point >= 1, $"stat node {s.id}: group, col, max level or cost");
            foreach (var condition in new[] { s.condition_1, s.condition_2 }.Where(c => c != 0))
            {
                p.Check(stats.Any(n => n.id == condition && n.group == s.group), $"stat node {s.id}: prerequisite {condition} is not a node of its tab");
            }
        }

        var quests = data.Rows.quest!;
        p.Check(quests.Any(q => q is { id: 1, group: 1, condition_key: "quest_daily_complete" }), "daily quest 1 must be the complete-all quest");
        p.Check(quests.Any(q => q is { id: 9, group: 2, condition_key: "quest_weekly_complete" }), "weekly quest 9 must be the complete-all quest");
        foreach (var q in quests)
        {
            p.Check(q.group is 1 or 2 or 3, $"quest {q.id}: group {q.group}");
            p.Check(Catalogue.QuestConditions.Contains(q.condition_key), $"quest {q.id}: unknown condition {q.condition_key}");
        }

        p.Check(quests.Select(q => q.id).Distinct().Count() == quests.Length, "quest ids must be unique");
        foreach (var r in data.Rows.chapter_reward!)
        {
            p.Check(r.chapter >= 1 && r.chapter <= ChapterMax && r.time >= 0, $"chapter_reward {r.id}: chapter {r.chapter}, time {r.time}");
        }

        p.AssertNone();
    }

    [Fact]
    public void Shop_holds_every_product_the_screens_address_by_key()
    {
        var p = new Problems();
        var shop = data.Rows.shop!;
        foreach (var dup in shop.GroupBy(s => s.key).Where(g => g.Count() > 1))
        {
            p.Check(false, $"shop key {dup.Key} appears {dup.Count()} times");
        }

        string[] named =
        [
            "scroll_1", "energy_2", "jewel_1", "gold_1", "equipment_normal_1", "equipment_normal_2", "equipment_normal_3",
            "equipment_rare_1", "equipment_rare_2", "equipment_rare_3", "equipment_epic_1", "equipment_epic_2",
            "daily_pack_1", "daily_pack_2", "first_paid_pack", "first_clear_pack",
            .. Enumerable.Range(1, 13).Select(i => $"daily_shop_{i}"),
        ];
        foreach (var key in named)
        {
            p.Check(shop.Any(s => s.key == key), $"shop has no product {key}");
        }

        foreach (var key in new[] { "jewel_1", "gold_1", "equipment_normal_1", "equipment_rare_1" })
        {
            p.Check(shop.Any(s => s.key == key && s.price_type == "ad_rewarded" && s.price_value >= 1), $"shop {key} must be an advert offer");
        }

        p.Check(shop.Any(s => s.price_type == "ad_rewarded" && s.reward_type_1 == "energy"), "the energy popup needs an advert energy product");
        p.Check(shop.Any(s => s.reward_type_1 == "pass_premium"), "no product unlocks the premium pass");
        p.Check(shop.Any(s => s.reward_type_1 == "pass_super_premium"), "no product unlocks the super-premium pass");
        for (var i = 8; i <= 13; i++)
        {
            var product = shop.FirstOrDefault(s => s.key == $"daily_shop_{i}");
            p.Check(product != null && product.reward_type_1.StartsWith("daily_shop_random_equipment_grade_", StringComparison.Ordinal) &&
                product.reward_type_1[^1] is >= '1' and <= '5', $"daily_shop_{i} must grant the slot's piece (daily_shop_random_equipment_grade_1..5)");
        }

        foreach (var s in shop)
        {
            p.Check(Catalogue.PriceTypes.Contains(s.price_type), $"shop {s.key}: price type \"{s.price_type}\"");
            p.Check(s.reward_type_1.Length > 0, $"shop {s.key}: grants nothing");
            p.Check(s.reward_type_1 != "ad_remove", $"shop {s.key}: ad_remove grants nothing");
        }

        p.AssertNone();
    }
}
