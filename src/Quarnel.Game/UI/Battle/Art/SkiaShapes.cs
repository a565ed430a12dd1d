using Quarnel.Engine.Content;
using SkiaSharp;

namespace Quarnel.Game.UI.Battle.Art;

/// <summary>Drawing steps the battle screens' art shares: glossy rounded panels, stars and outlined glyphs.</summary>
internal static class SkiaShapes
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color };

    public static SKPaint Stroke(SKColor color, float width) =>
        new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>A rounded box with a vertical gradient, a dark rim, a light inner rim and a gloss on its top half.</summary>
    public static void Panel(SKCanvas c, SKRect r, float radius, SKColor top, SKColor bottom, SKColor rim, float rimWidth = 6f, bool gloss = true)
    {
        using (var shadow = Fill(new SKColor(0, 0, 0, 90)))
        {
            c.DrawRoundRect(new SKRect(r.Left, r.Top + 4, r.Right, r.Bottom + 2), radius, radius, shadow);
        }
        using (var body = Fill(top))
        using (body.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), [top, bottom], SKShaderTileMode.Clamp))
        {
            c.DrawRoundRect(r, radius, radius, body);
        }
        if (gloss)
        {
            var g = new SKRect(r.Left + rimWidth, r.Top + rimWidth, r.Right - rimWidth, r.MidY);
            using var shine = Fill(SKColors.White);
            using (shine.Shader = SKShader.CreateLinearGradient(new SKPoint(0, g.Top), new SKPoint(0, g.Bottom),
                [SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp))
            {
                c.DrawRoundRect(g, radius * 0.7f, radius * 0.7f, shine);
            }
        }
        using (var outer = Stroke(rim, rimWidth))
        {
            var inset = rimWidth / 2;
            c.DrawRoundRect(new SKRect(r.Left + inset, r.Top + inset, r.Right - inset, r.Bottom - inset), radius, radius, outer);
        }
        using (var inner = Stroke(SKColors.White.WithAlpha(60), 2f))
        {
            var inset = rimWidth + 2;
            c.DrawRoundRect(new SKRect(r.Left + inset, r.Top + inset, r.Right - inset, r.Bottom - inset), radius * 0.8f, radius * 0.8f, inner);
        }
    }

    /// <summary>A five-pointed star, point up.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner) =>
        ShapePaths.Regular(new SKPoint(cx, cy), outer, 5, -MathF.PI / 2, inner / outer);

    /// <summary>A filled star with a rim and a highlight.</summary>
    public static void ShinyStar(SKCanvas c, float size, SKColor light, SKColor dark)
    {
        var half = size / 2;
        using var path = Star(half, half + (size * 0.03f), half * 0.92f, half * 0.42f);
        using (var body = Fill(light))
        using (body.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, size), [light, dark], SKShaderTileMode.Clamp))
        {
            c.DrawPath(path, body);
        }
        using (var rim = Stroke(new SKColor(60, 35, 10), size * 0.06f))
        {
            c.DrawPath(path, rim);
        }
        using var shine = Fill(SKColors.White.WithAlpha(150));
        c.DrawOval(new SKRect(half * 0.7f, half * 0.45f, half * 1.05f, half * 0.8f), shine);
    }

    /// <summary>A glyph line drawn with a thick dark outline under a filled face, centred in the canvas.</summary>
    public static void OutlinedText(SKCanvas c, SKSize area, string text, float size, SKColor face, SKColor outline, float outlineWidth)
    {
        var font = Engine.Rendering.Fonts.Font.Default;
        var width = font.Measure(text, size, bold: true);
        var x = (area.Width - width) / 2;
        var baseline = (area.Height / 2) + (size * 0.36f);
        using (var edge = Stroke(outline, outlineWidth))
        {
            font.Draw(c, text, x, baseline, size, edge, bold: true);
        }
        using var fill = Fill(face);
        font.Draw(c, text, x, baseline, size, fill, bold: true);
    }
}
