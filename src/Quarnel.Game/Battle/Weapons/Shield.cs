using Quarnel.Engine.Objects;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons;

/// <summary>The damaging aura around the hero.</summary>
public sealed class Shield : Component
{
    public void StartAttack(UpgradeData entry, float damageBase)
    {
    }
}
