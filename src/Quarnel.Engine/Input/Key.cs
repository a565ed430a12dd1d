namespace Quarnel.Engine.Input;

/// <summary>The keys the game reads. Values are bit positions in <see cref="InputState.Keys"/>.</summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    Backspace,
    Tab,
    W,
    A,
    S,
    D,
    Up,
    Down,
    Left,
    Right,
    F1,
    F2,
    F12,
}
