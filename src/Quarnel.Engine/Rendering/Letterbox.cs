namespace Quarnel.Engine.Rendering;

/// <summary>
/// Fits the portrait reference area into a window of any shape: the largest rectangle of the
/// reference's aspect, centred, with bars on the remaining sides.
/// </summary>
public static class Letterbox
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    /// <summary>The game area in window pixels and the pixels per reference unit.</summary>
    public static (Rect Viewport, float Scale) Fit(int windowWidth, int windowHeight, float referenceWidth = ReferenceWidth, float referenceHeight = ReferenceHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return (new Rect(0, 0, 0, 0), 0f);
        }

        float scale = MathF.Min(windowWidth / referenceWidth, windowHeight / referenceHeight);
        float w = referenceWidth * scale, h = referenceHeight * scale;
        // Whole pixels, so the picture does not shimmer at the edges.
        float x = MathF.Floor((windowWidth - w) * 0.5f), y = MathF.Floor((windowHeight - h) * 0.5f);
        return (new Rect(x, y, w, h), scale);
    }
}
