/*
 * Chooses whether a filled image is cut by width or height.
 */
namespace Quarnel.Engine.UI;

public enum FillMethod
{
    Horizontal,
    Vertical,
}
