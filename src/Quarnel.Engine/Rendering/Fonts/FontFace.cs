using SkiaSharp;

namespace Quarnel.Engine.Rendering.Fonts;

/// <summary>
/// One TrueType face read by Skia: its vertical metrics and glyph advances in font units, for our
/// own layout, and glyph outlines at a pixel size, for the glyph atlas. Safe to share between threads.
/// </summary>
public sealed class FontFace : IDisposable
{
    private readonly SKFont unitFont;
    private readonly Dictionary<int, ushort> glyphOf = [];
    private readonly Dictionary<int, int> advanceOf = [];
    private readonly Dictionary<int, bool> outlineOf = [];
    private readonly Lock gate = new();

    private FontFace(string name, SKTypeface typeface)
    {
        Name = name;
        Typeface = typeface;
        UnitsPerEm = typeface.UnitsPerEm;
        // Metrics at one em in font units, unhinted, so they are the file's own numbers.
        unitFont = new SKFont(typeface, UnitsPerEm) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true };
        var m = unitFont.Metrics;
        Ascender = (int)MathF.Round(-m.Ascent);
        Descender = (int)MathF.Round(-m.Descent);
        LineGap = (int)MathF.Round(m.Leading);
    }

    public string Name { get; }

    public SKTypeface Typeface { get; }

    public int UnitsPerEm { get; }

    /// <summary>Above the baseline, positive.</summary>
    public int Ascender { get; }

    /// <summary>Below the baseline, negative.</summary>
    public int Descender { get; }

    public int LineGap { get; }

    /// <summary>Reads a face from the bytes of a TrueType or OpenType file.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a font Skia can read.</exception>
    public static FontFace Load(byte[] data, string name)
    {
        SKTypeface? typeface = null;
        if (data.Length > 0)
        {
            using var skData = SKData.CreateCopy(data);
            typeface = SKTypeface.FromData(skData);
        }

        if (typeface == null || typeface.UnitsPerEm <= 0 || typeface.GlyphCount <= 0)
        {
            typeface?.Dispose();
            throw new InvalidDataException($"font '{name}' could not be read: not a complete TrueType or OpenType file");
        }

        return new FontFace(name, typeface);
    }

    /// <summary>The glyph of a code point; 0 (the missing glyph) when the face has none.</summary>
    public int GlyphIndex(int codepoint)
    {
        lock (gate)
        {
            if (!glyphOf.TryGetValue(codepoint, out var g))
            {
                g = codepoint is < 0 or > 0x10FFFF ? (ushort)0 : unitFont.GetGlyph(codepoint);
                glyphOf.Add(codepoint, g);
            }

            return g;
        }
    }

    /// <summary>False for glyphs with nothing to draw (spaces, and characters mapped to an empty outline).</summary>
    public bool HasOutline(int glyph)
    {
        lock (gate)
        {
            if (!outlineOf.TryGetValue(glyph, out bool has))
            {
                using var path = unitFont.GetGlyphPath((ushort)glyph);
                has = path is { IsEmpty: false };
                outlineOf.Add(glyph, has);
            }

            return has;
        }
    }

    /// <summary>Advance in font units.</summary>
    public int AdvanceWidth(int glyph)
    {
        lock (gate)
        {
            if (!advanceOf.TryGetValue(glyph, out int a))
            {
                a = (int)MathF.Round(unitFont.GetGlyphWidths([(ushort)glyph])[0]);
                advanceOf.Add(glyph, a);
            }

            return a;
        }
    }

    public void Dispose()
    {
        unitFont.Dispose();
        Typeface.Dispose();
    }
}
