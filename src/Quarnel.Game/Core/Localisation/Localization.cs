using Quarnel.Game.Net.Spec.Rows;

namespace Quarnel.Game.Core.Localisation;

/// <summary>
/// The localised texts by key: Korean on a Korean system, English on every other; a key with no row reads
/// as itself, and an empty text stays empty (no fall-back between the languages).
/// </summary>
public static class Localization
{
    /// <summary>System language code of English.</summary>
    public const int English = 10;

    /// <summary>System language code of Korean.</summary>
    public const int Korean = 23;

    private static Dictionary<string, LocalizingSpec> table = new(StringComparer.Ordinal);

    /// <summary>The device's system language code, written once at start-up.</summary>
    public static int SystemLanguage { get; set; } = English;

    public static bool IsKorean => SystemLanguage == Korean;

    /// <summary>Enters the row unless its key is empty or already present, so the first row of a key wins.</summary>
    public static void AddRow(string key, LocalizingSpec row)
    {
        if (string.IsNullOrEmpty(key))
        {
            return;
        }
        table.TryAdd(key, row);
    }

    /// <summary>Whether the table has a row for the key.</summary>
    public static bool Has(string key) => table.ContainsKey(key);

    public static string Get(string key)
    {
        if (!table.TryGetValue(key, out var row))
        {
            return key;
        }
        return SystemLanguage == Korean ? row.kr : row.en;
    }

    /// <summary>Looks up a format text and fills it; a text with a stray brace shows as it is.</summary>
    public static string Format(string key, params object?[] args) => SafeFormat.Format(Get(key), args);

    internal static void ResetStatics()
    {
        table = new Dictionary<string, LocalizingSpec>(StringComparer.Ordinal);
        SystemLanguage = English;
    }
}
