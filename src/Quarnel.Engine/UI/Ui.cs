using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Rendering.Fonts;
using Quarnel.Engine.Scenes;
using Quarnel.Engine.UI.Widgets;

namespace Quarnel.Engine.UI;

/// <summary>
/// Builds interface trees in code. Each call makes a child element under a parent and returns its
/// main component; place it with the <see cref="UiPlacement"/> extensions:
/// <code>
/// var root = Ui.Canvas(scene, "Lobby");
/// var panel = Ui.Image(root, "Panel", color: new Color(0, 0, 0, 0.6f)).Stretch(40, 200, 40, 200);
/// Ui.Text(panel, "Title", "보상 획득", 64).Anchor(0.5f, 1f).At(0, -40).Size(900, 100);
/// Ui.Button(panel, "Ok", label: "OK", onClick: Close).Anchor(0.5f, 0f).At(0, 60).Size(360, 120);
/// </code>
/// </summary>
public static class Ui
{
    public static readonly Color ButtonColor = new(0.24f, 0.52f, 0.86f);

    /// <summary>A canvas root added to <paramref name="scene"/>; its rectangle is the whole reference area.</summary>
    public static RectTransform Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        scene.Add(go);
        return rt;
    }

    /// <summary>An empty element (a group or a layout root), stretched over its parent.</summary>
    public static RectTransform Node(RectTransform parent, string name)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        rt.SetLayout(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        return rt;
    }

    public static Image Image(RectTransform parent, string name, Sprite? sprite = null, Color? color = null, ImageType type = ImageType.Simple)
    {
        var rt = Node(parent, name);
        var img = rt.GameObject.AddComponent<Image>();
        img.Sprite = sprite;
        img.Color = color ?? Color.White;
        img.Type = type;
        return img;
    }

    public static Text Text(RectTransform parent, string name, string value, float size = 40f, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var rt = Node(parent, name);
        var t = rt.GameObject.AddComponent<Text>();
        t.Value = value;
        t.FontSize = size;
        t.Color = color ?? Color.White;
        t.Alignment = alignment;
        t.RaycastTarget = false;
        return t;
    }

    /// <summary>A button with an image (a plain colour without a sprite) and an optional centred label.</summary>
    public static Button Button(RectTransform parent, string name, Sprite? sprite = null, string? label = null, Action? onClick = null, float labelSize = 44f)
    {
        var img = Image(parent, name, sprite, sprite == null ? ButtonColor : Color.White, sprite?.HasBorder == true ? ImageType.Sliced : ImageType.Simple);
        var button = img.GameObject.AddComponent<Button>();
        if (label != null)
        {
            Text(img.RectTransform, "Label", label, labelSize).Bold = true;
        }

        if (onClick != null)
        {
            button.OnClick.AddListener(onClick);
        }

        return button;
    }

    /// <summary>
    /// A scroll view: a masked viewport filling the element, and a content element anchored to its top
    /// (give the content a layout group and a size fitter, or a size).
    /// </summary>
    public static ScrollRect ScrollView(RectTransform parent, string name, bool vertical = true, Color? background = null)
    {
        var img = Image(parent, name, null, background ?? new Color(0, 0, 0, 0.25f));
        var go = img.GameObject;
        go.AddComponent<Mask>();
        var content = Node(img.RectTransform, "Content");
        if (vertical)
        {
            content.SetLayout(new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, 100));
            content.Pivot = new Vector2(0.5f, 1f);
        }
        else
        {
            content.SetLayout(new Vector2(0, 0), new Vector2(0, 1), Vector2.Zero, new Vector2(100, 0));
            content.Pivot = new Vector2(0f, 0.5f);
        }

        var scroll = go.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Vertical = vertical;
        scroll.Horizontal = !vertical;
        return scroll;
    }

    public static Toggle Toggle(RectTransform parent, string name, bool isOn = false, Sprite? background = null, Sprite? checkmark = null)
    {
        var bg = Image(parent, name, background, background == null ? new Color(0.3f, 0.3f, 0.35f) : Color.White);
        var mark = Image(bg.RectTransform, "Checkmark", checkmark, checkmark == null ? new Color(0.4f, 0.85f, 0.4f) : Color.White).Stretch(12, 12, 12, 12);
        mark.RaycastTarget = false;
        var toggle = bg.GameObject.AddComponent<Toggle>();
        toggle.Checkmark = mark.GameObject;
        toggle.SetIsOnWithoutNotify(isOn);
        mark.GameObject.SetActive(isOn);
        return toggle;
    }

    public static Slider Slider(RectTransform parent, string name, float value = 0f, Color? fill = null)
    {
        var bg = Image(parent, name, null, new Color(0.2f, 0.2f, 0.24f));
        var fillImage = Image(bg.RectTransform, "Fill", null, fill ?? new Color(0.95f, 0.75f, 0.2f));
        fillImage.RaycastTarget = false;
        var slider = bg.GameObject.AddComponent<Slider>();
        slider.FillRect = fillImage.RectTransform;
        slider.TargetGraphic = fillImage;
        slider.SetValueWithoutNotify(value);
        return slider;
    }
}
