using System.Text.Json;
using Quarnel.Game.Core.Clock;

namespace Quarnel.Game.State.Models;

/// <summary>
/// The daily attendance: day n opens n calendar days (UTC) after the first login and days are claimed strictly in
/// order, so days missed are only delayed.
/// </summary>
public sealed class AttendanceData
{
    public const int CalendarDays = 7;

    public double LastClaimedTime;
    public int LastClaimedDay = -1;

    public double _lastClaimedTime;
    public int _lastClaimedDay = -1;

    /// <summary>Whole UTC calendar days from the first login's date to now's date.</summary>
    public static int DayCount(double firstLoginMs, double nowMs) =>
        (int)(UtcDate(nowMs) - UtcDate(firstLoginMs)).TotalDays;

    private static DateTime UtcDate(double ms) => DateTime.UnixEpoch.AddMilliseconds(ms).Date;

    public bool IsDayOpen(int day) => IsDayOpen(day, CurrentDayCount());

    public bool CanClaim(int day) => CanClaim(day, CurrentDayCount());

    public bool IsDayClaimed(int day) => LastClaimedDay >= day;

    public bool HasClaimable()
    {
        var count = CurrentDayCount();
        for (var day = 0; day < CalendarDays; day++)
        {
            if (CanClaim(day, count))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The name the progression screens use for <see cref="HasClaimable"/>.</summary>
    public bool CanClaimAny() => HasClaimable();

    public double Elapsed() => ServerClock.Now() - FirstLogin();

    internal bool IsDayOpen(int day, int dayCount) => dayCount >= day && LastClaimedDay < day;

    internal bool CanClaim(int day, int dayCount) => day == LastClaimedDay + 1 && dayCount >= day;

    /// <summary>Records the claim of a day; the claimer grants its rewards.</summary>
    public void RecordClaim(int day, double now)
    {
        _lastClaimedDay = day;
        _lastClaimedTime = now;
        Unpack();
    }

    public void Pack()
    {
        _lastClaimedTime = LastClaimedTime;
        _lastClaimedDay = LastClaimedDay;
    }

    public void Unpack()
    {
        LastClaimedTime = _lastClaimedTime;
        LastClaimedDay = _lastClaimedDay;
        _lastClaimedTime = 0;
        _lastClaimedDay = 0;
    }

    private static int CurrentDayCount() => DayCount(FirstLogin(), ServerClock.Now());

    private static double FirstLogin() => UserDataManager.Instance.GetGamePlayData().GetValue("first_login");

    internal void WriteStored(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber("_lastClaimedTime", _lastClaimedTime);
        writer.WriteNumber("_lastClaimedDay", _lastClaimedDay);
        writer.WriteEndObject();
    }

    internal void ReadStored(JsonElement element)
    {
        _lastClaimedTime = StoredJson.GetDouble(element, "_lastClaimedTime", _lastClaimedTime);
        _lastClaimedDay = StoredJson.GetInt(element, "_lastClaimedDay", _lastClaimedDay);
    }
}
