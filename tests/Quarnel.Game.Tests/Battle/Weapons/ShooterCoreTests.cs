/*
 * Steps a battle frame by frame and checks when weapons fire, restart, stop or recover. A case
 * builds its own WeaponHarness, passing changes to the weapon data into the constructor so the
 * rows are altered before the battle starts. It then places enemies, grants weapons, runs frames
 * or seconds, and reads the shooter's counters, the pools' active counts or the hits the enemies
 * recorded. Events, popups and the log sink are reached through static members, so the class sits
 * in a shared xUnit collection, whose classes do not run in parallel with each other.
 */
using global::Quarnel.Game.Battle.Weapons;
using global::Quarnel.Game.Battle.World;
using global::Quarnel.Game.Core.Events;
using global::Quarnel.Game.UI.Battle;
using global::Quarnel.Game.UI.Common.Popups;
using Quarnel.Engine.Objects;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.Battle.Weapons;

/// <summary>The weapon driver's cadence, refresh and passives on a stepped clock.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ShooterCoreTests
{
    [Fact]
    public void A_volley_waits_after_every_shot_and_then_the_shot_interval()
    {
        using var h = new WeaponHarness(tweak: spec =>
        {
            WeaponSpec.Set(spec, WeaponKind.Bullet, "bullet_count", "3");
            WeaponSpec.Set(spec, WeaponKind.Bullet, "bullet_interval", "0.1");
            WeaponSpec.Set(spec, WeaponKind.Bullet, "shot_interval", "1");
        });
        h.Enemy(0f, 4f);
        // Read before the grant, because the first shot leaves within Grant itself and must come
        // out as time 0.
        var start = h.Now;
        var shots = new List<double>();
        var seen = 0;
        h.Grant(WeaponKind.Bullet);
        // The count is read before each step, at frames 0 to 100. At 60 frames a second that is
        // about 1.67 seconds, past the sixth shot at 1.5 and short of the seventh at 2.6.
        for (var frame = 0; frame <= 100; frame++)
        {
            // Adds one time for each missile counted since the last look, so two shots in the same
            // frame would show up as two equal times.
            for (; seen < h.Shooter.missileCount; seen++)
            {
                // Rounding to milliseconds takes out the floating-point error that summed frame
                // times carry, so the list can be compared exactly.
                shots.Add(Math.Round(h.Now - start, 3));
            }
            h.Frames(1);
        }
        // The 0.1 wait follows the volley's last shot too: the third shot at 0.2, plus 0.1, plus
        // the shot interval of 1, puts the next volley at 1.3 and not at 1.2.
        Assert.Equal([0, 0.1, 0.2, 1.3, 1.4, 1.5], shots);
    }

    [Fact]
    public void A_new_level_restarts_the_weapon_at_once_and_the_gauge_runs_over_the_interval()
    {
        using var h = new WeaponHarness();
        h.Enemy(0f, 4f);
        h.Grant(WeaponKind.Bullet);
        h.Seconds(0.5);
        Assert.Equal(1, h.Shooter.missileCount);
        Assert.InRange(h.Shooter.AttackDelay, 0.05f, 0.95f);

        // At 0.5 seconds the first level's next volley is still 0.6 away, so a second missile here
        // can come only from the restart.
        h.Grant(WeaponKind.Bullet, level: 2);
        Assert.Equal(2, h.Shooter.missileCount);
        Assert.Equal(0f, h.Shooter.AttackDelay);
        // The gauge fills over the interval that follows the volley's shots, and empties when the next volley starts.
        h.Seconds(1.05);
        // The shot's own 0.1 wait comes first, so 1.05 seconds after the restart the gauge has run
        // 0.95 of its one second.
        Assert.InRange(h.Shooter.AttackDelay, 0.95f, 1f);
        // Four more frames reach about 1.117 seconds, just past the next volley at 1.1 and still
        // inside that shot's 0.1 wait, where the gauge stays at 0.
        h.Frames(4);
        Assert.Equal(0f, h.Shooter.AttackDelay);
    }

    [Theory]
    [InlineData(WeaponKind.Bullet, true)]
    [InlineData(WeaponKind.Lightning, true)]
    [InlineData(WeaponKind.DeathSide, true)]
    [InlineData(WeaponKind.Laser, true)]
    [InlineData(WeaponKind.Snow, false)]
    [InlineData(WeaponKind.Rocket, false)]
    [InlineData(WeaponKind.Bound, false)]
    [InlineData(WeaponKind.MagicCircle, false)]
    [InlineData(WeaponKind.Thunder, false)]
    public void The_nearest_enemy_is_a_target_at_any_distance_a_random_one_only_within_sight(WeaponKind kind, bool fires)
    {
        using var h = new WeaponHarness();
        h.Enemy(0f, 15f);
        h.Grant(kind);
        // No frame is stepped, as a weapon with a target fires within Grant. Both pools are summed
        // because the kinds differ in which one they spawn from.
        Assert.Equal(fires, h.ActiveIn(BattlePools.Bullet) + h.ActiveIn(BattlePools.Fx) > 0);
    }

    [Fact]
    public void A_zero_shot_interval_ends_the_weapon_with_its_error_before_any_shot()
    {
        using var h = new WeaponHarness(tweak: spec => WeaponSpec.Set(spec, WeaponKind.Rocket, "shot_interval", "0"));
        // Has to come before the grant, so that the routine's exception is collected and the
        // following second can still run.
        h.CatchErrors();
        h.Enemy(0f, 4f);
        h.Grant(WeaponKind.Rocket);
        h.Seconds(1);
        // Single also shows that the weapon does not go on to fail again during the second that
        // was stepped.
        Assert.Equal(Shooter.ShotIntervalZero, Assert.Single(h.Errors).Message);
        Assert.Equal(0, h.ActiveIn(BattlePools.Bullet));
    }

    [Fact]
    public void A_count_beyond_reason_in_the_data_is_kept_to_a_hundred_and_logged_once()
    {
        using var h = new WeaponHarness(tweak: spec => WeaponSpec.Set(spec, WeaponKind.Grenade, "bullet_count", "1000000"));
        var warnings = new List<string>();
        var sink = global::Quarnel.Game.Core.GameLog.Sink;
        // The sink is static, so it is swapped only for this case, and the finally block puts the
        // previous one back even when an assertion throws.
        global::Quarnel.Game.Core.GameLog.Sink = (level, message) => warnings.Add(level + " " + message);
        try
        {
            h.Grant(WeaponKind.Grenade);
            Assert.Equal(Shooter.MaxCount, h.ActiveIn(BattlePools.Bullet));
            // Runs past the shot interval of 1, so the oversized count comes up for a second
            // volley that must not log again.
            h.Seconds(1.2);
            Assert.Single(warnings, w => w.StartsWith("warn weapon 15: bullet_count", StringComparison.Ordinal));
        }
        finally
        {
            global::Quarnel.Game.Core.GameLog.Sink = sink;
        }
    }

    [Fact]
    public void A_weapon_absorbed_into_an_ultra_stops_firing_and_the_ultra_fires()
    {
        using var h = new WeaponHarness();
        h.Enemy(0f, 4f);
        h.Grant(WeaponKind.Laser);
        h.Seconds(0.1);
        var laser = h.Stats.FindUpgrade(WeaponKind.Laser)!;
        // The lock is what marks the laser as absorbed; granting the ultra follows it.
        laser.Lock();
        h.Grant(WeaponKind.BigLaser);
        var before = h.AllHits.Count(x => x.Kind == WeaponKind.Laser);
        // More than two of the laser's shot intervals, so a laser still firing would have added
        // hits to the count taken before.
        h.Seconds(2.5);
        Assert.Equal(before, h.AllHits.Count(x => x.Kind == WeaponKind.Laser));
        Assert.Contains(h.AllHits, x => x.Kind == WeaponKind.BigLaser);
    }

    [Fact]
    public void Critical_thunders_within_a_quarter_second_give_one_strike_after_it()
    {
        using var h = new WeaponHarness();
        var enemy = h.Enemy(0f, 3f);
        h.Grant(WeaponKind.Bullet);
        var bus = GameEventManager.Instance;
        bus.SendEvent(BattleEvent.THUNDER_PASSIVE);
        h.Seconds(0.1);
        bus.SendEvent(BattleEvent.THUNDER_PASSIVE);
        // The second event came at 0.1 seconds and eight frames add about 0.133. At 0.233 the
        // quarter second is not yet over.
        h.Frames(8);
        Assert.DoesNotContain(enemy.Hits, x => x.Kind == WeaponKind.Thunder);
        h.Seconds(0.5);
        var strike = Assert.Single(enemy.Hits, x => x.Kind == WeaponKind.Thunder);
        Assert.Contains(enemy.Effects, e => e is { Kind: WeaponKind.Thunder, Cc: CrowdControlKind.Stun });
        Assert.False(h.Shooter.thunderPending);
        // The hero was never granted Thunder, yet the strike uses the share of Thunder's row:
        // tenth in WeaponSpec.Values, so 1 + 0.25 × 10 = 3.5 times the base attack.
        Assert.Equal((int)(h.BaseAttack * WeaponSpec.DamagePer(WeaponKind.Thunder)), strike.Damage);
    }

    [Fact]
    public void An_instant_kill_throws_no_grenade_without_the_statistic()
    {
        using var h = new WeaponHarness();
        h.Grant(WeaponKind.Bullet);
        GameEventManager.Instance.SendEvent(BattleEvent.ENEMY_DEAD_IMMEDIATE);
        h.Frames(1);
        // With no enemy on the field the bullet weapon puts nothing in this pool, so anything
        // active would have come from the event.
        Assert.Equal(0, h.ActiveIn(BattlePools.Bullet));
    }

    [Fact]
    public void Ten_missiles_into_an_empty_field_count_round_to_one_heal()
    {
        using var h = new WeaponHarness(tweak: spec => WeaponSpec.Set(spec, WeaponKind.Bullet, "bullet_count", "5"));
        h.Grant(WeaponKind.Bullet);
        // The shots fall at 0 to 0.4 and at 1.5 to 1.9 seconds. The third volley is due at 3.0, so
        // 2.2 sees exactly ten.
        h.Seconds(2.2);
        // Two volleys of five, no target: ten counted, the tenth heals and the count starts again.
        Assert.Equal(0, h.Shooter.missileCount);
        Assert.Equal(0, h.ActiveIn(BattlePools.Bullet));
    }

    // The frame in which each cadence next falls due: a volley, a strike, a satellite showing, a cannon cycle.
    [Theory]
    [InlineData(WeaponKind.Bullet, 1.1)]
    [InlineData(WeaponKind.Thunder, 1.0)]
    [InlineData(WeaponKind.Satellite, 6.0)]
    // The cannon cycle starts a frame late, after its wait of the remaining cycle (0 at first).
    [InlineData(WeaponKind.Cannon, 4.0 + (1.0 / 60))]
    public void A_death_in_the_frame_a_weapon_falls_due_does_not_leave_it_idle_after_the_revive(WeaponKind kind, double due)
    {
        using var h = new WeaponHarness();
        var enemy = h.Enemy(0f, 2f);
        var start = h.Now;
        h.Grant(kind);
        // The hit lands in the frame's update, before its routines resume.
        var hit = h.Battle.Host.Loop.Scenes.Active!.CreateObject("Hit").AddComponent<HitAt>();
        // The due times follow from the WeaponSpec rows: the bullet's 0.1 + 1, the thunder's
        // interval of 1, the satellite's 5 shown + 1 cooling, the cannon's 3 + 1 and one frame.
        hit.At = start + due;
        hit.Hero = h.Battle.Hero;
        Assert.True(h.Battle.RunUntil(() => PopupManager.Instance.IsPopupOpened(PopupType.Revive), due + 4));
        // The case is the one wanted: the cadence fell due with the hero dead and ended.
        var hero = h.Battle.Hero;
        // Satellite and cannon cycles run on routines the hero holds; the other kinds' routines
        // sit in the shooter's collection, indexed by kind number.
        var cadence = kind switch
        {
            WeaponKind.Satellite => hero.satelliteRoutine,
            WeaponKind.Cannon => hero.cannonRoutine,
            _ => h.Shooter.weaponRoutines[(int)kind],
        };
        Assert.False(cadence.IsRunning);

        ((PopupRevive)PopupManager.Instance.GetPopup(PopupType.Revive)).OnClickFree();
        // Back where the death's jump took it from, with the enemy in reach of the ring.
        h.Battle.PlaceHero(System.Numerics.Vector3.Zero);
        // Hits from before the death stay in the enemy's list, so only later ones may count as
        // proof that the weapon resumed.
        var revived = h.Now;
        h.Seconds(3);
        Assert.Contains(enemy.Hits, x => x.Kind == kind && x.Time > revived);
    }

    /// <summary>
    /// Deals one lethal hit to the hero in the first update at or after a set time.
    /// </summary>
    private sealed class HitAt : Component
    {
        /// <summary>
        /// The maximum value means disarmed, so the component does nothing between being added and
        /// being given its time.
        /// </summary>
        public double At = double.MaxValue;
        public global::Quarnel.Game.Battle.World.Heroes.Hero? Hero;

        protected override void Update()
        {
            // The tolerance keeps a frame time that rounding left a hair below the due time from
            // pushing the hit one frame later.
            if (Time.Time >= At - 1e-9)
            {
                // Disarmed before the damage is dealt, so later updates do not strike the revived
                // hero again.
                At = double.MaxValue;
                Hero?.ApplyDamage(1_000_000, null);
            }
        }
    }
}
