/*
 * Runs the attendance popup: refreshes the cards, counts down to the next UTC midnight and carries
 * out claims. Awake gives the cells their callback; Open redraws them and starts the countdown
 * routine, which redraws them again when the UTC day changes, and Close stops it. A tap on a card
 * arrives in OnClickClaim, which records the claim, grants the rewards and requests a save, then
 * redraws or closes the popup. The countdown and the claim both take their time from ServerClock.
 */
using System.Globalization;
using Quarnel.Engine.Routines;
using Quarnel.Engine.UI;
using Quarnel.Game.Core.Clock;
using Quarnel.Game.Core.Events;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Core.Reachability;
using Quarnel.Game.State;
using Quarnel.Game.State.Models;
using Quarnel.Game.State.Tables;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.UI.Progression.Attendance;

/// <summary>
/// The seven-day attendance calendar: day k opens k UTC days after the first login and days are claimed in order,
/// so a returning player claims every day that opened meanwhile, one after another.
/// </summary>
public sealed partial class PopupAttendance : Popup
{
    public const string ClaimSource = "attendance";

    private const double DayMs = 86_400_000;

    public Text? remainedTimeText;
    public readonly List<CellAttendanceReward> cells = [];

    private RoutineHandle countdown;

    private static AttendanceData Data => UserDataManager.Instance.GetAttendanceData();

    /// <summary>Time left until the next UTC midnight, "hh:mm:ss".</summary>
    public static string FormatUntilMidnight(double nowMs)
    {
        // Part seconds are dropped, so the last half second reads 00:00:00. Hours are not wrapped:
        // exactly at midnight the remainder is 0 and the text is 24:00:00, while one hour later it
        // is 23:00:00.
        var left = (long)((DayMs - PositiveModulo(nowMs, DayMs)) / 1000);
        return Two(left / 3600) + ":" + Two(left / 60 % 60) + ":" + Two(left % 60);
    }

    /// <summary>
    /// The % operator keeps the sign of the value, so -1 would stay -1; adding the divisor and
    /// reducing again gives 86,399,999.
    /// </summary>
    private static double PositiveModulo(double value, double divisor) => ((value % divisor) + divisor) % divisor;

    private static string Two(long value) => value.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>
    /// Floor puts -1 ms in day -1, where a plain cast would round it into day 0.
    /// </summary>
    private static long UtcDay(double ms) => (long)Math.Floor(ms / DayMs);

    public override void Open()
    {
        base.Open();
        UpdateView();
        // Stops the countdown of an earlier Open, so that two never write the text at once.
        StopRoutine(countdown);
        countdown = StartRoutine(Countdown());
    }

    public override void Close()
    {
        StopRoutine(countdown);
        base.Close();
    }

    protected override void Awake()
    {
        // Only cells already in the list get the callback, so the list must be filled before Awake
        // runs.
        foreach (var cell in cells)
        {
            cell.onClaim = OnClickClaim;
        }
    }

    public void UpdateView()
    {
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].day = i;
            cells[i].UpdateView();
        }
    }

    private IEnumerator<Wait> Countdown()
    {
        var today = UtcDay(ServerClock.Now());
        // This index is one past the last card, so with seven days the text goes blank a day after
        // the last card opens, not on the day it opens. It is checked once, before the loop.
        if (Data.IsDayOpen(AttendanceData.CalendarDays))
        {
            remainedTimeText?.Value = "";
            yield break;
        }
        while (true)
        {
            // One reading serves both the day check and the text, so they cannot fall on different
            // sides of midnight.
            var now = ServerClock.Now();
            // A new day opens the next cell; the remembered day moves on so the cells redraw once.
            if (UtcDay(now) != today)
            {
                today = UtcDay(now);
                UpdateView();
            }
            remainedTimeText?.Value = Localization.Format("popup_attendance_desc", FormatUntilMidnight(now));
            yield return Wait.RealSeconds(1);
        }
    }

    public void OnClickClaim(int day)
    {
        if (!IRVManager.Instance.IsVerified)
        {
            AlertUI.Show("net_err");
            return;
        }
        var data = Data;
        if (data.CanClaim(day))
        {
            // The claim is recorded before the rewards are granted, and the save is requested
            // after both, so that request covers the two together.
            data.RecordClaim(day, ServerClock.Now());
            foreach (var reward in AttendanceDay.GetRewardsOfDay(day))
            {
                reward.Grant(ClaimSource);
                PopupRewards.AddReward(reward);
            }
            PopupRewards.SetKey("popup_reward_title_attendance");
            PopupRewards.OpenRewards();
            UserDataManager.Instance.RequestSave();
            Lobby.Lobby.UpdateAttendanceRedDot();
        }
        else if (data.IsDayOpen(day))
        {
            AlertUI.Show("cannot_claim_attendance_before");
        }
        else if (data.IsDayClaimed(day))
        {
            AlertUI.Show("cannot_claim_attendance_twice");
        }
        else
        {
            AlertUI.Show("cannot_claim_attendance_yet");
        }

        // Holds from LastClaimedDay 6, the highest index in a seven-day calendar. The 5 does not
        // follow CalendarDays, so the two must change together. A refused claim reaches this check
        // too; only the unverified case returns earlier.
        if (data.LastClaimedDay > 5)
        {
            PopupManager.Instance.Close(this);
            GameEventManager.Instance.SendEvent(GameEvent.UPDATE_LOBBY);
        }
        else
        {
            UpdateView();
        }
    }
}
