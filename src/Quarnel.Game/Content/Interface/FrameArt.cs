/*
 * Registers the interface's frame pictures with a ContentRegistry and holds the code that paints
 * them. Define is the entry point: it pairs a name, a pixel size and, for the stretchable frames,
 * a nine-slice border with a lambda that calls one of the private Draw methods. Those methods
 * paint back to front on the canvas they are given, using paints and colour helpers from ArtPaint,
 * and keep nothing between calls. The sizes and borders in Define depend on the insets and corner
 * radii in the Draw methods, so a change on one side must be checked against the other.
 */
using System.Globalization;
using System.Numerics;
using Quarnel.Engine.Content;
using SkiaSharp;
using static Quarnel.Game.Content.Interface.ArtPaint;

namespace Quarnel.Game.Content.Interface;

/// <summary>The interface's frames: panels, buttons, tabs, bars, badges and item cell frames, most of them nine-sliced.</summary>
public static class FrameArt
{
    /// <summary>
    /// IconArt registers its icons under this same kind, so changing the value moves frames and
    /// icons together.
    /// </summary>
    public const string Kind = "ui";

    public const string Panel = "frame_panel";
    public const string Inset = "frame_inset";
    public const string Pill = "frame_pill";
    public const string RoundButton = "frame_round_button";
    public const string RedDot = "frame_red_dot";
    public const string GaugeBack = "frame_gauge_bg";
    public const string GaugeFill = "frame_gauge_fill";
    public const string Ramp = "frame_gradient_v";
    public const string TabPressed = "tab_bg_pressed";
    public const string TabReleased = "tab_bg_released";
    public const string BottomBar = "frame_bottom_bar";
    public const string PictureFrame = "frame_picture_frame";
    public const string Close = "frame_close";
    public const string Plus = "frame_plus";
    public const string ArrowLeft = "frame_arrow_left";
    public const string ArrowRight = "frame_arrow_right";
    public const string Ribbon = "frame_ribbon";
    public const string Glow = "frame_glow";

    /// <summary>
    /// Shared base colours: Navy and Rim go to the panel, Gold to the picture frame and the arrows.
    /// Other colours are written where they are used.
    /// </summary>
    private static readonly SKColor Navy = new(24, 30, 58);
    private static readonly SKColor Rim = new(120, 140, 210);
    private static readonly SKColor Gold = new(255, 204, 77);

    /// <summary>The grade colours of item frames: neutral, then grades 1 to 6.</summary>
    internal static readonly SKColor[] GradeColors =
    [
        new(92, 104, 140), new(150, 156, 168), new(86, 178, 96), new(70, 140, 230),
        new(168, 92, 226), new(244, 170, 48), new(232, 72, 72),
    ];

    /// <summary>
    /// Hands the registry a callback for each picture. The lambdas carry the colour or state that
    /// tells variants apart, so several names can share one Draw method.
    /// </summary>
    public static void Define(ContentRegistry content)
    {
        // A nine-slice border has to reach past the rounded corner, or the curve falls into the
        // stretched part. DrawPanel insets by 3 and rounds by 26, so its curve ends at 29, inside
        // the border of 32, and 96 - 2 * 32 leaves a middle of 32 pixels to stretch.
        content.Define(Panel, Kind, 96, 96, (c, s) => DrawPanel(c, s, Navy.WithAlpha(245), Rim), border: new Vector4(32));
        content.Define(Inset, Kind, 64, 64, (c, s) => DrawInset(c, s), border: new Vector4(24));
        // The pill's ends are half circles of radius 28 starting at x = 2, so they finish at x =
        // 30, inside the side borders of 32. Vertically 30 + 30 leaves a middle of 4 pixels,
        // around the line where the upper and lower curves meet.
        content.Define(Pill, Kind, 96, 64, (c, s) => DrawPill(c, s), border: new Vector4(32, 30, 32, 30));
        content.Define(RoundButton, Kind, 128, 128, (c, s) => DrawRound(c, s));
        content.Define(RedDot, Kind, 48, 48, (c, s) => DrawRedDot(c, s));
        // Both gradient ends are the same colour, which gives the empty gauge a flat body under
        // the same shine as the fill. The corner ends at 1 + 14 = 15, exactly the border, and 2
        // pixels of height remain to stretch.
        content.Define(GaugeBack, Kind, 64, 32, (c, s) => DrawBar(c, s, new SKColor(12, 14, 30), new SKColor(12, 14, 30)), border: new Vector4(15));
        content.Define(GaugeFill, Kind, 64, 32, (c, s) => DrawBar(c, s, new SKColor(140, 255, 160), new SKColor(40, 170, 90)), border: new Vector4(15));
        content.Define(Ramp, Kind, 8, 256, (c, s) => DrawRamp(c, s));
        // Pressed and released share size, border and outline, so swapping one for the other
        // changes colours without moving an edge.
        content.Define(TabPressed, Kind, 128, 128, (c, s) => DrawTab(c, s, true), border: new Vector4(40));
        content.Define(TabReleased, Kind, 128, 128, (c, s) => DrawTab(c, s, false), border: new Vector4(40));
        // The gold line that DrawBottomBar puts along the top is 5 pixels high, thinner than the
        // smallest border value of 8, so it lies wholly in an unstretched slice.
        content.Define(BottomBar, Kind, 64, 96, (c, s) => DrawBottomBar(c, s), border: new Vector4(8, 8, 8, 40));
        content.Define(PictureFrame, Kind, 96, 96, (c, s) => DrawPictureFrame(c, s), border: new Vector4(30));
        content.Define(Close, Kind, 96, 96, (c, s) => DrawClose(c, s));
        content.Define(Plus, Kind, 64, 64, (c, s) => DrawPlus(c, s));
        content.Define(ArrowLeft, Kind, 96, 96, (c, s) => DrawArrow(c, s, left: true));
        content.Define(ArrowRight, Kind, 96, 96, (c, s) => DrawArrow(c, s, left: false));
        // The swallowtail cuts go 24 pixels in from each end, well inside the side borders of 56,
        // so widening the ribbon stretches the plain 48 pixels between them and leaves the cuts'
        // width alone.
        content.Define(Ribbon, Kind, 160, 80, (c, s) => DrawRibbon(c, s), border: new Vector4(56, 30, 56, 30));
        content.Define(Glow, Kind, 128, 128, (c, s) => DrawGlow(c, s));
        foreach (var (look, color) in ButtonColors)
        {
            content.Define("button_" + look, Kind, 128, 96, (c, s) => DrawButton(c, s, color), border: new Vector4(40, 40, 40, 40));
        }
        // The array index is the grade and the name's suffix, giving "grade_cell_0" to
        // "grade_cell_6". Adding a colour to GradeColors adds both pictures for it, while
        // reordering the array recolours existing names.
        for (var grade = 0; grade < GradeColors.Length; grade++)
        {
            // Copied into a local because the lambdas below capture it. Capturing the loop counter
            // instead would share one variable among the callbacks, and one run after the loop
            // would index past the end of GradeColors.
            var color = GradeColors[grade];
            // Invariant formatting keeps the names the same whatever the machine's culture is.
            var g = grade.ToString(CultureInfo.InvariantCulture);
            content.Define("grade_cell_" + g, Kind, 128, 128, (c, s) => DrawGradeCell(c, s, color), border: new Vector4(36));
            content.Define("grade_parts_bg_" + g, Kind, 64, 64, (c, s) => DrawPartsBadge(c, s, color));
        }
    }

    /// <summary>
    /// Look is appended to "button_" unchanged, so these strings are part of the content names and
    /// their case counts: "None" becomes "button_None". A new row here is enough to register
    /// another button.
    /// </summary>
    private static readonly (string Look, SKColor Color)[] ButtonColors =
    [
        ("None", new SKColor(70, 120, 220)),
        ("Disabled", new SKColor(120, 124, 136)),
        ("Positive", new SKColor(255, 170, 40)),
        ("Negative", new SKColor(224, 78, 70)),
        ("Green", new SKColor(64, 190, 96)),
    ];

    /// <summary>
    /// Layers a vertical gradient body, a rim and a faint inner highlight. The rim is 4 wide and
    /// centred on an inset of 3, so it covers 1 to 5 pixels from the edge and is not cut off by the
    /// canvas.
    /// </summary>
    private static void DrawPanel(SKCanvas c, SKSize s, SKColor fill, SKColor rim)
    {
        var r = new SKRect(3, 3, s.Width - 3, s.Height - 3);
        using (var body = Vertical(Lighten(fill, 0.12f), fill, 0, s.Height))
        {
            c.DrawRoundRect(r, 26, 26, body);
        }
        using (var edge = Stroke(rim, 4))
        {
            c.DrawRoundRect(r, 26, 26, edge);
        }
        using var shine = Stroke(SKColors.White.WithAlpha(40), 2);
        c.DrawRoundRect(new SKRect(9, 9, s.Width - 9, s.Height - 9), 20, 20, shine);
    }

    private static void DrawInset(SKCanvas c, SKSize s)
    {
        var r = new SKRect(2, 2, s.Width - 2, s.Height - 2);
        using (var body = Fill(new SKColor(8, 10, 26, 150)))
        {
            c.DrawRoundRect(r, 18, 18, body);
        }
        using var edge = Stroke(new SKColor(255, 255, 255, 36), 2);
        c.DrawRoundRect(r, 18, 18, edge);
    }

    private static void DrawPill(SKCanvas c, SKSize s)
    {
        // The radius is taken from the inset height, 64 - 8 = 56 giving 28, so the ends stay true
        // half circles if the height changes.
        var r = new SKRect(2, 4, s.Width - 2, s.Height - 4);
        var radius = r.Height / 2;
        using (var body = Vertical(new SKColor(10, 12, 30, 220), new SKColor(28, 32, 64, 220), r.Top, r.Bottom))
        {
            c.DrawRoundRect(r, radius, radius, body);
        }
        using var edge = Stroke(new SKColor(255, 255, 255, 60), 3);
        c.DrawRoundRect(r, radius, radius, edge);
    }

    /// <summary>
    /// The radii, gradient ends and highlight are fixed pixels that suit the registered 128 by 128
    /// canvas; only the centre follows the size. The shadow reaches 64 + 5 + 58 = 127, just inside
    /// the bottom edge, so a larger offset or radius would be clipped.
    /// </summary>
    private static void DrawRound(SKCanvas c, SKSize s)
    {
        var center = new SKPoint(s.Width / 2, s.Height / 2);
        using (var shadow = Fill(SKColors.Black.WithAlpha(80)))
        {
            c.DrawCircle(center.X, center.Y + 5, 58, shadow);
        }
        using (var body = Vertical(new SKColor(72, 92, 170), new SKColor(30, 38, 86), 8, 120))
        {
            c.DrawCircle(center, 58, body);
        }
        using (var edge = Stroke(new SKColor(255, 220, 130), 5))
        {
            c.DrawCircle(center, 56, edge);
        }
        using var shine = Fill(SKColors.White.WithAlpha(36));
        c.DrawOval(new SKRect(24, 14, 104, 58), shine);
    }

    private static void DrawRedDot(SKCanvas c, SKSize s)
    {
        // Half the width serves as centre for both axes, which relies on a square canvas. The
        // margin of 4 leaves room for the outer half of the outline: radius 20 plus 2 is 22 of the
        // 24 available.
        var m = s.Width / 2;
        using (var body = Radial(new SKColor(236, 46, 46), new SKPoint(m, m), m - 4))
        {
            c.DrawCircle(m, m, m - 4, body);
        }
        using var edge = Stroke(SKColors.White, 4);
        c.DrawCircle(m, m, m - 4, edge);
    }

    private static void DrawBar(SKCanvas c, SKSize s, SKColor top, SKColor bottom)
    {
        var r = new SKRect(1, 1, s.Width - 1, s.Height - 1);
        using (var body = Vertical(top, bottom, 0, s.Height))
        {
            c.DrawRoundRect(r, 14, 14, body);
        }
        using var shine = Fill(SKColors.White.WithAlpha(50));
        // On the 32 pixel gauge the shine runs from y = 4 to 13.44, which keeps it inside the 15
        // pixel top slice. Its height of 9.44 is less than two radii of 8, so Skia scales the
        // radii down and the ends become round.
        c.DrawRoundRect(new SKRect(5, 4, s.Width - 5, s.Height * 0.42f), 8, 8, shine);
    }

    private static void DrawRamp(SKCanvas c, SKSize s)
    {
        // Both ends are white and only the alpha falls, from opaque at the top to clear at the
        // bottom. Fading to a clear black instead would grey the middle.
        using var ramp = Vertical(SKColors.White, SKColors.White.WithAlpha(0), 0, s.Height);
        c.DrawRect(new SKRect(0, 0, s.Width, s.Height), ramp);
    }

    private static void DrawTab(SKCanvas c, SKSize s, bool pressed)
    {
        // The rectangle runs 30 pixels past the bottom, the same as the corner radius, so the
        // lower corners and the bottom edge fall outside the canvas. The tab's sides then stay
        // straight down to the last row and it looks open below.
        var r = new SKRect(4, 6, s.Width - 4, s.Height + 30);
        var top = pressed ? new SKColor(255, 214, 102) : new SKColor(58, 66, 112);
        var bottom = pressed ? new SKColor(232, 128, 36) : new SKColor(30, 34, 66);
        using (var body = Vertical(top, bottom, r.Top, s.Height))
        {
            c.DrawRoundRect(r, 30, 30, body);
        }
        using (var edge = Stroke(pressed ? new SKColor(255, 246, 200) : new SKColor(96, 110, 170), 4))
        {
            c.DrawRoundRect(r, 30, 30, edge);
        }
        using var shine = Fill(SKColors.White.WithAlpha((byte)(pressed ? 70 : 22)));
        c.DrawRoundRect(new SKRect(14, 14, s.Width - 14, 46), 14, 14, shine);
    }

    private static void DrawBottomBar(SKCanvas c, SKSize s)
    {
        using (var body = Vertical(new SKColor(36, 40, 78), new SKColor(14, 16, 34), 0, s.Height))
        {
            c.DrawRect(new SKRect(0, 0, s.Width, s.Height), body);
        }
        using var line = Fill(new SKColor(255, 210, 110));
        c.DrawRect(new SKRect(0, 0, s.Width, 5), line);
    }

    /// <summary>
    /// Strokes without filling, so the middle stays transparent. The dark stroke covers 0 to 10
    /// pixels from the edge and the gold one 2 to 8, leaving dark lines on both sides; the light
    /// line then covers the inner one at 8 to 10.
    /// </summary>
    private static void DrawPictureFrame(SKCanvas c, SKSize s)
    {
        var r = new SKRect(5, 5, s.Width - 5, s.Height - 5);
        using (var dark = Stroke(new SKColor(60, 36, 10), 10))
        {
            c.DrawRoundRect(r, 22, 22, dark);
        }
        using (var gold = Stroke(Gold, 6))
        {
            c.DrawRoundRect(r, 22, 22, gold);
        }
        using var light = Stroke(new SKColor(255, 244, 200), 2);
        c.DrawRoundRect(new SKRect(9, 9, s.Width - 9, s.Height - 9), 18, 18, light);
    }

    private static void DrawClose(SKCanvas c, SKSize s)
    {
        var m = s.Width / 2;
        using (var body = Radial(new SKColor(220, 70, 60), new SKPoint(m, m), m - 6))
        {
            c.DrawCircle(m, m, m - 6, body);
        }
        using (var edge = Stroke(new SKColor(255, 230, 200), 5))
        {
            c.DrawCircle(m, m, m - 6, edge);
        }
        using var cross = Stroke(SKColors.White, 11);
        // The cross scales with the canvas: at 96 pixels m is 48 and k is 18.24, so the diagonals
        // run from 29.76 to 66.24, well within the disc of radius 42.
        var k = m * 0.38f;
        c.DrawLine(m - k, m - k, m + k, m + k, cross);
        c.DrawLine(m + k, m - k, m - k, m + k, cross);
    }

    private static void DrawPlus(SKCanvas c, SKSize s)
    {
        var m = s.Width / 2;
        using (var body = Radial(new SKColor(72, 200, 96), new SKPoint(m, m), m - 4))
        {
            c.DrawCircle(m, m, m - 4, body);
        }
        using (var edge = Stroke(new SKColor(220, 255, 220), 3))
        {
            c.DrawCircle(m, m, m - 4, edge);
        }
        using var cross = Stroke(SKColors.White, 8);
        c.DrawLine(m, m - 14, m, m + 14, cross);
        c.DrawLine(m - 14, m, m + 14, m, cross);
    }

    private static void DrawArrow(SKCanvas c, SKSize s, bool left)
    {
        // The two outlines mirror each other about x = 50, each x becoming 100 - x (68 and 32, 24
        // and 76, 46 and 54), so an edit to one needs the same edit in the other. Passing the
        // width as the scale suits the square canvas.
        using var path = Svg(left ? "M68 10 L24 50 L68 90 L68 66 L46 50 L68 34 Z" : "M32 10 L76 50 L32 90 L32 66 L54 50 L32 34 Z", s.Width);
        Shaded(c, path, Gold, s.Width);
    }

    private static void DrawRibbon(SKCanvas c, SKSize s)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, 10);
        builder.LineTo(s.Width, 10);
        // The notch points lie midway between the top edge at 10 and the bottom at the full
        // height. For 80 pixels that is 80 / 2 + 5 = 45, and the 5 is half the top offset, so the
        // two must change together.
        builder.LineTo(s.Width - 24, s.Height / 2 + 5);
        builder.LineTo(s.Width, s.Height);
        builder.LineTo(0, s.Height);
        builder.LineTo(24, s.Height / 2 + 5);
        builder.Close();
        using var path = builder.Detach();
        using (var body = Vertical(new SKColor(230, 84, 70), new SKColor(150, 36, 40), 10, s.Height))
        {
            c.DrawPath(path, body);
        }
        using var edge = Stroke(new SKColor(255, 210, 150), 3);
        c.DrawPath(path, edge);
    }

    private static void DrawGlow(SKCanvas c, SKSize s)
    {
        var m = s.Width / 2;
        using var glow = Fill(SKColors.White);
        // The gradient's radius equals the circle's, so the alpha is already zero at the rim and
        // no edge shows. The shader takes the place of the paint's white, which still supplies
        // full opacity.
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(m, m), m, [SKColors.White, SKColors.White.WithAlpha(0)], [0f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(m, m, m, glow);
    }

    private static void DrawButton(SKCanvas c, SKSize s, SKColor color)
    {
        // The body stops 8 pixels above the bottom and the darker shape behind it 2, so a 6 pixel
        // lip shows below and gives the button its thickness. The shine ends at 96 * 0.4 = 38.4,
        // just inside the border of 40.
        var r = new SKRect(4, 4, s.Width - 4, s.Height - 8);
        using (var shadow = Fill(Darken(color, 0.6f)))
        {
            c.DrawRoundRect(new SKRect(4, 10, s.Width - 4, s.Height - 2), 30, 30, shadow);
        }
        using (var body = Vertical(Lighten(color, 0.3f), Darken(color, 0.12f), r.Top, r.Bottom))
        {
            c.DrawRoundRect(r, 30, 30, body);
        }
        using (var edge = Stroke(Lighten(color, 0.55f), 3))
        {
            c.DrawRoundRect(r, 30, 30, edge);
        }
        using var shine = Fill(SKColors.White.WithAlpha(60));
        c.DrawRoundRect(new SKRect(14, 10, s.Width - 14, s.Height * 0.4f), 16, 16, shine);
    }

    private static void DrawGradeCell(SKCanvas c, SKSize s, SKColor color)
    {
        var r = new SKRect(4, 4, s.Width - 4, s.Height - 4);
        using (var body = Vertical(Lighten(color, 0.25f), Darken(color, 0.35f), r.Top, r.Bottom))
        {
            c.DrawRoundRect(r, 22, 22, body);
        }
        using (var inner = Fill(SKColors.Black.WithAlpha(40)))
        {
            // A translucent black layer darkens the middle into a well while the grade's gradient
            // still shows through. Its corner ends at 14 + 14 = 28, inside the cell's border of
            // 36.
            c.DrawRoundRect(new SKRect(14, 14, s.Width - 14, s.Height - 14), 14, 14, inner);
        }
        using var edge = Stroke(Lighten(color, 0.6f), 5);
        c.DrawRoundRect(r, 22, 22, edge);
    }

    /// <summary>
    /// The badge has the same colour as the cell of its grade, since Define passes one colour to
    /// both. The outline reaches 29 + 1.5 = 30.5 of the 32 pixels available.
    /// </summary>
    private static void DrawPartsBadge(SKCanvas c, SKSize s, SKColor color)
    {
        var m = s.Width / 2;
        using (var body = Radial(color, new SKPoint(m, m), m - 3))
        {
            c.DrawCircle(m, m, m - 3, body);
        }
        using var edge = Stroke(SKColors.White.WithAlpha(200), 3);
        c.DrawCircle(m, m, m - 3, edge);
    }
}
