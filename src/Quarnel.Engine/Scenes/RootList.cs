using Quarnel.Engine.Objects;

namespace Quarnel.Engine.Scenes;

/// <summary>
/// A scene's root objects in the order they joined it. Taking one out leaves a hole that the next read closes
/// (or the removals themselves, once holes are half the list), so unloading a scene of thousands of roots stays
/// linear instead of shifting the list once per root.
/// </summary>
internal sealed class RootList
{
    private readonly List<GameObject?> items = [];
    private int holes;

    public int Count
    {
        get
        {
            Compact();
            return items.Count;
        }
    }

    public GameObject this[int index]
    {
        get
        {
            Compact();
            return items[index]!;
        }
    }

    public void Add(GameObject go)
    {
        go.RootSlot = items.Count;
        items.Add(go);
    }

    public void Remove(GameObject go)
    {
        var slot = go.RootSlot;
        if (slot < 0 || slot >= items.Count || items[slot] != go)
        {
            return;
        }

        items[slot] = null;
        go.RootSlot = -1;
        holes++;
        if (holes > items.Count / 2)
        {
            Compact();
        }
    }

    public int IndexOf(GameObject go)
    {
        Compact();
        var slot = go.RootSlot;
        return slot >= 0 && slot < items.Count && items[slot] == go ? slot : -1;
    }

    private void Compact()
    {
        if (holes == 0)
        {
            return;
        }

        var kept = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var go = items[i];
            if (go != null)
            {
                go.RootSlot = kept;
                items[kept++] = go;
            }
        }

        items.RemoveRange(kept, items.Count - kept);
        holes = 0;
    }
}
