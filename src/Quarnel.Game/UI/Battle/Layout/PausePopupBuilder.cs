/*
 * Builds the pause popup and hands its parts to PopupPause, which runs it. The damage rows are
 * made up front by DamageRowBuilder inside the scroll's content.
 */
using System.Numerics;
using Quarnel.Engine.UI;
using Quarnel.Game.UI.Battle.Art;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.UI.Battle.Layout;

/// <summary>Builds the pause popup: the damage graph in a scroll view, give up and continue.</summary>
public static class PausePopupBuilder
{
    /// <summary>
    /// The result popup uses this count for its own damage list too, so a change affects both.
    /// </summary>
    public const int Rows = 12;

    public static Popup Build()
    {
        var popup = PopupLayout.Root<PopupPause>("PopupPause");
        popup.stopTimeScaleOnOpened = true;
        popup.canCloseByEscape = true;
        var view = BattlePanels.View(popup, 1000, 1500);
        BattlePanels.Title(view, "PAUSED", "일시 정지");
        BattlePanels.Caption(view, "Header", "Damage by upgrade", "강화별 피해량", 38, BattleLook.Cream)
            .Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(0.5f, 1f).At(0, -78).Size(-80, 56);

        var scroll = Ui.ScrollView(view, "Scroll", background: new Engine.Rendering.Color(0f, 0f, 0f, 0.2f)).Stretch(40, 230, 40, 150);
        var content = scroll.Content!;
        // Each row takes its height plus a gap of 8, and 16 is added at the end: 12 rows need 112
        // beyond the rows themselves. The content must be this high for the last row to be
        // reachable.
        content.SizeDelta = new Vector2(0, Rows * (DamageRowBuilder.RowHeight + 8) + 16);
        popup.scroll = scroll;
        popup.cellRoot = content;
        popup.graphs = DamageRowBuilder.Build(content, Rows, 880);

        // Two buttons 400 wide, centred at -230 and 230, leave 60 between them.
        var giveUp = BattlePanels.Button(view, "GiveUp", BattleUiArt.ButtonRed, "Give up", "포기하기").Anchor(0.5f, 0f).At(-230, 60).Size(400, 130);
        popup.buttonLobby = giveUp;
        var resume = BattlePanels.Button(view, "Resume", BattleUiArt.ButtonGreen, "Continue", "계속하기").Anchor(0.5f, 0f).At(230, 60).Size(400, 130);
        popup._buttonClose = resume;
        return popup;
    }
}
