using SkiaSharp;

namespace Quarnel.Engine.Content;

/// <summary>Paths that code-drawn sprites keep needing and Skia has no call for.</summary>
public static class ShapePaths
{
    /// <summary>
    /// A regular polygon of <paramref name="sides"/> corners (3 to 64), the first at
    /// <paramref name="rotation"/> radians clockwise from +x; with <paramref name="innerRatio"/> below 1, a star.
    /// </summary>
    public static SKPath Regular(SKPoint center, float radius, int sides, float rotation = 0f, float innerRatio = 1f)
    {
        sides = Math.Clamp(sides, 3, 64);
        bool star = innerRatio < 1f;
        int n = star ? sides * 2 : sides;
        using var path = new SKPathBuilder();
        for (int i = 0; i < n; i++)
        {
            float t = rotation + MathF.Tau * i / n;
            float r = star && (i & 1) == 1 ? radius * innerRatio : radius;
            var p = new SKPoint(center.X + MathF.Cos(t) * r, center.Y + MathF.Sin(t) * r);
            if (i == 0)
            {
                path.MoveTo(p);
            }
            else
            {
                path.LineTo(p);
            }
        }

        path.Close();
        return path.Detach();
    }
}
