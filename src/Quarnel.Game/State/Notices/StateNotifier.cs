using Quarnel.Game.Core;
using Quarnel.Game.State.Rewards;

namespace Quarnel.Game.State.Notices;

/// <summary>
/// Where the player state sends its notices. Until the interface installs itself every notice is logged as a
/// warning, so a notice sent where no interface is wired is never lost without a trace.
/// </summary>
public static class StateNotifier
{
    private static readonly IStateNotifier Unwired = new LoggedNotifier();

    public static IStateNotifier Current { get; private set; } = Unwired;

    /// <summary>True once an interface has installed itself.</summary>
    public static bool IsWired => !ReferenceEquals(Current, Unwired);

    public static void Install(IStateNotifier notifier)
    {
        ArgumentNullException.ThrowIfNull(notifier);
        Current = notifier;
    }

    internal static void Reset() => Current = Unwired;

    private sealed class LoggedNotifier : IStateNotifier
    {
        public void Toast(string key) => Lost($"toast \"{key}\"");

        public void ListReward(RewardItem reward) => Lost($"reward {reward}");

        public void ShowRewards(string titleKey) => Lost($"reward popup \"{titleKey}\"");

        public void LockStateChanged() => Lost("lock state change");

        public void PassChanged() => Lost("season pass change");

        public void BoxKeysChanged() => Lost("box key change");

        public void DailyJewelStarted() => Lost("daily jewel start");

        private static void Lost(string what) => GameLog.Warn($"no interface is wired to show the {what}");
    }
}
