/*
 * Runs the game's own system popups and toast against a scripted server. The constructor points
 * the network at that server, adds one localised row, then builds the popup scene from
 * SystemPopups.Templates and keeps its manager. Tests prepare a popup through GetPopup, open it by
 * type, press buttons by raising their click events and step frames, since answers, timers and
 * fades advance with the host's frames.
 */
using Quarnel.Engine.UI;
using Quarnel.Game.Core.Clock;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Net;
using Quarnel.Game.Net.Spec.Rows;
using Quarnel.Game.State;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.Tests.Net;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.Tests.UI;

[Collection(GameStaticsCollection.Name)]
public sealed class SystemPopupTests
{
    private readonly TestHost host = new();
    private readonly ScriptedServer transport = new() { FailsUnscripted = true };
    private readonly PopupManager manager;

    public SystemPopupTests()
    {
        NetworkManager.Transport = transport;
        NetworkManager.URL = "http://127.0.0.1:1/quar-nel/";
        // Serves both the network error popup and the toast, which looks up the same key.
        Localization.AddRow("net_err", new LocalizingSpec { key = "net_err", en = "Network error.", kr = "네트워크 오류입니다." });
        host.Host.Scenes.Register("Popups", scene => PopupCanvas.Build(scene, SystemPopups.Templates()));
        host.Host.LoadScene("Popups");
        host.Frame();
        manager = PopupManager.Instance;
    }

    [Theory]
    [InlineData(PopupType.NetworkError, Localization.English, new[] { "Connection problem", "Network error.", "Retry", "Quit" })]
    [InlineData(PopupType.NetworkError, Localization.Korean, new[] { "연결 문제", "네트워크 오류입니다.", "다시 시도", "종료" })]
    [InlineData(PopupType.ExitGame, Localization.English, new[] { "Session ended", "Quit" })]
    [InlineData(PopupType.ExitGame, Localization.Korean, new[] { "연결 종료", "종료" })]
    [InlineData(PopupType.ServerClosed, Localization.English, new[] { "Server closed", "Quit" })]
    [InlineData(PopupType.Ratings, Localization.English, new[] { "Enjoying Quarnel?", "Rate", "Later" })]
    [InlineData(PopupType.Ratings, Localization.Korean, new[] { "평가하기", "나중에" })]
    [InlineData(PopupType.Loading, Localization.English, new[] { "Loading…" })]
    [InlineData(PopupType.Loading, Localization.Korean, new[] { "불러오는 중…" })]
    public void Each_system_popup_opens_by_number_and_shows_its_texts(PopupType kind, int language, string[] expected)
    {
        // The scene was loaded before this line, so texts fixed at loading would show the wrong
        // language; they have to be looked up later.
        Localization.SystemLanguage = language;
        // The cast to a number and back keeps the value; it shows that a bare number is enough to
        // open a popup.
        PopupManager.Open((PopupType)(int)kind);
        host.Frame();

        var popup = manager.GetPopup(kind);
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.True(manager.IsPopupOpened(kind));
        var texts = Texts(popup);
        foreach (var text in expected)
        {
            Assert.Contains(text, texts);
        }
    }

    [Fact]
    public void The_ask_popup_shows_what_its_caller_set_and_forgets_the_actions_when_it_closes()
    {
        var ask = (PopupAsk)manager.GetPopup(PopupType.Ask);
        var yes = 0;
        // Set on the closed popup, so opening must keep what the caller prepared; closing is what
        // clears the actions.
        ask.SetTitle("Quit game");
        ask.SetDesc("Leave now?");
        ask.SetOk(() => yes++, "Quit");
        ask.SetNo(null, "Cancel");
        manager.OpenPopup(PopupType.Ask);
        host.Frame();
        Assert.Equal(["Quit game", "Leave now?", "Cancel", "Quit"], Texts(ask).Take(4));

        ask.buttonOk!.OnClick.Invoke();
        Assert.Equal(1, yes);
        Assert.True(manager.IsPopupOpened(PopupType.Ask)); // an action that does not close leaves it open

        manager.Close(PopupType.Ask);
        manager.OpenPopup(PopupType.Ask);
        ask.buttonOk.OnClick.Invoke();
        // Reopened without SetOk, the button no longer holds the old action, so the count stays at
        // 1.
        Assert.Equal(1, yes);
    }

    [Fact]
    public void A_question_with_three_rewards_shows_three_filled_cells_and_five_empty_frames_on_the_tall_panel()
    {
        var ask = (PopupAsk)manager.GetPopup(PopupType.Ask);
        RewardItem[] rewards = [new CurrencyReward(CurrencyType.Gold, 12345), new CurrencyReward(CurrencyType.Jewel, 30), new KeyedReward("daily_jewel", 7)];
        ask.SetRewards(rewards);
        manager.OpenPopup(PopupType.Ask);

        Assert.True(ask.rewardRoot!.ActiveSelf);
        Assert.Equal(PopupAsk.TallHeight, ask._popupView!.GameObject.GetComponent<RectTransform>()!.SizeDelta.Y);
        Assert.Equal(PopupAsk.CellCount, ask.cells.Count(c => c.GameObject.ActiveSelf));
        Assert.Equal([.. rewards, null, null, null, null, null], ask.cells.Select(c => c.Data));

        manager.Close(PopupType.Ask);
        manager.OpenPopup(PopupType.Ask);
        // No rewards were set after the close, so the popup falls back to the short panel without
        // cells.
        Assert.False(ask.rewardRoot.ActiveSelf);
        Assert.Equal(PopupAsk.ShortHeight, ask._popupView.GameObject.GetComponent<RectTransform>()!.SizeDelta.Y);
        Assert.All(ask.cells, c => Assert.False(c.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_reconnect_that_is_not_answered_200_leaves_the_popup_open_and_the_spinner_goes_after_five_seconds()
    {
        // A 503 must leave the popup open and not raise Reconnected.
        transport.Reply("resume", 503, "{}");
        var popup = (PopupNetworkError)manager.GetPopup(PopupType.NetworkError);
        var reconnected = 0;
        popup.Reconnected += () => reconnected++;
        PopupManager.Open(PopupType.NetworkError);
        host.Frame();

        popup.buttonReconnect!.OnClick.Invoke();
        Assert.True(popup.IsReconnecting);
        host.Frame();
        Assert.True(manager.IsPopupOpened(PopupType.NetworkError));

        TimeScale.Set(0f); // the spinner runs on real time
        // 302 frames at 60 a second are five seconds and two frames of slack; scaled time stands
        // still, so only real time can end the spinner.
        Assert.True(host.RunUntil(() => !popup.IsReconnecting, 5 * 60 + 2));
        Assert.True(host.Host.Time.RealTime >= 5);
        Assert.True(manager.IsPopupOpened(PopupType.NetworkError));

        // Replaces the 503 for the next request to the same route.
        transport.Reply("resume", 200, "{\"timeStamp\": 5}");
        popup.buttonReconnect.OnClick.Invoke();
        host.Frame();
        host.Frame();
        Assert.False(manager.IsPopupOpened(PopupType.NetworkError));
        // Two attempts but one event, for the one answered 200.
        Assert.Equal(1, reconnected);
    }

    [Fact]
    public void The_loading_veil_closes_itself_after_ten_seconds_of_real_time_even_in_frozen_time()
    {
        TimeScale.Set(0f);
        PopupManager.Open(PopupType.Loading);
        host.Frame();
        // 540 frames are nine seconds, so the veil must still be open; the 120 after them reach
        // eleven, which puts the closing near ten.
        for (var i = 0; i < 9 * 60; i++)
        {
            host.Frame();
        }
        Assert.True(manager.IsPopupOpened(PopupType.Loading));
        Assert.True(host.RunUntil(() => !manager.IsPopupOpened(PopupType.Loading), 2 * 60));
    }

    [Fact]
    public void A_second_toast_replaces_the_first_and_fades_one_second_after_it()
    {
        AlertUI.Show("first", 1f, raw: true);
        for (var i = 0; i < 30; i++)
        {
            host.Frame();
        }
        AlertUI.Show("net_err", 1f, raw: false);
        Assert.Equal("Network error.", AlertUI.Instance.CurrentText);

        for (var i = 0; i < 60; i++)
        {
            host.Frame();
        }
        // Ninety frames since the first toast, whose one second ended at frame 60, but only sixty
        // since the second, which is just about to fade.
        Assert.Equal(1f, AlertUI.Instance.alertBg!.Color.A, 3); // the second one's hold, not the first's
        for (var i = 0; i < 25; i++)
        {
            host.Frame();
        }
        Assert.False(AlertUI.Instance.IsVisible);

        // A key with no row is shown as it stands.
        AlertUI.Show("missing_key", 1f, raw: false);
        Assert.Equal("missing_key", AlertUI.Instance.CurrentText);
        AlertUI.Hide();
        Assert.False(AlertUI.Instance.IsVisible);
    }

    private static List<string> Texts(Popup popup)
    {
        var texts = new List<Text>();
        popup.GameObject.GetComponentsInChildren(texts, includeInactive: true);
        // Hidden texts are included and empty ones dropped; the order is kept, and the ask popup's
        // test compares by it.
        return [.. texts.Select(t => t.Value).Where(v => v.Length > 0)];
    }
}
