/*
 * Adapts the engine's random source to the standard Random type by overriding its draws, so the
 * base seed of 0 decides none of the results. Every draw advances the shared source, so adding or
 * reordering draws changes the values that follow.
 */
using Quarnel.Engine.Core;

namespace Quarnel.Game.Core;

/// <summary>The host's seeded random source seen through <see cref="Random"/>, so game code draws from the run's seed.</summary>
public sealed class EngineRandom(GameRandom source) : Random(0)
{
    public override int Next() => source.Range(0, int.MaxValue);

    public override int Next(int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxValue);
        // An upper bound of 0 gives 0 without a draw, leaving the source where it was.
        return maxValue == 0 ? 0 : source.Range(0, maxValue);
    }

    public override int Next(int minValue, int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
        return minValue == maxValue ? minValue : source.Range(minValue, maxValue);
    }

    /// <summary>
    /// The shift leaves 63 bits, so the cast cannot give a negative number.
    /// </summary>
    public override long NextInt64() => (long)(source.NextULong() >> 1);

    public override long NextInt64(long maxValue) => NextInt64(0, maxValue);

    public override long NextInt64(long minValue, long maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
        var range = (ulong)(maxValue - minValue);
        // With bounds -5 and 5 the range is 10, so a raw draw of 23 leaves 3 and gives -2.
        return range == 0 ? minValue : minValue + (long)(source.NextULong() % range);
    }

    public override double NextDouble() => source.NextDouble();

    public override float NextSingle() => source.NextFloat();

    public override void NextBytes(byte[] buffer) => NextBytes(buffer.AsSpan());

    public override void NextBytes(Span<byte> buffer)
    {
        for (var i = 0; i < buffer.Length; i++)
        {
            // Each byte takes a whole draw and keeps its low eight bits.
            buffer[i] = (byte)source.NextULong();
        }
    }

    protected override double Sample() => source.NextDouble();
}
