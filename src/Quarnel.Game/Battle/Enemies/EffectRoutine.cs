/*
 * Runs one status effect as a small state machine. Enemy.ApplyCC fills the record, calls Begin and
 * starts the routine; each Step then acts on the state, sets the next wait in Current and returns
 * true, or goes through End and returns false. Start raises the enemy's flags and End lowers them,
 * so a kind that gains a flag in one needs its reset in the other.
 */
using Quarnel.Engine.Routines;
using Quarnel.Game.Battle.Weapons;
using Quarnel.Game.Net.Spec;

namespace Quarnel.Game.Battle.Enemies;

/// <summary>
/// The timed routine of one status-effect kind on one enemy. Damage ticks land at once (venom after its
/// delay) and then every interval, ceil(duration / interval) of them. Every run that ends by itself frees the
/// kind for the next application, even one that ends in its first step.
/// </summary>
internal sealed class EffectRoutine(Enemy enemy, CrowdControlKind kind) : ReusableRoutine
{
    /// <summary>
    /// The state names what the step after the current wait does; 0, set by Begin, means the effect
    /// has not started.
    /// </summary>
    private const int Ticking = 1;
    private const int Ending = 2;
    private const int VenomDelay = 3;

    /// <summary>
    /// The enemy's own record for this kind, held by reference. ApplyCC refills it only while the
    /// kind is not running, so duration and value hold still during a run.
    /// </summary>
    private CrowdControlInfo record = null!;
    private float elapsed;
    private float interval;
    private float tick;

    /// <summary>
    /// Leaves elapsed, interval and tick from the last run, since the ticking kinds set them before
    /// their first Tick.
    /// </summary>
    public EffectRoutine Begin(CrowdControlInfo effect)
    {
        record = effect;
        state = 0;
        return this;
    }

    protected override bool Step()
    {
        switch (state)
        {
            case 0:
                return Start();
            case VenomDelay:
                StartTicks(TickInterval("VENOM_ATTACK_INTERVAL"));
                enemy._isVenomed = true;
                return Tick();
            case Ticking:
                return Tick();
            default:
                return End();
        }
    }

    private bool Start()
    {
        switch (kind)
        {
            case CrowdControlKind.Stun:
                enemy.ShowEffectFlash(CrowdControlKind.Stun, record.duration);
                enemy._isStunned = true;
                return WaitThenEnd(record.duration);
            case CrowdControlKind.Freeze:
                if (enemy.IsBoss)
                {
                    // The state is still 0 here, so End skips the thaw and only frees the kind: a
                    // boss was never frozen and has nothing to undo.
                    return End();
                }
                if (enemy._body != null)
                {
                    enemy._body.Velocity = default;
                    enemy._body.Enabled = false;
                }
                enemy.ShowEffectFlash(CrowdControlKind.Freeze, record.duration);
                enemy._isImmobilised = true;
                enemy._spriteSequence?.SetLocked(true);
                return WaitThenEnd(record.duration);
            case CrowdControlKind.Burn:
                StartTicks(Enemy.BurnInterval);
                // A percentage of maximum health: 250 at 3 percent gives 7.5, which Tick truncates
                // to 7 before ApplyDamage adds its own bonus.
                tick = enemy._hpMax * SpecDataManager.GetOptionInt("BURN_HP_DAMAGE_PER") / 100f;
                return Tick();
            case CrowdControlKind.Poison:
                StartTicks(TickInterval("POISON_ATTACK_INTERVAL"));
                tick = record.value;
                return Tick();
            case CrowdControlKind.Venomed:
                tick = record.value;
                if (record.delay > 0f)
                {
                    state = VenomDelay;
                    Current = Wait.Seconds(record.delay);
                    return true;
                }
                enemy._isVenomed = true;
                StartTicks(TickInterval("VENOM_ATTACK_INTERVAL"));
                return Tick();
            case CrowdControlKind.Slow:
                enemy._isSlowed = true;
                // A percentage: 30 lowers the knockback factor in Enemy by 0.3 while the slow
                // lasts.
                enemy._slowPer = record.value;
                return WaitThenEnd(record.duration);
            default:
                throw new InvalidOperationException("undefined " + kind);
        }
    }

    private void StartTicks(float seconds)
    {
        interval = seconds;
        elapsed = 0f;
        state = Ticking;
    }

    private bool Tick()
    {
        // Duration 1.2 at interval 0.5 ticks at 0, 0.5 and 1, then ends at 1.5. Zero duration
        // gives no tick, and the negated test also ends on NaN.
        if (!(elapsed < record.duration))
        {
            return End();
        }
        elapsed += interval;
        enemy.ShowEffectFlash(kind, record.duration);
        // Silent leaves out the white flash and hit sound, as the kind's overlay already shows;
        // index 0 still allows a damage number. The hit can kill the enemy within this step.
        enemy.ApplyDamage(record.upgradeType, Engine.Core.FloatToInt.Truncate(tick), 0f, true, 0);
        Current = Wait.Seconds(interval);
        return true;
    }

    private bool WaitThenEnd(float seconds)
    {
        state = Ending;
        Current = Wait.Seconds(seconds);
        return true;
    }

    private bool End()
    {
        switch (kind)
        {
            case CrowdControlKind.Stun:
                // ApplyKnockback accepts only a push stronger than the current one, so clearing it
                // lets the next weaker push work.
                enemy._knockback = 0f;
                enemy._isStunned = false;
                break;
            // Ending is set only once the freeze took hold, which keeps this undoing away from a
            // freeze refused in Start.
            case CrowdControlKind.Freeze when state == Ending:
                enemy._spriteSequence?.SetLocked(false);
                enemy._knockback = 0f;
                enemy._isImmobilised = false;
                if (enemy._body != null)
                {
                    enemy._body.Enabled = true;
                    enemy._body.FreezeRotation = true;
                }
                enemy.ClearFrozenOverlay();
                break;
            case CrowdControlKind.Venomed:
                enemy._isVenomed = false;
                break;
            case CrowdControlKind.Slow:
                enemy._isSlowed = false;
                enemy._slowPer = 0f;
                break;
        }
        // Reached by every kind; burn and poison set no flag and need only this. Without it the
        // kind's record would stay listed on the enemy.
        enemy.EndEffect(kind);
        return false;
    }

    /// <summary>A tick interval option; one at or below zero would tick every frame for ever, so it is raised to the floor.</summary>
    private static float TickInterval(string key)
    {
        var seconds = SpecDataManager.GetOptionFloat(key);
        // NaN fails the comparison and so gets the floor as well.
        return seconds >= Enemy.MinTickInterval ? seconds : Enemy.MinTickInterval;
    }
}
