/*
 * PlaceholderStyle.For casts a hash modulo 9 to this, so order matters.
 */
namespace Quarnel.Engine.Content;

public enum PlaceholderShape
{
    Circle,
    Square,
    Triangle,
    Diamond,
    Pentagon,
    Hexagon,
    Star,
    Ring,
    Cross,
}
