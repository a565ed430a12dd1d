using System.Globalization;
using System.Text;

namespace Quarnel.DataGen;

/// <summary>
/// The wave rows of every chapter. A chapter runs in one-minute phases: a main swarm from all sides, a flanking
/// group from one side, shooters from chapter 3 on, two treasure-carrying giants and a gold goblin per half,
/// and a warned encirclement before each boss. Spawn loops end for good when a boss fight starts, so the waves
/// of the second half start after the first boss.
/// </summary>
internal static class EnemyTable
{
    private const int PhaseLength = 60;

    private static readonly string[] FlankSectors = ["1,2,8", "4,5,6", "2,3,4", "6,7,8"];

    public static List<Row> Build(StringBuilder summary)
    {
        var rows = new List<Row>();
        var id = 1;
        summary.AppendLine("chapter | length s | bosses at | boss ids | spawned | peak spawns/s | est. on screen at end");
        for (var c = 1; c <= Curves.ChapterMax; c++)
        {
            var waves = Chapter(c);
            foreach (var w in waves)
            {
                rows.Add(w.Set("id", id++).Reorder());
            }

            var spawned = waves.Where(w => (int)w.Get("spawn_id") < 101).Sum(Spawned);
            var peak = Curves.SpawnRate(c, Curves.Length(c));
            summary.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"{c} | {Curves.Length(c)} | {Curves.FirstBossTime(c)}, {Curves.Length(c)} | {Roster.FirstBoss(c)}, {Roster.SecondBoss(c)} | {spawned} | {peak:0.0} | {peak * 10:0}"));
        }

        return rows;
    }

    private static int Spawned(Wave w)
    {
        var interval = (double)w.Get("interval");
        var count = (int)w.Get("count");
        if ((int)w.Get("is_big") == 1 || interval <= 0)
        {
            return count;
        }

        var window = (double)w.Get("time_end") - (double)w.Get("time_start");
        return count * (int)Math.Ceiling(window / interval);
    }

    private static List<Wave> Chapter(int c)
    {
        var waves = new List<Wave>();
        var length = Curves.Length(c);
        var boss1 = Curves.FirstBossTime(c);
        Half(waves, c, 0, boss1, 0);
        waves.Add(Boss(c, Roster.FirstBoss(c), boss1, 80));
        Half(waves, c, boss1 + 1, length, 1);
        waves.Add(Boss(c, Roster.SecondBoss(c), length, 110));
        return waves;
    }

    private static void Half(List<Wave> waves, int c, int start, int end, int half)
    {
        var kinds = Roster.Kinds.Where(k => k.FromChapter <= c && k.Id != Roster.Giant && k.Id != Roster.Goblin).ToArray();
        var walkers = kinds.Where(k => !k.Shoots).ToArray();
        var shooters = kinds.Where(k => k.Shoots).ToArray();
        var (expMin, expMax) = ExpRange(c, half);
        var phase = 0;
        for (var t0 = start; t0 < end; t0 += PhaseLength, phase++)
        {
            if (t0 > start && end - t0 < 20)
            {
                break;
            }

            // A short remainder joins the phase before it, so every phase is long enough for its late starters.
            var t1 = end - (t0 + PhaseLength) < 20 ? end : t0 + PhaseLength;
            var mid = (t0 + t1) / 2.0;
            var rate = Curves.SpawnRate(c, mid);
            var hp = Curves.Hp(c, t0);
            var damage = Curves.Damage(c, mid);

            // The newest kinds lead the later phases; older kinds fill the flanks.
            var main = walkers[(phase + half * 2 + c - 1) % walkers.Length];
            var flank = walkers[(phase * 3 + half + c * 2) % walkers.Length];
            var (mainCount, mainInterval) = Pace(rate * 0.7);
            var (flankCount, flankInterval) = Pace(rate * 0.3 * 1.5);
            waves.Add(Wave.Of(c, t0, t1, main.Id, mainCount, mainInterval, hp, damage, expMin, expMax, "0", 9, 11));
            waves.Add(Wave.Of(c, t0 + 10, t1, flank.Id, flankCount, flankInterval * 1.5, hp, damage, expMin, expMax,
                FlankSectors[(phase + half) % FlankSectors.Length], 9, 10.5));

            if (shooters.Length > 0 && phase % 2 == 1)
            {
                var shooter = shooters[(phase / 2 + c) % shooters.Length];
                waves.Add(Wave.Of(c, t0 + 5, t1, shooter.Id, 1 + c / 8, Math.Round(Math.Max(1.5, 5.0 - c * 0.15), 2),
                    hp, damage, expMin + 1, expMax + 1, "0", 9, 10));
            }

            if (phase == 1 || phase == 3)
            {
                var giant = Wave.Of(c, t0 + 30, t0 + 31, Roster.Giant, 1, 0, hp, damage * 2, 20, 31, "0", 8, 9);
                giant.Set("is_big", 1);
                waves.Add(giant);
            }
        }

        // One gold goblin every 70 seconds, the first one early enough for the first-battle tutorial.
        waves.Add(Wave.Of(c, start + 25, end, Roster.Goblin, 1, 70, Curves.Hp(c, start) * 10, 0, 40, 61, "0", 6, 8));

        // A warned encirclement shortly before the boss.
        var ring = end - 45;
        var ringKind = c >= 8 ? 9 : 2;
        waves.Add(Wave.Of(c, ring, ring + 6, ringKind, 14 + 2 * c, 0, Curves.Hp(c, ring), Curves.Damage(c, ring),
            expMin, expMax, "0", 7, 8).Set("warning", 1));
    }

    private static (int ExpMin, int ExpMax) ExpRange(int c, int half) => c switch
    {
        <= 4 => half == 0 ? (1, 4) : (2, 5),
        <= 12 => half == 0 ? (1, 3) : (1, 4),
        _ => half == 0 ? (1, 2) : (1, 3),
    };

    /// <summary>Enemies per step and the step interval that give a spawn rate, never faster than 0.4 s.</summary>
    private static (int Count, double Interval) Pace(double rate)
    {
        var count = Math.Max(1, (int)Math.Ceiling(rate * 0.6));
        var interval = Math.Max(0.4, count / rate);
        return (count, Math.Round(interval, 2));
    }

    private static Wave Boss(int c, int bossId, int time, int hpFactor)
    {
        var hp = Curves.Hp(c, time) * hpFactor;
        return Wave.Of(c, time, time, bossId, 1, 0, hp, Curves.Damage(c, time) * 2, 0, 0, "0", 0, 0);
    }
}
