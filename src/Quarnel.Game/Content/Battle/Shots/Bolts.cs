/*
 * Paints projectile, beam and burst shapes onto a canvas, in a square of 0 to 100 units centred on
 * (50, 50), with y growing downward. The methods keep no state between calls; each lays its layers
 * back to front, so the order of the draw calls is part of the picture. BeamY is BeamX under a
 * rotation. Zap and Burst take their jitter from a Scatter built from the caller's seed, so they
 * need a different seed to get a different outline.
 */
using Quarnel.Game.Content.Battle.Painting;
using SkiaSharp;
using static Quarnel.Game.Content.Battle.Painting.Tone;

namespace Quarnel.Game.Content.Battle.Shots;

/// <summary>Shapes the projectiles share: glowing bolts with tails, orbs, thrown bottles and bombs, beams.</summary>
internal static class Bolts
{
    /// <summary>A bolt flying along +x: a bright head filling the sprite's height, a short tail behind it.</summary>
    public static void Comet(SKCanvas c, SKColor color, float head = 26f)
    {
        const float Cx = 62f;
        // The tail starts at a point at x = 4, is widest at Cx and closes ahead of it, at 75 for a
        // head of 26. The fade runs from clear at 4 to 0.9 at Cx, and the clamp holds 0.9 from
        // there on.
        using (var p = Toon.Fill(color))
        using (p.Shader = SKShader.CreateLinearGradient(new SKPoint(4, 50), new SKPoint(Cx, 50), [color.WithAlpha(0), Alpha(color, 0.9f)], SKShaderTileMode.Clamp))
        using (var trail = Shapes.Poly(4, 50, Cx, 50 - (head * 0.85f), Cx + (head * 0.5f), 50, Cx, 50 + (head * 0.85f)))
        {
            c.DrawPath(trail, p);
        }
        // The cap of 37 keeps the glow inside the right edge: 62 + 37 = 99. A head of 26 asks for
        // 46.8, which would reach 108.8 and be cut off.
        Toon.Glow(c, Cx, 50, MathF.Min(head * 1.8f, 37f), color);
        using var core = Shapes.Ellipse(Cx, 50, head, head * 0.8f);
        Toon.Flat(c, core, Lighten(color, 0.45f), 0f);
        using var hot = Toon.Fill(SKColors.White);
        c.DrawOval(Cx + (head * 0.15f), 50, head * 0.55f, head * 0.45f, hot);
    }

    /// <summary>A round glowing orb with a bright core; its glow ends inside the sprite.</summary>
    public static void Orb(SKCanvas c, SKColor color, float r = 36f)
    {
        // With the default r the glow asks for 75.6 and gets 49, so it spans 1 to 99. The cap
        // applies once r passes about 23.3.
        Toon.Glow(c, 50, 50, MathF.Min(r * 2.1f, 49f), color);
        using var ball = Shapes.Circle(50, 50, r);
        Toon.Body(c, ball, color, 3f, 0.25f, 0.6f);
        using var core = Toon.Fill(Lighten(color, 0.7f));
        c.DrawCircle(50, 50, r * 0.45f, core);
    }

    /// <summary>A stoppered bottle tumbling through the air, its liquid glowing.</summary>
    public static void Flask(SKCanvas c, SKColor liquid, bool skull)
    {
        Toon.Glow(c, 50, 56, 34, liquid, 0.6f);
        using (var glass = Shapes.Blob(36, 46, 44, 40, 56, 40, 64, 46, 70, 62, 62, 78, 38, 78, 30, 62))
        {
            Toon.Body(c, glass, liquid, 3f, 0.3f, 0.5f);
        }
        // The neck overlaps the top of the glass and the cork overlaps the top of the neck, so
        // painting in this order hides both joints.
        using (var neck = Shapes.Round(43, 24, 57, 42, 3))
        {
            Toon.Body(c, neck, Rgb(0xD8F0F4), 2.6f, 0.15f, 0.3f);
        }
        using (var cork = Shapes.Round(42, 16, 58, 26, 3))
        {
            Toon.Body(c, cork, Rgb(0xB07A4A), 2.4f, 0.2f, 0f);
        }
        if (skull)
        {
            using var bone = Toon.Fill(SKColors.White);
            c.DrawCircle(50, 60, 7, bone);
            c.DrawRect(46, 64, 8, 5, bone);
            using var socket = Toon.Fill(Darken(liquid, 0.6f));
            c.DrawCircle(47, 60, 2, socket);
            c.DrawCircle(53, 60, 2, socket);
        }
        else
        {
            using var bubble = Toon.Fill(Lighten(liquid, 0.6f));
            c.DrawCircle(44, 64, 3, bubble);
            c.DrawCircle(54, 58, 2, bubble);
        }
    }

    /// <summary>A round grenade with a fuse cap, striped in its element's colour.</summary>
    public static void Grenade(SKCanvas c, SKColor shell, SKColor mark, SKColor glow)
    {
        Toon.Glow(c, 50, 56, 44, glow, 0.55f);
        using (var body = Shapes.Circle(50, 58, 32))
        {
            Toon.Body(c, body, shell, 3.4f, 0.3f, 0.45f);
        }
        // The arc's box is the bounding box of the body circle, so moving or resizing one means
        // changing the other. Angles run clockwise from +x, so 200 to 340 degrees passes over the
        // top.
        using (var band = Toon.Stroke(mark, 7f))
        {
            c.DrawArc(new SKRect(18, 26, 82, 90), 200, 140, false, band);
        }
        using (var cap = Shapes.Round(40, 16, 60, 30, 4))
        {
            Toon.Body(c, cap, Rgb(0x8A8AA0), 3f, 0.2f, 0.2f);
        }
        using var pin = Toon.Stroke(Rgb(0xD8D8E0), 2.6f);
        c.DrawCircle(68, 16, 7, pin);
    }

    /// <summary>A beam along x across the whole sprite: a white core in a coloured glow, soft top and bottom.</summary>
    public static void BeamX(SKCanvas c, SKColor color, float core = 0.22f)
    {
        // The colour varies with y alone, so the beam reaches both ends at full strength. A core
        // of 0.22 puts the stops at 0, 0.28, 0.423, 0.577, 0.72 and 1; core must stay between 0
        // and 0.5 to keep them in order.
        using var p = Toon.Fill(color);
        using (p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 100),
            [color.WithAlpha(0), Alpha(color, 0.75f), SKColors.White, SKColors.White, Alpha(color, 0.75f), color.WithAlpha(0)],
            [0f, 0.5f - core, 0.5f - (core * 0.35f), 0.5f + (core * 0.35f), 0.5f + core, 1f], SKShaderTileMode.Clamp))
        {
            c.DrawRect(0, 0, 100, 100, p);
        }
    }

    /// <summary>The same beam running along y.</summary>
    public static void BeamY(SKCanvas c, SKColor color, float core = 0.22f)
    {
        // A quarter turn about the centre maps the square onto itself, so nothing is left bare.
        // Save and Restore keep the turn from leaking into the caller's later drawing.
        c.Save();
        c.RotateDegrees(90, 50, 50);
        BeamX(c, color, core);
        c.Restore();
    }

    /// <summary>A jagged electric line from one point to another, with a glow.</summary>
    public static void Zap(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color, float width, uint seed, int kinks = 6)
    {
        var rnd = new Scatter(seed);
        using var b = new SKPathBuilder();
        b.MoveTo(x0, y0);
        // The unit normal of the line, along which the kinks are pushed. The two ends must differ,
        // because their distance is the divisor.
        var nx = -(y1 - y0);
        var ny = x1 - x0;
        var len = MathF.Sqrt((nx * nx) + (ny * ny));
        nx /= len;
        ny /= len;
        // Only inner points are pushed aside, by up to 9% of the length, so the line still starts
        // and lands exactly on its ends. Six kinks give five inner points and six segments.
        for (var i = 1; i < kinks; i++)
        {
            var t = (float)i / kinks;
            var off = rnd.Range(-1f, 1f) * len * 0.09f;
            b.LineTo(x0 + ((x1 - x0) * t) + (nx * off), y0 + ((y1 - y0) * t) + (ny * off));
        }
        b.LineTo(x1, y1);
        using var path = b.Detach();
        using (var glow = Toon.Stroke(Alpha(color, 0.45f), width * 3.2f))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width);
            c.DrawPath(path, glow);
        }
        using (var body = Toon.Stroke(color, width * 1.4f))
        {
            c.DrawPath(path, body);
        }
        using var core = Toon.Stroke(SKColors.White, width * 0.6f);
        c.DrawPath(path, core);
    }

    /// <summary>A burst of rays and sparks around the centre: hits and impacts.</summary>
    public static void Burst(SKCanvas c, SKColor color, float r, int rays, uint seed)
    {
        Toon.Glow(c, 50, 50, r, color);
        var rnd = new Scatter(seed);
        using var ray = Toon.Fill(Lighten(color, 0.4f));
        // Each ray draws its angle first and its length second from the same Scatter, so swapping
        // the two calls changes the look for every seed.
        for (var i = 0; i < rays; i++)
        {
            var a = (MathF.Tau * i / rays) + rnd.Range(-0.15f, 0.15f);
            var len = r * rnd.Range(0.65f, 0.95f);
            var w = r * 0.09f;
            // A thin triangle: 1.57 is about a quarter turn, which puts the base points on either
            // side of the centre. The base reaches 0.09 r out and the white core 0.28 r, so the
            // core hides where the rays meet.
            using var spike = Shapes.Poly(50 + (MathF.Cos(a + 1.57f) * w), 50 + (MathF.Sin(a + 1.57f) * w),
                50 + (MathF.Cos(a) * len), 50 + (MathF.Sin(a) * len), 50 + (MathF.Cos(a - 1.57f) * w), 50 + (MathF.Sin(a - 1.57f) * w));
            c.DrawPath(spike, ray);
        }
        using var core = Toon.Fill(SKColors.White);
        c.DrawCircle(50, 50, r * 0.28f, core);
    }
}
