/*
 * Proves that loading either scene installs the notifier through which the player state reaches
 * the UI. Each test clears the notifier after building its harness and only then loads the scene,
 * so a notifier left from earlier cannot make it pass. AssertShown holds the checks common to both
 * scenes, and the lobby test adds the notices only the lobby handles.
 */
using Quarnel.Game.Scenes;
using Quarnel.Game.State;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.State.Notices;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.Tests.Battle;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Lobby;

namespace Quarnel.Game.Tests.Lobby;

/// <summary>The lobby and the battle each wire the player state's notices, so a refusal or a reward never shows nothing.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class StateNoticeWiringTests
{
    /// <summary>
    /// Tries a refusal first, then a reward. The spend asks for more gold than the player has, so
    /// its callback must not run and a toast must appear. ListReward only collects; ShowRewards
    /// opens the popup. The caller passes its own way to run a frame, as the two harnesses share no
    /// base type.
    /// </summary>
    private static void AssertShown(UserDataManager hub, Action frame)
    {
        Assert.Same(InterfaceNotifier.Instance, StateNotifier.Current);
        hub.SpendGold(1_000_000, () => Assert.Fail("spent gold the player does not have"));
        frame();
        Assert.Equal("not_enough_gold", AlertUI.Instance.CurrentText);
        StateNotifier.Current.ListReward(new CurrencyReward(CurrencyType.Gold, 5));
        StateNotifier.Current.ShowRewards("popup_reward_title_default");
        frame();
        Assert.True(PopupManager.Instance.IsPopupOpened(PopupType.Rewards));
    }

    [Fact]
    public void The_lobby_wires_toasts_rewards_and_the_lock_change_of_the_first_piece()
    {
        using var lobby = new LobbyHarness(open: false, prepare: hub => hub.GetGamePlayData().SetValue(BottomTab.TutorialCounter(LobbyScreenType.Equipment), 1));
        StateNotifier.Reset();
        lobby.Open();
        AssertShown(lobby.Hub, () => lobby.Frames());
        lobby.Hub.AddEquipment(new EquipmentItem(1, 1, 0));
        // Checked without running a frame: the notice changes the lock within AddEquipment.
        Assert.False(lobby.Bottom._bottomTabs[(int)LobbyScreenType.Equipment].IsLocked());
        Assert.False(lobby.Bottom._bottomTabs[(int)LobbyScreenType.Equipment].locker!.ActiveSelf);

        // The daily jewel's first jewels come by post: the post box badge asks once the rewards have been seen.
        lobby.State.Settle();
        var checks = lobby.State.Server.Paths.Count(p => p == "post/check");
        RewardItem.Create("daily_jewel", 30).Grant("shop");
        lobby.Frames();
        // The rewards popup from AssertShown is still open, so the check has to wait until it is
        // closed.
        Assert.Equal(checks, lobby.State.Server.Paths.Count(p => p == "post/check"));
        lobby.Popups.Close(PopupType.Rewards);
        lobby.State.Settle();
        Assert.Equal(checks + 1, lobby.State.Server.Paths.Count(p => p == "post/check"));
    }

    [Fact]
    public void The_battle_wires_toasts_and_rewards()
    {
        using var battle = new BattleHarness();
        StateNotifier.Reset();
        battle.Host.LoadScene(GameScene.Name);
        battle.Frames();
        AssertShown(battle.Hub, () => battle.Frames());
    }
}
