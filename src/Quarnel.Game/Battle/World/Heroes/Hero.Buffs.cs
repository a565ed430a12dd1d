/*
 * Keeps the hero's temporary bonuses as plain float timers that Update moves once per frame.
 * Battle events refill the timed ones, which count down to zero, while two cycle timers count up
 * and wrap by themselves. SendBuff is called with the timer field's name when a buff starts or
 * ends, and GetTimer answers for the same names, so the two must stay in step.
 */
using Quarnel.Game.Core.Audio;

namespace Quarnel.Game.Battle.World.Heroes;

public sealed partial class Hero
{
    public float _moveSpeedBuffTimer;
    public float _toxicMoveSpeedBuffTimer;
    public float _radialAttackDamageBuffTimer;
    public float _moveSpeedBuff200KillTimer;
    public float _attackRangeBuff200KillTimer;
    public float _damageIncreaseOnHit10s;
    public float _damageIncrease10;
    public float _damageIncrease20;
    public float cannonCycleTimer;

    /// <summary>
    /// True for the first 5 seconds of the 10-second cycle. The cycle runs whether or not the hero
    /// has the matching statistic, so this tells the phase only.
    /// </summary>
    public bool Damage10s => _damageIncrease10 < 5f;

    /// <summary>
    /// True for the first 5 seconds of the 20-second cycle, then false for the other 15.
    /// </summary>
    public bool Damage20s => _damageIncrease20 < 5f;

    public bool DamageIncreaseOnHit10s => _damageIncreaseOnHit10s > 0f;

    /// <summary>A buff's state for the buff display: the time left of a timed buff, 1 or 0 for a cycle or a low-health bonus.</summary>
    public float GetTimer(string name) => name switch
    {
        nameof(_moveSpeedBuffTimer) => _moveSpeedBuffTimer,
        nameof(_toxicMoveSpeedBuffTimer) => _toxicMoveSpeedBuffTimer,
        nameof(_radialAttackDamageBuffTimer) => _radialAttackDamageBuffTimer,
        nameof(_moveSpeedBuff200KillTimer) => _moveSpeedBuff200KillTimer,
        nameof(_attackRangeBuff200KillTimer) => _attackRangeBuff200KillTimer,
        nameof(_damageIncreaseOnHit10s) => _damageIncreaseOnHit10s,
        nameof(_damageIncrease10) => Damage10s ? 1f : 0f,
        nameof(_damageIncrease20) => Damage20s ? 1f : 0f,
        "move_speed_inc_under_50_hp" => GetHpRatio() <= 0.5f ? 1f : 0f,
        "move_speed_inc_under_20_hp" => GetHpRatio() <= 0.2f ? 1f : 0f,
        _ => 0f,
    };

    protected override void Update()
    {
        var delta = Time.DeltaTime;
        UpdateStatusBars();
        CountDown(ref _moveSpeedBuffTimer, nameof(_moveSpeedBuffTimer), delta);
        CountDown(ref _toxicMoveSpeedBuffTimer, nameof(_toxicMoveSpeedBuffTimer), delta);
        CountDown(ref _radialAttackDamageBuffTimer, nameof(_radialAttackDamageBuffTimer), delta);
        CountDown(ref _moveSpeedBuff200KillTimer, nameof(_moveSpeedBuff200KillTimer), delta);
        CountDown(ref _attackRangeBuff200KillTimer, nameof(_attackRangeBuff200KillTimer), delta);
        CountDown(ref _damageIncreaseOnHit10s, nameof(_damageIncreaseOnHit10s), delta);
        if (emergencyHealCooldown > 0f)
        {
            emergencyHealCooldown -= delta;
        }
        // Zero marks the start of a cycle, so this test and the next must come before CycleUp
        // moves the timers off zero.
        if (_damageIncrease20 == 0f && Stat("attack_per_increase_every_20_second") > 0f)
        {
            SendBuff(nameof(_damageIncrease20));
        }
        if (_damageIncrease10 == 0f && Stat("attack_per_increase_every_10_second") > 0f)
        {
            SendBuff(nameof(_damageIncrease10));
        }
        CycleUp(ref _damageIncrease10, nameof(_damageIncrease10), delta);
        CycleUp(ref _damageIncrease20, nameof(_damageIncrease20), delta);
        // The overshoot is dropped, not carried over: 10.01 becomes exactly 0, which the equality
        // test above needs to announce the next cycle.
        if (_damageIncrease10 > 10f)
        {
            _damageIncrease10 = 0f;
        }
        if (_damageIncrease20 > 20f)
        {
            _damageIncrease20 = 0f;
        }
        if (cannonCycleTimer > 0f)
        {
            cannonCycleTimer -= delta;
        }
        UpdateStanding(delta);
    }

    /// <summary>Handler of the battle event <c>ENEMY_DEAD</c>, with the weapon kind that killed.</summary>
    public void OnEnemyDead(WeaponKind kind)
    {
        // A kill that lands after the hero has died must not heal or start a buff.
        if (hp < 1)
        {
            return;
        }
        // The statistic is a percentage: 3 gives a chance of 0.03 per kill to heal 1 point.
        if (BattleRandom.Range(0f, 1f) < Stat("hp_recover_on_kill_per") * 0.01f)
        {
            Heal(1);
        }
        switch (kind)
        {
            case WeaponKind.Bullet or WeaponKind.MagicGattling when Stat("move_speed_increase_per_magic_missile_5") > 0f:
                // The timer is set, not added to, so a further kill renews the 5 seconds but never
                // stacks them.
                _moveSpeedBuffTimer = 5f;
                SendBuff(nameof(_moveSpeedBuffTimer));
                break;
            case WeaponKind.ToxicGas when Stat("move_speed_per_increase_toxic_kill") > 0f:
                _toxicMoveSpeedBuffTimer = 5f;
                SendBuff(nameof(_toxicMoveSpeedBuffTimer));
                break;
            case WeaponKind.RadialAttack or WeaponKind.MeltingPot when Stat("attack_per_increase_per_radial_attack") > 0f:
                _radialAttackDamageBuffTimer = 10f;
                SendBuff(nameof(_radialAttackDamageBuffTimer));
                break;
            // This case has no statistic guard because the roll does that work: at 0 percent no
            // draw from 0 upward falls below the limit.
            case WeaponKind.Laser or WeaponKind.BigLaser:
                if (BattleRandom.Range(0f, 1f) < Stat("laser_attack_bonus_on_kill_per") * 0.01f)
                {
                    _shooter?.ulp();
                }
                break;
        }
        var kills = World.Data?.GetKillCount() ?? 0;
        // Zero is ruled out first because 0 % 200 is also 0. At 200, 400 and so on both bonuses
        // below are checked independently, so one kill can start the two together.
        if (kills != 0 && kills % 200 == 0)
        {
            if (Stat("attack_range_increase_200_kill") > 0f)
            {
                _attackRangeBuff200KillTimer = 10f;
                SendBuff(nameof(_attackRangeBuff200KillTimer));
            }
            if (Stat("move_speed_per_increase_200_kill") > 0f)
            {
                _moveSpeedBuff200KillTimer = 10f;
                SendBuff(nameof(_moveSpeedBuff200KillTimer));
            }
        }
    }

    /// <summary>Handler of the battle event <c>GET_EXP</c>.</summary>
    public void OnGetExp()
    {
        if (!IsAlive)
        {
            return;
        }
        // The cast drops the fraction, so a statistic of 1.9 heals 1 and 0.9 heals 0.
        Heal((int)Stat("hp_recover_on_exp_acq"));
        SoundManager.Instance.PlaySFX("sfx_get_exp");
    }

    private static void CountDown(ref float timer, string name, float delta)
    {
        // A finished timer may rest slightly below zero; this test then skips it, so the end is
        // sent once. With 0.01 left and a delta of 0.016 it stops at -0.006.
        if (timer > 0f)
        {
            timer -= delta;
            if (timer <= 0f)
            {
                SendBuff(name);
            }
        }
    }

    private static void CycleUp(ref float timer, string name, float delta)
    {
        var before = timer;
        timer += delta;
        // Comparing the values before and after the step catches the crossing of 5 once per cycle,
        // even when no frame lands on 5 exactly. It announces the end of the active phase.
        if (before < 5f && timer >= 5f)
        {
            SendBuff(name);
        }
    }

    private void OnEnemyDeadEvent(string eventId, object?[]? args)
    {
        // Only a list of exactly one WeaponKind matches; null, an empty list or another type is
        // ignored without an error.
        if (args is [WeaponKind kind])
        {
            OnEnemyDead(kind);
        }
    }

    private void OnGetExpEvent(string eventId, object?[]? args) => OnGetExp();
}
