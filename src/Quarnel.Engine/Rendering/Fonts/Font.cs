namespace Quarnel.Engine.Rendering.Fonts;

/// <summary>A regular and a bold face of one family, measured in em-sized pixels.</summary>
public sealed class Font
{
    private static readonly Lazy<Font> DefaultFont = new(LoadDefault);

    public Font(FontFace regular, FontFace? bold = null)
    {
        Regular = regular;
        Bold = bold ?? regular;
    }

    /// <summary>The game's font (rounded sans with Hangul), loaded on first use from the engine assembly.</summary>
    public static Font Default => DefaultFont.Value;

    public FontFace Regular { get; }
    public FontFace Bold { get; }

    public FontFace Face(bool bold) => bold ? Bold : Regular;

    /// <summary>Distance from the baseline to the top of the line box, for an em of <paramref name="size"/>.</summary>
    public float Ascent(float size) => Regular.Ascender * size / Regular.UnitsPerEm;

    public float Descent(float size) => -Regular.Descender * size / Regular.UnitsPerEm;

    /// <summary>Baseline-to-baseline distance at spacing 1.</summary>
    public float LineHeight(float size) =>
        (Regular.Ascender - Regular.Descender + Regular.LineGap) * size / Regular.UnitsPerEm;

    public float Advance(int codepoint, float size, bool bold = false)
    {
        var face = Face(bold);
        return face.AdvanceWidth(face.GlyphIndex(codepoint)) * size / face.UnitsPerEm;
    }

    private static Font LoadDefault()
    {
        var asm = typeof(Font).Assembly;
        return new Font(LoadResource(asm, "NanumSquareRoundR.ttf"), LoadResource(asm, "NanumSquareRoundB.ttf"));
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
