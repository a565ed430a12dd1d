using System.Numerics;

namespace Quarnel.Engine.Physics;

/// <summary>
/// The shapes of the registered colliders by slot, their grid, and every query over them. Results come
/// in registration order (ray hits nearest first), never in slot or hash order, so they do not depend
/// on how slots happened to be reused.
/// </summary>
internal sealed class ColliderIndex
{
    private readonly PhysicsLayers layers;
    private readonly SpatialGrid grid;
    private readonly Stack<int> freeSlots = new();
    private WorldShape[] shapes = new WorldShape[64];
    private Aabb[] bounds = new Aabb[64];
    private bool[] used = new bool[64];
    private long[] sequences = new long[64];
    private int[] layerOf = new int[64];
    private int slotCount;
    private long nextSequence = 1;
    private Aabb worldBounds;

    private int[] candidates = new int[256];
    private int[] hitSlots = new int[256];
    private long[] hitKeys = new long[256];
    private RayHitKey[] rayKeys = new RayHitKey[64];
    private SlotHit[] rayHits = new SlotHit[64];
    private bool worldBoundsStale = true;
    private readonly uint[] lastSearches = new uint[PhysicsLayers.MaxLayers];
    private uint lastPopulated;
    private bool layerChanged;

    public ColliderIndex(PhysicsLayers layers, float cellSize)
    {
        this.layers = layers;
        grid = new SpatialGrid(cellSize);
    }

    public int SlotCount => slotCount;

    public int Count { get; private set; }

    public int Add(int layer)
    {
        int slot;
        if (freeSlots.Count > 0)
        {
            slot = freeSlots.Pop();
        }
        else
        {
            if (slotCount == used.Length)
            {
                Grow();
            }

            slot = slotCount++;
        }

        used[slot] = true;
        sequences[slot] = nextSequence++;
        layerOf[slot] = layer;
        shapes[slot] = default;
        bounds[slot] = new Aabb(float.NaN, float.NaN, float.NaN, float.NaN);
        Count++;
        return slot;
    }

    public void Remove(int slot)
    {
        used[slot] = false;
        sequences[slot] = 0;
        shapes[slot] = default;
        freeSlots.Push(slot);
        Count--;
    }

    public bool IsUsed(int slot) => used[slot];

    public long SequenceOf(int slot) => sequences[slot];

    public int LayerOf(int slot) => layerOf[slot];

    public void SetLayer(int slot, int layer)
    {
        if (layerOf[slot] != layer)
        {
            layerOf[slot] = layer;
            layerChanged = true;
        }
    }

    public ref readonly WorldShape ShapeAt(int slot) => ref shapes[slot];

    public void SetShape(int slot, in WorldShape shape)
    {
        shapes[slot] = shape;
        bounds[slot] = shape.Bounds;
    }

    public void Rebuild()
    {
        grid.Rebuild(bounds.AsSpan(0, slotCount), used.AsSpan(0, slotCount), layerOf.AsSpan(0, slotCount));
        worldBoundsStale = true;
    }

    /// <summary>The union of every placed shape, as the grid was last rebuilt; only endless rays need it.</summary>
    private Aabb WorldBounds()
    {
        if (worldBoundsStale)
        {
            worldBoundsStale = false;
            var any = false;
            worldBounds = default;
            for (var s = 0; s < slotCount; s++)
            {
                if (used[s] && bounds[s].IsFinite)
                {
                    worldBounds = any ? worldBounds.Union(bounds[s]) : bounds[s];
                    any = true;
                }
            }
        }

        return worldBounds;
    }

    /// <summary>Slots whose shapes touch <paramref name="query"/> on the masked layers, in registration order.</summary>
    public int Overlap(in WorldShape query, LayerMask mask, Span<int> output)
    {
        var count = grid.Gather(query.Bounds, mask.Bits, ref candidates, 0);
        var hits = 0;
        for (var i = 0; i < count; i++)
        {
            var slot = candidates[i];
            if (used[slot] && mask.Contains(layerOf[slot]) && ShapeTests.Overlaps(shapes[slot], query))
            {
                EnsureHitRoom(hits);
                hitSlots[hits] = slot;
                hitKeys[hits] = sequences[slot];
                hits++;
            }
        }

        hitKeys.AsSpan(0, hits).Sort(hitSlots.AsSpan(0, hits));
        var written = Math.Min(hits, output.Length);
        hitSlots.AsSpan(0, written).CopyTo(output);
        return written;
    }

    /// <summary>Hits along a ray on the masked layers, nearest first; returns how many were written.</summary>
    public int Raycast(Vector2 origin, Vector2 direction, float maxDistance, LayerMask mask, Span<SlotHit> output)
    {
        if (output.IsEmpty || !(maxDistance >= 0f) || !float.IsFinite(origin.X) || !float.IsFinite(origin.Y))
        {
            return 0;
        }

        var length = direction.Length();
        if (!(length > 0f) || !float.IsFinite(length))
        {
            return 0;
        }

        direction /= length;
        var count = WalkRay(origin, direction, maxDistance, mask.Bits);
        var hits = 0;
        for (var i = 0; i < count; i++)
        {
            var slot = candidates[i];
            if (!used[slot] || !mask.Contains(layerOf[slot])
                || !ShapeTests.Raycast(shapes[slot], origin, direction, maxDistance, out var distance, out var normal))
            {
                continue;
            }

            if (hits == rayKeys.Length)
            {
                Array.Resize(ref rayKeys, hits * 2);
                Array.Resize(ref rayHits, hits * 2);
            }

            rayKeys[hits] = new RayHitKey(distance, sequences[slot]);
            rayHits[hits] = new SlotHit(slot, distance, origin + (direction * distance), normal);
            hits++;
        }

        rayKeys.AsSpan(0, hits).Sort(rayHits.AsSpan(0, hits));
        var written = Math.Min(hits, output.Length);
        rayHits.AsSpan(0, written).CopyTo(output);
        return written;
    }

    /// <summary>
    /// Every pair of touching shapes whose layers touch, grouped by the collider that found them (in slot order);
    /// returns the count of pairs and writes the groups.
    /// </summary>
    /// <remarks>
    /// Between two layers only the colliders of the smaller one look for partners, so 5,000 enemies and
    /// 200 shots cost 200 searches, not 5,200. Within one layer the earlier-registered collider keeps the pair.
    /// <see cref="SameSides"/> then tells whether every pair of both this and the last search was found by the same
    /// side of it.
    /// </remarks>
    public int FindContacts(ref Contact[] output, ref SearchGroup[] groups, out int groupCount)
    {
        Span<int> population = stackalloc int[PhysicsLayers.MaxLayers];
        for (var s = 0; s < slotCount; s++)
        {
            if (used[s])
            {
                population[layerOf[s]]++;
            }
        }

        Span<uint> searches = stackalloc uint[PhysicsLayers.MaxLayers];
        for (var x = 0; x < PhysicsLayers.MaxLayers; x++)
        {
            if (population[x] == 0)
            {
                continue;
            }

            for (var y = 0; y < PhysicsLayers.MaxLayers; y++)
            {
                if (population[y] > 0 && layers.Collides(x, y)
                    && (population[x] < population[y] || (population[x] == population[y] && x <= y)))
                {
                    searches[x] |= 1u << y;
                }
            }
        }

        // The side that searches between two layers turns only when their populations cross.
        uint populated = 0;
        for (var x = 0; x < PhysicsLayers.MaxLayers; x++)
        {
            populated |= population[x] > 0 ? 1u << x : 0;
        }

        var sameSides = !layerChanged;
        for (var x = 0; x < PhysicsLayers.MaxLayers && sameSides; x++)
        {
            var both = populated & lastPopulated;
            if ((both & (1u << x)) != 0 && ((searches[x] ^ lastSearches[x]) & both) != 0)
            {
                sameSides = false;
            }
        }

        SameSides = sameSides;
        layerChanged = false;
        lastPopulated = populated;
        searches.CopyTo(lastSearches);

        var pairs = 0;
        groupCount = 0;
        for (var a = 0; a < slotCount; a++)
        {
            if (!used[a] || !bounds[a].IsFinite)
            {
                continue;
            }

            var partners = searches[layerOf[a]] & grid.Populated;
            if (partners == 0)
            {
                continue;
            }

            var start = pairs;
            pairs = FindPartners(a, partners, pairs, ref output);
            if (pairs > start)
            {
                if (groupCount == groups.Length)
                {
                    Array.Resize(ref groups, Math.Max(16, groupCount * 2));
                }

                groups[groupCount++] = new SearchGroup(a, sequences[a], start, pairs - start);
            }
        }

        return pairs;
    }

    /// <summary>See <see cref="FindContacts"/>.</summary>
    public bool SameSides { get; private set; }

    /// <summary>Above every registration number given so far.</summary>
    public long SequenceBound => nextSequence;

    /// <summary>Appends the pairs of slot <paramref name="a"/> with the shapes of its partner layers.</summary>
    private int FindPartners(int a, uint partners, int pairs, ref Contact[] output)
    {
        ref readonly var box = ref bounds[a];
        foreach (var b in grid.Large)
        {
            if (Touches(a, b, box, partners))
            {
                pairs = AddContact(a, b, pairs, ref output);
            }
        }

        if (!grid.TryCells(box, out var x0, out var y0, out var x1, out var y1))
        {
            // A searcher wider than the grid's buckets takes each slot once from a full gather.
            var count = grid.Gather(box, partners, ref candidates, 0);
            for (var i = 0; i < count; i++)
            {
                var b = candidates[i];
                if (!IsLarge(b) && Touches(a, b, box, partners))
                {
                    pairs = AddContact(a, b, pairs, ref output);
                }
            }

            return pairs;
        }

        var layerArray = layerOf;
        var layerA = layerOf[a];
        var sequenceA = sequences[a];
        ref readonly var shapeA = ref shapes[a];
        float minX = box.MinX, minY = box.MinY, maxX = box.MaxX, maxY = box.MaxY;
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                for (var rest = partners; rest != 0; rest &= rest - 1)
                {
                    var layer = BitOperations.TrailingZeroCount(rest);
                    var sameLayer = layer == layerA;
                    var previous = -1;
                    foreach (ref readonly var entry in grid.Bucket(x, y, layer))
                    {
                        // The bounds kept in the bucket reject most candidates before anything else is
                        // read. A shape spanning several cells is met in each: only the cell holding the low
                        // corner of the two boxes' overlap counts it, so every pair is found once without
                        // marks. Two cells of one shape that share a bucket sit side by side in it; a shape of
                        // another layer in the bucket is met through its own. The grid was rebuilt from the
                        // slots in use just before this search, and the entry's box is the slot's bounds, so
                        // only the exact shape test is left (within a layer, the earlier collider keeps the pair).
                        var other = entry.Box;
                        var b = entry.Slot;
                        if (other.MinX <= maxX && minX <= other.MaxX && other.MinY <= maxY && minY <= other.MaxY
                            && b != previous
                            && layerArray[b] == layer
                            && grid.CellOf(MathF.Max(minX, other.MinX)) == x
                            && grid.CellOf(MathF.Max(minY, other.MinY)) == y
                            && (!sameLayer || sequences[b] > sequenceA)
                            && ShapeTests.OverlapsWithin(shapeA, shapes[b]))
                        {
                            if (pairs == output.Length)
                            {
                                Array.Resize(ref output, Math.Max(16, pairs * 2));
                            }

                            var sequenceB = sequences[b];
                            output[pairs++] = sequenceA < sequenceB
                                ? new Contact(sequenceA, sequenceB, a, b)
                                : new Contact(sequenceB, sequenceA, b, a);
                        }

                        previous = b;
                    }
                }
            }
        }

        return pairs;
    }

    private bool Touches(int a, int b, in Aabb box, uint partners)
    {
        var layerB = layerOf[b];
        return b != a && used[b] && (partners & (1u << layerB)) != 0
            && (layerB != layerOf[a] || sequences[b] > sequences[a])
            && box.Intersects(bounds[b])
            && ShapeTests.Overlaps(shapes[a], shapes[b]);
    }

    private bool IsLarge(int slot)
    {
        foreach (var l in grid.Large)
        {
            if (l == slot)
            {
                return true;
            }
        }

        return false;
    }

    private int AddContact(int a, int b, int pairs, ref Contact[] output)
    {
        if (pairs == output.Length)
        {
            Array.Resize(ref output, Math.Max(16, pairs * 2));
        }

        output[pairs] = sequences[a] < sequences[b]
            ? new Contact(sequences[a], sequences[b], a, b)
            : new Contact(sequences[b], sequences[a], b, a);
        return pairs + 1;
    }

    private int WalkRay(Vector2 origin, Vector2 direction, float maxDistance, uint layers)
    {
        // An endless ray only needs to reach past the farthest shape.
        if (!float.IsFinite(maxDistance))
        {
            var worldBounds = WorldBounds();
            var corner = new Vector2(
                MathF.Max(MathF.Abs(worldBounds.MinX - origin.X), MathF.Abs(worldBounds.MaxX - origin.X)),
                MathF.Max(MathF.Abs(worldBounds.MinY - origin.Y), MathF.Abs(worldBounds.MaxY - origin.Y)));
            maxDistance = corner.Length() + grid.CellSize;
        }

        var end = origin + (direction * maxDistance);
        var count = grid.BeginWalk(layers, ref candidates, 0);
        var cx = grid.CellOf(origin.X);
        var cy = grid.CellOf(origin.Y);
        var endX = grid.CellOf(end.X);
        var endY = grid.CellOf(end.Y);
        var stepX = Math.Sign(endX - cx);
        var stepY = Math.Sign(endY - cy);
        var cell = grid.CellSize;
        var tDeltaX = direction.X != 0f ? cell / MathF.Abs(direction.X) : float.PositiveInfinity;
        var tDeltaY = direction.Y != 0f ? cell / MathF.Abs(direction.Y) : float.PositiveInfinity;
        var tMaxX = stepX == 0 ? float.PositiveInfinity : (((cx + (stepX > 0 ? 1 : 0)) * cell) - origin.X) / direction.X;
        var tMaxY = stepY == 0 ? float.PositiveInfinity : (((cy + (stepY > 0 ? 1 : 0)) * cell) - origin.Y) / direction.Y;

        var remaining = Math.Abs((long)endX - cx) + Math.Abs((long)endY - cy);
        count = grid.GatherCell(cx, cy, ref candidates, count);
        for (; remaining > 0; remaining--)
        {
            // Once one axis has reached the end cell only the other may move, so rounding can never overshoot.
            if (cy == endY || (cx != endX && tMaxX < tMaxY))
            {
                cx += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                cy += stepY;
                tMaxY += tDeltaY;
            }

            count = grid.GatherCell(cx, cy, ref candidates, count);
        }

        return count;
    }

    private void EnsureHitRoom(int hits)
    {
        if (hits == hitSlots.Length)
        {
            Array.Resize(ref hitSlots, hits * 2);
            Array.Resize(ref hitKeys, hits * 2);
        }
    }

    private void Grow()
    {
        var size = used.Length * 2;
        Array.Resize(ref shapes, size);
        Array.Resize(ref bounds, size);
        Array.Resize(ref used, size);
        Array.Resize(ref sequences, size);
        Array.Resize(ref layerOf, size);
    }
}
