/*
 * Checks how sprites are made, placed on texture pages and painted. A name with no drawing gets a
 * placeholder styled from the name, and code can supply a drawing with Define or DefineFrames.
 * Sprites of one kind share a page where they fit, and painting waits until the pixels are
 * requested. PixelsOf makes that request and cuts one sprite's region out of its page, so the
 * tests can compare images byte by byte.
 */
using System.Numerics;
using Quarnel.Engine.Content;
using Quarnel.Engine.Rendering;
using SkiaSharp;

namespace Quarnel.Engine.Tests.Content;

public class ContentRegistryTests
{
    private static readonly string[] Names =
    [
        "Enemy", "EnemyBoss101", "EnemyBoss102", "Bullet", "FireGrenadeBullet", "IceGrenadeBullet", "LightningGrenadeBullet",
        "FXThunder", "FXUpgradedThunder", "Item", "GoldGoblin", "currency_1", "currency_2", "equipment_13", "", "한글 이름",
    ];

    /// <summary>
    /// Copies row by row, because a page row can be wider than the sprite's. On a page 256 wide,
    /// row 1 of a 32-pixel sprite at (32, 0) starts at byte (256 + 32) * 4 = 1152 and is 128 bytes
    /// long.
    /// </summary>
    private static byte[] PixelsOf(Sprite s)
    {
        var px = s.Texture.GetPixels();
        var r = s.Region;
        var copy = new byte[(int)r.Width * (int)r.Height * 4];
        for (int y = 0; y < (int)r.Height; y++)
        {
            px.AsSpan(((((int)r.Y + y) * s.Texture.Width) + (int)r.X) * 4, (int)r.Width * 4).CopyTo(copy.AsSpan(y * (int)r.Width * 4));
        }

        return copy;
    }

    [Fact]
    public void Every_name_resolves_to_one_sprite_on_a_shared_page_that_is_not_painted_until_asked()
    {
        var reg = new ContentRegistry();
        foreach (var n in Names)
        {
            var s = reg.GetSprite(n);
            Assert.Equal(n, s.Name);
            Assert.Same(s, reg.GetSprite(n));
            // A placeholder does not count as having a sprite; a defined drawing does.
            Assert.False(reg.HasSprite(n));
        }

        var page = reg.GetSprite("Enemy").Texture;
        Assert.All(Names, n => Assert.Same(page, reg.GetSprite(n).Texture));
        Assert.False(page.HasPixels);   // nothing painted until a backend asks
        var regions = Names.Select(n => reg.GetSprite(n).Region).ToArray();
        for (int i = 0; i < regions.Length; i++)
        {
            for (int j = i + 1; j < regions.Length; j++)
            {
                Assert.False(regions[i].Overlaps(regions[j]), $"{Names[i]} and {Names[j]} overlap");
            }
        }
    }

    [Fact]
    public void Placeholders_of_different_names_look_different_and_repeat_run_to_run()
    {
        var styles = Names.Select(PlaceholderStyle.For).ToList();
        Assert.Equal(Names.Length, styles.Select(s => s.Label).Distinct().Count());
        Assert.True(styles.Select(s => s.Shape).Distinct().Count() >= 5, "names spread over shapes");
        // Cuts each channel down to eighths and packs the three in one number, so close colours
        // tend to count once: (0.5, 0.25, 0) gives 4 * 64 + 2 * 8 = 272.
        Assert.True(styles.Select(s => (int)(s.Fill.R * 8) * 64 + (int)(s.Fill.G * 8) * 8 + (int)(s.Fill.B * 8)).Distinct().Count() >= 10, "and over colours");
        Assert.Equal(PlaceholderStyle.For("EnemyBoss101"), PlaceholderStyle.For("EnemyBoss101"));

        var reg = new ContentRegistry();
        var a = PixelsOf(reg.GetSprite("FireGrenadeBullet"));
        var b = PixelsOf(reg.GetSprite("IceGrenadeBullet"));
        Assert.NotEqual(a, b);
        Assert.Equal(a, PixelsOf(new ContentRegistry().GetSprite("FireGrenadeBullet")));
        Assert.Contains(a.Where((_, i) => i % 4 == 3), alpha => alpha == 255);   // something opaque is drawn
    }

    [Fact]
    public void A_kind_without_labels_draws_the_bare_shape_on_pages_of_its_own()
    {
        var reg = new ContentRegistry();
        reg.AddKind(new SpriteKind("enemy") { ShowsLabels = false, PlaceholderPixels = 64, PixelsPerUnit = 64 });
        // Bat is drawn in the default kind here and in a label-free kind below. Equal sizes mean
        // that the unequal pixels come from the drawing.
        var labelled = reg.GetSprite("Bat");
        var bare = new ContentRegistry();
        bare.AddKind(new SpriteKind("enemy") { ShowsLabels = false });
        var plain = bare.GetSprite("Bat", "enemy");
        Assert.NotSame(labelled.Texture, reg.GetSprite("Slime", "enemy").Texture);
        Assert.Equal("enemy", plain.Kind);
        Assert.Equal(PixelsOf(labelled).Length, PixelsOf(plain).Length);
        Assert.NotEqual(PixelsOf(labelled), PixelsOf(plain));
        Assert.Equal(new Vector2(1, 1), reg.GetSprite("Slime", "enemy").WorldSize);
        // A second kind of the same name is refused, so the settings sprites were made with cannot
        // change under them.
        Assert.Throws<InvalidOperationException>(() => reg.AddKind(new SpriteKind("enemy")));
    }

    [Fact]
    public void A_drawing_defined_by_code_replaces_the_placeholder_and_paints_only_its_region()
    {
        var reg = new ContentRegistry();
        var before = reg.GetSprite("Coin");
        var page = before.Texture;
        // Paints the page and clears its dirty mark, so the region checked below comes from Define
        // alone.
        page.GetPixels();
        page.ClearDirty();
        using var yellow = new SKPaint { Color = SKColors.Yellow, IsAntialias = true };
        var mine = reg.Define("Coin", SpriteKind.Default, 32, (c, size) => c.DrawCircle(size / 2, size / 2, 14, yellow), pixelsPerUnit: 64);
        Assert.NotSame(before, reg.GetSprite("Coin"));
        Assert.Same(mine, reg.GetSprite("Coin"));
        Assert.Same(page, mine.Texture);
        Assert.True(reg.HasSprite("Coin"));
        Assert.Equal(new Vector2(0.5f, 0.5f), mine.WorldSize);
        Assert.Equal(((int)mine.Region.X, (int)mine.Region.Y, 32, 32), page.DirtyRegion);   // a later drawing uploads only itself
        var px = PixelsOf(mine);
        // The centre pixel (16, 16) starts at byte 2112. Yellow has no blue, so 255 in its first
        // byte shows that red is stored first. The corner is about 22.6 pixels from the centre,
        // outside the radius of 14, and stays clear.
        Assert.Equal(255, px[(16 * 32 + 16) * 4 + 3]);
        Assert.Equal(255, px[(16 * 32 + 16) * 4]);
        Assert.Equal(0, px[3]);
    }

    [Fact]
    public void Frames_are_drawn_with_their_number_and_grey_copies_keep_shape_and_lose_colour()
    {
        var reg = new ContentRegistry();
        using var paint = new SKPaint { Color = SKColors.Red };
        // Each frame is a bar 16 high and 4, 8 or 12 wide, so the inked pixels number 64, 128 and
        // 192.
        var frames = reg.DefineFrames("Flap", "fx", 16, 3, (c, size, frame) => c.DrawRect(0, 0, 4 * (frame + 1), size, paint));
        Assert.Equal(frames, reg.GetFrames("Flap"));
        Assert.Same(frames[0], reg.GetSprite("Flap"));
        // A name without frames still yields one sprite, so callers need no empty case.
        Assert.Single(reg.GetFrames("Nobody"));
        int Inked(Sprite s) => PixelsOf(s).Where((_, i) => i % 4 == 3).Count(a => a > 0);
        Assert.Equal([64, 128, 192], frames.Select(Inked));

        var gray = reg.GrayScale(frames[2]);
        // The copy is cached by its source, and the grey copy of a grey copy is itself.
        Assert.Same(gray, reg.GrayScale(frames[2]));
        Assert.Same(gray, reg.GrayScale(gray));
        Assert.Equal(frames[2].Texture, gray.Texture);   // next to its kind, so it batches with it
        var g = PixelsOf(gray);
        var o = PixelsOf(frames[2]);
        for (int i = 0; i < g.Length; i += 4)
        {
            Assert.Equal(o[i + 3], g[i + 3]);
            Assert.True(g[i] == g[i + 1] && g[i + 1] == g[i + 2]);
        }

        Assert.Equal(77, g[0]);   // red's luminance

        var shape = reg.Silhouette(frames[2]);
        Assert.Same(shape, reg.Silhouette(frames[2]));
        Assert.Same(shape, reg.Silhouette(shape));
        Assert.Equal(frames[2].Texture, shape.Texture);
        var w = PixelsOf(shape);
        for (int i = 0; i < w.Length; i += 4)
        {
            // Alpha is squared and rounded: 255 stays 255, 0 stays 0 and 128 would give 64. The
            // colour stays white even where alpha is 0, so it is not premultiplied.
            Assert.Equal((o[i + 3] * o[i + 3] + 127) / 255, w[i + 3]);
            Assert.Equal(255, w[i]);
        }
    }

    [Fact]
    public void An_image_larger_than_a_page_gets_a_page_of_its_own_and_the_shared_page_stays_in_use()
    {
        var reg = new ContentRegistry();
        reg.AddKind(new SpriteKind("ui") { PageSize = 256 });
        // The drawings do nothing, as only placement is tested. The 300-wide image cannot fit a
        // 256 page, and the small one after it must return to the first page rather than open
        // another.
        var small = reg.Define("a", "ui", 32, (_, _) => { });
        var big = reg.Define("big", "ui", 300, 200, (_, _) => { });
        var next = reg.Define("b", "ui", 32, (_, _) => { });
        Assert.NotSame(small.Texture, big.Texture);
        Assert.Same(small.Texture, next.Texture);
        Assert.True(big.Texture.Width >= 300);
    }
}
