/*
 * Tests the path from a code point through Font and GlyphAtlas to pixels, the loading of damaged
 * font data and the parsing of HTML colours. The glyph tests share Font.Default but create their
 * own GlyphAtlas, so cached glyphs and pages do not carry over between them. An atlas made with
 * paint false still places and counts glyphs but holds no pixels, which suits tests of caching and
 * page reuse.
 */
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Rendering.Fonts;

namespace Quarnel.Engine.Tests.Rendering;

public class FontTests
{
    [Theory]
    [InlineData('A')]
    [InlineData('z')]
    [InlineData('0')]
    [InlineData('가')]
    [InlineData('힣')]
    [InlineData('획')]
    public void The_bundled_font_draws_latin_and_every_kind_of_hangul_syllable(char c)
    {
        foreach (bool bold in new[] { false, true })
        {
            // Glyph index 0 is the missing-glyph entry in a TrueType font, so any other value
            // means the character is mapped.
            Assert.NotEqual(0, Font.Default.Resolve(c, bold, out _));
            var atlas = new GlyphAtlas(paint: true);
            var g = atlas.Get(Font.Default, bold, c, 32);
            Assert.False(g.IsEmpty);
            var px = g.Page!.GetPixels();
            int inked = 0;
            for (int y = 0; y < (int)g.Region.Height; y++)
            {
                for (int x = 0; x < (int)g.Region.Width; x++)
                {
                    // Pixels take four bytes, row by row across the whole page, and offset 3 is
                    // alpha. For a region at (10, 20), its pixel (2, 1) has alpha at ((20 + 1) *
                    // PageSize + 12) * 4 + 3.
                    inked += px[(((int)g.Region.Y + y) * GlyphAtlas.PageSize + (int)g.Region.X + x) * 4 + 3] > 128 ? 1 : 0;
                }
            }

            // A real glyph inks part of its box, neither nothing nor a filled tofu block.
            float share = inked / (g.Region.Width * g.Region.Height);
            Assert.InRange(share, 0.05f, 0.8f);
        }
    }

    [Fact]
    public void Glyphs_are_rasterised_once_per_size_and_headless_paints_nothing()
    {
        var atlas = new GlyphAtlas(paint: false);
        var a = atlas.Get(Font.Default, false, '한', 40);
        var b = atlas.Get(Font.Default, false, '한', 40);
        atlas.Get(Font.Default, false, '한', 41);
        Assert.Equal(a, b);
        // Size 40 was asked for twice and size 41 once, so two entries exist. The count is read
        // before the space is looked up below.
        Assert.Equal(2, atlas.GlyphCount);
        Assert.False(a.Page!.HasPixels);
        Assert.True(atlas.Get(Font.Default, false, ' ', 40).IsEmpty);
    }

    [Fact]
    public void A_full_atlas_starts_over_on_the_same_pages()
    {
        var atlas = new GlyphAtlas(paint: false);
        int size = 60;
        // Raising the size after every pass makes all 200 syllables new cache keys, so pages keep
        // filling until the limit is reached.
        while (atlas.Pages.Count < GlyphAtlas.MaxPages)
        {
            for (int c = 0xAC00; c < 0xAC00 + 200; c++)
            {
                atlas.Get(Font.Default, false, c, size);
            }

            size++;
        }

        // A snapshot of the full set, against which the pages of later glyphs are compared.
        var pages = atlas.Pages.ToArray();
        // The size carries on from the fill loop, so these rounds ask for sizes not requested
        // before and need room in a full atlas.
        for (int round = 0; round < 3; round++, size++)
        {
            for (int c = 0xAC00; c < 0xAC00 + 200; c++)
            {
                var g = atlas.Get(Font.Default, false, c, size);
                Assert.Contains(g.Page, pages);
            }
        }

        Assert.Equal(GlyphAtlas.MaxPages, atlas.Pages.Count);
        Assert.True(atlas.GlyphCount < 200 * 60);
    }

    /// <summary>
    /// Cuts a real font to its first 0, 12 or 200 bytes. Loading must fail with exactly
    /// InvalidDataException, and the message must carry the file name passed in.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    [InlineData(200)]
    public void A_damaged_font_file_gives_a_clear_error(int keep)
    {
        using var stream = typeof(Font).Assembly.GetManifestResourceStream("Quarnel.Fonts.NanumSquareRoundR.ttf")!;
        var whole = new byte[stream.Length];
        stream.ReadExactly(whole);
        var bytes = whole[..keep];
        var e = Assert.Throws<InvalidDataException>(() => FontFace.Load(bytes, "broken.ttf"));
        Assert.Contains("broken.ttf", e.Message);
    }

    /// <summary>
    /// Digits may be upper or lower case, a missing alpha means 1, and the short form doubles its
    /// digits, so 0f0 reads as 00ff00. Alpha 80 is 128 / 255, or 0.502 to three decimals.
    /// </summary>
    [Theory]
    [InlineData("#ff0000", 1f, 0f, 0f, 1f)]
    [InlineData("#FF000080", 1f, 0f, 0f, 0.502f)]
    [InlineData("#0f0", 0f, 1f, 0f, 1f)]
    public void Html_colours_parse(string text, float r, float g, float b, float a)
    {
        Assert.True(Color.TryParseHtml(text, out var c));
        Assert.Equal(r, c.R, 3);
        Assert.Equal(g, c.G, 3);
        Assert.Equal(b, c.B, 3);
        Assert.Equal(a, c.A, 3);
    }

    [Theory]
    [InlineData("ff0000")]
    [InlineData("#ff000")]
    [InlineData("#gg0000")]
    [InlineData("#")]
    [InlineData("")]
    public void Invalid_html_colours_are_refused_as_transparent_black(string text)
    {
        Assert.False(Color.TryParseHtml(text, out var c));
        Assert.Equal(Color.Clear, c);
    }

    [Fact]
    public void The_shared_default_font_draws_the_same_glyphs_when_loops_on_several_threads_draw_at_once()
    {
        const string text = "Quarnel 퀘스트 보상 123 획힣가";
        static byte[] Draw()
        {
            var atlas = new GlyphAtlas(paint: true);
            foreach (var rune in text.EnumerateRunes())
            {
                atlas.Get(Font.Default, false, rune.Value, 28);
                atlas.Get(Font.Default, true, rune.Value, 28, GlyphStyle.BlackOutline, 2);
            }

            return atlas.Pages[0].GetPixels();
        }

        // Drawn alone on the test thread first, as the reference for the parallel runs.
        var expected = Draw();
        var results = new byte[64][];
        // Up to eight draws overlap. They have separate atlases, so the font is what they share,
        // and each run writes its own slot of the array, which needs no lock.
        Parallel.For(0, results.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => results[i] = Draw());
        Assert.All(results, r => Assert.Equal(expected, r));
    }
}
