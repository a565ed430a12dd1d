/*
 * Runs shop purchases with the client connected by HTTP to a game server started in the test, then
 * fetches the record back and compares it with the client's data. Open builds the shop and signs
 * in, Saved waits until the hub has no unsaved changes, and Fetch reads what the server holds;
 * Saved has to come before Fetch, or the record may lag behind. The server outlives each shop
 * session, which lets the restart test open a second session on the same stored player.
 */
using Quarnel.Engine.Platform;
using Quarnel.Engine.UI;
using Quarnel.Game.Core.Clock;
using Quarnel.Game.Net;
using Quarnel.Game.Net.Spec.Rows;
using Quarnel.Game.State;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.Tests.Net;
using Quarnel.Game.Tests.State;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Shop;
using Quarnel.Game.UI.Shop.Cells;
using Quarnel.Server;

namespace Quarnel.Game.Tests.Shop;

/// <summary>The shop against the real game server on loopback: what each purchase leaves in the stored record.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ShopServerTests : IDisposable
{
    /// <summary>
    /// Both sessions of the restart test sign in with this same pair, which is how the second one
    /// finds the first one's record.
    /// </summary>
    private const string AuthId = "install-shop";
    private const string Secret = "a-per-install-secret-of-the-shop-test";
    /// <summary>
    /// The currencies that every balance comparison covers; a change in one that is missing from
    /// this list would go unnoticed.
    /// </summary>
    private static readonly CurrencyType[] Currencies =
        [CurrencyType.Jewel, CurrencyType.Gold, CurrencyType.NormalScroll, CurrencyType.RareScroll, CurrencyType.EpicScroll, CurrencyType.Energy];

    /// <summary>
    /// Belongs to the test instance, so each test gets its own store, released in Dispose.
    /// </summary>
    private readonly RecordServer folder = new("shop");

    public void Dispose() => folder.Dispose();

    private Task<GameServer> Start() => folder.StartAsync();

    /// <summary>
    /// Signs in first, then returns the unpacked record that the fixture starts from, or null if
    /// the server returns none.
    /// </summary>
    private static UserData? SignIn(HubHarness h, GameServer server)
    {
        RecordServer.SignIn(h, server, AuthId, Secret);
        return Fetch(h);
    }

    /// <summary>The record the server holds now, unpacked.</summary>
    private static UserData? Fetch(HubHarness h)
    {
        var record = RecordServer.Fetch(h);
        record?.Unpack();
        return record;
    }

    /// <summary>
    /// Adds one product priced in normal scrolls and one priced in rare scrolls, so that those
    /// price types can be bought too. The real HTTP transport and the sign-in callback tie the
    /// fixture to the given server.
    /// </summary>
    private static ShopFixture Open(GameServer server, Action<UserDataManager>? prepare = null) =>
        new(prepare, spec => spec.Shop.AddRange(
        [
            new SpecShopRow { id = 90, key = "trade_normal_scroll", price_type = "normal_scroll", price_value = 30, reward_type_1 = "gold", reward_value_1 = 700 },
            new SpecShopRow { id = 91, key = "trade_rare_scroll", price_type = "rare_scroll", price_value = 20, reward_type_1 = "jewel", reward_value_1 = 40 },
        ]), new HttpRequestTransport(), h => SignIn(h, server));

    // Saves are spaced out; the record is on the server once none is waiting.
    private static void Saved(ShopFixture shop) =>
        Assert.True(shop.Lobby.Host.RunUntil(() => { shop.Lobby.State.WaitForRequests(); return !shop.Hub.IsDirty; }, 600));

    /// <summary>
    /// Builds a new dictionary each time, so a snapshot taken before a purchase keeps its numbers
    /// while the wallet changes.
    /// </summary>
    private static Dictionary<CurrencyType, int> Balances(CurrencyData wallet) => Currencies.ToDictionary(c => c, wallet.GetBalance);

    [Fact]
    public async Task Each_price_type_spends_exactly_its_price_grants_exactly_its_rewards_and_the_server_holds_the_result()
    {
        // Declared before the shop, so the shop is disposed first and the server is still running
        // while the client shuts down.
        await using var server = await Start();
        using (var shop = Open(server, hub =>
        {
            var wallet = hub.GetCurrencyData();
            wallet.AddJewel(2000);
            wallet.AddGold(10_000);
            wallet.AddNormalScroll(100);
            wallet.AddRareScroll(50);
            hub.GetShopData().NormalBoxKey = 1;
            hub.GetShopData().RareBoxKey = 1;
            var daily = hub.GetShopData();
            // Daily offers are rolled, so slot 0 is pinned to item 2 with no discount and not yet
            // bought; the gold step can then expect exactly 5000 gold for 10 scrolls.
            daily.DailyShopItemIds![0] = 2;
            daily.DailyShopItemDiscounts![0] = 0;
            daily.DailyShopItemPurchased![0] = false;
        }))
        {
            var hub = shop.Hub;
            var wallet = hub.GetCurrencyData();
            // The added rows have no card on the shop screen, so one is built for each, and frames
            // run before it is used.
            CellShopItem Trade(string key)
            {
                var cell = ShopCellLayout.Card<CellShopItem>(shop.Screen.Rect(), key);
                shop.Lobby.Frames();
                return cell;
            }
            var normalTrade = Trade("trade_normal_scroll");
            var rareTrade = Trade("trade_rare_scroll");

            // Each step names its price type, the cell to press, whether an advert must end, the
            // currency changes and the pieces gained. The order matters for jewel_1, whose first
            // claim of the day is free while the second needs the advert.
            var steps = new (string PriceType, CellShopItem Cell, bool Advert, (CurrencyType, int)[] Change, int Pieces)[]
            {
                ("jewel", shop.Cell("scroll_2"), false, [(CurrencyType.Jewel, -200), (CurrencyType.RareScroll, 5)], 0),
                ("gold", shop.Screen.dailys[0], false, [(CurrencyType.Gold, -5000), (CurrencyType.NormalScroll, 10)], 0),
                ("normal_scroll", normalTrade, false, [(CurrencyType.NormalScroll, -30), (CurrencyType.Gold, 700)], 0),
                ("rare_scroll", rareTrade, false, [(CurrencyType.RareScroll, -20), (CurrencyType.Jewel, 40)], 0),
                ("equipment_normal_key", shop.Cell("equipment_normal_3"), false, [], 1),
                ("equipment_rare_key", shop.Cell("equipment_rare_3"), false, [], 1),
                ("ad_rewarded (free first claim)", shop.Cell("jewel_1"), false, [(CurrencyType.Jewel, 30)], 0),
                ("ad_rewarded", shop.Cell("jewel_1"), true, [(CurrencyType.Jewel, 30)], 0),
                ("iap", shop.Cell("jewel_3"), false, [(CurrencyType.Jewel, 1300)], 0),
            };
            foreach (var (priceType, cell, advert, change, pieces) in steps)
            {
                // The label may carry a note after a space, so only its first word is compared:
                // "ad_rewarded (free first claim)" gives "ad_rewarded".
                Assert.Equal(priceType.Split(' ')[0], cell.data!.price_type);
                var before = Balances(wallet);
                var piecesBefore = hub.GetEquipmentData().GetItemCount();

                shop.Buy(cell);
                if (advert)
                {
                    shop.Ads.End(AdResult.Rewarded);
                }
                // The rewards popup marks the end of a purchase. The loop completes waiting
                // requests while frames run, and names the price type if the popup never opens.
                Assert.True(shop.Lobby.Host.RunUntil(() => { shop.Lobby.State.WaitForRequests(); return shop.Lobby.IsOpen(PopupType.Rewards); }, 120), priceType);

                // Every tracked currency gets an expected value, and one without a listed change
                // adds a sum of 0, so an unwanted change fails as well. In the first step jewels
                // go from 2000 to 1800 and rare scrolls from 50 to 55.
                var expected = Currencies.ToDictionary(c => c, c => before[c] + change.Where(x => x.Item1 == c).Sum(x => x.Item2));
                Assert.Equal(expected, Balances(wallet));
                Assert.Equal(piecesBefore + pieces, hub.GetEquipmentData().GetItemCount());
                // Costs are negative and filtered out, because the rewards popup lists only what
                // was gained.
                var gains = change.Where(x => x.Item2 > 0).Select(x => $"{x.Item1} {x.Item2}");
                Assert.Equal(gains, PopupRewards.Listed.OfType<CurrencyReward>().Select(r => $"{r.Type} {r.Amount}"));
                Assert.Equal(pieces, PopupRewards.Listed.OfType<EquipmentItem>().Count());
                shop.Lobby.Popups.Close(PopupType.Rewards);
            }

            // Short of jewels: refused with its toast, nothing changes.
            wallet.SpendJewel(wallet.GetBalance(CurrencyType.Jewel) - 10);
            var held = Balances(wallet);
            shop.Buy(shop.Cell("scroll_2"));
            Assert.Equal("not_enough_jewel", shop.Toast);
            Assert.Equal(held, Balances(wallet));
            // The jewels were spent directly on the wallet and the last purchase was refused, so a
            // save is requested explicitly to bring the record up to date.
            hub.RequestSave();

            Saved(shop);
            var stored = Fetch(shop.Lobby.State)!;
            Assert.Equal(Balances(wallet), Balances(stored._currencyData));
            // Packed entries hold a count each, so the counts are summed instead of counting the
            // entries.
            Assert.Equal(hub.GetEquipmentData().GetItemCount(), stored._equipmentData._packed.Sum(e => e.count));
            var shopData = stored._shopData;
            Assert.Equal((0, 0, 1, true), (shopData.NormalBoxKey, shopData.RareBoxKey, shopData.FreeJewelCount, shopData.IsPaid));
            Assert.True(shopData.IsDailyItemPurchased(0));
            // jewel_1 was claimed twice, but only the second claim used an advert; the first is in
            // FreeJewelCount.
            Assert.Equal(1, stored._gamePlayData.GetValue("ad_rewarded_jewel_1"));
            Assert.Equal(1, stored._gamePlayData.GetValue("bonus_claimed_jewel_3"));
        }
    }

    [Fact]
    public async Task The_daily_offers_and_what_was_bought_today_survive_a_restart_and_the_next_daily_reset_rolls_them_anew()
    {
        await using var server = await Start();
        int[] offers;
        using (var shop = Open(server, hub => hub.GetCurrencyData().AddJewel(5000)))
        {
            var data = shop.Hub.GetShopData();
            // Copied into an array of its own, so the offers can be compared after this session
            // has ended.
            offers = [.. data.DailyShopItemIds!];
            shop.Buy(shop.Cell("jewel_1"));
            shop.Lobby.Popups.Close(PopupType.Rewards);
            // The offers are rolled, so the slot is found by its price type. Only jewels were
            // handed out, so a slot priced in them is one the player can pay for.
            var jewelSlot = Enumerable.Range(0, 6).First(s => shop.Screen.dailys[s].data!.price_type == "jewel");
            shop.Buy(shop.Screen.dailys[jewelSlot]);
            shop.Lobby.Popups.Close(PopupType.Rewards);
            shop.Buy(shop.Cell("scroll_1"));
            // The session must not close before this, or the last purchases might never reach the
            // server.
            Saved(shop);
        }

        // No preparation is passed, so what this session shows comes from the stored record.
        using (var again = Open(server))
        {
            var data = again.Hub.GetShopData();
            Assert.Equal(offers, data.DailyShopItemIds);
            var bought = Enumerable.Range(0, 6).Where(data.IsDailyItemPurchased).ToArray();
            // One daily slot was bought before the restart, so exactly one may come back as
            // bought, and its card must show as sold out.
            Assert.Single(bought);
            Assert.True(((CellDailyShopItem)again.Screen.dailys[bought[0]]).soldOut!.ActiveSelf);
            Assert.Equal((1, 1), (data.FreeJewelCount, data.ScrollPurchaseCount));
            Assert.Equal("4/5 left today", again.Cell("scroll_1").nameText!.Value);
            // The second claim of the day needs an advert.
            again.Buy(again.Cell("jewel_1"));
            Assert.Single(again.Ads.Shown);
            // Closing the advert ends the claim without a reward, so the free count stays at 1
            // until the reset.
            again.Ads.End(AdResult.Closed);
            again.Lobby.Frames();

            // A full day forward passes a daily reset whatever the hour, and two seconds of lobby
            // time let the client act on it.
            ServerClock.SetNow(ServerClock.Now() + StateSpec.Day);
            again.Lobby.Seconds(2);
            // The same data object is read as before the reset, so the counters must be cleared in
            // place.
            Assert.Equal((0, 0), (data.FreeJewelCount, data.ScrollPurchaseCount));
            Assert.All(Enumerable.Range(0, 6), slot => Assert.False(data.IsDailyItemPurchased(slot)));
            Saved(again);
            var stored = Fetch(again.Lobby.State)!;
            // Compared after saving, this shows that the offers held by the client since the reset
            // are the ones the server stored.
            Assert.Equal(data.DailyShopItemIds, stored._shopData.DailyShopItemIds);
            Assert.Equal(0, stored._shopData.FreeJewelCount);
        }
    }
}
