/*
 * Paints the chapter landscapes in code and registers one sprite per chapter number. Define picks
 * a theme for each chapter and registers a callback that scales the canvas from the 640 by 400
 * layout grid to the sprite and calls Draw. Draw stacks the layers from back to front: sky, sun,
 * two ridges, the theme's own feature, ground, rain for stormy chapters and a dark vignette. One
 * Random, seeded with the chapter number, passes through ridges, feature and rain in that order,
 * so a picture repeats exactly, and an extra draw in one layer changes the random layers after it.
 */
using System.Globalization;
using Quarnel.Engine.Content;
using SkiaSharp;
using static Quarnel.Game.Content.Interface.ArtPaint;

namespace Quarnel.Game.Content.Interface;

/// <summary>
/// The chapter pictures of the battle tab and the chapter browser: a landscape per chapter theme (twelve themes,
/// the second round of chapters under a stormier sky).
/// </summary>
public static class ChapterArt
{
    public const int Width = 700;
    public const int Height = 500;
    /// <summary>
    /// Two rounds of the twelve themes. A higher count would start a third round, which Define
    /// would also make stormy.
    /// </summary>
    public const int Chapters = 24;

    // The drawings are laid out on this grid and scaled to the sprite.
    private const int W = 640;
    private const int H = 400;

    /// <summary>
    /// Feature paints the theme's own scenery in grid units, using the Random that Draw has already
    /// used for the ridges.
    /// </summary>
    private sealed record Theme(SKColor SkyTop, SKColor SkyBottom, SKColor Hills, SKColor Ground, Action<SKCanvas, Random> Feature);

    /// <summary>
    /// The order is the chapter order: the first row serves chapters 1 and 13, the last one 12 and
    /// 24.
    /// </summary>
    private static readonly Theme[] Themes =
    [
        new(new(120, 200, 255), new(210, 240, 255), new(110, 190, 110), new(70, 150, 70), Meadow),
        new(new(70, 50, 130), new(230, 130, 150), new(60, 50, 100), new(36, 40, 70), Woods),
        new(new(90, 110, 100), new(170, 180, 150), new(80, 90, 70), new(60, 70, 50), Bones),
        new(new(60, 40, 90), new(150, 110, 170), new(70, 60, 100), new(50, 40, 70), Mushrooms),
        new(new(150, 170, 200), new(230, 220, 200), new(170, 150, 120), new(130, 110, 90), Quarry),
        new(new(20, 30, 70), new(60, 80, 130), new(30, 50, 70), new(20, 40, 50), Lanterns),
        new(new(120, 30, 20), new(250, 150, 70), new(150, 60, 30), new(100, 40, 20), Embers),
        new(new(90, 100, 130), new(200, 190, 180), new(90, 90, 100), new(70, 70, 80), Keep),
        new(new(100, 150, 200), new(220, 230, 240), new(120, 130, 150), new(90, 100, 110), Cliffs),
        new(new(60, 50, 80), new(220, 170, 110), new(100, 80, 90), new(70, 60, 70), Gate),
        new(new(40, 20, 60), new(120, 70, 150), new(70, 40, 90), new(50, 30, 60), Library),
        new(new(10, 10, 30), new(80, 30, 100), new(30, 20, 50), new(20, 10, 30), Rift),
    ];

    public static string NameOf(int chapter) => "chapter_" + chapter.ToString(CultureInfo.InvariantCulture);

    public static void Define(ContentRegistry content)
    {
        for (var chapter = 1; chapter <= Chapters; chapter++)
        {
            // Chapter 13 gives index 12 % 12 = 0, the meadow again, and is stormy because 13 is
            // above 12.
            var theme = Themes[(chapter - 1) % Themes.Length];
            var stormy = chapter > Themes.Length;
            // The loop variable is shared by the callbacks, so one that ran after the loop would
            // read 25 from it. This copy belongs to a single turn of the loop.
            var seed = chapter;
            content.Define(NameOf(chapter), FrameArt.Kind, Width, Height, (c, _) =>
            {
                // The cast keeps the fractions: 700 / 640 is 1.09375 and 500 / 400 is 1.25, where
                // integer division would give 1 for both. The axes stretch by different amounts,
                // so a circle on the grid comes out slightly taller than wide.
                c.Scale(Width / (float)W, Height / (float)H);
                Draw(c, theme, stormy, seed);
            });
        }
    }

    private static void Draw(SKCanvas c, Theme theme, bool stormy, int seed)
    {
        // Created anew on each call, so redrawing gives the same picture. Chapters that share a
        // theme have different seeds and so different ridges.
        var random = new Random(seed);
        var top = stormy ? Darken(theme.SkyTop, 0.35f) : theme.SkyTop;
        var bottom = stormy ? Darken(theme.SkyBottom, 0.3f) : theme.SkyBottom;
        // The gradient ends at y 280, and clamping holds the bottom colour from there down.
        using (var sky = Vertical(top, bottom, 0, H * 0.7f))
        {
            c.DrawRect(new SKRect(0, 0, W, H), sky);
        }
        using (var sun = Fill(SKColors.White))
        {
            // Tinted from the sky's bottom colour, so a storm dims it too. It fades to clear at
            // radius 90, the radius of the circle, which leaves no visible edge.
            sun.Shader = SKShader.CreateRadialGradient(new SKPoint(480, 110), 90,
                [Lighten(bottom, 0.8f).WithAlpha(230), Lighten(bottom, 0.5f).WithAlpha(0)], [0f, 1f], SKShaderTileMode.Clamp);
            c.DrawCircle(480, 110, 90, sun);
        }
        // The far ridge comes first; the nearer one sits 50 units lower, is darker and covers its
        // foot.
        Ridge(c, theme.Hills, 220, 50, random);
        Ridge(c, Darken(theme.Hills, 0.2f), 270, 35, random);
        // Painted before the ground, which therefore hides whatever reaches below roughly y 320.
        theme.Feature(c, random);
        using (var ground = Vertical(theme.Ground, Darken(theme.Ground, 0.4f), 320, H))
        {
            using var path = Svg("M0 80 C25 76 50 82 75 78 C88 76 95 79 100 78 L100 100 L0 100 Z", W);
            c.Save();
            // Svg scales its 100-unit box to a 640 square, so the height is squeezed by 400 / 640:
            // the path's y 80 becomes 512, then 320 on the grid. Restore ends the squeeze before
            // the rain is drawn.
            c.Scale(1f, H / (float)W);
            c.DrawPath(path, ground);
            c.Restore();
        }
        if (stormy)
        {
            using var rain = Stroke(SKColors.White.WithAlpha(50), 2);
            for (var i = 0; i < 60; i++)
            {
                var x = random.Next(W);
                var y = random.Next(H);
                c.DrawLine(x, y, x - 10, y + 24, rain);
            }
        }
        // Painted last, so it darkens the finished picture. The radius is 396.8 and the inner 60
        // percent, about 238 units, stays clear; a corner, 377 units out, gets an alpha near 105.
        using var vignette = Fill(SKColors.White);
        vignette.Shader = SKShader.CreateRadialGradient(new SKPoint(W / 2f, H / 2f), W * 0.62f,
            [SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(120)], [0.6f, 1f], SKShaderTileMode.Clamp);
        c.DrawRect(new SKRect(0, 0, W, H), vignette);
    }

    /// <summary>
    /// Builds a filled outline from the bottom left, along a row of humps and back to the bottom
    /// right. Humps are 80 to 159 units wide, so five to eight are needed to pass the right edge.
    /// </summary>
    private static void Ridge(SKCanvas c, SKColor color, float baseY, float amplitude, Random random)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, H);
        builder.LineTo(0, baseY);
        var x = 0f;
        while (x < W)
        {
            var step = 80 + random.Next(80);
            // This is the curve's control point, which the curve does not reach; it rises about
            // half as far. With base 220 and amplitude 50 the point lies between 170 and 200, and
            // the hump tops out near 195 to 210.
            var peak = baseY - (amplitude * (0.4f + ((float)random.NextDouble() * 0.6f)));
            builder.QuadTo(x + (step / 2f), peak, x + step, baseY + random.Next(-10, 10));
            x += step;
        }
        builder.LineTo(W, H);
        builder.Close();
        using var path = builder.Detach();
        using var paint = Fill(color);
        c.DrawPath(path, paint);
    }

    private static void Meadow(SKCanvas c, Random r)
    {
        for (var i = 0; i < 4; i++)
        {
            // Trees stand at least 111 units apart (150 less a jitter of up to 39), and the widest
            // crown stays under 96, so the crowns do not touch.
            Tree(c, 60 + (i * 150) + r.Next(40), 300, 0.8f + ((float)r.NextDouble() * 0.4f), new SKColor(60, 150, 70));
        }
        using var flower = Fill(SKColors.White);
        for (var i = 0; i < 30; i++)
        {
            flower.Color = i % 2 == 0 ? new SKColor(255, 230, 90) : new SKColor(255, 140, 180);
            c.DrawCircle(r.Next(W), 340 + r.Next(50), 5, flower);
        }
    }

    private static void Woods(SKCanvas c, Random r)
    {
        for (var i = 0; i < 9; i++)
        {
            // Neighbours are 53 to 91 units apart while a pine is 65 to 108 wide, so many overlap
            // into a tree line.
            Pine(c, 20 + (i * 72) + r.Next(20), 320, 0.9f + ((float)r.NextDouble() * 0.6f), new SKColor(30, 40, 60));
        }
    }

    private static void Bones(SKCanvas c, Random r)
    {
        using var bone = Stroke(new SKColor(235, 230, 210), 10);
        for (var i = 0; i < 5; i++)
        {
            var x = 80 + (i * 120) + r.Next(30);
            var y = 320 + r.Next(30);
            c.DrawLine(x - 24, y, x + 24, y - 14, bone);
        }
        using var skull = Fill(new SKColor(235, 230, 210));
        c.DrawCircle(320, 300, 34, skull);
        using var eye = Fill(new SKColor(40, 50, 40));
        c.DrawCircle(308, 298, 8, eye);
        c.DrawCircle(332, 298, 8, eye);
    }

    private static void Mushrooms(SKCanvas c, Random r)
    {
        for (var i = 0; i < 5; i++)
        {
            var x = 70 + (i * 125) + r.Next(30);
            var k = 0.7f + ((float)r.NextDouble() * 0.7f);
            using var stem = Fill(new SKColor(240, 230, 210));
            // The stem reaches 70k up and the cap starts 56k up, so the cap, drawn later, hides
            // the stem's top. Sizes grow from the foot at y 330.
            c.DrawRect(x - (10 * k), 330 - (70 * k), 20 * k, 70 * k, stem);
            using var cap = Fill(i % 2 == 0 ? new SKColor(230, 80, 120) : new SKColor(120, 200, 240));
            c.DrawOval(new SKRect(x - (48 * k), 330 - (100 * k), x + (48 * k), 330 - (56 * k)), cap);
            using var dot = Fill(SKColors.White.WithAlpha(200));
            c.DrawCircle(x - (16 * k), 330 - (84 * k), 7 * k, dot);
            c.DrawCircle(x + (18 * k), 330 - (80 * k), 6 * k, dot);
        }
    }

    private static void Quarry(SKCanvas c, Random r)
    {
        using var rock = Fill(new SKColor(150, 140, 130));
        for (var i = 0; i < 6; i++)
        {
            var x = 40 + (i * 110) + r.Next(30);
            var h = 40 + r.Next(60);
            // The bottom edge lies at 340, below the ground line, so the lower rounded corners are
            // hidden.
            c.DrawRoundRect(new SKRect(x, 330 - h, x + 70 + r.Next(30), 340), 14, 14, rock);
        }
    }

    private static void Lanterns(SKCanvas c, Random r)
    {
        using var glow = Fill(SKColors.White);
        for (var i = 0; i < 6; i++)
        {
            var x = 60 + (i * 105) + r.Next(20);
            var y = 170 + r.Next(120);
            // A shader replaces the paint's colour, so the core colour left over from the previous
            // lantern does not tint this glow.
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), 36, [new SKColor(255, 210, 110, 230), new SKColor(255, 180, 80, 0)], [0f, 1f], SKShaderTileMode.Clamp);
            c.DrawCircle(x, y, 36, glow);
            // Without this the core would be painted with the glow's gradient, and the colour set
            // next would have no effect.
            glow.Shader = null;
            glow.Color = new SKColor(255, 236, 170);
            c.DrawCircle(x, y, 8, glow);
        }
    }

    private static void Embers(SKCanvas c, Random r)
    {
        using var ember = Fill(new SKColor(255, 200, 80, 220));
        for (var i = 0; i < 40; i++)
        {
            c.DrawCircle(r.Next(W), r.Next(H - 80), 2 + r.Next(4), ember);
        }
        using var rock = Fill(new SKColor(80, 30, 20));
        c.DrawRoundRect(new SKRect(420, 230, 520, 340), 20, 20, rock);
        c.DrawRoundRect(new SKRect(90, 260, 170, 340), 18, 18, rock);
    }

    private static void Keep(SKCanvas c, Random r)
    {
        using var stone = Fill(new SKColor(110, 110, 125));
        c.DrawRect(200, 170, 240, 160, stone);
        c.DrawRect(180, 130, 60, 200, stone);
        c.DrawRect(400, 150, 60, 180, stone);
        using var window = Fill(new SKColor(255, 200, 100));
        c.DrawRect(300, 220, 26, 40, window);
        using var teeth = Fill(new SKColor(110, 110, 125));
        for (var x = 180; x < 460; x += 30)
        {
            // Alternates the height of the battlements: x 180 divides by 60 and gives y 130, x 210
            // does not and gives y 120.
            c.DrawRect(x, 120 + (x % 60 == 0 ? 10 : 0), 18, 20, teeth);
        }
        // The parameter is there to match Theme.Feature. The keep takes no random numbers, so its
        // shape is the same in both rounds.
        _ = r;
    }

    private static void Cliffs(SKCanvas c, Random r)
    {
        using var cliff = Fill(new SKColor(110, 120, 135));
        using var left = Svg("M0 30 L22 26 L30 60 L36 100 L0 100 Z", W);
        using var right = Svg("M70 40 L88 22 L100 28 L100 100 L66 100 Z", W);
        c.Save();
        c.Scale(1f, H / (float)W);
        c.DrawPath(left, cliff);
        c.DrawPath(right, cliff);
        c.Restore();
        using var wind = Stroke(SKColors.White.WithAlpha(150), 4);
        for (var i = 0; i < 4; i++)
        {
            var y = 100 + (i * 40) + r.Next(20);
            c.DrawLine(200, y, 420, y - 10, wind);
        }
    }

    private static void Gate(SKCanvas c, Random r)
    {
        using var stone = Fill(new SKColor(120, 100, 110));
        c.DrawRect(190, 90, 80, 250, stone);
        c.DrawRect(370, 90, 80, 250, stone);
        c.DrawRect(170, 70, 300, 50, stone);
        using var door = Vertical(new SKColor(255, 220, 140), new SKColor(200, 120, 60), 120, 340);
        c.DrawRect(270, 120, 100, 220, door);
        _ = r;
    }

    private static void Library(SKCanvas c, Random r)
    {
        using var shelf = Fill(new SKColor(90, 50, 60));
        c.DrawRect(60, 120, 520, 220, shelf);
        using var book = Fill(SKColors.White);
        for (var row = 0; row < 3; row++)
        {
            // The step is the book's own width, 12 to 25, plus a gap of 3, so x advances inside
            // the body. How many random numbers a row uses depends on the widths drawn.
            for (var x = 70; x < 570;)
            {
                var w = 12 + r.Next(14);
                book.Color = new SKColor((byte)(100 + r.Next(155)), (byte)(60 + r.Next(120)), (byte)(100 + r.Next(155)));
                c.DrawRect(x, 130 + (row * 70), w, 58, book);
                x += w + 3;
            }
        }
        using var wisp = Fill(new SKColor(200, 160, 255, 160));
        c.DrawCircle(320, 90, 22, wisp);
    }

    private static void Rift(SKCanvas c, Random r)
    {
        using var crack = Fill(SKColors.White);
        // The gradient lies under the same squeeze as the path, so its y range of 100 to 360 lands
        // at 62.5 to 225 on the grid.
        crack.Shader = SKShader.CreateLinearGradient(new SKPoint(300, 100), new SKPoint(340, 360), [new SKColor(220, 120, 255), new SKColor(90, 20, 140)], [0f, 1f], SKShaderTileMode.Clamp);
        using var path = Svg("M48 10 L56 30 L50 42 L60 60 L52 76 L56 100 L44 100 L48 78 L40 62 L48 44 L42 30 Z", W);
        c.Save();
        c.Scale(1f, H / (float)W);
        c.DrawPath(path, crack);
        c.Restore();
        using var star = Fill(SKColors.White.WithAlpha(200));
        for (var i = 0; i < 30; i++)
        {
            c.DrawCircle(r.Next(W), r.Next(200), 1.5f, star);
        }
    }

    /// <summary>
    /// The point (x, y) is the foot of the trunk and k scales from there. The crown's lower edge is
    /// 40k up and the trunk ends at 50k, so they join without a gap.
    /// </summary>
    private static void Tree(SKCanvas c, float x, float y, float k, SKColor leaves)
    {
        using var trunk = Fill(new SKColor(110, 70, 40));
        c.DrawRect(x - (8 * k), y - (50 * k), 16 * k, 50 * k, trunk);
        using var crown = Radial(leaves, new SKPoint(x, y - (80 * k)), 40 * k);
        c.DrawCircle(x, y - (80 * k), 40 * k, crown);
    }

    private static void Pine(SKCanvas c, float x, float y, float k, SKColor color)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(x, y - (150 * k));
        builder.LineTo(x + (36 * k), y);
        builder.LineTo(x - (36 * k), y);
        builder.Close();
        using var path = builder.Detach();
        using var paint = Fill(color);
        c.DrawPath(path, paint);
    }
}
