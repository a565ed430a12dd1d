/*
 * Wraps each value in an object whose one member is named after its type. Getters and setters look
 * entries up through TryGet, which treats an entry of another type as absent; setters then store
 * through Put, which marks the file dirty, as the deletes do. Changes stay in memory until Save.
 * Validate runs while the constructor loads the file, and its checks let the getters convert
 * without handling errors.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quarnel.Engine.Storage;

/// <summary>
/// The key-value store as a JSON object of typed entries, e.g. <c>{"prologue": {"int": 1}}</c>,
/// so a value read back has the type it was stored with.
/// </summary>
public sealed class KeyValueStore : IKeyValueStore
{
    /// <summary>
    /// The tags are part of the file format: with one renamed, existing files that use it would
    /// fail Validate.
    /// </summary>
    private const string IntTag = "int";
    private const string FloatTag = "float";
    private const string StringTag = "string";

    private readonly JsonObjectFile file;

    public KeyValueStore(IStorageMedium medium, Action<string>? report = null) =>
        file = new JsonObjectFile(medium, "key-value store", Validate, report);

    /// <summary>A store that lives in memory only.</summary>
    public static KeyValueStore InMemory() => new(new MemoryStorageMedium());

    /// <summary>What went wrong on load or on the last save; null when all is well.</summary>
    public string? Problem => file.Problem;

    public bool HasKey(string key) => file.Root.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        TryGet(key, IntTag, out var node) ? node.GetValue<int>() : fallback;

    public float GetFloat(string key, float fallback = 0f)
    {
        if (!TryGet(key, FloatTag, out var node))
        {
            return fallback;
        }

        // Text here is one of the three non-finite names, which the invariant culture parses back.
        return node.GetValueKind() == JsonValueKind.String
            ? float.Parse(node.GetValue<string>(), CultureInfo.InvariantCulture)
            : node.GetValue<float>();
    }

    public string GetString(string key, string fallback = "") =>
        TryGet(key, StringTag, out var node) ? node.GetValue<string>() : fallback;

    public void SetInt(string key, int value)
    {
        // Storing an equal value does not mark the file dirty, so a Save with no other change
        // writes nothing.
        if (TryGet(key, IntTag, out var node) && node.GetValue<int>() == value)
        {
            return;
        }

        Put(key, IntTag, JsonValue.Create(value));
    }

    public void SetFloat(string key, float value)
    {
        // TryGet tells a stored 0 from a missing key, for which GetFloat also gives 0. Equals,
        // unlike ==, finds NaN equal to NaN, so storing NaN twice changes nothing.
        if (HasKey(key) && TryGet(key, FloatTag, out _) && GetFloat(key).Equals(value))
        {
            return;
        }

        // JSON has no NaN or infinity; those are kept as their invariant names.
        JsonNode node = float.IsFinite(value)
            ? JsonValue.Create(value)
            : JsonValue.Create(value.ToString(CultureInfo.InvariantCulture));
        Put(key, FloatTag, node);
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (TryGet(key, StringTag, out var node) && node.GetValue<string>() == value)
        {
            return;
        }

        Put(key, StringTag, JsonValue.Create(value));
    }

    public void DeleteKey(string key)
    {
        if (file.Root.Remove(key))
        {
            file.MarkDirty();
        }
    }

    public void DeleteAll()
    {
        if (file.Root.Count > 0)
        {
            file.Root.Clear();
            file.MarkDirty();
        }
    }

    public bool Save() => file.Save();

    private bool TryGet(string key, string tag, out JsonNode node)
    {
        node = null!;
        if (file.Root[key] is JsonObject entry && entry[tag] is { } value)
        {
            node = value;
            return true;
        }

        return false;
    }

    private void Put(string key, string tag, JsonNode value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Replacing the whole entry keeps it to one tag: SetString over {"int": 1} leaves
        // {"string": "x"}, and GetInt then gives its fallback.
        file.Root[key] = new JsonObject { [tag] = value };
        file.MarkDirty();
    }

    /// <summary>
    /// Returns null to accept the contents or the reason to refuse them; one bad entry is enough
    /// for the whole file to be refused and the store to start empty.
    /// </summary>
    private static string? Validate(JsonObject root)
    {
        foreach (var (key, value) in root)
        {
            if (value is not JsonObject entry || entry.Count != 1)
            {
                return $"entry \"{key}\" is not a typed value";
            }

            var (tag, node) = entry.First();
            // An "int" of 1.5 or 3000000000 is refused because TryGetValue cannot make an int of
            // it.
            var valid = tag switch
            {
                IntTag => node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<int>(out _),
                FloatTag => node is JsonValue v && IsFloat(v),
                StringTag => node is JsonValue v && v.GetValueKind() == JsonValueKind.String,
                _ => false,
            };
            if (!valid)
            {
                return $"entry \"{key}\" has an unreadable {tag} value";
            }
        }

        return null;
    }

    private static bool IsFloat(JsonValue value) => value.GetValueKind() switch
    {
        JsonValueKind.Number => value.TryGetValue<float>(out _),
        JsonValueKind.String => value.GetValue<string>() is "NaN" or "Infinity" or "-Infinity",
        _ => false,
    };
}
