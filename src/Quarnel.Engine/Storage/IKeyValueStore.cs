namespace Quarnel.Engine.Storage;

/// <summary>Small typed values kept on the device, such as one-time flags.</summary>
public interface IKeyValueStore
{
    bool HasKey(string key);

    /// <summary>The stored integer, or <paramref name="fallback"/> when the key is absent or holds another type.</summary>
    int GetInt(string key, int fallback = 0);

    float GetFloat(string key, float fallback = 0f);

    string GetString(string key, string fallback = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes the changes since the last save; writes nothing when there are none. False when the write failed.</summary>
    bool Save();
}
