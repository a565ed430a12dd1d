/*
 * One equipment table row: an item's base statistic and five more key and value pairs for grades 2
 * to 6. Keys and Values return those pairs as parallel arrays, so grade g sits at index g - 2:
 * grade 2 at 0, grade 6 at 4. Each call builds a new array.
 */
namespace Quarnel.Game.Net.Spec.Rows;

public sealed class EquipmentSpec : SpecRow
{
    public int eid;
    public int grade;
    public string equip_type = "";
    public int equip_index;
    public string base_stat_key = "";
    public int base_stat_value;
    public int base_stat_increase;
    public string grade_stat_key_2 = "";
    public float grade_stat_value_2;
    public string grade_stat_key_3 = "";
    public float grade_stat_value_3;
    public string grade_stat_key_4 = "";
    public float grade_stat_value_4;
    public string grade_stat_key_5 = "";
    public float grade_stat_value_5;
    public string grade_stat_key_6 = "";
    public float grade_stat_value_6;

    /// <summary>The grade statistic keys of grades 2 to 6, in order.</summary>
    public string[] Keys() => [grade_stat_key_2, grade_stat_key_3, grade_stat_key_4, grade_stat_key_5, grade_stat_key_6];

    /// <summary>The grade statistic values of grades 2 to 6, in order.</summary>
    public float[] Values() =>
        [grade_stat_value_2, grade_stat_value_3, grade_stat_value_4, grade_stat_value_5, grade_stat_value_6];
}
