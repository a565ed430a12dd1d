using Quarnel.Game.Battle.World;

namespace Quarnel.Bench.Battle.Parts;

/// <summary>
/// The hero armed with the eighteen base weapons at one level, all firing on their own cadence into whatever the
/// other parts put on the field. It acts only at its set-up: the weapons' routines, projectiles and companions are
/// the game's.
/// </summary>
public sealed class WeaponsPart(int level) : IBattleBenchPart
{
    private static readonly WeaponKind[] BaseWeapons =
        [.. Enumerable.Range(1, 20).Where(id => id is not (8 or 9)).Select(id => (WeaponKind)id)];

    public string Describe() => $"the {BaseWeapons.Length} base weapons at level {level}";

    public void Setup(BattleBench battle)
    {
        var stats = World.GetHeroData() ?? throw new InvalidOperationException("the battle has no hero statistics");
        foreach (var kind in BaseWeapons)
        {
            stats.ApplyUpgrade(UpgradeData.Lookup(kind, level) ?? throw new InvalidOperationException($"the upgrade table has no {kind} at level {level}"));
        }
    }

    public void Frame(BattleBench battle)
    {
    }
}
