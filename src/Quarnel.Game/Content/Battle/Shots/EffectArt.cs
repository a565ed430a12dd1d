/*
 * Registers the hero's area effects, hit flashes and the shared particle dot under the names used
 * to look them up. Register pairs each name with a drawing delegate and passes it to Sheet.One;
 * the lambdas carry the colour, the seed or the point count, so one painter serves several
 * effects. The painters work in a 0 to 100 square centred on (50, 50) whatever pixel size is
 * registered, and lay their layers back to front. Some build on Bolts for lightning and bursts,
 * and those with jitter use a fixed seed or one given at registration.
 */
using Quarnel.Engine.Content;
using Quarnel.Game.Content.Battle.Painting;
using SkiaSharp;
using static Quarnel.Game.Content.Battle.Painting.Tone;

namespace Quarnel.Game.Content.Battle.Shots;

/// <summary>
/// The hero's area effects and hit flashes, named after their templates. Areas are two units across, so a scale
/// of r covers a radius of r; the cones start at the centre and open along +x.
/// </summary>
internal static class EffectArt
{
    /// <summary>
    /// Default side of an effect sprite in pixels. EnemyEffectArt uses it as its default too, so a
    /// change here resizes both sets.
    /// </summary>
    public const int Pixels = 160;

    public static void Register(ContentRegistry content)
    {
        // Fixes the sprite kind and the span of two units for the area effects; the calls below
        // vary the pixel size alone.
        void Fx(string name, Action<SKCanvas> draw, int px = Pixels, float units = 2f) => Sheet.One(content, name, BattleKinds.Effect, px, draw, units);

        Fx("FXMagicCircle", c => Circle(c, Rgb(0x5AD8FF), 6));
        Fx("FXMagicCircleBlast", c => Pillar(c, Rgb(0x5AD8FF)));
        Fx("FXBigMagicCircle", c => Circle(c, Rgb(0xFFC84A), 8), 224);
        Fx("FXBigMagicCircleBlast", c => Pillar(c, Rgb(0xE07AFF)), 224);
        Fx("FXIceMeteor", Meteor, 128);
        Fx("FXIceMeteorMark", c => Target(c, Rgb(0x8AE0FF)));
        Fx("FXHitIceMeteor", c => Shards(c, Rgb(0x9FE6FF)));
        // Strike uses the given seed and the two after it, here 7, 8 and 9. Keep the seeds of
        // different strikes at least three apart if they are not to share jitter.
        Fx("FXThunder", c => Strike(c, Rgb(0xFFE23D), 7));
        Fx("FXUpgradedThunder", c => Strike(c, Rgb(0x9AB8FF), 13));
        Fx("FXWallHitThunderclapFlash", c => Bolts.Burst(c, Rgb(0xFFFFA0), 46, 8, 29), 128);
        Fx("FXParabolicBulletHit", c => Splash(c, Rgb(0x6AE84A)));
        Fx("FXVenomBulletHit", c => Splash(c, Rgb(0xA04AE8)));
        Fx("FXRocketBulletHit", c => Explosion(c, Rgb(0xFF8A2A), 37));
        Fx("FXGrenadeExplosion", c => Explosion(c, Rgb(0xFF6A1A), 41), 192);
        Fx("FXFireGrenadeHit", c => Explosion(c, Rgb(0xFF4A1A), 43), 192);
        Fx("FXIceGrenadeHit", c => Shards(c, Rgb(0x8AE0FF)), 192);
        Fx("FXLightningGrenadeHit", c => Bolts.Burst(c, Rgb(0xFFE23D), 48, 12, 53), 192);
        // Flames takes neither colour nor seed, so this effect and FXFairyAHit get the same
        // picture.
        Fx("FXHitFireGrenadeDot", Flames);
        Fx("DotAttack", c => Smoke(c, Rgb(0x8AE04A)));
        Fx("FXShield", c => Aura(c, Rgb(0x8AE8FF), 6), 192);
        Fx("FXUpgradedShield", c => Aura(c, Rgb(0xFFE070), 8), 192);
        Fx("FXToxic", c => Smoke(c, Rgb(0x8AE04A)), 192);
        Fx("FXFairyHit", c => Bolts.Burst(c, Rgb(0xFFB0E8), 46, 7, 61), 96);
        Fx("FXFairyKingHit", c => Bolts.Burst(c, Rgb(0xFFD24A), 48, 9, 67), 128);
        Fx("FXFairyAHit", Flames);
        Fx("FXFairyBHit", c => Splash(c, Rgb(0x8AE04A)), 128);
        Fx("FXFairyCHit", c => Shards(c, Rgb(0x6AD8FF)), 128);
        // Registered without Fx, so the two-unit span is not applied to it and Sheet.One's own
        // default holds.
        Sheet.One(content, BattleSprites.Particle, BattleKinds.Effect, 32, Dot);
    }

    // Solid in the middle, soft at the rim, white for the particle's tint.
    private static void Dot(SKCanvas c)
    {
        // Opaque out to 27.5 units, about half at 38.75 and clear at 50. The fade ends exactly on
        // the circle's edge, so no hard rim shows.
        using var p = Toon.Fill(SKColors.White);
        using (p.Shader = SKShader.CreateRadialGradient(new SKPoint(50, 50), 50,
            [SKColors.White, SKColors.White, SKColors.White.WithAlpha(0)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp))
        {
            c.DrawCircle(50, 50, 50, p);
        }
    }

    /// <summary>
    /// The second star is turned by half the step between points, so its tips fall midway between
    /// those of the first: with 6 points that is 30 degrees out of 60. The twelve dots sit at
    /// radius 42, midway between the rings at 38 and 46, and fit the gap without touching either
    /// stroke.
    /// </summary>
    private static void Circle(SKCanvas c, SKColor color, int points)
    {
        Toon.Glow(c, 50, 50, 50, color, 0.5f);
        using (var ring = Toon.Stroke(color, 2.6f))
        {
            c.DrawCircle(50, 50, 46, ring);
            c.DrawCircle(50, 50, 38, ring);
        }
        using (var star = Shapes.Star(50, 50, 38, 0, points))
        using (var line = Toon.Stroke(Lighten(color, 0.4f), 1.8f))
        {
            c.DrawPath(star, line);
            using var back = Shapes.Star(50, 50, 38, 0, points, 180f / points);
            c.DrawPath(back, line);
        }
        using var glyph = Toon.Fill(Lighten(color, 0.5f));
        for (var i = 0; i < 12; i++)
        {
            var a = MathF.Tau * i / 12;
            c.DrawCircle(50 + (MathF.Cos(a) * 42), 50 + (MathF.Sin(a) * 42), 1.6f, glyph);
        }
        using var core = Toon.Fill(Alpha(SKColors.White, 0.8f));
        c.DrawCircle(50, 50, 6, core);
    }

    // The falling chunk alone: its trail is the template's particles.
    private static void Meteor(SKCanvas c)
    {
        Toon.Glow(c, 50, 50, 46, Rgb(0x8AE0FF));
        using var rock = Shapes.Poly(20, 46, 38, 20, 66, 22, 82, 46, 68, 78, 36, 80);
        Toon.Body(c, rock, Rgb(0x9FE6FF), 3.4f, 0.3f, 0.6f);
        // The facet shares the rock's top edge from (38, 20) to (66, 22), so those corners have to
        // move together.
        using var facet = Shapes.Poly(38, 20, 66, 22, 56, 44, 34, 42);
        Toon.Flat(c, facet, Rgb(0xE0FAFF), 0f);
    }

    // Where something will land: rings and ticks on the ground.
    private static void Target(SKCanvas c, SKColor color)
    {
        using (var fill = Toon.Fill(Alpha(color, 0.22f)))
        {
            c.DrawCircle(50, 50, 46, fill);
        }
        using (var ring = Toon.Stroke(Alpha(color, 0.9f), 3f))
        {
            c.DrawCircle(50, 50, 46, ring);
            c.DrawCircle(50, 50, 24, ring);
        }
        // The ticks lie on the diagonals, at 45, 135, 225 and 315 degrees, and run from 30 to 42
        // in the gap between the two rings.
        using var tick = Toon.Stroke(Alpha(Lighten(color, 0.4f), 0.9f), 3f);
        for (var i = 0; i < 4; i++)
        {
            var a = (MathF.Tau * i / 4) + (MathF.PI / 4);
            c.DrawLine(50 + (MathF.Cos(a) * 30), 50 + (MathF.Sin(a) * 30), 50 + (MathF.Cos(a) * 42), 50 + (MathF.Sin(a) * 42), tick);
        }
    }

    // The strike of a magic circle: a column of light over a flash on the ground.
    private static void Pillar(SKCanvas c, SKColor color)
    {
        Toon.Glow(c, 50, 50, 50, color);
        // The three colours are spaced evenly from y = 50 up to 0: white at the foot, the tint at
        // 25 and clear at the top. Below 50 the clamp keeps the column white down to its end at
        // 54.
        using (var beam = Toon.Fill(color))
        using (beam.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 50), new SKPoint(0, 0), [SKColors.White, Alpha(color, 0.8f), color.WithAlpha(0)], SKShaderTileMode.Clamp))
        {
            beam.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
            c.DrawRoundRect(new SKRect(34, 2, 66, 54), 14, 14, beam);
        }
        // Comes last so that the burst's white core, 11.2 units in radius, covers the middle of
        // the column's foot.
        Bolts.Burst(c, color, 40, 12, 83);
    }

    /// <summary>
    /// Rings the centre with nine crystal splinters. The seed is fixed, so the ice effects that use
    /// it share one layout and differ in tint and size alone.
    /// </summary>
    private static void Shards(SKCanvas c, SKColor color)
    {
        Toon.Glow(c, 50, 50, 48, color, 0.8f);
        var rnd = new Scatter(77);
        for (var i = 0; i < 9; i++)
        {
            // The splinters stand 40 degrees apart and the jitter is at most about 11.5 degrees
            // each way, so neighbours stay at least 17 degrees apart.
            var a = (MathF.Tau * i / 9) + rnd.Range(-0.2f, 0.2f);
            var r = rnd.Range(24, 40);
            var x = 50 + (MathF.Cos(a) * r);
            var y = 50 + (MathF.Sin(a) * r);
            // A kite 16 units long: the outer tip at radius r, the inner tip at r - 16, and two
            // side corners 8 units from the outer tip. The angle 2.6 is about 149 degrees, which
            // sets those corners some 6.9 units back and 4.1 to each side. With r from 24 to 40
            // the inner tips lie at 8 to 24, and the white core of radius 10 hides the closest
            // ones.
            using var shard = Shapes.Poly(x, y, x + (MathF.Cos(a + 2.6f) * 8), y + (MathF.Sin(a + 2.6f) * 8),
                50 + (MathF.Cos(a) * (r - 16)), 50 + (MathF.Sin(a) * (r - 16)), x + (MathF.Cos(a - 2.6f) * 8), y + (MathF.Sin(a - 2.6f) * 8));
            Toon.Body(c, shard, Lighten(color, 0.3f), 1.8f, 0.25f, 0.4f);
        }
        using var core = Toon.Fill(SKColors.White);
        c.DrawCircle(50, 50, 10, core);
    }

    private static void Strike(SKCanvas c, SKColor color, uint seed)
    {
        // The bolt comes down from the top edge to the centre, where it lands.
        Bolts.Zap(c, 54, 0, 50, 50, color, 3.2f, seed, 7);
        // The side branch starts close to the main bolt, whose straight course passes x = 52.6 at
        // this height. It is half as thick and has its own seed, so its kinks do not follow the
        // main bolt's.
        Bolts.Zap(c, 52, 18, 38, 34, color, 1.6f, seed + 1, 3);
        Bolts.Burst(c, color, 22, 8, seed + 2);
        using var ring = Toon.Stroke(Alpha(color, 0.7f), 2f);
        c.DrawOval(50, 54, 18, 6, ring);
    }

    private static void Splash(SKCanvas c, SKColor color)
    {
        Toon.Glow(c, 50, 50, 46, color, 0.6f);
        using (var puddle = Shapes.Blob(18, 52, 28, 36, 46, 32, 64, 30, 80, 40, 84, 58, 70, 70, 50, 72, 30, 68))
        {
            Toon.Body(c, puddle, color, 2.4f, 0.25f, 0.4f);
        }
        using var drop = Toon.Fill(Lighten(color, 0.3f));
        // Each entry is the x, y and radius of a drop. The drops are placed by hand and none comes
        // nearer than 7 units to the edge, so all the splashes have one shape.
        foreach (var (x, y, r) in new[] { (14f, 30f, 4f), (86f, 28f, 3.5f), (90f, 70f, 3f), (12f, 74f, 3f), (50f, 14f, 4f) })
        {
            c.DrawCircle(x, y, r, drop);
        }
        using var bubble = Toon.Fill(Lighten(color, 0.6f));
        c.DrawCircle(42, 46, 5, bubble);
        c.DrawCircle(60, 54, 4, bubble);
    }

    /// <summary>
    /// Takes ten values from one Scatter in a fixed order: eight smoke sizes, then the turn of each
    /// star. Adding a draw before the stars turns them differently for every seed. The nine-point
    /// star repeats every 40 degrees, so its range of 0 to 40 covers each distinct turn.
    /// </summary>
    private static void Explosion(SKCanvas c, SKColor color, uint seed)
    {
        var rnd = new Scatter(seed);
        // At alpha 170 the discs are about two thirds opaque, so the smoke grows denser where
        // neighbours overlap.
        using (var smoke = Toon.Fill(Rgb(0x5A5060).WithAlpha(170)))
        {
            for (var i = 0; i < 8; i++)
            {
                var a = MathF.Tau * i / 8;
                c.DrawCircle(50 + (MathF.Cos(a) * 30), 50 + (MathF.Sin(a) * 30), rnd.Range(10, 15), smoke);
            }
        }
        using (var fire = Shapes.Star(50, 50, 42, 26, 9, rnd.Range(0, 40)))
        {
            Toon.Body(c, fire, color, 2.4f, 0.2f, 0f);
        }
        using (var inner = Shapes.Star(50, 50, 28, 18, 7, rnd.Range(0, 40)))
        {
            Toon.Flat(c, inner, Rgb(0xFFC040), 0f);
        }
        Toon.Glow(c, 50, 50, 26, Rgb(0xFFF4C0));
        using var core = Toon.Fill(Rgb(0xFFFBE8));
        c.DrawCircle(50, 50, 12, core);
    }

    private static void Flames(SKCanvas c)
    {
        Toon.Glow(c, 50, 56, 48, Rgb(0xFF6A1A), 0.6f);
        var rnd = new Scatter(5);
        // Seven flames from left to right, 9.5 units apart before a jitter of 3 each way, so two
        // roots are never closer than 3.5. A later flame covers part of the one before it. Each
        // has its tip h above the root and a yellow core a quarter of the way up.
        for (var i = 0; i < 7; i++)
        {
            var x = 22 + (i * 9.5f) + rnd.Range(-3, 3);
            var h = rnd.Range(16, 30);
            var y = 62 + rnd.Range(-6, 10);
            using var flame = Shapes.Blob(x, y - h, x + 6, y - (h * 0.4f), x + 5, y, x - 5, y, x - 6, y - (h * 0.4f));
            Toon.Body(c, flame, i % 2 == 0 ? Rgb(0xFF7A1F) : Rgb(0xFF4A1A), 1.6f, 0.15f, 0.3f);
            using var core = Shapes.Ellipse(x, y - (h * 0.25f), 2.6f, h * 0.2f);
            Toon.Flat(c, core, Rgb(0xFFE070), 0f);
        }
    }

    private static void Smoke(SKCanvas c, SKColor color)
    {
        var rnd = new Scatter(13);
        using var puff = Toon.Fill(Alpha(color, 0.55f));
        puff.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
        for (var i = 0; i < 10; i++)
        {
            var a = rnd.Range(0, MathF.Tau);
            // An even spread over the radius, not over the area, crowds the puffs toward the
            // middle, where their partial alpha builds up. The furthest reach is 26 + 22 = 48,
            // before the blur softens it.
            var r = rnd.Range(0, 26);
            c.DrawCircle(50 + (MathF.Cos(a) * r), 50 + (MathF.Sin(a) * r), rnd.Range(14, 22), puff);
        }
        using var bright = Toon.Fill(Alpha(Lighten(color, 0.5f), 0.5f));
        bright.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
        c.DrawCircle(44, 44, 12, bright);
    }

    private static void Aura(SKCanvas c, SKColor color, int crystals)
    {
        // The centre is clear, so what stands inside the aura stays visible. The tint peaks at
        // 0.93 of 48, about 44.6, just where the ring of radius 44 is drawn, and is gone at the
        // rim.
        using (var p = Toon.Fill(color))
        using (p.Shader = SKShader.CreateRadialGradient(new SKPoint(50, 50), 48,
            [color.WithAlpha(0), Alpha(color, 0.25f), Alpha(color, 0.6f), color.WithAlpha(0)], [0f, 0.7f, 0.93f, 1f], SKShaderTileMode.Clamp))
        {
            c.DrawCircle(50, 50, 48, p);
        }
        using (var ring = Toon.Stroke(Alpha(Lighten(color, 0.4f), 0.9f), 1.8f))
        {
            c.DrawCircle(50, 50, 44, ring);
        }
        for (var i = 0; i < crystals; i++)
        {
            var a = MathF.Tau * i / crystals;
            var x = 50 + (MathF.Cos(a) * 44);
            var y = 50 + (MathF.Sin(a) * 44);
            // Each crystal is turned by its own angle about the circle, converted from radians to
            // degrees, so it keeps the same stance toward the centre. It reaches 44 + 5 = 49,
            // inside the sprite.
            using var shard = Shapes.Star(x, y, 5, 2, 4, a * 180f / MathF.PI);
            Toon.Flat(c, shard, Lighten(color, 0.5f), 1.2f);
        }
    }
}
