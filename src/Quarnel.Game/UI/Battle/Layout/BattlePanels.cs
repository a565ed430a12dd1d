using Quarnel.Engine.Rendering;
using Quarnel.Engine.Rendering.Fonts;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.UI.Battle.Art;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.UI.Battle.Layout;

/// <summary>The battle popups' shared pieces: the framed panel, its title, buttons with a label and a text in two languages.</summary>
public static class BattlePanels
{
    /// <summary>The popup's framed panel, centred; the open animation scales it.</summary>
    public static RectTransform View(Popup popup, float width, float height, float y = 0f)
    {
        var root = popup.GetComponent<RectTransform>()!;
        var view = Ui.Image(root, "View", BattleArt.Sprite(BattleUiArt.PopupPanel), type: ImageType.Sliced).Anchor(0.5f, 0.5f).At(0, y).Size(width, height);
        popup._popupView = view.Transform;
        return view.RectTransform;
    }

    /// <summary>A gold ribbon across the panel's top with the title on it.</summary>
    public static Text Title(RectTransform view, string english, string korean)
    {
        var ribbon = Ui.Image(view, "TitleRibbon", BattleArt.Sprite(BattleUiArt.Ribbon2), type: ImageType.Sliced)
            .Anchors(new System.Numerics.Vector2(0.5f, 1f), new System.Numerics.Vector2(0.5f, 1f)).Pivot(0.5f, 0.5f).At(0, 0).Size(620, 110);
        ribbon.RaycastTarget = false;
        var title = Ui.Text(ribbon.RectTransform, "Title", english, 60, Color.White).Stretch(20, 8, 20, 8).Says(english, korean);
        title.Bold = true;
        title.OutlineWidth = 3f;
        title.OutlineColor = new Color(0.25f, 0.1f, 0.02f);
        return title;
    }

    /// <summary>A button with a picture and a two-language label.</summary>
    public static Button Button(RectTransform parent, string name, string sprite, string english, string korean, float labelSize = 46f)
    {
        var button = Ui.Button(parent, name, BattleArt.Sprite(sprite));
        var label = Label(button);
        label.Value = english;
        label.Says(english, korean);
        label.FontSize = labelSize;
        return button;
    }

    /// <summary>A button's label, made when missing.</summary>
    public static Text Label(Button button)
    {
        if (button.Transform.Find("Label")?.GameObject.GetComponent<Text>() is { } existing)
        {
            return existing;
        }
        var label = Ui.Text(button.Rect(), "Label", "", 46, Color.White).Stretch(16, 12, 16, 16);
        label.Bold = true;
        label.OutlineWidth = 2.5f;
        label.OutlineColor = new Color(0.06f, 0.05f, 0.1f);
        return label;
    }

    /// <summary>A text in two languages shown as it starts.</summary>
    public static Text Caption(RectTransform parent, string name, string english, string korean, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Ui.Text(parent, name, english, size, color, alignment).Says(english, korean);
        text.OutlineWidth = 2f;
        text.OutlineColor = new Color(0.05f, 0.04f, 0.1f);
        return text;
    }
}
