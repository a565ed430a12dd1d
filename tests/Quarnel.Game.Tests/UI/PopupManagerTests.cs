/*
 * Exercises the popup manager's stack, queue, back panel and clock freezing with empty test
 * popups. The constructor registers a scene whose templates differ only in their type and flags,
 * loads it and keeps its manager. Popups are opened and queued through static calls, which reach
 * the current manager, and closed through the instance, a back panel click or the back key.
 */
using Quarnel.Engine.Audio;
using Quarnel.Game.Core.Clock;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.Tests.UI;

[Collection(GameStaticsCollection.Name)]
public sealed class PopupManagerTests
{
    private readonly TestHost host = new();
    private readonly RecordingAudio audio = new();
    private readonly PopupManager manager;

    public PopupManagerTests()
    {
        // Must be in place before the first popup opens, so that the opening sound is recorded.
        host.Host.Loop.Services.Set<IAudioService>(audio);
        host.Host.Scenes.Register("Popups", scene => PopupCanvas.Build(scene,
        [
            Template(PopupType.PostBox, p => p.canCloseByEscape = true),
            Template(PopupType.JewelPass, p => p.canCloseByEscape = false),
            Template(PopupType.Settings, p => p.ignoreBackBlockClose = true),
            Template(PopupType.Pause, p => p.stopTimeScaleOnOpened = true),
            Template(PopupType.Revive, p => p.stopTimeScaleOnOpened = true),
            Template(PopupType.Quest, p => p.hideBackBlocking = true),
        ]));
        host.Host.LoadScene("Popups");
        host.Frame();
        manager = PopupManager.Instance;
    }

    private bool BackPanelShown => manager._backBlocking!.GameObject.ActiveSelf;

    [Fact]
    public void Opening_an_open_kind_again_changes_nothing_and_replays_nothing()
    {
        PopupManager.Open(PopupType.PostBox);
        Frames(20);
        PopupManager.Open(PopupType.PostBox);
        Frames(1);

        Assert.True(manager.IsPopupOpened(PopupType.PostBox));
        Assert.Single(audio.Calls, "effect sfx_popup");
        // One frame after the second call the view is still at full size; a replayed opening
        // animation would show another scale here.
        Assert.Equal(1f, manager.GetPopup(PopupType.PostBox)._popupView!.LocalScale.X, 3);
        Assert.True(BackPanelShown);
    }

    [Fact]
    public void A_queued_kind_waits_for_the_open_one_to_close()
    {
        PopupManager.Open(PopupType.PostBox);
        PopupManager.Enqueue(PopupType.JewelPass);
        Assert.False(manager.IsPopupOpened(PopupType.JewelPass));
        Assert.False(manager.GetPopup(PopupType.JewelPass).GameObject.ActiveSelf);

        // Closing the last open popup opens the next queued one within the same call, with no
        // frame between.
        manager.Close(PopupType.PostBox);
        Assert.True(manager.IsPopupOpened(PopupType.JewelPass));

        manager.Close(PopupType.JewelPass);
        // With nothing open, queueing opens at once.
        PopupManager.Enqueue(PopupType.Quest);
        Assert.True(manager.IsPopupOpened(PopupType.Quest));
        Assert.False(BackPanelShown); // the first popup hides the panel
    }

    [Fact]
    public void The_back_panel_closes_only_the_top_popup_after_its_opening_and_never_one_that_ignores_it()
    {
        PopupManager.Open(PopupType.PostBox);
        ClickBackPanel();
        Assert.True(manager.IsPopupOpened(PopupType.PostBox)); // within 0.1 s

        // At 60 frames a second this is a third of a second, past the 0.1 s in which the back
        // panel does nothing.
        Frames(20);
        PopupManager.Open(PopupType.JewelPass);
        Frames(20);
        // JewelPass refuses the back key, yet the back panel closes it: the two flags are
        // independent.
        ClickBackPanel();
        Assert.False(manager.IsPopupOpened(PopupType.JewelPass));
        Assert.True(manager.IsPopupOpened(PopupType.PostBox));

        PopupManager.Open(PopupType.Settings);
        Frames(20);
        ClickBackPanel();
        Assert.True(manager.IsPopupOpened(PopupType.Settings));

        manager.Close(PopupType.Settings);
        // PostBox has been open all along, so a click closes it without another wait.
        ClickBackPanel();
        Assert.False(PopupManager.IsAnyPopupOpened());
        Assert.False(BackPanelShown);
    }

    [Fact]
    public void A_stale_back_panel_click_on_an_empty_stack_neither_closes_again_nor_opens_the_queue()
    {
        PopupManager.Open(PopupType.PostBox);
        Frames(20);
        ClickBackPanel();
        Assert.False(PopupManager.IsAnyPopupOpened());

        PopupManager.Open(PopupType.JewelPass);
        PopupManager.Enqueue(PopupType.Quest);
        // Unlike a single Close, CloseAll does not move on to the queue, so Quest keeps waiting
        // and the count stays 1.
        manager.CloseAll();
        ClickBackPanel();
        Assert.False(PopupManager.IsAnyPopupOpened());
        Assert.Equal(1, PopupManager.QueuedCount);
        Assert.False(manager.GetPopup(PopupType.Quest).GameObject.ActiveSelf);
    }

    [Fact]
    public void Close_all_leaves_no_queued_popup_on_screen_off_the_stack()
    {
        PopupManager.Open(PopupType.PostBox);
        PopupManager.Open(PopupType.JewelPass);
        PopupManager.Enqueue(PopupType.Quest);

        manager.CloseAll();

        Assert.False(PopupManager.IsAnyPopupOpened());
        Assert.False(manager.GetPopup(PopupType.PostBox).GameObject.ActiveSelf);
        Assert.False(manager.GetPopup(PopupType.Quest).GameObject.ActiveSelf);
        Assert.False(BackPanelShown);
    }

    [Fact]
    public void A_freezing_popup_freezes_only_a_running_clock_and_only_it_gives_the_clock_back()
    {
        PopupManager.Open(PopupType.Pause);
        host.Frame();
        Assert.Equal(0f, TimeScale.Get());

        // Revive opens on a clock that already stands still, so it takes no hold of it, and its
        // closing must leave the pause in force.
        PopupManager.Open(PopupType.Revive);
        manager.Close(PopupType.Revive);
        host.Frame();
        Assert.Equal(0f, TimeScale.Get());

        manager.Close(PopupType.Pause);
        host.Frame();
        Assert.Equal(1f, TimeScale.Get());

        // Starting from 0.5 shows that closing gives back the speed found at opening, not a fixed
        // 1.
        TimeScale.Set(0.5f);
        host.Frame();
        PopupManager.Open(PopupType.Pause);
        manager.Close(PopupType.Pause);
        host.Frame();
        Assert.Equal(0.5f, TimeScale.Get());
    }

    [Fact]
    public void The_back_key_closes_the_top_popup_only_when_it_allows_it()
    {
        PopupManager.Open(PopupType.PostBox);
        PopupManager.Open(PopupType.JewelPass);
        manager.CloseEscape();
        Assert.True(manager.IsPopupOpened(PopupType.JewelPass));

        manager.Close(PopupType.JewelPass);
        // No frame has passed since PostBox opened, so the opening delay of the back panel does
        // not apply to the back key.
        manager.CloseEscape();
        Assert.False(manager.IsPopupOpened(PopupType.PostBox));
    }

    [Fact]
    public void While_closing_is_locked_nothing_closes()
    {
        PopupManager.Open(PopupType.PostBox);
        // Outlasts the opening delay, so that the lock alone stops the click below.
        Frames(20);
        PopupManager.CloseLocked = true;
        manager.Close(PopupType.PostBox);
        manager.CloseAll();
        manager.CloseEscape();
        ClickBackPanel();
        Assert.True(manager.IsPopupOpened(PopupType.PostBox));

        PopupManager.CloseLocked = false;
        manager.Close(PopupType.PostBox);
        Assert.False(manager.IsPopupOpened(PopupType.PostBox));
    }

    /// <summary>
    /// Altar has no template in the constructor's list, and the message must name the missing type.
    /// </summary>
    [Fact]
    public void A_kind_without_a_template_is_a_named_error() =>
        Assert.Contains("Altar", Assert.Throws<InvalidOperationException>(() => manager.GetPopup(PopupType.Altar)).Message, StringComparison.Ordinal);

    [Fact]
    public void A_scenes_popup_layer_leaves_with_the_scene_and_the_next_scenes_manager_takes_over()
    {
        host.Host.Scenes.Register("Next", scene => PopupCanvas.Build(scene, [Template(PopupType.PostBox, _ => { })]));
        PopupManager.Open(PopupType.PostBox);
        Frames(2);
        host.Host.LoadScene("Next");
        Frames(2);
        // The field still points to the first scene's manager, so the new one has to be reached
        // through PopupManager.Instance.
        Assert.True(manager.IsDestroyed);
        Assert.Null(host.Host.Scenes.Persistent.FindComponent<PopupManager>());
        Assert.False(PopupManager.IsAnyPopupOpened());
        PopupManager.Open(PopupType.PostBox);
        Assert.True(PopupManager.Instance.IsPopupOpened(PopupType.PostBox));
        Assert.Same(host.Host.Scenes.Active, PopupManager.Instance.GameObject.Scene);
    }

    /// <summary>
    /// Raises the click directly, so it works even when the panel is hidden; that is how a late
    /// click is imitated.
    /// </summary>
    private void ClickBackPanel() => manager._backBlocking!.OnClick.Invoke();

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            host.Frame();
        }
    }

    /// <summary>
    /// The factory builds a new popup on each call and sets the flags after the view exists, before
    /// the popup is handed over.
    /// </summary>
    private static PopupTemplate Template(PopupType type, Action<TestPopup> flags) => new(type, () =>
    {
        var popup = PopupLayout.Root<TestPopup>(type.ToString());
        PopupLayout.View(popup, 800, 600);
        flags(popup);
        return popup;
    });

    private sealed class TestPopup : Popup
    {
    }
}
