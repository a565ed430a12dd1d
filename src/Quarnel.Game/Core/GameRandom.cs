namespace Quarnel.Game.Core;

/// <summary>
/// The game's one random source. The host hands in its seeded generator (see <see cref="EngineRandom"/>), so
/// two runs with one seed draw the same numbers.
/// </summary>
public static class GameRandom
{
    public static Random Source { get; set; } = new(0);

    internal static void ResetStatics() => Source = new Random(0);
}
