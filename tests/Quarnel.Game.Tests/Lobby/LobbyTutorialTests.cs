/*
 * Follows the overlays that teach a newly opened tab, from the queue of waiting tabs to the guided
 * steps on the screen behind each one. A tab is taught when its condition is met and its tutorial
 * counter is still 0; the overlay lights a copy of the tab button, and tapping it selects the tab
 * and starts that screen's steps. The queue is static and the counters are saved with the player,
 * so the tests check both within one lobby and across two harnesses. The last two tests leave the
 * queue aside and feed hand-made steps to a screen to check how a single step behaves.
 */
using Quarnel.Game.State;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.Tests.State;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Lobby;
using Quarnel.Game.UI.Progression;
using Quarnel.Game.UI.Progression.Equipment;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.Tests.Lobby;

[Collection(GameStaticsCollection.Name)]
public sealed class LobbyTutorialTests
{
    /// <summary>
    /// Opens the offline reward and stat tabs together and leaves their counters at 0, so both wait
    /// to be taught. Equipment stays locked.
    /// </summary>
    private static void OpenTabs(UserDataManager hub)
    {
        hub.GetProfileData().Level = 2;
        hub.GetBattleData().RecordResult(1, 300, 1, 1);
        hub.GetBattleData().RecordResult(2, 300, 1, 1);
    }

    /// <summary>
    /// The background is shared by all tabs, so the tab's own button must also be at full scale.
    /// Types other than Equipment and OfflineReward fall through to the stat button, so ask only
    /// about the three taught tabs.
    /// </summary>
    private static bool Shown(LobbyHarness lobby, LobbyScreenType type)
    {
        var overlay = lobby.Lobby.lobbyTutorial!;
        var button = type switch
        {
            LobbyScreenType.Equipment => overlay.equipmentButton,
            LobbyScreenType.OfflineReward => overlay.offlineRewardButton,
            _ => overlay.statButton,
        };
        return overlay.background!.ActiveSelf && button!.Transform.LocalScale.X == 1f;
    }

    /// <summary>
    /// A counter that was never written reads as 0, which means the tab has not been taught.
    /// </summary>
    private static double Counter(UserDataManager hub, LobbyScreenType type) =>
        hub.GetGamePlayData().GetValueOrDefault(BottomTab.TutorialCounter(type), 0);

    [Fact]
    public void Tabs_opening_together_teach_one_after_another_once_per_player_and_not_again_after_a_restart()
    {
        string saved;
        // The block disposes the first lobby before the second is built, since both work on the
        // same statics.
        using (var lobby = new LobbyHarness(prepare: OpenTabs))
        {
            lobby.Frames(3);
            Assert.True(Shown(lobby, LobbyScreenType.OfflineReward));
            Assert.False(Shown(lobby, LobbyScreenType.Stat));
            // The counter is written when a tab's overlay is shown, so a tab that only waits in
            // the queue still has 0.
            Assert.Equal(0, Counter(lobby.Hub, LobbyScreenType.Stat));

            // The copy sits over the real tab; tapping it selects the tab and starts the screen's guided steps.
            lobby.Tap(lobby.Lobby.lobbyTutorial!.offlineRewardButton!);
            Assert.Equal(LobbyScreenType.OfflineReward, lobby.Bottom.SelectedScreenType);
            var steps = lobby.Lobby.lobbyScreens[(int)LobbyScreenType.OfflineReward]!.tutorialElement!;
            Assert.True(steps.GameObject.ActiveSelf);
            Assert.Equal("tutorial_offline_reward_1", steps.speechBubbleText!.Value);
            // The next tab's overlay is already up, under the running steps: it takes its tap once they are done.
            lobby.Frames(3);
            Assert.True(Shown(lobby, LobbyScreenType.Stat));
            // Three taps at the same spot do three things: the first moves the running steps on to
            // their second text, the second ends them, and the third reaches the stat button
            // underneath and selects its tab.
            lobby.Tap(lobby.Lobby.lobbyTutorial.statButton!);
            Assert.Equal("tutorial_offline_reward_2", steps.speechBubbleText.Value);
            lobby.Tap(lobby.Lobby.lobbyTutorial.statButton!);
            Assert.False(steps.GameObject.ActiveSelf);
            Assert.Equal(LobbyScreenType.OfflineReward, lobby.Bottom.SelectedScreenType);
            lobby.Tap(lobby.Lobby.lobbyTutorial.statButton!);
            Assert.Equal(LobbyScreenType.Stat, lobby.Bottom.SelectedScreenType);
            Assert.Equal([1d, 1d], [Counter(lobby.Hub, LobbyScreenType.OfflineReward), Counter(lobby.Hub, LobbyScreenType.Stat)]);
            // Settling first makes the last saved record hold both counters.
            lobby.State.Settle();
            saved = lobby.State.Server.SavedRecords[^1];
        }

        // Loading the saved record into a new harness plays the part of a restart. Both tabs are
        // still open, but with counters of 1 neither may enter the queue.
        using var again = new LobbyHarness(record: UserData.Parse(saved));
        again.Seconds(1);
        Assert.False(again.Lobby.lobbyTutorial!.background!.ActiveSelf);
        Assert.Empty(LobbyTutorial.LobbyTabTutorialQueue);
    }

    [Fact]
    public void A_new_tab_waits_for_the_reward_popup_and_the_gauge_and_leaving_first_keeps_it_for_later()
    {
        static void Prepare(UserDataManager hub) => hub.GetGamePlayData().SetValue("equipment_acquisition", 1);
        using (var lobby = new LobbyHarness(prepare: Prepare, open: false))
        {
            // The reward is reserved before Open, because the lobby shows reserved rewards as it
            // starts.
            ReservedRewards.Add(new CurrencyReward(CurrencyType.Exp, 50));
            lobby.Open();
            lobby.Seconds(1);
            Assert.True(lobby.IsOpen(PopupType.Rewards));
            Assert.False(lobby.Lobby.lobbyTutorial!.background!.ActiveSelf);
            // Leaving while the popup is still up has not used up the lesson: the counter stays 0.
            Assert.Equal(0, Counter(lobby.Hub, LobbyScreenType.Equipment));
        }
        // This is a fresh player prepared in the same way, not the record of the first lobby.
        using var later = new LobbyHarness(prepare: Prepare, open: false);
        ReservedRewards.Add(new CurrencyReward(CurrencyType.Exp, 50));
        later.Open();
        later.Seconds(0.5);
        later.Popups.Close(PopupType.Rewards);
        // The gauge moves a second after the popup, for half a second; the tab waits for it.
        later.Seconds(1.2);
        Assert.True(ExpProgressUI.OnTweening);
        Assert.False(Shown(later, LobbyScreenType.Equipment));
        later.Seconds(0.6);
        Assert.True(Shown(later, LobbyScreenType.Equipment));
        Assert.Equal(1, Counter(later.Hub, LobbyScreenType.Equipment));
    }

    [Fact]
    public void Without_the_tutorial_piece_the_equipment_tab_finishes_at_the_tap_and_the_queue_moves_on()
    {
        using var lobby = new LobbyHarness(prepare: hub =>
        {
            // The tab opens through the acquisition counter alone. The player owns no tutorial
            // piece, so there is no cell for the first step to cover; level 2 opens the stat tab
            // as the next in the queue.
            hub.GetGamePlayData().SetValue("equipment_acquisition", 1);
            hub.GetProfileData().Level = 2;
        });
        lobby.Frames(3);
        Assert.True(Shown(lobby, LobbyScreenType.Equipment));
        lobby.Tap(lobby.Lobby.lobbyTutorial!.equipmentButton!);
        // The current tab has already moved on right after the tap, without any guided step having
        // been started.
        Assert.NotEqual(LobbyScreenType.Equipment, lobby.Lobby.lobbyTutorial.currentTab);
        Assert.False(lobby.Lobby.lobbyScreens[(int)LobbyScreenType.Equipment]!.tutorialElement!.GameObject.ActiveSelf);
        lobby.Frames(3);
        Assert.True(Shown(lobby, LobbyScreenType.Stat));
    }

    [Fact]
    public void With_the_tutorial_piece_the_equipment_steps_run_to_their_end_one_tap_each()
    {
        // An existing row takes the id of the tutorial piece, so that the piece added in prepare
        // has a row in the small specification.
        using var lobby = new LobbyHarness(tweak: spec => spec.Equipment.Find(r => r.id == StateSpec.RowId(16, 1))!.id = LobbyTutorial.TutorialPieceSpecId, prepare: hub =>
        {
            // Adding the piece also opens the equipment tab, so the acquisition counter need not
            // be set by hand.
            hub.AddEquipment(new EquipmentItem(LobbyTutorial.TutorialPieceSpecId));
            hub.GetProfileData().Level = 2;
        });
        lobby.Frames(3);
        lobby.Tap(lobby.Lobby.lobbyTutorial!.equipmentButton!);
        var screen = (EquipmentScreen)lobby.Lobby.lobbyScreens[(int)LobbyScreenType.Equipment]!;
        var piece = lobby.Hub.GetEquipmentData().FindItemById(LobbyTutorial.TutorialPieceSpecId)!;
        Assert.Equal(LobbyScreenType.Equipment, lobby.Lobby.lobbyTutorial.currentTab);

        // The screen's step covers the given piece's cell: tapping it opens the piece's details.
        var steps = screen.tutorialElement!;
        Assert.Equal("tutorial_equipment_1", steps.speechBubbleText!.Value);
        // The step must point at the cell holding this very piece, not merely at some cell.
        Assert.Same(piece, Assert.IsType<CellItem>(steps.datas[0].button!.GetComponent<CellItem>()).Data);
        lobby.Tap(steps.buttonNext!);
        Assert.False(steps.GameObject.ActiveSelf);
        Assert.True(lobby.IsOpen(PopupType.EquipmentDetail));
        // The popup cannot be closed while it is being taught, or the remaining steps would lose
        // the button they cover. The lock is released once the piece is equipped.
        Assert.True(PopupManager.CloseLocked);

        // Once the popup has opened, its own step covers the equip button, which stays open until the step is done.
        var detail = (PopupEquipmentDetail)lobby.Popups.GetPopup(PopupType.EquipmentDetail);
        // The popup's own step starts only after its opening has finished, so some frames must
        // pass first.
        lobby.Frames(20);
        Assert.Equal("tutorial_equipment_2", detail.Tutorial!.speechBubbleText!.Value);
        Assert.False(Shown(lobby, LobbyScreenType.Stat));
        // Tapping the step works the equip button under it: the piece is equipped and the popup
        // closes, which leads on to the third step.
        lobby.Tap(detail.Tutorial.buttonNext!);
        Assert.True(piece.IsEquipped);
        Assert.False(lobby.IsOpen(PopupType.EquipmentDetail));
        Assert.False(PopupManager.CloseLocked);

        var gradeUp = screen.gradeUptutorialElement!;
        Assert.Equal("tutorial_equipment_3", gradeUp.speechBubbleText!.Value);
        // The hero stands above the dimming while the grade-up area is taught, and back in its frame after.
        Assert.Same(screen._tutorialGraphicRoot2!.Transform, screen._graphic!.Transform.Parent);
        lobby.Tap(gradeUp.buttonNext!);
        Assert.False(gradeUp.GameObject.ActiveSelf);
        Assert.Same(screen._graphicRoot!.Transform, screen._graphic.Transform.Parent);
        // The tab counts as taught only after this last step, which is what lets the stat tab out
        // of the queue.
        Assert.NotEqual(LobbyScreenType.Equipment, lobby.Lobby.lobbyTutorial.currentTab);
        lobby.Frames(3);
        Assert.True(Shown(lobby, LobbyScreenType.Stat));
    }

    [Fact]
    public void A_step_with_a_button_advances_only_by_that_button_and_clicks_the_linked_one()
    {
        using var lobby = new LobbyHarness();
        var screen = lobby.Lobby.lobbyScreens[(int)LobbyScreenType.Stat]!;
        var steps = screen.tutorialElement!;
        var settings = lobby.BattleScreen.buttonSettings!;
        var linked = 0;
        // This button is not part of the scene, so no tap can reach it; its count can rise only
        // when the step invokes its OnClick.
        var real = new Engine.UI.Widgets.Button();
        real.OnClick.AddListener(() => linked++);
        steps.datas.Clear();
        steps.datas.Add(new LobbyTutorialStep
        {
            key = "one", button = settings.GameObject, eventLinkedButton = real, speech = settings.GameObject, speechModify = new(0, -120), ping = settings.GameObject,
        });
        steps.datas.Add(new LobbyTutorialStep { key = "two" });
        var ended = 0;
        // The steps are started directly on the stat screen while the battle screen stays
        // selected, so battle buttons can serve as targets. The data must be replaced before this
        // call.
        screen.StartTutorial(() => ended++);
        lobby.Frames();
        // The button that advances the step takes on the size of the button it covers.
        Assert.Equal(settings.GetComponent<Engine.UI.RectTransform>()!.Size, steps.buttonNext!.GetComponent<Engine.UI.RectTransform>()!.Size);
        var bubbleAt = steps.speechRoot!.AnchoredPosition;
        Assert.True(steps.pingRoot!.GameObject.ActiveSelf);
        lobby.Tap(lobby.BattleScreen.buttonGameStart!);
        // A tap beside the lit button is swallowed: the step index stays 0.
        Assert.Equal(0, steps.stepIndex);
        lobby.Tap(steps.buttonNext);
        Assert.Equal((1, 1, "two"), (steps.stepIndex, linked, steps.speechBubbleText!.Value));
        // Without an anchor of its own the bubble stays where the step before put it; without a ping there is none.
        Assert.Equal(bubbleAt, steps.speechRoot.AnchoredPosition);
        Assert.False(steps.pingRoot.GameObject.ActiveSelf);
        // The second step has no button, so a tap anywhere advances it. As it is the last one, the
        // overlay closes and the callback runs once.
        lobby.Tap(lobby.BattleScreen.buttonGameStart!);
        Assert.Equal(1, ended);
        Assert.False(steps.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_bubble_at_an_edge_moves_in_whole_pointing_at_its_anchor_and_the_lit_button_shows_through()
    {
        using var lobby = new LobbyHarness();
        var screen = lobby.Lobby.lobbyScreens[(int)LobbyScreenType.Stat]!;
        var steps = screen.tutorialElement!;
        var left = lobby.BattleScreen.buttonPostBox!;
        var right = lobby.BattleScreen.buttonSettings!;
        steps.datas.Clear();
        // One anchor sits near the right edge and one near the left, so a bubble centred on either
        // would stick out. Bubble type 1 goes with arrows[1], which is checked below.
        steps.datas.Add(new LobbyTutorialStep { key = "one", button = right.GameObject, speech = right.GameObject, speechModify = new(0, -200), bubbleType = 1 });
        steps.datas.Add(new LobbyTutorialStep { key = "two", speech = left.GameObject, speechModify = new(0, -200), bubbleType = 1 });
        screen.StartTutorial(null);
        // The buffer is taken once outside the loop, because stack memory from stackalloc is freed
        // only when the method returns.
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        // The anchors must be in the order of the steps, since each pass checks the step that is
        // showing.
        foreach (var anchor in new[] { right, left })
        {
            lobby.Seconds(0.5);
            steps.speechBubble!.GetCanvasCorners(corners);
            // The smaller and larger X of two opposite corners are the bubble's edges, whichever
            // corner comes first.
            Assert.InRange(MathF.Min(corners[0].X, corners[2].X), 0f, Engine.Rendering.Letterbox.ReferenceWidth);
            Assert.InRange(MathF.Max(corners[0].X, corners[2].X), 0f, Engine.Rendering.Letterbox.ReferenceWidth);
            // The bubble has been pushed inward, but its arrow must still be within 1 unit of the
            // anchor's centre.
            Assert.Equal(CentreX(anchor.GetComponent<Engine.UI.RectTransform>()!), CentreX(steps.arrows[1].GetComponent<Engine.UI.RectTransform>()!), 1f);
            // Only the first step has a button; tapping it brings up the second step for the next
            // pass.
            if (anchor == right)
            {
                // The image over the lit button only tints it: the button's icon and label stay readable.
                Assert.True(steps.replaceButton!.Enabled);
                Assert.True(steps.replaceButton.Color.A <= 0.3f);
                lobby.Tap(steps.buttonNext!);
            }
        }
    }

    /// <summary>
    /// Averages the X of two opposite corners, so corners at 100 and 180 give 140.
    /// </summary>
    private static float CentreX(Engine.UI.RectTransform rect)
    {
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        rect.GetCanvasCorners(corners);
        return (corners[0].X + corners[2].X) * 0.5f;
    }
}
