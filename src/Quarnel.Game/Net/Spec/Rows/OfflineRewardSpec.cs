/*
 * One offline_reward table row: a chapter with its reward type and amount.
 */
namespace Quarnel.Game.Net.Spec.Rows;

public sealed class OfflineRewardSpec : SpecRow
{
    public int chapter;
    public string reward_type = "";
    public int reward_value;
}
