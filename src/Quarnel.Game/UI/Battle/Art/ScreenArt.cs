using Quarnel.Engine.Content;
using SkiaSharp;
using static Quarnel.Game.UI.Battle.Art.SkiaShapes;

namespace Quarnel.Game.UI.Battle.Art;

/// <summary>The pictures of single screens: the bonus pot and its cracks, the altar's reel, the result banners.</summary>
public static class ScreenArt
{
    public const string Pot = "battle_ui_pot";
    public const string ReelRow = "battle_ui_reel_row";
    public const string ReelGold = "battle_ui_reel_gold";
    public const string Ornament = "battle_ui_ornament";
    public const string BannerWin = "battle_ui_banner_win";
    public const string BannerLose = "battle_ui_banner_lose";

    /// <summary>The crack pictures: crack k of the set for one, three or five rewards (t = 0, 1, 2) is number 3k + t.</summary>
    public static string Crack(int index) => "battle_ui_crack_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    internal static void Register(ContentRegistry content)
    {
        content.Define(Pot, BattleUiArt.Kind, 360, (c, s) => DrawPot(c, s));
        for (var i = 0; i < 12; i++)
        {
            var set = i % 3;
            var piece = i / 3;
            content.Define(Crack(i), BattleUiArt.Kind, 180, (c, s) => DrawCrack(c, s, set, piece));
        }
        content.Define(ReelRow, BattleUiArt.Kind, 160, 96, (c, s) =>
            Panel(c, new SKRect(4, 4, s.Width - 4, s.Height - 4), 18, new SKColor(40, 36, 70), new SKColor(22, 20, 44), new SKColor(120, 110, 170), 4, gloss: false),
            border: new System.Numerics.Vector4(30));
        content.Define(ReelGold, BattleUiArt.Kind, 160, 96, (c, s) =>
            Panel(c, new SKRect(4, 4, s.Width - 4, s.Height - 4), 18, new SKColor(255, 220, 110), new SKColor(190, 110, 20), new SKColor(90, 50, 10), 4),
            border: new System.Numerics.Vector4(30));
        content.Define(Ornament, BattleUiArt.Kind, 96, 320, (c, s) => DrawOrnament(c, s));
        content.Define(BannerWin, BattleUiArt.Kind, 512, 160, (c, s) => Banner(c, s, new SKColor(255, 214, 90), new SKColor(210, 120, 20)),
            border: new System.Numerics.Vector4(70, 40, 70, 40));
        content.Define(BannerLose, BattleUiArt.Kind, 512, 160, (c, s) => Banner(c, s, new SKColor(150, 160, 190), new SKColor(60, 66, 96)),
            border: new System.Numerics.Vector4(70, 40, 70, 40));
    }

    private static void DrawPot(SKCanvas c, float s)
    {
        using (var shadow = Fill(new SKColor(0, 0, 0, 90)))
        {
            c.DrawOval(new SKRect(s * 0.16f, s * 0.84f, s * 0.84f, s * 0.96f), shadow);
        }
        using var bodyBuilder = new SKPathBuilder();
        bodyBuilder.MoveTo(s * 0.3f, s * 0.26f);
        bodyBuilder.CubicTo(s * 0.02f, s * 0.38f, s * 0.06f, s * 0.9f, s * 0.5f, s * 0.9f);
        bodyBuilder.CubicTo(s * 0.94f, s * 0.9f, s * 0.98f, s * 0.38f, s * 0.7f, s * 0.26f);
        bodyBuilder.Close();
        using var body = bodyBuilder.Detach();
        using (var fill = Fill(new SKColor(200, 120, 60)))
        using (fill.Shader = SKShader.CreateRadialGradient(new SKPoint(s * 0.38f, s * 0.45f), s * 0.55f,
            [new SKColor(255, 190, 110), new SKColor(170, 80, 30), new SKColor(90, 36, 12)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp))
        {
            c.DrawPath(body, fill);
        }
        using var rim = Stroke(new SKColor(40, 16, 6), s * 0.02f);
        c.DrawPath(body, rim);
        var neck = new SKRect(s * 0.26f, s * 0.16f, s * 0.74f, s * 0.3f);
        using (var lip = Fill(new SKColor(230, 160, 80)))
        {
            c.DrawRoundRect(neck, s * 0.06f, s * 0.06f, lip);
        }
        c.DrawRoundRect(neck, s * 0.06f, s * 0.06f, rim);
        using var band = Stroke(new SKColor(255, 220, 110), s * 0.035f);
        c.DrawArc(new SKRect(s * 0.12f, s * 0.38f, s * 0.88f, s * 0.72f), 20, 140, false, band);
        using var gem = Fill(new SKColor(120, 230, 255));
        c.DrawCircle(s * 0.5f, s * 0.62f, s * 0.05f, gem);
        using var shine = Fill(SKColors.White.WithAlpha(120));
        c.DrawOval(new SKRect(s * 0.24f, s * 0.36f, s * 0.36f, s * 0.56f), shine);
    }

    private static void DrawCrack(SKCanvas c, float s, int set, int piece)
    {
        var glow = set switch
        {
            0 => new SKColor(255, 240, 170),
            1 => new SKColor(140, 220, 255),
            _ => new SKColor(255, 150, 255),
        };
        using var halo = Stroke(glow.WithAlpha(120), s * 0.07f);
        halo.StrokeCap = SKStrokeCap.Round;
        using var core = Stroke(SKColors.White, s * 0.025f);
        core.StrokeCap = SKStrokeCap.Round;
        using var pathBuilder = new SKPathBuilder();
        var random = new Random(17 + (set * 4) + piece); // a fixed shape per picture
        var x = s * 0.5f;
        var y = s * 0.1f;
        pathBuilder.MoveTo(x, y);
        for (var i = 0; i < 5; i++)
        {
            x += (random.NextSingle() - 0.5f) * s * 0.35f;
            y += s * 0.16f;
            pathBuilder.LineTo(x, y);
        }
        using var path = pathBuilder.Detach();
        c.DrawPath(path, halo);
        c.DrawPath(path, core);
    }

    private static void DrawOrnament(SKCanvas c, SKSize s)
    {
        using var wingBuilder = new SKPathBuilder();
        wingBuilder.MoveTo(s.Width * 0.8f, s.Height * 0.05f);
        wingBuilder.QuadTo(s.Width * 0.05f, s.Height * 0.5f, s.Width * 0.8f, s.Height * 0.95f);
        wingBuilder.QuadTo(s.Width * 0.4f, s.Height * 0.5f, s.Width * 0.8f, s.Height * 0.05f);
        using var wing = wingBuilder.Detach();
        using (var fill = Fill(new SKColor(255, 210, 90)))
        using (fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, s.Height),
            [new SKColor(255, 240, 160), new SKColor(200, 120, 20)], SKShaderTileMode.Clamp))
        {
            c.DrawPath(wing, fill);
        }
        using var rim = Stroke(new SKColor(80, 40, 10), 4);
        c.DrawPath(wing, rim);
    }

    private static void Banner(SKCanvas c, SKSize s, SKColor light, SKColor dark)
    {
        var r = new SKRect(10, 20, s.Width - 10, s.Height - 20);
        using (var tails = Fill(dark))
        {
            c.DrawRect(new SKRect(0, 46, 60, s.Height - 6), tails);
            c.DrawRect(new SKRect(s.Width - 60, 46, s.Width, s.Height - 6), tails);
        }
        Panel(c, r, 24, light, dark, new SKColor(40, 20, 10), 6);
    }
}
