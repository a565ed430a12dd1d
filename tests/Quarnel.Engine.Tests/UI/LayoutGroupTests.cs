/*
 * Checks how the horizontal, vertical and grid groups place their children, with expected
 * rectangles worked out by hand in canvas units. Each test builds a container and children, runs
 * layout by stepping the fixture or by forcing a rebuild, and then compares results through
 * CanvasRect. Canvas y runs upwards from the bottom, so rows counted from the top are written as
 * 1920 minus a distance.
 */
using System.Numerics;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Rendering.Fonts;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Layout;

namespace Quarnel.Engine.Tests.UI;

public class LayoutGroupTests
{
    /// <summary>
    /// Rect is relative to the element's CanvasPosition, so adding the two gives the lower-left
    /// corner in canvas units. LayoutPassTests uses this as well.
    /// </summary>
    internal static Rect CanvasRect(RectTransform rt)
    {
        var r = rt.Rect;
        var p = rt.CanvasPosition;
        return new Rect(p.X + r.X, p.Y + r.Y, r.Width, r.Height);
    }

    [Fact]
    public void A_horizontal_group_shares_spare_room_by_flexible_width()
    {
        var f = new UiFixture();
        var root = f.Canvas();
        var bar = Ui.Node(root, "Tabs").Anchor(0f, 0f).Size(1000, 200);
        var g = bar.GameObject.AddComponent<HorizontalLayoutGroup>();
        // The first two values are left 10 and right 20: the first tab starts at x = 10 and the
        // last ends at 980. The 5 above and below leave a height of 190.
        g.Padding = new Padding(10, 20, 5, 5);
        g.Spacing = 10;
        g.ChildForceExpandHeight = true;
        var tabs = new RectTransform[3];
        float[] flex = [1f, 1.5f, 1f];
        for (int i = 0; i < 3; i++)
        {
            tabs[i] = Ui.Node(bar, "Tab" + i);
            tabs[i].GameObject.AddComponent<LayoutElement>().FlexibleWidth = flex[i];
        }

        f.Step();
        // 1000 - 30 padding - 20 spacing = 950 shared 1 : 1.5 : 1.
        Assert.Equal(new Rect(10, 5, 271.42857f, 190), CanvasRect(tabs[0]));
        Assert.Equal(407.14285f, CanvasRect(tabs[1]).Width, 3);
        Assert.Equal(1000 - 20 - 271.42857f, CanvasRect(tabs[2]).X, 3);
    }

    [Fact]
    public void A_vertical_group_with_a_fitter_grows_to_its_children()
    {
        var f = new UiFixture();
        var root = f.Canvas();
        // The height of 10 is only a start; the fitter replaces it with the sum of padding, rows
        // and gaps.
        var col = Ui.Node(root, "Col").Anchor(0.5f, 1f).Size(400, 10);
        var g = col.GameObject.AddComponent<VerticalLayoutGroup>();
        g.Spacing = 5;
        g.Padding = Padding.All(10);
        g.ChildForceExpandWidth = true;
        g.ChildAlignment = TextAnchor.UpperCenter;
        col.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (int i = 0; i < 3; i++)
        {
            Ui.Node(col, "Row" + i).GameObject.AddComponent<LayoutElement>().PreferredHeight = 50 + i * 10;
        }

        // An inactive child takes neither height nor a gap, so three rows have two gaps of 5, the
        // final 10 in the sum below.
        var hidden = Ui.Node(col, "Hidden");
        hidden.GameObject.SetActive(false);
        f.Step();
        Assert.Equal(20 + 50 + 60 + 70 + 10, col.Size.Y, 3);
        var row2 = col.Transform.GetChild(2).GameObject.GetComponent<RectTransform>()!;
        Assert.Equal(new Rect(540 - 190, 1920 - 10 - 50 - 5 - 60 - 5 - 70, 380, 70), CanvasRect(row2));
    }

    [Fact]
    public void A_grid_fills_rows_from_the_top_left_and_a_rebuild_applies_at_once()
    {
        var f = new UiFixture();
        var root = f.Canvas();
        var grid = Ui.Node(root, "Grid").Anchor(0f, 1f).Size(700, 700);
        var g = grid.GameObject.AddComponent<GridLayoutGroup>();
        g.CellSize = new Vector2(200, 100);
        g.Spacing = new Vector2(10, 20);
        g.Constraint = GridConstraint.FixedColumnCount;
        g.ConstraintCount = 3;
        var cells = Enumerable.Range(0, 7).Select(i => Ui.Node(grid, "Cell" + i)).ToArray();
        // No frame is stepped here, so the cell positions come from this call alone.
        LayoutRebuilder.ForceRebuildLayoutImmediate(grid);

        Assert.Equal(new Rect(0, 1920 - 100, 200, 100), CanvasRect(cells[0]));
        Assert.Equal(new Rect(420, 1920 - 100, 200, 100), CanvasRect(cells[2]));
        // The seventh cell starts the third row.
        Assert.Equal(new Rect(0, 1920 - 340, 200, 100), CanvasRect(cells[6]));
    }
}
