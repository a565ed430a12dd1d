using System.Numerics;

namespace Quarnel.Engine.Rendering;

/// <summary>
/// Anti-aliased polygon fill by signed-area accumulation: every edge adds its exact coverage to the
/// cells it crosses, and a running sum along each row gives the winding coverage. Used for glyphs
/// and for shapes drawn by code. One instance is reused; it is not thread-safe.
/// </summary>
internal sealed class CoverageRasterizer
{
    private float[] acc = [];
    private int width;
    private int height;
    private int stride;

    public int Width => width;
    public int Height => height;

    public void Reset(int w, int h)
    {
        width = w;
        height = h;
        stride = w + 2;
        int need = stride * h;
        if (acc.Length < need)
        {
            acc = new float[need];
        }
        else
        {
            Array.Clear(acc, 0, need);
        }
    }

    public void Line(Vector2 a, Vector2 b)
    {
        // Clamping x keeps the winding of the pixels inside: an edge left of the canvas still
        // covers everything to its right, one right of it covers nothing inside.
        float ax = Math.Clamp(a.X, 0f, width), bx = Math.Clamp(b.X, 0f, width);
        float ay = a.Y, by = b.Y;
        if (MathF.Abs(ay - by) <= float.Epsilon)
        {
            return;
        }

        float dir;
        float x0, y0, x1, y1;
        if (ay < by)
        {
            dir = 1f; x0 = ax; y0 = ay; x1 = bx; y1 = by;
        }
        else
        {
            dir = -1f; x0 = bx; y0 = by; x1 = ax; y1 = ay;
        }

        float dxdy = (x1 - x0) / (y1 - y0);
        float x = x0;
        if (y0 < 0f)
        {
            x -= y0 * dxdy;
        }

        int yStart = Math.Max(0, (int)y0);
        int yEnd = Math.Min(height, (int)MathF.Ceiling(y1));
        for (int y = yStart; y < yEnd; y++)
        {
            int row = y * stride;
            float dy = MathF.Min(y + 1, y1) - MathF.Max(y, y0);
            float xNext = x + dxdy * dy;
            float d = dy * dir;
            float lo = MathF.Min(x, xNext), hi = MathF.Max(x, xNext);
            float loFloor = MathF.Floor(lo);
            int loI = (int)loFloor;
            float hiCeil = MathF.Ceiling(hi);
            int hiI = (int)hiCeil;
            if (hiI <= loI + 1)
            {
                float xmf = 0.5f * (x + xNext) - loFloor;
                acc[row + loI] += d - d * xmf;
                acc[row + loI + 1] += d * xmf;
            }
            else
            {
                float s = 1f / (hi - lo);
                float loF = lo - loFloor;
                float a0 = 0.5f * s * (1f - loF) * (1f - loF);
                float hiF = hi - hiCeil + 1f;
                float am = 0.5f * s * hiF * hiF;
                acc[row + loI] += d * a0;
                if (hiI == loI + 2)
                {
                    acc[row + loI + 1] += d * (1f - a0 - am);
                }
                else
                {
                    float a1 = s * (1.5f - loF);
                    acc[row + loI + 1] += d * (a1 - a0);
                    for (int xi = loI + 2; xi < hiI - 1; xi++)
                    {
                        acc[row + xi] += d * s;
                    }

                    float a2 = a1 + (hiI - loI - 3) * s;
                    acc[row + hiI - 1] += d * (1f - a2 - am);
                }

                acc[row + hiI] += d * am;
            }

            x = xNext;
        }
    }

    /// <summary>A quadratic curve, flattened into lines fine enough for its size on screen.</summary>
    public void Quad(Vector2 p0, Vector2 c, Vector2 p1)
    {
        float dev = (p0 - 2 * c + p1).Length();
        int n = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(dev * 4f)), 1, 32);
        Vector2 prev = p0;
        for (int i = 1; i <= n; i++)
        {
            float t = (float)i / n, u = 1 - t;
            var p = u * u * p0 + 2 * u * t * c + t * t * p1;
            Line(prev, p);
            prev = p;
        }
    }

    /// <summary>Coverage 0..1 of pixel (x, y), valid after <see cref="Accumulate"/>.</summary>
    public float Coverage(int x, int y) => acc[y * stride + x];

    /// <summary>Turns the edge contributions into per-pixel coverage (non-zero winding, clamped).</summary>
    public void Accumulate()
    {
        for (int y = 0; y < height; y++)
        {
            int row = y * stride;
            float sum = 0f;
            for (int x = 0; x < width; x++)
            {
                sum += acc[row + x];
                acc[row + x] = MathF.Min(1f, MathF.Abs(sum));
            }
        }
    }
}
