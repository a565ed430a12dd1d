namespace Quarnel.Engine.Tweens;

/// <summary>A handle of a tween or sequence; the settings and state of <see cref="TweenSettings"/> and <see cref="TweenState"/> work on any.</summary>
public interface ITween
{
    Tween Handle { get; }
}
