/*
 * Registers the interface's icons and draws them from simple vector shapes. Define links each name
 * to a draw callback, mostly through Icon, which fixes the size; the two large chests are
 * registered directly at 256. A callback receives the canvas and the side length, and U and Svg
 * turn coordinates on a grid of 100 into pixels, so one drawing serves several sizes. Typically a
 * silhouette is painted with Shaded and flat or stroked details go on top, which makes the order
 * of the calls matter. Variants such as on and off, open and closed or scroll colours share one
 * method and differ by an argument.
 */
using Quarnel.Engine.Content;
using SkiaSharp;
using static Quarnel.Game.Content.Interface.ArtPaint;

namespace Quarnel.Game.Content.Interface;

/// <summary>The interface's icons: currencies, tabs, the lobby's doors and the settings, drawn on a 100-unit grid.</summary>
public static class IconArt
{
    /// <summary>
    /// Side length in pixels of what Icon registers. The drawings scale from the length they are
    /// given, so this can change without touching their coordinates.
    /// </summary>
    public const int Size = 128;

    public const string TabShop = "tab_shop";
    public const string TabEquipment = "tab_equipment";
    public const string TabBattle = "tab_battle";
    public const string TabOffline = "tab_offline";
    public const string TabStat = "tab_stat";
    public const string Lock = "icon_lock";
    public const string PostBox = "icon_postbox";
    public const string Settings = "icon_settings";
    public const string JewelPass = "icon_jewel_pass";
    public const string Quest = "icon_quest";
    public const string DailyDiscount = "icon_daily_discount";
    public const string Attendance = "icon_attendance";
    public const string OfflineReward = "icon_offline_reward";
    public const string ChapterReward = "icon_chapter_reward";
    public const string FirstPurchase = "icon_first_purchase";
    public const string FirstClear = "icon_first_clear";
    public const string Map = "icon_map";
    public const string MusicOn = "icon_music_on";
    public const string MusicOff = "icon_music_off";
    public const string SoundOn = "icon_sound_on";
    public const string SoundOff = "icon_sound_off";
    public const string VibrationOn = "icon_vibration_on";
    public const string VibrationOff = "icon_vibration_off";
    public const string Language = "icon_language";
    public const string Copy = "icon_copy";
    public const string Mail = "icon_mail";
    public const string Avatar = "icon_avatar";
    public const string ChestClosed = "icon_chest_closed";
    public const string ChestOpen = "icon_chest_open";

    private const string Envelope = "M10 24 H90 V80 H10 Z";
    /// <summary>
    /// The chest's top edge and the lid's lower edge both run from x = 12 to 88 at y = 48, so the
    /// closed chest has no gap. Move them together, along with the bands in DrawChest.
    /// </summary>
    private const string Chest = "M12 48 H88 V88 H12 Z";
    private const string ChestLid = "M12 48 C12 20 88 20 88 48 Z";

    /// <summary>
    /// Separate from FrameArt's colour of the same name, and slightly different in value, so
    /// changing one does not affect the other.
    /// </summary>
    private static readonly SKColor Gold = new(255, 200, 60);

    /// <summary>
    /// Methods whose signature already fits the callback are passed directly; those that need a
    /// colour or a flag are wrapped in a lambda.
    /// </summary>
    public static void Define(ContentRegistry content)
    {
        // The currency names are literals, not constants like the other icons, so a caller has to
        // spell them exactly, case included, and the compiler will not notice a mismatch.
        Icon(content, "currency_Gold", DrawCoin);
        Icon(content, "currency_Jewel", (c, s) => DrawGem(c, s, new SKColor(240, 80, 170)));
        Icon(content, "currency_Energy", (c, s) => Shape(c, s, "M60 4 L18 56 L46 56 L36 96 L84 40 L55 40 L66 4 Z", new SKColor(255, 214, 40)));
        Icon(content, "currency_StatPoint", DrawStatPoint);
        Icon(content, "currency_Exp", DrawExp);
        // The four scrolls share one drawing and differ in the colour of their rolls.
        Icon(content, "currency_NormalScroll", (c, s) => DrawScroll(c, s, new SKColor(80, 150, 240)));
        Icon(content, "currency_RareScroll", (c, s) => DrawScroll(c, s, new SKColor(170, 96, 240)));
        Icon(content, "currency_EpicScroll", (c, s) => DrawScroll(c, s, new SKColor(250, 176, 50)));
        Icon(content, "currency_LegendaryScroll", (c, s) => DrawScroll(c, s, new SKColor(236, 76, 70)));

        Icon(content, TabShop, DrawBag);
        Icon(content, TabEquipment, DrawHelmet);
        Icon(content, TabBattle, DrawSwords);
        Icon(content, TabOffline, DrawHourglass);
        Icon(content, TabStat, DrawChart);
        Icon(content, Lock, DrawLock);

        Icon(content, PostBox, (c, s) => DrawEnvelope(c, s, new SKColor(250, 236, 200)));
        Icon(content, Mail, (c, s) => DrawEnvelope(c, s, new SKColor(200, 226, 255)));
        Icon(content, Settings, DrawGear);
        // The crown has no method of its own: one outline goes through Shape, with the gems flag
        // adding the stones.
        Icon(content, JewelPass, (c, s) => Shape(c, s, "M12 76 L18 28 L37 50 L50 18 L63 50 L82 28 L88 76 Z", Gold, gems: true));
        Icon(content, Quest, DrawQuest);
        Icon(content, DailyDiscount, DrawTag);
        Icon(content, Attendance, DrawCalendar);
        Icon(content, OfflineReward, DrawClock);
        Icon(content, ChapterReward, (c, s) => DrawChest(c, s, open: false));
        Icon(content, FirstPurchase, DrawGift);
        Icon(content, FirstClear, DrawTrophy);
        Icon(content, Map, DrawMap);
        Icon(content, MusicOn, (c, s) => DrawNote(c, s, off: false));
        Icon(content, MusicOff, (c, s) => DrawNote(c, s, off: true));
        Icon(content, SoundOn, (c, s) => DrawSpeaker(c, s, off: false));
        Icon(content, SoundOff, (c, s) => DrawSpeaker(c, s, off: true));
        Icon(content, VibrationOn, (c, s) => DrawPhone(c, s, off: false));
        Icon(content, VibrationOff, (c, s) => DrawPhone(c, s, off: true));
        Icon(content, Language, DrawGlobe);
        Icon(content, Copy, DrawCopy);
        Icon(content, Avatar, DrawAvatar);
        // The same closed chest as the chapter reward icon, registered at 256 instead of 128. It
        // is drawn again at that size, not enlarged, so its edges stay sharp.
        content.Define(ChestClosed, FrameArt.Kind, 256, (c, s) => DrawChest(c, s, open: false));
        content.Define(ChestOpen, FrameArt.Kind, 256, (c, s) => DrawChest(c, s, open: true));
    }

    private static void Icon(ContentRegistry content, string name, Action<SKCanvas, float> draw) =>
        content.Define(name, FrameArt.Kind, Size, draw);

    /// <summary>
    /// Draws an icon that consists of a single shaded outline. The gems sit at fixed places chosen
    /// for the crown, so the flag makes sense with another outline only if that one is solid around
    /// y = 62 to 64.
    /// </summary>
    private static void Shape(SKCanvas c, float s, string path, SKColor color, bool gems = false)
    {
        using var p = Svg(path, s);
        Shaded(c, p, color, s);
        if (gems)
        {
            using var gem = Fill(new SKColor(240, 70, 120));
            c.DrawCircle(s * 0.5f, s * 0.62f, s * 0.07f, gem);
            // One paint serves both colours. Each draw call uses the paint's state at that moment,
            // so the middle stone must be drawn before this change.
            gem.Color = new SKColor(80, 200, 255);
            c.DrawCircle(s * 0.3f, s * 0.64f, s * 0.05f, gem);
            c.DrawCircle(s * 0.7f, s * 0.64f, s * 0.05f, gem);
        }
    }

    /// <summary>
    /// Converts grid units to pixels: at s = 128, 42 units are 128 * 42 / 100 = 53.76. Line widths
    /// go through it as well, so strokes keep their proportion to the icon.
    /// </summary>
    private static float U(float s, float v) => s * v / 100f;

    private static void DrawCoin(SKCanvas c, float s)
    {
        var m = s / 2;
        using (var shadow = Fill(SKColors.Black.WithAlpha(90)))
        {
            // Shifted down by 3 units, the shadow ends at 50 + 3 + 42 = 95 and stays on the
            // canvas.
            c.DrawCircle(m, m + U(s, 3), U(s, 42), shadow);
        }
        using (var body = Radial(new SKColor(255, 196, 40), new SKPoint(m, m), U(s, 42)))
        {
            c.DrawCircle(m, m, U(s, 42), body);
        }
        using (var rim = Stroke(new SKColor(170, 100, 10), U(s, 5)))
        {
            c.DrawCircle(m, m, U(s, 41), rim);
            // The dark outer rim is already drawn, so its paint is recoloured and thinned for the
            // lighter inner ring.
            rim.Color = new SKColor(255, 236, 150);
            rim.StrokeWidth = U(s, 3);
            c.DrawCircle(m, m, U(s, 31), rim);
        }
        // Canvas y grows downwards, so an angle of -π/2 points straight up and the star stands on
        // two points.
        using var star = ShapePaths.Regular(new SKPoint(m, m), U(s, 20), 5, -MathF.PI / 2, 0.45f);
        using var starPaint = Fill(new SKColor(255, 244, 190));
        c.DrawPath(star, starPaint);
    }

    private static void DrawGem(SKCanvas c, float s, SKColor color)
    {
        using var gem = Svg("M28 16 L72 16 L92 40 L50 90 L8 40 Z", s);
        Shaded(c, gem, color, s);
        using var facet = Stroke(Lighten(color, 0.6f).WithAlpha(200), U(s, 2.5f));
        // These lines start, meet and end on the outline's own corners, such as 28 16, 72 16 and
        // 50 90, so the outline cannot be reshaped without editing them too.
        using var lines = Svg("M8 40 L92 40 M28 16 L38 40 L50 90 M72 16 L62 40 L50 90 M38 40 L50 16 L62 40", s);
        c.DrawPath(lines, facet);
        using var shine = Fill(SKColors.White.WithAlpha(170));
        using var spark = Svg("M30 22 L40 22 L33 36 Z", s);
        c.DrawPath(spark, shine);
    }

    private static void DrawStatPoint(SKCanvas c, float s)
    {
        // The centre is at 54 instead of 50 because a five-pointed star reaches further up than
        // down. With radius 44 it spans from 10 to about 54 + 44 * cos 36° = 89.6, which looks
        // centred.
        using var star = ShapePaths.Regular(new SKPoint(s / 2, U(s, 54)), U(s, 44), 5, -MathF.PI / 2, 0.48f);
        Shaded(c, star, new SKColor(150, 110, 255), s);
        using var shine = Fill(SKColors.White.WithAlpha(120));
        c.DrawCircle(U(s, 42), U(s, 42), U(s, 7), shine);
    }

    /// <summary>
    /// Unlike the coin, the orb has no shadow. The arrow is a flat fill, and its corners stay
    /// within the orb's radius of 40.
    /// </summary>
    private static void DrawExp(SKCanvas c, float s)
    {
        var m = s / 2;
        using (var orb = Radial(new SKColor(70, 210, 110), new SKPoint(m, m), U(s, 40)))
        {
            c.DrawCircle(m, m, U(s, 40), orb);
        }
        using (var rim = Stroke(new SKColor(20, 90, 50), U(s, 4)))
        {
            c.DrawCircle(m, m, U(s, 40), rim);
        }
        using var arrow = Svg("M50 20 L76 50 L61 50 L61 78 L39 78 L39 50 L24 50 Z", s);
        using var white = Fill(new SKColor(240, 255, 240));
        c.DrawPath(arrow, white);
    }

    /// <summary>
    /// The colour tints the rolls alone; the paper and its lines look the same on each scroll.
    /// </summary>
    private static void DrawScroll(SKCanvas c, float s, SKColor color)
    {
        using var paper = Svg("M24 20 H76 V80 H24 Z", s);
        Shaded(c, paper, new SKColor(250, 236, 200), s, 0.04f);
        using var lines = Stroke(new SKColor(150, 120, 80), U(s, 3));
        // Gives four lines, at y = 34, 44, 54 and 64. They lie in the strip of paper between the
        // rolls, which ends at 28 above and 72 below.
        for (var y = 34; y <= 66; y += 10)
        {
            c.DrawLine(U(s, 34), U(s, y), U(s, 66), U(s, y), lines);
        }
        // Drawn last so that the rolls cover the paper's top and bottom edges at 20 and 80. The
        // arcs of radius 8 close each 16 unit high bar with a half circle, taking it out to x = 8
        // and 92.
        using var rolls = Svg("M16 12 H84 A8 8 0 0 1 84 28 H16 A8 8 0 0 1 16 12 Z M16 72 H84 A8 8 0 0 1 84 88 H16 A8 8 0 0 1 16 72 Z", s);
        Shaded(c, rolls, color, s, 0.04f);
    }

    private static void DrawBag(SKCanvas c, float s)
    {
        using var handle = Stroke(new SKColor(120, 70, 30), U(s, 7));
        using (var arc = Svg("M34 40 C34 12 66 12 66 40", s))
        {
            // The handle goes first: its ends reach y = 40, just below the bag's top edge at 38,
            // and the bag then covers them.
            c.DrawPath(arc, handle);
        }
        using var bag = Svg("M20 38 L80 38 L88 90 L12 90 Z", s);
        Shaded(c, bag, new SKColor(236, 150, 60), s);
        using var coin = Fill(new SKColor(255, 220, 90));
        c.DrawCircle(s / 2, U(s, 64), U(s, 12), coin);
        using var mark = Stroke(new SKColor(170, 100, 20), U(s, 3));
        c.DrawCircle(s / 2, U(s, 64), U(s, 12), mark);
    }

    private static void DrawHelmet(SKCanvas c, float s)
    {
        using var crest = Svg("M44 8 H56 L58 30 H42 Z", s);
        Shaded(c, crest, new SKColor(230, 70, 70), s);
        // One outline forms the dome and both cheek guards. The step from x = 38 to 62 at y = 62
        // leaves the face open, and the band at y = 56 runs just above it.
        using var helmet = Svg("M16 62 C16 20 84 20 84 62 L84 86 L62 86 L62 62 L38 62 L38 86 L16 86 Z", s);
        Shaded(c, helmet, new SKColor(176, 196, 226), s);
        using var band = Stroke(new SKColor(255, 210, 90), U(s, 5));
        using var line = Svg("M18 56 H82", s);
        c.DrawPath(line, band);
    }

    private static void DrawSwords(SKCanvas c, float s)
    {
        // Draws the same upright sword twice, leaning left and then right about the centre. The
        // second lies on top where they cross.
        foreach (var angle in new[] { -40f, 40f })
        {
            // Save and Restore bracket the rotation because rotations add up. Without them the
            // second sword would be turned by -40 + 40 = 0 degrees and stand upright, and the
            // caller's canvas could be left altered.
            c.Save();
            c.RotateDegrees(angle, s / 2, s / 2);
            using (var blade = Svg("M45 6 L50 0 L55 6 L55 62 L45 62 Z", s))
            {
                Shaded(c, blade, new SKColor(210, 224, 245), s, 0.04f);
            }
            using (var guard = Svg("M32 62 H68 V70 H32 Z", s))
            {
                Shaded(c, guard, Gold, s, 0.04f);
            }
            using (var grip = Svg("M46 70 H54 V88 H46 Z", s))
            {
                Shaded(c, grip, new SKColor(120, 70, 40), s, 0.04f);
            }
            using (var pommel = Fill(Gold))
            {
                c.DrawCircle(s / 2, U(s, 92), U(s, 6), pommel);
            }
            c.Restore();
        }
    }

    private static void DrawHourglass(SKCanvas c, float s)
    {
        using var glass = Svg("M28 14 H72 V22 C72 40 56 44 56 50 C56 56 72 60 72 78 V86 H28 V78 C28 60 44 56 44 50 C44 44 28 40 28 22 Z", s);
        Shaded(c, glass, new SKColor(170, 220, 255), s, 0.04f);
        // Two closed shapes in one path: the sand left in the upper bulb and the heap in the lower
        // one. Both stay inside the glass outline, so they need no clipping.
        using var sand = Svg("M36 28 H64 C62 38 54 42 50 48 C46 42 38 38 36 28 Z M34 82 C36 70 46 66 50 62 C54 66 64 70 66 82 Z", s);
        using var sandPaint = Fill(new SKColor(250, 196, 80));
        c.DrawPath(sand, sandPaint);
        // The caps come last to hide the flat ends of the glass, which reach y = 14 and 86 while
        // the caps cover 6 to 16 and 84 to 94.
        using var caps = Svg("M20 6 H80 V16 H20 Z M20 84 H80 V94 H20 Z", s);
        Shaded(c, caps, new SKColor(150, 90, 50), s, 0.04f);
    }

    private static void DrawChart(SKCanvas c, float s)
    {
        // Three bars 18 wide and 9 apart share a base at y = 90, with tops rising by 16 from 62 to
        // 46 to 30.
        using var bars = Svg("M14 62 H32 V90 H14 Z M41 46 H59 V90 H41 Z M68 30 H86 V90 H68 Z", s);
        Shaded(c, bars, new SKColor(90, 210, 120), s);
        using var arrow = Stroke(new SKColor(255, 214, 70), U(s, 7));
        using var line = Svg("M12 44 L42 22 L58 32 L84 10", s);
        c.DrawPath(line, arrow);
        // A stroke has no arrowhead of its own, so a filled triangle in the same colour covers the
        // end of the line at 84 10.
        using var head = Svg("M72 6 L92 4 L88 24 Z", s);
        using var headPaint = Fill(new SKColor(255, 214, 70));
        c.DrawPath(head, headPaint);
    }

    private static void DrawLock(SKCanvas c, float s)
    {
        using var shackle = Stroke(new SKColor(170, 176, 190), U(s, 10));
        using (var arc = Svg("M32 48 V34 C32 10 68 10 68 34 V48", s))
        {
            // The shackle's legs run down to y = 48, past the body's top edge at 44, so drawing
            // the body afterwards hides their ends.
            c.DrawPath(arc, shackle);
        }
        using var body = Svg("M20 44 H80 V90 H20 Z", s);
        Shaded(c, body, new SKColor(240, 190, 60), s);
        using var hole = Fill(new SKColor(80, 50, 10));
        c.DrawCircle(s / 2, U(s, 62), U(s, 7), hole);
        // This overload takes x, y, width and height, not edges as SKRect does. The slot spans 47
        // to 53 across and starts at the centre of the round hole, so the two merge into one
        // keyhole.
        c.DrawRect(U(s, 47), U(s, 62), U(s, 6), U(s, 16), hole);
    }

    private static void DrawEnvelope(SKCanvas c, float s, SKColor paper)
    {
        using var body = Svg(Envelope, s);
        Shaded(c, body, paper, s, 0.04f);
        using var flap = Stroke(Darken(paper, 0.45f), U(s, 4));
        // The lower creases stop at 40 50 and 60 50. The flap's line passes y = 48 there, and its
        // 4 unit stroke covers their ends, so no gap shows. The seal is drawn later and hides the
        // flap's point at 50 56.
        using var lines = Svg("M10 24 L50 56 L90 24 M10 80 L40 50 M90 80 L60 50", s);
        c.DrawPath(lines, flap);
        using var seal = Fill(new SKColor(220, 60, 60));
        c.DrawCircle(s / 2, U(s, 55), U(s, 8), seal);
    }

    private static void DrawGear(SKCanvas c, float s)
    {
        // The same helper as the stars, called with 12 and 0.8 where they pass 5 and about 0.45.
        using var gear = ShapePaths.Regular(new SKPoint(s / 2, s / 2), U(s, 44), 12, 0f, 0.8f);
        Shaded(c, gear, new SKColor(180, 190, 210), s);
        using var hub = Fill(new SKColor(60, 66, 90));
        c.DrawCircle(s / 2, s / 2, U(s, 15), hub);
        using var ring = Stroke(new SKColor(230, 236, 250), U(s, 4));
        c.DrawCircle(s / 2, s / 2, U(s, 26), ring);
    }

    private static void DrawQuest(SKCanvas c, float s)
    {
        using var board = Svg("M18 12 H82 V90 H18 Z", s);
        Shaded(c, board, new SKColor(250, 236, 200), s, 0.04f);
        // The clip spans y = 6 to 20 across the board's top edge at 12, so it must follow the
        // board to look attached.
        using var clip = Svg("M36 6 H64 V20 H36 Z", s);
        Shaded(c, clip, new SKColor(150, 100, 60), s, 0.04f);
        using var check = Stroke(new SKColor(60, 180, 80), U(s, 8));
        using var tick = Svg("M30 52 L44 66 L72 36", s);
        c.DrawPath(tick, check);
        using var line = Stroke(new SKColor(170, 140, 100), U(s, 4));
        c.DrawLine(U(s, 30), U(s, 80), U(s, 70), U(s, 80), line);
    }

    private static void DrawTag(SKCanvas c, float s)
    {
        using var tag = Svg("M10 50 L46 12 H88 V54 L50 92 Z", s);
        Shaded(c, tag, new SKColor(240, 80, 90), s);
        using var hole = Fill(new SKColor(255, 240, 220));
        c.DrawCircle(U(s, 72), U(s, 28), U(s, 7), hole);
        using var pct = Stroke(SKColors.White, U(s, 6));
        // The percent sign is built from one slanted line and two dots, so the icon needs no font.
        c.DrawLine(U(s, 36), U(s, 66), U(s, 60), U(s, 42), pct);
        using var dot = Fill(SKColors.White);
        c.DrawCircle(U(s, 38), U(s, 46), U(s, 6), dot);
        c.DrawCircle(U(s, 58), U(s, 64), U(s, 6), dot);
    }

    private static void DrawCalendar(SKCanvas c, float s)
    {
        using var page = Svg("M14 20 H86 V90 H14 Z", s);
        Shaded(c, page, new SKColor(245, 245, 250), s, 0.04f);
        using var band = Fill(new SKColor(230, 70, 70));
        // The band starts 2 units inside the page on the left, right and top, which leaves the
        // page's edge visible around it.
        c.DrawRect(U(s, 16), U(s, 22), U(s, 68), U(s, 18), band);
        using var dot = Fill(new SKColor(120, 130, 160));
        // Twelve dots: columns at x = 27, 42, 57 and 72, rows at y = 52, 65 and 78. The grid
        // begins below the header band, which ends at 40, and the tick is drawn over it
        // afterwards.
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                c.DrawCircle(U(s, 27 + (col * 15)), U(s, 52 + (row * 13)), U(s, 3.5f), dot);
            }
        }
        using var check = Stroke(new SKColor(60, 180, 80), U(s, 7));
        using var tick = Svg("M52 66 L60 76 L80 52", s);
        c.DrawPath(tick, check);
        using var ringPaint = Stroke(new SKColor(90, 96, 120), U(s, 5));
        // The two binder rings run from y = 12 to 28, across the page's top edge at 20, and come
        // after the band so that they show in front of it.
        c.DrawLine(U(s, 32), U(s, 12), U(s, 32), U(s, 28), ringPaint);
        c.DrawLine(U(s, 68), U(s, 12), U(s, 68), U(s, 28), ringPaint);
    }

    private static void DrawClock(SKCanvas c, float s)
    {
        var m = s / 2;
        using (var face = Radial(new SKColor(120, 200, 255), new SKPoint(m, m), U(s, 42)))
        {
            c.DrawCircle(m, m, U(s, 42), face);
        }
        using (var rim = Stroke(new SKColor(30, 70, 130), U(s, 6)))
        {
            c.DrawCircle(m, m, U(s, 40), rim);
        }
        using var inner = Fill(new SKColor(245, 250, 255));
        // The pale dial ends at radius 31 and the rim covers 37 to 43, so a ring of the blue face
        // stays visible between them.
        c.DrawCircle(m, m, U(s, 31), inner);
        using var hands = Stroke(new SKColor(40, 50, 80), U(s, 6));
        c.DrawLine(m, m, m, U(s, 28), hands);
        c.DrawLine(m, m, U(s, 68), U(s, 58), hands);
        using var zz = Fill(new SKColor(255, 214, 70));
        // Covers the joint where the two hands meet in the centre, so it must follow them.
        c.DrawCircle(m, m, U(s, 5), zz);
    }

    /// <summary>
    /// Both states share the body, bands and plate at the end; the branch paints what lies behind
    /// or above them. In the open state the order is glow, lid, coins, then body.
    /// </summary>
    private static void DrawChest(SKCanvas c, float s, bool open)
    {
        if (open)
        {
            using var glow = Fill(SKColors.White);
            // The gradient fades to zero alpha at 46 units, the radius of the circle drawn with
            // it, so the light has no hard edge.
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(s / 2, U(s, 44)), U(s, 46), [new SKColor(255, 240, 150, 230), new SKColor(255, 220, 90, 0)], [0f, 1f], SKShaderTileMode.Clamp);
            c.DrawCircle(s / 2, U(s, 44), U(s, 46), glow);
            using var lid = Svg("M14 30 C14 4 86 4 86 30 L86 38 L14 38 Z", s);
            Shaded(c, lid, new SKColor(176, 96, 44), s, 0.04f);
            using var coins = Fill(new SKColor(255, 210, 60));
            // The oval spans y = 40 to 58, but the body drawn later covers it from 48 down. What
            // remains looks like a heap rising over the rim, just below the raised lid that ends
            // at 38.
            c.DrawOval(new SKRect(U(s, 18), U(s, 40), U(s, 82), U(s, 58)), coins);
        }
        else
        {
            using var lid = Svg(ChestLid, s);
            Shaded(c, lid, new SKColor(176, 96, 44), s, 0.04f);
        }
        using var body = Svg(Chest, s);
        Shaded(c, body, new SKColor(150, 80, 36), s, 0.04f);
        using var bands = Fill(new SKColor(255, 200, 70));
        // The horizontal band lies on the seam at y = 48. The upright ones cover x = 22 to 29 and
        // 71 to 78, equally far from the middle, and run the body's full 40 units of height.
        c.DrawRect(U(s, 12), U(s, 48), U(s, 76), U(s, 6), bands);
        c.DrawRect(U(s, 22), U(s, 48), U(s, 7), U(s, 40), bands);
        c.DrawRect(U(s, 71), U(s, 48), U(s, 7), U(s, 40), bands);
        using var plate = Svg("M42 50 H58 V68 H42 Z", s);
        Shaded(c, plate, new SKColor(255, 214, 80), s, 0.03f);
    }

    private static void DrawGift(SKCanvas c, float s)
    {
        using var box = Svg("M16 44 H84 V90 H16 Z", s);
        Shaded(c, box, new SKColor(90, 160, 240), s);
        // The lid overhangs the box by 6 units on each side and overlaps its top edge by 2, so no
        // gap appears. The ribbon then starts at the lid's top and crosses both.
        using var lid = Svg("M10 32 H90 V46 H10 Z", s);
        Shaded(c, lid, new SKColor(110, 180, 255), s);
        using var ribbon = Fill(new SKColor(240, 70, 100));
        c.DrawRect(U(s, 44), U(s, 32), U(s, 12), U(s, 58), ribbon);
        // The two loops are mirror images about x = 50 and start at the same point, where the
        // ribbon meets the lid's top edge.
        using var bow = Svg("M50 32 C36 8 20 22 34 32 Z M50 32 C64 8 80 22 66 32 Z", s);
        Shaded(c, bow, new SKColor(240, 70, 100), s, 0.04f);
    }

    private static void DrawTrophy(SKCanvas c, float s)
    {
        using var handles = Stroke(new SKColor(220, 160, 30), U(s, 6));
        using (var arcs = Svg("M26 24 C6 24 10 50 32 50 M74 24 C94 24 90 50 68 50", s))
        {
            // The arcs end inside the cup's outline, at x = 26 and 32 on the left and mirrored on
            // the right. The cup is painted over them, so the handles seem to grow out of its
            // sides.
            c.DrawPath(arcs, handles);
        }
        using var cup = Svg("M24 12 H76 V32 C76 56 62 64 50 64 C38 64 24 56 24 32 Z", s);
        Shaded(c, cup, Gold, s);
        using var stem = Svg("M44 62 H56 V76 H44 Z M30 76 H70 V90 H30 Z", s);
        Shaded(c, stem, new SKColor(200, 140, 40), s, 0.04f);
        using var star = ShapePaths.Regular(new SKPoint(s / 2, U(s, 34)), U(s, 12), 5, -MathF.PI / 2, 0.45f);
        using var white = Fill(new SKColor(255, 250, 220));
        c.DrawPath(star, white);
    }

    private static void DrawMap(SKCanvas c, float s)
    {
        using var map = Svg("M10 22 L36 12 L64 22 L90 12 L90 80 L64 90 L36 80 L10 90 Z", s);
        Shaded(c, map, new SKColor(240, 220, 170), s, 0.04f);
        using var folds = Stroke(new SKColor(170, 140, 90), U(s, 3));
        // The folds join opposite corners of the zigzag outline: 36 12 to 36 80 and 64 22 to 64
        // 90. Moving a corner means moving its fold.
        c.DrawLine(U(s, 36), U(s, 12), U(s, 36), U(s, 80), folds);
        c.DrawLine(U(s, 64), U(s, 22), U(s, 64), U(s, 90), folds);
        using var path = Stroke(new SKColor(220, 60, 60), U(s, 4));
        // The dash lengths are scaled too, 6 units drawn and 5 skipped, so the route has the same
        // number of dashes at any size. The cross uses its own paint to stay solid.
        path.PathEffect = SKPathEffect.CreateDash([U(s, 6), U(s, 5)], 0);
        using var route = Svg("M20 70 C34 50 50 70 74 36", s);
        c.DrawPath(route, path);
        using var cross = Stroke(new SKColor(220, 60, 60), U(s, 5));
        // The cross is centred on 74 36, the point where the route ends.
        c.DrawLine(U(s, 68), U(s, 30), U(s, 80), U(s, 42), cross);
        c.DrawLine(U(s, 80), U(s, 30), U(s, 68), U(s, 42), cross);
    }

    /// <summary>
    /// The shared mark for a switched-off setting. The white line is 12 units wide and the red one
    /// on top 7, leaving 2.5 units of white on each side, which separates the slash from the icon.
    /// Callers draw it last.
    /// </summary>
    private static void Slash(SKCanvas c, float s)
    {
        using var back = Stroke(SKColors.White, U(s, 12));
        c.DrawLine(U(s, 16), U(s, 16), U(s, 84), U(s, 84), back);
        using var red = Stroke(new SKColor(230, 60, 60), U(s, 7));
        c.DrawLine(U(s, 16), U(s, 16), U(s, 84), U(s, 84), red);
    }

    /// <summary>
    /// On and off have the same outline. Off uses the same grey as DrawSpeaker and DrawPhone, so
    /// keep the three values equal if the settings are to match.
    /// </summary>
    private static void DrawNote(SKCanvas c, float s, bool off)
    {
        using var note = Svg("M38 20 L82 10 L82 66 A12 10 0 1 1 74 56 L74 26 L46 32 L46 74 A12 10 0 1 1 38 64 Z", s);
        Shaded(c, note, off ? new SKColor(150, 156, 170) : new SKColor(110, 200, 255), s);
        if (off)
        {
            Slash(c, s);
        }
    }

    private static void DrawSpeaker(SKCanvas c, float s, bool off)
    {
        using var box = Svg("M10 38 H30 L54 18 V82 L30 62 H10 Z", s);
        Shaded(c, box, off ? new SKColor(150, 156, 170) : new SKColor(255, 196, 80), s);
        if (off)
        {
            Slash(c, s);
            // Leaves before the sound waves, which belong to the switched-on picture. The using
            // declarations still dispose the path on this way out.
            return;
        }
        using var wave = Stroke(new SKColor(255, 236, 180), U(s, 6));
        using var waves = Svg("M64 36 C72 44 72 56 64 64 M74 26 C88 40 88 60 74 74", s);
        c.DrawPath(waves, wave);
    }

    private static void DrawPhone(SKCanvas c, float s, bool off)
    {
        using var phone = Svg("M32 10 H68 V90 H32 Z", s);
        Shaded(c, phone, off ? new SKColor(150, 156, 170) : new SKColor(120, 230, 160), s);
        using var screen = Fill(new SKColor(30, 40, 70));
        // The screen is drawn in both states and before the slash, so the slash crosses it. It
        // leaves 8 units of phone above and 16 below.
        c.DrawRect(U(s, 37), U(s, 18), U(s, 26), U(s, 56), screen);
        if (off)
        {
            Slash(c, s);
            return;
        }
        using var buzz = Stroke(new SKColor(255, 236, 180), U(s, 5));
        // Two zigzags mirrored about x = 50, outside the phone's sides at 32 and 68, stand for the
        // shaking. They are skipped when vibration is off.
        using var zig = Svg("M22 30 L14 40 L22 50 L14 60 L22 70 M78 30 L86 40 L78 50 L86 60 L78 70", s);
        c.DrawPath(zig, buzz);
    }

    private static void DrawGlobe(SKCanvas c, float s)
    {
        var m = s / 2;
        using (var sea = Radial(new SKColor(70, 150, 240), new SKPoint(m, m), U(s, 42)))
        {
            c.DrawCircle(m, m, U(s, 42), sea);
        }
        using var land = Svg("M30 24 C44 20 50 34 42 42 C36 48 40 60 30 64 C22 56 20 34 30 24 Z M58 30 C70 28 80 42 74 52 C66 50 60 62 54 58 C52 48 50 36 58 30 Z", s);
        using var green = Fill(new SKColor(110, 210, 110));
        c.DrawPath(land, green);
        using var lines = Stroke(new SKColor(230, 240, 255, 170), U(s, 3));
        // The meridian oval touches y = 8 and 92, the top and bottom of the globe of radius 42,
        // and the equator spans the same range across. The lines are partly transparent, so land
        // and sea show through.
        c.DrawOval(new SKRect(U(s, 30), U(s, 8), U(s, 70), U(s, 92)), lines);
        c.DrawLine(U(s, 8), m, U(s, 92), m, lines);
        c.DrawCircle(m, m, U(s, 42), lines);
    }

    private static void DrawCopy(SKCanvas c, float s)
    {
        // The rear sheet is painted first so that the front one, set lower and to the right,
        // overlaps its corner.
        using var back = Svg("M16 14 H60 V66 H16 Z", s);
        Shaded(c, back, new SKColor(170, 190, 230), s, 0.04f);
        using var front = Svg("M38 34 H84 V88 H38 Z", s);
        Shaded(c, front, new SKColor(230, 240, 255), s, 0.04f);
    }

    private static void DrawAvatar(SKCanvas c, float s)
    {
        var m = s / 2;
        using (var back = Vertical(new SKColor(90, 130, 230), new SKColor(40, 50, 120), 0, s))
        {
            c.DrawCircle(m, m, U(s, 48), back);
        }
        // The clip set next lasts until the matching Restore, so the shoulders, face and helmet
        // are trimmed to the disc and later drawing is not.
        c.Save();
        // A full circle as one SVG arc would start and end at the same point and draw nothing.
        // This arc stops at x = 49.9, just short of its start at 50, and Z closes the tiny gap.
        using (var clip = Svg("M50 2 A48 48 0 1 1 49.9 2 Z", s))
        {
            c.ClipPath(clip, antialias: true);
        }
        // The shoulders run down to y = 100, past the disc's lower edge at 98, and rely on the
        // clip to follow its curve.
        using (var body = Svg("M18 100 C18 74 34 66 50 66 C66 66 82 74 82 100 Z", s))
        {
            Shaded(c, body, new SKColor(60, 130, 230), s, 0.03f);
        }
        using (var face = Fill(new SKColor(255, 214, 176)))
        {
            c.DrawCircle(m, U(s, 46), U(s, 19), face);
        }
        // The helmet follows the face to cover its top, leaving the part below free for the eyes.
        using (var helm = Svg("M28 44 C28 16 72 16 72 44 L66 44 C64 32 36 32 34 44 Z", s))
        {
            Shaded(c, helm, new SKColor(190, 200, 226), s, 0.03f);
        }
        using (var eyes = Fill(new SKColor(40, 40, 60)))
        {
            c.DrawCircle(U(s, 43), U(s, 48), U(s, 2.6f), eyes);
            c.DrawCircle(U(s, 57), U(s, 48), U(s, 2.6f), eyes);
        }
        c.Restore();
        // Drawn after Restore because the rim reaches 46 + 2.5 = 48.5 units, beyond the clip's
        // radius of 48. It also covers the clipped edge of the figure.
        using var rim = Stroke(new SKColor(255, 214, 110), U(s, 5));
        c.DrawCircle(m, m, U(s, 46), rim);
    }
}
