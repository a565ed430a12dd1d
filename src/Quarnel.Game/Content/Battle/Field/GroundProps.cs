/*
 * Paints ground decoration straight onto a Skia canvas, in coordinates laid out for a box about
 * 100 units wide with y growing downward. Large and Small are the entry points: each picks a
 * private painter from the theme number, and the painter builds paths with Shapes and hands them
 * to Toon for fill, shading and outline. No state is kept between calls. Within a painter,
 * statement order is depth order, so later parts cover earlier ones. Paths and paints wrap native
 * memory, which is why each is held by a using until it has been drawn.
 */
using Quarnel.Game.Content.Battle.Painting;
using SkiaSharp;
using static Quarnel.Game.Content.Battle.Painting.Tone;

namespace Quarnel.Game.Content.Battle.Field;

/// <summary>The props scattered on each theme's ground: a larger one (bush, stump, cactus...) and a smaller one.</summary>
internal static class GroundProps
{
    /// <summary>
    /// The shadow is drawn before a prop is chosen, so each large prop has to stand near y 84 to
    /// look grounded. Theme 0, negative numbers and anything above 5 get the pillar instead of
    /// failing.
    /// </summary>
    public static void Large(SKCanvas c, int theme)
    {
        Toon.Shadow(c, 50, 84, 36, 9, 0.35f);
        switch (theme)
        {
            case 1:
                Bush(c, Rgb(0x4E9A3A), Rgb(0xE8343A));
                break;
            case 2:
                Stump(c);
                break;
            case 3:
                Cactus(c);
                break;
            case 4:
                Reeds(c);
                break;
            case 5:
                SnowRock(c);
                break;
            default:
                Pillar(c);
                break;
        }
    }

    /// <summary>
    /// Unlike Large, the cases set their own shadows, since the props' feet lie at different
    /// heights; the bones and the lily get none. Numbers outside 1 to 5 get violet crystals.
    /// </summary>
    public static void Small(SKCanvas c, int theme)
    {
        switch (theme)
        {
            case 1:
                Toon.Shadow(c, 50, 74, 30, 8, 0.3f);
                Rock(c, Rgb(0x9A96A0));
                break;
            case 2:
                Toon.Shadow(c, 50, 80, 28, 7, 0.3f);
                Shrooms(c);
                break;
            case 3:
                Bones(c);
                break;
            case 4:
                Lily(c);
                break;
            case 5:
                Toon.Shadow(c, 50, 80, 26, 7, 0.3f);
                Crystals(c, Rgb(0x9FE6FF));
                break;
            default:
                Toon.Shadow(c, 50, 80, 26, 7, 0.3f);
                Crystals(c, Rgb(0xB06AFF));
                break;
        }
    }

    private static void Bush(SKCanvas c, SKColor leaf, SKColor berry)
    {
        using (var back = Shapes.Blob(14, 74, 16, 50, 34, 34, 56, 30, 78, 40, 88, 62, 84, 80, 50, 84))
        {
            Toon.Body(c, back, leaf, 3f);
        }
        using (var front = Shapes.Blob(28, 78, 32, 60, 50, 52, 70, 58, 74, 78, 50, 84))
        {
            Toon.Body(c, front, Lighten(leaf, 0.12f), 2.4f, 0.2f, 0.25f);
        }
        using var p = Toon.Fill(berry);
        foreach (var (x, y) in new[] { (40f, 46f), (62f, 42f), (72f, 62f), (34f, 64f), (54f, 66f) })
        {
            c.DrawCircle(x, y, 3, p);
            // The last two numbers are the spot's radii, 1 across and 0.6 down; its opacity stays
            // at the default 0.8.
            Toon.Shine(c, x - 1, y - 1, 1, 0.6f);
        }
    }

    private static void Stump(SKCanvas c)
    {
        var bark = Rgb(0x7A5034);
        using (var body = Shapes.Blob(24, 80, 26, 44, 50, 38, 74, 44, 76, 80, 50, 86))
        {
            Toon.Body(c, body, bark, 3f);
        }
        using (var top = Shapes.Ellipse(50, 42, 25, 9))
        {
            Toon.Body(c, top, Rgb(0xD8A870), 2.4f, 0.15f, 0.2f);
        }
        using (var ring = Toon.Stroke(Rgb(0xA8784A), 1f))
        {
            c.DrawOval(50, 42, 14, 5, ring);
            c.DrawOval(50, 42, 6, 2, ring);
        }
        using (var cap = Shapes.Blob(62, 66, 70, 58, 80, 64, 72, 68))
        {
            Toon.Body(c, cap, Rgb(0xC8A0FF), 1.8f, 0.2f, 0.3f);
        }
    }

    private static void Cactus(SKCanvas c)
    {
        var green = Rgb(0x4EA45A);
        // The 18-unit stroke covers x 41 to 59, so the arms, which start at x 44 and 56, are
        // rooted inside the trunk and leave no gap.
        Toon.Limb(c, 50, 84, 50, 24, green, 18f, 3f);
        using (var arm = Shapes.Curve(44, 60, 28, 60, 26, 42))
        {
            Toon.Limb(c, arm, green, 10f, 3f);
        }
        using (var arm = Shapes.Curve(56, 52, 72, 52, 74, 34))
        {
            Toon.Limb(c, arm, green, 10f, 3f);
        }
        using (var flower = Shapes.Star(50, 18, 6, 3, 5))
        {
            Toon.Flat(c, flower, Rgb(0xFF6A9A), 1.6f);
        }
        using var spine = Toon.Stroke(Rgb(0xF4EAD0), 0.8f);
        foreach (var (x, y) in new[] { (46f, 40f), (54f, 50f), (46f, 64f), (54f, 74f), (28f, 48f), (74f, 40f) })
        {
            c.DrawLine(x, y, x - 2, y - 2, spine);
        }
    }

    private static void Reeds(SKCanvas c)
    {
        var stalk = Rgb(0x5A7A2E);
        // Each foot stays at y 84 while the lean grows with height: 40 percent of it at y 56, all
        // of it at the tip. The first stalk runs from (34, 84) through (31.6, 56) to (28, 22).
        foreach (var (x, top, lean) in new[] { (34f, 22f, -6f), (46f, 14f, -2f), (58f, 18f, 3f), (68f, 28f, 8f) })
        {
            using var line = Shapes.Curve(x, 84, x + (lean * 0.4f), 56, x + lean, top);
            Toon.Limb(c, line, stalk, 3f, 2f);
            using var tail = Shapes.Round(x + lean - 3, top - 2, x + lean + 3, top + 14, 3);
            Toon.Body(c, tail, Rgb(0x8A5A34), 2f, 0.2f, 0.2f);
        }
        using var leaf = Shapes.Blob(30, 84, 20, 60, 38, 76, 50, 84);
        Toon.Body(c, leaf, Lighten(stalk, 0.15f), 2f, 0.2f, 0f);
    }

    private static void SnowRock(SKCanvas c)
    {
        using (var rock = Shapes.Blob(16, 80, 22, 50, 44, 34, 70, 38, 86, 60, 84, 82, 50, 86))
        {
            Toon.Body(c, rock, Rgb(0x7A8498), 3f);
        }
        using var snow = Shapes.Blob(22, 52, 40, 34, 70, 36, 84, 56, 70, 52, 56, 56, 40, 52, 28, 58);
        Toon.Body(c, snow, Rgb(0xF4F8FF), 2.4f, 0.12f, 0.3f);
    }

    private static void Pillar(SKCanvas c)
    {
        var stone = Rgb(0x6A5E82);
        using (var fallen = Shapes.Round(52, 68, 92, 82, 6))
        {
            Toon.Body(c, fallen, Darken(stone, 0.1f), 2.6f);
        }
        using (var column = Shapes.Round(22, 26, 48, 84, 4))
        {
            Toon.Body(c, column, stone, 3f);
        }
        using (var top = Shapes.Poly(18, 26, 52, 26, 48, 18, 40, 24, 32, 16, 22, 22))
        {
            Toon.Body(c, top, Lighten(stone, 0.1f), 2.4f);
        }
        // The glow goes down before the rune so the strokes stay sharp on top. Both strokes have
        // their middle at (35, 54), the glow's centre, so the three must move together.
        Toon.Glow(c, 35, 54, 10, Rgb(0xB06AFF));
        using var rune = Toon.Stroke(Rgb(0xE0C0FF), 1.6f);
        c.DrawLine(35, 48, 35, 60, rune);
        c.DrawLine(31, 52, 39, 56, rune);
    }

    private static void Rock(SKCanvas c, SKColor color)
    {
        using (var rock = Shapes.Blob(18, 70, 24, 48, 46, 38, 72, 44, 84, 66, 52, 76))
        {
            Toon.Body(c, rock, color, 3f);
        }
        using var tuft = Toon.Stroke(Rgb(0x4E9A3A), 2.2f);
        c.DrawLine(24, 72, 20, 62, tuft);
        c.DrawLine(28, 72, 28, 60, tuft);
        c.DrawLine(78, 70, 84, 60, tuft);
    }

    private static void Shrooms(SKCanvas c)
    {
        // Each tuple is a mushroom's foot and its scale s; offsets are multiplied by s, so the
        // shape grows up from the foot. With s = 1 at (38, 76) the stem spans y 60 to 76 and the
        // cap peaks at y 46. Outline widths are not scaled.
        foreach (var (x, y, s) in new[] { (38f, 76f, 1f), (60f, 78f, 0.8f), (50f, 62f, 0.65f) })
        {
            Toon.Glow(c, x, y - (20 * s), 18 * s, Rgb(0x8AE0FF), 0.6f);
            using var stem = Shapes.Round(x - (4 * s), y - (16 * s), x + (4 * s), y, 3 * s);
            Toon.Body(c, stem, Rgb(0xEEE4D0), 2f, 0.2f, 0f);
            using var cap = Shapes.Blob(x - (14 * s), y - (14 * s), x, y - (30 * s), x + (14 * s), y - (14 * s), x, y - (12 * s));
            Toon.Body(c, cap, Rgb(0x5AC8E8), 2.2f, 0.2f, 0.3f);
        }
    }

    private static void Bones(SKCanvas c)
    {
        var bone = Rgb(0xF0E8D4);
        Toon.Limb(c, 22, 74, 62, 62, bone, 5f, 2.4f);
        // Two knobs sit at each end of the bone. The skull partly covers the right-hand pair, so
        // it has to be drawn after this loop.
        foreach (var (x, y) in new[] { (20f, 72f), (23f, 78f), (62f, 58f), (65f, 64f) })
        {
            using var knob = Shapes.Circle(x, y, 4);
            Toon.Body(c, knob, bone, 2f, 0.15f, 0f);
        }
        using (var skull = Shapes.Blob(58, 76, 60, 60, 74, 54, 88, 62, 86, 78, 72, 82))
        {
            Toon.Body(c, skull, bone, 2.4f);
        }
        using var socket = Toon.Fill(Rgb(0x3A2A20));
        c.DrawOval(70, 66, 3.5f, 4, socket);
        c.DrawOval(80, 66, 3, 3.6f, socket);
    }

    private static void Lily(SKCanvas c)
    {
        using (var water = Toon.Fill(Rgb(0x3E6A6A)))
        {
            c.DrawOval(50, 64, 40, 20, water);
        }
        using (var pad = Shapes.Ellipse(44, 62, 18, 10))
        {
            // The wedge starts at the pad's centre and ends at x 62, the pad's rightmost point (44
            // + 18), so the cut opens through the rim.
            using var notch = Shapes.Poly(44, 62, 62, 56, 62, 66);
            using var leaf = pad.Op(notch, SKPathOp.Difference);
            // Op returns null when Skia can't work out the difference; the pad is then left out,
            // and the flower is still drawn.
            if (leaf != null)
            {
                Toon.Body(c, leaf, Rgb(0x5AAE4A), 2f, 0.2f, 0.2f);
            }
        }
        using var flower = Shapes.Star(66, 58, 8, 4, 6);
        Toon.Body(c, flower, Rgb(0xFFB0D0), 1.8f, 0.2f, 0.3f);
    }

    private static void Crystals(SKCanvas c, SKColor color)
    {
        // Height h sets the proportions: with h = 56 the shoulders are at 80 - 42 = 38, the tip is
        // at 24, and the glow is centred at y 52 with radius 39.2.
        foreach (var (x, h, lean) in new[] { (40f, 40f, -12f), (52f, 56f, 0f), (64f, 34f, 14f) })
        {
            Toon.Glow(c, x, 80 - (h * 0.5f), h * 0.7f, color, 0.4f);
            // The turn is about the shard's own foot at (x, 80), so the base stays put while the
            // tip swings. Without Save and Restore each lean would carry over to the next shard.
            c.Save();
            c.RotateDegrees(lean, x, 80);
            using var shard = Shapes.Poly(x - 6, 80, x - 6, 80 - (h * 0.75f), x, 80 - h, x + 6, 80 - (h * 0.75f), x + 6, 80);
            Toon.Body(c, shard, color, 2.4f, 0.3f, 0.5f);
            c.Restore();
        }
    }
}
