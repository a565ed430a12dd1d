/*
 * Tests how TextLayout turns a string with colour and size tags into placed glyphs and lines. Lay
 * builds a fresh layout at size 40 in white, and Visible joins the code points of its glyphs back
 * into a string for comparison. Expected positions and widths are computed from the metrics of the
 * same font, so the tests do not hard-code its measurements.
 */
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Rendering.Fonts;

namespace Quarnel.Engine.Tests.Rendering;

public class TextLayoutTests
{
    private static readonly Font F = Font.Default;

    /// <summary>
    /// The default width of 10000 keeps short test strings on one line, so a test that wants
    /// wrapping passes its own width.
    /// </summary>
    private static TextLayout Lay(string text, float width = 10000, bool wrap = true, TextAnchor align = TextAnchor.UpperLeft, float height = 0)
    {
        var layout = new TextLayout();
        layout.Build(text, new TextSettings(F, 40, Color.White, width, height, align, wrap));
        return layout;
    }

    /// <summary>
    /// Spaces produce no glyph, which is why "a &lt; b &gt; c" reads back as "a&lt;b&gt;c".
    /// </summary>
    private static string Visible(TextLayout l) => string.Concat(l.Glyphs.Select(g => char.ConvertFromUtf32(g.Codepoint)));

    /// <summary>
    /// Closing a colour tag returns to the enclosing colour, as in the nested case: blue, red,
    /// blue, then the base white. An unclosed tag lasts to the end of the text. Unknown, malformed
    /// or unmatched tags stay visible as text. An empty third value skips the colour check.
    /// </summary>
    [Theory]
    [InlineData("<color=#ff0000>ab</color>c", "abc", "#ff0000,#ff0000,#ffffff")]
    [InlineData("<color=#00ff0080>a</color>", "a", "#00ff00")]
    [InlineData("<color=\"#0000ff\">a<color=#ff0000>b</color>c</color>d", "abcd", "#0000ff,#ff0000,#0000ff,#ffffff")]
    [InlineData("<color=#ff0000>unclosed", "unclosed", "#ff0000,#ff0000,#ff0000,#ff0000,#ff0000,#ff0000,#ff0000,#ff0000")]
    [InlineData("<color=red>a", "<color=red>a", "")]
    [InlineData("</color>a", "</color>a", "")]
    [InlineData("<b>a</b>", "<b>a</b>", "")]
    [InlineData("a < b > c", "a<b>c", "")]
    [InlineData("<size=20>a</size>b", "ab", "")]
    [InlineData("<size=abc>a", "<size=abc>a", "")]
    [InlineData("<size=-3>a", "<size=-3>a", "")]
    public void Tags_set_colour_and_size_and_anything_else_shows_as_typed(string text, string visible, string colours)
    {
        var l = Lay(text);
        Assert.Equal(visible, Visible(l));
        if (colours.Length > 0)
        {
            // Alpha is set to 1 on both sides, so these cases compare red, green and blue alone. A
            // colour mistyped in the test data throws instead of passing unnoticed.
            var expected = colours.Split(",").Select(h => Color.TryParseHtml(h, out var c) ? c with { A = 1 } : throw new FormatException(h));
            Assert.Equal(expected, l.Glyphs.Select(g => g.Color with { A = 1 }));
        }
    }

    [Fact]
    public void Size_tags_change_glyph_size_and_line_height()
    {
        var small = Lay("<size=20>a</size>b");
        Assert.Equal([20f, 40f], small.Glyphs.Select(g => g.Size));
        var big = Lay("<size=80>A</size>");
        // Doubling the size should about double the line height; 1.9 leaves room for rounding.
        Assert.True(big.ContentHeight > Lay("A").ContentHeight * 1.9f);
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_and_splits_only_words_longer_than_the_line()
    {
        // Five letters fit in a line and a sixth does not. Two words of three with a space are too
        // wide together, and the word of twelve splits into 5, 5 and 2.
        float w = F.Advance('a', 40) * 5.5f;
        var l = Lay("aaa aaa aaaaaaaaaaaa", w);
        var lines = l.Glyphs.GroupBy(g => g.Baseline).Select(g => g.Count()).ToArray();
        Assert.Equal([3, 3, 5, 5, 2], lines);
        Assert.All(l.Glyphs, g => Assert.True(g.X + F.Advance(g.Codepoint, 40) <= w + 0.01f));
        Assert.Equal(1, Lay("aaa aaa aaaaaaaaaaaa", w, wrap: false).LineCount);
        // A carriage return followed by a line feed counts as one break.
        Assert.Equal(3, Lay("a\nb\r\nc").LineCount);
    }

    [Fact]
    public void Hangul_wraps_by_words_like_latin()
    {
        // Room for four syllables and a space narrower than half a syllable, so two words share
        // the first line and the third moves down.
        float w = F.Advance('가', 40) * 4.5f;
        var l = Lay("보상 획득 완료", w);
        Assert.Equal(2, l.LineCount);
        Assert.Equal("보상획득완료", Visible(l));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 1f)]
    public void Alignment_places_the_block_in_the_box(TextAnchor align, float fx, float fy)
    {
        var l = Lay("ab", 400, align: align, height: 300);
        float width = F.Advance('a', 40) + F.Advance('b', 40);
        // The fractions share out the free space: 0 puts the text at the start, 0.5 halves the
        // space and 1 puts all of it before the text. Vertically the ascent is added, since a
        // glyph's position is its baseline, measured downwards from the top.
        Assert.Equal((400 - width) * fx, l.Glyphs[0].X, 3);
        Assert.Equal((300 - l.ContentHeight) * fy + F.Ascent(40), l.Glyphs[0].Baseline, 3);
    }

    [Fact]
    public void Laying_out_again_allocates_nothing()
    {
        var l = new TextLayout();
        var s = new TextSettings(F, 40, Color.White, 300, 100);
        const string text = "<color=#ffd54a>12</color> 번 눌림 · clicks and a longer line that wraps";
        // This first build sizes the buffers. The text has tags and wraps, so the measured repeats
        // cover tag parsing and line breaking too.
        l.Build(text, s);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            l.Build(text, s);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
