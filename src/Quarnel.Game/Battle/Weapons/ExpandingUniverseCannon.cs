using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons;

/// <summary>The ultra cannon that carries its own satellite ring.</summary>
public sealed class ExpandingUniverseCannon : Cannon
{
    /// <summary>Damage of an entry with an extra fraction; the hero installs its <c>GetSkillDamage</c>.</summary>
    public Func<UpgradeData, float, float>? GetDamage;

    public void UpdateSatellites(UpgradeData entry, float satelliteSize)
    {
    }
}
