using System.Globalization;

namespace Quarnel.Game.Core.Localisation;

/// <summary>
/// Fills composite format texts that come from data (localised texts, option texts). A text that is not a
/// valid format, or asks for more arguments than given, is shown raw instead of failing.
/// </summary>
public static class SafeFormat
{
    public static string Format(string format, params object?[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
