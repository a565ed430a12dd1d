using System.Globalization;
using System.Numerics;
using Quarnel.Engine.Core;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Net.Spec;

namespace Quarnel.Game.Battle.Weapons;

/// <summary>The record that travels with one shot: speed, damage, the weapon credited, piercing, landing and knockback.</summary>
public sealed class BulletData
{
    public const float DefaultSpeed = 6.5f;

    // One option key per weapon kind, made once, so a shot builds no text.
    private static readonly Dictionary<WeaponKind, string> KnockbackKeys = [];

    public Bounder? _bounder;
    public float _duration;
    public float _speed = DefaultSpeed;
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

    /// <summary>Sets the weapon credited and its knockback from the option "KNOCKBACK_{kind}" (missing: the option error).</summary>
    public void SetUpgradeType(WeaponKind kind)
    {
        _upgradeType = kind;
        _knockback = SpecDataManager.GetOptionFloat(KnockbackKey(kind));
    }

    public void SetDamageFromFloat(float value) => _damage = FloatToInt.Truncate(value);

    /// <summary>Back to a fresh record, for a projectile that reuses its own record shot after shot.</summary>
    public BulletData Reset()
    {
        _bounder = null;
        _duration = 0f;
        _speed = DefaultSpeed;
        _penetrability = false;
        _parabolicity = false;
        _destination = Vector3.Zero;
        _damage = 0;
        _attackRange = 0f;
        _knockback = 0f;
        _scale = 0f;
        _upgradeType = WeaponKind.None;
        return this;
    }

    private static string KnockbackKey(WeaponKind kind)
    {
        if (!KnockbackKeys.TryGetValue(kind, out var key))
        {
            key = "KNOCKBACK_" + ((int)kind).ToString(CultureInfo.InvariantCulture);
            KnockbackKeys.Add(kind, key);
        }
        return key;
    }
}
