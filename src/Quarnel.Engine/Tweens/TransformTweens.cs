using System.Numerics;
using Quarnel.Engine.Objects;

namespace Quarnel.Engine.Tweens;

/// <summary>Tweens of a transform, owned by its object and targeting the transform; none of them allocates.</summary>
public static class TransformTweens
{
    public static ValueTween MoveTo(this Transform transform, Vector3 position, float duration) =>
        Runner(transform).TransformTween(transform, TweenProperty.Position, new Vector4(position, 0), duration);

    public static ValueTween LocalMoveTo(this Transform transform, Vector3 position, float duration) =>
        Runner(transform).TransformTween(transform, TweenProperty.LocalPosition, new Vector4(position, 0), duration);

    public static ValueTween LocalMoveXTo(this Transform transform, float x, float duration) =>
        Runner(transform).TransformTween(transform, TweenProperty.LocalX, new Vector4(x, 0, 0, 0), duration);

    public static ValueTween LocalMoveYTo(this Transform transform, float y, float duration) =>
        Runner(transform).TransformTween(transform, TweenProperty.LocalY, new Vector4(y, 0, 0, 0), duration);

    public static ValueTween ScaleTo(this Transform transform, Vector3 scale, float duration) =>
        Runner(transform).TransformTween(transform, TweenProperty.LocalScale, new Vector4(scale, 0), duration);

    public static ValueTween ScaleTo(this Transform transform, float scale, float duration) =>
        ScaleTo(transform, new Vector3(scale), duration);

    /// <summary>Turns the local angle to <paramref name="degrees"/>; beyond 360 it keeps turning.</summary>
    public static ValueTween RotateTo(this Transform transform, float degrees, float duration) =>
        Runner(transform).TransformTween(transform, TweenProperty.LocalRotation, new Vector4(degrees, 0, 0, 0), duration);

    /// <summary>Moves to <paramref name="position"/> in <paramref name="jumps"/> hops of <paramref name="height"/> world units.</summary>
    public static ValueTween JumpTo(this Transform transform, Vector3 position, float height, int jumps, float duration) =>
        Runner(transform).Jump(transform, position, height, jumps, duration);

    /// <summary>Moves along a path from where the transform is when the tween starts, at constant speed; the points are copied.</summary>
    /// <param name="resolution">Length samples per segment.</param>
    public static ValueTween PathTo(this Transform transform, ReadOnlySpan<Vector3> points, float duration, PathMode mode = PathMode.Linear, int resolution = 10)
    {
        if (mode == PathMode.CubicBezier && points.Length % 3 != 0)
        {
            throw new ArgumentException("a cubic Bézier path needs its points in triples: end, control 1, control 2", nameof(points));
        }

        return Runner(transform).Path(transform, points, mode, resolution, duration);
    }

    /// <summary>Kills the tweens that target this transform.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) => Runner(transform).KillTarget(transform, complete);

    private static TweenRunner Runner(Transform transform) =>
        transform.GameObject.Loop?.Tweens
        ?? throw new InvalidOperationException($"'{transform.GameObject.Name}' is in no scene, so it has no tweens");
}
