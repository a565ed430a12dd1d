/*
 * Feeds RaylibInput from a ScriptedWindow and checks what the game loop makes of it. A test
 * changes the window's fields, calls input.Sample to poll them, then Frame to run one logic step
 * and a render. Samples queue up events, and a step that takes a press leaves its release for a
 * later one, so several samples may precede a frame and a click needs two frames. The last test
 * drives InputEventQueue directly, without window or loop.
 */
using System.Numerics;
using Quarnel.Engine.Core;
using Quarnel.Engine.Input;
using Quarnel.Engine.RaylibBackend;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;
using Raylib_cs;

namespace Quarnel.Tests;

/// <summary>The window backend's input path, fed by a scripted window instead of Raylib.</summary>
public class WindowInputTests
{
    private readonly ScriptedWindow window = new();
    private readonly RaylibInput input;
    private readonly GameLoop loop;
    private int clicks;

    public WindowInputTests()
    {
        input = new RaylibInput(window);
        loop = new GameLoop(new GameRandom(1)) { InputSource = input };
        var renderer = new RenderSystem(new RecordingBackend(540, 960));
        loop.Renderer = renderer;
        renderer.Attach(loop);
        loop.Scenes.Register("Buttons", scene =>
        {
            var canvas = Ui.Canvas(scene, "Canvas");
            // Anchored at the middle of the 540 × 960 surface, so the tests aim at (270, 480) to
            // hit it.
            Ui.Button(canvas, "Next", label: "Next", onClick: () => clicks++).Anchor(0.5f, 0.5f).Size(400, 200);
        });
        loop.Scenes.LoadNow("Buttons");
        // Runs the freshly loaded scene once, so that no test starts on its very first frame.
        Frame();
    }

    private void Frame()
    {
        loop.Step(GameTime.DefaultFrameStep);
        loop.Render();
    }

    [Fact]
    public void A_click_whose_press_and_release_fall_between_two_frames_reaches_its_button()
    {
        // The pointer is brought over the button in a frame of its own, before any press.
        window.Mouse = new Vector2(270, 480);
        input.Sample();
        Frame();

        // Two polls of the window (as while a frame is waited out), then one logic frame.
        window.Down = true;
        input.Sample();
        window.Down = false;
        input.Sample();
        // This frame takes only the press. Were the release taken with it, the loop would see no
        // change and the button no click.
        Frame();
        Assert.True(loop.Input.PointerDown);
        Frame();
        Assert.True(loop.Input.PointerUp);
        Assert.Equal(1, clicks);
        Assert.Equal(0, input.Pending);
    }

    [Fact]
    public void With_the_button_events_of_the_window_a_click_delivered_within_one_poll_reaches_its_button()
    {
        // A non-null list makes TakeButtonEvents return true, so the input gets presses and
        // releases from the list while Down stays false.
        window.Events = [];
        window.Mouse = new Vector2(270, 480);
        input.Sample();
        Frame();

        // The button's state shows nothing: press and release came in one batch of events.
        window.Events.AddRange([true, false]);
        input.Sample();
        Frame();
        Frame();
        Assert.Equal(1, clicks);

        // A press on another window (raw events come from the whole screen) is not a click here.
        window.Mouse = new Vector2(-20, 480);
        // An x of -20 lies left of the window, so this pair must be dropped and the count stay at
        // 1.
        window.Events.AddRange([true, false]);
        input.Sample();
        Frame();
        Frame();
        Assert.Equal(1, clicks);
        Assert.False(loop.Input.PointerHeld);
    }

    [Fact]
    public void A_button_event_the_stream_missed_is_settled_by_the_buttons_state()
    {
        window.Events = [];
        window.Mouse = new Vector2(270, 480);
        input.Sample();
        Frame();
        window.Down = true;   // held, but no press event came
        input.Sample();
        Frame();
        Assert.False(loop.Input.PointerHeld);   // one poll may just be ahead of the stream
        // The second poll in a row where the state says held and no event has come is what makes
        // the input accept the state.
        input.Sample();
        Frame();
        Assert.True(loop.Input.PointerHeld);
    }

    [Fact]
    public void A_key_tapped_within_one_poll_is_down_for_a_frame_then_up()
    {
        input.Sample();
        Frame();
        window.Pressed.Enqueue(KeyboardKey.Escape);
        window.Pressed.Enqueue(KeyboardKey.Q);   // not a key the game reads
        input.Sample();
        Frame();
        Assert.True(loop.Input.BackPressed);
        // The window reports no release and IsKeyDown is always false, so the input has to end the
        // tap by itself, one frame after the press.
        Frame();
        Assert.True(loop.Input.KeyUp(Key.Escape));
        Frame();
        Assert.False(loop.Input.KeyHeld(Key.Escape));
    }

    [Fact]
    public void Several_clicks_queued_between_frames_come_out_one_per_two_frames_in_order()
    {
        var queue = new InputEventQueue();
        queue.PointerButton(new Vector2(1, 1), true);
        queue.PointerButton(new Vector2(1, 1), false);
        queue.PointerMoved(new Vector2(5, 5));
        queue.Wheel(1f);
        queue.PointerButton(new Vector2(9, 9), true);
        queue.KeyChanged(Key.Space, true);
        queue.KeyChanged(Key.Space, false);
        var seen = new List<(bool Held, Vector2 At, float Wheel, bool Space)>();
        for (int i = 0; i < 4; i++)
        {
            // A blank state for each poll shows that the queue itself remembers the position and
            // what is held.
            var s = default(InputState);
            queue.Poll(ref s);
            seen.Add((s.PointerHeld, s.PointerPosition, s.Wheel, s.IsHeld(Key.Space)));
        }

        // Poll 1 takes the press and stops before its release. Poll 2 takes the release, the move
        // to (5, 5) and the wheel, then stops because the button would change twice. Poll 3 takes
        // the second press and Space down; poll 4 has only Space up left. The wheel shows in one
        // poll only, while position and held button persist.
        Assert.Equal(
            [(true, new Vector2(1, 1), 0f, false), (false, new Vector2(5, 5), 1f, false), (true, new Vector2(9, 9), 0f, true), (true, new Vector2(9, 9), 0f, false)],
            seen);
    }

    private sealed class ScriptedWindow : IWindowInput
    {
        public Vector2 Mouse;
        public bool Down;
        public readonly Queue<KeyboardKey> Pressed = new();

        public Vector2 MousePosition => Mouse;

        public bool IsMouseDown => Down;

        public float WheelMove => 0f;

        public bool IsKeyDown(KeyboardKey key) => false;

        /// <summary>
        /// Null marks the end of the queued keys, as Raylib's own call does.
        /// </summary>
        public KeyboardKey NextPressedKey() => Pressed.TryDequeue(out var k) ? k : KeyboardKey.Null;

        /// <summary>Button events as the X server reports them; null for a window that knows only the state.</summary>
        public List<bool>? Events;

        public Vector2 Size => new(540, 960);

        /// <summary>
        /// False means there is no event stream and only IsMouseDown can be used; true with nothing
        /// added means a stream with no news.
        /// </summary>
        public bool TakeButtonEvents(List<bool> into)
        {
            if (Events == null)
            {
                return false;
            }

            into.AddRange(Events);
            // Each event is handed over once; left in the list, it would be replayed at the next
            // poll.
            Events.Clear();
            return true;
        }
    }
}
