using System.Numerics;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;

namespace Quarnel.Game.UI.Common;

/// <summary>Inset and colour helpers for interface rectangles.</summary>
public static class RectTransformExtensions
{
    public static void SetLeft(this RectTransform rect, float inset) =>
        rect.OffsetMin = new Vector2(inset, rect.OffsetMin.Y);

    public static void SetRight(this RectTransform rect, float inset) =>
        rect.OffsetMax = new Vector2(-inset, rect.OffsetMax.Y);

    public static void SetTop(this RectTransform rect, float inset) =>
        rect.OffsetMax = new Vector2(rect.OffsetMax.X, -inset);

    public static void SetBottom(this RectTransform rect, float inset) =>
        rect.OffsetMin = new Vector2(rect.OffsetMin.X, inset);

    /// <summary>"rrggbb" (or "rrggbbaa") as an opaque colour; a text that does not parse gives transparent black.</summary>
    public static Color ParseHexColor(string hex) =>
        Color.TryParseHtml("#" + hex, out var color) ? color : Color.Clear;
}
