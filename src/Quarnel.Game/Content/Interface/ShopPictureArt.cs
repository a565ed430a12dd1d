/*
 * Registers the shop's product pictures, the reward pictures and three price icons, each as a
 * small composition of reusable painters such as Chest, Gems and Key. Picture and Icon wrap every
 * composition in OnBox, which scales the canvas so that painters can use coordinates from 0 to 100
 * whatever the sprite's size. Most solid shapes go through Body, which gives them the same shadow,
 * gradient and outline. Within a composition the order of calls is the depth order: containers
 * come first, then contents, then badges or sparkles. Painters that move or scale the canvas
 * restore it before they return, so the next call starts on the plain box.
 */
using System.Globalization;
using Quarnel.Engine.Content;
using SkiaSharp;
using static Quarnel.Game.Content.Interface.ArtPaint;

namespace Quarnel.Game.Content.Interface;

/// <summary>
/// The pictures of what the shop sells ("shop_" and the product key), of the keyed rewards ("package_" and the
/// reward key) and the key and advert price icons. Each is drawn on a 100-unit box: piles grow with the amount.
/// </summary>
public static class ShopPictureArt
{
    public const int PictureSize = 180;

    private static readonly SKColor Jewel = new(240, 80, 170);
    /// <summary>
    /// Fills the coins and also trims the chest of the largest gold product.
    /// </summary>
    private static readonly SKColor GoldCoin = new(255, 196, 40);
    private static readonly SKColor Wood = new(150, 96, 52);
    private static readonly SKColor Steel = new(120, 150, 200);
    /// <summary>
    /// Colours chest bodies and the super premium tickets, so a change here reaches jewel,
    /// equipment and pass pictures alike.
    /// </summary>
    private static readonly SKColor Rare = new(160, 90, 230);
    /// <summary>
    /// Serves as chest trim as well as ticket colour, including on the jewel chests and the first
    /// clear pack.
    /// </summary>
    private static readonly SKColor Epic = new(250, 180, 40);
    private static readonly SKColor Energy = new(255, 214, 40);
    private static readonly SKColor NormalScroll = new(80, 150, 240);
    private static readonly SKColor RareScroll = new(170, 96, 240);
    private static readonly SKColor EpicScroll = new(250, 176, 50);

    public static void Define(ContentRegistry content)
    {
        Picture(content, "shop_jewel_1", c => Gems(c, 1));
        Picture(content, "shop_jewel_2", c => Gems(c, 3));
        // The pouch must come before the gems or it would hide them. The offset of -16 lifts the
        // pile towards the pouch's mouth, and the scale of 0.7 shrinks both the gems and the
        // spaces between them.
        Picture(content, "shop_jewel_3", c => { Pouch(c, new SKColor(120, 60, 150)); Gems(c, 3, 0, -16, 0.7f); });
        Picture(content, "shop_jewel_4", c => { Chest(c, Wood, Epic, open: true); Gems(c, 4, 0, -14, 0.7f); });
        Picture(content, "shop_jewel_5", c => { Chest(c, Rare, Epic, open: true); Gems(c, 6, 0, -12, 0.72f); });
        Picture(content, "shop_jewel_6", c => { Chest(c, new SKColor(60, 60, 80), Epic, open: true); Gems(c, 9, 0, -10, 0.75f); Sparkles(c); });
        Picture(content, "shop_gold_1", c => Coins(c, 3));
        Picture(content, "shop_gold_2", c => { Pouch(c, new SKColor(170, 110, 50)); Coins(c, 3, 0, -18, 0.7f); });
        Picture(content, "shop_gold_3", c => { Chest(c, Wood, GoldCoin, open: true); Coins(c, 6, 0, -12, 0.72f); Sparkles(c); });
        Picture(content, "shop_scroll_1", c => Scrolls(c, NormalScroll, 3));
        Picture(content, "shop_scroll_2", c => Scrolls(c, RareScroll, 3));
        Picture(content, "shop_scroll_3", c => Scrolls(c, EpicScroll, 3));
        Picture(content, "shop_energy_1", c => Bottle(c, small: true));
        Picture(content, "shop_energy_2", c => { Bottle(c, small: false); Sparkles(c); });

        // The offsets put the badge's centre at (78, 78), over the lower right corner of the
        // chest.
        Picture(content, "shop_equipment_normal_1", c => { Chest(c, Steel, new SKColor(220, 230, 250), open: false); AdBadge(c, 28, 28); });
        Picture(content, "shop_equipment_normal_2", c => Chest(c, Steel, new SKColor(220, 230, 250), open: false));
        Picture(content, "shop_equipment_normal_3", c => { Chest(c, Steel, new SKColor(220, 230, 250), open: false); Key(c, new SKColor(200, 220, 255), 30, 30, 0.5f); });
        Picture(content, "shop_equipment_rare_1", c => { Chest(c, Rare, new SKColor(240, 210, 255), open: false); AdBadge(c, 28, 28); });
        Picture(content, "shop_equipment_rare_2", c => Chest(c, Rare, new SKColor(240, 210, 255), open: false));
        Picture(content, "shop_equipment_rare_3", c => { Chest(c, Rare, new SKColor(240, 210, 255), open: false); Key(c, new SKColor(220, 170, 255), 30, 30, 0.5f); });
        Picture(content, "shop_equipment_epic_1", c => { Chest(c, new SKColor(200, 60, 50), Epic, open: false); Sparkles(c); });
        Picture(content, "shop_equipment_epic_2", c => ChestStack(c));

        Picture(content, "shop_jewel_pack_1", c => { Calendar(c); Gems(c, 1, 18, 14, 0.55f); });
        Picture(content, "shop_daily_pack_1", c => { Crate(c, Wood); Scrolls(c, NormalScroll, 1, 0, -22, 0.55f); });
        Picture(content, "shop_daily_pack_2", c => { Gift(c, new SKColor(230, 70, 90)); Gems(c, 1, 0, 6, 0.5f); });
        Picture(content, "shop_first_paid_pack", c => { Gift(c, new SKColor(70, 170, 240)); Sparkles(c); });
        Picture(content, "shop_first_clear_pack", c => { Chest(c, new SKColor(60, 150, 90), Epic, open: true); Gems(c, 2, -8, -14, 0.6f); Coins(c, 2, 14, -12, 0.55f); });
        Picture(content, "shop_battle_pass_premium", c => Ticket(c, Epic));
        Picture(content, "shop_battle_pass_super_premium", c => { Ticket(c, Rare); Sparkles(c); });

        Picture(content, "shop_daily_shop_1", c => { Pouch(c, new SKColor(170, 110, 50)); Coins(c, 2, 0, -18, 0.6f); });
        Picture(content, "shop_daily_shop_2", c => Scrolls(c, NormalScroll, 2));
        Picture(content, "shop_daily_shop_3", c => Bottle(c, small: true));
        Picture(content, "shop_daily_shop_4", c => Scrolls(c, RareScroll, 2));
        Picture(content, "shop_daily_shop_5", c => Scrolls(c, EpicScroll, 2));
        Picture(content, "shop_daily_shop_6", c => Key(c, new SKColor(200, 220, 255), 0, 0, 1f));
        Picture(content, "shop_daily_shop_7", c => Key(c, new SKColor(220, 170, 255), 0, 0, 1f));
        // Grades 1 to 5 become shop numbers 8 to 12, so grade 3 gives shop_daily_shop_10, while
        // the package pictures use the grade itself and run to 6. GradeColors therefore needs
        // entries at indexes 1 to 6.
        for (var grade = 1; grade <= 6; grade++)
        {
            // Declared inside the loop so that each callback captures its own colour. The
            // callbacks run after the loop has ended, when reading grade itself would give 7 for
            // every box.
            var color = FrameArt.GradeColors[grade];
            var g = grade;
            if (grade <= 5)
            {
                Picture(content, "shop_daily_shop_" + (grade + 7).ToString(CultureInfo.InvariantCulture), c => MysteryBox(c, color));
            }
            Picture(content, "package_random_equipment_grade_" + g.ToString(CultureInfo.InvariantCulture), c => MysteryBox(c, color));
        }
        // Reuses the grade 5 colour of number 12; the sparkles are what tell the two apart.
        Picture(content, "shop_daily_shop_13", c => { MysteryBox(c, FrameArt.GradeColors[5]); Sparkles(c); });

        Picture(content, "package_pass_premium", c => Ticket(c, Epic));
        Picture(content, "package_pass_super_premium", c => { Ticket(c, Rare); Sparkles(c); });
        Picture(content, "package_ad_remove", c => { AdBadge(c, 0, 0, 2.2f); NoSign(c); });
        Picture(content, "package_equipment_normal_key", c => Key(c, new SKColor(200, 220, 255), 0, 0, 1f));
        Picture(content, "package_equipment_rare_key", c => Key(c, new SKColor(220, 170, 255), 0, 0, 1f));
        Picture(content, "package_random_equipment_box_epic", c => { Chest(c, new SKColor(200, 60, 50), Epic, open: false); Sparkles(c); });
        Picture(content, "package_daily_jewel", c => { Calendar(c); Gems(c, 1, 18, 14, 0.55f); });
        // A product delivered by post: a parcel.
        Picture(content, "package_restore", c => { Crate(c, new SKColor(196, 150, 96)); Sparkles(c); });

        Icon(content, "icon_normal_key", c => Key(c, new SKColor(200, 220, 255), 0, 0, 1.1f));
        Icon(content, "icon_rare_key", c => Key(c, new SKColor(220, 170, 255), 0, 0, 1.1f));
        Icon(content, "icon_ad", c => AdBadge(c, 0, 0, 2.4f));
    }

    /// <summary>
    /// Only stores the composition under the name; draw runs when the registry calls the outer
    /// callback, so a fault in a painter shows up at that time and not in Define.
    /// </summary>
    private static void Picture(ContentRegistry content, string name, Action<SKCanvas> draw) =>
        content.Define(name, FrameArt.Kind, PictureSize, (c, s) => OnBox(c, s, draw));

    /// <summary>
    /// Same as Picture but on a 96-unit canvas, where one box unit is 0.96 canvas units against 1.8
    /// for a picture. Fine detail has to survive the smaller size.
    /// </summary>
    private static void Icon(ContentRegistry content, string name, Action<SKCanvas> draw) =>
        content.Define(name, FrameArt.Kind, 96, (c, s) => OnBox(c, s, draw));

    /// <summary>
    /// Maps the 100-unit box onto a square canvas of side s: at 180 the scale is 1.8, so the box
    /// centre (50, 50) lands on (90, 90). Stroke widths and shadow offsets inside draw scale along
    /// with the shapes.
    /// </summary>
    private static void OnBox(SKCanvas c, float s, Action<SKCanvas> draw)
    {
        c.Save();
        c.Scale(s / 100f);
        draw(c);
        c.Restore();
    }

    /// <summary>
    /// ParseSvgPathData returns null for text it cannot read; the throw turns that into an error at
    /// the faulty path instead of a null reference later. The caller owns the result and disposes
    /// it.
    /// </summary>
    private static SKPath Path(string data) => SKPath.ParseSvgPathData(data) ?? throw new ArgumentException("bad path data", nameof(data));

    /// <summary>
    /// Paints a shape in three layers from one colour: a shadow 2.5 units lower, a gradient from
    /// lighter to darker, and a dark outline of width rim. The path is only read, so its owner
    /// still disposes it.
    /// </summary>
    private static void Body(SKCanvas c, SKPath path, SKColor color, float rim = 2.4f)
    {
        // The gradient spans the path's own bounds, so each part shows the full range from light
        // to dark wherever it sits in the box. A path made of several pieces shares one gradient
        // across them all.
        var bounds = path.Bounds;
        using (var shadow = Fill(SKColors.Black.WithAlpha(80)))
        {
            c.Save();
            c.Translate(0, 2.5f);
            c.DrawPath(path, shadow);
            c.Restore();
        }
        using (var body = Vertical(Lighten(color, 0.35f), Darken(color, 0.22f), bounds.Top, bounds.Bottom))
        {
            c.DrawPath(path, body);
        }
        using var edge = Stroke(Darken(color, 0.58f), rim);
        c.DrawPath(path, edge);
    }

    // A pile of gems: one in the middle, then rings of them lower and wider.
    private static void Gems(SKCanvas c, int count, float dx = 0, float dy = 0, float scale = 1f)
    {
        (float X, float Y)[] spots = [(50, 50), (32, 62), (68, 62), (50, 70), (20, 74), (80, 74), (36, 80), (64, 80), (50, 86)];
        // Draws from the last spot to the first, so that the upper middle gem ends up in front.
        // There are nine spots, so count must not exceed 9; zero draws nothing.
        var order = count == 1 ? [0] : Enumerable.Range(0, count).Reverse();
        foreach (var i in order)
        {
            var (x, y) = spots[i];
            // Scales each spot about the box centre, then shifts it. With scale 0.7 and dy -16,
            // spot (32, 62) lands on (37.4, 42.4) with radius 11.9. A lone gem has twice the
            // radius, and spots 2, 5 and 8 are blue, so a pile of three shows one blue gem.
            Gem(c, 50 + ((x - 50) * scale) + dx, 50 + ((y - 50) * scale) + dy, (count == 1 ? 34 : 17) * scale, i % 3 == 2 ? new SKColor(90, 180, 255) : Jewel);
        }
    }

    /// <summary>
    /// Every measure is a fraction of r around (x, y), strokes included, so small gems keep their
    /// proportions. For r 34 at (50, 50) the flat top is at y 24.5, the widest line at 43.2 and the
    /// tip at 84.
    /// </summary>
    private static void Gem(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(x - (r * 0.5f), y - (r * 0.75f));
        builder.LineTo(x + (r * 0.5f), y - (r * 0.75f));
        builder.LineTo(x + r, y - (r * 0.2f));
        builder.LineTo(x, y + r);
        builder.LineTo(x - r, y - (r * 0.2f));
        builder.Close();
        using var gem = builder.Detach();
        Body(c, gem, color, r * 0.09f);
        using var facet = Stroke(Lighten(color, 0.6f).WithAlpha(200), r * 0.06f);
        // The facet lines follow the outline: one joins the two widest corners, and two run from
        // it to the bottom tip.
        c.DrawLine(x - r, y - (r * 0.2f), x + r, y - (r * 0.2f), facet);
        c.DrawLine(x - (r * 0.25f), y - (r * 0.2f), x, y + r, facet);
        c.DrawLine(x + (r * 0.25f), y - (r * 0.2f), x, y + r, facet);
        using var shine = Fill(SKColors.White.WithAlpha(190));
        c.DrawCircle(x - (r * 0.35f), y - (r * 0.45f), r * 0.12f, shine);
    }

    private static void Coins(SKCanvas c, int count, float dx = 0, float dy = 0, float scale = 1f)
    {
        (float X, float Y)[] spots = [(50, 44), (32, 60), (68, 60), (50, 70), (22, 76), (78, 76)];
        // Counts above the six spots are capped, and zero or less draws nothing. Going backwards
        // leaves the top coin in front, and a single coin keeps the normal radius, unlike a single
        // gem.
        for (var i = Math.Min(count, spots.Length) - 1; i >= 0; i--)
        {
            var (x, y) = spots[i];
            Coin(c, 50 + ((x - 50) * scale) + dx, 50 + ((y - 50) * scale) + dy, 20 * scale);
        }
    }

    private static void Coin(SKCanvas c, float x, float y, float r)
    {
        using (var body = Radial(GoldCoin, new SKPoint(x, y), r))
        {
            // The height is 0.9 of the width, so the coin looks slightly tilted; the rim below
            // uses the same oval and has to match.
            c.DrawOval(x, y, r, r * 0.9f, body);
        }
        using var rim = Stroke(new SKColor(170, 100, 10), r * 0.12f);
        c.DrawOval(x, y, r, r * 0.9f, rim);
        // The same paint is recoloured and thinned for the inner ring, so the dark outer rim has
        // to be drawn before this.
        rim.Color = new SKColor(255, 236, 150);
        rim.StrokeWidth = r * 0.08f;
        c.DrawOval(x, y, r * 0.68f, r * 0.6f, rim);
    }

    /// <summary>
    /// The front is the same box for both states; open swaps the domed lid for a raised one and
    /// shortens the bands. Goods for an open chest are drawn by the caller afterwards, on top of
    /// it.
    /// </summary>
    private static void Chest(SKCanvas c, SKColor body, SKColor trim, bool open)
    {
        using (var box = Path("M14 50 H86 V88 H14 Z"))
        {
            Body(c, box, body);
        }
        using (var lid = Path(open ? "M14 50 L20 26 H80 L86 50 Z" : "M14 50 C14 22 86 22 86 50 Z"))
        {
            if (open)
            {
                // The dark inside covers y 44 to 52, and the lid painted next covers it down to
                // its lower edge at 50, which leaves a narrow shadow line under the lid.
                using var inside = Fill(new SKColor(40, 20, 10));
                c.DrawRect(16, 44, 68, 8, inside);
            }
            Body(c, lid, Lighten(body, 0.1f));
        }
        using var band = Fill(trim);
        using var edge = Stroke(Darken(trim, 0.5f), 1.6f);
        foreach (var x in new[] { 24f, 70f })
        {
            // Bands begin at y 30 on a closed chest to cross the lid, and at 50 on an open one to
            // stay on the box. Both end at 88, the bottom of the box (30 + 58 or 50 + 38).
            c.DrawRect(x, open ? 50 : 30, 6, open ? 38 : 58, band);
            c.DrawRect(x, open ? 50 : 30, 6, open ? 38 : 58, edge);
        }
        c.DrawRoundRect(42, 52, 16, 16, 3, 3, band);
        c.DrawRoundRect(42, 52, 16, 16, 3, 3, edge);
        using var hole = Fill(Darken(trim, 0.7f));
        c.DrawCircle(50, 59, 2.4f, hole);
    }

    /// <summary>
    /// Three closed chests, two smaller ones behind and a larger one in front, which is why the
    /// front one is drawn last. Each has its own Save and Restore so that the shifts do not add up.
    /// </summary>
    private static void ChestStack(SKCanvas c)
    {
        c.Save();
        c.Translate(-14, -14);
        // The scale is about the box centre and comes after the shift, so the shift stays in full
        // box units: the bottom edge at 88 moves to 50 + 38 * 0.7 - 14 = 62.6.
        c.Scale(0.7f, 0.7f, 50, 50);
        Chest(c, new SKColor(200, 60, 50), Epic, open: false);
        c.Restore();
        c.Save();
        c.Translate(16, -10);
        c.Scale(0.7f, 0.7f, 50, 50);
        Chest(c, new SKColor(200, 60, 50), Epic, open: false);
        c.Restore();
        c.Save();
        c.Translate(0, 12);
        c.Scale(0.78f, 0.78f, 50, 50);
        Chest(c, new SKColor(200, 60, 50), Epic, open: false);
        c.Restore();
        // Comes after the last Restore, so the sparkles keep their usual places and size.
        Sparkles(c);
    }

    private static void Pouch(SKCanvas c, SKColor color)
    {
        using var bag = Path("M34 30 C20 44 12 66 20 84 C30 94 70 94 80 84 C88 66 80 44 66 30 Z");
        Body(c, bag, color);
        // The neck overlaps the top of the bag, and the tie then hides the seam between them at y
        // 32.
        using var neck = Path("M32 22 H68 L64 32 H36 Z");
        Body(c, neck, Darken(color, 0.1f));
        using var tie = Stroke(new SKColor(250, 220, 120), 3.5f);
        c.DrawLine(34, 32, 66, 32, tie);
    }

    private static void Scrolls(SKCanvas c, SKColor color, int count, float dx = 0, float dy = 0, float scale = 1f)
    {
        // Draws from right to left, so the leftmost scroll lies on top of the fan.
        for (var i = count - 1; i >= 0; i--)
        {
            // Spreads the scrolls evenly around the middle, 20 units apart: three give -20, 0 and
            // 20, two give -10 and 10, and a single one stays at 0.
            var offset = (i - ((count - 1) * 0.5f)) * 20f;
            c.Save();
            // The outer scrolls sink by 0.3 of their distance and turn by 0.6 of it, so in a fan
            // of three the sides drop 6 units and lean 12 degrees. The shift comes first, so dx
            // and dy are neither turned nor scaled.
            c.Translate(dx + (offset * scale), dy + (Math.Abs(offset) * 0.3f * scale));
            c.RotateDegrees(offset * 0.6f, 50, 50);
            // Several scrolls shrink to 0.8 to make room for the fan; a single one keeps the full
            // scale.
            c.Scale(scale * (count == 1 ? 1f : 0.8f), scale * (count == 1 ? 1f : 0.8f), 50, 50);
            Scroll(c, color);
            c.Restore();
        }
    }

    private static void Scroll(SKCanvas c, SKColor color)
    {
        using (var paper = Path("M30 22 H70 V78 H30 Z"))
        {
            Body(c, paper, new SKColor(250, 236, 200), 1.6f);
        }
        using (var lines = Stroke(new SKColor(150, 120, 80), 2.4f))
        {
            // Gives four lines of writing, at y 34, 44, 54 and 64, all in the stretch of paper
            // that the rolls leave uncovered.
            for (var y = 34; y <= 66; y += 10)
            {
                c.DrawLine(38, y, 62, y, lines);
            }
        }
        // Both rolls are one path, so Body shades them with a single gradient from y 14 to 86: the
        // upper roll comes out light and the lower one dark. They are drawn last to cover the ends
        // of the paper.
        using var rolls = Path("M24 14 H76 A7 7 0 0 1 76 28 H24 A7 7 0 0 1 24 14 Z M24 72 H76 A7 7 0 0 1 76 86 H24 A7 7 0 0 1 24 72 Z");
        Body(c, rolls, color, 1.6f);
    }

    private static void Bottle(SKCanvas c, bool small)
    {
        var k = small ? 0.82f : 1f;
        c.Save();
        // The small bottle shrinks towards (50, 56), not the box centre: the top of its cork moves
        // from y 6 to 56 - 50 * 0.82 = 15.
        c.Scale(k, k, 50, 56);
        using (var glass = Path("M40 12 H60 V30 C78 38 84 56 80 72 C76 90 24 90 20 72 C16 56 22 38 40 30 Z"))
        {
            Body(c, glass, new SKColor(120, 200, 255));
        }
        using (var liquid = Path("M24 58 C40 52 60 64 76 58 C80 72 74 84 50 86 C26 84 20 72 24 58 Z"))
        {
            // Painted directly and not through Body, so the liquid has no outline or shadow of its
            // own inside the glass.
            using var paint = Vertical(Energy, new SKColor(240, 140, 20), 52, 86);
            c.DrawPath(liquid, paint);
        }
        using (var cork = Path("M38 6 H62 V16 H38 Z"))
        {
            Body(c, cork, Wood, 1.6f);
        }
        using var bolt = Path("M54 40 L40 62 L50 62 L44 80 L62 54 L52 54 L58 40 Z");
        using var white = Fill(SKColors.White);
        c.DrawPath(bolt, white);
        c.Restore();
    }

    /// <summary>
    /// Shrinks and turns the key about the box centre, then shifts it, so dx and dy are plain box
    /// units. An offset of 30, 30 at scale 0.5 puts a half-size key around (80, 80).
    /// </summary>
    private static void Key(SKCanvas c, SKColor color, float dx, float dy, float scale)
    {
        c.Save();
        c.Translate(dx, dy);
        c.Scale(scale, scale, 50, 50);
        c.RotateDegrees(-35, 50, 50);
        using var key = Path("M26 40 A14 14 0 1 1 26 60 A14 14 0 1 1 26 40 Z M38 46 H82 V54 H76 V64 H68 V54 H62 V62 H54 V54 H38 Z");
        // Must be set before Body, which fills the path for both the shadow and the gradient.
        // Under the even-odd rule, the area shared by the bow and the shank is left unfilled.
        key.FillType = SKPathFillType.EvenOdd;
        Body(c, key, color, 2f);
        using var hole = Fill(new SKColor(20, 20, 40));
        c.DrawCircle(24, 50, 5, hole);
        c.Restore();
    }

    /// <summary>
    /// Drawn around the origin, unlike the other painters, so scale grows it in place about its own
    /// centre. The offsets count from the box centre, and 0, 0 centres the badge.
    /// </summary>
    private static void AdBadge(SKCanvas c, float dx, float dy, float scale = 1f)
    {
        c.Save();
        c.Translate(50 + dx, 50 + dy);
        c.Scale(scale);
        using (var plate = Fill(new SKColor(230, 60, 60)))
        {
            // The plate is 32 by 22 before scaling; the icon's 2.4 makes it 76.8 by 52.8, which
            // still fits the 100-unit box.
            c.DrawRoundRect(-16, -11, 32, 22, 6, 6, plate);
        }
        using (var edge = Stroke(SKColors.White, 1.8f))
        {
            c.DrawRoundRect(-16, -11, 32, 22, 6, 6, edge);
        }
        using var play = Path("M-5 -6 L7 0 L-5 6 Z");
        using var white = Fill(SKColors.White);
        c.DrawPath(play, white);
        c.Restore();
    }

    /// <summary>
    /// Draws the ring and slash twice, wide in near white and then narrower in red, which leaves a
    /// pale edge of 1.25 units on both sides. Both pale shapes come before either red one, so the
    /// slash's edge does not cut across the red ring.
    /// </summary>
    private static void NoSign(SKCanvas c)
    {
        using var sign = Stroke(new SKColor(250, 250, 250), 7);
        c.DrawCircle(50, 50, 38, sign);
        // The slash ends at 24 and 76, close to where the diagonal meets the ring (about 23.1 and
        // 76.9), so its ends sink into the ring's stroke.
        c.DrawLine(24, 24, 76, 76, sign);
        sign.Color = new SKColor(200, 30, 40);
        sign.StrokeWidth = 4.5f;
        c.DrawCircle(50, 50, 38, sign);
        c.DrawLine(24, 24, 76, 76, sign);
    }

    private static void Calendar(SKCanvas c)
    {
        using (var page = Path("M16 24 H84 V88 H16 Z"))
        {
            Body(c, page, new SKColor(245, 245, 250));
        }
        using (var top = Path("M16 24 H84 V40 H16 Z"))
        {
            Body(c, top, new SKColor(230, 70, 90));
        }
        using var grid = Fill(new SKColor(170, 176, 200));
        // Twelve day cells in three rows of four. They cover x 24 to 74 and y 48 to 79, clear of
        // the red header, which ends at 40, and of the page's edges.
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                c.DrawRect(24 + (col * 14), 48 + (row * 12), 8, 7, grid);
            }
        }
    }

    /// <summary>
    /// Also forms the base of MysteryBox. Its top edge is at y 30, so goods meant to stick out need
    /// a negative dy.
    /// </summary>
    private static void Crate(SKCanvas c, SKColor color)
    {
        using var box = Path("M14 30 H86 V88 H14 Z");
        Body(c, box, color);
        using var plank = Stroke(Darken(color, 0.45f), 2.4f);
        c.DrawLine(14, 50, 86, 50, plank);
        c.DrawLine(14, 70, 86, 70, plank);
        // The brace stops 4 units short of the box on each end to stay off the outline.
        c.DrawLine(18, 34, 82, 84, plank);
    }

    private static void Gift(SKCanvas c, SKColor color)
    {
        using (var box = Path("M16 44 H84 V88 H16 Z"))
        {
            Body(c, box, color);
        }
        using (var lid = Path("M12 34 H88 V48 H12 Z"))
        {
            Body(c, lid, Lighten(color, 0.15f));
        }
        using var ribbon = Fill(new SKColor(255, 214, 80));
        // Runs from the top of the lid at y 34 to the bottom of the box at 88, so it has to follow
        // both; change the three together.
        c.DrawRect(44, 34, 12, 54, ribbon);
        // Two loops that start and end at (50, 34), the middle of the ribbon's top, drawn last to
        // hide where it begins.
        using var bow = Path("M50 34 C36 14 22 26 36 34 Z M50 34 C64 14 78 26 64 34 Z");
        Body(c, bow, new SKColor(255, 214, 80), 1.6f);
    }

    private static void Ticket(SKCanvas c, SKColor color)
    {
        // The notch arcs have radius 6 over a chord of 12, so each is a half circle, and the sweep
        // flag of 0 turns them inwards. Flipping it would make them bulge out.
        using (var ticket = Path("M10 30 H90 V44 A6 6 0 0 0 90 56 V70 H10 V56 A6 6 0 0 0 10 44 Z"))
        {
            Body(c, ticket, color);
        }
        using var star = ShapePaths.Regular(new SKPoint(50, 50), 13, 5, -MathF.PI / 2, 0.45f);
        using var white = Fill(new SKColor(255, 250, 230));
        c.DrawPath(star, white);
        using var dash = Stroke(Darken(color, 0.4f), 1.6f);
        // Dashes of 3 units with gaps of 3 form the tear lines. Both stay within y 32 to 68,
        // inside the ticket's edges at 30 and 70.
        dash.PathEffect = SKPathEffect.CreateDash([3f, 3f], 0);
        c.DrawLine(26, 32, 26, 68, dash);
        c.DrawLine(74, 32, 74, 68, dash);
    }

    private static void MysteryBox(SKCanvas c, SKColor color)
    {
        Crate(c, color);
        using var mark = Fill(SKColors.White);
        // Uses the platform's default typeface, so the exact shape of the mark can vary between
        // systems. The size of 44 is in box units and scales with the picture.
        using var font = new SKFont(SKTypeface.Default, 44);
        font.Embolden = true;
        using var outline = Stroke(Darken(color, 0.6f), 5);
        // The outline comes first; the white fill then covers its inner half, leaving about 2.5
        // units of dark edge. The y of 76 is the text's baseline, not its middle.
        c.DrawText("?", 50, 76, SKTextAlign.Center, font, outline);
        c.DrawText("?", 50, 76, SKTextAlign.Center, font, mark);
    }

    /// <summary>
    /// Three stars at fixed places near the corners of the box, the same in every picture. Call it
    /// last, with the canvas restored, or later shapes may cover them.
    /// </summary>
    private static void Sparkles(SKCanvas c)
    {
        using var shine = Fill(new SKColor(255, 255, 230, 230));
        foreach (var (x, y, r) in new[] { (18f, 20f, 6f), (84f, 26f, 4.5f), (78f, 86f, 5f) })
        {
            using var star = ShapePaths.Regular(new SKPoint(x, y), r, 4, 0f, 0.3f);
            c.DrawPath(star, shine);
        }
    }
}
