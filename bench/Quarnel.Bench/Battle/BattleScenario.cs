namespace Quarnel.Bench.Battle;

/// <summary>A named battle load: the parts it stacks on one world, built fresh for each run.</summary>
public sealed record BattleScenario(string Name, Func<IBattleBenchPart[]> Parts);
