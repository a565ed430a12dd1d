/*
 * Paints a placeholder by drawing one shape twice through a single paint, first as a dark rim and
 * then smaller with a gradient fill, and finally the optional label on top. Measurements derive
 * from the canvas size, apart from the label's size cap, padding and corner radius. DrawShape
 * picks the geometry and hands the polygons and the star to Regular. The order matters, since each
 * layer covers part of the one before.
 */
using Quarnel.Engine.Rendering.Fonts;
using SkiaSharp;

namespace Quarnel.Engine.Content;

/// <summary>Draws a <see cref="PlaceholderStyle"/>: the shape with a dark rim, the label across it when asked.</summary>
public static class PlaceholderPainter
{
    private static readonly SKColor Rim = new(20, 20, 26);

    public static void Paint(SKCanvas canvas, SKSize size, PlaceholderStyle style, bool label)
    {
        var center = new SKPoint(size.Width * 0.5f, size.Height * 0.5f);
        // Using the shorter side keeps the shape inside a non-square sprite: 96 x 96 gives r =
        // 44.16, about 4 pixels of margin for a circle.
        float r = MathF.Min(size.Width, size.Height) * 0.46f;
        using var paint = new SKPaint { IsAntialias = true, Color = Rim };
        DrawShape(canvas, style.Shape, center, r, paint);
        // The fill's alpha is dropped, so the shape is always opaque.
        var (fr, fg, fb, _) = style.Fill.ToBytes();
        var fill = new SKColor(fr, fg, fb);
        // A soft top-left light gives the flat shape some body.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(center.X - r * 0.35f, center.Y - r * 0.4f), r * 1.5f,
            [Lighten(fill, 0.35f), fill, Darken(fill, 0.25f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        // While a shader is set, the paint's colour contributes only its alpha, and Rim is opaque.
        paint.Shader = shader;
        // The part of the first pass left uncovered is the rim, 12% of r, or about 5 pixels for a
        // 96-pixel circle.
        DrawShape(canvas, style.Shape, center, r * 0.88f, paint);
        paint.Shader = null;
        if (label)
        {
            DrawLabel(canvas, size, center, style.Label);
        }
    }

    private static void DrawLabel(SKCanvas canvas, SKSize size, SKPoint center, string text)
    {
        // The label on a dark band keeps it readable on any fill colour.
        var face = Font.Default.Bold;
        // A 96-pixel height gives 21.12; the cap takes over from about 182 pixels.
        float em = MathF.Min(size.Height * 0.22f, 40f);
        using var font = new SKFont(face.Typeface, em) { Edging = SKFontEdging.Antialias, Subpixel = true };
        float width = font.MeasureText(text);
        float maxWidth = size.Width * 0.94f;
        // Text width grows roughly in step with font size, so one rescale is enough: a width of
        // 120 against a maximum of 90.24 turns size 21.12 into about 15.9.
        if (width > maxWidth)
        {
            font.Size = em * maxWidth / width;
            width = maxWidth;
        }

        // Font units become pixels here, using font.Size after any shrinking so that the band fits
        // the final text.
        float ascent = face.Ascender * font.Size / face.UnitsPerEm;
        float band = (face.Ascender - face.Descender + face.LineGap) * font.Size / face.UnitsPerEm;
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 140) };
        canvas.DrawRoundRect(new SKRect(center.X - width * 0.5f - 3, center.Y - band * 0.5f, center.X + width * 0.5f + 3, center.Y + band * 0.5f), 3, 3, paint);
        paint.Color = SKColors.White;
        // DrawText takes the baseline, hence the ascent added to the band's top.
        canvas.DrawText(text, center.X - width * 0.5f, center.Y - band * 0.5f + ascent, SKTextAlign.Left, font, paint);
    }

    private static void DrawShape(SKCanvas c, PlaceholderShape shape, SKPoint o, float r, SKPaint paint)
    {
        // Canvas y grows downwards, so a negative quarter turn points up.
        const float Up = -MathF.PI / 2;
        switch (shape)
        {
            case PlaceholderShape.Circle:
                c.DrawCircle(o, r, paint);
                break;
            case PlaceholderShape.Square:
                c.DrawRoundRect(new SKRect(o.X - r * 0.85f, o.Y - r * 0.85f, o.X + r * 0.85f, o.Y + r * 0.85f), r * 0.12f, r * 0.12f, paint);
                break;
            case PlaceholderShape.Triangle:
                // A triangle's centre lies nearer its base than its tip, so it is moved down to
                // look centred.
                Regular(c, new SKPoint(o.X, o.Y + r * 0.15f), r * 1.1f, 3, Up, 1f, paint);
                break;
            case PlaceholderShape.Diamond:
                Regular(c, o, r, 4, Up, 1f, paint);
                break;
            case PlaceholderShape.Pentagon:
                Regular(c, o, r, 5, Up, 1f, paint);
                break;
            case PlaceholderShape.Hexagon:
                Regular(c, o, r, 6, 0, 1f, paint);
                break;
            case PlaceholderShape.Star:
                Regular(c, o, r * 1.05f, 5, Up, 0.5f, paint);
                break;
            case PlaceholderShape.Ring:
                {
                    // Even-odd filling turns the inner circle into a hole.
                    using var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
                    builder.AddCircle(o.X, o.Y, r);
                    builder.AddCircle(o.X, o.Y, r * 0.56f);
                    using var ring = builder.Detach();
                    c.DrawPath(ring, paint);
                    break;
                }

            // Cross lands here, as would any value without a case. Both passes use opaque paint,
            // so the bars' overlap does not show.
            default:
                c.DrawRect(new SKRect(o.X - r, o.Y - r * 0.32f, o.X + r, o.Y + r * 0.32f), paint);
                c.DrawRect(new SKRect(o.X - r * 0.32f, o.Y - r, o.X + r * 0.32f, o.Y + r), paint);
                break;
        }
    }

    private static void Regular(SKCanvas c, SKPoint o, float radius, int sides, float rotation, float innerRatio, SKPaint paint)
    {
        using var path = ShapePaths.Regular(o, radius, sides, rotation, innerRatio);
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// Moves each channel the fraction k towards 255, so 100 at 0.35 becomes 154; k must stay
    /// within 0 to 1 to fit a byte.
    /// </summary>
    private static SKColor Lighten(SKColor c, float k) =>
        new((byte)(c.Red + (255 - c.Red) * k), (byte)(c.Green + (255 - c.Green) * k), (byte)(c.Blue + (255 - c.Blue) * k));

    private static SKColor Darken(SKColor c, float k) =>
        new((byte)(c.Red * (1 - k)), (byte)(c.Green * (1 - k)), (byte)(c.Blue * (1 - k)));
}
