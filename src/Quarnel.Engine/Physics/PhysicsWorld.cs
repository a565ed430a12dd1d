using System.Numerics;
using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;

namespace Quarnel.Engine.Physics;

/// <summary>
/// The trigger physics of one loop: bodies, colliders, a grid rebuilt at each fixed step, trigger
/// enter and exit, and queries into the caller's buffer.
/// </summary>
/// <remarks>
/// <para>Each fixed step: bodies move, every collider takes its place from its transform, the grid is rebuilt,
/// and the touching pairs are compared with those of the previous step. Pairs that stopped touching
/// get <c>OnTriggerExit2D</c>, then pairs that started get <c>OnTriggerEnter2D</c>, each in the order of
/// the pairs' registration numbers (the earlier-registered collider of a pair, and its object, first).</para>
/// <para>A collider that leaves the world (disabled, deactivated, despawned, destroyed) takes its contacts
/// with it: no exit is sent to either side, and nothing more is sent about it in the step under way. The
/// object that left may already be back in use elsewhere, so an exit naming it would mislead. Enabled again
/// while overlapping, it gets a fresh enter at the next step.</para>
/// <para>Queries see the colliders where the last fixed step (or <see cref="SyncTransforms"/>) placed them,
/// plus those registered since, placed when they registered. Results are in registration order (ray hits
/// nearest first); a short buffer keeps the first of them.</para>
/// </remarks>
public sealed class PhysicsWorld : IFixedStepSystem
{
    public const float DefaultCellSize = 2f;

    private readonly ColliderIndex index;
    private readonly List<PhysicsBody> bodies = [];
    private Collider?[] colliders = new Collider?[64];
    private Contact[] previous = new Contact[64];
    private Contact[] current = new Contact[64];
    private int previousCount;
    private SearchGroup[] previousGroups = new SearchGroup[16];
    private SearchGroup[] currentGroups = new SearchGroup[16];
    private int previousGroupCount;
    private readonly ContactDiff diff = new();
    private int[] slotBuffer = new int[64];
    private SlotHit[] hitBuffer = new SlotHit[16];
    private readonly RaycastHit[] nearest = new RaycastHit[1];
    private bool gridStale;

    public PhysicsWorld(PhysicsLayers? layers = null, float cellSize = DefaultCellSize)
    {
        Layers = layers ?? new PhysicsLayers();
        index = new ColliderIndex(Layers, cellSize);
    }

    public PhysicsLayers Layers { get; }

    public int ColliderCount => index.Count;

    /// <summary>Told in each fixed step once the touching pairs are known, before any is sent; null in the game.</summary>
    internal Action? ContactsFound { get; set; }

    /// <summary>When true, every query first places every collider from its transform (exact, but O(n) per query).</summary>
    public bool AutoSyncTransforms { get; set; }

    /// <summary>The loop's physics world, made and hooked to its fixed step on first use.</summary>
    public static PhysicsWorld For(GameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        if (!loop.Services.TryGet<PhysicsWorld>(out var world))
        {
            world = new PhysicsWorld();
            Install(loop, world);
        }

        return world;
    }

    /// <summary>Makes <paramref name="world"/> the loop's physics, before any collider registers.</summary>
    public static void Install(GameLoop loop, PhysicsWorld world)
    {
        if (loop.Services.TryGet<PhysicsWorld>(out var existing) && existing.ColliderCount > 0)
        {
            throw new InvalidOperationException("the loop's physics world already has colliders");
        }

        if (existing is not null)
        {
            loop.RemoveFixedStepSystem(existing);
        }

        loop.Services.Set(world);
        loop.AddFixedStepSystem(world);
    }

    public void FixedStep(float step)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].Advance(step);
        }

        SyncTransforms();
        var count = index.FindContacts(ref current, ref currentGroups, out var groupCount);
        ContactsFound?.Invoke();
        diff.Compare(
            previous.AsSpan(0, previousCount), previousGroups.AsSpan(0, previousGroupCount),
            current.AsSpan(0, count), currentGroups.AsSpan(0, groupCount),
            index.SlotCount, index.SequenceBound, index.SameSides);
        (previous, current) = (current, previous);
        (previousGroups, currentGroups) = (currentGroups, previousGroups);
        previousCount = count;
        previousGroupCount = groupCount;
        Dispatch();
    }

    /// <summary>Places every collider from its transform now and rebuilds the grid.</summary>
    public void SyncTransforms()
    {
        for (var slot = 0; slot < index.SlotCount; slot++)
        {
            if (colliders[slot] is { } collider)
            {
                index.SetLayer(slot, collider.GameObject.Layer);
                // Colliders whose transforms and shapes did not change since the last placement stay where they are.
                if (collider.ShapeStale || collider.Transform.Version != collider.PlacedVersion)
                {
                    Place(collider);
                }
            }
        }

        index.Rebuild();
        gridStale = false;
    }

    public int OverlapCircle(Vector2 center, float radius, LayerMask mask, Span<Collider> results) =>
        Overlap(WorldShape.Circle(center, radius), mask, results);

    /// <param name="size">Full width and height.</param>
    /// <param name="angleDegrees">Counter-clockwise turn of the box.</param>
    public int OverlapBox(Vector2 center, Vector2 size, float angleDegrees, LayerMask mask, Span<Collider> results) =>
        Overlap(WorldShape.Box(center, Vector2.Abs(size) * 0.5f, angleDegrees * (MathF.PI / 180f)), mask, results);

    /// <summary>The nearest collider on the masked layers along the ray, within <paramref name="distance"/>.</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float distance, LayerMask mask, out RaycastHit hit)
    {
        var found = RaycastAll(origin, direction, distance, mask, nearest) == 1;
        hit = found ? nearest[0] : default;
        nearest[0] = default;
        return found;
    }

    /// <summary>Every collider on the masked layers along the ray, nearest first.</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, float distance, LayerMask mask, Span<RaycastHit> results)
    {
        PrepareQuery();
        if (hitBuffer.Length < results.Length)
        {
            hitBuffer = new SlotHit[results.Length];
        }

        var count = index.Raycast(origin, direction, distance, mask, hitBuffer.AsSpan(0, results.Length));
        for (var i = 0; i < count; i++)
        {
            var h = hitBuffer[i];
            results[i] = new RaycastHit(colliders[h.Slot]!, h.Point, h.Normal, h.Distance);
        }

        return count;
    }

    internal void Register(Collider collider)
    {
        var slot = index.Add(collider.GameObject.Layer);
        if (slot >= colliders.Length)
        {
            Array.Resize(ref colliders, Math.Max(slot + 1, colliders.Length * 2));
        }

        colliders[slot] = collider;
        collider.Slot = slot;
        collider.Sequence = index.SequenceOf(slot);
        Place(collider);
        gridStale = true;
    }

    internal void Unregister(Collider collider)
    {
        if (collider.Slot < 0)
        {
            return;
        }

        index.Remove(collider.Slot);
        colliders[collider.Slot] = null;
        collider.Slot = -1;
        collider.Sequence = 0;
        gridStale = true;
    }

    internal void AddBody(PhysicsBody body)
    {
        body.Index = bodies.Count;
        bodies.Add(body);
    }

    internal void RemoveBody(PhysicsBody body)
    {
        // Bodies move independently, so their order does not matter: swap the last one in.
        var i = body.Index;
        var last = bodies[^1];
        bodies[i] = last;
        last.Index = i;
        bodies.RemoveAt(bodies.Count - 1);
        body.Index = -1;
    }

    private void Place(Collider collider)
    {
        index.SetShape(collider.Slot, collider.PlaceShape());
        collider.PlacedVersion = collider.Transform.Version;
        collider.ShapeStale = false;
    }

    private int Overlap(in WorldShape query, LayerMask mask, Span<Collider> results)
    {
        PrepareQuery();
        if (slotBuffer.Length < results.Length)
        {
            slotBuffer = new int[results.Length];
        }

        var count = index.Overlap(query, mask, slotBuffer.AsSpan(0, results.Length));
        for (var i = 0; i < count; i++)
        {
            results[i] = colliders[slotBuffer[i]]!;
        }

        return count;
    }

    private void PrepareQuery()
    {
        if (AutoSyncTransforms)
        {
            SyncTransforms();
        }
        else if (gridStale)
        {
            index.Rebuild();
            gridStale = false;
        }
    }

    /// <summary>Exits for the pairs that stopped touching, then enters for those that started, each in registration order.</summary>
    private void Dispatch()
    {
        foreach (var contact in diff.Exits)
        {
            Send(contact, enter: false);
        }

        foreach (var contact in diff.Enters)
        {
            Send(contact, enter: true);
        }
    }

    private void Send(in Contact contact, bool enter)
    {
        // Either side may have left the world in an earlier callback of this step.
        if (Live(contact.SlotA, contact.SequenceA) is not { } a || Live(contact.SlotB, contact.SequenceB) is not { } b)
        {
            return;
        }

        Deliver(a.GameObject, b, enter);
        if (Live(contact.SlotA, contact.SequenceA) is not null && Live(contact.SlotB, contact.SequenceB) is not null)
        {
            Deliver(b.GameObject, a, enter);
        }
    }

    private static void Deliver(GameObject target, Collider other, bool enter)
    {
        if (enter)
        {
            target.SendTriggerEnter2D(other);
        }
        else
        {
            target.SendTriggerExit2D(other);
        }
    }

    private Collider? Live(int slot, long sequence)
    {
        if (!index.IsUsed(slot) || index.SequenceOf(slot) != sequence)
        {
            return null;
        }

        var collider = colliders[slot]!;
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.IsDestroyPending)
            {
                return null;
            }
        }

        return collider;
    }
}
