using Quarnel.Engine.Objects;

namespace Quarnel.Engine.Rendering;

/// <summary>
/// Sorts every world renderer below it as one unit: they take the group's layer and order and keep
/// their enabling order among themselves (a damage number's digits stay together over other numbers).
/// Renderers find their group when they are enabled.
/// </summary>
public sealed class SortingGroup : Component
{
    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }
}
