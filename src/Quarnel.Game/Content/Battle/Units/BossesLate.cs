/*
 * Paints the last six bosses onto the canvas it is given, posing them only by the Gait. Each one
 * starts with the shadow on the ground and adds parts from back to front, so a block's position in
 * the method decides what it hides. The tyrant, the paladin and the titan draw their legs first
 * and then shift the canvas upwards for the rest, between Save and Restore. The wolf, the hexer
 * and the abyss lord carry the movement in a local y that is part of their coordinates. Darker
 * copies of a colour mark limbs on the far side.
 */
using Quarnel.Game.Content.Battle.Painting;
using SkiaSharp;
using static Quarnel.Game.Content.Battle.Painting.Tone;

namespace Quarnel.Game.Content.Battle.Units;

/// <summary>Bosses 107 to 112: the ember tyrant, the black paladin, the moon howler, the gate titan, the grand hexer, the abyss lord.</summary>
internal static class BossesLate
{
    /// <summary>
    /// BossesEarly holds its own field with the same value, so a new gold has to be set in both for
    /// the bosses to match.
    /// </summary>
    private static readonly SKColor Gold = Rgb(0xFFC93A);

    /// <summary>
    /// The wide, faint glow lies beneath the figure so that the heat shows around its outline and
    /// does not wash over it.
    /// </summary>
    public static void EmberTyrant(SKCanvas c, Gait g)
    {
        var hide = Rgb(0xC8321E);
        var lift = g.Lift * 2f;
        Toon.Shadow(c, 50, 91, 34, 7, 0.45f);
        Toon.Glow(c, 50, 46, 50, Rgb(0xFF6A1A), 0.35f);
        // At a Swing of 1 the legs cover x 27 to 41 and 59 to 73, and at -1 they close in. They
        // start at y 70, behind a body that reaches 78, which keeps the joint hidden while the
        // body lifts.
        using (var leg = Shapes.Round(32 - (g.Swing * 5), 70, 46 - (g.Swing * 5), 89, 5))
        {
            Toon.Body(c, leg, Darken(hide, 0.3f), 3f, 0.2f, 0f);
        }
        using (var leg = Shapes.Round(54 + (g.Swing * 5), 70, 68 + (g.Swing * 5), 89, 5))
        {
            Toon.Body(c, leg, Darken(hide, 0.15f), 3f, 0.2f, 0f);
        }
        // Parts up to Restore rise by lift, and the legs above are left out so that the feet stay
        // planted.
        c.Save();
        c.Translate(0, -lift);
        // Only the last point takes Swing, so the tail wags at its tip while its root stays put
        // behind the body.
        using (var tail = Shapes.Curve(30, 72, 14, 78, 6, 66 + (g.Swing * 4)))
        {
            Toon.Limb(c, tail, hide, 7f);
        }
        using (var arm = Shapes.Blob(18, 44, 30, 40, 32, 60, 22, 70, 12, 62))
        {
            Toon.Body(c, arm, Darken(hide, 0.2f), 3f);
        }
        using (var body = Shapes.Blob(28, 40, 50, 30, 72, 38, 76, 60, 66, 78, 34, 78, 24, 60))
        {
            Toon.Body(c, body, hide, 3f);
        }
        // Molten seams across chest and belly.
        using (var seam = Toon.Stroke(Rgb(0xFFC040), 2.4f))
        {
            // The first two lines meet at (50, 58) and form a V on the chest; the third crosses
            // the belly below it.
            c.DrawLine(38, 52, 50, 58, seam);
            c.DrawLine(50, 58, 62, 52, seam);
            c.DrawLine(42, 66, 58, 66, seam);
        }
        // Flame hair streaming back.
        using (var flame = Shapes.Blob(30, 24, 22, 8, 34, 14, 38, 2, 46, 12, 54, 0, 58, 14, 66, 8, 66, 26, 48, 30))
        {
            // The hair comes before the head, whose outline then covers the roots and leaves only
            // the flame tips showing.
            Toon.Body(c, flame, Rgb(0xFF8A1F), 2.4f, 0.15f, 0.5f);
        }
        using (var head = Shapes.Blob(40, 30, 46, 16, 62, 14, 74, 22, 76, 34, 66, 42, 46, 42))
        {
            Toon.Body(c, head, hide, 3f);
        }
        // The horns start at y 18, within the head, so they have to follow it to look as if they
        // grow out of its front.
        using (var horn = Shapes.Curve(48, 18, 42, 8, 44, -2))
        {
            Toon.Limb(c, horn, Rgb(0x2A1A1A), 5f);
        }
        using (var horn = Shapes.Curve(66, 18, 74, 10, 74, 0))
        {
            Toon.Limb(c, horn, Rgb(0x2A1A1A), 5f);
        }
        Toon.GlowEye(c, 62, 28, 2.8f, Rgb(0xFFE040));
        Toon.GlowEye(c, 71, 28, 2.4f, Rgb(0xFFE040));
        using (var jaw = Shapes.Poly(60, 36, 76, 35, 72, 40, 62, 41))
        {
            Toon.Flat(c, jaw, Rgb(0x3A0A0A), 1.6f);
        }
        using (var arm = Shapes.Blob(66, 44, 82, 40, 90, 52, 86, 66, 72, 62))
        {
            Toon.Body(c, arm, hide, 3f);
        }
        // Lights the hand from above the arm, so it follows the arm; the dark claws come after it
        // and stay crisp.
        Toon.Glow(c, 88, 56, 14, Rgb(0xFFB030));
        // The point at (90, 66) cuts back between (96, 60) and (96, 70), which turns one polygon
        // into two talons.
        using (var claw = Shapes.Poly(86, 62, 96, 60, 90, 66, 96, 70, 86, 70))
        {
            Toon.Flat(c, claw, Rgb(0x2A1A1A), 1.6f);
        }
        c.Restore();
    }

    /// <summary>
    /// The sword side is nearest the viewer, so the blade, its grip, the right pauldron and the
    /// fist come after the body and the helm.
    /// </summary>
    public static void BlackPaladin(SKCanvas c, Gait g)
    {
        var plate = Rgb(0x34344A);
        var lift = g.Lift * 2f;
        Toon.Shadow(c, 50, 91, 30, 7, 0.45f);
        // The cape is drawn before the canvas shift, so its two shoulder points subtract lift
        // themselves. One hem corner also moves with Swing, up by 2 at a Swing of 1, which makes
        // the cloth flap.
        using (var cape = Shapes.Blob(30, 34 - lift, 56, 32 - lift, 48, 60, 40, 88, 22, 84 - (g.Swing * 2), 18, 60))
        {
            Toon.Body(c, cape, Rgb(0xB01E2E), 3f);
        }
        // The stride is 6 units each way: a Swing of 1 gives x 30 to 42 and 58 to 70. The torso
        // reaches down to 74 and covers the leg tops at 68.
        using (var leg = Shapes.Round(36 - (g.Swing * 6), 68, 48 - (g.Swing * 6), 89, 4))
        {
            Toon.Body(c, leg, Darken(plate, 0.3f), 3f, 0.2f, 0f);
        }
        using (var leg = Shapes.Round(52 + (g.Swing * 6), 68, 64 + (g.Swing * 6), 89, 4))
        {
            Toon.Body(c, leg, plate, 3f, 0.2f, 0f);
        }
        c.Save();
        c.Translate(0, -lift);
        using (var torso = Shapes.Blob(30, 42, 50, 34, 70, 42, 70, 68, 50, 74, 30, 68))
        {
            Toon.Body(c, torso, plate, 3f);
        }
        // Comes before the helm and the pauldrons, which then overlap the ends of the gold cross.
        using (var trim = Toon.Stroke(Gold, 2.2f))
        {
            c.DrawLine(50, 40, 50, 70, trim);
            c.DrawLine(36, 50, 64, 50, trim);
        }
        using (var pauldron = Shapes.Ellipse(34, 42, 12, 9))
        {
            Toon.Body(c, pauldron, plate, 3f);
        }
        using (var helm = Shapes.Blob(36, 30, 40, 12, 54, 6, 68, 12, 70, 30, 64, 40, 42, 40))
        {
            Toon.Body(c, helm, plate, 3f);
        }
        using (var plume = Shapes.Blob(44, 10, 40, -2, 52, -4, 64, 2, 56, 10))
        {
            Toon.Body(c, plume, Rgb(0xD8242E), 2.4f, 0.2f, 0.3f);
        }
        // The slit spans y 22 to 27, and the eyes that follow sit at 24.5, its exact middle;
        // moving the visor means moving them as well.
        using (var visor = Shapes.Round(52, 22, 70, 27, 2))
        {
            Toon.Flat(c, visor, Rgb(0x0E0A14), 1f);
        }
        Toon.GlowEye(c, 60, 24.5f, 2, Rgb(0xFF3A3A));
        Toon.GlowEye(c, 67, 24.5f, 1.7f, Rgb(0xFF3A3A));
        // A great sword held point up.
        using (var blade = Shapes.Poly(76, 66, 80, 66, 82, 8, 78, 0, 74, 8))
        {
            Toon.Body(c, blade, Rgb(0xD2DAE8), 2.4f, 0.3f, 0.5f);
        }
        // Hides the blade's lower end, since it covers y 64 to 69 and the blade stops at 66. The
        // grip carries on from 69 to 80 on the same centre line, x 78.
        using (var guard = Shapes.Round(68, 64, 88, 69, 2))
        {
            Toon.Flat(c, guard, Gold, 2f);
        }
        Toon.Limb(c, 78, 69, 78, 80, Rgb(0x3A2A2A), 4f);
        // Reaches x 79 and so overlaps the left edge of the blade, which sets the sword behind the
        // near shoulder.
        using (var pauldron = Shapes.Ellipse(68, 44, 11, 8))
        {
            Toon.Body(c, pauldron, Lighten(plate, 0.1f), 3f);
        }
        // Centred on the grip's line and drawn after it, so that the hand appears to close around
        // the hilt.
        using (var fist = Shapes.Circle(78, 72, 5))
        {
            Toon.Body(c, fist, plate, 2.4f, 0.2f, 0.2f);
        }
        c.Restore();
    }

    /// <summary>
    /// The wolf is in profile and uses no canvas shift: the body hangs on y, the paws on fixed
    /// ground heights of 88 and 89, so the legs stretch as the body rises.
    /// </summary>
    public static void MoonHowler(SKCanvas c, Gait g)
    {
        var fur = Rgb(0xC8D2E6);
        var reach = g.Swing * 8f;
        var y = 54 - (g.Lift * 3);
        Toon.Shadow(c, 50, 91, 40, 7, 0.42f);
        // The far legs go in before the body and stride against the near ones. At a Swing of 1
        // reach is 8: the far paws stand at x 14 and 80, the near ones at 38 and 54. At -1 they
        // are at 30 and 64, and at 22 and 70.
        Toon.Limb(c, 28, y + 10, 22 - reach, 88, Darken(fur, 0.25f), 8f);
        Toon.Limb(c, 66, y + 10, 72 + reach, 88, Darken(fur, 0.25f), 8f);
        using (var tail = Shapes.Curve(20, y, 8, y - 10, 2, y - 4 + (g.Swing * 4)))
        {
            Toon.Limb(c, tail, fur, 9f);
        }
        using (var body = Shapes.Blob(16, y, 34, y - 16, 60, y - 18, 76, y - 8, 74, y + 14, 44, y + 20, 22, y + 14))
        {
            Toon.Body(c, body, fur, 3f);
        }
        // The crescent moon on its flank.
        using (var moon = Shapes.Circle(40, y - 2, 8))
        {
            // The bite has radius 7 and its centre lies 5 units from the moon's, up and to the
            // right. It passes the moon's edge on that side and leaves a crescent up to 6 units
            // thick on the lower left.
            using var bite = Shapes.Circle(44, y - 5, 7);
            using var crescent = moon.Op(bite, SKPathOp.Difference);
            // Op returns null when the path operation fails; the mark is then left out and the
            // rest of the wolf is still drawn.
            if (crescent != null)
            {
                Toon.Glow(c, 40, y - 2, 14, Rgb(0x7AC8FF), 0.7f);
                Toon.Flat(c, crescent, Rgb(0x9FE0FF), 1.4f);
            }
        }
        Toon.Limb(c, 32, y + 10, 30 + reach, 89, fur, 8f);
        Toon.Limb(c, 64, y + 10, 62 - reach, 89, fur, 8f);
        // The order mane, ear, head lets the head cover the front of the mane and the base of the
        // ear.
        using (var mane = Shapes.Blob(56, y - 20, 66, y - 28, 78, y - 22, 80, y, 70, y + 10, 58, y + 4))
        {
            Toon.Body(c, mane, Lighten(fur, 0.4f), 3f);
        }
        using (var ear = Shapes.Poly(70, y - 26, 70, y - 42, 80, y - 28))
        {
            Toon.Body(c, ear, fur, 2.4f, 0.2f, 0f);
        }
        using (var head = Shapes.Blob(66, y - 20, 78, y - 30, 88, y - 24, 99, y - 16, 97, y - 8, 84, y - 4, 70, y - 6))
        {
            Toon.Body(c, head, fur, 3f);
        }
        using (var nose = Shapes.Circle(97.5f, y - 15, 2.4f))
        {
            Toon.Flat(c, nose, Rgb(0x2A2A3A), 1f);
        }
        using (var fang = Shapes.Poly(88, y - 7, 90, y - 1, 92, y - 7))
        {
            Toon.Flat(c, fang, SKColors.White, 1.2f);
        }
        Toon.GlowEye(c, 83, y - 20, 2.6f, Rgb(0x5AD8FF));
    }

    /// <summary>
    /// A walking gatehouse: the far fist lies behind the chest and the near fist is drawn last, in
    /// front of the pauldron.
    /// </summary>
    public static void GateTitan(SKCanvas c, Gait g)
    {
        var bronze = Rgb(0xB07A3A);
        var stone = Rgb(0x8C8678);
        var lift = g.Lift * 1.5f;
        Toon.Shadow(c, 50, 91, 42, 7.5f, 0.45f);
        // The legs shift by 4 units in opposite directions and start at y 70, behind a chest that
        // reaches 76, so the lift of the upper body does not expose their tops.
        using (var leg = Shapes.Round(30 - (g.Swing * 4), 70, 46 - (g.Swing * 4), 90, 4))
        {
            Toon.Body(c, leg, Darken(stone, 0.25f), 3f, 0.2f, 0f);
        }
        using (var leg = Shapes.Round(54 + (g.Swing * 4), 70, 70 + (g.Swing * 4), 90, 4))
        {
            Toon.Body(c, leg, Darken(stone, 0.1f), 3f, 0.2f, 0f);
        }
        c.Save();
        c.Translate(0, -lift);
        // The two fists move against each other in height. At a Swing of 1 this one covers y 58 to
        // 80 and the near one 50 to 74.
        using (var fist = Shapes.Round(2, 56 + (g.Swing * 2), 20, 78 + (g.Swing * 2), 6))
        {
            Toon.Body(c, fist, Darken(bronze, 0.2f), 3f);
        }
        // The chest is a gate: a stone arch with bronze bars and a keyhole that glows.
        using (var chest = Shapes.Round(24, 34, 76, 76, 8))
        {
            Toon.Body(c, chest, stone, 3f);
        }
        using (var arch = Shapes.Blob(34, 74, 34, 50, 50, 40, 66, 50, 66, 74))
        {
            Toon.Flat(c, arch, Rgb(0x2A2434), 2f);
        }
        // The middle bar starts at 42 and the outer two at 46, following the arch, which peaks at
        // 40. All three stop at 74, the foot of the arch.
        using (var bars = Toon.Stroke(bronze, 2.6f))
        {
            c.DrawLine(42, 46, 42, 74, bars);
            c.DrawLine(50, 42, 50, 74, bars);
            c.DrawLine(58, 46, 58, 74, bars);
        }
        // Comes after the bars so that the light spills over them; the bright keyhole then goes on
        // top.
        Toon.Glow(c, 50, 62, 12, Rgb(0x7CFFB0));
        using (var key = Shapes.Circle(50, 60, 3))
        {
            Toon.Flat(c, key, Rgb(0xB8FFD8), 0f);
        }
        using (var head = Shapes.Round(40, 8, 64, 30, 6))
        {
            Toon.Body(c, head, stone, 3f);
        }
        using (var brow = Shapes.Round(38, 12, 66, 17, 2))
        {
            Toon.Flat(c, brow, bronze, 2f);
        }
        Toon.GlowEye(c, 53, 22, 2.4f, Rgb(0x7CFFB0));
        Toon.GlowEye(c, 61, 22, 2.2f, Rgb(0x7CFFB0));
        // Bronze pauldrons like the towers either side of a gate.
        foreach (var x in new[] { 20f, 80f })
        {
            // Offsets from x give both shoulders the same shape, at x 6 to 34 and 66 to 94. The
            // test against 50 darkens only the left one, the far side.
            using var pauldron = Shapes.Blob(x - 14, 44, x - 12, 30, x, 24, x + 12, 30, x + 14, 44, x, 48);
            Toon.Body(c, pauldron, x < 50 ? Darken(bronze, 0.1f) : bronze, 3f);
            using var rivet = Toon.Fill(Rgb(0xFFD890));
            c.DrawCircle(x - 6, 38, 1.6f, rivet);
            c.DrawCircle(x + 6, 38, 1.6f, rivet);
            c.DrawCircle(x, 32, 1.6f, rivet);
        }
        using (var fist = Shapes.Round(80, 52 - (g.Swing * 2), 98, 76 - (g.Swing * 2), 6))
        {
            Toon.Body(c, fist, bronze, 3f);
        }
        c.Restore();
    }

    /// <summary>
    /// She floats on y, with two movements of her own on top: a rippling hem and a book that bobs
    /// apart from her.
    /// </summary>
    public static void GrandHexer(SKCanvas c, Gait g)
    {
        var robe = Rgb(0x2E8A5A);
        var y = g.Wave * 2.5f;
        Toon.Shadow(c, 50, 91, 26, 6, 0.35f);
        // Neighbouring hem points add and subtract r, and its sign flips each frame. With y at 0
        // the four points go from 90.5, 81.5, 92.5, 81.5 to 85.5, 86.5, 87.5, 86.5.
        var r = g.Frame % 2 == 0 ? 2.5f : -2.5f;
        using (var gown = Shapes.Blob(34, 44 + y, 50, 38 + y, 64, 44 + y, 72, 74 + y, 70, 88 + y + r, 58, 84 + y - r, 48, 90 + y + r, 36, 84 + y - r, 26, 88 + y))
        {
            Toon.Body(c, gown, robe, 3f);
        }
        using (var sash = Shapes.Round(36, 58 + y, 66, 62.5f + y, 2))
        {
            Toon.Flat(c, sash, Rgb(0x8A3AC8), 1.6f);
        }
        using (var face = Shapes.Blob(42, 36 + y, 46, 26 + y, 58, 24 + y, 66, 30 + y, 76, 34 + y, 66, 40 + y, 50, 44 + y))
        {
            Toon.Body(c, face, Rgb(0xB8E07A), 2.4f);
        }
        Toon.Eye(c, 56, 31 + y, 3.6f, Rgb(0xC83AE8), 0.7f, 0f);
        Toon.Eye(c, 63.5f, 31 + y, 3, Rgb(0xC83AE8), 0.7f, 0f);
        // Drawn over the back edge of the face but before the brim, so the hair appears to fall
        // from under the hat.
        using (var hair = Shapes.Blob(36, 26 + y, 46, 24 + y, 42, 50 + y, 34, 58 + y, 30, 44 + y))
        {
            Toon.Body(c, hair, Rgb(0xE8E8F0), 2.4f, 0.2f, 0.2f);
        }
        // The great hat with a bent tip and a buckle.
        using (var brim = Shapes.Ellipse(50, 26 + y, 30, 6))
        {
            Toon.Body(c, brim, Darken(robe, 0.35f), 2.6f, 0.2f, 0.1f);
        }
        // Covers the rear of the brim, which reaches from y 20 to 32, and leaves its front edge
        // visible. The point at (72, 0) is the bent tip; the outline then turns back inwards below
        // it.
        using (var hat = Shapes.Blob(32, 24 + y, 40, 10 + y, 50, -2 + y, 62, -6 + y, 72, 0 + y, 60, 4 + y, 58, 14 + y, 66, 24 + y))
        {
            Toon.Body(c, hat, Darken(robe, 0.3f), 2.6f);
        }
        using (var buckle = Shapes.Round(44, 19 + y, 54, 25 + y, 1.5f))
        {
            Toon.Outline(c, buckle, Gold, 2f);
        }
        // The floating grimoire and its green fire.
        var by = 60 + y - (g.Lift * 3);
        // The book's height joins the body's Wave, through y, with a Lift of its own: with Wave 0
        // and Lift 1, by is 57. The light is painted beneath the book and the flame, which share
        // this anchor.
        Toon.Glow(c, 84, by - 8, 18, Rgb(0x7CFF6A));
        // The middle points lie 4 units above the outer corners on both edges, which folds the
        // shape along x 84 like an open book.
        using (var book = Shapes.Poly(74, by, 84, by - 4, 94, by, 94, by + 10, 84, by + 6, 74, by + 10))
        {
            Toon.Body(c, book, Rgb(0x6A2A8A), 2.4f, 0.2f, 0.2f);
        }
        using (var flame = Shapes.Blob(84, by - 20, 89, by - 10, 86, by - 4, 81, by - 4, 79, by - 10))
        {
            Toon.Flat(c, flame, Rgb(0xB8FF8A), 1.4f);
        }
        // Follows y and not by, so the book rises and sinks against the hand.
        using var hand = Shapes.Circle(72, 58 + y, 4);
        Toon.Body(c, hand, Rgb(0xB8E07A), 2f, 0.2f, 0f);
    }

    /// <summary>
    /// The body hovers on y while the tentacles also take g.Phase, so they keep a rhythm apart from
    /// the bob.
    /// </summary>
    public static void AbyssLord(SKCanvas c, Gait g)
    {
        var shade = Rgb(0x4A1E6A);
        var y = g.Wave * 2.5f;
        Toon.Shadow(c, 50, 91, 34, 7, 0.45f);
        Toon.Glow(c, 50, 50 + y, 50, Rgb(0xB03AFF), 0.35f);
        for (var i = 0; i < 6; i++)
        {
            var x = 24 + (i * 10.5f);
            // Each tentacle lags its neighbour by 1.1 radians, so a wave runs along the row. The
            // curve weights sway by 0.5, 1 and 1.5 from upper to lower points: at the peak of 5
            // the tip moves 7.5 units while the root stays still.
            var sway = MathF.Sin(g.Phase + (i * 1.1f)) * 5f;
            using var arm = Shapes.Curve(x, 64 + y, x - 3 + (sway * 0.5f), 76 + y, x + sway, 84 + y, x - 2 + (sway * 1.5f), 90 + y);
            // The remainder of i by 2 gives darkening of 0 and 0.1 in turn, which keeps
            // neighbouring arms apart. The roots at 64 are covered by the body, which is drawn
            // next and reaches 70.
            Toon.Limb(c, arm, Darken(shade, 0.1f * (i % 2)), 5.5f);
        }
        using (var body = Shapes.Blob(18, 50 + y, 26, 24 + y, 50, 12 + y, 74, 24 + y, 82, 50 + y, 72, 70 + y, 28, 70 + y))
        {
            Toon.Body(c, body, shade, 3f);
        }
        // A crown of spikes.
        foreach (var (x, h) in new[] { (30f, 14f), (40f, 20f), (50f, 26f), (60f, 20f), (70f, 14f) })
        {
            // A larger h raises the base as well as the tip, so the row follows the curve of the
            // head. With y at 0, h = 26 runs from 18.8 up to -2, and h = 14 from 21.2 up to 10.
            using var spike = Shapes.Poly(x - 4, 24 + y - (h * 0.2f), x, 24 + y - h, x + 4, 24 + y - (h * 0.2f));
            Toon.Body(c, spike, Rgb(0x1E0E2A), 2f, 0.2f, 0f);
        }
        // Many eyes: one great eye and a scatter of small ones.
        using (var eye = Shapes.Ellipse(56, 42 + y, 13, 11))
        {
            Toon.Body(c, eye, Rgb(0xFFE8F4), 2.4f, 0.15f, 0.2f);
        }
        // Iris and pupil sit at x 60 and 61 against the eyeball's 56, which turns the gaze to the
        // right. The iris ends at 67, still inside the white, which ends at 69.
        using (var iris = Toon.Fill(Rgb(0xFF2A6A)))
        {
            c.DrawCircle(60, 42 + y, 7, iris);
        }
        using (var pupil = Toon.Fill(Rgb(0x10040C)))
        {
            c.DrawOval(61, 42 + y, 2.2f, 6, pupil);
        }
        Toon.Shine(c, 56, 38 + y, 2.4f, 1.5f);
        // The tuple holds heights at rest, and y is added when drawing, so the small eyes stay
        // fixed to the floating body.
        foreach (var (x, ey, r) in new[] { (32f, 38f, 3f), (38f, 54f, 2.6f), (74f, 54f, 2.8f), (76f, 36f, 2.2f), (46f, 26f, 2.2f) })
        {
            Toon.GlowEye(c, x, ey + y, r, Rgb(0xFF5AB0));
        }
        using var maw = Shapes.Blob(46, 58 + y, 70, 58 + y, 66, 66 + y, 50, 66 + y);
        Toon.Flat(c, maw, Rgb(0x14041C), 2f);
        using var teeth = Toon.Stroke(SKColors.White, 1.4f);
        for (var i = 0; i < 5; i++)
        {
            // The teeth start at x 49 and step by 4.5 to 67, each leaning 1 unit to the right.
            // They run from 58.5 to 62, within the maw's 58 to 66, so a change to the mouth has to
            // be carried over here.
            c.DrawLine(49 + (i * 4.5f), 58.5f + y, 50 + (i * 4.5f), 62 + y, teeth);
        }
    }
}
