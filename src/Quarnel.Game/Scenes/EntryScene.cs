/*
 * Assembles the entry screen in code and hands GameEntry references to the elements it works with.
 * Build registers the artwork before asking for any sprite, creates the PDM and TM components,
 * fills the main canvas, and finally adds the popup canvas and the splash cover. SignInButton and
 * BuildEntryPopup create their elements inactive, so nothing of them shows until other code
 * activates them.
 */
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Rendering.Fonts;
using Quarnel.Engine.Scenes;
using Quarnel.Engine.Tweens;
using Quarnel.Engine.UI;
using Quarnel.Game.Core.Startup;
using Quarnel.Game.Net;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.Scenes;

/// <summary>Builds the entry scene: title, progress bar, sign-in button, entry popup and the start-up component.</summary>
public static class EntryScene
{
    public const string Name = "Entry";

    private static readonly Color Dim = new(0.75f, 0.8f, 0.95f);

    /// <summary>
    /// The address arrives as a task, possibly null, and is passed on without being awaited, so
    /// building the scene does not wait for it.
    /// </summary>
    public static void Build(Scene scene, Task<Uri>? serverAddress)
    {
        var content = RenderWorld.Of(scene.Loop).Content;
        // Has to run before the GetSprite calls below, which ask for the names it defines.
        EntryArt.Register(content);

        var pdm = scene.Add(new GameObject(nameof(PDM))).AddComponent<PDM>();
        var tm = scene.Add(new GameObject(nameof(TM))).AddComponent<TM>();

        var root = Ui.Canvas(scene, "EntryCanvas");
        var sky = Ui.Image(root, "Sky", content.GetSprite(EntryArt.Sky)).Stretch();
        // Decoration is taken out of pointer hit testing so that it cannot catch presses meant for
        // the controls.
        sky.RaycastTarget = false;

        var entry = root.GameObject.AddComponent<GameEntry>();
        entry.pdm = pdm;
        entry.tm = tm;
        entry.serverAddress = serverAddress;
        entry.entryCanvas = root;
        // Passed as a function, so the prologue is built only if and when it is called.
        entry.prologueUI = () => PrologueBuilder.Build(content);
        // The order counts for code that indexes this array: 0 is the Korean title, 1 the English
        // one.
        entry.titleImages = [content.GetSprite(EntryArt.TitleKorean), content.GetSprite(EntryArt.TitleEnglish)];

        var hero = Ui.Image(root, "TitleAnimation", content.GetSprite(EntryArt.Hero)).Anchor(0.5f, 0.47f).Size(520, 520);
        hero.RaycastTarget = false;
        // Loops without end, 1.2 seconds each way, on unscaled time so that a changed game time
        // scale does not affect it.
        hero.Transform.LocalMoveYTo(24f, 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
        entry.titleAnimation = hero.Transform;

        // Created without a sprite and hidden just below; titleImages holds the candidates.
        entry.titleImage = Ui.Image(root, "Title").Anchor(0.5f, 0.8f);
        entry.titleImage.RaycastTarget = false;
        entry.titleImage.GameObject.SetActive(false);

        var progress = Ui.Image(root, "Progress", color: new Color(0f, 0f, 0f, 0.55f)).Anchor(0.5f, 0f).At(0, 260).Size(820, 34);
        entry._progressRoot = progress.RectTransform;
        // Starts with width 0, matching the "0.0%" text; the track around it is 820 wide.
        var bar = Ui.Image(progress.RectTransform, "Bar", color: new Color(1f, 0.78f, 0.3f)).Anchor(0f, 0.5f).Size(0, 34);
        bar.RaycastTarget = false;
        entry._progressBar = bar.RectTransform;
        entry._progressText = Ui.Text(progress.RectTransform, "Percent", "0.0%", 40, Color.White).Anchor(0.5f, 1f).Pivot(0.5f, 0f).At(0, 16).Size(400, 60);

        Ui.Text(root, "VersionLabel", "VER", 30, Dim, TextAnchor.MiddleLeft).Anchor(0f, 0f).Pivot(0f, 0f).At(40, 40).Size(90, 50);
        entry._versionText = Ui.Text(root, "Version", "", 30, Dim, TextAnchor.MiddleLeft).Anchor(0f, 0f).Pivot(0f, 0f).At(120, 40).Size(200, 50);
        // This pair is placed from the right edge: the label's right side is at -210 and the
        // value's left side at -200, which leaves a gap of 10.
        Ui.Text(root, "UidLabel", "UID", 30, Dim, TextAnchor.MiddleRight).Anchor(1f, 0f).Pivot(1f, 0f).At(-210, 40).Size(90, 50);
        entry._uidText = Ui.Text(root, "Uid", "", 30, Dim, TextAnchor.MiddleLeft).Anchor(1f, 0f).Pivot(0f, 0f).At(-200, 40).Size(160, 50);

        // The last argument is an offset that SignInButton adds to 400, so the five buttons stand
        // 150 apart at 400, 250, 100, -50 and -200.
        entry._googleLoginButton = SignInButton(root, "GoogleLogin", "Sign in", "로그인", 0);
        entry._gameCenterLoginButton = SignInButton(root, "GameCenterLogin", "Sign in", "로그인", -150);
        entry._appleLoginButton = SignInButton(root, "AppleLogin", "Sign in", "로그인", -300);
        entry._facebookLoginButton = SignInButton(root, "FacebookLogin", "Sign in", "로그인", -450);
        entry._guestLoginButton = SignInButton(root, "GuestLogin", "Play as guest", "게스트로 시작", -600);

        BuildEntryPopup(root, entry);
        PopupCanvas.Build(scene, SystemPopups.Templates());

        // The high sort order keeps the cover above canvases with a lower one, hiding the entry
        // screen behind the splash picture.
        var cover = Ui.Canvas(scene, "SplashCover", sortOrder: 800);
        cover.GameObject.AddComponent<SplashCover>().group = SplashScene.Screen(cover);
    }

    private static Engine.UI.Widgets.Button SignInButton(RectTransform root, string name, string english, string korean, float y)
    {
        var button = PopupLayout.ActionButton(root, name, english, 0, PopupLayout.Positive, 560);
        button.At(0, 400 + y);
        // Gives the label both languages; the English text passed to ActionButton above is only
        // its first content.
        PopupLayout.Label(button).Says(english, korean);
        button.GameObject.SetActive(false);
        return button;
    }

    private static void BuildEntryPopup(RectTransform root, GameEntry entry)
    {
        // A full-screen layer of 65% black. Unlike the decoration, it keeps its default raycast
        // setting.
        var popupRoot = Ui.Image(root, "EntryPopup", color: new Color(0f, 0f, 0f, 0.65f)).Stretch();
        entry.entryPopupRoot = popupRoot.RectTransform;
        var edge = Ui.Image(popupRoot.RectTransform, "View", color: PopupLayout.PanelEdge).Anchor(0.5f, 0.5f).Size(960, 760);
        // Inset by 6 on each side, so the edge colour shows as a thin frame: 948 by 748 inside 960
        // by 760.
        Ui.Image(edge.RectTransform, "Panel", color: PopupLayout.Panel).Stretch(6, 6, 6, 6).RaycastTarget = false;
        entry.entryPopupView = edge.RectTransform;
        entry.entryPopupTitle = PopupLayout.Title(edge.RectTransform);
        entry.entryPopupDesc = PopupLayout.Body(edge.RectTransform);
        // Starts with no caption; the label is handed to GameEntry on the next line so the text
        // can be set later.
        entry.buttonPopupEntry = PopupLayout.ActionButton(edge.RectTransform, "Button", "", 0, PopupLayout.Accent, 460);
        entry.entryPopupButtonText = PopupLayout.Label(entry.buttonPopupEntry);
        // Deactivating the root hides the dimming layer and the whole panel together, so showing
        // the popup means activating this object.
        popupRoot.GameObject.SetActive(false);
    }
}
