/*
 * Decides whether two placed shapes touch and where a ray first meets one, keeping no state
 * between calls. The overlap entry points switch on the pair of kinds and swap arguments so one
 * routine serves both orders, while Raycast switches on a single kind. Edges are open polylines
 * tested segment by segment. Box tests project onto axes and compare reaches, so axes and ray
 * directions must be unit length. When a ray test returns false, its distance has no meaning.
 */
using System.Numerics;

namespace Quarnel.Engine.Physics;

/// <summary>
/// Exact overlap and ray tests between placed shapes. Queries and the trigger pass share these,
/// so a query and a trigger never disagree about whether two shapes touch. Touching counts.
/// </summary>
internal static class ShapeTests
{
    public static bool Overlaps(in WorldShape a, in WorldShape b) => a.Bounds.Intersects(b.Bounds) && OverlapsWithin(a, b);

    /// <summary>The exact test for shapes whose bounds are known to meet.</summary>
    public static bool OverlapsWithin(in WorldShape a, in WorldShape b)
    {
        // Two edges take the first edge arm, and SegmentAgainst then walks the second polyline.
        return (a.Kind, b.Kind) switch
        {
            (ShapeKind.Circle, ShapeKind.Circle) => CircleCircle(a, b),
            (ShapeKind.Circle, ShapeKind.Box) => CircleBox(a.Center, a.Radius, b),
            (ShapeKind.Box, ShapeKind.Circle) => CircleBox(b.Center, b.Radius, a),
            (ShapeKind.Box, ShapeKind.Box) => BoxBox(a, b),
            (ShapeKind.Edge, _) => EdgeAgainst(a, b),
            (_, ShapeKind.Edge) => EdgeAgainst(b, a),
            _ => false,
        };
    }

    /// <summary>
    /// Where a ray first meets the shape, as a distance along the unit direction. A ray that starts
    /// inside a circle or box meets it at distance 0, facing back along the ray.
    /// </summary>
    public static bool Raycast(in WorldShape shape, Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Circle:
                return RayCircle(shape.Center, shape.Radius, origin, direction, maxDistance, out distance, out normal);
            case ShapeKind.Box:
                return RayBox(shape, origin, direction, maxDistance, out distance, out normal);
            default:
                return RayEdge(shape, origin, direction, maxDistance, out distance, out normal);
        }
    }

    private static bool CircleCircle(in WorldShape a, in WorldShape b)
    {
        // Squares are compared to spare a root: radii 1 and 2 with centres 3 apart give 9 <= 9, a
        // touch.
        var r = a.Radius + b.Radius;
        return Vector2.DistanceSquared(a.Center, b.Center) <= r * r;
    }

    private static bool CircleBox(Vector2 center, float radius, in WorldShape box)
    {
        var d = center - box.Center;
        // Clamping the centre's offset in the box's own axes gives the nearest point of the box. A
        // centre inside is its own nearest point, so the distance is about 0. With half extents
        // (2, 1), offset (5, 0) and radius 3, lx is 2 and the gap 3, a touch.
        var lx = Math.Clamp(Vector2.Dot(d, box.AxisX), -box.HalfExtents.X, box.HalfExtents.X);
        var ly = Math.Clamp(Vector2.Dot(d, box.AxisY), -box.HalfExtents.Y, box.HalfExtents.Y);
        var closest = box.Center + (box.AxisX * lx) + (box.AxisY * ly);
        return Vector2.DistanceSquared(center, closest) <= radius * radius;
    }

    private static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        var d = b.Center - a.Center;
        // Separating axes: two rectangles are apart only if a face normal of one of them shows a
        // gap, so these four axes settle it.
        return SeparatedNot(a, b, d, a.AxisX) && SeparatedNot(a, b, d, a.AxisY)
            && SeparatedNot(a, b, d, b.AxisX) && SeparatedNot(a, b, d, b.AxisY);
    }

    private static bool SeparatedNot(in WorldShape a, in WorldShape b, Vector2 d, Vector2 axis) =>
        MathF.Abs(Vector2.Dot(d, axis)) <= BoxReach(a, axis) + BoxReach(b, axis);

    /// <summary>
    /// Half the length of the box's shadow on a unit axis. Half extents (2, 1) seen at 45 degrees
    /// reach about 0.707 * 3 = 2.12.
    /// </summary>
    private static float BoxReach(in WorldShape box, Vector2 axis) =>
        (box.HalfExtents.X * MathF.Abs(Vector2.Dot(box.AxisX, axis))) + (box.HalfExtents.Y * MathF.Abs(Vector2.Dot(box.AxisY, axis)));

    private static bool EdgeAgainst(in WorldShape edge, in WorldShape other)
    {
        var points = edge.Points!;
        // Fewer than two points make no segment, so such an edge touches nothing. The last point
        // is not joined to the first.
        for (var i = 0; i + 1 < edge.PointCount; i++)
        {
            if (SegmentAgainst(points[i], points[i + 1], other))
            {
                return true;
            }
        }

        return false;
    }

    private static bool SegmentAgainst(Vector2 p, Vector2 q, in WorldShape other)
    {
        switch (other.Kind)
        {
            case ShapeKind.Circle:
                return Vector2.DistanceSquared(ClosestOnSegment(p, q, other.Center), other.Center) <= other.Radius * other.Radius;
            case ShapeKind.Box:
                return SegmentBox(p, q, other);
            default:
                var points = other.Points!;
                for (var i = 0; i + 1 < other.PointCount; i++)
                {
                    if (SegmentsCross(p, q, points[i], points[i + 1]))
                    {
                        return true;
                    }
                }

                return false;
        }
    }

    private static bool SegmentBox(Vector2 p, Vector2 q, in WorldShape box)
    {
        if (!SegmentWithinReach(p, q, box, box.AxisX) || !SegmentWithinReach(p, q, box, box.AxisY))
        {
            return false;
        }

        var e = q - p;
        // A segment of no length is a point, already found within both box axes. Normalizing its
        // zero direction would give NaN and turn the hit into a miss.
        if (e.LengthSquared() == 0f)
        {
            return true;
        }

        var normal = Vector2.Normalize(new Vector2(-e.Y, e.X));
        // Both ends project to the same value on the segment's normal, so measuring from p alone
        // is enough.
        return MathF.Abs(Vector2.Dot(box.Center - p, normal)) <= BoxReach(box, normal);
    }

    private static bool SegmentWithinReach(Vector2 p, Vector2 q, in WorldShape box, Vector2 axis)
    {
        var c = Vector2.Dot(box.Center, axis);
        var reach = BoxReach(box, axis);
        var a = Vector2.Dot(p, axis);
        var b = Vector2.Dot(q, axis);
        return MathF.Min(a, b) <= c + reach && MathF.Max(a, b) >= c - reach;
    }

    private static Vector2 ClosestOnSegment(Vector2 p, Vector2 q, Vector2 point)
    {
        var e = q - p;
        var len2 = e.LengthSquared();
        // Equal ends would make the division below 0 / 0.
        if (len2 == 0f)
        {
            return p;
        }

        // Clamping keeps the point on the segment: for (0, 0) to (4, 0) and point (6, 3), t is 24
        // / 16 = 1.5, cut to 1, giving (4, 0).
        var t = Math.Clamp(Vector2.Dot(point - p, e) / len2, 0f, 1f);
        return p + (e * t);
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    private static bool SegmentsCross(Vector2 p1, Vector2 p2, Vector2 q1, Vector2 q2)
    {
        // The signs tell on which side of one segment's line the other's ends lie. A proper
        // crossing needs opposite sides both ways.
        var d1 = Cross(q2 - q1, p1 - q1);
        var d2 = Cross(q2 - q1, p2 - q1);
        var d3 = Cross(p2 - p1, q1 - p1);
        var d4 = Cross(p2 - p1, q2 - p1);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0)))
        {
            return true;
        }

        // A zero puts an end on the other's line, so a range check finishes the test. This catches
        // touching ends and overlapping collinear segments.
        return (d1 == 0 && OnSegment(q1, q2, p1)) || (d2 == 0 && OnSegment(q1, q2, p2))
            || (d3 == 0 && OnSegment(p1, p2, q1)) || (d4 == 0 && OnSegment(p1, p2, q2));
    }

    /// <summary>
    /// Only valid for a point already known to be on the line through a and b.
    /// </summary>
    private static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) =>
        p.X >= MathF.Min(a.X, b.X) && p.X <= MathF.Max(a.X, b.X) && p.Y >= MathF.Min(a.Y, b.Y) && p.Y <= MathF.Max(a.Y, b.Y);

    private static bool RayCircle(Vector2 center, float radius, Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        var m = origin - center;
        var c = m.LengthSquared() - (radius * radius);
        // Not positive means the origin is inside or on the rim.
        if (c <= 0f)
        {
            distance = 0f;
            normal = -direction;
            return true;
        }

        // With a unit direction the hit solves t * t + 2bt + c = 0, and the smaller root is the
        // near side. A centre 5 ahead with radius 2 gives b = -5, c = 21, disc = 4 and distance 3.
        // As c is positive here, b > 0 means the circle lies behind.
        var b = Vector2.Dot(m, direction);
        var disc = (b * b) - c;
        distance = -b - MathF.Sqrt(MathF.Max(disc, 0f));
        if (b > 0f || disc < 0f || distance > maxDistance)
        {
            normal = default;
            return false;
        }

        normal = Vector2.Normalize(origin + (direction * distance) - center);
        return true;
    }

    private static bool RayBox(in WorldShape box, Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        var axisY = box.AxisY;
        var rel = origin - box.Center;
        // Origin and direction go into the box's frame, where the box is the overlap of two
        // axis-aligned slabs.
        Span<float> o = [Vector2.Dot(rel, box.AxisX), Vector2.Dot(rel, axisY)];
        Span<float> d = [Vector2.Dot(direction, box.AxisX), Vector2.Dot(direction, axisY)];
        Span<float> h = [box.HalfExtents.X, box.HalfExtents.Y];

        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        var enterSign = 0f;
        for (var i = 0; i < 2; i++)
        {
            // A ray parallel to a slab never crosses its faces: it misses if it starts outside,
            // otherwise this axis sets no limit.
            if (MathF.Abs(d[i]) < 1e-12f)
            {
                if (o[i] < -h[i] || o[i] > h[i])
                {
                    distance = 0f;
                    normal = default;
                    return false;
                }

                continue;
            }

            var t1 = (-h[i] - o[i]) / d[i];
            var t2 = (h[i] - o[i]) / d[i];
            // Moving along the positive axis enters through the negative face, whose outward
            // normal has sign -1; the swap below handles the other direction.
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }

            // The ray is inside the box only once it is in both slabs, so the latest entry and
            // earliest exit count. With half extents (2, 1), origin (-5, 0) and direction (1, 0),
            // it enters at 3 and leaves at 7.
            if (t1 > enter)
            {
                enter = t1;
                enterAxis = i;
                enterSign = sign;
            }

            exit = MathF.Min(exit, t2);
        }

        if (enter > exit || exit < 0f || enter > maxDistance)
        {
            distance = 0f;
            normal = default;
            return false;
        }

        // Entry at or behind the origin with the exit still ahead means the ray starts in the box.
        if (enter <= 0f)
        {
            distance = 0f;
            normal = -direction;
            return true;
        }

        distance = enter;
        normal = (enterAxis == 0 ? box.AxisX : axisY) * enterSign;
        return true;
    }

    private static bool RayEdge(in WorldShape edge, Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        // Infinity serves as both the best distance so far and the mark of no hit.
        distance = float.PositiveInfinity;
        normal = default;
        var points = edge.Points!;
        for (var i = 0; i + 1 < edge.PointCount; i++)
        {
            var p = points[i];
            var e = points[i + 1] - p;
            var denom = Cross(direction, e);
            // Parallel rays, even ones running along the segment, and segments of no length are
            // skipped before the division.
            if (MathF.Abs(denom) < 1e-12f)
            {
                continue;
            }

            var w = p - origin;
            // Solves origin + direction * t = p + e * s. From (0, 0) along (1, 0) to a segment
            // from (4, -1) to (4, 1), denom is 2, t is 8 / 2 = 4 and s is 1 / 2.
            var t = Cross(w, e) / denom;
            var s = Cross(w, direction) / denom;
            if (t < 0f || t > maxDistance || s < 0f || s > 1f || t >= distance)
            {
                continue;
            }

            distance = t;
            var n = Vector2.Normalize(new Vector2(-e.Y, e.X));
            // Edges are hit from both sides, so the normal is turned to face the ray's origin.
            normal = Vector2.Dot(n, direction) > 0f ? -n : n;
        }

        return !float.IsPositiveInfinity(distance);
    }
}
