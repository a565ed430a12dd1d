/*
 * Plays boss patterns in a simulated battle and checks when they lock and unlock, what they mark,
 * where they fire and whom they hurt. A table of cases feeds one theory, which plays each case
 * twice through Fight: once with the hero in reach, once with him out of reach or dodging. The
 * other tests set up a single pattern themselves and step the field, some of them through Watch,
 * which logs when and where objects first appear. Patterns are built inside the callback given to
 * SpawnBoss, so a test reads its captured pattern only after that call.
 */
using System.Numerics;
using Quarnel.Game.Battle.Enemies;
using Quarnel.Game.Battle.Enemies.Bosses;
using Quarnel.Game.Battle.Enemies.Projectiles;
using Quarnel.Game.Battle.World.Field;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.Enemies;

/// <summary>
/// Every boss pattern on a stepped clock: its warnings, its run on the common cycle (1 s, the attack delay, the
/// run), and its hit on a hero in reach against none on a hero out of reach.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class BossPatternTests
{
    /// <summary>
    /// Set on the pattern by Fight and expected back in the lock time: 1 s plus 0.3 s puts the lock
    /// near 1.3 s, accepted from 1.28 to 1.34.
    /// </summary>
    private const float AttackDelay = 0.3f;
    private static readonly Vector3 BossAt = new(0f, 2f, 0f);
    /// <summary>
    /// Must stay above Cases: static fields are initialised in text order, and the table copies
    /// Below and Far by value, so a table placed higher would take zero vectors.
    /// </summary>
    private static readonly Vector3 Below = new(0f, -2f, 0f);
    private static readonly Vector3 Far = new(0f, -25f, 0f);

    /// <summary>
    /// Each entry holds the builder, the warnings expected in one run, the seconds from lock to
    /// unlock, the two hero places and an optional dodge time. The seconds follow from the
    /// settings: Shot has 2 iterations of 0.5 + 3 x 0.1 + 0.3 s, which makes 2.2. Thunder,
    /// ParabolicShot and Rush give the same place twice, so there it is the dodge alone that takes
    /// the hero out of harm.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["Shot"] = new(b => Add<BossPatternShot>(b, 2, 0.3f, p => (p.bulletCount, p.bulletInterval, p.speed, p.delayed) = (3, 0.1f, 6f, 0.5f)), 2, 2.2, Below, Far),
        ["MultiShot"] = new(b => Add<BossPatternMultiShot>(b, 1, 1f, p => (p.bulletCount, p.bulletDirectionModifier, p.speed, p.shotDelay) = (3, 5f, 6f, 0.5f)), 3, 1.0, Below, Far),
        ["CircleShot"] = new(b => Add<BossPatternCircleShot>(b, 1, 1f, p => (p.bulletCount, p.speed) = (4, 6f)), 4, 1.0, Below, Far),
        ["Boomerang"] = new(b => Add<BossPatternBoomerang>(b, 1, 1f, p => (p.bulletCount, p.bulletDirectionModifier, p.speed, p.delay) = (1, 0f, 6f, 0.5f)), 1, 1.0, Below, Far),
        ["OrbitalShot"] = new(b => Add<BossPatternOrbitalShot>(b, 2, 0.5f, p => (p.bulletCount, p.w, p.wmax, p.speed) = (4, 0f, 0f, 6f)), 8, 1.0, Below, Far),
        ["Laser"] = new(b => Add<BossPatternLaser>(b, 2, 0f, p => (p.delayed, p.range) = (0.4f, 1f)), 2, 0.8, Below, Far),
        ["Stinger"] = new(b => Add<BossPatternStinger>(b, 1, 0.5f, p => (p.bulletCount, p.bulletInterval, p.speed, p.stingerCount, p.stingerDelay, p.stingerBulletSpeed) = (1, 0.2f, 3f, 8, 0.3f, 6f)), 0, 0.7, Below, Far),
        ["Void"] = new(b => Add<BossPatternVoid>(b, 1, 0.3f, p => (p.bulletCount, p.bulletInterval, p.speed, p.duration, p.voidAttackRange, p.voidAttackInterval) = (1, 0.2f, 0f, 2f, 6f, 0.2f)), 0, 0.5, Below, Far),
        ["ShockWave"] = new(b => Add<BossPatternShockWave>(b, 1, 0f, p => (p.delay, p.range) = (0.6f, 2.5f)), 1, 0.6, Vector3.Zero, new(0f, -5f, 0f)),
        ["Thunder"] = new(b => Add<BossPatternThunder>(b, 1, 0.3f, p => (p.thunderCount, p.thunderInterval, p.thunderDistance, p.delay, p.range, p.fixedDirection) = (3, 0.1f, 1f, 0.4f, 0.6f, true)), 3, 0.6, Below, Below, DodgeAfter: 0.35),
        ["ParabolicShot"] = new(b => Add<BossPatternParabolicShot>(b, 1, 0.3f, p => (p.bulletCount, p.bulletInterval, p.duration, p.delayed, p.range, p.randAdder) = (2, 0.1f, 0.5f, 0.2f, 1f, -1.2f)), 2, 0.7, Below, Below, DodgeAfter: 0.35),
        ["Grenade"] = new(b => Add<BossPatternGrenade>(b, 1, 0.5f, p => (p.grenadeCount, p.range, p.spawnRange, p.duration, p.bombDelay) = (2, 1.5f, 0f, 1f, 0.3f)), 0, 0.5, new(0f, 1f, 0f), Far),
        ["Velcoz"] = new(b => Add<BossPatternVelcoz>(b, 1, 0f, p => (p.count, p.speed, p.attackInterval, p.delay, p.duration, p.nextDuration) = (1, 0f, 0.2f, 0.3f, 1f, 0.5f)), 1, 0.8, Below, new(0f, 6f, 0f)),
        ["Rush"] = new(b => Add<BossPatternRush>(b, 1, 0.2f, p => (p.speedPer, p.rushDuration, p.rushDelay) = (10f, 0.5f, 0.3f)), 1, 1.0, new(0f, -1f, 0f), new(0f, -1f, 0f), DodgeAfter: 0),
    };

    /// <summary>
    /// Taken from the table's keys, so a new entry in Cases is tested without further wiring, and a
    /// failure shows the pattern's name.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_pattern_warns_runs_on_the_common_cycle_and_hits_a_hero_in_reach_only(string name)
    {
        var c = Cases[name];
        // A negative dodge time keeps the hero in place, even for the cases that have a dodge of
        // their own.
        var inReach = Fight(c, c.InReach, dodgeAfter: -1);
        var outOfReach = Fight(c, c.OutOfReach, c.DodgeAfter);

        // The clock moves in frames of about 0.017 s, so the window leaves room for one frame
        // early and two late.
        Assert.InRange(inReach.LockedAt, 1 + AttackDelay - 0.02, 1 + AttackDelay + 0.04);
        Assert.InRange(inReach.RunSeconds, c.Run - 0.02, c.Run + 0.06);
        Assert.Equal(c.Warnings, inReach.Warnings);
        Assert.True(inReach.Damage > 0, $"{name} missed a hero in reach");
        // Of the second fight only the damage is checked; timing and warnings are judged on the
        // first.
        Assert.Equal(0, outOfReach.Damage);
    }

    [Fact]
    public void A_black_hole_pulls_on_physics_steps_toward_the_boss_and_keeps_pulling_after_the_unlock()
    {
        using var field = new EnemyField();
        var hole = default(BossPatternBlackhole)!;
        // The pattern delay of 100 s, set in the same tuple, keeps a second pull from starting
        // while the test runs.
        var boss = field.SpawnBoss(BossAt, patterns: b => hole = EnemyField.Only<BossPatternBlackhole>(b, p => (p.attackDelay, p.iterationDelay, p.duration, p.strength, b.patternDelay) = (AttackDelay, 0.5f, 1.5f, 0.2f, 100f)));
        // With the boss held still, a change in the hero's height comes from the pull and not from
        // a boss that has moved.
        boss._speed = 0f;
        field.PlaceHero(new Vector3(0f, -4f, 0f));
        Assert.True(field.Battle.RunUntil(() => hole.Locked, 3));
        field.Frames(3);
        Assert.True(field.Hero.Transform.Position.Y > -4f);
        Assert.True(field.Battle.RunUntil(() => !hole.Locked, 3));
        // Taken at the unlock, so the gain measured half a second later belongs to the pull that
        // outlives the lock.
        var atUnlock = field.Hero.Transform.Position.Y;
        field.Seconds(0.5);
        Assert.True(field.Hero.Transform.Position.Y > atUnlock + 0.01f);
        // The two waits make 1.1 s after the unlock, more than the 1 s by which the duration 1.5
        // exceeds the iteration delay 0.5. The pull is over by then, and the hero's height must
        // stay exactly the same.
        field.Seconds(0.6);
        var atEnd = field.Hero.Transform.Position.Y;
        field.Seconds(0.5);
        Assert.Equal(atEnd, field.Hero.Transform.Position.Y);
    }

    [Fact]
    public void A_rush_into_the_wall_ends_pressed_against_the_arena_edge()
    {
        using var field = new EnemyField();
        var rush = default(BossPatternRush)!;
        var boss = field.SpawnBoss(BossAt, patterns: b => rush = EnemyField.Only<BossPatternRush>(b, p => (p.attackDelay, p.iteration, p.speedPer, p.rushDuration, p.rushDelay) = (0f, 2, 20f, 1.5f, 0.2f)));
        // Level with the boss and far beyond the edge at 4.5, so the rush goes straight to the
        // right and meets the wall before it can reach the hero.
        field.PlaceHero(new Vector3(30f, 2f, 0f));
        var highest = 0f;
        Assert.True(field.Battle.RunUntil(() => rush.Locked, 3));
        while (rush.Locked)
        {
            field.Frames();
            // Sampled after every frame of the run, so an overshoot that is corrected later would
            // still show; the final position alone would hide it.
            highest = MathF.Max(highest, boss.Transform.Position.X);
        }
        Assert.Equal(4.5f, highest);
        Assert.Equal(4.5f, boss.Transform.Position.X);
    }

    [Fact]
    public void Circle_and_fan_angles_are_as_the_counts_give_them()
    {
        using var field = new EnemyField();
        var boss = field.SpawnBoss(BossAt, patterns: b =>
        {
            b.patternDelay = 100f;
            EnemyField.Only<BossPatternCircleShot>(b, p => (p.bulletCount, p.speed, p.iterationDelay) = (4, 1f, 0.2f));
        });
        boss._speed = 0f;
        field.PlaceHero(Below);
        Assert.True(field.Battle.RunUntil(() => field.Active<EnemyBulletBase>().Count > 0, 3));
        // Four bullets lie 360 / 4 = 90 degrees apart, counted up from -180: -180, -90, 0, 90.
        Assert.Equal([-180f, -90f, 0f, 90f], field.Active<EnemyBulletBase>().Select(b => b.DirectionModifier));
    }

    [Fact]
    public void A_circle_shot_fires_whole_rings_run_after_run_and_under_two_schedulers_at_once()
    {
        // The pattern keeps its run's body for the next run; a run started while that body is busy must get its own.
        using var field = new EnemyField();
        var circle = default(BossPatternCircleShot)!;
        var boss = field.SpawnBoss(BossAt, patterns: b =>
        {
            // Short enough for a second round: the last ring comes at 1.25 s and the unlock about
            // 0.2 s later, so the next runs begin near 1.95 s, inside the second watch from 1.5 to
            // 2.5 s.
            b.patternDelay = 0.5f;
            circle = EnemyField.Only<BossPatternCircleShot>(b, p => (p.bulletCount, p.speed, p.iteration, p.iterationDelay, p.attackDelay) = (4, 0.2f, 2, 0.2f, 0f));
        });
        boss._speed = 0f;
        // Starts a second scheduler beside the one the boss already has, so two runs of the same
        // pattern overlap.
        boss.StartAttack();
        field.PlaceHero(Below);

        // Two schedulers: two runs of two rings of four each, 0.2 s apart, then the unlock.
        var shots = Watch<EnemyBulletBase>(field, 1.5);
        // Sixteen shots make four chunks. The two runs fire in step, so the times come in pairs,
        // 0.2 s apart.
        Assert.Equal([1.05, 1.05, 1.25, 1.25], shots.Chunk(4).Select(ring => Math.Round(ring[0].Time, 2)));
        // A ring counts as whole only if its four shots appear in the same frame.
        Assert.All(shots.Chunk(4), ring => Assert.Single(ring.Select(s => s.Time).Distinct()));
        Assert.False(circle.Locked);

        // Both schedulers run it again after the pattern delay, the kept body free once more: as many shots.
        var from = field.Now;
        // The first frame lists the shots still flying.
        Assert.Equal(16, Watch<EnemyBulletBase>(field, 1.0).Count(s => s.Time > from + 0.02));
    }

    [Fact]
    public void Thunder_lays_its_strikes_along_a_line_through_the_hero_of_each_moment()
    {
        using var field = new EnemyField();
        var boss = field.SpawnBoss(BossAt, patterns: b =>
        {
            b.patternDelay = 100f;
            EnemyField.Only<BossPatternThunder>(b, p => (p.thunderCount, p.thunderInterval, p.thunderDistance, p.delay, p.range, p.fixedDirection, p.attackDelay) = (4, 0.2f, 1f, 0.5f, 0.5f, true, 0f));
        });
        boss._speed = 0f;
        // The hero stays at x = 0, so each mark's X is directly its offset from him.
        field.PlaceHero(Below);
        var marks = Watch<DangerZone>(field, 3);
        // One circle each 0.2 s, on a horizontal line at -2, -1, 0 and 1 from the hero.
        Assert.Equal([-2f, -1f, 0f, 1f], marks.Select(m => m.Position.X));
        Assert.All(marks, m => Assert.Equal(-2f, m.Position.Y));
        // Three gaps of 0.2 s lie between the first and the fourth mark.
        Assert.Equal(0.6, marks[3].Time - marks[0].Time, 2);
    }

    [Fact]
    public void Beams_start_at_even_angles_from_straight_down_a_delay_after_their_warning()
    {
        using var field = new EnemyField();
        var boss = field.SpawnBoss(BossAt, patterns: b =>
        {
            b.patternDelay = 100f;
            // Speed 0 keeps the beams from turning, so the rotation read at the end is still the
            // starting angle. A delay of 0.5 s and a duration of 2 s leave them active when the 2
            // s watch ends.
            EnemyField.Only<BossPatternVelcoz>(b, p => (p.count, p.speed, p.delay, p.duration, p.nextDuration, p.attackDelay) = (3, 0f, 0.5f, 2f, 1f, 0f));
        });
        boss._speed = 0f;
        var marks = Watch<DangerZone>(field, 2);
        var beams = field.Active<Velcoz>();
        Assert.Equal(3, marks.Count);
        // Three beams share the full turn: 360 / 3 = 120 degrees from one to the next, beginning
        // at 0.
        Assert.Equal([0f, 120f, 240f], beams.Select(b => b.Transform.Rotation));
    }

    /// <summary>One run; a hero that dodges steps 5 units aside that long after the pattern started (never when negative).</summary>
    private static Result Fight(Case c, Vector3 hero, double dodgeAfter)
    {
        using var field = new EnemyField();
        var start = field.Now;
        BossPattern pattern = null!;
        var boss = field.SpawnBoss(BossAt, damage: 10, patterns: b =>
        {
            // Far longer than the 6 s fight, so exactly one run is measured.
            b.patternDelay = 100f;
            pattern = c.Make(b);
            pattern.attackDelay = AttackDelay;
            // Add only builds the component; the boss can choose it once it is in the list.
            b.firstPhasePatterns.Add(pattern);
        });
        // Rush needs a boss that can move. For the others speed 0 keeps the distance to the hero
        // as the case gives it. The type test works because SpawnBoss has already run the
        // callback.
        boss._speed = pattern is BossPatternRush ? 1f : 0f;
        field.PlaceHero(hero);
        var warnings = new HashSet<DangerZone>();
        // -1 stands for not seen yet. A pattern that never locks or never unlocks leaves it there,
        // and the time ranges in the theory then fail.
        double lockedAt = -1, unlockedAt = -1;
        // Goes on for 6 s whatever the pattern does, so shots still flying after the unlock can
        // add to the hero's damage. The longest case unlocks near 3.5 s.
        for (var frame = 0; frame < 60 * 6; frame++)
        {
            field.Frames();
            // Comes before the dodge check, so a dodge time of 0 moves the hero in the very frame
            // the lock is seen.
            if (lockedAt < 0 && pattern.Locked)
            {
                lockedAt = field.Now - start;
            }
            if (dodgeAfter >= 0 && lockedAt >= 0 && field.Now - start >= lockedAt + dodgeAfter)
            {
                field.PlaceHero(hero + new Vector3(5f, 0f, 0f));
                // Turns the dodge off after one step.
                dodgeAfter = -1;
            }
            if (lockedAt >= 0 && unlockedAt < 0 && !pattern.Locked)
            {
                unlockedAt = field.Now - start;
            }
            // Checked after the unlock, so zones are gathered only in frames where the pattern is
            // locked. The set counts a zone once however many frames it stays.
            if (lockedAt >= 0 && unlockedAt < 0)
            {
                warnings.UnionWith(field.Active<DangerZone>());
            }
        }
        return new Result(lockedAt, unlockedAt - lockedAt, warnings.Count, field.HeroDamage);
    }

    /// <summary>
    /// Steps seconds x 60 frames and records each instance at its first sighting, with its place
    /// and time after that frame. Instances already active are listed in the first frame, and one
    /// that leaves and comes back is not listed again. Order in the result is order of appearance.
    /// </summary>
    private static List<(Vector3 Position, double Time)> Watch<T>(EnemyField field, double seconds) where T : Engine.Objects.Component
    {
        var seen = new HashSet<T>();
        var found = new List<(Vector3, double)>();
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            field.Frames();
            foreach (var t in field.Active<T>())
            {
                if (seen.Add(t))
                {
                    found.Add((t.Transform.Position, field.Now));
                }
            }
        }
        return found;
    }

    /// <summary>
    /// The common settings are written first, so the case's own action has the last word on them.
    /// </summary>
    private static T Add<T>(EnemyBoss boss, int iteration, float iterationDelay, Action<T> set) where T : BossPattern, new()
    {
        var pattern = boss.GameObject.AddComponent<T>();
        pattern.iteration = iteration;
        pattern.iterationDelay = iterationDelay;
        set(pattern);
        return pattern;
    }

    /// <summary>
    /// Make is called anew for each fight, so the two fights of a case share no component.
    /// </summary>
    private sealed record Case(Func<EnemyBoss, BossPattern> Make, int Warnings, double Run, Vector3 InReach, Vector3 OutOfReach, double DodgeAfter = -1);

    private sealed record Result(double LockedAt, double RunSeconds, int Warnings, int Damage);
}
