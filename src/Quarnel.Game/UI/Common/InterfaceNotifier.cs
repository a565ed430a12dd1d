using Quarnel.Game.State.Notices;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Lobby;
using Quarnel.Game.UI.Progression.Pass;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.UI.Common;

/// <summary>
/// Shows the player state's notices: toasts on the toast strip, rewards in the reward popup, and changes through
/// the refresh hooks of the screens that are alive. Every scene with a popup layer installs it.
/// </summary>
public sealed class InterfaceNotifier : IStateNotifier
{
    public static readonly InterfaceNotifier Instance = new();

    private InterfaceNotifier()
    {
    }

    public static void Wire() => StateNotifier.Install(Instance);

    public void Toast(string key) => AlertUI.Show(key);

    public void ListReward(RewardItem reward) => PopupRewards.AddReward(reward);

    public void ShowRewards(string titleKey)
    {
        PopupRewards.SetKey(titleKey);
        PopupRewards.OpenRewards();
    }

    public void LockStateChanged() => LobbyBottom.OnLockStateChanged?.Invoke();

    public void PassChanged() => PopupJewelPass.RaiseUpdatePass();

    public void BoxKeysChanged()
    {
        ShopScreen.RaiseUpdateShop();
        Lobby.Lobby.UpdateShopAdRedDot();
    }

    public void DailyJewelStarted() => PopupRewards.OnRewardClosed += Lobby.Lobby.UpdatePostBox;
}
