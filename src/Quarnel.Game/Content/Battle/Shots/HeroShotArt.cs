/*
 * Registers the hero's bullets, turrets and companions. Register links each name to a painter
 * through Sheet.One, and the lambdas choose colours, sizes and states, so variants of a weapon
 * share one painter. Comets, flasks, grenades, orbs and beams come straight from Bolts; the
 * remaining painters build their own shapes in a 0 to 100 square centred on (50, 50), from back to
 * front. The seeds are constants, so a given sprite always asks for the same jitter.
 */
using Quarnel.Engine.Content;
using Quarnel.Game.Content.Battle.Painting;
using SkiaSharp;
using static Quarnel.Game.Content.Battle.Painting.Tone;

namespace Quarnel.Game.Content.Battle.Shots;

/// <summary>
/// The hero's projectiles, turrets and companions, each named after its template, one unit across and pointing
/// along +x, on the shot page with the enemies' bullets.
/// </summary>
internal static class HeroShotArt
{
    /// <summary>
    /// Default side of a shot sprite in pixels. The two laser beams are the only ones registered at
    /// another size, 64.
    /// </summary>
    public const int Pixels = 96;

    public static void Register(ContentRegistry content)
    {
        void Shot(string name, Action<SKCanvas> draw, int px = Pixels) => Sheet.One(content, name, BattleKinds.Shot, px, draw);

        // Uses Comet's default head of 26; the other comets pass 22 or 24 and so look smaller
        // within the same sprite.
        Shot("Bullet", c => Bolts.Comet(c, Rgb(0x5AC8FF)));
        Shot("MagicGattlingBullet", c => Bolts.Comet(c, Rgb(0xFF5AD8), 22f));
        Shot("LightningBullet", Lightning);
        Shot("SnowBullet", Snowball);
        Shot("RocketBullet", Rocket);
        Shot("BoundBullet", Chakram);
        Shot("DeathSideBullet", c => Scythe(c, Rgb(0xB06AFF)));
        Shot("ChainDeathSideBullet", c => Scythe(c, Rgb(0xFF4A5A)));
        Shot("FractalBullet", Prism);
        Shot("ParabolicBullet", c => Bolts.Flask(c, Rgb(0x6AE84A), skull: false));
        Shot("VenomBullet", c => Bolts.Flask(c, Rgb(0xA04AE8), skull: true));
        Shot("FireGrenadeBullet", c => Bolts.Grenade(c, Rgb(0xD8342A), Rgb(0xFFB030), Rgb(0xFF7A1A)));
        Shot("IceGrenadeBullet", c => Bolts.Grenade(c, Rgb(0x3A8AD8), Rgb(0xC8F4FF), Rgb(0x8AE0FF)));
        Shot("LightningGrenadeBullet", c => Bolts.Grenade(c, Rgb(0x5A4AA8), Rgb(0xFFE23D), Rgb(0xFFF06A)));
        Shot("Grenade", c => Bolts.Grenade(c, Rgb(0x5A8A3A), Rgb(0x3A5A24), Rgb(0xC8FF8A)));
        Shot("LaserBullet", c => Bolts.BeamX(c, Rgb(0x4AE0FF)), 64);
        Shot("BigLaserBullet", c => Bolts.BeamX(c, Rgb(0xFF4AD8), 0.3f), 64);
        Shot("WhirlwindBullet", Whirlwind);
        Shot("CannonBullet", c => Bolts.Orb(c, Rgb(0xFF9A3A), 30f));
        Shot("CannonBulletGlow", c => Toon.Glow(c, 50, 50, 49, Rgb(0xFF8A2A)));
        // A turret has two sprites, idle and firing, from one painter. Both calls repeat the
        // colours, so change them together or the gun will change colour when it shoots.
        Shot("Cannon", c => Turret(c, Rgb(0x6A6A84), Rgb(0xFF8A2A), firing: false));
        Shot("CannonFire", c => Turret(c, Rgb(0x6A6A84), Rgb(0xFF8A2A), firing: true));
        Shot("ExpandingUniverseCannon", c => Turret(c, Rgb(0x4A3A8A), Rgb(0xE0B0FF), firing: false));
        Shot("ExpandingUniverseCannonFire", c => Turret(c, Rgb(0x4A3A8A), Rgb(0xE0B0FF), firing: true));
        Shot("MagneticCannon", c => Coil(c, firing: false));
        Shot("MagneticCannonFire", c => Coil(c, firing: true));
        Shot("Satellite", Satellite);
        Shot("Fairy", c => Fairy(c, Rgb(0xFF8AD0), crown: false));
        Shot("FairyA", c => Fairy(c, Rgb(0xFF8A3A), crown: false));
        Shot("FairyB", c => Fairy(c, Rgb(0x8AE04A), crown: false));
        Shot("FairyC", c => Fairy(c, Rgb(0x6AD8FF), crown: false));
        Shot("FairyKing", c => Fairy(c, Rgb(0xFFD24A), crown: true));
        // The bullets of FairyA, FairyB, FairyC and FairyKing repeat their owner's colour, while
        // this one is a paler pink than its fairy. Nothing ties the values together, so
        // recolouring a fairy means editing its bullet as well.
        Shot("FairyBullet", c => Bolts.Comet(c, Rgb(0xFFB0E8), 22f));
        Shot("FairyABullet", c => Bolts.Comet(c, Rgb(0xFF8A3A), 22f));
        Shot("FairyBBullet", c => Bolts.Comet(c, Rgb(0x8AE04A), 22f));
        Shot("FairyCBullet", c => Bolts.Comet(c, Rgb(0x6AD8FF), 22f));
        Shot("FairyKingBullet", c => Bolts.Comet(c, Rgb(0xFFD24A), 24f));
    }

    private static void Lightning(SKCanvas c)
    {
        Toon.Glow(c, 50, 50, 44, Rgb(0xFFF06A));
        // Two bolts cross near the centre. Their kinks stray at most 9% of their lengths, about
        // 6.1 and 5.8 units, so they cross within 8.5 of the centre and the white disc of radius
        // 11 covers the spot.
        Bolts.Zap(c, 16, 50, 84, 50, Rgb(0xFFE23D), 3f, 11);
        Bolts.Zap(c, 50, 18, 50, 82, Rgb(0xFFE23D), 2.4f, 23, 5);
        using var core = Toon.Fill(SKColors.White);
        c.DrawCircle(50, 50, 11, core);
    }

    private static void Snowball(SKCanvas c)
    {
        Toon.Glow(c, 50, 50, 49, Rgb(0xA8ECFF), 0.6f);
        using (var ball = Shapes.Circle(50, 50, 36))
        {
            Toon.Body(c, ball, Rgb(0xF4FAFF), 3.4f, 0.22f, 0.5f);
        }
        using var frost = Toon.Fill(Rgb(0xB8E0F8));
        c.DrawCircle(62, 62, 6, frost);
        c.DrawCircle(42, 66, 4.5f, frost);
        using var sparkle = Shapes.Star(70, 30, 10, 3, 4);
        Toon.Flat(c, sparkle, SKColors.White, 0f);
    }

    private static void Rocket(SKCanvas c)
    {
        Toon.Glow(c, 18, 50, 18, Rgb(0xFF9A2E));
        using (var flame = Shapes.Blob(4, 50, 20, 42, 30, 50, 20, 58))
        {
            Toon.Flat(c, flame, Rgb(0xFFC040), 0f);
        }
        // The two fins mirror each other about y = 50 (30 with 70, 42 with 58). They come before
        // the body, which covers their roots.
        using (var fin = Shapes.Poly(30, 50, 22, 30, 40, 42))
        {
            Toon.Body(c, fin, Rgb(0x3A5AA8), 2.4f, 0.2f, 0f);
        }
        using (var fin = Shapes.Poly(30, 50, 22, 70, 40, 58))
        {
            Toon.Body(c, fin, Rgb(0x3A5AA8), 2.4f, 0.2f, 0f);
        }
        using (var body = Shapes.Blob(28, 42, 66, 40, 88, 50, 66, 60, 28, 58))
        {
            Toon.Body(c, body, Rgb(0xE8E8F0), 3f);
        }
        // The nose ends on the body's own tip at (88, 50) and lies just within its sides, so
        // reshaping the body means reshaping this too.
        using var nose = Shapes.Blob(66, 41, 88, 50, 66, 59, 70, 50);
        Toon.Flat(c, nose, Rgb(0xE8383A), 2f);
    }

    private static void Chakram(SKCanvas c)
    {
        Toon.Glow(c, 50, 50, 49, Rgb(0x4AF0B0), 0.7f);
        using (var ring = Shapes.Star(50, 50, 44, 33, 8))
        {
            using var hole = Shapes.Circle(50, 50, 18);
            // Punches a hole of radius 18 through the toothed disc, so the ground can show through
            // the middle apart from the glow. A null result means the path operation failed; the
            // glow and the rim are still drawn.
            using var blade = ring.Op(hole, SKPathOp.Difference);
            if (blade != null)
            {
                Toon.Body(c, blade, Rgb(0x3AD8A0), 2.6f, 0.3f, 0.5f);
            }
        }
        // The rim at 24 lies on solid blade, between the hole at 18 and the notches of the teeth
        // at 33.
        using var rim = Toon.Stroke(Rgb(0xC8FFE8), 2f);
        c.DrawCircle(50, 50, 24, rim);
    }

    private static void Scythe(SKCanvas c, SKColor edge)
    {
        Toon.Glow(c, 50, 50, 44, edge, 0.55f);
        // Four curved blades about a hub: spinning reads well at any angle.
        for (var i = 0; i < 4; i++)
        {
            // One blade is described and the others are quarter turns of it. Its furthest point,
            // (86, 30), is about 41 units from the centre, so no turn takes it past the edge.
            using var blade = Shapes.Blob(50, 46, 64, 30, 86, 30, 70, 38, 56, 54);
            using var turned = Shapes.Turned(blade, i * 90f, 50, 50);
            Toon.Body(c, turned, Rgb(0xD8DEEA), 2.4f, 0.3f, 0.5f);
            using var glow = Toon.Stroke(Alpha(edge, 0.9f), 2f);
            c.DrawPath(turned, glow);
        }
        // The blades' inner corners lie 4 to about 7.2 units from the centre, so a hub of radius
        // 8, drawn last, covers the place where they meet.
        using var hub = Shapes.Circle(50, 50, 8);
        Toon.Body(c, hub, Darken(edge, 0.3f), 2.4f, 0.2f, 0.4f);
    }

    private static void Prism(SKCanvas c)
    {
        Toon.Glow(c, 50, 50, 44, Rgb(0xFF6AE8), 0.7f);
        using (var shard = Shapes.Poly(86, 50, 56, 30, 18, 44, 26, 56, 56, 70))
        {
            Toon.Body(c, shard, Rgb(0xE87AFF), 2.6f, 0.3f, 0.6f);
        }
        // Shares the shard's front upper edge, from (86, 50) to (56, 30), and folds in to the
        // centre to suggest a lit face.
        using var facet = Shapes.Poly(86, 50, 56, 30, 50, 50);
        Toon.Flat(c, facet, Rgb(0xFFC8FF), 0f);
        using var cyan = Toon.Stroke(Rgb(0x7AF0FF), 1.6f);
        c.DrawLine(26, 50, 76, 50, cyan);
    }

    private static void Whirlwind(SKCanvas c)
    {
        Toon.Glow(c, 50, 50, 46, Rgb(0xC8F4FF), 0.5f);
        // Three spiral arms turning about the centre.
        for (var arm = 0; arm < 3; arm++)
        {
            using var path = Shapes.Spiral(50, 50, arm * MathF.Tau / 3, 4.2f, 4, 38, 24);
            using var line = Toon.Stroke(Alpha(Rgb(0x8ADCFF), 0.9f), 7f);
            c.DrawPath(path, line);
            // The same path is stroked again, thinner: 2.6 over 7 leaves about 2.2 units of blue
            // on each side of the white.
            using var bright = Toon.Stroke(SKColors.White, 2.6f);
            c.DrawPath(path, bright);
        }
    }

    private static void Turret(SKCanvas c, SKColor metal, SKColor glow, bool firing)
    {
        Toon.Shadow(c, 50, 82, 30, 7, 0.35f);
        // When firing, the gun is drawn 4 units back as recoil. The shadow and the burst come
        // before the shift, so they stay put while everything after it moves.
        if (firing)
        {
            Bolts.Burst(c, glow, 24, 8, 5);
            c.Save();
            c.Translate(-4, 0);
        }
        using (var barrel = Shapes.Round(44, 34, 88, 50, 5))
        {
            Toon.Body(c, barrel, metal, 3f);
        }
        using (var muzzle = Shapes.Round(82, 31, 92, 53, 3))
        {
            Toon.Body(c, muzzle, Darken(metal, 0.2f), 2.6f, 0.2f, 0f);
        }
        Toon.Glow(c, 88, 42, 10, glow, firing ? 1f : 0.6f);
        // Painted over the barrel, whose rear end at x = 44 disappears under the round body.
        using (var body = Shapes.Circle(46, 52, 20))
        {
            Toon.Body(c, body, Lighten(metal, 0.15f), 3f);
        }
        using (var wheel = Shapes.Circle(46, 72, 12))
        {
            Toon.Body(c, wheel, Rgb(0x8A5A34), 3f, 0.25f, 0.2f);
        }
        using (var hub = Toon.Fill(Rgb(0xFFC93A)))
        {
            c.DrawCircle(46, 72, 4, hub);
        }
        using (var gem = Toon.Fill(glow))
        {
            c.DrawCircle(46, 50, 6, gem);
        }
        // Must test the same flag as the Save above, so that each Save has its Restore and the
        // idle gun pops nothing.
        if (firing)
        {
            c.Restore();
        }
    }

    private static void Coil(SKCanvas c, bool firing)
    {
        Toon.Shadow(c, 50, 84, 28, 7, 0.35f);
        using (var foot = Shapes.Round(26, 70, 74, 84, 5))
        {
            Toon.Body(c, foot, Rgb(0x5A6078), 3f);
        }
        using (var post = Shapes.Round(40, 30, 60, 72, 4))
        {
            Toon.Body(c, post, Rgb(0xB87A3A), 3f);
        }
        using (var rings = Toon.Stroke(Rgb(0xE8A850), 2.4f))
        {
            // Six windings, at y = 36, 42 and so on to 66. Each drops 2 units from left to right
            // and sticks out 2 past either side of the post, so the lines read as wire wound
            // around it.
            for (var y = 36; y <= 66; y += 6)
            {
                c.DrawLine(38, y, 62, y + 2, rings);
            }
        }
        Toon.Glow(c, 50, 22, 24, Rgb(0x6AE8FF));
        using (var ball = Shapes.Circle(50, 22, 11))
        {
            Toon.Body(c, ball, Rgb(0x8AF0FF), 2.6f, 0.2f, 0.6f);
        }
        // Idle and firing use the same seeds, and the width plays no part in the kinks, so these
        // two arcs keep their shape and only thicken from 1.4 to 2.4.
        Bolts.Zap(c, 50, 22, 82, 8, Rgb(0x8AF0FF), firing ? 2.4f : 1.4f, 3, 4);
        Bolts.Zap(c, 50, 22, 18, 12, Rgb(0x8AF0FF), firing ? 2.4f : 1.4f, 9, 4);
        // Firing adds two white arcs with seeds of their own, which reach lower and further out
        // than the pair above.
        if (firing)
        {
            Bolts.Zap(c, 50, 22, 90, 34, Rgb(0xFFFFFF), 1.8f, 15, 4);
            Bolts.Zap(c, 50, 22, 10, 30, Rgb(0xFFFFFF), 1.8f, 21, 4);
        }
    }

    private static void Satellite(SKCanvas c)
    {
        Toon.Glow(c, 50, 50, 49, Rgb(0x7AC8FF), 0.6f);
        using (var planet = Shapes.Circle(50, 50, 26))
        {
            Toon.Body(c, planet, Rgb(0x4A8AF0), 2.6f, 0.3f, 0.5f);
        }
        using (var land = Toon.Fill(Rgb(0x6AE08A)))
        {
            c.DrawOval(43, 43, 9, 5, land);
            c.DrawOval(58, 60, 8, 4, land);
        }
        // The tilt applies to the ring alone; Restore undoes it before the canvas goes back to the
        // caller. The ring is painted whole over the planet, so no part of it passes behind.
        c.Save();
        c.RotateDegrees(-20, 50, 50);
        using var ring = Toon.Stroke(Rgb(0xFFE08A), 3f);
        c.DrawOval(50, 50, 42, 11, ring);
        c.Restore();
    }

    /// <summary>
    /// Paints a fairy facing +x: both wings trail to the left, and the eye sits right of the head's
    /// centre. Wings come first so that the body overlaps them, and hair comes after the head.
    /// Wings, hair and eye are tints of the one colour passed in, so a new variant needs only that
    /// value.
    /// </summary>
    private static void Fairy(SKCanvas c, SKColor color, bool crown)
    {
        Toon.Glow(c, 50, 52, 44, color, 0.7f);
        using (var wing = Shapes.Blob(46, 46, 26, 24, 16, 36, 28, 52))
        {
            Toon.Body(c, wing, Alpha(Lighten(color, 0.6f), 0.9f), 2f, 0.15f, 0.4f);
        }
        using (var wing = Shapes.Blob(46, 52, 24, 62, 22, 74, 38, 68))
        {
            Toon.Body(c, wing, Alpha(Lighten(color, 0.5f), 0.9f), 2f, 0.15f, 0.4f);
        }
        using (var body = Shapes.Blob(44, 56, 54, 48, 60, 60, 54, 74, 46, 72))
        {
            Toon.Body(c, body, color, 2.4f);
        }
        using (var head = Shapes.Circle(56, 40, 12))
        {
            Toon.Body(c, head, Rgb(0xFFE0C8), 2.4f, 0.18f, 0.3f);
        }
        using (var hair = Shapes.Blob(44, 38, 50, 26, 64, 28, 68, 36, 58, 32, 50, 36))
        {
            Toon.Body(c, hair, Darken(color, 0.15f), 2f, 0.2f, 0.3f);
        }
        Toon.Eye(c, 61, 42, 3, Darken(color, 0.5f), 0.6f, 0f);
        // Comes after the hair, because the foot of the tiara at y = 28 to 30 overlaps it and
        // would otherwise be hidden.
        if (crown)
        {
            using var tiara = Shapes.Poly(48, 30, 50, 20, 55, 26, 60, 18, 64, 28);
            Toon.Flat(c, tiara, Rgb(0xFFC93A), 1.6f);
        }
        using var spark = Shapes.Star(76, 58, 6, 2, 4);
        Toon.Flat(c, spark, SKColors.White, 0f);
    }
}
