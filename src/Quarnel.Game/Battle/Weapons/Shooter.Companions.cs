using Quarnel.Engine.Core;
using Quarnel.Engine.Routines;
using Quarnel.Game.Battle.Weapons.Projectiles;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons;

// The set-ups of the weapons that do not fire volleys: companions the hero runs, and the driver's own whirlwinds.
public sealed partial class Shooter
{
    /// <summary>Seconds between two whirlwinds joining the set.</summary>
    public const float WhirlwindSpacing = 0.15f;

    /// <summary>The driver's one whirlwind: from the hero toward the nearest enemy, if any; none outside the playing state.</summary>
    public WhirlwindBullet? SpawnWhirlwind(BulletData data, float sight, int damage)
    {
        if (!Playing)
        {
            return null;
        }
        var target = Nearest(sight);
        var whirlwind = BulletPool.Spawn<WhirlwindBullet>("WhirlwindBullet", HeroPosition);
        whirlwind.SetOrigin(Transform);
        whirlwind.SetTarget(target);
        whirlwind.SetSight(sight);
        whirlwind.SetBulletData(data);
        whirlwind.SetDamage(damage);
        Sfx("sfx_whoosh_common");
        return whirlwind;
    }

    // One step: hand the held entry to the hero, which reads its lock itself.
    private IEnumerator<Wait> CompanionSetUp(WeaponKind kind)
    {
        if (Held(kind) is not { } entry || Hero is not { } owner)
        {
            yield break;
        }
        switch (kind)
        {
            case WeaponKind.Satellite:
                owner.UpdateSatellites(entry);
                break;
            case WeaponKind.Fairy or WeaponKind.FairyKing or WeaponKind.FairyA or WeaponKind.FairyB or WeaponKind.FairyC:
                owner.UpdateFairies(kind, entry);
                break;
            case WeaponKind.Shield:
                owner.UpdateShield(entry);
                break;
            case WeaponKind.GuardianFairy:
                owner.UpdateUpgradedShield(entry);
                break;
            case WeaponKind.Cannon:
                owner.UpdateCannon(entry);
                break;
            case WeaponKind.ToxicGas:
                owner.UpdateToxic(entry);
                break;
            case WeaponKind.ExpandingUniverse:
                owner.UpdateExpandingUniverse(entry);
                break;
            case WeaponKind.MagneticField:
                owner.UpdateMagneticField(entry);
                break;
        }
    }

    // Tops the set up to the entry's count, 0.15 s apart, then gives every whirlwind the fresh numbers and size.
    private IEnumerator<Wait> SetUpWhirlwinds()
    {
        if (Held(WeaponKind.Whirlwind) is not { } entry)
        {
            yield break;
        }
        if (entry.IsLocked)
        {
            foreach (var w in whirlwinds)
            {
                w.GameObject.SetActive(false);
            }
            whirlwinds.Clear();
            yield break;
        }
        var damage = Damage(entry, 0f);
        var count = Count(entry, "bullet_count");
        var data = new BulletData();
        data.SetUpgradeType(WeaponKind.Whirlwind);
        data.SetDamageFromFloat(damage);
        data._speed = GetBulletSpeed(entry);
        var whole = FloatToInt.Truncate(damage);
        for (var i = whirlwinds.Count; i < count; i++)
        {
            if (SpawnWhirlwind(data, entry.Sight, whole) is { } w)
            {
                whirlwinds.Add(w);
                yield return Wait.Seconds(WhirlwindSpacing);
            }
        }
        var size = Range(entry);
        var speed = GetBulletSpeed(entry);
        foreach (var w in whirlwinds)
        {
            w.SetBulletData(data);
            w.SetDamage(whole);
            w.SetScale(size);
            data._speed = speed;
        }
    }
}
