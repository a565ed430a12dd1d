/*
 * Turns shapes and glyph outlines into per-pixel coverage and composites a colour through it into
 * a byte buffer. The shape methods only build point lists; these meet in FillContours, which
 * rasterizes them and passes each covered pixel to Blend. DrawText feeds glyph outlines to the
 * same rasterizer, while DrawMask already has its coverage and goes straight to Blend. The
 * rasterizer is shared by the canvases of a thread and must be used in the order Reset, edges,
 * Accumulate, Coverage, with one shape finished before the next begins.
 */
using System.Numerics;
using Quarnel.Engine.Rendering.Fonts;

namespace Quarnel.Engine.Rendering;

/// <summary>
/// Anti-aliased drawing onto an RGBA8 pixel buffer (row 0 at the top, y down), for sprites that
/// are drawn by code. Shapes blend over what is there.
/// </summary>
public readonly struct PixelCanvas
{
    [ThreadStatic]
    private static CoverageRasterizer? sharedRasterizer;

    /// <summary>
    /// Held by reference, so drawing writes into the caller's array, and copies of this struct draw
    /// on the same pixels.
    /// </summary>
    private readonly byte[] pixels;

    public PixelCanvas(byte[] pixels, int width, int height)
    {
        // The buffer may be longer than the canvas needs; the bytes past the last row are left
        // alone.
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, width * height * 4);
        this.pixels = pixels;
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Made on demand because a thread-static field starts out null on each thread, and an
    /// initializer would run on one thread only.
    /// </summary>
    private static CoverageRasterizer Rasterizer => sharedRasterizer ??= new CoverageRasterizer();

    /// <summary>
    /// Overwrites all four channels instead of blending, so a transparent colour erases what was
    /// there.
    /// </summary>
    public void Clear(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        for (int i = 0; i < Width * Height * 4; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = a;
        }
    }

    /// <summary>
    /// Expects x and y inside the canvas. Rows are stored one after another: at width 10, pixel (3,
    /// 2) starts at byte (2 * 10 + 3) * 4 = 92.
    /// </summary>
    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>Blends <paramref name="color"/> over pixel (x, y) with the given coverage.</summary>
    public void Blend(int x, int y, Color color, float coverage)
    {
        // A negative coordinate becomes a huge unsigned number, so one comparison per axis checks
        // both edges. DrawText and DrawMask rely on this to clip whatever hangs off the canvas.
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }

        float sa = color.A * coverage;
        if (sa <= 0f)
        {
            return;
        }

        int i = (y * Width + x) * 4;
        float da = pixels[i + 3] / 255f;
        float oa = sa + da * (1f - sa);
        if (oa <= 0f)
        {
            return;
        }

        // The weight left to the old pixel. White at alpha 0.5 over opaque black gives k = 0.5 and
        // oa = 1, so each colour channel becomes 128; over a fully transparent pixel k is 0 and
        // the source colour is stored unchanged with alpha 128.
        float k = da * (1f - sa);
        pixels[i] = Mix(color.R, pixels[i], sa, k, oa);
        pixels[i + 1] = Mix(color.G, pixels[i + 1], sa, k, oa);
        pixels[i + 2] = Mix(color.B, pixels[i + 2], sa, k, oa);
        pixels[i + 3] = (byte)Math.Clamp((int)MathF.Round(oa * 255f), 0, 255);
    }

    /// <summary>
    /// Dividing by the resulting alpha keeps the stored colour unpremultiplied; the clamp stops an
    /// out-of-range result from wrapping round in the byte.
    /// </summary>
    private static byte Mix(float src, byte dst, float sa, float k, float oa) =>
        (byte)Math.Clamp((int)MathF.Round((src * sa + dst / 255f * k) / oa * 255f), 0, 255);

    public void FillRect(Rect rect, Color color)
    {
        Span<Vector2> p = [rect.Min, new(rect.XMax, rect.Y), rect.Max, new(rect.X, rect.YMax)];
        FillPolygon(p, color);
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        Span<int> ends = [points.Length];
        FillContours(points, ends, color);
    }

    /// <summary>
    /// Fills several closed contours at once with non-zero winding, so a contour wound the other
    /// way cuts a hole. <paramref name="contourEnds"/> holds the exclusive end index of each contour.
    /// </summary>
    public void FillContours(ReadOnlySpan<Vector2> points, ReadOnlySpan<int> contourEnds, Color color)
    {
        if (points.Length < 3)
        {
            return;
        }

        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in points)
        {
            minX = MathF.Min(minX, p.X); minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X); maxY = MathF.Max(maxY, p.Y);
        }

        // Only the part of the bounding box that lies on the canvas is rasterized. An x range of
        // 2.3 to 5.6 gives x0 = 2 and x1 = 7, so columns 2 to 6.
        int x0 = Math.Max(0, (int)MathF.Floor(minX)), y0 = Math.Max(0, (int)MathF.Floor(minY));
        int x1 = Math.Min(Width, (int)MathF.Ceiling(maxX) + 1), y1 = Math.Min(Height, (int)MathF.Ceiling(maxY) + 1);
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }

        var r = Rasterizer;
        r.Reset(x1 - x0, y1 - y0);
        var offset = new Vector2(x0, y0);
        int start = 0;
        foreach (int end in contourEnds)
        {
            for (int i = start; i < end; i++)
            {
                // The last point joins back to its contour's first, so callers don't repeat it.
                // With ends 4 and 8, point 7 connects to point 4.
                int j = i + 1 == end ? start : i + 1;
                r.Line(points[i] - offset, points[j] - offset);
            }

            start = end;
        }

        r.Accumulate();
        for (int y = 0; y < r.Height; y++)
        {
            for (int x = 0; x < r.Width; x++)
            {
                float c = r.Coverage(x, y);
                // Coverage this low is about half of one 8-bit step, too little to be worth a
                // blend.
                if (c > 0.002f)
                {
                    Blend(x + x0, y + y0, color, c);
                }
            }
        }
    }

    public void FillEllipse(Vector2 center, Vector2 radius, Color color)
    {
        Span<Vector2> p = stackalloc Vector2[SegmentsFor(MathF.Max(radius.X, radius.Y))];
        for (int i = 0; i < p.Length; i++)
        {
            float t = MathF.Tau * i / p.Length;
            p[i] = center + new Vector2(MathF.Cos(t) * radius.X, MathF.Sin(t) * radius.Y);
        }

        FillPolygon(p, color);
    }

    public void FillCircle(Vector2 center, float radius, Color color) => FillEllipse(center, new Vector2(radius), color);

    /// <summary>A ring of the given line width centred on the circle of <paramref name="radius"/>.</summary>
    public void StrokeCircle(Vector2 center, float radius, float width, Color color)
    {
        int n = SegmentsFor(radius + width);
        Span<Vector2> p = stackalloc Vector2[n * 2];
        // A line wider than the diameter brings the inner radius to 0, and the ring becomes a full
        // disc.
        float ro = radius + width * 0.5f, ri = MathF.Max(0f, radius - width * 0.5f);
        for (int i = 0; i < n; i++)
        {
            float t = MathF.Tau * i / n;
            p[i] = center + new Vector2(MathF.Cos(t), MathF.Sin(t)) * ro;
            // The negated angle winds the inner circle against the outer one, which is what opens
            // the hole.
            p[n + i] = center + new Vector2(MathF.Cos(-t), MathF.Sin(-t)) * ri;
        }

        Span<int> ends = [n, 2 * n];
        FillContours(p, ends, color);
    }

    public void FillRoundedRect(Rect rect, float radius, Color color)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) * 0.5f);
        const int perCorner = 8;
        Span<Vector2> p = stackalloc Vector2[perCorner * 4];
        // Listed in the order the angle sweeps, a quarter turn each, starting at the corner with
        // the largest x and y; another order would make the outline cross itself.
        Span<Vector2> centres =
        [
            new(rect.XMax - radius, rect.YMax - radius), new(rect.X + radius, rect.YMax - radius),
            new(rect.X + radius, rect.Y + radius), new(rect.XMax - radius, rect.Y + radius),
        ];
        for (int c = 0; c < 4; c++)
        {
            for (int i = 0; i < perCorner; i++)
            {
                // Dividing by perCorner - 1 puts a point on both ends of each arc, so the edge
                // between neighbouring corners is the rectangle's straight side.
                float t = MathF.PI * 0.5f * (c + i / (float)(perCorner - 1));
                p[c * perCorner + i] = centres[c] + new Vector2(MathF.Cos(t), MathF.Sin(t)) * radius;
            }
        }

        FillPolygon(p, color);
    }

    public void DrawLine(Vector2 a, Vector2 b, float width, Color color)
    {
        var d = b - a;
        float len = d.Length();
        if (len <= 0f)
        {
            return;
        }

        // Half the width, at right angles to the line. From (0, 0) to (10, 0) with width 4 it is
        // (0, 2), and the quad spans y from -2 to 2 with square ends exactly at a and b.
        var n = new Vector2(-d.Y, d.X) / len * (width * 0.5f);
        Span<Vector2> p = [a + n, b + n, b - n, a - n];
        FillPolygon(p, color);
    }

    /// <summary>A regular polygon (sides ≥ 3) or, with <paramref name="innerRatio"/> below 1, a star.</summary>
    public void FillRegular(Vector2 center, float radius, int sides, float rotation, Color color, float innerRatio = 1f)
    {
        sides = Math.Clamp(sides, 3, 64);
        bool star = innerRatio < 1f;
        Span<Vector2> p = stackalloc Vector2[star ? sides * 2 : sides];
        for (int i = 0; i < p.Length; i++)
        {
            float t = rotation + MathF.Tau * i / p.Length;
            // A star has twice as many points, with the odd ones pulled inwards: 5 sides give 10
            // points, tips at even indices.
            float r = star && (i & 1) == 1 ? radius * innerRatio : radius;
            p[i] = center + new Vector2(MathF.Cos(t), MathF.Sin(t)) * r;
        }

        FillPolygon(p, color);
    }

    /// <summary>Draws an 8-bit coverage mask (a glyph) in <paramref name="color"/> with its top-left at (x, y).</summary>
    public void DrawMask(ReadOnlySpan<byte> mask, int maskWidth, int maskHeight, int x, int y, Color color)
    {
        for (int my = 0; my < maskHeight; my++)
        {
            for (int mx = 0; mx < maskWidth; mx++)
            {
                byte c = mask[my * maskWidth + mx];
                if (c != 0)
                {
                    Blend(x + mx, y + my, color, c / 255f);
                }
            }
        }
    }

    /// <summary>
    /// Draws one line of text with its baseline starting at (x, baseline), an em of <paramref name="size"/> pixels.
    /// Returns the advance, so callers can measure by drawing nothing (see <see cref="MeasureText"/>).
    /// </summary>
    public float DrawText(Font font, float size, ReadOnlySpan<char> text, float x, float baseline, Color color, bool bold = false)
    {
        float pen = x;
        var r = Rasterizer;
        foreach (var rune in text.EnumerateRunes())
        {
            int glyph = font.Resolve(rune.Value, bold, out var face);
            // Worked out for each rune, because Resolve also picks the face and faces can differ
            // in units per em.
            float scale = size / face.UnitsPerEm;
            var (xMin, yMin, xMax, yMax) = face.Bounds(glyph);
            if (xMax > xMin && yMax > yMin)
            {
                // Font y points up and canvas y down, so the glyph's yMax gives its top row. With
                // baseline 100, yMax 700 and scale 0.02, top is 86. The fraction lost by flooring
                // is handed to EmitOutline, which keeps subpixel placement.
                int left = (int)MathF.Floor(pen + xMin * scale), top = (int)MathF.Floor(baseline - yMax * scale);
                int w = (int)MathF.Ceiling(pen + xMax * scale) - left + 1, h = (int)MathF.Ceiling(baseline - yMin * scale) - top + 1;
                r.Reset(w, h);
                face.EmitOutline(glyph, r, scale, pen - left, baseline - top);
                r.Accumulate();
                for (int gy = 0; gy < h; gy++)
                {
                    for (int gx = 0; gx < w; gx++)
                    {
                        float c = r.Coverage(gx, gy);
                        if (c > 0.002f)
                        {
                            Blend(left + gx, top + gy, color, c);
                        }
                    }
                }
            }

            // Runs for glyphs with empty bounds too, so a space still moves the pen.
            pen += face.AdvanceWidth(glyph) * scale;
        }

        return pen - x;
    }

    public static float MeasureText(Font font, float size, ReadOnlySpan<char> text, bool bold = false)
    {
        float w = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            w += font.Advance(rune.Value, size, bold);
        }

        return w;
    }

    /// <summary>
    /// More segments for larger curves: radius 10 gives 24. The upper limit also bounds the
    /// callers' stack buffers, at 256 points for an ellipse and 512 for a ring.
    /// </summary>
    private static int SegmentsFor(float radius) => Math.Clamp((int)(radius * 1.2f) + 12, 12, 256);
}
