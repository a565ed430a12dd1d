using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI.Layout;

namespace Quarnel.Engine.UI;

/// <summary>Base of drawn interface elements. Hidden when its object or an enclosing canvas group is invisible.</summary>
public abstract class Graphic : Component
{
    private Color color = Color.White;

    public Color Color
    {
        get => color;
        set
        {
            ThrowIfRendering();
            color = value;
        }
    }

    /// <summary>Whether pointer events stop at this element (and go to its handlers) rather than pass through.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"'{GameObject.Name}' has a {GetType().Name} but no RectTransform");

    /// <summary>Draws into <paramref name="rect"/> (pivot-relative) under the given transform and inherited alpha.</summary>
    protected internal abstract void Draw(UiPainter painter, in Matrix3x2 toCanvas, Rect rect, float alpha);

    /// <summary>The size this element would like for layout; negative when it has no opinion.</summary>
    protected internal virtual float PreferredSize(Axis axis, float otherAxisSize) => -1f;

    /// <summary>What a layout reads from this element changed (its preferred size).</summary>
    protected void PreferredSizeChanged() => LayoutVersion.ChangedAt(GameObject);

    protected internal override void OnEnable() => PreferredSizeChanged();

    protected internal override void OnDisable() => PreferredSizeChanged();
}
