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

    public void SetLayer(int slot, int layer) => layerOf[slot] = layer;

    public ref readonly WorldShape ShapeAt(int slot) => ref shapes[slot];

    public void SetShape(int slot, in WorldShape shape)
    {
        shapes[slot] = shape;
        bounds[slot] = shape.Bounds;
    }

    public void Rebuild()
    {
        grid.Rebuild(bounds.AsSpan(0, slotCount), used.AsSpan(0, slotCount));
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

    /// <summary>Slots whose shapes touch <paramref name="query"/> on the masked layers, in registration order.</summary>
    public int Overlap(in WorldShape query, LayerMask mask, Span<int> output)
    {
        var count = grid.Gather(query.Bounds, ref candidates, 0);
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
        var count = WalkRay(origin, direction, maxDistance);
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

    /// <summary>Every pair of touching shapes whose layers touch, sorted; returns the count.</summary>
    /// <remarks>
    /// Between two layers only the colliders of the smaller one look for partners, so 5,000 enemies and
    /// 200 shots cost 200 searches, not 5,200. Within one layer the earlier-registered collider keeps the pair.
    /// </remarks>
    public int FindContacts(ref Contact[] output)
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

        var pairs = 0;
        for (var a = 0; a < slotCount; a++)
        {
            if (!used[a] || !bounds[a].IsFinite)
            {
                continue;
            }

            var layerA = layerOf[a];
            var partners = new LayerMask(searches[layerA]);
            if (partners.Bits == 0)
            {
                continue;
            }

            var count = grid.Gather(bounds[a], ref candidates, 0);
            for (var i = 0; i < count; i++)
            {
                var b = candidates[i];
                if (!used[b] || !partners.Contains(layerOf[b]) || b == a
                    || (layerOf[b] == layerA && sequences[b] < sequences[a])
                    || !ShapeTests.Overlaps(shapes[a], shapes[b]))
                {
                    continue;
                }

                if (pairs == output.Length)
                {
                    Array.Resize(ref output, Math.Max(16, pairs * 2));
                }

                output[pairs++] = sequences[a] < sequences[b]
                    ? new Contact(sequences[a], sequences[b], a, b)
                    : new Contact(sequences[b], sequences[a], b, a);
            }
        }

        output.AsSpan(0, pairs).Sort();
        return pairs;
    }

    private int WalkRay(Vector2 origin, Vector2 direction, float maxDistance)
    {
        // An endless ray only needs to reach past the farthest shape.
        if (!float.IsFinite(maxDistance))
        {
            var corner = new Vector2(
                MathF.Max(MathF.Abs(worldBounds.MinX - origin.X), MathF.Abs(worldBounds.MaxX - origin.X)),
                MathF.Max(MathF.Abs(worldBounds.MinY - origin.Y), MathF.Abs(worldBounds.MaxY - origin.Y)));
            maxDistance = corner.Length() + grid.CellSize;
        }

        var end = origin + (direction * maxDistance);
        var count = grid.BeginWalk(ref candidates, 0);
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
