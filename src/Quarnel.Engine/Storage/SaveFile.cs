using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quarnel.Engine.Storage;

/// <summary>The keyed save file as one JSON object whose members are the keys.</summary>
public sealed class SaveFile : ISaveFile
{
    private readonly JsonObjectFile file;

    public SaveFile(IStorageMedium medium, Action<string>? report = null) =>
        file = new JsonObjectFile(medium, "save file", static _ => null, report);

    /// <summary>A save file that lives in memory only.</summary>
    public static SaveFile InMemory() => new(new MemoryStorageMedium());

    /// <summary>What went wrong on load or on the last save; null when all is well.</summary>
    public string? Problem => file.Problem;

    public bool HasKey(string key) => file.Root.ContainsKey(key);

    public string GetString(string key, string fallback = "") =>
        file.Root[key] is JsonValue value && value.GetValueKind() == JsonValueKind.String
            ? value.GetValue<string>()
            : fallback;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (HasKey(key) && GetString(key, fallback: null!) == value)
        {
            return;
        }

        file.Root[key] = JsonValue.Create(value);
        file.MarkDirty();
    }

    public JsonNode? GetJson(string key) => file.Root[key]?.DeepClone();

    public void SetJson(string key, JsonNode value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (file.Root.TryGetPropertyValue(key, out var current) && JsonNode.DeepEquals(current, value))
        {
            return;
        }

        file.Root[key] = value.DeepClone();
        file.MarkDirty();
    }

    public void DeleteKey(string key)
    {
        if (file.Root.Remove(key))
        {
            file.MarkDirty();
        }
    }

    public bool Save() => file.Save();
}
