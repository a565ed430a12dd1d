/*
 * Carries a thrown grenade from its settings to its blast. The caller fills in the record, range,
 * crowd control and burn values, then StartParabolicMove stores the weapon kind and starts the
 * jump in Lob. When that jump completes, Land returns the grenade to its pool, shows the effect,
 * scatters patches for a fire grenade and strikes the enemies in range.
 */
using System.Numerics;
using Quarnel.Engine.Tweens;
using Quarnel.Game.Battle.Weapons.Areas;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core;
using Quarnel.Game.Net.Spec;

namespace Quarnel.Game.Battle.Weapons.Projectiles;

/// <summary>
/// An element grenade: lobbed onto its spot, it blows up everything within its range with the crowd control it
/// carries; a fire grenade also scatters burning patches.
/// </summary>
public sealed class GrenadeBullet : LobbedBullet
{
    public const string DotPatchTemplate = "FXHitFireGrenadeDot";

    public CrowdControlInfo? ccInfo;
    public string hitFXName = "";
    public float dotDamage;
    public float dotDuration;
    public float dotInterval;
    public float dotRange;

    private WeaponKind kind;

    /// <summary>The record this grenade reuses for what it carries, so a throw allocates none.</summary>
    public CrowdControlInfo OwnCrowdControl { get; } = new(CrowdControlKind.None, 0f, WeaponKind.None);

    public void SetDoT(float damage, float duration, float interval, float range)
    {
        dotDamage = damage;
        dotDuration = duration;
        dotInterval = interval;
        dotRange = range;
    }

    public void SetCCInfo(CrowdControlInfo info) => ccInfo = info;

    /// <summary>
    /// The record must be set before this call, because Lob does nothing without one and the
    /// grenade would then not land.
    /// </summary>
    public void StartParabolicMove(WeaponKind weaponKind)
    {
        kind = weaponKind;
        Lob(showFlask: false, Ease.Linear);
    }

    public override void OnSpawned()
    {
        base.OnSpawned();
        // Crowd control from the last life is dropped here, so SetCCInfo has to come after the
        // spawn. The burn values and effect name are not reset here.
        ccInfo = null;
    }

    protected override void Land(Vector3 at)
    {
        ReturnToPool();
        var fx = Loop.Pools[BattlePools.Fx];
        if (hitFXName.Length > 0)
        {
            fx.Spawn(hitFXName, at).Transform.LocalScale = new Vector3(attackRange);
        }
        // Read on every landing, fire or not, as the data promises it.
        var patches = SpecDataManager.GetOptionInt("FIRE_GRENADE_DOT_ATTACK_CNT");
        if (kind == WeaponKind.FireGrenade)
        {
            // A count above the cap is logged and cut down; zero or less scatters nothing.
            if (patches > Shooter.MaxCount)
            {
                GameLog.Warn($"FIRE_GRENADE_DOT_ATTACK_CNT {patches} is more than {Shooter.MaxCount}; {Shooter.MaxCount} are scattered");
                patches = Shooter.MaxCount;
            }
            for (var i = 0; i < patches; i++)
            {
                // The random point is stretched to the blast range: (0.5, -0.5) with a range of 2
                // lands the patch at an offset of (1, -1).
                var spot = BattleRandom.InsideUnitCircle() * attackRange;
                var patch = fx.Spawn<DotAttack>(DotPatchTemplate, new Vector3(at.X + spot.X, at.Y + spot.Y, at.Z));
                patch.Transform.LocalScale = Vector3.One;
                patch.StartAttack(dotDamage, dotDuration, dotInterval, dotRange, WeaponKind.FireGrenade);
            }
        }
        var enemies = AreaDamage.Collect(at, attackRange);
        try
        {
            for (var i = 0; i < enemies.Count; i++)
            {
                var enemy = enemies[i];
                // Without a record the damage is 0, but the crowd control below still applies.
                enemy.ApplyDamage(kind, bulletData?.Damage ?? 0, 0f, false, i);
                if (ccInfo != null)
                {
                    enemy.ApplyCC(kind, ccInfo.kind, ccInfo.duration, 0f);
                }
            }
        }
        finally
        {
            // The collected list is handed back even if a hit throws.
            AreaDamage.Return(enemies);
        }
    }
}
