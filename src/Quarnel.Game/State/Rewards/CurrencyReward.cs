/*
 * Carries an amount of one currency from RewardItem.Create to the player's record. Amounts may be
 * merged with AddAmount until Grant hands the total to UserDataManager, choosing the hub method by
 * currency type. Gold and jewels are also added to a quest tally first. Grant does not clear the
 * amount, so each call hands it out again.
 */
using Quarnel.Game.Core;

namespace Quarnel.Game.State.Rewards;

/// <summary>An amount of one currency.</summary>
public sealed class CurrencyReward : RewardItem
{
    private readonly CurrencyType currencyType;
    private int amount;

    public CurrencyReward(CurrencyType type, int amount)
    {
        currencyType = type;
        this.amount = amount;
    }

    public CurrencyType Type => currencyType;

    public int Amount => amount;

    /// <summary>Merges another amount of the same currency before the grant.</summary>
    public void AddAmount(int n) => amount += n;

    public override void Grant(string source)
    {
        // Tested before the tally and the hub are touched, so a refused amount changes neither; 0
        // passes and goes through the switch.
        if (amount < 0)
        {
            GameLog.Warn($"ignored a negative grant of {amount} {currencyType}");
            return;
        }
        var hub = UserDataManager.Instance;
        switch (currencyType)
        {
            case CurrencyType.Gold:
                // The quest tally counts what was handed out, even when a ceiling refuses it.
                hub.GetGamePlayData().AddValue("permanent_quest_gold_accumulated_acquisition", amount);
                hub.AddGold(amount);
                break;
            case CurrencyType.Jewel:
                hub.GetGamePlayData().AddValue("permanent_quest_jewel_accumulated_acquisition", amount);
                // The source matters only here, as the other currencies are added without it.
                hub.AddJewel(source, amount);
                break;
            case CurrencyType.Energy:
                hub.AddEnergy(amount);
                break;
            case CurrencyType.Exp:
                hub.AddExp(amount);
                break;
            case CurrencyType.NormalScroll:
                hub.AddNormalScroll(amount);
                break;
            case CurrencyType.RareScroll:
                hub.AddRareScroll(amount);
                break;
            case CurrencyType.EpicScroll:
                hub.AddEpicScroll(amount);
                break;
            // A currency with no case of its own goes straight to the currency data by its type.
            default:
                hub.GetCurrencyData().Add(currencyType, amount);
                break;
        }
    }
}
