using Quarnel.Engine.Objects;

namespace Quarnel.Engine.UI.Layout;

/// <summary>Sizes its element to the size its content prefers (a text, or a layout group's children).</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set { field = value; LayoutVersion.Changed(); } }
    public FitMode VerticalFit { get; set { field = value; LayoutVersion.Changed(); } }

    protected internal override void OnEnable() => LayoutVersion.Changed();

    protected internal override void OnDisable() => LayoutVersion.Changed();
}
