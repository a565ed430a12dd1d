using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Rendering.Fonts;

namespace Quarnel.Engine.UI.Layout;

/// <summary>
/// Base of layout groups: each frame before drawing (or at once through
/// <see cref="LayoutRebuilder.ForceRebuildLayoutImmediate"/>) it places its active children,
/// anchored to its top-left corner.
/// </summary>
public abstract class LayoutGroup : Component
{
    public Padding Padding { get; set { field = value; LayoutVersion.Changed(); } }

    /// <summary>Where the children sit when they do not fill the group.</summary>
    public TextAnchor ChildAlignment { get; set { field = value; LayoutVersion.Changed(); } } = TextAnchor.UpperLeft;

    /// <summary>Places the children inside <paramref name="rect"/> (this element's pivot-relative rectangle).</summary>
    internal abstract void Arrange(Rect rect, List<RectTransform> children);

    /// <summary>The size the group wants for its children along an axis.</summary>
    internal abstract float Preferred(Axis axis, List<RectTransform> children, float otherAxisSize);

    internal static float AlignFactor(TextAnchor a, Axis axis) =>
        axis == Axis.Horizontal ? ((int)a % 3) * 0.5f : ((int)a / 3) * 0.5f;

    /// <summary>Puts a child's top-left corner at (x, y) from the group's top-left (y down) with the given size.</summary>
    internal static void Place(RectTransform child, float x, float y, float w, float h)
    {
        var pivot = child.Pivot;
        var topLeft = new Vector2(0f, 1f);
        child.SetLayout(topLeft, topLeft, new Vector2(x + w * pivot.X, -(y + h * (1f - pivot.Y))), new Vector2(w, h));
    }

    protected internal override void OnEnable() => LayoutVersion.Changed();

    protected internal override void OnDisable() => LayoutVersion.Changed();
}
