using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.UI;

namespace Quarnel.Game.UI.Common.Widgets;

/// <summary>A cell of a recycling list: the list moves it and hands it the record to show.</summary>
public abstract class EffectiveScrollItem : Component
{
    private RectTransform? rect;

    /// <summary>The cell's line and column in the list, set by the list.</summary>
    public Vector2 VectorAddress { get; internal set; }

    public RectTransform RectT => rect ??= GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"cell '{GameObject.Name}' is not an interface element");

    /// <summary>Shows one record of the list.</summary>
    public abstract void UpdateView(object? data);
}
