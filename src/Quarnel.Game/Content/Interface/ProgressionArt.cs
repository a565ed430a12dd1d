/*
 * Registers the drawings of the season pass, attendance and post box by name, each with a canvas
 * size and a callback that paints it when the sprite is first needed. Define chooses the colours
 * and passes them to a few shared painters, so the open and closed or reached and locked versions
 * of a piece differ in colour and not in shape. Outlines follow the size passed in, while corner
 * radii and stroke widths are fixed numbers. InterfaceArt.Define adds FrameArt.Kind before it
 * calls Define here, and the drawings are registered under that kind.
 */
using Quarnel.Engine.Content;
using SkiaSharp;
using static Quarnel.Game.Content.Interface.ArtPaint;

namespace Quarnel.Game.Content.Interface;

/// <summary>
/// The pictures of the season pass, attendance and post box: day cards open and closed, the claimed stamp, the
/// pass's level badges and gauge pieces, and the letter of a post.
/// </summary>
public static class ProgressionArt
{
    public const string DayOpen = "progress_day_open";
    public const string DayClosed = "progress_day_closed";
    public const string Check = "progress_check";
    public const string LevelReached = "progress_level_on";
    public const string LevelLocked = "progress_level_off";
    public const string GaugeReached = "progress_gauge_on";
    public const string GaugeLocked = "progress_gauge_off";
    public const string Letter = "progress_letter";
    public const string Track = "progress_track";

    private static readonly SKColor Amber = new(255, 190, 70);
    private static readonly SKColor Slate = new(70, 76, 110);

    public static void Define(ContentRegistry content)
    {
        // The border of 32 takes in the whole rounded corner: Card insets its outline by 3 and
        // rounds it by 24, so the curve ends at 27. Change the two together.
        content.Define(DayOpen, FrameArt.Kind, 96, 96, (c, s) => Card(c, s, new SKColor(92, 70, 160), Amber), border: new System.Numerics.Vector4(32));
        content.Define(DayClosed, FrameArt.Kind, 96, 96, (c, s) => Card(c, s, new SKColor(40, 44, 70), new SKColor(90, 96, 130)), border: new System.Numerics.Vector4(32));
        // Both colours are translucent, alpha 230 for the fill and 50 for the rim, unlike those of
        // the day cards.
        content.Define(Track, FrameArt.Kind, 96, 96, (c, s) => Card(c, s, new SKColor(24, 28, 56, 230), new SKColor(255, 255, 255, 50)), border: new System.Numerics.Vector4(32));
        content.Define(Check, FrameArt.Kind, 128, 128, DrawCheck);
        content.Define(LevelReached, FrameArt.Kind, 96, 96, (c, s) => Badge(c, s, Amber));
        content.Define(LevelLocked, FrameArt.Kind, 96, 96, (c, s) => Badge(c, s, Slate));
        // Segment draws straight sides and square ends, so the border is 0 on one axis and 12 on
        // the other, leaving 40 of the 64 units between.
        content.Define(GaugeReached, FrameArt.Kind, 32, 64, (c, s) => Segment(c, s, new SKColor(140, 255, 160), new SKColor(40, 170, 90)), border: new System.Numerics.Vector4(0, 12, 0, 12));
        content.Define(GaugeLocked, FrameArt.Kind, 32, 64, (c, s) => Segment(c, s, new SKColor(56, 60, 88), new SKColor(30, 32, 52)), border: new System.Numerics.Vector4(0, 12, 0, 12));
        content.Define(Letter, FrameArt.Kind, 128, 128, DrawLetter);
    }

    private static void Card(SKCanvas c, SKSize s, SKColor fill, SKColor rim)
    {
        // A stroke is centred on its outline, so the 4-wide rim reaches 2 units outside this
        // rectangle; the inset of 3 keeps it on the canvas.
        var r = new SKRect(3, 3, s.Width - 3, s.Height - 3);
        using (var body = Vertical(Lighten(fill, 0.18f), Darken(fill, 0.15f), 0, s.Height))
        {
            c.DrawRoundRect(r, 24, 24, body);
        }
        using var edge = Stroke(rim, 4);
        c.DrawRoundRect(r, 24, 24, edge);
    }

    private static void DrawCheck(SKCanvas c, SKSize s)
    {
        var m = s.Width / 2;
        using (var body = Radial(new SKColor(64, 190, 96), new SKPoint(m, m), m - 8))
        {
            c.DrawCircle(m, m, m - 8, body);
        }
        using (var rim = Stroke(SKColors.White, 6))
        {
            c.DrawCircle(m, m, m - 8, rim);
        }
        using var tick = Stroke(SKColors.White, 14);
        // Drawn last so that the tick lies over the disc and its rim. The width goes to Svg with
        // the points, which are not canvas pixels.
        using var path = Svg("M28 52 L44 68 L74 36", s.Width);
        c.DrawPath(path, tick);
    }

    private static void Badge(SKCanvas c, SKSize s, SKColor color)
    {
        // On the 96-unit canvas the disc has radius 42, and half of the 4-wide rim takes it to 44,
        // short of the edge at 48.
        var m = s.Width / 2;
        using (var body = Radial(color, new SKPoint(m, m), m - 6))
        {
            c.DrawCircle(m, m, m - 6, body);
        }
        using var rim = Stroke(Lighten(color, 0.5f), 4);
        c.DrawCircle(m, m, m - 6, rim);
    }

    private static void Segment(SKCanvas c, SKSize s, SKColor top, SKColor bottom)
    {
        using var body = Vertical(top, bottom, 0, s.Height);
        // Runs the full height with no margin, so stacked segments meet without a gap; only the
        // sides are inset, by 4.
        c.DrawRect(new SKRect(4, 0, s.Width - 4, s.Height), body);
    }

    private static void DrawLetter(SKCanvas c, SKSize s)
    {
        var r = new SKRect(s.Width * 0.1f, s.Height * 0.24f, s.Width * 0.9f, s.Height * 0.78f);
        using (var paper = Vertical(new SKColor(255, 248, 226), new SKColor(226, 210, 170), r.Top, r.Bottom))
        {
            c.DrawRoundRect(r, 8, 8, paper);
        }
        using (var fold = Stroke(new SKColor(170, 140, 90), 5))
        {
            using var flap = Svg("M13 27 L50 56 L87 27", s.Width);
            c.DrawPath(flap, fold);
        }
        // The seal goes on last to cover the point where the flap's two folds meet. Its offset of
        // 6 and radius of 13 are canvas units and do not grow with the size.
        using var seal = Radial(new SKColor(220, 60, 60), new SKPoint(r.MidX, r.MidY + 6), 13);
        c.DrawCircle(r.MidX, r.MidY + 6, 13, seal);
    }
}
