/*
 * Checks which element receives a press when interface elements overlap, are masked or disabled,
 * or when a press moves away. The tests build canvases in a UiFixture, step the loop so that
 * layout and events run, then send taps through f.Screen, which turns canvas units into window
 * positions. Click counters captured by the button callbacks record who got the pointer and keep
 * adding up within a test. WorldTaps stands on the other side, counting presses that the interface
 * did not claim.
 */
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Events;

namespace Quarnel.Engine.Tests.UI;

public class HitTestTests
{
    [Fact]
    public void The_top_most_element_takes_the_click_and_a_panel_blocks_what_lies_below()
    {
        var f = new UiFixture();
        var root = f.Canvas();
        int below = 0, above = 0;
        Ui.Button(root, "Below", onClick: () => below++).Anchor(0.5f, 0.5f).Size(400, 400);
        // Below spans x 340 to 740; this one, shifted by 150, spans 490 to 890. So x = 390 lies in
        // Below only and x = 590 lies in both.
        Ui.Button(root, "Above", onClick: () => above++).Anchor(0.5f, 0.5f).At(150, 0).Size(400, 400);
        f.Step();

        f.Tap(f.Screen(540 - 150, 960));   // only the lower button is there
        f.Tap(f.Screen(540 + 50, 960));    // both overlap: the later sibling is on top
        Assert.Equal((1, 1), (below, above));

        // A full-screen dim panel with no handler swallows the press.
        Ui.Image(root, "Dim", color: new Color(0, 0, 0, 0.5f)).Stretch();
        f.Step();
        f.Tap(f.Screen(540 - 150, 960));
        Assert.Equal((1, 1), (below, above));
        Assert.True(f.Loop.Services.Get<EventSystem>().Pointer.Hovered?.Name == "Dim");
    }

    [Fact]
    public void Groups_masks_canvases_and_interactable_decide_who_gets_the_pointer()
    {
        var f = new UiFixture();
        var low = f.Canvas(0);
        var high = f.Canvas(5);
        int lowClicks = 0, highClicks = 0, maskedClicks = 0;
        Ui.Button(low, "Low", onClick: () => lowClicks++).Stretch();
        var top = Ui.Button(high, "High", onClick: () => highClicks++).Anchor(0.5f, 0.5f).Size(300, 300);
        // View is a later sibling of the stretched Low, so it wins in its own 200 by 200 corner.
        // Its child is 600 wide, which leaves x 200 to 600 cut off by the mask.
        var view = Ui.Image(low, "View").Anchor(0f, 0f).Size(200, 200);
        view.GameObject.AddComponent<Mask>();
        Ui.Button(view.RectTransform, "Masked", onClick: () => maskedClicks++).Anchor(0f, 0f).Size(600, 200);
        f.Step();

        f.Tap(f.Screen(540, 960));
        Assert.Equal((0, 1), (lowClicks, highClicks));   // the higher canvas is on top

        top.Interactable = false;
        f.Step();
        f.Tap(f.Screen(540, 960));
        Assert.Equal((0, 1), (lowClicks, highClicks));   // disabled, but still blocks

        // The button is still not interactable here; only the group's setting lets the tap fall
        // through to Low on the lower canvas.
        top.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        f.Step();
        f.Tap(f.Screen(540, 960));
        Assert.Equal((1, 1), (lowClicks, highClicks));   // a group that lets hits pass

        f.Tap(f.Screen(100, 100));
        f.Tap(f.Screen(400, 100));                       // outside the mask: the part cut off takes no hit
        Assert.Equal(1, maskedClicks);
        // The tap at x = 400 went through to Low, its second click, while the one at x = 100
        // stopped at Masked.
        Assert.Equal(2, lowClicks);
    }

    [Fact]
    public void A_press_that_leaves_the_button_or_turns_into_a_drag_is_no_click()
    {
        var f = new UiFixture();
        var root = f.Canvas();
        int clicks = 0, downs = 0, ups = 0, exits = 0;
        var b = Ui.Button(root, "B", onClick: () => clicks++).Anchor(0.5f, 0.5f).Size(300, 300);
        b.PointerDown.AddListener(_ => downs++);
        b.PointerUp.AddListener(_ => ups++);
        b.PointerExit.AddListener(_ => exits++);
        f.Step();

        f.Pointer(f.Screen(540, 960), true);
        f.Step();
        Assert.True(b.IsPressed);
        // The button spans x 390 to 690, so 900 is outside while the press is still held. The
        // release out there still reaches the button that was pressed, hence one up but no click.
        f.Pointer(f.Screen(900, 960), true);
        f.Step();
        f.Pointer(f.Screen(900, 960), false);
        f.Step();
        Assert.Equal((0, 1, 1, 1), (clicks, downs, ups, exits));
        Assert.False(b.IsPressed);
        Assert.False(f.Loop.Services.Get<EventSystem>().PointerOverUi);
    }

    [Fact]
    public void World_input_sees_this_frames_pointer_over_the_interface_whatever_its_update_order()
    {
        var f = new UiFixture();
        // Made before any canvas, so it updates before the event system does.
        var world = new GameObject("World").AddComponent<WorldTaps>();
        f.Scene.Add(world.GameObject);
        var root = f.Canvas();
        int clicks = 0;
        Ui.Button(root, "B", onClick: () => clicks++).Anchor(0.5f, 0.5f).Size(300, 300);
        // The pointer rests on open ground first, so the next tap jumps onto the button with no
        // hover before it. An answer left from the previous frame would count that tap for the
        // world.
        f.Pointer(f.Screen(100, 1800), false);
        f.Step(2);

        f.Tap(f.Screen(540, 960));     // a touch lands straight on the button
        Assert.Equal((1, 0), (clicks, world.Taps));

        f.Tap(f.Screen(100, 1800));    // and one on open ground
        Assert.Equal((1, 1), (clicks, world.Taps));
    }

    private sealed class WorldTaps : Component
    {
        public int Taps { get; private set; }

        protected internal override void Update()
        {
            if (Loop.Input.PointerDown && !EventSystem.IsPointerOverUi(Loop))
            {
                Taps++;
            }
        }
    }
}
