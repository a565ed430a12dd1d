namespace Quarnel.Engine.Tweens;

public enum PathMode
{
    /// <summary>Straight lines through the points.</summary>
    Linear,

    /// <summary>Cubic Bézier segments given as triples: end point, first control point, second control point.</summary>
    CubicBezier,
}
