using System.Text.Json.Nodes;

namespace Quarnel.Engine.Storage;

/// <summary>A keyed save file: text keys to text or JSON values, such as a cached download.</summary>
public interface ISaveFile
{
    bool HasKey(string key);

    /// <summary>The stored text, or <paramref name="fallback"/> when the key is absent or holds a JSON value that is not text.</summary>
    string GetString(string key, string fallback = "");

    void SetString(string key, string value);

    /// <summary>A copy of the stored JSON value, or null when the key is absent.</summary>
    JsonNode? GetJson(string key);

    void SetJson(string key, JsonNode value);

    void DeleteKey(string key);

    /// <summary>Writes the changes since the last save; writes nothing when there are none. False when the write failed.</summary>
    bool Save();
}
