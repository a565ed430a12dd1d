/*
 * Copies the attendance rows of the applied specification into a static list, which
 * GetRewardsOfDay filters by day to build that day's rewards. Until LoadFromSpec has run, or after
 * Reset, the list is empty and every day yields no rewards.
 */
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State.Rewards;

namespace Quarnel.Game.State.Tables;

/// <summary>One reward of an attendance day; a day may have several.</summary>
public sealed class AttendanceDay
{
    public static List<AttendanceDay> days = [];

    public int day;
    public string rewardType = "";
    public int rewardValue;

    public static void LoadFromSpec()
    {
        var spec = SpecDataManager.Spec ?? throw new InvalidOperationException("specification not applied");
        List<AttendanceDay> built = [.. (spec.attendance ?? []).Select(r => new AttendanceDay { day = r.day, rewardType = r.reward_type ?? "", rewardValue = r.reward_value })];
        foreach (var entry in built)
        {
            RewardItem.RequireKnownTypes("attendance", [entry.rewardType], required: true);
        }
        // Release and swap come after the check, so a rejected reward type leaves the previous
        // list in place.
        spec.ReleaseAttendance();
        days = built;
    }

    internal static void Reset() => days = [];

    public RewardItem GetReward() => RewardItem.Create(rewardType, rewardValue);

    public static List<RewardItem> GetRewardsOfDay(int day) =>
        [.. days.Where(d => d.day == day).Select(d => d.GetReward())];
}
