namespace Quarnel.Bench.Battle;

/// <summary>
/// One load that a battle benchmark scenario puts on the world: it sets itself up once the battle has started and
/// may act before every frame (top up what was used, steer, fire). Keep <see cref="Frame"/> free of allocation,
/// or the scenario's bytes per frame measure the part instead of the game.
/// </summary>
public interface IBattleBenchPart
{
    /// <summary>What the part loads, for the scenario's heading.</summary>
    string Describe();

    void Setup(BattleBench battle);

    void Frame(BattleBench battle);
}
