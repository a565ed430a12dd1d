/*
 * Checks how a reward type and value become a RewardItem and what granting it does to the player.
 * RewardItem.Create picks the kind of record, Grant applies it to the loaded hub with a source
 * label such as "shop", and Effect sums up the resulting state as text. A hub must be loaded
 * before a reward is created or granted. Other tests cover the box odds, the notices and analytics
 * sent, and grants that are negative or above a ceiling.
 */
using Quarnel.Game.State;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.Tests.State;

[Collection(GameStaticsCollection.Name)]
public sealed class RewardTests
{
    /// <summary>What a grant changed, read after it: balances, pieces, keys, flags and a few counters.</summary>
    private static string Effect(UserDataManager hub)
    {
        var w = hub.GetCurrencyData();
        var shop = hub.GetShopData();
        var pass = hub.GetBattlePassData();
        var pieces = hub.GetEquipmentData().GetItems();
        var parts = new List<string>();
        void Add(string name, long value, long baseline = 0)
        {
            if (value != baseline)
            {
                parts.Add($"{name}={value}");
            }
        }
        Add("gold", w.GetGold());
        Add("jewel", w.GetJewel());
        Add("energy", w.GetEnergy(), 30);
        Add("exp", w.GetExp());
        Add("normal", w.GetNormalScroll());
        Add("rare", w.GetRareScroll());
        Add("epic", w.epicScroll.Value);
        Add("pieces", pieces.Length);
        Add("normalKeys", shop.NormalBoxKey);
        Add("rareKeys", shop.RareBoxKey);
        Add("premium", pass.Premium);
        Add("superPremium", pass.SuperPremium);
        if (hub.GetGamePlayData().HasKey("daily_jewel_end"))
        {
            // Turns the stored end time into days from the test clock, so a grant of 3 days reads
            // as jewelDays=3.
            parts.Add($"jewelDays={(hub.GetGamePlayData().GetValue("daily_jewel_end") - StateSpec.Now) / StateSpec.Day}");
        }
        return string.Join(" ", parts);
    }

    /// <summary>
    /// The value means different things by type. It is an amount for currencies and keys, a row id
    /// for equipment, and a number of draws for random_equipment_grade_3 and the epic box, but the
    /// normal and rare boxes give one piece even for 5. Offline gold of 3 pays 300 here. A draw
    /// count of 0 gives nothing.
    /// </summary>
    [Theory]
    [InlineData("gold", 5, "gold=5")]
    [InlineData("jewel", 5, "jewel=5")]
    [InlineData("energy", 5, "energy=35")]
    [InlineData("exp", 5, "exp=5")]
    [InlineData("normal_scroll", 5, "normal=5")]
    [InlineData("rare_scroll", 5, "rare=5")]
    [InlineData("epic_scroll", 5, "epic=5")]
    [InlineData("offline_gold", 3, "gold=300")]
    [InlineData("equipment", 162, "pieces=1")]
    [InlineData("random_equipment_box_normal", 5, "pieces=1")]
    [InlineData("random_equipment_box_rare", 5, "pieces=1")]
    [InlineData("daily_shop_random_equipment_grade_3", 5, "pieces=1")]
    [InlineData("random_equipment_grade_3", 2, "pieces=2")]
    [InlineData("random_equipment_grade_6", 0, "")]
    [InlineData("random_equipment_box_epic", 3, "pieces=3")]
    [InlineData("pass_premium", 1, "premium=1")]
    [InlineData("pass_super_premium", 1, "superPremium=1")]
    [InlineData("equipment_normal_key", 2, "normalKeys=2")]
    [InlineData("equipment_rare_key", 3, "rareKeys=3")]
    [InlineData("daily_jewel", 3, "jewelDays=3")]
    [InlineData("ad_remove", 1, "")]
    public void Every_reward_type_builds_its_record_and_grants_it(string type, int value, string effect)
    {
        using var h = new HubHarness();
        var hub = h.Load();
        var reward = RewardItem.Create(type, value);
        reward.Grant("shop");
        Assert.Equal(effect, Effect(hub));
    }

    /// <summary>
    /// IsType demands the exact class. A rare box already becomes a concrete piece when created,
    /// while random_equipment_grade_2 stays a keyed reward until it is granted.
    /// </summary>
    [Theory]
    [InlineData("equipment", typeof(EquipmentItem))]
    [InlineData("random_equipment_box_rare", typeof(EquipmentItem))]
    [InlineData("random_equipment_grade_2", typeof(KeyedReward))]
    [InlineData("daily_jewel", typeof(KeyedReward))]
    [InlineData("epic_scroll", typeof(CurrencyReward))]
    public void The_factory_makes_the_kind_of_record_each_type_names(string type, Type kind)
    {
        using var h = new HubHarness();
        h.Load();
        // The value 162 is passed for each type because equipment needs the id of an existing row.
        Assert.IsType(kind, RewardItem.Create(type, 162));
    }

    /// <summary>
    /// Type names are case-sensitive, so Gold fails where gold works. Neither restore nor
    /// stat_point can be made by name, though KeyedReward and CurrencyReward accept them when built
    /// directly.
    /// </summary>
    [Theory]
    [InlineData("restore")]
    [InlineData("Gold")]
    [InlineData("random_equipment_grade_7")]
    [InlineData("stat_point")]
    [InlineData("")]
    public void An_unknown_reward_type_raises_unhandled_type(string type)
    {
        using var h = new HubHarness();
        h.Load();
        // The full message is compared, so passing a parameter name to ArgumentException would
        // break this, since .NET appends it to the message.
        Assert.Equal("unhandled type :: " + type, Assert.Throws<ArgumentException>(() => RewardItem.Create(type, 1)).Message);
    }

    /// <summary>
    /// One number carries both id and grade: the row for 13 and 4 comes back as that EID and grade,
    /// at level 0.
    /// </summary>
    [Fact]
    public void The_equipment_value_is_the_row_id_of_the_piece()
    {
        using var h = new HubHarness();
        h.Load();
        var piece = Assert.IsType<EquipmentItem>(RewardItem.Create("equipment", StateSpec.RowId(13, 4)));
        Assert.Equal((13, 4, 0), (piece.EID, piece.Grade, piece.Level));
    }

    [Fact]
    public void Keyed_grants_tell_the_interface_what_changed_and_only_restore_epic_boxes_and_daily_jewel_are_special()
    {
        using var h = new HubHarness();
        h.Load();
        // Installed after the load, so the list holds only what the three grants send.
        var notifier = RecordingNotifier.Install();
        RewardItem.Create("pass_super_premium", 1).Grant("shop");
        RewardItem.Create("equipment_rare_key", 1).Grant("shop");
        RewardItem.Create("daily_jewel", 30).Grant("shop");
        Assert.Equal(["pass", "box keys", "daily jewel"], notifier.Notices);
        // Of the three grants, only the rare key is logged, with its source and amount.
        Assert.Equal(["GET_RARE_KEY shop 1"], h.Analytics);
        string[] special = ["restore", "random_equipment_box_epic", "daily_jewel"];
        foreach (var key in special.Concat(["pass_premium", "ad_remove", "equipment_normal_key"]))
        {
            Assert.Equal(special.Contains(key), new KeyedReward(key, 1).IsSpecialKey());
        }
        Assert.False(new CurrencyReward(CurrencyType.Gold, 1).IsSpecialKey());
    }

    /// <summary>
    /// Starting from 8, the three draws are the ninth, tenth and eleventh. The tenth is the special
    /// piece, found at index 1, and restarts the count, so the last draw leaves it at 1.
    /// </summary>
    [Fact]
    public void Every_tenth_epic_box_is_the_special_piece_and_the_draws_list_themselves()
    {
        using var h = new HubHarness();
        var hub = h.Load();
        hub.GetShopData().EpicBoxCount = 8;
        RewardItem.Create("random_equipment_box_epic", 3).Grant("shop");
        Assert.Equal(1, hub.GetShopData().EpicBoxCount);
        var special = PopupRewards.rewardEquipments[1];
        Assert.Contains(special.EID, new[] { 19, 20 });
        Assert.Equal(4, special.Grade);
        Assert.Equal(3, PopupRewards.rewardEquipments.Count);
        // The popup list must hold the same pieces in the same order as the player's equipment.
        Assert.Equal(hub.GetEquipmentData().GetItems(), PopupRewards.rewardEquipments);
    }

    /// <summary>
    /// The five numbers are percentages: grades 1 to 4, then the pieces with an EID above 18. Each
    /// measured share may differ by one point.
    /// </summary>
    [Theory]
    [InlineData("NORMAL", new[] { 60, 30, 9, 1, 0 })]
    [InlineData("RARE", new[] { 20, 50, 25, 5, 0 })]
    [InlineData("EPIC", new[] { 0, 30, 50, 15, 5 })]
    public void Box_draws_follow_the_authored_chances(string box, int[] percent)
    {
        // A fixed seed makes the result repeatable. With 20,000 draws a 50 percent share has a
        // standard deviation of about 0.35 points, so one point is roughly three deviations and
        // another seed could occasionally miss.
        using var h = new HubHarness(seed: 2024);
        h.Load();
        const int draws = 20_000;
        var counts = new int[5];
        for (var i = 0; i < draws; i++)
        {
            var piece = RewardItem.RandomEquipmentFromBox(box);
            // Tests the EID first, because a piece above 18 belongs in the last slot whatever its
            // grade.
            counts[piece.EID > 18 ? 4 : piece.Grade - 1]++;
            Assert.InRange(piece.EID, 1, 20);
        }
        for (var g = 0; g < 5; g++)
        {
            Assert.InRange(counts[g] * 100.0 / draws, percent[g] - 1.0, percent[g] + 1.0);
        }
    }

    /// <summary>
    /// The tally counts what was offered, the balance what was accepted. The 100,001 gold is
    /// refused whole, not cut down to a limit, so the balance stays 0 while the tally rises. Of two
    /// jewel grants of 5000, the tally holds 10,000 and the balance 5000.
    /// </summary>
    [Fact]
    public void Currency_grants_count_toward_the_quest_tallies_even_when_a_ceiling_refuses_them()
    {
        using var h = new HubHarness();
        var hub = h.Load();
        new CurrencyReward(CurrencyType.Gold, 100_001).Grant("shop");
        new CurrencyReward(CurrencyType.Jewel, 5000).Grant("post");
        new CurrencyReward(CurrencyType.Jewel, 5000).Grant("attendance");
        new CurrencyReward(CurrencyType.StatPoint, 4).Grant("level_up");
        var counters = hub.GetGamePlayData();
        Assert.Equal(100_001, counters.GetValue("permanent_quest_gold_accumulated_acquisition"));
        Assert.Equal(10_000, counters.GetValue("permanent_quest_jewel_accumulated_acquisition"));
        Assert.Equal((0, 5000, 4), (hub.GetCurrencyData().GetGold(), hub.GetCurrencyData().GetJewel(), hub.GetCurrencyData().GetStatPoint()));
        Assert.Equal(1, counters.GetValue("massive_gold_acquisition"));
        Assert.Equal(1, counters.GetValue("massive_jewel_acquisition"));
    }

    [Fact]
    public void A_negative_currency_reward_grants_and_counts_nothing()
    {
        using var h = new HubHarness();
        var hub = h.Load();
        new CurrencyReward(CurrencyType.Gold, -500).Grant("post");
        // Checks for the key itself, so even an entry holding 0 would fail.
        Assert.False(hub.GetGamePlayData().HasKey("permanent_quest_gold_accumulated_acquisition"));
        Assert.Equal(0, hub.GetCurrencyData().GetGold());
    }

    /// <summary>
    /// Grants positive amounts first so that there is something to lose; starting from nothing, a
    /// result held at zero would look the same.
    /// </summary>
    [Theory]
    [InlineData("equipment_normal_key")]
    [InlineData("equipment_rare_key")]
    [InlineData("daily_jewel")]
    public void A_negative_keyed_grant_takes_nothing_away(string type)
    {
        using var h = new HubHarness();
        var hub = h.Load();
        RewardItem.Create("equipment_normal_key", 2).Grant("shop");
        RewardItem.Create("equipment_rare_key", 2).Grant("shop");
        RewardItem.Create("daily_jewel", 3).Grant("shop");
        var before = Effect(hub);
        RewardItem.Create(type, -2).Grant("post");
        Assert.Equal(before, Effect(hub));
        // The earlier grants use "shop" as their source, so any entry with "post" could only come
        // from the negative one.
        Assert.DoesNotContain(h.Analytics, e => e.Contains("post", StringComparison.Ordinal));
    }
}
