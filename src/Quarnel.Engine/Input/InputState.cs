using System.Numerics;

namespace Quarnel.Engine.Input;

/// <summary>
/// The raw device state a backend (or a test script) reports each frame: what is held now. The loop derives
/// presses and releases by comparing with the previous frame.
/// </summary>
public struct InputState
{
    /// <summary>Pointer (mouse or touch) position in screen pixels, origin top-left, y down.</summary>
    public Vector2 PointerPosition;

    /// <summary>The pointer's button or finger is down.</summary>
    public bool PointerHeld;

    /// <summary>Wheel movement since the last frame; positive scrolls up.</summary>
    public float Wheel;

    /// <summary>Held keys, one bit per <see cref="Key"/>.</summary>
    public ulong Keys;

    public readonly bool IsHeld(Key key) => (Keys & Bit(key)) != 0;

    public void SetKey(Key key, bool held) => Keys = held ? Keys | Bit(key) : Keys & ~Bit(key);

    internal static ulong Bit(Key key) => 1UL << (int)key;
}
