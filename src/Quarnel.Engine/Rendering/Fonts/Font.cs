using SkiaSharp;

namespace Quarnel.Engine.Rendering.Fonts;

/// <summary>A regular and a bold face of one family, measured in em-sized pixels.</summary>
public sealed class Font
{
    private static readonly Lazy<Font> DefaultFont = new(LoadDefault);

    private readonly Lazy<FontFace?> fallback;
    private readonly Dictionary<long, (FontFace Face, int Glyph)> resolved = [];
    private readonly Lock gate = new();

    /// <param name="fallback">Supplies glyphs the faces lack; loaded only when first needed.</param>
    public Font(FontFace regular, FontFace? bold = null, Func<FontFace?>? fallback = null)
    {
        Regular = regular;
        Bold = bold ?? regular;
        this.fallback = new Lazy<FontFace?>(fallback ?? (() => null));
    }

    /// <summary>The game's font (rounded sans with Hangul, every syllable through its fallback), loaded on first use from the engine assembly.</summary>
    public static Font Default => DefaultFont.Value;

    public FontFace Regular { get; }
    public FontFace Bold { get; }

    public FontFace Face(bool bold) => bold ? Bold : Regular;

    /// <summary>
    /// The face and glyph that draw a code point: the regular or bold face, or the fallback face when
    /// that one maps the character to an empty outline (the rounded face has only the common Hangul
    /// syllables). A character no face draws keeps the face's missing glyph.
    /// </summary>
    public int Resolve(int codepoint, bool bold, out FontFace face)
    {
        long key = (long)codepoint << 1 | (bold ? 1L : 0L);
        lock (gate)
        {
            if (resolved.TryGetValue(key, out var found))
            {
                face = found.Face;
                return found.Glyph;
            }
        }

        int glyph = Find(codepoint, bold, out face);
        lock (gate)
        {
            resolved.TryAdd(key, (face, glyph));
        }

        return glyph;
    }

    private int Find(int codepoint, bool bold, out FontFace face)
    {
        face = Face(bold);
        int glyph = face.GlyphIndex(codepoint);
        if ((glyph != 0 && face.HasOutline(glyph)) || codepoint <= ' ' || char.IsWhiteSpace((char)Math.Min(codepoint, 0xFFFF)))
        {
            return glyph;
        }

        var other = fallback.Value;
        if (other != null)
        {
            int g = other.GlyphIndex(codepoint);
            if (g != 0 && other.HasOutline(g))
            {
                face = other;
                return g;
            }
        }

        return glyph;
    }

    /// <summary>Distance from the baseline to the top of the line box, for an em of <paramref name="size"/>.</summary>
    public float Ascent(float size) => Regular.Ascender * size / Regular.UnitsPerEm;

    public float Descent(float size) => -Regular.Descender * size / Regular.UnitsPerEm;

    /// <summary>Baseline-to-baseline distance at spacing 1.</summary>
    public float LineHeight(float size) =>
        (Regular.Ascender - Regular.Descender + Regular.LineGap) * size / Regular.UnitsPerEm;

    public float Advance(int codepoint, float size, bool bold = false)
    {
        int glyph = Resolve(codepoint, bold, out var face);
        return face.AdvanceWidth(glyph) * size / face.UnitsPerEm;
    }

    /// <summary>Width of one line of text at an em of <paramref name="size"/>, no tags.</summary>
    public float Measure(ReadOnlySpan<char> text, float size, bool bold = false)
    {
        float w = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            w += Advance(rune.Value, size, bold);
        }

        return w;
    }

    /// <summary>
    /// Draws one line of text into code-drawn art, each character from the face that has it, the pen
    /// starting at (x, baseline); returns the advance.
    /// </summary>
    public float Draw(SKCanvas canvas, ReadOnlySpan<char> text, float x, float baseline, float size, SKPaint paint, bool bold = false)
    {
        float pen = x;
        foreach (var rune in text.EnumerateRunes())
        {
            int glyph = Resolve(rune.Value, bold, out var face);
            using (var font = new SKFont(face.Typeface, size) { Hinting = SKFontHinting.None })
            using (var path = font.GetGlyphPath((ushort)glyph))
            {
                if (path is { IsEmpty: false })
                {
                    path.Offset(pen, baseline);
                    canvas.DrawPath(path, paint);
                }
            }

            pen += face.AdvanceWidth(glyph) * size / face.UnitsPerEm;
        }

        return pen - x;
    }

    private static Font LoadDefault()
    {
        var asm = typeof(Font).Assembly;
        return new Font(LoadResource(asm, "NanumSquareRoundR.ttf"), LoadResource(asm, "NanumSquareRoundB.ttf"), () => LoadResource(asm, "NanumBarunGothic.ttf"));
    }

    private static FontFace LoadResource(System.Reflection.Assembly asm, string file)
    {
        using var s = asm.GetManifestResourceStream("Quarnel.Fonts." + file)
            ?? throw new InvalidOperationException($"font resource '{file}' is missing from the engine assembly");
        var bytes = new byte[s.Length];
        s.ReadExactly(bytes);
        return FontFace.Load(bytes, file);
    }
}
