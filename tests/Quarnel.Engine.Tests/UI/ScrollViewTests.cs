/*
 * Checks clipping, dragging, coasting and wheel scrolling of a ScrollRect. List builds the shared
 * scene: a viewport at canvas y 660 to 1260 over content that a layout group and fitter make as
 * tall as its rows, 2000 units by default. Tests then feed pointer states frame by frame and read
 * the content's AnchoredPosition.Y, which is 0 at the top end and grows to 1400 at the bottom.
 */
using System.Numerics;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Layout;
using Quarnel.Engine.UI.Widgets;

namespace Quarnel.Engine.Tests.UI;

public class ScrollViewTests
{
    private static (UiFixture F, ScrollRect Scroll, int[] Clicks) List(int rows = 20)
    {
        var f = new UiFixture();
        var root = f.Canvas();
        // A 600-unit viewport at the canvas centre, rows of 100 units.
        var scroll = Ui.ScrollView(root, "List").Anchor(0.5f, 0.5f).Size(800, 600);
        var content = scroll.Content!;
        content.GameObject.AddComponent<VerticalLayoutGroup>().ChildForceExpandWidth = true;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var clicks = new int[rows];
        for (int i = 0; i < rows; i++)
        {
            // A for loop has one variable shared by its closures, so without this copy the
            // callbacks would index with the final value of i.
            int k = i;
            var b = Ui.Button(content, "Row" + i, onClick: () => clicks[k]++);
            b.GameObject.AddComponent<LayoutElement>().PreferredHeight = 100;
        }

        f.Step(2);
        return (f, scroll, clicks);
    }

    [Fact]
    public void Content_is_clipped_to_the_viewport_and_rows_beyond_it_take_no_hits()
    {
        var (f, _, clicks) = List();
        var overlay = f.Frame.Overlay.Commands.ToArray();
        int on = Array.FindIndex(overlay, c => c.Kind == DrawKind.ClipOn);
        Assert.True(on >= 0);
        // The clip starts at the viewport's top-left corner, canvas (140, 1260), and its 800 by
        // 600 units are 400 by 300 pixels at this window's scale of 0.5.
        Assert.Equal(f.Screen(540 - 400, 960 + 300), overlay[on].Position);
        Assert.Equal(new Vector2(400, 300), overlay[on].Size);
        Assert.Equal(DrawKind.ClipOff, overlay[^1].Kind);

        // Row 7 lies below the viewport's bottom edge (660): a tap there reaches nothing in the list.
        f.Tap(f.Screen(540, 1260 - 750));
        f.Tap(f.Screen(540, 1260 - 50));
        Assert.Equal(0, clicks[7]);
        Assert.Equal(1, clicks[0]);
    }

    [Fact]
    public void Drag_moves_the_content_within_its_ends_and_is_no_click()
    {
        var (f, scroll, clicks) = List();
        var content = scroll.Content!;
        f.Pointer(f.Screen(540, 900), true);
        f.Step();
        for (int i = 1; i <= 10; i++)
        {
            // The press starts on row 3, and the content follows the pointer by 30 units a frame,
            // so the release lands on row 3 again. The missing click is due to the drag, not to
            // leaving the button.
            f.Pointer(f.Screen(540, 900 + i * 30), true);
            f.Step();
        }

        Assert.True(scroll.IsDragging);
        Assert.Equal(300, content.AnchoredPosition.Y, 1);
        f.Pointer(f.Screen(540, 1200), false);
        f.Step();
        Assert.All(clicks, c => Assert.Equal(0, c));

        // Inertia carries on after release, slows, and stops at the bottom end (2000 - 600).
        float released = content.AnchoredPosition.Y;
        f.Step(5);
        Assert.True(content.AnchoredPosition.Y > released);
        f.Step(600);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        // The coast may stop anywhere up to the bottom end, so only the range is checked.
        Assert.InRange(content.AnchoredPosition.Y, released, 1400f);

        // Dragging far past the top end stops at it.
        f.Pointer(f.Screen(540, 900), true);
        f.Step();
        for (int i = 1; i <= 40; i++)
        {
            // This moves 4000 units in total, more than the whole 1400 of travel, so the top end
            // is reached wherever the coast stopped.
            f.Pointer(f.Screen(540, 900 - i * 100), true);
            f.Step();
        }

        f.Pointer(f.Screen(540, -3100), false);
        f.Step(60);
        Assert.Equal(0, content.AnchoredPosition.Y, 3);
        Assert.Equal(1f, scroll.NormalizedPosition.Y, 3);
    }

    [Fact]
    public void A_drag_held_still_before_release_does_not_coast()
    {
        var (f, scroll, _) = List();
        var content = scroll.Content!;
        f.Pointer(f.Screen(540, 900), true);
        f.Step();
        for (int i = 1; i <= 10; i++)
        {
            f.Pointer(f.Screen(540, 900 + i * 30), true);
            f.Step();
        }

        // The finger rests for half a second, then lifts.
        f.Step(30);
        f.Pointer(f.Screen(540, 1200), false);
        f.Step();
        float released = content.AnchoredPosition.Y;
        f.Step(60);
        Assert.Equal(released, content.AnchoredPosition.Y, 1);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer()
    {
        var (f, scroll, _) = List();
        var changes = new List<Vector2>();
        scroll.OnValueChanged.AddListener(changes.Add);
        // A negative wheel value moves towards the end of the list, and no button is held, so
        // hovering is enough.
        f.Pointer(f.Screen(540, 960), false, wheel: -2);
        f.Step();
        Assert.Equal(2 * scroll.ScrollSensitivity, scroll.Content!.AnchoredPosition.Y, 3);
        Assert.Single(changes);
        // Fifty notches back overshoot the start by far, and the position stops at 0.
        f.Pointer(f.Screen(540, 960), false, wheel: 50);
        f.Step();
        Assert.Equal(0, scroll.Content.AnchoredPosition.Y, 3);
    }
}
