using System.Globalization;
using Quarnel.Game.Core.Clock;
using Quarnel.Game.State;
using Quarnel.Game.Tests.Lobby;
using Quarnel.Game.Tests.State;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Lobby;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.Tests.Progression;

/// <summary>
/// The lobby over the small specification for the progression screens: chapters 1 and 2 cleared (the idle tab
/// open), every tab's first-visit steps and the once-only offers seen, and the idle, quest and attendance options these screens read.
/// </summary>
internal static class ProgressionLobby
{
    public const int MinSeconds = 600;
    public const int SkipCost = 5;
    public const int SkipSeconds = 7200;

    public static LobbyHarness Open(Action<StateSpec>? tweak = null, Action<UserDataManager>? prepare = null) =>
        new(spec =>
        {
            spec.Options["OFFLINE_MIN_SEC"] = ("int", MinSeconds.ToString(CultureInfo.InvariantCulture));
            spec.Options["OFFLINE_REWARD_SKIP_COST"] = ("int", SkipCost.ToString(CultureInfo.InvariantCulture));
            spec.Options["OFFLINE_REWARD_SKIP_SECONDS"] = ("int", SkipSeconds.ToString(CultureInfo.InvariantCulture));
            tweak?.Invoke(spec);
        }, hub =>
        {
            var battle = hub.GetBattleData();
            battle.RecordResult(1, 300, 1, 1);
            battle.RecordResult(2, 300, 1, 1);
            var counters = hub.GetGamePlayData();
            foreach (var tab in Enum.GetValues<LobbyScreenType>())
            {
                counters.SetValue(BottomTab.TutorialCounter(tab), 1);
            }
            counters.SetValue("first_login", StateSpec.Now);
            // The pack and the rating ask that open once after a reward have been seen.
            counters.SetValue("first_clear_pack_auto_open", 1);
            counters.SetValue("rate_auto_open", 1);
            prepare?.Invoke(hub);
        });

    /// <summary>Moves the server clock to <paramref name="ms"/> after the fixed start.</summary>
    public static void ClockAt(double ms) => ServerClock.SetNow(StateSpec.Now + ms);

    /// <summary>Everything the open reward popup lists, as "type amount" lines.</summary>
    public static string[] Listed() => [.. PopupRewards.Listed.Select(Describe)];

    public static string Describe(Game.State.Rewards.RewardItem? reward) => reward switch
    {
        Game.State.Rewards.CurrencyReward c => c.Type + " " + c.Amount.ToString(CultureInfo.InvariantCulture),
        Game.State.Rewards.KeyedReward k => k.Key + " " + k.Amount.ToString(CultureInfo.InvariantCulture),
        Game.State.Equipment.EquipmentItem e => "equipment " + e.GetId().ToString(CultureInfo.InvariantCulture),
        null => "none",
        _ => reward.GetType().Name,
    };

    /// <summary>Closes the open reward popup as its button does.</summary>
    public static void CloseRewards(LobbyHarness lobby)
    {
        lobby.Popups.Close(PopupType.Rewards);
        lobby.Frames();
    }
}
