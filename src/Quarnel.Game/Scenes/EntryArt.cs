/*
 * Draws the title, hero, sky, logo and prologue pictures with Skia calls rather than from image
 * files. Register gives the content registry one drawing callback for each name, and scenes then
 * fetch the sprites through the constants. The drawing methods use fixed coordinates that match
 * the sizes given in Register, so a size and its drawing must change together. For example, the
 * logo has size 420 and is centred on 210.
 */
using Quarnel.Engine.Content;
using Quarnel.Engine.Rendering.Fonts;
using SkiaSharp;

namespace Quarnel.Game.Scenes;

/// <summary>The artwork of the splash, entry and prologue screens, drawn by code.</summary>
public static class EntryArt
{
    public const string TitleKorean = "title_ko";
    public const string TitleEnglish = "title_en";
    public const string Hero = "title_hero";
    public const string Sky = "entry_sky";
    public const string Logo = "splash_logo";
    public const string Crystal = "prologue_crystal";
    public const string Shadow = "prologue_shadow";

    private static readonly SKColor Gold = new(255, 209, 89);
    private static readonly SKColor Ink = new(20, 18, 41);

    public static void Register(ContentRegistry content)
    {
        // One name stands for the whole set, since all the sprites are defined together below; a
        // repeated call therefore does nothing.
        if (content.HasSprite(TitleEnglish))
        {
            return;
        }

        // Title centres its text on x = 450, half of this 900 width.
        content.Define(TitleKorean, SpriteKind.Default, 900, 360, (c, _) => Title(c, "쿼넬", "QUARNEL"));
        content.Define(TitleEnglish, SpriteKind.Default, 900, 360, (c, _) => Title(c, "QUARNEL", "THE LAST WARDEN"));
        content.Define(Hero, SpriteKind.Default, 320, (c, _) => DrawHero(c));
        content.Define(Sky, SpriteKind.Default, 256, (c, _) => DrawSky(c));
        content.Define(Logo, SpriteKind.Default, 420, (c, _) => DrawLogo(c));
        content.Define(Crystal, SpriteKind.Default, 300, (c, _) => DrawCrystal(c));
        content.Define(Shadow, SpriteKind.Default, 420, (c, _) => DrawShadow(c));
    }

    /// <summary>
    /// The caller owns the returned paint and must dispose of it.
    /// </summary>
    private static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color };

    private static void Title(SKCanvas c, string main, string sub)
    {
        var font = Font.Default;
        // Alpha 217 of 255 leaves the panel about 85% opaque.
        using (var panel = Fill(Ink.WithAlpha(217)))
        {
            c.DrawRoundRect(new SKRect(10, 40, 890, 320), 60, 60, panel);
        }

        const float Size = 150f;
        var width = font.Measure(main, Size, bold: true);
        using (var shadow = Fill(SKColors.Black.WithAlpha(153)))
        {
            // Drawn before the gold text and shifted 6 right and 6 down, so only its edge shows. A
            // text 600 wide starts at 450 - 300 = 150, and its shadow at 156.
            font.Draw(c, main, 450 - (width / 2) + 6, 216, Size, shadow, bold: true);
        }

        // Gold with a lighter top edge, like struck metal.
        using (var gold = Fill(Gold))
        using (gold.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 100), new SKPoint(0, 220),
            [new SKColor(255, 240, 170), Gold, new SKColor(214, 150, 40)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp))
        {
            font.Draw(c, main, 450 - (width / 2), 210, Size, gold, bold: true);
        }

        // Measured separately because the subtitle has its own size and is not bold.
        var subWidth = font.Measure(sub, 44);
        using var light = Fill(new SKColor(217, 230, 255));
        font.Draw(c, sub, 450 - (subWidth / 2), 285, 44, light);
    }

    private static void DrawHero(SKCanvas c)
    {
        // One paint is recoloured for each shape, and the shapes go from back to front, so
        // reordering the calls changes what covers what. The first circle is a glow of about 35%
        // opacity.
        using var p = Fill(new SKColor(64, 115, 242, 89));
        c.DrawCircle(160, 170, 120, p);
        p.Color = new SKColor(51, 140, 242);
        c.DrawRoundRect(new SKRect(110, 150, 210, 280), 30, 30, p);
        p.Color = new SKColor(255, 219, 179);
        c.DrawCircle(160, 110, 52, p);
        p.Color = new SKColor(242, 191, 64);
        c.DrawRoundRect(new SKRect(104, 60, 216, 100), 18, 18, p);
        // From here the paint strokes instead of filling; a solid shape added below would need the
        // style set back.
        p.Style = SKPaintStyle.Stroke;
        p.StrokeCap = SKStrokeCap.Butt;
        p.StrokeWidth = 16;
        p.Color = new SKColor(230, 235, 255);
        c.DrawLine(225, 250, 290, 70, p);
        p.StrokeWidth = 14;
        p.Color = Gold;
        c.DrawLine(205, 205, 260, 225, p);
    }

    private static void DrawSky(SKCanvas c)
    {
        c.Clear(new SKColor(15, 20, 46));
        using var p = Fill(SKColors.White);
        // A fixed start value gives the same stars on every draw. The generator relies on uint
        // arithmetic wrapping, and the remainder by 256 keeps each centre on the 256 canvas: the
        // first star lands at x = 126, y = 223.
        uint state = 12345;
        for (var i = 0; i < 40; i++)
        {
            state = (state * 1103515245) + 12345;
            var x = state % 256;
            state = (state * 1103515245) + 12345;
            var y = state % 256;
            // Opacity steps through 0.5 to 0.9 over five stars while the radius steps through 1.2,
            // 2.2 and 3.2 over three, so a pairing recurs only after 15 stars.
            p.Color = new SKColor(230, 235, 255, (byte)(255 * (0.5f + ((i % 5) * 0.1f))));
            c.DrawCircle(x, y, 1.2f + (i % 3), p);
        }
    }

    private static void DrawLogo(SKCanvas c)
    {
        var o = new SKPoint(210, 210);
        using var p = Fill(Gold);
        using (var outer = ShapePaths.Regular(o, 190, 8, 22.5f))
        {
            c.DrawPath(outer, p);
        }

        // The smaller ink shape covers the middle of the gold one and leaves a gold rim, with the
        // gem drawn last on top.
        p.Color = Ink;
        using (var inner = ShapePaths.Regular(o, 160, 8, 22.5f))
        {
            c.DrawPath(inner, p);
        }

        p.Color = new SKColor(115, 217, 255);
        using var gem = ShapePaths.Regular(o, 100, 4);
        c.DrawPath(gem, p);
    }

    private static void DrawCrystal(SKCanvas c)
    {
        var o = new SKPoint(150, 150);
        using var p = Fill(new SKColor(115, 217, 255));
        using (var outer = ShapePaths.Regular(o, 130, 6))
        {
            c.DrawPath(outer, p);
        }

        // The paler shape shares the centre and goes on top, leaving the darker blue as a border.
        p.Color = new SKColor(204, 247, 255);
        using var inner = ShapePaths.Regular(o, 80, 6);
        c.DrawPath(inner, p);
    }

    private static void DrawShadow(SKCanvas c)
    {
        using var p = Fill(new SKColor(56, 13, 77));
        // Spans x 20 to 400 and y 60 to 400. The two red circles sit 60 to either side of its
        // centre line at x = 210.
        c.DrawOval(210, 230, 190, 170, p);
        p.Color = new SKColor(255, 64, 51);
        c.DrawCircle(150, 200, 26, p);
        c.DrawCircle(270, 200, 26, p);
        p.Color = new SKColor(89, 26, 115);
        using var horn = ShapePaths.Regular(new SKPoint(210, 70), 60, 3);
        c.DrawPath(horn, p);
    }
}
