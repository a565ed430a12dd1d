using System.Numerics;
using Quarnel.Engine.Content;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Rendering.Fonts;

namespace Quarnel.Engine.UI;

/// <summary>
/// Turns pivot-relative rectangles of interface elements into window-pixel draw commands for one
/// canvas: canvas units (y up) through the letterbox scale into the viewport (y down).
/// </summary>
public sealed class UiPainter
{
    private DrawList list = null!;

    internal UiPainter()
    {
    }

    public Rect Viewport { get; private set; }

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale { get; private set; }

    public float CanvasHeight { get; private set; }

    public GlyphAtlas Glyphs { get; private set; } = null!;

    /// <summary>The loop's sprites, for grey copies.</summary>
    public ContentRegistry Content { get; private set; } = null!;

    internal void Begin(DrawList target, Rect viewport, float scale, float canvasHeight, GlyphAtlas glyphs, ContentRegistry content)
    {
        Content = content;
        list = target;
        Viewport = viewport;
        Scale = scale;
        CanvasHeight = canvasHeight;
        Glyphs = glyphs;
    }

    public Vector2 CanvasToScreen(Vector2 c) => new(Viewport.X + c.X * Scale, Viewport.Y + (CanvasHeight - c.Y) * Scale);

    public Vector2 ScreenToCanvas(Vector2 s) => Scale <= 0 ? default : new((s.X - Viewport.X) / Scale, CanvasHeight - (s.Y - Viewport.Y) / Scale);

    /// <summary>Draws <paramref name="local"/> (pivot-relative, y up) placed by <paramref name="toCanvas"/>.</summary>
    public void Quad(in Matrix3x2 toCanvas, Rect local, Texture? texture, Rect source, Color color)
    {
        if (color.A <= 0f || local.Width <= 0f || local.Height <= 0f)
        {
            return;
        }

        if (toCanvas.M12 == 0f && toCanvas.M21 == 0f && toCanvas.M11 > 0f && toCanvas.M22 > 0f)
        {
            // Axis-aligned: the common case, placed directly.
            var a = CanvasToScreen(Vector2.Transform(new Vector2(local.X, local.YMax), toCanvas));
            var size = new Vector2(local.Width * toCanvas.M11, local.Height * toCanvas.M22) * Scale;
            list.AddQuad(texture, source, a, size, Vector2.Zero, 0f, color);
            return;
        }

        float sx = new Vector2(toCanvas.M11, toCanvas.M12).Length();
        float sy = new Vector2(toCanvas.M21, toCanvas.M22).Length();
        if (sx <= 0f || sy <= 0f)
        {
            return;
        }

        float angle = MathF.Atan2(toCanvas.M12, toCanvas.M11) * (180f / MathF.PI);
        var pivot = CanvasToScreen(toCanvas.Translation);
        var px = new Vector2(local.Width * sx, local.Height * sy) * Scale;
        var origin = new Vector2(-local.X * sx, local.YMax * sy) * Scale;
        list.AddQuad(texture, source, pivot, px, origin, -angle, color);
    }

    /// <summary>A glyph bitmap whose top-left is at a local point; snapped to whole pixels when unrotated so text stays crisp.</summary>
    internal void Glyph(in Matrix3x2 toCanvas, Vector2 localTopLeft, in AtlasGlyph g, float unitsPerPixel, Color color)
    {
        if (toCanvas.M12 == 0f && toCanvas.M21 == 0f && MathF.Abs(toCanvas.M11 - 1f) < 1e-4f && MathF.Abs(toCanvas.M22 - 1f) < 1e-4f)
        {
            var p = CanvasToScreen(Vector2.Transform(localTopLeft, toCanvas));
            var at = new Vector2(MathF.Round(p.X), MathF.Round(p.Y));
            list.AddQuad(g.Page, g.Region, at, g.Region.Size * (unitsPerPixel * Scale), Vector2.Zero, 0f, color);
            return;
        }

        var size = g.Region.Size * unitsPerPixel;
        Quad(toCanvas, new Rect(localTopLeft.X, localTopLeft.Y - size.Y, size.X, size.Y), g.Page, g.Region, color);
    }

    internal void PushClip(Rect canvasRect)
    {
        var a = CanvasToScreen(new Vector2(canvasRect.X, canvasRect.YMax));
        list.PushClip(new Rect(a.X, a.Y, canvasRect.Width * Scale, canvasRect.Height * Scale));
    }

    internal void PopClip() => list.PopClip();
}
