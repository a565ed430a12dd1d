using Quarnel.Engine.Objects;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons;

/// <summary>The gas cloud companion that leaves poison patches behind the hero.</summary>
public sealed class ToxicGas : Component
{
    /// <summary>Damage of an entry with an extra fraction; the hero installs its <c>GetSkillDamage</c>.</summary>
    public Func<UpgradeData, float, float>? GetFinalDamage;

    public void StartAttack(UpgradeData entry, float attackRange)
    {
    }

    public void Stop()
    {
    }
}
