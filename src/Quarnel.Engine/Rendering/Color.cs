/*
 * Holds a colour as four floats and converts it to and from bytes, HSV and HTML hex text.
 * Components aren't clamped on construction or by the operators, so products or extrapolated
 * values can leave 0..1 until ToBytes clamps them. Hex text is first read into bytes, then goes
 * through FromBytes, so parsed colours land on multiples of 1/255.
 */
using System.Globalization;

namespace Quarnel.Engine.Rendering;

/// <summary>A linear RGBA colour with components in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);
    public static readonly Color Yellow = new(1f, 0.92f, 0.016f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Clamps t, then blends the four channels independently without weighting by alpha: halfway
    /// from Clear to White is (0.5, 0.5, 0.5, 0.5), not half-transparent white.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Builds a colour from hue (0..1, wraps), saturation and value.</summary>
    public static Color FromHsv(float h, float s, float v, float a = 1f)
    {
        // C#'s % keeps the sign, so adding 1 and wrapping again brings negative hues into range:
        // -0.25 becomes 0.75, then 4.5, which is sector 4 with f = 0.5.
        h = (h % 1f + 1f) % 1f * 6f;
        int i = (int)h;
        float f = h - i, p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        return i switch
        {
            0 => new(v, t, p, a),
            1 => new(q, v, p, a),
            2 => new(p, v, t, a),
            3 => new(p, q, v, a),
            4 => new(t, p, v, a),
            _ => new(v, p, q, a),
        };
    }

    /// <summary>Packs to 8-bit RGBA, rounding and clamping each component.</summary>
    public (byte R, byte G, byte B, byte A) ToBytes() => (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Clamping must come before the byte cast, which would otherwise wrap: 1.2 gives 306 and is
    /// stored as 255, not 50.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>
    /// Parses an HTML colour: "#rgb", "#rgba", "#rrggbb" or "#rrggbbaa" (the leading '#' is required).
    /// </summary>
    public static bool TryParseHtml(ReadOnlySpan<char> text, out Color color)
    {
        // Set before any check, so a failed parse leaves Clear in the result.
        color = Clear;
        if (text.Length < 2 || text[0] != '#')
        {
            return false;
        }

        var hex = text[1..];
        // Nibble doesn't validate its input and byte.Parse throws on bad digits, so both rely on
        // this check.
        foreach (char c in hex)
        {
            if (!char.IsAsciiHexDigit(c))
            {
                return false;
            }
        }

        switch (hex.Length)
        {
            case 3:
            case 4:
                {
                    byte r = Nibble(hex[0]), g = Nibble(hex[1]), b = Nibble(hex[2]);
                    byte a = hex.Length == 4 ? Nibble(hex[3]) : (byte)15;
                    // Multiplying by 17 repeats the digit: A is 10, giving 170, or AA. The default
                    // alpha of 15 becomes 255, opaque.
                    color = FromBytes((byte)(r * 17), (byte)(g * 17), (byte)(b * 17), (byte)(a * 17));
                    return true;
                }
            case 6:
            case 8:
                {
                    byte r = byte.Parse(hex[0..2], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                    byte g = byte.Parse(hex[2..4], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                    byte b = byte.Parse(hex[4..6], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                    byte a = hex.Length == 8 ? byte.Parse(hex[6..8], NumberStyles.HexNumber, CultureInfo.InvariantCulture) : (byte)255;
                    color = FromBytes(r, g, b, a);
                    return true;
                }
            default:
                return false;
        }
    }

    /// <summary>
    /// Setting bit 0x20 lowercases a letter, so 'F' and 'f' both give 15.
    /// </summary>
    private static byte Nibble(char c) => (byte)(c <= '9' ? c - '0' : (c | 0x20) - 'a' + 10);
}
