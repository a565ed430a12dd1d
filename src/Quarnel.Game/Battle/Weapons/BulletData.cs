using System.Globalization;
using System.Numerics;
using Quarnel.Engine.Core;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Net.Spec;

namespace Quarnel.Game.Battle.Weapons;

/// <summary>The record that travels with one shot: speed, damage, the weapon credited, piercing, landing and knockback.</summary>
public sealed class BulletData
{
    public Bounder? _bounder;
    public float _duration;
    public float _speed = 6.5f;
    public bool _penetrability;
    public bool _parabolicity;
    public Vector3 _destination;
    public int _damage;
    public float _attackRange;
    public float _knockback;
    public float _scale;
    public WeaponKind _upgradeType;

    public float Duration => _duration;
    public float Speed => _speed;
    public bool IsPenetrable => _penetrability;
    public bool IsParabolic => _parabolicity;
    public Vector3 Destination => _destination;
    public int Damage => _damage;
    public float AttackRange => _attackRange;
    public float KnockBack => _knockback;
    public float Scale => _scale;
    public WeaponKind UpgradeType => _upgradeType;

    /// <summary>Sets the weapon credited and its knockback from the specification.</summary>
    public void SetUpgradeType(WeaponKind kind)
    {
        _upgradeType = kind;
        _knockback = SpecDataManager.GetOptionFloat("KNOCKBACK_" + ((int)kind).ToString(CultureInfo.InvariantCulture));
    }

    public void SetDamageFromFloat(float value) => _damage = FloatToInt.Truncate(value);
}
