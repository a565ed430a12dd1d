using System.Numerics;
using Quarnel.Engine.Objects;

namespace Quarnel.Engine.Physics;

/// <summary>
/// Moves its object by a velocity at each fixed step. There are no forces or collisions: bodies only
/// carry their colliders along, and contacts are triggers.
/// </summary>
public sealed class PhysicsBody : Component
{
    /// <summary>World units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity { get; set; }

    public bool FreezeRotation { get; set; }

    internal int Index { get; set; } = -1;

    internal PhysicsWorld? World { get; private set; }

    protected internal override void OnEnable()
    {
        World = PhysicsWorld.For(Loop);
        World.AddBody(this);
    }

    protected internal override void OnDisable()
    {
        World?.RemoveBody(this);
        World = null;
    }

    internal void Advance(float step)
    {
        if (Velocity != Vector2.Zero)
        {
            Transform.Position += new Vector3(Velocity * step, 0f);
        }

        if (!FreezeRotation && AngularVelocity != 0f)
        {
            Transform.Rotation += AngularVelocity * step;
        }
    }
}
