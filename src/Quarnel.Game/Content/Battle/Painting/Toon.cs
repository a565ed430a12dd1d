using SkiaSharp;

namespace Quarnel.Game.Content.Battle.Painting;

/// <summary>
/// The cel-shaded look every battle sprite shares, in a drawing box of 100 units: parts with a dark ink outline,
/// a fill lit from the upper left, a shade rim on the far side and a soft highlight; soft ground shadows; eyes;
/// glows for magic and fire.
/// </summary>
internal static class Toon
{
    /// <summary>Outline width of a part, in box units.</summary>
    public const float Line = 2.6f;

    private static readonly SKColor ShadowInk = new(12, 8, 24);

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Color = color,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>A shaded part: fill with a light top, a shade rim away from the light, a soft highlight, the outline.</summary>
    public static void Body(SKCanvas c, SKPath shape, SKColor fill, float outline = Line, float shade = 0.3f, float gloss = 0.35f)
    {
        var b = shape.Bounds;
        var d = MathF.Min(b.Width, b.Height) * 0.18f;
        using (var p = Fill(fill))
        using (p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
            [Tone.Lighten(fill, 0.18f), fill, Tone.Darken(fill, 0.06f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp))
        {
            c.DrawPath(shape, p);
        }
        if (shade > 0f)
        {
            using var moved = new SKPath(shape);
            moved.Offset(-d * 0.55f, -d);
            using var rim = shape.Op(moved, SKPathOp.Difference);
            if (rim != null)
            {
                using var p = Fill(Tone.Darken(fill, shade));
                c.DrawPath(rim, p);
            }
        }
        if (gloss > 0f)
        {
            c.Save();
            c.ClipPath(shape, SKClipOperation.Intersect, true);
            using var p = Fill(SKColors.White.WithAlpha((byte)(gloss * 255)));
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(0.5f, d * 0.35f));
            c.DrawOval(b.Left + (b.Width * 0.33f), b.Top + (b.Height * 0.27f), b.Width * 0.2f, b.Height * 0.13f, p);
            c.Restore();
        }
        Outline(c, shape, fill, outline);
    }

    /// <summary>A flat part with its outline: small details that shading would only muddy.</summary>
    public static void Flat(SKCanvas c, SKPath shape, SKColor fill, float outline = Line)
    {
        using (var p = Fill(fill))
        {
            c.DrawPath(shape, p);
        }
        Outline(c, shape, fill, outline);
    }

    public static void Outline(SKCanvas c, SKPath shape, SKColor fill, float outline = Line)
    {
        if (outline <= 0f)
        {
            return;
        }
        using var s = Stroke(Tone.InkOf(fill), outline);
        c.DrawPath(shape, s);
    }

    /// <summary>A thick rounded stroke with an outline: limbs, handles, horns drawn as lines.</summary>
    public static void Limb(SKCanvas c, SKPath line, SKColor fill, float width, float outline = Line)
    {
        using (var ink = Stroke(Tone.InkOf(fill), width + (outline * 2f)))
        {
            c.DrawPath(line, ink);
        }
        using (var body = Stroke(fill, width))
        {
            c.DrawPath(line, body);
        }
        using var light = Stroke(Tone.Lighten(fill, 0.3f).WithAlpha(150), width * 0.3f);
        using var lit = new SKPath(line);
        lit.Offset(-width * 0.18f, -width * 0.18f);
        c.DrawPath(lit, light);
    }

    public static void Limb(SKCanvas c, float x0, float y0, float x1, float y1, SKColor fill, float width, float outline = Line)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(x0, y0);
        b.LineTo(x1, y1);
        using var line = b.Detach();
        Limb(c, line, fill, width, outline);
    }

    /// <summary>The soft shadow a unit casts on the ground.</summary>
    public static void Shadow(SKCanvas c, float cx, float cy, float rx, float ry, float alpha = 0.38f)
    {
        using var p = Fill(ShadowInk.WithAlpha((byte)(alpha * 255)));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(0.8f, ry * 0.4f));
        c.DrawOval(cx, cy, rx, ry, p);
    }

    /// <summary>A light that fades out from its centre: magic, fire, gems.</summary>
    public static void Glow(SKCanvas c, float cx, float cy, float r, SKColor color, float strength = 1f)
    {
        using var p = Fill(color);
        using (p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
            [Tone.Alpha(color, 0.85f * strength), Tone.Alpha(color, 0.35f * strength), color.WithAlpha(0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp))
        {
            c.DrawCircle(cx, cy, r, p);
        }
    }

    /// <summary>A cartoon eye: white, outline, iris looking toward (lookX, lookY), pupil and a glint.</summary>
    public static void Eye(SKCanvas c, float x, float y, float r, SKColor iris, float lookX = 0.35f, float lookY = 0f)
    {
        using (var white = Fill(SKColors.White))
        {
            c.DrawCircle(x, y, r, white);
        }
        var ix = x + (lookX * r * 0.4f);
        var iy = y + (lookY * r * 0.4f);
        using (var p = Fill(iris))
        {
            c.DrawCircle(ix, iy, r * 0.62f, p);
        }
        using (var p = Fill(new SKColor(16, 10, 24)))
        {
            c.DrawCircle(ix, iy, r * 0.34f, p);
        }
        using (var p = Fill(SKColors.White))
        {
            c.DrawCircle(ix - (r * 0.22f), iy - (r * 0.24f), r * 0.2f, p);
        }
        using var s = Stroke(new SKColor(28, 14, 38), Line * 0.7f);
        c.DrawCircle(x, y, r, s);
    }

    /// <summary>A glowing monster eye: a bright core in a halo.</summary>
    public static void GlowEye(SKCanvas c, float x, float y, float r, SKColor color)
    {
        Glow(c, x, y, r * 2.4f, color, 0.8f);
        using var p = Fill(Tone.Lighten(color, 0.55f));
        c.DrawCircle(x, y, r, p);
        using var core = Fill(SKColors.White);
        c.DrawCircle(x - (r * 0.2f), y - (r * 0.2f), r * 0.45f, core);
    }

    /// <summary>A hard white gloss spot, for wet and shiny surfaces.</summary>
    public static void Shine(SKCanvas c, float x, float y, float rx, float ry, float alpha = 0.8f, float degrees = -25f)
    {
        c.Save();
        c.RotateDegrees(degrees, x, y);
        using var p = Fill(SKColors.White.WithAlpha((byte)(alpha * 255)));
        c.DrawOval(x, y, rx, ry, p);
        c.Restore();
    }
}
