using System.Numerics;
using Quarnel.Engine.Core;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Tweens;
using Quarnel.Game.Battle.Weapons;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Items;
using Quarnel.Game.Core.Audio;
using Quarnel.Game.Core.Events;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State;
using Quarnel.Game.UI.Battle;

namespace Quarnel.Game.Battle.Enemies;

/// <summary>
/// Damage intake: chapter themes, instant kill, critical hits and the random bonus, damage numbers, the
/// battle's per-weapon totals, death with its drops, and knockback.
/// </summary>
public partial class Enemy
{
    public const float SpawnGrace = 0.1f;
    public const int HitSoundsPerPass = 10;

    private static readonly Dictionary<WeaponKind, long> accDamages = [];
    private static readonly Dictionary<WeaponKind, object?[]> DeadEventArgs = [];

    /// <summary>The battle's total damage dealt to enemies, overkill included.</summary>
    public static long AccDamageTotal { get; private set; }

    /// <summary>The battle's total of one weapon; 0 when it dealt none.</summary>
    public static long GetAccDamageAmount(WeaponKind kind) => accDamages.TryGetValue(kind, out var total) ? total : 0;

    /// <summary>The largest per-weapon total; 0 when none.</summary>
    public static long GetHighestAccDamageAmount()
    {
        long highest = 0;
        foreach (var total in accDamages.Values)
        {
            highest = Math.Max(highest, total);
        }
        return highest;
    }

    public static WeaponKind[] GetAccDamageKeys() => [.. accDamages.Keys];

    /// <summary>Empties the per-weapon totals; the world calls it when a battle starts.</summary>
    public static void ClearAccumulatedDamages()
    {
        accDamages.Clear();
        AccDamageTotal = 0;
    }

    /// <summary>
    /// One hit. <paramref name="silent"/> suppresses the hit flash (damage-over-time ticks); <paramref name="hitIndex"/>
    /// is this enemy's place among the enemies of one area hit, and only the first five show a number. Weapon
    /// <see cref="WeaponKind.None"/> (the bomb, the revive blast) shows no number, counts in no total and pushes nothing.
    /// </summary>
    public virtual void ApplyDamage(WeaponKind weapon, int damage, float knockback, bool silent, int hitIndex)
    {
        // The slack keeps a float 0.1 from outlasting six frames of 1/60 s.
        LastHitApplied = _onField && Now - _spawnTime >= SpawnGrace - 1e-6;
        if (!LastHitApplied)
        {
            return;
        }
        var chapter = World.World.Data?.GetChapter() ?? 1;
        if (IsThemeReduced(chapter, weapon))
        {
            damage = FloatToInt.Truncate(SpecDataManager.GetOptionFloat(EnemyOptionKeys.DamageDecrease(chapter)) * damage);
        }
        var kill = Stat("immediate_kill_per");
        var roll = BattleRandom.Range(1, 101);
        var critical = false;
        if (chapter % 12 != 5)
        {
            critical = BattleRandom.Range(0f, 100f) < GetCriticalChance() || _isStunned;
        }
        if (critical)
        {
            damage = FloatToInt.Truncate((Stat("critical_damage_per") + SpecDataManager.GetOptionInt("HERO_DEFAULT_CRITICAL_ATK")) / 100f * damage);
            if (BattleRandom.Range(0f, 100f) < Stat("thunder_attack_on_critical"))
            {
                SendBattleEvent(BattleEvent.THUNDER_PASSIVE, null);
            }
        }
        damage += BattleRandom.Range(0, 10);
        if (weapon != WeaponKind.None && hitIndex <= 4)
        {
            var p = BattleRandom.InsideUnitSphere();
            var q = BattleRandom.InsideUnitSphere();
            ShowNumber(critical ? "FastCriticalDamageText" : "FastDamageText", Transform.Position + new Vector3(p.X * 0.15f, q.Y * 0.15f, 0f), damage);
        }
        _hp -= damage;
        if (kill >= roll && !IsBoss)
        {
            _hp = 0;
            ShowNumber("FastImmediateKillDamageText", Transform.Position, damage);
            SendBattleEvent(BattleEvent.ENEMY_DEAD_IMMEDIATE, null);
        }
        if (weapon != WeaponKind.None)
        {
            accDamages[weapon] = GetAccDamageAmount(weapon) + damage;
            AccDamageTotal += damage;
        }
        if (_hp < 1 && GameObject.ActiveInHierarchy)
        {
            Die(weapon);
        }
        else if (!silent)
        {
            FlashHit();
        }
        ApplyKnockback(weapon, knockback);
    }

    /// <summary>The chance in percent that a hit is critical: the hero's "critical_chance".</summary>
    public virtual float GetCriticalChance() => Stat("critical_chance");

    /// <summary>Whether a weapon's damage is reduced by the theme of the chapter (its number modulo 12).</summary>
    public static bool IsThemeReduced(int chapter, WeaponKind weapon) => (chapter % 12) switch
    {
        7 => weapon is WeaponKind.Snow or WeaponKind.IceMeteor or WeaponKind.IceGrenade or WeaponKind.FairyC,
        9 => weapon is WeaponKind.Rocket or WeaponKind.IceMeteor or WeaponKind.FireGrenade or WeaponKind.FairyA,
        10 => weapon is WeaponKind.Parabolic or WeaponKind.ToxicGas or WeaponKind.Venom or WeaponKind.FairyB,
        0 => weapon is WeaponKind.Lightning or WeaponKind.Thunder or WeaponKind.ThunderclapFlash or WeaponKind.LightningGrenade or WeaponKind.Fractal,
        _ => false,
    };

    /// <summary>The white hit flash, fading in 0.3 s, and the hit sound within the pass's budget.</summary>
    protected virtual void FlashHit()
    {
        if (_flash != null)
        {
            _flash.GameObject.SetActive(true);
            _flash.Color = Color.White.WithAlpha(0.7f);
            // A fade still running is played again rather than killed and made anew: hits come by the thousand.
            if (!flashFade.Restart())
            {
                Loop.Tweens.KillTarget(_flash);
                flashFade = FadeOut(_flash, 0.3f, hideFlash);
            }
        }
        PlayHitSound();
    }

    /// <summary>
    /// Death: the hit sound, the experience drop, off the field, the death effect, the kill count and the
    /// enemy-dead event, the venom spread, a big enemy's treasure and the weekly kill counter.
    /// </summary>
    protected virtual void Die(WeaponKind weapon)
    {
        PlayHitSound();
        DropExpPoint();
        var at = Transform.Position;
        GameObject.SetActive(false);
        var fx = Loop.Pools[BattlePools.Fx].Spawn("FXEnemyDeath", at);
        fx.Transform.LocalScale = Vector3.One;
        World.World.Data?.IncrementKillCount();
        SendBattleEvent(BattleEvent.ENEMY_DEAD, DeadArgs(weapon));
        SpreadVenom(at);
        if (_isBig)
        {
            DropTreasure(at);
        }
        UserDataManager.Instance?.GetGamePlayData().AddValue("weekly_quest_enemy_kill", 1);
    }

    /// <summary>The experience point of the kill.</summary>
    protected virtual void DropExpPoint() => ItemSpawner.Spawn(new FieldItemData(FieldItemType.Point, _exp), Transform.Position);

    /// <summary>The hit sound, unless ten have already played in this pass.</summary>
    protected void PlayHitSound()
    {
        if (hitSFX++ <= HitSoundsPerPass - 1)
        {
            SoundManager.Instance.PlaySFX("sfx_enemy_hit");
        }
    }

    /// <summary>Fades a renderer's alpha to 0 on the scaled clock, then runs <paramref name="done"/>.</summary>
    protected ValueTween FadeOut(SpriteRenderer renderer, float duration, Action done) =>
        Loop.Tweens.To(renderer.GameObject, renderer, static r => r.Color.A, static (r, a) => r.Color = r.Color.WithAlpha(a), 0f, duration)
            .SetTarget(renderer)
            .SetEase(Ease.Linear)
            .OnComplete(done);

    protected static float Stat(string key) => World.World.GetHeroData()?.GetStat(key) ?? 0f;

    protected static void SendBattleEvent(BattleEvent id, object?[]? args)
    {
        if (GameEventManager.Exists)
        {
            GameEventManager.Instance.SendEvent(id, args);
        }
    }

    private readonly Action hideFlash;
    private ValueTween flashFade;

    private void ApplyKnockback(WeaponKind weapon, float knockback)
    {
        if (weapon == WeaponKind.None || weapon is WeaponKind.ToxicGas or WeaponKind.FairyKing or WeaponKind.FairyA or WeaponKind.FairyB or WeaponKind.FairyC)
        {
            return;
        }
        if (!(knockback > _knockback) || _id > 99 || _isBig)
        {
            return;
        }
        var reduce = Stat("enemy_move_speed_reduce_per") * 0.01f;
        var factor = _isSlowed
            ? 1f - ((_slowPer * 0.01f) + (Stat("enemy_slow_energy_shield") * 0.01f)) - reduce
            : 1f - reduce;
        _knockback = Math.Clamp(factor, SlowFloor, 1f) * knockback;
    }

    private void ShowNumber(string template, Vector3 at, int value)
    {
        FastDamageText.Show(Loop, template, at).SpawnNumber(value);
    }

    private void SpreadVenom(Vector3 at)
    {
        if (StaticIntHolder.GameState != GameState.IN_FIGHT || !_isVenomed || _ccInfos[(int)CrowdControlKind.Venomed] is not { } venom)
        {
            return;
        }
        // Under the bomb's lock the dead stay listed; the venom goes to the nearest one still alive.
        Enemy? nearest = null;
        var best = float.PositiveInfinity;
        var from = new Vector2(at.X, at.Y);
        for (var n = _onFieldLinked.First; n != null; n = n.Next)
        {
            var other = n.Value;
            if (other == this || !other.IsAlive)
            {
                continue;
            }
            var d = Distance(other, from);
            if (d < best)
            {
                best = d;
                nearest = other;
            }
        }
        nearest?.ApplyCC(WeaponKind.Venom, CrowdControlKind.Venomed, venom.duration, venom.value);
    }

    private void DropTreasure(Vector3 at)
    {
        var direction = Direction2(BattleRandom.InsideUnitCircle());
        var drop = at + new Vector3(direction * 0.15f, 0f);
        ItemSpawner.Spawn(new FieldItemData(FieldItemType.Treasure, 1), drop);
        if (InGameTutorial.tutorialMode && InGameTutorial.firstBonusSpawned == 0)
        {
            InGameTutorial.firstBonusSpawned = 1;
            InGameTutorial.firstBonusPosition = drop;
        }
    }

    private static object?[] DeadArgs(WeaponKind weapon)
    {
        if (!DeadEventArgs.TryGetValue(weapon, out var args))
        {
            args = [weapon];
            DeadEventArgs.Add(weapon, args);
        }
        return args;
    }
}
