namespace Quarnel.Engine.Tweens;

/// <summary>
/// A handle of a running tween or sequence. Tweens live in slots the runner recycles; a handle names one life
/// of its slot, so once the tween has ended and its slot is reused the handle reads as killed and every call
/// through it does nothing. The default handle names no tween.
/// </summary>
public readonly struct Tween : ITween, IEquatable<Tween>
{
    private readonly TweenNode? node;
    private readonly int generation;

    internal Tween(TweenNode node)
    {
        this.node = node;
        generation = node.Generation;
    }

    Tween ITween.Handle => this;

    /// <summary>The node while this handle's life of it lasts.</summary>
    internal TweenNode? Node => node != null && node.Generation == generation ? node : null;

    /// <summary>The node while its state is still this handle's: running, or freed and not yet reused.</summary>
    internal TweenNode? Known =>
        node == null ? null
        : node.Generation == generation || (node.Generation == generation + 1 && !node.InUse) ? node
        : null;

    /// <summary>True when the handle names a tween whose slot has been reused since.</summary>
    internal bool IsRecycled => node != null && Known == null;

    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);

    public bool Equals(Tween other) => node == other.node && generation == other.generation;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(node, generation);
}
