/*
 * Steps a battle frame by frame and checks what the periodic pass over the live enemies does to
 * each of them. Every test builds its own EnemyField, spawns enemies at fixed spots and often
 * zeroes their speed so that the distance to the hero stays constant. Fields such as the spawn
 * time and the knockback are set directly, to reach a state without playing up to it. The live
 * list and the recycle queue are static, which is why the class joins the game statics collection.
 */
using System.Numerics;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.Enemies.Projectiles;
using Quarnel.Game.Battle.Weapons;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.Enemies;

/// <summary>The pass over the live list on a stepped field: pace, chase, knockback, recycling, slows, contact and sight shots.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class EnemyPassTests
{
    [Fact]
    public void The_pass_runs_on_every_sixth_frame_and_moves_each_enemy_toward_the_hero()
    {
        using var field = new EnemyField();
        var enemy = field.Spawn(new Vector3(5f, 0f, 0f));
        var velocities = new List<Vector2>();
        var passes = 0;
        // A marker velocity too small to move it: a pass replaces it.
        var marker = new Vector2(0f, 1e-7f);
        for (var frame = 0; frame < 60; frame++)
        {
            // The marker goes back in before each frame, so a different velocity afterwards shows
            // that a pass ran in that frame.
            enemy._body!.Velocity = marker;
            field.Frames();
            if (enemy._body.Velocity != marker)
            {
                passes++;
                velocities.Add(enemy._body.Velocity);
            }
        }

        Assert.Equal(10, passes);
        // ENEMY_MOVE_SPEED 100 gives 0.8 units per second, straight at the hero on its left, and the sprite turns.
        Assert.All(velocities, v => Assert.Equal(-0.8f, v.X, 4));
        Assert.True(enemy._isFlipped);
    }

    /// <summary>
    /// The rows bracket both limits: 14.5 units at 9 s stays, 14.5 at 10.2 s goes, 13.9 at 10.2 s
    /// stays. A big enemy and the id 9999 stay even at 30 units and 11 s.
    /// </summary>
    [Theory]
    [InlineData(1, false, 14.5f, 9.0, false)]
    [InlineData(1, false, 14.5f, 10.2, true)]
    [InlineData(1, false, 13.9f, 10.2, false)]
    [InlineData(1, true, 30f, 11.0, false)]
    [InlineData(9999, false, 30f, 11.0, false)]
    public void An_enemy_far_behind_for_over_ten_seconds_goes_back_to_the_pool_in_the_same_pass(int id, bool big, float distance, double age, bool recycled)
    {
        using var field = new EnemyField();
        var enemy = field.Spawn(new Vector3(distance, 0f, 0f), id, big: big);
        // Without speed the enemy cannot chase its way back under the distance limit before the
        // pass looks at it.
        enemy._speed = 0f;
        enemy._spawnTime = field.Now - age;
        enemy.SetId(id);

        // Six frames hold exactly one pass wherever the count stands, so an emptied queue
        // afterwards proves that queueing and return happen in the same pass.
        field.Frames(6);

        Assert.Equal(!recycled, enemy.GameObject.ActiveSelf);
        Assert.Equal(!recycled, Enemy.GetAllEnemies().Contains(enemy));
        Assert.Empty(Enemy.recycleQueue);
    }

    [Fact]
    public void A_boss_far_from_the_hero_is_never_recycled()
    {
        using var field = new EnemyField();
        // The empty delegate makes SpawnBoss clear the pattern lists and add nothing, so no attack
        // pattern takes part.
        var boss = field.SpawnBoss(new Vector3(0f, 2f, 0f), patterns: _ => { });
        field.PlaceHero(new Vector3(40f, 0f, 0f));
        // At 20 s of age and about 40 units away, the boss is past both limits that send an
        // ordinary enemy back.
        boss._spawnTime = field.Now - 20;

        field.Frames(12);

        Assert.True(boss.IsAlive);
    }

    [Theory]
    [InlineData(0.05f, 0f, 0f)]
    [InlineData(-0.1f, 0f, 0f)]
    [InlineData(1f, 0.8f, 0.64f)]
    [InlineData(-1f, -0.8f, -0.64f)]
    public void Knockback_fades_by_a_fifth_each_pass_and_snaps_to_zero_near_it(float start, float afterOne, float afterTwo)
    {
        using var field = new EnemyField();
        var enemy = field.Spawn(new Vector3(3f, 0f, 0f));
        enemy._knockback = start;

        // UpdateMove is called directly with no frames between, so each call is one fade step: 1
        // becomes 0.8, then 0.64, while 0.05 and -0.1 drop to 0.
        enemy.UpdateMove();
        Assert.Equal(afterOne, enemy._knockback, 5);
        enemy.UpdateMove();
        Assert.Equal(afterTwo, enemy._knockback, 5);
    }

    /// <summary>
    /// The percentages add up before the clamp: 30 + 10 + 20 leaves 0.4 of the speed, and 90 would
    /// leave 0.1 but is held at 0.25. A slowPer of -1 means that no slow is applied at all.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(90f, 0f, 0f, 0.25f)]
    [InlineData(30f, 0f, 0f, 0.7f)]
    [InlineData(30f, 10f, 20f, 0.4f)]
    [InlineData(-1f, 0f, 20f, 0.8f)]
    // A reduction of the whole speed must not stop the unslowed or leave the slowed faster than them.
    [InlineData(-1f, 0f, 100f, 0.25f)]
    [InlineData(-1f, 0f, 300f, 0.25f)]
    [InlineData(10f, 0f, 300f, 0.25f)]
    public void Slows_and_the_hero_s_reduction_keep_the_speed_factor_within_a_quarter_and_one(float slowPer, float shield, float reduce, float factor)
    {
        using var field = new EnemyField();
        var enemy = field.Spawn(new Vector3(3f, 0f, 0f));
        EnemyField.SetStat("enemy_slow_energy_shield", shield);
        EnemyField.SetStat("enemy_move_speed_reduce_per", reduce);
        field.Frames();
        if (slowPer >= 0f)
        {
            enemy.ApplyCC(WeaponKind.Snow, CrowdControlKind.Slow, 5f, slowPer);
        }

        Assert.Equal(0.8f * factor, enemy.GetMoveSpeed(), 4);
    }

    /// <summary>
    /// With 7 damage per hit, the hits at 0, 0.5 and 1.0 s make 21 and the one at 1.5 s makes 28.
    /// </summary>
    [Fact]
    public void Contact_hurts_at_once_and_every_half_second_while_the_hero_stays_as_close_as_at_the_touch()
    {
        using var field = new EnemyField();
        var enemy = field.Spawn(new Vector3(0.5f, 0f, 0f), damage: 7);
        enemy._speed = 0f;

        // The hero's trigger starts it on the first physics step that sees the two overlap.
        Assert.True(field.Battle.RunUntil(() => field.HeroDamage > 0, 1));
        var start = field.Now;
        Assert.Equal(7, field.HeroDamage);
        field.Until(start + 1.01);
        Assert.Equal(21, field.HeroDamage);

        // Exactly at the touch distance still counts; a step away ends the attack.
        field.PlaceHero(new Vector3(0f, 0f, 0f));
        field.Until(start + 1.51);
        Assert.Equal(28, field.HeroDamage);
        // The gap grows from 0.5 to 0.6, past the distance at the touch, so two more seconds add
        // nothing.
        field.PlaceHero(new Vector3(-0.1f, 0f, 0f));
        field.Seconds(2);
        Assert.Equal(28, field.HeroDamage);
    }

    [Fact]
    public void A_shooter_waits_its_first_second_fires_once_per_two_and_a_half_seconds_and_never_while_frozen()
    {
        using var field = new EnemyField();
        var shooter = field.Spawn(new Vector3(3f, 0f, 0f), id: 3);
        shooter._speed = 0f;
        var shots = new List<double>();
        var before = 0;
        for (var frame = 0; frame < 60 * 7; frame++)
        {
            field.Frames();
            var now = field.Active<EnemyBulletBase>().Count;
            if (now > before)
            {
                // A shot is seen as a rise in the number of active bullets. The count is stored
                // every frame, so a bullet that leaves lowers the baseline for the next rise.
                shots.Add(field.Now);
            }
            before = now;
        }

        Assert.Equal(3, shots.Count);
        Assert.True(shots[0] > 1.0 && shots[0] < 1.2, $"first shot at {shots[0]}");
        Assert.InRange(shots[1] - shots[0], 2.5, 2.6);

        var frozen = field.Spawn(new Vector3(-3f, 0f, 0f), id: 3);
        // The 10 s freeze outlasts the 3 s watched, which are themselves longer than the
        // first-second wait.
        frozen.ApplyCC(WeaponKind.Snow, CrowdControlKind.Freeze, 10f, 0f);
        field.Seconds(3);
        Assert.False(frozen._isShooting);
    }

    [Fact]
    public void At_most_ten_hit_sounds_play_in_one_pass()
    {
        using var field = new EnemyField();
        var enemies = Enumerable.Range(0, 15).Select(i => field.Spawn(new Vector3(i, 5f, 0f), hp: 10_000)).ToList();
        field.Seconds(0.2);
        // The 0.2 s before this outlast the spawn grace, so hits count. No frame runs between this
        // pass and the fifteen hits, so they share one allowance of ten sounds.
        Enemy.UpdateEnemies();

        foreach (var enemy in enemies)
        {
            enemy.ApplyDamage(WeaponKind.Bullet, 1, 0f, false, 0);
        }

        Assert.Equal(10, field.Played("sfx_enemy_hit"));
    }
}
