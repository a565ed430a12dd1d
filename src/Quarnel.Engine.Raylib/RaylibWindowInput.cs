/*
 * Answers input queries straight from Raylib, except for button events, which come from
 * X11ButtonEvents when that could be opened. Without it TakeButtonEvents returns false, and
 * RaylibInput compares button states instead.
 */
using System.Numerics;
using Raylib_cs;

namespace Quarnel.Engine.RaylibBackend;

/// <summary>The open Raylib window's input, with the X server's button events where there are any.</summary>
internal sealed class RaylibWindowInput : IWindowInput, IDisposable
{
    private readonly X11ButtonEvents? buttons = X11ButtonEvents.TryOpen();
    /// <summary>
    /// Made once and reused, so draining on each poll does not allocate a new delegate.
    /// </summary>
    private readonly Action<bool> add;
    private List<bool>? target;

    public RaylibWindowInput()
    {
        add = press => target!.Add(press);
    }

    public Vector2 MousePosition => Raylib.GetMousePosition();

    public bool IsMouseDown => Raylib.IsMouseButtonDown(MouseButton.Left);

    public float WheelMove => Raylib.GetMouseWheelMove();

    public Vector2 Size => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    /// <summary>
    /// Each call takes one key off Raylib's queue, so callers loop until Null.
    /// </summary>
    public KeyboardKey NextPressedKey() => (KeyboardKey)Raylib.GetKeyPressed();

    public bool TakeButtonEvents(List<bool> into)
    {
        if (buttons == null)
        {
            return false;
        }

        // Set only around the drain, because add writes to whatever list target holds.
        target = into;
        buttons.Drain(add);
        target = null;
        return true;
    }

    public void Dispose() => buttons?.Dispose();
}
