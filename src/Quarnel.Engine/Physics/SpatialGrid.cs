using System.Numerics;

namespace Quarnel.Engine.Physics;

/// <summary>
/// A uniform grid over hashed cells, rebuilt from scratch by counting sort: each shape's cells are keyed once,
/// counted per bucket, prefix-summed, then scattered into one flat array in slot order. O(n) per rebuild and
/// no allocation once the arrays have grown to fit. Buckets are per cell and layer, so a search visits only
/// the layers it asks for: a crowd on one layer costs nothing to a search for another. The world is
/// unbounded; keys that hash alike share a bucket, which only adds candidates that the exact tests drop.
/// Shapes that span many cells sit in one list that every search visits, so a long wall does not flood
/// the buckets.
/// </summary>
internal sealed class SpatialGrid
{
    internal const int MaxCellsPerShape = 64;

    // Room for this many cells per collider slot is made up front, so a crowd packing closer does not grow the arrays.
    private const int ExpectedCellsPerShape = 4;
    private const int CellLimit = 1 << 24;

    private readonly float inverseCellSize;
    private int[] bucketStart = new int[65];
    private GridEntry[] entries = new GridEntry[64];
    private int[] entryBucket = new int[64];
    private int[] entrySlot = new int[64];
    private int[] large = new int[16];
    private int largeCount;
    private int bucketMask = 63;
    private int[] stamps = new int[64];
    private int stamp;
    private int walkStamp;
    private uint populated;
    private uint walkMask;

    public SpatialGrid(float cellSize)
    {
        if (!(cellSize > 0f) || !float.IsFinite(cellSize))
        {
            throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "cell size must be a positive number");
        }

        CellSize = cellSize;
        inverseCellSize = 1f / cellSize;
    }

    public float CellSize { get; }

    /// <summary>Shapes too large for the buckets; every search visits them.</summary>
    public ReadOnlySpan<int> Large => large.AsSpan(0, largeCount);

    /// <summary>Rebuilds the grid from the bounds and layers of the slots in use (<paramref name="used"/>), in slot order.</summary>
    public void Rebuild(ReadOnlySpan<Aabb> bounds, ReadOnlySpan<bool> used, ReadOnlySpan<int> layers)
    {
        var slots = bounds.Length;
        if (stamps.Length < slots)
        {
            stamps = new int[Math.Max(slots, stamps.Length * 2)];
            stamp = 0;
        }

        var expected = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(slots, 16)) * ExpectedCellsPerShape;
        if (entrySlot.Length < expected)
        {
            entrySlot = new int[expected];
            entryBucket = new int[expected];
        }

        if (entries.Length < expected)
        {
            entries = new GridEntry[expected];
        }

        if (bucketStart.Length < (expected * 2) + 1)
        {
            bucketStart = new int[(expected * 2) + 1];
        }

        // Pass 1: the keys of every cell of every shape, in slot order.
        var total = 0;
        largeCount = 0;
        populated = 0;
        for (var s = 0; s < slots; s++)
        {
            if (!used[s] || !bounds[s].IsFinite)
            {
                continue;
            }

            var layer = layers[s];
            populated |= 1u << layer;
            CellRange(bounds[s], out var x0, out var y0, out var x1, out var y1);
            if (((long)x1 - x0 + 1) * ((long)y1 - y0 + 1) > MaxCellsPerShape)
            {
                AddLarge(s);
                continue;
            }

            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    if (total == entrySlot.Length)
                    {
                        Array.Resize(ref entrySlot, total * 2);
                        Array.Resize(ref entryBucket, total * 2);
                    }

                    entrySlot[total] = s;
                    entryBucket[total] = Hash(x, y, layer);
                    total++;
                }
            }
        }

        var bucketCount = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(64, total * 2));
        if (bucketStart.Length < bucketCount + 1)
        {
            bucketStart = new int[bucketCount + 1];
        }

        if (entries.Length < total)
        {
            entries = new GridEntry[Math.Max(total, entries.Length * 2)];
        }

        bucketMask = bucketCount - 1;
        var counts = bucketStart.AsSpan(0, bucketCount + 1);
        counts.Clear();

        // Pass 2: count per bucket, then prefix sums turn counts into start offsets.
        for (var e = 0; e < total; e++)
        {
            var bucket = (int)((uint)entryBucket[e] & (uint)bucketMask);
            entryBucket[e] = bucket;
            counts[bucket + 1]++;
        }

        for (var b = 1; b <= bucketCount; b++)
        {
            counts[b] += counts[b - 1];
        }

        // Pass 3: scatter in slot order; the fill advances the starts to the ends, the shift restores them.
        for (var e = 0; e < total; e++)
        {
            var slot = entrySlot[e];
            entries[counts[entryBucket[e]]++] = new GridEntry(bounds[slot], slot);
        }

        for (var b = bucketCount; b > 0; b--)
        {
            counts[b] = counts[b - 1];
        }

        counts[0] = 0;
    }

    /// <summary>
    /// The cells a search of <paramref name="area"/> visits; false when they are more than the buckets, so a
    /// search does better with <see cref="Gather"/>.
    /// </summary>
    public bool TryCells(in Aabb area, out int x0, out int y0, out int x1, out int y1)
    {
        CellRange(area, out x0, out y0, out x1, out y1);
        return area.IsFinite && ((long)x1 - x0 + 1) * ((long)y1 - y0 + 1) <= bucketMask + 1L;
    }

    /// <summary>The shapes filed under one cell and layer, plus any that share its bucket, in slot order.</summary>
    public ReadOnlySpan<GridEntry> Bucket(int x, int y, int layer)
    {
        var bucket = BucketOf(x, y, layer);
        var start = bucketStart[bucket];
        return entries.AsSpan(start, bucketStart[bucket + 1] - start);
    }

    /// <summary>The layers with any shape in the grid.</summary>
    public uint Populated => populated;

    /// <summary>
    /// Appends each slot whose cells meet the area once (in no particular order) to <paramref name="output"/>,
    /// growing it when needed, and returns the new count. Buckets of layers outside <paramref name="layers"/>
    /// are not visited; shapes of other layers may still come through the large list or a shared bucket.
    /// </summary>
    public int Gather(in Aabb area, uint layers, ref int[] output, int count)
    {
        var mark = NextStamp();
        for (var i = 0; i < largeCount; i++)
        {
            Add(large[i], mark, ref output, ref count);
        }

        layers &= populated;
        if (!area.IsFinite || layers == 0)
        {
            return count;
        }

        // An area wider than the table visits every bucket once instead of each of its many cells.
        if (!TryCells(area, out var x0, out var y0, out var x1, out var y1))
        {
            for (var e = 0; e < bucketStart[bucketMask + 1]; e++)
            {
                Add(entries[e].Slot, mark, ref output, ref count);
            }

            return count;
        }

        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                for (var rest = layers; rest != 0; rest &= rest - 1)
                {
                    var bucket = BucketOf(x, y, BitOperations.TrailingZeroCount(rest));
                    for (var e = bucketStart[bucket]; e < bucketStart[bucket + 1]; e++)
                    {
                        Add(entries[e].Slot, mark, ref output, ref count);
                    }
                }
            }
        }

        return count;
    }

    /// <summary>Starts a walk over the given layers whose <see cref="GatherCell"/> calls share one set of slots already seen.</summary>
    public int BeginWalk(uint layers, ref int[] output, int count)
    {
        walkMask = layers & populated;
        var mark = NextStamp();
        for (var i = 0; i < largeCount; i++)
        {
            Add(large[i], mark, ref output, ref count);
        }

        walkStamp = mark;
        return count;
    }

    /// <summary>Appends the unseen slots of one cell of the current walk.</summary>
    public int GatherCell(int cellX, int cellY, ref int[] output, int count)
    {
        for (var rest = walkMask; rest != 0; rest &= rest - 1)
        {
            var bucket = BucketOf(cellX, cellY, BitOperations.TrailingZeroCount(rest));
            for (var e = bucketStart[bucket]; e < bucketStart[bucket + 1]; e++)
            {
                Add(entries[e].Slot, walkStamp, ref output, ref count);
            }
        }

        return count;
    }

    public int CellOf(float coordinate) => (int)Math.Clamp(MathF.Floor(coordinate * inverseCellSize), -CellLimit, CellLimit);

    private void CellRange(in Aabb box, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = CellOf(box.MinX);
        y0 = CellOf(box.MinY);
        x1 = CellOf(box.MaxX);
        y1 = CellOf(box.MaxY);
    }

    private static int Hash(int x, int y, int layer)
    {
        var h = (uint)x * 0x9E3779B1u ^ (uint)y * 0x85EBCA77u ^ (uint)layer * 0xC2B2AE3Du;
        h ^= h >> 15;
        return (int)h;
    }

    private int BucketOf(int x, int y, int layer) => (int)((uint)Hash(x, y, layer) & (uint)bucketMask);

    private int NextStamp()
    {
        if (++stamp == int.MaxValue)
        {
            Array.Clear(stamps);
            stamp = 1;
        }

        return stamp;
    }

    private void Add(int slot, int mark, ref int[] output, ref int count)
    {
        if (stamps[slot] == mark)
        {
            return;
        }

        stamps[slot] = mark;
        if (count == output.Length)
        {
            Array.Resize(ref output, output.Length * 2);
        }

        output[count++] = slot;
    }

    private void AddLarge(int slot)
    {
        if (largeCount == large.Length)
        {
            Array.Resize(ref large, large.Length * 2);
        }

        large[largeCount++] = slot;
    }
}
