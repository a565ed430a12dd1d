namespace Quarnel.Engine.Tweens;

/// <summary>
/// A handle of tweens, pauses and callbacks laid out on one timeline: appended one after another, joined to the
/// last one, or inserted at a time. The sequence runs, loops and dies as one tween; its ease warps the whole
/// timeline. Steps are added before it first runs; once it has ended, a step handed to it is killed.
/// </summary>
public readonly struct Sequence : ITween, IEquatable<Sequence>
{
    private readonly Tween handle;

    internal Sequence(SequenceNode node) => handle = new Tween(node);

    public Tween Handle => handle;

    private SequenceNode? Node => handle.Node as SequenceNode;

    public static implicit operator Tween(Sequence sequence) => sequence.handle;

    public static bool operator ==(Sequence left, Sequence right) => left.Equals(right);

    public static bool operator !=(Sequence left, Sequence right) => !left.Equals(right);

    /// <summary>Adds a tween after everything appended so far.</summary>
    public Sequence Append(Tween tween)
    {
        if (Step(tween) is { } step)
        {
            Node!.Append(step);
        }

        return this;
    }

    /// <summary>Adds a tween that starts with the last appended one.</summary>
    public Sequence Join(Tween tween)
    {
        if (Step(tween) is { } step)
        {
            Node!.Join(step);
        }

        return this;
    }

    /// <summary>Adds a tween at a time of the timeline.</summary>
    public Sequence Insert(double time, Tween tween)
    {
        if (Step(tween) is { } step)
        {
            Node!.Insert(time, step);
        }

        return this;
    }

    /// <summary>Adds a pause after everything appended so far.</summary>
    public Sequence AppendInterval(double seconds)
    {
        Node?.AppendInterval(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Node?.AppendCallback(callback);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the timeline passes <paramref name="time"/>, once per loop.</summary>
    public Sequence InsertCallback(double time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Node?.InsertCallback(time, callback);
        return this;
    }

    public Tween ToTween() => handle;

    public bool Equals(Sequence other) => handle.Equals(other.handle);

    public override bool Equals(object? obj) => obj is Sequence other && Equals(other);

    public override int GetHashCode() => handle.GetHashCode();

    private TweenNode? Step(Tween tween)
    {
        var step = tween.Node ?? throw new InvalidOperationException("a tween that has ended cannot join a sequence");
        var node = Node;
        if (node == null || !node.IsActive)
        {
            step.Kill(complete: false);
            return null;
        }

        if (step.Runner != node.Runner)
        {
            throw new InvalidOperationException("a sequence takes tweens of its own loop only");
        }

        return step;
    }
}
