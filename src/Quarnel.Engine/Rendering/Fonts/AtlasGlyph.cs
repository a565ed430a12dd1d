namespace Quarnel.Engine.Rendering.Fonts;

/// <summary>
/// A glyph bitmap in an atlas page. <see cref="OffsetX"/>/<see cref="OffsetY"/> place the bitmap's
/// top-left relative to the pen on the baseline, in pixels, y down.
/// </summary>
public readonly record struct AtlasGlyph(Texture? Page, Rect Region, int OffsetX, int OffsetY)
{
    public bool IsEmpty => Page == null;
}
