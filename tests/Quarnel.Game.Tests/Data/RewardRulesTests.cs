using System.Text.Json.Nodes;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.Data;

/// <summary>Every reward is one the factory builds, and no honest grant breaks the acquisition ceiling that would end the game.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class RewardRulesTests
{
    private readonly SpecData data = SpecData.Load();

    /// <summary>Every (where, source, type, value) the tables grant.</summary>
    private IEnumerable<(string Where, string Source, string Type, int Value)> Grants()
    {
        var r = data.Rows;
        foreach (var s in r.shop!)
        {
            var source = s.key.StartsWith("daily_shop_", StringComparison.Ordinal) ? "daily_shop"
                : s.key == "first_paid_pack" ? "first_payment_bonus" : "shop";
            var types = new[] { s.reward_type_1, s.reward_type_2, s.reward_type_3, s.reward_type_4, s.reward_type_5 };
            var values = new[] { s.reward_value_1, s.reward_value_2, s.reward_value_3, s.reward_value_4, s.reward_value_5 };
            for (var i = 0; i < 5; i++)
            {
                // A single-reward product adds its first-purchase bonus to that reward.
                var bonus = i == 0 && types.Count(t => t.Length > 0) == 1 ? s.bonus_value : 0;
                yield return ($"shop {s.key} reward {i + 1}", source, types[i], values[i] + bonus);
            }
        }

        foreach (var q in r.quest!)
        {
            yield return ($"quest {q.id}", "quest", q.reward_type, q.reward_count);
        }

        foreach (var a in r.attendance!)
        {
            yield return ($"attendance row {a.id} (day {a.day})", "attendance", a.reward_type, a.reward_value);
        }

        foreach (var s in r.season_pass!)
        {
            yield return ($"season_pass {s.id} free", "battle_pass_free", s.reward_type_free, s.reward_value_free);
            yield return ($"season_pass {s.id} premium", "battle_pass_premium", s.reward_type_premium_1, s.reward_value_premium_1);
            yield return ($"season_pass {s.id} super premium", "battle_pass_super_premium", s.reward_type_premium_2, s.reward_value_premium_2);
        }

        foreach (var c in r.chapter_reward!)
        {
            yield return ($"chapter_reward {c.id} reward 1", "post", c.reward_type_1, c.reward_value_1);
            yield return ($"chapter_reward {c.id} reward 2", "post", c.reward_type_2, c.reward_value_2);
            yield return ($"chapter_reward {c.id} reward 3", "post", c.reward_type_3, c.reward_value_3);
        }

        for (var i = 0; i < r.player_level!.Length; i++)
        {
            var l = r.player_level[i];
            yield return ($"player_level {i + 1} jewels", "level_up", "jewel", l.reward_jewel);
            yield return ($"player_level {i + 1} reward", "level_up", l.reward_key, l.reward_value);
        }

        foreach (var post in Posts())
        {
            yield return post;
        }
    }

    private static IEnumerable<(string, string, string, int)> Posts()
    {
        var posts = JsonNode.Parse(File.ReadAllText(SpecData.FindRepositoryFile(Path.Combine("src", "Quarnel.Server", "posts.json"))))!;
        foreach (var group in posts.AsObject())
        {
            foreach (var post in group.Value!.AsArray())
            {
                foreach (var reward in post!["rewards"]!.AsArray())
                {
                    yield return ($"post {post["key"]}", "post", (string)reward!["reward_type"]!, (int)reward["reward_value"]!);
                }
            }
        }
    }

    [Fact]
    public void Every_reward_type_is_built_by_the_factory_and_every_piece_exists()
    {
        var p = new Problems();
        foreach (var (where, _, type, value) in Grants().Where(g => g.Type.Length > 0))
        {
            p.Check(Catalogue.RewardTypes.Contains(type), $"{where}: \"{type}\" is not a reward type");
            p.Check(value >= 1, $"{where}: {type} of {value} grants nothing");
            p.Check(type != "equipment" || data.Rows.equipment!.Any(e => e.id == value), $"{where}: equipment row {value} does not exist");
        }

        p.AssertNone();
    }

    [Fact]
    public void Post_restore_keys_name_shop_products()
    {
        var posts = JsonNode.Parse(File.ReadAllText(SpecData.FindRepositoryFile(Path.Combine("src", "Quarnel.Server", "posts.json"))))!;
        var p = new Problems();
        foreach (var post in posts.AsObject().SelectMany(g => g.Value!.AsArray()))
        {
            var key = (string?)post!["restore_key"] ?? "";
            p.Check(key.Length == 0 || data.Rows.shop!.Any(s => s.key == key), $"post {post["key"]}: restore key {key} is no product");
        }

        p.AssertNone();
    }

    [Fact]
    public void No_honest_single_grant_breaks_a_ceiling()
    {
        var p = new Problems();
        var ceilings = new Dictionary<string, int>
        {
            ["gold"] = SpecData.Int("GOLD_ACQ_CEIL"),
            ["jewel"] = SpecData.Int("JEWEL_ACQ_CEIL"),
            ["energy"] = SpecData.Int("ENERGY_ACQ_CEIL"),
            ["normal_scroll"] = SpecData.Int("NORMAL_SCROLL_ACQ_CEIL"),
            ["rare_scroll"] = SpecData.Int("RARE_SCROLL_ACQ_CEIL"),
            ["epic_scroll"] = SpecData.Int("EPIC_SCROLL_ACQ_CEIL"),
        };
        var topUnit = GoldPerUnit(SpecData.Int("CHAPTER_MAX") - 1);
        string[] jewelExempt = ["post", "shop", "battle_pass_premium", "battle_pass_super_premium"];
        foreach (var (where, source, type, value) in Grants())
        {
            var (currency, amount) = type == "offline_gold" ? ("gold", (long)value * topUnit) : (type, value);
            if (!ceilings.TryGetValue(currency, out var ceiling) || (currency == "jewel" && jewelExempt.Contains(source)))
            {
                continue;
            }

            p.Check(amount <= ceiling, $"{where}: {amount} {currency} at the top chapter passes the ceiling {ceiling}");
        }

        // The offline items: up to nine of one slot in a claim.
        for (var k = 1; k <= 9; k++)
        {
            var type = SpecData.Text($"OFFLINE_REWARD_ITEM_{k}");
            var (currency, amount) = type == "offline_gold" ? ("gold", 9L * topUnit) : (type, 9L);
            p.Check(!ceilings.TryGetValue(currency, out var ceiling) || amount <= ceiling, $"OFFLINE_REWARD_ITEM_{k}: nine {type} pass the ceiling");
        }

        var offlineGold = 8L * topUnit;
        p.Check(offlineGold <= ceilings["gold"], $"8 h of offline gold at the top chapter ({offlineGold}) passes GOLD_ACQ_CEIL");
        p.Check(SpecData.Int("ENERGY_PER_HOUR_MAX") <= ceilings["energy"], "a full energy refill passes ENERGY_ACQ_CEIL");

        // Resetting a piece at the top level hands every level's cost back at once.
        var levels = data.Rows.equipment_level_up!.Where(l => l.level >= 1 && l.level <= SpecData.Int("EQUIPMENT_MAX_LEVEL"))
            .GroupBy(l => l.level).Select(g => g.Last()).ToList();
        var refunds = new Dictionary<string, long>
        {
            ["gold"] = levels.Sum(l => (long)l.gold),
            ["normal_scroll"] = levels.Sum(l => (long)l.normal_scroll),
            ["rare_scroll"] = levels.Sum(l => (long)l.rare_scroll),
            ["epic_scroll"] = levels.Sum(l => (long)l.epic_scroll),
        };
        foreach (var (currency, refund) in refunds)
        {
            p.Check(refund <= ceilings[currency], $"the refund of a top-level piece ({refund} {currency}) passes its ceiling {ceilings[currency]}");
        }

        p.AssertNone();
    }

    [Fact]
    public void Honest_first_day_jewel_spending_stays_under_the_report_threshold()
    {
        var r = data.Rows;

        // Everything a new player can earn in jewels on the first day, all of which could be spent.
        var attendance = r.attendance!.Where(a => a.day == 0 && a.reward_type == "jewel").Sum(a => a.reward_value);
        var quests = r.quest!.Where(q => q.group is 1 or 2 && q.reward_type == "jewel").Sum(q => q.reward_count);
        var adverts = r.shop!.Where(s => s.price_type == "ad_rewarded" && s.reward_type_1 == "jewel").Sum(s => (int)(s.price_value + 1) * s.reward_value_1);
        var levels = r.player_level!.Take(10).Sum(l => l.reward_jewel);
        var posts = Posts().Where(g => g.Item3 == "jewel").Sum(g => g.Item4);
        var chapterRewards = r.chapter_reward!.Where(c => c.chapter <= 3)
            .Sum(c => (c.reward_type_1 == "jewel" ? c.reward_value_1 : 0) + (c.reward_type_2 == "jewel" ? c.reward_value_2 : 0));
        var income = attendance + quests + adverts + levels + posts + chapterRewards;
        Assert.True(income < SpecData.Int("JEWEL_ACC_USE_CEIL"), $"an honest first day can spend {income} jewels, above JEWEL_ACC_USE_CEIL");
    }

    private static long GoldPerUnit(int n) => SpecData.Int("OFFLINE_REWARD_GOLD_BASE") + (long)n * SpecData.Int("OFFLINE_REWARD_GOLD_INC");
}
