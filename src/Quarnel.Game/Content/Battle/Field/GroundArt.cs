/*
 * Registers one tile and two props for each theme, with painters that run only when a picture is
 * needed. Tile seeds a generator from the theme and picks a theme painter, which clears the canvas
 * and then layers broad patches, small marks and details. Positions run from 0 to 100 across the
 * tile. Scattered marks go through Wrapped to cross the edges, while Flagstones keeps its marks
 * inside a grid that already meets itself. The generator is passed on by ref, so the order of the
 * calls decides where the marks land.
 */
using Quarnel.Engine.Content;
using Quarnel.Game.Content.Battle.Painting;
using SkiaSharp;
using static Quarnel.Game.Content.Battle.Painting.Tone;

namespace Quarnel.Game.Content.Battle.Field;

/// <summary>
/// The ground of the six chapter themes (meadow, dusk wood, bone desert, swamp, snowfield, abyss stone): a tile
/// that repeats without a seam (every mark near an edge is drawn again across it) and two props each.
/// Chapters take the themes in turn.
/// </summary>
internal static class GroundArt
{
    public const int ThemeCount = 6;
    /// <summary>
    /// Spread over the 12 units given in Register, this is 64 pixels per unit, or 7.68 per step of
    /// the drawing box, so a blade of width 0.28 is about two pixels wide.
    /// </summary>
    public const int TilePixels = 768;

    public static void Register(ContentRegistry content)
    {
        for (var theme = 1; theme <= ThemeCount; theme++)
        {
            // The painters run after the loop, and a for loop has one variable for all its rounds.
            // Capturing theme itself would leave every painter with 7, which Tile draws as
            // flagstones.
            var t = theme;
            Sheet.One(content, BattleSprites.Ground(t, 0), BattleKinds.GroundTile, TilePixels, c => Tile(c, t), 12f);
            Sheet.One(content, BattleSprites.Ground(t, 1), BattleKinds.Ground, 192, c => GroundProps.Large(c, t), 1.3f);
            Sheet.One(content, BattleSprites.Ground(t, 2), BattleKinds.Ground, 144, c => GroundProps.Small(c, t), 0.9f);
        }
    }

    /// <summary>The theme a chapter's ground uses, 1 to <see cref="ThemeCount"/>.</summary>
    public static int ThemeOf(int chapter) => (((Math.Max(chapter, 1) - 1) % ThemeCount) + ThemeCount) % ThemeCount + 1;

    private static void Tile(SKCanvas c, int theme)
    {
        // The seed depends on the theme alone (7919 for theme 1, 15838 for theme 2), so themes get
        // different layouts. Adding or removing one random draw shifts the marks that follow it.
        var rnd = new Scatter((uint)(theme * 7919));
        switch (theme)
        {
            case 1:
                Grass(c, ref rnd, Rgb(0x6FB04E), Rgb(0x5E9C42), Rgb(0x86C45C), [Rgb(0xFFF3A0), Rgb(0xFFFFFF), Rgb(0xFF9AC0)]);
                break;
            case 2:
                Grass(c, ref rnd, Rgb(0x3F7A5C), Rgb(0x336A4E), Rgb(0x4E8E6C), [Rgb(0xC8A0FF), Rgb(0x8AE0C8)]);
                // Must follow Grass, which clears the canvas; the leaves continue its random
                // sequence.
                Leaves(c, ref rnd, [Rgb(0xC86A3A), Rgb(0xE0A040), Rgb(0x9A4A3A)]);
                break;
            case 3:
                Sand(c, ref rnd);
                break;
            case 4:
                Swamp(c, ref rnd);
                break;
            case 5:
                Snow(c, ref rnd);
                break;
            // Takes theme 6, the last that Register and ThemeOf give.
            default:
                Flagstones(c, ref rnd);
                break;
        }
    }

    // Marks near an edge are drawn again one tile over, so the tile repeats without a seam.
    private static void Wrapped(SKCanvas c, float x, float y, float reach, Action<SKCanvas, float, float> mark)
    {
        // Tries the mark in its own tile and the eight around it. At x = 99, y = 50 with reach 3
        // it is drawn at 99 and at -1, while 199 is skipped; near a corner it is drawn four times.
        for (var dx = -1; dx <= 1; dx++)
        {
            for (var dy = -1; dy <= 1; dy++)
            {
                var px = x + (dx * Sheet.Box);
                var py = y + (dy * Sheet.Box);
                // Keeps a copy only if its square of half-width reach touches the tile. Too small
                // a reach drops a visible piece and leaves a seam; too large a one only costs
                // extra draws.
                if (px + reach >= 0 && px - reach <= Sheet.Box && py + reach >= 0 && py - reach <= Sheet.Box)
                {
                    mark(c, px, py);
                }
            }
        }
    }

    private static void Patches(SKCanvas c, ref Scatter rnd, SKColor color, int count, float min, float max, float blur)
    {
        using var p = Toon.Fill(color);
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        for (var i = 0; i < count; i++)
        {
            // Random values are drawn before the callback, here and in the other painters: C# does
            // not let a lambda use a ref parameter, and values drawn inside would differ between
            // the copies, so they would no longer match across the edge.
            var x = rnd.Range(0, 100);
            var y = rnd.Range(0, 100);
            var rx = rnd.Range(min, max);
            var ry = rx * rnd.Range(0.5f, 0.9f);
            // A Gaussian blur fades out at about three sigma, so a patch of 16 with blur 4 needs a
            // reach of 28. The height is at most 0.9 of rx, so rx covers both directions.
            Wrapped(c, x, y, rx + (blur * 3), (cv, px, py) => cv.DrawOval(px, py, rx, ry, p));
        }
    }

    private static void Grass(SKCanvas c, ref Scatter rnd, SKColor baseColor, SKColor dark, SKColor light, SKColor[] flowers)
    {
        c.Clear(baseColor);
        Patches(c, ref rnd, dark, 9, 8, 16, 4);
        Patches(c, ref rnd, light, 7, 6, 12, 3.5f);
        using var blade = Toon.Stroke(Darken(baseColor, 0.25f), 0.28f);
        using var bladeLight = Toon.Stroke(Lighten(baseColor, 0.3f), 0.25f);
        for (var i = 0; i < 160; i++)
        {
            var x = rnd.Range(0, 100);
            var y = rnd.Range(0, 100);
            // Every third tuft is light: 54 of the 160, starting with the first.
            var pen = i % 3 == 0 ? bladeLight : blade;
            Wrapped(c, x, y, 3, (cv, px, py) =>
            {
                cv.DrawLine(px, py, px - 0.45f, py - 1.2f, pen);
                cv.DrawLine(px + 0.4f, py, px + 0.65f, py - 1.4f, pen);
                cv.DrawLine(px + 0.8f, py, px + 1.45f, py - 1f, pen);
            });
        }
        for (var i = 0; i < 28; i++)
        {
            var x = rnd.Range(0, 100);
            var y = rnd.Range(0, 100);
            // Takes the colours in turn, so three colours over 28 flowers give 10, 9 and 9. An
            // empty array would fail with a division by zero.
            var color = flowers[i % flowers.Length];
            Wrapped(c, x, y, 2, (cv, px, py) =>
            {
                using var petal = Toon.Fill(color);
                for (var k = 0; k < 5; k++)
                {
                    // Five petals, 72 degrees apart. They end 0.68 from the centre, well within
                    // the reach of 2, and the heart drawn last covers the gap between them.
                    var a = k * MathF.Tau / 5;
                    cv.DrawCircle(px + (MathF.Cos(a) * 0.38f), py + (MathF.Sin(a) * 0.38f), 0.3f, petal);
                }
                using var heart = Toon.Fill(Rgb(0xFFC93A));
                cv.DrawCircle(px, py, 0.22f, heart);
            });
        }
    }

    private static void Leaves(SKCanvas c, ref Scatter rnd, SKColor[] colors)
    {
        for (var i = 0; i < 60; i++)
        {
            var x = rnd.Range(0, 100);
            var y = rnd.Range(0, 100);
            // Half a turn is enough, since an oval looks the same after 180 degrees.
            var turn = rnd.Range(0, 180);
            var color = colors[i % colors.Length];
            Wrapped(c, x, y, 2, (cv, px, py) =>
            {
                // Save and Restore keep the rotation to this one leaf; otherwise the turns would
                // add up and move the marks drawn later.
                cv.Save();
                cv.RotateDegrees(turn, px, py);
                using var leaf = Toon.Fill(color);
                cv.DrawOval(px, py, 0.75f, 0.35f, leaf);
                cv.Restore();
            });
        }
    }

    private static void Sand(SKCanvas c, ref Scatter rnd)
    {
        var sand = Rgb(0xE2C488);
        c.Clear(sand);
        Patches(c, ref rnd, Rgb(0xD4B070), 10, 10, 18, 5);
        Patches(c, ref rnd, Rgb(0xF0D8A0), 8, 6, 12, 4);
        using var ripple = Toon.Stroke(Rgb(0xC8A060).WithAlpha(170), 0.32f);
        for (var i = 0; i < 50; i++)
        {
            var x = rnd.Range(0, 100);
            var y = rnd.Range(0, 100);
            var w = rnd.Range(2, 5);
            // Skia measures angles clockwise from the right, so 200 plus a sweep of 140 is centred
            // on 270, the top: only the upper crest of a flat oval is drawn.
            Wrapped(c, x, y, w + 1, (cv, px, py) => cv.DrawArc(new SKRect(px - w, py - 0.9f, px + w, py + 0.9f), 200, 140, false, ripple));
        }
        Pebbles(c, ref rnd, Rgb(0xB08A5A), 50);
    }

    private static void Swamp(SKCanvas c, ref Scatter rnd)
    {
        var mud = Rgb(0x6E7A40);
        c.Clear(mud);
        Patches(c, ref rnd, Rgb(0x5E6A34), 10, 8, 16, 4);
        Patches(c, ref rnd, Rgb(0x809048), 6, 6, 10, 3);
        for (var i = 0; i < 6; i++)
        {
            var x = rnd.Range(0, 100);
            var y = rnd.Range(0, 100);
            var r = rnd.Range(2.5f, 5);
            // The extra 2 covers the rim, whose stroke reaches 0.4 beyond the water.
            Wrapped(c, x, y, r + 2, (cv, px, py) =>
            {
                using var water = Toon.Fill(Rgb(0x3E6A6A));
                cv.DrawOval(px, py, r, r * 0.55f, water);
                using var rim = Toon.Stroke(Rgb(0x4E5A2A), 0.8f);
                cv.DrawOval(px, py, r, r * 0.55f, rim);
                using var glint = Toon.Fill(Rgb(0xA8D8C8).WithAlpha(170));
                cv.DrawOval(px - (r * 0.3f), py - (r * 0.15f), r * 0.35f, r * 0.1f, glint);
            });
        }
        // The reeds come after the pools, so those that fall on water stand in front of it.
        using var reed = Toon.Stroke(Rgb(0x4A5A24), 0.3f);
        for (var i = 0; i < 110; i++)
        {
            var x = rnd.Range(0, 100);
            var y = rnd.Range(0, 100);
            Wrapped(c, x, y, 3, (cv, px, py) =>
            {
                cv.DrawLine(px, py, px - 0.35f, py - 1.3f, reed);
                cv.DrawLine(px + 0.45f, py, px + 0.8f, py - 1.1f, reed);
            });
        }
    }

    private static void Snow(SKCanvas c, ref Scatter rnd)
    {
        c.Clear(Rgb(0xE6EEF8));
        Patches(c, ref rnd, Rgb(0xCCDAEE), 10, 9, 16, 5);
        Patches(c, ref rnd, Rgb(0xFAFCFF), 8, 6, 12, 4);
        for (var i = 0; i < 5; i++)
        {
            var x = rnd.Range(0, 100);
            var y = rnd.Range(0, 100);
            var r = rnd.Range(2.5f, 5);
            // The shine lies within the ice, so r plus a margin is reach enough.
            Wrapped(c, x, y, r + 2, (cv, px, py) =>
            {
                using var ice = Toon.Fill(Rgb(0xA8D8F0));
                cv.DrawOval(px, py, r, r * 0.5f, ice);
                using var shine = Toon.Stroke(SKColors.White, 0.4f);
                cv.DrawLine(px - (r * 0.5f), py - (r * 0.1f), px - (r * 0.1f), py - (r * 0.3f), shine);
            });
        }
        Pebbles(c, ref rnd, Rgb(0x8A96AA), 30);
    }

    private static void Flagstones(SKCanvas c, ref Scatter rnd)
    {
        var stone = Rgb(0x4E4462);
        // This dark colour stays visible as the joints. Each slab is inset by 0.6, so neighbours
        // are 1.2 apart, and the same gap forms between repeated tiles; that is why no slab needs
        // Wrapped.
        c.Clear(Rgb(0x2E2640));
        // Ten by ten slabs, each a little different, with a rune glowing here and there.
        for (var row = 0; row < 10; row++)
        {
            for (var col = 0; col < 10; col++)
            {
                var shadeBy = rnd.Range(-0.12f, 0.12f);
                // Darken and Lighten take a positive amount, so the sign picks the function: -0.1
                // darkens by 0.1, and 0.1 lightens by 0.1.
                var color = shadeBy < 0 ? Darken(stone, -shadeBy) : Lighten(stone, shadeBy);
                var x = col * 10f;
                var y = row * 10f;
                using var slab = Shapes.Round(x + 0.6f, y + 0.6f, x + 9.4f, y + 9.4f, 1.2f);
                using var p = Toon.Fill(color);
                c.DrawPath(slab, p);
                using var lit = Toon.Stroke(Lighten(color, 0.2f), 0.4f);
                c.DrawLine(x + 1.2f, y + 1, x + 8.8f, y + 1, lit);
                // Both chances are drawn for every slab, whatever the first gives, so a slab can
                // have a crack and a rune. Their lines stay inside the slab and never cross the
                // tile's edge.
                if (rnd.Next() < 0.12f)
                {
                    using var crack = Toon.Stroke(Darken(color, 0.5f), 0.35f);
                    c.DrawLine(x + 2, y + 3, x + 5, y + 6, crack);
                    c.DrawLine(x + 5, y + 6, x + 4, y + 8.5f, crack);
                }
                if (rnd.Next() < 0.05f)
                {
                    Toon.Glow(c, x + 5, y + 5, 4, Rgb(0xB06AFF), 0.6f);
                    using var rune = Toon.Stroke(Rgb(0xD8B0FF), 0.5f);
                    c.DrawCircle(x + 5, y + 5, 2, rune);
                    c.DrawLine(x + 5, y + 3, x + 5, y + 7, rune);
                }
            }
        }
    }

    private static void Pebbles(SKCanvas c, ref Scatter rnd, SKColor color, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var x = rnd.Range(0, 100);
            var y = rnd.Range(0, 100);
            var r = rnd.Range(0.3f, 0.7f);
            Wrapped(c, x, y, r + 1, (cv, px, py) =>
            {
                using var stone = Toon.Fill(color);
                cv.DrawOval(px, py, r, r * 0.7f, stone);
                using var lit = Toon.Fill(Lighten(color, 0.35f));
                // The highlight sits up and to the left, and reaches 0.7 of r at most, so it stays
                // on the stone.
                cv.DrawOval(px - (r * 0.25f), py - (r * 0.25f), r * 0.45f, r * 0.3f, lit);
            });
        }
    }
}
