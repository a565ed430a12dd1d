/*
 * Runs a damaging, slowing aura around the object it sits on. StartAttack stops the running
 * routine, turns an upgrade entry into damage, range, interval and slow, and starts Aura with
 * them; a locked entry just hides the effect. Aura sizes the effect once, then loops: collect
 * enemies, hit, slow, wait. The numbers stay fixed until StartAttack is called again.
 */
using System.Numerics;
using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Routines;
using Quarnel.Game.Battle.Weapons.Areas;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core.Audio;

namespace Quarnel.Game.Battle.Weapons;

/// <summary>
/// The aura around the hero: every interval it damages and slows each enemy within its range. The hero carries a
/// plain and an upgraded one; each keeps one effect object for its whole life.
/// </summary>
public sealed class Shield : Component
{
    public string fxUpgradedShieldTemplate = "";
    public string fxShieldTemplate = "";
    public bool _isUpgraded;
    public FXShield? currentShield;
    public RoutineHandle auraRoutine;

    public void StartAttack(UpgradeData entry, float damageBase)
    {
        // The old loop must stop first, or two auras would hit side by side after an upgrade.
        auraRoutine.Stop();
        if (entry.IsLocked)
        {
            currentShield?.GameObject.SetActive(false);
            return;
        }
        var damage = entry.GetValue("damage_per") * damageBase;
        var range = entry.GetValue("attack_range");
        var interval = entry.GetValue("attack_interval");
        var slow = entry.GetValue("slow_per");
        auraRoutine = StartRoutine(Aura(damage, range, interval, slow));
        SoundManager.Instance.PlaySFX("sfx_skill_common");
    }

    protected override void OnDisable() => auraRoutine = RoutineHandle.None;

    private IEnumerator<Wait> Aura(float damage, float range, float interval, float slow)
    {
        currentShield?.GameObject.SetActive(false);
        // The template is chosen on the first run; later runs reuse the same effect object and
        // just rescale it.
        currentShield ??= Loop.Templates.Instantiate(_isUpgraded ? fxUpgradedShieldTemplate : fxShieldTemplate, Transform).GetComponent<FXShield>();
        if (currentShield != null)
        {
            currentShield.Transform.LocalPosition = Vector3.Zero;
            currentShield.Transform.LocalScale = new Vector3(range, range, range);
            currentShield.GameObject.SetActive(true);
            if (currentShield.fx is { } ps)
            {
                ps.Clear();
                // Particles live for one interval, but at least 0.1 s: an interval of 0.05 still
                // gives 0.1.
                ps.LifetimeMin = ps.LifetimeMax = Math.Max(0.1f, interval);
                ps.Emitting = true;
            }
        }
        // The interval is the loop's pause, so zero or less is refused before the first hit.
        if (interval <= 0f)
        {
            throw new InvalidOperationException(Fairy.LoopExit);
        }
        var kind = _isUpgraded ? WeaponKind.GuardianFairy : WeaponKind.Shield;
        var hit = FloatToInt.Truncate(damage);
        while (true)
        {
            var enemies = AreaDamage.Collect(Transform.Position, range);
            try
            {
                foreach (var enemy in enemies)
                {
                    enemy.ApplyDamage(kind, hit, 0f, false, 0);
                    // The slow lasts one interval, so the next pass renews it on enemies still in
                    // range. It is credited to Shield for both variants, unlike the damage.
                    enemy.ApplyCC(WeaponKind.Shield, CrowdControlKind.Slow, interval, slow);
                }
            }
            finally
            {
                AreaDamage.Return(enemies);
            }
            yield return Wait.Seconds(interval);
        }
    }
}
