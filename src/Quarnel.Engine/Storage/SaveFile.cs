using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quarnel.Engine.Storage;

/// <summary>The keyed save file as one JSON object whose members are the keys.</summary>
public sealed class SaveFile : ISaveFile
{
    private readonly Task<JsonObjectFile>? loading;
    private JsonObjectFile? loaded;

    public SaveFile(IStorageMedium medium, Action<string>? report = null) =>
        loaded = Load(medium, report);

    private SaveFile(Task<JsonObjectFile> loading) => this.loading = loading;

    /// <summary>A save file that lives in memory only.</summary>
    public static SaveFile InMemory() => new(new MemoryStorageMedium());

    /// <summary>
    /// A save file read on a worker thread (it holds the large cached records); its first use waits for the
    /// read. It must not be used from more than one thread at a time, as any save file.
    /// </summary>
    public static SaveFile OpenInBackground(IStorageMedium medium, Action<string>? report = null) =>
        new(Task.Run(() => Load(medium, report)));

    private JsonObjectFile Contents => loaded ??= loading!.GetAwaiter().GetResult();

    private static JsonObjectFile Load(IStorageMedium medium, Action<string>? report) =>
        new(medium, "save file", static _ => null, report);

    /// <summary>What went wrong on load or on the last save; null when all is well.</summary>
    public string? Problem => Contents.Problem;

    public bool HasKey(string key) => Contents.Root.ContainsKey(key);

    public string GetString(string key, string fallback = "") =>
        Contents.Root[key] is JsonValue value && value.GetValueKind() == JsonValueKind.String
            ? value.GetValue<string>()
            : fallback;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (HasKey(key) && GetString(key, fallback: null!) == value)
        {
            return;
        }

        Contents.Root[key] = JsonValue.Create(value);
        Contents.MarkDirty();
    }

    public JsonNode? GetJson(string key) => Contents.Root[key]?.DeepClone();

    public void SetJson(string key, JsonNode value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (Contents.Root.TryGetPropertyValue(key, out var current) && JsonNode.DeepEquals(current, value))
        {
            return;
        }

        Contents.Root[key] = value.DeepClone();
        Contents.MarkDirty();
    }

    public void DeleteKey(string key)
    {
        if (Contents.Root.Remove(key))
        {
            Contents.MarkDirty();
        }
    }

    public bool Save() => Contents.Save();
}
