namespace Quarnel.Engine.Audio;

/// <summary>A small generator seeded from a name, so a clip sounds the same on every run and machine.</summary>
internal struct SynthRandom
{
    private ulong state;

    public SynthRandom(string name)
    {
        // FNV-1a: string.GetHashCode differs between processes.
        var hash = 14695981039346656037UL;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 1099511628211UL;
        }

        state = hash;
    }

    public ulong Next()
    {
        var z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat() => (Next() >> 40) * (1f / (1 << 24));

    public float Range(float min, float max) => min + ((max - min) * NextFloat());

    public int Range(int min, int maxExclusive) => min + (int)(Next() % (ulong)(maxExclusive - min));

    /// <summary>Uniform in [-1, 1), for noise.</summary>
    public float Noise() => (NextFloat() * 2f) - 1f;
}
