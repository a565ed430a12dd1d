using System.Numerics;

namespace Quarnel.Engine.Input;

/// <summary>
/// This frame's input, fixed for the whole frame: the pointer as a touch (down, held, up this frame), the
/// wheel, keys and the Horizontal and Vertical axes (WASD and arrows). Escape is the back key.
/// </summary>
public sealed class InputSnapshot
{
    private InputState current;
    private InputState previous;

    public Vector2 PointerPosition => current.PointerPosition;

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerDown => current.PointerHeld && !previous.PointerHeld;

    public bool PointerHeld => current.PointerHeld;

    /// <summary>The pointer went up this frame.</summary>
    public bool PointerUp => !current.PointerHeld && previous.PointerHeld;

    /// <summary>Pointer movement since the last frame, in screen pixels.</summary>
    public Vector2 PointerDelta => current.PointerPosition - previous.PointerPosition;

    public float Wheel => current.Wheel;

    /// <summary>-1 (A, Left) to 1 (D, Right).</summary>
    public float Horizontal => Axis(Key.D, Key.Right) - Axis(Key.A, Key.Left);

    /// <summary>-1 (S, Down) to 1 (W, Up).</summary>
    public float Vertical => Axis(Key.W, Key.Up) - Axis(Key.S, Key.Down);

    /// <summary>The back key (Escape) went down this frame.</summary>
    public bool BackPressed => KeyDown(Key.Escape);

    public bool KeyHeld(Key key) => current.IsHeld(key);

    public bool KeyDown(Key key) => current.IsHeld(key) && !previous.IsHeld(key);

    public bool KeyUp(Key key) => !current.IsHeld(key) && previous.IsHeld(key);

    internal void Advance(in InputState state)
    {
        previous = current;
        current = state;
    }

    private float Axis(Key a, Key b) => current.IsHeld(a) || current.IsHeld(b) ? 1f : 0f;
}
