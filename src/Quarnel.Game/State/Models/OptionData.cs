/*
 * Holds the settings in fields that are both the live and the stored form, so there is no Pack or
 * Unpack step.
 */
using System.Text.Json;

namespace Quarnel.Game.State.Models;

/// <summary>The player's settings: 0 means on, 1 off; <see cref="LANG"/> is carried only.</summary>
public sealed class OptionData
{
    public int BGM;
    public int SFX;
    public int VIB;
    public int LANG;

    internal void WriteStored(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber("BGM", BGM);
        writer.WriteNumber("SFX", SFX);
        writer.WriteNumber("VIB", VIB);
        writer.WriteNumber("LANG", LANG);
        writer.WriteEndObject();
    }

    /// <summary>
    /// Each setting passes its current value as the fallback, and the values read take effect at
    /// once.
    /// </summary>
    internal void ReadStored(JsonElement element)
    {
        BGM = StoredJson.GetInt(element, "BGM", BGM);
        SFX = StoredJson.GetInt(element, "SFX", SFX);
        VIB = StoredJson.GetInt(element, "VIB", VIB);
        LANG = StoredJson.GetInt(element, "LANG", LANG);
    }
}
