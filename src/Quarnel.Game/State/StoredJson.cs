/*
 * Reads and writes single fields of the stored player record on top of System.Text.Json. The
 * readers go through TryGet, which decides whether a key counts as present; each then checks the
 * kind of the value and throws the exception built by Wrong if it does not fit. The list readers
 * take their elements from Items, and the array writers produce the form those readers accept.
 */
using System.Text.Json;

namespace Quarnel.Game.State;

/// <summary>
/// Reads stored fields of the player record: a missing or null key keeps the caller's default, unknown keys are
/// never looked at, and a value of the wrong kind is a format error rather than a silent default.
/// </summary>
internal static class StoredJson
{
    public static bool TryGet(JsonElement obj, string key, out JsonElement value)
    {
        // The object test comes first because TryGetProperty throws on any other kind; a
        // non-object therefore reads as having no keys.
        if (obj.ValueKind == JsonValueKind.Object && obj.TryGetProperty(key, out value) && value.ValueKind != JsonValueKind.Null)
        {
            return true;
        }
        value = default;
        return false;
    }

    /// <summary>
    /// False means missing or null only; a present value of another kind throws, so a caller cannot
    /// mistake damage for absence.
    /// </summary>
    public static bool TryGetObject(JsonElement obj, string key, out JsonElement value)
    {
        if (!TryGet(obj, key, out value))
        {
            return false;
        }
        return value.ValueKind == JsonValueKind.Object ? true : throw Wrong(key, "an object");
    }

    public static int GetInt(JsonElement obj, string key, int fallback)
    {
        if (!TryGet(obj, key, out var value))
        {
            return fallback;
        }
        // The kind is tested first because TryGetInt32 throws on a non-number. It returns false
        // for 1.5 or 2147483648, and both end in the format error instead of being rounded or cut.
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n) ? n : throw Wrong(key, "a 32-bit integer");
    }

    public static long GetLong(JsonElement obj, string key, long fallback)
    {
        if (!TryGet(obj, key, out var value))
        {
            return fallback;
        }
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var n) ? n : throw Wrong(key, "a 64-bit integer");
    }

    public static double GetDouble(JsonElement obj, string key, double fallback)
    {
        if (!TryGet(obj, key, out var value))
        {
            return fallback;
        }
        // A literal such as 1e400 can parse to infinity, which IsFinite turns into a format error.
        return value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var n) && double.IsFinite(n)
            ? n
            : throw Wrong(key, "a number");
    }

    public static bool GetBool(JsonElement obj, string key, bool fallback)
    {
        if (!TryGet(obj, key, out var value))
        {
            return fallback;
        }
        // Numbers are not converted: a stored 0 or 1 is an error here.
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Wrong(key, "true or false"),
        };
    }

    public static string GetString(JsonElement obj, string key, string fallback)
    {
        if (!TryGet(obj, key, out var value))
        {
            return fallback;
        }
        // An empty text counts as present and is returned as it is, not replaced by the fallback.
        return value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Wrong(key, "a text");
    }

    /// <summary>An array of integers; missing or null reads as empty.</summary>
    public static List<int> GetIntList(JsonElement obj, string key)
    {
        var list = new List<int>();
        foreach (var item in Items(obj, key))
        {
            // Null is tolerated for the whole array but not inside it: [1, null] throws, since
            // skipping an element would shift the positions after it.
            list.Add(item.ValueKind == JsonValueKind.Number && item.TryGetInt32(out var n) ? n : throw Wrong(key, "an array of 32-bit integers"));
        }
        return list;
    }

    public static List<bool> GetBoolList(JsonElement obj, string key)
    {
        var list = new List<bool>();
        foreach (var item in Items(obj, key))
        {
            list.Add(item.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Wrong(key, "an array of true or false"),
            });
        }
        return list;
    }

    /// <summary>The elements of an array; missing or null reads as empty.</summary>
    public static IEnumerable<JsonElement> Items(JsonElement obj, string key)
    {
        if (!TryGet(obj, key, out var value))
        {
            return [];
        }
        // There is no yield here, so a wrong kind throws at the call itself. The elements are read
        // lazily from the JsonDocument, which must stay open until the caller has gone through
        // them.
        return value.ValueKind == JsonValueKind.Array ? value.EnumerateArray() : throw Wrong(key, "an array");
    }

    /// <summary>An array member that must be an object.</summary>
    public static JsonElement ExpectObject(JsonElement item, string arrayKey) =>
        item.ValueKind == JsonValueKind.Object ? item : throw Wrong(arrayKey, "an array of objects");

    /// <summary>
    /// The writer must be inside an object, as the array is written under a property name. Null
    /// values give [], which GetIntList reads back as an empty list.
    /// </summary>
    public static void WriteIntArray(Utf8JsonWriter writer, string key, IEnumerable<int>? values)
    {
        writer.WriteStartArray(key);
        if (values != null)
        {
            foreach (var v in values)
            {
                writer.WriteNumberValue(v);
            }
        }
        writer.WriteEndArray();
    }

    /// <summary>
    /// Keeps the same null rule as WriteIntArray; GetBoolList reads the result back in the same
    /// order.
    /// </summary>
    public static void WriteBoolArray(Utf8JsonWriter writer, string key, IEnumerable<bool>? values)
    {
        writer.WriteStartArray(key);
        if (values != null)
        {
            foreach (var v in values)
            {
                writer.WriteBooleanValue(v);
            }
        }
        writer.WriteEndArray();
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can use it in a throw expression
    /// within a conditional or switch.
    /// </summary>
    private static UserDataFormatException Wrong(string key, string expected) =>
        new($"stored field \"{key}\" is not {expected}");
}
