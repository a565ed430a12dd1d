using System.Numerics;
using System.Runtime.InteropServices;
using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;

namespace Quarnel.Engine.Tweens;

/// <summary>
/// The loop's tweens: creates them, advances them once per frame on their clock, and kills them by id, by
/// target, with their owner, or all at once.
/// </summary>
/// <remarks>
/// Tweens live in recycled nodes with generations, so starting, running and killing one allocates nothing once
/// the loop has warmed up, and a handle of an ended tween never reaches the node's next life. Each owner keeps a
/// list of its tweens, so killing an object's tweens touches only its own. A killed tween's node is freed at the
/// end of the frame's tween pass.
/// </remarks>
public sealed class TweenRunner
{
    private readonly GameLoop loop;
    private Entry[] order = new Entry[64];
    private int orderCount;
    private int walking;
    private ValueTweenNode? freeValues;
    // Nodes that have walked a path keep its arrays; path tweens take these first so they allocate nothing.
    private ValueTweenNode? freePathValues;
    private SequenceNode? freeSequences;
    private long serial;
    private int valueNodes;

    // The first and last tween of each target, so a kill by target walks only that target's tweens.
    private readonly Dictionary<object, TargetList> targets = new(ReferenceEqualityComparer.Instance);

    internal TweenRunner(GameLoop loop) => this.loop = loop;

    /// <summary>Entries of the creation order, ended tweens included until they are freed.</summary>
    internal int OrderLength => orderCount;

    /// <summary>Running top-level tweens and sequences.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            for (var k = 0; k < orderCount; k++)
            {
                if (Live(order[k]) is { IsActive: true, Parent: null })
                {
                    n++;
                }
            }

            return n;
        }
    }

    public ValueTween To(GameObject owner, Func<float> getter, Action<float> setter, float to, float duration) =>
        Delegates(owner, TweenProperty.Float, DelegateAccessor.Instance, null, getter, setter, new Vector4(to, 0, 0, 0), duration);

    public ValueTween To(GameObject owner, Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        Delegates(owner, TweenProperty.Vector2, DelegateAccessor.Instance, null, getter, setter, new Vector4(to, 0, 0), duration);

    public ValueTween To(GameObject owner, Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        Delegates(owner, TweenProperty.Vector3, DelegateAccessor.Instance, null, getter, setter, new Vector4(to, 0), duration);

    /// <summary>A four-component tween, such as a colour as (r, g, b, a).</summary>
    public ValueTween To(GameObject owner, Func<Vector4> getter, Action<Vector4> setter, Vector4 to, float duration) =>
        Delegates(owner, TweenProperty.Vector4, DelegateAccessor.Instance, null, getter, setter, to, duration);

    /// <summary>
    /// A float tween whose getter and setter take <paramref name="target"/>: with static lambdas nothing is
    /// allocated, as a fade started on every hit needs.
    /// </summary>
    public ValueTween To<TTarget>(GameObject owner, TTarget target, Func<TTarget, float> getter, Action<TTarget, float> setter, float to, float duration)
        where TTarget : class
    {
        ArgumentNullException.ThrowIfNull(target);
        return Delegates(owner, TweenProperty.Float, TargetAccessor<TTarget>.Instance, target, getter, setter, new Vector4(to, 0, 0, 0), duration);
    }

    /// <summary>A four-component tween (a colour) whose getter and setter take <paramref name="target"/>.</summary>
    public ValueTween To<TTarget>(GameObject owner, TTarget target, Func<TTarget, Vector4> getter, Action<TTarget, Vector4> setter, Vector4 to, float duration)
        where TTarget : class
    {
        ArgumentNullException.ThrowIfNull(target);
        return Delegates(owner, TweenProperty.Vector4, TargetAccessor<TTarget>.Instance, target, getter, setter, to, duration);
    }

    /// <summary>An empty sequence owned by <paramref name="owner"/>.</summary>
    public Sequence Sequence(GameObject owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        loop.ThrowIfRendering();
        var node = freeSequences;
        if (node != null)
        {
            freeSequences = (SequenceNode?)node.NextFree;
            node.NextFree = null;
        }
        else
        {
            node = new SequenceNode(this);
        }

        node.Reset();
        node.Begin(owner, null, Ease.Linear);
        Track(node);
        return new Sequence(node);
    }

    /// <summary>
    /// Makes room for <paramref name="count"/> more value tweens running at once (free tweens, creation-order and
    /// target entries), so an object that will fade or move things can start them without allocating.
    /// </summary>
    public void Reserve(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        for (var i = 0; i < count; i++)
        {
            var node = new ValueTweenNode(this) { NextFree = freeValues };
            freeValues = node;
        }

        valueNodes += count;
        // Room to spare, as growing does, so that compaction stays rare.
        var entries = valueNodes + (valueNodes / 2);
        if (order.Length < entries)
        {
            Array.Resize(ref order, (int)BitOperations.RoundUpToPowerOf2((uint)entries));
        }

        targets.EnsureCapacity(valueNodes);
    }

    /// <summary>Kills every tween with this id.</summary>
    public int Kill(object id, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(id);
        return KillId(id, complete);
    }

    /// <summary>Kills every top-level tween whose target is <paramref name="target"/>.</summary>
    public int KillTarget(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!targets.TryGetValue(target, out var list))
        {
            return 0;
        }

        var n = 0;
        walking++;
        try
        {
            for (var node = list.First; node != null;)
            {
                var next = node.TargetNext;
                if (node is { Parent: null, IsActive: true })
                {
                    node.Kill(complete);
                    n++;

                    // A completion may start a tween on the target, which the walk then reaches as well.
                    if (ReferenceEquals(node.Target, target))
                    {
                        next = node.TargetNext;
                    }
                }

                node = next;
            }
        }
        finally
        {
            walking--;
        }

        return n;
    }

    /// <summary>Kills every tween of the object, including sequences with a step it owns.</summary>
    public void KillOwnedBy(GameObject owner)
    {
        for (var node = owner.FirstTween; node != null; node = node.OwnerNext)
        {
            node.Root.Kill(complete: false);
        }
    }

    public void KillAll(bool complete = false)
    {
        walking++;
        try
        {
            for (var k = 0; k < orderCount; k++)
            {
                if (Live(order[k]) is { Parent: null } node)
                {
                    node.Kill(complete);
                }
            }
        }
        finally
        {
            walking--;
        }
    }

    /// <summary>True when an active top-level tween targets <paramref name="target"/>.</summary>
    public bool IsTweening(object target)
    {
        if (!targets.TryGetValue(target, out var list))
        {
            return false;
        }

        for (var node = list.First; node != null; node = node.TargetNext)
        {
            if (node is { IsActive: true, Parent: null })
            {
                return true;
            }
        }

        return false;
    }

    internal long NextSerial() => ++serial;

    internal long Frame => loop.Time.Frame;

    /// <summary>Moves a node from the list of its old target to that of its new one, keeping creation order.</summary>
    internal void Retarget(TweenNode node, object? from, object? to)
    {
        if (from != null)
        {
            ref var list = ref CollectionsMarshal.GetValueRefOrNullRef(targets, from);
            if (node.TargetPrevious != null)
            {
                node.TargetPrevious.TargetNext = node.TargetNext;
            }
            else
            {
                list.First = node.TargetNext;
            }

            if (node.TargetNext != null)
            {
                node.TargetNext.TargetPrevious = node.TargetPrevious;
            }
            else
            {
                list.Last = node.TargetPrevious;
            }

            node.TargetPrevious = null;
            node.TargetNext = null;
            if (list.First == null)
            {
                targets.Remove(from);
            }
        }

        if (to != null)
        {
            ref var list = ref CollectionsMarshal.GetValueRefOrAddDefault(targets, to, out _);

            // Nearly always the newest tween: it goes last.
            var after = list.Last;
            while (after != null && after.Serial > node.Serial)
            {
                after = after.TargetPrevious;
            }

            node.TargetPrevious = after;
            node.TargetNext = after != null ? after.TargetNext : list.First;
            if (after != null)
            {
                after.TargetNext = node;
            }
            else
            {
                list.First = node;
            }

            if (node.TargetNext != null)
            {
                node.TargetNext.TargetPrevious = node;
            }
            else
            {
                list.Last = node;
            }
        }
    }

    internal ValueTween TransformTween(Transform transform, TweenProperty property, Vector4 to, float duration)
    {
        var node = RentValue(transform.GameObject, transform);
        node.SetTransform(transform, property, to, duration);
        return Tracked(node);
    }

    internal ValueTween Jump(Transform transform, Vector3 to, float height, int jumps, float duration)
    {
        var node = RentValue(transform.GameObject, transform);
        node.SetJump(transform, to, height, jumps, duration);
        return Tracked(node);
    }

    internal ValueTween Path(Transform transform, ReadOnlySpan<Vector3> points, PathMode mode, int resolution, float duration)
    {
        var node = RentValue(transform.GameObject, transform, forPath: true);
        node.SetPath(transform, points, mode, resolution, duration);
        return Tracked(node);
    }

    internal void Advance()
    {
        var time = loop.Time;
        var frame = time.Frame;
        var count = orderCount;
        walking++;
        try
        {
            for (var k = 0; k < count; k++)
            {
                // A tween first advances in the frame after the one that made it, like a routine's first wait.
                if (Live(order[k]) is not { Parent: null, IsActive: true } node || node.CreatedFrame >= frame)
                {
                    continue;
                }

                try
                {
                    node.AdvanceBy(node.IsUnscaled ? time.UnscaledDeltaTime : time.DeltaTime);
                }
                catch (Exception e) when (loop.ReportError(e))
                {
                    node.Kill(complete: false);
                }
            }
        }
        finally
        {
            walking--;
        }

        Compact();
    }

    internal void Invoke(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e) when (loop.ReportError(e))
        {
        }
    }

    private ValueTween Delegates(GameObject owner, TweenProperty property, TweenAccessor accessor, object? target, Delegate getter, Delegate setter, Vector4 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var node = RentValue(owner, null);
        node.SetDelegates(property, accessor, target, getter, setter, to, duration);
        return Tracked(node);
    }

    private ValueTweenNode RentValue(GameObject owner, object? target, bool forPath = false)
    {
        loop.ThrowIfRendering();
        var node = forPath ? TakeFree(ref freePathValues) ?? TakeFree(ref freeValues) : TakeFree(ref freeValues) ?? TakeFree(ref freePathValues);
        if (node == null)
        {
            node = new ValueTweenNode(this);
            valueNodes++;
        }

        node.Begin(owner, target, Ease.OutQuad);
        return node;
    }

    private static ValueTweenNode? TakeFree(ref ValueTweenNode? list)
    {
        var node = list;
        if (node != null)
        {
            list = (ValueTweenNode?)node.NextFree;
            node.NextFree = null;
        }

        return node;
    }

    private ValueTween Tracked(ValueTweenNode node)
    {
        Track(node);
        return new ValueTween(node);
    }

    private void Track(TweenNode node)
    {
        node.CreatedFrame = Frame;
        var owner = node.Owner!;
        node.OwnerPrevious = null;
        node.OwnerNext = owner.FirstTween;
        if (owner.FirstTween != null)
        {
            owner.FirstTween.OwnerPrevious = node;
        }

        owner.FirstTween = node;
        if (orderCount == order.Length)
        {
            // Tweens started and killed between frames leave their entries behind; reclaim them before growing.
            if (walking == 0)
            {
                Compact();
            }

            // Growing while mostly full keeps the compactions before it rare.
            if (orderCount > order.Length * 3 / 4)
            {
                Array.Resize(ref order, order.Length * 2);
            }
        }

        order[orderCount++] = new Entry(node, node.Generation);
    }

    private int KillId(object id, bool complete)
    {
        var n = 0;
        walking++;
        try
        {
            for (var k = 0; k < orderCount; k++)
            {
                if (Live(order[k]) is { Parent: null, IsActive: true } node
                    && Equals(node.Id, id))
                {
                    node.Kill(complete);
                    n++;
                }
            }
        }
        finally
        {
            walking--;
        }

        return n;
    }

    /// <summary>Frees every tree whose root has ended and drops the entries of freed nodes, keeping creation order.</summary>
    private void Compact()
    {
        var kept = 0;
        for (var k = 0; k < orderCount; k++)
        {
            var entry = order[k];
            if (Live(entry) is not { } node)
            {
                continue;
            }

            var root = node.Root;
            if (!root.IsActive)
            {
                Free(root);
                continue;
            }

            order[kept++] = entry;
        }

        Array.Clear(order, kept, orderCount - kept);
        orderCount = kept;
    }

    private void Free(TweenNode node)
    {
        if (node is SequenceNode sequence)
        {
            for (var i = 0; i < sequence.StepCount; i++)
            {
                if (sequence.StepAt(i) is { } step)
                {
                    Free(step);
                }
            }
        }

        var owner = node.Owner;
        if (owner != null)
        {
            if (node.OwnerPrevious != null)
            {
                node.OwnerPrevious.OwnerNext = node.OwnerNext;
            }
            else
            {
                owner.FirstTween = node.OwnerNext;
            }

            if (node.OwnerNext != null)
            {
                node.OwnerNext.OwnerPrevious = node.OwnerPrevious;
            }
        }

        node.Release();
        if (node is SequenceNode s)
        {
            s.NextFree = freeSequences;
            freeSequences = s;
        }
        else if (((ValueTweenNode)node).HasPathStorage)
        {
            node.NextFree = freePathValues;
            freePathValues = (ValueTweenNode)node;
        }
        else
        {
            node.NextFree = freeValues;
            freeValues = (ValueTweenNode)node;
        }
    }

    private static TweenNode? Live(in Entry entry) => entry.Node.Generation == entry.Generation ? entry.Node : null;

    private readonly record struct Entry(TweenNode Node, int Generation);

    private struct TargetList
    {
        public TweenNode? First;
        public TweenNode? Last;
    }
}
