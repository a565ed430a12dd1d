/*
 * Registers the shop's frames and small marks by name, each as a callback that paints onto a
 * canvas of the given size. Define supplies the sizes, borders and, for the three product cards,
 * the colours; the private painters do the drawing and share no state. Each painter works from
 * back to front, since later strokes and fills cover earlier ones: shadow, body, highlight, then
 * rim or symbol. Pieces registered with two dimensions receive an SKSize, while the square ones
 * receive a single float.
 */
using System.Numerics;
using Quarnel.Engine.Content;
using SkiaSharp;
using static Quarnel.Game.Content.Interface.ArtPaint;

namespace Quarnel.Game.Content.Interface;

/// <summary>The shop's frames: product cards, price tags, the bonus burst, the sold-out stamp, the information button.</summary>
public static class ShopArt
{
    public const string Card = "shop_card";
    public const string CardRare = "shop_card_rare";
    public const string CardGold = "shop_card_gold";
    public const string Shelf = "shop_shelf";
    /// <summary>
    /// Define has no drawing under this name, unlike the other constants here, so changing it
    /// selects another sprite instead of renaming one.
    /// </summary>
    public const string PriceButton = "button_Green";
    public const string Tag = "shop_tag";
    public const string Burst = "shop_burst";
    public const string Stamp = "shop_stamp";
    public const string Info = "shop_info";
    public const string Dot = "shop_dot";

    public static void Define(ContentRegistry content)
    {
        // The three cards share one painter and differ in top, bottom and rim colour. Their border
        // of 34 exceeds the 27 units (inset 3 plus radius 24) that the outer corner takes up.
        content.Define(Card, FrameArt.Kind, 96, 96, (c, s) => DrawCard(c, s, new SKColor(70, 92, 160), new SKColor(28, 34, 74), new SKColor(150, 176, 240)), border: new Vector4(34));
        content.Define(CardRare, FrameArt.Kind, 96, 96, (c, s) => DrawCard(c, s, new SKColor(118, 66, 170), new SKColor(42, 20, 78), new SKColor(220, 170, 255)), border: new Vector4(34));
        content.Define(CardGold, FrameArt.Kind, 96, 96, (c, s) => DrawCard(c, s, new SKColor(150, 92, 40), new SKColor(58, 28, 18), new SKColor(255, 210, 110)), border: new Vector4(34));
        content.Define(Shelf, FrameArt.Kind, 96, 96, (c, s) => DrawShelf(c, s), border: new Vector4(30));
        // The canvas is only 64 high, so the border is smaller on that axis: two of 26 leave 12
        // units between them, where two of 34 would overlap.
        content.Define(Tag, FrameArt.Kind, 96, 64, (c, s) => DrawTag(c, s), border: new Vector4(30, 26, 30, 26));
        content.Define(Burst, FrameArt.Kind, 128, (c, s) => DrawBurst(c, s));
        content.Define(Stamp, FrameArt.Kind, 96, 64, (c, s) => DrawStamp(c, s), border: new Vector4(24));
        content.Define(Info, FrameArt.Kind, 64, (c, s) => DrawInfo(c, s));
        content.Define(Dot, FrameArt.Kind, 32, (c, s) => DrawDot(c, s));
    }

    private static void DrawCard(SKCanvas c, SKSize s, SKColor top, SKColor bottom, SKColor rim)
    {
        var r = new SKRect(3, 3, s.Width - 3, s.Height - 3);
        using (var shadow = Fill(SKColors.Black.WithAlpha(110)))
        {
            c.DrawRoundRect(new SKRect(3, 7, s.Width - 3, s.Height - 1), 24, 24, shadow);
        }
        using (var body = Vertical(top, bottom, r.Top, r.Bottom))
        {
            c.DrawRoundRect(r, 24, 24, body);
        }
        // A faint white sheet over the upper part of the body, ending at 45% of the height, or
        // 43.2 on a 96-unit card. It must follow the body, which would hide it.
        using (var glow = Fill(SKColors.White.WithAlpha(28)))
        {
            c.DrawRoundRect(new SKRect(10, 10, s.Width - 10, s.Height * 0.45f), 16, 16, glow);
        }
        using (var edge = Stroke(rim, 4))
        {
            c.DrawRoundRect(r, 24, 24, edge);
        }
        // A thin dark line inside the bright rim. Its radius drops from 24 to 18 as the inset
        // grows from 3 to 8, which keeps the two corners nearly parallel.
        using var inner = Stroke(Darken(bottom, 0.4f).WithAlpha(180), 2);
        c.DrawRoundRect(new SKRect(8, 8, s.Width - 8, s.Height - 8), 18, 18, inner);
    }

    private static void DrawShelf(SKCanvas c, SKSize s)
    {
        var r = new SKRect(2, 2, s.Width - 2, s.Height - 2);
        // The fill is translucent, with alpha going from 170 at the top to 200 at the bottom, so
        // what lies behind the shelf stays visible.
        using (var body = Vertical(new SKColor(20, 16, 40, 170), new SKColor(10, 8, 24, 200), r.Top, r.Bottom))
        {
            c.DrawRoundRect(r, 26, 26, body);
        }
        using var edge = Stroke(new SKColor(255, 210, 140, 70), 3);
        c.DrawRoundRect(r, 26, 26, edge);
    }

    private static void DrawTag(SKCanvas c, SKSize s)
    {
        // The bottom margin of 6 leaves room for the shadow, which has the same shape 4 units
        // lower. On a 64-high canvas the body ends at 58 and the shadow at 62, and the strip
        // between them gives the tag its thickness.
        var r = new SKRect(3, 4, s.Width - 3, s.Height - 6);
        using (var shadow = Fill(new SKColor(90, 10, 20)))
        {
            c.DrawRoundRect(new SKRect(3, 8, s.Width - 3, s.Height - 2), 16, 16, shadow);
        }
        using (var body = Vertical(new SKColor(255, 96, 80), new SKColor(200, 30, 50), r.Top, r.Bottom))
        {
            c.DrawRoundRect(r, 16, 16, body);
        }
        using var edge = Stroke(new SKColor(255, 220, 180), 3);
        c.DrawRoundRect(r, 16, 16, edge);
    }

    private static void DrawBurst(SKCanvas c, float s)
    {
        var m = s / 2;
        // One path serves the shadow, the body and the edge, so the three cannot drift apart; it
        // is disposed when the method ends.
        using var star = ShapePaths.Regular(new SKPoint(m, m), m - 4, 14, 0f, 0.78f);
        using (var shadow = Fill(SKColors.Black.WithAlpha(90)))
        {
            // Moves the canvas and not the path for the shadow. Without the Restore the body and
            // edge would be shifted by 4 as well.
            c.Save();
            c.Translate(0, 4);
            c.DrawPath(star, shadow);
            c.Restore();
        }
        using (var body = Radial(new SKColor(255, 180, 30), new SKPoint(m, m), m - 4))
        {
            c.DrawPath(star, body);
        }
        using var edge = Stroke(new SKColor(255, 245, 190), 3);
        c.DrawPath(star, edge);
    }

    private static void DrawStamp(SKCanvas c, SKSize s)
    {
        var r = new SKRect(4, 4, s.Width - 4, s.Height - 4);
        using (var body = Fill(new SKColor(200, 36, 48, 220)))
        {
            c.DrawRoundRect(r, 10, 10, body);
        }
        using var edge = Stroke(new SKColor(255, 220, 200), 4);
        // Inset by 9 against the body's 4, so the 4-wide line covers 7 to 11 and a band of red 3
        // units wide remains outside it.
        c.DrawRoundRect(new SKRect(9, 9, s.Width - 9, s.Height - 9), 6, 6, edge);
    }

    private static void DrawInfo(SKCanvas c, float s)
    {
        var m = s / 2;
        using (var body = Radial(new SKColor(70, 150, 240), new SKPoint(m, m), m - 3))
        {
            c.DrawCircle(m, m, m - 3, body);
        }
        using (var edge = Stroke(SKColors.White, 3))
        {
            c.DrawCircle(m, m, m - 3, edge);
        }
        using var mark = Fill(SKColors.White);
        // Dot and stem of the letter i, as fractions of the size. At 64 the dot ends near 22.4 and
        // the stem starts near 26.9, which leaves the gap between them.
        c.DrawCircle(m, s * 0.28f, s * 0.07f, mark);
        c.DrawRoundRect(new SKRect(m - (s * 0.065f), s * 0.42f, m + (s * 0.065f), s * 0.78f), 3, 3, mark);
    }

    private static void DrawDot(SKCanvas c, float s)
    {
        var m = s / 2;
        using var body = Fill(SKColors.White);
        c.DrawCircle(m, m, m - 3, body);
    }
}
