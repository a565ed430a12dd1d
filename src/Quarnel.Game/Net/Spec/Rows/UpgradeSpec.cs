/*
 * One upgrade table row, with four condition pairs and nine statistic pairs held in numbered
 * columns. The array methods gather those columns so that a key and its value share an index:
 * Keys()[2] is stat_key_3 and belongs with Values()[2], which is stat_value_3. Empty slots are
 * kept, because dropping them from one array would break that pairing. Each call builds new
 * arrays.
 */
namespace Quarnel.Game.Net.Spec.Rows;

public sealed class UpgradeSpec : SpecRow
{
    public string key = "";
    public float sight;
    public int level;
    public int live;
    public string condition_key_1 = "";
    /// <summary>
    /// Condition values are text, so a caller that needs a number must parse it.
    /// </summary>
    public string condition_value_1 = "";
    public string condition_key_2 = "";
    public string condition_value_2 = "";
    public string condition_key_3 = "";
    public string condition_value_3 = "";
    public string condition_key_4 = "";
    public string condition_value_4 = "";
    public string stat_key_1 = "";
    /// <summary>
    /// Text as well, unlike the float stat_value of SpecStatRow.
    /// </summary>
    public string stat_value_1 = "";
    public string stat_key_2 = "";
    public string stat_value_2 = "";
    public string stat_key_3 = "";
    public string stat_value_3 = "";
    public string stat_key_4 = "";
    public string stat_value_4 = "";
    public string stat_key_5 = "";
    public string stat_value_5 = "";
    public string stat_key_6 = "";
    public string stat_value_6 = "";
    public string stat_key_7 = "";
    public string stat_value_7 = "";
    public string stat_key_8 = "";
    public string stat_value_8 = "";
    public string stat_key_9 = "";
    public string stat_value_9 = "";

    /// <summary>The nine statistic keys in order, empty ones included.</summary>
    public string[] Keys() =>
        [stat_key_1, stat_key_2, stat_key_3, stat_key_4, stat_key_5, stat_key_6, stat_key_7, stat_key_8, stat_key_9];

    /// <summary>The nine statistic values in order, as written in the row.</summary>
    public string[] Values() =>
        [stat_value_1, stat_value_2, stat_value_3, stat_value_4, stat_value_5, stat_value_6, stat_value_7, stat_value_8, stat_value_9];

    /// <summary>The four condition keys in order, empty ones included.</summary>
    public string[] ConditionKeys() => [condition_key_1, condition_key_2, condition_key_3, condition_key_4];

    /// <summary>The four condition values in order.</summary>
    public string[] ConditionValues() => [condition_value_1, condition_value_2, condition_value_3, condition_value_4];
}
