using System.Numerics;

namespace Quarnel.Game.Battle.World.Items;

/// <summary>
/// The listed items ordered for <see cref="Item.First"/>: highest y first, then lowest x, then oldest. A binary
/// heap of entries stamped with the item's listing; an entry whose item has left the list (or was moved) is dropped
/// when it reaches the top, and the heap is rebuilt from the list when dropped entries outnumber live ones. A query
/// costs O(log n) amortised and nothing allocates once the array has grown.
/// </summary>
internal sealed class ItemHeightIndex
{
    private Entry[] heap = new Entry[256];
    private int count;

    /// <summary>Entries held, stale ones included.</summary>
    public int Count => count;

    public void Clear()
    {
        Array.Clear(heap, 0, count);
        count = 0;
    }

    public void Add(Item item, long stamp, Vector3 position)
    {
        if (count == heap.Length)
        {
            Array.Resize(ref heap, heap.Length * 2);
        }
        heap[count] = new Entry(item, stamp, position.X, position.Y);
        SiftUp(count++);
    }

    /// <summary>The top live item; entries of items no longer listed under their stamp are dropped on the way.</summary>
    public Item? Top()
    {
        while (count > 0)
        {
            var top = heap[0];
            if (top.Item.IsListedAs(top.Stamp))
            {
                var p = top.Item.Transform.Position;
                if (p.X == top.X && p.Y == top.Y)
                {
                    return top.Item;
                }
                // A listed item was moved: index it again where it stands now.
                RemoveTop();
                Add(top.Item, top.Stamp, p);
                continue;
            }
            RemoveTop();
        }
        return null;
    }

    /// <summary>Rebuilds the heap from the listed items when stale entries pile up beyond the live ones.</summary>
    public void Compact(LinkedList<Item> listed)
    {
        if (count <= (2 * listed.Count) + 64)
        {
            return;
        }
        Clear();
        for (var n = listed.First; n != null; n = n.Next)
        {
            var item = n.Value;
            var p = item.Transform.Position;
            heap[count++] = new Entry(item, item.ListStamp, p.X, p.Y);
        }
        for (var i = (count / 2) - 1; i >= 0; i--)
        {
            SiftDown(i);
        }
    }

    private void RemoveTop()
    {
        count--;
        heap[0] = heap[count];
        heap[count] = default;
        if (count > 0)
        {
            SiftDown(0);
        }
    }

    private static bool Before(in Entry a, in Entry b) =>
        a.Y > b.Y || (a.Y == b.Y && (a.X < b.X || (a.X == b.X && a.Stamp < b.Stamp)));

    private void SiftUp(int i)
    {
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (!Before(heap[i], heap[parent]))
            {
                return;
            }
            (heap[i], heap[parent]) = (heap[parent], heap[i]);
            i = parent;
        }
    }

    private void SiftDown(int i)
    {
        while (true)
        {
            var left = (2 * i) + 1;
            if (left >= count)
            {
                return;
            }
            var best = left;
            var right = left + 1;
            if (right < count && Before(heap[right], heap[left]))
            {
                best = right;
            }
            if (!Before(heap[best], heap[i]))
            {
                return;
            }
            (heap[i], heap[best]) = (heap[best], heap[i]);
            i = best;
        }
    }

    private readonly record struct Entry(Item Item, long Stamp, float X, float Y);
}
