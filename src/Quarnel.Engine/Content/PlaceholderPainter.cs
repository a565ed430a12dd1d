using System.Numerics;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Rendering.Fonts;

namespace Quarnel.Engine.Content;

/// <summary>Draws a <see cref="PlaceholderStyle"/>: the shape with a dark outline, the label across it.</summary>
public static class PlaceholderPainter
{
    public static void Paint(PixelCanvas c, PlaceholderStyle style)
    {
        var center = new Vector2(c.Width * 0.5f, c.Height * 0.5f);
        float r = MathF.Min(c.Width, c.Height) * 0.46f;
        var edge = new Color(0.08f, 0.08f, 0.1f);
        DrawShape(c, style.Shape, center, r, edge);
        DrawShape(c, style.Shape, center, r * 0.9f, style.Fill);

        // The label on a dark band keeps it readable on any fill colour.
        float size = MathF.Min(c.Height * 0.22f, 40f);
        float width = PixelCanvas.MeasureText(Font.Default, size, style.Label, bold: true);
        float maxWidth = c.Width * 0.94f;
        if (width > maxWidth)
        {
            size *= maxWidth / width;
            width = maxWidth;
        }

        var font = Font.Default;
        float band = font.LineHeight(size);
        c.FillRoundedRect(new Rect(center.X - width * 0.5f - 3, center.Y - band * 0.5f, width + 6, band), 3, new Color(0, 0, 0, 0.55f));
        float baseline = center.Y - band * 0.5f + font.Ascent(size);
        c.DrawText(font, size, style.Label, center.X - width * 0.5f, baseline, Color.White, bold: true);
    }

    private static void DrawShape(PixelCanvas c, PlaceholderShape shape, Vector2 o, float r, Color color)
    {
        const float Up = -MathF.PI / 2;
        switch (shape)
        {
            case PlaceholderShape.Circle:
                c.FillCircle(o, r, color);
                break;
            case PlaceholderShape.Square:
                c.FillRoundedRect(new Rect(o.X - r * 0.85f, o.Y - r * 0.85f, r * 1.7f, r * 1.7f), r * 0.12f, color);
                break;
            case PlaceholderShape.Triangle:
                c.FillRegular(o + new Vector2(0, r * 0.15f), r * 1.1f, 3, Up, color);
                break;
            case PlaceholderShape.Diamond:
                c.FillRegular(o, r, 4, Up, color);
                break;
            case PlaceholderShape.Pentagon:
                c.FillRegular(o, r, 5, Up, color);
                break;
            case PlaceholderShape.Hexagon:
                c.FillRegular(o, r, 6, 0, color);
                break;
            case PlaceholderShape.Star:
                c.FillRegular(o, r * 1.05f, 5, Up, color, 0.5f);
                break;
            case PlaceholderShape.Ring:
                c.StrokeCircle(o, r * 0.78f, r * 0.44f, color);
                break;
            default:
                c.FillRect(new Rect(o.X - r, o.Y - r * 0.32f, r * 2, r * 0.64f), color);
                c.FillRect(new Rect(o.X - r * 0.32f, o.Y - r, r * 0.64f, r * 2), color);
                break;
        }
    }
}
