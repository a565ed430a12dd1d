using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Routines;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons;

/// <summary>
/// The hero's weapon driver: one timed routine per held weapon, restarted whenever the hero's upgrades change.
/// The hero installs the functions that turn an upgrade entry into damage, shot interval and range.
/// </summary>
public sealed class Shooter : Component
{
    /// <summary>Weapon damage of an entry with an extra fraction (the hero's <c>GetSkillDamage</c>).</summary>
    public Func<UpgradeData, float, float>? gfd;

    /// <summary>Weapon damage from a named value of an entry (the hero's <c>GetFinalDamage</c>).</summary>
    public Func<UpgradeData, float, string, float>? gfds;

    public Bounder? bounder;

    /// <summary>Whether the hero lives; installed by the hero.</summary>
    public Func<bool>? IsAlive;

    public float attackDelay;

    public Func<UpgradeData, float>? GetShotInterval { get; set; }

    public Func<UpgradeData, float>? GetAttackRange { get; set; }

    /// <summary>The weapon gauge, 0 to 1.</summary>
    public float AttackDelay => attackDelay;

    public void SetBounder(Bounder box) => bounder = box;

    /// <summary>Refreshes every weapon kind after the hero's upgrades changed.</summary>
    public void UpdateShot()
    {
    }

    public void RefreshWeapon(WeaponKind kind)
    {
    }

    /// <summary>The routine that follows range changes; the hero starts it once per battle.</summary>
    public IEnumerator<Wait> OnUpdateAttackRange()
    {
        yield break;
    }

    /// <summary>Fires one level-1 chain lightning (the hero's on-hit passive).</summary>
    public void ShotLightningBulletPassive()
    {
    }

    /// <summary>The laser kill bonus.</summary>
    public void ulp()
    {
    }

    /// <summary>A thunder strike at a position.</summary>
    public static void st(Vector3 position, float damage, float stunSeconds, bool upgraded, float range)
    {
    }

    public float GetBulletSpeed(UpgradeData entry) => 0f;

    public float GetWeaponDamage(UpgradeData entry, float a, float b) => gfd?.Invoke(entry, a + b) ?? 0f;
}
