using SkiaSharp;

namespace Quarnel.Game.Content.Interface;

/// <summary>Paints and shapes the interface drawings share.</summary>
internal static class ArtPaint
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color };

    public static SKPaint Stroke(SKColor color, float width) =>
        new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };

    /// <summary>A fill shaded from <paramref name="top"/> at y0 to <paramref name="bottom"/> at y1.</summary>
    public static SKPaint Vertical(SKColor top, SKColor bottom, float y0, float y1)
    {
        var paint = Fill(SKColors.White);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), [top, bottom], [0f, 1f], SKShaderTileMode.Clamp);
        return paint;
    }

    /// <summary>A fill lit from the upper left: lighter at the highlight, darker at the rim.</summary>
    public static SKPaint Radial(SKColor color, SKPoint center, float radius)
    {
        var paint = Fill(SKColors.White);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(center.X - (radius * 0.35f), center.Y - (radius * 0.4f)), radius * 1.6f,
            [Lighten(color, 0.45f), color, Darken(color, 0.35f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        return paint;
    }

    public static SKColor Lighten(SKColor c, float k) =>
        new((byte)(c.Red + ((255 - c.Red) * k)), (byte)(c.Green + ((255 - c.Green) * k)), (byte)(c.Blue + ((255 - c.Blue) * k)), c.Alpha);

    public static SKColor Darken(SKColor c, float k) =>
        new((byte)(c.Red * (1 - k)), (byte)(c.Green * (1 - k)), (byte)(c.Blue * (1 - k)), c.Alpha);

    /// <summary>An SVG path scaled from a 100-unit box to <paramref name="size"/> pixels, centred in it.</summary>
    public static SKPath Svg(string data, float size, float scale = 1f)
    {
        var path = SKPath.ParseSvgPathData(data) ?? throw new ArgumentException("bad path data", nameof(data));
        var k = size / 100f * scale;
        var offset = (size - (100f * k)) / 2f;
        path.Transform(SKMatrix.CreateScaleTranslation(k, k, offset, offset));
        return path;
    }

    /// <summary>Fills a shape, then gives it a dark rim and a soft light along its top.</summary>
    public static void Shaded(SKCanvas c, SKPath path, SKColor color, float size, float rim = 0.06f)
    {
        var bounds = path.Bounds;
        using (var shadow = Fill(SKColors.Black.WithAlpha(90)))
        {
            c.Save();
            c.Translate(0, size * 0.03f);
            c.DrawPath(path, shadow);
            c.Restore();
        }
        using (var body = Vertical(Lighten(color, 0.35f), Darken(color, 0.2f), bounds.Top, bounds.Bottom))
        {
            c.DrawPath(path, body);
        }
        using var edge = Stroke(Darken(color, 0.55f), size * rim);
        c.DrawPath(path, edge);
    }
}
