namespace Quarnel.Engine.Core;

/// <summary>
/// The one float-to-integer conversion of the game: truncates toward zero, gives 0 for NaN and saturates
/// infinities and out-of-range values, so a damage or count never wraps to a huge value of the other sign.
/// </summary>
public static class FloatToInt
{
    public static int Truncate(double value)
    {
        if (double.IsNaN(value))
        {
            return 0;
        }

        if (value >= int.MaxValue)
        {
            return int.MaxValue;
        }

        return value <= int.MinValue ? int.MinValue : (int)Math.Truncate(value);
    }

    public static long TruncateToLong(double value)
    {
        if (double.IsNaN(value))
        {
            return 0;
        }

        // long.MaxValue is not exactly representable; 2^63 is the first double past it.
        if (value >= 9.2233720368547758e18)
        {
            return long.MaxValue;
        }

        return value <= long.MinValue ? long.MinValue : (long)Math.Truncate(value);
    }
}
