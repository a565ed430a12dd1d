/*
 * Extension methods that start a tween on one property of an interface element. Each passes the
 * loop's tweener an owner object, the element as state, a getter, a setter, the end value and the
 * duration, then marks the element as target. KillUiTweens relies on that mark to find them again.
 */
using Quarnel.Engine.Tweens;
using Quarnel.Engine.UI;

namespace Quarnel.Game.UI.Common;

/// <summary>
/// Tweens of interface elements: alpha, width, anchored position and group alpha. Each is owned by the element's
/// object and targets the element, so <c>Loop.Tweens.KillTarget(element)</c> stops them; none allocates.
/// </summary>
public static class UiTweens
{
    /// <summary>
    /// The setter changes only the alpha of the current colour, so a tint set while the fade runs
    /// is kept.
    /// </summary>
    public static ValueTween AlphaTo(this Graphic graphic, float alpha, float duration) =>
        graphic.Loop.Tweens.To(graphic.GameObject, graphic, static g => g.Color.A, static (g, a) => g.Color = g.Color.WithAlpha(a), alpha, duration)
            .SetTarget(graphic);

    /// <summary>
    /// Fades through the group's own alpha and leaves the colours of the graphics alone.
    /// </summary>
    public static ValueTween AlphaTo(this CanvasGroup group, float alpha, float duration) =>
        group.Loop.Tweens.To(group.GameObject, group, static g => g.Alpha, static (g, a) => g.Alpha = a, alpha, duration)
            .SetTarget(group);

    /// <summary>
    /// Only X of the size is replaced at each step, so a height tween can run on the same element
    /// alongside.
    /// </summary>
    public static ValueTween WidthTo(this RectTransform rect, float width, float duration) =>
        rect.Loop.Tweens.To(rect.GameObject, rect, static r => r.SizeDelta.X, static (r, w) => r.SizeDelta = r.SizeDelta with { X = w }, width, duration)
            .SetTarget(rect);

    public static ValueTween HeightTo(this RectTransform rect, float height, float duration) =>
        rect.Loop.Tweens.To(rect.GameObject, rect, static r => r.SizeDelta.Y, static (r, h) => r.SizeDelta = r.SizeDelta with { Y = h }, height, duration)
            .SetTarget(rect);

    /// <summary>
    /// Shares its target with the width, height and Y tweens of the element, so KillUiTweens stops
    /// them together, not one axis alone.
    /// </summary>
    public static ValueTween AnchoredXTo(this RectTransform rect, float x, float duration) =>
        rect.Loop.Tweens.To(rect.GameObject, rect, static r => r.AnchoredPosition.X, static (r, v) => r.AnchoredPosition = r.AnchoredPosition with { X = v }, x, duration)
            .SetTarget(rect);

    public static ValueTween AnchoredYTo(this RectTransform rect, float y, float duration) =>
        rect.Loop.Tweens.To(rect.GameObject, rect, static r => r.AnchoredPosition.Y, static (r, v) => r.AnchoredPosition = r.AnchoredPosition with { Y = v }, y, duration)
            .SetTarget(rect);

    /// <summary>Stops every tween of these elements.</summary>
    public static void KillUiTweens(this Engine.Objects.Component element) => element.Loop.Tweens.KillTarget(element);
}
