/*
 * Checks the shop and the offline rewards on a hub loaded from the small StateSpec tables, without
 * a battle. Each test builds a HubHarness, loads the hub, sets counters, entries or the server
 * clock directly, and then reads the result through the shop or offline data. Expected numbers
 * come from StateSpec's options and rows, so changing a limit, price or rate there changes what
 * these tests must expect. Times are milliseconds counted from StateSpec.Now.
 */
using Quarnel.Game.Core.Clock;
using Quarnel.Game.State;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.State.Models;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.State;

/// <summary>
/// Tests in one xUnit collection don't run in parallel, which matters here because the clock, the
/// random source and the tables are static.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ShopAndOfflineTests
{
    [Fact]
    public void A_daily_shop_roll_repeats_only_the_common_items_and_gives_equipment_items_a_piece()
    {
        using var h = new HubHarness(seed: 3);
        var shop = h.Load().GetShopData();
        // Many rolls from a fixed seed cover a wide range of outcomes and still repeat exactly
        // from run to run.
        for (var roll = 0; roll < 300; roll++)
        {
            shop.RollDailyShop();
            var ids = shop.DailyShopItemIds!;
            Assert.Equal(6, ids.Count);
            // Ids 1 to 3, 8 and 9 may fill several of the six slots; 4 to 7 and 10 upwards may
            // appear once per roll.
            foreach (var unique in ids.Where(id => id is (>= 4 and <= 7) or >= 10).GroupBy(id => id))
            {
                Assert.Single(unique);
            }
            for (var slot = 0; slot < 6; slot++)
            {
                // Items from id 8 carry an equipment eid from 1 to 18 as their parameter, the eids
                // that StateSpec has at grade 1; lower ids carry 0.
                var param = shop.GetDailyItemParam(slot);
                Assert.True(ids[slot] >= 8 ? param is >= 1 and <= 18 : param == 0);
                // These are the five discounts that StateSpec gives a CHANCE_DAILY_SALE weight.
                Assert.Contains(shop.GetDailyItemDiscount(slot), new[] { 0, 10, 20, 30, 50 });
                Assert.False(shop.IsDailyItemPurchased(slot));
            }
        }
    }

    [Fact]
    public void Advert_offers_are_counted_against_their_daily_limit_and_a_limit_of_zero_is_never_watchable()
    {
        using var h = new HubHarness();
        var hub = h.Load();
        var shop = hub.GetShopData();
        // The product's price_value of 3 is its daily limit, so starting at 2 leaves one view: the
        // first count reaches 3 and the second is refused without raising it.
        hub.GetGamePlayData().SetValue("ad_rewarded_equipment_normal_1", 2);
        Assert.True(shop.CanWatchAd("equipment_normal_1"));
        Assert.True(shop.TryCountAdReward("equipment_normal_1"));
        Assert.False(shop.TryCountAdReward("equipment_normal_1"));
        Assert.Equal(3, shop.GetAdRewardedCount("equipment_normal_1"));
        // energy_ad has a price_value of 0, so it can't be watched even with nothing counted.
        Assert.False(shop.CanWatchAd("energy_ad"));
        hub.record!.CheckDailyReset(StateSpec.Now + StateSpec.Day);
        Assert.True(shop.CanWatchAd("equipment_normal_1"));
    }

    [Fact]
    public void Box_keys_are_used_only_when_held_and_each_change_is_logged()
    {
        using var h = new HubHarness();
        var shop = h.Load().GetShopData();
        // A refused use must leave no trace: the log checked at the end holds just the grant and
        // the successful use.
        Assert.False(shop.UseRareBoxKey("shop_equipment_rare_2"));
        shop.AddRareBoxKey("post", 1);
        Assert.True(shop.UseRareBoxKey("shop_equipment_rare_2"));
        Assert.Equal(["GET_RARE_KEY post 1", "USE_RARE_KEY shop_equipment_rare_2 1"], h.Analytics);
    }

    [Fact]
    public void The_bonus_and_the_daily_jewel_subscription_read_the_play_counters()
    {
        using var h = new HubHarness();
        var hub = h.Load();
        var shop = hub.GetShopData();
        Assert.True(shop.IsBonusUnclaimed("first_paid_pack"));
        // The claim is an ordinary play counter named "bonus_claimed_" plus the product key.
        hub.GetGamePlayData().SetValue("bonus_claimed_first_paid_pack", 1);
        Assert.False(shop.IsBonusUnclaimed("first_paid_pack"));
        Assert.False(shop.IsDailyJewelActive());
        RewardItem.Create("daily_jewel", 1).Grant("shop");
        Assert.True(shop.IsDailyJewelActive());
        // A grant of 1 is active at once and has run out exactly 24 hours later.
        ServerClock.SetNow(StateSpec.Now + StateSpec.Day);
        Assert.False(shop.IsDailyJewelActive());
    }

    /// <summary>
    /// One entry is released per full 30 minutes: 29 gives 0, 30 gives 1 and 270 gives 9. 720
    /// minutes is capped at 480, which would allow 16, but the list holds only nine entries.
    /// </summary>
    [Theory]
    [InlineData(29, 0)]
    [InlineData(30, 1)]
    [InlineData(4 * 60 + 30, 9)]
    [InlineData(12 * 60, 9)]
    public void Offline_items_are_released_one_per_full_half_hour(int minutes, int released)
    {
        using var h = new HubHarness();
        var offline = h.Load().GetOfflineRewardData();
        // Values above 1000 are an equipment row id plus 1000: 1011 is row 11, eid 1 at grade 1.
        // Small values are the numbers of the OFFLINE_REWARD_ITEM options.
        offline._rids = [1, 1, 2, 1001 + 10, 3, 1, 2, 2, 7];
        ServerClock.SetNow(StateSpec.Now + (minutes * 60_000.0));
        var rewards = offline.BuildRewards(offline.ElapsedTime());
        // Equal currencies are merged into one reward, so amounts are summed to get back to the
        // number of entries; a piece counts as 1.
        var count = rewards.Sum(r => r is CurrencyReward c ? (c.Type == CurrencyType.Gold ? c.Amount : c.Amount) : 1);
        Assert.Equal(released, count);
        Assert.Equal(minutes >= 480, offline.IsFull());
        Assert.Equal(Math.Min(minutes, 480) * 60_000.0, offline.ElapsedTime());
    }

    [Fact]
    public void Released_slots_are_grouped_in_order_of_first_appearance_and_pieces_come_last()
    {
        using var h = new HubHarness();
        var offline = h.Load().GetOfflineRewardData();
        // Five units release only 2, 1022, 2, 1 and 2, leaving the 8s out. That makes 3 exp, 1
        // gold and row 22, eid 2 at grade 2, which moves behind the gold although it was drawn
        // earlier.
        offline._rids = [2, 1012 + 10, 2, 1, 2, 8, 8, 8, 8];
        var rewards = offline.BuildRewards(5 * OfflineRewardData.ItemUnit);
        Assert.Equal(3, rewards.Count);
        Assert.Equal((CurrencyType.Exp, 3), (((CurrencyReward)rewards[0]).Type, ((CurrencyReward)rewards[0]).Amount));
        Assert.Equal((CurrencyType.Gold, 1), (((CurrencyReward)rewards[1]).Type, ((CurrencyReward)rewards[1]).Amount));
        var piece = Assert.IsType<EquipmentItem>(rewards[2]);
        Assert.Equal((2, 2, 0), (piece.EID, piece.Grade, piece.Level));
    }

    [Fact]
    public void Entries_that_name_nothing_are_skipped_rather_than_breaking_the_claim()
    {
        using var h = new HubHarness();
        var offline = h.Load().GetOfflineRewardData();
        // 5000 would be equipment row 4000 and 42 has no OFFLINE_REWARD_ITEM option, so only the
        // two gold entries remain and merge into an amount of 2.
        offline._rids = [1, 5000, 42, 1];
        Assert.Equal(2, ((CurrencyReward)Assert.Single(offline.BuildRewards(OfflineRewardData.MaxElapsed))).Amount);
    }

    [Fact]
    public void A_claim_restarts_the_clock_at_the_current_chapter_and_draws_new_entries()
    {
        using var h = new HubHarness();
        var hub = h.Load();
        var offline = hub.GetOfflineRewardData();
        // Results for chapters 1 and 2 move the player on, so the claim below must store chapter
        // 2.
        hub.GetBattleData().RecordResult(1, 100, 1, 1);
        hub.GetBattleData().RecordResult(2, 100, 1, 1);
        ServerClock.SetNow(StateSpec.Now + StateSpec.Hour);
        offline.Claim();
        Assert.Equal((StateSpec.Now + StateSpec.Hour, 2), (offline.LastRewarded, offline.LastChapter));
        Assert.Equal(9, offline._rids!.Count);
        // A new entry is either an item number from 1 to 9 or 1000 plus the row id of a grade 2
        // piece.
        Assert.All(offline._rids, e => Assert.True(e is >= 1 and <= 9 || (e > 1000 && new EquipmentItem(e - 1000).Grade == 2)));
        // The fast claim draws its own list anew but must leave the time of the last normal claim
        // alone.
        var fast = offline._fastRids;
        offline.ClaimFast();
        Assert.NotSame(fast, offline._fastRids);
        Assert.Equal(StateSpec.Now + StateSpec.Hour, offline.LastRewarded);
    }

    [Fact]
    public void A_clock_that_went_back_gives_no_elapsed_time_and_rates_never_go_negative()
    {
        // With a base of 100 and a step of 150, exp for 0 would be 100 - 150 = -50 and is held at
        // 0, while 2 gives 250. Gold keeps its step of 20, so 1 gives 120.
        using var h = new HubHarness(tweak: spec => spec.Options["OFFLINE_REWARD_EXP_INC"] = ("int", "150"));
        var offline = h.Load().GetOfflineRewardData();
        // An hour backwards must read as 0, not as minus 3,600,000.
        ServerClock.SetNow(StateSpec.Now - StateSpec.Hour);
        Assert.Equal(0, offline.ElapsedTime());
        Assert.Equal(0, OfflineRewardData.ExpPerUnit(0));
        Assert.Equal(250, OfflineRewardData.ExpPerUnit(2));
        Assert.Equal(120, OfflineRewardData.GoldPerUnit(1));
    }
}
