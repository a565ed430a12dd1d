/*
 * Launches each kind of enemy projectile through the static shot methods of Enemy, or spawns it
 * from the enemy pool, then steps the clock and checks flight, damage and return to the pool. The
 * hero is moved by hand to stand in or out of the way, and its lost health is the measure of what
 * hit. That loss accumulates within a test, so later assertions expect running totals. Shooter
 * supplies a motionless source with a great deal of health, and Mine starts a mine's attack
 * routine with fixed settings.
 */
using System.Numerics;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.Enemies.Projectiles;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Field;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.Enemies;

/// <summary>Enemy bullets and the boss shots' own behaviours: flight, turning, touch, landing, pool returns, mines and beams.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class EnemyProjectileTests
{
    [Fact]
    public void An_aimed_bullet_keeps_its_launch_direction_and_is_spent_on_the_hero()
    {
        using var field = new EnemyField();
        var shooter = Shooter(field, new Vector3(0f, 4f, 0f));
        field.PlaceHero(new Vector3(0f, 0f, 0f));
        var bullet = Enemy.Shot(shooter, shooter.Transform, 12.9f, 3f, 1, 0f);
        // The damage of 12.9 is cut to the whole number 12, not rounded to 13.
        Assert.Equal(12, bullet.GetBulletData()!._damage);

        // Stepping aside after launch tells an aimed bullet from a homing one: x must stay 0 while
        // y falls.
        field.PlaceHero(new Vector3(3f, 0f, 0f));
        field.Seconds(0.5);
        Assert.Equal(0f, bullet.Transform.Position.X, 4);
        Assert.True(bullet.Transform.Position.Y < 4f);

        // The hero returns to the line of flight, below the bullet, which has come down about 1.5
        // units from y 4 at speed 3.
        field.PlaceHero(new Vector3(0f, 1f, 0f));
        Assert.True(field.Battle.RunUntil(() => field.HeroDamage > 0, 2));
        Assert.Equal(12, field.HeroDamage);
        field.Frames();
        Assert.False(bullet.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The sign of the step gives the turning side, and the limit carries the same sign. Ten frames
    /// at 2 degrees give 20; seventy would give 140, but the turn stops at 90, reached after 45
    /// frames.
    /// </summary>
    [Theory]
    [InlineData(2f, 90f)]
    [InlineData(-2f, -90f)]
    public void An_orbital_bullet_turns_a_step_per_frame_until_its_limit(float step, float limit)
    {
        using var field = new EnemyField();
        var shooter = Shooter(field, new Vector3(0f, 4f, 0f));
        var bullet = Enemy.ShotOrbital(shooter, new Vector2(1f, 0f), 1f, 1f, 1, 0f, step, limit);

        field.Frames(10);
        Assert.Equal(step * 10, bullet.DirectionModifier, 3);
        field.Frames(60);
        Assert.Equal(limit, bullet.DirectionModifier, 3);
    }

    [Fact]
    public void A_piercing_void_bullet_hurts_on_each_touch_and_with_an_interval_around_itself()
    {
        using var field = new EnemyField();
        var shooter = Shooter(field, new Vector3(0f, 6f, 0f));
        field.PlaceHero(new Vector3(10f, 0f, 0f));
        // No direction and no speed keep the bullet where it is put, and an interval of 0 leaves
        // touch as its only way to hurt.
        var quiet = Enemy.ShotVoidDirection(shooter, Vector2.Zero, 9f, 0f, 1, 0f, 1f, 0f, 30f);
        quiet.Transform.Position = new Vector3(10f, 0.3f, 0f);
        field.Seconds(2);
        var touches = field.HeroDamage;
        // Two seconds of unbroken overlap count as one touch, hence 9 and not a multiple of it.
        Assert.Equal(9, touches);

        // Leaving and coming back makes a second touch. The short waits give the physics steps
        // time to see the two apart and then together again.
        field.PlaceHero(new Vector3(15f, 0f, 0f));
        field.Seconds(0.2);
        field.PlaceHero(new Vector3(10f, 0f, 0f));
        field.Seconds(0.2);
        Assert.Equal(18, field.HeroDamage);
        // Taken away so that it cannot add touches to the interval count that follows.
        quiet.Despawn();

        // Interval 0.5 and range 1: at launch, then every half second while the hero stays within 1.
        field.PlaceHero(new Vector3(20f, 0f, 0f));
        field.Seconds(0.5);
        var ticking = Enemy.ShotVoidDirection(shooter, Vector2.Zero, 5f, 0f, 1, 0f, 1f, 0.5f, 30f);
        // Three units above the hero is outside the range of 1, so the baseline is read before the
        // hero steps to half a unit away.
        ticking.Transform.Position = new Vector3(20f, 3f, 0f);
        field.Frames();
        var before = field.HeroDamage;
        field.PlaceHero(new Vector3(20f, 2.5f, 0f));
        field.Seconds(1.02);
        // About one second holds two or three ticks of 5, depending on where the interval stood,
        // and the touch itself may add one more 5.
        Assert.InRange(field.HeroDamage - before, 5 * 2, 5 * 3 + 5);
    }

    [Fact]
    public void A_void_bullet_surges_from_launch_and_leaves_after_its_lifetime()
    {
        using var field = new EnemyField();
        var shooter = Shooter(field, new Vector3(0f, 6f, 0f));
        var bullet = Enemy.ShotVoidDirection(shooter, new Vector2(1f, 0f), 1f, 1f, 1, 0f, 0.5f, 0f, 1f);
        // Launch adds 30 to the requested speed of 1. The surge has faded to within 0.01 of that
        // speed after 0.2 s.
        Assert.Equal(31f, bullet.GetBulletData()!._speed);
        Assert.Equal(new Vector3(0.5f), bullet.Transform.LocalScale);
        field.Seconds(0.2);
        Assert.InRange(bullet.GetBulletData()!._speed, 1f, 1.01f);
        // Brings the bullet's age to 1.2 s, past its lifetime of 1 s.
        field.Seconds(1);
        Assert.False(bullet.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The two range checks differ at the edge: a landing 1 unit from the hero with range 1 misses
    /// and one at 0.99 hits, while a strike at 2 with range 2 hits and one at 2.01 misses.
    /// </summary>
    [Fact]
    public void A_lobbed_bullet_landing_exactly_at_its_range_misses_while_a_strike_exactly_at_its_range_hits()
    {
        using var field = new EnemyField();
        var shooter = Shooter(field, new Vector3(0f, 4f, 0f));
        var lob = Enemy.ParabolicShot(shooter, 7f, 0.5f, 1, 1f, new Vector3(1f, 0f, 0f));
        field.Seconds(0.6);
        Assert.False(lob.GameObject.ActiveSelf);
        Assert.Equal(0, field.HeroDamage);
        // The landing effect appears even though the hero was missed.
        Assert.Single(field.Active<Quarnel.Game.Core.Effects.AutoDespawn>(), e => e.GameObject.Name == "FXEnemyParabolicBulletHit");

        Enemy.ParabolicShot(shooter, 7f, 0.5f, 1, 1f, new Vector3(0.99f, 0f, 0f));
        field.Seconds(0.6);
        Assert.Equal(7, field.HeroDamage);

        Enemy.ThunderShot(shooter, new Vector3(0f, 2f, 0f), 2f, 11f);
        // The lob's 7 and the strike's 11 make 18, and the total stays there after the strike that
        // falls short.
        Assert.Equal(18, field.HeroDamage);
        Enemy.ThunderShot(shooter, new Vector3(0f, 2.01f, 0f), 2f, 11f);
        Assert.Equal(18, field.HeroDamage);
        Assert.Equal(2, field.Played("sfx_FXThunder"));
    }

    [Fact]
    public void Bullets_vanish_with_their_shooter_and_off_the_field_and_an_id_without_a_picture_takes_none_of_the_last_one()
    {
        using var field = new EnemyField();
        var shooter = Shooter(field, new Vector3(0f, 4f, 0f));
        // Id 102 has a sprite turned by a tween and 101 has not, which gives the pool a spinning
        // bullet to hand out again later.
        var spinning = Enemy.ShotDirection(shooter, new Vector2(1f, 0f), 1f, 1f, 102, 0f);
        var still = Enemy.ShotDirection(shooter, new Vector2(-1f, 0f), 1f, 1f, 101, 0f);
        Assert.True(field.Loop.Tweens.IsTweening(spinning._bulletSprite!.Transform));
        Assert.False(field.Loop.Tweens.IsTweening(still._bulletSprite!.Transform));

        field.Seconds(0.2);
        // The damage equals the shooter's whole health, and the 0.2 s before it let the spawn
        // grace pass, so this one hit kills.
        shooter.ApplyDamage(WeaponKind.Bullet, 1_000_000, 0f, false, 0);
        field.Frames();
        Assert.False(spinning.GameObject.ActiveSelf);
        Assert.False(still.GameObject.ActiveSelf);

        var other = Shooter(field, new Vector3(0f, -4f, 0f));
        // A bullet from the pool must carry over neither the tween nor the rotation of an earlier
        // life. Its speed of 20 takes it off the field within the second that follows.
        var reused = Enemy.ShotDirection(other, new Vector2(0f, -1f), 1f, 20f, 50, 0f);
        Assert.False(field.Loop.Tweens.IsTweening(reused._bulletSprite!.Transform));
        Assert.Equal(0f, reused._bulletSprite.Transform.LocalRotation);
        field.Seconds(1);
        Assert.False(reused.GameObject.ActiveSelf);
        // Enemies and their projectiles share one pool, so active objects minus live enemies
        // leaves the projectiles still out.
        Assert.Equal(0, field.Loop.Pools[BattlePools.Enemy].CountActive - Enemy.GetLength());
    }

    [Fact]
    public void A_boomerang_turns_once_toward_where_the_hero_stood_after_its_delay()
    {
        using var field = new EnemyField();
        var shooter = Shooter(field, new Vector3(0f, 4f, 0f));
        var bullet = Enemy.ShotBoomerang(shooter, new Vector2(1f, 0f), 1f, 1f, 1, 30f, 1f);
        Assert.True(bullet.GetBulletData()!._penetrability);
        // One frame short of the 1 s delay the launch offset of 30 degrees still holds; the next
        // two frames cross the delay.
        field.Frames(59);
        Assert.Equal(30f, bullet.DirectionModifier);

        field.PlaceHero(new Vector3(-5f, 0f, 0f));
        field.Frames(2);
        var at = bullet.Transform.Position;
        // The line from the bullet to the hero at (-5, 0). The position may be read a frame after
        // the turn, hence the small tolerance below.
        var expected = Vector2.Normalize(new Vector2(-5f - at.X, -at.Y));
        Assert.Equal(0f, bullet.DirectionModifier);
        Assert.True(Vector2.Distance(expected, Vector2.Normalize(bullet.Direction)) < 0.05f);
        // Moving the hero again shows that the turn happens once and does not follow.
        field.PlaceHero(new Vector3(5f, 5f, 0f));
        field.Seconds(0.5);
        Assert.True(Vector2.Distance(expected, Vector2.Normalize(bullet.Direction)) < 0.05f);
    }

    [Fact]
    public void A_stinger_splits_into_a_ring_from_its_shooter_around_the_line_to_the_hero()
    {
        using var field = new EnemyField();
        var shooter = Shooter(field, new Vector3(0f, 4f, 0f));
        var stinger = Enemy.ShotStinger(shooter, new Vector2(1f, 0f), 1f, 1f, 1, 8, 0.5f, 3f, 2f);
        field.Seconds(0.55);

        Assert.False(stinger.GameObject.ActiveSelf);
        var ring = field.Active<EnemyBulletBase>();
        Assert.Equal(8, ring.Count);
        // Eight bullets share 360 degrees in steps of 45, starting at -180, so one of them has
        // offset 0 and flies along the line to the hero.
        Assert.Equal([-180f, -135f, -90f, -45f, 0f, 45f, 90f, 135f], ring.Select(b => b.DirectionModifier));
        Assert.All(ring, b => Assert.Equal(3, b.GetBulletData()!._damage));
    }

    [Fact]
    public void A_mine_waits_for_the_hero_inside_its_range_or_its_time_and_blasts_the_hero_at_its_range()
    {
        using var field = new EnemyField();
        var shooter = Shooter(field, new Vector3(0f, 6f, 0f));
        field.PlaceHero(new Vector3(0f, -10f, 0f));
        // The hero is more than 15 units away, so only the duration can set this mine off, and the
        // blast reaches nobody.
        var far = Mine(field, shooter, new Vector3(5f, 5f, 0f), duration: 1f);
        field.Seconds(2.1);
        Assert.True(far.GameObject.ActiveSelf);
        Assert.Single(field.Active<DangerZone>());
        field.Seconds(0.5);
        Assert.False(far.GameObject.ActiveSelf);
        Assert.Equal(0, field.HeroDamage);
        Assert.Equal(1, field.Played("sfx_explosion_common"));

        // Exactly at the range does not set it off, but the blast reaches it.
        field.PlaceHero(new Vector3(-3f, 0f, 0f));
        // The mine lies 1.5 units from the hero, equal to its range: the trigger needs less than
        // that, while the blast includes it.
        var near = Mine(field, shooter, new Vector3(-4.5f, 0f, 0f), duration: 3f);
        field.Seconds(2.5);
        Assert.True(near.GameObject.ActiveSelf);
        field.Seconds(2);
        Assert.False(near.GameObject.ActiveSelf);
        Assert.Equal(20, field.HeroDamage);
    }

    [Fact]
    public void A_beam_turns_from_straight_down_and_hurts_the_hero_once_per_tick_however_many_rays_touch()
    {
        using var field = new EnemyField();
        var shooter = Shooter(field, new Vector3(0f, 6f, 0f));
        field.PlaceHero(new Vector3(0f, -3f, 0f));
        var beam = field.Loop.Pools[BattlePools.Enemy].Spawn<Velcoz>("Velcoz", new Vector3(0f, 0f, 0f));
        beam.SetStartAngle(0f);
        Assert.True(Vector2.Distance(new Vector2(0f, -1f), beam.BeamDirection) < 1e-5f);
        field.Frames(3);
        beam.StartRoutine(beam.Attack(0.5f, 4, shooter));
        beam.StartRoutine(beam.Disable(1.2f));

        field.Seconds(1.1);
        // Ticks of 4 damage at 0, 0.5 and 1.0 s make 12; counting each touching ray would give
        // more.
        Assert.Equal(12, field.HeroDamage);
        field.Seconds(0.2);
        Assert.False(beam.GameObject.ActiveSelf);

        var turning = field.Loop.Pools[BattlePools.Enemy].Spawn<Velcoz>("Velcoz", Vector3.Zero);
        turning.SetStartAngle(90f);
        turning.SetSpeed(30f);
        field.Seconds(1);
        // From 90 degrees at 30 per second, one second leads to about 120.
        Assert.InRange(turning.Transform.Rotation, 119f, 121.5f);
    }

    /// <summary>
    /// Zero speed keeps the launch point fixed, and the large health lets the shooter outlive stray
    /// hits, since its death would take its bullets along.
    /// </summary>
    private static Enemy Shooter(EnemyField field, Vector3 at)
    {
        var shooter = field.Spawn(at, hp: 1_000_000);
        shooter._speed = 0f;
        return shooter;
    }

    /// <summary>
    /// The mine starts at its shooter and is sent to the target. It runs the routine itself, with
    /// 20 damage and a range of 1.5; only the duration varies between callers.
    /// </summary>
    private static SpiderMine Mine(EnemyField field, Enemy from, Vector3 target, float duration)
    {
        var mine = field.Loop.Pools[BattlePools.Enemy].Spawn<SpiderMine>("SpiderMine", from.Transform.Position);
        mine.StartRoutine(mine.StartAttack(0.4f, 20, 1.5f, duration, from, target));
        return mine;
    }
}
