namespace Quarnel.Engine.Rendering.Fonts;

/// <summary>Where text sits in its box: vertical position first, then horizontal.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
