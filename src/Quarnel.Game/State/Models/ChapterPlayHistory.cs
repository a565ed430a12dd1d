/*
 * Holds one chapter's results twice: properties for play and underscore fields for storage. Saving
 * runs Pack and then WriteStored; loading runs ReadStored and then Unpack, which moves the values
 * into the properties.
 */
using System.Text.Json;

namespace Quarnel.Game.State.Models;

/// <summary>What the player has done in one chapter: best survival time, plays, rank and clear.</summary>
public sealed class ChapterPlayHistory
{
    public int _chapter;
    public int _record;
    public int _playCount;
    public int _lastRank;
    public int _cleared;

    public int ChapterId { get; set; }

    /// <summary>Best survival time in whole seconds.</summary>
    public int Record { get; set; }

    public int PlayCount { get; set; }
    public int LastRank { get; set; }

    /// <summary>1 once the chapter was won, else 0.</summary>
    public int Cleared { get; set; }

    public void Pack()
    {
        _chapter = ChapterId;
        _record = Record;
        _playCount = PlayCount;
        _lastRank = LastRank;
        _cleared = Cleared;
    }

    public void Unpack()
    {
        ChapterId = _chapter;
        Record = _record;
        PlayCount = _playCount;
        LastRank = _lastRank;
        Cleared = _cleared;
        // Clears the stored side after the move, so a WriteStored without a fresh Pack would write
        // zeros.
        _chapter = _record = _playCount = _lastRank = _cleared = 0;
    }

    internal void WriteStored(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber("_chapter", _chapter);
        writer.WriteNumber("_record", _record);
        writer.WriteNumber("_playCount", _playCount);
        writer.WriteNumber("_lastRank", _lastRank);
        writer.WriteNumber("_cleared", _cleared);
        writer.WriteEndObject();
    }

    /// <summary>
    /// Builds a new record with just the underscore fields set. Its properties, ChapterId included,
    /// stay 0 until Unpack runs, so looking a chapter up before then would not find it. Each number
    /// passes 0 as its fallback.
    /// </summary>
    internal static ChapterPlayHistory ReadStored(JsonElement element)
    {
        var obj = StoredJson.ExpectObject(element, "_chapterPlayHistories");
        return new ChapterPlayHistory
        {
            _chapter = StoredJson.GetInt(obj, "_chapter", 0),
            _record = StoredJson.GetInt(obj, "_record", 0),
            _playCount = StoredJson.GetInt(obj, "_playCount", 0),
            _lastRank = StoredJson.GetInt(obj, "_lastRank", 0),
            _cleared = StoredJson.GetInt(obj, "_cleared", 0),
        };
    }
}
