using System.Numerics;

namespace Quarnel.Engine.Input;

/// <summary>Input a test sets between frames; the loop reads it at each frame's start.</summary>
public sealed class ScriptedInput : IInputSource
{
    private InputState state;

    public InputState State => state;

    public void Poll(ref InputState target)
    {
        target = state;
        // Wheel movement is per frame; it does not repeat.
        state.Wheel = 0f;
    }

    public void SetPointer(Vector2 position, bool held)
    {
        state.PointerPosition = position;
        state.PointerHeld = held;
    }

    public void MovePointer(Vector2 position) => state.PointerPosition = position;

    public void SetKey(Key key, bool held) => state.SetKey(key, held);

    public void ScrollWheel(float amount) => state.Wheel += amount;

    /// <summary>Releases every key and the pointer.</summary>
    public void ReleaseAll()
    {
        state.Keys = 0;
        state.PointerHeld = false;
        state.Wheel = 0f;
    }
}
