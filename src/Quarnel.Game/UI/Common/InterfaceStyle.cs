using System.Numerics;
using Quarnel.Engine.Core;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Rendering.Fonts;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Content.Interface;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Common.Widgets;

namespace Quarnel.Game.UI.Common;

/// <summary>The interface's look: its colours and the small builders the screens and popups are made of.</summary>
public static class InterfaceStyle
{
    public static readonly Color Gold = new(1f, 0.84f, 0.4f);
    public static readonly Color Cream = new(1f, 0.97f, 0.88f);
    public static readonly Color Soft = new(0.8f, 0.85f, 1f);
    public static readonly Color Ink = new(0.05f, 0.05f, 0.12f, 0.9f);

    /// <summary>A drawing of the content registry by name.</summary>
    public static Sprite Art(string name)
    {
        var content = RenderWorld.Of(GameLoop.Current ?? throw new InvalidOperationException("no game loop")).Content;
        InterfaceArt.Define(content);
        return content.GetSprite(name);
    }

    /// <summary>A nine-sliced frame image.</summary>
    public static Image Frame(RectTransform parent, string name, string sprite, Color? color = null)
    {
        var image = Ui.Image(parent, name, Art(sprite), color ?? Color.White, ImageType.Sliced);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>An icon that keeps its shape and takes no touches.</summary>
    public static Image Icon(RectTransform parent, string name, string sprite, float size)
    {
        var image = Ui.Image(parent, name, Art(sprite)).Anchor(0.5f, 0.5f).Size(size, size);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A text with a dark outline, in its own English and Korean wording when given.</summary>
    public static Text Label(RectTransform parent, string name, string english, string? korean, float size, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = true)
    {
        var text = Ui.Text(parent, name, english, size, color ?? Color.White, alignment);
        text.Bold = bold;
        text.Wrap = false;
        text.OutlineWidth = Math.Max(2f, size * 0.07f);
        text.OutlineColor = Ink;
        if (korean is not null)
        {
            text.Says(english, korean);
        }
        return text;
    }

    /// <summary>A button on a look's sprite, squashing when pressed, with a label.</summary>
    public static Button Button(RectTransform parent, string name, string sprite, string english, string? korean, float width, float height, float labelSize = 48f)
    {
        var button = Ui.Button(parent, name, Art(sprite)).Anchor(0.5f, 0.5f).Size(width, height);
        button.GetComponent<Image>()!.Type = ImageType.Sliced;
        button.GameObject.AddComponent<CommonButtonAnimation>();
        var label = Label(button.Rect(), "Label", english, korean, labelSize);
        label.Stretch(10, 14, 10, 8);
        return button;
    }

    /// <summary>A round door button with its icon, a caption under it and, for a key, its badge.</summary>
    public static Button Door(RectTransform parent, string name, string icon, string english, string korean, string? badgeKey = null)
    {
        var button = Ui.Button(parent, name, Art(FrameArt.RoundButton)).Anchor(0.5f, 1f).Size(150, 170);
        var image = button.GetComponent<Image>()!;
        image.Color = Color.Clear;
        button.GameObject.AddComponent<CommonButtonAnimation>();
        var rect = button.Rect();
        var disc = Ui.Image(rect, "Disc", Art(FrameArt.RoundButton)).Anchor(0.5f, 1f).At(0, 0).Size(124, 124);
        disc.RaycastTarget = false;
        Icon(disc.RectTransform, "Icon", icon, 84).Anchor(0.5f, 0.5f);
        Label(rect, "Caption", english, korean, 28).Anchor(0.5f, 0f).At(0, 16).Size(190, 44);
        if (badgeKey is not null)
        {
            Badge(rect, badgeKey, -22, -10);
        }
        return button;
    }

    /// <summary>A red badge for a key at the upper right of its parent.</summary>
    public static RedDot Badge(RectTransform parent, string key, float x, float y, float size = 44f)
    {
        var holder = Ui.Node(parent, "RedDot").Anchor(1f, 1f).At(x, y).Size(size, size);
        var dot = Ui.Image(holder, "Dot", Art(FrameArt.RedDot)).Stretch();
        dot.RaycastTarget = false;
        var badge = holder.GameObject.AddComponent<RedDot>();
        badge.key = key;
        badge.badge = dot.GameObject;
        return badge;
    }

    /// <summary>A popup panel of the lobby's look; the popup's open animation scales it. A title without wording is set by the popup.</summary>
    public static RectTransform PopupPanel(Popup popup, float width, float height, string english, string? korean, out Text title)
    {
        var root = popup.GetComponent<RectTransform>()!;
        var panel = Frame(root, "View", FrameArt.Panel);
        panel.RaycastTarget = true;
        panel.Anchor(0.5f, 0.5f).Size(width, height);
        popup._popupView = panel.Transform;
        var view = panel.RectTransform;
        var ribbon = Frame(view, "Ribbon", FrameArt.Ribbon).Anchor(0.5f, 1f).At(0, 36).Size(Math.Min(width - 80, 640), 120);
        title = Label(ribbon.RectTransform, "Title", english, korean, 56, Cream);
        title.Stretch(40, 20, 40, 14);
        return view;
    }

    /// <summary>A round close button at the panel's upper right that closes the popup.</summary>
    public static Button CloseButton(Popup popup, RectTransform view)
    {
        var close = Ui.Button(view, "Close", Art(FrameArt.Close)).Anchor(1f, 1f).At(-10, -10).Size(96, 96);
        close.GameObject.AddComponent<CommonButtonAnimation>();
        popup._buttonClose = close;
        return close;
    }

    /// <summary>A vertical stack that packs its visible children from the top.</summary>
    public static RectTransform Column(RectTransform parent, string name, float spacing)
    {
        var column = Ui.Node(parent, name);
        var layout = column.GameObject.AddComponent<Engine.UI.Layout.VerticalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        return column;
    }

    public static Vector2 Centre => new(Letterbox.ReferenceWidth * 0.5f, Letterbox.ReferenceHeight * 0.5f);
}
