/*
 * Exercises the season pass popup: which cells can be claimed on each track, what a claim pays,
 * how buying a paid track opens it, and what reaches the saved record. Open builds a lobby at
 * account level 5 with both paid products in the shop, and Pass opens the popup. Look and Looks
 * reduce cells to a word each, so a whole track is compared as one array. Cell indexes start at 0,
 * while the saved reward lists number the levels from 1.
 */
using Quarnel.Engine.Platform;
using Quarnel.Game.Net.Spec.Rows;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.Tests.Lobby;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Progression.Pass;

namespace Quarnel.Game.Tests.Progression;

/// <summary>
/// The season pass over the small specification: levels at account levels 1, 2, 5, 6 and 8, the free track
/// 100 × n gold, the premium track 2,000 jewels and the super track 3,000; the two paid tracks are products of
/// the shop. The player is at account level 5.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class SeasonPassTests
{
    /// <summary>
    /// Account level 5 reaches the first three of the levels 1, 2, 5, 6 and 8, so each unlocked
    /// track starts with three claimable cells and two waiting ones.
    /// </summary>
    private static LobbyHarness Open() =>
        ProgressionLobby.Open(spec =>
        {
            spec.Shop.Add(new SpecShopRow { id = 40, key = PopupJewelPass.PremiumProduct, price_type = "iap", reward_type_1 = "pass_premium", reward_value_1 = 1 });
            spec.Shop.Add(new SpecShopRow { id = 41, key = PopupJewelPass.SuperPremiumProduct, price_type = "iap", reward_type_1 = "pass_super_premium", reward_value_1 = 1 });
        }, hub => hub.GetProfileData().Level = 5);

    private static PopupJewelPass Pass(LobbyHarness lobby)
    {
        lobby.Popups.OpenPopup(PopupType.JewelPass);
        lobby.Frames(20);
        return (PopupJewelPass)lobby.Popups.GetPopup(PopupType.JewelPass);
    }

    /// <summary>
    /// The order of the tests decides: a claimed mark wins over a lock, and a lock over the red
    /// dot. "waiting" means that none of the three is shown.
    /// </summary>
    private static string Look(PassCell cell) =>
        cell.checker!.ActiveSelf ? "claimed" : cell.locker!.ActiveSelf ? "locked" : cell.redDot!.ActiveSelf ? "ready" : "waiting";

    private static string[] Looks(PassColumn column) => [.. column.cells.Select(Look)];

    [Fact]
    public void The_free_track_claims_the_levels_reached_and_a_paid_track_refuses_until_its_product_is_bought()
    {
        using var lobby = Open();
        var pass = Pass(lobby);
        Assert.Equal(["ready", "ready", "ready", "waiting", "waiting"], Looks(pass.free!));
        Assert.Equal(["locked", "locked", "locked", "locked", "locked"], Looks(pass.premium!));
        Assert.Equal(5, pass.free!.markers.Count);
        Assert.Empty(pass.premium!.markers);
        // Three levels are reached, so the offset is -(220 × 3) - 50 = -710.
        Assert.Equal(-(220f * 3) - 50, pass.free.bgRect!.OffsetMin.Y);
        Assert.Equal("battle_pass_level_text", pass.playerLevelText!.Value);

        var wallet = lobby.Hub.GetCurrencyData();
        var gold = wallet.GetGold();
        lobby.Tap(pass.free.cells[0].cellItem!);
        Assert.Equal(gold + 100, wallet.GetGold());
        Assert.Equal(["Gold 100"], ProgressionLobby.Listed());
        ProgressionLobby.CloseRewards(lobby);
        Assert.Equal(["claimed", "ready", "ready", "waiting", "waiting"], Looks(pass.free));
        // A claimed level and one above the account level give nothing.
        pass.free.cells[0].OnClickClaim();
        // Index 3 is the level that needs account level 6, one above the player's 5.
        pass.free.cells[3].OnClickClaim();
        Assert.Equal("battle_pass_alert_not_unlocked", lobby.Toast);
        Assert.Equal(gold + 100, wallet.GetGold());
        Assert.False(lobby.IsOpen(PopupType.Rewards));

        var jewel = wallet.GetJewel();
        // The account level would allow this cell, so the missing purchase alone refuses it. Each
        // paid track names its own product in the toast.
        pass.premium.cells[0].OnClickClaim();
        Assert.Equal("pass_need_purchase_premium", lobby.Toast);
        pass.premium2!.cells[0].OnClickClaim();
        Assert.Equal("pass_need_purchase_super_premium", lobby.Toast);
        Assert.Equal(jewel, wallet.GetJewel());
        Assert.True(pass.buttonPurchasePremium!.GameObject.ActiveSelf);
        Assert.False(pass.textPurchasePremium!.GameObject.ActiveSelf);

        // Buying the premium product swaps the purchase button for the purchased text and opens
        // that track at the levels already reached. The super track stays locked, as the two are
        // sold separately.
        lobby.Tap(pass.buttonPurchasePremium.buttonPurchase!);
        ProgressionLobby.CloseRewards(lobby);
        Assert.True(lobby.Hub.GetBattlePassData().IsPremium());
        Assert.False(pass.buttonPurchasePremium.GameObject.ActiveSelf);
        Assert.True(pass.textPurchasePremium.GameObject.ActiveSelf);
        Assert.Equal(["ready", "ready", "ready", "waiting", "waiting"], Looks(pass.premium));
        Assert.Equal(["locked", "locked", "locked", "locked", "locked"], Looks(pass.premium2));
        pass.premium.cells[2].OnClickClaim();
        Assert.Equal(jewel + 2000, wallet.GetJewel());
        Assert.Equal(["Jewel 2000"], ProgressionLobby.Listed());
        ProgressionLobby.CloseRewards(lobby);
        // A second claim of the same cell must leave the jewels where the first one put them.
        pass.premium.cells[2].OnClickClaim();
        Assert.Equal(jewel + 2000, wallet.GetJewel());

        lobby.Popups.Close(PopupType.JewelPass);
        Assert.False(PopupJewelPass.rewarded);
        lobby.State.Settle();
        var saved = Game.State.UserData.Parse(lobby.State.Server.SavedRecords[^1]);
        saved.Unpack();
        Assert.Equal([1], saved._battlePassData.FreeRewarded);
        // The premium claim was on index 2, stored as level 3; the free claim on index 0 is stored
        // as 1.
        Assert.Equal([3], saved._battlePassData.PremiumRewarded);
        Assert.Equal(1, saved._battlePassData.Premium);
    }

    [Fact]
    public void Reopening_after_a_level_up_reuses_the_cells_and_without_a_connection_nothing_is_claimed()
    {
        using var lobby = Open();
        var pass = Pass(lobby);
        // Kept to prove that reopening updates this same cell object. The count of 5 below also
        // shows that no second set of cells was added.
        var first = pass.free!.cells[3];
        lobby.Popups.Close(PopupType.JewelPass);
        lobby.Hub.GetProfileData().Level = 6;
        pass = Pass(lobby);
        Assert.Same(first, pass.free!.cells[3]);
        Assert.Equal(5, pass.free.cells.Count);
        Assert.Equal("ready", Look(first));
        // The cell is ready and its level reached, so only the unverified connection can refuse
        // the claim, and no reward may be recorded.
        lobby.Reachability.Status = NetStatus.PendingVerification;
        first.OnClickClaim();
        Assert.Equal("net_err", lobby.Toast);
        Assert.Empty(lobby.Hub.GetBattlePassData().FreeRewarded);
    }
}
