using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Content.Interface;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.UI.Progression;

/// <summary>The panel of the progression popups: the lobby's framed panel, a ribbon title the popup writes itself, and a close button.</summary>
public static class ProgressionPanel
{
    public static RectTransform Build(Popup popup, float width, float height, out Text title)
    {
        var root = popup.GetComponent<RectTransform>()!;
        var panel = InterfaceStyle.Frame(root, "View", FrameArt.Panel);
        panel.RaycastTarget = true;
        panel.Anchor(0.5f, 0.5f).Size(width, height);
        popup._popupView = panel.Transform;
        var view = panel.RectTransform;
        var ribbon = InterfaceStyle.Frame(view, "Ribbon", FrameArt.Ribbon).Anchor(0.5f, 1f).At(0, 36).Size(Math.Min(width - 80, 680), 120);
        title = InterfaceStyle.Label(ribbon.RectTransform, "Title", "", null, 54, InterfaceStyle.Cream);
        title.Stretch(40, 20, 40, 14);
        InterfaceStyle.CloseButton(popup, view);
        return view;
    }

    /// <summary>A button whose label is a text the popup writes itself.</summary>
    public static (Button Button, Text Label) Button(RectTransform parent, string name, string sprite, float width, float height, float labelSize)
    {
        var button = InterfaceStyle.Button(parent, name, sprite, "", null, width, height, labelSize);
        return (button, button.Transform.Find("Label")!.GameObject.GetComponent<Text>()!);
    }

    /// <summary>A red dot that the popup shows and hides itself, at the upper right of its parent.</summary>
    public static Engine.Objects.GameObject Dot(RectTransform parent, float x = -10, float y = -10, float size = 44)
    {
        var dot = InterfaceStyle.Icon(parent, "RedDot", FrameArt.RedDot, size).Anchor(1f, 1f).At(x, y);
        dot.GameObject.SetActive(false);
        return dot.GameObject;
    }
}
