using System.Numerics;

namespace Quarnel.Engine.Physics;

/// <summary>
/// A uniform grid over hashed cells, rebuilt from scratch by counting sort: count entries per bucket,
/// prefix-sum, then fill one flat array in slot order. O(n) per rebuild and no allocation once the
/// arrays have grown to fit. The world is unbounded; cells that hash alike share a bucket, which only
/// adds candidates that the exact tests drop. Shapes that span many cells sit in one list that every
/// query visits, so a long wall does not flood the buckets.
/// </summary>
internal sealed class SpatialGrid
{
    internal const int MaxCellsPerShape = 64;
    private const int CellLimit = 1 << 24;

    private readonly float inverseCellSize;
    private int[] bucketStart = new int[65];
    private int[] entries = new int[64];
    private int[] large = new int[16];
    private int largeCount;
    private int bucketMask = 63;
    private int[] stamps = new int[64];
    private int stamp;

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

    /// <summary>Rebuilds the grid from the bounds of the slots in use (<paramref name="used"/>), in slot order.</summary>
    public void Rebuild(ReadOnlySpan<Aabb> bounds, ReadOnlySpan<bool> used)
    {
        var slots = bounds.Length;
        if (stamps.Length < slots)
        {
            stamps = new int[Math.Max(slots, stamps.Length * 2)];
            stamp = 0;
        }

        // Pass 1: how many cells each shape covers, to size the buckets.
        var total = 0;
        largeCount = 0;
        for (var s = 0; s < slots; s++)
        {
            if (!used[s] || !bounds[s].IsFinite)
            {
                continue;
            }

            var cells = CellCount(bounds[s]);
            if (cells > MaxCellsPerShape)
            {
                AddLarge(s);
            }
            else
            {
                total += cells;
            }
        }

        var bucketCount = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(64, total * 2));
        if (bucketStart.Length < bucketCount + 1)
        {
            bucketStart = new int[bucketCount + 1];
        }

        if (entries.Length < total)
        {
            entries = new int[Math.Max(total, entries.Length * 2)];
        }

        bucketMask = bucketCount - 1;
        var counts = bucketStart.AsSpan(0, bucketCount + 1);
        counts.Clear();

        // Pass 2: count per bucket.
        for (var s = 0; s < slots; s++)
        {
            if (!InBuckets(bounds, used, s))
            {
                continue;
            }

            CellRange(bounds[s], out var x0, out var y0, out var x1, out var y1);
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    counts[Bucket(x, y) + 1]++;
                }
            }
        }

        // Prefix sums turn counts into start offsets; the fill below advances them to the ends, and the
        // shift afterwards restores the starts.
        for (var b = 1; b <= bucketCount; b++)
        {
            counts[b] += counts[b - 1];
        }

        for (var s = 0; s < slots; s++)
        {
            if (!InBuckets(bounds, used, s))
            {
                continue;
            }

            CellRange(bounds[s], out var x0, out var y0, out var x1, out var y1);
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    entries[counts[Bucket(x, y)]++] = s;
                }
            }
        }

        for (var b = bucketCount; b > 0; b--)
        {
            counts[b] = counts[b - 1];
        }

        counts[0] = 0;
    }

    /// <summary>
    /// Appends each slot whose cells meet the area once (in no particular order) to <paramref name="output"/>,
    /// growing it when needed, and returns the new count.
    /// </summary>
    public int Gather(in Aabb area, ref int[] output, int count)
    {
        var mark = NextStamp();
        for (var i = 0; i < largeCount; i++)
        {
            Add(large[i], mark, ref output, ref count);
        }

        if (!area.IsFinite)
        {
            return count;
        }

        // An area wider than the table visits every bucket once instead of each of its many cells.
        if (CellCountLong(area) > bucketMask + 1L)
        {
            for (var e = 0; e < bucketStart[bucketMask + 1]; e++)
            {
                Add(entries[e], mark, ref output, ref count);
            }

            return count;
        }

        CellRange(area, out var x0, out var y0, out var x1, out var y1);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var bucket = Bucket(x, y);
                for (var e = bucketStart[bucket]; e < bucketStart[bucket + 1]; e++)
                {
                    Add(entries[e], mark, ref output, ref count);
                }
            }
        }

        return count;
    }

    /// <summary>Starts a walk whose <see cref="GatherCell"/> calls share one set of slots already seen.</summary>
    public int BeginWalk(ref int[] output, int count)
    {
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
        var bucket = Bucket(cellX, cellY);
        for (var e = bucketStart[bucket]; e < bucketStart[bucket + 1]; e++)
        {
            Add(entries[e], walkStamp, ref output, ref count);
        }

        return count;
    }

    public int CellOf(float coordinate) => (int)Math.Clamp(MathF.Floor(coordinate * inverseCellSize), -CellLimit, CellLimit);

    private int walkStamp;

    private bool InBuckets(ReadOnlySpan<Aabb> bounds, ReadOnlySpan<bool> used, int s) =>
        used[s] && bounds[s].IsFinite && CellCount(bounds[s]) <= MaxCellsPerShape;

    private long CellCountLong(in Aabb box)
    {
        CellRange(box, out var x0, out var y0, out var x1, out var y1);
        return ((long)x1 - x0 + 1) * ((long)y1 - y0 + 1);
    }

    private int CellCount(in Aabb box) => (int)Math.Min(CellCountLong(box), MaxCellsPerShape + 1);

    private void CellRange(in Aabb box, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = CellOf(box.MinX);
        y0 = CellOf(box.MinY);
        x1 = CellOf(box.MaxX);
        y1 = CellOf(box.MaxY);
    }

    private int Bucket(int x, int y)
    {
        var h = (uint)x * 0x9E3779B1u ^ (uint)y * 0x85EBCA77u;
        h ^= h >> 15;
        return (int)(h & (uint)bucketMask);
    }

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
