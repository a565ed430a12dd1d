/*
 * Creates damage graph rows and wires their images, texts and sprites into CellDamageGraph fields.
 * Build makes the rows and sets their vertical positions, while Row lays out one of them: icon at
 * the left, name and amount on top, stars and gauge below. Rows come out without data, with blank
 * texts and a gauge of zero width, for other code to fill.
 */
using System.Numerics;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Rendering.Fonts;
using Quarnel.Engine.UI;
using Quarnel.Game.UI.Battle.Art;
using Quarnel.Game.UI.Battle.Pause;

namespace Quarnel.Game.UI.Battle.Layout;

/// <summary>Builds the rows of a damage graph, stacked from the top of a parent.</summary>
public static class DamageRowBuilder
{
    public const float RowHeight = 112f;

    public static CellDamageGraph[] Build(RectTransform parent, int count, float width)
    {
        var rows = new CellDamageGraph[count];
        for (var i = 0; i < count; i++)
        {
            // The step is 120 units, so the first rows go to -8, -128 and -248. The parent is not
            // resized and needs room for the count asked for; a count of 0 gives an empty array.
            rows[i] = Row(parent, width).At(0, -8 - (i * (RowHeight + 8)));
        }
        return rows;
    }

    private static CellDamageGraph Row(RectTransform parent, float width)
    {
        var holder = Ui.Node(parent, "Graph").Anchor(0.5f, 1f).Size(width, RowHeight);
        var row = holder.GameObject.AddComponent<CellDamageGraph>();
        var root = Ui.Image(holder, "Root", BattleArt.Sprite(BattleUiArt.PanelDark), type: ImageType.Sliced).Stretch();
        root.RaycastTarget = false;
        // The component sits on the holder, not on this root, so switching the root off hides the
        // content while the component's own object stays active.
        row.cellRoot = root.GameObject;
        var bg = Ui.Image(root.RectTransform, "IconBg", BattleArt.Sprite(BattleUiArt.CellFrame), type: ImageType.Sliced).Anchor(0f, 0.5f).At(10, 0).Size(96, 96);
        bg.RaycastTarget = false;
        row.bgImage = bg;
        row.bgColors = [new Color(0.32f, 0.52f, 0.95f), new Color(0.3f, 0.8f, 0.45f), new Color(0.9f, 0.5f, 0.95f), new Color(0.3f, 0.3f, 0.36f)];
        var icon = Ui.Image(bg.RectTransform, "Icon").Stretch(8, 8, 8, 8);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        row.iconImage = icon;
        // The anchors span the root's width, so -330 is taken off it: 120 at the left for the icon
        // and 210 at the right for the amount.
        var name = Ui.Text(root.RectTransform, "Name", "", 32, BattleLook.Cream, TextAnchor.MiddleLeft).Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(0f, 1f).At(120, -8).Size(-330, 48);
        name.Bold = true;
        row.nameText = name;
        var amount = Ui.Text(root.RectTransform, "Amount", "", 34, BattleLook.Gold, TextAnchor.MiddleRight).Anchor(1f, 1f).At(-20, -8).Size(200, 48);
        amount.Bold = true;
        row.amountText = amount;

        var stars = Ui.Node(root.RectTransform, "Stars").Anchor(0f, 0f).At(120, 12).Size(4 * 36, 36);
        var slots = Ui.Node(stars, "Slots");
        row.emptySlotRoot = slots.GameObject;
        // Both sprite pairs keep the same order, the picture ending in 1 first, and the images
        // below start with index 0.
        row.slotSprites = [BattleArt.Sprite(BattleUiArt.StarEmpty1), BattleArt.Sprite(BattleUiArt.StarEmpty0)];
        row.starSprites = [BattleArt.Sprite(BattleUiArt.Star1), BattleArt.Sprite(BattleUiArt.Star0)];
        row.emptySlots = new Image[4];
        row.stars = new Image[5];
        for (var i = 0; i < 4; i++)
        {
            row.emptySlots[i] = Ui.Image(slots, "Slot", row.slotSprites[0]).Anchor(0f, 0.5f).At(i * 36, 0).Size(34, 34);
            row.emptySlots[i].RaycastTarget = false;
        }
        // Stars 0 to 3 sit at 0, 36, 72 and 108, matching the slots. The fifth has its own larger
        // picture and shares star 0's position, so the two overlap if both are shown.
        for (var i = 0; i < 5; i++)
        {
            var sprite = i == 4 ? BattleArt.Sprite(BattleUiArt.Star2) : row.starSprites[0];
            row.stars[i] = Ui.Image(stars, "Star", sprite).Anchor(0f, 0.5f).At(i == 4 ? 0 : i * 36, 0).Size(i == 4 ? 44 : 34, i == 4 ? 44 : 34);
            row.stars[i].RaycastTarget = false;
        }

        // The bar starts at 280, past the stars, which end at 120 + 4 * 36 = 264; taking 300 off
        // the width leaves 20 free at the right.
        var gaugeBg = Ui.Image(root.RectTransform, "GaugeBg", BattleArt.Sprite(BattleUiArt.BarBg), type: ImageType.Sliced).Anchors(new Vector2(0, 0), new Vector2(1, 0)).Pivot(0f, 0f).At(280, 14).Size(-300, 32);
        gaugeBg.RaycastTarget = false;
        // Anchors and pivot are on the left edge, so a width set later grows the fill to the
        // right.
        var gauge = Ui.Image(gaugeBg.RectTransform, "Gauge", BattleArt.Sprite(BattleUiArt.BarFill), new Color(1f, 0.55f, 0.25f), ImageType.Sliced).Anchors(new Vector2(0, 0), new Vector2(0, 1)).Pivot(0f, 0.5f).Size(0, 0);
        gauge.RaycastTarget = false;
        row.gaugeBg = gaugeBg.RectTransform;
        row.gauge = gauge.RectTransform;
        return row;
    }
}
