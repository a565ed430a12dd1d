namespace Quarnel.Engine.Tweens;

/// <summary>
/// Fluent settings for any tween handle; each returns the same handle so calls chain. A handle whose tween has
/// ended changes nothing.
/// </summary>
public static class TweenSettings
{
    /// <summary>The ease of the tween (default OutQuad; Linear for sequences).</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : struct, ITween
    {
        tween.Handle.Node?.Ease = ease;
        return tween;
    }

    /// <summary>Seconds before the tween starts; its start value is read when the delay ends.</summary>
    public static T SetDelay<T>(this T tween, double seconds) where T : struct, ITween
    {
        tween.Handle.Node?.Delay = Math.Max(0, seconds);
        return tween;
    }

    /// <summary>Number of loops (-1 for ever) and how each loop runs.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : struct, ITween
    {
        if (loops == 0 || loops < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "loops must be -1 (for ever) or at least 1");
        }

        if (tween.Handle.Node is { } node)
        {
            node.Loops = loops;
            node.LoopType = type;
        }

        return tween;
    }

    /// <summary>Runs the tween on real time, so it plays while the time scale is 0.</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true) where T : struct, ITween
    {
        tween.Handle.Node?.IsUnscaled = unscaled;
        return tween;
    }

    public static T SetId<T>(this T tween, object id) where T : struct, ITween
    {
        tween.Handle.Node?.Id = id;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object target) where T : struct, ITween
    {
        tween.Handle.Node?.Target = target;
        return tween;
    }

    /// <summary>Called once when the tween completes (not when it is killed without completing).</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : struct, ITween
    {
        tween.Handle.Node?.CompleteCallback = callback;
        return tween;
    }
}
