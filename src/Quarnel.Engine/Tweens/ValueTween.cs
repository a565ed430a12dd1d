using System.Numerics;
using Quarnel.Engine.Objects;

namespace Quarnel.Engine.Tweens;

/// <summary>
/// A tween of one value from its start to an end value: a float, a vector or a colour through a setter, or a
/// transform's position, scale, angle, jump arc or path. The start is read when the delay ends, unless
/// a <c>From</c> overload set it.
/// </summary>
public sealed class ValueTween : Tween
{
    private readonly TweenProperty property;
    private readonly double duration;
    private readonly Transform? transform;
    private Vector4 from;
    private Vector4 to;
    private bool hasFrom;
    private Func<float>? getFloat;
    private Action<float>? setFloat;
    private Func<Vector2>? getVector2;
    private Action<Vector2>? setVector2;
    private Func<Vector3>? getVector3;
    private Action<Vector3>? setVector3;
    private Func<Vector4>? getVector4;
    private Action<Vector4>? setVector4;
    private float jumpHeight;
    private int jumpCount;
    private Vector3[]? pathPoints;
    private PathMode pathMode;
    private int pathResolution;
    private TweenPath? path;

    private ValueTween(TweenRunner runner, GameObject? owner, object? target, TweenProperty property, Vector4 to, double duration, Transform? transform)
        : base(runner, owner, target)
    {
        this.property = property;
        this.to = to;
        this.duration = duration;
        this.transform = transform;
    }

    public override double Duration => duration;

    internal static ValueTween ForFloat(TweenRunner runner, GameObject owner, Func<float> get, Action<float> set, float to, double duration) =>
        new(runner, owner, null, TweenProperty.Float, new Vector4(to, 0, 0, 0), duration, null) { getFloat = get, setFloat = set };

    internal static ValueTween ForVector2(TweenRunner runner, GameObject owner, Func<Vector2> get, Action<Vector2> set, Vector2 to, double duration) =>
        new(runner, owner, null, TweenProperty.Vector2, new Vector4(to, 0, 0), duration, null) { getVector2 = get, setVector2 = set };

    internal static ValueTween ForVector3(TweenRunner runner, GameObject owner, Func<Vector3> get, Action<Vector3> set, Vector3 to, double duration) =>
        new(runner, owner, null, TweenProperty.Vector3, new Vector4(to, 0), duration, null) { getVector3 = get, setVector3 = set };

    internal static ValueTween ForVector4(TweenRunner runner, GameObject owner, Func<Vector4> get, Action<Vector4> set, Vector4 to, double duration) =>
        new(runner, owner, null, TweenProperty.Vector4, to, duration, null) { getVector4 = get, setVector4 = set };

    internal static ValueTween ForTransform(TweenRunner runner, Transform transform, TweenProperty property, Vector4 to, double duration) =>
        new(runner, transform.GameObject, transform, property, to, duration, transform);

    internal static ValueTween ForJump(TweenRunner runner, Transform transform, Vector3 to, float height, int jumps, double duration) =>
        new(runner, transform.GameObject, transform, TweenProperty.Jump, new Vector4(to, 0), duration, transform)
        {
            jumpHeight = height,
            jumpCount = Math.Max(1, jumps),
        };

    internal static ValueTween ForPath(TweenRunner runner, Transform transform, Vector3[] points, PathMode mode, int resolution, double duration) =>
        new(runner, transform.GameObject, transform, TweenProperty.Path, default, duration, transform)
        {
            pathPoints = points,
            pathMode = mode,
            pathResolution = Math.Max(1, resolution),
        };

    /// <summary>Starts from this value instead of the one read when the delay ends.</summary>
    public ValueTween From(float value) => SetFrom(new Vector4(value, 0, 0, 0));

    public ValueTween From(Vector2 value) => SetFrom(new Vector4(value, 0, 0));

    public ValueTween From(Vector3 value) => SetFrom(new Vector4(value, 0));

    public ValueTween From(Vector4 value) => SetFrom(value);

    private ValueTween SetFrom(Vector4 value)
    {
        from = value;
        hasFrom = true;
        return this;
    }

    private protected override void OnStart()
    {
        if (property == TweenProperty.Path)
        {
            path = new TweenPath(transform!.Position, pathPoints!, pathMode, pathResolution);
            return;
        }

        if (!hasFrom)
        {
            from = Read();
            hasFrom = true;
        }
    }

    private protected override void Show(float progress, bool forward)
    {
        var eased = Easing.Evaluate(Ease, progress);
        var v = from + ((to - from) * eased);
        switch (property)
        {
            case TweenProperty.Float:
                setFloat!(v.X);
                break;
            case TweenProperty.Vector2:
                setVector2!(new Vector2(v.X, v.Y));
                break;
            case TweenProperty.Vector3:
                setVector3!(new Vector3(v.X, v.Y, v.Z));
                break;
            case TweenProperty.Vector4:
                setVector4!(v);
                break;
            case TweenProperty.LocalPosition:
                transform!.LocalPosition = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenProperty.LocalX:
                transform!.LocalPosition = transform.LocalPosition with { X = v.X };
                break;
            case TweenProperty.LocalY:
                transform!.LocalPosition = transform.LocalPosition with { Y = v.X };
                break;
            case TweenProperty.Position:
                transform!.Position = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenProperty.LocalScale:
                transform!.LocalScale = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenProperty.LocalRotation:
                transform!.LocalRotation = v.X;
                break;
            case TweenProperty.Jump:
                // Each hop is a parabola over its share of the progress, peaking at the jump height.
                var phase = (eased * jumpCount) - MathF.Floor(eased * jumpCount);
                var lift = eased >= 1f ? 0f : 4f * jumpHeight * phase * (1f - phase);
                transform!.Position = new Vector3(v.X, v.Y + lift, v.Z);
                break;
            case TweenProperty.Path:
                transform!.Position = path!.Evaluate(eased);
                break;
        }
    }

    private Vector4 Read() => property switch
    {
        TweenProperty.Float => new Vector4(getFloat!(), 0, 0, 0),
        TweenProperty.Vector2 => new Vector4(getVector2!(), 0, 0),
        TweenProperty.Vector3 => new Vector4(getVector3!(), 0),
        TweenProperty.Vector4 => getVector4!(),
        TweenProperty.LocalPosition => new Vector4(transform!.LocalPosition, 0),
        TweenProperty.LocalX => new Vector4(transform!.LocalPosition.X, 0, 0, 0),
        TweenProperty.LocalY => new Vector4(transform!.LocalPosition.Y, 0, 0, 0),
        TweenProperty.LocalScale => new Vector4(transform!.LocalScale, 0),
        TweenProperty.LocalRotation => new Vector4(transform!.LocalRotation, 0, 0, 0),
        _ => new Vector4(transform!.Position, 0),
    };
}
