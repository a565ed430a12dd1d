namespace Quarnel.Game.UI.Battle.Hud;

/// <summary>Writes numbers into a character buffer without building strings, for texts that change every frame.</summary>
public static class NumberChars
{
    /// <summary>Longest text any format writes for a 64-bit value.</summary>
    public const int MaxLength = 28;

    /// <summary>Writes <paramref name="value"/> in <paramref name="format"/>; returns the number of characters.</summary>
    public static int Write(Span<char> into, long value, NumberFormat format)
    {
        if (format == NumberFormat.MinutesSeconds)
        {
            var seconds = Math.Max(0, value);
            var minutes = seconds / 60 % 60;
            var rest = seconds % 60;
            into[0] = (char)('0' + (minutes / 10));
            into[1] = (char)('0' + (minutes % 10));
            into[2] = ':';
            into[3] = (char)('0' + (rest / 10));
            into[4] = (char)('0' + (rest % 10));
            return 5;
        }

        Span<char> digits = stackalloc char[20];
        var count = 0;
        // Work with the magnitude as unsigned so the smallest long is written right.
        var magnitude = value < 0 ? (ulong)(-(value + 1)) + 1 : (ulong)value;
        do
        {
            digits[count++] = (char)('0' + (int)(magnitude % 10));
            magnitude /= 10;
        }
        while (magnitude > 0);

        var n = 0;
        if (value < 0)
        {
            into[n++] = '-';
        }
        else if (format == NumberFormat.Signed)
        {
            into[n++] = '+';
        }
        for (var i = count - 1; i >= 0; i--)
        {
            into[n++] = digits[i];
            if (format == NumberFormat.Grouped && i > 0 && i % 3 == 0)
            {
                into[n++] = ',';
            }
        }
        return n;
    }
}
