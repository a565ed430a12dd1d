namespace Quarnel.Game.Content.Battle.Painting;

/// <summary>
/// A small seeded sequence for placing grass, pebbles and sparks in a drawing: the same seed gives the same
/// picture on every run and every platform.
/// </summary>
internal struct Scatter(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A value in [0, 1).</summary>
    public float Next()
    {
        // xorshift32
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / 16777216f;
    }

    public float Range(float min, float max) => min + ((max - min) * Next());
}
