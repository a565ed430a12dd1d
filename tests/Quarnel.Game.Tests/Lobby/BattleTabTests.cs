/*
 * Drives the lobby's battle tab through LobbyHarness: the start button, the doors to popups, the
 * chapter card and the layout on wide windows. The tests prepare the player's state, open the
 * lobby, tap real buttons or call UpdateView, and then read the screen, the toast, the saved
 * counters and the number of battles loaded. Several results go through statics, such as
 * ExpProgressUI.OnTweening, Transition.Hided and the callbacks queued in PopupRewards, so the
 * class belongs to the collection for game statics. Top and Bottom turn a rectangle's canvas
 * corners into edges for the overlap check.
 */
using Quarnel.Engine.Platform;
using Quarnel.Engine.Platform.TestDoubles;
using Quarnel.Game.Core.Transitions;
using Quarnel.Game.State;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Lobby.Layout;
using Quarnel.Game.UI.Progression;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.Tests.Lobby;

[Collection(GameStaticsCollection.Name)]
public sealed class BattleTabTests
{
    /// <summary>
    /// Names the one condition that blocks the start in a row of the theory; the other two are kept
    /// satisfied, so the toast can only come from the condition under test.
    /// </summary>
    public enum Refusal
    {
        Offline,
        GaugeMoving,
        EnergyShort,
    }

    [Theory]
    [InlineData(Refusal.Offline, "net_err")]
    [InlineData(Refusal.GaugeMoving, "ui_alert_wait_for_level_tween")]
    [InlineData(Refusal.EnergyShort, "not_enough_energy")]
    public void A_refused_start_says_why_and_spends_and_counts_nothing(Refusal refusal, string toast)
    {
        using var lobby = new LobbyHarness(prepare: hub =>
        {
            if (refusal == Refusal.EnergyShort)
            {
                // The player starts with 30 energy and a battle costs 5, so spending 26 leaves 4,
                // one too few.
                hub.GetCurrencyData().energy.Spend(26);
            }
        });
        // Not verified yet: an offline state would open the network popup over the button.
        lobby.Reachability.Status = refusal == Refusal.Offline ? NetStatus.PendingVerification : NetStatus.NetVerified;
        // Set after the lobby has opened, and set to false for the other two rows, so that a
        // static value left from opening cannot cause the wrong refusal.
        ExpProgressUI.OnTweening = refusal == Refusal.GaugeMoving;
        var energy = lobby.Hub.GetCurrencyData().GetEnergy();
        lobby.Tap(lobby.BattleScreen.buttonGameStart!);
        Assert.Equal(toast, lobby.Toast);
        Assert.Equal(energy, lobby.Hub.GetCurrencyData().GetEnergy());
        Assert.False(lobby.Hub.GetGamePlayData().HasKey("daily_quest_game_play_count"));
        Assert.False(Transition.Hided);
        // A battle that does start is loaded within 1.5 seconds, so two seconds are enough to show
        // that none was on its way.
        lobby.Seconds(2);
        Assert.Equal(0, lobby.Battles);
    }

    [Fact]
    public void A_start_spends_the_energy_counts_the_play_saves_and_loads_the_battle_once()
    {
        using var lobby = new LobbyHarness();
        // Counted before the tap so that the later comparison proves the start itself caused a new
        // save, not the opening of the lobby.
        var saves = lobby.State.Server.SavedRecords.Count;
        lobby.Tap(lobby.BattleScreen.buttonGameStart!);
        Assert.Equal(25, lobby.Hub.GetCurrencyData().GetEnergy());
        Assert.True(Transition.Hided);
        // A second tap under the closing iris does nothing.
        lobby.Tap(lobby.BattleScreen.buttonGameStart!);
        lobby.Seconds(1.5);
        Assert.Equal(1, lobby.Battles);
        Assert.Equal(LobbyHarness.Battle, lobby.Active);
        Assert.Equal(25, lobby.Hub.GetCurrencyData().GetEnergy());
        // One start adds 1 to the daily and weekly play counts, but the permanent counter grows by
        // the energy spent, 5, and not by the number of plays.
        var counters = lobby.Hub.GetGamePlayData();
        Assert.Equal([1d, 1d, 5d], [counters.GetValue("daily_quest_game_play_count"), counters.GetValue("weekly_quest_game_play_count"), counters.GetValue("permanent_quest_energy_accumulated_use")]);
        // Saving reaches the server asynchronously, so pending work must settle before the last
        // record is read. The record is then parsed and unpacked to prove that both the spent
        // energy and the counters were written, not just changed in memory.
        lobby.State.Settle();
        var saved = UserData.Parse(lobby.State.Server.SavedRecords[^1]);
        Assert.True(lobby.State.Server.SavedRecords.Count > saves);
        saved.Unpack();
        Assert.Equal(25, saved._currencyData.GetEnergy());
        Assert.Equal(5, saved._gamePlayData.GetValue("permanent_quest_energy_accumulated_use"));
    }

    /// <summary>
    /// The pair follows from (chapter - 1) / 12 in whole numbers: chapter 12 gives 0 and chapter 13
    /// gives 1. Chapter 40 would give 3, yet still has to land on pair 1, so an index beyond the
    /// colour table must not be used as it is.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(12, 0)]
    [InlineData(13, 1)]
    [InlineData(24, 1)]
    [InlineData(40, 1)]
    public void The_background_follows_the_chosen_chapter_one_colour_pair_per_twelve_chapters(int chapter, int pair)
    {
        using var lobby = new LobbyHarness(prepare: hub => hub.GetBattleData().SetLastSelected(chapter));
        Assert.Equal(BattleScreenLayout.StartColors[pair], lobby.BattleScreen.GradientStart);
        Assert.Equal(BattleScreenLayout.EndColors[pair], lobby.BattleScreen.GradientEnd);
        Assert.Equal(BattleScreenLayout.StartColors[pair], lobby.Lobby._backgroundImage!.Top);
    }

    [Fact]
    public void Doors_open_the_popups_of_the_lobby()
    {
        // A result for chapter 1 opens chapter two, without which the quest button stays hidden.
        // The rating counter gets the value it has once that offer has been shown.
        using var lobby = new LobbyHarness(prepare: hub =>
        {
            hub.GetBattleData().RecordResult(1, 100, 1, 1);
            hub.GetGamePlayData().SetValue("rate_auto_open", 1);
        });
        var screen = lobby.BattleScreen;
        lobby.Seconds(0.5);
        lobby.Tap(screen.buttonQuest!);
        Assert.True(lobby.IsOpen(PopupType.Quest));
        // An open popup would lie over the next button and take its tap, so the popups are closed
        // between doors.
        PopupManager.Instance.CloseAll();
        lobby.Tap(screen.buttonPostBox!);
        Assert.True(lobby.IsOpen(PopupType.PostBox));
        PopupManager.Instance.CloseAll();
        lobby.Tap(screen.buttonSettings!);
        Assert.True(lobby.IsOpen(PopupType.Settings));
        PopupManager.Instance.CloseAll();
        lobby.Tap(screen.selectChapterButton!);
        Assert.True(lobby.IsOpen(PopupType.SelectChapter));
        PopupManager.Instance.CloseAll();
        lobby.Tap(screen.buttonChapterReward!);
        Assert.True(lobby.IsOpen(PopupType.ChapterReward));
    }

    /// <summary>
    /// The first row has no cleared chapter, so the doors stay hidden. The others have chapter two
    /// open and differ only in attendance: day 3 as the last claimed day keeps its button, day 6
    /// removes it. The first purchase button is hidden throughout because its pack is marked as
    /// claimed.
    /// </summary>
    [Theory]
    [InlineData(false, -1, false, false)]
    [InlineData(true, 3, true, true)]
    [InlineData(true, 6, true, false)]
    public void Side_doors_open_with_chapter_two_and_attendance_until_its_last_day(bool chapterTwo, int lastClaimedDay, bool shown, bool attendance)
    {
        using var lobby = new LobbyHarness(prepare: hub =>
        {
            if (chapterTwo)
            {
                hub.GetBattleData().RecordResult(1, 100, 1, 1);
            }
            hub.GetAttendanceData().LastClaimedDay = lastClaimedDay;
            hub.GetGamePlayData().SetValue("claimed_first_paid_pack", 1);
        });
        var screen = lobby.BattleScreen;
        Assert.Equal([shown, shown, shown, attendance], [screen.buttonQuest!.GameObject.ActiveSelf, screen.buttonJewelPass!.GameObject.ActiveSelf, screen.buttonDailyDiscount!.GameObject.ActiveSelf, screen.buttonAttendance!.GameObject.ActiveSelf]);
        Assert.False(screen.buttonFirstPurchase!.GameObject.ActiveSelf);
        Assert.Equal(shown, screen.buttonFirstClear!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(2, "first_clear_pack_auto_open", "rate_auto_open")]
    [InlineData(4, "rate_auto_open", "first_clear_pack_auto_open")]
    public void The_next_reward_popup_to_close_opens_one_waiting_offer_once(int chaptersCleared, string opened, string untouched)
    {
        using var lobby = new LobbyHarness(prepare: hub =>
        {
            // The loop stops before chaptersCleared, so the value is really the chapter reached: 2
            // records chapter 1 alone, and 4 records chapters 1 to 3. The first case brings up the
            // first clear pack, the second the rating popup, and the other offer's counter must
            // stay at 0.
            for (var chapter = 1; chapter < chaptersCleared; chapter++)
            {
                hub.GetBattleData().RecordResult(chapter, 100, 1, 1);
            }
        });
        // Every view adds its offer again; the popup still runs it once.
        lobby.BattleScreen.UpdateView();
        lobby.BattleScreen.UpdateView();
        PopupRewards.RunClosedCallbacks();
        var counters = lobby.Hub.GetGamePlayData();
        Assert.Equal(1, counters.GetValue(opened));
        Assert.Equal(0, counters.GetValueOrDefault(untouched, 0));
        Assert.Equal(chaptersCleared == 4, lobby.IsOpen(PopupType.Ratings));
        // The counter is put back to 0 so that a callback still in the queue would show itself by
        // raising it to 1 again.
        counters.SetValue(opened, 0);
        PopupRewards.RunClosedCallbacks();
        Assert.Equal(0, counters.GetValue(opened));
    }

    [Theory]
    [InlineData(1080, 1920, false)]
    [InlineData(1200, 1600, true)]
    public void A_window_wider_than_a_phone_lowers_the_screens_and_the_side_columns_and_raises_the_start_button(int width, int height, bool wide)
    {
        // The lobby is opened only after the window has its size, so that the layout is worked out
        // for it. The phone case has a ratio of 1080 / 1920 = 0.56 and the wide one 1200 / 1600 =
        // 0.75.
        using var lobby = new LobbyHarness(open: false);
        var screen = (ScriptedScreen)SystemServices.For(lobby.Host.Loop).Screen;
        (screen.Width, screen.Height) = (width, height);
        lobby.Open();
        var rects = lobby.Lobby.lobbyScreens.Select(s => s!.GetComponent<Engine.UI.RectTransform>()!);
        Assert.All(rects, r => Assert.Equal(wide ? -100f : 0f, r.OffsetMax.Y));
        var battle = lobby.BattleScreen;
        Assert.Equal(wide ? -220f : -20f, battle.left!.OffsetMax.Y);
        Assert.Equal(wide ? -220f : -20f, battle.right!.OffsetMax.Y);
        Assert.Equal(wide ? 150f : 130f, battle.buttonGameStart!.GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition.Y);
    }

    [Fact]
    public void The_chosen_chapter_shows_its_name_number_rule_and_picture()
    {
        using var lobby = new LobbyHarness(prepare: hub => hub.GetBattleData().SetLastSelected(3));
        var screen = lobby.BattleScreen;
        Assert.Equal(3, screen.SelectedChapter);
        Assert.Equal(["battle_chapter_title_3", "Chapter 3", "Heavy ground."], [screen.chapterTitleText!.Value, screen.chpaterDescText!.Value, screen.chapterStatText!.Value]);
        Assert.Equal("chapter_3", screen.chapterImage!.Sprite!.Name);
        // SelectedChapter must follow the stored choice straight away, with no call to UpdateView
        // in between.
        lobby.Hub.GetBattleData().SetLastSelected(1);
        Assert.Equal(1, screen.SelectedChapter);
    }

    [Fact]
    public void The_chapter_name_stands_clear_above_its_picture()
    {
        using var lobby = new LobbyHarness();
        var screen = lobby.BattleScreen;
        // The name's line box, descenders and the lower strokes of Hangul included, ends above the card's frame.
        Assert.True(Bottom(screen.chapterTitleText!.RectTransform) >= Top(screen.selectChapterButton!.GetComponent<Engine.UI.RectTransform>()!));
        Assert.True(screen.chapterTitleText.Transform.GetSiblingIndex() > screen.selectChapterButton!.Transform.GetSiblingIndex());
    }

    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite, so the larger Y of the two is the upper edge,
    /// whichever of them comes first. Canvas Y grows upwards, which is why Bottom takes the smaller
    /// one.
    /// </summary>
    private static float Top(Engine.UI.RectTransform rect)
    {
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        rect.GetCanvasCorners(corners);
        return MathF.Max(corners[0].Y, corners[2].Y);
    }

    private static float Bottom(Engine.UI.RectTransform rect)
    {
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        rect.GetCanvasCorners(corners);
        return MathF.Min(corners[0].Y, corners[2].Y);
    }
}
