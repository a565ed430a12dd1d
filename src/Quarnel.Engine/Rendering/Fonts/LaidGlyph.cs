namespace Quarnel.Engine.Rendering.Fonts;

/// <summary>
/// One visible character placed by <see cref="TextLayout"/>: the pen position on the baseline,
/// relative to the top-left of the box with y down.
/// </summary>
public readonly record struct LaidGlyph(int Codepoint, float X, float Baseline, float Size, Color Color);
