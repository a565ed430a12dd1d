using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.UI.Battle.Pause;

/// <summary>Fills damage rows with the upgrades taken in this battle, the one that dealt most first.</summary>
public static class DamageGraph
{
    public static void Fill(CellDamageGraph[] rows)
    {
        var taken = new List<UpgradeData>(World.GetHeroData()?.upgradeDatas ?? []);
        // Stable, so upgrades that dealt the same keep the order they were taken in.
        Engine.Core.StableSort.Sort(taken, static (a, b) => Enemy.GetAccDamageAmount(b.Kind).CompareTo(Enemy.GetAccDamageAmount(a.Kind)));
        var highest = Enemy.GetHighestAccDamageAmount();
        for (var i = 0; i < rows.Length; i++)
        {
            var upgrade = i < taken.Count ? taken[i] : null;
            rows[i].SetData(upgrade, upgrade is null ? 0 : Enemy.GetAccDamageAmount(upgrade.Kind), highest);
        }
    }
}
