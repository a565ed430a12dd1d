/*
 * Builds the object trees of the common popups in code and pairs each builder with its PopupType.
 * PopupCanvas.Build hands such templates to a PopupManager, and a builder runs later, when
 * GetPopup first needs that kind; GetPopup then hides the tree and parents it. A builder makes a
 * detached root through PopupLayout, usually with a panel, and stores the widgets it adds in the
 * popup's fields. Those fields must be filled before the popup's Start runs, because Start skips a
 * null button silently and its clicks would do nothing.
 */
using System.Numerics;
using Quarnel.Engine.Core;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.UI.Common.Popups;

/// <summary>The templates of the popups every scene offers: question, network error, ratings, server closed, loading, exit.</summary>
public static class SystemPopups
{
    /// <summary>
    /// Yields method references, so enumerating the templates builds no popup. PopupManager takes
    /// the first template of a kind, so a scene that wants its own version of one of these must
    /// list it earlier.
    /// </summary>
    public static IEnumerable<PopupTemplate> Templates()
    {
        yield return new PopupTemplate(PopupType.Ask, BuildAsk);
        yield return new PopupTemplate(PopupType.NetworkError, BuildNetworkError);
        yield return new PopupTemplate(PopupType.Ratings, BuildRatings);
        yield return new PopupTemplate(PopupType.ServerClosed, BuildServerClosed);
        yield return new PopupTemplate(PopupType.Loading, BuildLoading);
        yield return new PopupTemplate(PopupType.ExitGame, BuildExitGame);
    }

    private static Popup BuildAsk()
    {
        var popup = PopupLayout.Root<PopupAsk>("PopupAsk");
        // A back-panel click would close the question without running okAction or noAction, so it
        // is ignored.
        popup.ignoreBackBlockClose = true;
        var view = PopupLayout.View(popup, 1000, PopupAsk.ShortHeight);
        popup.title = PopupLayout.Title(view);
        popup.desc = PopupLayout.Body(view);
        // Both labels start empty; SetNo and SetOk write them through txtNo and txtYes for the
        // question at hand.
        popup.buttonNo = PopupLayout.ActionButton(view, "No", "", -220, PopupLayout.Negative);
        popup.buttonOk = PopupLayout.ActionButton(view, "Ok", "", 220, PopupLayout.Positive);
        popup.txtNo = PopupLayout.Label(popup.buttonNo);
        popup.txtYes = PopupLayout.Label(popup.buttonOk);
        var rewards = Ui.Node(view, "Rewards");
        // The strip starts 380 below the panel's top and is 440 high, so it ends at 820: past
        // ShortHeight (750) but within TallHeight (1200). PopupAsk.Open therefore changes the
        // height and rewardRoot together.
        rewards.Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(0.5f, 1f).At(0, -380).Size(-80, 440);
        for (var i = 0; i < PopupAsk.CellCount; i++)
        {
            var cell = CellItem.Create(rewards, $"Cell{i}", 190f);
            // Two rows of four, 220 apart: i = 5 is column 1, row 1, so x = -330 + 220 = -110 and
            // y = 110 - 220 = -110.
            cell.At(-330 + (220 * (i % 4)), 110 - (220 * (i / 4)));
            cell.GameObject.SetActive(false);
            popup.cells.Add(cell);
        }
        popup.rewardRoot = rewards.GameObject;
        popup.rewardRoot.SetActive(false);
        // The question's text sits under the title, above the rewards when there are some.
        popup.desc.Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(0.5f, 1f).At(0, -170).Size(-140, 200);
        return popup;
    }

    private static Popup BuildNetworkError()
    {
        var popup = PopupLayout.Root<PopupNetworkError>("PopupNetworkError");
        popup.ignoreBackBlockClose = true;
        var view = PopupLayout.View(popup, 1000, 760);
        PopupLayout.Title(view).Says("Connection problem", "연결 문제");
        // Shown when start-up cannot reach the server, which is before any text has arrived from it.
        popup.desc = PopupLayout.Body(view).SaysKey("net_err", "Network error. Please check your connection.", "네트워크 오류입니다. 연결 상태를 확인해 주세요.");
        // A reason may carry a file path and a remedy, so it takes a smaller size in the same place.
        popup.reason = PopupLayout.Body(view);
        popup.reason.FontSize = 34;
        // Shares its place with desc, so one of the two must be hidden; Explain swaps them, and
        // closing brings desc back.
        popup.reason.GameObject.SetActive(false);
        // Explain remembers this position and moves the button to x = 0 while reconnect is hidden.
        popup.buttonQuit = PopupLayout.ActionButton(view, "Quit", "", -220, PopupLayout.Negative);
        PopupLayout.Label(popup.buttonQuit).Says("Quit", "종료");
        popup.buttonReconnect = PopupLayout.ActionButton(view, "Reconnect", "", 220, PopupLayout.Positive);
        PopupLayout.Label(popup.buttonReconnect).Says("Retry", "다시 시도");
        // Still active here; PopupNetworkError.Open switches it off. IsReconnecting reads this
        // object's active flag, so if it stayed on, Reconnect would return without sending.
        popup.loading = Spinner(view, "Connecting…", "연결 중…").GameObject;
        return popup;
    }

    private static Popup BuildRatings()
    {
        var popup = PopupLayout.Root<PopupRatings>("PopupRatings");
        popup.canCloseByEscape = true;
        var view = PopupLayout.View(popup, 1000, 720);
        PopupLayout.Title(view).Says("Enjoying Quarnel?", "Quarnel이 즐거우신가요?");
        PopupLayout.Body(view).Says("A rating on the store helps us a lot.", "스토어에 평가를 남겨 주시면 큰 힘이 됩니다.");
        // Stored in the inherited _buttonClose, since PopupRatings.Start itself wires just
        // buttonOK.
        popup._buttonClose = PopupLayout.ActionButton(view, "Later", "", -220, PopupLayout.Negative);
        PopupLayout.Label(popup._buttonClose).Says("Later", "나중에");
        popup.buttonOK = PopupLayout.ActionButton(view, "Rate", "", 220, PopupLayout.Positive);
        PopupLayout.Label(popup.buttonOK).Says("Rate", "평가하기");
        return popup;
    }

    private static Popup BuildServerClosed() => QuitNotice<PopupServerClosed>(
        "PopupServerClosed",
        ("Server closed", "서버 종료"),
        ("The game server is closed right now. Please try again later.", "지금은 게임 서버가 닫혀 있습니다. 잠시 후 다시 시도해 주세요."));

    private static Popup BuildLoading()
    {
        var popup = PopupLayout.Root<PopupLoading>("PopupLoading");
        popup.ignoreBackBlockClose = true;
        // No PopupLayout.View call is made, so there is no panel for the opening animation to
        // scale.
        popup._ignoreOpenTween = true;
        var root = popup.GetComponent<RectTransform>()!;
        Spinner(root, "Loading…", "불러오는 중…");
        return popup;
    }

    private static Popup BuildExitGame() => QuitNotice<PopupExitGame>(
        "PopupExitGame",
        ("Session ended", "연결 종료"),
        ("The server ended this session. Please start the game again.", "서버와의 연결이 종료되었습니다. 게임을 다시 시작해 주세요."));

    /// <summary>
    /// T picks the component type, while the tree is the same for both notices;
    /// QuitNoticePopup.Start connects buttonExit to Application.Quit.
    /// </summary>
    private static T QuitNotice<T>(string name, (string English, string Korean) title, (string English, string Korean) body)
        where T : QuitNoticePopup, new()
    {
        var popup = PopupLayout.Root<T>(name);
        popup.ignoreBackBlockClose = true;
        var view = PopupLayout.View(popup, 1000, 720);
        PopupLayout.Title(view).Says(title.English, title.Korean);
        PopupLayout.Body(view).Says(body.English, body.Korean);
        popup.buttonExit = PopupLayout.ActionButton(view, "Exit", "", 0, PopupLayout.Accent, 460);
        PopupLayout.Label(popup.buttonExit).Says("Quit", "종료");
        return popup;
    }

    /// <summary>A turning ring with a caption, centred on its parent.</summary>
    private static RectTransform Spinner(RectTransform parent, string english, string korean)
    {
        var group = Ui.Node(parent, "Loading");
        // The ring's sprite comes from the running loop's content, so building the network-error
        // or loading popup without a game loop throws here.
        var content = RenderWorld.Of(GameLoop.Current ?? throw new InvalidOperationException("no game loop")).Content;
        var ring = Ui.Image(group, "Ring", UiArt.SpinnerSprite(content)).Anchor(0.5f, 0.5f).At(0, 40).Size(120, 120);
        ring.RaycastTarget = false;
        ring.GameObject.AddComponent<SpinnerRing>();
        Ui.Text(group, "Caption", english, 40, Color.White).Anchor(0.5f, 0.5f).At(0, -70).Size(600, 70).Says(english, korean);
        return group;
    }
}
