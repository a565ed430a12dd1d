using System.Numerics;

namespace Quarnel.Engine.Tweens;

/// <summary>
/// A handle of a tween of one value from its start to an end value: a float, a vector or a colour through a
/// setter, or a transform's position, scale, angle, jump arc or path.
/// </summary>
public readonly struct ValueTween : ITween, IEquatable<ValueTween>
{
    private readonly Tween handle;

    internal ValueTween(ValueTweenNode node) => handle = new Tween(node);

    public Tween Handle => handle;

    public static implicit operator Tween(ValueTween tween) => tween.handle;

    public static bool operator ==(ValueTween left, ValueTween right) => left.Equals(right);

    public static bool operator !=(ValueTween left, ValueTween right) => !left.Equals(right);

    /// <summary>Starts from this value instead of the one read when the delay ends.</summary>
    public ValueTween From(float value) => SetFrom(new Vector4(value, 0, 0, 0));

    public ValueTween From(Vector2 value) => SetFrom(new Vector4(value, 0, 0));

    public ValueTween From(Vector3 value) => SetFrom(new Vector4(value, 0));

    public ValueTween From(Vector4 value) => SetFrom(value);

    public Tween ToTween() => handle;

    /// <summary>
    /// Plays the tween again from its start if it is still running, as a new tween with the same settings would:
    /// from the next frame on, its start value read anew. Nothing is allocated or tracked anew.
    /// </summary>
    /// <returns>False when the tween has ended (or sits in a sequence), so the caller starts a new one.</returns>
    public bool Restart()
    {
        if (handle.Node is not { IsActive: true, Parent: null } node)
        {
            return false;
        }

        node.Restart();
        return true;
    }

    public bool Equals(ValueTween other) => handle.Equals(other.handle);

    public override bool Equals(object? obj) => obj is ValueTween other && Equals(other);

    public override int GetHashCode() => handle.GetHashCode();

    private ValueTween SetFrom(Vector4 value)
    {
        if (handle.Node is ValueTweenNode node)
        {
            node.SetFrom(value);
        }

        return this;
    }
}
