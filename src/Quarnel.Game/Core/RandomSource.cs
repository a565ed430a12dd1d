namespace Quarnel.Game.Core;

/// <summary>
/// Where game code draws its random numbers. The host hands in its seeded generator (see <see cref="EngineRandom"/>),
/// so two runs with one seed draw the same numbers.
/// </summary>
public static class RandomSource
{
    public static Random Current { get; set; } = new(0);

    internal static void ResetStatics() => Current = new Random(0);
}
