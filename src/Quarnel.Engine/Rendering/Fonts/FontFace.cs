using System.Buffers.Binary;
using System.Numerics;

namespace Quarnel.Engine.Rendering.Fonts;

/// <summary>
/// One TrueType face (glyf outlines): character map, metrics and outlines. Only the tables are
/// located at load; glyphs are decoded when asked for, so opening a large CJK face is cheap.
/// </summary>
public sealed class FontFace
{
    private const int MaxCompositeDepth = 8;

    private readonly byte[] data;
    private readonly int glyf;
    private readonly int loca;
    private readonly int hmtx;
    private readonly int cmapSubtable;
    private readonly int cmapFormat;
    private readonly bool longLoca;
    private readonly int numberOfHMetrics;

    // Reused decode buffers, one set per thread: the default font is shared by every loop in the process.
    [ThreadStatic]
    private static DecodeBuffers? buffers;

    private FontFace(byte[] data, string name)
    {
        this.data = data;
        Name = name;
        int head = FindTable("head");
        int hhea = FindTable("hhea");
        int maxp = FindTable("maxp");
        hmtx = FindTable("hmtx");
        loca = FindTable("loca");
        glyf = FindTable("glyf");
        int cmap = FindTable("cmap");
        if (head < 0 || hhea < 0 || maxp < 0 || hmtx < 0 || loca < 0 || glyf < 0 || cmap < 0)
        {
            throw new InvalidDataException($"font '{name}': not a TrueType outline font (a required table is missing)");
        }

        UnitsPerEm = U16(head + 18);
        if (UnitsPerEm == 0)
        {
            throw new InvalidDataException($"font '{name}': units per em is 0");
        }

        longLoca = I16(head + 50) == 1;
        Ascender = I16(hhea + 4);
        Descender = I16(hhea + 6);
        LineGap = I16(hhea + 8);
        numberOfHMetrics = U16(hhea + 34);
        GlyphCount = U16(maxp + 4);
        (cmapSubtable, cmapFormat) = PickCmap(cmap);
        if (cmapSubtable < 0)
        {
            throw new InvalidDataException($"font '{name}': no Unicode character map");
        }
    }

    public string Name { get; }
    public int UnitsPerEm { get; }

    /// <summary>Ascender, descender (negative) and line gap in font units.</summary>
    public int Ascender { get; }
    public int Descender { get; }
    public int LineGap { get; }
    public int GlyphCount { get; }

    public static FontFace Load(byte[] data, string name)
    {
        try
        {
            return new FontFace(data, name);
        }
        catch (IndexOutOfRangeException e)
        {
            throw new InvalidDataException($"font '{name}': truncated or corrupt", e);
        }
        catch (ArgumentOutOfRangeException e)
        {
            throw new InvalidDataException($"font '{name}': truncated or corrupt", e);
        }
    }

    /// <summary>The glyph of a code point; 0 (the missing glyph) when the face has none.</summary>
    public int GlyphIndex(int codepoint)
    {
        if (codepoint < 0)
        {
            return 0;
        }

        return cmapFormat == 12 ? LookupFormat12(codepoint) : LookupFormat4(codepoint);
    }

    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>True when the glyph has an outline to draw (false for blanks and empty placeholders).</summary>
    public bool HasOutline(int glyph) => GlyphRange(glyph).Length >= 10;

    /// <summary>Advance width in font units.</summary>
    public int AdvanceWidth(int glyph)
    {
        if (numberOfHMetrics == 0)
        {
            return 0;
        }

        int i = glyph < numberOfHMetrics ? glyph : numberOfHMetrics - 1;
        return U16(hmtx + i * 4);
    }

    /// <summary>Glyph bounds in font units (y up); all zero for an empty glyph such as space.</summary>
    public (int XMin, int YMin, int XMax, int YMax) Bounds(int glyph)
    {
        var (start, length) = GlyphRange(glyph);
        if (length < 10)
        {
            return default;
        }

        return (I16(start + 2), I16(start + 4), I16(start + 6), I16(start + 8));
    }

    /// <summary>
    /// Sends the outline of a glyph to the rasterizer, scaled by <paramref name="scale"/> pixels per
    /// font unit, flipped to y down, with the glyph origin at (<paramref name="originX"/>, <paramref name="originY"/>).
    /// </summary>
    internal void EmitOutline(int glyph, CoverageRasterizer target, float scale, float originX, float originY)
    {
        var m = new Matrix3x2(scale, 0, 0, -scale, originX, originY);
        Emit(glyph, target, m, 0);
    }

    private void Emit(int glyph, CoverageRasterizer target, Matrix3x2 m, int depth)
    {
        var (start, length) = GlyphRange(glyph);
        if (length < 10 || depth > MaxCompositeDepth)
        {
            return;
        }

        short contours = I16(start);
        if (contours >= 0)
        {
            EmitSimple(start, contours, target, m);
        }
        else
        {
            EmitComposite(start + 10, target, m, depth);
        }
    }

    private void EmitSimple(int start, int contours, CoverageRasterizer target, Matrix3x2 m)
    {
        if (contours == 0)
        {
            return;
        }

        int p = start + 10;
        if (Buffers.ContourEnds.Length < contours)
        {
            Buffers.ContourEnds = new int[contours * 2];
        }

        int count = 0;
        for (int c = 0; c < contours; c++)
        {
            Buffers.ContourEnds[c] = U16(p + c * 2) + 1;
            count = Math.Max(count, Buffers.ContourEnds[c]);
        }

        p += contours * 2;
        p += 2 + U16(p);
        if (Buffers.Points.Length < count)
        {
            Buffers.Points = new Vector2[count * 2];
            Buffers.OnCurve = new bool[count * 2];
        }

        // Flags with repeats, then x deltas, then y deltas.
        Span<byte> flags = count <= 1024 ? stackalloc byte[count] : new byte[count];
        for (int i = 0; i < count;)
        {
            byte f = data[p++];
            flags[i++] = f;
            if ((f & 8) != 0)
            {
                int rep = data[p++];
                while (rep-- > 0 && i < count)
                {
                    flags[i++] = f;
                }
            }
        }

        int v = 0;
        for (int i = 0; i < count; i++)
        {
            v += ReadCoord(ref p, flags[i], 2, 16);
            Buffers.Points[i].X = v;
            Buffers.OnCurve[i] = (flags[i] & 1) != 0;
        }

        v = 0;
        for (int i = 0; i < count; i++)
        {
            v += ReadCoord(ref p, flags[i], 4, 32);
            Buffers.Points[i].Y = v;
        }

        for (int i = 0; i < count; i++)
        {
            Buffers.Points[i] = Vector2.Transform(Buffers.Points[i], m);
        }

        int first = 0;
        for (int c = 0; c < contours; c++)
        {
            int end = Math.Min(Buffers.ContourEnds[c], count);
            if (end > first)
            {
                EmitContour(first, end, target);
            }

            first = end;
        }
    }

    private int ReadCoord(ref int p, byte flag, int shortBit, int sameBit)
    {
        if ((flag & shortBit) != 0)
        {
            int d = data[p++];
            return (flag & sameBit) != 0 ? d : -d;
        }

        if ((flag & sameBit) != 0)
        {
            return 0;
        }

        int w = I16(p);
        p += 2;
        return w;
    }

    private void EmitContour(int first, int end, CoverageRasterizer target)
    {
        if (end - first < 2)
        {
            return;
        }

        // Start on an on-curve point; two off-curve points in a row imply one between them.
        Vector2 start;
        int from = first, to = end;
        if (Buffers.OnCurve[first])
        {
            start = Buffers.Points[first];
            from = first + 1;
        }
        else if (Buffers.OnCurve[end - 1])
        {
            start = Buffers.Points[end - 1];
            to = end - 1;
        }
        else
        {
            start = (Buffers.Points[first] + Buffers.Points[end - 1]) * 0.5f;
        }

        Vector2 current = start;
        Vector2 control = default;
        bool hasControl = false;
        for (int i = from; i < to; i++)
        {
            var pt = Buffers.Points[i];
            if (Buffers.OnCurve[i])
            {
                if (hasControl)
                {
                    target.Quad(current, control, pt);
                    hasControl = false;
                }
                else
                {
                    target.Line(current, pt);
                }

                current = pt;
            }
            else if (hasControl)
            {
                var mid = (control + pt) * 0.5f;
                target.Quad(current, control, mid);
                current = mid;
                control = pt;
            }
            else
            {
                control = pt;
                hasControl = true;
            }
        }

        if (hasControl)
        {
            target.Quad(current, control, start);
        }
        else
        {
            target.Line(current, start);
        }
    }

    private void EmitComposite(int p, CoverageRasterizer target, Matrix3x2 m, int depth)
    {
        while (true)
        {
            ushort flags = U16(p);
            ushort child = U16(p + 2);
            p += 4;
            float dx, dy;
            if ((flags & 1) != 0)
            {
                dx = I16(p);
                dy = I16(p + 2);
                p += 4;
            }
            else
            {
                dx = (sbyte)data[p];
                dy = (sbyte)data[p + 1];
                p += 2;
            }

            if ((flags & 2) == 0)
            {
                // Point-matched placement is not used by the fonts we ship.
                dx = 0;
                dy = 0;
            }

            float a = 1, b = 0, c = 0, d = 1;
            if ((flags & 8) != 0)
            {
                a = d = F2Dot14(p);
                p += 2;
            }
            else if ((flags & 0x40) != 0)
            {
                a = F2Dot14(p);
                d = F2Dot14(p + 2);
                p += 4;
            }
            else if ((flags & 0x80) != 0)
            {
                a = F2Dot14(p);
                b = F2Dot14(p + 2);
                c = F2Dot14(p + 4);
                d = F2Dot14(p + 6);
                p += 8;
            }

            var local = new Matrix3x2(a, b, c, d, dx, dy);
            Emit(child, target, local * m, depth + 1);
            if ((flags & 0x20) == 0)
            {
                return;
            }
        }
    }

    private (int Start, int Length) GlyphRange(int glyph)
    {
        if ((uint)glyph >= (uint)GlyphCount)
        {
            return (0, 0);
        }

        int a, b;
        if (longLoca)
        {
            a = (int)U32(loca + glyph * 4);
            b = (int)U32(loca + glyph * 4 + 4);
        }
        else
        {
            a = U16(loca + glyph * 2) * 2;
            b = U16(loca + glyph * 2 + 2) * 2;
        }

        if (b <= a || glyf + b > data.Length)
        {
            return (0, 0);
        }

        return (glyf + a, b - a);
    }

    private (int Offset, int Format) PickCmap(int cmap)
    {
        int n = U16(cmap + 2);
        int best = -1, bestFormat = 0, bestRank = 0;
        for (int i = 0; i < n; i++)
        {
            int rec = cmap + 4 + i * 8;
            int platform = U16(rec), encoding = U16(rec + 2);
            int offset = cmap + (int)U32(rec + 4);
            int format = U16(offset);
            int rank = (platform, encoding, format) switch
            {
                (3, 10, 12) => 4,
                (0, _, 12) => 3,
                (3, 1, 4) => 2,
                (0, _, 4) => 1,
                _ => 0,
            };
            if (rank > bestRank)
            {
                bestRank = rank;
                best = offset;
                bestFormat = format;
            }
        }

        return (best, bestFormat);
    }

    private int LookupFormat4(int c)
    {
        if (c > 0xFFFF)
        {
            return 0;
        }

        int t = cmapSubtable;
        int segCount = U16(t + 6) / 2;
        int endCodes = t + 14;
        int startCodes = endCodes + segCount * 2 + 2;
        int deltas = startCodes + segCount * 2;
        int rangeOffsets = deltas + segCount * 2;
        int lo = 0, hi = segCount - 1;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (U16(endCodes + mid * 2) < c)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        int start = U16(startCodes + lo * 2);
        if (c < start || c > U16(endCodes + lo * 2))
        {
            return 0;
        }

        int delta = I16(deltas + lo * 2);
        int rangeAt = rangeOffsets + lo * 2;
        int range = U16(rangeAt);
        if (range == 0)
        {
            return (c + delta) & 0xFFFF;
        }

        int at = rangeAt + range + (c - start) * 2;
        if (at + 1 >= data.Length)
        {
            return 0;
        }

        int g = U16(at);
        return g == 0 ? 0 : (g + delta) & 0xFFFF;
    }

    private int LookupFormat12(int c)
    {
        int t = cmapSubtable;
        long groups = U32(t + 12);
        long lo = 0, hi = groups - 1;
        while (lo <= hi)
        {
            long mid = (lo + hi) >> 1;
            int g = t + 16 + (int)mid * 12;
            long s = U32(g), e = U32(g + 4);
            if (c < s)
            {
                hi = mid - 1;
            }
            else if (c > e)
            {
                lo = mid + 1;
            }
            else
            {
                return (int)(U32(g + 8) + (c - s));
            }
        }

        return 0;
    }

    private int FindTable(string tag)
    {
        int n = U16(4);
        for (int i = 0; i < n; i++)
        {
            int rec = 12 + i * 16;
            if (data[rec] == tag[0] && data[rec + 1] == tag[1] && data[rec + 2] == tag[2] && data[rec + 3] == tag[3])
            {
                int offset = (int)U32(rec + 8);
                return offset < data.Length ? offset : -1;
            }
        }

        return -1;
    }

    private ushort U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at, 2));
    private short I16(int at) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(at, 2));
    private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at, 4));
    private float F2Dot14(int at) => I16(at) / 16384f;

    private static DecodeBuffers Buffers => buffers ??= new DecodeBuffers();

    private sealed class DecodeBuffers
    {
        public Vector2[] Points = new Vector2[256];
        public bool[] OnCurve = new bool[256];
        public int[] ContourEnds = new int[64];
    }
}
