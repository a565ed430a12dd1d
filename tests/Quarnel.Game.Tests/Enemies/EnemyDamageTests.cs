/*
 * Checks what a hit does to an enemy, from the damage roll to the death and what it leaves behind.
 * The tests spawn enemies in a fresh EnemyField, call ApplyDamage directly or through the bomb and
 * a trigger, then read hit points, totals, events and items. Damage totals and the enemy list are
 * static on Enemy, so tests compare with a value read beforehand or count on a new field starting
 * clean. Most wait 0.2 s after spawning, since earlier hits are lost.
 */
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Physics;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.Weapons;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Items;
using Quarnel.Game.Core.Events;
using Quarnel.Game.State;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.UI.Battle;

namespace Quarnel.Game.Tests.Enemies;

/// <summary>Damage intake: themes, criticals, the bonus, numbers, totals, instant kill, knockback, death and its drops.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class EnemyDamageTests
{
    /// <summary>
    /// Themes repeat every 12 chapters, so 19 behaves like 7 and 24 like 12. The last row shows the
    /// order of the steps: 100 is halved to 50 by the theme, then multiplied by 1.7 to give 85.
    /// </summary>
    [Theory]
    [InlineData(1, WeaponKind.Bullet, 0f, false, 100)]
    [InlineData(7, WeaponKind.Snow, 0f, false, 50)]
    [InlineData(19, WeaponKind.Snow, 0f, false, 50)]
    [InlineData(8, WeaponKind.Snow, 0f, false, 100)]
    [InlineData(12, WeaponKind.Lightning, 0f, false, 50)]
    [InlineData(24, WeaponKind.Fractal, 0f, false, 50)]
    [InlineData(9, WeaponKind.FairyA, 0f, false, 50)]
    [InlineData(10, WeaponKind.Venom, 0f, false, 50)]
    [InlineData(10, WeaponKind.Bullet, 0f, false, 100)]
    // A critical hit: (critical_damage_per 20 + HERO_DEFAULT_CRITICAL_ATK 150) / 100 times the damage.
    [InlineData(1, WeaponKind.Bullet, 100f, false, 170)]
    [InlineData(1, WeaponKind.Bullet, 0f, true, 170)]
    // In chapters 5 modulo 12 no hit is critical, stunned or not.
    [InlineData(5, WeaponKind.Bullet, 100f, true, 100)]
    [InlineData(7, WeaponKind.Snow, 100f, false, 85)]
    public void A_hit_takes_the_chapter_theme_then_the_critical_then_a_bonus_of_0_to_9(int chapter, WeaponKind weapon, float criticalChance, bool stunned, int expected)
    {
        using var field = new EnemyField(chapter: chapter);
        // A chance of 0 or 100 takes the luck out of the critical roll; only the bonus of 0 to 9
        // stays random.
        EnemyField.SetStat("critical_chance", criticalChance);
        EnemyField.SetStat("critical_damage_per", 20f);
        var enemy = field.Spawn(new Vector3(4f, 0f, 0f), hp: 10_000);
        field.Seconds(0.2);
        // Sets the flag directly, so the critical rule is tested without running a stun effect.
        enemy._isStunned = stunned;

        enemy.ApplyDamage(weapon, 100, 0f, false, 0);

        // The bonus is added after the multiplication. Were it multiplied too, a critical hit for
        // 170 could reach 185 and leave the range.
        Assert.InRange(10_000 - enemy._hp, expected, expected + 9);
        // The weapon's total must match the hit points really lost, bonus included.
        Assert.Equal(10_000 - enemy._hp, Enemy.GetAccDamageAmount(weapon));
    }

    [Fact]
    public void Numbers_show_for_the_first_five_of_an_area_hit_and_the_bomb_shows_none_counts_none_and_pushes_nothing()
    {
        using var field = new EnemyField();
        var enemy = field.Spawn(new Vector3(4f, 0f, 0f), hp: 10_000);
        field.Seconds(0.2);
        // No frame passes between this count and the later ones, so the difference is what the
        // hits themselves add.
        var numbers = field.Active<FastDamageText>().Count;

        // The last argument is the enemy's place in the area hit, counted from 0: 4 is the fifth
        // and still shows a number, 5 is the sixth and shows none.
        enemy.ApplyDamage(WeaponKind.Bullet, 10, 0.5f, false, 4);
        Assert.Equal(numbers + 1, field.Active<FastDamageText>().Count);
        Assert.Equal(0.5f, enemy._knockback);

        var total = Enemy.AccDamageTotal;
        enemy.ApplyDamage(WeaponKind.Bullet, 10, 0f, false, 5);
        Assert.Equal(numbers + 1, field.Active<FastDamageText>().Count);
        // Hiding the number does not hide the damage: the sixth hit still adds to the total.
        Assert.True(Enemy.AccDamageTotal > total);

        // Clears the push left by the first hit, so the zero checked after the bomb can only mean
        // that the bomb pushed nothing.
        enemy._knockback = 0f;
        total = Enemy.AccDamageTotal;
        var hp = enemy._hp;
        // WeaponKind.None is how the bomb's damage arrives. It takes hit points, although a
        // knockback of 5 is asked for and ignored.
        enemy.ApplyDamage(WeaponKind.None, 10, 5f, false, 0);
        Assert.Equal(numbers + 1, field.Active<FastDamageText>().Count);
        Assert.Equal(total, Enemy.AccDamageTotal);
        Assert.Equal(0f, enemy._knockback);
        Assert.True(enemy._hp < hp);

        // Weapons that never push, and bosses and big enemies, take no knockback.
        enemy.ApplyDamage(WeaponKind.ToxicGas, 10, 5f, false, 0);
        Assert.Equal(0f, enemy._knockback);
        var big = field.Spawn(new Vector3(-4f, 0f, 0f), hp: 10_000, big: true);
        field.Seconds(0.2);
        big.ApplyDamage(WeaponKind.Bullet, 10, 5f, false, 0);
        Assert.Equal(0f, big._knockback);
    }

    [Fact]
    public void A_hit_in_the_first_tenth_of_a_second_after_spawning_is_lost()
    {
        using var field = new EnemyField();
        var enemy = field.Spawn(new Vector3(4f, 0f, 0f), hp: 100);

        // No frame has passed since the spawn, so the hit is refused: the hit points stay whole
        // and LastHitApplied is false.
        enemy.ApplyDamage(WeaponKind.Bullet, 50, 0f, false, 0);
        Assert.Equal(100, enemy._hp);
        Assert.False(enemy.LastHitApplied);
        field.Seconds(0.1);
        enemy.ApplyDamage(WeaponKind.Bullet, 50, 0f, false, 0);
        // 50 plus a bonus of 0 to 9 leaves 41 to 50 of the 100.
        Assert.True(enemy._hp <= 50);
    }

    [Fact]
    public void An_instant_kill_shows_the_rolled_damage_counts_it_and_never_takes_a_boss()
    {
        using var field = new EnemyField();
        // At 100 the instant kill is certain for whoever can suffer it, so the boss's survival is
        // due to a rule and not to luck.
        EnemyField.SetStat("immediate_kill_per", 100f);
        var immediate = 0;
        GameEventManager.Register(BattleEvent.ENEMY_DEAD_IMMEDIATE, (_, _) => immediate++);
        var enemy = field.Spawn(new Vector3(4f, 0f, 0f), hp: 10_000);
        var boss = field.SpawnBoss(new Vector3(-4f, 0f, 0f), hp: 10_000, patterns: _ => { });
        field.Seconds(0.2);

        enemy.ApplyDamage(WeaponKind.Bullet, 10, 0f, false, 0);
        boss.ApplyDamage(WeaponKind.Bullet, 10, 0f, false, 0);

        Assert.False(enemy.IsAlive);
        Assert.Single(field.Active<FastDamageText>(), t => t.GameObject.Name == "FastImmediateKillDamageText");
        Assert.Equal(1, immediate);
        // Both hits count as rolled, 10 plus 0 to 9 each, which gives 20 to 38. The 10,000 hit
        // points the instant kill wiped out are not credited to the weapon.
        Assert.InRange(Enemy.GetAccDamageAmount(WeaponKind.Bullet), 20, 38);
        Assert.True(boss.IsAlive);
    }

    [Fact]
    public void A_death_drops_its_experience_counts_the_kill_raises_the_event_and_a_big_one_leaves_a_treasure()
    {
        using var field = new EnemyField();
        var dead = new List<object?>();
        // The event's first argument is the weapon that killed, which is what the list collects.
        GameEventManager.Register(BattleEvent.ENEMY_DEAD, (_, args) => dead.Add(args![0]));
        var small = field.Spawn(new Vector3(4f, 0f, 0f), hp: 10, exp: 7);
        var big = field.Spawn(new Vector3(-4f, 0f, 0f), hp: 10, exp: 30, big: true);
        field.Seconds(0.2);
        var points = Item.GetAll().Count(i => i.Type == FieldItemType.Point);
        var weekly = UserDataManager.Instance!.GetGamePlayData().GetValueOrDefault("weekly_quest_enemy_kill", 0);

        // Copied before the hit, so the treasure is measured against where the enemy stood when it
        // died.
        var bigAt = big.Transform.Position;
        small.ApplyDamage(WeaponKind.Rocket, 100, 0f, false, 0);
        big.ApplyDamage(WeaponKind.Laser, 100, 0f, false, 0);

        Assert.Equal([WeaponKind.Rocket, WeaponKind.Laser], dead);
        Assert.Equal(2, field.Battle.Run.GetKillCount());
        Assert.Equal(weekly + 2, UserDataManager.Instance.GetGamePlayData().GetValue("weekly_quest_enemy_kill"));
        Assert.Empty(Enemy.GetAllEnemies());
        var items = Item.GetAll();
        // Each death leaves one experience point item, the big enemy included; its treasure comes
        // on top.
        Assert.Equal(points + 2, items.Count(i => i.Type == FieldItemType.Point));
        Assert.Contains(items, i => i.Type == FieldItemType.Point && i.Count == 7);
        var treasure = Assert.Single(items, i => i.Type == FieldItemType.Treasure);
        // The treasure lies a short step from the body, so the check asks for a small distance and
        // not for the same place.
        Assert.InRange(Vector3.Distance(treasure.Transform.Position, bigAt), 0.1f, 0.16f);
        Assert.Equal(2, field.Active<Quarnel.Game.Core.Effects.AutoDespawn>().Count(e => e.GameObject.Name == "FXEnemyDeath"));
    }

    [Fact]
    public void The_bomb_kills_while_the_list_is_locked_rebuilds_it_from_the_living_and_a_venom_jumps_to_a_living_one()
    {
        using var field = new EnemyField();
        var weak = field.Spawn(new Vector3(1f, 0f, 0f), hp: 1);
        // A million hit points let this one and the far one outlive the bomb, so they alone should
        // remain in the list, in spawn order.
        var strong = field.Spawn(new Vector3(1.2f, 0f, 0f), hp: 1_000_000);
        var weakToo = field.Spawn(new Vector3(1.1f, 0f, 0f), hp: 1);
        var far = field.Spawn(new Vector3(9f, 0f, 0f), hp: 1_000_000);
        field.Seconds(0.2);
        weak.ApplyCC(WeaponKind.Venom, CrowdControlKind.Venomed, 3f, 1f);
        field.Frames();

        Item.OnEventBomb();

        Assert.Equal([strong, far], Enemy.GetAllEnemies());
        // The lock is static, so one left on would outlast this call and affect whatever uses the
        // enemy list next.
        Assert.False(Enemy.nodeLock);
        // The nearest to the venomed one was a dead one still listed under the lock; the venom went to the living.
        Assert.True(strong._isVenomed);
        Assert.False(far._isVenomed);
        Assert.False(weakToo.IsAlive);
    }

    [Fact]
    public void Deaths_inside_one_trigger_step_leave_every_list_whole()
    {
        using var field = new EnemyField();
        // Six enemies from x = 3.0 to 3.5. The blast at 3.2 with radius 1 reaches the farthest,
        // 0.3 away, so they are all touched together.
        var crowd = Enumerable.Range(0, 6).Select(i => field.Spawn(new Vector3(3f + (i * 0.1f), 3f, 0f), hp: 10)).ToList();
        field.Seconds(0.2);
        var blast = new GameObject("Blast") { Layer = BattleLayers.HeroBullet };
        blast.AddComponent<CircleCollider>().Radius = 1f;
        blast.AddComponent<LethalTouch>();
        blast.Transform.Position = new Vector3(3.2f, 3f, 0f);
        // Added to the scene only after its collider and position are set, so its first physics
        // step already finds the crowd.
        field.Loop.Scenes.Active!.Add(blast);

        field.Seconds(0.1);

        Assert.All(crowd, e => Assert.False(e.IsAlive));
        Assert.Empty(Enemy.GetAllEnemies());
        // Six kills for six enemies: none is skipped or counted twice while the lists change
        // during the trigger callbacks.
        Assert.Equal(6, field.Battle.Run.GetKillCount());
    }

    private sealed class LethalTouch : Component
    {
        /// <summary>
        /// Runs once for each collider entered. Objects without an Enemy are passed over, and 1000
        /// damage ends any of the crowd's 10 hit points.
        /// </summary>
        protected override void OnTriggerEnter2D(Component other) =>
            other.GetComponent<Enemy>()?.ApplyDamage(WeaponKind.Bullet, 1000, 0f, false, 0);
    }
}
