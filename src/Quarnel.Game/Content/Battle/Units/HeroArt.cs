/*
 * Draws the hero from vector shapes and registers the frames: one walk sheet per look and a single
 * fall sheet that the looks share. Register passes a callback for each sheet; Walk or Fall places
 * the ground shadow, moves the canvas for the given frame and calls Figure for the body. Figure
 * paints from back to front, since later shapes cover earlier ones, and calls Head and Weapon in
 * the middle of that order. The looks differ by the HeroLook row alone, and no state is kept
 * between frames.
 */
using Quarnel.Engine.Content;
using Quarnel.Game.Content.Battle.Painting;
using SkiaSharp;
using static Quarnel.Game.Content.Battle.Painting.Tone;

namespace Quarnel.Game.Content.Battle.Units;

/// <summary>
/// The hero: a young mage in a pointed hat, in five looks by the equipped weapon (staff, storm rod, frost wand,
/// crescent blades, flame orb), four walk frames each (frame 0 stands), and the four frames of the fall.
/// </summary>
internal static class HeroArt
{
    public const int Pixels = 128;
    /// <summary>
    /// Shares the id space of the looks in BattleSprites.Hero, so a new look must not take this
    /// number.
    /// </summary>
    public const int DeathLook = 99;

    private static readonly SKColor Skin = Rgb(0xFFD9B8);
    private static readonly SKColor Hair = Rgb(0x8A4A2A);
    private static readonly SKColor Boot = Rgb(0x5A3A2A);
    private static readonly SKColor Gold = Rgb(0xFFC94A);

    /// <summary>
    /// Each row gives id, robe, trim, accent and weapon. The first row also dresses the fall, so
    /// reordering the rows changes the fallen hero.
    /// </summary>
    private static readonly HeroLook[] Looks =
    [
        new(1, Rgb(0x3F7BE0), Rgb(0x2A4FA8), Rgb(0xF3E6C4), HeroWeapon.Staff),
        new(2, Rgb(0x7A4FD6), Rgb(0x4B2E9A), Rgb(0xFFE066), HeroWeapon.StormRod),
        new(3, Rgb(0x3CC3E8), Rgb(0x2486B8), Rgb(0xFFFFFF), HeroWeapon.FrostWand),
        new(4, Rgb(0xD8433F), Rgb(0x8E2230), Rgb(0x2B2233), HeroWeapon.Blades),
        new(5, Rgb(0xF2892E), Rgb(0xB5481E), Rgb(0xFFE9A8), HeroWeapon.FlameOrb),
    ];

    public static void Register(ContentRegistry content)
    {
        foreach (var look in Looks)
        {
            Sheet.Frames(content, BattleSprites.Hero(look.Id), BattleKinds.Hero, Pixels, 4, (c, f) => Walk(c, look, new Gait(f)));
        }
        // One fall serves the five looks: it is drawn with the first row's colours and staff,
        // whatever weapon is equipped.
        Sheet.Frames(content, BattleSprites.Hero(DeathLook), BattleKinds.Hero, Pixels, 4, (c, f) => Fall(c, Looks[0], f));
    }

    private static void Walk(SKCanvas c, HeroLook look, Gait g)
    {
        // Drawn before the canvas is raised, so the shadow stays on the ground and shrinks as the
        // body lifts: a lift of 1 takes 21 down to 19 while the figure rises 3 units.
        Toon.Shadow(c, 50, 91, 21 - (g.Lift * 2), 6);
        c.Save();
        c.Translate(0, -g.Lift * 3f);
        Figure(c, look, g.Swing, dazed: false);
        c.Restore();
    }

    // The fall: struck, kneeling, toppling, lying flat; shrunk a little as it turns so it stays in the frame.
    private static void Fall(SKCanvas c, HeroLook look, int frame)
    {
        // Angles are clockwise degrees, so the blow first tips the hero back by 8 and the later
        // frames turn the other way. The last arm takes frame 3 and anything else.
        var (angle, scale, dx, dy) = frame switch
        {
            0 => (-8f, 1f, 0f, 0f),
            1 => (20f, 0.95f, -2f, 4f),
            2 => (55f, 0.85f, -8f, 9f),
            _ => (88f, 0.82f, -12f, 17f),
        };
        Toon.Shadow(c, 50, 91, 22 + (frame * 5), 6);
        c.Save();
        // Canvas calls act on the shapes in reverse: shrink, turn about (50, 60), then shift. The
        // shift is therefore in upright units. In frame 3 the face centre (52, 38) turns to about
        // (68, 61) and ends near (56, 78).
        c.Translate(dx, dy);
        c.RotateDegrees(angle, 50, 60);
        c.Scale(scale, scale, 50, 60);
        Figure(c, look, 0f, dazed: true);
        c.Restore();
        if (frame == 3)
        {
            // Stars circle the fallen hero's head.
            for (var i = 0; i < 3; i++)
            {
                // Drawn after Restore, so the stars are neither turned nor shrunk with the body.
                // They sit at (70, 40), (79, 34) and (88, 40), the middle one raised.
                using var star = Shapes.Star(70 + (i * 9), 40 - (i % 2 * 6), 4.5f, 2f, 5);
                Toon.Flat(c, star, Gold, 1.2f);
            }
        }
    }

    private static void Figure(SKCanvas c, HeroLook look, float swing, bool dazed)
    {
        // Boots, the far one first.
        using (var far = Shapes.Ellipse(45 - (swing * 6), 86, 7, 5))
        {
            Toon.Body(c, far, Darken(Boot, 0.15f), Toon.Line, 0.2f, 0f);
        }
        // Takes the swing with the opposite sign to the far boot: at 0 they stand at 45 and 57, at
        // 1 they spread to 39 and 63.
        using (var near = Shapes.Ellipse(57 + (swing * 6), 86.5f, 7.5f, 5))
        {
            Toon.Body(c, near, Boot, Toon.Line, 0.2f, 0.2f);
        }

        // The cape trails behind, swinging against the stride.
        using (var cape = Shapes.Blob(44, 50, 58, 52, 52, 66, 40, 83 + (swing * 2), 28 - swing, 80, 32, 62))
        {
            Toon.Body(c, cape, look.Trim, Toon.Line, 0.25f, 0.1f);
        }

        // The second blade must come before the robe, which then covers its grip; the first one is
        // drawn by Weapon, in front.
        if (look.Weapon == HeroWeapon.Blades)
        {
            Blade(c, 36, 64, -150f, 0.85f);
        }

        // Robe with a hem, belt and buckle.
        using (var robe = Shapes.Blob(42, 51, 58, 51, 64, 66, 67, 80, 56, 84, 44, 84, 33, 80, 36, 66))
        {
            Toon.Body(c, robe, look.Robe);
        }
        using (var hem = Shapes.Blob(34, 79, 50, 82, 66, 79, 66, 82, 50, 86, 34, 82))
        {
            Toon.Flat(c, hem, look.Accent, 1.4f);
        }
        using (var belt = Shapes.Round(36, 66, 65, 70.5f, 2))
        {
            Toon.Flat(c, belt, Darken(look.Trim, 0.25f), 1.4f);
        }
        using (var buckle = Shapes.Round(53, 65, 59, 71.5f, 1.5f))
        {
            Toon.Flat(c, buckle, Gold, 1.2f);
        }

        Head(c, look, dazed);

        // The hand and weapon in front.
        var hx = 67f + (swing * 2.5f);
        // The hand drops as it swings back: a swing of 1 puts it at (69.5, 62.5), a swing of -1 at
        // (64.5, 65.5).
        var hy = 64f - (swing * 1.5f);
        // Weapon and hand take the same point, so they move together, and the hand comes second to
        // close over the grip.
        Weapon(c, look, hx, hy);
        using (var hand = Shapes.Circle(hx, hy, 4.6f))
        {
            Toon.Body(c, hand, Skin, Toon.Line * 0.8f, 0.2f, 0.2f);
        }
    }

    private static void Head(SKCanvas c, HeroLook look, bool dazed)
    {
        // Hair at the back, then the face.
        using (var back = Shapes.Blob(32, 30, 40, 24, 52, 24, 58, 34, 54, 50, 40, 52, 31, 44))
        {
            Toon.Body(c, back, Hair, Toon.Line, 0.25f, 0.1f);
        }
        using (var face = Shapes.Ellipse(52, 38, 17.5f, 16))
        {
            Toon.Body(c, face, Skin, Toon.Line, 0.18f, 0.25f);
        }
        using (var fringe = Shapes.Blob(36, 30, 48, 24, 66, 26, 69, 32, 60, 31, 54, 35, 46, 31, 40, 36))
        {
            Toon.Body(c, fringe, Hair, Toon.Line * 0.8f, 0.2f, 0.3f);
        }

        if (dazed)
        {
            Cross(c, 57, 40, 3.4f);
            Cross(c, 66, 40, 3f);
        }
        else
        {
            Toon.Eye(c, 57, 40, 4.4f, Rgb(0x2E6FD8), 0.6f, 0.1f);
            Toon.Eye(c, 66.5f, 40, 3.8f, Rgb(0x2E6FD8), 0.6f, 0.1f);
        }
        using (var blush = Toon.Fill(Rgb(0xFF8A8A).WithAlpha(110)))
        {
            c.DrawOval(61, 47.5f, 3.6f, 2, blush);
        }

        // The pointed hat leans back, its tip curling behind.
        using (var brim = Shapes.Ellipse(50, 25.5f, 24, 5.5f))
        {
            Toon.Body(c, brim, Darken(look.Robe, 0.1f), Toon.Line, 0.25f, 0.15f);
        }
        using (var cone = Shapes.Blob(34, 24, 44, 14, 40, 6, 28, 2, 38, 1, 52, 6, 60, 16, 64, 24))
        {
            Toon.Body(c, cone, look.Robe);
        }
        using (var band = Shapes.Blob(35, 23.5f, 50, 21, 63.5f, 23.5f, 62, 27, 50, 25, 36, 27))
        {
            Toon.Flat(c, band, look.Accent, 1.3f);
        }
        using var gem = Shapes.Star(50, 23.8f, 3.2f, 1.5f, 4);
        Toon.Flat(c, gem, Gold, 1f);
    }

    /// <summary>
    /// Places the weapon by offsets from the hand, with negative y pointing up. Glows are painted
    /// before the solid shape so that they form a halo behind it.
    /// </summary>
    private static void Weapon(SKCanvas c, HeroLook look, float hx, float hy)
    {
        switch (look.Weapon)
        {
            case HeroWeapon.Staff:
                Toon.Limb(c, hx + 1, hy + 22, hx + 3, hy - 30, Rgb(0x9A6234), 3.6f);
                Toon.Glow(c, hx + 3.5f, hy - 35, 11, Rgb(0x8FD8FF));
                using (var orb = Shapes.Circle(hx + 3.5f, hy - 35, 5.5f))
                {
                    Toon.Body(c, orb, Rgb(0x5FC6FF), Toon.Line * 0.8f, 0.25f, 0.6f);
                }
                break;
            case HeroWeapon.StormRod:
                Toon.Limb(c, hx + 1, hy + 20, hx + 3, hy - 26, Rgb(0xB8BCD0), 3.2f);
                Toon.Glow(c, hx + 3.5f, hy - 33, 12, Rgb(0xFFF06A));
                using (var bolt = Shapes.Poly(hx + 6, hy - 44, hx - 1, hy - 32, hx + 3, hy - 32, hx, hy - 22, hx + 8, hy - 35, hx + 4, hy - 35))
                {
                    Toon.Flat(c, bolt, Rgb(0xFFE23D), 1.4f);
                }
                break;
            case HeroWeapon.FrostWand:
                Toon.Limb(c, hx, hy + 10, hx + 6, hy - 14, Rgb(0xE8F4FF), 2.8f);
                Toon.Glow(c, hx + 8, hy - 20, 11, Rgb(0xA8F0FF));
                using (var crystal = Shapes.Poly(hx + 8, hy - 30, hx + 13, hy - 20, hx + 8, hy - 12, hx + 3, hy - 20))
                {
                    Toon.Body(c, crystal, Rgb(0x9FEAFF), Toon.Line * 0.8f, 0.3f, 0.6f);
                }
                break;
            case HeroWeapon.Blades:
                Blade(c, hx + 4, hy - 2, -30f, 1f);
                break;
            // Draws the flame orb; a weapon added to the enum without its own case would also end
            // up here.
            default:
                Toon.Glow(c, hx + 4, hy - 16, 15, Rgb(0xFF9A2E));
                using (var flame = Shapes.Blob(hx + 4, hy - 30, hx + 10, hy - 18, hx + 9, hy - 10, hx + 4, hy - 8, hx - 1, hy - 10, hx - 2, hy - 18))
                {
                    Toon.Body(c, flame, Rgb(0xFF7A1F), Toon.Line * 0.8f, 0.2f, 0.4f);
                }
                using (var core = Shapes.Ellipse(hx + 4, hy - 14, 3, 4))
                {
                    Toon.Flat(c, core, Rgb(0xFFF2A0), 0f);
                }
                break;
        }
    }

    // A crescent blade, turned about its grip.
    private static void Blade(SKCanvas c, float x, float y, float degrees, float scale)
    {
        // Moves the origin to the grip, so the shape turns and shrinks about the hand. At -30
        // degrees the tip points up and right; at -150 it points left, behind the body.
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(degrees);
        c.Scale(scale);
        using (var blade = Shapes.Blob(0, 0, 10, -10, 24, -12, 34, -6, 22, -6, 12, -2, 4, 6))
        {
            Toon.Body(c, blade, Rgb(0xE6ECF5), Toon.Line, 0.3f, 0.6f);
        }
        Toon.Limb(c, -4, 3, 3, -1, Rgb(0x3A2A44), 3.4f);
        c.Restore();
    }

    private static void Cross(SKCanvas c, float x, float y, float r)
    {
        using var ink = Toon.Stroke(Rgb(0x2A1A30), 1.8f);
        c.DrawLine(x - r, y - r, x + r, y + r, ink);
        c.DrawLine(x - r, y + r, x + r, y - r, ink);
    }

    private enum HeroWeapon
    {
        Staff,
        StormRod,
        FrostWand,
        Blades,
        FlameOrb,
    }

    /// <summary>
    /// Robe also colours the hat, Trim the cape and (darkened) the belt, and Accent the hem and hat
    /// band. Skin, hair and boots are the same in each look.
    /// </summary>
    private sealed record HeroLook(int Id, SKColor Robe, SKColor Trim, SKColor Accent, HeroWeapon Weapon);
}
