using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;

namespace Quarnel.Game.UI.Common.Widgets;

/// <summary>
/// A two-colour vertical gradient: a base of the bottom colour under a white-to-clear ramp tinted with the top
/// colour, so each point shows the blend of the two.
/// </summary>
public sealed class GradientImage : Component
{
    /// <summary>The solid part, in the bottom colour.</summary>
    public Image? baseImage;

    /// <summary>The ramp, opaque at the top and clear at the bottom, tinted with the top colour.</summary>
    public Image? ramp;

    public Color Top => ramp?.Color ?? Color.Clear;

    public Color Bottom => baseImage?.Color ?? Color.Clear;

    /// <summary>Sets the top colour ("_Color") and the bottom colour ("_Color2").</summary>
    public void SetColors(Color top, Color bottom)
    {
        ramp?.Color = top;
        baseImage?.Color = bottom;
    }
}
