using System.Numerics;

namespace Quarnel.Engine.Input;

/// <summary>
/// Window input events held between frames. Each frame takes events in order until one would flip a
/// button or key that already flipped this frame; the rest wait for the next frame. So a press and
/// its release that arrive between two frames still show as a press in one frame and a release in
/// the next: a quick click reaches its button, a key tap its handler.
/// </summary>
public sealed class InputEventQueue : IInputSource
{
    private const ulong PointerBit = 1UL << 63;

    private readonly Queue<InputEvent> events = new();
    private InputState applied;

    public int Pending => events.Count;

    public void PointerMoved(Vector2 position) => events.Enqueue(new InputEvent(EventKind.Move, position, default, false, 0f));

    public void PointerButton(Vector2 position, bool held) => events.Enqueue(new InputEvent(EventKind.Button, position, default, held, 0f));

    public void KeyChanged(Key key, bool held) => events.Enqueue(new InputEvent(EventKind.Key, default, key, held, 0f));

    public void Wheel(float amount) => events.Enqueue(new InputEvent(EventKind.Wheel, default, default, false, amount));

    public void Poll(ref InputState state)
    {
        applied.Wheel = 0f;
        ulong flipped = 0;
        while (events.TryPeek(out var e))
        {
            switch (e.Kind)
            {
                case EventKind.Move:
                    applied.PointerPosition = e.Position;
                    break;
                case EventKind.Wheel:
                    applied.Wheel += e.Amount;
                    break;
                case EventKind.Button:
                    if (e.Held != applied.PointerHeld)
                    {
                        if ((flipped & PointerBit) != 0)
                        {
                            state = applied;
                            return;
                        }

                        flipped |= PointerBit;
                    }

                    applied.PointerPosition = e.Position;
                    applied.PointerHeld = e.Held;
                    break;
                case EventKind.Key:
                    if (e.Held != applied.IsHeld(e.Key))
                    {
                        ulong bit = InputState.Bit(e.Key);
                        if ((flipped & bit) != 0)
                        {
                            state = applied;
                            return;
                        }

                        flipped |= bit;
                    }

                    applied.SetKey(e.Key, e.Held);
                    break;
            }

            events.Dequeue();
        }

        state = applied;
    }

    private enum EventKind : byte
    {
        Move,
        Button,
        Key,
        Wheel,
    }

    private readonly record struct InputEvent(EventKind Kind, Vector2 Position, Key Key, bool Held, float Amount);
}
