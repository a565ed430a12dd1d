namespace Quarnel.Engine.Rendering.Fonts;

/// <summary>
/// Glyph bitmaps rasterised on demand at whole pixel sizes and packed on shelves into atlas
/// pages, so only the characters a screen shows are ever drawn. Headless, the atlas packs but
/// paints nothing.
/// </summary>
public sealed class GlyphAtlas
{
    public const int PageSize = 1024;

    /// <summary>Past this many pages (4 MiB each) the atlas starts over on its pages, e.g. after many window sizes.</summary>
    public const int MaxPages = 6;

    /// <summary>The largest bitmap size; bigger text draws these bitmaps scaled up.</summary>
    public const int MaxPixelSize = 512;
    private const int Padding = 1;

    private readonly Dictionary<long, AtlasGlyph> glyphs = [];
    private readonly Dictionary<FontFace, int> faceIds = [];
    private readonly List<Texture> pages = [];
    private readonly CoverageRasterizer rasterizer = new();
    private readonly bool paint;
    private int shelfX;
    private int shelfY;
    private int shelfHeight;
    private int current = -1;

    /// <param name="paint">False headless: regions are reserved but no pixels are drawn.</param>
    public GlyphAtlas(bool paint)
    {
        this.paint = paint;
    }

    public IReadOnlyList<Texture> Pages => pages;
    public int GlyphCount => glyphs.Count;

    /// <summary>The bitmap of a code point at a pixel size; empty for blank glyphs such as spaces.</summary>
    public AtlasGlyph Get(Font font, bool bold, int codepoint, int pixelSize)
    {
        pixelSize = Math.Clamp(pixelSize, 1, MaxPixelSize);
        int glyph = font.Resolve(codepoint, bold, out var face);
        if (!faceIds.TryGetValue(face, out int faceId))
        {
            faceId = faceIds.Count;
            faceIds.Add(face, faceId);
        }

        long key = ((long)faceId << 48) | ((long)pixelSize << 32) | (uint)glyph;
        if (glyphs.TryGetValue(key, out var found))
        {
            return found;
        }

        var made = Rasterize(face, glyph, pixelSize);
        glyphs.Add(key, made);
        return made;
    }

    private AtlasGlyph Rasterize(FontFace face, int glyph, int pixelSize)
    {
        var (xMin, yMin, xMax, yMax) = face.Bounds(glyph);
        if (xMax <= xMin || yMax <= yMin)
        {
            return default;
        }

        float scale = (float)pixelSize / face.UnitsPerEm;
        int left = (int)MathF.Floor(xMin * scale), right = (int)MathF.Ceiling(xMax * scale);
        int top = (int)MathF.Floor(-yMax * scale), bottom = (int)MathF.Ceiling(-yMin * scale);
        int w = right - left + 1, h = bottom - top + 1;
        if (w > PageSize - 2 * Padding || h > PageSize - 2 * Padding)
        {
            return default;
        }

        var (page, x, y) = Reserve(w, h);
        if (paint)
        {
            rasterizer.Reset(w, h);
            face.EmitOutline(glyph, rasterizer, scale, -left, -top);
            rasterizer.Accumulate();
            var pixels = page.GetPixels();
            for (int gy = 0; gy < h; gy++)
            {
                int row = ((y + gy) * PageSize + x) * 4;
                for (int gx = 0; gx < w; gx++)
                {
                    // White glyphs; the draw colour tints them.
                    int i = row + gx * 4;
                    pixels[i] = 255;
                    pixels[i + 1] = 255;
                    pixels[i + 2] = 255;
                    pixels[i + 3] = (byte)(rasterizer.Coverage(gx, gy) * 255f + 0.5f);
                }
            }

            page.MarkChanged();
        }

        return new AtlasGlyph(page, new Rect(x, y, w, h), left, top);
    }

    /// <summary>Forgets every glyph and reuses the pages, so the backend keeps the same textures.</summary>
    private void StartOver()
    {
        glyphs.Clear();
        current = 0;
        foreach (var page in pages)
        {
            if (page.HasPixels)
            {
                Array.Clear(page.GetPixels());
                page.MarkChanged();
            }
        }
    }

    private (Texture Page, int X, int Y) Reserve(int w, int h)
    {
        if (current < 0 || shelfX + w + Padding > PageSize)
        {
            shelfY += shelfHeight + Padding;
            shelfX = Padding;
            shelfHeight = 0;
        }

        if (current < 0 || shelfY + h + Padding > PageSize)
        {
            current++;
            if (current == MaxPages)
            {
                StartOver();
            }

            if (current == pages.Count)
            {
                pages.Add(new Texture($"glyphs{pages.Count}", PageSize, PageSize));
            }

            shelfX = Padding;
            shelfY = Padding;
            shelfHeight = 0;
        }

        int x = shelfX;
        shelfX += w + Padding;
        shelfHeight = Math.Max(shelfHeight, h);
        return (pages[current], x, shelfY);
    }
}
