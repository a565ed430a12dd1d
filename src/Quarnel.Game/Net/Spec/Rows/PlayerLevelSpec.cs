/*
 * One player_level table row: the experience needed and the rewards listed with it.
 */
namespace Quarnel.Game.Net.Spec.Rows;

public sealed class PlayerLevelSpec : SpecRow
{
    public int need_exp;
    public int reward_jewel;
    public int reward_stat_point;
    public string reward_key = "";
    public int reward_value;
}
