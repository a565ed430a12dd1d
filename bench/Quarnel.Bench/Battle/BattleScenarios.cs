using Quarnel.Bench.Battle.Parts;

namespace Quarnel.Bench.Battle;

/// <summary>
/// The scenarios of the <c>battle</c> command, run in this order; the last one is the battle figure of the README.
/// A new load is a part in Parts/ added to a scenario here, or a scenario of its own.
/// </summary>
public static class BattleScenarios
{
    public const string Main = "crowd";

    public static IReadOnlyList<BattleScenario> All { get; } =
    [
        new("weapons", () => [new ChasingCrowdPart(2_000), new WeaponsPart(4)]),
        new("crowd+hud", () => [new ChasingCrowdPart(2_000), new ProjectilesPart(1_000), new ItemFieldPart(2_000), new HeroWalkPart(), new HudLoadPart(200)]),
        new("boss", () => [new BossFightPart(107, 500), new HeroWalkPart()]),
        new(Main, () => [new ChasingCrowdPart(2_000), new ProjectilesPart(1_000), new ItemFieldPart(2_000), new EnemyLoadPart(24, 20), new HeroWalkPart()]),
    ];
}
