using System.Numerics;
using Quarnel.Engine.Objects;

namespace Quarnel.Engine.UI;

/// <summary>
/// Fluent placement for any component on an interface element; each returns the component so
/// calls chain. Units are canvas units of the 1080 × 1920 reference, y up.
/// </summary>
public static class UiPlacement
{
    /// <summary>Anchors and pivot at one normalised point of the parent (0, 0 lower-left; 0.5, 0.5 centre; 1, 1 upper-right).</summary>
    public static T Anchor<T>(this T c, float x, float y) where T : Component
    {
        var rt = Rect(c);
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(x, y);
        return c;
    }

    /// <summary>Anchor box in the parent; the size then adds to its stretch.</summary>
    public static T Anchors<T>(this T c, Vector2 min, Vector2 max) where T : Component
    {
        var rt = Rect(c);
        rt.AnchorMin = min;
        rt.AnchorMax = max;
        return c;
    }

    public static T Pivot<T>(this T c, float x, float y) where T : Component
    {
        Rect(c).Pivot = new Vector2(x, y);
        return c;
    }

    /// <summary>Offset of the pivot from the anchor point.</summary>
    public static T At<T>(this T c, float x, float y) where T : Component
    {
        Rect(c).AnchoredPosition = new Vector2(x, y);
        return c;
    }

    /// <summary>Size added to the anchor stretch; with point anchors, the size itself.</summary>
    public static T Size<T>(this T c, float width, float height) where T : Component
    {
        Rect(c).SizeDelta = new Vector2(width, height);
        return c;
    }

    /// <summary>Stretches over the parent with insets from its edges.</summary>
    public static T Stretch<T>(this T c, float left = 0, float bottom = 0, float right = 0, float top = 0) where T : Component
    {
        var rt = Rect(c);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.OffsetMin = new Vector2(left, bottom);
        rt.OffsetMax = new Vector2(-right, -top);
        return c;
    }

    public static RectTransform Rect(this Component c) =>
        c as RectTransform ?? c.GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"'{c.GameObject.Name}' is not an interface element");
}
