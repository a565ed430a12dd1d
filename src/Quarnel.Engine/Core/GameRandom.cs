using System.Numerics;

namespace Quarnel.Engine.Core;

/// <summary>
/// The host's seeded random source (xoshiro256**). Its sequence depends only on the seed, never on the
/// runtime, so two runs with one seed draw the same numbers. Named sub-streams let one system draw
/// without shifting the numbers of another.
/// </summary>
public sealed class GameRandom
{
    private ulong s0, s1, s2, s3;
    private Dictionary<string, GameRandom>? streams;

    public GameRandom(ulong seed)
    {
        Seed = seed;
        var x = seed;
        s0 = SplitMix(ref x);
        s1 = SplitMix(ref x);
        s2 = SplitMix(ref x);
        s3 = SplitMix(ref x);
    }

    public ulong Seed { get; }

    /// <summary>The sub-stream of this name; the same name always gives the same stream object.</summary>
    public GameRandom Stream(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        streams ??= new Dictionary<string, GameRandom>(StringComparer.Ordinal);
        if (!streams.TryGetValue(name, out var stream))
        {
            stream = new GameRandom(Seed ^ Fnv1a(name));
            streams.Add(name, stream);
        }

        return stream;
    }

    public ulong NextULong()
    {
        var result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 17;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 45);
        return result;
    }

    /// <summary>A double in [0, 1).</summary>
    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    /// <summary>A float in [0, 1).</summary>
    public float NextFloat() => (NextULong() >> 40) * (1f / (1 << 24));

    /// <summary>A float in [min, max]; both ends can be drawn.</summary>
    public float Range(float min, float max) => min + ((NextULong() >> 40) * (1f / ((1 << 24) - 1)) * (max - min));

    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
        {
            return min;
        }

        var span = (ulong)((long)maxExclusive - min);
        return (int)(min + (long)NextBelow(span));
    }

    /// <summary>An integer in [min, max], both ends included.</summary>
    public int RangeInclusive(int min, int max) => max < min ? min : (int)(min + (long)NextBelow((ulong)((long)max - min) + 1));

    public bool NextBool() => (NextULong() >> 63) != 0;

    // Lemire's method without the division-based rejection shortcut: unbiased and branch-light.
    private ulong NextBelow(ulong bound)
    {
        var threshold = (0 - bound) % bound;
        while (true)
        {
            var r = NextULong();
            var high = Math.BigMul(r, bound, out var low);
            if (low >= threshold)
            {
                return high;
            }
        }
    }

    private static ulong SplitMix(ref ulong x)
    {
        var z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    private static ulong Fnv1a(string text)
    {
        var hash = 0xCBF29CE484222325UL;
        foreach (var c in text)
        {
            hash = (hash ^ c) * 0x100000001B3UL;
        }

        return hash;
    }
}
