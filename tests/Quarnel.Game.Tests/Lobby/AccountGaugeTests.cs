/*
 * Checks how the lobby's account gauge and the reward popup share out experience, from the moment
 * it is added until the bar stands at its new width. Each test builds its own LobbyHarness, whose
 * prepare callback edits the player's state before the lobby opens, then moves time with Seconds
 * and reads the bar through Ratio. The static OnTweening flag tells whether a gauge movement is
 * waiting or running. The order matters after a battle: reserve rewards, open the lobby, close the
 * popup, and only then let time pass for the bar to fill.
 */
using Quarnel.Game.Core.Events;
using Quarnel.Game.State;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.UI.Common.Currency;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Lobby;
using Quarnel.Game.UI.Progression;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.Tests.Lobby;

/// <summary>The account gauge in the lobby's header (levels need 100 × level experience in the small specification).</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class AccountGaugeTests
{
    private static ExpProgressUI Gauge(LobbyHarness lobby) => lobby.Host.Loop.FindComponent<ExpProgressUI>()!;

    /// <summary>
    /// Measures what the player sees, not the stored experience: the width of the fill over the
    /// width of its background, so 0 is empty and 1 is full.
    /// </summary>
    private static float Ratio(LobbyHarness lobby)
    {
        var gauge = Gauge(lobby);
        return gauge._gauge!.SizeDelta.X / gauge._gaugeBg!.Size.X;
    }

    [Fact]
    public void Without_a_battle_the_gauge_is_set_at_once_and_a_pending_level_up_still_shows_its_rewards()
    {
        using var lobby = new LobbyHarness(prepare: hub => hub.GetCurrencyData().AddExp(40));
        Assert.Equal(0.4f, Ratio(lobby), 3);
        Assert.False(ExpProgressUI.OnTweening);
        Assert.False(PopupManager.IsAnyPopupOpened());

        // 350 experience pays 100 for level 1 and 200 for level 2, which leaves 50 at level 3.
        using var pending = new LobbyHarness(prepare: hub => hub.GetCurrencyData().AddExp(350));
        Assert.Equal(3, pending.Hub.GetProfileData().Level);
        Assert.True(pending.IsOpen(PopupType.Rewards));
        var title = ((PopupRewards)pending.Popups.GetPopup(PopupType.Rewards))._title!.Value;
        Assert.Equal("popup_reward_title_level_up", title);
        Assert.Equal("3", Gauge(pending)._levelText!.Value);
    }

    [Fact]
    public void The_reward_popup_closes_to_a_held_press_of_its_button_which_keeps_its_size()
    {
        using var lobby = new LobbyHarness(prepare: hub => hub.GetCurrencyData().AddExp(350));
        Assert.True(lobby.IsOpen(PopupType.Rewards));
        var ok = ((PopupRewards)lobby.Popups.GetPopup(PopupType.Rewards))._buttonClose!;
        // The button scales in after the cells; a press held as a finger does, once it is up, closes the popup.
        lobby.Seconds(1.5);
        Assert.Equal(1f, ok.Transform.LocalScale.X, 3);
        lobby.Hold(ok, 0.3);
        Assert.Equal(1f, ok.Transform.LocalScale.X, 3);
        Assert.False(lobby.IsOpen(PopupType.Rewards));
    }

    [Fact]
    public void After_a_battle_the_lobby_grants_the_result_shows_it_and_moves_the_gauge_only_once_the_popup_has_been_seen()
    {
        var flyIns = new List<CurrencyType>();
        using var lobby = new LobbyHarness(open: false, prepare: hub => hub.GetCurrencyData().AddExp(20));
        // Rewards are reserved before Open because the lobby grants them while it opens. The gold
        // is in the balance at once, but the bar still shows the old 20 of 100.
        global::Quarnel.Game.UI.Lobby.Lobby.AddReservedRewards(new CurrencyReward(CurrencyType.Exp, 230));
        global::Quarnel.Game.UI.Lobby.Lobby.AddReservedRewards(new CurrencyReward(CurrencyType.Gold, 700));
        lobby.Open();
        GameEventManager.Register(GameEvent.SPAWN_CURRENCY_FX, (_, args) => flyIns.Add((CurrencyType)args![0]!));
        Assert.Equal(700, lobby.Hub.GetCurrencyData().GetGold());
        Assert.True(lobby.IsOpen(PopupType.Rewards));
        Assert.Equal(0.2f, Ratio(lobby), 3);
        // However long the popup stays open the bar keeps its old width, while OnTweening already
        // reports the movement as pending.
        lobby.Seconds(3);
        Assert.True(ExpProgressUI.OnTweening);
        Assert.Equal(0.2f, Ratio(lobby), 3);

        var coins = lobby.Host.Loop.Pools[CurrencyTween.PoolName];
        lobby.Popups.Close(PopupType.Rewards);
        Assert.Equal([CurrencyType.Exp, CurrencyType.Gold], flyIns);
        Assert.True(coins.CountActive > 0);
        lobby.Seconds(0.9);
        Assert.Equal(0.2f, Ratio(lobby), 3);
        // One second after the popup the gauge fills for half a second, then the level is gained.
        lobby.Seconds(0.8);
        // 20 + 230 = 250 experience; level 1 takes 100, so 150 remain at level 2. The bar stands
        // at 0 while the level-up popup is open, and only after that closes does it move to 150 /
        // 200 = 0.75.
        Assert.Equal(2, lobby.Hub.GetProfileData().Level);
        Assert.Equal(150, lobby.Hub.GetCurrencyData().GetExp());
        Assert.True(lobby.IsOpen(PopupType.Rewards));
        Assert.Equal(0f, Ratio(lobby), 3);

        lobby.Popups.Close(PopupType.Rewards);
        lobby.Seconds(2);
        Assert.Equal(0.75f, Ratio(lobby), 3);
        Assert.False(ExpProgressUI.OnTweening);
        Assert.Empty(ReservedRewards.Pending);
    }

    [Fact]
    public void A_gauge_that_no_reward_popup_comes_for_gives_up_waiting_so_battles_can_start()
    {
        using var lobby = new LobbyHarness();
        // Setting the flag by hand makes the added experience count as a gain to animate, although
        // no popup will close to release it. The wait still holds after 9 seconds and has ended by
        // 12, with the bar at 50 / 100.
        ExpProgressUI.gaugeInitialised = true;
        lobby.Hub.AddExp(50);
        Assert.True(ExpProgressUI.OnTweening);
        lobby.Seconds(9);
        Assert.True(ExpProgressUI.OnTweening);
        lobby.Seconds(3);
        Assert.False(ExpProgressUI.OnTweening);
        Assert.Equal(0.5f, Ratio(lobby), 3);
    }

    [Fact]
    public void Several_levels_at_once_come_in_one_popup_and_level_one_hundred_stays_full()
    {
        // The sum pays for levels 1, 2 and 3 and leaves 10 at level 4. Three gained levels give 30
        // jewels in one merged entry, so 10 for each level.
        using var lobby = new LobbyHarness(prepare: hub => hub.GetCurrencyData().AddExp(100 + 200 + 300 + 10));
        Assert.Equal(4, lobby.Hub.GetProfileData().Level);
        Assert.Equal(30, PopupRewards.rewardCurrencies.Find(r => r.Type == CurrencyType.Jewel)!.Amount);

        using var top = new LobbyHarness(prepare: hub =>
        {
            // Level 100 would need 10000 experience, so 20000 would be enough to pass it. The
            // level stays, the bar reads full and no reward popup opens.
            hub.GetProfileData().Level = 100;
            hub.GetCurrencyData().AddExp(20000);
        });
        Assert.Equal(100, top.Hub.GetProfileData().Level);
        Assert.Equal(1f, Ratio(top), 3);
        Assert.False(top.IsOpen(PopupType.Rewards));
    }
}
