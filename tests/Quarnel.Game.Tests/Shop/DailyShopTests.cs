/*
 * Checks the daily offers of the shop screen: the discounted price, the piece an equipment offer
 * grants, the single purchase a day and what a new day gives back. Each test arranges the player's
 * data in ShopFixture's prepare callback, which is handed over before the shop tab is selected.
 * The first two overwrite slot 0, shown by the first cell of dailys, press that cell's own button
 * and compare balances, counters and the sold-out mark. The last one moves the server clock past
 * midnight and opens the tab again.
 */
using Quarnel.Game.Core.Clock;
using Quarnel.Game.Net.Spec.Rows;
using Quarnel.Game.State;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.Tests.State;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Shop;
using Quarnel.Game.UI.Lobby;
using Quarnel.Game.UI.Shop.Cells;

namespace Quarnel.Game.Tests.Shop;

/// <summary>The six daily offers: their discounted prices, the pieces they sell, one purchase each per day.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class DailyShopTests
{
    /// <summary>
    /// Replaces the rolled offer of slot 0 with a known one by writing the same index in four
    /// parallel arrays, which must already exist. The discount is a percentage; for an equipment
    /// offer param is the id of the piece.
    /// </summary>
    private static void Slot(UserDataManager hub, int kind, int discount, int param = 0)
    {
        var shop = hub.GetShopData();
        shop.DailyShopItemIds![0] = kind;
        shop.DailyShopItemDiscounts![0] = discount;
        shop.DailyShopItemParams![0] = param;
        shop.DailyShopItemPurchased![0] = false;
    }

    /// <summary>
    /// Three cases land on a half: 25 less 50% is 12.5 and costs 12, 15 less 30% is 10.5 and costs
    /// 10, 25 less 10% is 22.5 and costs 22. Rounding halves up would give 13, 11 and 23. The price
    /// of 3500 also tests the thousands separator of the label.
    /// </summary>
    [Theory]
    [InlineData(0, 25, 25)]
    [InlineData(50, 25, 12)]
    [InlineData(30, 15, 10)]
    [InlineData(10, 25, 22)]
    [InlineData(30, 5000, 3500)]
    public void An_offer_costs_its_discounted_price_rounded_half_to_even_and_sells_once_a_day(int discount, int price, int paid)
    {
        using var shop = new ShopFixture(hub =>
        {
            hub.GetCurrencyData().AddJewel(10_000);
            Slot(hub, 1, discount);
        }, spec =>
        {
            // The row is swapped in place under the same key, so the cell finds the test's price
            // and reward where the authored ones stood.
            var i = spec.Shop.FindIndex(r => r.key == "daily_shop_1");
            spec.Shop[i] = new SpecShopRow { id = 30, key = "daily_shop_1", price_type = "jewel", price_value = price, reward_type_1 = "normal_scroll", reward_value_1 = 7 };
        });
        var cell = (CellDailyShopItem)shop.Screen.dailys[0];
        Assert.Equal("daily_shop_1", cell.id);
        // Without a discount the text still reads "-0%", so hiding its root is what keeps it from
        // the player.
        Assert.Equal(discount > 0, cell.discountRoot!.ActiveSelf);
        Assert.Equal($"-{discount}%", cell.discountText!.Value);
        Assert.Equal(paid.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), cell.priceTextWithIcon!.Value);

        shop.Buy(cell);
        Assert.Equal(10_000 - paid, shop.Balance(CurrencyType.Jewel));
        Assert.Equal(7, shop.Balance(CurrencyType.NormalScroll));
        Assert.True(cell.soldOut!.ActiveSelf);
        Assert.Equal(1, shop.Hub.GetGamePlayData().GetValue("weekly_quest_daily_shop_purchase"));
        shop.Lobby.Popups.Close(PopupType.Rewards);

        shop.Buy(cell);
        // The refused press must leave a toast and move neither the jewels nor the quest counter.
        Assert.Equal("cannot_purchase_item", shop.Toast);
        Assert.Equal(10_000 - paid, shop.Balance(CurrencyType.Jewel));
        Assert.Equal(1, shop.Hub.GetGamePlayData().GetValue("weekly_quest_daily_shop_purchase"));
    }

    [Fact]
    public void An_equipment_offer_shows_and_grants_exactly_its_rolled_piece_and_counts_as_a_daily_purchase()
    {
        using var shop = new ShopFixture(hub =>
        {
            hub.GetCurrencyData().AddJewel(1000);
            Slot(hub, 12, 0, param: 5);
        });
        var cell = (CellDailyShopItem)shop.Screen.dailys[0];
        Assert.True(cell.cellItem!.GameObject.ActiveSelf);
        Assert.False(cell.iconImage!.GameObject.ActiveSelf);
        Assert.Equal("item_name_5", cell.nameText!.Value);
        var shown = (EquipmentItem)cell.cellItem.Data!;
        Assert.Equal((5, 4, 0), (shown.GetId(), shown.GetGrade(), shown.GetLevel()));
        // The player may already own such a piece, so the test compares counts before and after
        // instead of expecting exactly one.
        var before = shop.Hub.GetEquipmentData().GetItems().Count(p => p.GetId() == 5 && p.GetGrade() == 4);

        shop.Buy(cell);

        // The offer has no discount and costs 700 jewels, which leaves 300 of the 1000.
        Assert.Equal(300, shop.Balance(CurrencyType.Jewel));
        var piece = Assert.IsType<EquipmentItem>(Assert.Single(PopupRewards.Listed));
        Assert.Equal((5, 4, 0), (piece.GetId(), piece.GetGrade(), piece.GetLevel()));
        Assert.Equal(before + 1, shop.Hub.GetEquipmentData().GetItems().Count(p => p.GetId() == 5 && p.GetGrade() == 4));
        Assert.Equal("popup_reward_title_shop", ShopPurchaseTests.Title(shop));
        Assert.Equal(1, shop.Hub.GetGamePlayData().GetValue("weekly_quest_daily_shop_purchase"));
        Assert.True(cell.soldOut!.ActiveSelf);
    }

    [Fact]
    public void The_daily_reset_rolls_new_offers_and_gives_back_every_daily_limit_and_the_free_claims()
    {
        // Every slot and counter starts at a used value, so the zeros read later can only come
        // from the reset.
        using var shop = new ShopFixture(hub =>
        {
            var data = hub.GetShopData();
            for (var slot = 0; slot < 6; slot++)
            {
                data.MarkDailyItemPurchased(slot);
            }
            data.FreeJewelCount = 1;
            data.FreeGoldCount = 1;
            data.ScrollPurchaseCount = 5;
            data.EnergyPurchasedCount = 3;
            data.FirstDailyPackPurchaseCount = 3;
            data.SecondDailyPackPurchaseCount = 1;
            // Written here by its raw key and read below through GetAdRewardedCount("jewel_1"), so
            // both must agree on the prefix.
            hub.GetGamePlayData().SetValue("ad_rewarded_jewel_1", 5);
        });
        // Keeps the array itself, not its values: a new roll could by chance repeat the old
        // offers, but it must still put a new array in place.
        var rolled = shop.Hub.GetShopData().DailyShopItemIds;
        Assert.True(shop.Screen.dailys.All(c => ((CellDailyShopItem)c).soldOut!.ActiveSelf));

        // Midnight passes while the player waits on the shop tab.
        ServerClock.SetNow(StateSpec.Now + (14 * StateSpec.Hour));
        // Setting the clock does not roll anything by itself; the frames of these two seconds let
        // the game notice the new day.
        shop.Lobby.Seconds(2);
        var data = shop.Hub.GetShopData();
        Assert.NotSame(rolled, data.DailyShopItemIds);
        Assert.All(Enumerable.Range(0, 6), slot => Assert.False(data.IsDailyItemPurchased(slot)));
        Assert.Equal((0, 0, 0, 0, 0, 0, 0), (data.FreeJewelCount, data.FreeGoldCount, data.ScrollPurchaseCount, data.EnergyPurchasedCount,
            data.FirstDailyPackPurchaseCount, data.SecondDailyPackPurchaseCount, data.GetAdRewardedCount("jewel_1")));

        // Leaving the tab and coming back makes the cells draw the new data before their sold-out
        // marks are read.
        shop.Lobby.Select(LobbyScreenType.Battle);
        shop.Lobby.Select(LobbyScreenType.Shop);
        Assert.True(shop.Screen.dailys.All(c => !((CellDailyShopItem)c).soldOut!.ActiveSelf));
        Assert.True(shop.Cell("jewel_1").priceText!.GameObject.ActiveSelf);
    }
}
