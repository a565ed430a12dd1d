/*
 * Presses the cells of the shop screen and checks the effect on the wallet, the counters, the
 * rewards popup and the cell itself. Shop.Buy starts a purchase; an advert purchase stays open
 * until Ads.End reports a result, and frames then let the outcome arrive. Stored takes a text
 * snapshot of the data that a purchase may touch, which the refusal tests compare before and
 * after. Title and Listed read the rewards popup, so they are used after a grant. The expected
 * numbers come from the fixture's shop table and from the rows that a test adds to it.
 */
using System.Text.Json.Nodes;
using Quarnel.Engine.Platform;
using Quarnel.Game.Net.Spec.Rows;
using Quarnel.Game.State;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.State.Models;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Shop;
using Quarnel.Game.UI.Shop.Cells;

namespace Quarnel.Game.Tests.Shop;

/// <summary>The shop tab's cells: what each press pays, grants and shows, and what it refuses.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ShopPurchaseTests
{
    /// <summary>What a purchase may change: the currencies, the shop data, the inventory and the play counters.</summary>
    internal static string Stored(UserDataManager hub)
    {
        // Pack runs first so that the JSON reflects the current models, and Unpack follows at once
        // because the tests go on using the hub.
        hub.record!.Pack();
        var root = JsonNode.Parse(hub.record.ToJson())!;
        hub.record.Unpack();
        var parts = new[] { "_currencyData", "_shopData", "_equipmentData" }.Select(k => Node(root[k]).ToJsonString());
        // Counters are sorted by ordinal text, so two snapshots with the same values match
        // whatever order they were stored in.
        var counters = Node(root["_gamePlayData"])["_saveDatas"]!.AsArray()
            .Select(e => $"{e!["key"]}={e["value"]}").Order(StringComparer.Ordinal);
        return string.Join("\n", parts.Concat(counters));
    }

    // Sub-models are stored as JSON texts of their own.
    private static JsonNode Node(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue<string>(out var text) ? JsonNode.Parse(text)! : node!;

    /// <summary>
    /// Reads the title of the lobby's rewards popup, so a grant must have opened it first.
    /// </summary>
    internal static string Title(ShopFixture shop) => ((PopupRewards)shop.Lobby.Popups.GetPopup(PopupType.Rewards))._title!.Value;

    /// <summary>
    /// Turns each reward into a name and an amount. A piece of equipment counts as 1 and carries
    /// its id, grade and level in the name; an unknown type gives "?" and 0, which matches no
    /// expectation.
    /// </summary>
    private static (string, int)[] Listed() =>
        [.. PopupRewards.Listed.Select(r => r switch
        {
            CurrencyReward c => (c.Type.ToString(), c.Amount),
            EquipmentItem p => ($"piece {p.GetId()}/{p.GetGrade()}/{p.GetLevel()}", 1),
            KeyedReward k => (k.Key, k.Amount),
            _ => ("?", 0),
        })];

    [Fact]
    public void The_first_jewel_advert_claim_of_a_day_is_free_and_later_claims_each_need_a_rewarded_advert_up_to_the_limit()
    {
        using var shop = new ShopFixture();
        var cell = shop.Cell("jewel_1");
        // While the free claim is open the cell shows its plain price text; the layout with the
        // advert count takes over afterwards.
        Assert.True(cell.priceText!.GameObject.ActiveSelf);
        Assert.False(cell.priceLayout!.ActiveSelf);

        shop.Buy(cell);
        Assert.Equal(30, shop.Balance(CurrencyType.Jewel));
        Assert.Equal(1, shop.Hub.GetShopData().FreeJewelCount);
        Assert.Empty(shop.Ads.Shown);
        Assert.Equal([("Jewel", 30)], Listed());
        Assert.Equal("popup_reward_title_shop", Title(shop));
        shop.Lobby.Popups.Close(PopupType.Rewards);
        // The free claim has a counter of its own, so all 5 advert claims are still left.
        Assert.Equal("5/5", cell.priceTextWithIcon!.Value);
        Assert.True(cell.priceLayout.ActiveSelf);

        shop.Buy(cell);
        Assert.Equal(["shop_jewel_1"], shop.Ads.Shown);
        // The press only starts the advert. The balance stays at 30 until the advert ends as
        // rewarded, then rises to 60.
        Assert.Equal(30, shop.Balance(CurrencyType.Jewel));
        shop.Ads.End(AdResult.Rewarded);
        shop.Lobby.Frames();
        Assert.Equal(60, shop.Balance(CurrencyType.Jewel));
        Assert.Equal(1, shop.Hub.GetShopData().GetAdRewardedCount("jewel_1"));
        // A rewarded advert also moves the daily quest counter, which is separate from the
        // product's own count.
        Assert.Equal(1, shop.Hub.GetGamePlayData().GetValue("daily_quest_ad_watch"));
        Assert.Equal("4/5", cell.priceTextWithIcon.Value);
        Assert.False(cell.goRemained!.ActiveSelf);
        shop.Lobby.Popups.Close(PopupType.Rewards);

        // The counter is set behind the cell's back, so UpdateView has to be called for the cell
        // to show the used-up state.
        shop.Hub.GetGamePlayData().SetValue("ad_rewarded_jewel_1", 5);
        cell.UpdateView();
        Assert.Equal("0/5", cell.priceTextWithIcon.Value);
        Assert.True(cell.goRemained.ActiveSelf);
        shop.Buy(cell);
        Assert.Equal("not_enough_reward_count", shop.Toast);
        // Still one advert shown: the limit is checked before an advert starts, so the player does
        // not watch one for nothing.
        Assert.Single(shop.Ads.Shown);
        Assert.Equal(60, shop.Balance(CurrencyType.Jewel));
    }

    /// <summary>
    /// Both results withhold the reward, but each has its own toast: one for an advert closed
    /// early, one for an advert that failed.
    /// </summary>
    [Theory]
    [InlineData(AdResult.Closed, "ad_reward_failed")]
    [InlineData(AdResult.Failed, "ad_not_ready")]
    public void An_advert_that_ends_without_its_reward_grants_nothing_says_so_and_leaves_the_cell_usable(AdResult result, string toast)
    {
        // The day's free gold claim is marked as used, so the press leads to an advert instead of
        // an immediate grant.
        using var shop = new ShopFixture(hub => hub.GetShopData().FreeGoldCount = 1);
        var cell = shop.Cell("gold_1");
        var before = Stored(shop.Hub);

        shop.Buy(cell);
        shop.Ads.End(result);
        shop.Lobby.Frames();

        Assert.Equal(toast, shop.Toast);
        Assert.False(shop.Lobby.IsOpen(PopupType.Rewards));
        Assert.Equal(before, Stored(shop.Hub));
        // Makes an advert available again; a second one shown proves that the failed attempt did
        // not leave the cell locked.
        shop.Ads.Loaded = true;
        shop.Buy(cell);
        Assert.Equal(2, shop.Ads.Shown.Count);
    }

    [Fact]
    public void A_first_purchase_adds_the_bonus_to_a_single_currency_reward_once_and_a_product_of_price_type_iap_marks_the_player_paid()
    {
        using var shop = new ShopFixture();
        var cell = shop.Cell("jewel_2");
        Assert.True(cell.bonusTag!.ActiveSelf);
        Assert.Equal("+120", cell.bonusText!.Value);

        shop.Buy(cell);
        // 120 jewels plus the first-purchase bonus of 120 make 240. The second purchase adds only
        // 120, giving 360.
        Assert.Equal(240, shop.Balance(CurrencyType.Jewel));
        Assert.True(shop.Hub.GetShopData().IsPaid);
        Assert.Equal(1, shop.Hub.GetGamePlayData().GetValue("bonus_claimed_jewel_2"));
        Assert.False(cell.bonusTag.ActiveSelf);
        Assert.Equal([("Jewel", 240)], Listed());
        shop.Lobby.Popups.Close(PopupType.Rewards);

        shop.Buy(cell);
        Assert.Equal(360, shop.Balance(CurrencyType.Jewel));
    }

    [Fact]
    public void Only_a_product_with_one_reward_claims_its_bonus_and_only_a_currency_reward_grows_by_it()
    {
        // The pair has two rewards, so its bonus of 50 must be ignored: 10 jewels are granted, not
        // 60, and no claim is recorded. The key product has one reward, so its bonus is recorded
        // as claimed, yet one key is granted, not 6, because a key is not a currency reward.
        using var shop = new ShopFixture(tweak: spec => spec.Shop.AddRange(
        [
            new SpecShopRow { id = 90, key = "bonus_pair", price_type = "iap", bonus_value = 50, reward_type_1 = "jewel", reward_value_1 = 10, reward_type_2 = "gold", reward_value_2 = 10 },
            new SpecShopRow { id = 91, key = "bonus_key", price_type = "iap", bonus_value = 5, reward_type_1 = "equipment_normal_key", reward_value_1 = 1 },
        ]));
        var counters = shop.Hub.GetGamePlayData();

        // ProcessClaim is called directly because the claim rules under test need no cell on the
        // screen.
        Assert.True(CellShopItem.ProcessClaim("bonus_pair", false));
        Assert.Equal(10, shop.Balance(CurrencyType.Jewel));
        Assert.False(counters.HasKey("bonus_claimed_bonus_pair"));

        Assert.True(CellShopItem.ProcessClaim("bonus_key", false));
        Assert.Equal(1, shop.Hub.GetShopData().NormalBoxKey);
        Assert.Equal(1, counters.GetValue("bonus_claimed_bonus_key"));
    }

    [Fact]
    public void A_key_without_a_product_grants_nothing_and_says_so()
    {
        using var shop = new ShopFixture();
        var before = Stored(shop.Hub);
        // Both keys are unknown and both calls return false, but the toast differs: the call with
        // true reports a failed post claim, the one with false a failed purchase.
        Assert.False(CellShopItem.ProcessClaim("restore_key", true));
        Assert.Equal("failed_to_claim_post", shop.Toast);
        Assert.False(CellShopItem.ProcessClaim("no_such_product", false));
        Assert.Equal("cannot_purchase_item", shop.Toast);
        Assert.False(shop.Lobby.IsOpen(PopupType.Rewards));
        Assert.Equal(before, Stored(shop.Hub));
    }

    /// <summary>
    /// Each row holds a product key, a situation and the expected toast. The test below matches the
    /// situation by its exact text; a misspelt one would set nothing up except the jewels, and the
    /// purchase would no longer be refused for the intended reason.
    /// </summary>
    public static TheoryData<string, string, string> Refusals => new()
    {
        { "scroll_2", "broke", "not_enough_jewel" },
        { "scroll_1", "scrolls used up", "cannot_purchase_item" },
        { "equipment_normal_2", "inventory over the cap", "cannot_purchase_item" },
        { "scroll_2", "offline", "net_err" },
        { "daily_pack_1", "pack used up", "cannot_purchase_item" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_purchase_shows_its_toast_and_changes_nothing(string key, string situation, string toast)
    {
        using var shop = new ShopFixture(hub =>
        {
            var shopData = hub.GetShopData();
            // "broke" and "offline" have no case here: the first is handled by withholding the
            // jewels below, the second after the shop has opened.
            switch (situation)
            {
                case "scrolls used up":
                    shopData.ScrollPurchaseCount = 5;
                    break;
                case "inventory over the cap":
                    // The loop includes 200 and so adds 201 pieces, one over the cap; exactly 200
                    // would still be allowed. The ids cycle from 1 to 18.
                    for (var i = 0; i <= 200; i++)
                    {
                        hub.GetEquipmentData().AddItem(new EquipmentItem(1 + (i % 18), 1, 0));
                    }
                    break;
                case "pack used up":
                    shopData.FirstDailyPackPurchaseCount = 3;
                    break;
            }
            // Everyone but the broke player gets 1000 jewels, so a shortage cannot hide the
            // refusal that the row is about.
            if (situation != "broke")
            {
                hub.GetCurrencyData().AddJewel(1000);
            }
        });
        if (situation == "offline")
        {
            // The connection drops only after the fixture is built, so it is the purchase that
            // meets it and not the opening of the lobby.
            shop.Lobby.Reachability.Status = NetStatus.Offline;
        }
        var cell = shop.Cell(key);
        var before = Stored(shop.Hub);

        shop.Buy(cell);

        Assert.Equal(toast, shop.Toast);
        Assert.False(shop.Lobby.IsOpen(PopupType.Rewards));
        // Comparing the whole snapshot also catches a purchase that pays or counts before it is
        // refused.
        Assert.Equal(before, Stored(shop.Hub));
    }

    [Fact]
    public void The_scroll_offer_counts_down_its_daily_purchases_in_its_name()
    {
        using var shop = new ShopFixture(hub =>
        {
            hub.GetCurrencyData().AddJewel(500);
            hub.GetShopData().ScrollPurchaseCount = 3;
        });
        var cell = shop.Cell("scroll_1");
        // The name shows what is left: 5 a day minus 3 bought gives "2/5", and one more purchase
        // gives "1/5".
        Assert.Equal("2/5 left today", cell.nameText!.Value);
        shop.Buy(cell);
        Assert.Equal(450, shop.Balance(CurrencyType.Jewel));
        Assert.Equal(10, shop.Balance(CurrencyType.NormalScroll));
        Assert.Equal("1/5 left today", cell.nameText.Value);
    }

    [Fact]
    public void A_key_box_is_allowed_at_the_inventory_cap_spends_the_last_key_and_then_leaves_the_screen()
    {
        using var shop = new ShopFixture(hub =>
        {
            // Exactly 200 pieces puts the inventory at the cap but not over it, so one more box
            // may be opened, ending at 201.
            for (var i = 0; i < 200; i++)
            {
                hub.GetEquipmentData().AddItem(new EquipmentItem(1 + (i % 18), 1, 0));
            }
            hub.GetShopData().RareBoxKey = 1;
        });
        var cell = shop.Cell("equipment_rare_3");
        Assert.True(cell.GameObject.ActiveSelf);
        Assert.Equal("1/1", cell.priceTextWithIcon!.Value);

        shop.Buy(cell);

        Assert.Equal(0, shop.Hub.GetShopData().RareBoxKey);
        Assert.Equal(201, shop.Hub.GetEquipmentData().GetItemCount());
        Assert.Equal("popup_reward_title_equipment_gacha", Title(shop));
        Assert.Single(PopupRewards.Listed.OfType<EquipmentItem>());
        // The cell is shown only while a key is held, so spending the last one hides it.
        Assert.False(cell.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_daily_pack_counts_its_purchases_and_once_used_up_changes_its_button_and_shows_the_reset()
    {
        using var shop = new ShopFixture(hub =>
        {
            hub.GetCurrencyData().AddJewel(500);
            hub.GetShopData().FirstDailyPackPurchaseCount = 1;
        });
        var pack = (DailyShopItem)shop.Cell("daily_pack_1");
        Assert.Equal("2/3 left today", pack.purchaseCount!.Value);
        Assert.Equal(pack.buttonSprites[0], pack.buttonImage!.Sprite);
        // The gold amount depends on the player's chapter, so the expected value is calculated as
        // three times the current unit instead of being written out.
        Assert.Equal(["NormalScroll 20", $"Gold {3 * OfflineRewardData.GoldUnitForCurrentChapter()}"], pack.cells.Where(c => c.GameObject.ActiveSelf).Select(c => c.Data is CurrencyReward r ? $"{r.Type} {r.Amount}" : "?"));

        shop.Buy(pack);
        Assert.Equal("1/3 left today", pack.purchaseCount.Value);
        shop.Lobby.Popups.Close(PopupType.Rewards);
        shop.Buy(pack);

        // Two purchases at 100 jewels take 500 to 300, and twice 20 scrolls make 40. With the one
        // already counted, that reaches the limit of 3.
        Assert.Equal(300, shop.Balance(CurrencyType.Jewel));
        Assert.Equal(40, shop.Balance(CurrencyType.NormalScroll));
        Assert.Equal(3, shop.Hub.GetShopData().FirstDailyPackPurchaseCount);
        Assert.Equal(pack.buttonSprites[1], pack.buttonImage.Sprite);
        // Once the pack is used up, the reset countdown replaces the purchase count.
        Assert.False(pack.purchaseCount.GameObject.ActiveSelf);
        Assert.True(pack.goRemained!.ActiveSelf);
        Assert.StartsWith("Resets in ", pack.dayRemained!.Value);
    }
}
