using System.Numerics;
using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Pools;
using Quarnel.Engine.Routines;
using Quarnel.Engine.Tweens;
using Quarnel.Game.Battle.Weapons.Projectiles;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Heroes;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Audio;
using Quarnel.Game.Core.Events;

namespace Quarnel.Game.Battle.Weapons;

/// <summary>
/// The hero's weapon driver: one timed routine per held weapon, restarted whenever the hero's upgrades change.
/// The hero installs the functions that turn an upgrade entry into damage, shot interval and range, so every
/// statistic-dependent number is the hero's. The families' routines and shots are in the other parts of this class.
/// </summary>
public sealed partial class Shooter : Component
{
    public const string ShotIntervalZero = "shot interval can't be zero";

    /// <summary>Most shots, cannons or patches one number of the data may ask for at once.</summary>
    public const int MaxCount = 100;

    /// <summary>Most generations a fractal tree may split into; each one doubles its last.</summary>
    public const int MaxFractalDepth = 10;

    /// <summary>Seconds a passive thunder or laser bonus waits before it strikes.</summary>
    public const float PassiveDelay = 0.25f;

    /// <summary>Weapon damage of an entry with an extra fraction (the hero's <c>GetSkillDamage</c>).</summary>
    public Func<UpgradeData, float, float>? gfd;

    /// <summary>Weapon damage from a named value of an entry (the hero's <c>GetFinalDamage</c>).</summary>
    public Func<UpgradeData, float, string, float>? gfds;

    public bool thunderPending;
    public bool laserBonusPending;
    public readonly List<WhirlwindBullet> whirlwinds = [];
    public float attackDelay;
    public Bounder? bounder;

    /// <summary>Whether the hero lives; installed by the hero.</summary>
    public Func<bool>? IsAlive;

    public int missileCount;
    public readonly Dictionary<int, RoutineHandle> weaponRoutines = [];

    private static readonly WeaponKind[] RangeWatched = [WeaponKind.Satellite, WeaponKind.Whirlwind, WeaponKind.ToxicGas];

    // Kinds whose cadence ended because it fell due in the very frame the hero died; the revive's refresh restarts them.
    private readonly List<WeaponKind> endedWhileDead = [];

    private readonly GameEventManager.EventHandler onEnemyDeadImmediate;
    private readonly GameEventManager.EventHandler onThunderPassive;
    private readonly HashSet<(WeaponKind, string)> clampWarned = [];
    private Hero? hero;
    private Pool? bulletPool;
    private Pool? fxPool;
    private ValueTween gaugeTween;
    private double thunderDue = -1;
    private double laserBonusDue = -1;
    private bool listening;

    public Shooter()
    {
        onEnemyDeadImmediate = (_, _) => OnEnemyDeadImmediate();
        onThunderPassive = (_, _) => OnThunderPassive();
    }

    public Func<UpgradeData, float>? GetShotInterval { get; set; }

    public Func<UpgradeData, float>? GetAttackRange { get; set; }

    /// <summary>The weapon gauge, 0 to 1.</summary>
    public float AttackDelay => attackDelay;

    public void SetBounder(Bounder box) => bounder = box;

    /// <summary>Refreshes every weapon kind after the hero's upgrades changed.</summary>
    public void UpdateShot()
    {
        if (IsAlive == null)
        {
            return;
        }
        if (IsAlive())
        {
            RearmEndedWhileDead();
        }
        for (var k = 1; k <= 20; k++)
        {
            RefreshWeapon((WeaponKind)k);
        }
        for (var k = 1001; k <= 1019; k++)
        {
            RefreshWeapon((WeaponKind)k);
        }
    }

    /// <summary>Starts, restarts or stops the routine of one kind, as its held entry's flags say.</summary>
    public void RefreshWeapon(WeaponKind kind)
    {
        var key = (int)kind;
        var entry = Held(kind);
        if (entry == null)
        {
            if (weaponRoutines.TryGetValue(key, out var running))
            {
                running.Stop();
            }
            return;
        }
        if (!entry._isUpgraded)
        {
            return;
        }
        if (weaponRoutines.TryGetValue(key, out var old))
        {
            old.Stop();
            if (!entry.IsLocked)
            {
                entry._isUpgraded = false;
                weaponRoutines[key] = StartWeaponRoutine(kind);
                return;
            }
        }
        else if (!entry.IsLocked)
        {
            entry._isUpgraded = false;
            weaponRoutines.Add(key, StartWeaponRoutine(kind));
            return;
        }
        // Absorbed into an ultra: the routine stays stopped, and a companion hears of the lock.
        StartCompanionSetUp(kind);
        entry._isUpgraded = false;
    }

    /// <summary>Starts the routine registered for a kind; none for a kind without one.</summary>
    public RoutineHandle StartWeaponRoutine(WeaponKind kind) => kind switch
    {
        WeaponKind.Thunder => StartRoutine(ThunderLoop()),
        WeaponKind.Whirlwind => StartRoutine(SetUpWhirlwinds()),
        WeaponKind.Satellite or WeaponKind.Fairy or WeaponKind.FairyKing or WeaponKind.FairyA or WeaponKind.FairyB
            or WeaponKind.FairyC or WeaponKind.Shield or WeaponKind.GuardianFairy or WeaponKind.Cannon
            or WeaponKind.ToxicGas or WeaponKind.ExpandingUniverse or WeaponKind.MagneticField => StartRoutine(CompanionSetUp(kind)),
        _ when IsFireLoopKind(kind) => StartRoutine(FireLoop(kind)),
        _ => RoutineHandle.None,
    };

    /// <summary>Tells a locked companion kind its entry is locked, so it hides or stops; other kinds hear nothing.</summary>
    public void StartCompanionSetUp(WeaponKind kind)
    {
        switch (kind)
        {
            case WeaponKind.Whirlwind:
                StartRoutine(SetUpWhirlwinds());
                break;
            case WeaponKind.Satellite or WeaponKind.Fairy or WeaponKind.Shield or WeaponKind.Cannon or WeaponKind.ToxicGas:
                StartRoutine(CompanionSetUp(kind));
                break;
        }
    }

    /// <summary>The routine that follows range changes; the hero starts it once per battle.</summary>
    public IEnumerator<Wait> OnUpdateAttackRange()
    {
        var range = Stat("attack_range_increase_per");
        while (true)
        {
            var now = Stat("attack_range_increase_per");
            if (now != range)
            {
                range = now;
                foreach (var kind in RangeWatched)
                {
                    if (Held(kind) is { } entry)
                    {
                        entry._isUpgraded = true;
                        RefreshWeapon(kind);
                    }
                }
            }
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>Fires one level-1 chain lightning (the hero's on-hit passive).</summary>
    public void ShotLightningBulletPassive()
    {
        if (LevelOne(WeaponKind.Lightning, "the on-hit lightning") is not { } entry)
        {
            return;
        }
        ShootLightning(GetBulletSpeed(entry), Damage(entry, 0f), Count(entry, "bound_count"), entry.GetValue("bound_distance"),
            entry.Sight, entry.GetValue("stun_duration"));
    }

    /// <summary>The laser kill bonus: one laser beam 0.25 s later; further kills in that window are dropped.</summary>
    public void ulp()
    {
        if (laserBonusPending)
        {
            return;
        }
        laserBonusPending = true;
        laserBonusDue = Time.Time + PassiveDelay;
    }

    /// <summary>
    /// Notes a weapon's cadence (a fire loop, or a companion cycle the hero runs) that ended because the hero was
    /// dead when it fell due. Game time stops at a death, so only a cadence due in the frame of the death ends so.
    /// </summary>
    public void NoteEndedWhileDead(WeaponKind kind)
    {
        if (!endedWhileDead.Contains(kind))
        {
            endedWhileDead.Add(kind);
        }
    }

    public float GetBulletSpeed(UpgradeData entry) => entry.GetValue("bullet_speed") * (1f + (Stat("bullet_speed_increase_per") * 0.01f));

    public float GetWeaponDamage(UpgradeData entry, float a, float b) => Damage(entry, a + b);

    protected override void OnEnable()
    {
        thunderPending = false;
        laserBonusPending = false;
        thunderDue = -1;
        laserBonusDue = -1;
        GameEventManager.Register(BattleEvent.ENEMY_DEAD_IMMEDIATE, onEnemyDeadImmediate, this);
        GameEventManager.Register(BattleEvent.THUNDER_PASSIVE, onThunderPassive, this);
        listening = true;
    }

    protected override void OnDisable()
    {
        whirlwinds.Clear();
        thunderPending = false;
        laserBonusPending = false;
        Unlisten();
    }

    protected override void OnDestroy() => Unlisten();

    protected override void Update()
    {
        var now = Time.Time;
        if (thunderDue >= 0 && now >= thunderDue - 1e-6)
        {
            thunderDue = -1;
            StrikeThunderPassive();
        }
        if (laserBonusDue >= 0 && now >= laserBonusDue - 1e-6)
        {
            laserBonusDue = -1;
            FireLaserBonus();
        }
    }

    private void Unlisten()
    {
        if (listening && GameEventManager.Exists)
        {
            GameEventManager.UnRegister(BattleEvent.ENEMY_DEAD_IMMEDIATE, onEnemyDeadImmediate);
            GameEventManager.UnRegister(BattleEvent.THUNDER_PASSIVE, onThunderPassive);
        }
        listening = false;
    }

    private void OnEnemyDeadImmediate()
    {
        var count = FloatToInt.Truncate(Stat("immediate_kill_grenade"));
        if (count <= 0 || LevelOne(WeaponKind.Grenade, "the instant-kill grenades") is not { } entry)
        {
            return;
        }
        var damage = Damage(entry, 0f);
        var delay = entry.GetValue("delay");
        var range = Range(entry);
        for (var i = 0; i < Math.Min(count, MaxCount); i++)
        {
            ThrowGrenade(damage, delay, range);
        }
    }

    private void OnThunderPassive()
    {
        if (thunderPending)
        {
            return;
        }
        thunderPending = true;
        thunderDue = Time.Time + PassiveDelay;
    }

    private void StrikeThunderPassive()
    {
        try
        {
            if (LevelOne(WeaponKind.Thunder, "the critical thunder") is { } entry)
            {
                st(Transform.Position, Damage(entry, 0f), entry.GetValue("stun_duration"), false, entry.Sight);
            }
        }
        finally
        {
            thunderPending = false;
        }
    }

    private void FireLaserBonus()
    {
        laserBonusPending = false;
        if (Held(WeaponKind.Laser) is not { } entry)
        {
            GameLog.Warn("laser kill bonus without a held laser; skipped");
            return;
        }
        ShootLaser(Damage(entry, (Stat("attack_per_laser") * 0.01f) + (Stat("weapon_attack_increase") * 0.01f)), Range(entry), entry.Sight);
    }

    // Flags the held, unlocked entries of the cadences that ended with the hero dead, so the refresh starts them again.
    private void RearmEndedWhileDead()
    {
        foreach (var kind in endedWhileDead)
        {
            if (Held(kind) is { IsLocked: false } entry)
            {
                entry._isUpgraded = true;
            }
        }
        endedWhileDead.Clear();
    }

    /// <summary>Counts one magic missile; every tenth heals the hero by the statistic's share of its maximum.</summary>
    private void CountMissile()
    {
        missileCount++;
        if (missileCount > 9)
        {
            missileCount -= 10;
            Hero?.HealPercent(Stat("hp_recover_per_magic_missile_10") * 0.01f);
        }
    }

    private void ResetGauge()
    {
        gaugeTween.Kill();
        attackDelay = 0f;
    }

    private void StartGauge(float seconds)
    {
        gaugeTween.Kill();
        gaugeTween = Loop.Tweens.To(GameObject, this, static s => s.attackDelay, static (s, v) => s.attackDelay = v, 1f, seconds);
    }

    private Hero? Hero => hero ??= GetComponent<Hero>();

    private Pool BulletPool => bulletPool ??= Loop.Pools[BattlePools.Bullet];

    private Pool FxPool => fxPool ??= Loop.Pools[BattlePools.Fx];

    private Vector3 HeroPosition => Transform.Position;

    private static bool Playing => StaticIntHolder.GameState == GameState.IN_FIGHT;

    private static float Stat(string key) => World.World.GetHeroData()?.GetStat(key) ?? 0f;

    private static UpgradeData? Held(WeaponKind kind) => World.World.GetHeroData()?.FindUpgrade(kind);

    private float Damage(UpgradeData entry, float extra) =>
        gfd?.Invoke(entry, extra) ?? throw new InvalidOperationException("the hero has not installed its damage function");

    private float DamageOf(UpgradeData entry, float extra, string key) =>
        gfds?.Invoke(entry, extra, key) ?? throw new InvalidOperationException("the hero has not installed its damage function");

    private float Interval(UpgradeData entry) =>
        GetShotInterval?.Invoke(entry) ?? throw new InvalidOperationException("the hero has not installed its shot interval function");

    private float Range(UpgradeData entry) =>
        GetAttackRange?.Invoke(entry) ?? throw new InvalidOperationException("the hero has not installed its range function");

    /// <summary>A count from the data, truncated and kept to 0..<see cref="MaxCount"/>; a count beyond is logged once.</summary>
    private int Count(UpgradeData entry, string key, int extra = 0) => Clamp(entry.Kind, key, FloatToInt.Truncate(entry.GetValue(key)) + extra);

    private int Clamp(WeaponKind kind, string key, int count, int max = MaxCount)
    {
        if (count <= max)
        {
            return Math.Max(0, count);
        }
        if (clampWarned.Add((kind, key)))
        {
            GameLog.Warn($"weapon {(int)kind}: {key} {count} is more than {max}; {max} are used");
        }
        return max;
    }

    /// <summary>The level-1 entry a passive fires with, whether or not the hero holds the weapon; none is logged and skipped.</summary>
    private static UpgradeData? LevelOne(WeaponKind kind, string what)
    {
        var entry = UpgradeData.GetByIdLevel(kind, 1);
        if (entry == null)
        {
            GameLog.Warn($"{what}: the upgrade table has no level-1 row of {(int)kind}; skipped");
        }
        return entry;
    }

    private static void Sfx(string clip) => SoundManager.Instance.PlaySFX(clip);

    /// <summary>Spawns a projectile at the hero with its own record made for the kind and damage.</summary>
    private T Launch<T>(string template, WeaponKind kind, float damage, out BulletData data) where T : BulletBase =>
        Launch<T>(template, kind, damage, HeroPosition, out data);

    private T Launch<T>(string template, WeaponKind kind, float damage, Vector3 at, out BulletData data) where T : BulletBase
    {
        var bullet = BulletPool.Spawn<T>(template, at);
        data = bullet.NewRecord();
        try
        {
            data.SetUpgradeType(kind);
        }
        catch
        {
            // A shot whose record cannot be made is not fired.
            bullet.GameObject.SetActive(false);
            throw;
        }
        data.SetDamageFromFloat(damage);
        return bullet;
    }
}
