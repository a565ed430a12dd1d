/*
 * Keeps a list of points and, for each view, submits one line per neighbouring pair, so n points
 * give n - 1 segments. The methods that change the points call ThrowIfRendering before touching
 * the list that Submit walks.
 */
using System.Numerics;

namespace Quarnel.Engine.Rendering;

/// <summary>
/// A polyline of solid colour (beams, chain links). Points are in world units, or relative to the
/// object when <see cref="UseWorldSpace"/> is off.
/// </summary>
public sealed class LineRenderer : WorldRenderer
{
    private readonly List<Vector2> points = [];

    public Color Color { get; set; } = Color.White;

    /// <summary>Line width in world units.</summary>
    public float Width { get; set; } = 0.1f;

    public bool UseWorldSpace { get; set; } = true;

    public int PointCount => points.Count;

    public Vector2 GetPoint(int index) => points[index];

    public void SetPoints(ReadOnlySpan<Vector2> newPoints)
    {
        ThrowIfRendering();
        points.Clear();
        foreach (var p in newPoints)
        {
            points.Add(p);
        }
    }

    public void SetPoint(int index, Vector2 point)
    {
        ThrowIfRendering();
        // Growing fills the gap with the new point: setting index 3 on a one-point line makes
        // indices 1 to 3 all equal to it.
        while (points.Count <= index)
        {
            points.Add(point);
        }

        points[index] = point;
    }

    public void SetPointCount(int count)
    {
        ThrowIfRendering();
        if (count < points.Count)
        {
            points.RemoveRange(count, points.Count - count);
        }

        while (points.Count < count)
        {
            // New points repeat the last one, so they add no visible length until they are moved;
            // an empty list starts at the origin.
            points.Add(points.Count > 0 ? points[^1] : default);
        }
    }

    public override void Submit(in WorldView view, DrawList list)
    {
        if (points.Count < 2 || Color.A <= 0f || Width <= 0f)
        {
            return;
        }

        var m = Transform.WorldMatrix;
        // The width scales with the view alone; the object's own scale moves local points but does
        // not thicken the line.
        float px = Width * view.PixelsPerUnit;
        var prev = view.WorldToScreen(UseWorldSpace ? points[0] : Vector2.Transform(points[0], m));
        for (int i = 1; i < points.Count; i++)
        {
            var next = view.WorldToScreen(UseWorldSpace ? points[i] : Vector2.Transform(points[i], m));
            list.AddLine(prev, next, px, Color, EffectiveLayer, EffectiveOrder);
            prev = next;
        }
    }
}
