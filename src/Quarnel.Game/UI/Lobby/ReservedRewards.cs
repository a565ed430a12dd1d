using Quarnel.Game.State.Rewards;

namespace Quarnel.Game.UI.Lobby;

/// <summary>
/// Rewards a battle earned, kept for the lobby to grant when it opens. A reward may name a play counter that the
/// lobby sets once it has granted it, so a first-time reward lost to a quit before the lobby is offered again.
/// </summary>
public static class ReservedRewards
{
    private static readonly List<Entry> entries = [];

    public static IReadOnlyList<Entry> Pending => entries;

    public static void Add(RewardItem reward, string? counterWhenGranted = null) => entries.Add(new Entry(reward, counterWhenGranted));

    /// <summary>Hands every reserved reward to the caller and forgets them.</summary>
    public static Entry[] TakeAll()
    {
        var taken = entries.ToArray();
        entries.Clear();
        return taken;
    }

    internal static void ResetStatics() => entries.Clear();

    /// <summary>A reserved reward and the counter to set to 1 when it is granted, if any.</summary>
    public readonly record struct Entry(RewardItem Reward, string? CounterWhenGranted);
}
