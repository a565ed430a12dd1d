/*
 * Keeps named numeric counters in an ordered dictionary that other models read and change by name.
 * For storage, Pack turns the dictionary into a list of SaveData entries, which WriteStored
 * writes. ReadStored fills that list again, and Unpack or InitAfterLoad moves it back into the
 * dictionary.
 */
using System.Text.Json;

namespace Quarnel.Game.State.Models;

/// <summary>The named play counters: tallies, time stamps and flags, kept in first-creation order.</summary>
public sealed class GamePlayData
{
    public OrderedDictionary<string, double>? gamePlayDataDic = new(StringComparer.Ordinal);

    public List<SaveData>? _saveDatas = [];

    /// <summary>
    /// Recreates the dictionary if the public field was set to null, so the methods here need no
    /// null check.
    /// </summary>
    private OrderedDictionary<string, double> Dic => gamePlayDataDic ??= new(StringComparer.Ordinal);

    public bool HasKey(string name) => Dic.ContainsKey(name);

    public double GetValue(string name) =>
        Dic.TryGetValue(name, out var value) ? value : throw new KeyNotFoundException(name + " not exist");

    public double GetValueOrDefault(string name, double fallback) =>
        Dic.TryGetValue(name, out var value) ? value : fallback;

    public void SetValue(string name, double value) => Dic[name] = value;

    /// <summary>
    /// A missing counter starts at delta, as if it had held 0.
    /// </summary>
    public void AddValue(string name, double delta) =>
        Dic[name] = Dic.TryGetValue(name, out var value) ? value + delta : delta;

    /// <summary>The counters in first-creation order.</summary>
    public IEnumerable<KeyValuePair<string, double>> Entries => Dic;

    public void Pack()
    {
        _saveDatas ??= [];
        foreach (var (key, value) in Dic)
        {
            _saveDatas.Add(new SaveData(key, value));
        }
    }

    /// <summary>
    /// Replaces the counters: names absent from the stored list are gone afterwards.
    /// </summary>
    public void Unpack()
    {
        Dic.Clear();
        MoveStoredIntoDictionary();
    }

    /// <summary>
    /// Merges instead of clearing first: counters a=1 and c=3 with stored a=5 and b=2 end as a=5,
    /// c=3, b=2.
    /// </summary>
    public void InitAfterLoad()
    {
        _saveDatas ??= [];
        gamePlayDataDic ??= new(StringComparer.Ordinal);
        MoveStoredIntoDictionary();
    }

    private void MoveStoredIntoDictionary()
    {
        // A name stored twice takes the later value and keeps its first position.
        foreach (var entry in _saveDatas ?? [])
        {
            Dic[entry.key] = entry.value;
        }
        // Emptied so that a later move does not apply the same entries again.
        _saveDatas = [];
    }

    internal void WriteStored(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteStartArray("_saveDatas");
        foreach (var entry in _saveDatas ?? [])
        {
            writer.WriteStartObject();
            writer.WriteString("key", entry.key);
            writer.WriteNumber("value", entry.value);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    internal void ReadStored(JsonElement element)
    {
        var list = new List<SaveData>();
        foreach (var item in StoredJson.Items(element, "_saveDatas"))
        {
            var entry = StoredJson.ExpectObject(item, "_saveDatas");
            list.Add(new SaveData(StoredJson.GetString(entry, "key", ""), StoredJson.GetDouble(entry, "value", 0)));
        }
        // Assigned after the loop, so an exception while reading an entry leaves the previous list
        // in place.
        _saveDatas = list;
    }
}
