using System.Numerics;

namespace Quarnel.Engine.Physics;

/// <summary>A rectangle that turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector2 size = Vector2.One;

    /// <summary>Width and height in the object's local units.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            ChangeShape();
            size = value;
        }
    }

    internal override WorldShape PlaceShape()
    {
        var world = Transform.WorldMatrix;
        var scale = Transform.LossyScale;
        var half = new Vector2(MathF.Abs(size.X * scale.X), MathF.Abs(size.Y * scale.Y)) * 0.5f;
        return WorldShape.Box(WorldCenter(world), half, Transform.Rotation * (MathF.PI / 180f));
    }
}
