/*
 * Checks how raw input becomes per-frame state. A test sets keys, pointer or wheel on the test
 * loop's input, steps once, then reads the result from Loop.Input. Presses, releases and wheel
 * turns show for one frame, while a held key stays held until it is changed.
 */
using System.Numerics;
using Quarnel.Engine.Input;

namespace Quarnel.Engine.Tests.Input;

public class InputTests
{
    private readonly TestLoop t = new();

    [Fact]
    public void Pointer_edges_last_one_frame()
    {
        t.Input.SetPointer(new Vector2(10, 20), held: true);
        t.Step();
        var input = t.Loop.Input;
        Assert.True(input.PointerDown);
        Assert.True(input.PointerHeld);
        Assert.Equal(new Vector2(10, 20), input.PointerPosition);

        // Moving keeps the button held, so there is no new press edge; the delta is 15 - 10 = 5.
        t.Input.MovePointer(new Vector2(15, 20));
        t.Step();
        Assert.False(input.PointerDown);
        Assert.Equal(new Vector2(5, 0), input.PointerDelta);

        t.Input.SetPointer(new Vector2(15, 20), held: false);
        t.Step();
        Assert.True(input.PointerUp);
        t.Step();
        Assert.False(input.PointerUp);
    }

    /// <summary>
    /// Letters and arrows drive the same axes, with right and up positive.
    /// </summary>
    [Theory]
    [InlineData(Key.D, 1f, 0f)]
    [InlineData(Key.Left, -1f, 0f)]
    [InlineData(Key.W, 0f, 1f)]
    [InlineData(Key.Down, 0f, -1f)]
    public void Keys_drive_the_axes(Key key, float horizontal, float vertical)
    {
        t.Input.SetKey(key, held: true);
        t.Step();
        Assert.Equal(horizontal, t.Loop.Input.Horizontal);
        Assert.Equal(vertical, t.Loop.Input.Vertical);
    }

    [Fact]
    public void Escape_is_the_back_key_once_per_press_and_wheel_does_not_repeat()
    {
        t.Input.SetKey(Key.Escape, held: true);
        t.Input.ScrollWheel(2f);
        t.Step();
        Assert.True(t.Loop.Input.BackPressed);
        Assert.Equal(2f, t.Loop.Input.Wheel);
        // Nothing is set before this step: the key stays held, but its press edge and the wheel
        // are gone.
        t.Step();
        Assert.False(t.Loop.Input.BackPressed);
        Assert.True(t.Loop.Input.KeyHeld(Key.Escape));
        Assert.Equal(0f, t.Loop.Input.Wheel);
    }
}
