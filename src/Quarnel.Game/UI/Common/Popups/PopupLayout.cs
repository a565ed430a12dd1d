using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core.Localisation;

namespace Quarnel.Game.UI.Common.Popups;

/// <summary>The shared look of the popups: a root over the whole screen, a centred panel, its title, text and buttons.</summary>
public static class PopupLayout
{
    public static readonly Color Panel = new(0.12f, 0.14f, 0.22f, 0.98f);
    public static readonly Color PanelEdge = new(0.95f, 0.78f, 0.32f);
    public static readonly Color TitleColor = new(1f, 0.86f, 0.45f);
    public static readonly Color BodyColor = new(0.92f, 0.93f, 0.97f);
    public static readonly Color Positive = new(0.22f, 0.62f, 0.35f);
    public static readonly Color Negative = new(0.42f, 0.44f, 0.52f);
    public static readonly Color Accent = new(0.24f, 0.52f, 0.86f);

    /// <summary>A detached root that fills its parent, carrying a popup component of type T.</summary>
    public static T Root<T>(string name) where T : Popup, new()
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.OffsetMin = Vector2.Zero;
        rt.OffsetMax = Vector2.Zero;
        return go.AddComponent<T>();
    }

    /// <summary>The popup's visible panel, centred, with a gold edge; the popup's open animation scales it.</summary>
    public static RectTransform View(Popup popup, float width, float height)
    {
        var root = popup.GetComponent<RectTransform>()!;
        var edge = Ui.Image(root, "View", color: PanelEdge).Anchor(0.5f, 0.5f).Size(width, height);
        Ui.Image(edge.RectTransform, "Panel", color: Panel).Stretch(6, 6, 6, 6).RaycastTarget = false;
        popup._popupView = edge.Transform;
        return edge.RectTransform;
    }

    public static Text Title(RectTransform view, string value = "") =>
        Ui.Text(view, "Title", value, 64, TitleColor).Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(0.5f, 1f)
            .At(0, -40).Size(-80, 110).Bold(true);

    public static Text Body(RectTransform view, string value = "", float top = 170, float bottom = 220)
    {
        var text = Ui.Text(view, "Desc", value, 44, BodyColor).Stretch(70, bottom, 70, top);
        text.Wrap = true;
        return text;
    }

    /// <summary>A button on the panel's bottom row; <paramref name="x"/> is its centre from the panel's centre.</summary>
    public static Button ActionButton(RectTransform view, string name, string label, float x, Color color, float width = 380)
    {
        var button = Ui.Button(view, name, label: label).Anchor(0.5f, 0f).At(x, 60).Size(width, 130);
        button.GetComponent<Image>()!.Color = color;
        return button;
    }

    /// <summary>The label text of a button made by <see cref="ActionButton"/>.</summary>
    public static Text Label(Button button) => button.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;

    /// <summary>Gives a text element its own English and Korean wording, shown when it starts.</summary>
    public static Text Says(this Text text, string english, string korean)
    {
        text.GameObject.AddComponent<ReservedLocalizingText>().With(english, korean);
        text.Value = english;
        return text;
    }

    /// <summary>
    /// Shows a text element's localised text of <paramref name="key"/> when it starts; the fallback wording
    /// stands in when the texts have not been loaded yet.
    /// </summary>
    public static Text SaysKey(this Text text, string key, string? fallbackEnglish = null, string? fallbackKorean = null)
    {
        var localizing = text.GameObject.AddComponent<LocalizingText>();
        localizing.key = key;
        localizing.fallbackEnglish = fallbackEnglish;
        localizing.fallbackKorean = fallbackKorean;
        text.Value = key;
        return text;
    }

    private static Text Bold(this Text text, bool bold)
    {
        text.Bold = bold;
        return text;
    }
}
