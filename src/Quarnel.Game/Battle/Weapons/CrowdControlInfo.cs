using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons;

/// <summary>One status effect: what it is, for how long, how strong, and the weapon credited with it.</summary>
public sealed class CrowdControlInfo(CrowdControlKind kind, float duration, WeaponKind weaponKind)
{
    public WeaponKind upgradeType = weaponKind;
    public CrowdControlKind kind = kind;
    public float interval;
    public float duration = duration;

    /// <summary>Seconds before the first tick of a venom.</summary>
    public float delay;
    public float value;
}
