/*
 * Builds the chapter browser over the whole screen: a gradient background, an upper part with the
 * titles, five framed pictures and two arrows, and a lower part with the chapter's rule and the
 * Enter button. Build stores the parts in the popup's fields, through which Open slides the two
 * halves in and UpdateView fills texts, pictures and colours.
 */
using Quarnel.Engine.UI;
using Quarnel.Game.Content.Interface;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Common.Widgets;
using Quarnel.Game.UI.Lobby.Layout;

namespace Quarnel.Game.UI.Progression;

public sealed partial class PopupSelectChapter
{
    /// <summary>Where the five chapter pictures stand, from two before the shown one to two after, and their scale.</summary>
    private static readonly (float X, float Scale)[] Slots = [(-860, 0.42f), (-520, 0.62f), (0, 1f), (520, 0.62f), (860, 0.42f)];

    public static PopupTemplate Template => new(PopupType.SelectChapter, Build);

    private static PopupSelectChapter Build()
    {
        var popup = PopupLayout.Root<PopupSelectChapter>("PopupSelectChapter");
        popup.canCloseByEscape = true;
        popup.hideBackBlocking = true;
        // Open plays its own entrance through Slide, so the common opening tween is turned off.
        popup._ignoreOpenTween = true;
        var root = popup.GetComponent<RectTransform>()!;
        var background = Ui.Node(root, "Background");
        var gradient = background.GameObject.AddComponent<GradientImage>();
        gradient.baseImage = Ui.Image(background, "Base").Stretch();
        gradient.ramp = Ui.Image(background, "Ramp", InterfaceStyle.Art(FrameArt.Ramp)).Stretch();
        popup.bgImage = gradient;
        popup.startColors = BattleScreenLayout.StartColors;
        popup.endColors = BattleScreenLayout.EndColors;

        // The halves meet at 0.4 of the height, 60% above and 40% below. They rest at Y 0, the
        // value Slide ends on.
        var top = Ui.Node(root, "Top").Anchors(new(0, 0.4f), new(1, 1)).Pivot(0.5f, 0.5f).At(0, 0).Size(0, 0);
        popup.top = top;
        popup.chapterDescText = InterfaceStyle.Label(top, "Desc", "", null, 40, InterfaceStyle.Soft).Anchor(0.5f, 1f).At(0, -170).Size(700, 56);
        popup.chapterTitleText = InterfaceStyle.Label(top, "Title", "", null, 84, InterfaceStyle.Gold).Anchor(0.5f, 1f).At(0, -240).Size(900, 110);
        for (var k = 0; k < Slots.Length; k++)
        {
            // Slot k later shows chapter shownChapter + k - 2, so the slots must run from left to
            // right with the large picture at index 2. chapterImages has five places; a sixth slot
            // would overrun it.
            var (x, scale) = Slots[k];
            var frame = InterfaceStyle.Frame(top, "Chapter" + k, FrameArt.PictureFrame).Anchor(0.5f, 0.4f).At(x, 0).Size(ChapterArt.Width * 0.9f * scale, ChapterArt.Height * 0.9f * scale);
            var picture = Ui.Image(frame.RectTransform, "Picture").Stretch(12, 12, 12, 12);
            picture.RaycastTarget = false;
            // Moves the picture behind the frame's other children.
            picture.Transform.SetAsFirstSibling();
            popup.chapterImages[k] = picture;
        }
        popup.prevButton = ArrowButton(top, FrameArt.ArrowLeft, -420);
        popup.nextButton = ArrowButton(top, FrameArt.ArrowRight, 420);

        var bottom = Ui.Node(root, "Bottom").Anchors(new(0, 0), new(1, 0.4f)).Pivot(0.5f, 0.5f).At(0, 0).Size(0, 0);
        popup.bottom = bottom;
        var rule = InterfaceStyle.Frame(bottom, "Rule", FrameArt.Inset).Anchor(0.5f, 1f).At(0, -20).Size(860, 170);
        popup.chapterStatText = InterfaceStyle.Label(rule.RectTransform, "Text", "", null, 36, InterfaceStyle.Cream, Engine.Rendering.Fonts.TextAnchor.MiddleCenter, bold: false);
        popup.chapterStatText.Stretch(30, 12, 30, 12);
        // Rules that list several upgrade names can outgrow one line.
        popup.chapterStatText.Wrap = true;
        popup.enterButton = InterfaceStyle.Button(bottom, "Enter", "button_Positive", "Enter", "입장", 520, 170, 64);
        popup.enterButton.Anchor(0.5f, 0.5f).At(0, -60);
        var close = InterfaceStyle.CloseButton(popup, root);
        close.Rect().At(-30, -200);
        // The two halves together cover the whole screen, so the close button goes last to stay
        // above them.
        close.Transform.SetAsLastSibling();
        return popup;
    }

    private static Engine.UI.Widgets.Button ArrowButton(RectTransform parent, string sprite, float x)
    {
        // The sprite's name doubles as the object's name; the click handlers are added later, in
        // Start.
        var button = Ui.Button(parent, sprite, InterfaceStyle.Art(sprite)).Anchor(0.5f, 0.4f).At(x, 0).Size(120, 120);
        button.GameObject.AddComponent<CommonButtonAnimation>();
        return button;
    }
}
