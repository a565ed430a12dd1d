/*
 * Registers the statistic tree's artwork with a content registry and draws it with Skia. Define is
 * the entry point: it pairs each picture name with a drawing callback, and the private methods
 * below are those callbacks or the shapes they build on. A callback gets a canvas and a size, and
 * works in proportions of that size, so the same code serves other resolutions. Shapes are painted
 * back to front, so statement order decides what covers what. Methods that transform the canvas
 * save it first and restore it afterwards, which lets one icon be reused inside another.
 */
using System.Globalization;
using Quarnel.Engine.Content;
using SkiaSharp;
using static Quarnel.Game.Content.Interface.ArtPaint;

namespace Quarnel.Game.Content.Interface;

/// <summary>
/// The statistic tree's pictures: a frame per tab (attack, defense, support), an icon per node and the link
/// pieces in their learned and unlearned looks. Drawn on a 100-unit grid.
/// </summary>
public static class StatArt
{
    /// <summary>
    /// Size passed to the registry for frames, icons and tab pictures. The link pieces don't use
    /// it; they are defined at 60 by 60.
    /// </summary>
    public const int Size = 128;

    public const string TabAttack = "stat_tab_attack";
    public const string TabDefense = "stat_tab_defense";
    public const string TabSupport = "stat_tab_support";

    /// <summary>The frame colours of the three tabs.</summary>
    private static readonly SKColor[] TabColors = [new(226, 92, 70), new(70, 130, 226), new(70, 184, 110)];

    private static readonly SKColor Blade = new(226, 232, 248);
    private static readonly SKColor Gold = new(255, 204, 64);
    private static readonly SKColor Red = new(236, 74, 90);
    private static readonly SKColor Blue = new(90, 150, 240);
    private static readonly SKColor Green = new(90, 210, 120);

    /// <summary>
    /// Define registers the link pieces through these same methods, so a name changed here changes
    /// for the registration and for callers of the method together.
    /// </summary>
    public static string LinkVertical(bool learned) => learned ? "stat_link_v_on" : "stat_link_v_off";

    public static string LinkHorizontal(bool learned) => learned ? "stat_link_h_on" : "stat_link_h_off";

    public static string LinkCorner(bool learned) => learned ? "stat_link_corner_on" : "stat_link_corner_off";

    /// <summary>
    /// Picture names are built from positions in TabColors and in the icon list, so reordering
    /// either one silently gives existing names different pictures.
    /// </summary>
    public static void Define(ContentRegistry content)
    {
        for (var i = 0; i < TabColors.Length; i++)
        {
            // The copy gives each callback its own colour. Capturing i instead would share one
            // variable among the callbacks, and any that ran after the loop would read index 3,
            // past the end of the array.
            var color = TabColors[i];
            content.Define("stat_bg_" + i.ToString(CultureInfo.InvariantCulture), FrameArt.Kind, Size, (c, s) => DrawFrame(c, s, color));
        }
        // Position decides the node id, starting at 1: the first entry becomes stat_1, the plain
        // shield stat_9 and the gold star stat_21. Add new icons at the end, because an insertion
        // renumbers those after it.
        Action<SKCanvas, float>[] icons =
        [
            (c, s) => Sword(c, s, 0),
            Crosshair,
            (c, s) => Up(c, s, (c2, s2) => Sword(c2, s2, 0)),
            Burst,
            CrossedSwords,
            Skull,
            Bolt,
            (c, s) => Heart(c, s, Red),
            (c, s) => Shield(c, s, Blue),
            (c, s) => Up(c, s, (c2, s2) => Heart(c2, s2, Red)),
            Drop,
            ShieldSkull,
            Clock,
            Pause,
            Boot,
            Book,
            Coins,
            Magnet,
            StartLevel,
            Dice,
            (c, s) => Star(c, s, Gold),
        ];
        // Ids start at 1 while the array starts at 0, hence the id - 1 in the lookup.
        for (var id = 1; id <= icons.Length; id++)
        {
            content.Define("stat_" + id.ToString(CultureInfo.InvariantCulture), FrameArt.Kind, Size, icons[id - 1]);
        }
        // The tab pictures repeat the drawings of stat_1, stat_9 and stat_15 under their own
        // names, so a change to Sword, Shield or Boot shows in both places.
        content.Define(TabAttack, FrameArt.Kind, Size, (c, s) => Sword(c, s, 0));
        content.Define(TabDefense, FrameArt.Kind, Size, (c, s) => Shield(c, s, Blue));
        content.Define(TabSupport, FrameArt.Kind, Size, Boot);

        foreach (var learned in new[] { true, false })
        {
            // Both colours are declared inside the loop body, so the callbacks of the learned and
            // unlearned passes capture separate pairs.
            var (fill, rim) = learned
                ? (new SKColor(255, 210, 80), new SKColor(140, 90, 10))
                : (new SKColor(70, 74, 100), new SKColor(24, 26, 40));
            content.Define(LinkVertical(learned), FrameArt.Kind, 60, 60, (c, s) => Bar(c, s, fill, rim, vertical: true));
            content.Define(LinkHorizontal(learned), FrameArt.Kind, 60, 60, (c, s) => Bar(c, s, fill, rim, vertical: false));
            content.Define(LinkCorner(learned), FrameArt.Kind, 60, 60, (c, s) => Elbow(c, s, fill, rim));
        }
    }

    /// <summary>
    /// Converts grid units to canvas units: with s = 128, 50 becomes 64 and 4 becomes 5.12.
    /// </summary>
    private static float U(float s, float v) => s * v / 100f;

    private static void DrawFrame(SKCanvas c, float s, SKColor color)
    {
        var r = new SKRect(U(s, 4), U(s, 4), U(s, 96), U(s, 96));
        using (var body = Vertical(Lighten(color, 0.25f), Darken(color, 0.45f), r.Top, r.Bottom))
        {
            c.DrawRoundRect(r, U(s, 22), U(s, 22), body);
        }
        using (var inner = Fill(SKColors.Black.WithAlpha(60)))
        {
            c.DrawRoundRect(new SKRect(U(s, 12), U(s, 12), U(s, 88), U(s, 88)), U(s, 16), U(s, 16), inner);
        }
        // The stroke is centred on the body's outline, so its 4 units cover 2 to 98 on the grid
        // and stay inside the picture. It comes last to lie over the body's rim.
        using var edge = Stroke(Lighten(color, 0.6f), U(s, 4));
        c.DrawRoundRect(r, U(s, 22), U(s, 22), edge);
    }

    // A stroke across the middle of the piece (vertical or horizontal), with a dark rim.
    private static void Bar(SKCanvas c, SKSize s, SKColor fill, SKColor rim, bool vertical)
    {
        var w = s.Width;
        // The band takes the middle 36% of the piece and runs its full length. At 60 units it
        // spans 19.2 to 40.8, which is 21.6 wide.
        var band = vertical ? new SKRect(w * 0.32f, 0, w * 0.68f, s.Height) : new SKRect(0, s.Height * 0.32f, w, s.Height * 0.68f);
        using (var dark = Fill(rim))
        {
            c.DrawRect(band, dark);
        }
        var inset = w * 0.06f;
        // Only the long sides are inset, by 3.6 at 60 units, leaving a core 14.4 wide. The core
        // reaches both ends, so no dark seam appears where pieces meet.
        var core = vertical ? new SKRect(band.Left + inset, 0, band.Right - inset, s.Height) : new SKRect(0, band.Top + inset, w, band.Bottom - inset);
        using var light = Fill(fill);
        c.DrawRect(core, light);
    }

    // The elbow from the right edge's middle to the bottom edge's middle; the links turn it for the other bends.
    private static void Elbow(SKCanvas c, SKSize s, SKColor fill, SKColor rim)
    {
        // Height is ignored and all points come from the width, so the bend meets the bottom edge
        // only on a square piece.
        var w = s.Width;
        using var builder = new SKPathBuilder();
        builder.MoveTo(w, w * 0.5f);
        builder.LineTo(w * 0.7f, w * 0.5f);
        builder.QuadTo(w * 0.5f, w * 0.5f, w * 0.5f, w * 0.7f);
        builder.LineTo(w * 0.5f, w);
        using var path = builder.Detach();
        // The stroke widths mirror Bar: 0.36 is its band and 0.24 its core, giving 21.6 and 14.4
        // at 60 units. Change them together, or the elbow will no longer line up with the straight
        // pieces.
        using (var dark = Stroke(rim, w * 0.36f))
        {
            // Butt caps end the stroke flat at the edge midpoints, as Bar's rectangles do.
            dark.StrokeCap = SKStrokeCap.Butt;
            c.DrawPath(path, dark);
        }
        using var light = Stroke(fill, w * 0.24f);
        light.StrokeCap = SKStrokeCap.Butt;
        c.DrawPath(path, light);
    }

    /// <summary>
    /// Tilt is in degrees, clockwise about the centre. At 0 the blade already points to the upper
    /// right, with the grip at the lower left.
    /// </summary>
    private static void Sword(SKCanvas c, float s, float tilt)
    {
        c.Save();
        c.RotateDegrees(tilt, s / 2, s / 2);
        using (var blade = Svg("M76 8 L92 8 L92 24 L46 70 L30 54 Z", s, 0.9f))
        {
            Shaded(c, blade, Blade, s);
        }
        using (var guard = Svg("M20 50 L50 80 L43 87 L13 57 Z", s, 0.9f))
        {
            Shaded(c, guard, Gold, s, 0.04f);
        }
        using (var grip = Svg("M28 68 L34 74 L16 94 L6 92 L4 82 Z", s, 0.9f))
        {
            Shaded(c, grip, new SKColor(150, 86, 44), s, 0.04f);
        }
        c.Restore();
    }

    private static void CrossedSwords(SKCanvas c, float s)
    {
        Sword(c, s, 0);
        c.Save();
        // Scaling x by -1 about the centre mirrors the sword: a point at 92 on the grid lands at
        // 8. The mirrored sword is painted second and lies on top.
        c.Scale(-1, 1, s / 2, s / 2);
        Sword(c, s, 0);
        c.Restore();
    }

    // A small green arrow over a base drawing: "more of it".
    private static void Up(SKCanvas c, float s, Action<SKCanvas, float> under)
    {
        // Shrinking about the bottom left corner leaves 18% free at the top and right for the
        // arrow. The restore must come before the arrow, or the arrow would shrink too.
        c.Save();
        c.Scale(0.82f, 0.82f, 0, s);
        under(c, s);
        c.Restore();
        using var arrow = Svg("M74 8 L96 34 L82 34 L82 56 L66 56 L66 34 L52 34 Z", s);
        Shaded(c, arrow, Green, s, 0.05f);
    }

    private static void Crosshair(SKCanvas c, float s)
    {
        var m = s / 2;
        using var ring = Stroke(Red, U(s, 8));
        c.DrawCircle(m, m, U(s, 32), ring);
        // The same paint is reused with a thinner stroke; the circle is already drawn and keeps
        // its 8 units.
        ring.StrokeWidth = U(s, 6);
        c.DrawLine(m, U(s, 6), m, U(s, 30), ring);
        c.DrawLine(m, U(s, 70), m, U(s, 94), ring);
        c.DrawLine(U(s, 6), m, U(s, 30), m, ring);
        c.DrawLine(U(s, 70), m, U(s, 94), m, ring);
        using var dot = Fill(Gold);
        c.DrawCircle(m, m, U(s, 8), dot);
    }

    private static void Burst(SKCanvas c, float s)
    {
        using var star = ShapePaths.Regular(new SKPoint(s / 2, s / 2), U(s, 46), 8, 0f, 0.5f);
        Shaded(c, star, new SKColor(255, 140, 40), s);
        using var core = ShapePaths.Regular(new SKPoint(s / 2, s / 2), U(s, 22), 8, 0.4f, 0.55f);
        using var light = Fill(new SKColor(255, 236, 120));
        c.DrawPath(core, light);
    }

    private static void Skull(SKCanvas c, float s)
    {
        using (var head = Svg("M50 8 Q86 8 86 44 Q86 62 72 68 L72 86 L28 86 L28 68 Q14 62 14 44 Q14 8 50 8 Z", s))
        {
            Shaded(c, head, new SKColor(236, 230, 214), s);
        }
        using var eyes = Fill(new SKColor(150, 30, 40));
        c.DrawCircle(U(s, 36), U(s, 44), U(s, 10), eyes);
        c.DrawCircle(U(s, 64), U(s, 44), U(s, 10), eyes);
        using var teeth = Stroke(new SKColor(80, 70, 60), U(s, 3));
        // Draws four lines, at x = 38, 46, 54 and 62, evenly placed about the middle of the jaw.
        for (var x = 38; x <= 62; x += 8)
        {
            c.DrawLine(U(s, x), U(s, 72), U(s, x), U(s, 86), teeth);
        }
    }

    private static void Bolt(SKCanvas c, float s)
    {
        using var bolt = Svg("M60 4 L22 54 L46 54 L36 96 L80 40 L54 40 L66 4 Z", s);
        Shaded(c, bolt, new SKColor(255, 220, 50), s);
    }

    private static void Heart(SKCanvas c, float s, SKColor color)
    {
        using var heart = Svg("M50 90 L14 54 Q0 36 12 22 Q28 6 50 26 Q72 6 88 22 Q100 36 86 54 Z", s);
        Shaded(c, heart, color, s);
        using var shine = Fill(SKColors.White.WithAlpha(120));
        c.DrawOval(new SKRect(U(s, 20), U(s, 22), U(s, 36), U(s, 32)), shine);
    }

    private static void Shield(SKCanvas c, float s, SKColor color)
    {
        using var shield = Svg("M50 6 L88 18 Q90 66 50 94 Q10 66 12 18 Z", s);
        Shaded(c, shield, color, s);
        using var rim = Stroke(Gold, U(s, 4));
        // This smaller outline lies within the body and is only stroked, so the trim stays gold
        // whatever colour the caller passes.
        using var inner = Svg("M50 16 L78 25 Q78 62 50 82 Q22 62 22 25 Z", s);
        c.DrawPath(inner, rim);
    }

    private static void ShieldSkull(SKCanvas c, float s)
    {
        Shield(c, s, new SKColor(110, 90, 170));
        c.Save();
        // Halving about a point 48% down fits the skull inside the shield: its height of 8 to 86
        // becomes 28 to 67, and its width of 14 to 86 becomes 32 to 68.
        c.Scale(0.5f, 0.5f, s / 2, s * 0.48f);
        Skull(c, s);
        c.Restore();
    }

    private static void Drop(SKCanvas c, float s)
    {
        using var drop = Svg("M50 6 Q82 48 82 64 Q82 94 50 94 Q18 94 18 64 Q18 48 50 6 Z", s);
        Shaded(c, drop, Green, s);
        using var plus = Stroke(SKColors.White, U(s, 9));
        c.DrawLine(U(s, 50), U(s, 50), U(s, 50), U(s, 80), plus);
        c.DrawLine(U(s, 35), U(s, 65), U(s, 65), U(s, 65), plus);
    }

    private static void Clock(SKCanvas c, float s)
    {
        var m = s / 2;
        using (var face = Radial(new SKColor(250, 240, 220), new SKPoint(m, m), U(s, 40)))
        {
            c.DrawCircle(m, m, U(s, 40), face);
        }
        using var rim = Stroke(new SKColor(226, 92, 70), U(s, 7));
        c.DrawCircle(m, m, U(s, 40), rim);
        using var hands = Stroke(new SKColor(50, 40, 60), U(s, 6));
        c.DrawLine(m, m, m, U(s, 24), hands);
        c.DrawLine(m, m, U(s, 70), U(s, 58), hands);
    }

    private static void Pause(SKCanvas c, float s)
    {
        Shield(c, s, new SKColor(60, 170, 190));
        using var bars = Fill(SKColors.White);
        c.DrawRoundRect(new SKRect(U(s, 36), U(s, 32), U(s, 46), U(s, 66)), U(s, 3), U(s, 3), bars);
        c.DrawRoundRect(new SKRect(U(s, 54), U(s, 32), U(s, 64), U(s, 66)), U(s, 3), U(s, 3), bars);
    }

    private static void Boot(SKCanvas c, float s)
    {
        using var boot = Svg("M34 10 L64 10 L64 54 L86 66 Q94 70 92 82 L92 90 L24 90 L24 70 L34 60 Z", s);
        Shaded(c, boot, new SKColor(70, 170, 230), s);
        using var lines = Stroke(SKColors.White.WithAlpha(220), U(s, 5));
        c.DrawLine(U(s, 4), U(s, 40), U(s, 22), U(s, 40), lines);
        c.DrawLine(U(s, 8), U(s, 56), U(s, 22), U(s, 56), lines);
        // The lowest line stops at 18 rather than 22, because the boot's heel reaches out to 24 at
        // this height.
        c.DrawLine(U(s, 4), U(s, 72), U(s, 18), U(s, 72), lines);
    }

    private static void Book(SKCanvas c, float s)
    {
        using (var cover = Svg("M14 20 Q32 12 50 22 Q68 12 86 20 L86 84 Q68 76 50 86 Q32 76 14 84 Z", s))
        {
            Shaded(c, cover, new SKColor(90, 200, 120), s);
        }
        using var pages = Stroke(new SKColor(250, 246, 220), U(s, 4));
        c.DrawLine(U(s, 50), U(s, 24), U(s, 50), U(s, 84), pages);
        using var star = ShapePaths.Regular(new SKPoint(U(s, 32), U(s, 48)), U(s, 10), 5, -MathF.PI / 2, 0.45f);
        using var gold = Fill(Gold);
        c.DrawPath(star, gold);
    }

    private static void Coins(SKCanvas c, float s)
    {
        // Coins stack from the bottom up, centred at 76, 60 and 44, so each covers part of the one
        // below. The side is the same oval moved down 6 units, showing as a thick edge.
        for (var i = 0; i < 3; i++)
        {
            var y = U(s, 76 - (i * 16));
            var rect = new SKRect(U(s, 18), y - U(s, 12), U(s, 82), y + U(s, 12));
            using var side = Fill(new SKColor(200, 130, 20));
            c.DrawOval(new SKRect(rect.Left, rect.Top + U(s, 6), rect.Right, rect.Bottom + U(s, 6)), side);
            using var top = Vertical(new SKColor(255, 230, 110), new SKColor(236, 170, 40), rect.Top, rect.Bottom);
            c.DrawOval(rect, top);
        }
        using var mark = Stroke(new SKColor(180, 110, 20), U(s, 4));
        // The mark is centred at 44, the height of the top coin. A different coin count or spacing
        // needs this moved as well.
        c.DrawOval(new SKRect(U(s, 34), U(s, 38), U(s, 66), U(s, 50)), mark);
    }

    private static void Magnet(SKCanvas c, float s)
    {
        using var body = Svg("M14 14 L36 14 L36 54 Q36 70 50 70 Q64 70 64 54 L64 14 L86 14 L86 54 Q86 92 50 92 Q14 92 14 54 Z", s);
        Shaded(c, body, Red, s);
        using var tips = Fill(new SKColor(230, 230, 240));
        // This overload takes x, y, width and height, unlike SKRect's four edges. The tips cover
        // 14 to 36 and 64 to 86, matching the arms, and rise 6 units above them.
        c.DrawRect(U(s, 14), U(s, 8), U(s, 22), U(s, 16), tips);
        c.DrawRect(U(s, 64), U(s, 8), U(s, 22), U(s, 16), tips);
    }

    private static void StartLevel(SKCanvas c, float s)
    {
        using var arrow = Svg("M50 6 L90 48 L66 48 L66 92 L34 92 L34 48 L10 48 Z", s);
        Shaded(c, arrow, new SKColor(150, 110, 255), s);
        // A radius of 14 keeps the star within the arrow's shaft, which is 16 units wide on either
        // side of the centre.
        using var star = ShapePaths.Regular(new SKPoint(s / 2, U(s, 62)), U(s, 14), 5, -MathF.PI / 2, 0.45f);
        using var gold = Fill(Gold);
        c.DrawPath(star, gold);
    }

    private static void Dice(SKCanvas c, float s)
    {
        using (var cube = Svg("M14 14 L86 14 L86 86 L14 86 Z", s))
        {
            Shaded(c, cube, new SKColor(246, 244, 250), s);
        }
        using var pip = Fill(new SKColor(226, 60, 70));
        foreach (var (x, y) in new[] { (32, 32), (68, 32), (50, 50), (32, 68), (68, 68) })
        {
            c.DrawCircle(U(s, x), U(s, y), U(s, 7), pip);
        }
    }

    private static void Star(SKCanvas c, float s, SKColor color)
    {
        // The centre sits at 54 because a five-pointed star with one point up reaches less far
        // down than up: the top is at 10 and the lower points near 90, so the margins balance.
        using var star = ShapePaths.Regular(new SKPoint(s / 2, U(s, 54)), U(s, 44), 5, -MathF.PI / 2, 0.48f);
        Shaded(c, star, color, s);
        using var shine = Fill(SKColors.White.WithAlpha(130));
        c.DrawCircle(U(s, 42), U(s, 42), U(s, 7), shine);
    }
}
