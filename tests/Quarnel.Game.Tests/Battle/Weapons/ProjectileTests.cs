/*
 * Fires one weapon at a time at enemies placed by hand and reads back the hits and effects they
 * recorded, with their times. WeaponHarness owns the battle; a test places its enemies, calls a
 * shooter method, grants an upgrade or spawns an object from a pool, then advances the clock by
 * frames, seconds or until a condition holds. Where no hero position is set, distances count from
 * the origin. The facing, the time scale and the view size are static, which is why the class
 * belongs to the shared collection.
 */
using System.Numerics;
using global::Quarnel.Game.Battle.Weapons;
using global::Quarnel.Game.Battle.Weapons.Areas;
using global::Quarnel.Game.Battle.Weapons.Projectiles;
using global::Quarnel.Game.Battle.World;
using global::Quarnel.Game.Battle.World.Heroes;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.Battle.Weapons;

/// <summary>The flights and hit rules that set the projectiles apart, each shown by one case.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ProjectileTests
{
    [Fact]
    public void A_bouncing_shot_reflects_off_the_box_once_and_vanishes_at_its_second_wall_hitting_what_it_crosses()
    {
        using var h = new WeaponHarness();
        var enemy = h.Enemy(0f, 3f);
        h.Shooter.ShootBoundBullet(8f, 20f, 0);
        // The shot is looked up with no frame in between, so it is followed from its start.
        var shot = FindActive<BoundBullet>(h, "BoundBullet");
        // A downward direction marks the first reflection, since the shot starts upward at the
        // enemy. It must still be active then; it crosses the enemy once going up and once coming
        // down, hence two hits.
        Assert.True(h.Battle.RunUntil(() => shot.direction.Y < 0f, 3));
        Assert.True(shot.GameObject.ActiveSelf);
        Assert.True(h.Battle.RunUntil(() => !shot.GameObject.ActiveSelf, 4));
        Assert.Equal(2, enemy.Hits.Count(x => x.Kind == WeaponKind.Bound));
    }

    [Fact]
    public void A_bouncing_shot_ignores_enemies_beyond_six_units()
    {
        using var h = new WeaponHarness();
        h.Enemy(0f, 6.5f);
        h.Shooter.ShootBoundBullet(8f, 20f, 0);
        // An empty bullet pool means that no shot was fired at all, not that one flew and missed.
        Assert.Equal(0, h.ActiveIn(BattlePools.Bullet));
    }

    /// <summary>
    /// The first strike is free, and a jump needs at least one count left but takes two. A count of
    /// 3 therefore gives two jumps, 3 to 1 and 1 to spent, so three hits. With two enemies the
    /// third hit falls on the first one again.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 3)]
    public void A_chain_lightning_jump_uses_two_counts(int chainMax, int targetHits)
    {
        using var h = new WeaponHarness();
        // Far apart, so the bolt never crosses a bystander on its way.
        h.Enemy(0f, 2f);
        h.Enemy(3f, 2f);
        h.Shooter.ShootLightning(10f, 20f, chainMax, 5f, 8f, 0.5f);
        h.Seconds(3);
        Assert.Equal(targetHits, h.AllHits.Count(x => x.Kind == WeaponKind.Lightning));
        Assert.Equal(targetHits, h.AllEffects.Count(e => e is { Kind: WeaponKind.Lightning, Cc: CrowdControlKind.Stun, Duration: 0.5f }));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 3)]
    public void A_fractal_sends_two_children_per_generation_to_the_nearest_of_one_shared_list(int depth, int hits)
    {
        using var h = new WeaponHarness();
        var first = h.Enemy(0f, 3f);
        h.Enemy(1f, 5f);
        h.Enemy(-1f, 5.2f);
        h.Enemy(1.2f, 5.6f);
        // Depth 1 gives one strike and two children, three hits in all. Seen from the struck
        // enemy, the nearest other stands about 2.24 away, against 2.42 and 2.86 for the rest.
        h.Shooter.ShootFractal(10f, 20f, depth, 3f, 1f, 3.5f);
        h.Seconds(4);
        // The list holds the enemy just struck, the nearest to the bolt, so the first child strikes it again.
        Assert.Equal(hits, h.AllHits.Count());
        Assert.Equal(depth == 0 ? 1 : 2, first.Hits.Count);
        // The first enemy is skipped because it is struck twice. For the others the check leaves
        // open which one the second child reached.
        Assert.All(h.Enemies.Skip(1), e => Assert.True(e.Hits.Count <= 1));
        Assert.All(h.AllEffects, e => Assert.Equal((WeaponKind.Fractal, CrowdControlKind.Stun, 1f), (e.Kind, e.Cc, e.Duration)));
    }

    [Fact]
    public void A_blade_flies_out_turns_back_through_the_hero_and_leaves_twelve_units_out()
    {
        using var h = new WeaponHarness();
        var enemy = h.Enemy(0f, 3f);
        h.Shooter.ShootDeathSide(8f, 20f, 1f, 8f);
        var blade = FindActive<DeathSideBullet>(h, "DeathSideBullet");
        var farthest = 0f;
        var lowest = 0f;
        // The enemy stands straight up from the hero, so Y alone describes the flight: the peak
        // shows where the blade turned, and the lowest point shows that it passed the hero before
        // leaving. The enemy at 3 is crossed on the way out and on the way back.
        Assert.True(h.Battle.RunUntil(() =>
        {
            var p = blade.Transform.Position;
            farthest = Math.Max(farthest, p.Y);
            lowest = Math.Min(lowest, p.Y);
            return !blade.GameObject.ActiveSelf;
        }, 10));
        Assert.InRange(farthest, 5f, 12f);
        Assert.InRange(lowest, -12.5f, -11f);
        Assert.Equal(2, enemy.Hits.Count);
    }

    [Fact]
    public void Whirlwinds_join_a_fifth_of_a_second_apart_shuttle_onto_enemies_and_vanish_when_locked()
    {
        using var h = new WeaponHarness();
        var enemy = h.Enemy(0f, 3f);
        var entry = h.Grant(WeaponKind.Whirlwind);
        // The first whirlwind is there as soon as the upgrade is granted; the second joins while
        // the next frames run.
        Assert.Single(h.Shooter.whirlwinds);
        h.Frames(9);
        Assert.Equal(2, h.Shooter.whirlwinds.Count);
        h.Seconds(4);
        Assert.True(enemy.Hits.Count(x => x.Kind == WeaponKind.Whirlwind) >= 3);
        // The refresh empties the shooter's list, so a copy is needed to check that the objects
        // themselves were switched off.
        var flying = h.Shooter.whirlwinds.ToList();
        entry.Lock();
        h.Shooter.RefreshWeapon(WeaponKind.Whirlwind);
        Assert.Empty(h.Shooter.whirlwinds);
        Assert.All(flying, w => Assert.False(w.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_wider_range_resizes_the_whirlwinds_within_a_second_without_spawning_more()
    {
        using var h = new WeaponHarness();
        h.Enemy(0f, 3f);
        h.Grant(WeaponKind.Whirlwind);
        h.Seconds(0.5);
        var whirlwinds = h.Shooter.whirlwinds.ToList();
        Assert.All(whirlwinds, w => Assert.Equal(0.5f, w._collider!.Radius, 4));
        // The trigger radius is half the range, 0.5 at first. One frame after the passive it still
        // reads 0.5, which proves that the new size arrives with a delay.
        h.Stats.ApplyUpgrade(UpgradeData.Lookup(WeaponSpec.RangePassive, 1)!);
        h.Frames(1);
        Assert.All(whirlwinds, w => Assert.Equal(0.5f, w._collider!.Radius, 4));
        h.Seconds(1);
        // √(1 + 0.44) = 1.2 times the entry's range of 1; the trigger is half the size.
        Assert.All(whirlwinds, w => Assert.Equal(0.6f, w._collider!.Radius, 4));
        // The list must hold the same objects as before, so the change resized them instead of
        // replacing them.
        Assert.Equal(whirlwinds, h.Shooter.whirlwinds);
    }

    [Fact]
    public void Satellites_keep_their_spacing_and_stop_turning_while_time_is_frozen()
    {
        using var h = new WeaponHarness();
        h.Grant(WeaponKind.Satellite);
        var ring = h.Battle.Hero._satelliteBullets;
        // Four satellites share the circle, 360 / 4 = 90 degrees apart, starting at 90.
        Assert.Equal([90f, 180f, 270f, 360f], ring.Take(4).Select(s => s.angle));
        Assert.Equal(4, ring.Count(s => s.GameObject.ActiveSelf));
        h.Frames(2);
        global::Quarnel.Game.Core.Clock.TimeScale.Set(0f);
        // The angle is read after the freeze, so turning done before it does not count, and ten
        // frames must leave it exactly equal.
        var angle = ring[0].angle;
        h.Frames(10);
        Assert.Equal(angle, ring[0].angle);
    }

    /// <summary>
    /// The parabolic flask takes distance × 0.25 seconds: 6 gives 1.5 and 0.4 gives 0.1. The venom
    /// flask is held between limits: 1 would give 0.25 but takes 0.5, and 6.8 would give 1.7 but
    /// takes 1.1.
    /// </summary>
    [Theory]
    [InlineData(WeaponKind.Parabolic, 6f, 1.5)]
    [InlineData(WeaponKind.Parabolic, 0.4f, 0.1)]
    [InlineData(WeaponKind.Venom, 1f, 0.5)]
    [InlineData(WeaponKind.Venom, 6.8f, 1.1)]
    public void A_flask_lands_a_quarter_second_per_unit_later_the_venom_within_half_to_one_point_one(WeaponKind kind, float distance, double flight)
    {
        using var h = new WeaponHarness();
        var enemy = h.Enemy(0f, distance);
        var thrown = h.Now;
        if (kind == WeaponKind.Parabolic)
        {
            h.Shooter.ThrowParabolic(20f, 1f, 2f, 5f);
        }
        else
        {
            h.Shooter.ThrowVenom(20f, 1f, 2f, 8f, 5f);
        }
        // The landing is timed by the first effect, not by a hit, because the venom flask has
        // dealt no hit at that moment. The tolerance is a little over one logic frame.
        Assert.True(h.Battle.RunUntil(() => enemy.Effects.Count > 0, 3));
        Assert.InRange(enemy.Effects[0].Time - thrown, flight - 0.02, flight + 0.02);
        Assert.Equal(kind == WeaponKind.Parabolic ? 1 : 0, enemy.Hits.Count);
    }

    [Fact]
    public void A_lingering_patch_ticks_at_once_and_every_interval_and_leaves_at_its_end()
    {
        using var h = new WeaponHarness();
        var enemy = h.Enemy(2f, 2f);
        var start = h.Now;
        var patch = h.Battle.Host.Loop.Pools[BattlePools.Fx].Spawn<DotAttack>(ToxicGas.PatchTemplate, new Vector3(2f, 2f, 0f));
        patch.StartAttack(10f, 2f, 0.5f, 1f, WeaponKind.ToxicGas);
        h.Seconds(2.5);
        // Two seconds at half-second steps make four ticks, the first at once. None falls at
        // second 2, where the patch ends.
        Assert.Equal([0, 0.5, 1, 1.5], enemy.Hits.Select(x => Math.Round(x.Time - start, 3)));
        Assert.False(patch.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_magic_circle_strikes_once_after_its_delay_and_then_leaves()
    {
        using var h = new WeaponHarness();
        var enemy = h.Enemy(0f, 3f);
        h.Shooter.CastMagicCircle(0.5f, 1.5f, 30f, 1.5f, 8f);
        // The two waits bracket the delay of 0.5: nothing has been struck at 0.45, and one hit is
        // there at 0.55.
        h.Seconds(0.45);
        Assert.Empty(enemy.Hits);
        h.Seconds(0.1);
        Assert.Single(enemy.Hits);
        h.Seconds(DelayedAttack.Linger + 0.1);
        Assert.Equal(0, h.ActiveIn(BattlePools.Fx));
        // The count is checked again after the circle has gone, so lingering on the field must not
        // strike a second time.
        Assert.Single(enemy.Hits);
    }

    [Fact]
    public void A_cone_strikes_within_its_arc_and_range_and_all_around_for_no_direction()
    {
        using var h = new WeaponHarness();
        var front = h.Enemy(0f, 2f);
        var side = h.Enemy(3f, 0.2f);
        var behind = h.Enemy(0f, -2f);
        var far = h.Enemy(0f, 4.5f);
        // An arc of 90 degrees reaches 45 to either side of the direction. The enemy at (3, 0.2)
        // is within range but about 86 degrees off, and the one at 4.5 lies beyond the range of 4.
        h.Shooter.CastRadialAttack(new Vector2(0f, 1f), 4f, 30f, 90f);
        Assert.Equal([1, 0, 0, 0], new[] { front, side, behind, far }.Select(e => e.Hits.Count));
        // Hit counts add up over both casts, so the front enemy shows 2. A zero direction drops
        // the arc but keeps the range, which still spares the far enemy.
        h.Shooter.CastRadialAttack(Vector2.Zero, 4f, 30f, 90f);
        Assert.Equal([2, 1, 1, 0], new[] { front, side, behind, far }.Select(e => e.Hits.Count));
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.5f, false)]
    public void A_beam_strikes_its_band_along_the_facing_once_per_enemy(float range, bool strikes)
    {
        using var h = new WeaponHarness();
        var ahead = h.Enemy(0f, 6f);
        var aside = h.Enemy(1f, 6f);
        var behind = h.Enemy(0f, -3f);
        // The beam follows this static facing, not the nearest enemy: the one behind stands closer
        // and stays untouched.
        Hero.FacingDirection = new Vector2(0f, 1f);
        h.Shooter.ShootLaser(30f, range, 8f);
        h.Frames(3);
        // The enemy six units ahead is struck with a range of 1 and missed with 0.5. Three frames
        // of beam still give a single hit.
        Assert.Equal(strikes ? 1 : 0, ahead.Hits.Count);
        Assert.Empty(aside.Hits);
        Assert.Empty(behind.Hits);
    }

    [Fact]
    public void Thunderclaps_zig_zag_each_from_where_the_last_ended_to_another_edge()
    {
        using var h = new WeaponHarness();
        var pool = h.Battle.Host.Loop.Pools[BattlePools.Fx];
        var strikes = new List<(Vector2 From, Vector2 To)>();
        for (var i = 0; i < 6; i++)
        {
            var clap = pool.Spawn<Thunderclap>("FXThunderclapFlash", Vector3.Zero);
            clap.SetDamage(10);
            clap.SetAttackRange(1f);
            // SetPoint chooses both ends of the strike, so the line can be read only after it. The
            // next start is compared with the last end below, so that point must carry over from
            // one clap to the next.
            clap.SetPoint();
            strikes.Add((clap.lineRenderer!.GetPoint(0), clap.lineRenderer.GetPoint(1)));
        }
        // The strikes end 0.15 inside the edges of the view, measured from its centre.
        var w = (HeroCamera.Width * 0.5f) - 0.15f;
        var v = (HeroCamera.Height * 0.5f) - 0.15f;
        for (var i = 0; i < strikes.Count; i++)
        {
            Assert.NotEqual(Edge(strikes[i].From, w, v), Edge(strikes[i].To, w, v));
            if (i > 0)
            {
                Assert.Equal(strikes[i - 1].To, strikes[i].From);
            }
        }
    }

    [Fact]
    public void A_curved_path_bows_between_one_and_thirty_two_hundredths_of_its_length_to_either_side()
    {
        using var h = new WeaponHarness();
        var path = new Vector3[6];
        var sides = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            BezierPathMaker.MakePath(Vector3.Zero, new Vector3(10f, 0f, 0f), path);
            // The path runs along X, so the Y of its first point is the sideways bow: 0.1 to 3.2
            // for a length of 10.
            Assert.InRange(MathF.Abs(path[0].Y) / 10f, 0.01f - 1e-6f, 0.32f + 1e-6f);
            Assert.Equal(new Vector3(10f, 0f, 0f), path[3]);
            // The bow is at least a hundredth of the length, so the sign is never 0, and 200 draws
            // should show both sides.
            sides.Add(Math.Sign(path[0].Y));
        }
        Assert.Equal(2, sides.Count);
    }

    [Fact]
    public void A_fairy_shot_keeps_flying_while_time_is_frozen_and_bursts_on_arrival()
    {
        using var h = new WeaponHarness();
        var enemy = h.Enemy(2f, 2f);
        var shot = h.Battle.Host.Loop.Pools[BattlePools.Bullet].Spawn<BezierBullet>("FairyCBullet");
        shot.SetDamage(12f);
        shot.SetDotDuration(1f);
        // The scale is set before the launch, so the whole flight happens in frozen time.
        global::Quarnel.Game.Core.Clock.TimeScale.Set(0f);
        shot.StartBezierMove(Vector3.Zero, new Vector3(2f, 2f, 0f), WeaponKind.FairyC);
        h.Seconds(0.4);
        Assert.Equal(12, Assert.Single(enemy.Hits).Damage);
        // The shot is launched as FairyC, yet its freeze is recorded under FairyB; code that
        // filters effects by kind has to expect this.
        Assert.Equal((WeaponKind.FairyB, CrowdControlKind.Freeze), (enemy.Effects[0].Kind, enemy.Effects[0].Cc));
    }

    [Fact]
    public void A_cannon_fires_at_nought_one_twentieth_and_one_point_one_and_shrinks_away_at_its_end()
    {
        using var h = new WeaponHarness();
        h.Enemy(0f, 3f);
        var cannon = h.Battle.Host.Loop.Pools[BattlePools.Bullet].Spawn<Cannon>("Cannon", Vector3.Zero);
        var start = h.Now;
        cannon.StartAttack(20f, 10f, 5f, 3, 1f, WeaponKind.Cannon, 8f, 1f);
        var shots = new List<double>();
        var seen = 0;
        Assert.True(h.Battle.RunUntil(() =>
        {
            // The cannon lives in the same pool as its balls, so one is taken off. A shot is noted
            // when the number of balls in flight exceeds the highest seen so far.
            var balls = h.ActiveIn(BattlePools.Bullet) - 1;
            for (; seen < balls; seen++)
            {
                shots.Add(Math.Round(h.Now - start, 3));
            }
            return !cannon.GameObject.ActiveSelf;
        }, 8));
        Assert.Equal([0, 0.05, 1.1], shots);
        // The time runs until the cannon object is switched off, so it includes the shrinking
        // after the five seconds of its stand.
        Assert.InRange(h.Now - start, 5.19, 5.25);
    }

    [Fact]
    public void The_shield_damages_and_slows_what_stands_in_its_range_every_interval()
    {
        using var h = new WeaponHarness();
        var near = h.Enemy(1f, 1f);
        var far = h.Enemy(5f, 0f);
        h.Grant(WeaponKind.Shield);
        h.Seconds(1.05);
        // Three strikes in 1.05 seconds fit ticks at about 0, 0.5 and 1. The slow lasts 0.5
        // seconds, long enough to bridge the gap between two ticks.
        Assert.Equal(3, near.Hits.Count(x => x.Kind == WeaponKind.Shield));
        Assert.All(near.Effects, e => Assert.Equal((WeaponKind.Shield, CrowdControlKind.Slow, 0.5f, 30f), (e.Kind, e.Cc, e.Duration, e.Value)));
        Assert.Empty(far.Hits);
    }

    /// <summary>
    /// Gives 1 and -1 for the right and left edge, 2 and -2 for the top and bottom. X is tested
    /// first, so a corner counts as a side edge, and a point off both sides is classed by the sign
    /// of its Y.
    /// </summary>
    private static int Edge(Vector2 p, float w, float v) =>
        MathF.Abs(MathF.Abs(p.X) - w) < 1e-4f ? Math.Sign(p.X) * 1 : Math.Sign(p.Y) * 2;

    /// <summary>
    /// A missing object or component throws with the name looked for, so a shot that was not fired
    /// fails here instead of as a null further on.
    /// </summary>
    private static T FindActive<T>(WeaponHarness h, string name) where T : class =>
        h.Battle.Host.Loop.FindObject(name)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {name} flies");
}
