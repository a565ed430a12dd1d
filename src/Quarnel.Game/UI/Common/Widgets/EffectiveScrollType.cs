/*
 * Selects the scroll axis and cell arrangement that EffectiveScroll lays out.
 */
namespace Quarnel.Game.UI.Common.Widgets;

public enum EffectiveScrollType
{
    Horizontal = 0,
    Vertical = 1,
    HorizontalGrid = 2,
    VerticalGrid = 3,
}
