using System.Numerics;
using Quarnel.Engine.Objects;

namespace Quarnel.Engine.Physics;

/// <summary>
/// A trigger shape on its object's physics layer (<see cref="GameObject.Layer"/>). It is in the physics
/// world exactly while it is enabled and its object active: enabling registers it, disabling,
/// deactivating, despawning or destroying unregisters it.
/// </summary>
public abstract class Collider : Component
{
    private Vector2 offset;

    private protected Collider()
    {
    }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            ChangeShape();
            offset = value;
        }
    }

    /// <summary>The world this collider is registered with, or null while it is not.</summary>
    public PhysicsWorld? World { get; private set; }

    internal int Slot { get; set; } = -1;

    internal long Sequence { get; set; }

    /// <summary>The shape must be placed again even if the transform did not move.</summary>
    internal bool ShapeStale { get; set; } = true;

    /// <summary>The transform's version when the shape was last placed.</summary>
    internal int PlacedVersion { get; set; }

    protected internal sealed override void OnEnable()
    {
        World = PhysicsWorld.For(Loop);
        World.Register(this);
    }

    protected internal sealed override void OnDisable()
    {
        World?.Unregister(this);
        World = null;
    }

    /// <summary>The shape placed by the object's current world transform.</summary>
    internal abstract WorldShape PlaceShape();

    /// <summary>Shapes are drawn state, so no change while the frame renders; the next step places the new shape.</summary>
    private protected void ChangeShape()
    {
        ThrowIfRendering();
        ShapeStale = true;
    }

    private protected Vector2 WorldCenter(in Matrix3x2 world) => Vector2.Transform(offset, world);
}
