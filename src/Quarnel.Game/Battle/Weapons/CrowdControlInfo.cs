using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons;

/// <summary>
/// One status effect: what it is, for how long, how strong, and the weapon credited with it. The enemies' effect
/// code also keeps its tick interval and start delay here.
/// </summary>
public sealed class CrowdControlInfo(CrowdControlKind kind, float duration, WeaponKind weaponKind)
{
    public WeaponKind upgradeType = weaponKind;
    public CrowdControlKind kind = kind;
    public float interval;
    public float duration = duration;

    /// <summary>Seconds before the first tick of a venom.</summary>
    public float delay;
    public float value;

    /// <summary>Makes the record say what a new one of these arguments would, so a projectile can keep one record.</summary>
    public CrowdControlInfo Set(CrowdControlKind newKind, float newDuration, WeaponKind newWeaponKind)
    {
        kind = newKind;
        duration = newDuration;
        upgradeType = newWeaponKind;
        interval = 0f;
        delay = 0f;
        value = 0f;
        return this;
    }
}
