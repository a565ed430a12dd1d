/*
 * One stat table row: a statistic with its value, increase and maximum level, plus a row and
 * column position.
 */
namespace Quarnel.Game.Net.Spec.Rows;

public sealed class SpecStatRow : SpecRow
{
    public int group;
    public int condition_1;
    public int condition_2;
    public string stat_key = "";
    public float stat_value;
    public float stat_value_increase;
    public int max_level;
    public int row;
    public int col;
    public int need_point;
}
