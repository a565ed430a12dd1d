/*
 * Registers the enemies' effects by the same scheme as the hero's: Register hands each name and
 * painter to Sheet.One, and the painters draw in a 0 to 100 square centred on (50, 50). Colours
 * are mostly written into the painters, since only Strike takes its colour and seed from Register.
 * Lightning comes from Bolts, and each Scatter here has a fixed seed, so none of the pictures
 * depends on the moment it is drawn.
 */
using Quarnel.Engine.Content;
using Quarnel.Game.Content.Battle.Painting;
using SkiaSharp;
using static Quarnel.Game.Content.Battle.Painting.Tone;

namespace Quarnel.Game.Content.Battle.Shots;

/// <summary>The enemies' effects: the death puff, the boss's thunder, blasts and splats, the shock wave ring and the black hole.</summary>
internal static class EnemyEffectArt
{
    public static void Register(ContentRegistry content)
    {
        void Fx(string name, Action<SKCanvas> draw, int px = EffectArt.Pixels, float units = 2f) => Sheet.One(content, name, BattleKinds.Effect, px, draw, units);

        // The one effect here that does not span two units; the puff covers 1.15.
        Fx("FXEnemyDeath", Poof, 128, 1.15f);
        Fx("FXEnemyThunder", c => Strike(c, Rgb(0xFF4A8A), 19));
        Fx("FXEnemyParabolicBulletHit", Splat);
        Fx("FXEnemyBomb", Blast, 192);
        Fx("FXHole", Hole, 224);
        // White, for the wave's tint.
        Fx(BattleSprites.ShockWave, Ring, 224);
    }

    // A little see-through, so a kill beside the hero does not hide it.
    private static void Poof(SKCanvas c)
    {
        var rnd = new Scatter(3);
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha(210) };
        // The clouds go into a layer of their own at full strength, and Restore lays the result
        // down at 210 of 255, about 82%. Giving each cloud that alpha instead would let the
        // overlaps and the outlines beneath show through.
        c.SaveLayer(layer);
        for (var i = 0; i < 7; i++)
        {
            var a = MathF.Tau * i / 7;
            using var cloud = Shapes.Circle(50 + (MathF.Cos(a) * 22), 54 + (MathF.Sin(a) * 18), rnd.Range(12, 17));
            Toon.Body(c, cloud, Rgb(0xECE6F4), 2.2f, 0.2f, 0.2f);
        }
        using (var mid = Shapes.Circle(50, 52, 18))
        {
            Toon.Body(c, mid, Rgb(0xFAF8FF), 2.2f, 0.15f, 0.3f);
        }
        // The layer must close before the stars are drawn, which keeps them fully opaque.
        c.Restore();
        foreach (var (x, y) in new[] { (20f, 22f), (80f, 26f), (50f, 12f) })
        {
            using var star = Shapes.Star(x, y, 6, 2.5f, 4);
            Toon.Flat(c, star, Rgb(0xFFE070), 1.2f);
        }
    }

    /// <summary>
    /// Needs three seeds in a row, 19 to 21 for the registered strike: one for the bolt, one for
    /// its branch and one for the burst on the ground.
    /// </summary>
    private static void Strike(SKCanvas c, SKColor color, uint seed)
    {
        Bolts.Zap(c, 48, 0, 50, 50, color, 3.6f, seed, 7);
        Bolts.Zap(c, 49, 20, 64, 36, color, 1.8f, seed + 1, 3);
        Bolts.Burst(c, color, 26, 9, seed + 2);
        using var ring = Toon.Stroke(Alpha(color, 0.7f), 2.4f);
        c.DrawOval(50, 54, 22, 7, ring);
    }

    private static void Splat(SKCanvas c)
    {
        var color = Rgb(0xB03AFF);
        Toon.Glow(c, 50, 50, 44, color, 0.6f);
        using (var splat = Shapes.Star(50, 50, 38, 24, 9, 10))
        {
            Toon.Body(c, splat, color, 2.4f, 0.25f, 0.3f);
        }
        using var core = Toon.Fill(Lighten(color, 0.5f));
        c.DrawCircle(50, 50, 12, core);
    }

    /// <summary>
    /// Only the smoke sizes are random; both stars have fixed turns. The smoke reaches at most 32 +
    /// 15 = 47 from the centre, past the fire's tips at 44, so it can show between and beyond them.
    /// </summary>
    private static void Blast(SKCanvas c)
    {
        var rnd = new Scatter(71);
        using (var smoke = Toon.Fill(Rgb(0x3A2A3A).WithAlpha(170)))
        {
            for (var i = 0; i < 9; i++)
            {
                var a = MathF.Tau * i / 9;
                c.DrawCircle(50 + (MathF.Cos(a) * 32), 50 + (MathF.Sin(a) * 32), rnd.Range(10, 15), smoke);
            }
        }
        using (var fire = Shapes.Star(50, 50, 44, 28, 10, 8))
        {
            Toon.Body(c, fire, Rgb(0xE8283A), 2.4f, 0.2f, 0f);
        }
        using (var inner = Shapes.Star(50, 50, 30, 19, 8, 20))
        {
            Toon.Flat(c, inner, Rgb(0xFF8A2A), 0f);
        }
        Toon.Glow(c, 50, 50, 24, Rgb(0xFFE0A0));
        using var core = Toon.Fill(Rgb(0xFFF4E0));
        c.DrawCircle(50, 50, 10, core);
    }

    private static void Hole(SKCanvas c)
    {
        // Nearly black out to 17.5 units, violet strongest at 35 and clear at 50, so the hole
        // melts into the ground without an edge.
        using (var p = Toon.Fill(Rgb(0x8A3AFF)))
        using (p.Shader = SKShader.CreateRadialGradient(new SKPoint(50, 50), 50,
            [Rgb(0x05000A), Rgb(0x1A0630), Alpha(Rgb(0x8A3AFF), 0.8f), Rgb(0x8A3AFF).WithAlpha(0)], [0f, 0.35f, 0.7f, 1f], SKShaderTileMode.Clamp))
        {
            c.DrawCircle(50, 50, 50, p);
        }
        // Arms of light spiralling in.
        for (var arm = 0; arm < 4; arm++)
        {
            using var path = Shapes.Spiral(50, 50, arm * MathF.Tau / 4, 3.4f, 46, -34, 20);
            using var line = Toon.Stroke(Alpha(Rgb(0xD8A0FF), 0.8f), 2.4f);
            c.DrawPath(path, line);
        }
        // Drawn after the arms, so the disc covers whatever part of them lies within 12 units, and
        // the rim at 13 then closes its border.
        using var core = Toon.Fill(SKColors.Black);
        c.DrawCircle(50, 50, 12, core);
        using var rim = Toon.Stroke(Rgb(0xE0C0FF), 1.4f);
        c.DrawCircle(50, 50, 13, rim);
    }

    private static void Ring(SKCanvas c)
    {
        // Clear at the centre, faint (60 of 255) at radius 36, full white at 45 and clear again at
        // 50. The thin stroke below lies on that peak at 45, so the two radii belong together.
        using (var p = Toon.Fill(SKColors.White))
        using (p.Shader = SKShader.CreateRadialGradient(new SKPoint(50, 50), 50,
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(60), SKColors.White, SKColors.White.WithAlpha(0)], [0f, 0.72f, 0.9f, 1f], SKShaderTileMode.Clamp))
        {
            c.DrawCircle(50, 50, 50, p);
        }
        using var edge = Toon.Stroke(SKColors.White, 1.6f);
        c.DrawCircle(50, 50, 45, edge);
    }
}
