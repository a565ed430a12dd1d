/*
 * One season_pass table row: a level of a season, the points it needs, one free reward and two
 * premium ones.
 */
namespace Quarnel.Game.Net.Spec.Rows;

public sealed class SeasonPassSpec : SpecRow
{
    public int season;
    public int level;
    public int need_point;
    public string reward_type_free = "";
    public int reward_value_free;
    public string reward_type_premium_1 = "";
    public int reward_value_premium_1;
    public string reward_type_premium_2 = "";
    public int reward_value_premium_2;
}
