/*
 * One attendance table row: a day with its reward type and amount.
 */
namespace Quarnel.Game.Net.Spec.Rows;

public sealed class AttendanceSpec : SpecRow
{
    public int day;
    public string reward_type = "";
    public int reward_value;
}
