namespace Quarnel.Engine.Physics;

/// <summary>A circle; its radius grows with the larger of the object's world scales.</summary>
public sealed class CircleCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            ChangeShape();
            radius = value;
        }
    }

    internal override WorldShape PlaceShape()
    {
        var world = Transform.WorldMatrix;
        var scale = Transform.LossyScale;
        return WorldShape.Circle(WorldCenter(world), radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
    }
}
