/*
 * One chapter_reward table row: a chapter, a time and a clear value, with three numbered reward
 * type and value pairs.
 */
namespace Quarnel.Game.Net.Spec.Rows;

public sealed class ChapterRewardSpec : SpecRow
{
    public int chapter;
    public double time;
    public int chapter_clear;
    public string reward_type_1 = "";
    public int reward_value_1;
    public string reward_type_2 = "";
    public int reward_value_2;
    public string reward_type_3 = "";
    public int reward_value_3;
}
