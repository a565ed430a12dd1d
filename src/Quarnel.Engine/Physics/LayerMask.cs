/*
 * Keeps a layer set in one uint, where building and membership tests share a range-checked
 * index-to-bit helper and union merges raw bits.
 */
namespace Quarnel.Engine.Physics;

/// <summary>A set of physics layers, one bit per layer index.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public static LayerMask Everything => new(uint.MaxValue);

    public static LayerMask Nothing => new(0);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        // Starting from zero, no layers yields the empty mask; layers 0 and 3 yield 1 | 8 = 9.
        var bits = 0u;
        foreach (var layer in layers)
        {
            bits |= Bit(layer);
        }

        return new LayerMask(bits);
    }

    public bool Contains(int layer) => (Bits & Bit(layer)) != 0;

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public LayerMask BitwiseOr(LayerMask other) => this | other;

    private static uint Bit(int layer)
    {
        // Shifting a uint uses only the count's low five bits, so unchecked, layer 32 would alias
        // layer 0.
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, PhysicsLayers.MaxLayers);
        return 1u << layer;
    }
}
