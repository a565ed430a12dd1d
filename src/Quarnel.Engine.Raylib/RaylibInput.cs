using Quarnel.Engine.Input;
using Raylib_cs;

namespace Quarnel.Engine.RaylibBackend;

/// <summary>The window's mouse (as a touch), wheel and keys, read once per logic frame.</summary>
public sealed class RaylibInput : IInputSource
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys =
    [
        (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space),
        (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
        (Key.W, KeyboardKey.W), (Key.A, KeyboardKey.A), (Key.S, KeyboardKey.S), (Key.D, KeyboardKey.D),
        (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        (Key.F1, KeyboardKey.F1), (Key.F2, KeyboardKey.F2), (Key.F12, KeyboardKey.F12),
    ];

    private float wheel;

    /// <summary>Raylib reports the wheel per rendered frame; several logic frames per render share it out once.</summary>
    internal void CollectWheel() => wheel += Raylib.GetMouseWheelMove();

    public void Poll(ref InputState state)
    {
        state.PointerPosition = Raylib.GetMousePosition();
        state.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        state.Wheel = wheel;
        wheel = 0;
        foreach (var (key, rl) in Keys)
        {
            state.SetKey(key, Raylib.IsKeyDown(rl));
        }
    }
}
