/*
 * Puts the static state of the player back to its starting point, from the notifier to the reward
 * and level tables. UserDataManager.Instance is null afterwards, so a new hub must be set before
 * code such as a reward's Grant runs.
 */
using Quarnel.Game.State.Equipment;
using Quarnel.Game.State.Models;
using Quarnel.Game.State.Notices;
using Quarnel.Game.State.Tables;

namespace Quarnel.Game.State;

/// <summary>Resets every process-wide static of the player state and the tables it reads.</summary>
internal static class StateStatics
{
    public static void ResetAll()
    {
        UserDataManager.Instance = null!;
        StateNotifier.Reset();
        EquipmentItem.ResetTemplates();
        EquipmentLevelCost.Reset();
        StatNode.Reset();
        PlayerLevel.Reset();
        ChapterRewardEntry.Reset();
        OfflineRewardTable.Reset();
        SeasonPassEntry.Reset();
        Quest.Reset();
        AttendanceDay.Reset();
        ShopProduct.Reset();
        BattleData.ResetStatics();
        EquipmentData.ResetStatics();
    }
}
