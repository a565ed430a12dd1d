using Quarnel.Engine.Objects;

namespace Quarnel.Engine.UI;

/// <summary>Clips its element's children to its rectangle (the axis-aligned bounds when rotated), for drawing and for pointer hits.</summary>
public sealed class Mask : Component
{
}
