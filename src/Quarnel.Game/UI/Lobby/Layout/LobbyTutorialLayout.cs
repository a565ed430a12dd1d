/*
 * Builds two kinds of tutorial layers and hands their parts to the components that use them.
 * BuildOverlay makes one dimmed overlay with copies of four tab buttons for LobbyTutorial.
 * BuildElement makes a layer for one screen, returns it inactive and adds no steps; the caller,
 * such as TitledScreenLayout, fills its datas list. The order in which children are created is
 * part of the layout, as it decides which image or button lies over which.
 */
using System.Numerics;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Rendering.Fonts;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Content.Interface;
using Quarnel.Game.UI.Common;

namespace Quarnel.Game.UI.Lobby.Layout;

/// <summary>Builds the tab tutorial's overlay and the guided-step layers of the screens.</summary>
public static class LobbyTutorialLayout
{
    private static readonly Color Dim = new(0f, 0f, 0.04f, 0.72f);

    /// <summary>
    /// The battle tab gets no copy. The four copies are children of the background, so switching
    /// the background off hides them with it.
    /// </summary>
    public static LobbyTutorial BuildOverlay(RectTransform layer, LobbyBottom bottom)
    {
        var root = Ui.Node(layer, "LobbyTutorial");
        var overlay = root.GameObject.AddComponent<LobbyTutorial>();
        overlay.lobbyBottom = bottom;
        var background = Ui.Image(root, "Background", color: Dim).Stretch();
        overlay.background = background.GameObject;
        overlay.shopButton = Copy(background.RectTransform, LobbyScreenType.Shop);
        overlay.equipmentButton = Copy(background.RectTransform, LobbyScreenType.Equipment);
        overlay.offlineRewardButton = Copy(background.RectTransform, LobbyScreenType.OfflineReward);
        overlay.statButton = Copy(background.RectTransform, LobbyScreenType.Stat);
        return overlay;
    }

    /// <summary>A bright copy of a tab's button, placed over the real tab when it is shown.</summary>
    private static Button Copy(RectTransform parent, LobbyScreenType type)
    {
        // Name and icon come from the lookups in LobbyBottomLayout that the titled screens use
        // too, so a renamed tab changes in both places.
        var (english, korean) = LobbyBottomLayout.NameOf(type);
        var button = Ui.Button(parent, "Tab" + type, InterfaceStyle.Art(FrameArt.TabPressed)).Anchor(0.5f, 0f).At(0, 0).Size(230, 224);
        button.GetComponent<Image>()!.Type = ImageType.Sliced;
        var rect = button.Rect();
        var glow = Ui.Image(rect, "Glow", InterfaceStyle.Art(FrameArt.Glow), new Color(1f, 0.85f, 0.4f, 0.8f)).Anchor(0.5f, 0.5f).Size(420, 420);
        // The glow is 420 units square around a button of 230 by 224. Without this line it could
        // take touches well outside the button.
        glow.RaycastTarget = false;
        // As the first child, the glow lies under the icon and the labels.
        glow.Transform.SetAsFirstSibling();
        InterfaceStyle.Icon(rect, "Icon", LobbyBottomLayout.IconOf(type), 140).Anchor(0.5f, 1f).At(0, -18);
        InterfaceStyle.Label(rect, "Name", english, korean, 36, InterfaceStyle.Cream).Anchor(0.5f, 0f).At(0, 30).Size(260, 56);
        InterfaceStyle.Label(rect, "New", "NEW!", "NEW!", 44, InterfaceStyle.Gold).Anchor(0.5f, 1f).At(0, 60).Size(240, 64);
        return button;
    }

    /// <summary>A screen's guided steps: a dim layer with a lit copy of the shown object, a speech bubble and a ping.</summary>
    public static LobbyTutorialElement BuildElement(RectTransform layer, string name)
    {
        var root = Ui.Node(layer, name + "Tutorial");
        var element = root.GameObject.AddComponent<LobbyTutorialElement>();
        // Takes every touch the next button does not, also on the lit object.
        Ui.Image(root, "Blocker", color: Color.Clear).Stretch();
        // Fills the array to the length LobbyTutorialElement gives it. The images get no place or
        // size here, because the gap between them depends on the object a step shows.
        for (var i = 0; i < element.dims.Length; i++)
        {
            element.dims[i] = Ui.Image(root, "Dim" + i, color: Dim);
        }
        // The lit object shows through the gap in the dim; the copy over it only brightens it.
        element.show = Ui.Image(root, "Show", color: new Color(1f, 0.95f, 0.7f, 0.25f)).Anchor(0.5f, 0.5f).Size(100, 100);
        element.show.Type = ImageType.Sliced;
        element.show.RaycastTarget = false;
        element.defaultSprite = InterfaceStyle.Art(FrameArt.Inset);
        element.replaceButton = Ui.Image(root, "ReplaceButton").Anchor(0.5f, 0.5f).Size(100, 100);
        element.replaceButton.RaycastTarget = false;
        // An invisible button of 3000 by 3000 units around the middle, created after the blocker
        // and the lit copy so that it lies over them and gets the tap first.
        var next = Ui.Button(root, "Next").Anchor(0.5f, 0.5f).Size(3000, 3000);
        next.GetComponent<Image>()!.Color = Color.Clear;
        element.buttonNext = next;

        // A point without size that carries the bubble. Moving it moves the bubble, its text and
        // both arrows together.
        var speechRoot = Ui.Node(root, "SpeechRoot").Anchor(0.5f, 0.5f).Size(0, 0);
        element.speechRoot = speechRoot;
        var bubble = InterfaceStyle.Frame(speechRoot, "Bubble", FrameArt.Panel, new Color(1f, 1f, 1f, 1f)).Anchor(0.5f, 0.5f).At(0, 0).Size(760, 200);
        element.speechBubble = bubble.RectTransform;
        element.speechBubbleText = InterfaceStyle.Label(bubble.RectTransform, "Text", "", null, 38, InterfaceStyle.Cream, TextAnchor.MiddleCenter, bold: false);
        element.speechBubbleText.Stretch(36, 20, 36, 20);
        // The insets leave 760 - 2 * 36 = 688 units of width for the text, so longer sentences
        // have to wrap.
        element.speechBubbleText.Wrap = true;
        // The list order counts for code that picks an arrow by index: 0 points down, 1 points up.
        // The bubble is 200 high, so an offset of 120 puts an arrow's middle 20 units outside its
        // edge.
        element.arrows.Add(Arrow(bubble.RectTransform, "ArrowDown", FrameArt.ArrowRight, -90f, new Vector2(0, -120)).GameObject);
        element.arrows.Add(Arrow(bubble.RectTransform, "ArrowUp", FrameArt.ArrowRight, 90f, new Vector2(0, 120)).GameObject);

        var pingRoot = Ui.Node(root, "PingRoot").Anchor(0.5f, 0.5f).Size(0, 0);
        element.pingRoot = pingRoot;
        var ping = Ui.Image(pingRoot, "Ping", InterfaceStyle.Art(FrameArt.Glow), new Color(1f, 0.9f, 0.5f, 0.9f)).Anchor(0.5f, 0.5f).Size(140, 140);
        ping.RaycastTarget = false;
        element.ping = ping.RectTransform;
        // Switched off once all parts are assigned, so the full-size blocker takes no touches
        // until the layer is activated.
        root.GameObject.SetActive(false);
        return element;
    }

    /// <summary>
    /// Both arrows use the same right-pointing art: -90 degrees turns it down and 90 degrees turns
    /// it up. They take no touches.
    /// </summary>
    private static Image Arrow(RectTransform bubble, string name, string sprite, float degrees, Vector2 at)
    {
        var arrow = Ui.Image(bubble, name, InterfaceStyle.Art(sprite)).Anchor(0.5f, 0.5f).At(at.X, at.Y).Size(80, 80);
        arrow.RaycastTarget = false;
        arrow.Transform.LocalRotation = degrees;
        return arrow;
    }
}
