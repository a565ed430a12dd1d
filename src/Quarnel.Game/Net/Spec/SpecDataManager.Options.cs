using System.Globalization;

namespace Quarnel.Game.Net.Spec;

public sealed partial class SpecDataManager
{
    private static Dictionary<string, int> intOptions = new(StringComparer.Ordinal);
    private static Dictionary<string, float> floatOptions = new(StringComparer.Ordinal);
    private static Dictionary<string, string> stringOptions = new(StringComparer.Ordinal);

    /// <summary>Builds the typed options from the applied specification's option table, then releases it.</summary>
    public static void InitializeOptionValues() =>
        InitializeOptionValues(Spec ?? throw new InvalidOperationException("specification not applied"));

    /// <summary>
    /// Builds the typed options from <paramref name="spec"/>'s option table: "int" rows, then "float" rows,
    /// then "string" rows, each in table order; rows of any other type are skipped. A duplicate key within
    /// one type or a value that does not parse fails the whole build, keeping the table and the old options.
    /// </summary>
    public static void InitializeOptionValues(SpecTables spec)
    {
        var rows = spec.option ?? throw new InvalidOperationException("option table already released");
        var ints = new Dictionary<string, int>(StringComparer.Ordinal);
        var floats = new Dictionary<string, float>(StringComparer.Ordinal);
        var strings = new Dictionary<string, string>(StringComparer.Ordinal);

        foreach (var row in rows)
        {
            if (row.type == "int")
            {
                var value = int.TryParse(row.val, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
                    ? v
                    : throw new FormatException($"option {row.key} :: \"{row.val}\" is not an int");
                AddOption(ints, row.key, value);
            }
        }
        foreach (var row in rows)
        {
            if (row.type == "float")
            {
                var value = float.TryParse(row.val, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
                    ? v
                    : throw new FormatException($"option {row.key} :: \"{row.val}\" is not a float");
                AddOption(floats, row.key, value);
            }
        }
        foreach (var row in rows)
        {
            if (row.type == "string")
            {
                AddOption(strings, row.key, row.val);
            }
        }

        intOptions = ints;
        floatOptions = floats;
        stringOptions = strings;
        spec.ReleaseOption();
    }

    public static int GetOptionInt(string key) =>
        intOptions.TryGetValue(key, out var value) ? value : throw NotDefined(key);

    public static float GetOptionFloat(string key) =>
        floatOptions.TryGetValue(key, out var value) ? value : throw NotDefined(key);

    public static string GetOptionString(string key) =>
        stringOptions.TryGetValue(key, out var value) ? value : throw NotDefined(key);

    private static void AddOption<T>(Dictionary<string, T> options, string key, T value)
    {
        if (!options.TryAdd(key, value))
        {
            throw new InvalidOperationException($"option {key} :: defined twice");
        }
    }

    private static KeyNotFoundException NotDefined(string key) => new("not_defined_option :: " + key);
}
