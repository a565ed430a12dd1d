/*
 * Checks the frame of the lobby as a player meets it: the tab bar, its locks, the currency bars,
 * the back key and the coins that fly into a bar. Each test builds its own LobbyHarness, shapes
 * the player through prepare, acts by taps or keys, then lets time pass and reads the UI objects.
 * Tabs are locked by default, so tests that walk between screens start from Unlock. Screens, tabs
 * and currency bars are found by index, with the LobbyScreenType value as the index for screens
 * and tabs.
 */
using System.Numerics;
using Quarnel.Engine.Input;
using Quarnel.Game.State;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.UI.Common.Currency;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Lobby;

namespace Quarnel.Game.Tests.Lobby;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters here because popups, notices
/// and tutorials live in statics.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class LobbyShellTests
{
    /// <summary>
    /// Meets the condition of each locked tab: account level 2 for stats, results for 1 and 2 for
    /// the shop and offline rewards, and an acquisition for equipment. The tutorial counters are
    /// set to 1 as well, because a tab that has just opened would otherwise bring up its teaching
    /// overlay, which would take the test's taps.
    /// </summary>
    private static void Unlock(UserDataManager hub)
    {
        hub.GetProfileData().Level = 2;
        hub.GetBattleData().RecordResult(1, 300, 1, 1);
        hub.GetBattleData().RecordResult(2, 300, 1, 1);
        hub.GetGamePlayData().SetValue("equipment_acquisition", 1);
        foreach (var tab in new[] { LobbyScreenType.Equipment, LobbyScreenType.OfflineReward, LobbyScreenType.Stat })
        {
            hub.GetGamePlayData().SetValue(BottomTab.TutorialCounter(tab), 1);
        }
    }

    [Fact]
    public void A_returning_player_lands_on_the_raised_battle_tab_with_energy_against_its_cap_and_the_refill_countdown()
    {
        using var lobby = new LobbyHarness(prepare: hub => hub.GetCurrencyData().energy.Spend(3));
        // The positions and scales below are the end state of the tab animation, so it needs time
        // to finish.
        lobby.Seconds(1.5);
        Assert.Equal(LobbyScreenType.Battle, lobby.Bottom.SelectedScreenType);
        Assert.Equal([false, false, true, false, false], lobby.Lobby.lobbyScreens.Select(s => s!.GameObject.ActiveSelf));
        var tabs = lobby.Bottom._bottomTabs;
        Assert.Equal(1f, tabs[2]._tabNameText!.Transform.LocalScale.X, 2);
        Assert.Equal(-90f, tabs[2]._buttonIcon!.RectTransform.AnchoredPosition.Y, 1);
        Assert.Equal(1.5f, tabs[2].layoutElement!.FlexibleWidth, 2);
        // The other four icons rest at -142, so the raised one at -90 stands 52 units higher;
        // their names are hidden by a scale of 0.
        Assert.All(tabs.Where((_, i) => i != 2), t => Assert.Equal(-142f, t._buttonIcon!.RectTransform.AnchoredPosition.Y, 1));
        Assert.All(tabs.Where((_, i) => i != 2), t => Assert.Equal(0f, t._tabNameText!.Transform.LocalScale.X));

        var energy = CurrencyUI.GetCurrenyFXTarget(CurrencyType.Energy)!;
        Assert.Equal("27/30", energy._text!.Value);
        Assert.True(energy._remainedRoot!.ActiveSelf);
        Assert.Matches(@"^\d\d:\d\d$", energy._remained!.Value);

        // Gives back exactly what prepare spent: 30 - 3 = 27, then 27 + 3 = 30. At the cap there
        // is nothing left to count down to, so the countdown must go.
        lobby.Hub.AddEnergy(3);
        lobby.Seconds(2.5);
        Assert.Equal("30/30", energy._text.Value);
        Assert.False(energy._remainedRoot.ActiveSelf);
    }

    /// <summary>
    /// The arrays are indices into _currencyRoots and must match exactly, so a bar left on from the
    /// screen before fails the case. The Battle case taps the tab that is already selected and
    /// expects nothing to change.
    /// </summary>
    [Theory]
    [InlineData(LobbyScreenType.Battle, new[] { 0, 1, 2 })]
    [InlineData(LobbyScreenType.Shop, new[] { 0, 1, 2 })]
    [InlineData(LobbyScreenType.OfflineReward, new[] { 0, 1, 2 })]
    [InlineData(LobbyScreenType.Stat, new[] { 1, 2, 3 })]
    [InlineData(LobbyScreenType.Equipment, new[] { 2, 4, 5, 6 })]
    public void Each_screen_shows_its_currency_bars_and_the_equipment_screen_hides_the_profile(LobbyScreenType type, int[] shown)
    {
        using var lobby = new LobbyHarness(prepare: Unlock);
        lobby.Select(type);
        var bars = lobby.Lobby._currencyRoots;
        Assert.Equal(shown, Enumerable.Range(0, bars.Length).Where(i => bars[i]!.ActiveSelf));
        Assert.Equal(type, lobby.Bottom.SelectedScreenType);
        Assert.True(lobby.Lobby.lobbyScreens[(int)type]!.GameObject.ActiveSelf);
        // The profile is hidden by scaling it to 0, so its active flag would not tell whether it
        // can be seen.
        Assert.Equal(type == LobbyScreenType.Equipment ? 0f : 1f, lobby.Lobby._profileRoot!.LocalScale.X);
        var screen = lobby.Lobby.lobbyScreens[(int)type]!;
        Assert.Equal(screen.GradientStart, lobby.Lobby._backgroundImage!.Top);
        Assert.Equal(screen.GradientEnd, lobby.Lobby._backgroundImage.Bottom);
    }

    /// <summary>
    /// Nothing is prepared, so the four tabs are still locked. The toast is the harness text with
    /// the tab's own threshold put in for {0}, for example 2 for the stat tab; Unlock has to
    /// satisfy the same thresholds.
    /// </summary>
    [Theory]
    [InlineData(LobbyScreenType.Shop, "Clear chapter 1 to open the shop.")]
    [InlineData(LobbyScreenType.Equipment, "Get your first piece of equipment.")]
    [InlineData(LobbyScreenType.OfflineReward, "Clear chapter 2 for offline rewards.")]
    [InlineData(LobbyScreenType.Stat, "Reach account level 2 to unlock stats.")]
    public void A_locked_tab_says_how_it_opens_and_keeps_the_selection(LobbyScreenType type, string toast)
    {
        using var lobby = new LobbyHarness();
        Assert.True(lobby.Bottom._bottomTabs[(int)type].locker!.ActiveSelf);
        lobby.Select(type);
        Assert.Equal(toast, lobby.Toast);
        Assert.Equal(LobbyScreenType.Battle, lobby.Bottom.SelectedScreenType);
    }

    [Fact]
    public void The_first_piece_of_equipment_unlocks_the_equipment_tab_through_the_player_state()
    {
        // With the counter already at 1 the tab opens without its teaching overlay, so the later
        // Select reaches the tab itself.
        using var lobby = new LobbyHarness(prepare: hub => hub.GetGamePlayData().SetValue(BottomTab.TutorialCounter(LobbyScreenType.Equipment), 1));
        var tab = lobby.Bottom._bottomTabs[(int)LobbyScreenType.Equipment];
        Assert.True(tab.IsLocked());
        lobby.Hub.AddEquipment(new EquipmentItem(1, 1, 0));
        lobby.Frames();
        Assert.False(tab.locker!.ActiveSelf);
        // Sprite 1 is the icon of an open tab.
        Assert.Same(tab._buttonIconSprites[1], tab._buttonIcon!.Sprite);
        lobby.Select(LobbyScreenType.Equipment);
        Assert.Equal(LobbyScreenType.Equipment, lobby.Bottom.SelectedScreenType);
    }

    [Fact]
    public void The_back_key_closes_the_top_popup_where_it_may_and_otherwise_asks_to_quit()
    {
        using var lobby = new LobbyHarness();
        PopupManager.Open(PopupType.Settings);
        lobby.Frames();
        lobby.Host.PressKey(Key.Escape);
        Assert.False(lobby.IsOpen(PopupType.Settings));
        // One press does one thing: the key that closed the settings must not also raise the
        // question.
        Assert.False(lobby.IsOpen(PopupType.Ask));

        lobby.Host.PressKey(Key.Escape);
        var ask = (PopupAsk)lobby.Popups.GetPopup(PopupType.Ask);
        Assert.True(lobby.IsOpen(PopupType.Ask));
        // The harness has no texts for these keys, and the expected values are the keys
        // themselves.
        Assert.Equal(["exit_game_title", "exit_game_desc", "exit_game_ok", "exit_game_no"], [ask.title!.Value, ask.desc!.Value, ask.txtYes!.Value, ask.txtNo!.Value]);

        // The question does not close by the back key; "no" closes it and the game goes on.
        lobby.Host.PressKey(Key.Escape);
        Assert.True(lobby.IsOpen(PopupType.Ask));
        lobby.Tap(ask.buttonNo!);
        Assert.False(lobby.IsOpen(PopupType.Ask));
        Assert.False(lobby.Host.Loop.QuitRequested);

        // The popup object fetched earlier serves again when the question is reopened, so ask is
        // still the one to tap.
        lobby.Host.PressKey(Key.Escape);
        lobby.Seconds(0.3);
        lobby.Tap(ask.buttonOk!);
        lobby.State.Settle();
        Assert.True(lobby.Host.Loop.QuitRequested);
    }

    [Fact]
    public void A_fly_in_sends_each_coin_after_the_one_before_into_its_bar_with_a_clink_and_a_currency_without_a_bar_sends_none()
    {
        var audio = new RecordingAudio();
        using var lobby = new LobbyHarness(open: false);
        // The services are created first and the recorder is then set over the audio one; both
        // come before Open so that the lobby's sounds reach the recorder.
        Engine.Platform.SystemServices.For(lobby.Host.Loop);
        lobby.Host.Loop.Services.Set<Engine.Audio.IAudioService>(audio);
        lobby.Open();
        var pool = lobby.Host.Loop.Pools[CurrencyTween.PoolName];
        // None has no bar to fly to, so no coin may even be taken from the pool.
        lobby.Lobby.SpawnCurrencyFX(CurrencyType.None, Vector3.Zero, 3);
        Assert.Equal(0, pool.CountActive);

        lobby.Lobby.SpawnCurrencyFX(CurrencyType.Gold, Vector3.Zero, 3);
        Assert.Equal(3, pool.CountActive);
        var target = lobby.Lobby._goldRoot!.CanvasPosition;
        lobby.Seconds(1.25);
        var root = lobby.Popups.FxRoot!.Transform;
        // Inactive children are left out, so only coins in flight or just landed are counted.
        var coins = Enumerable.Range(0, root.ChildCount).Select(i => root.GetChild(i)).Where(t => t.GameObject.ActiveSelf).ToList();
        Assert.Equal(3, coins.Count);
        // The first coin has arrived by now; the last left up to 0.3 s later and is still on its way.
        Assert.Contains(coins, c => Vector2.Distance(new Vector2(c.LocalPosition.X, c.LocalPosition.Y), target) < 1f);
        Assert.Contains(coins, c => Vector2.Distance(new Vector2(c.LocalPosition.X, c.LocalPosition.Y), target) > 1f);
        lobby.Seconds(2.5);
        // Every coin is back in the pool, and three coins made three clinks, one for each arrival.
        Assert.Equal(0, pool.CountActive);
        Assert.Equal(3, audio.Calls.Count(c => c == "effect sfx_coin"));
    }
}
