using System.Numerics;

namespace Quarnel.Engine.Physics;

/// <summary>A collider's shape placed in the world: what the grid and the exact tests work on.</summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Aabb Bounds;

    /// <summary>Circle or box centre.</summary>
    public Vector2 Center;

    public float Radius;

    /// <summary>The box's local x axis in world space (unit length); its y axis is this turned a quarter left.</summary>
    public Vector2 AxisX;

    public Vector2 HalfExtents;

    /// <summary>Edge points in world space; the edge is the polyline through the first <see cref="PointCount"/> of them.</summary>
    public Vector2[]? Points;

    public int PointCount;

    public readonly Vector2 AxisY => new(-AxisX.Y, AxisX.X);

    public static WorldShape Circle(Vector2 center, float radius) => new()
    {
        Kind = ShapeKind.Circle,
        Center = center,
        Radius = radius,
        Bounds = Aabb.Around(center, radius, radius),
    };

    public static WorldShape Box(Vector2 center, Vector2 halfExtents, float angleRadians)
    {
        var (sin, cos) = MathF.SinCos(angleRadians);
        return Box(center, halfExtents, new Vector2(cos, sin));
    }

    public static WorldShape Box(Vector2 center, Vector2 halfExtents, Vector2 axisX)
    {
        var ex = MathF.Abs(axisX.X) * halfExtents.X + MathF.Abs(axisX.Y) * halfExtents.Y;
        var ey = MathF.Abs(axisX.Y) * halfExtents.X + MathF.Abs(axisX.X) * halfExtents.Y;
        return new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            HalfExtents = halfExtents,
            AxisX = axisX,
            Bounds = Aabb.Around(center, ex, ey),
        };
    }

    /// <summary>An edge over the given world points; the array is kept, not copied.</summary>
    public static WorldShape Edge(Vector2[] points, int count)
    {
        var bounds = new Aabb(float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);
        for (var i = 0; i < count; i++)
        {
            bounds = bounds.Union(new Aabb(points[i].X, points[i].Y, points[i].X, points[i].Y));
        }

        return new WorldShape { Kind = ShapeKind.Edge, Points = points, PointCount = count, Bounds = bounds };
    }
}
