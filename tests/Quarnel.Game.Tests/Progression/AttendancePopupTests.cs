/*
 * Plays the attendance calendar through a lobby harness with a fixed clock: a login date and a
 * last claim are prepared, the popup is opened, and its cells are tapped. Open builds that state,
 * Popup fetches the popup, and Looks reduces the seven cells to short words that can be compared
 * in one line. Claims are then checked in the wallet, the reward list, the toast and the saved
 * record. Day indexes start at 0, so index 6 is the seventh day.
 */
using Quarnel.Engine.Platform;
using Quarnel.Game.Core.Events;
using Quarnel.Game.State;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.Tests.Lobby;
using Quarnel.Game.Tests.State;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Common.Widgets;
using Quarnel.Game.UI.Progression.Attendance;

namespace Quarnel.Game.Tests.Progression;

/// <summary>
/// The attendance calendar over the small specification: day k gives 1,000 × (k + 1) gold, the seventh day 7,000
/// gold and 100 jewels. The first login is at 10:00 UTC on the fixed start.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class AttendancePopupTests
{
    /// <summary>
    /// The history has to be written in the prepare step, before the popup is opened and draws its
    /// cells. A lastClaimed of -1 means that no claim is recorded; otherwise the claim is dated one
    /// day back, so today's is still free.
    /// </summary>
    private static LobbyHarness Open(double firstLoginDaysAgo = 0, int lastClaimed = -1)
    {
        var lobby = ProgressionLobby.Open(prepare: hub =>
        {
            hub.GetGamePlayData().SetValue("first_login", StateSpec.Now - (firstLoginDaysAgo * StateSpec.Day));
            if (lastClaimed >= 0)
            {
                hub.GetAttendanceData().RecordClaim(lastClaimed, StateSpec.Now - StateSpec.Day);
            }
        });
        lobby.Popups.OpenPopup(PopupType.Attendance);
        // Lets the popup finish opening, so that the taps that follow reach its cells.
        lobby.Frames(20);
        return lobby;
    }

    private static PopupAttendance Popup(LobbyHarness lobby) => (PopupAttendance)lobby.Popups.GetPopup(PopupType.Attendance);

    /// <summary>
    /// The claimed block is tested first because it decides the look whatever sprite lies under it.
    /// The star stands for the red dot, which is separate from the open look: an open day further
    /// on has no star.
    /// </summary>
    private static string Look(CellAttendanceReward cell) =>
        (cell.block!.ActiveSelf ? "claimed" : ReferenceEquals(cell.cellImage!.Sprite, cell.spriteEnalbed) ? "open" : "closed") + (cell.redDot!.ActiveSelf ? "*" : "");

    private static string[] Looks(PopupAttendance popup) => [.. popup.cells.Select(Look)];

    [Fact]
    public void On_the_first_day_only_day_one_can_be_claimed_and_the_next_opens_when_the_utc_date_changes()
    {
        // With the first login today only index 0 is open, and its red dot is lit.
        using var lobby = Open();
        var popup = Popup(lobby);
        Assert.Equal(["open*", "closed", "closed", "closed", "closed", "closed", "closed"], Looks(popup));
        Assert.Equal("popup_attendance_desc", popup.remainedTimeText!.Value);

        // A closed cell still takes the tap and answers with a toast, so the refusal is visible to
        // the player.
        lobby.Tap(popup.cells[1].buttonClaim!);
        Assert.Equal("cannot_claim_attendance_yet", lobby.Toast);
        var gold = lobby.Hub.GetCurrencyData().GetGold();
        lobby.Tap(popup.cells[0].buttonClaim!);
        Assert.Equal(gold + 1000, lobby.Hub.GetCurrencyData().GetGold());
        Assert.Equal(["Gold 1000"], ProgressionLobby.Listed());
        // The lobby's own marker must go out with the claim, before the reward popup is closed.
        Assert.False(RedDot.GetValue("lobby/attendance/claim"));
        ProgressionLobby.CloseRewards(lobby);
        Assert.Equal(["claimed", "closed", "closed", "closed", "closed", "closed", "closed"], Looks(popup));
        // The second tap on the same day must leave the gold at the first claim's amount.
        lobby.Tap(popup.cells[0].buttonClaim!);
        Assert.Equal("cannot_claim_attendance_twice", lobby.Toast);
        Assert.Equal(gold + 1000, lobby.Hub.GetCurrencyData().GetGold());

        // One second past midnight the open popup redraws with the second day open.
        ProgressionLobby.ClockAt((14 * StateSpec.Hour) + 1000);
        // The popup is not touched here: a little over one second of running time is enough for it
        // to notice the new date.
        lobby.Seconds(1.1);
        Assert.Equal(["claimed", "open*", "closed", "closed", "closed", "closed", "closed"], Looks(popup));
        lobby.State.Settle();
        // The newest record the server received is read back, and it has to be unpacked before its
        // attendance data can be looked at. The stored 0 is the index of day one.
        var saved = UserData.Parse(lobby.State.Server.SavedRecords[^1]);
        saved.Unpack();
        Assert.Equal(0, saved._attendanceData.LastClaimedDay);
    }

    [Fact]
    public void A_returning_player_claims_every_day_that_opened_in_turn_and_the_last_day_closes_the_calendar_once()
    {
        // Ten days after the first login all seven days have opened, and indexes 0 to 2 are
        // already claimed. The days stay open until claimed, but only index 3, the next in turn,
        // carries the red dot.
        using var lobby = Open(firstLoginDaysAgo: 10, lastClaimed: 2);
        var popup = Popup(lobby);
        Assert.Equal(["claimed", "claimed", "claimed", "open*", "open", "open", "open"], Looks(popup));
        // Index 5 is open by date, yet 3 and 4 come before it, so the claim is refused.
        lobby.Tap(popup.cells[5].buttonClaim!);
        Assert.Equal("cannot_claim_attendance_before", lobby.Toast);

        var updates = 0;
        // Registered before the claims of indexes 3 to 5, so the later count of 1 also shows that
        // those claims did not send the event.
        GameEventManager.Register(GameEvent.UPDATE_LOBBY, (_, _) => updates++);
        var wallet = lobby.Hub.GetCurrencyData();
        var (gold, jewel) = (wallet.GetGold(), wallet.GetJewel());
        for (var day = 3; day <= 5; day++)
        {
            lobby.Tap(popup.cells[day].buttonClaim!);
            // Index 3 is the fourth day and gives 1000 × 4 = 4000 gold; the next two give 5000 and
            // 6000.
            Assert.Equal([$"Gold {1000 * (day + 1)}"], ProgressionLobby.Listed());
            ProgressionLobby.CloseRewards(lobby);
            Assert.True(lobby.IsOpen(PopupType.Attendance));
        }
        lobby.Tap(popup.cells[6].buttonClaim!);
        Assert.Equal(["Gold 7000", "Jewel 100"], ProgressionLobby.Listed());
        Assert.Equal((gold + 4000 + 5000 + 6000 + 7000, jewel + 100), (wallet.GetGold(), wallet.GetJewel()));
        // The last claim closes the calendar by itself while the reward popup stays to be closed
        // separately.
        Assert.False(lobby.IsOpen(PopupType.Attendance));
        Assert.Equal(1, updates);
        ProgressionLobby.CloseRewards(lobby);

        // Reopened, the finished calendar has no countdown and grants nothing more.
        lobby.Popups.OpenPopup(PopupType.Attendance);
        lobby.Frames(5);
        Assert.Equal("", popup.remainedTimeText!.Value);
        Assert.All(Looks(popup), look => Assert.Equal("claimed", look));
        lobby.Tap(popup.cells[6].buttonClaim!);
        Assert.Equal("cannot_claim_attendance_twice", lobby.Toast);
        Assert.Equal(jewel + 100, wallet.GetJewel());
        // The refused tap grants nothing, and the finished calendar does not stay open after it.
        Assert.False(lobby.IsOpen(PopupType.Attendance));
    }

    [Fact]
    public void Without_a_verified_connection_nothing_is_claimed()
    {
        using var lobby = Open();
        lobby.Reachability.Status = NetStatus.PendingVerification;
        // The handler is called directly, so the check on the connection is met without relying on
        // the button.
        Popup(lobby).OnClickClaim(0);
        Assert.Equal("net_err", lobby.Toast);
        // The value -1 means that no day has been claimed, so the refusal came before anything was
        // recorded.
        Assert.Equal(-1, lobby.Hub.GetAttendanceData().LastClaimedDay);
    }

    /// <summary>
    /// The start is 10:00 UTC, which leaves 14 hours. With 1500 ms left the display shows 1 second,
    /// so parts of a second are dropped. At midnight itself the next midnight is a full day away,
    /// hence 24:00:00 and not zero.
    /// </summary>
    [Theory]
    [InlineData(0, "14:00:00")]
    [InlineData(14 * StateSpec.Hour - 1500, "00:00:01")]
    [InlineData(14 * StateSpec.Hour, "24:00:00")]
    public void The_countdown_runs_to_the_next_utc_midnight(double after, string shown) =>
        Assert.Equal(shown, PopupAttendance.FormatUntilMidnight(StateSpec.Now + after));
}
