using System.Numerics;

namespace Quarnel.Engine.Objects;

/// <summary>
/// Position, rotation and scale of a <see cref="GameObject"/> relative to its parent, in y-up world units.
/// Rotation is one angle in degrees, counter-clockwise about z; z of a position only orders depth and adds
/// up the hierarchy unscaled. World values are cached: a change marks the transform and everything below it
/// stale, and the next read recomputes them from the parent's.
/// </summary>
public sealed class Transform
{
    private static int hierarchyVersion;

    private const float DegToRad = MathF.PI / 180f;

    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;

    // Valid while not stale. A stale transform's descendants are all stale too, so marking stops there.
    private bool stale = true;
    private Matrix3x2 worldMatrix;
    private Vector3 worldPosition;
    private float worldRotation;
    private Vector2 lossyScale;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    /// <summary>Grows each time the world values go stale, so a reader can tell whether they moved since it looked.</summary>
    internal int Version { get; private set; }

    public int ChildCount => children.Count;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null)
            {
                t = t.Parent;
            }

            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => SetLocal(ref localPosition, value);
    }

    /// <summary>Local angle in degrees, counter-clockwise; values beyond 360 are kept as given.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            GameObject.ThrowIfRendering();
            if (localRotation != value)
            {
                localRotation = value;
                Invalidate();
            }
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => SetLocal(ref localScale, value);
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get
        {
            Refresh();
            return worldPosition;
        }
        set
        {
            GameObject.ThrowIfRendering();
            localPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
            Invalidate();
        }
    }

    /// <summary>World angle in degrees: the sum of the local angles up the hierarchy.</summary>
    public float Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        set
        {
            GameObject.ThrowIfRendering();
            localRotation = Parent == null ? value : value - Parent.Rotation;
            Invalidate();
        }
    }

    /// <summary>World scale in x and y: the product of the local scales.</summary>
    public Vector2 LossyScale
    {
        get
        {
            Refresh();
            return lossyScale;
        }
    }

    /// <summary>Local scale, rotation, translation in x and y (row vectors, as System.Numerics).</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(localScale.X, localScale.Y)
        * Matrix3x2.CreateRotation(localRotation * DegToRad)
        * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);

    public Matrix3x2 WorldMatrix
    {
        get
        {
            Refresh();
            return worldMatrix;
        }
    }

    /// <summary>The world direction of local +x.</summary>
    public Vector2 Right
    {
        get
        {
            var a = Rotation * DegToRad;
            return new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
    }

    /// <summary>The world direction of local +y.</summary>
    public Vector2 Up
    {
        get
        {
            var a = Rotation * DegToRad;
            return new Vector2(-MathF.Sin(a), MathF.Cos(a));
        }
    }

    /// <summary>World z: local z values add up the tree, unscaled.</summary>
    private float WorldZ
    {
        get
        {
            Refresh();
            return worldPosition.Z;
        }
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>Recomputes the world values from the parent's when stale, with the same arithmetic as an uncached walk.</summary>
    private void Refresh()
    {
        if (!stale)
        {
            return;
        }

        var local = LocalMatrix;
        var scale = new Vector2(localScale.X, localScale.Y);
        var z = 0f;
        for (var t = this; t != null; t = t.Parent)
        {
            z += t.localPosition.Z;
        }

        var parent = Parent;
        if (parent == null)
        {
            worldMatrix = local;
            worldPosition = localPosition with { Z = z };
            worldRotation = localRotation;
            lossyScale = scale;
        }
        else
        {
            var parentMatrix = parent.WorldMatrix;
            worldMatrix = local * parentMatrix;
            worldPosition = new Vector3(Vector2.Transform(new Vector2(localPosition.X, localPosition.Y), parentMatrix), z);
            worldRotation = parent.worldRotation + localRotation;
            lossyScale = scale * parent.lossyScale;
        }

        stale = false;
    }

    private void SetLocal(ref Vector3 field, Vector3 value)
    {
        GameObject.ThrowIfRendering();
        if (field != value)
        {
            field = value;
            Invalidate();
        }
    }

    private void Invalidate()
    {
        if (stale)
        {
            return;
        }

        stale = true;
        Version++;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Invalidate();
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var xy = Vector2.Transform(new Vector2(local.X, local.Y), WorldMatrix);
        return new Vector3(xy, WorldZ + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inverse))
        {
            // A zero scale collapses every local point onto the origin.
            return new Vector3(0f, 0f, world.Z - WorldZ);
        }

        var xy = Vector2.Transform(new Vector2(world.X, world.Y), inverse);
        return new Vector3(xy, world.Z - WorldZ);
    }

    /// <summary>Moves by a world-space offset.</summary>
    public void Translate(Vector3 offset) => Position += offset;

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The descendant at a "/"-separated path of names, or null.</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
            {
                if (child.GameObject.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next == null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>Bumped whenever any transform changes parent or sibling order, for caches of tree shape.</summary>
    internal static int HierarchyVersion => hierarchyVersion;

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? (GameObject.Scene?.RootIndexOf(GameObject) ?? 0);

    /// <summary>Moves this transform among its siblings; later siblings draw on top in the canvas.</summary>
    public void SetSiblingIndex(int index)
    {
        GameObject.ThrowIfRendering();
        var siblings = Parent?.children;
        if (siblings == null)
        {
            return;
        }

        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        Interlocked.Increment(ref hierarchyVersion);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Takes a destroyed tree out of its parent or its scene's roots.</summary>
    internal void Detach()
    {
        if (Parent != null)
        {
            Parent.children.Remove(this);
            Parent = null;
            Invalidate();
            Interlocked.Increment(ref hierarchyVersion);
        }
        else
        {
            GameObject.Scene?.RemoveRoot(GameObject);
        }
    }

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null for the scene root). A detached object parented
    /// under one in a scene joins that scene and wakes at the next flush.
    /// </summary>
    /// <param name="worldPositionStays">Keep the world position, angle and scale rather than the local ones.</param>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        GameObject.ThrowIfRendering();
        if (parent == Parent)
        {
            return;
        }

        if (GameObject.IsDestroyed || (parent != null && parent.GameObject.IsDestroyed))
        {
            throw new InvalidOperationException($"cannot parent destroyed objects ('{GameObject.Name}')");
        }

        if (parent != null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"'{parent.GameObject.Name}' is '{GameObject.Name}' or below it");
        }

        var oldScene = GameObject.Scene;
        var newScene = parent == null ? oldScene : parent.GameObject.Scene;
        if (oldScene != null && newScene == null)
        {
            throw new InvalidOperationException($"'{GameObject.Name}' is in a scene and cannot move under detached '{parent!.GameObject.Name}'");
        }

        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;

        if (Parent != null)
        {
            Parent.children.Remove(this);
        }
        else
        {
            oldScene?.RemoveRoot(GameObject);
        }

        Parent = parent;
        Invalidate();
        Interlocked.Increment(ref hierarchyVersion);
        if (parent != null)
        {
            parent.children.Add(this);
        }
        else
        {
            newScene?.AddRoot(GameObject);
        }

        if (worldPositionStays)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            var parentScale = parent?.LossyScale ?? Vector2.One;
            localScale = new Vector3(
                parentScale.X == 0f ? localScale.X : worldScale.X / parentScale.X,
                parentScale.Y == 0f ? localScale.Y : worldScale.Y / parentScale.Y,
                localScale.Z);
            Invalidate();
        }

        GameObject.RefreshActiveInHierarchy();
        if (oldScene == null && newScene != null)
        {
            newScene.Loop.Objects.Attach(GameObject, newScene);
        }
        else if (oldScene != newScene)
        {
            GameObject.SetSceneRecursive(newScene);
        }

        GameObject.Registry?.SyncTree(GameObject);
    }
}
