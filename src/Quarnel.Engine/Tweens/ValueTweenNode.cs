/*
 * Every value is held as a Vector4 pair, from and to, so one interpolation serves floats, vectors
 * and transform properties; single numbers live in X. A Set method picks the property and clears
 * earlier state, then SetFrom may fix the start. OnStart otherwise reads the start from the
 * target, or builds the path, and Show eases the progress and writes the result back. Release
 * drops references but keeps the path storage, so the node can be set up again.
 */
using System.Numerics;
using Quarnel.Engine.Objects;

namespace Quarnel.Engine.Tweens;

/// <summary>
/// A value tween's state: a float or vector through delegates, or a transform's position, scale, angle, jump arc
/// or path. The start is read when the delay ends, unless a <c>From</c> set it.
/// </summary>
internal sealed class ValueTweenNode : TweenNode
{
    private TweenProperty property;
    private double duration;
    private Transform? transform;
    private TweenAccessor? accessor;
    private object? accessTarget;
    private Delegate? getter;
    private Delegate? setter;
    private Vector4 from;
    private Vector4 to;
    private bool hasFrom;
    /// <summary>
    /// Separates a start given by SetFrom, which survives a restart, from one read in OnStart,
    /// which does not.
    /// </summary>
    private bool fromGiven;
    private float jumpHeight;
    private int jumpCount;
    private Vector3[] pathPoints = [];
    /// <summary>
    /// Points in use; the array may be longer, left over from a larger path.
    /// </summary>
    private int pathCount;
    private PathMode pathMode;
    private int pathResolution;
    private TweenPath? path;

    public ValueTweenNode(TweenRunner runner)
        : base(runner)
    {
    }

    public override double Duration => duration;

    /// <summary>True once the node has walked a path: it keeps the arrays for the next one.</summary>
    public bool HasPathStorage => pathPoints.Length > 0;

    /// <summary>
    /// Setup has to run first, because it clears the accessor and delegates assigned after it.
    /// </summary>
    public void SetDelegates(TweenProperty kind, TweenAccessor access, object? target, Delegate get, Delegate set, Vector4 end, double seconds)
    {
        Setup(kind, end, seconds, null);
        accessor = access;
        accessTarget = target;
        getter = get;
        setter = set;
    }

    public void SetTransform(Transform target, TweenProperty kind, Vector4 end, double seconds) => Setup(kind, end, seconds, target);

    public void SetJump(Transform target, Vector3 end, float height, int jumps, double seconds)
    {
        Setup(TweenProperty.Jump, new Vector4(end, 0), seconds, target);
        jumpHeight = height;
        // At least one hop, since a count of 0 would keep the phase at 0 and the arc flat.
        jumpCount = Math.Max(1, jumps);
    }

    public void SetPath(Transform target, ReadOnlySpan<Vector3> points, PathMode mode, int resolution, double seconds)
    {
        // The end value stays default because Show takes path positions from the built path, not
        // from the interpolated vector.
        Setup(TweenProperty.Path, default, seconds, target);
        if (pathPoints.Length < points.Length)
        {
            // Grows to at least double, so slightly longer paths don't reallocate each time: with
            // room for 4, asking for 5 gives 8.
            pathPoints = new Vector3[Math.Max(points.Length, pathPoints.Length * 2)];
        }

        // Copied because a span can't be stored in a field, and the points are needed later in
        // OnStart.
        points.CopyTo(pathPoints);
        pathCount = points.Length;
        pathMode = mode;
        pathResolution = Math.Max(1, resolution);
    }

    /// <summary>
    /// Must follow the Set method, because Setup clears both flags.
    /// </summary>
    public void SetFrom(Vector4 value)
    {
        from = value;
        hasFrom = true;
        fromGiven = true;
    }

    public override void Release()
    {
        base.Release();
        transform = null;
        accessor = null;
        accessTarget = null;
        getter = null;
        setter = null;
    }

    /// <summary>
    /// A start that was read is forgotten, so OnStart reads the target's current value; a given one
    /// is kept.
    /// </summary>
    private protected override void OnRestart() => hasFrom = fromGiven;

    private protected override void OnStart()
    {
        if (property == TweenProperty.Path)
        {
            path ??= new TweenPath();
            // Built on every start from the current position, so a restarted path leaves from
            // wherever the transform is then.
            path.Build(transform!.Position, pathPoints.AsSpan(0, pathCount), pathMode, pathResolution);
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
        // An eased value outside 0..1 extrapolates beyond the two ends, as nothing clamps it here.
        var v = from + ((to - from) * eased);
        switch (property)
        {
            case TweenProperty.Float:
            case TweenProperty.Vector2:
            case TweenProperty.Vector3:
            case TweenProperty.Vector4:
                accessor!.Write(property, accessTarget, setter!, v);
                break;
            case TweenProperty.LocalPosition:
                transform!.LocalPosition = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenProperty.LocalX:
                // Only X is replaced, on the position read now, so another tween can move Y at the
                // same time.
                transform!.LocalPosition = transform.LocalPosition with { X = v.X };
                break;
            case TweenProperty.LocalY:
                // The number sits in v.X even for Y, matching how Read packs it.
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
                // With 2 jumps, eased 0.25 gives phase 0.5 and a lift of 4 * height * 0.25, the
                // full height. From 1 on the lift is 0, so an overshooting ease doesn't begin
                // another hop.
                var lift = eased >= 1f ? 0f : 4f * jumpHeight * phase * (1f - phase);
                transform!.Position = new Vector3(v.X, v.Y + lift, v.Z);
                break;
            case TweenProperty.Path:
                transform!.Position = path!.Evaluate(eased);
                break;
        }
    }

    private void Setup(TweenProperty kind, Vector4 end, double seconds, Transform? target)
    {
        property = kind;
        to = end;
        duration = seconds;
        transform = target;
        hasFrom = false;
        fromGiven = false;
        accessor = null;
        accessTarget = null;
        getter = null;
        setter = null;
    }

    /// <summary>
    /// Packs the current value the way Show unpacks it. The fallback reads the world position,
    /// which serves Position and Jump.
    /// </summary>
    private Vector4 Read() => property switch
    {
        TweenProperty.Float or TweenProperty.Vector2 or TweenProperty.Vector3 or TweenProperty.Vector4 =>
            accessor!.Read(property, accessTarget, getter!),
        TweenProperty.LocalPosition => new Vector4(transform!.LocalPosition, 0),
        TweenProperty.LocalX => new Vector4(transform!.LocalPosition.X, 0, 0, 0),
        TweenProperty.LocalY => new Vector4(transform!.LocalPosition.Y, 0, 0, 0),
        TweenProperty.LocalScale => new Vector4(transform!.LocalScale, 0),
        TweenProperty.LocalRotation => new Vector4(transform!.LocalRotation, 0, 0, 0),
        _ => new Vector4(transform!.Position, 0),
    };
}
