using System.Numerics;
using Quarnel.Engine.Content;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Rendering.Fonts;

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

    private static readonly Color Gold = new(1f, 0.82f, 0.35f);
    private static readonly Color Ink = new(0.08f, 0.07f, 0.16f);

    public static void Register(ContentRegistry content)
    {
        if (content.HasSprite(TitleEnglish))
        {
            return;
        }
        content.RegisterSprite(TitleKorean, 900, 360, c => Title(c, "쿼넬", "QUARNEL"));
        content.RegisterSprite(TitleEnglish, 900, 360, c => Title(c, "QUARNEL", "THE LAST WARDEN"));
        content.RegisterSprite(Hero, 320, 320, DrawHero);
        content.RegisterSprite(Sky, 256, 256, DrawSky);
        content.RegisterSprite(Logo, 420, 420, DrawLogo);
        content.RegisterSprite(Crystal, 300, 300, c =>
        {
            c.FillRegular(new Vector2(150, 150), 130, 6, 0f, new Color(0.45f, 0.85f, 1f), innerRatio: 1f);
            c.FillRegular(new Vector2(150, 150), 80, 6, 0f, new Color(0.8f, 0.97f, 1f));
        });
        content.RegisterSprite(Shadow, 420, 420, c =>
        {
            c.FillEllipse(new Vector2(210, 230), new Vector2(190, 170), new Color(0.22f, 0.05f, 0.3f));
            c.FillCircle(new Vector2(150, 200), 26, new Color(1f, 0.25f, 0.2f));
            c.FillCircle(new Vector2(270, 200), 26, new Color(1f, 0.25f, 0.2f));
            c.FillRegular(new Vector2(210, 70), 60, 3, 0f, new Color(0.35f, 0.1f, 0.45f));
        });
    }

    private static void Title(PixelCanvas c, string main, string sub)
    {
        var font = Font.Default;
        c.FillRoundedRect(new Rect(10, 40, 880, 280), 60, Ink.WithAlpha(0.85f));
        var size = 150f;
        var width = PixelCanvas.MeasureText(font, size, main, bold: true);
        c.DrawText(font, size, main, 450 - (width / 2) + 6, 216, Color.Black.WithAlpha(0.6f), bold: true);
        c.DrawText(font, size, main, 450 - (width / 2), 210, Gold, bold: true);
        var subWidth = PixelCanvas.MeasureText(font, 44, sub);
        c.DrawText(font, 44, sub, 450 - (subWidth / 2), 285, new Color(0.85f, 0.9f, 1f));
    }

    private static void DrawHero(PixelCanvas c)
    {
        c.FillCircle(new Vector2(160, 170), 120, new Color(0.25f, 0.45f, 0.95f, 0.35f));
        c.FillRoundedRect(new Rect(110, 150, 100, 130), 30, new Color(0.2f, 0.55f, 0.95f));
        c.FillCircle(new Vector2(160, 110), 52, new Color(1f, 0.86f, 0.7f));
        c.FillRoundedRect(new Rect(104, 60, 112, 40), 18, new Color(0.95f, 0.75f, 0.25f));
        c.DrawLine(new Vector2(225, 250), new Vector2(290, 70), 16, new Color(0.9f, 0.92f, 1f));
        c.DrawLine(new Vector2(205, 205), new Vector2(260, 225), 14, Gold);
    }

    private static void DrawSky(PixelCanvas c)
    {
        c.Clear(new Color(0.06f, 0.08f, 0.18f));
        uint state = 12345;
        for (var i = 0; i < 40; i++)
        {
            state = (state * 1103515245) + 12345;
            var x = state % 256;
            state = (state * 1103515245) + 12345;
            var y = state % 256;
            c.FillCircle(new Vector2(x, y), 1.2f + (i % 3), new Color(0.9f, 0.92f, 1f, 0.5f + ((i % 5) * 0.1f)));
        }
    }

    private static void DrawLogo(PixelCanvas c)
    {
        c.FillRegular(new Vector2(210, 210), 190, 8, 22.5f, Gold);
        c.FillRegular(new Vector2(210, 210), 160, 8, 22.5f, Ink);
        c.FillRegular(new Vector2(210, 210), 100, 4, 0f, new Color(0.45f, 0.85f, 1f));
    }
}
