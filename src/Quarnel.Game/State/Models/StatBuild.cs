using System.Text.Json;

namespace Quarnel.Game.State.Models;

/// <summary>The level bought in one statistic node.</summary>
public sealed class StatBuild
{
    public int _id;
    public int _level;
    public int Id;
    public int Level;

    public StatBuild()
    {
    }

    public StatBuild(int nodeId)
    {
        _id = nodeId;
        _level = 0;
        Unpack();
    }

    public void Unpack()
    {
        Id = _id;
        Level = _level;
        _id = 0;
        _level = 0;
    }

    // Id and Level are written as they stand; a reader restores them from the stored pair.
    internal void WriteStored(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber("_id", _id);
        writer.WriteNumber("_level", _level);
        writer.WriteNumber("Id", Id);
        writer.WriteNumber("Level", Level);
        writer.WriteEndObject();
    }

    internal static StatBuild ReadStored(JsonElement element)
    {
        var obj = StoredJson.ExpectObject(element, "_statBuilds");
        return new StatBuild
        {
            _id = StoredJson.GetInt(obj, "_id", 0),
            _level = StoredJson.GetInt(obj, "_level", 0),
        };
    }
}
