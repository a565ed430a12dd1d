using System.Numerics;

namespace Quarnel.Engine.Physics;

/// <summary>A line through two or more points (walls, bounds); it has no inside.</summary>
public sealed class EdgeCollider : Collider
{
    private Vector2[] points = [new(-0.5f, 0f), new(0.5f, 0f)];
    private Vector2[] worldPoints = new Vector2[2];

    /// <summary>The points in the object's local space (offset added); a copy.</summary>
    public Vector2[] Points
    {
        get => [.. points];
        set
        {
            ChangeShape();
            if (value.Length < 2)
            {
                throw new ArgumentException("an edge needs at least two points", nameof(value));
            }

            points = [.. value];
            worldPoints = new Vector2[points.Length];
        }
    }

    internal override WorldShape PlaceShape()
    {
        var world = Transform.WorldMatrix;
        for (var i = 0; i < points.Length; i++)
        {
            worldPoints[i] = Vector2.Transform(Offset + points[i], world);
        }

        return WorldShape.Edge(worldPoints, worldPoints.Length);
    }
}
