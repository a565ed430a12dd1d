using System.Numerics;
using Quarnel.Engine.Rendering;

namespace Quarnel.Engine.UI.Layout;

/// <summary>
/// The arithmetic of anchored rectangles, y up: a child's anchors pick a point or a stretch of its
/// parent's rectangle, its size adds <c>sizeDelta</c> to the stretch, and its pivot sits at the
/// anchor reference point moved by <c>anchoredPosition</c>.
/// </summary>
public static class RectLayout
{
    /// <summary>The child's rectangle and pivot position in the parent's space, given the parent's rectangle there.</summary>
    public static (Rect Rect, Vector2 Pivot) Place(
        Rect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var ps = parent.Size;
        var aMin = parent.Min + ps * anchorMin;
        var aMax = parent.Min + ps * anchorMax;
        var size = (aMax - aMin) + sizeDelta;
        var pivotPos = Vector2.Lerp(aMin, aMax, pivot) + anchoredPosition;
        var min = pivotPos - size * pivot;
        return (new Rect(min.X, min.Y, size.X, size.Y), pivotPos);
    }

    /// <summary>Offsets of the lower-left corner from the lower-left anchor.</summary>
    public static Vector2 OffsetMin(Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta) => anchoredPosition - sizeDelta * pivot;

    /// <summary>Offsets of the upper-right corner from the upper-right anchor.</summary>
    public static Vector2 OffsetMax(Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta) => anchoredPosition + sizeDelta * (Vector2.One - pivot);

    /// <summary>Moves the lower-left corner to <paramref name="value"/>, keeping the upper-right one.</summary>
    public static (Vector2 AnchoredPosition, Vector2 SizeDelta) WithOffsetMin(Vector2 value, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var d = value - OffsetMin(pivot, anchoredPosition, sizeDelta);
        return (anchoredPosition + d * (Vector2.One - pivot), sizeDelta - d);
    }

    /// <summary>Moves the upper-right corner to <paramref name="value"/>, keeping the lower-left one.</summary>
    public static (Vector2 AnchoredPosition, Vector2 SizeDelta) WithOffsetMax(Vector2 value, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var d = value - OffsetMax(pivot, anchoredPosition, sizeDelta);
        return (anchoredPosition + d * pivot, sizeDelta + d);
    }
}
