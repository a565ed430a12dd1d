namespace Quarnel.Game.Net.Packets;

/// <summary>One reward of a post: a reward type name and its amount.</summary>
public sealed class PostReward
{
    public string reward_type = "";
    public int reward_value;
}
