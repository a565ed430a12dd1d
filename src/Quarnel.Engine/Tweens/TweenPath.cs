/*
 * Lays out a linear or cubic Bézier path and finds the position at a given progress along it.
 * Build stores the nodes, then samples the curve at even parameter steps to fill a table of
 * running lengths. Evaluate looks up the wanted distance in that table and turns it back into a
 * curve parameter for Sample. Build must run before Evaluate, and segments and lengthCount mark
 * the valid part of the arrays, which can be longer.
 */
using System.Numerics;

namespace Quarnel.Engine.Tweens;

/// <summary>
/// A path through points, walked at constant speed: its length is sampled per segment so that equal progress
/// covers equal distance. A tween keeps one and lays it out again for each path, reusing its arrays.
/// </summary>
internal sealed class TweenPath
{
    private Vector3[] nodes = [];
    private PathMode mode;
    private int segments;
    private float[] lengths = [];
    private int lengthCount;

    public void Build(Vector3 start, ReadOnlySpan<Vector3> points, PathMode mode, int resolution)
    {
        this.mode = mode;
        if (mode == PathMode.CubicBezier)
        {
            if (points.Length % 3 != 0)
            {
                throw new ArgumentException("a cubic Bézier path needs its points in triples: end, control 1, control 2", nameof(points));
            }

            // Stored per segment as start, control 1, control 2, end.
            segments = points.Length / 3;
            Fit(ref nodes, segments * 4);
            // Each segment starts where the one before it ended, so only the first needs the start
            // point.
            var from = start;
            for (var s = 0; s < segments; s++)
            {
                nodes[(s * 4) + 0] = from;
                nodes[(s * 4) + 1] = points[(s * 3) + 1];
                nodes[(s * 4) + 2] = points[(s * 3) + 2];
                nodes[(s * 4) + 3] = points[s * 3];
                from = points[s * 3];
            }
        }
        else
        {
            segments = points.Length;
            Fit(ref nodes, points.Length + 1);
            nodes[0] = start;
            points.CopyTo(nodes.AsSpan(1));
        }

        // Two segments at resolution 10 give 21 entries: the zero at the start plus one per step.
        lengthCount = (segments * resolution) + 1;
        Fit(ref lengths, lengthCount);
        lengths[0] = 0f;
        var previous = start;
        for (var i = 1; i < lengthCount; i++)
        {
            var point = Sample((float)i / (lengthCount - 1));
            lengths[i] = lengths[i - 1] + Vector3.Distance(previous, point);
            previous = point;
        }
    }

    public Vector3 Evaluate(float progress)
    {
        if (segments == 0)
        {
            return nodes[0];
        }

        var total = lengths[lengthCount - 1];
        if (total <= 0f)
        {
            return Sample(Math.Clamp(progress, 0f, 1f));
        }

        var target = Math.Clamp(progress, 0f, 1f) * total;
        // The search stops at lengthCount because entries left from a longer path would break the
        // sorted order.
        var i = Array.BinarySearch(lengths, 0, lengthCount, target);
        if (i < 0)
        {
            i = ~i;
        }

        i = Math.Clamp(i, 1, lengthCount - 1);
        var span = lengths[i] - lengths[i - 1];
        var within = span <= 0f ? 0f : (target - lengths[i - 1]) / span;
        // With lengths 0, 1, 4 and progress 0.5, the target is 2, so i is 2, within is 1/3 and the
        // parameter is 0.667.
        return Sample((i - 1 + within) / (lengthCount - 1));
    }

    private static void Fit<T>(ref T[] array, int size)
    {
        // Growing drops the old contents, which is fine only because Build refills what it uses.
        if (array.Length < size)
        {
            array = new T[Math.Max(size, array.Length * 2)];
        }
    }

    private Vector3 Sample(float t)
    {
        var scaled = Math.Clamp(t, 0f, 1f) * segments;
        // At t = 1 the cast gives segments itself; the cap keeps the last segment, with u = 1.
        var s = Math.Min((int)scaled, segments - 1);
        var u = scaled - s;
        if (mode == PathMode.Linear)
        {
            return Vector3.Lerp(nodes[s], nodes[s + 1], u);
        }

        var p0 = nodes[(s * 4) + 0];
        var p1 = nodes[(s * 4) + 1];
        var p2 = nodes[(s * 4) + 2];
        var p3 = nodes[(s * 4) + 3];
        var v = 1f - u;
        return (v * v * v * p0) + (3f * v * v * u * p1) + (3f * v * u * u * p2) + (u * u * u * p3);
    }
}
