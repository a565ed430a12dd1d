using Quarnel.Game.State.Equipment;
using Quarnel.Game.State.Rewards;

namespace Quarnel.Game.UI.Shop;

/// <summary>
/// The reward popup: whatever one action granted is added here, then shown as item cells; closing it starts the
/// currency fly-in and refreshes what rewards can change.
/// </summary>
public sealed class PopupRewards
{
    public const string DefaultTitle = "popup_reward_title_default";

    public static readonly List<CurrencyReward> rewardCurrencies = [];
    public static readonly List<EquipmentItem> rewardEquipments = [];
    public static readonly List<KeyedReward> rewardKeyed = [];
    public static string titleKey = "";

    private static readonly List<Action> closedCallbacks = [];

    /// <summary>Runs once after the next close, then is cleared; several callers may add to it.</summary>
    public static event Action OnRewardClosed
    {
        add => closedCallbacks.Add(value);
        remove => closedCallbacks.Remove(value);
    }

    /// <summary>Collects a granted reward for the next showing; currency amounts of one type merge.</summary>
    public static void AddReward(RewardItem? reward)
    {
        switch (reward)
        {
            case CurrencyReward currency:
                if (currency.Amount == 0)
                {
                    return;
                }
                var listed = rewardCurrencies.Find(r => r.Type == currency.Type);
                if (listed != null)
                {
                    listed.AddAmount(currency.Amount);
                }
                else
                {
                    rewardCurrencies.Add(currency);
                }
                break;
            case EquipmentItem piece:
                rewardEquipments.Add(piece);
                break;
            case KeyedReward keyed:
                rewardKeyed.Add(keyed);
                break;
        }
    }

    public static void SetKey(string key) => titleKey = key;

    /// <summary>Opens the popup with what was collected.</summary>
    public static void OpenRewards()
    {
    }

    /// <summary>Every listed reward in showing order: currencies, then pieces, then keyed grants.</summary>
    public static IEnumerable<RewardItem> Listed =>
        rewardCurrencies.Cast<RewardItem>().Concat(rewardEquipments).Concat(rewardKeyed);

    internal static void RunClosedCallbacks()
    {
        var callbacks = closedCallbacks.ToArray();
        closedCallbacks.Clear();
        foreach (var callback in callbacks)
        {
            callback();
        }
    }

    internal static void ResetStatics()
    {
        rewardCurrencies.Clear();
        rewardEquipments.Clear();
        rewardKeyed.Clear();
        titleKey = "";
        closedCallbacks.Clear();
    }
}
