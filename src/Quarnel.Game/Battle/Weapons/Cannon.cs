using Quarnel.Engine.Objects;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons;

/// <summary>A turret the hero's cannon routine places around it for one attack phase.</summary>
public class Cannon : Component
{
    public float damage;
    public WeaponKind weaponKind;

    public virtual void StartAttack(float damage, float attackDelay, float duration, int bulletCount, float bulletInterval, WeaponKind kind, float sight, float ballScale)
    {
        this.damage = damage;
        weaponKind = kind;
    }
}
