using SkiaSharp;

namespace Quarnel.Game.Content.Battle.Painting;

/// <summary>Paths the battle art is built from, in the drawing's own units.</summary>
internal static class Shapes
{
    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        using var b = new SKPathBuilder();
        b.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return b.Detach();
    }

    public static SKPath Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    public static SKPath Round(float left, float top, float right, float bottom, float radius)
    {
        using var b = new SKPathBuilder();
        b.AddRoundRect(new SKRect(left, top, right, bottom), radius, radius);
        return b.Detach();
    }

    /// <summary>A closed polygon through x0, y0, x1, y1, ...</summary>
    public static SKPath Poly(params float[] xy)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(xy[0], xy[1]);
        for (var i = 2; i + 1 < xy.Length; i += 2)
        {
            b.LineTo(xy[i], xy[i + 1]);
        }
        b.Close();
        return b.Detach();
    }

    /// <summary>A smooth closed curve through the points x0, y0, x1, y1, ... (a closed Catmull-Rom spline).</summary>
    public static SKPath Blob(params float[] xy) => Spline(xy, closed: true);

    /// <summary>A smooth open curve through the points, for tails, tentacles and hair strands.</summary>
    public static SKPath Curve(params float[] xy) => Spline(xy, closed: false);

    /// <summary>A regular star or polygon around a centre, the first point straight up.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float turnDegrees = 0f)
    {
        using var b = new SKPathBuilder();
        var n = inner > 0f ? points * 2 : points;
        for (var i = 0; i < n; i++)
        {
            var r = inner > 0f && (i & 1) == 1 ? inner : outer;
            var a = (-MathF.PI / 2) + (turnDegrees * MathF.PI / 180f) + (MathF.Tau * i / n);
            var x = cx + (MathF.Cos(a) * r);
            var y = cy + (MathF.Sin(a) * r);
            if (i == 0)
            {
                b.MoveTo(x, y);
            }
            else
            {
                b.LineTo(x, y);
            }
        }
        b.Close();
        return b.Detach();
    }

    /// <summary>
    /// An open spiral of <paramref name="steps"/> straight pieces about a centre: from <paramref name="angle"/> it turns
    /// by <paramref name="turn"/> radians while its radius goes from <paramref name="radius"/> by <paramref name="grow"/>.
    /// </summary>
    public static SKPath Spiral(float cx, float cy, float angle, float turn, float radius, float grow, int steps)
    {
        using var b = new SKPathBuilder();
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var a = angle + (t * turn);
            var r = radius + (t * grow);
            var x = cx + (MathF.Cos(a) * r);
            var y = cy + (MathF.Sin(a) * r);
            if (i == 0)
            {
                b.MoveTo(x, y);
            }
            else
            {
                b.LineTo(x, y);
            }
        }
        return b.Detach();
    }

    /// <summary>A copy of a path turned about a point.</summary>
    public static SKPath Turned(SKPath path, float degrees, float px, float py)
    {
        var copy = new SKPath(path);
        copy.Transform(SKMatrix.CreateRotationDegrees(degrees, px, py));
        return copy;
    }

    /// <summary>A Catmull-Rom spline through the points; a closed one wraps its neighbours round, an open one repeats its ends.</summary>
    private static SKPath Spline(float[] xy, bool closed)
    {
        var n = xy.Length / 2;
        using var b = new SKPathBuilder();
        b.MoveTo(xy[0], xy[1]);
        for (var i = 0; i < (closed ? n : n - 1); i++)
        {
            var (x0, y0) = At(xy, i - 1, n, closed);
            var (x1, y1) = At(xy, i, n, closed);
            var (x2, y2) = At(xy, i + 1, n, closed);
            var (x3, y3) = At(xy, i + 2, n, closed);
            b.CubicTo(x1 + ((x2 - x0) / 6f), y1 + ((y2 - y0) / 6f), x2 - ((x3 - x1) / 6f), y2 - ((y3 - y1) / 6f), x2, y2);
        }
        if (closed)
        {
            b.Close();
        }
        return b.Detach();
    }

    private static (float X, float Y) At(float[] xy, int i, int n, bool wrap)
    {
        i = wrap ? ((i % n) + n) % n : Math.Clamp(i, 0, n - 1);
        return (xy[2 * i], xy[(2 * i) + 1]);
    }
}
