/*
 * Turns a string into positioned glyphs in three passes over shared buffers: Parse strips tags and
 * records each character with its size, colour and advance, BreakLines cuts those records into
 * index ranges, and Place turns the ranges into glyph positions. The passes must run in that
 * order, since each reads what the one before left in the arrays and counts. Measure runs just the
 * first two, so it overwrites the same buffers but leaves the glyph list and content size of the
 * last Build.
 */
using System.Globalization;
using System.Text;

namespace Quarnel.Engine.Rendering.Fonts;

/// <summary>
/// Lays out a string in a box: rich-text tags (<c>&lt;color=#rrggbb&gt;</c>, <c>&lt;size=N&gt;</c>),
/// explicit line breaks, word wrapping (a word longer than the line breaks between characters)
/// and alignment. Buffers are reused, so laying out again allocates nothing once they have grown.
/// </summary>
public sealed class TextLayout
{
    private const int MaxTagDepth = 16;

    private readonly List<LaidGlyph> glyphs = [];
    /// <summary>
    /// Only the first charCount entries belong to the current text; the rest may be leftovers of a
    /// longer one.
    /// </summary>
    private Entry[] chars = new Entry[64];
    private Line[] lines = new Line[8];
    private readonly Color[] colorStack = new Color[MaxTagDepth];
    private readonly float[] sizeStack = new float[MaxTagDepth];
    private int charCount;
    private int lineCount;

    /// <summary>
    /// The live list, not a copy: the next Build clears and refills it.
    /// </summary>
    public IReadOnlyList<LaidGlyph> Glyphs => glyphs;

    /// <summary>Width of the widest line and the height of all lines, in the text's units.</summary>
    public float ContentWidth { get; private set; }
    public float ContentHeight { get; private set; }
    /// <summary>
    /// Follows the last Build or Measure; at least 1 after either, since BreakLines closes a final
    /// line even for empty text.
    /// </summary>
    public int LineCount => lineCount;

    public void Build(ReadOnlySpan<char> text, in TextSettings s)
    {
        glyphs.Clear();
        Parse(text, s);
        BreakLines(s);
        Place(s);
    }

    /// <summary>Size the text wants on one line per explicit break (no wrapping).</summary>
    public (float Width, float Height) Measure(ReadOnlySpan<char> text, in TextSettings s)
    {
        var unwrapped = s with { Wrap = false, BoxWidth = float.MaxValue, BoxHeight = 0 };
        Parse(text, unwrapped);
        BreakLines(unwrapped);
        float w = 0, h = 0;
        for (int i = 0; i < lineCount; i++)
        {
            w = MathF.Max(w, lines[i].Width);
            h += lines[i].Height;
        }

        return (w, h);
    }

    private void Parse(ReadOnlySpan<char> text, in TextSettings s)
    {
        charCount = 0;
        int depthColor = 0, depthSize = 0;
        var color = s.Color;
        float size = s.Size;
        int i = 0;
        while (i < text.Length)
        {
            // A tag that TryTag rejects falls through and is laid out as ordinary text, beginning
            // with its opening bracket.
            if (s.RichText && text[i] == '<' && TryTag(text[i..], ref color, ref size, ref depthColor, ref depthSize, out int used))
            {
                i += used;
                continue;
            }

            // An unpaired surrogate becomes one replacement character and uses up one char, so the
            // loop still advances.
            if (Rune.DecodeFromUtf16(text[i..], out var rune, out int n) != System.Buffers.OperationStatus.Done)
            {
                rune = Rune.ReplacementChar;
                n = 1;
            }

            i += n;
            // Dropping the carriage return makes a CR LF pair a single break.
            if (rune.Value == '\r')
            {
                continue;
            }

            if (charCount == chars.Length)
            {
                Array.Resize(ref chars, chars.Length * 2);
            }

            // A newline keeps its entry, with no width, because BreakLines splits on it and
            // AddLine takes a blank line's size from it.
            float advance = rune.Value == '\n' ? 0f : s.Font.Advance(rune.Value, size, s.Bold);
            chars[charCount++] = new Entry(rune.Value, size, color, advance);
        }
    }

    /// <summary>
    /// Applies the tag at the start of the span and reports its length including both brackets,
    /// e.g. 9 for a size tag with the value 30. On false, the colour, size and depths are
    /// unchanged. Colour and size have separate stacks, so their tags may overlap without nesting.
    /// </summary>
    private bool TryTag(ReadOnlySpan<char> at, ref Color color, ref float size, ref int depthColor, ref int depthSize, out int used)
    {
        used = 0;
        int close = at.IndexOf('>');
        if (close < 0)
        {
            return false;
        }

        var body = at[1..close];
        if (body.SequenceEqual("/color"))
        {
            if (depthColor == 0)
            {
                return false;
            }

            color = colorStack[--depthColor];
        }
        else if (body.SequenceEqual("/size"))
        {
            if (depthSize == 0)
            {
                return false;
            }

            size = sizeStack[--depthSize];
        }
        else if (body.StartsWith("color="))
        {
            var value = Unquote(body[6..]);
            if (depthColor == MaxTagDepth || !Color.TryParseHtml(value, out var c))
            {
                return false;
            }

            colorStack[depthColor++] = color;
            color = c;
        }
        else if (body.StartsWith("size="))
        {
            var value = Unquote(body[5..]);
            // The negated comparison refuses NaN along with zero and negatives; the upper bound
            // also refuses infinity.
            if (depthSize == MaxTagDepth
                || !float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float v)
                || !(v > 0f) || v > 1000f)
            {
                return false;
            }

            sizeStack[depthSize++] = size;
            size = v;
        }
        else
        {
            return false;
        }

        used = close + 1;
        return true;
    }

    /// <summary>
    /// The length check keeps a lone quote from being sliced as if it were a pair.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v) =>
        v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v[1..^1] : v;

    private void BreakLines(in TextSettings s)
    {
        lineCount = 0;
        int start = 0;
        float width = 0;
        int lastSpace = -1;
        for (int i = 0; i < charCount; i++)
        {
            int cp = chars[i].Codepoint;
            if (cp == '\n')
            {
                AddLine(start, i, s);
                start = i + 1;
                width = 0;
                lastSpace = -1;
                continue;
            }

            bool space = cp == ' ' || cp == '\t';
            // A space never triggers a wrap, and requiring i > start lets a character wider than
            // the box stand on its own line instead of adding an empty one before it. The small
            // tolerance keeps text that exactly fills the box from wrapping on rounding error.
            if (s.Wrap && !space && i > start && width + chars[i].Advance > s.BoxWidth + 0.001f)
            {
                // With advances of 1 and a box of 5, "abc def" overflows at 'e': the line ends at
                // the space, start moves to 'd' and the width is recounted as 1. With no space to
                // use, "abcdef" in a box of 4 breaks before 'e', which starts the next line.
                if (lastSpace >= start)
                {
                    AddLine(start, lastSpace, s);
                    start = lastSpace + 1;
                }
                else
                {
                    AddLine(start, i, s);
                    start = i;
                }

                width = 0;
                for (int k = start; k < i; k++)
                {
                    width += chars[k].Advance;
                }

                lastSpace = -1;
            }

            if (space)
            {
                lastSpace = i;
            }

            width += chars[i].Advance;
        }

        AddLine(start, charCount, s);
    }

    private void AddLine(int start, int end, in TextSettings s)
    {
        // Trailing spaces take no room at a break.
        int visibleEnd = end;
        while (visibleEnd > start && chars[visibleEnd - 1].Codepoint is ' ' or '\t')
        {
            visibleEnd--;
        }

        float w = 0, maxSize = 0;
        for (int k = start; k < visibleEnd; k++)
        {
            w += chars[k].Advance;
        }

        // Runs to end, not visibleEnd, so trimmed spaces still count towards the line's height.
        for (int k = start; k < end; k++)
        {
            maxSize = MathF.Max(maxSize, chars[k].Size);
        }

        // A line with no characters takes the size of the newline that ends it, or the base size
        // at the end of the text.
        if (maxSize == 0)
        {
            maxSize = end < charCount ? chars[end].Size : s.Size;
        }

        if (lineCount == lines.Length)
        {
            Array.Resize(ref lines, lines.Length * 2);
        }

        float h = s.Font.LineHeight(maxSize) * s.LineSpacing;
        // Extra spacing is split evenly above and below: a line height of 20 at spacing 1.5 gives
        // 30, and the baseline drops by 5.
        lines[lineCount++] = new Line(start, visibleEnd, w, h, s.Font.Ascent(maxSize) + (h - s.Font.LineHeight(maxSize)) * 0.5f);
    }

    private void Place(in TextSettings s)
    {
        float total = 0, widest = 0;
        for (int i = 0; i < lineCount; i++)
        {
            total += lines[i].Height;
            widest = MathF.Max(widest, lines[i].Width);
        }

        ContentWidth = widest;
        ContentHeight = total;
        // Relies on the order of TextAnchor, three values per row: MiddleRight is 5, giving row 1
        // and column 2.
        int v = (int)s.Alignment / 3, h = (int)s.Alignment % 3;
        float y = v switch
        {
            0 => 0,
            1 => (s.BoxHeight - total) * 0.5f,
            _ => s.BoxHeight - total,
        };
        for (int i = 0; i < lineCount; i++)
        {
            var line = lines[i];
            float x = h switch
            {
                0 => 0,
                1 => (s.BoxWidth - line.Width) * 0.5f,
                _ => s.BoxWidth - line.Width,
            };
            float baseline = y + line.Ascent;
            for (int k = line.Start; k < line.End; k++)
            {
                var c = chars[k];
                if (c.Codepoint is not (' ' or '\t' or '\n'))
                {
                    glyphs.Add(new LaidGlyph(c.Codepoint, x, baseline, c.Size, c.Color));
                }

                x += c.Advance;
            }

            y += line.Height;
        }
    }

    private readonly record struct Entry(int Codepoint, float Size, Color Color, float Advance);

    /// <summary>
    /// Start and End index the character entries, End exclusive and before trailing spaces; Ascent
    /// runs from the line's top to its baseline.
    /// </summary>
    private readonly record struct Line(int Start, int End, float Width, float Height, float Ascent);
}
