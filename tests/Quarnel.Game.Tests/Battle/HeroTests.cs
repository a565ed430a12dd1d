/*
 * Checks the hero's numbers and timers by adding statistics to a quiet battle, calling the hero
 * directly and stepping frames. Field builds the battle, Steer makes the hero count as moving or
 * standing still, and Buffs records the buff names announced while a test runs. Hero events, the
 * facing direction, the damage total and the game state are static, so the tests share a
 * collection and undo the subscriptions that would outlive them. Statistics have to be in place
 * before the call that reads them.
 */
using System.Numerics;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Heroes;
using Quarnel.Game.Core.Events;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.Battle;

/// <summary>The hero's movement, hit intake and healing, weapon formulas and timed buffs, on a quiet field.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class HeroTests
{
    /// <summary>
    /// Stops the hero's own shooting so that stray kills or hits cannot disturb the measured
    /// values, then adds each pair to the live statistics on top of the hero's defaults.
    /// Percentages are whole numbers, so 30 means 30 per cent.
    /// </summary>
    private static BattleHarness Field(params (string Key, float Value)[] stats)
    {
        var battle = ItemTests.Field();
        battle.Hero._shooter!.StopAllRoutines();
        foreach (var (key, value) in stats)
        {
            World.GetHeroData()!._worldStatSystem.Add(key, value);
        }
        return battle;
    }

    // A frame with a step, or ten without: the hero is then moving or standing still.
    private static void Steer(BattleHarness battle, bool still)
    {
        if (still)
        {
            battle.Frames(10);
            return;
        }
        // A zero step still counts as moving, because Move restarts the standing-still time. One
        // frame afterwards is about 0.017 s, under the 0.06 s limit, while ten frames without a
        // step are about 0.17 s.
        battle.Hero.Move(Vector2.Zero);
        battle.Frames(1);
    }

    /// <summary>
    /// The returned list keeps growing with later events, so a test that checks several phases has
    /// to clear it or expect the names gathered so far.
    /// </summary>
    private static List<string> Buffs(BattleHarness battle)
    {
        var sent = new List<string>();
        GameEventManager.Register(GameEvent.UPDATE_BUFF, (_, args) => sent.Add((string)args![0]!), battle.World);
        return sent;
    }

    /// <summary>
    /// Worked cells: 18 / 12 = 1.5 goes to 2, 6 / 12 = 0.5 goes to 0, 30 / 12 = 2.5 goes to 2, and
    /// 11.9 / 12 = 0.99 goes to 1. Cell 0 is where the hero starts, so it is not reported as new.
    /// </summary>
    [Theory]
    [InlineData(18f, 2)]
    [InlineData(-18f, -2)]
    [InlineData(6f, 0)]
    [InlineData(30f, 2)]
    [InlineData(11.9f, 1)]
    public void Cells_are_twelve_units_with_halves_to_the_even_neighbour_and_a_new_cell_is_reported_only_while_playing(float x, int cell)
    {
        using var battle = Field();
        var visits = new List<(int, int)>();
        void Visit(int cx, int cy) => visits.Add((cx, cy));
        // The event is static and would keep calling this handler in later tests; the finally
        // block removes it even when an assertion fails.
        Hero.OnVisitChanged += Visit;
        try
        {
            battle.PlaceHero(new Vector3(x, 0f, 0f));
            battle.Hero.Move(Vector2.Zero);
            Assert.Equal(cell == 0 ? [] : [(cell, 0)], visits);

            // Entered while not playing: remembered, never reported.
            StaticIntHolder.GameState = GameState.STOP_FIGHT;
            battle.PlaceHero(new Vector3(x, 24f, 0f));
            battle.Hero.Move(Vector2.Zero);
            StaticIntHolder.GameState = GameState.IN_FIGHT;
            // The cell was already stored during the stop, so this step finds no change and
            // reports nothing. A y of 24 is cell 2.
            battle.Hero.Move(Vector2.Zero);
            Assert.Equal(cell == 0 ? [] : [(cell, 0)], visits);
            Assert.Equal(new Vector2(cell, 2), battle.Hero.lastCell);
        }
        finally
        {
            Hero.OnVisitChanged -= Visit;
        }
    }

    [Fact]
    public void A_zero_step_keeps_the_facing_turns_the_model_left_and_standing_still_takes_six_hundredths_of_a_second()
    {
        using var battle = Field();
        var hero = battle.Hero;
        hero.Move(new Vector2(1f, 0f));
        Assert.Equal(1f, hero._heroModel!.LocalScale.X);
        hero.Move(Vector2.Zero);
        Assert.Equal(new Vector2(1f, 0f), Hero.FacingDirection);
        Assert.Equal(-1f, hero._heroModel.LocalScale.X);
        // Three frames are 0.05 s, just short of the 0.06 s limit; two more make about 0.083 s and
        // pass it.
        battle.Frames(3);
        Assert.False(hero.IsStopped);
        battle.Frames(2);
        Assert.True(hero.IsStopped);
    }

    [Fact]
    public void During_a_boss_fight_the_hero_stays_within_four_and_a_half_units_of_the_arena_centre()
    {
        using var battle = new BattleHarness(tweak: spec =>
        {
            BattleSpec.Quiet(spec);
            spec.Waves.Add(BattleSpec.Wave(1, 1, 2, 103, 1, 0, 1_000_000));
        });
        battle.Frames(1);
        battle.Hero.isInvincible = true;
        battle.PlaceHero(new Vector3(10f, 0f, 0f));
        // The zone's centre is where the hero stood when the fight began, hence the placement at x
        // = 10 beforehand.
        Assert.True(battle.RunUntil(() => World.IsBossFight, 3));
        Assert.Equal(new Vector3(10f, 0f, 0f), World.BossZone);
        // Fast enough to reach the corner before the boss comes.
        for (var i = 0; i < 100; i++)
        {
            battle.Hero.Move(new Vector2(3f, -3f));
            battle.Frames(1);
        }
        // Each axis is limited by itself: 10 + 4.5 = 14.5 and 0 - 4.5 = -4.5. A circular limit of
        // 4.5 would not let the hero into this corner.
        Assert.Equal(new Vector3(14.5f, -4.5f, 0f), battle.Hero.Transform.Position);
    }

    /// <summary>
    /// The bonuses are added before multiplying: at 15 of 100 hit points the speed is 2 * (1 + 0.3
    /// + 0.2) = 3, where multiplying them one after the other would give 3.12. At 40 only the 20
    /// per cent bonus counts.
    /// </summary>
    [Theory]
    [InlineData(15, 2f * 1.5f)]
    [InlineData(40, 2f * 1.2f)]
    [InlineData(60, 2f)]
    public void Low_health_speeds_the_hero_and_at_or_under_a_fifth_both_bonuses_apply(int hp, float speed)
    {
        using var battle = Field(("move_speed_inc_under_20_hp", 30f), ("move_speed_inc_under_50_hp", 20f));
        battle.Hero.hp = hp;
        Assert.Equal(speed, battle.Hero.GetMoveSpeed(), 4);
    }

    /// <summary>
    /// Fractions are dropped: 7 at 50 per cent is 3.5 and takes 3. A reduction of 150 per cent
    /// still lets 1 of 100 through, and a negative one does not raise the damage. Standing still
    /// adds to the general reduction, so 30 + 40 leaves 3 of 10; moving, the 40 is ignored and 7
    /// get through.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false, 10, 10)]
    [InlineData(50f, 0f, false, 7, 3)]
    [InlineData(150f, 0f, false, 100, 1)]
    [InlineData(-50f, 0f, false, 10, 10)]
    [InlineData(30f, 40f, false, 10, 7)]
    [InlineData(30f, 40f, true, 10, 3)]
    public void A_hit_is_cut_by_the_reductions_to_no_less_than_one_per_cent(float reduce, float whileStill, bool still, int damage, int taken)
    {
        using var battle = Field(("reduce_damage_from_enemy", reduce), ("stop_damage_reduce", whileStill));
        var hero = battle.Hero;
        Steer(battle, still);
        Assert.Equal(still, hero.IsStopped);
        hero.ApplyDamage(damage, null);
        Assert.Equal(100 - taken, hero.hp);
        Assert.Equal(taken, Hero.AccDamageTotal);
    }

    [Fact]
    public void Healing_past_a_low_health_mark_announces_that_bonus_ending()
    {
        using var battle = Field();
        var sent = Buffs(battle);
        var hero = battle.Hero;
        hero.hp = 15;
        // 15 + 10 = 25 crosses the mark at 20, and 25 + 40 = 65 crosses the one at 50. Neither
        // statistic has been added, so the announcement does not depend on having the bonus.
        hero.Heal(10);
        Assert.Equal(["move_speed_inc_under_20_hp"], sent);
        hero.Heal(40);
        Assert.Equal(["move_speed_inc_under_20_hp", "move_speed_inc_under_50_hp"], sent);
        // Nothing for a full, a dead or a negative heal.
        hero.hp = 100;
        hero.Heal(5);
        hero.hp = 50;
        hero.Heal(-20);
        Assert.Equal(50, hero.hp);
        hero.hp = 0;
        hero.Heal(20);
        Assert.Equal(0, hero.hp);
    }

    [Fact]
    public void The_emergency_heal_fills_the_hero_at_most_once_a_minute()
    {
        using var battle = Field(("immediate_heal_under_hp", 30f));
        var hero = battle.Hero;
        // 100 - 75 = 25 is under the 30 per cent threshold, so the hero is filled at once and the
        // minute starts. The next two hits, the later one after 59 s, leave the hero at 25.
        hero.ApplyDamage(75, null);
        Assert.Equal(100, hero.hp);
        hero.ApplyDamage(75, null);
        Assert.Equal(25, hero.hp);
        hero.hp = 100;
        battle.Seconds(59);
        hero.ApplyDamage(75, null);
        Assert.Equal(25, hero.hp);
        battle.Seconds(1.2);
        // The heal is triggered by a hit, not by the minute running out: had it come during the
        // wait, this hit would leave 99.
        hero.ApplyDamage(1, null);
        Assert.Equal(100, hero.hp);
    }

    /// <summary>
    /// The base is 10 + 90 = 100 and the bonuses multiply: 100 * 1.2 = 120, standing still 120 *
    /// 1.1 = 132, and with the hit bonus 120 * 1.5 = 180. Adding the percentages would give 130 and
    /// 170 instead.
    /// </summary>
    [Theory]
    // "atk" added to the fixture's 10, "attack_per", "stop_attack_per", standing still, hit bonus running, expected
    [InlineData(90f, 20f, 0f, false, false, 120f)]
    [InlineData(90f, 20f, 10f, true, false, 132f)]
    [InlineData(90f, 20f, 10f, false, false, 120f)]
    [InlineData(90f, 20f, 0f, false, true, 180f)]
    public void A_weapons_hit_is_the_base_attack_times_every_active_bonus(float atk, float attackPer, float stopAttack, bool still, bool onHit, float damage)
    {
        using var battle = Field(("atk", atk), ("attack_per", attackPer), ("stop_attack_per", stopAttack));
        var hero = battle.Hero;
        // Outside the first five seconds of the ten- and twenty-second cycles.
        hero._damageIncrease10 = hero._damageIncrease20 = 6f;
        Steer(battle, still);
        hero._damageIncreaseOnHit10s = onHit ? 5f : 0f;
        Assert.Equal(damage, hero.GetSkillDamage(UpgradeData.Lookup(WeaponKind.Bullet, 1)!, 0f), 3);
    }

    /// <summary>
    /// With a bonus of 44 the range factor is the root of 1.44, so 1.2; with -50 it is the root of
    /// 0.5. The interval factor is linear: 1 - 0.2 = 0.8, and a negative decrease lengthens it to
    /// 1.5.
    /// </summary>
    [Theory]
    [InlineData(44f, 1.2f, 20f, 0.8f)]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(-50f, 0.70711f, -50f, 1.5f)]
    public void Range_grows_with_the_root_of_its_bonus_and_the_interval_shrinks_by_its_decrease(float bonus, float range, float decrease, float interval)
    {
        using var battle = Field(("attack_range_increase_per", bonus), ("shot_interval_decrease_per", decrease));
        var entry = UpgradeData.Lookup(WeaponKind.Bullet, 1)!;
        Assert.Equal(range, battle.Hero.GetAttackRange(entry), 4);
        Assert.Equal(interval, battle.Hero.GetShotInterval(entry), 4);
    }

    [Theory]
    [InlineData(100f)]
    [InlineData(250f)]
    public void A_decrease_of_a_hundred_per_cent_or_more_leaves_a_short_interval_and_a_huge_range_malus_leaves_no_range(float decrease)
    {
        // The range bonus becomes -200 or -500 per cent, which puts a negative number under the
        // root; the result has to be 0, not NaN. The interval stops at 0.05 and does not reach
        // zero or below.
        using var battle = Field(("shot_interval_decrease_per", decrease), ("attack_range_increase_per", -decrease * 2f));
        var entry = UpgradeData.Lookup(WeaponKind.Bullet, 1)!;
        Assert.Equal(0.05f, battle.Hero.GetShotInterval(entry), 5);
        Assert.Equal(0f, battle.Hero.GetAttackRange(entry));
    }

    [Fact]
    public void Kill_buffs_start_only_with_their_statistic_restart_on_each_kill_and_every_two_hundredth_kill_starts_both_kill_count_bonuses()
    {
        using var battle = Field(("attack_range_increase_200_kill", 10f), ("move_speed_per_increase_200_kill", 10f));
        var sent = Buffs(battle);
        var hero = battle.Hero;
        hero.OnEnemyDead(WeaponKind.Bullet);
        Assert.Equal(0f, hero._moveSpeedBuffTimer);
        Assert.Empty(sent);

        World.GetHeroData()!._worldStatSystem.Add("move_speed_increase_per_magic_missile_5", 10f);
        hero.OnEnemyDead(WeaponKind.MagicGattling);
        battle.Seconds(2);
        Assert.InRange(hero.GetTimer("_moveSpeedBuffTimer"), 2.9f, 3.1f);
        hero.OnEnemyDead(WeaponKind.Bullet);
        // The timer is set back to 5, not extended: about 3 s were left, and stacking would show
        // about 8.
        Assert.Equal(5f, hero._moveSpeedBuffTimer);
        Assert.Equal(["_moveSpeedBuffTimer", "_moveSpeedBuffTimer"], sent);

        sent.Clear();
        for (var i = 0; i < 200; i++)
        {
            // OnEnemyDead reads the run's kill count without raising it, so the test raises it by
            // hand. A count of 0 did not start these bonuses above, 200 does and 201 does not. A
            // Rocket kill leaves the move speed timer alone, which keeps the list to two names.
            battle.Run.IncrementKillCount();
        }
        hero.OnEnemyDead(WeaponKind.Rocket);
        Assert.Equal(["_attackRangeBuff200KillTimer", "_moveSpeedBuff200KillTimer"], sent);
        Assert.Equal((10f, 10f), (hero._attackRangeBuff200KillTimer, hero._moveSpeedBuff200KillTimer));
        battle.Run.IncrementKillCount();
        hero.OnEnemyDead(WeaponKind.Rocket);
        Assert.Equal(2, sent.Count);
        Assert.Equal(0f, hero.GetTimer("no_such_buff"));
    }

    [Fact]
    public void The_ten_second_cycle_is_active_for_the_first_five_of_every_ten_and_announces_its_start_only_with_its_statistic()
    {
        using var battle = Field();
        var hero = battle.Hero;
        hero._damageIncrease10 = 0f;
        var sent = Buffs(battle);
        var active = 0;
        for (var frame = 0; frame < 1200; frame++)
        {
            battle.Frames(1);
            // For this name GetTimer gives 1 while the window is open and 0 otherwise, so the sum
            // counts active frames. The 1200 frames are two cycles of 600, with about 300 active
            // in each.
            active += (int)hero.GetTimer("_damageIncrease10");
        }
        Assert.InRange(active, 595, 605);
        // Without the statistic, only the two window ends.
        Assert.Equal(2, sent.Count(s => s == "_damageIncrease10"));

        World.GetHeroData()!._worldStatSystem.Add("attack_per_increase_every_10_second", 10f);
        hero._damageIncrease10 = 0f;
        sent.Clear();
        battle.Seconds(10.5);
        // A start, the window's end, and the next start one frame after the cycle wraps.
        Assert.Equal(3, sent.Count(s => s == "_damageIncrease10"));
    }
}
