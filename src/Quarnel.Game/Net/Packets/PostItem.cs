namespace Quarnel.Game.Net.Packets;

/// <summary>
/// One post of the post box as the server sends it. <c>rewards</c> is a JSON array text of
/// <see cref="PostReward"/> carried inside the entry. The post box adds its own members in another part.
/// </summary>
public sealed partial class PostItem
{
    public int pid;
    public int uid;
    public bool is_localized;
    public string restore_key = "";
    public string title = "";
    public string createdAt = "";
    public string content = "";
    public double expire_date;
    public string rewards = "";
}
