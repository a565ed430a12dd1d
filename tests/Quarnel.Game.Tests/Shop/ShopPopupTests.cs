/*
 * Drives the popups through a whole purchase: a fixture prepares the player's data, Open shows the
 * popup, a press buys or claims, and the checks compare balances, stored counters, the rewards
 * list and what the popup shows. PopupManager, PopupRewards and the red dots are reached through
 * static members, so the class joins the shared collection and does not run in parallel with its
 * other tests. A rewards popup left by one purchase is closed before the next step, and claims
 * that need it run lobby frames before their results are read.
 */
using Quarnel.Game.Core.Clock;
using Quarnel.Game.Core.Events;
using Quarnel.Game.State;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.Tests.State;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Shop;
using Quarnel.Game.UI.Shop.Popups;

namespace Quarnel.Game.Tests.Shop;

/// <summary>The popups that sell outside the shop tab: the packages, the first-purchase bonus and energy.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ShopPopupTests
{
    /// <summary>
    /// Opens through the static manager, runs two frames, then fetches the popup from the lobby.
    /// The cast throws if the kind is bound to another popup class, so a wrong pairing fails here.
    /// </summary>
    private static T Open<T>(ShopFixture shop, PopupType kind) where T : Popup
    {
        PopupManager.Open(kind);
        shop.Lobby.Frames(2);
        return (T)shop.Lobby.Popups.GetPopup(kind);
    }

    [Fact]
    public void Buying_the_first_clear_package_lists_its_rewards_then_marks_it_claimed_and_closes_its_popup()
    {
        using var shop = new ShopFixture();
        var lobbyUpdates = 0;
        // Registered before the popup opens, so an update sent by merely opening it would also be
        // counted and break the expected total of one.
        GameEventManager.Register(GameEvent.UPDATE_LOBBY, (_, _) => lobbyUpdates++);
        var popup = Open<PopupFirstClearPackage>(shop, PopupType.FirstClearPack);
        // Unused cells are inactive and may hold no reward, so only the active ones are described.
        Assert.Equal(["Jewel 500", "random_equipment_grade_3 2", "NormalScroll 50", "Energy 30"],
            popup.cells.Where(c => c.GameObject.ActiveSelf).Select(c => Describe(c.Data)));
        // Starting at -1 tells three outcomes apart: -1 means the close event never came, 0 that
        // it came before the claim was stored, and 1 that the claim was already stored.
        var claimedWhenListed = -1d;
        PopupRewards.OnRewardClosed += () => claimedWhenListed = shop.Hub.GetGamePlayData().GetValueOrDefault("claimed_first_clear_pack", 0);
        var pieces = shop.Hub.GetEquipmentData().GetItemCount();

        shop.Buy(popup.cellShopItem!);

        Assert.Equal(1, shop.Hub.GetGamePlayData().GetValue("claimed_first_clear_pack"));
        Assert.False(shop.Lobby.IsOpen(PopupType.FirstClearPack));
        Assert.True(shop.Lobby.IsOpen(PopupType.Rewards));
        // The rewards list has its own order: the equipment entry, second on the package's popup,
        // comes last here.
        Assert.Equal(["Jewel 500", "NormalScroll 50", "Energy 30", "random_equipment_grade_3 2"], PopupRewards.Listed.Select(Describe));
        // The single entry "random_equipment_grade_3 2" must become two separate pieces in the
        // inventory.
        Assert.Equal(pieces + 2, shop.Hub.GetEquipmentData().GetItemCount());
        Assert.Equal(500, shop.Balance(CurrencyType.Jewel));
        Assert.Equal(1, lobbyUpdates);
        shop.Lobby.Popups.Close(PopupType.Rewards);
        Assert.Equal(1, claimedWhenListed);
    }

    /// <summary>
    /// Gives currency and keyed rewards one "name amount" form so lists compare as plain text; null
    /// or another reward type becomes "?", which matches no expected entry.
    /// </summary>
    private static string Describe(RewardItem? reward) => reward switch
    {
        CurrencyReward c => $"{c.Type} {c.Amount}",
        KeyedReward k => $"{k.Key} {k.Amount}",
        _ => "?",
    };

    /// <summary>
    /// Partial days are dropped: 2 * 24 + 23 is 71 hours, which shows 2 days, and 20 hours shows 0.
    /// Even at 0 the package still runs, so the buy button must stay hidden.
    /// </summary>
    [Theory]
    [InlineData((2 * 24) + 23, 2)]
    [InlineData(20, 0)]
    public void The_jewel_package_shows_the_whole_days_its_daily_jewels_still_run_instead_of_its_buy_button(int hoursLeft, int days)
    {
        using var shop = new ShopFixture(hub => hub.GetGamePlayData().SetValue("daily_jewel_end", StateSpec.Now + (hoursLeft * StateSpec.Hour)));
        var popup = Open<PopupJewelPackage>(shop, PopupType.JewelPack);
        Assert.True(popup.enabledText!.GameObject.ActiveSelf);
        Assert.Equal($"Active: {days} days left", popup.enabledText.Value);
        Assert.False(popup.buttonPurchase!.ActiveSelf);
        Assert.Equal(("300", "100"), (popup.amountText1!.Value, popup.amountText2!.Value));
    }

    [Fact]
    public void Buying_the_jewel_package_grants_its_jewels_starts_the_daily_jewels_and_hides_its_buy_button()
    {
        using var shop = new ShopFixture();
        var popup = Open<PopupJewelPackage>(shop, PopupType.JewelPack);
        // A fresh player has no running package; this pins the opposite state, so the checks after
        // the purchase prove a change.
        Assert.False(popup.enabledText!.GameObject.ActiveSelf);
        Assert.True(popup.buttonPurchase!.ActiveSelf);

        shop.Buy(popup.cellShopItem!);

        Assert.Equal(300, shop.Balance(CurrencyType.Jewel));
        // The end is 30 days after the test's start time, compared with a tolerance of 1000 clock
        // units instead of exactly.
        Assert.Equal(StateSpec.Now + (30 * StateSpec.Day), shop.Hub.GetGamePlayData().GetValue("daily_jewel_end"), 1e3);
        Assert.Equal(["Jewel 300"], PopupRewards.Listed.Select(Describe));
        // The popup was not reopened, so these checks prove that the purchase itself refreshes it.
        Assert.True(popup.enabledText.GameObject.ActiveSelf);
        Assert.Equal("Active: 30 days left", popup.enabledText.Value);
        Assert.False(popup.buttonPurchase.ActiveSelf);
    }

    [Fact]
    public void The_first_purchase_bonus_waits_for_a_paid_purchase_is_claimed_once_and_then_shows_as_claimed()
    {
        using var shop = new ShopFixture();
        var popup = Open<PopupPurchaseBonus>(shop, PopupType.PurchaseBonus);
        // The three flags are the popup's states, of which one is on at a time: purchase needed,
        // ready to claim, claimed.
        Assert.Equal((true, false, false), (popup.goNeedToPurchase!.ActiveSelf, popup.buttonClaim!.GameObject.ActiveSelf, popup.goClaimed!.ActiveSelf));
        shop.Lobby.Popups.Close(popup);

        shop.Buy(shop.Cell("jewel_2"));
        shop.Lobby.Popups.Close(PopupType.Rewards);
        Assert.True(Quarnel.Game.UI.Common.Widgets.RedDot.GetValue("lobby/first_purchase/claim"));
        // The returned popup is dropped and the checks below read the first one, which relies on
        // the lobby showing the same instance again.
        Open<PopupPurchaseBonus>(shop, PopupType.PurchaseBonus);
        Assert.Equal((false, true, false), (popup.goNeedToPurchase.ActiveSelf, popup.buttonClaim.GameObject.ActiveSelf, popup.goClaimed.ActiveSelf));
        // Jewels and pieces are compared by difference because the purchase of jewel_2 has already
        // changed the jewel balance.
        var jewels = shop.Balance(CurrencyType.Jewel);
        var pieces = shop.Hub.GetEquipmentData().GetItemCount();

        // Going through the button's own event also checks that the popup has connected its claim
        // handler.
        popup.buttonClaim.OnClick.Invoke();
        shop.Lobby.Frames();

        Assert.False(shop.Lobby.IsOpen(PopupType.PurchaseBonus));
        Assert.Equal(jewels + 300, shop.Balance(CurrencyType.Jewel));
        Assert.Equal((10, 3), (shop.Balance(CurrencyType.RareScroll), shop.Balance(CurrencyType.EpicScroll)));
        Assert.Equal(pieces + 1, shop.Hub.GetEquipmentData().GetItemCount());
        Assert.Equal(["Jewel 300", "RareScroll 10", "EpicScroll 3", "random_equipment_grade_4 1"], PopupRewards.Listed.Select(Describe));
        Assert.Equal("popup_reward_title_default", ShopPurchaseTests.Title(shop));
        Assert.False(Quarnel.Game.UI.Common.Widgets.RedDot.GetValue("lobby/first_purchase/claim"));
        shop.Lobby.Popups.Close(PopupType.Rewards);

        Open<PopupPurchaseBonus>(shop, PopupType.PurchaseBonus);
        Assert.Equal((false, false, true), (popup.goNeedToPurchase.ActiveSelf, popup.buttonClaim.GameObject.ActiveSelf, popup.goClaimed.ActiveSelf));
        // The button is hidden by now, so the handler is called directly to prove that it refuses
        // a second claim by itself.
        popup.OnClickClaim();
        Assert.Equal("cannot_claim_attendance_twice", shop.Toast);
        Assert.Equal(jewels + 300, shop.Balance(CurrencyType.Jewel));
    }

    [Fact]
    public void The_energy_popup_counts_each_jewel_refill_once_shows_the_reset_when_they_are_used_up_and_hides_it_after_the_reset()
    {
        // A limit of 2 refills keeps the test short, and 1000 jewels rule out a shortage as the
        // cause of the later refusal.
        using var shop = new ShopFixture(hub => hub.GetCurrencyData().AddJewel(1000), spec => spec.Options["SHOP_ENERGY_MAX"] = ("int", "2"));
        var energy = shop.Balance(CurrencyType.Energy);
        var popup = Open<PopupEnergy>(shop, PopupType.Energy);
        Assert.False(popup.dayRoot!.ActiveSelf);
        shop.Lobby.Popups.Close(popup);
        // Each opening sets the handler anew; a purchase still counts once.
        popup = Open<PopupEnergy>(shop, PopupType.Energy);

        shop.Buy(popup.jewel!);
        Assert.Equal(1, shop.Hub.GetShopData().EnergyPurchasedCount);
        Assert.False(popup.dayRoot!.ActiveSelf);
        shop.Lobby.Popups.Close(PopupType.Rewards);
        shop.Buy(popup.jewel!);
        shop.Lobby.Popups.Close(PopupType.Rewards);

        Assert.Equal(2, shop.Hub.GetShopData().EnergyPurchasedCount);
        // Two refills of 30 energy make 60, and at 60 jewels each they take 1000 down to 880. A
        // handler left over from the first opening would count or grant more.
        Assert.Equal(energy + 60, shop.Balance(CurrencyType.Energy));
        Assert.Equal(880, shop.Balance(CurrencyType.Jewel));
        Assert.True(popup.dayRoot.ActiveSelf);
        Assert.StartsWith("Resets in ", popup.dayRemained!.Value);
        // 880 jewels would pay for a third refill, so the refusal comes from the limit of 2.
        shop.Buy(popup.jewel!);
        Assert.Equal("cannot_purchase_item", shop.Toast);
        Assert.Equal(880, shop.Balance(CurrencyType.Jewel));

        shop.Lobby.Popups.Close(popup);
        // Moving the clock 14 hours on passes the daily reset; the lobby then runs for two seconds
        // so that it can notice before the popup opens again.
        ServerClock.SetNow(StateSpec.Now + (14 * StateSpec.Hour));
        shop.Lobby.Seconds(2);
        popup = Open<PopupEnergy>(shop, PopupType.Energy);
        Assert.False(popup.dayRoot!.ActiveSelf);
    }

    [Fact]
    public void The_energy_popup_sells_its_advert_offer_within_the_offer_s_own_daily_limit()
    {
        using var shop = new ShopFixture(hub => hub.GetGamePlayData().SetValue("ad_rewarded_energy_1", 2));
        var energy = shop.Balance(CurrencyType.Energy);
        var popup = Open<PopupEnergy>(shop, PopupType.Energy);
        // The text shows claims left over the limit: 2 of 3 adverts are already used, which leaves
        // "1/3".
        Assert.Equal("1/3", popup.ad!.priceTextWithIcon!.Value);

        shop.Buy(popup.ad);
        // The grant hangs on the advert's result, so the advert has to end as rewarded before the
        // balance is read.
        shop.Ads.End(Engine.Platform.AdResult.Rewarded);
        shop.Lobby.Frames();

        Assert.Equal(energy + 10, shop.Balance(CurrencyType.Energy));
        Assert.Equal("0/3", popup.ad.priceTextWithIcon.Value);
        Assert.True(popup.ad.goRemained!.ActiveSelf);
        // Adverts have a counter of their own; a claim must not use up one of the day's jewel
        // refills.
        Assert.Equal(0, shop.Hub.GetShopData().EnergyPurchasedCount);
    }
}
