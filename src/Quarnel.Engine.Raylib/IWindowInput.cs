using System.Numerics;
using Raylib_cs;

namespace Quarnel.Engine.RaylibBackend;

/// <summary>What the window reports after an event poll; Raylib's calls, or a script in tests.</summary>
public interface IWindowInput
{
    Vector2 MousePosition { get; }

    bool IsMouseDown { get; }

    bool IsKeyDown(KeyboardKey key);

    /// <summary>The next key pressed during the last poll (even if already released), or Null.</summary>
    KeyboardKey NextPressedKey();

    /// <summary>Wheel movement during the last poll.</summary>
    float WheelMove { get; }

    /// <summary>The window's size in pixels.</summary>
    Vector2 Size { get; }

    /// <summary>
    /// Adds the primary button's presses (true) and releases (false) since the last call, in order,
    /// and returns true, where the window can tell them apart; false where only its state is known.
    /// </summary>
    bool TakeButtonEvents(List<bool> into);
}
