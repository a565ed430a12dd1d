/*
 * Runs the hero's gas weapon as two routines started by StartAttack. Attack makes the cloud and
 * drops patches at its own interval, while Cycle alternates active time and pause. They share
 * isOn, which Cycle writes and Attack reads before each patch, and the cloud with its emitter.
 * Stop ends both and hides the cloud.
 */
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Routines;
using Quarnel.Game.Battle.Weapons.Areas;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Core.Audio;

namespace Quarnel.Game.Battle.Weapons;

/// <summary>
/// The gas cloud around the hero: on for its active time, off for its pause; while on it leaves one poisoning
/// patch per attack interval. The cloud is made once and kept.
/// </summary>
public sealed class ToxicGas : Component
{
    public const string PatchTemplate = "DotAttack";

    /// <summary>
    /// Read only when the cloud is first made; a later change has no effect while that cloud is
    /// kept.
    /// </summary>
    public string fxToxicTemplate = "";
    public bool isOn;
    public GameObject? gasCloud;
    public RoutineHandle attackRoutine;
    public RoutineHandle cycleRoutine;

    /// <summary>Damage of an entry with an extra fraction; the hero installs its <c>GetSkillDamage</c>.</summary>
    public Func<UpgradeData, float, float>? GetFinalDamage;

    private ParticleEmitter? cloudParticles;

    public void StartAttack(UpgradeData entry, float attackRange)
    {
        SoundManager.Instance.PlaySFX("sfx_ToxicGas");
        // The stat is a percentage, so 20 becomes the fraction 0.2. Damage is fixed here until the
        // next StartAttack, and is 0 if no GetFinalDamage is installed.
        var damage = GetFinalDamage?.Invoke(entry, (World.World.GetHeroData()?.GetStat("toxic_damage_increase_per") ?? 0f) * 0.01f) ?? 0f;
        var patchSeconds = entry.GetValue("dot_duration");
        var patchInterval = entry.GetValue("dot_attack_interval");
        var active = entry.GetValue("attack_duration");
        var every = entry.GetValue("attack_interval");
        var pause = entry.GetValue("attack_cooltime");
        attackRoutine.Stop();
        cycleRoutine.Stop();
        // Attack goes first because it makes the emitter; Cycle skips setting up an emitter that
        // is still null.
        attackRoutine = StartRoutine(Attack(damage, patchSeconds, patchInterval, every, attackRange));
        cycleRoutine = StartRoutine(Cycle(active, pause));
    }

    public void Stop()
    {
        if (!attackRoutine.IsRunning)
        {
            return;
        }
        attackRoutine.Stop();
        gasCloud?.SetActive(false);
        cycleRoutine.Stop();
        isOn = false;
    }

    protected override void OnDisable()
    {
        attackRoutine = RoutineHandle.None;
        cycleRoutine = RoutineHandle.None;
        // Left true, this would let the next Attack drop a patch before its Cycle has switched on.
        isOn = false;
    }

    private IEnumerator<Wait> Attack(float damage, float patchSeconds, float patchInterval, float every, float range)
    {
        // Being in an iterator, this check throws at the routine's first step, not at the call.
        if (every <= 0f)
        {
            throw new InvalidOperationException(Fairy.LoopExit);
        }
        if (gasCloud == null)
        {
            gasCloud = Loop.Templates.Instantiate(fxToxicTemplate, Transform);
            cloudParticles = gasCloud.GetComponent<ParticleEmitter>();
        }
        gasCloud.Transform.LocalPosition = Vector3.Zero;
        gasCloud.Transform.LocalScale = new Vector3(range, range, range);
        gasCloud.SetActive(true);
        var patches = Loop.Pools[BattlePools.Fx];
        while (true)
        {
            // The interval keeps running through the pause. With active 2.5, pause 1 and every 1,
            // the checks near 1 and 2 seconds leave patches, 3 is skipped and 4 leaves one again.
            if (isOn)
            {
                var patch = patches.Spawn<DotAttack>(PatchTemplate, Transform.Position);
                patch.Transform.LocalScale = new Vector3(range, range, 1f);
                patch.StartAttack(damage, patchSeconds, patchInterval, range, WeaponKind.ToxicGas);
            }
            yield return Wait.Seconds(every);
        }
    }

    private IEnumerator<Wait> Cycle(float active, float pause)
    {
        // One positive time is enough to make the loop wait.
        if (active <= 0f && pause <= 0f)
        {
            throw new InvalidOperationException(Fairy.LoopExit);
        }
        while (true)
        {
            gasCloud?.SetActive(true);
            if (cloudParticles != null)
            {
                // The pause only stops emission, so old particles may linger until cleared here.
                // With active 3, new ones live 3 to 3.5 seconds, so the earliest last the whole
                // active time.
                cloudParticles.Clear();
                cloudParticles.LifetimeMin = active;
                cloudParticles.LifetimeMax = active + 0.5f;
                cloudParticles.Emitting = true;
            }
            isOn = true;
            yield return Wait.Seconds(active);
            if (cloudParticles != null)
            {
                cloudParticles.Emitting = false;
            }
            isOn = false;
            yield return Wait.Seconds(pause);
        }
    }
}
