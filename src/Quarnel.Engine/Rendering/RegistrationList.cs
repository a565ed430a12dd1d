namespace Quarnel.Engine.Rendering;

/// <summary>
/// Enabled renderers in the order they were enabled. Removal leaves a hole that the next
/// <see cref="Compact"/> closes, so removing is O(1) and the survivors keep their order
/// (overlapping sprites of equal order never swap places when a third one goes).
/// </summary>
internal sealed class RegistrationList<T> where T : class, IRegistered
{
    private T?[] items = new T?[64];
    private int count;
    private int holes;

    public int Count => count;

    public T? this[int index] => items[index];

    public void Add(T item)
    {
        if (item.Slot >= 0)
        {
            return;
        }

        if (count == items.Length)
        {
            Compact();
            if (count == items.Length)
            {
                Array.Resize(ref items, items.Length * 2);
            }
        }

        item.Slot = count;
        items[count++] = item;
    }

    public void Remove(T item)
    {
        int s = item.Slot;
        if (s < 0 || s >= count || items[s] != item)
        {
            return;
        }

        items[s] = null;
        item.Slot = -1;
        holes++;
    }

    public void Compact()
    {
        if (holes == 0)
        {
            return;
        }

        int w = 0;
        for (int r = 0; r < count; r++)
        {
            var it = items[r];
            if (it != null)
            {
                it.Slot = w;
                items[w++] = it;
            }
        }

        Array.Clear(items, w, count - w);
        count = w;
        holes = 0;
    }
}
