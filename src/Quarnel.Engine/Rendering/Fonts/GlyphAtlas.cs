using Quarnel.Engine.Rendering.Atlases;
using SkiaSharp;

namespace Quarnel.Engine.Rendering.Fonts;

/// <summary>
/// Glyph bitmaps rasterised by Skia on demand at whole pixel sizes (outlined ones with their outline
/// baked in) and packed into atlas pages, so only the characters a screen shows are ever drawn and a
/// new glyph uploads only its own region. Headless, the atlas packs but paints nothing.
/// </summary>
public sealed class GlyphAtlas
{
    public const int PageSize = 1024;

    /// <summary>Past this many pages (4 MiB each) the atlas starts over on its pages, e.g. after many window sizes.</summary>
    public const int MaxPages = 6;

    /// <summary>The largest bitmap size; bigger text draws these bitmaps scaled up.</summary>
    public const int MaxPixelSize = 512;

    /// <summary>The widest baked outline, in pixels.</summary>
    public const int MaxOutline = 32;

    private readonly Dictionary<GlyphKey, AtlasGlyph> glyphs = [];
    private readonly Dictionary<FontFace, int> faceIds = [];
    private readonly List<AtlasPage> pages = [];
    private readonly List<Texture> textures = [];
    private readonly bool paint;
    private int current = -1;

    /// <param name="paint">False headless: regions are reserved but no pixels are drawn.</param>
    public GlyphAtlas(bool paint)
    {
        this.paint = paint;
    }

    public IReadOnlyList<Texture> Pages => textures;

    public int GlyphCount => glyphs.Count;

    /// <summary>The bitmap of a code point at a pixel size; empty for blank glyphs such as spaces.</summary>
    public AtlasGlyph Get(Font font, bool bold, int codepoint, int pixelSize) =>
        Get(font, bold, codepoint, pixelSize, GlyphStyle.Plain, 0);

    /// <summary>
    /// The bitmap of a code point in a style; <paramref name="outline"/> is the outline radius in
    /// pixels, <paramref name="outlineAlpha"/> the opacity of a baked black outline.
    /// </summary>
    public AtlasGlyph Get(Font font, bool bold, int codepoint, int pixelSize, GlyphStyle style, int outline, byte outlineAlpha = 255)
    {
        pixelSize = Math.Clamp(pixelSize, 1, MaxPixelSize);
        outline = style == GlyphStyle.Plain ? 0 : Math.Clamp(outline, 1, MaxOutline);
        outlineAlpha = style == GlyphStyle.BlackOutline ? outlineAlpha : (byte)255;
        int glyph = font.Resolve(codepoint, bold, out var face);
        if (!faceIds.TryGetValue(face, out int faceId))
        {
            faceId = faceIds.Count;
            faceIds.Add(face, faceId);
        }

        var key = new GlyphKey(faceId, glyph, (short)pixelSize, (byte)style, (byte)outline, outlineAlpha);
        if (glyphs.TryGetValue(key, out var found))
        {
            return found;
        }

        var made = Rasterize(face, glyph, pixelSize, style, outline, outlineAlpha);
        glyphs.Add(key, made);
        return made;
    }

    private AtlasGlyph Rasterize(FontFace face, int glyph, int pixelSize, GlyphStyle style, int outline, byte outlineAlpha)
    {
        if (!face.HasOutline(glyph))
        {
            return default;
        }

        using var font = new SKFont(face.Typeface, pixelSize) { Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
        using var path = font.GetGlyphPath((ushort)glyph);
        if (path == null || path.IsEmpty)
        {
            return default;
        }

        var b = path.Bounds;
        int left = (int)MathF.Floor(b.Left) - outline, top = (int)MathF.Floor(b.Top) - outline;
        int w = (int)MathF.Ceiling(b.Right) + outline - left + 1, h = (int)MathF.Ceiling(b.Bottom) + outline - top + 1;
        if (w > PageSize - 2 * AtlasPage.Padding || h > PageSize - 2 * AtlasPage.Padding)
        {
            return default;
        }

        var (page, x, y) = Reserve(w, h);
        if (paint)
        {
            path.Offset(-left, -top);
            Paint(page.Texture, x, y, w, h, path, style, outline, outlineAlpha);
            page.Texture.MarkChanged(x, y, w, h);
        }

        return new AtlasGlyph(page.Texture, new Rect(x, y, w, h), left, top);
    }

    private static void Paint(Texture page, int x, int y, int w, int h, SKPath path, GlyphStyle style, int outline, byte outlineAlpha)
    {
        SkiaJob.Run(page, x, y, w, h, (canvas, _) =>
        {
            using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
            if (style != GlyphStyle.Plain)
            {
                using var stroke = new SKPaint
                {
                    IsAntialias = true,
                    Style = SKPaintStyle.StrokeAndFill,
                    StrokeWidth = outline * 2f,
                    StrokeJoin = SKStrokeJoin.Round,
                    Color = style == GlyphStyle.Halo ? SKColors.White : SKColors.Black.WithAlpha(outlineAlpha),
                };
                canvas.DrawPath(path, stroke);
                if (style == GlyphStyle.Halo)
                {
                    return;
                }
            }

            canvas.DrawPath(path, fill);
        });
    }

    /// <summary>Forgets every glyph and reuses the pages, so the backend keeps the same textures.</summary>
    private void StartOver()
    {
        glyphs.Clear();
        current = 0;
        foreach (var page in pages)
        {
            page.Clear();
        }
    }

    private (AtlasPage Page, int X, int Y) Reserve(int w, int h)
    {
        int x = 0, y = 0;
        if (current >= 0 && pages[current].TryPlace(w, h, out x, out y))
        {
            return (pages[current], x, y);
        }

        current++;
        if (current == MaxPages)
        {
            StartOver();
        }

        if (current == pages.Count)
        {
            var page = new AtlasPage($"glyphs{pages.Count}", PageSize, PageSize);
            if (paint)
            {
                page.Texture.GetPixels();
            }

            pages.Add(page);
            textures.Add(page.Texture);
        }

        pages[current].TryPlace(w, h, out x, out y);
        return (pages[current], x, y);
    }

    private readonly record struct GlyphKey(int Face, int Glyph, short Size, byte Style, byte Outline, byte OutlineAlpha);
}
