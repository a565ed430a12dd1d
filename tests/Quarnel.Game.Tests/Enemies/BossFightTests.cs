using System.Numerics;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.Enemies.Bosses;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Field;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.Enemies;

/// <summary>Each boss's authored lists in a fight until scripted damage kills it: every pattern runs, nothing throws, nothing is left out.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class BossFightTests
{
    public static TheoryData<int, int> Bosses()
    {
        var data = new TheoryData<int, int>();
        foreach (var id in EnemyScene.BossIds)
        {
            data.Add(id, 1);
            data.Add(id, 13);
        }
        return data;
    }

    // Such a wave would stop the battle clock and fence the hero in with no boss to end the fight.
    [Theory]
    [InlineData(113)]
    [InlineData(999)]
    [InlineData(1500)]
    [InlineData(9998)]
    public void Start_up_refuses_a_boss_wave_that_names_no_boss(int id)
    {
        var e = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        using var battle = new Battle.BattleHarness(tweak: spec =>
        {
            spec.Waves.Add(Battle.BattleSpec.Wave(2, 12, 13, id, 1, 0, 500));
            foreach (var key in new[] { "ENEMY_PROJECTILE_", "ENEMY_MOVE_SPEED_" })
            {
                spec.Options[key + e] = ("int", "0");
            }
            foreach (var key in new[] { "ENEMY_SIGHT_", "ENEMY_HP_GAIN_", "ENEMY_BULLET_SPEED_" })
            {
                spec.Options[key + e] = ("float", "1");
            }
        });

        var check = Assert.IsType<InvalidOperationException>(Record.Exception(EnemyOptionCheck.Validate));

        Assert.Equal($"enemy options: chapter 2 has a boss wave of id {e} at 12 s, and no boss has that id", check.Message);
    }

    [Theory]
    [MemberData(nameof(Bosses))]
    public void A_boss_runs_each_of_its_lists_until_it_dies_and_leaves_nothing_behind(int id, int chapter)
    {
        using var field = new EnemyField(chapter: chapter);
        var pools = new[] { BattlePools.Enemy, BattlePools.Fx, BattlePools.WorldPool, BattlePools.Bullet };
        foreach (var fight in new[] { 1, 2 })
        {
            var boss = field.SpawnBoss(new Vector3(0f, 2f, 0f), id, hp: 30_000, damage: 20, phase: fight);
            var list = boss.ActiveList(fight, id, chapter);
            Assert.NotEmpty(list);
            var ran = new HashSet<BossPattern>();
            var next = field.Now;
            while (boss.IsAlive)
            {
                Assert.True(field.Now < 120, $"boss {id} outlived its fight");
                field.Frames();
                if (boss.currentPattern is { Locked: true } running)
                {
                    ran.Add(running);
                }
                // Scripted damage that lasts until every pattern of the list has run once.
                if (field.Now >= next && (ran.Count == list.Distinct().Count() || boss._hp > 15_000))
                {
                    boss.ApplyDamage(WeaponKind.Bullet, 1500, 0f, false, 0);
                    next = field.Now + 0.5;
                }
            }
            Assert.Equal(list.Distinct().ToHashSet(), ran);
            Assert.True(field.HeroDamage > 0, $"boss {id} never hurt the hero");

            // Mines, beams, pulls, bullets, markers and numbers all finish and go back (the hero keeps off the altar).
            field.PlaceHero(new Vector3(0f, -30f, 0f));
            field.Seconds(8);
            // The world's own objects of the pool "world" stay: the altar after a boss, the ground under the hero.
            var altars = field.Active<Altar>().Count + field.Active<BackgroundSegment>().Count;
            foreach (var pool in pools)
            {
                Assert.Equal(pool == BattlePools.WorldPool ? altars : 0, field.Loop.Pools[pool].CountActive);
            }
        }
    }
}
