/*
 * Checks the effects ApplyCC puts on enemies: damage over time, stun, freeze, slow and venom. Each
 * kind has one slot, found by its number in both _ccInfos and _ccRoutines, and the slot must be
 * empty again once the effect ends. The tests apply an effect, look at once for what happens
 * inside the call, then step the clock past the duration to see it finish. Two tests change the
 * options before the battle is built, to cover tick intervals that are zero, negative or missing.
 */
using System.Numerics;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.Weapons;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Tests.Battle;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.Enemies;

/// <summary>Status effects: first ticks at once, tick counts, one effect per kind, the flags they hold, and that each ends.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class EnemyEffectTests
{
    // Ticks land at once and then every interval: ceil(duration / interval) of them, each the value plus 0 to 9.
    [Theory]
    [InlineData(CrowdControlKind.Burn, 2f, 0f, 4, 50)]
    [InlineData(CrowdControlKind.Poison, 2f, 20f, 4, 20)]
    [InlineData(CrowdControlKind.Poison, 1.2f, 20f, 3, 20)]
    [InlineData(CrowdControlKind.Venomed, 1f, 30f, 2, 30)]
    public void Damage_over_time_ticks_at_once_then_every_interval(CrowdControlKind kind, float duration, float value, int ticks, int each)
    {
        using var field = new EnemyField();
        var enemy = field.Spawn(new Vector3(5f, 0f, 0f), hp: 1000);
        field.Seconds(0.2);

        // The rows fit an interval of 0.5 s: poison for 1.2 s gives 1.2 / 0.5 = 2.4, rounded up to
        // 3 ticks. Burn is passed a value of 0 and still does 50 a tick, so its damage does not
        // come from that argument.
        enemy.ApplyCC(WeaponKind.Parabolic, kind, duration, value);
        // Read with no frame in between, so this is the first tick alone.
        Assert.InRange(1000 - enemy._hp, each, each + 9);
        // One second more than the duration, so the routine has surely ended before its slot is
        // checked.
        field.Seconds(duration + 1);

        Assert.InRange(1000 - enemy._hp, ticks * each, ticks * (each + 9));
        // Both the record and the routine must be cleared, or a later effect of the same kind
        // would be taken for a repeat and ignored.
        Assert.Null(enemy._ccInfos[(int)kind]);
        Assert.False(enemy._ccRoutines[(int)kind].IsRunning);
        Assert.False(enemy._isVenomed);
        Assert.Equal(1000 - enemy._hp, Enemy.GetAccDamageAmount(WeaponKind.Parabolic));
    }

    [Fact]
    public void A_running_kind_ignores_a_second_application_until_it_ends()
    {
        using var field = new EnemyField();
        var enemy = field.Spawn(new Vector3(5f, 0f, 0f), hp: 100_000);
        field.Seconds(0.2);

        var first = enemy.ApplyCC(WeaponKind.Parabolic, CrowdControlKind.Poison, 1f, 10f);
        var second = enemy.ApplyCC(WeaponKind.Parabolic, CrowdControlKind.Poison, 5f, 1000f);
        // The refused request gets a record with its own numbers back, but that record is never
        // stored in the slot. A returned record does not prove that the effect was applied.
        Assert.Equal((1000f, 5f), (second.value, second.duration));
        Assert.Same(first, enemy._ccInfos[(int)CrowdControlKind.Poison]);
        field.Seconds(1.1);
        // Two ticks of 10 to 19 give 20 to 38. The refused poison would have added at least 1000.
        Assert.InRange(100_000 - enemy._hp, 20, 38);

        enemy.ApplyCC(WeaponKind.Parabolic, CrowdControlKind.Poison, 0.5f, 1000f);
        // The kind is free again, so the new poison ticks at once: 1000 to 1009 on top of 20 to 38
        // makes 1020 to 1047.
        Assert.InRange(100_000 - enemy._hp, 1020, 1047);
    }

    [Fact]
    public void Stun_makes_every_hit_critical_but_lets_the_enemy_move_and_freeze_holds_it_still()
    {
        using var field = new EnemyField();
        var stunned = field.Spawn(new Vector3(5f, 0f, 0f), hp: 10_000);
        var frozen = field.Spawn(new Vector3(-5f, 0f, 0f), hp: 10_000);
        field.Seconds(0.2);

        stunned.ApplyCC(WeaponKind.Lightning, CrowdControlKind.Stun, 1f, 0f);
        frozen.ApplyCC(WeaponKind.Snow, CrowdControlKind.Freeze, 1f, 0f);
        // Both places are read right after the effects begin, so the next half second shows which
        // enemy can still walk.
        var stunnedAt = stunned.Transform.Position;
        var frozenAt = frozen.Transform.Position;
        field.Seconds(0.5);

        Assert.True(stunned._isStunned);
        Assert.True(stunned.Transform.Position.X < stunnedAt.X);
        Assert.Equal(frozenAt, frozen.Transform.Position);
        Assert.True(frozen._isImmobilised);
        Assert.True(frozen._spriteSequence!.locked);
        stunned.ApplyDamage(WeaponKind.Bullet, 100, 0f, false, 0);
        // No critical bonus is set, so a critical hit does 150 percent: 150 plus 0 to 9. The hit
        // comes 0.5 s into a stun of 1 s.
        Assert.InRange(10_000 - stunned._hp, 150, 159);

        // Brings the time since the effects began to 1.1 s, just past their duration of 1 s.
        field.Seconds(0.6);
        Assert.False(stunned._isStunned);
        Assert.False(frozen._isImmobilised);
        Assert.False(frozen._spriteSequence.locked);
        field.Seconds(0.5);
        // Clearing the flag is not enough: the thawed enemy must really walk again.
        Assert.True(frozen.Transform.Position.X > frozenAt.X);
    }

    [Fact]
    public void A_slow_of_30_leaves_seven_tenths_of_the_speed_for_its_duration()
    {
        using var field = new EnemyField();
        var enemy = field.Spawn(new Vector3(5f, 0f, 0f));
        field.Seconds(0.2);

        enemy.ApplyCC(WeaponKind.Shield, CrowdControlKind.Slow, 1f, 30f);
        // 30 is a percentage taken off: 0.8 x (1 - 0.3) = 0.56.
        Assert.Equal(0.8f * 0.7f, enemy.GetMoveSpeed(), 4);
        field.Seconds(1.05);
        Assert.Equal(0.8f, enemy.GetMoveSpeed(), 4);
        Assert.Equal(0f, enemy._slowPer);
    }

    [Fact]
    public void Effects_that_end_in_their_first_step_still_free_their_kind()
    {
        using var field = new EnemyField();
        var enemy = field.Spawn(new Vector3(5f, 0f, 0f), hp: 10_000);
        var boss = field.SpawnBoss(new Vector3(-3f, 0f, 0f), patterns: _ => { });
        field.Seconds(0.2);

        // Bosses shrug off freezes; a duration of 0 ends before its first tick.
        boss.ApplyCC(WeaponKind.Snow, CrowdControlKind.Freeze, 2f, 0f);
        // Zero duration means zero ticks, so the effect finishes inside the call that starts it.
        // The slot must be free even then.
        enemy.ApplyCC(WeaponKind.Parabolic, CrowdControlKind.Poison, 0f, 10f);

        Assert.False(boss._isImmobilised);
        Assert.Null(boss._ccInfos[(int)CrowdControlKind.Freeze]);
        Assert.Equal(10_000, enemy._hp);
        enemy.ApplyCC(WeaponKind.Parabolic, CrowdControlKind.Poison, 1f, 10f);
        // Holds only if the effect of zero duration released the slot, because a running poison
        // would swallow this one.
        Assert.True(enemy._hp < 10_000);
    }

    [Theory]
    [InlineData("POISON_ATTACK_INTERVAL", "float", "0", "POISON_ATTACK_INTERVAL = 0 must be above 0")]
    [InlineData("VENOM_ATTACK_INTERVAL", "float", "-1", "VENOM_ATTACK_INTERVAL = -1 must be above 0")]
    [InlineData("ENEMY_MOVE_SPEED_2", null, null, "not_defined_option :: ENEMY_MOVE_SPEED_2")]
    [InlineData("DAMAGE_DECREASE_12", null, null, null)]
    public void Start_up_refuses_a_tick_interval_that_never_ends_and_a_missing_enemy_key(string key, string? type, string? value, string? refusal)
    {
        using var battle = new BattleHarness(tweak: spec =>
        {
            // A null type means the key is removed; otherwise its entry is replaced by the given
            // type and value.
            if (type == null)
            {
                spec.Options.Remove(key);
            }
            else
            {
                spec.Options[key] = (type, value!);
            }
        });

        // Chapters 1 and 2 have waves; no theme of theirs needs DAMAGE_DECREASE_12.
        var check = Record.Exception(EnemyOptionCheck.Validate);

        // A null refusal means that validation must pass. Otherwise the message must match exactly
        // once its common prefix is cut off.
        Assert.Equal(refusal, check == null ? null : Assert.IsType<InvalidOperationException>(check).Message.Replace("enemy options: ", "", StringComparison.Ordinal));
    }

    [Fact]
    public void A_tick_interval_of_zero_is_raised_so_the_poison_still_ends()
    {
        using var field = new EnemyField(tweak: spec => spec.Options["POISON_ATTACK_INTERVAL"] = ("float", "0"));
        var enemy = field.Spawn(new Vector3(5f, 0f, 0f), hp: 100_000);
        field.Seconds(0.2);

        enemy.ApplyCC(WeaponKind.Parabolic, CrowdControlKind.Poison, 0.5f, 1f);
        field.Seconds(1);

        Assert.Null(enemy._ccInfos[(int)CrowdControlKind.Poison]);
        // Each tick does 1 to 10, so ten ticks would span exactly 10 to 100. The range bounds the
        // damage as well as proving that the poison ends.
        Assert.InRange(100_000 - enemy._hp, 10, 100);
    }

    [Fact]
    public void A_venomed_enemy_dying_in_the_fight_passes_its_venom_to_the_nearest_living_one_and_on()
    {
        using var field = new EnemyField();
        var first = field.Spawn(new Vector3(5f, 0f, 0f), hp: 30);
        var second = field.Spawn(new Vector3(6f, 0f, 0f), hp: 30);
        var third = field.Spawn(new Vector3(9f, 0f, 0f), hp: 30);
        field.Seconds(0.2);

        // The first tick of 40 or more kills an enemy with 30 hit points, its venom jumps to the
        // nearest living one and kills again. The chain from 5 to 6 to 9 completes within this one
        // call, with no frame stepped.
        first.ApplyCC(WeaponKind.Venom, CrowdControlKind.Venomed, 2f, 40f);
        Assert.False(first.IsAlive);
        Assert.False(second.IsAlive);
        Assert.False(third.IsAlive);
        Assert.Equal(3, field.Battle.Run.GetKillCount());
    }

    [Fact]
    public void A_dead_enemy_takes_no_effect_and_the_request_still_gets_its_record()
    {
        using var field = new EnemyField();
        var enemy = field.Spawn(new Vector3(5f, 0f, 0f), hp: 5);
        field.Seconds(0.2);
        enemy.ApplyDamage(WeaponKind.Bullet, 100, 0f, false, 0);

        // The caller gets a record with the values it asked for, so it need not check for a dead
        // target; the enemy's flag and slot stay untouched.
        var record = enemy.ApplyCC(WeaponKind.Snow, CrowdControlKind.Slow, 2f, 50f);

        Assert.Equal((CrowdControlKind.Slow, 2f, 50f, WeaponKind.Snow), (record.kind, record.duration, record.value, record.upgradeType));
        Assert.False(enemy._isSlowed);
        Assert.Null(enemy._ccInfos[(int)CrowdControlKind.Slow]);
    }

    [Fact]
    public void A_pooled_enemy_starts_its_next_life_with_no_effect_no_knockback_and_no_shot_pending()
    {
        using var field = new EnemyField();
        var enemy = field.Spawn(new Vector3(3f, 0f, 0f), id: 3, hp: 10_000);
        // Long enough for an enemy of id 3 to have a shot under way, which the check on
        // _isShooting confirms before the enemy is put away.
        field.Seconds(1.5);
        enemy.ApplyCC(WeaponKind.Snow, CrowdControlKind.Slow, 5f, 50f);
        enemy.ApplyCC(WeaponKind.Lightning, CrowdControlKind.Stun, 5f, 0f);
        enemy._knockback = 3f;
        Assert.True(enemy._isShooting);
        // Deactivated with effects, push and shot all still active, so whatever the next life
        // shows as clean was cleaned by the reuse.
        enemy.GameObject.SetActive(false);

        var again = field.Spawn(new Vector3(4f, 0f, 0f), id: 1);

        // The later checks mean something only if the pool handed back the same object; a new one
        // would be clean anyway.
        Assert.Same(enemy, again);
        Assert.False(again._isSlowed || again._isStunned || again._isShooting || again._hasProjectile);
        Assert.Equal(0f, again._knockback);
        Assert.All(again._ccInfos, Assert.Null);
        // The full speed of 0.8 shows that the slow of 50 did not carry over.
        Assert.Equal(0.8f, again.GetMoveSpeed(), 4);
    }
}
