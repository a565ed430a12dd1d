/*
 * Carries one group of equal pieces between EquipmentData and the saved JSON: Pack creates the
 * entries, and InitAfterLoad expands them again.
 */
using System.Text.Json;

namespace Quarnel.Game.State.Equipment;

/// <summary>One stored inventory entry: identical pieces saved once with their count.</summary>
public sealed class PackedEquipment
{
    /// <summary>
    /// The equipment id, not the id of a table row; it selects a template only together with grade.
    /// </summary>
    public int id;
    public int grade;
    public int level;
    public int count;
    public bool equipped;

    internal void WriteStored(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber("id", id);
        writer.WriteNumber("grade", grade);
        writer.WriteNumber("level", level);
        writer.WriteNumber("count", count);
        writer.WriteBoolean("equipped", equipped);
        writer.WriteEndObject();
    }

    /// <summary>
    /// Absent numbers become 0. An entry without a grade then matches no template and is kept
    /// unchanged by InitAfterLoad, while one without a count yields no pieces.
    /// </summary>
    internal static PackedEquipment ReadStored(JsonElement element)
    {
        var obj = StoredJson.ExpectObject(element, "_packed");
        return new PackedEquipment
        {
            id = StoredJson.GetInt(obj, "id", 0),
            grade = StoredJson.GetInt(obj, "grade", 0),
            level = StoredJson.GetInt(obj, "level", 0),
            count = StoredJson.GetInt(obj, "count", 0),
            equipped = StoredJson.GetBool(obj, "equipped", false),
        };
    }
}
