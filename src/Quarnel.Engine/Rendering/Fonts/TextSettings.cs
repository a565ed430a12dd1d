namespace Quarnel.Engine.Rendering.Fonts;

/// <summary>Everything that decides the shape of a laid-out text besides the string.</summary>
public readonly record struct TextSettings(
    Font Font,
    float Size,
    Color Color,
    float BoxWidth,
    float BoxHeight,
    TextAnchor Alignment = TextAnchor.UpperLeft,
    bool Wrap = true,
    bool RichText = true,
    bool Bold = false,
    float LineSpacing = 1f);
