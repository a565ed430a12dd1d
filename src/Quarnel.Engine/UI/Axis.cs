/*
 * Tells a graphic whether its preferred width or height is wanted.
 */
namespace Quarnel.Engine.UI;

public enum Axis
{
    Horizontal,
    Vertical,
}
