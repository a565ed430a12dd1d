using Quarnel.Engine.Objects;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons;

/// <summary>A companion fairy that fires on its own around the hero.</summary>
public sealed class Fairy : Component
{
    public UpgradeData? upgradeData;

    public void SetUpgradeData(UpgradeData entry) => upgradeData = entry;

    public void StartAttack(float spreadRadius, float damageBase)
    {
    }
}
