using System.Numerics;
using Quarnel.Engine.Input;
using Raylib_cs;

namespace Quarnel.Engine.RaylibBackend;

/// <summary>
/// The window's mouse (as a touch), wheel and keys. After every event poll of the window the changes
/// since the previous poll go into an event queue, and each logic frame takes its share of them, so
/// a press and release between two frames (a quick click, a key tap) are both seen.
/// </summary>
public sealed class RaylibInput : IInputSource, IDisposable
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys =
    [
        (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space),
        (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
        (Key.W, KeyboardKey.W), (Key.A, KeyboardKey.A), (Key.S, KeyboardKey.S), (Key.D, KeyboardKey.D),
        (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        (Key.F1, KeyboardKey.F1), (Key.F2, KeyboardKey.F2), (Key.F12, KeyboardKey.F12),
    ];

    private readonly IWindowInput window;
    private readonly InputEventQueue queue = new();
    private Vector2 position = new(float.NaN);
    private bool held;
    private ulong keysHeld;
    private ulong tapped;
    private readonly List<bool> buttonEvents = [];
    private int disagreements;

    public RaylibInput(IWindowInput? window = null)
    {
        this.window = window ?? new RaylibWindowInput();
    }

    /// <summary>Events seen but not yet taken by a frame.</summary>
    public int Pending => queue.Pending;

    /// <summary>Records what changed since the previous poll; call after each event poll of the window.</summary>
    public void Sample()
    {
        tapped = 0;
        for (var k = window.NextPressedKey(); k != KeyboardKey.Null; k = window.NextPressedKey())
        {
            int i = IndexOf(k);
            if (i >= 0)
            {
                tapped |= 1UL << i;
            }
        }

        var p = window.MousePosition;
        bool down = window.IsMouseDown;
        buttonEvents.Clear();
        if (window.TakeButtonEvents(buttonEvents))
        {
            FollowButtonEvents(p, down);
        }
        else if (down != held)
        {
            SetButton(p, down);
        }

        if (p != position)
        {
            position = p;
            queue.PointerMoved(p);
        }

        for (int i = 0; i < Keys.Length; i++)
        {
            ulong bit = 1UL << i;
            bool now = window.IsKeyDown(Keys[i].Raylib);
            bool was = (keysHeld & bit) != 0;
            if (now != was)
            {
                queue.KeyChanged(Keys[i].Key, now);
            }
            else if (!now && (tapped & bit) != 0)
            {
                // Pressed and released within one poll.
                queue.KeyChanged(Keys[i].Key, true);
                queue.KeyChanged(Keys[i].Key, false);
            }

            keysHeld = now ? keysHeld | bit : keysHeld & ~bit;
        }

        float wheel = window.WheelMove;
        if (wheel != 0f)
        {
            queue.Wheel(wheel);
        }
    }

    public void Poll(ref InputState state) => queue.Poll(ref state);

    public void Dispose() => (window as IDisposable)?.Dispose();

    /// <summary>
    /// Presses and releases in the order the window saw them; a press outside the window (raw events
    /// come from the whole screen) does not count. Should the stream miss an event, the button's
    /// state wins once it has disagreed for two polls in a row.
    /// </summary>
    private void FollowButtonEvents(Vector2 p, bool down)
    {
        var size = window.Size;
        foreach (bool press in buttonEvents)
        {
            if (press != held && (!press || (p.X >= 0 && p.Y >= 0 && p.X < size.X && p.Y < size.Y)))
            {
                SetButton(p, press);
            }
        }

        if (buttonEvents.Count == 0 && down != held)
        {
            if (++disagreements >= 2)
            {
                SetButton(p, down);
            }
        }
        else
        {
            disagreements = 0;
        }
    }

    private void SetButton(Vector2 p, bool down)
    {
        held = down;
        position = p;
        disagreements = 0;
        queue.PointerButton(p, down);
    }

    private static int IndexOf(KeyboardKey key)
    {
        for (int i = 0; i < Keys.Length; i++)
        {
            if (Keys[i].Raylib == key)
            {
                return i;
            }
        }

        return -1;
    }
}
