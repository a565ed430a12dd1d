/*
 * Registers the battle sprites with a ContentRegistry as named drawing callbacks under one kind.
 * Register stores only sizes, borders and closures; the Skia calls run later, when a callback is
 * given a canvas and the sprite's size. Stretchable pieces go through Sliced, Ribbon and Button,
 * which add a border, while square icons call Define directly and place their shapes as fractions
 * of the side s. The basic shapes and paints come from SkiaShapes. Register finishes by passing
 * the same registry to UpgradeIcons and ScreenArt, so one call fills all three sets.
 */
using System.Numerics;
using Quarnel.Engine.Content;
using SkiaSharp;
using static Quarnel.Game.UI.Battle.Art.SkiaShapes;

namespace Quarnel.Game.UI.Battle.Art;

/// <summary>
/// The battle screens' artwork, drawn by code onto one atlas kind: card frames and ribbons, stars, buttons, panels,
/// icons and the digits of counters and damage numbers. Defined once at start-up, drawn when first shown.
/// </summary>
public static class BattleUiArt
{
    /// <summary>
    /// The kind and the sprite names are compile-time constants, copied into the code that uses
    /// them, so after a change of string any other assembly that refers to them has to be rebuilt.
    /// </summary>
    public const string Kind = "battle_ui";

    public const string CardBg0 = "battle_ui_card_bg_0";
    public const string CardBg1 = "battle_ui_card_bg_1";
    public const string Ribbon0 = "battle_ui_ribbon_0";
    public const string Ribbon1 = "battle_ui_ribbon_1";
    public const string Ribbon2 = "battle_ui_ribbon_2";
    public const string Star0 = "battle_ui_star_0";
    public const string Star1 = "battle_ui_star_1";
    public const string Star2 = "battle_ui_star_2";
    public const string StarEmpty0 = "battle_ui_star_empty_0";
    public const string StarEmpty1 = "battle_ui_star_empty_1";
    public const string IconFrame = "battle_ui_icon_frame";
    public const string CellFrame = "battle_ui_cell_frame";
    public const string CellEmpty = "battle_ui_cell_empty";
    public const string Lock = "battle_ui_lock";
    public const string PopupPanel = "battle_ui_panel";
    public const string PanelDark = "battle_ui_panel_dark";
    public const string Bubble = "battle_ui_bubble";
    public const string BarBg = "battle_ui_bar_bg";
    public const string BarFill = "battle_ui_bar_fill";
    public const string ButtonGreen = "battle_ui_button_green";
    public const string ButtonBlue = "battle_ui_button_blue";
    public const string ButtonRed = "battle_ui_button_red";
    public const string ButtonGold = "battle_ui_button_gold";
    public const string ButtonGray = "battle_ui_button_gray";
    public const string Pill = "battle_ui_pill";
    public const string IconGold = "battle_ui_icon_gold";
    public const string IconSkull = "battle_ui_icon_skull";
    public const string IconPause = "battle_ui_icon_pause";
    public const string IconWarning = "battle_ui_icon_warning";
    public const string IconBoss = "battle_ui_icon_boss";
    public const string IconJewel = "battle_ui_icon_jewel";
    public const string IconAd = "battle_ui_icon_ad";
    public const string IconReroll = "battle_ui_icon_reroll";
    public const string IconHeart = "battle_ui_icon_heart";
    public const string Glow = "battle_ui_glow";

    /// <summary>The characters counters and damage numbers are drawn with, and their sprite names.</summary>
    public static readonly (char Char, string Name)[] Glyphs =
    [
        ('0', "num_0"), ('1', "num_1"), ('2', "num_2"), ('3', "num_3"), ('4', "num_4"), ('5', "num_5"), ('6', "num_6"),
        ('7', "num_7"), ('8', "num_8"), ('9', "num_9"), ('+', "num_plus"), (',', "num_comma"), (':', "num_colon"),
    ];

    /// <summary>
    /// Shared by the rims of the bubble, ad, lock, skull, warning and heart pictures, and by dark
    /// details such as the keyhole and eye sockets, so a change here shifts them together.
    /// </summary>
    private static readonly SKColor Ink = new(22, 18, 40);
    private static readonly SKColor GoldLight = new(255, 226, 120);
    private static readonly SKColor GoldDark = new(214, 138, 30);

    /// <summary>Defines every picture once; a registry that has them already is left as it is.</summary>
    public static void Register(ContentRegistry content)
    {
        // The first sprite defined stands for the whole set. If it is present, everything below is
        // skipped, including the glyphs and the two Register calls at the end.
        if (content.HasSprite(CardBg0))
        {
            return;
        }
        // Added before the sprites that name it. At 100 pixels per unit, a card frame of 160
        // pixels measures 1.6 units.
        content.AddKind(new SpriteKind(Kind) { ShowsLabels = false, PixelsPerUnit = 100f });

        // The border must hold the whole rounded corner, or stretching would distort it. Here the
        // inset of 4 plus the radius of 34 gives 38, inside the border of 52, and 160 - 2 * 52
        // leaves a middle of 56 pixels to stretch. The other sliced panels follow the same sum.
        Sliced(content, CardBg0, 160, 160, 52, (c, s) => Panel(c, Inset(s, 4), 34, new SKColor(58, 74, 140), new SKColor(30, 36, 82), GoldDark, 7));
        Sliced(content, CardBg1, 160, 160, 52, (c, s) =>
        {
            Panel(c, Inset(s, 4), 34, new SKColor(142, 62, 170), new SKColor(66, 24, 98), GoldLight, 8);
            // Each sparkle spans 21 to 31 pixels from its two nearest edges, so it lies wholly in
            // a corner slice of 52 and stays round when the card is stretched.
            using var sparkle = Fill(GoldLight.WithAlpha(200));
            c.DrawCircle(26, 26, 5, sparkle);
            c.DrawCircle(s.Width - 26, s.Height - 26, 5, sparkle);
        });
        Ribbon(content, Ribbon0, new SKColor(86, 196, 110), new SKColor(32, 120, 60));
        Ribbon(content, Ribbon1, new SKColor(82, 156, 246), new SKColor(34, 82, 190));
        Ribbon(content, Ribbon2, new SKColor(255, 170, 60), new SKColor(200, 80, 20));
        content.Define(Star0, Kind, 64, (c, s) => ShinyStar(c, s, new SKColor(170, 255, 170), new SKColor(40, 170, 80)));
        content.Define(Star1, Kind, 64, (c, s) => ShinyStar(c, s, new SKColor(255, 240, 140), new SKColor(235, 150, 20)));
        content.Define(Star2, Kind, 96, (c, s) =>
        {
            // The glow goes down first so that the star covers it. Its radius of s / 2 reaches the
            // sprite's edges.
            using var glow = Fill(new SKColor(255, 200, 255, 90));
            c.DrawCircle(s / 2, s / 2, s / 2, glow);
            ShinyStar(c, s, new SKColor(255, 200, 250), new SKColor(190, 60, 230));
        });
        content.Define(StarEmpty0, Kind, 64, (c, s) => EmptyStar(c, s, new SKColor(20, 60, 36)));
        content.Define(StarEmpty1, Kind, 64, (c, s) => EmptyStar(c, s, new SKColor(20, 24, 60)));
        content.Define(IconFrame, Kind, 128, (c, s) =>
        {
            // Square sprites receive a single side length, so it is wrapped in an SKSize for
            // Inset. This frame has no border and therefore scales as a whole, rim included.
            Panel(c, Inset(new SKSize(s, s), 4), 26, new SKColor(20, 24, 50), new SKColor(44, 52, 96), GoldLight, 6, gloss: false);
        });
        Sliced(content, CellFrame, 96, 96, 28, (c, s) =>
        {
            Panel(c, Inset(s, 3), 20, SKColors.White, new SKColor(200, 200, 200), new SKColor(30, 30, 40), 5);
        });
        content.Define(CellEmpty, Kind, 96, (c, s) =>
        {
            using var p = Stroke(new SKColor(255, 255, 255, 70), 6);
            // Both strokes run from 35% to 65% of the side, which makes a centred plus sign of
            // about 29 pixels in a 96 pixel sprite. Nothing else is painted, so the rest stays
            // transparent.
            c.DrawLine(s * 0.35f, s / 2, s * 0.65f, s / 2, p);
            c.DrawLine(s / 2, s * 0.35f, s / 2, s * 0.65f, p);
        });
        content.Define(Lock, Kind, 96, (c, s) => DrawLock(c, s));
        Sliced(content, PopupPanel, 192, 192, 64, (c, s) => Panel(c, Inset(s, 6), 44, new SKColor(46, 54, 104), new SKColor(24, 26, 58), GoldLight, 9));
        Sliced(content, PanelDark, 128, 128, 40, (c, s) => Panel(c, Inset(s, 4), 30, new SKColor(16, 18, 36, 230), new SKColor(10, 12, 24, 230), new SKColor(90, 100, 150), 4, gloss: false));
        Sliced(content, Bubble, 128, 128, 44, (c, s) => Panel(c, Inset(s, 4), 38, new SKColor(255, 255, 250), new SKColor(232, 228, 214), Ink, 5, gloss: false));
        Sliced(content, BarBg, 64, 40, 18, (c, s) => Panel(c, Inset(s, 2), 16, new SKColor(12, 14, 30), new SKColor(34, 38, 64), new SKColor(6, 6, 14), 3, gloss: false));
        // The inset is one pixel larger than that of BarBg, so a fill laid over a background of
        // equal size leaves the background's edge visible. The corner takes 3 + 14 = 17 pixels of
        // the 18 pixel border.
        Sliced(content, BarFill, 64, 40, 18, (c, s) => Panel(c, Inset(s, 3), 14, SKColors.White, new SKColor(190, 190, 190), new SKColor(0, 0, 0, 60), 2));
        Button(content, ButtonGreen, new SKColor(110, 220, 90), new SKColor(36, 140, 50));
        Button(content, ButtonBlue, new SKColor(90, 170, 255), new SKColor(30, 90, 210));
        Button(content, ButtonRed, new SKColor(255, 110, 90), new SKColor(190, 40, 40));
        Button(content, ButtonGold, GoldLight, GoldDark);
        Button(content, ButtonGray, new SKColor(150, 154, 170), new SKColor(84, 88, 104));
        // The inset of 2 plus the radius of 32 uses up the border of 34 exactly, so neither can
        // grow without raising the border too. The height of 72 then leaves only 4 pixels between
        // the top and bottom slices, which is what gives the nearly semicircular ends.
        Sliced(content, Pill, 96, 72, 34, (c, s) => Panel(c, Inset(s, 2), 32, new SKColor(14, 16, 32, 210), new SKColor(24, 28, 52, 210), new SKColor(255, 255, 255, 50), 3, gloss: false));
        content.Define(IconGold, Kind, 96, (c, s) => Coin(c, s));
        content.Define(IconSkull, Kind, 96, (c, s) => Skull(c, s, new SKColor(240, 236, 226), horns: false));
        content.Define(IconBoss, Kind, 160, (c, s) => Skull(c, s, new SKColor(255, 90, 80), horns: true));
        content.Define(IconPause, Kind, 96, (c, s) =>
        {
            using var p = Fill(SKColors.White);
            // The two bars mirror each other about the centre: 0.24 to 0.42 and 0.58 to 0.76. Move
            // one and the other must move by the same amount the opposite way.
            c.DrawRoundRect(new SKRect(s * 0.24f, s * 0.18f, s * 0.42f, s * 0.82f), 6, 6, p);
            c.DrawRoundRect(new SKRect(s * 0.58f, s * 0.18f, s * 0.76f, s * 0.82f), 6, 6, p);
        });
        content.Define(IconWarning, Kind, 160, (c, s) => Warning(c, s));
        content.Define(IconJewel, Kind, 96, (c, s) => Jewel(c, s));
        content.Define(IconAd, Kind, 96, (c, s) =>
        {
            Panel(c, new SKRect(s * 0.08f, s * 0.2f, s * 0.92f, s * 0.8f), 14, new SKColor(255, 255, 255), new SKColor(210, 210, 220), Ink, 4, gloss: false);
            using var playBuilder = new SKPathBuilder();
            // The corners' x values average (0.42 + 0.42 + 0.66) / 3 = 0.5, so the triangle's
            // centre of mass sits in the middle of the screen shape although its bounding box lies
            // right of centre.
            playBuilder.MoveTo(s * 0.42f, s * 0.34f);
            playBuilder.LineTo(s * 0.66f, s * 0.5f);
            playBuilder.LineTo(s * 0.42f, s * 0.66f);
            playBuilder.Close();
            using var p = Fill(new SKColor(230, 60, 60));
            // Detach takes the finished outline out of the builder, so it has to follow the last
            // segment and Close. Builder and path are separate native objects, and each has its
            // own using.
            using var play = playBuilder.Detach();
            c.DrawPath(play, p);
        });
        content.Define(IconReroll, Kind, 96, (c, s) =>
        {
            using var p = Stroke(SKColors.White, s * 0.1f);
            p.StrokeCap = SKStrokeCap.Round;
            // Skia measures angles clockwise from three o'clock. The arc starts at 200 degrees,
            // just above the left end, passes over the top and ends at 450, which is the bottom,
            // leaving a gap of 110 degrees at the lower left.
            c.DrawArc(new SKRect(s * 0.2f, s * 0.2f, s * 0.8f, s * 0.8f), 200, 250, false, p);
            using var headBuilder = new SKPathBuilder();
            // The arrow head is placed over the arc's start, which works out at about (0.22, 0.40)
            // of the side. A different start angle would need a new position for it.
            headBuilder.MoveTo(s * 0.2f, s * 0.28f);
            headBuilder.LineTo(s * 0.2f, s * 0.5f);
            headBuilder.LineTo(s * 0.4f, s * 0.42f);
            headBuilder.Close();
            using var f = Fill(SKColors.White);
            using var head = headBuilder.Detach();
            c.DrawPath(head, f);
        });
        content.Define(IconHeart, Kind, 128, (c, s) => Heart(c, s));
        content.Define(Glow, Kind, 128, (c, s) =>
        {
            using var p = Fill(SKColors.White);
            // The shader is both assigned and owned by this using, so it is released right after
            // the draw, which must stay inside the block. A shader replaces the paint's colour and
            // only the paint's alpha still counts. The gradient reaches zero alpha at radius s /
            // 2, so no hard rim shows. The linear gradients below use the same pattern.
            using (p.Shader = SKShader.CreateRadialGradient(new SKPoint(s / 2, s / 2), s / 2, [SKColors.White, SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp))
            {
                c.DrawCircle(s / 2, s / 2, s / 2, p);
            }
        });

        foreach (var (ch, name) in Glyphs)
        {
            DefineGlyph(content, ch, name);
        }
        UpgradeIcons.Register(content);
        ScreenArt.Register(content);
    }

    /// <summary>
    /// Defines one character as a sprite of its own measured width and a common height, so digits
    /// line up vertically while narrow marks such as the comma take less room.
    /// </summary>
    private static void DefineGlyph(ContentRegistry content, char ch, string name)
    {
        const float Size = 84f;
        const int Height = 96;
        var text = ch.ToString();
        // Measured while registering, not while drawing, so the default font must be usable by
        // then. The extra 16 pixels make room for the outline, and the sum is rounded up: a glyph
        // measuring 41.3 gives 57.3 and so a width of 58.
        var width = (int)MathF.Ceiling(Engine.Rendering.Fonts.Font.Default.Measure(text, Size, bold: true) + 16);
        content.Define(name, Kind, width, Height, (c, s) => OutlinedText(c, s, text, Size, SKColors.White, new SKColor(20, 12, 30), 12f));
    }

    /// <summary>
    /// The one border value applies to all four sides, so twice the border must stay below both
    /// width and height. The bars are among the tightest, with 2 * 18 = 36 of 40 pixels in height.
    /// </summary>
    private static void Sliced(ContentRegistry content, string name, int width, int height, float border, Action<SKCanvas, SKSize> draw) =>
        content.Define(name, Kind, width, height, draw, border: new Vector4(border));

    private static void Ribbon(ContentRegistry content, string name, SKColor light, SKColor dark) =>
        content.Define(name, Kind, 160, 80, (c, s) =>
        {
            // With a corner radius of 16, the rounded part ends 22 pixels in from the sides and 24
            // from the top and bottom, which the borders of 36 and 24 cover.
            var r = new SKRect(6, 8, s.Width - 6, s.Height - 8);
            using (var shadow = Fill(new SKColor(0, 0, 0, 80)))
            {
                // The shadow is the same shape 4 pixels lower and ends at 76 of 80 pixels, so it
                // is not cut off. It must be drawn before the body.
                c.DrawRoundRect(new SKRect(r.Left, r.Top + 4, r.Right, r.Bottom + 4), 16, 16, shadow);
            }
            using (var body = Fill(light))
            using (body.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), [light, dark], SKShaderTileMode.Clamp))
            {
                c.DrawRoundRect(r, 16, 16, body);
            }
            using var rim = Stroke(new SKColor(20, 16, 30, 200), 4);
            c.DrawRoundRect(r, 16, 16, rim);
        }, border: new Vector4(36, 24, 36, 24));

    private static void Button(ContentRegistry content, string name, SKColor light, SKColor dark) =>
        content.Define(name, Kind, 160, 112, (c, s) =>
        {
            // The face stops 10 pixels above the bottom to leave space for the lip. In a height of
            // 112 the face ends at 102 and the lip at 108, so a strip of 6 pixels shows below as
            // the button's thickness.
            var r = new SKRect(4, 4, s.Width - 4, s.Height - 10);
            using (var lip = Fill(dark.WithAlpha(255)))
            {
                c.DrawRoundRect(new SKRect(r.Left, r.Top + 6, r.Right, r.Bottom + 6), 30, 30, lip);
            }
            Panel(c, r, 30, light, dark, new SKColor(20, 16, 30), 5);
        }, border: new Vector4(44));

    private static void EmptyStar(SKCanvas c, float s, SKColor color)
    {
        var half = s / 2;
        // In a 64 pixel sprite the centre is (32, 33.92) and the radii are 28.8 and 13.44. The
        // small downward shift still keeps the outer radius inside the sprite, at 62.72.
        using var path = Star(half, half + (s * 0.03f), half * 0.9f, half * 0.42f);
        using var fill = Fill(color);
        c.DrawPath(path, fill);
        using var rim = Stroke(new SKColor(0, 0, 0, 140), s * 0.05f);
        c.DrawPath(path, rim);
    }

    private static void DrawLock(SKCanvas c, float s)
    {
        using var shackle = Stroke(new SKColor(210, 214, 226), s * 0.1f);
        // Starting at 180 degrees and sweeping 180 draws only the upper half of the oval, from its
        // left end over the top to its right end.
        c.DrawArc(new SKRect(s * 0.3f, s * 0.14f, s * 0.7f, s * 0.6f), 180, 180, false, shackle);
        Panel(c, new SKRect(s * 0.2f, s * 0.4f, s * 0.8f, s * 0.88f), 10, new SKColor(255, 210, 90), new SKColor(200, 130, 30), Ink, 4);
        using var hole = Fill(Ink);
        c.DrawCircle(s / 2, s * 0.6f, s * 0.07f, hole);
        // The slot starts at the height of the circle's centre, so the two merge into one keyhole.
        c.DrawRect(new SKRect(s * 0.47f, s * 0.6f, s * 0.53f, s * 0.76f), hole);
    }

    private static void Coin(SKCanvas c, float s)
    {
        var half = s / 2;
        using (var edge = Fill(GoldDark))
        {
            // The darker disc is slightly larger and 3 pixels lower than the face drawn over it.
            // At 96 pixels it ends at about 92.3 and the face at 88.3, which leaves a crescent of
            // some 4 pixels as the coin's edge.
            c.DrawCircle(half, half + 3, half * 0.86f, edge);
        }
        using (var face = Fill(GoldLight))
        using (face.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, s), [new SKColor(255, 246, 180), GoldDark], SKShaderTileMode.Clamp))
        {
            c.DrawCircle(half, half, half * 0.84f, face);
        }
        using var ring = Stroke(new SKColor(150, 80, 10), s * 0.05f);
        c.DrawCircle(half, half, half * 0.6f, ring);
        using var shine = Fill(SKColors.White.WithAlpha(170));
        c.DrawOval(new SKRect(s * 0.28f, s * 0.2f, s * 0.48f, s * 0.34f), shine);
    }

    /// <summary>
    /// Paints from back to front, because each later shape hides part of an earlier one: horns,
    /// head, jaw, then the dark sockets and nose. All measures scale with s, so the 96 pixel skull
    /// and the 160 pixel boss share the code.
    /// </summary>
    private static void Skull(SKCanvas c, float s, SKColor bone, bool horns)
    {
        using var fill = Fill(bone);
        using var rim = Stroke(Ink, s * 0.05f);
        if (horns)
        {
            using var hornBuilder = new SKPathBuilder();
            // The path holds two closed horns, the second mirroring the first with x replaced by 1
            // - x. Their base corners lie inside the head's oval, which is drawn afterwards and
            // hides the joins.
            hornBuilder.MoveTo(s * 0.22f, s * 0.38f);
            hornBuilder.QuadTo(s * 0.04f, s * 0.2f, s * 0.1f, s * 0.04f);
            hornBuilder.QuadTo(s * 0.3f, s * 0.2f, s * 0.36f, s * 0.26f);
            hornBuilder.Close();
            hornBuilder.MoveTo(s * 0.78f, s * 0.38f);
            hornBuilder.QuadTo(s * 0.96f, s * 0.2f, s * 0.9f, s * 0.04f);
            hornBuilder.QuadTo(s * 0.7f, s * 0.2f, s * 0.64f, s * 0.26f);
            hornBuilder.Close();
            using var hornFill = Fill(new SKColor(250, 240, 220));
            using var horn = hornBuilder.Detach();
            c.DrawPath(horn, hornFill);
            c.DrawPath(horn, rim);
        }
        var head = new SKRect(s * 0.18f, s * 0.16f, s * 0.82f, s * 0.72f);
        c.DrawOval(head, fill);
        c.DrawOval(head, rim);
        var jaw = new SKRect(s * 0.32f, s * 0.6f, s * 0.68f, s * 0.86f);
        // The jaw's fill covers the lower part of the head's outline, so the two read as one
        // skull.
        c.DrawRoundRect(jaw, s * 0.06f, s * 0.06f, fill);
        c.DrawRoundRect(jaw, s * 0.06f, s * 0.06f, rim);
        using var dark = Fill(Ink);
        c.DrawOval(new SKRect(s * 0.28f, s * 0.36f, s * 0.46f, s * 0.54f), dark);
        c.DrawOval(new SKRect(s * 0.54f, s * 0.36f, s * 0.72f, s * 0.54f), dark);
        c.DrawRect(new SKRect(s * 0.47f, s * 0.56f, s * 0.53f, s * 0.64f), dark);
    }

    private static void Warning(SKCanvas c, float s)
    {
        using var triangleBuilder = new SKPathBuilder();
        triangleBuilder.MoveTo(s / 2, s * 0.08f);
        triangleBuilder.LineTo(s * 0.94f, s * 0.88f);
        triangleBuilder.LineTo(s * 0.06f, s * 0.88f);
        triangleBuilder.Close();
        using var triangle = triangleBuilder.Detach();
        using (var fill = Fill(new SKColor(255, 200, 40)))
        using (fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, s), [new SKColor(255, 236, 120), new SKColor(240, 140, 20)], SKShaderTileMode.Clamp))
        {
            c.DrawPath(triangle, fill);
        }
        using var rim = Stroke(Ink, s * 0.05f);
        c.DrawPath(triangle, rim);
        using var mark = Fill(Ink);
        c.DrawRoundRect(new SKRect(s * 0.45f, s * 0.32f, s * 0.55f, s * 0.64f), 6, 6, mark);
        // The dot's top is at 0.75 - 0.055 = 0.695 of the side and the bar ends at 0.64, so a gap
        // of about 9 pixels remains at 160 pixels.
        c.DrawCircle(s / 2, s * 0.75f, s * 0.055f, mark);
    }

    private static void Jewel(SKCanvas c, float s)
    {
        using var gemBuilder = new SKPathBuilder();
        gemBuilder.MoveTo(s * 0.5f, s * 0.9f);
        gemBuilder.LineTo(s * 0.08f, s * 0.38f);
        gemBuilder.LineTo(s * 0.26f, s * 0.14f);
        gemBuilder.LineTo(s * 0.74f, s * 0.14f);
        gemBuilder.LineTo(s * 0.92f, s * 0.38f);
        gemBuilder.Close();
        using var gem = gemBuilder.Detach();
        using (var fill = Fill(new SKColor(255, 80, 160)))
        using (fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(s, s), [new SKColor(255, 170, 220), new SKColor(200, 20, 110)], SKShaderTileMode.Clamp))
        {
            c.DrawPath(gem, fill);
        }
        using var facet = Stroke(SKColors.White.WithAlpha(140), 3);
        // The horizontal line joins the two widest corners, and the next two run from it to the
        // bottom tip at (0.5, 0.9). If the outline moves, these ends must move with it. The rim
        // comes last and covers them.
        c.DrawLine(s * 0.08f, s * 0.38f, s * 0.92f, s * 0.38f, facet);
        c.DrawLine(s * 0.35f, s * 0.38f, s * 0.5f, s * 0.9f, facet);
        c.DrawLine(s * 0.65f, s * 0.38f, s * 0.5f, s * 0.9f, facet);
        using var rim = Stroke(new SKColor(80, 0, 40), 4);
        c.DrawPath(gem, rim);
    }

    private static void Heart(SKCanvas c, float s)
    {
        using var heartBuilder = new SKPathBuilder();
        heartBuilder.MoveTo(s / 2, s * 0.86f);
        // The curve climbs the left side from the tip to the notch, and the next one returns down
        // the right. The right side uses the mirrored control points in reverse order, so edit
        // them as pairs. Control points only pull the line: halfway, the left side is at about
        // (0.18, 0.40).
        heartBuilder.CubicTo(s * 0.05f, s * 0.55f, s * 0.1f, s * 0.12f, s / 2, s * 0.3f);
        heartBuilder.CubicTo(s * 0.9f, s * 0.12f, s * 0.95f, s * 0.55f, s / 2, s * 0.86f);
        using var heart = heartBuilder.Detach();
        using (var fill = Fill(new SKColor(255, 70, 90)))
        using (fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, s), [new SKColor(255, 140, 150), new SKColor(200, 20, 50)], SKShaderTileMode.Clamp))
        {
            c.DrawPath(heart, fill);
        }
        using var rim = Stroke(Ink, s * 0.045f);
        c.DrawPath(heart, rim);
        using var shine = Fill(SKColors.White.WithAlpha(160));
        c.DrawOval(new SKRect(s * 0.26f, s * 0.28f, s * 0.4f, s * 0.4f), shine);
    }

    /// <summary>
    /// Moves all four edges inwards by the same amount: 160 by 160 with 4 gives a rectangle from
    /// (4, 4) to (156, 156). The amount must stay below half the shorter side, or the edges cross.
    /// </summary>
    private static SKRect Inset(SKSize s, float by) => new(by, by, s.Width - by, s.Height - by);

    /// <summary>
    /// Integer literals choose this overload. The cast is what selects the float version; without
    /// it the method would call itself without end.
    /// </summary>
    private static SKRect Inset(SKSize s, int by) => Inset(s, (float)by);
}
