/*
 * Carries per-element settings that LayoutEngine reads while measuring and arranging. Each setter,
 * and switching the component on or off, reports a change so that a later layout pass picks it up.
 */
using Quarnel.Engine.Objects;

namespace Quarnel.Engine.UI.Layout;

/// <summary>Overrides the sizes a layout group reads from an element; negative values mean "not set".</summary>
public sealed class LayoutElement : Component
{
    /// <summary>
    /// Keeps the element out of its parent group's measuring and placing; its own subtree is still
    /// laid out.
    /// </summary>
    public bool IgnoreLayout { get; set { field = value; LayoutVersion.Changed(); } }
    public float MinWidth { get; set { field = value; LayoutVersion.Changed(); } } = -1f;
    public float MinHeight { get; set { field = value; LayoutVersion.Changed(); } } = -1f;
    public float PreferredWidth { get; set { field = value; LayoutVersion.Changed(); } } = -1f;
    public float PreferredHeight { get; set { field = value; LayoutVersion.Changed(); } } = -1f;
    public float FlexibleWidth { get; set { field = value; LayoutVersion.Changed(); } } = -1f;
    public float FlexibleHeight { get; set { field = value; LayoutVersion.Changed(); } } = -1f;

    protected internal override void OnEnable() => LayoutVersion.Changed();

    protected internal override void OnDisable() => LayoutVersion.Changed();
}
