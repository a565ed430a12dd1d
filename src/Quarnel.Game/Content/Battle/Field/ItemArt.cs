/*
 * Registers the pictures of things lying on the field, and of two light effects, as named sprites.
 * Register is the way in: it passes each private painter to Sheet.One, which scales the canvas so
 * that the painter works in a 100 by 100 box whatever the pixel size. The painters keep no state
 * of their own, so none depends on another having run. Each stacks its parts from back to front,
 * and moving a statement changes what covers what.
 */
using Quarnel.Engine.Content;
using Quarnel.Game.Content.Battle.Painting;
using Quarnel.Game.Content.Battle.Units;
using SkiaSharp;
using static Quarnel.Game.Content.Battle.Painting.Tone;

namespace Quarnel.Game.Content.Battle.Field;

/// <summary>
/// The items on the field: experience gems in four sizes, gold, bomb, magnet, meat that heals and the treasure
/// pot, with the glows that mark a dropped item.
/// </summary>
internal static class ItemArt
{
    /// <summary>
    /// Side in pixels of a gem or ordinary item picture. Together with Units it gives 80 / 0.85,
    /// about 94 pixels per world unit; the treasure and the effects pass their own sizes.
    /// </summary>
    public const int Pixels = 80;

    /// <summary>World units across an item's picture.</summary>
    public const float Units = 0.85f;

    /// <summary>
    /// The index is the tier passed to BattleSprites.ExpGem, so reordering the entries changes
    /// which gem a tier shows. Size shrinks the drawing inside a picture that stays 80 pixels wide.
    /// </summary>
    private static readonly (SKColor Gem, float Size)[] Gems =
    [
        (Rgb(0x4AC8FF), 0.72f), (Rgb(0x5AE870), 0.8f), (Rgb(0xB06AFF), 0.9f), (Rgb(0xFF5A6A), 1f),
    ];

    public static void Register(ContentRegistry content)
    {
        for (var tier = 0; tier < Gems.Length; tier++)
        {
            // Declared inside the loop so that each lambda captures its own colour and size;
            // variables shared by the loop would give a painter run later the last tier's values.
            var (gem, size) = Gems[tier];
            Sheet.One(content, BattleSprites.ExpGem(tier), BattleKinds.Item, Pixels, c => Gem(c, gem, size), Units);
        }
        Sheet.One(content, BattleSprites.Item("Gold"), BattleKinds.Item, Pixels, Gold, Units);
        Sheet.One(content, BattleSprites.Item("Bomb"), BattleKinds.Item, Pixels, Bomb, Units);
        Sheet.One(content, BattleSprites.Item("Magnet"), BattleKinds.Item, Pixels, Magnet, Units);
        Sheet.One(content, BattleSprites.Item("Heal"), BattleKinds.Item, Pixels, Meat, Units);
        Sheet.One(content, BattleSprites.Item("Treasure"), BattleKinds.Item, 128, Pot, 1.1f);
        Sheet.One(content, "FXItemSpawned", BattleKinds.Effect, 128, c => Beacon(c, Rgb(0xFFF2A0), 0.8f), 1.2f);
        Sheet.One(content, "FXTreasureSpawned", BattleKinds.Effect, 192, c => Beacon(c, Rgb(0xFFD24A), 1f), 2f);
    }

    private static void Gem(SKCanvas c, SKColor color, float s)
    {
        c.Save();
        // Scales about (50, 62) rather than the corner, so small gems stay near the middle of the
        // picture: at 0.72 the top point moves from y 18 to about 30.3 and the shadow from y 84 to
        // about 77.8.
        c.Scale(s, s, 50, 62);
        Toon.Shadow(c, 50, 84, 18, 5, 0.3f);
        Toon.Glow(c, 50, 50, 34, color, 0.55f);
        using (var gem = Shapes.Poly(50, 18, 70, 36, 62, 76, 38, 76, 30, 36))
        {
            Toon.Body(c, gem, color, 3.2f, 0.3f, 0f);
        }
        using (var facet = Shapes.Poly(50, 18, 58, 38, 50, 76, 42, 38))
        {
            Toon.Flat(c, facet, Lighten(color, 0.35f), 0f);
        }
        using (var top = Shapes.Poly(30, 36, 42, 38, 50, 18))
        {
            Toon.Flat(c, top, Lighten(color, 0.65f), 0f);
        }
        // Both facets have corners on the silhouette and paint over the inner half of the first
        // outline there, so it is drawn again. These points must stay equal to those of the first
        // polygon.
        using (var edge = Shapes.Poly(50, 18, 70, 36, 62, 76, 38, 76, 30, 36))
        {
            Toon.Outline(c, edge, color, 3.2f);
        }
        Toon.Shine(c, 42, 32, 3.5f, 2, 0.95f, -50f);
        c.Restore();
    }

    private static void Gold(SKCanvas c)
    {
        Toon.Shadow(c, 50, 82, 30, 7, 0.3f);
        Toon.Glow(c, 50, 56, 40, Rgb(0xFFE070), 0.45f);
        Brutes.Coin(c, 36, 64, 15);
        Brutes.Coin(c, 64, 66, 14);
        Brutes.Coin(c, 50, 48, 16);
        Toon.Shine(c, 44, 40, 5, 2.5f, 0.9f);
    }

    private static void Bomb(SKCanvas c)
    {
        Toon.Shadow(c, 50, 84, 26, 6, 0.35f);
        using (var bomb = Shapes.Circle(48, 58, 25))
        {
            Toon.Body(c, bomb, Rgb(0x3A3A52), 3.2f, 0.3f, 0.5f);
        }
        using (var cap = Shapes.Round(54, 28, 70, 40, 3))
        {
            Toon.Body(c, cap, Rgb(0x8A8AA0), 2.6f, 0.2f, 0.2f);
        }
        using (var fuse = Shapes.Curve(64, 30, 72, 20, 80, 18))
        {
            Toon.Limb(c, fuse, Rgb(0xC89A5A), 3f, 2f);
        }
        // With radius 16 the glow reaches y 0, so the spark has no room to move up within the
        // 100-unit box.
        Toon.Glow(c, 82, 16, 16, Rgb(0xFFB030));
        using var spark = Shapes.Star(82, 16, 9, 3.5f, 6);
        Toon.Flat(c, spark, Rgb(0xFFF080), 1.6f);
    }

    private static void Magnet(SKCanvas c)
    {
        Toon.Shadow(c, 50, 86, 26, 6, 0.3f);
        // A horseshoe: a thick arc, red body, silver tips.
        using (var arc = new SKPathBuilder())
        {
            // Angles run clockwise from the right, so a sweep of 180 from 180 passes over the top.
            // With centre (50, 44) and radius 26 the arc ends at (24, 44) and (76, 44), exactly
            // where the two legs begin.
            arc.AddArc(new SKRect(24, 18, 76, 70), 180, 180);
            using var path = arc.Detach();
            Toon.Limb(c, path, Rgb(0xE8383A), 14f, 3f);
        }
        Toon.Limb(c, 24, 44, 24, 70, Rgb(0xE8383A), 14f, 3f);
        Toon.Limb(c, 76, 44, 76, 70, Rgb(0xE8383A), 14f, 3f);
        using (var tip = Shapes.Round(16, 66, 32, 80, 2))
        {
            Toon.Body(c, tip, Rgb(0xD8E0EC), 3f, 0.25f, 0.3f);
        }
        using (var tip = Shapes.Round(68, 66, 84, 80, 2))
        {
            Toon.Body(c, tip, Rgb(0xD8E0EC), 3f, 0.25f, 0.3f);
        }
        using var pull = Toon.Stroke(Rgb(0x8AE0FF).WithAlpha(200), 2.4f);
        c.DrawArc(new SKRect(36, 82, 64, 96), 200, 140, false, pull);
    }

    private static void Meat(SKCanvas c)
    {
        Toon.Shadow(c, 50, 84, 28, 6, 0.3f);
        Toon.Glow(c, 50, 50, 40, Rgb(0xFF8A8A), 0.4f);
        Toon.Limb(c, 30, 72, 46, 56, Rgb(0xF4EAD8), 7f, 3f);
        using (var knob = Shapes.Circle(26, 76, 7))
        {
            Toon.Body(c, knob, Rgb(0xF4EAD8), 3f, 0.2f, 0.2f);
        }
        using (var knob = Shapes.Circle(32, 80, 6))
        {
            Toon.Body(c, knob, Rgb(0xF4EAD8), 3f, 0.2f, 0.2f);
        }
        using (var meat = Shapes.Blob(40, 48, 52, 26, 72, 22, 84, 36, 80, 56, 62, 66, 46, 62))
        {
            Toon.Body(c, meat, Rgb(0xC8602E), 3.2f);
        }
        Toon.Shine(c, 60, 32, 6, 3, 0.7f);
    }

    private static void Pot(SKCanvas c)
    {
        Toon.Shadow(c, 50, 88, 30, 7, 0.4f);
        Toon.Glow(c, 50, 52, 46, Rgb(0xFFD24A), 0.45f);
        using (var body = Shapes.Blob(30, 40, 70, 40, 80, 62, 70, 84, 30, 84, 20, 62))
        {
            Toon.Body(c, body, Rgb(0x8A4ACE), 3.2f);
        }
        using (var band = Shapes.Round(22, 58, 78, 65, 3))
        {
            Toon.Flat(c, band, Rgb(0xFFC93A), 2.4f);
        }
        using (var rim = Shapes.Ellipse(50, 38, 24, 7))
        {
            Toon.Body(c, rim, Rgb(0xFFC93A), 3f, 0.2f, 0.4f);
        }
        // In the middle the lid ends near y 40 while the rim reaches y 45, so the front of the rim
        // still shows below it.
        using (var lid = Shapes.Blob(30, 36, 38, 22, 62, 22, 70, 36, 50, 40))
        {
            Toon.Body(c, lid, Rgb(0xA05AE0), 3f);
        }
        using (var knob = Shapes.Star(50, 18, 7, 3.5f, 5))
        {
            Toon.Flat(c, knob, Rgb(0xFFC93A), 2f);
        }
        using var gem = Toon.Fill(Rgb(0x4AE8FF));
        c.DrawCircle(50, 61.5f, 4, gem);
    }

    // A soft column of light with a ring on the ground: what marks a special drop.
    private static void Beacon(SKCanvas c, SKColor color, float strength)
    {
        using (var ring = Toon.Stroke(Alpha(color, 0.8f * strength), 3f))
        {
            c.DrawOval(50, 72, 30, 10, ring);
        }
        using var beam = Toon.Fill(color);
        // The light is strongest at y 72, the ring's centre, and fades to nothing at y 0; a
        // strength of 0.8 gives 0.44 opacity at the foot. The shader has to stay alive until the
        // rectangle is drawn, hence the using around both.
        using (beam.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 72), new SKPoint(0, 0),
            [Alpha(color, 0.55f * strength), color.WithAlpha(0)], SKShaderTileMode.Clamp))
        {
            beam.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
            c.DrawRect(34, 4, 32, 68, beam);
        }
        Toon.Glow(c, 50, 72, 34, color, 0.6f * strength);
    }
}
