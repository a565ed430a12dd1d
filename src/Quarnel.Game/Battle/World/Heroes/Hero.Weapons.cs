/*
 * Binds the hero to the weapon driver and runs the weapons that belong to the hero: satellites,
 * fairies, shields, gas and the cannon types. InitializeData comes first, since it sets the
 * statistics that every damage, range and interval formula reads, and hands those formulas to the
 * driver as callbacks. Each Update method takes an upgrade entry and sets up or restarts its
 * weapon; the cyclic ones run as routines whose handles are stopped before a new one starts. Those
 * loops end when the hero dies and then tell the driver through NoteEndedWhileDead.
 */
using System.Numerics;
using Quarnel.Engine.Core;
using Quarnel.Engine.Physics;
using Quarnel.Engine.Routines;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.Weapons;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Events;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State;

namespace Quarnel.Game.Battle.World.Heroes;

public sealed partial class Hero
{
    /// <summary>
    /// Shared by the casts of LinearAttack; each cast overwrites it, so its hits are read out
    /// before the next one.
    /// </summary>
    private static readonly RaycastHit[] RayHits = new RaycastHit[256];

    /// <summary>
    /// Keeps a second InitializeData from registering the handlers twice, and tells OnDestroy
    /// whether there is anything to unregister.
    /// </summary>
    private bool listening;

    /// <summary>Binds the battle's statistics, the weapon driver and the companions; once per battle.</summary>
    public void InitializeData(HeroBattleStats battleStats)
    {
        AccDamageTotal = 0;
        isInvincible = false;
        if (!listening)
        {
            GameEventManager.Register(BattleEvent.GET_EXP, OnGetExpEvent, this);
            GameEventManager.Register(BattleEvent.ENEMY_DEAD, OnEnemyDeadEvent, this);
            listening = true;
        }
        // Has to come before the hit points and the start attack below, which read this object
        // through Stat.
        stats = battleStats;
        battleStats.OnUpdateUpgradeDatas = RefreshHpMaxAndWeapons;
        FacingDirection = new Vector2(0f, 1f);
        hpMax = FloatToInt.Truncate(GetHpMax());
        World.Data?.SetStartHp(hpMax);
        World.Data?.SetStartAttack(FloatToInt.Truncate(Stat("atk") * (1f + (Stat("attack_per") * 0.01f))));
        hp = hpMax;
        if (_shooter != null)
        {
            // The driver gets methods rather than numbers, so each call works with the statistics
            // of that moment. They are in place before RefreshHpMaxAndWeapons calls UpdateShot.
            _shooter.gfd = GetSkillDamage;
            _shooter.gfds = GetFinalDamage;
            _shooter.GetShotInterval = GetShotInterval;
            _shooter.GetAttackRange = GetAttackRange;
            _shooter.bounder = _bounder;
            _shooter.IsAlive = () => IsAlive;
        }
        RefreshHpMaxAndWeapons();
        Enemy._target = Transform;
        // Both routines loop only while the hero is alive, so hp has to be filled before they
        // start.
        StartRoutine(RegenerationEverySecond());
        StartRoutine(RegenerationEveryFiveSeconds());
        if (_itemGetCollider != null)
        {
            // The base radius is 0.8; an increase of 50 makes it 1.2.
            _itemGetCollider.Radius = (1f + (Stat("item_get_range_increase") * 0.01f)) * 0.8f;
        }
        if (_shooter != null)
        {
            _shooter.StartRoutine(_shooter.OnUpdateAttackRange());
        }
        SetWeaponSprites();
        SetSight();
        SendBuff("");
    }

    public Shooter? GetShooter() => _shooter;

    /// <summary>
    /// The entry's value is a multiplier: an attack of 20 with 50 per cent on top and a value of
    /// 1.5 gives 45.
    /// </summary>
    public float GetBaseAttack(UpgradeData entry, string valueKey) =>
        Stat("atk") * (1f + (Stat("attack_per") * 0.01f)) * entry.GetValue(valueKey);

    /// <summary>One hit of an entry's weapon from a named value, with every active damage bonus.</summary>
    public float GetFinalDamage(UpgradeData entry, float extra, string valueKey)
    {
        var bonus = Stat("damage_increase_per") * 0.01f;
        if (IsStopped)
        {
            bonus += Stat("stop_attack_per") * 0.01f;
        }
        // The two recurring bonuses count only while their fields are below 5.
        if (_damageIncrease10 < 5f)
        {
            bonus += Stat("attack_per_increase_every_10_second") * 0.01f;
        }
        if (_damageIncrease20 < 5f)
        {
            bonus += Stat("attack_per_increase_every_20_second") * 0.01f;
        }
        if (_damageIncreaseOnHit10s > 0f)
        {
            // A fixed half, not a statistic; ApplyDamage starts its ten seconds.
            bonus += 0.5f;
        }
        if (_radialAttackDamageBuffTimer > 0f)
        {
            bonus += Stat("attack_per_increase_per_radial_attack") * 0.01f;
        }
        bonus += (entry.IsUltra ? Stat("increase_ultra_damage") : Stat("increase_normal_damage")) * 0.01f;
        // Bonuses are summed, not multiplied with each other: a base of 30 with an extra of 0.25
        // and bonuses of 0.25 gives 45.
        return GetBaseAttack(entry, valueKey) * (1f + extra + bonus);
    }

    public float GetSkillDamage(UpgradeData entry, float extra) => GetFinalDamage(entry, extra, "damage_per");

    /// <summary>An entry's range; the root's argument is kept from going negative.</summary>
    public float GetAttackRange(UpgradeData entry)
    {
        var buff = _attackRangeBuff200KillTimer > 0f ? Stat("attack_range_increase_200_kill") * 0.01f : 0f;
        // The root makes the bonus act on the area instead of the radius: 44 per cent more gives
        // 1.2 times the range.
        return MathF.Sqrt(Math.Max(0f, 1f + (Stat("attack_range_increase_per") * 0.01f) + buff)) * entry.GetValue("attack_range");
    }

    /// <summary>An entry's seconds between volleys; the decrease never takes it below 5 % of the entry's value.</summary>
    public float GetShotInterval(UpgradeData entry) =>
        Math.Max(0.05f, 1f - (Stat("shot_interval_decrease_per") * 0.01f)) * entry.GetValue("shot_interval");

    public void UpdateSatellites(UpgradeData entry)
    {
        // A locked entry goes on with a count of 0, so the cycle below shows no satellite.
        var count = entry.IsLocked ? 0 : CountOf(entry, "bullet_count");
        SetUpRing(_satelliteBullets, entry, count, WeaponKind.Satellite);
        satelliteRoutine.Stop();
        // The old cycle is stopped first, or two loops would switch the same ring on and off at
        // different times.
        satelliteRoutine = StartRoutine(SatelliteCycle(count, entry.GetValue("attack_duration"), entry.GetValue("attack_cooltime")));
    }

    public void UpdateExpandingUniverse(UpgradeData entry)
    {
        // This weapon takes the place of the plain cannons, so their loop ends here; further down
        // it also takes over the satellite handle, which ends the plain satellite cycle.
        cannonRoutine.Stop();
        expandingUniverseRoutine.Stop();
        expandingUniverseRoutine = StartRoutine(ExpandingUniverseCannonRoutine(entry));
        var count = CountOf(entry, "bullet_count");
        SetUpRing(_expandingSatelliteBullets, entry, count, WeaponKind.ExpandingUniverse);
        satelliteRoutine.Stop();
        satelliteRoutine = StartRoutine(ShowRing(_expandingSatelliteBullets, count));
    }

    public void UpdateFairies(WeaponKind kind, UpgradeData entry)
    {
        var slot = kind switch
        {
            WeaponKind.Fairy => 4,
            WeaponKind.FairyKing => 3,
            WeaponKind.FairyA => 0,
            WeaponKind.FairyB => 1,
            WeaponKind.FairyC => 2,
            _ => -1,
        };
        // Covers a kind that is no fairy, which maps to -1, as well as a slot with no fairy in it.
        if (slot < 0 || slot >= _faries.Length || _faries[slot] is not { } fairy)
        {
            return;
        }
        if (entry.IsLocked)
        {
            fairy.GameObject.SetActive(false);
            return;
        }
        fairy.SetUpgradeData(entry);
        fairy.StartAttack(GetAttackRange(entry), GetSkillDamage(entry, 0f));
    }

    public void UpdateShield(UpgradeData entry) => _shield?.StartAttack(entry, GetSkillDamage(entry, 0f));

    public void UpdateUpgradedShield(UpgradeData entry) => _upgradedShield?.StartAttack(entry, GetSkillDamage(entry, 0f));

    public void UpdateToxic(UpgradeData entry)
    {
        if (_gas == null)
        {
            return;
        }
        if (entry.IsLocked)
        {
            _gas.Stop();
            return;
        }
        // The gas gets the method as well, so it can ask for damage by itself, while the range is
        // worked out once here.
        _gas.GetFinalDamage = GetSkillDamage;
        _gas.StartAttack(entry, GetAttackRange(entry));
    }

    public void UpdateCannon(UpgradeData entry)
    {
        cannonRoutine.Stop();
        // Restarting makes the routine read the new entry's values; its opening wait on
        // cannonCycleTimer keeps an upgrade from firing a volley early.
        cannonRoutine = StartRoutine(CannonRoutine(entry));
    }

    public void UpdateMagneticField(UpgradeData entry)
    {
        // The magnetic field replaces the plain cannons, so their loop is stopped along with its
        // own earlier run.
        cannonRoutine.Stop();
        magneticFieldRoutine.Stop();
        magneticFieldRoutine = StartRoutine(MagneticFieldRoutine(entry));
    }

    /// <summary>Damages every enemy within a band of the given width along a line.</summary>
    public static void LinearAttack(Vector3 start, Vector3 end, float damage, float width, float unused, WeaponKind kind)
    {
        var loop = GameLoop.Current;
        if (loop == null)
        {
            return;
        }
        var from = BattleVector.Planar(start);
        var line = BattleVector.Planar(end) - from;
        var length = line.Length();
        // A line of almost no length gets a zero direction instead of a division by zero.
        var u = length <= BattleVector.Epsilon ? Vector2.Zero : line / length;
        var n = BattleVector.Normalized(new Vector2(-u.Y, u.X));
        var physics = PhysicsWorld.For(loop);
        var mask = LayerMask.Of(BattleLayers.Enemy);
        var hits = RayHits;
        // Neighbouring rays often hit the same enemy; the set makes sure it takes the damage once.
        var struck = new HashSet<Enemy>();
        // Parallel rays 0.2 apart fill the band on both sides of the line: a width of 1 gives
        // offsets 0, 0.2 and 0.4, and a width of 0 casts nothing.
        for (var s = 0f; s < width / 2f; s += 0.2f)
        {
            foreach (var origin in (ReadOnlySpan<Vector2>)[from + (n * s), from - (n * s)])
            {
                var count = physics.RaycastAll(origin, u, length, mask, hits);
                for (var i = 0; i < count; i++)
                {
                    if (hits[i].Collider.GetComponent<Enemy>() is { } enemy)
                    {
                        struck.Add(enemy);
                    }
                }
            }
        }
        var damageInt = FloatToInt.Truncate(damage);
        // Damage waits until the casts are done, so its effects on enemies cannot change what the
        // later rays find.
        foreach (var enemy in struck)
        {
            enemy.ApplyDamage(kind, damageInt, 0f, false, 0);
        }
    }

    /// <summary>Hero sprite set 1 to 5 by the equipped weapon (16 to 20), set 1 without a weapon.</summary>
    public void SetWeaponSprites()
    {
        var weapon = UserDataManager.Instance?.GetEquipmentData().Weapon;
        // Weapon 18 gives set 3. An id outside the range gives 0, which leaves the current sprites
        // as they are.
        var set = weapon == null ? 1 : weapon.EID is >= 16 and <= 20 ? weapon.EID - 15 : 0;
        // DeathRoutine leaves the sequence locked, so it is released even when no new sprites
        // follow.
        _spriteSequence?.SetLocked(false);
        if (set != 0 && ResourceManager.Instance.GetHeroSprites(set) is { } frames)
        {
            _spriteSequence?.SetSprites(frames.sprites, true);
        }
    }

    protected override void OnDestroy()
    {
        if (listening && GameEventManager.Exists)
        {
            GameEventManager.UnRegister(BattleEvent.GET_EXP, OnGetExpEvent);
            GameEventManager.UnRegister(BattleEvent.ENEMY_DEAD, OnEnemyDeadEvent);
        }
        listening = false;
        // The target is cleared only if it is still this hero, so one set since then by another
        // hero stays.
        if (Enemy._target == Transform)
        {
            Enemy._target = null;
        }
    }

    /// <summary>
    /// Cuts the fraction and bounds the count: 2.9 gives 2, a negative value 0, and nothing exceeds
    /// 100.
    /// </summary>
    private static int CountOf(UpgradeData entry, string key) => Math.Clamp(FloatToInt.Truncate(entry.GetValue(key)), 0, 100);

    private void SetUpRing(SatelliteBullet[] ring, UpgradeData entry, int count, WeaponKind kind)
    {
        var extra = kind == WeaponKind.Satellite ? Stat("sattlite_bullet_damage_increase") * 0.01f : 0f;
        var data = new BulletData();
        data.SetUpgradeType(kind);
        // The damage is worked out once and shared by the whole ring through one data object, so
        // new statistics reach it only with the next setup.
        data.SetDamageFromFloat(GetSkillDamage(entry, extra));
        var number = 0;
        foreach (var satellite in ring)
        {
            if (satellite == null)
            {
                continue;
            }
            // Empty places are not counted, so the numbers run from 1 without gaps.
            number++;
            satellite.InitializeSatellite(count, number, entry.GetValue("rotate_speed"), data, entry.GetValue("radius"), GetAttackRange(entry));
        }
    }

    private IEnumerator<Wait> SatelliteCycle(int count, float onTime, float offTime)
    {
        while (true)
        {
            // Checked once per cycle, so a death during a wait is noticed only after the off time
            // has passed.
            if (!IsAlive)
            {
                _shooter?.NoteEndedWhileDead(WeaponKind.Satellite);
                yield break;
            }
            ShowSatellites(_satelliteBullets, count);
            yield return Wait.Seconds(onTime);
            ShowSatellites(_satelliteBullets, 0);
            yield return Wait.Seconds(offTime);
        }
    }

    private IEnumerator<Wait> ShowRing(SatelliteBullet[] ring, int count)
    {
        // No off phase follows: this ring stays visible. Running as a routine lets it use the same
        // handle as the satellite cycle.
        ShowSatellites(ring, count);
        yield break;
    }

    private static void ShowSatellites(SatelliteBullet[] ring, int count)
    {
        foreach (var satellite in ring)
        {
            // A count of 3 shows the satellites with Id 1 to 3 and hides the rest.
            satellite?.GameObject.SetActive(satellite.Id <= count && count > 0);
        }
    }

    private IEnumerator<Wait> CannonRoutine(UpgradeData entry)
    {
        yield return Wait.Seconds(Math.Max(0f, cannonCycleTimer));
        // These values are read after the wait and then kept for the whole loop; a change in
        // damage needs a restart through UpdateCannon. The range is asked for anew at each volley.
        var damage = GetSkillDamage(entry, 0f);
        var duration = entry.GetValue("attack_duration");
        var cooldown = entry.GetValue("attack_cooltime");
        var interval = GetShotInterval(entry);
        var cannons = CountOf(entry, "cannon_count");
        var shots = CountOf(entry, "bullet_count");
        var spacing = entry.GetValue("bullet_interval");
        var distance = SpecDataManager.GetOptionFloat("CANNON_DISTANCE");
        while (IsAlive && !entry.IsLocked)
        {
            for (var i = 0; i < cannons; i++)
            {
                // Spreads the cannons evenly around the hero: four stand at 0, 90, 180 and 270
                // degrees. With none, the loop body and its division are not reached.
                var cannon = SpawnCannon<Cannon>("Cannon", (360f / cannons) * i, distance);
                cannon?.StartAttack(damage, interval, duration, shots, spacing, WeaponKind.Cannon, entry.Sight, GetAttackRange(entry));
            }
            // Holds the length of a full cycle, so a routine restarted in the middle of it knows
            // to wait.
            cannonCycleTimer = duration + cooldown;
            yield return Wait.Seconds(duration);
            yield return Wait.Seconds(cooldown);
        }
        // The loop also ends for a locked entry, and that case is not reported to the driver.
        if (!IsAlive)
        {
            _shooter?.NoteEndedWhileDead(WeaponKind.Cannon);
        }
    }

    private IEnumerator<Wait> ExpandingUniverseCannonRoutine(UpgradeData entry)
    {
        var damage = GetSkillDamage(entry, 0f);
        var cannons = CountOf(entry, "cannon_count");
        // Timing, shots and spacing come from the level 4 cannon; damage, cannon count and range
        // come from the weapon's own entry.
        var cannonEntry = UpgradeData.Lookup(WeaponKind.Cannon, 4);
        if (cannonEntry == null)
        {
            GameLog.Warn("upgrade table has no cannon at level 4; the expanding universe fires no cannons");
            yield break;
        }
        var shots = CountOf(cannonEntry, "bullet_count");
        var spacing = cannonEntry.GetValue("bullet_interval");
        var cooldown = cannonEntry.GetValue("attack_cooltime");
        var interval = cannonEntry.GetValue("shot_interval");
        var duration = cannonEntry.GetValue("attack_duration");
        var distance = SpecDataManager.GetOptionFloat("EXPANDING_UNIVERSE_CANNON_DISTANCE");
        while (IsAlive && !entry.IsLocked)
        {
            for (var i = 0; i < cannons; i++)
            {
                var cannon = SpawnCannon<ExpandingUniverseCannon>("ExpandingUniverseCannon", (360f / cannons) * i, distance);
                if (cannon == null)
                {
                    continue;
                }
                // These cannons carry satellites of their own, so each gets the damage method and
                // its satellite setup before it starts to fire.
                cannon.GetDamage = GetSkillDamage;
                cannon.UpdateSatellites(entry, GetAttackRange(entry));
                cannon.StartAttack(damage, interval, duration, shots, spacing, WeaponKind.ExpandingUniverse, cannonEntry.Sight, GetAttackRange(entry));
            }
            yield return Wait.Seconds(duration);
            yield return Wait.Seconds(cooldown);
        }
        if (!IsAlive)
        {
            _shooter?.NoteEndedWhileDead(WeaponKind.ExpandingUniverse);
        }
    }

    private IEnumerator<Wait> MagneticFieldRoutine(UpgradeData entry)
    {
        var distance = SpecDataManager.GetOptionFloat("MAGNETIC_CANNON_DISTANCE");
        var damage = GetSkillDamage(entry, 0f);
        var cannonEntry = UpgradeData.Lookup(WeaponKind.Cannon, 4);
        if (cannonEntry == null)
        {
            GameLog.Warn("upgrade table has no cannon at level 4; the magnetic field fires no cannons");
            yield break;
        }
        var cooldown = cannonEntry.GetValue("attack_cooltime");
        var interval = GetShotInterval(entry);
        var duration = cannonEntry.GetValue("attack_duration");
        var trio = new MagneticCannon?[3];
        while (IsAlive && !entry.IsLocked)
        {
            // One random turn for all three, so the triangle keeps its 120 degree corners but
            // points elsewhere in each cycle.
            var baseAngle = RandomSource.Current.Next(0, 360);
            for (var i = 0; i < 3; i++)
            {
                trio[i] = SpawnCannon<MagneticCannon>("MagneticCannon", (120f * i) + baseAngle, distance);
                trio[i]?.StartAttack(damage, interval, duration, 1, 0f, WeaponKind.MagneticField, entry.Sight, GetAttackRange(entry));
            }
            // Linking needs a second pass, as each cannon points to the next and the last back to
            // the first: 0 to 1, 1 to 2, 2 to 0. A pair with a missing cannon is left out.
            for (var i = 0; i < 3; i++)
            {
                if (trio[i] is { } cannon && trio[(i + 1) % 3] is { } next)
                {
                    cannon.SetNextCannon(next);
                }
            }
            yield return Wait.Seconds(duration);
            yield return Wait.Seconds(cooldown);
        }
        if (!IsAlive)
        {
            _shooter?.NoteEndedWhileDead(WeaponKind.MagneticField);
        }
    }

    private T? SpawnCannon<T>(string template, float degrees, float distance) where T : class
    {
        // Without the template the result is null, which the callers skip, so the weapon's timing
        // still runs.
        if (!Loop.Templates.Contains(template))
        {
            return null;
        }
        var radians = degrees * (MathF.PI / 180f);
        // The angle runs counterclockwise from the right: 90 degrees at distance 3 is 3 units
        // above the hero. The place is fixed at spawn time from the hero's position.
        var at = Transform.Position + (new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f) * distance);
        var go = Loop.Pools[BattlePools.Bullet].Spawn(template, at);
        // The object comes from a pool, so its scale is set afresh rather than relied on.
        go.Transform.LocalScale = Vector3.One;
        return go.GetComponent<T>();
    }
}
