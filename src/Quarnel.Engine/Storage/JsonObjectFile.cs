using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quarnel.Engine.Storage;

/// <summary>
/// A JSON object kept on a medium: loaded once, changed in memory, written only when something changed.
/// Contents that cannot be read are set aside (never overwritten) and the store starts empty.
/// </summary>
internal sealed class JsonObjectFile
{
    private static readonly JsonSerializerOptions WriteOptions = new() { WriteIndented = true };

    private readonly IStorageMedium medium;
    private readonly Action<string>? report;
    private readonly string kind;
    private readonly bool readFailed;

    public JsonObjectFile(IStorageMedium medium, string kind, Func<JsonObject, string?> validate, Action<string>? report)
    {
        this.medium = medium;
        this.kind = kind;
        this.report = report;

        byte[]? bytes;
        try
        {
            bytes = medium.Read();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The old contents may be fine but unreachable; writing now could destroy them.
            readFailed = true;
            Fail($"cannot read the {kind} {medium.Description}: {e.Message}; it stays untouched and nothing is saved this session");
            return;
        }

        if (bytes is null)
        {
            return;
        }

        var problem = Parse(bytes, validate, out var parsed);
        if (problem is null)
        {
            Root = parsed!;
            return;
        }

        string where;
        try
        {
            where = medium.SetAside();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            readFailed = true;
            Fail($"the {kind} {medium.Description} is corrupt ({problem}) and cannot be moved aside ({e.Message}); nothing is saved this session");
            return;
        }

        Fail($"the {kind} {medium.Description} is corrupt ({problem}); kept as {where}, starting empty");
    }

    public JsonObject Root { get; } = [];

    public bool Dirty { get; private set; }

    /// <summary>What went wrong on load or on the last save, in words; null when all is well.</summary>
    public string? Problem { get; private set; }

    public void MarkDirty() => Dirty = true;

    public bool Save()
    {
        if (!Dirty)
        {
            return true;
        }

        if (readFailed)
        {
            Fail($"the {kind} {medium.Description} was not readable at start; not overwriting it");
            return false;
        }

        try
        {
            medium.Write(JsonSerializer.SerializeToUtf8Bytes(Sorted(Root), WriteOptions));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail($"cannot write the {kind} {medium.Description}: {e.Message}; the change is kept for the next save");
            return false;
        }

        Dirty = false;
        Problem = null;
        return true;
    }

    private static string? Parse(byte[] bytes, Func<JsonObject, string?> validate, out JsonObject? root)
    {
        root = null;
        JsonNode? node;
        try
        {
            // A repeated key would otherwise throw later, on first use of the object, far from here.
            node = JsonNode.Parse(bytes, documentOptions: new JsonDocumentOptions { AllowTrailingCommas = false, AllowDuplicateProperties = false });
        }
        catch (JsonException e)
        {
            return "not valid JSON: " + e.Message;
        }

        if (node is not JsonObject obj)
        {
            return "not a JSON object";
        }

        var invalid = validate(obj);
        if (invalid is not null)
        {
            return invalid;
        }

        root = obj;
        return null;
    }

    // Keys in a fixed order, so the same contents always give the same file.
    private static JsonObject Sorted(JsonObject root)
    {
        var copy = new JsonObject();
        foreach (var pair in root.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            copy[pair.Key] = pair.Value?.DeepClone();
        }

        return copy;
    }

    private void Fail(string message)
    {
        Problem = message;
        report?.Invoke(message);
    }
}
