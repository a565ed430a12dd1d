/*
 * Checks how a boss picks its pattern list, works through it, moves between runs and dies. Each
 * test spawns a boss in a fresh EnemyField, fills its lists in the spawn callback, steps the clock
 * and compares what was recorded. Marker stands in for real patterns where only order and timing
 * matter: several of them write into one shared list. Damage tests first let 0.2 s pass, as a hit
 * right after the spawn would be lost.
 */
using System.Numerics;
using Quarnel.Engine.Routines;
using Quarnel.Game.Battle.Weapons;
using Quarnel.Game.Battle.Enemies.Bosses;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Items;
using Quarnel.Game.Core.Events;
using Quarnel.Game.State;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.UI.Battle;

namespace Quarnel.Game.Tests.Enemies;

/// <summary>The boss: list choice, rotation and its timing, standing still while a pattern runs, the arena, and its death.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class BossSchedulerTests
{
    /// <summary>
    /// The first two rows differ only in the chapter: boss 101 uses its third list in chapter 13
    /// and its first in chapter 12. Boss 113 keeps the first list even in chapter 20, and a third
    /// fight has no list at all.
    /// </summary>
    [Theory]
    [InlineData(101, 1, 13, "third")]
    [InlineData(101, 1, 12, "first")]
    [InlineData(113, 1, 20, "first")]
    [InlineData(112, 2, 15, "forth")]
    [InlineData(105, 2, 15, "second")]
    [InlineData(101, 3, 1, "none")]
    public void The_fight_number_the_boss_id_and_the_chapter_choose_the_list(int id, int fight, int chapter, string expected)
    {
        using var field = new EnemyField();
        var boss = field.SpawnBoss(new Vector3(0f, 2f, 0f), patterns: b =>
        {
            // Fills three lists and leaves the fourth empty, so a result from one of the three
            // cannot be mistaken for a fallback from an empty list.
            foreach (var list in new[] { b.firstPhasePatterns, b.secondPhasePatterns, b.thirdPhasePatterns })
            {
                list.Add(b.GameObject.AddComponent<BossPatternRush>());
            }
        });

        var chosen = boss.ActiveList(fight, id, chapter);

        var lists = new Dictionary<string, List<BossPattern>>
        {
            ["first"] = boss.firstPhasePatterns,
            ["second"] = boss.secondPhasePatterns,
            ["third"] = boss.thirdPhasePatterns,
            // The fourth list is empty here, so a second fight falls back to the second list.
            ["forth"] = boss.secondPhasePatterns,
        };
        if (expected == "none")
        {
            Assert.Empty(chosen);
        }
        else
        {
            // Compares by reference: the three lists hold the same kind of pattern, so equal
            // contents would not tell them apart.
            Assert.Same(lists[expected], chosen);
        }
    }

    [Fact]
    public void A_new_boss_runs_its_list_from_the_second_entry_on_the_common_cycle_and_stands_still_while_one_runs()
    {
        using var field = new EnemyField();
        var runs = new List<(string Name, double Start, double End)>();
        Marker a = null!, b = null!, c = null!;
        var start = field.Now;
        var boss = field.SpawnBoss(new Vector3(0f, 3f, 0f), patterns: boss =>
        {
            boss.patternDelay = 0.5f;
            // The three markers differ only in label and share the runs list, so the log keeps the
            // order in which they finish.
            a = EnemyField.Only<Marker>(boss, p => (p.label, p.attackDelay, p.runSeconds, p.runs) = ("A", 0.2f, 0.4f, runs));
            b = EnemyField.Only<Marker>(boss, p => (p.label, p.attackDelay, p.runSeconds, p.runs) = ("B", 0.2f, 0.4f, runs));
            c = EnemyField.Only<Marker>(boss, p => (p.label, p.attackDelay, p.runSeconds, p.runs) = ("C", 0.2f, 0.4f, runs));
        });
        field.PlaceHero(new Vector3(0f, -3f, 0f));

        var moves = new List<(double Time, bool Running, float Y)>();
        // Four runs are one more than there are patterns, which shows the rotation wrapping round
        // to B.
        while (runs.Count < 4)
        {
            // Read before the step, so the stored difference is the move of that one frame, while
            // the running flag is the state after it.
            var y = boss.Transform.Position.Y;
            field.Frames();
            moves.Add((field.Now, boss.currentPattern != null, boss.Transform.Position.Y - y));
        }

        Assert.Equal(["B", "C", "A", "B"], runs.Select(r => r.Name));
        // 1 s, then per pattern: attack delay 0.2, the run 0.4 and the frame the wait for its unlock sees it, the pattern delay 0.5.
        for (var i = 0; i < 4; i++)
        {
            // One cycle takes 0.2 + 0.4 + 0.5 s and one frame, about 1.117 s. The fourth run (i =
            // 3) is therefore expected at 1.2 + 3.35 = 4.55 s.
            var expected = 1.2 + ((1.1 + (1.0 / 60)) * i);
            Assert.InRange(runs[i].Start - start, expected - 0.02, expected + 0.02);
            Assert.InRange(runs[i].End - runs[i].Start, 0.39, 0.42);
        }
        // It chases between patterns and stands still from the choice to the unlock.
        Assert.Contains(moves, m => !m.Running && m.Y < 0f);
        // (The physics of the frame of the choice ran before it.)
        Assert.All(moves.Where((m, i) => m.Running && i > 0 && moves[i - 1].Running), m => Assert.Equal(0f, m.Y));
    }

    [Fact]
    public void Between_patterns_the_chase_keeps_the_boss_inside_the_arena_square()
    {
        using var field = new EnemyField();
        var boss = field.SpawnBoss(new Vector3(0f, 2f, 0f), patterns: _ => { });
        // Beyond the edge on both axes, so the chase pushes the boss into a corner and both limits
        // are tested together.
        field.PlaceHero(new Vector3(30f, -30f, 0f));
        boss._speed = 20f;

        // From (0, 2) the corner is 4.5 to the right and 6.5 down, which speed 20 covers well
        // within 2 s.
        field.Seconds(2);

        Assert.Equal(new Vector3(4.5f, -4.5f, 0f), boss.Transform.Position);
    }

    [Fact]
    public void A_boss_s_death_drops_nothing_counts_no_kill_hides_the_bar_and_hands_over_to_the_world()
    {
        using var field = new EnemyField();
        var bar = new List<float>();
        // Set before the spawn, so the first entry is the full bar the boss reports on arrival.
        BossProgressBar.OnUpdateBossStatus = b => bar.Add(b.HpProportion);
        var dead = 0;
        GameEventManager.Register(BattleEvent.ENEMY_DEAD, (_, _) => dead++);
        var boss = field.SpawnBoss(new Vector3(0f, 2f, 0f), hp: 1000, patterns: _ => { });
        // Steps past the first tenth of a second after the spawn, in which hits do not count.
        field.Seconds(0.2);
        var items = Item.FieldCount;
        // Read before the hits, since the stored counter may already hold a value.
        var weekly = UserDataManager.Instance!.GetGamePlayData().GetValueOrDefault("weekly_quest_enemy_kill", 0);

        boss.ApplyDamage(WeaponKind.Rocket, 100, 0f, false, 0);
        // The first poison tick lands inside this call. No frame passes before the next hit, so
        // the poison adds exactly one entry to the bar.
        boss.ApplyCC(WeaponKind.Parabolic, CrowdControlKind.Poison, 0.1f, 50f);
        boss.ApplyDamage(WeaponKind.Rocket, 5000, 0f, false, 0);

        // One entry each for the spawn, the first hit, the poison tick and the deadly hit.
        Assert.Equal(4, bar.Count);
        Assert.Equal(1f, bar[0]);
        Assert.True(bar[1] < 1f && bar[2] < bar[1]);
        Assert.True(bar[3] <= 0f);
        Assert.False(boss.GameObject.ActiveSelf);
        Assert.Equal(0, dead);
        Assert.Equal(0, field.Battle.Run.GetKillCount());
        Assert.Equal(items, Item.FieldCount);
        // The weekly quest counter still goes up by one, although the run's kill count and the
        // ENEMY_DEAD event stay at zero.
        Assert.Equal(weekly + 1, UserDataManager.Instance.GetGamePlayData().GetValue("weekly_quest_enemy_kill"));
        Assert.Single(field.Active<Quarnel.Game.Core.Effects.AutoDespawn>(), e => e.GameObject.Name == "FXEnemyDeath");
    }

    [Fact]
    public void Hits_on_a_boss_add_the_hero_s_boss_critical_chance()
    {
        using var field = new EnemyField();
        EnemyField.SetStat("critical_chance", 5f);
        EnemyField.SetStat("boss_critical_chance", 10f);
        var boss = field.SpawnBoss(new Vector3(0f, 2f, 0f), patterns: _ => { });
        var enemy = field.Spawn(new Vector3(3f, 0f, 0f));

        // 5 from the general chance plus 10 from the boss chance; the ordinary enemy gets only the
        // 5.
        Assert.Equal(15f, boss.GetCriticalChance());
        Assert.Equal(5f, enemy.GetCriticalChance());
    }

    /// <summary>A pattern that only records when it runs.</summary>
    private sealed class Marker : BossPattern
    {
        public string label = "";
        public float runSeconds;
        public List<(string Name, double Start, double End)> runs = [];

        /// <summary>
        /// The body of an iterator starts at its first step, so the start time is when the run
        /// begins and not when the routine is created. The record is added before onComplete, so it
        /// is in the log by the time the run is reported finished.
        /// </summary>
        public override IEnumerator<Wait> CreatePatternRoutine(Action onComplete)
        {
            var start = Loop.Time.Time;
            yield return Wait.Seconds(runSeconds);
            runs.Add((label, start, Loop.Time.Time));
            onComplete();
        }

        /// <summary>
        /// Ends without yielding, so no warning is shown and no time is added to the cycle.
        /// </summary>
        public override IEnumerator<Wait> CreateWarningRoutine()
        {
            yield break;
        }
    }
}
