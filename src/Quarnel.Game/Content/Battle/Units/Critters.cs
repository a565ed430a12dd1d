/*
 * Paints six enemy figures, one pose per call, on a canvas whose ground lies near y 89. Each
 * figure puts down its shadow, then layers its parts from back to front, with darker tones for
 * limbs on the far side. Motion comes from the Gait alone: the slime, bat and ghost work it into
 * their coordinates, while the skeleton, mushroom and golem shift the canvas between Save and
 * Restore. Wing is the bat's helper, called once behind the body and once in front. Nothing is
 * remembered from one pose to the next.
 */
using Quarnel.Game.Content.Battle.Painting;
using SkiaSharp;
using static Quarnel.Game.Content.Battle.Painting.Tone;

namespace Quarnel.Game.Content.Battle.Units;

/// <summary>The first six enemy kinds: slime, bat, skeleton, mushroom, stone golem and ghost.</summary>
internal static class Critters
{
    /// <summary>
    /// The base tone for the whole skeleton; far bones, jaw and teeth are darkened from it, so
    /// changing it here recolours them together.
    /// </summary>
    private static readonly SKColor Bone = Rgb(0xEFE8D2);

    /// <summary>
    /// The caller picks the body colour, and the bubbles, eyes and mouth are toned from it, so
    /// another slime needs only another colour.
    /// </summary>
    public static void Slime(SKCanvas c, Gait g, SKColor body)
    {
        // Squashes flat as it lands and stretches as it hops.
        var squash = g.Wave * 4f;
        // What the width gains the height loses. At Wave 1 the half width is 34 and h is 20, so
        // the top stands 40 above the bottom; at Wave -1 they are 26 and 28, and the top stands 56
        // above it.
        var w = 30 + squash;
        var h = 24 - squash;
        var bottom = 86 - (g.Lift * 3);
        Toon.Shadow(c, 50, 89, 28 + squash, 6.5f);
        using (var blob = Shapes.Blob(50 - w, bottom, 50 - (w * 0.85f), bottom - (h * 1.2f), 48, bottom - (h * 2f),
            50 + (w * 0.85f), bottom - (h * 1.25f), 50 + w, bottom, 50, bottom + 2))
        {
            Toon.Body(c, blob, body, Toon.Line, 0.28f, 0.2f);
        }
        using (var bubble = Toon.Fill(Lighten(body, 0.5f).WithAlpha(150)))
        {
            c.DrawCircle(34, bottom - 10, 3, bubble);
            c.DrawCircle(40, bottom - 5, 1.8f, bubble);
        }
        Toon.Shine(c, 38, bottom - (h * 1.45f), 8, 4, 0.85f);
        // Measured in h so that the face sinks and rises with the squash: 25.2 above the bottom at
        // Wave 0, only 21 at Wave 1. The mouth hangs from eyeY for the same reason.
        var eyeY = bottom - (h * 1.05f);
        Toon.Eye(c, 57, eyeY, 5.6f, Darken(body, 0.55f), 0.7f, 0.1f);
        Toon.Eye(c, 70, eyeY, 4.8f, Darken(body, 0.55f), 0.7f, 0.1f);
        using var mouth = Toon.Stroke(InkOf(body), 1.8f);
        c.DrawArc(new SKRect(60, eyeY + 4, 70, eyeY + 10), 20, 140, false, mouth);
    }

    public static void Bat(SKCanvas c, Gait g)
    {
        var fur = Rgb(0x7D52C8);
        var wing = Rgb(0x5B3A9E);
        var y = 46 + (g.Wave * 4);
        Toon.Shadow(c, 50, 89, 15, 4.5f, 0.3f);
        // Wings beat: up on the even frames, down on the odd ones.
        var up = g.Frame % 2 == 0 ? 1f : -0.6f;
        // The far wing goes first and darker so that head and ears cover its root; the near wing
        // is drawn only after the belly.
        Wing(c, 50, y, -1, up, Darken(wing, 0.12f));
        using (var ears = Shapes.Poly(40, y - 10, 42, y - 26, 49, y - 13))
        {
            Toon.Body(c, ears, fur, Toon.Line, 0.2f, 0f);
        }
        using (var ear = Shapes.Poly(54, y - 13, 62, y - 26, 62, y - 9))
        {
            Toon.Body(c, ear, fur, Toon.Line, 0.2f, 0f);
        }
        using (var head = Shapes.Ellipse(51, y, 17, 15.5f))
        {
            Toon.Body(c, head, fur);
        }
        using (var belly = Shapes.Ellipse(53, y + 5, 9, 7))
        {
            Toon.Flat(c, belly, Lighten(fur, 0.35f), 0f);
        }
        Wing(c, 52, y, 1, up, wing);
        Toon.Eye(c, 55, y - 4, 4.6f, Rgb(0xFF4D4D), 0.7f, 0.2f);
        Toon.Eye(c, 65, y - 4, 4, Rgb(0xFF4D4D), 0.7f, 0.2f);
        using var fang = Shapes.Poly(59, y + 5, 61, y + 10, 63, y + 5);
        Toon.Flat(c, fang, SKColors.White, 1f);
        // One paint serves both feet, which hang from y + 15, just inside the head's lower edge at
        // y + 15.5, and so follow the bob.
        using var feet = Toon.Stroke(InkOf(fur), 2f);
        c.DrawLine(47, y + 15, 45, y + 20, feet);
        c.DrawLine(55, y + 15, 56, y + 20, feet);
    }

    /// <summary>
    /// Side is -1 or 1 and mirrors the x offsets, so one outline serves both wings. Up scales the
    /// beat, with positive values raising the tip.
    /// </summary>
    private static void Wing(SKCanvas c, float x, float y, int side, float up, SKColor color)
    {
        // With up at 1 the tip is 18 units above y; at -0.6 it is 10.8 below. The trailing points
        // use only 4 times up, so the rear edge moves far less than the tip.
        var tipY = y - (18 * up);
        using var wing = Shapes.Poly(x, y - 4, x + (side * 20), tipY - 6, x + (side * 36), tipY + 2, x + (side * 30), y + 6 - (up * 4),
            x + (side * 24), y + 2, x + (side * 18), y + 10 - (up * 4), x + (side * 10), y + 6, x, y + 8);
        Toon.Body(c, wing, color, Toon.Line, 0.25f, 0.15f);
        using var bone = Toon.Stroke(Lighten(color, 0.25f), 1.4f);
        c.DrawLine(x + (side * 4), y, x + (side * 30), tipY, bone);
    }

    public static void Skeleton(SKCanvas c, Gait g)
    {
        var lift = g.Lift * 2.5f;
        Toon.Shadow(c, 50, 90, 22, 6);
        // Legs: bones with knobbly feet.
        Toon.Limb(c, 45, 70 - lift, 42 - (g.Swing * 7), 86, Darken(Bone, 0.12f), 4.5f);
        // The legs lie outside the shifted canvas so the feet stay on the ground. Their tops
        // subtract lift themselves, which keeps them at the pelvis, drawn at 70 on the shifted
        // canvas.
        Toon.Limb(c, 55, 70 - lift, 58 + (g.Swing * 7), 86, Bone, 4.5f);
        using (var foot = Shapes.Ellipse(61 + (g.Swing * 7), 87, 6, 3))
        {
            Toon.Flat(c, foot, Bone, 1.8f);
        }
        c.Save();
        c.Translate(0, -lift);
        Toon.Limb(c, 40, 52, 33 + (g.Swing * 4), 66, Darken(Bone, 0.12f), 4f);
        Toon.Limb(c, 50, 46, 50, 70, Darken(Bone, 0.05f), 5.5f);
        using (var pelvis = Shapes.Ellipse(50, 70, 11, 5.5f))
        {
            Toon.Body(c, pelvis, Bone, Toon.Line, 0.25f, 0f);
        }
        // Each rib is 1.5 units shorter at both ends and 6.5 lower than the one before: 36 to 64
        // at y 47, 37.5 to 62.5 at 53.5, then 39 to 61 at 60. They are 4.5 high, so 2 units of
        // spine show between them.
        for (var i = 0; i < 3; i++)
        {
            using var rib = Shapes.Round(36 + (i * 1.5f), 47 + (i * 6.5f), 64 - (i * 1.5f), 51.5f + (i * 6.5f), 2.2f);
            Toon.Flat(c, rib, Bone, 2f);
        }
        // A rusty sword in the near hand.
        Toon.Limb(c, 64, 58, 86, 30 - (g.Swing * 3), Rgb(0xB88A6A), 4.5f);
        Toon.Limb(c, 60, 62, 68, 54, Rgb(0x4A3228), 3.5f);
        // The arm is drawn after the blade and the hilt so that its end covers them. Its hand and
        // the sword's tip share one Swing term and rise together.
        Toon.Limb(c, 58, 50, 63 - (g.Swing * 3), 59, Bone, 4f);
        using (var skull = Shapes.Blob(30, 28, 38, 8, 58, 5, 72, 16, 72, 32, 64, 42, 40, 42))
        {
            Toon.Body(c, skull, Bone);
        }
        using (var jaw = Shapes.Round(46, 36, 68, 46, 4))
        {
            Toon.Flat(c, jaw, Darken(Bone, 0.08f), 2f);
        }
        using (var teeth = Toon.Stroke(Darken(Bone, 0.45f), 1.2f))
        {
            c.DrawLine(52, 38, 52, 44, teeth);
            c.DrawLine(57, 38, 57, 44, teeth);
            c.DrawLine(62, 38, 62, 44, teeth);
        }
        // The same dark fill makes both sockets and the nose. The glowing eyes must follow, as
        // they sit inside the sockets and would be painted over.
        using (var socket = Toon.Fill(Rgb(0x2A1A30)))
        {
            c.DrawOval(53, 24, 6, 6.5f, socket);
            c.DrawOval(66, 24, 4.2f, 6, socket);
            c.DrawOval(62, 33, 1.8f, 2.2f, socket);
        }
        Toon.GlowEye(c, 54, 24, 2.2f, Rgb(0xFF7A30));
        Toon.GlowEye(c, 66.5f, 24, 1.8f, Rgb(0xFF7A30));
        c.Restore();
    }

    public static void Mushroom(SKCanvas c, Gait g)
    {
        var cap = Rgb(0xE5483E);
        var stem = Rgb(0xF4E3C6);
        var hop = g.Lift * 5f;
        // The shadow narrows as the mushroom leaves the ground: a Lift of 1 hops 5 units and takes
        // the width value from 22 to 19.
        Toon.Shadow(c, 50, 89, 22 - (hop * 0.6f), 6);
        c.Save();
        // The feet are inside the shift here, unlike those of the skeleton and golem, so the whole
        // figure leaves the ground.
        c.Translate(0, -hop);
        using (var foot = Shapes.Ellipse(42 - (g.Swing * 3), 85, 6, 3.5f))
        {
            Toon.Flat(c, foot, Darken(stem, 0.2f), 1.8f);
        }
        using (var foot = Shapes.Ellipse(58 + (g.Swing * 3), 85, 6, 3.5f))
        {
            Toon.Flat(c, foot, Darken(stem, 0.1f), 1.8f);
        }
        using (var body = Shapes.Blob(38, 52, 62, 52, 66, 70, 60, 84, 40, 84, 34, 70))
        {
            Toon.Body(c, body, stem);
        }
        Toon.Eye(c, 55, 64, 4.6f, Rgb(0x3A2A20), 0.6f, 0f);
        Toon.Eye(c, 64, 64, 3.8f, Rgb(0x3A2A20), 0.6f, 0f);
        using (var mouth = Toon.Fill(Rgb(0x6A2A2A)))
        {
            c.DrawOval(60, 73, 3, 2.2f, mouth);
        }
        // The cap squashes a little on each landing.
        var sq = g.Wave * 1.5f;
        // Only the crown and the two rim points take sq; the shoulders at 30 and the underside at
        // 58 hold still, so the cap bends instead of sliding. At Wave 1 the crown drops from 16 to
        // 17.5. It is drawn after the stem to cover its upper edge.
        using (var dome = Shapes.Blob(14, 52 + sq, 24, 30, 50, 16 + sq, 76, 30, 86, 52 + sq, 50, 58))
        {
            Toon.Body(c, dome, cap);
        }
        using (var spot = Toon.Fill(SKColors.White))
        {
            c.DrawOval(36, 34, 6, 4.5f, spot);
            c.DrawOval(56, 26, 5, 4, spot);
            c.DrawOval(70, 40, 4.5f, 3.5f, spot);
            c.DrawOval(26, 47, 3.5f, 2.5f, spot);
            c.DrawOval(50, 46, 3.5f, 2.5f, spot);
        }
        c.Restore();
    }

    public static void Golem(SKCanvas c, Gait g)
    {
        var stone = Rgb(0x9A958C);
        var moss = Rgb(0x6BB04A);
        var lift = g.Lift * 2f;
        Toon.Shadow(c, 50, 90, 28, 6.5f, 0.42f);
        // Drawn before the shift so the feet stay planted. The body reaches down to 80 and the
        // legs begin at 74, which hides the joint while it rises by 2 units at a Lift of 1.
        using (var leg = Shapes.Round(34 - (g.Swing * 5), 74, 46 - (g.Swing * 5), 88, 4))
        {
            Toon.Body(c, leg, Darken(stone, 0.15f), Toon.Line, 0.25f, 0f);
        }
        using (var leg = Shapes.Round(54 + (g.Swing * 5), 74, 66 + (g.Swing * 5), 88, 4))
        {
            Toon.Body(c, leg, stone, Toon.Line, 0.25f, 0f);
        }
        c.Save();
        c.Translate(0, -lift);
        using (var fist = Shapes.Blob(16, 56, 26, 52, 30, 62, 26, 72, 16, 70))
        {
            Toon.Body(c, fist, Darken(stone, 0.12f), Toon.Line, 0.25f, 0.1f);
        }
        using (var body = Shapes.Blob(30, 36, 50, 22, 72, 32, 78, 56, 70, 76, 48, 80, 28, 72, 24, 54))
        {
            Toon.Body(c, body, stone);
        }
        using (var mossCap = Shapes.Blob(34, 30, 50, 20, 70, 28, 66, 34, 56, 30, 46, 34, 38, 34))
        {
            Toon.Flat(c, mossCap, moss, 1.6f);
        }
        using (var crack = Toon.Stroke(Darken(stone, 0.45f), 1.6f))
        {
            c.DrawLine(40, 60, 46, 66, crack);
            c.DrawLine(46, 66, 44, 73, crack);
            c.DrawLine(64, 40, 68, 46, crack);
        }
        Toon.GlowEye(c, 56, 42, 3, Rgb(0xFFB030));
        Toon.GlowEye(c, 67, 42, 2.6f, Rgb(0xFFB030));
        // Every point takes the same Swing term, so the fist moves without changing shape, up 3
        // units at Swing 1. A point added without the term would distort it. The far fist follows
        // the body only.
        using (var fist = Shapes.Blob(70, 54 - (g.Swing * 3), 84, 52 - (g.Swing * 3), 88, 64 - (g.Swing * 3), 82, 74 - (g.Swing * 3), 70, 70 - (g.Swing * 3)))
        {
            Toon.Body(c, fist, stone, Toon.Line, 0.25f, 0.2f);
        }
        c.Restore();
    }

    public static void Ghost(SKCanvas c, Gait g)
    {
        var sheet = Rgb(0xCDEFFF);
        var y = 44 + (g.Wave * 4);
        // Wave lowers the ghost and widens its shadow together: at Wave 1 it hangs 4 units lower
        // and the width value grows from 15 to 17.
        Toon.Shadow(c, 50, 89, 15 + (g.Wave * 2), 4.5f, 0.25f);
        Toon.Glow(c, 50, y + 6, 40, Rgb(0x9FE4FF), 0.35f);
        // A wavy hem that ripples from frame to frame.
        var r = g.Frame % 2 == 0 ? 3f : -3f;
        // The hem points take r with alternating signs. Below y they lie at 29, 17, 33, 19 and 35
        // on even frames, and at 23, 23, 27, 25 and 29 on odd ones, so deep folds turn shallow and
        // back.
        using (var body = Shapes.Blob(30, y + 4, 34, y - 16, 50, y - 26, 68, y - 16, 72, y + 6, 70, y + 26 + r, 62, y + 20 - r,
            54, y + 30 + r, 46, y + 22 - r, 38, y + 32 + r, 28, y + 24))
        {
            Toon.Body(c, body, sheet, Toon.Line, 0.22f, 0.45f);
        }
        using (var arm = Shapes.Ellipse(73, y + 6, 6, 4))
        {
            Toon.Body(c, arm, sheet, Toon.Line * 0.8f, 0.2f, 0f);
        }
        using (var eye = Toon.Fill(Rgb(0x1E2A48)))
        {
            c.DrawOval(55, y - 6, 3.5f, 5, eye);
            c.DrawOval(65, y - 6, 3, 4.5f, eye);
            // The mouth, drawn with the paint of the eyes; it gets no glint below.
            c.DrawOval(61, y + 5, 3, 3.5f, eye);
        }
        using var glint = Toon.Fill(SKColors.White);
        c.DrawCircle(54, y - 8, 1.2f, glint);
        c.DrawCircle(64, y - 8, 1f, glint);
    }
}
