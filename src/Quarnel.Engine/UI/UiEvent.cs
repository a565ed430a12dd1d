namespace Quarnel.Engine.UI;

/// <summary>
/// A list of listeners, called in the order added. Listeners added or removed during a call take
/// effect from the next call; calling allocates nothing once the snapshot is built.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = [];
    private Action[] snapshot = [];
    private bool changed;

    public int Count => listeners.Count;

    public void AddListener(Action listener)
    {
        listeners.Add(listener);
        changed = true;
    }

    public void RemoveListener(Action listener) => changed |= listeners.Remove(listener);

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    public void Invoke()
    {
        if (changed)
        {
            snapshot = [.. listeners];
            changed = false;
        }

        foreach (var l in snapshot)
        {
            l();
        }
    }
}
