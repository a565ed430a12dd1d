/*
 * Builds the attack patterns of a boss from its id. Author picks the case, whose factory calls
 * each add one configured pattern component to the boss object, and Lists then appends those
 * components to the boss's four phase lists. The factories share Add for the timing values and set
 * the rest themselves, so a case states only what differs between bosses. A setting that no
 * factory assigns keeps the default of its pattern class.
 */
namespace Quarnel.Game.Battle.Enemies.Bosses;

/// <summary>
/// The authored attack patterns of the twelve bosses: which patterns each boss object carries, with their
/// values, and the lists its fights run (first fight, second fight, and the harder third and fourth lists of
/// chapters 13 on). Patterns are components of the boss object, so a list may share them.
/// </summary>
public static class BossRoster
{
    /// <summary>
    /// Call it once per boss: components are added and lists appended to, so a second call would
    /// double both.
    /// </summary>
    public static void Author(EnemyBoss boss, int id)
    {
        boss.patternDelay = 1.2f;
        switch (id)
        {
            case 101:
                {
                    var shot = Shot(boss, count: 5, spread: 12f, iterations: 3);
                    var ring = Circle(boss, count: 16);
                    var wave = ShockWave(boss);
                    var fan = MultiShot(boss, count: 7, spread: 14f, shotDelay: 0.4f);
                    // The lists hold references, not copies: ring is one component present in all
                    // four, and changing its values changes it in each fight.
                    Lists(boss, [shot, ring], [shot, ring, wave], [shot, ring, fan], [shot, fan, ring, wave]);
                    break;
                }
            case 102:
                {
                    var boomerang = Boomerang(boss, count: 3);
                    var fan = MultiShot(boss, count: 5, spread: 18f, shotDelay: 0f);
                    var rush = Rush(boss);
                    var wide = Boomerang(boss, count: 5, spread: 20f);
                    // The fourth list names rush twice. Both entries are the same component, so
                    // one pattern object has to be able to run more than once in a fight.
                    Lists(boss, [boomerang, fan], [boomerang, rush, fan], [wide, fan, rush], [wide, rush, fan, rush]);
                    break;
                }
            case 103:
                {
                    var thunder = Thunder(boss, fixedLine: false);
                    var shot = Shot(boss, count: 4, spread: 8f, iterations: 2);
                    // A second Thunder component beside the first, because fixedDirection is a
                    // setting of the component: one object cannot serve both kinds of line.
                    var cross = Thunder(boss, fixedLine: true, count: 7);
                    var ring = Circle(boss, count: 12);
                    Lists(boss, [thunder, shot], [thunder, cross, ring], [thunder, cross, shot], [cross, thunder, ring, shot]);
                    break;
                }
            case 104:
                {
                    var lob = Parabolic(boss, count: 4);
                    var mines = Grenade(boss, count: 3);
                    var wave = ShockWave(boss);
                    // The harder lists swap the lob of 4 for this one of 7 instead of raising its
                    // count, which would also change the first two fights.
                    var barrage = Parabolic(boss, count: 7);
                    Lists(boss, [lob, mines], [lob, mines, wave], [barrage, mines], [barrage, wave, mines]);
                    break;
                }
            case 105:
                {
                    var orbit = Orbital(boss, count: 8);
                    var shot = Shot(boss, count: 6, spread: 15f, iterations: 2);
                    var hole = Blackhole(boss);
                    var dense = Orbital(boss, count: 12);
                    Lists(boss, [orbit, shot], [orbit, hole, shot], [dense, shot], [dense, hole, orbit, shot]);
                    break;
                }
            case 106:
                {
                    var laser = Laser(boss);
                    var fan = MultiShot(boss, count: 5, spread: 16f, shotDelay: 0.5f);
                    var beams = Velcoz(boss, count: 3);
                    // Four beams stand 90 degrees apart, against 120 for the three of the other
                    // component.
                    var cross = Velcoz(boss, count: 4);
                    Lists(boss, [laser, fan], [laser, beams, fan], [laser, fan, beams], [cross, laser, fan]);
                    break;
                }
            case 107:
                {
                    var rush = Rush(boss);
                    var ring = Circle(boss, count: 10);
                    var wave = ShockWave(boss);
                    var dense = Circle(boss, count: 18);
                    Lists(boss, [rush, ring], [rush, ring, wave], [rush, dense], [rush, wave, dense]);
                    break;
                }
            case 108:
                {
                    var stinger = Stinger(boss, count: 3);
                    var shot = Shot(boss, count: 5, spread: 10f, iterations: 3);
                    var voids = Void(boss, count: 3);
                    var swarm = Stinger(boss, count: 5);
                    Lists(boss, [stinger, shot], [stinger, voids, shot], [swarm, shot], [swarm, voids, shot]);
                    break;
                }
            case 109:
                {
                    var voids = Void(boss, count: 3);
                    var hole = Blackhole(boss);
                    var thunder = Thunder(boss, fixedLine: false);
                    var ring = Circle(boss, count: 14);
                    Lists(boss, [voids, ring], [hole, voids, thunder], [voids, thunder, ring], [hole, voids, thunder, ring]);
                    break;
                }
            case 110:
                {
                    // Two beams give angles of 0 and 180, one straight down and one straight up.
                    var beams = Velcoz(boss, count: 2);
                    var ring = Circle(boss, count: 12);
                    var laser = Laser(boss);
                    var cross = Velcoz(boss, count: 4);
                    Lists(boss, [beams, ring], [beams, laser, ring], [cross, ring], [cross, laser, ring]);
                    break;
                }
            case 111:
                {
                    var mines = Grenade(boss, count: 4);
                    var boomerang = Boomerang(boss, count: 3);
                    var lob = Parabolic(boss, count: 5);
                    var field = Grenade(boss, count: 6);
                    Lists(boss, [mines, boomerang], [mines, lob, boomerang], [field, boomerang, lob], [field, lob, boomerang, mines]);
                    break;
                }
            case 112:
                {
                    var hole = Blackhole(boss);
                    var orbit = Orbital(boss, count: 10);
                    var laser = Laser(boss);
                    var stinger = Stinger(boss, count: 3);
                    var thunder = Thunder(boss, fixedLine: false, count: 6);
                    // The fourth list runs to five patterns, the longest in the roster, and uses
                    // every component made above.
                    Lists(boss, [orbit, laser, hole], [hole, orbit, stinger, laser], [hole, orbit, laser, thunder], [hole, stinger, orbit, thunder, laser]);
                    break;
                }
            default:
                // An unknown id fails here before any component is added, so a new boss needs its
                // own case.
                throw new ArgumentOutOfRangeException(nameof(id), id, "no authored patterns for this boss");
        }
    }

    /// <summary>
    /// Takes the lists in fight order, first to fourth. All four parameters have the same type, so
    /// swapped arguments would compile and give a fight the wrong patterns.
    /// </summary>
    private static void Lists(EnemyBoss boss, BossPattern[] first, BossPattern[] second, BossPattern[] third, BossPattern[] fourth)
    {
        boss.firstPhasePatterns.AddRange(first);
        boss.secondPhasePatterns.AddRange(second);
        boss.thirdPhasePatterns.AddRange(third);
        boss.forthPhasePatterns.AddRange(fourth);
    }

    /// <summary>
    /// Adds a new component on every call, even when the boss already has one of that type, which
    /// lets two variants keep separate values. The three numbers are positional in the factories:
    /// iteration count, then attackDelay, then iterationDelay.
    /// </summary>
    private static T Add<T>(EnemyBoss boss, int iteration, float attackDelay, float iterationDelay) where T : BossPattern, new()
    {
        var pattern = boss.GameObject.AddComponent<T>();
        pattern.iteration = iteration;
        pattern.attackDelay = attackDelay;
        pattern.iterationDelay = iterationDelay;
        return pattern;
    }

    /// <summary>
    /// The spread is the half width of the range: 12 gives -12 to 12, 24 degrees in all.
    /// </summary>
    private static BossPattern Shot(EnemyBoss boss, int count, float spread, int iterations)
    {
        var p = Add<BossPatternShot>(boss, iterations, 0.4f, 0.6f);
        p.bulletCount = count;
        p.bulletInterval = 0.08f;
        p.degreeRangeMin = -spread;
        p.degreeRangeMax = spread;
        p.speed = 5f;
        p.damagePer = 1f;
        p.delayed = 0.5f;
        return p;
    }

    /// <summary>
    /// Here spread goes unchanged into bulletDirectionModifier, unlike in Shot, where it becomes a
    /// range on both sides of zero. The two numbers are therefore not comparable between the
    /// factories.
    /// </summary>
    private static BossPattern MultiShot(EnemyBoss boss, int count, float spread, float shotDelay)
    {
        var p = Add<BossPatternMultiShot>(boss, 3, 0.4f, 0.9f);
        p.bulletCount = count;
        p.bulletDirectionModifier = spread;
        p.speed = 4.5f;
        p.damagePer = 1f;
        p.shotDelay = shotDelay;
        return p;
    }

    /// <summary>
    /// Only the bullet count varies between bosses, from 10 to 18; speed and timing are common, so
    /// a change here reaches every ring.
    /// </summary>
    private static BossPattern Circle(EnemyBoss boss, int count)
    {
        var p = Add<BossPatternCircleShot>(boss, 3, 0.5f, 1f);
        p.bulletCount = count;
        p.speed = 3.5f;
        p.damagePer = 1f;
        return p;
    }

    /// <summary>
    /// The default spread of 25 serves the sets of three; the set of five passes 20 instead.
    /// </summary>
    private static BossPattern Boomerang(EnemyBoss boss, int count, float spread = 25f)
    {
        var p = Add<BossPatternBoomerang>(boss, 2, 0.4f, 1.4f);
        p.bulletCount = count;
        p.bulletDirectionModifier = spread;
        p.speed = 5f;
        p.damagePer = 1f;
        p.delay = 0.8f;
        return p;
    }

    private static BossPattern Orbital(EnemyBoss boss, int count)
    {
        var p = Add<BossPatternOrbitalShot>(boss, 4, 0.4f, 0.7f);
        p.bulletCount = count;
        p.speed = 3f;
        p.damagePer = 1f;
        p.w = 0.6f;
        p.wmax = 60f;
        // Shrinks as the count grows, so count times interval stays 180: 8 bullets give 22.5
        // degrees, 10 give 18 and 12 give 15. The float literal keeps the division from
        // truncating.
        p.degreeInterval = 180f / count;
        return p;
    }

    /// <summary>
    /// Takes no tuning arguments, so bosses 106, 110 and 112 share one set of values. A variant for
    /// one of them needs a parameter here, as in the other factories.
    /// </summary>
    private static BossPattern Laser(EnemyBoss boss)
    {
        var p = Add<BossPatternLaser>(boss, 3, 0.3f, 0f);
        p.damagePer = 1.5f;
        p.delayed = 0.9f;
        p.range = 1.2f;
        return p;
    }

    /// <summary>
    /// The count sets only bulletCount; stingerCount stays 8 whether 3 or 5 are asked for.
    /// </summary>
    private static BossPattern Stinger(EnemyBoss boss, int count)
    {
        var p = Add<BossPatternStinger>(boss, 2, 0.4f, 1f);
        p.bulletCount = count;
        p.bulletInterval = 0.3f;
        p.speed = 4f;
        p.damagePer = 1f;
        p.stingerCount = 8;
        p.stingerDelay = 0.9f;
        p.stingerBulletDamagePer = 0.8f;
        p.stingerBulletSpeed = 3.5f;
        return p;
    }

    /// <summary>
    /// A single iteration: with 3 bullets the pattern takes 3 × 0.6 + 1.5 = 3.3 s before it
    /// completes. The duration of 4 is passed to each bullet and does not lengthen the pattern.
    /// </summary>
    private static BossPattern Void(EnemyBoss boss, int count)
    {
        var p = Add<BossPatternVoid>(boss, 1, 0.4f, 1.5f);
        p.bulletCount = count;
        p.bulletInterval = 0.6f;
        p.speed = 1.2f;
        p.damagePer = 0.6f;
        p.duration = 4f;
        p.voidAttackRange = 1.2f;
        p.voidAttackInterval = 0.5f;
        return p;
    }

    /// <summary>
    /// Shared unchanged by bosses 101, 104 and 107, so retuning it for one retunes all three.
    /// </summary>
    private static BossPattern ShockWave(EnemyBoss boss)
    {
        var p = Add<BossPatternShockWave>(boss, 3, 0.3f, 0f);
        p.damagePer = 2f;
        p.delay = 1.5f;
        p.range = 2.5f;
        return p;
    }

    /// <summary>
    /// The flag fixedLine drives two settings that belong together, fixedDirection and
    /// thunderDirectionModifier; set both when adding another kind of line.
    /// </summary>
    private static BossPattern Thunder(EnemyBoss boss, bool fixedLine, int count = 5)
    {
        var p = Add<BossPatternThunder>(boss, 3, 0.3f, 0.8f);
        p.thunderCount = count;
        p.thunderInterval = 0.15f;
        p.thunderDistance = 1.2f;
        p.delay = 1f;
        p.range = 0.8f;
        p.damagePer = 1.5f;
        p.fixedDirection = fixedLine;
        // Across the hero's path, so running straight on does not escape the line.
        p.thunderDirectionModifier = fixedLine ? 0f : 90f;
        return p;
    }

    /// <summary>
    /// Count changes only the number of bullets. At 0.2 between bullets a larger barrage also spans
    /// more time if its shots are spaced by that interval.
    /// </summary>
    private static BossPattern Parabolic(EnemyBoss boss, int count)
    {
        var p = Add<BossPatternParabolicShot>(boss, 2, 0.3f, 1f);
        p.bulletCount = count;
        p.bulletInterval = 0.2f;
        p.duration = 1.2f;
        p.damagePer = 1.5f;
        p.delayed = 0.3f;
        p.range = 1f;
        p.randAdder = 0.8f;
        return p;
    }

    /// <summary>
    /// Only grenadeCount differs between the small and large fields, 3 to 6; the spawnRange of 3.5
    /// does not grow with it.
    /// </summary>
    private static BossPattern Grenade(EnemyBoss boss, int count)
    {
        var p = Add<BossPatternGrenade>(boss, 2, 0.3f, 2f);
        p.grenadeCount = count;
        p.damagePer = 2f;
        p.range = 1.5f;
        p.spawnRange = 3.5f;
        p.duration = 4f;
        p.bombDelay = 0.8f;
        return p;
    }

    /// <summary>
    /// The iterationDelay is 0 because this pattern's routine never waits on it; delay and
    /// nextDuration pace it. One run takes 1.2 + 4 = 5.2 s, while beams are given 5 s from their
    /// summoning at 1.2 s, so they are due to end about 1 s after the pattern completes.
    /// </summary>
    private static BossPattern Velcoz(EnemyBoss boss, int count)
    {
        var p = Add<BossPatternVelcoz>(boss, 1, 0.3f, 0f);
        p.count = count;
        p.speed = 35f;
        p.attackInterval = 0.3f;
        p.damagePer = 0.8f;
        p.delay = 1.2f;
        p.duration = 5f;
        p.nextDuration = 4f;
        return p;
    }

    /// <summary>
    /// Sets no damagePer, so the pattern class's own value applies, if it has one.
    /// </summary>
    private static BossPattern Blackhole(EnemyBoss boss)
    {
        var p = Add<BossPatternBlackhole>(boss, 1, 0.3f, 3.5f);
        p.duration = 3f;
        p.strength = 0.18f;
        return p;
    }

    /// <summary>
    /// Boss 102 and boss 107 share these values.
    /// </summary>
    private static BossPattern Rush(EnemyBoss boss)
    {
        var p = Add<BossPatternRush>(boss, 3, 0.2f, 0.5f);
        p.speedPer = 6f;
        p.rushDuration = 0.7f;
        p.rushDelay = 0.8f;
        return p;
    }
}
