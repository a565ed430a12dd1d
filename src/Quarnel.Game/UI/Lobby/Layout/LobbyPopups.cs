/*
 * Lists the popup templates for the lobby scene, the shared system ones first and then the lobby's
 * own. BattleScreen.OpenIfBuilt asks the popup manager for a template before it opens anything, so
 * a door whose popup has none does nothing when tapped.
 */
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Common.Settings;
using Quarnel.Game.UI.Progression;
using Quarnel.Game.UI.Progression.Attendance;
using Quarnel.Game.UI.Progression.Equipment;
using Quarnel.Game.UI.Progression.Pass;
using Quarnel.Game.UI.Progression.Posts;
using Quarnel.Game.UI.Progression.Quests;
using Quarnel.Game.UI.Shop;
using Quarnel.Game.UI.Shop.Popups;

namespace Quarnel.Game.UI.Lobby.Layout;

/// <summary>The popups the lobby scene's popup manager can build: the system ones, the rewards and the lobby's own.</summary>
public static class LobbyPopups
{
    /// <summary>
    /// An iterator: nothing is read until a caller walks it, and each walk reads the templates
    /// again. A new lobby popup needs its own line here.
    /// </summary>
    public static IEnumerable<PopupTemplate> Templates()
    {
        foreach (var template in SystemPopups.Templates())
        {
            yield return template;
        }
        yield return PopupRewards.Template;
        yield return PopupSettings.Template;
        yield return PopupSelectChapter.Template;
        yield return PopupChapterReward.Template;
        yield return PopupEquipmentDetail.Template;
        yield return PopupEquipmentGradeUp.Template;
        yield return PopupQuest.Template;
        yield return PopupAttendance.Template;
        yield return PopupPostBox.Template;
        yield return PopupJewelPass.Template;
        yield return PopupChanceInfo.Template;
        yield return PopupEnergy.Template;
        yield return PopupFirstClearPackage.Template;
        yield return PopupJewelPackage.Template;
        yield return PopupPurchaseBonus.Template;
        yield return PopupDailyDiscount.Template;
    }
}
