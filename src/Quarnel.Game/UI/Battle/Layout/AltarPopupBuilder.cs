/*
 * Assembles the altar popup and hands its moving parts to PopupAltar through fields: the reel
 * root, a text and a gold overlay per row, the shade, the two ornaments and the stop button. It
 * only sets up the resting layout; no reel movement happens here. Sizes follow from
 * PopupAltar.RowHeight and the row constants, so the window, reel and selection frame must stay in
 * step.
 */
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;
using Quarnel.Game.UI.Battle.Art;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.UI.Battle.Layout;

/// <summary>Builds the altar's slot machine: five reel rows behind a window, the selection frame, ornaments and Stop.</summary>
public static class AltarPopupBuilder
{
    /// <summary>Reel rows: five in the window and one above it that scrolls in.</summary>
    public const int Rows = 6;
    public const int Visible = 5;

    public static Popup Build()
    {
        var popup = PopupLayout.Root<PopupAltar>("PopupAltar");
        popup.stopTimeScaleOnOpened = true;
        popup.ignoreBackBlockClose = true;
        var view = BattlePanels.View(popup, 980, 1260);
        BattlePanels.Title(view, "ALTAR", "제단");
        BattlePanels.Caption(view, "Desc", "Stop the reel to receive a blessing", "릴을 멈춰 축복을 받으세요", 38, BattleLook.Cream)
            .Anchors(new System.Numerics.Vector2(0, 1), new System.Numerics.Vector2(1, 1)).Pivot(0.5f, 1f).At(0, -80).Size(-80, 60);

        var window = Ui.Image(view, "Window", BattleArt.Sprite(BattleUiArt.PanelDark), type: ImageType.Sliced).Anchor(0.5f, 0.5f).At(0, 30).Size(760, PopupAltar.RowHeight * Visible);
        // Clips the reel to the window, which keeps the row waiting above it out of sight.
        window.GameObject.AddComponent<Mask>();
        window.RaycastTarget = false;
        var root = Ui.Node(window.RectTransform, "Reel").Anchor(0.5f, 0.5f).Size(740, PopupAltar.RowHeight * (Rows + 1));
        popup.root = root;
        popup.statTexts = new Text[Rows];
        popup.g = new Image[Rows];
        // Offsets run from 3 row heights for row 0 down to -2 for row 5. The window reaches 2.5
        // row heights either side of its centre, so rows 1 to 5 fill it and row 0 lies just
        // outside.
        for (var i = 0; i < Rows; i++)
        {
            // Row 0 waits above the window; the reel moves down one row per step.
            var y = (3 - i) * PopupAltar.RowHeight;
            // Plates are 12 units shorter than the row step, which leaves a gap between
            // neighbours.
            var plate = Ui.Image(root, "Row" + i, BattleArt.Sprite(ScreenArt.ReelRow), type: ImageType.Sliced).Anchor(0.5f, 0.5f).At(0, y).Size(720, PopupAltar.RowHeight - 12);
            plate.RaycastTarget = false;
            var gold = Ui.Image(plate.RectTransform, "Gold", BattleArt.Sprite(ScreenArt.ReelGold), type: ImageType.Sliced).Stretch();
            gold.RaycastTarget = false;
            gold.GameObject.SetActive(false);
            // The overlay and the text of a row share one index, so both arrays must be filled in
            // the same order.
            popup.g[i] = gold;
            var text = Ui.Text(plate.RectTransform, "Text", "", 40, BattleLook.Cream).Stretch(20, 6, 20, 6);
            text.Bold = true;
            text.OutlineWidth = 2.5f;
            text.OutlineColor = new Color(0.08f, 0.05f, 0.12f);
            popup.statTexts[i] = text;
        }
        var blur = Ui.Image(window.RectTransform, "Shade", BattleArt.Sprite(BattleUiArt.Glow), new Color(0f, 0f, 0f, 0.25f)).Stretch();
        blur.RaycastTarget = false;
        popup.blur = blur;

        // The row third from the end is the one that grants.
        var frame = Ui.Image(view, "Selection", BattleArt.Sprite(BattleUiArt.CellFrame), BattleLook.Gold, ImageType.Sliced).Anchor(0.5f, 0.5f).At(0, 30 + ((3 - (Rows - 3)) * PopupAltar.RowHeight)).Size(800, PopupAltar.RowHeight + 6);
        // With 6 rows, Rows - 3 is row 3, whose offset is 0, so the frame lands at 30, the
        // window's own centre. The literal 3 is the one used for the row offsets and must change
        // with it.
        frame.RaycastTarget = false;
        // Replaces the opaque gold given at creation, so the row under the frame stays readable.
        frame.Color = BattleLook.Gold.WithAlpha(0.35f);
        popup.l = Ui.Image(view, "Left", BattleArt.Sprite(ScreenArt.Ornament)).Anchor(0.5f, 0.5f).At(-440, 30).Size(110, 380).RectTransform;
        var right = Ui.Image(view, "Right", BattleArt.Sprite(ScreenArt.Ornament)).Anchor(0.5f, 0.5f).At(440, 30).Size(110, 380);
        // A negative x scale mirrors the left ornament's picture for the right side.
        right.Transform.LocalScale = new System.Numerics.Vector3(-1f, 1f, 1f);
        popup.r = right.RectTransform;

        popup.stopButton = BattlePanels.Button(view, "Stop", BattleUiArt.ButtonRed, "STOP", "멈추기", 58).Anchor(0.5f, 0f).At(0, 60).Size(480, 150);
        return popup;
    }
}
