/*
 * Lists what the reward tables can pay and pays the currency part of it to a new player, to prove
 * that the factory builds it and no ceiling refuses it. Grants flattens the static game tables and
 * PostGrants the server's posts.json into one tuple shape, so a single loop can walk both. Granted
 * then makes one payment and compares the wallet and the ceiling marks around it. The static
 * tables are filled when PlayerHub is constructed, so Grants may only be enumerated while a player
 * exists. Most checks collect into a Problems, which reports nothing until AssertNone is called.
 */
using System.Text.Json.Nodes;
using Quarnel.Game.Net.Json;
using Quarnel.Game.Net.Packets;
using Quarnel.Game.State;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.State.Models;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.State.Tables;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.UI.Progression;

namespace Quarnel.Game.Tests.Data;

/// <summary>
/// Every reward the tables describe is one the reward factory builds, and no honest grant, made through the
/// player hub's own grant paths, breaks the acquisition ceiling that would end the game.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class RewardRulesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so balances, levels and ceiling
    /// marks from one test do not carry over to the next.
    /// </summary>
    private readonly PlayerHub player = new();

    public void Dispose() => player.Dispose();

    /// <summary>Every (where, source, type, value) the built tables grant, and whether their claim skips an empty type.</summary>
    private static IEnumerable<(string Where, string Source, string Type, int Value, bool SkipsEmpty)> Grants()
    {
        foreach (var s in ShopProduct.products)
        {
            // The source is later handed to reward.Grant. The prefix match makes "daily_shop_3" a
            // "daily_shop" grant, while "daily_pack_1" stays "shop".
            var source = s.key.StartsWith("daily_shop_", StringComparison.Ordinal) ? "daily_shop"
                : s.key == "first_paid_pack" ? "first_payment_bonus" : "shop";
            // True when exactly one slot names a type, because unused slots hold an empty text.
            var single = s.reward_types.Count(t => t.Length > 0) == 1;
            for (var i = 0; i < ShopProduct.RewardSlots; i++)
            {
                // A single-reward product adds its first-purchase bonus to that reward.
                var bonus = i == 0 && single ? s.bonus_value : 0;
                // The bonus belongs to the same grant, so it has to count towards the ceiling: a
                // value of 100 with a bonus of 50 is yielded as 150.
                yield return ($"shop {s.key} reward {i + 1}", source, s.reward_types[i], s.reward_values[i] + bonus, true);
            }
        }

        foreach (var q in Quest.dailyQuests.Concat(Quest.weeklyQuests).Concat(Quest.permanentQuests))
        {
            yield return ($"quest {q.id}", "quest", q.rewardType, q.rewardCount, false);
        }

        foreach (var a in AttendanceDay.days)
        {
            yield return ($"attendance day {a.day}", "attendance", a.rewardType, a.rewardValue, false);
        }

        // One row pays on three tracks, each under its own source, so it is yielded as three
        // separate grants.
        foreach (var s in SeasonPassEntry.entries)
        {
            yield return ($"season_pass {s.id} free", "battle_pass_free", s.rewardTypeFree, s.rewardValueFree, false);
            yield return ($"season_pass {s.id} premium", "battle_pass_premium", s.rewardTypePremium1, s.rewardValuePremium1, false);
            yield return ($"season_pass {s.id} super premium", "battle_pass_super_premium", s.rewardTypePremium2, s.rewardValuePremium2, false);
        }

        foreach (var (c, n) in ChapterRewardEntry.entries.Select((c, n) => (c, n)))
        {
            for (var i = 0; i < ChapterRewardEntry.RewardSlots; i++)
            {
                yield return ($"chapter_reward {n + 1} (chapter {c.chapter}) reward {i + 1}", "post", c.rewardTypes[i], c.rewardValues[i], true);
            }
        }

        for (var level = 1; level <= PlayerLevel.levels.Length; level++)
        {
            // The array starts at index 0 and account levels at 1, so level 1 reads levels[0].
            var l = PlayerLevel.levels[level - 1];
            yield return ($"player_level {level} reward", "level_up", l.rewardKey, l.rewardValue, true);
        }

        for (var k = 1; k <= OfflineRewardData.DrawCount; k++)
        {
            // A claim can release all nine items from one slot.
            yield return ($"OFFLINE_REWARD_ITEM_{k}", "offline_reward", SpecData.Text($"OFFLINE_REWARD_ITEM_{k}"), OfflineRewardData.DrawCount, false);
        }
    }

    /// <summary>
    /// Reads the server's own posts.json, an object whose properties each hold an array of posts.
    /// The rewards go back to JSON text because PostItem carries them as a string. Entries is the
    /// raw count, against which a caller can see whether building dropped any.
    /// </summary>
    private static IEnumerable<(string Key, PostItem Post, int Entries)> Posts()
    {
        var posts = JsonNode.Parse(File.ReadAllText(SpecData.FindRepositoryFile(Path.Combine("src", "Quarnel.Server", "posts.json"))))!;
        foreach (var post in posts.AsObject().SelectMany(g => g.Value!.AsArray()))
        {
            var rewards = post!["rewards"]!.AsArray();
            var item = new PostItem { restore_key = (string?)post["restore_key"] ?? "", rewards = rewards.ToJsonString() };
            yield return ((string)post["key"]!, item, rewards.Count);
        }
    }

    /// <summary>
    /// Builds each listed reward once without granting it. An empty type is a problem only where
    /// the claim does not skip it, and it is never passed to the factory.
    /// </summary>
    [Fact]
    public void Every_reward_is_built_by_the_factory_and_every_piece_exists()
    {
        var p = new Problems();
        foreach (var (where, source, type, value, skipsEmpty) in Grants())
        {
            if (type.Length == 0)
            {
                p.Check(skipsEmpty, $"{where}: no reward type, so claiming it fails");
                continue;
            }

            p.Check(value >= 1, $"{where}: {type} of {value} grants nothing");
            // For equipment the value names a row, while an offline slot's value is an item count,
            // so a count of 9 would be taken for row 9.
            p.Check(source != "offline_reward" || type != "equipment", $"{where}: an item count cannot name an equipment row");
            p.Try(() => RewardItem.Create(type, value), where);
        }

        foreach (var (key, post, entries) in Posts())
        {
            // The post box logs and skips a reward it cannot build, after the server has consumed the post.
            var rewards = p.Try(post.BuildRewards, $"post {key}") ?? [];
            // A restore key adds one reward to the listed ones, so a post with two entries and a
            // restore key must build three.
            var restores = post.restore_key.Length > 0 ? 1 : 0;
            p.Check(rewards.Count == entries + restores, $"post {key}: {entries + restores - rewards.Count} of its rewards would be skipped");
            p.Check(restores == 0 || ShopProduct.Find(post.restore_key) != null, $"post {key}: restore key {post.restore_key} is no product");
        }

        var firstClear = SpecData.Int("FIRST_CHAPTER_CLEAR_REWARD_EQUIPMENT_ID");
        p.Check(EquipmentItem.GetTemplateBySpecId(firstClear) != null, $"FIRST_CHAPTER_CLEAR_REWARD_EQUIPMENT_ID = {firstClear} names no equipment row");
        p.AssertNone();
    }

    /// <summary>
    /// Pays each currency reward alone, at the top chapter, and expects the full amount to arrive.
    /// Rewards of other kinds are passed over, since Granted can only measure a wallet balance.
    /// </summary>
    [Fact]
    public void No_honest_grant_breaks_a_ceiling_at_the_top_chapter()
    {
        // Records a result for every chapter in ascending order before any reward is built,
        // because some rewards pay by the player's chapter.
        var chapterMax = SpecData.Int("CHAPTER_MAX");
        for (var c = 1; c <= chapterMax; c++)
        {
            player.Hub.GetBattleData().RecordResult(c, 1_000, 3, 1);
        }

        var p = new Problems();
        // The level-up path has its own test, level by level.
        foreach (var (where, source, type, value, _) in Grants().Concat(PostGrants()).Where(g => g.Type.Length > 0 && g.Source != "level_up"))
        {
            // A reward the factory refuses is the factory rule's to report.
            if (IsBuilt(type, value) && RewardItem.Create(type, value) is CurrencyReward reward)
            {
                // Expects the amount of the built reward rather than the table's value, as the two
                // can differ when the payout depends on the chapter.
                Granted(p, $"{where} ({reward.Amount} {reward.Type})", reward.Type, () => reward.Grant(source), reward.Amount);
            }
        }

        // Eight hours away at the top chapter, one gold unit an hour.
        var offlineGold = (int)(OfflineRewardData.MaxElapsed / OfflineRewardData.RateUnit) * OfflineRewardData.GoldPerUnit(chapterMax - 1);
        // The cast drops a part unit before the multiplication. The whole sum goes through one
        // AddGold call, so the ceiling sees it as a single acquisition.
        Granted(p, $"8 h of offline gold at the top chapter ({offlineGold})", CurrencyType.Gold, () => player.Hub.AddGold(offlineGold), offlineGold);

        // A full refill from empty after a long absence.
        var wallet = player.Wallet;
        // Granted wants the balance to rise by exactly ENERGY_PER_HOUR_MAX, so the wallet is
        // emptied first.
        wallet.SpendEnergy(wallet.GetEnergy());
        // Puts the last energy update 1,000 hours back in milliseconds, so that the maximum and
        // not the elapsed time limits the refill.
        player.Hub.GetGamePlayData().SetValue("update_energy", PlayerHub.Now - (1_000 * 3_600_000.0));
        var refill = SpecData.Int("ENERGY_PER_HOUR_MAX");
        Granted(p, $"a full energy refill ({refill})", CurrencyType.Energy, () => player.Hub.RefillEnergy(PlayerHub.Now), refill);
        p.AssertNone();
    }

    /// <summary>
    /// Climbs one level per pass, giving exactly the experience that level needs and reading the
    /// wallet and marks around the level-up.
    /// </summary>
    [Fact]
    public void Every_account_level_grants_its_rewards_through_the_level_up()
    {
        var p = new Problems();
        var profile = player.Hub.GetProfileData();
        while (profile.Level < PlayerLevel.LevelCount)
        {
            var level = profile.Level;
            var jewels = player.Wallet.GetJewel();
            player.Hub.AddExp(PlayerLevel.GetNeedExp(level));
            // LevelUp has to run before Level is read again, and the && keeps that order.
            p.Check(profile.LevelUp() && profile.Level == level + 1, $"player_level {level}: its experience does not reach the next level");
            // Compares with at least, so that jewels from another reward of the same level do not
            // fail the check.
            p.Check(player.Wallet.GetJewel() - jewels >= PlayerLevel.GetRewardJewel(level), $"player_level {level}: its {PlayerLevel.GetRewardJewel(level)} jewels were refused");
            var marks = player.TakeCeilingMarks();
            p.Check(marks.Length == 0, $"player_level {level}: its rewards break a ceiling ({marks})");
            // Without this exit a level that cannot be passed would keep the loop running for
            // ever.
            if (profile.Level == level)
            {
                break;
            }
        }

        p.AssertNone();
    }

    [Fact]
    public void The_refund_of_a_top_level_piece_stays_under_each_ceiling()
    {
        var top = Enumerable.Range(1, 6).Max(g => SpecData.Int($"EQUIPMENT_MAX_LEVEL_{g}"));
        var piece = new EquipmentItem(1, 6, top);
        player.Hub.AddEquipment(piece);
        // ToDictionary reads the balances at once, so they are fixed before ResetLevel pays the
        // refund.
        var before = Enum.GetValues<CurrencyType>().Where(IsCapped).ToDictionary(t => t, player.Wallet.GetBalance);
        piece.ResetLevel(false);

        var p = new Problems();
        foreach (var (type, balance) in before)
        {
            var refund = player.Wallet.GetBalance(type) - balance;
            var ceiling = SpecData.Int(CeilingKey(type));
            p.Check(refund <= ceiling, $"the refund of a level-{top} piece ({refund} {type}) passes its ceiling {ceiling}");
        }

        p.AssertNone();
    }

    [Fact]
    public void Honest_first_day_jewel_spending_stays_under_the_report_threshold()
    {
        // Everything a new player can earn in jewels on the first day, all of which could be spent.
        static int Jewels(string type, int value) => type == "jewel" ? value : 0;
        var attendance = AttendanceDay.GetRewardsOfDay(0).OfType<CurrencyReward>().Where(r => r.Type == CurrencyType.Jewel).Sum(r => r.Amount);
        var quests = Quest.dailyQuests.Concat(Quest.weeklyQuests).Sum(q => Jewels(q.rewardType, q.rewardCount));
        // Counts price_value + 1 claims of each offer's first reward: a price of 2 with 10 jewels
        // adds 30.
        var adverts = ShopProduct.GetAdProducts().Sum(s => (int)(s.price_value + 1) * Jewels(s.reward_types[0], s.reward_values[0]));
        var levels = Enumerable.Range(1, 10).Sum(PlayerLevel.GetRewardJewel);
        var posts = PostGrants().Sum(g => Jewels(g.Type, g.Value));
        var chapterRewards = ChapterRewardEntry.entries.Where(c => c.chapter <= 3).Sum(c => c.rewardTypes.Zip(c.rewardValues).Sum(r => Jewels(r.First, r.Second)));
        var income = attendance + quests + adverts + levels + posts + chapterRewards;
        Assert.True(income < SpecData.Int("JEWEL_ACC_USE_CEIL"), $"an honest first day can spend {income} jewels, above JEWEL_ACC_USE_CEIL");
    }

    /// <summary>
    /// Covers the listed rewards only. The product behind a restore key is already among the shop
    /// rows of Grants.
    /// </summary>
    private static IEnumerable<(string Where, string Source, string Type, int Value, bool SkipsEmpty)> PostGrants()
    {
        foreach (var (key, post, _) in Posts())
        {
            foreach (var reward in JsonArrayHelper.FromBareArray<PostReward>(post.rewards))
            {
                yield return ($"post {key}", "post", reward.reward_type, reward.reward_value, true);
            }
        }
    }

    /// <summary>
    /// Builds the reward only to see whether the factory refuses it. Exceptions other than these
    /// two kinds still reach the test.
    /// </summary>
    private static bool IsBuilt(string type, int value)
    {
        try
        {
            RewardItem.Create(type, value);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or KeyNotFoundException)
        {
            return false;
        }
    }

    /// <summary>
    /// The balance is read before the grant, and the marks are taken after it, which also clears
    /// them for the next call. Both tests must hold: from 100, a grant of 50 has to end at 150 with
    /// no mark set.
    /// </summary>
    private void Granted(Problems p, string what, CurrencyType type, Action grant, int amount)
    {
        var before = player.Wallet.GetBalance(type);
        grant();
        var marks = player.TakeCeilingMarks();
        p.Check(marks.Length == 0 && player.Wallet.GetBalance(type) - before == amount, $"{what}: refused by its ceiling ({marks})");
    }

    private static bool IsCapped(CurrencyType type) =>
        type is CurrencyType.Gold or CurrencyType.NormalScroll or CurrencyType.RareScroll or CurrencyType.EpicScroll;

    /// <summary>
    /// The last arm serves EpicScroll. A currency added to IsCapped without an arm here would be
    /// measured against the epic scroll ceiling.
    /// </summary>
    private static string CeilingKey(CurrencyType type) => type switch
    {
        CurrencyType.Gold => "GOLD_ACQ_CEIL",
        CurrencyType.NormalScroll => "NORMAL_SCROLL_ACQ_CEIL",
        CurrencyType.RareScroll => "RARE_SCROLL_ACQ_CEIL",
        _ => "EPIC_SCROLL_ACQ_CEIL",
    };
}
