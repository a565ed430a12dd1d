/*
 * Registers five sprites, each with a painter that draws it from plain shapes in a box of 100 by
 * 100, whatever its pixel size. Register hands the painters over as callbacks, and they run when
 * their page is first drawn. The post and the altar are layered back to front, so the order of the
 * draw calls decides what covers what. The danger markers and the light are white gradients whose
 * alpha alone carries the shape.
 */
using Quarnel.Engine.Content;
using Quarnel.Game.Content.Battle.Painting;
using SkiaSharp;
using static Quarnel.Game.Content.Battle.Painting.Tone;

namespace Quarnel.Game.Content.Battle.Field;

/// <summary>
/// The field pieces: the arena's rune posts, the altar, the danger markers (white, for the marker to tint) and the
/// hero's light in the dark chapters.
/// </summary>
internal static class FieldArt
{
    public static void Register(ContentRegistry content)
    {
        Sheet.One(content, BattleSprites.Fence, BattleKinds.Field, 72, Post, 0.62f);
        Sheet.One(content, BattleSprites.Altar, BattleKinds.Field, 176, Altar, 1.5f);
        // A unit square stretched to the strike's length and width: only its cross-section varies.
        Sheet.One(content, BattleSprites.DangerRect, BattleKinds.Field, 64, DangerRect);
        // Two units across, so a scale of r draws a circle of radius r.
        Sheet.One(content, BattleSprites.DangerCircle, BattleKinds.Field, 256, DangerCircle, 2f);
        // BattleContent.Register takes the presence of this sprite as the sign that the battle's
        // set is defined, so without it a second call would register everything again.
        Sheet.One(content, BattleSprites.Sight, BattleKinds.Field, 192, Sight);
    }

    private static void Post(SKCanvas c)
    {
        // Later parts hide the joints of earlier ones: the pillar reaches down to 76 over a base
        // that starts at 70, and the cap covers its top.
        Toon.Shadow(c, 50, 88, 30, 8, 0.4f);
        using (var base_ = Shapes.Round(20, 70, 80, 88, 5))
        {
            Toon.Body(c, base_, Rgb(0x6E6A78), 3.2f, 0.25f, 0f);
        }
        using (var pillar = Shapes.Round(28, 22, 72, 76, 6))
        {
            Toon.Body(c, pillar, Rgb(0x9A96A6), 3.2f);
        }
        using (var cap = Shapes.Round(22, 14, 78, 28, 5))
        {
            Toon.Body(c, cap, Rgb(0x7E7A8C), 3.2f, 0.25f, 0.2f);
        }
        Toon.Glow(c, 50, 48, 22, Rgb(0xFF4A5A), 0.9f);
        using var rune = Toon.Stroke(Rgb(0xFFB0B8), 4f);
        c.DrawLine(50, 36, 50, 60, rune);
        c.DrawLine(40, 44, 50, 52, rune);
        c.DrawLine(60, 44, 50, 52, rune);
    }

    private static void Altar(SKCanvas c)
    {
        Toon.Shadow(c, 50, 86, 42, 9, 0.4f);
        using (var step = Shapes.Round(8, 70, 92, 86, 5))
        {
            Toon.Body(c, step, Rgb(0x7A7486), 2.6f, 0.25f, 0f);
        }
        using (var table = Shapes.Round(20, 48, 80, 74, 5))
        {
            Toon.Body(c, table, Rgb(0xA8A2B8), 2.6f);
        }
        using (var cloth = Shapes.Poly(30, 48, 70, 48, 66, 70, 50, 64, 34, 70))
        {
            Toon.Body(c, cloth, Rgb(0x8A3AC8), 2.2f, 0.2f, 0.2f);
        }
        using (var trim = Toon.Stroke(Rgb(0xFFC93A), 2f))
        {
            c.DrawLine(32, 52, 68, 52, trim);
        }
        // The crystal floats over the table in its own light.
        Toon.Glow(c, 50, 28, 30, Rgb(0x7AE0FF));
        using (var crystal = Shapes.Poly(50, 8, 60, 26, 50, 44, 40, 26))
        {
            Toon.Body(c, crystal, Rgb(0x7AE0FF), 2.4f, 0.3f, 0.6f);
        }
        // The candles mirror each other about the centre line at 50; x = 16 gives a stick from 12
        // to 20 with its flame above.
        foreach (var x in new[] { 16f, 84f })
        {
            using var candle = Shapes.Round(x - 4, 56, x + 4, 72, 2);
            Toon.Body(c, candle, Rgb(0xF4EAD8), 2f, 0.2f, 0f);
            Toon.Glow(c, x, 50, 9, Rgb(0xFFB030));
            using var flame = Shapes.Blob(x, 44, x + 3, 51, x, 54, x - 3, 51);
            Toon.Flat(c, flame, Rgb(0xFFE070), 1.2f);
        }
    }

    private static void DangerRect(SKCanvas c)
    {
        using var p = Toon.Fill(SKColors.White);
        // The gradient runs across the strike only, so stretching its length changes nothing:
        // solid white up to 8%, alpha 120 between 22% and 78%, solid again from 92%.
        using (p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 100),
            [SKColors.White, SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(120), SKColors.White],
            [0.08f, 0.22f, 0.78f, 0.92f], SKShaderTileMode.Clamp))
        {
            c.DrawRect(0, 2, 100, 96, p);
        }
    }

    private static void DangerCircle(SKCanvas c)
    {
        using (var p = Toon.Fill(SKColors.White))
        using (p.Shader = SKShader.CreateRadialGradient(new SKPoint(50, 50), 48,
            [SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(140), SKColors.White], [0f, 0.85f, 1f], SKShaderTileMode.Clamp))
        {
            c.DrawCircle(50, 50, 48, p);
        }
        // The stroke spans radius 45.8 to 48.2, which covers the fill's edge at 48 and keeps the
        // danger limit crisp.
        using (var ring = Toon.Stroke(SKColors.White, 2.4f))
        {
            c.DrawCircle(50, 50, 47, ring);
        }
        using var inner = Toon.Stroke(SKColors.White.WithAlpha(160), 1.2f);
        c.DrawCircle(50, 50, 30, inner);
    }

    private static void Sight(SKCanvas c)
    {
        using var p = Toon.Fill(SKColors.White);
        // Clear at the centre, brightest at 95% of the radius and back to nothing at the rim, so
        // the light ends without a hard edge.
        using (p.Shader = SKShader.CreateRadialGradient(new SKPoint(50, 50), 50,
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(40), SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0)],
            [0f, 0.8f, 0.95f, 1f], SKShaderTileMode.Clamp))
        {
            c.DrawCircle(50, 50, 50, p);
        }
    }
}
