/*
 * Registers the boss pictures and picks the painter for a boss id. Register walks the bosses and
 * hands Sheet a drawing callback for the frames and another for the portrait; both end in Draw,
 * which forwards the canvas and gait to BossesEarly or BossesLate. The frames and the portrait
 * share one set of drawing coordinates, roughly 0 to 100 each way, although their pixel sizes
 * differ.
 */
using Quarnel.Engine.Content;
using Quarnel.Game.Content.Battle.Painting;
using SkiaSharp;
using static Quarnel.Game.Content.Battle.Painting.Tone;

namespace Quarnel.Game.Content.Battle.Units;

/// <summary>
/// The twelve bosses (ids 101 to 112): four frames each on the boss page, drawn at twice an enemy's pixels so that
/// the boss's larger view stays sharp, and a portrait of each for the boss bar.
/// </summary>
internal static class BossArt
{
    public const int Pixels = 240;
    public const int PortraitPixels = 128;
    public const int FirstId = 101;
    public const int Count = 12;

    public static void Register(ContentRegistry content)
    {
        for (var n = 1; n <= Count; n++)
        {
            // Frames are keyed by id but portraits by n, so n = 1 pairs with 101 and n = 12 with
            // 112. Declaring id inside the loop gives the callbacks of each pass their own value.
            var id = FirstId + n - 1;
            Sheet.Frames(content, BattleSprites.Enemy(id), BattleKinds.Boss, Pixels, 4, (c, f) => Draw(c, id, new Gait(f)));
            Sheet.One(content, BattleSprites.BossPortrait(n), BattleKinds.Boss, PortraitPixels, c => Portrait(c, id));
        }
    }

    public static void Draw(SKCanvas c, int id, Gait g)
    {
        switch (id)
        {
            case 101:
                BossesEarly.JellyKing(c, g);
                break;
            case 102:
                BossesEarly.NightMatriarch(c, g);
                break;
            case 103:
                BossesEarly.BoneWarden(c, g);
                break;
            case 104:
                BossesEarly.MotherSpore(c, g);
                break;
            case 105:
                BossesEarly.MountainHeart(c, g);
                break;
            case 106:
                BossesEarly.PaleLantern(c, g);
                break;
            case 107:
                BossesLate.EmberTyrant(c, g);
                break;
            case 108:
                BossesLate.BlackPaladin(c, g);
                break;
            case 109:
                BossesLate.MoonHowler(c, g);
                break;
            case 110:
                BossesLate.GateTitan(c, g);
                break;
            case 111:
                BossesLate.GrandHexer(c, g);
                break;
            // Takes 112 and also any id without a case, so a new boss needs its own case or it is
            // painted as the abyss lord.
            default:
                BossesLate.AbyssLord(c, g);
                break;
        }
    }

    // The boss's standing frame, framed in a dark disc.
    private static void Portrait(SKCanvas c, int id)
    {
        using (var disc = Shapes.Circle(50, 50, 47))
        using (var p = Toon.Fill(Rgb(0x2A1E3A)))
        using (p.Shader = SKShader.CreateRadialGradient(new SKPoint(50, 40), 50, [Rgb(0x5A3E6E), Rgb(0x1E1428)], SKShaderTileMode.Clamp))
        {
            c.DrawPath(disc, p);
            // The clip and the zoom must end before the rim is stroked, or the rim would be cut
            // and enlarged too. Scaling by 1.45 about (55, 30) leaves roughly x 19 to 84 and y 11
            // to 76 of the figure inside the disc.
            c.Save();
            c.ClipPath(disc, SKClipOperation.Intersect, true);
            c.Scale(1.45f, 1.45f, 55, 30);
            Draw(c, id, new Gait(0));
            c.Restore();
            using var rim = Toon.Stroke(Rgb(0xFFC93A), 4f);
            c.DrawPath(disc, rim);
        }
    }
}
