/*
 * Hands one value to a list of callbacks; edits touch only the list, and Invoke loops over an
 * array recopied after a change.
 */
namespace Quarnel.Engine.UI;

/// <summary>A <see cref="UiEvent"/> whose listeners take a value.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = [];
    private Action<T>[] snapshot = [];
    private bool changed;

    public int Count => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        listeners.Add(listener);
        changed = true;
    }

    /// <summary>
    /// Removes one registration of a listener added twice; the |= keeps an earlier pending change
    /// when nothing is found.
    /// </summary>
    public void RemoveListener(Action<T> listener) => changed |= listeners.Remove(listener);

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    public void Invoke(T value)
    {
        if (changed)
        {
            snapshot = [.. listeners];
            changed = false;
        }

        foreach (var l in snapshot)
        {
            l(value);
        }
    }
}
