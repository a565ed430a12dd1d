/*
 * Flies a pooled shot along a curve and applies its whole effect on arrival. The launcher sets the
 * numbers, then StartBezierMove begins a tween whose completion calls Explode. Explode spawns the
 * burst effect, treats each enemy in the burst by the fairy's kind, and either deactivates the
 * object at once or leaves Update to do so after the trails fade.
 */
using System.Numerics;
using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Pools;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Tweens;
using Quarnel.Game.Battle.Weapons.Areas;
using Quarnel.Game.Battle.World;

namespace Quarnel.Game.Battle.Weapons.Projectiles;

/// <summary>
/// The fairies' shot: it follows a randomly bowed curve to its point in a fixed time, on real time so it keeps
/// flying while the game is frozen, and bursts there with its fairy's effect. It hits nothing in flight.
/// </summary>
public sealed class BezierBullet : Component, IPoolable
{
    public const float BurstRadius = 0.6f;

    public ParticleEmitter[] _ps = [];
    public float damage;
    public float dotDuration;
    public float dotInterval;
    public float attackRange;
    public string fxName = "";
    public float tweenDuration = 0.32f;

    /// <summary>
    /// Refilled for each flight, with the six points in the order BezierPathMaker writes them.
    /// </summary>
    private readonly Vector3[] path = new Vector3[6];
    private readonly Action arrive;
    private WeaponKind kind;
    /// <summary>
    /// Real time at which the faded shot is deactivated; -1 means no return is pending.
    /// </summary>
    private double returnAt = -1;

    /// <summary>
    /// The delegate is made once per object, so launching a reused shot creates no new one.
    /// </summary>
    public BezierBullet() => arrive = Explode;

    public void SetDamage(float value) => damage = value;

    public void SetDotDuration(float seconds) => dotDuration = seconds;

    public void SetDotInterval(float seconds) => dotInterval = seconds;

    public void SetAttackRange(float range) => attackRange = range;

    public void StartBezierMove(Vector3 start, Vector3 end, WeaponKind weaponKind)
    {
        kind = weaponKind;
        Transform.Position = start;
        BezierPathMaker.MakePath(start, end, path);
        Transform.PathTo(path, tweenDuration, PathMode.CubicBezier, 10).SetEase(Ease.OutCirc).SetUnscaled().OnComplete(arrive);
    }

    /// <summary>
    /// Damage, durations and range are not reset here, so a launcher must set them for each shot or
    /// the last flight's values apply. Emission has to be switched on again because Explode turns
    /// it off.
    /// </summary>
    public void OnSpawned()
    {
        returnAt = -1;
        foreach (var ps in _ps)
        {
            ps.Clear();
            ps.Emitting = true;
        }
    }

    public void OnDespawned() => returnAt = -1;

    protected override void Update()
    {
        if (returnAt >= 0 && Time.RealTime >= returnAt - 1e-6)
        {
            returnAt = -1;
            GameObject.SetActive(false);
        }
    }

    private void Explode()
    {
        var at = Transform.Position;
        var effect = Loop.Pools[BattlePools.Fx].Spawn(fxName, at);
        effect.Transform.LocalScale = Vector3.One;
        // Only the patch uses attackRange; the burst itself reaches BurstRadius whatever the
        // range. The patch comes on top of the direct hit below.
        if (kind == WeaponKind.FairyA && effect.GetComponent<DotAttack>() is { } patch)
        {
            patch.StartAttack(damage, dotDuration, dotInterval, attackRange, WeaponKind.FairyA);
        }
        var enemies = AreaDamage.Collect(at, BurstRadius);
        try
        {
            // The direct hit drops the fraction, 7.9 becoming 7, while the patch and the poison
            // receive the full value.
            var hit = FloatToInt.Truncate(damage);
            for (var i = 0; i < enemies.Count; i++)
            {
                var enemy = enemies[i];
                if (kind == WeaponKind.FairyB)
                {
                    // FairyB deals no direct hit: its damage is handed over as the poison's
                    // strength, and the loop moves on.
                    enemy.ApplyCC(WeaponKind.FairyB, CrowdControlKind.Poison, dotDuration, damage);
                    continue;
                }
                enemy.ApplyDamage(kind, hit, 0f, false, i);
                if (kind == WeaponKind.FairyC)
                {
                    // Credited to 1018 as the data expects; a freeze deals no damage, so no total changes.
                    enemy.ApplyCC(WeaponKind.FairyB, CrowdControlKind.Freeze, dotDuration, 0f);
                }
            }
        }
        finally
        {
            // The collected list goes back even when a hit throws.
            AreaDamage.Return(enemies);
        }
        if (_ps.Length == 0)
        {
            GameObject.SetActive(false);
            return;
        }
        foreach (var ps in _ps)
        {
            ps.Emitting = false;
        }
        // Real time again, matching the unscaled flight, so the fade also runs out while game time
        // stands still.
        returnAt = Time.RealTime + BulletBase.TrailFadeSeconds;
    }
}
