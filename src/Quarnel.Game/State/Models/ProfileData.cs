using System.Text.Json;

namespace Quarnel.Game.State.Models;

/// <summary>The player's account level, 1 to 100.</summary>
public sealed class ProfileData
{
    public const int MaxLevel = 100;

    private int level = 1;

    // A record without the key starts at level 1, as a new player does.
    public int _level = 1;

    public int Level
    {
        get => level;
        set => level = value;
    }

    public void Pack() => _level = Cap(level);

    public void Unpack()
    {
        level = Cap(_level);
        _level = 0;
    }

    private static int Cap(int value) => Math.Clamp(value, 1, MaxLevel);

    internal void WriteStored(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber("_level", _level);
        writer.WriteEndObject();
    }

    internal void ReadStored(JsonElement element) => _level = StoredJson.GetInt(element, "_level", _level);
}
