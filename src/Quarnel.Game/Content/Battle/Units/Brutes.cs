/*
 * Paints seven enemy figures, one pose per call, onto the canvas it is given. Each figure lays its
 * shadow first and then builds from back to front, so the order of the blocks decides what hides
 * what. The Gait supplies the motion, and there are two ways of applying it: hovering figures and
 * the wolf add a bob to their y values, while the knight, ogre and goblin shift the canvas between
 * Save and Restore. No state is kept between calls, and paths and paints are released by their
 * using scopes. Coin is a small shared part that the goblin draws four times.
 */
using Quarnel.Game.Content.Battle.Painting;
using SkiaSharp;
using static Quarnel.Game.Content.Battle.Painting.Tone;

namespace Quarnel.Game.Content.Battle.Units;

/// <summary>Enemy kinds seven to twelve and the gold goblin: imp, knight, wolf, ogre, hexer, abyss eye.</summary>
internal static class Brutes
{
    public static void Imp(SKCanvas c, Gait g)
    {
        var skin = Rgb(0xE8473A);
        // The body's middle line, to which the rest of the figure is tied except the shadow.
        // Canvas y grows downward, so a positive Wave sinks the imp: Wave 1 gives 53 and Wave -1
        // gives 47. A new part must be written relative to y or it will stay behind when the imp
        // bobs.
        var y = 50 + (g.Wave * 3);
        Toon.Shadow(c, 50, 89, 16, 4.5f, 0.3f);
        // Tail with an arrow tip behind, small bat wings.
        using (var tail = Shapes.Curve(40, y + 16, 26, y + 20, 20, y + 8 - (g.Swing * 4), 16, y))
        {
            Toon.Limb(c, tail, skin, 2.6f);
        }
        using (var tip = Shapes.Poly(16, y - 6, 12, y + 2, 20, y + 2))
        {
            Toon.Flat(c, tip, skin, 1.6f);
        }
        // Added to the three outer points of the wing only, so it hinges on the two points at the
        // body. The upper tip stands at y - 22 on even frames and y - 14 on odd ones, a beat of 8
        // units with no pose between.
        var flap = g.Frame % 2 == 0 ? -6f : 2f;
        using (var wing = Shapes.Poly(40, y - 6, 22, y - 16 + flap, 26, y - 2 + flap, 20, y + 4 + flap, 38, y + 4))
        {
            Toon.Body(c, wing, Rgb(0x8E2A4A), Toon.Line, 0.2f, 0f);
        }
        // The legs dangle instead of stepping: they end at y + 26, which is 76 at Wave 0, well
        // above the shadow at 89. They are drawn before the body so that it covers their upper
        // ends at y + 18.
        using (var legs = Toon.Stroke(InkOf(skin), 3f))
        {
            c.DrawLine(46, y + 18, 44 - (g.Swing * 3), y + 26, legs);
            c.DrawLine(54, y + 18, 56 + (g.Swing * 3), y + 26, legs);
        }
        using (var body = Shapes.Blob(36, y, 50, y - 22, 66, y - 10, 66, y + 10, 56, y + 20, 42, y + 18))
        {
            Toon.Body(c, body, skin);
        }
        using (var horn = Shapes.Poly(44, y - 16, 40, y - 30, 50, y - 19))
        {
            Toon.Body(c, horn, Rgb(0xFFE2B0), 1.8f, 0.2f, 0f);
        }
        using (var horn = Shapes.Poly(56, y - 19, 62, y - 32, 63, y - 15))
        {
            Toon.Body(c, horn, Rgb(0xFFE2B0), 1.8f, 0.2f, 0f);
        }
        // The head is turned to the right, so the eye further right is the smaller one. The other
        // faces with two eyes keep the same proportion.
        Toon.Eye(c, 56, y - 6, 4.4f, Rgb(0xFFD22E), 0.7f, 0.1f);
        Toon.Eye(c, 64.5f, y - 6, 3.6f, Rgb(0xFFD22E), 0.7f, 0.1f);
        using (var grin = Toon.Stroke(Rgb(0x4A1020), 1.8f))
        {
            // Skia measures arc angles clockwise from the right, so 10 plus a sweep of 150 runs
            // through 90, the bottom of the oval, and gives a smile. A start of 190 would turn it
            // into a frown.
            c.DrawArc(new SKRect(54, y, 66, y + 8), 10, 150, false, grin);
        }
        // A fireball held up in the near hand.
        Toon.Glow(c, 74, y - 6, 13, Rgb(0xFF9A30));
        using (var ball = Shapes.Blob(74, y - 18, 80, y - 8, 77, y - 1, 70, y - 1, 68, y - 8))
        {
            Toon.Body(c, ball, Rgb(0xFF8A1F), 1.6f, 0.15f, 0.5f);
        }
        // Drawn last so that the hand overlaps the lower edge of the fireball and seems to hold
        // it.
        using var hand = Shapes.Circle(68, y + 2, 3.5f);
        Toon.Body(c, hand, skin, 1.8f, 0.2f, 0f);
    }

    public static void Knight(SKCanvas c, Gait g)
    {
        var steel = Rgb(0x7F8DAE);
        var lift = g.Lift * 2.5f;
        Toon.Shadow(c, 50, 90, 22, 6);
        // Both legs are drawn before the canvas is shifted, so the feet stay at 88 while the upper
        // body rises. Swing moves them in opposite directions: at 1 the first leg starts at x 34
        // and the second at 58, at -1 they start at 46 and 46.
        using (var leg = Shapes.Round(40 - (g.Swing * 6), 70, 48 - (g.Swing * 6), 88, 3))
        {
            Toon.Body(c, leg, Darken(steel, 0.25f), Toon.Line, 0.2f, 0f);
        }
        using (var leg = Shapes.Round(52 + (g.Swing * 6), 70, 60 + (g.Swing * 6), 88, 3))
        {
            Toon.Body(c, leg, Darken(steel, 0.1f), Toon.Line, 0.2f, 0f);
        }
        // Everything up to Restore rides on the lift. The torso reaches down to 74 and the legs
        // begin at 70, so at a Lift of 1 the torso still ends at 71.5 and no gap opens at the
        // hips. A larger factor for lift would use up that overlap.
        c.Save();
        c.Translate(0, -lift);
        // A spear carried upright behind the shield.
        Toon.Limb(c, 72, 86, 74, 14, Rgb(0x8A5A34), 3f);
        using (var head = Shapes.Poly(74, 4, 79, 16, 74, 20, 69, 16))
        {
            Toon.Body(c, head, Rgb(0xDDE4F0), 1.8f, 0.3f, 0.4f);
        }
        using (var torso = Shapes.Blob(36, 48, 50, 42, 64, 48, 64, 70, 50, 74, 36, 70))
        {
            Toon.Body(c, torso, steel);
        }
        using (var helm = Shapes.Blob(36, 34, 40, 18, 52, 12, 64, 18, 68, 32, 64, 44, 40, 44))
        {
            Toon.Body(c, helm, steel);
        }
        using (var plume = Shapes.Blob(44, 14, 48, 4, 58, 2, 54, 10, 50, 16))
        {
            Toon.Body(c, plume, Rgb(0xD8343A), 1.8f, 0.2f, 0.2f);
        }
        using (var slit = Shapes.Round(52, 27, 68, 31.5f, 2))
        {
            Toon.Flat(c, slit, Rgb(0x1A1428), 1f);
        }
        Toon.GlowEye(c, 60, 29, 1.6f, Rgb(0x6AE8FF));
        Toon.GlowEye(c, 65.5f, 29, 1.3f, Rgb(0x6AE8FF));
        // Comes after the spear and torso so that it covers the middle of the shaft, which runs at
        // about x 73 here, and the knight's front. The emblem has to follow it, as it lies wholly
        // inside the shield's outline.
        using (var shield = Shapes.Blob(56, 46, 72, 44, 76, 58, 70, 72, 62, 76, 54, 66))
        {
            Toon.Body(c, shield, Rgb(0x3E5FA8));
        }
        using (var emblem = Shapes.Star(65, 59, 6, 2.6f, 4))
        {
            Toon.Flat(c, emblem, Rgb(0xFFCF4A), 1.2f);
        }
        c.Restore();
    }

    public static void Wolf(SKCanvas c, Gait g)
    {
        var fur = Rgb(0x8590A8);
        var belly = Rgb(0xD8DEE8);
        // A gallop: the legs reach and gather, the back rises between.
        var reach = g.Swing * 9f;
        // The bob goes into y and not into a canvas shift, because the legs need both: their tops
        // follow y + 8 while their ends stay at 85 or 86. The limbs therefore stretch as the back
        // rises.
        var y = 56 - (g.Lift * 3);
        Toon.Shadow(c, 50, 89, 28, 5.5f);
        // The far pair, darker and drawn before the body. Its two ends move apart as reach grows
        // while the near pair closes: at Swing 1 these stand at x 17 and 79, the near ones at 43
        // and 51. At Swing -1 the far pair stands at 35 and 61 and the near pair at 25 and 69.
        Toon.Limb(c, 32, y + 8, 26 - reach, 85, Darken(fur, 0.2f), 5f);
        Toon.Limb(c, 64, y + 8, 70 + reach, 85, Darken(fur, 0.2f), 5f);
        using (var tail = Shapes.Curve(26, y - 2, 16, y - 10, 8, y - 6 + (g.Swing * 3)))
        {
            Toon.Limb(c, tail, fur, 6f);
        }
        using (var body = Shapes.Blob(24, y, 40, y - 12, 62, y - 12, 74, y - 4, 70, y + 12, 46, y + 16, 28, y + 12))
        {
            Toon.Body(c, body, fur);
        }
        using (var chest = Shapes.Ellipse(58, y + 8, 10, 6))
        {
            Toon.Flat(c, chest, belly, 0f);
        }
        // The near pair takes reach with the opposite signs and is drawn over body and chest,
        // which keeps the two pairs readable as they cross.
        Toon.Limb(c, 36, y + 8, 34 + reach, 86, fur, 5f);
        Toon.Limb(c, 62, y + 8, 60 - reach, 86, fur, 5f);
        // Head with a long snout, ears back, teeth bared.
        using (var ear = Shapes.Poly(66, y - 18, 66, y - 32, 74, y - 20))
        {
            Toon.Body(c, ear, Darken(fur, 0.1f), 1.8f, 0.2f, 0f);
        }
        using (var head = Shapes.Blob(62, y - 12, 72, y - 22, 82, y - 18, 94, y - 10, 92, y - 4, 80, y, 66, y))
        {
            Toon.Body(c, head, fur);
        }
        using (var ear = Shapes.Poly(72, y - 20, 76, y - 32, 80, y - 19))
        {
            Toon.Body(c, ear, fur, 1.8f, 0.2f, 0f);
        }
        using (var nose = Shapes.Circle(93, y - 10, 2.2f))
        {
            Toon.Flat(c, nose, Rgb(0x2A2030), 1f);
        }
        // Rooted at y - 3, inside the head's lower edge at y, so the fang seems to grow out of the
        // jaw. It must follow the head, which would otherwise hide its upper part.
        using (var fang = Shapes.Poly(84, y - 3, 86, y + 2, 88, y - 3))
        {
            Toon.Flat(c, fang, SKColors.White, 1f);
        }
        Toon.GlowEye(c, 78, y - 14, 2.2f, Rgb(0xFFD23A));
    }

    public static void Ogre(SKCanvas c, Gait g)
    {
        var skin = Rgb(0x93A84E);
        var lift = g.Lift * 2f;
        Toon.Shadow(c, 50, 90, 28, 6.5f, 0.42f);
        // As with the knight, the legs stay outside the shifted canvas and keep the feet planted
        // at 88.
        using (var leg = Shapes.Round(34 - (g.Swing * 5), 72, 46 - (g.Swing * 5), 88, 5))
        {
            Toon.Body(c, leg, Darken(skin, 0.2f), Toon.Line, 0.2f, 0f);
        }
        using (var leg = Shapes.Round(54 + (g.Swing * 5), 72, 66 + (g.Swing * 5), 88, 5))
        {
            Toon.Body(c, leg, Darken(skin, 0.05f), Toon.Line, 0.2f, 0f);
        }
        c.Save();
        c.Translate(0, -lift);
        Toon.Limb(c, 30, 48, 20, 66 + (g.Swing * 3), Darken(skin, 0.15f), 8f);
        using (var body = Shapes.Blob(28, 44, 50, 32, 72, 42, 78, 62, 70, 78, 48, 82, 28, 76, 22, 60))
        {
            Toon.Body(c, body, skin);
        }
        using (var belly = Shapes.Ellipse(54, 64, 15, 12))
        {
            Toon.Body(c, belly, Lighten(skin, 0.3f), 0f, 0.15f, 0.2f);
        }
        // Covers the band from 72 downward where the legs begin, so the joint stays hidden when
        // the body is lifted by 2 units at a Lift of 1. It is drawn after body and belly to lie
        // over their lower edge.
        using (var loin = Shapes.Blob(30, 72, 50, 76, 72, 72, 68, 84, 52, 88, 34, 84))
        {
            Toon.Body(c, loin, Rgb(0x8A5A34), Toon.Line, 0.25f, 0f);
        }
        using (var head = Shapes.Blob(42, 34, 46, 20, 60, 16, 72, 22, 74, 34, 66, 42, 48, 42))
        {
            Toon.Body(c, head, skin);
        }
        Toon.Eye(c, 62, 27, 3.4f, Rgb(0xD83A2A), 0.6f, 0f);
        Toon.Eye(c, 70, 27, 3, Rgb(0xD83A2A), 0.6f, 0f);
        using (var brow = Toon.Stroke(InkOf(skin), 2.4f))
        {
            c.DrawLine(58, 21, 66, 24, brow);
        }
        using (var tusk = Shapes.Poly(62, 36, 64, 29, 66, 36))
        {
            Toon.Flat(c, tusk, Rgb(0xFFF4DA), 1.2f);
        }
        using (var tusk = Shapes.Poly(69, 35, 71, 29, 72.5f, 35))
        {
            Toon.Flat(c, tusk, Rgb(0xFFF4DA), 1.2f);
        }
        // A spiked club resting on the near shoulder.
        Toon.Limb(c, 66, 62, 86, 24, Rgb(0x7A4A2A), 5f);
        using (var club = Shapes.Blob(80, 30, 84, 14, 94, 12, 96, 24, 90, 34))
        {
            Toon.Body(c, club, Rgb(0x9A6238), Toon.Line, 0.3f, 0.2f);
        }
        // The fist sits on the lower end of the club's handle at (66, 62), less than 3 units from
        // the circle's centre, and hides where the handle starts. Move both together.
        using (var arm = Shapes.Circle(68, 60, 6.5f))
        {
            Toon.Body(c, arm, skin, Toon.Line, 0.2f, 0.2f);
        }
        c.Restore();
    }

    public static void Hexer(SKCanvas c, Gait g)
    {
        var robe = Rgb(0x5E3E96);
        // Unlike the other hovering figures, y is here an offset added to fixed coordinates and
        // not the body's middle. It is 2 at Wave 0, 4.5 at Wave 1 and -0.5 at Wave -1.
        var y = 2 + (g.Wave * 2.5f);
        Toon.Shadow(c, 50, 89, 20, 5.5f, 0.32f);
        Toon.Limb(c, 70, 86 + y, 72, 28 + y, Rgb(0x5A3A2A), 3f);
        Toon.Glow(c, 72, 20 + y, 14, Rgb(0x7CFF6A));
        using (var skull = Shapes.Blob(66, 20 + y, 70, 12 + y, 78, 13 + y, 79, 22 + y, 72, 27 + y))
        {
            Toon.Body(c, skull, Rgb(0xEFE8D2), 1.8f, 0.2f, 0.2f);
        }
        // A robe that drifts instead of walking; its hem ripples.
        var r = g.Frame % 2 == 0 ? 2.5f : -2.5f;
        // Neighbouring hem points take r with opposite signs, so the folds swap places. Leaving y
        // aside, the four points fall at 88.5, 79.5, 90.5 and 79.5 on even frames, and at 83.5,
        // 84.5, 85.5 and 84.5 on odd ones. The corner at x 30 stays still.
        using (var gown = Shapes.Blob(36, 40 + y, 50, 32 + y, 62, 40 + y, 68, 70 + y, 66, 86 + y + r, 56, 82 + y - r, 48, 88 + y + r, 38, 82 + y - r, 30, 86 + y))
        {
            Toon.Body(c, gown, robe);
        }
        using (var sash = Shapes.Round(38, 58 + y, 64, 62 + y, 2))
        {
            Toon.Flat(c, sash, Rgb(0xC8A040), 1.4f);
        }
        using (var hood = Shapes.Blob(32, 36 + y, 38, 16 + y, 50, 6 + y, 64, 14 + y, 68, 34 + y, 62, 44 + y, 40, 46 + y))
        {
            Toon.Body(c, hood, Darken(robe, 0.08f));
        }
        using (var face = Shapes.Ellipse(56, 31 + y, 9, 9))
        {
            Toon.Flat(c, face, Rgb(0x1A1028), 0f);
        }
        Toon.GlowEye(c, 55, 30 + y, 1.9f, Rgb(0x7CFF6A));
        Toon.GlowEye(c, 62, 30 + y, 1.6f, Rgb(0x7CFF6A));
        // Lies over the staff, which passes x 71 at this height, so it must come after both staff
        // and gown to look like a grip.
        using var hand = Shapes.Circle(69, 56 + y, 3.6f);
        Toon.Body(c, hand, Rgb(0xB7A6D8), 1.8f, 0.2f, 0f);
    }

    public static void AbyssEye(SKCanvas c, Gait g)
    {
        var flesh = Rgb(0xA0306E);
        var y = 42 + (g.Wave * 4);
        Toon.Shadow(c, 50, 89, 16, 4.5f, 0.3f);
        // Tentacles trail below, each a phase apart.
        for (var i = 0; i < 4; i++)
        {
            var x = 38 + (i * 8);
            // The 1.3 is in radians, so each arm lags its neighbour by roughly a fifth of a turn,
            // and the sway reaches 5 units either way.
            var sway = MathF.Sin(g.Phase + (i * 1.3f)) * 5f;
            // The sway is scaled by 0, 0.5, 1 and 1.4 from root to tip, so the root holds still
            // and the tip whips: a sway of 5 moves the tip 7 units. The roots at y + 14 lie inside
            // the ball's radius of 22, even the outermost at 12 units from its centre, so the ball
            // drawn next hides them.
            using var arm = Shapes.Curve(x, y + 14, x - 2 + (sway * 0.5f), y + 26, x + sway, y + 38, x - 1 + (sway * 1.4f), y + 46);
            Toon.Limb(c, arm, Darken(flesh, 0.1f * (i % 2)), 4f);
        }
        using (var ball = Shapes.Circle(50, y, 22))
        {
            Toon.Body(c, ball, flesh);
        }
        using (var white = Shapes.Ellipse(55, y - 1, 14, 13))
        {
            Toon.Body(c, white, Rgb(0xFBF3F6), 1.8f, 0.12f, 0.2f);
        }
        using (var iris = Toon.Fill(Rgb(0xFFB01F)))
        {
            c.DrawCircle(59, y, 7.5f, iris);
        }
        using (var pupil = Toon.Fill(Rgb(0x1A0A14)))
        {
            c.DrawOval(60, y, 2.4f, 6, pupil);
        }
        Toon.Shine(c, 55, y - 5, 2.5f, 1.6f);
        using var lid = Toon.Stroke(InkOf(flesh), 2.2f);
        // The arc's box is centred on the white of the eye, and 200 to 340 degrees passes through
        // 270, the top. The stroke thus follows the upper rim as a heavy lid.
        c.DrawArc(new SKRect(41, y - 15, 69, y + 13), 200, 140, false, lid);
    }

    public static void Goblin(SKCanvas c, Gait g)
    {
        var skin = Rgb(0x82C94A);
        var cloth = Rgb(0x8A5A34);
        var lift = g.Lift * 3f;
        Toon.Shadow(c, 50, 90, 24, 6);
        // The legs are outside the shifted canvas, so their upper ends subtract lift by hand. That
        // keeps the hips at 74 on the body's own scale, 2 units above its lower edge at 76, while
        // the feet stay at 87.
        Toon.Limb(c, 46, 74 - lift, 42 - (g.Swing * 7), 87, Darken(skin, 0.2f), 4f);
        Toon.Limb(c, 56, 74 - lift, 60 + (g.Swing * 7), 87, skin, 4f);
        c.Save();
        c.Translate(0, -lift);
        // The sack of gold, nearly his own size, slung on his back.
        using (var sack = Shapes.Blob(16, 50, 22, 30, 38, 26, 46, 40, 46, 62, 32, 72, 18, 68))
        {
            Toon.Body(c, sack, Rgb(0xC89A5A));
        }
        using (var tie = Toon.Stroke(Rgb(0x6A4020), 2.2f))
        {
            c.DrawLine(30, 30, 36, 26, tie);
        }
        // These follow the sack so that they show on top of it: two peep out at its mouth and one
        // lies on its side.
        Coin(c, 28, 26, 4.5f);
        Coin(c, 36, 22, 4);
        Coin(c, 22, 56, 3.6f);
        using (var body = Shapes.Blob(42, 52, 58, 50, 64, 62, 60, 76, 44, 76, 40, 64))
        {
            Toon.Body(c, body, cloth);
        }
        using (var ear = Shapes.Poly(46, 34, 30, 28, 44, 42))
        {
            Toon.Body(c, ear, Darken(skin, 0.08f), 1.8f, 0.2f, 0f);
        }
        using (var head = Shapes.Blob(44, 38, 50, 26, 64, 26, 72, 36, 70, 48, 56, 52, 46, 48))
        {
            Toon.Body(c, head, skin);
        }
        using (var ear = Shapes.Poly(64, 30, 80, 22, 68, 38))
        {
            Toon.Body(c, ear, skin, 1.8f, 0.2f, 0f);
        }
        Toon.Eye(c, 60, 37, 4.2f, Rgb(0xE8A020), 0.7f, 0f);
        Toon.Eye(c, 68, 37, 3.4f, Rgb(0xE8A020), 0.7f, 0f);
        using (var nose = Shapes.Ellipse(72, 43, 3.5f, 2.5f))
        {
            Toon.Body(c, nose, Darken(skin, 0.05f), 1.5f, 0.2f, 0f);
        }
        using (var grin = Toon.Stroke(Rgb(0x2A3A10), 1.6f))
        {
            c.DrawArc(new SKRect(58, 42, 68, 49), 20, 120, false, grin);
        }
        // The coin and the hand below use the same Swing term, so they move as one. The hand comes
        // second and overlaps the coin it holds.
        Coin(c, 66, 62 - (g.Swing * 2), 4.2f);
        using var hand = Shapes.Circle(62, 64 - (g.Swing * 2), 3.4f);
        Toon.Body(c, hand, skin, 1.8f, 0.2f, 0f);
        c.Restore();
    }

    /// <summary>A gold coin seen a little from the side.</summary>
    public static void Coin(SKCanvas c, float x, float y, float r)
    {
        using var coin = Shapes.Ellipse(x, y, r, r * 0.92f);
        // The outline is capped at 0.45 of the radius, so a tiny coin is not swallowed by its own
        // border: at r 3.6 it can be no wider than 1.62.
        Toon.Body(c, coin, Rgb(0xFFC93A), MathF.Min(Toon.Line, r * 0.45f), 0.25f, 0.5f);
        using var mark = Toon.Stroke(Rgb(0xD8901A), r * 0.22f);
        // The mark scales with the coin too: at r 4 it runs 1.8 units above and below the centre,
        // with a stroke of 0.88.
        c.DrawLine(x, y - (r * 0.45f), x, y + (r * 0.45f), mark);
    }
}
