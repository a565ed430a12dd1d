namespace Quarnel.Engine.Rendering.Fonts;

/// <summary>How a glyph bitmap is baked. Every style is white where the draw colour should show.</summary>
public enum GlyphStyle : byte
{
    /// <summary>The glyph alone.</summary>
    Plain,

    /// <summary>The glyph grown by the outline radius, in white: drawn in the outline colour under a plain glyph.</summary>
    Halo,

    /// <summary>A white glyph inside a black outline in one image: one quad for the common black-outlined text.</summary>
    BlackOutline,
}
