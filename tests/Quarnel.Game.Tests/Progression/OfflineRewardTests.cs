/*
 * Drives the idle reward screen inside a running lobby and checks its texts, cells, button and red
 * dot, and the wallet, against amounts worked out by hand. Open puts the last claim at the fixed
 * start and moves the server clock forward, so the test chooses how long the player was away.
 * Tests then call the screen's click handlers and read the outcome from the hub, the popups and
 * the saved record. The clock, the red dots and the list of shown rewards are static state, and
 * the shared xUnit collection keeps its classes from running in parallel over them.
 */
using System.Globalization;
using Quarnel.Engine.Platform;
using Quarnel.Engine.UI;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.Net.Spec.Rows;
using Quarnel.Game.State;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.Tests.Lobby;
using Quarnel.Game.Tests.State;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Common.Widgets;
using Quarnel.Game.UI.Lobby;
using Quarnel.Game.UI.Progression.Offline;

namespace Quarnel.Game.Tests.Progression;

/// <summary>
/// The idle tab over the small specification at chapter 2: 120 gold and 100 experience an hour, a ten-minute
/// minimum, and only normal scrolls among the item draws (one per half hour, nine at most).
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class OfflineRewardTests
{
    /// <summary>
    /// In milliseconds, the unit that ClockAt takes and ElapsedTime returns.
    /// </summary>
    private const double Minute = 60_000;

    private static LobbyHarness Open(double awayMs, Action<UserDataManager>? prepare = null)
    {
        var lobby = ProgressionLobby.Open(OnlyScrolls, hub =>
        {
            // The claim has to come before the clock moves: it sets the start of the accrual, and
            // the move then makes the time away exactly awayMs. Chapters 1 and 2 are already
            // recorded at this point, so the accrual runs at the chapter 2 rates. A test's own
            // prepare step runs last and sees the moved clock.
            hub.GetOfflineRewardData().Claim();
            ProgressionLobby.ClockAt(awayMs);
            prepare?.Invoke(hub);
        });
        lobby.Select(LobbyScreenType.OfflineReward);
        lobby.Frames();
        return lobby;
    }

    private static void OnlyScrolls(StateSpec spec)
    {
        for (var k = 1; k <= 9; k++)
        {
            // Entry 3 alone gets 1, and it is the one the tests see as NormalScroll. With another
            // entry above 0, other items could be drawn and the exact reward lists below would no
            // longer hold.
            spec.Options["OFFLINE_REWARD_PROP_" + k] = ("int", k == 3 ? "1" : "0");
        }
        // Keeps the table step that was set earlier and runs it first inside the new one, so its
        // rows survive and the texts here are appended to them.
        var texts = spec.MoreTables;
        spec.MoreTables = tables =>
        {
            texts?.Invoke(tables);
            tables.localizing =
            [
                .. tables.localizing ?? [],
                new LocalizingSpec { key = "offline_rewards_elapsed", en = "Away {0}" },
                new LocalizingSpec { key = "offline_rewards_elapsed_full", en = "Full" },
                new LocalizingSpec { key = "screen_offline_reward_button_remained", en = "Claim in {0}" },
                new LocalizingSpec { key = "time_hour", en = "hour" },
            ];
        };
    }

    private static OfflineRewardScreen Screen(LobbyHarness lobby) =>
        (OfflineRewardScreen)lobby.Lobby.lobbyScreens[(int)LobbyScreenType.OfflineReward]!;

    /// <summary>
    /// Cells without data are left out, so an empty result means no reward is on show even though
    /// the cells themselves stay active.
    /// </summary>
    private static string[] Shown(OfflineRewardScreen screen) =>
        [.. screen._cells.Where(c => c.Data is not null).Select(c => ProgressionLobby.Describe(c.Data))];

    /// <summary>
    /// Compares by reference, which relies on the resource manager handing out the same sprite
    /// instance for the same look.
    /// </summary>
    private static bool LooksPositive(OfflineRewardScreen screen) =>
        ReferenceEquals(screen._claimButton!.GetComponent<Image>()!.Sprite, ResourceManager.Instance.GetButtonSprite(ButtonLook.Positive));

    /// <summary>
    /// Gold is 120 and experience 100 times the hours, with fractions dropped: 95 minutes give 190
    /// gold and 158.33, so 158, experience, and three full half hours give 3 scrolls. 600 minutes
    /// are cut to 480, hence 960 and 800; 16 half hours would fit in that time, but the limit of
    /// nine holds.
    /// </summary>
    [Theory]
    [InlineData(15, "Away 00:15:0", 30, 25, 0)]
    [InlineData(30, "Away 00:30:0", 60, 50, 1)]
    [InlineData(95, "Away 01:35:0", 190, 158, 3)]
    [InlineData(600, "Full", 960, 800, 9)]
    public void Accrued_gold_and_experience_follow_the_hours_away_up_to_eight_and_a_claim_grants_what_was_shown(
        int minutes, string elapsed, int gold, int exp, int scrolls)
    {
        using var lobby = Open(minutes * Minute);
        var screen = Screen(lobby);
        // The last digit of the seconds is left open because frames run between moving the clock
        // and reading the text.
        Assert.StartsWith(elapsed, screen._elapsedText!.Value);
        Assert.Equal(("120 / hour", "100 / hour"), (screen._goldDesc!.Value, screen._expDesc!.Value));
        string[] expected = scrolls == 0 ? [$"Gold {gold}", $"Exp {exp}"] : [$"Gold {gold}", $"Exp {exp}", $"NormalScroll {scrolls}"];
        Assert.Equal(expected, Shown(screen));
        Assert.False(screen._claimButtonTextRoot!.ActiveSelf);
        Assert.True(LooksPositive(screen));
        // Among the rows, 600 minutes alone reaches the eight-hour cap of 480 minutes, so the red
        // dot marks a full accrual and not merely a claimable one.
        Assert.Equal(minutes >= 480, RedDot.GetValue("offline_reward/claim"));

        var wallet = lobby.Hub.GetCurrencyData();
        var before = (wallet.GetGold(), wallet.GetExp(), wallet.GetNormalScroll());
        screen.OnClickClaim();
        Assert.Equal((before.Item1 + gold, before.Item2 + exp, before.Item3 + scrolls), (wallet.GetGold(), wallet.GetExp(), wallet.GetNormalScroll()));
        Assert.Equal(expected, ProgressionLobby.Listed());
        Assert.True(lobby.IsOpen(PopupType.Rewards));

        // Accrual starts again from now at the current chapter; the screen waits for the minimum again.
        var data = lobby.Hub.GetOfflineRewardData();
        Assert.Equal(0, data.ElapsedTime(), tolerance: 1);
        Assert.Empty(Shown(screen));
        Assert.True(screen._claimButtonTextRoot.ActiveSelf);
        Assert.False(RedDot.GetValue("offline_reward/claim"));
        var counters = lobby.Hub.GetGamePlayData();
        Assert.Equal((1, 1), (counters.GetValue("daily_quest_offline_reward_claim"), counters.GetValue("weekly_quest_offline_reward_claim")));
        lobby.State.Settle();
        // The claim time must reach the server as well, or a reload would bring back the old start
        // and pay the same hours twice. Settle sends the pending save first, so the last record is
        // the one written after the claim.
        Assert.Contains("\"_lastRewarded\":" + data.LastRewarded.ToString(CultureInfo.InvariantCulture), lobby.State.Server.SavedRecords[^1]);
    }

    [Fact]
    public void Below_the_minimum_nothing_is_shown_the_button_counts_down_and_a_claim_is_refused_until_the_time_is_up()
    {
        using var lobby = Open(5 * Minute);
        var screen = Screen(lobby);
        Assert.Empty(Shown(screen));
        Assert.Equal(OfflineRewardScreenLayout.CellCount, screen._cells.Count(c => c.GameObject.ActiveSelf));
        Assert.True(screen._claimButtonTextRoot!.ActiveSelf);
        // The minimum is 600 seconds and 300 have passed, which leaves 05:00.
        Assert.Equal("Claim in 05:00", screen._claimButtonText!.Value);
        Assert.False(LooksPositive(screen));

        var gold = lobby.Hub.GetCurrencyData().GetGold();
        screen.OnClickClaim();
        Assert.Equal("screen_offline_claim_failed", lobby.Toast);
        Assert.Equal(gold, lobby.Hub.GetCurrencyData().GetGold());
        Assert.False(lobby.IsOpen(PopupType.Rewards));

        ProgressionLobby.ClockAt(10 * Minute);
        // Just over a second is enough for the button to change, while the cells wait for their
        // slower redraw.
        lobby.Seconds(1.1);
        Assert.False(screen._claimButtonTextRoot.ActiveSelf);
        Assert.True(LooksPositive(screen));
        // The rewards themselves appear with the next full redraw, a minute on.
        Assert.Empty(Shown(screen));
        lobby.Seconds(61);
        // About 62 seconds have run on top of the ten minutes, so roughly 11.03 minutes count:
        // 22.07 gold and 18.39 experience, both rounded down.
        Assert.Equal(["Gold 22", "Exp 18"], Shown(screen));
    }

    [Fact]
    public void A_fast_claim_spends_exactly_its_energy_for_its_slice_and_leaves_the_accrual_running()
    {
        // Spends energy down to exactly the cost of one fast claim, so the first succeeds and
        // leaves 0, and the second must fail.
        using var lobby = Open(20 * Minute, hub => hub.GetCurrencyData().SpendEnergy(hub.GetCurrencyData().GetEnergy() - ProgressionLobby.SkipCost));
        var screen = Screen(lobby);
        var data = lobby.Hub.GetOfflineRewardData();
        var since = data.LastRewarded;
        screen.OnClickFastClaim();
        var ask = (PopupAsk)lobby.Popups.GetPopup(PopupType.Ask);
        Assert.True(lobby.IsOpen(PopupType.Ask));
        // The slice is 7200 seconds, two hours: 2 x 120 gold, 2 x 100 experience and four half
        // hours of scrolls. The 20 minutes already accrued play no part in it.
        Assert.Equal(["Gold 240", "Exp 200", "NormalScroll 4"], ask.rewards!.Select(ProgressionLobby.Describe));

        var gold = lobby.Hub.GetCurrencyData().GetGold();
        ask.OnClickOk();
        Assert.False(lobby.IsOpen(PopupType.Ask));
        Assert.Equal(0, lobby.Hub.GetCurrencyData().GetEnergy());
        Assert.Equal(gold + 240, lobby.Hub.GetCurrencyData().GetGold());
        Assert.Equal(["Gold 240", "Exp 200", "NormalScroll 4"], ProgressionLobby.Listed());
        Assert.Equal(since, data.LastRewarded);
        var counters = lobby.Hub.GetGamePlayData();
        Assert.Equal((1, 1, ProgressionLobby.SkipCost), (counters.GetValue("daily_quest_offline_reward_skip"), counters.GetValue("weekly_quest_offline_reward_skip"), counters.GetValue("permanent_quest_energy_accumulated_use")));
        ProgressionLobby.CloseRewards(lobby);

        // Without the energy the question stays open and nothing changes.
        screen.OnClickFastClaim();
        ask.OnClickOk();
        Assert.Equal("not_enough_energy", lobby.Toast);
        Assert.True(lobby.IsOpen(PopupType.Ask));
        Assert.Equal(gold + 240, lobby.Hub.GetCurrencyData().GetGold());
    }

    [Fact]
    public void Without_a_verified_connection_both_claims_are_refused()
    {
        using var lobby = Open(60 * Minute);
        var screen = Screen(lobby);
        // The status changes after the lobby has opened, so the refusal comes from the claims
        // themselves. The fast claim still opens its question and is refused when that is
        // confirmed.
        lobby.Reachability.Status = NetStatus.PendingVerification;
        var wallet = lobby.Hub.GetCurrencyData();
        var before = (wallet.GetGold(), wallet.GetEnergy());
        screen.OnClickClaim();
        Assert.Equal("net_err", lobby.Toast);
        screen.OnClickFastClaim();
        ((PopupAsk)lobby.Popups.GetPopup(PopupType.Ask)).OnClickOk();
        Assert.Equal("net_err", lobby.Toast);
        Assert.Equal(before, (wallet.GetGold(), wallet.GetEnergy()));
        // A refused claim must not restart the accrual; the full hour is still there, within a
        // second for the frames that ran.
        Assert.Equal(60 * Minute, lobby.Hub.GetOfflineRewardData().ElapsedTime(), tolerance: 1000);
    }
}
