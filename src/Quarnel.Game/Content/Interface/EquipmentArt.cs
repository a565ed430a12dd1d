/*
 * Draws the equipment pieces, part badges, grade gems and equipment screen decorations, and
 * registers them under names built from ids or held in constants. Define is the entry point; it
 * ties each name to a drawing callback, and pieces that differ in colour or detail share one
 * method, such as DrawCoat or DrawRing. Square pictures receive their size as one number and
 * convert 100-unit coordinates through Svg or U, while the pedestal, outline and ribbon receive a
 * width and height and work in pixels. Within a picture the order of calls is the stacking order,
 * with highlights usually last. The methods share the path constants and material colours but no
 * changing state.
 */
using System.Globalization;
using Quarnel.Engine.Content;
using Quarnel.Engine.Rendering;
using Quarnel.Game.State.Equipment;
using SkiaSharp;
using static Quarnel.Game.Content.Interface.ArtPaint;

namespace Quarnel.Game.Content.Interface;

/// <summary>
/// The equipment's pictures: the twenty pieces, the part badges, the grade gems, and the equipment screen's own
/// pieces (the hero's pedestal, the selection outline, the special pieces' ribbon). Drawn on a 100-unit grid.
/// </summary>
public static class EquipmentArt
{
    public const int Size = 128;

    public const string Pedestal = "eq_pedestal";
    public const string SelectOutline = "eq_select_outline";
    public const string SpecialRibbon = "eq_ribbon_special";
    public const string AttackIcon = "eq_icon_attack";
    public const string HealthIcon = "eq_icon_health";

    /// <summary>
    /// Material colours shared between pieces: Steel, for example, serves the plate, a glove and a
    /// boot, so a change here shows on several pictures.
    /// </summary>
    private static readonly SKColor Leather = new(156, 98, 54);
    private static readonly SKColor Steel = new(176, 188, 206);
    private static readonly SKColor Wood = new(150, 96, 50);

    /// <summary>The part badge of a slot type.</summary>
    public static string PartName(EquipmentType type) => "grade_parts_" + ((int)type).ToString(CultureInfo.InvariantCulture);

    /// <summary>The gem that marks a grade's option line.</summary>
    public static string GradeGem(int grade) => "eq_grade_gem_" + grade.ToString(CultureInfo.InvariantCulture);

    /// <summary>A grade's colour (0 neutral, 1 to 6 the grades), as the item frames draw it.</summary>
    public static Color GradeColor(int grade)
    {
        // A grade outside the table takes the nearest end: -1 reads entry 0, and one past the end
        // reads the last entry.
        var c = FrameArt.GradeColors[Math.Clamp(grade, 0, FrameArt.GradeColors.Length - 1)];
        // Turns the 0 to 255 channels into the 0 to 1 range, so 255 becomes 1 and 51 becomes 0.2.
        return new Color(c.Red / 255f, c.Green / 255f, c.Blue / 255f);
    }

    /// <summary>
    /// The number in each Draw call becomes part of the sprite name, so it has to match the
    /// equipment id. Ids run by kind: 1 to 3 body, 4 to 6 hands, 7 to 9 feet, 10 to 12 neck, 13 to
    /// 15 rings, 16 to 20 weapons.
    /// </summary>
    public static void Define(ContentRegistry content)
    {
        Draw(content, 1, (c, s) => DrawCoat(c, s, Leather, collar: true));
        Draw(content, 2, DrawPlate);
        Draw(content, 3, (c, s) => DrawCoat(c, s, new SKColor(128, 78, 196), collar: false));
        Draw(content, 4, (c, s) => DrawGlove(c, s, Leather, cuff: new SKColor(110, 66, 34)));
        Draw(content, 5, (c, s) => DrawGlove(c, s, Steel, cuff: new SKColor(230, 190, 80)));
        Draw(content, 6, DrawBracer);
        Draw(content, 7, (c, s) => DrawBoot(c, s, new SKColor(70, 130, 230), wing: true));
        Draw(content, 8, (c, s) => DrawBoot(c, s, Steel, wing: false));
        Draw(content, 9, DrawWindwalker);
        Draw(content, 10, (c, s) => DrawNecklace(c, s, Pendant.Drop, new SKColor(250, 166, 40)));
        Draw(content, 11, (c, s) => DrawNecklace(c, s, Pendant.Locket, new SKColor(240, 200, 80)));
        Draw(content, 12, (c, s) => DrawNecklace(c, s, Pendant.Clover, new SKColor(80, 200, 96)));
        Draw(content, 13, (c, s) => DrawRing(c, s, new SKColor(214, 222, 236), new SKColor(230, 246, 255), square: false));
        Draw(content, 14, (c, s) => DrawRing(c, s, new SKColor(240, 196, 80), new SKColor(226, 40, 60), square: true));
        Draw(content, 15, (c, s) => DrawRing(c, s, new SKColor(196, 206, 224), new SKColor(50, 110, 240), square: false));
        // Ids 16 to 20 follow the same weapon order as the hero's looks 1 to 5: staff, storm rod,
        // frost wand, blades, flame orb.
        Draw(content, 16, DrawStaff);
        Draw(content, 17, DrawStormRod);
        Draw(content, 18, DrawFrostWand);
        Draw(content, 19, DrawBlades);
        Draw(content, 20, DrawFlameOrb);

        Part(content, EquipmentType.Armor, "M30 18 L42 14 Q50 24 58 14 L70 18 L88 36 L78 48 L72 42 L72 86 L28 86 L28 42 L22 48 L12 36 Z");
        Part(content, EquipmentType.Glove, GlovePath);
        Part(content, EquipmentType.Shoes, BootPath);
        Part(content, EquipmentType.Neck, "M50 46 L66 64 L50 90 L34 64 Z M22 12 Q24 46 46 52 L54 52 Q76 46 78 12 L70 12 Q68 40 50 44 Q32 40 30 12 Z");
        // An SVG arc whose two ends coincide is not drawn, so each circle stops 0.1 short of its
        // start and Z closes it.
        Part(content, EquipmentType.Ring, "M50 30 A28 28 0 1 1 49.9 30 Z M50 42 A16 16 0 1 0 50.1 42 Z M40 10 L60 10 L66 22 L50 34 L34 22 Z");
        Part(content, EquipmentType.Weapon, "M78 8 L92 8 L92 22 L44 70 L30 56 Z M22 58 L42 78 L36 84 L30 78 L18 90 L10 82 L22 70 L16 64 Z");

        // Gems start at grade 2; GradeGem also builds names for 0 and 1, but they are not
        // registered here. The table is read without clamping, so it needs at least seven entries.
        for (var grade = 2; grade <= 6; grade++)
        {
            // Declared inside the loop, so each callback keeps its own grade's colour.
            var color = FrameArt.GradeColors[grade];
            content.Define(GradeGem(grade), FrameArt.Kind, 64, (c, s) => DrawGem(c, s, color));
        }
        content.Define(AttackIcon, FrameArt.Kind, Size, DrawSword);
        content.Define(HealthIcon, FrameArt.Kind, Size, DrawHeart);
        content.Define(Pedestal, FrameArt.Kind, 256, 80, (c, s) => DrawPedestal(c, s));
        // The outline is inset by 8 and its corner radius is 26, so a corner ends at 34, inside
        // the border of 40. Change the radius or inset in DrawOutline and this border together.
        content.Define(SelectOutline, FrameArt.Kind, 128, 128, (c, s) => DrawOutline(c, s), border: new System.Numerics.Vector4(40));
        // The end notches are 24 deep, well inside the side borders of 56.
        content.Define(SpecialRibbon, FrameArt.Kind, 160, 80, (c, s) => DrawRibbon(c, s), border: new System.Numerics.Vector4(56, 30, 56, 30));
    }

    /// <summary>
    /// Shared by the glove badge and DrawGlove, so an edit changes both; the cuff in DrawGlove is
    /// placed to fit this outline.
    /// </summary>
    private const string GlovePath = "M30 90 L30 56 L18 40 Q16 30 26 32 L36 44 L36 20 Q36 12 43 12 Q49 12 49 20 L49 40 L50 14 Q50 6 57 6 Q64 6 64 14 L63 40 L65 20 Q65 12 72 12 Q79 12 78 20 L78 58 L74 90 Z";
    /// <summary>
    /// Shared by the shoes badge and DrawBoot, whose sole and ankle lines are placed to fit this
    /// outline.
    /// </summary>
    private const string BootPath = "M30 10 L62 10 L62 56 L86 68 Q94 72 92 84 L92 90 L20 90 L20 70 L30 60 Z";

    private enum Pendant
    {
        Drop,
        Locket,
        Clover,
    }

    /// <summary>
    /// Builds the sprite name from the id, so id 7 becomes "equipment_7"; the invariant culture
    /// keeps the digits the same on each machine.
    /// </summary>
    private static void Draw(ContentRegistry content, int eid, Action<SKCanvas, float> draw) =>
        content.Define("equipment_" + eid.ToString(CultureInfo.InvariantCulture), FrameArt.Kind, Size, draw);

    private static void Part(ContentRegistry content, EquipmentType type, string path) =>
        content.Define(PartName(type), FrameArt.Kind, 64, (c, s) =>
        {
            // The factor leaves a margin for the rim: at 64 pixels the shape takes 53.76, with
            // 5.12 free on each side.
            using var shape = Svg(path, s, 0.84f);
            // An area covered by two subpaths becomes a hole, which opens the middle of the ring
            // whichever way its circles are wound.
            shape.FillType = SKPathFillType.EvenOdd;
            using var fill = Fill(SKColors.White);
            c.DrawPath(shape, fill);
            using var rim = Stroke(new SKColor(30, 30, 50, 160), s * 0.04f);
            c.DrawPath(shape, rim);
        });

    /// <summary>
    /// Converts grid units to pixels for what is drawn without Svg, including stroke widths: at
    /// size 128, 50 units give 64.
    /// </summary>
    private static float U(float s, float v) => s * v / 100f;

    /// <summary>
    /// Takes the upper left corner and size of the highlight in grid units, not its centre. It is
    /// half transparent, so it has to follow the shape it lights.
    /// </summary>
    private static void Shine(SKCanvas c, float s, float x, float y, float w, float h)
    {
        using var shine = Fill(SKColors.White.WithAlpha(110));
        c.DrawOval(new SKRect(U(s, x), U(s, y), U(s, x + w), U(s, y + h)), shine);
    }

    /// <summary>
    /// One method for two garments: with a collar it is a jacket with a seam and buttons, without
    /// one a flared robe with a sash and gem.
    /// </summary>
    private static void DrawCoat(SKCanvas c, float s, SKColor color, bool collar)
    {
        var body = collar
            ? "M30 14 L42 10 L50 22 L58 10 L70 14 L90 36 L80 48 L72 42 L72 90 L28 90 L28 42 L20 48 L10 36 Z"
            : "M34 10 L50 20 L66 10 L80 20 L90 42 L80 48 L74 40 L84 92 L16 92 L26 40 L20 48 L10 42 L20 20 Z";
        using var coat = Svg(body, s);
        Shaded(c, coat, color, s);
        using var seam = Stroke(Darken(color, 0.5f), U(s, 3));
        if (collar)
        {
            c.DrawLine(U(s, 50), U(s, 24), U(s, 50), U(s, 88), seam);
            using var buttons = Fill(new SKColor(240, 210, 120));
            // Gives three buttons, at 40, 58 and 76, just right of the centre seam.
            for (var y = 40; y <= 76; y += 18)
            {
                c.DrawCircle(U(s, 56), U(s, y), U(s, 3.5f), buttons);
            }
        }
        else
        {
            using var sash = Svg("M30 48 L70 48 L70 58 L30 58 Z", s);
            Shaded(c, sash, new SKColor(250, 200, 70), s, 0.03f);
            using var gem = Fill(new SKColor(90, 220, 255));
            c.DrawCircle(U(s, 50), U(s, 53), U(s, 5), gem);
        }
        Shine(c, s, 32, 18, 14, 8);
    }

    private static void DrawPlate(SKCanvas c, float s)
    {
        using var plate = Svg("M26 16 L42 12 Q50 22 58 12 L74 16 L86 32 L76 46 L76 80 Q50 96 24 80 L24 46 L14 32 Z", s);
        Shaded(c, plate, Steel, s);
        using var line = Stroke(new SKColor(90, 100, 124), U(s, 3));
        c.DrawLine(U(s, 50), U(s, 26), U(s, 50), U(s, 86), line);
        using var trim = Stroke(new SKColor(236, 190, 70), U(s, 4));
        // An open curve that is stroked and not filled, so it reads as a band across the chest.
        using var edge = Svg("M26 48 Q50 58 74 48", s);
        c.DrawPath(edge, trim);
        Shine(c, s, 30, 22, 12, 18);
    }

    private static void DrawGlove(SKCanvas c, float s, SKColor color, SKColor cuff)
    {
        using var glove = Svg(GlovePath, s);
        Shaded(c, glove, color, s);
        // Covers the wrist from 72 down to 90, where the glove's outline ends, so the cuff must be
        // drawn after the glove.
        using var band = Svg("M26 72 L80 72 L78 90 L28 90 Z", s);
        Shaded(c, band, cuff, s, 0.04f);
        Shine(c, s, 38, 16, 8, 18);
    }

    private static void DrawBracer(SKCanvas c, float s)
    {
        using var bracer = Svg("M26 14 Q50 8 74 14 L80 86 Q50 94 20 86 Z", s);
        Shaded(c, bracer, new SKColor(76, 150, 88), s);
        using var strap = Stroke(new SKColor(120, 76, 40), U(s, 7));
        c.DrawLine(U(s, 24), U(s, 36), U(s, 76), U(s, 36), strap);
        c.DrawLine(U(s, 22), U(s, 64), U(s, 78), U(s, 64), strap);
        using var buckle = Fill(new SKColor(250, 214, 90));
        // Each buckle is centred on its strap: it runs from 31 to 41 over the strap at 36, and the
        // next from 59 to 69 over the one at 64.
        c.DrawRect(U(s, 46), U(s, 31), U(s, 8), U(s, 10), buckle);
        c.DrawRect(U(s, 46), U(s, 59), U(s, 8), U(s, 10), buckle);
        using var arrow = Stroke(new SKColor(230, 250, 230), U(s, 3));
        c.DrawLine(U(s, 50), U(s, 44), U(s, 50), U(s, 56), arrow);
    }

    private static void DrawBoot(SKCanvas c, float s, SKColor color, bool wing)
    {
        using var boot = Svg(BootPath, s);
        Shaded(c, boot, color, s);
        using var sole = Svg("M20 82 L92 82 L92 90 L20 90 Z", s);
        // Derived from the boot's colour, so a new boot colour needs no sole colour of its own.
        Shaded(c, sole, Darken(color, 0.55f), s, 0.03f);
        if (wing)
        {
            using var feather = Svg("M30 24 Q8 16 4 30 Q16 30 12 40 Q22 36 24 44 Q26 34 30 34 Z", s);
            Shaded(c, feather, new SKColor(250, 250, 255), s, 0.03f);
        }
        else
        {
            using var plates = Stroke(new SKColor(90, 100, 124), U(s, 3));
            c.DrawLine(U(s, 30), U(s, 28), U(s, 62), U(s, 28), plates);
            c.DrawLine(U(s, 30), U(s, 44), U(s, 62), U(s, 44), plates);
        }
        Shine(c, s, 36, 14, 10, 20);
    }

    private static void DrawWindwalker(SKCanvas c, float s)
    {
        // Starts from the plain boot, ankle lines included, and lays the swirl over it; changes to
        // DrawBoot show here as well.
        DrawBoot(c, s, new SKColor(50, 190, 180), wing: false);
        using var swirl = Stroke(new SKColor(220, 255, 250), U(s, 4));
        // Two separate open strokes in one path, each beginning at its own M.
        using var path = Svg("M4 60 Q16 48 26 58 Q34 66 24 70 M2 76 Q12 70 18 76", s);
        c.DrawPath(path, swirl);
    }

    private static void DrawNecklace(SKCanvas c, float s, Pendant pendant, SKColor color)
    {
        using var chain = Stroke(new SKColor(236, 200, 90), U(s, 4));
        using var arc = Svg("M20 8 Q22 48 50 54 Q78 48 80 8", s);
        c.DrawPath(arc, chain);
        using var links = Stroke(new SKColor(150, 110, 30), U(s, 1.5f));
        // The same curve again in a thinner, darker line, which leaves the wide stroke showing as
        // a lighter edge on both sides.
        c.DrawPath(arc, links);
        switch (pendant)
        {
            case Pendant.Drop:
                using (var drop = Svg("M50 50 Q70 72 50 92 Q30 72 50 50 Z", s))
                {
                    Shaded(c, drop, color, s);
                }
                Shine(c, s, 42, 66, 6, 10);
                break;
            case Pendant.Locket:
                using (var body = Radial(color, new SKPoint(U(s, 50), U(s, 72)), U(s, 20)))
                {
                    c.DrawCircle(U(s, 50), U(s, 72), U(s, 20), body);
                }
                using (var rim = Stroke(Darken(color, 0.5f), U(s, 4)))
                {
                    c.DrawCircle(U(s, 50), U(s, 72), U(s, 20), rim);
                    // The same paint is reused for the inner circle, so the outer rim has to be
                    // drawn before the width is reduced.
                    rim.StrokeWidth = U(s, 2.5f);
                    c.DrawCircle(U(s, 50), U(s, 72), U(s, 11), rim);
                }
                break;
            // Draws the clover; a pendant added to the enum without its own case would be drawn as
            // one too.
            default:
                using (var leaf = Fill(color))
                {
                    foreach (var (x, y) in new[] { (50f, 60f), (62f, 72f), (50f, 84f), (38f, 72f) })
                    {
                        c.DrawCircle(U(s, x), U(s, y), U(s, 10), leaf);
                    }
                }
                // Rims wait for a second pass because the leaves overlap: neighbouring centres are
                // about 17 units apart with a radius of 10. Filled and rimmed one by one, a later
                // leaf would cover part of an earlier rim.
                using (var rim = Stroke(Darken(color, 0.55f), U(s, 2.5f)))
                {
                    foreach (var (x, y) in new[] { (50f, 60f), (62f, 72f), (50f, 84f), (38f, 72f) })
                    {
                        c.DrawCircle(U(s, x), U(s, y), U(s, 10), rim);
                    }
                }
                // Leaf centres lie 12 units from the middle and reach to within 2 of it, so this
                // circle of radius 5 closes the small gap.
                using (var heart = Fill(new SKColor(250, 230, 120)))
                {
                    c.DrawCircle(U(s, 50), U(s, 72), U(s, 5), heart);
                }
                break;
        }
    }

    private static void DrawRing(SKCanvas c, float s, SKColor band, SKColor gem, bool square)
    {
        using (var shadow = Stroke(SKColors.Black.WithAlpha(90), U(s, 12)))
        {
            // Sits 2 units below the band and is 1 unit wider, so a sliver shows beneath it.
            c.DrawCircle(U(s, 50), U(s, 64), U(s, 26), shadow);
        }
        using (var ring = Stroke(band, U(s, 11)))
        {
            c.DrawCircle(U(s, 50), U(s, 62), U(s, 26), ring);
        }
        using (var light = Stroke(Lighten(band, 0.6f), U(s, 3)))
        {
            // Skia measures angles clockwise from the right, so 150 plus a sweep of 100 lights the
            // left side up towards the top. The arc's radius of 24 keeps it inside the band, which
            // runs from 20.5 to 31.5.
            c.DrawArc(new SKRect(U(s, 26), U(s, 38), U(s, 74), U(s, 86)), 150, 100, false, light);
        }
        // Drawn after the band so that it covers the band's top, which starts at about y 30.
        using var stone = Svg(square ? "M34 12 L66 12 L70 40 L30 40 Z" : "M36 14 L64 14 L74 28 L50 46 L26 28 Z", s);
        Shaded(c, stone, gem, s, 0.04f);
        Shine(c, s, 38, 16, 10, 7);
    }

    private static void DrawStaff(SKCanvas c, float s)
    {
        using (var shaft = Stroke(Darken(Wood, 0.45f), U(s, 12)))
        {
            c.DrawLine(U(s, 22), U(s, 92), U(s, 66), U(s, 32), shaft);
            // The same line again, 8 wide over 12, leaves a dark outline of 2 units on each side
            // of the wood.
            shaft.Color = Wood;
            shaft.StrokeWidth = U(s, 8);
            c.DrawLine(U(s, 22), U(s, 92), U(s, 66), U(s, 32), shaft);
        }
        using (var claw = Svg("M56 34 L60 18 L66 30 L74 16 L76 34 L66 42 Z", s))
        {
            Shaded(c, claw, Wood, s, 0.04f);
        }
        // Comes after the claw, so the orb sits in front of its prongs.
        using var orb = Radial(new SKColor(80, 170, 255), new SKPoint(U(s, 70), U(s, 24)), U(s, 16));
        c.DrawCircle(U(s, 70), U(s, 24), U(s, 16), orb);
        Shine(c, s, 62, 14, 8, 6);
    }

    private static void DrawStormRod(SKCanvas c, float s)
    {
        using (var shaft = Stroke(new SKColor(60, 60, 90), U(s, 10)))
        {
            c.DrawLine(U(s, 20), U(s, 92), U(s, 60), U(s, 40), shaft);
        }
        using (var ring = Stroke(new SKColor(240, 200, 80), U(s, 5)))
        {
            c.DrawCircle(U(s, 64), U(s, 34), U(s, 12), ring);
        }
        // Drawn over the ring, so the bolt seems to strike through it.
        using var bolt = Svg("M70 2 L50 36 L64 36 L54 62 L84 24 L68 24 L80 2 Z", s);
        Shaded(c, bolt, new SKColor(255, 226, 60), s, 0.04f);
    }

    private static void DrawFrostWand(SKCanvas c, float s)
    {
        using (var shaft = Stroke(new SKColor(200, 230, 255), U(s, 8)))
        {
            c.DrawLine(U(s, 22), U(s, 92), U(s, 60), U(s, 42), shaft);
        }
        using var crystal = ShapePaths.Regular(new SKPoint(U(s, 66), U(s, 30)), U(s, 26), 6, 0f, 0.4f);
        Shaded(c, crystal, new SKColor(140, 220, 255), s, 0.04f);
        using var core = Fill(SKColors.White.WithAlpha(220));
        c.DrawCircle(U(s, 66), U(s, 30), U(s, 6), core);
    }

    private static void DrawBlades(SKCanvas c, float s)
    {
        using var left = Svg("M20 92 Q4 40 46 8 Q28 44 36 84 Z", s);
        Shaded(c, left, new SKColor(210, 214, 236), s);
        // Mirrors the left blade about x 50, so 20 becomes 80 and 46 becomes 54. Change both paths
        // together to keep the pair matched.
        using var right = Svg("M80 92 Q96 40 54 8 Q72 44 64 84 Z", s);
        Shaded(c, right, new SKColor(176, 120, 240), s);
        using var hilt = Fill(new SKColor(250, 210, 90));
        c.DrawRect(U(s, 18), U(s, 84), U(s, 22), U(s, 8), hilt);
        c.DrawRect(U(s, 60), U(s, 84), U(s, 22), U(s, 8), hilt);
    }

    private static void DrawFlameOrb(SKCanvas c, float s)
    {
        using (var stand = Svg("M34 84 L66 84 L74 94 L26 94 Z", s))
        {
            Shaded(c, stand, new SKColor(120, 80, 50), s, 0.04f);
        }
        // Goes over the stand and under the orb: its lower edge at y 84 meets the stand's top, and
        // the orb glows from inside it.
        using var flame = Svg("M50 4 Q62 22 72 26 Q84 46 72 66 Q60 84 50 84 Q40 84 28 66 Q16 46 28 26 Q38 22 50 4 Z", s);
        Shaded(c, flame, new SKColor(255, 110, 40), s);
        using var orb = Radial(new SKColor(255, 210, 70), new SKPoint(U(s, 50), U(s, 58)), U(s, 18));
        c.DrawCircle(U(s, 50), U(s, 58), U(s, 18), orb);
        Shine(c, s, 42, 48, 8, 6);
    }

    private static void DrawGem(SKCanvas c, float s, SKColor color)
    {
        using var gem = Svg("M50 6 L88 44 L50 94 L12 44 Z", s, 0.9f);
        Shaded(c, gem, color, s, 0.05f);
        using var facet = Stroke(Lighten(color, 0.6f).WithAlpha(200), U(s, 3));
        // Must use the same 0.9 scale as the outline, or the facet lines would no longer meet the
        // gem's corners.
        using var lines = Svg("M12 44 L88 44 M50 6 L36 44 L50 94 L64 44 Z", s, 0.9f);
        c.DrawPath(lines, facet);
    }

    private static void DrawSword(SKCanvas c, float s)
    {
        using var blade = Svg("M80 6 L94 6 L94 20 L46 68 L32 54 Z", s);
        Shaded(c, blade, new SKColor(220, 228, 246), s);
        // Covers the blade's lower end; the grip follows and overlaps the guard, so the three
        // parts join without gaps.
        using var guard = Svg("M22 52 L48 78 L42 84 L16 58 Z", s);
        Shaded(c, guard, new SKColor(250, 200, 70), s, 0.04f);
        using var grip = Svg("M30 70 L36 76 L16 96 L6 94 L4 84 Z", s);
        Shaded(c, grip, new SKColor(140, 80, 40), s, 0.04f);
    }

    private static void DrawHeart(SKCanvas c, float s)
    {
        using var heart = Svg("M50 90 L14 54 Q0 36 12 22 Q28 6 50 26 Q72 6 88 22 Q100 36 86 54 Z", s);
        Shaded(c, heart, new SKColor(240, 70, 90), s);
        Shine(c, s, 22, 24, 14, 10);
    }

    /// <summary>
    /// Works in pixels of the sprite. The shadow ends 12 pixels below the disc (78 against 66 at
    /// height 80), which gives the disc its thickness.
    /// </summary>
    private static void DrawPedestal(SKCanvas c, SKSize s)
    {
        using (var shadow = Fill(SKColors.Black.WithAlpha(90)))
        {
            c.DrawOval(new SKRect(8, 26, s.Width - 8, s.Height - 2), shadow);
        }
        using (var top = Vertical(new SKColor(150, 170, 230), new SKColor(60, 70, 130), 4, s.Height - 14))
        {
            c.DrawOval(new SKRect(8, 4, s.Width - 8, s.Height - 14), top);
        }
        using var rim = Stroke(new SKColor(255, 220, 130, 200), 3);
        c.DrawOval(new SKRect(10, 6, s.Width - 10, s.Height - 16), rim);
    }

    private static void DrawOutline(SKCanvas c, SKSize s)
    {
        // The inset makes room for the glow: a stroke 14 wide reaches 7 pixels outside this
        // rectangle, 1 short of the sprite's edge.
        var r = new SKRect(8, 8, s.Width - 8, s.Height - 8);
        using (var glow = Stroke(new SKColor(255, 226, 90, 110), 14))
        {
            c.DrawRoundRect(r, 26, 26, glow);
        }
        using var line = Stroke(new SKColor(255, 246, 170), 6);
        c.DrawRoundRect(r, 26, 26, line);
    }

    private static void DrawRibbon(SKCanvas c, SKSize s)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, 10);
        builder.LineTo(s.Width, 10);
        // The notch sits halfway between the top at 10 and the bottom: at height 80 that is 45,
        // reached as 80 / 2 + 5. The 5 is half of the top offset, so change them together.
        builder.LineTo(s.Width - 24, (s.Height / 2) + 5);
        builder.LineTo(s.Width, s.Height);
        builder.LineTo(0, s.Height);
        builder.LineTo(24, (s.Height / 2) + 5);
        builder.Close();
        using var path = builder.Detach();
        using (var body = Vertical(new SKColor(168, 96, 236), new SKColor(88, 40, 150), 10, s.Height))
        {
            c.DrawPath(path, body);
        }
        using var edge = Stroke(new SKColor(255, 214, 110), 4);
        c.DrawPath(path, edge);
    }
}
