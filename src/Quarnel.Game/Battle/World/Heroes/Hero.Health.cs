/*
 * Keeps the hero's hit points through damage, healing, regeneration, death and revive. ApplyDamage
 * lowers hp and, once it falls below 1, starts DeathRoutine, which either spends an extra revive
 * and calls Revive at once or freezes the battle and opens the revive popup or the result.
 * HealPercent, the emergency heal and the one-second regeneration go through Heal, while the
 * five-second one writes hp itself. Stat is read at the moment of use, but hpMax is a stored copy
 * of GetHpMax that RefreshHpMaxAndWeapons has to renew.
 */
using System.Globalization;
using System.Numerics;
using Quarnel.Engine.Core;
using Quarnel.Engine.Platform;
using Quarnel.Engine.Routines;
using Quarnel.Engine.Tweens;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.World.Items;
using Quarnel.Game.Core.Events;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.Core.Clock;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State;
using Quarnel.Game.UI.Battle;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.Battle.World.Heroes;

public sealed partial class Hero
{
    private float emergencyHealCooldown;
    /// <summary>
    /// Negative infinity lets the first hit at half health or less speak, whatever the clock shows.
    /// </summary>
    private float lastHitSpeechTime = float.NegativeInfinity;

    public bool IsAlive => hp > 0;

    public int HpMax => hpMax;

    /// <summary>The maximum hit points from the statistics, less the chapter's malus in chapters 11 modulo 12.</summary>
    public float GetHpMax()
    {
        var chapter = Chapter;
        // The malus comes off the same sum as the bonus: 100 hp with a 50 per cent increase and a
        // malus of 0.25 gives 125, not 112.5.
        var malus = chapter % 12 == 11 ? SpecDataManager.GetOptionFloat(ChapterOptionKey.Of(ChapterOptionKey.HpDecrease, chapter)) : 0f;
        return Stat("hp") * (1f + (Stat("hp_max_increase_per") * 0.01f) - malus);
    }

    /// <summary>
    /// A maximum of 0 counts as full health, which also avoids the division by zero.
    /// </summary>
    public float GetHpRatio() => hpMax == 0 ? 1f : (float)hp / hpMax;

    public int GetBombDamage() =>
        FloatToInt.Truncate(Stat("atk") * (1f + (Stat("attack_per") * 0.01f)) * SpecDataManager.GetOptionInt("WORLD_ITEM_BOMB_DAMAGE_PER"));

    public void Heal(int amount)
    {
        // A negative amount would lower the hit points without any death check.
        if (hp < 1 || hp == hpMax || amount <= 0)
        {
            return;
        }
        var before = GetHpRatio();
        // The sum is made in long so that a huge amount cannot wrap to a negative int before the
        // cap.
        hp = (int)Math.Min((long)hp + amount, hpMax);
        UpdateStatusBars();
        // Ten heals show a number, counts 0 to 9, until RegenerationEverySecond sets the counter
        // back to 0.
        if (healTextCount++ <= 9)
        {
            var offset = BattleRandom.InsideUnitSphere() * 0.25f;
            SpawnText("FastHealDamageText", new Vector3(offset.X, offset.Y, 0f), "+" + amount.ToString(CultureInfo.InvariantCulture));
        }
        var after = GetHpRatio();
        // Only a heal that crosses a threshold upwards reports it: from 10 to 60 of 100 sends both
        // events. GetMoveSpeed reads the ratio itself, so the speed does not wait for them.
        if (before < 0.2f && after > 0.2f)
        {
            SendBuff("move_speed_inc_under_20_hp");
        }
        if (before < 0.5f && after > 0.5f)
        {
            SendBuff("move_speed_inc_under_50_hp");
        }
    }

    /// <summary>Heals a fraction of the maximum; in double, so 20 per cent of 100 heals 20 and not 19.</summary>
    public void HealPercent(double fraction) => Heal(FloatToInt.Truncate(GetHpMax() * fraction));

    /// <summary>Enemy damage with the hero's reductions, on-hit chances, damage number and death.</summary>
    public void ApplyDamage(int damage, Enemy? source)
    {
        if (hp < 1 || damage == 0 || isInvincible || StaticIntHolder.GameState != GameState.IN_FIGHT)
        {
            return;
        }
        var chapter = Chapter;
        if (chapter % 12 == 4)
        {
            damage += FloatToInt.Truncate(SpecDataManager.GetOptionFloat(ChapterOptionKey.Of(ChapterOptionKey.DamagePerChapter, chapter)) * damage);
        }
        if (Chance("bomb_on_hit"))
        {
            Item.OnEventBomb();
        }
        if (Chance("shot_lightning_bullet_on_hit"))
        {
            _shooter?.ShotLightningBulletPassive();
        }
        if (Chance("atk_increase_10_sec_on_hit"))
        {
            _damageIncreaseOnHit10s = 10f;
            SendBuff(nameof(_damageIncreaseOnHit10s));
        }

        // Reductions add up and apply once: 25 from enemies and 25 for standing still give a
        // factor of 0.5, so a hit of 31 takes 15.
        var reduction = Stat("reduce_damage_from_enemy") * 0.01f;
        if (IsStopped)
        {
            reduction += Stat("stop_damage_reduce") * 0.01f;
        }
        if (source is { IsBoss: true })
        {
            reduction += Stat("boss_damage_decrease") * 0.01f;
        }
        // At least 1 per cent of the factor stays, and a negative reduction cannot raise a hit
        // above its full damage.
        var factor = Math.Clamp(1f - reduction, 0.01f, 1f);
        var taken = FloatToInt.Truncate(factor * damage);
        hp -= taken;

        var ratio = GetHpRatio();
        // Unlike in Heal, these go out on each hit that leaves the ratio at or under the
        // threshold, not just on the crossing.
        if (ratio <= 0.2f)
        {
            SendBuff("move_speed_inc_under_20_hp");
        }
        if (ratio <= 0.5f)
        {
            SendBuff("move_speed_inc_under_50_hp");
            var now = (float)Time.Time;
            if (now - lastHitSpeechTime > 3f)
            {
                lastHitSpeechTime = now;
                Say("speech_on_hit_{0}", BattleRandom.Range(1, 5));
            }
        }
        FlashWhite();
        if (UserDataManager.Instance?.GetOptionData().VIB == 0)
        {
            SystemServices.For(Loop).Haptics.Vibrate(50);
        }
        var offset = BattleRandom.InsideUnitSphere() * 0.5f;
        SpawnText("FastHeroDamageText", new Vector3(offset.X, offset.Y, 0f), taken.ToString(CultureInfo.InvariantCulture));

        var emergency = Stat("immediate_heal_under_hp") * 0.01f;
        // Heal ignores a hero below 1 hp, so this cannot undo a killing blow. The added 60 blocks
        // another emergency heal until the cooldown is back at 0 or less.
        if (emergency != 0f && emergency > GetHpRatio() && emergencyHealCooldown <= 0f)
        {
            emergencyHealCooldown += 60f;
            Heal(FloatToInt.Truncate(GetHpMax()));
        }
        UpdateStatusBars();
        AccDamageTotal += taken;
        // Later hits return at the top while hp is below 1, so one death starts the routine once.
        if (hp < 1 && GameObject.ActiveInHierarchy)
        {
            StartRoutine(DeathRoutine());
        }
    }

    /// <summary>Brings the hero back: full hit points, a blast on every live enemy, 1.5 s of invincibility.</summary>
    public void Revive()
    {
        // This also releases the lock DeathRoutine puts on the sprite sequence. Further down, hp
        // has to be filled before Move, which does nothing for a dead hero.
        SetWeaponSprites();
        StaticIntHolder.GameState = GameState.IN_FIGHT;
        hp = hpMax;
        var damage = GetBombDamage();
        foreach (var enemy in Enemy.GetAllEnemies())
        {
            enemy.ApplyDamage(WeaponKind.None, damage, 0f, false, 0);
        }
        StartRoutine(Invincibility());
        Say("speech_revive_{0}", BattleRandom.Range(1, 3));
        Move(Vector2.Zero);
        TimeScale.Set(1f);
        RefreshHpMaxAndWeapons();
    }

    public void RefreshHpMaxAndWeapons()
    {
        hpMax = FloatToInt.Truncate(GetHpMax());
        _shooter?.UpdateShot();
    }

    public void UpdateStatusBars()
    {
        if (hpMax != 0)
        {
            _heroStatus?.UpdateStatus((float)hp / hpMax, _shooter?.AttackDelay ?? 0f);
        }
    }

    private IEnumerator<Wait> DeathRoutine()
    {
        if (_flash != null)
        {
            _flash.Color = _flash.Color.WithAlpha(0f);
        }
        _spriteSequence?.SetStop(false);
        Say("speech_on_dead_{0}", BattleRandom.Range(1, 4));
        var deathFrames = ResourceManager.Instance.GetHeroSprites(99)?.sprites ?? [];
        if (StaticIntHolder.GameState != GameState.IN_FIGHT)
        {
            yield break;
        }
        var run = World.Data;
        run?.IncrementDeathCount();
        // An extra revive is spent before time is stopped, so the fight goes on without a popup or
        // the death frames.
        if (run != null && run.GetExtraRevives() >= 1)
        {
            run.UseExtraRevive();
            Revive();
            yield break;
        }
        var offers = run?.GetReviveCount() ?? 0;
        // Game time stands still from here, hence the unscaled jump and the waits in real seconds.
        TimeScale.Set(0f);
        StaticIntHolder.GameState = GameState.STOP_FIGHT;
        // The body jumps two units against the facing; an X of 0 is treated like facing left and
        // sends it right.
        var away = FacingDirection.X > 0f ? new Vector3(-2f, 0f, 0f) : new Vector3(2f, 0f, 0f);
        Transform.JumpTo(Transform.Position + away, 0.5f, 3, 1.5f).SetEase(Ease.InOutSine).SetUnscaled();
        yield return Wait.RealSeconds(0.1);
        _spriteSequence?.SetLocked(true);
        foreach (var frame in deathFrames)
        {
            _spriteSequence?.UpdateForceSprite(frame);
            yield return Wait.RealSeconds(0.35);
        }
        if (offers >= 1)
        {
            yield return Wait.RealSeconds(0.7);
            PopupManager.Open(PopupType.Revive);
            yield break;
        }
        if (run != null)
        {
            World.LogExit(run, "fail");
        }
        yield return Wait.RealSeconds(0.7);
        World.OpenResult(cleared: false);
    }

    private IEnumerator<Wait> Invincibility()
    {
        isInvincible = true;
        yield return Wait.Seconds(1.5);
        isInvincible = false;
    }

    private IEnumerator<Wait> RegenerationEverySecond()
    {
        var first = true;
        while (IsAlive)
        {
            if (!first)
            {
                healTextCount = 0;
            }
            first = false;
            // A percentage of the maximum, cut to whole points: 2 per cent of 120 is 2.4 and heals
            // 2.
            Heal(FloatToInt.Truncate(Stat("hp_recovery_per_second") * 0.01f * hpMax));
            yield return Wait.Seconds(1);
        }
    }

    private IEnumerator<Wait> RegenerationEveryFiveSeconds()
    {
        while (IsAlive)
        {
            if (hp < hpMax)
            {
                // The statistic is in flat points here, not a percentage, and no heal number or
                // buff event goes with it.
                hp = Math.Clamp(FloatToInt.Truncate(hp + Stat("hp_increase_5_sec")), 0, hpMax);
            }
            yield return Wait.Seconds(5);
        }
    }

    private void FlashWhite()
    {
        if (_flash == null)
        {
            return;
        }
        var flash = _flash;
        // The renderer is the tween's id, so a new hit ends the running fade first and two fades
        // never write the same alpha.
        Loop.Tweens.Kill(flash);
        flash.Color = Engine.Rendering.Color.White.WithAlpha(0.7f);
        Loop.Tweens.To(GameObject, () => flash.Color.A, a => flash.Color = flash.Color.WithAlpha(a), 0f, 0.3f).SetEase(Ease.Linear).SetId(flash);
    }

    private void SpawnText(string template, Vector3 offset, string text)
    {
        var go = Loop.Pools[BattlePools.WorldPool].Spawn(template, Transform.Position + offset);
        go.GetComponent<FastDamageText>()?.SpawnText(text);
    }

    private static void Say(string keyFormat, int index) =>
        GameEventManager.Instance.SendEvent(GameEvent.SPEECH, Localization.Get(string.Format(CultureInfo.InvariantCulture, keyFormat, index)));

    private static void SendBuff(string name) => GameEventManager.Instance.SendEvent(GameEvent.UPDATE_BUFF, name);

    private bool Chance(string key)
    {
        var value = Stat(key);
        // The roll may be exactly 0 and would pass the comparison, so a statistic of 0 is ruled
        // out first.
        return value != 0f && BattleRandom.Range(0f, 100f) <= value;
    }

    /// <summary>
    /// Before InitializeData sets stats, the world's hero data answers; with neither, the value is
    /// 0.
    /// </summary>
    private float Stat(string key) => stats?.GetStat(key) ?? World.GetHeroData()?.GetStat(key) ?? 0f;

    /// <summary>
    /// Without run data the chapter is 1, which matches none of the modulo 12 rules.
    /// </summary>
    private static int Chapter => World.Data?.GetChapter() ?? 1;
}
