/*
 * Registers the sprites for the enemies' bullets, beams and mine. Register gives the plain bullet
 * its own name, then one name for each id it is passed, and Bullet picks the painter by that id
 * when the delegate runs. The painters share the 0 to 100 square centred on (50, 50), and shots
 * with a direction face +x. Orbs and beams are drawn by Bolts, while the other shapes are built
 * here from Toon and Shapes.
 */
using Quarnel.Engine.Content;
using Quarnel.Game.Content.Battle.Painting;
using SkiaSharp;
using static Quarnel.Game.Content.Battle.Painting.Tone;

namespace Quarnel.Game.Content.Battle.Shots;

/// <summary>
/// The enemies' shots: each shooter id has its own bullet (spores, fireballs, hexes, a bone, a bat's screech...),
/// the rest a plain red orb; the beams, the boss laser and the spider mine.
/// </summary>
internal static class EnemyShotArt
{
    public const int Pixels = 64;

    public static void Register(ContentRegistry content, IEnumerable<int> ids)
    {
        void Shot(string name, Action<SKCanvas> draw, int px = Pixels, float units = 1f) => Sheet.One(content, name, BattleKinds.Shot, px, draw, units);

        Shot(BattleSprites.EnemyBullet, Plain);
        // The loop variable is new on each pass, so each delegate keeps its own id however late it
        // runs. With no ids, the plain bullet, the beams and the mine are still registered.
        foreach (var id in ids)
        {
            Shot(BattleSprites.EnemyBulletOf(id), c => Bullet(c, id));
        }
        Shot(BattleSprites.EnemyLaser, c => Bolts.BeamX(c, Rgb(0xFF3A4A), 0.28f));
        // White so the beam's own tint colours it.
        Shot(BattleSprites.EnemyBeam, c => Bolts.BeamY(c, SKColors.White, 0.3f));
        Shot(BattleSprites.SpiderMine, Mine, 96);
    }

    private static void Plain(SKCanvas c) => Bolts.Orb(c, Rgb(0xFF3A5A));

    private static void Bullet(SKCanvas c, int id)
    {
        // Ids 4, 7 and 11 share a painter with the id 100 above them: the first pair differs in
        // colour, the second in size, and the third not at all. An id with no case of its own gets
        // the plain orb, so a new shooter has a bullet before its art is drawn.
        switch (id)
        {
            case 4 or 104:
                Spore(c, id == 4 ? Rgb(0xE86AD8) : Rgb(0x7CFFE0));
                break;
            case 7 or 107:
                Fireball(c, id == 107 ? 1.2f : 1.1f);
                break;
            case 11 or 111:
                Hex(c);
                break;
            case 101:
                Bolts.Orb(c, Rgb(0x47B6F2));
                break;
            case 102:
                Screech(c);
                break;
            case 103:
                Bone(c);
                break;
            case 105:
                Rock(c);
                break;
            case 106:
                Bolts.Orb(c, Rgb(0x6AF0FF), 34f);
                break;
            case 108:
                Crescent(c, Rgb(0xFF3A3A));
                break;
            case 109:
                Crescent(c, Rgb(0x7AD0FF));
                break;
            case 110:
                Bolts.Orb(c, Rgb(0x7CFFB0));
                break;
            case 112:
                Void(c);
                break;
            default:
                Plain(c);
                break;
        }
    }

    private static void Spore(SKCanvas c, SKColor color)
    {
        Toon.Glow(c, 50, 50, 49, color, 0.7f);
        using (var ball = Shapes.Star(50, 50, 40, 32, 10))
        {
            Toon.Body(c, ball, color, 3f, 0.25f, 0.5f);
        }
        using var dot = Toon.Fill(Lighten(color, 0.6f));
        c.DrawCircle(42, 44, 7, dot);
        c.DrawCircle(58, 58, 6, dot);
    }

    private static void Fireball(SKCanvas c, float s)
    {
        c.Save();
        // Scales about the centre, so the shot grows without shifting. The glow of 41 becomes 49.2
        // at a scale of 1.2, just inside the sprite; a scale above about 1.21 would cut it off.
        c.Scale(s, s, 50, 50);
        Toon.Glow(c, 50, 50, 41, Rgb(0xFF7A1A));
        using (var flame = Shapes.Blob(12, 50, 40, 28, 66, 26, 82, 50, 66, 74, 40, 72))
        {
            Toon.Body(c, flame, Rgb(0xFF6A1A), 2.6f, 0.15f, 0.5f);
        }
        using var core = Shapes.Ellipse(64, 50, 14, 12);
        Toon.Flat(c, core, Rgb(0xFFE070), 0f);
        c.Restore();
    }

    private static void Hex(SKCanvas c)
    {
        Toon.Glow(c, 50, 50, 49, Rgb(0x7CFF6A));
        using (var ring = Toon.Stroke(Rgb(0x7CFF6A), 6f))
        {
            c.DrawCircle(50, 50, 38, ring);
        }
        using (var star = Shapes.Star(50, 50, 32, 13, 5))
        {
            Toon.Flat(c, star, Rgb(0xC8FF9A), 2f);
        }
        using var eye = Toon.Fill(Rgb(0x1A3A10));
        c.DrawCircle(50, 50, 7, eye);
    }

    private static void Screech(SKCanvas c)
    {
        Toon.Glow(c, 50, 50, 44, Rgb(0xFF3A6A), 0.7f);
        // Three arcs at radii 16, 29 and 42, each thinner and fainter than the one before: widths
        // 9, 7.5 and 6, alphas 1, 0.75 and 0.5. They run from -60 to 60 degrees, so they open out
        // toward +x.
        for (var i = 0; i < 3; i++)
        {
            using var arc = Toon.Stroke(Alpha(Rgb(0xFF6A8A), 1f - (i * 0.25f)), 9f - (i * 1.5f));
            var r = 16 + (i * 13);
            c.DrawArc(new SKRect(50 - r, 50 - r, 50 + r, 50 + r), -60, 120, false, arc);
        }
    }

    private static void Bone(SKCanvas c)
    {
        var bone = Rgb(0xF0E8D4);
        Toon.Limb(c, 22, 50, 78, 50, bone, 14f, 3.4f);
        // The knobs come after the shaft to hide its ends at x = 22 and 78. Each pair is 20 apart
        // with radii of 11, so the two just overlap.
        foreach (var (x, y) in new[] { (17f, 40f), (17f, 60f), (83f, 40f), (83f, 60f) })
        {
            using var knob = Shapes.Circle(x, y, 11);
            Toon.Body(c, knob, bone, 3f, 0.2f, 0.2f);
        }
    }

    private static void Rock(SKCanvas c)
    {
        Toon.Glow(c, 50, 50, 40, Rgb(0xFF9A2A), 0.5f);
        using (var rock = Shapes.Poly(12, 42, 36, 12, 70, 16, 90, 46, 78, 82, 36, 88, 14, 70))
        {
            Toon.Body(c, rock, Rgb(0x8A847A), 3f);
        }
        using var crack = Toon.Stroke(Rgb(0xFFB040), 3f);
        c.DrawLine(36, 36, 54, 54, crack);
        c.DrawLine(54, 54, 48, 74, crack);
    }

    private static void Crescent(SKCanvas c, SKColor color)
    {
        Toon.Glow(c, 50, 50, 49, color, 0.8f);
        using var outer = Shapes.Circle(50, 50, 42);
        using var inner = Shapes.Circle(32, 50, 36);
        // Cutting the smaller circle, set 18 units to the left, leaves a moon that is thickest on
        // the right, from x = 68 to 92, with its horns pointing back. Op returns null when the
        // path operation fails, and then only the glow is drawn.
        using var moon = outer.Op(inner, SKPathOp.Difference);
        if (moon != null)
        {
            Toon.Body(c, moon, Lighten(color, 0.25f), 2.6f, 0.2f, 0.5f);
        }
    }

    private static void Void(SKCanvas c)
    {
        Toon.Glow(c, 50, 50, 49, Rgb(0xB03AFF));
        using (var ball = Shapes.Circle(50, 50, 36))
        {
            Toon.Body(c, ball, Rgb(0x2A0E3A), 3.4f, 0.2f, 0.3f);
        }
        // Iris and pupil sit right of the centre, so the eye looks along the flight direction.
        using (var iris = Toon.Fill(Rgb(0xFF2A6A)))
        {
            c.DrawCircle(56, 50, 14, iris);
        }
        using var pupil = Toon.Fill(SKColors.Black);
        c.DrawOval(57, 50, 4.5f, 11, pupil);
    }

    private static void Mine(SKCanvas c)
    {
        Toon.Shadow(c, 50, 78, 30, 7, 0.4f);
        using (var legs = Toon.Stroke(Rgb(0x2A2434), 4f))
        {
            // Each entry is the hip x, the foot x and the foot y. The knee is halfway between the
            // two and raised to 44, above the hip at 56: the first leg goes from 36 through 25 to
            // 14.
            foreach (var (x0, x1, y1) in new[] { (36f, 14f, 74f), (40f, 22f, 80f), (64f, 86f, 74f), (60f, 78f, 80f) })
            {
                c.DrawLine(x0, 56, (x0 + x1) / 2, 44, legs);
                c.DrawLine((x0 + x1) / 2, 44, x1, y1, legs);
            }
        }
        // Covers x from 30 to 70 at hip height, which hides the inner ends of the legs.
        using (var body = Shapes.Circle(50, 56, 20))
        {
            Toon.Body(c, body, Rgb(0x4A4A5E), 3f, 0.3f, 0.5f);
        }
        Toon.GlowEye(c, 50, 52, 5, Rgb(0xFF2A2A));
        using var band = Toon.Stroke(Rgb(0xFFC93A), 3f);
        // The box matches the body circle, and 20 to 160 degrees runs below the centre, so the
        // band hugs the belly.
        c.DrawArc(new SKRect(30, 36, 70, 76), 20, 140, false, band);
    }
}
