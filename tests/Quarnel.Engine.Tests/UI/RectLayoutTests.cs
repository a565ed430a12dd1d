/*
 * Checks the arithmetic that turns anchors, pivots, offsets and scale into rectangles, first on
 * the static RectLayout and Letterbox functions and then through whole frames. The frame tests
 * compare overlay commands in window pixels, so their numbers combine canvas layout, the letterbox
 * scale and a flip from upward canvas y to downward window y.
 */
using System.Numerics;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Layout;

namespace Quarnel.Engine.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// The size is the anchor span plus the size delta, and the pivot point sits at that same
    /// fraction of the span plus the anchored position. In the last row the anchors span 250 to
    /// 750, so the width is 500 + 20 = 520 and, with pivot x at 0, the left edge is 250 + 10 = 260.
    /// </summary>
    [Theory]
    // parent 0,0 1000x500; anchors, pivot, anchored position, size delta -> rect
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 450f, 225f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 890f, 430f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -20f, 20f, 10f, 960f, 480f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -30f, 0f, 80f, 0f, 390f, 1000f, 80f)]
    [InlineData(0.25f, 0f, 0.75f, 0f, 0f, 0f, 10f, 5f, 20f, 60f, 260f, 5f, 520f, 60f)]
    public void Place_follows_anchors_pivot_and_size(
        float aminX, float aminY, float amaxX, float amaxY, float px, float py, float apX, float apY, float sdX, float sdY,
        float x, float y, float w, float h)
    {
        var (rect, _) = RectLayout.Place(new Rect(0, 0, 1000, 500), new(aminX, aminY), new(amaxX, amaxY), new(px, py), new(apX, apY), new(sdX, sdY));
        Assert.Equal(new Rect(x, y, w, h), rect);
    }

    [Fact]
    public void Offsets_set_corners_without_moving_the_other_corner()
    {
        // The pivot is off centre and differs per axis, so moving one corner has to change both
        // position and size, and swapped axes would show.
        var pivot = new Vector2(0.3f, 0.8f);
        var (ap, sd) = RectLayout.WithOffsetMin(new Vector2(15, 25), pivot, new Vector2(5, 7), new Vector2(200, 100));
        Near(new Vector2(15, 25), RectLayout.OffsetMin(pivot, ap, sd));
        Near(RectLayout.OffsetMax(pivot, new Vector2(5, 7), new Vector2(200, 100)), RectLayout.OffsetMax(pivot, ap, sd));
        (ap, sd) = RectLayout.WithOffsetMax(new Vector2(-30, -40), pivot, ap, sd);
        Near(new Vector2(-30, -40), RectLayout.OffsetMax(pivot, ap, sd));
        Near(new Vector2(15, 25), RectLayout.OffsetMin(pivot, ap, sd));
    }

    /// <summary>
    /// Compares to three decimals, since multiplying by pivot fractions leaves float rounding.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    /// <summary>
    /// The scale is the smaller of w / 1080 and h / 1920, and the spare room is split evenly. For
    /// 1000 by 960 that is 0.5, the canvas is 540 wide, and (1000 - 540) / 2 = 230 is left on
    /// either side.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 0f, 0.5f)]
    [InlineData(1080, 1920, 0f, 0f, 1f)]
    [InlineData(1000, 960, 230f, 0f, 0.5f)]
    [InlineData(540, 1200, 0f, 120f, 0.5f)]
    public void Canvas_is_letterboxed_into_the_window(int w, int h, float vx, float vy, float scale)
    {
        var (vp, s) = Letterbox.Fit(w, h);
        Assert.Equal(scale, s, 4);
        Assert.Equal(vx, vp.X);
        Assert.Equal(vy, vp.Y);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1000, 960)]
    public void An_inset_top_right_panel_lands_on_the_right_window_pixels(int w, int h)
    {
        var f = new UiFixture(w, h);
        var root = f.Canvas();
        var img = Ui.Image(root, "Badge").Anchor(1f, 1f).At(-40, -60).Size(200, 100);
        // The insets run left, bottom, right, top: the width is 200 - 10 - 30 = 160 and the height
        // is 100 - 20 - 40 = 40.
        var child = Ui.Image(img.RectTransform, "Inner").Stretch(10, 20, 30, 40);
        child.Transform.LocalScale = new Vector3(1, 1, 1);
        f.Step();

        var (vp, s) = Letterbox.Fit(w, h);
        var cmds = f.Frame.Overlay.Commands;
        Assert.Equal(2, cmds.Length);
        // Badge: right edge 40 units and top edge 60 units in from the canvas corner.
        Assert.Equal(vp.X + (1080 - 40 - 200) * s, cmds[0].Position.X, 3);
        Assert.Equal(vp.Y + 60 * s, cmds[0].Position.Y, 3);
        Assert.Equal(new Vector2(200 * s, 100 * s), cmds[0].Size);
        // Inner: the insets shrink it inside the badge.
        Assert.Equal(vp.X + (1080 - 40 - 200 + 10) * s, cmds[1].Position.X, 3);
        Assert.Equal(vp.Y + (60 + 40) * s, cmds[1].Position.Y, 3);
        Assert.Equal(new Vector2(160 * s, 40 * s), cmds[1].Size);
    }

    [Fact]
    public void Scale_applies_about_the_pivot_to_the_element_and_its_children()
    {
        var f = new UiFixture();
        var root = f.Canvas();
        var panel = Ui.Image(root, "Panel").Anchor(0.5f, 0.5f).Size(400, 200);
        Ui.Image(panel.RectTransform, "Child").Anchor(0f, 0f).Size(100, 100);
        // This scale multiplies with the window's own 0.5: the panel's 400 units become 200 on the
        // canvas and 100 pixels, and the child's 100 become 25 pixels.
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        f.Step();

        var cmds = f.Frame.Overlay.Commands;
        // Panel 200x100 units around the centre (540, 960); the child's lower-left corner follows the scaled panel.
        Assert.Equal(new Vector2((540 - 100) * 0.5f, (960 - 50) * 0.5f), cmds[0].Position);
        Assert.Equal(new Vector2(100, 50), cmds[0].Size);
        // The scaled panel's lower edge is at canvas y 910 and the child is 50 tall, so its top is
        // at 960, which is also 960 from the top of the canvas.
        Assert.Equal(new Vector2((540 - 100) * 0.5f, (960 + 50 - 50) * 0.5f), cmds[1].Position);
        Assert.Equal(new Vector2(25, 25), cmds[1].Size);
    }
}
