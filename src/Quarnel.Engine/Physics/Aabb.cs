/*
 * Bounds the collider shapes for cheap rejection; a new slot in ColliderIndex holds NaN edges,
 * which fail IsFinite and every Intersects comparison until a shape is placed.
 */
using System.Numerics;

namespace Quarnel.Engine.Physics;

/// <summary>An axis-aligned bounding box in world units.</summary>
internal readonly record struct Aabb(float MinX, float MinY, float MaxX, float MaxY)
{
    public static Aabb Around(Vector2 center, float extentX, float extentY) =>
        new(center.X - extentX, center.Y - extentY, center.X + extentX, center.Y + extentY);

    public bool IsFinite => float.IsFinite(MinX) && float.IsFinite(MinY) && float.IsFinite(MaxX) && float.IsFinite(MaxY);

    /// <summary>
    /// Edges count as inside, so boxes ending and starting at x = 2 intersect.
    /// </summary>
    public bool Intersects(in Aabb other) =>
        MinX <= other.MaxX && other.MinX <= MaxX && MinY <= other.MaxY && other.MinY <= MaxY;

    /// <summary>
    /// MathF.Min and Max pass NaN on, so callers must check IsFinite first, as WorldBounds does.
    /// </summary>
    public Aabb Union(in Aabb other) => new(
        MathF.Min(MinX, other.MinX), MathF.Min(MinY, other.MinY), MathF.Max(MaxX, other.MaxX), MathF.Max(MaxY, other.MaxY));
}
