/*
 * One quest table row: a group, a condition to meet and its reward.
 */
namespace Quarnel.Game.Net.Spec.Rows;

public sealed class QuestSpec : SpecRow
{
    public int group;
    public string condition_key = "";
    public int condition_value;
    public string reward_type = "";
    public int reward_count;
}
