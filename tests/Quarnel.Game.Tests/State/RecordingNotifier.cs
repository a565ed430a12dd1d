/*
 * Stands in for the interface in tests: each call on the installed notifier becomes one line of
 * text, so a test can compare the whole sequence at once.
 */
using Quarnel.Game.State.Notices;
using Quarnel.Game.State.Rewards;

namespace Quarnel.Game.Tests.State;

/// <summary>Records what the player state tells the interface, in order, as "what argument".</summary>
internal sealed class RecordingNotifier : IStateNotifier
{
    public List<string> Notices { get; } = [];

    /// <summary>
    /// Replaces the notifier for the whole process, so install it after loading if notices from the
    /// load shouldn't be listed.
    /// </summary>
    public static RecordingNotifier Install()
    {
        var notifier = new RecordingNotifier();
        StateNotifier.Install(notifier);
        return notifier;
    }

    public void Toast(string key) => Notices.Add("toast " + key);

    public void ListReward(RewardItem reward) => Notices.Add("list " + reward);

    public void ShowRewards(string titleKey) => Notices.Add("show " + titleKey);

    public void LockStateChanged() => Notices.Add("lock");

    public void PassChanged() => Notices.Add("pass");

    public void BoxKeysChanged() => Notices.Add("box keys");

    public void DailyJewelStarted() => Notices.Add("daily jewel");
}
