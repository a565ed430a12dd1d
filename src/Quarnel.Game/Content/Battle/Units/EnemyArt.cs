/*
 * Registers the walking enemies' sprites with the content registry. Register goes through Ids and
 * hands Sheet.Frames a callback for each, which wraps the frame number in a Gait and lets Draw
 * choose the painter in Critters or Brutes.
 */
using Quarnel.Engine.Content;
using Quarnel.Game.Content.Battle.Painting;
using SkiaSharp;
using static Quarnel.Game.Content.Battle.Painting.Tone;

namespace Quarnel.Game.Content.Battle.Units;

/// <summary>The wave enemies 1 to 12 and the gold goblin: four walk (or float) frames each, on the enemy page.</summary>
internal static class EnemyArt
{
    public const int Pixels = 120;
    public const int GoldGoblin = 9999;

    /// <summary>
    /// Register works from this list alone, so an enemy needs an entry here as well as a case in
    /// Draw.
    /// </summary>
    public static readonly int[] Ids = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, GoldGoblin];

    public static void Register(ContentRegistry content)
    {
        foreach (var id in Ids)
        {
            // The foreach gives each callback its own id, so it stays right even if called later.
            // Several painters alternate two poses by frame parity, which an even count keeps up
            // when the cycle repeats.
            Sheet.Frames(content, BattleSprites.Enemy(id), BattleKinds.Enemy, Pixels, 4, (c, f) => Draw(c, id, new Gait(f)));
        }
    }

    private static void Draw(SKCanvas c, int id, Gait g)
    {
        switch (id)
        {
            case 1:
                Critters.Slime(c, g, Rgb(0x6CD44C));
                break;
            case 2:
                Critters.Bat(c, g);
                break;
            case 3:
                Critters.Skeleton(c, g);
                break;
            case 4:
                Critters.Mushroom(c, g);
                break;
            case 5:
                Critters.Golem(c, g);
                break;
            case 6:
                Critters.Ghost(c, g);
                break;
            case 7:
                Brutes.Imp(c, g);
                break;
            case 8:
                Brutes.Knight(c, g);
                break;
            case 9:
                Brutes.Wolf(c, g);
                break;
            case 10:
                Brutes.Ogre(c, g);
                break;
            case 11:
                Brutes.Hexer(c, g);
                break;
            case 12:
                Brutes.AbyssEye(c, g);
                break;
            default:
                // Catches GoldGoblin, and with it any id that has no case of its own.
                Brutes.Goblin(c, g);
                break;
        }
    }
}
