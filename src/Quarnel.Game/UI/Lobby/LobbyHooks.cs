namespace Quarnel.Game.UI.Lobby;

/// <summary>
/// The lobby's refresh hooks that grants and the reward popup call: the lobby sets them when it is built and
/// clears them when it goes, so a grant outside the lobby refreshes nothing.
/// </summary>
public static class LobbyHooks
{
    /// <summary>Raised when the first piece of equipment ever is added; the bottom tabs re-evaluate their locks.</summary>
    public static event Action? OnLockStateChanged;

    public static Action? ShopAdRedDot { get; set; }
    public static Action? PostBox { get; set; }
    public static Action? AutoEquipRedDot { get; set; }
    public static Action? AutoUpgradeRedDot { get; set; }
    public static Action? EquipmentLevelUpRedDot { get; set; }
    public static Action? QuestRedDot { get; set; }

    public static void RaiseLockStateChanged() => OnLockStateChanged?.Invoke();

    public static void UpdateShopAdRedDot() => ShopAdRedDot?.Invoke();
    public static void UpdatePostBox() => PostBox?.Invoke();
    public static void UpdateAutoEquipRedDot() => AutoEquipRedDot?.Invoke();
    public static void UpdateAutoUpgradeRedDot() => AutoUpgradeRedDot?.Invoke();
    public static void UpdateEquipmentLevelUpRedDot() => EquipmentLevelUpRedDot?.Invoke();
    public static void UpdateQuestRedDot() => QuestRedDot?.Invoke();

    internal static void ResetStatics()
    {
        OnLockStateChanged = null;
        ShopAdRedDot = PostBox = AutoEquipRedDot = AutoUpgradeRedDot = EquipmentLevelUpRedDot = QuestRedDot = null;
    }
}
