using Quarnel.Engine.Content;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.State;
using SkiaSharp;
using static Quarnel.Game.UI.Battle.Art.SkiaShapes;

namespace Quarnel.Game.UI.Battle.Art;

/// <summary>
/// The pictures the item cells and button looks of the resource lookup name: a frame per grade, currency icons
/// and the button looks. The battle's reward cells show them; other screens share them.
/// </summary>
internal static class CellArt
{
    private static readonly (SKColor Light, SKColor Dark)[] Grades =
    [
        (new SKColor(120, 124, 140), new SKColor(60, 62, 76)),
        (new SKColor(190, 194, 204), new SKColor(110, 114, 126)),
        (new SKColor(120, 220, 120), new SKColor(40, 130, 50)),
        (new SKColor(100, 170, 255), new SKColor(30, 80, 190)),
        (new SKColor(200, 130, 255), new SKColor(110, 40, 180)),
        (new SKColor(255, 200, 90), new SKColor(210, 110, 20)),
        (new SKColor(255, 110, 110), new SKColor(180, 30, 40)),
    ];

    public static void Register(ContentRegistry content)
    {
        for (var g = 0; g < Grades.Length; g++)
        {
            var (light, dark) = Grades[g];
            content.Define("grade_cell_" + g, BattleUiArt.Kind, 128, (c, s) =>
                Panel(c, new SKRect(4, 4, s - 4, s - 4), 22, light, dark, new SKColor(20, 16, 30), 5));
            content.Define("grade_parts_bg_" + g, BattleUiArt.Kind, 64, (c, s) =>
                Panel(c, new SKRect(3, 3, s - 3, s - 3), 14, light, dark, new SKColor(20, 16, 30), 3, gloss: false));
        }
        foreach (var type in Enum.GetValues<CurrencyType>())
        {
            if (type != CurrencyType.None)
            {
                content.Define("currency_" + type, BattleUiArt.Kind, 128, (c, s) => Currency(c, s, type));
            }
        }
        Button(content, ButtonLook.Positive, new SKColor(110, 220, 90), new SKColor(36, 140, 50));
        Button(content, ButtonLook.Green, new SKColor(110, 220, 90), new SKColor(36, 140, 50));
        Button(content, ButtonLook.Disabled, new SKColor(150, 154, 170), new SKColor(84, 88, 104));
        Button(content, ButtonLook.Negative, new SKColor(255, 110, 90), new SKColor(190, 40, 40));
    }

    private static void Button(ContentRegistry content, ButtonLook look, SKColor light, SKColor dark) =>
        content.Define("button_" + look, BattleUiArt.Kind, 160, 112, (c, s) =>
        {
            var r = new SKRect(4, 4, s.Width - 4, s.Height - 10);
            using (var lip = Fill(dark))
            {
                c.DrawRoundRect(new SKRect(r.Left, r.Top + 6, r.Right, r.Bottom + 6), 30, 30, lip);
            }
            Panel(c, r, 30, light, dark, new SKColor(20, 16, 30), 5);
        }, border: new System.Numerics.Vector4(44));

    private static void Currency(SKCanvas c, float s, CurrencyType type)
    {
        var (light, dark) = type switch
        {
            CurrencyType.Gold => (new SKColor(255, 236, 140), new SKColor(214, 138, 30)),
            CurrencyType.Jewel => (new SKColor(255, 160, 220), new SKColor(200, 20, 110)),
            CurrencyType.Energy => (new SKColor(255, 250, 150), new SKColor(240, 170, 20)),
            CurrencyType.StatPoint => (new SKColor(170, 255, 200), new SKColor(30, 160, 90)),
            CurrencyType.Exp => (new SKColor(160, 230, 255), new SKColor(30, 120, 220)),
            CurrencyType.NormalScroll => (new SKColor(230, 230, 230), new SKColor(140, 140, 150)),
            CurrencyType.RareScroll => (new SKColor(150, 200, 255), new SKColor(40, 90, 200)),
            CurrencyType.EpicScroll => (new SKColor(220, 160, 255), new SKColor(120, 40, 190)),
            _ => (new SKColor(255, 190, 110), new SKColor(200, 90, 20)),
        };
        using var fill = Fill(light);
        using (fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, s), [light, dark], SKShaderTileMode.Clamp))
        {
            using var rim = Stroke(new SKColor(20, 16, 30), s * 0.045f);
            switch (type)
            {
                case CurrencyType.Gold:
                    c.DrawCircle(s / 2, s / 2, s * 0.38f, fill);
                    c.DrawCircle(s / 2, s / 2, s * 0.38f, rim);
                    c.DrawCircle(s / 2, s / 2, s * 0.24f, rim);
                    break;
                case CurrencyType.Energy:
                    using (var builder = new SKPathBuilder())
                    {
                        builder.MoveTo(s * 0.58f, s * 0.1f);
                        builder.LineTo(s * 0.25f, s * 0.56f);
                        builder.LineTo(s * 0.48f, s * 0.56f);
                        builder.LineTo(s * 0.4f, s * 0.9f);
                        builder.LineTo(s * 0.76f, s * 0.42f);
                        builder.LineTo(s * 0.53f, s * 0.42f);
                        builder.Close();
                        using var bolt = builder.Detach();
                        c.DrawPath(bolt, fill);
                        c.DrawPath(bolt, rim);
                    }
                    break;
                case CurrencyType.NormalScroll or CurrencyType.RareScroll or CurrencyType.EpicScroll or CurrencyType.LegendaryScroll:
                    c.DrawRoundRect(new SKRect(s * 0.22f, s * 0.2f, s * 0.78f, s * 0.8f), 10, 10, fill);
                    c.DrawRoundRect(new SKRect(s * 0.22f, s * 0.2f, s * 0.78f, s * 0.8f), 10, 10, rim);
                    c.DrawLine(s * 0.32f, s * 0.4f, s * 0.68f, s * 0.4f, rim);
                    c.DrawLine(s * 0.32f, s * 0.52f, s * 0.68f, s * 0.52f, rim);
                    c.DrawLine(s * 0.32f, s * 0.64f, s * 0.58f, s * 0.64f, rim);
                    break;
                case CurrencyType.StatPoint:
                    using (var star = Star(s / 2, s / 2 + 2, s * 0.4f, s * 0.18f))
                    {
                        c.DrawPath(star, fill);
                        c.DrawPath(star, rim);
                    }
                    break;
                default:
                    using (var builder = new SKPathBuilder())
                    {
                        builder.MoveTo(s / 2, s * 0.1f);
                        builder.LineTo(s * 0.82f, s * 0.42f);
                        builder.LineTo(s / 2, s * 0.9f);
                        builder.LineTo(s * 0.18f, s * 0.42f);
                        builder.Close();
                        using var gem = builder.Detach();
                        c.DrawPath(gem, fill);
                        c.DrawPath(gem, rim);
                    }
                    break;
            }
        }
        using var shine = Fill(SKColors.White.WithAlpha(150));
        c.DrawOval(new SKRect(s * 0.34f, s * 0.26f, s * 0.46f, s * 0.36f), shine);
    }
}
