using System.Diagnostics;
using System.Globalization;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Items;

namespace Quarnel.Bench.Battle;

/// <summary>
/// <c>battle [scenario...] [--frames N] [--warmup N] [--seed N] [--alloc-frames] [--alloc-types] [--phases]</c>: builds a real
/// battle world per scenario, steps it headless at 60 frames a second, times each frame's update (the enemy pass
/// frames included) and counts the bytes the main thread allocates per frame once the warm-up is over. Every
/// scenario prints a line; the last line is the main scenario's: <c>battle update median X ms p99 Y ms alloc Z B/frame</c>.
/// <c>--alloc-frames</c> lists the measured frames that allocated; <c>--alloc-types</c> samples the allocated types
/// (one sample per 100 KB, so give it many frames); <c>--phases</c> adds the median time of each phase of the frame.
/// </summary>
public static class BattleRun
{
    public const string Command = "battle";

    private const int MaxListed = 40;

    public static int Run(string[] args)
    {
        if (!BattleRunOptions.TryParse(args, out var options))
        {
            Console.Error.WriteLine(
                $"usage: battle [{string.Join("|", BattleScenarios.All.Select(s => s.Name))}...] [--frames N>0] [--warmup N] [--seed N] [--alloc-frames] [--alloc-types] [--phases]");
            return 2;
        }
        var chosen = BattleScenarios.All.Where(s => options.Scenarios.Count == 0 || options.Scenarios.Contains(s.Name)).ToList();
        // The main figure prints last, as the README reads it.
        chosen.Sort((a, b) => (a.Name == BattleScenarios.Main).CompareTo(b.Name == BattleScenarios.Main));
        foreach (var scenario in chosen)
        {
            var result = Measure(scenario, options);
            var label = scenario.Name == BattleScenarios.Main ? "battle" : "battle " + scenario.Name;
            Console.WriteLine(result.Heading);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  median of frames with a physics step {result.PhysicsMedian:F2} ms, with the enemy pass and no physics step {result.PassMedian:F2} ms, with neither {result.OtherMedian:F2} ms; worst {result.Worst:F2} ms"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{label} update median {result.Median:F2} ms p99 {result.P99:F2} ms alloc {result.BytesPerFrame:F0} B/frame"));
        }
        return 0;
    }

    private static Result Measure(BattleScenario scenario, BattleRunOptions options)
    {
        using var battle = new BattleBench(options.Seed);
        var parts = scenario.Parts();
        foreach (var part in parts)
        {
            part.Setup(battle);
        }
        for (var i = 0; i < options.Warmup; i++)
        {
            PartsFrame(battle, parts);
            battle.Step();
        }

        var frames = options.Frames;
        var times = new double[frames];
        var pass = new bool[frames];
        var physics = new bool[frames];
        var allocating = new List<(int Frame, long Bytes)>(MaxListed);
        using var sampler = options.AllocTypes ? new AllocationSampler() : null;
        using var phases = options.Phases ? new PhaseTimer(battle.Loop, frames) : null;
        var dealt = Quarnel.Game.Battle.Enemies.Enemy.AccDamageTotal;
        var before = GC.GetAllocatedBytesForCurrentThread();
        long stepBytes = 0;
        for (var i = 0; i < frames; i++)
        {
            PartsFrame(battle, parts);
            // The world runs the enemy pass in the frame that finds its counter at 5.
            pass[i] = battle.World.enemyPassCounter >= 5;
            var steps = battle.Loop.Time.FixedStepCount;
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            phases?.BeginFrame(i);
            var start = Stopwatch.GetTimestamp();
            battle.Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            physics[i] = battle.Loop.Time.FixedStepCount != steps;
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            stepBytes += allocated;
            if (options.AllocFrames && allocated > 0 && allocating.Count < MaxListed)
            {
                allocating.Add((i, allocated));
            }
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        sampler?.Stop();

        foreach (var (frame, allocatedBytes) in allocating)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  frame {frame}: {allocatedBytes} B"));
        }
        if (options.AllocFrames)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  the steps allocated {stepBytes} B, the scenario's own parts between them {bytes - stepBytes} B"));
        }
        sampler?.Print();
        phases?.Print(physics, times);
        dealt = Quarnel.Game.Battle.Enemies.Enemy.AccDamageTotal - dealt;
        var pools = battle.Loop.Pools;
        var heading = string.Create(CultureInfo.InvariantCulture,
            $"battle {scenario.Name}: {string.Join(", ", parts.Select(p => p.Describe()))}; {frames:N0} frames after {options.Warmup:N0} of warm-up") +
            string.Create(CultureInfo.InvariantCulture,
            $"\n  at the end: {pools[BattlePools.Enemy].CountActive} in the enemy pool, {pools[BattlePools.Bullet].CountActive} in the bullet pool, {Item.FieldCount} items on the field; damage dealt {dealt * 60.0 / frames:F0} a second");
        double MedianOf(Func<int, bool> which) => Percentile([.. times.Where((_, i) => which(i))], 0.5);
        return new Result(heading, Percentile(times, 0.5), Percentile(times, 0.99), times.Max(), MedianOf(i => physics[i]),
            MedianOf(i => pass[i] && !physics[i]), MedianOf(i => !pass[i] && !physics[i]), bytes / (double)frames);
    }

    private static void PartsFrame(BattleBench battle, IBattleBenchPart[] parts)
    {
        foreach (var part in parts)
        {
            part.Frame(battle);
        }
    }

    private static double Percentile(double[] values, double p)
    {
        if (values.Length == 0)
        {
            return 0;
        }
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    private sealed record Result(string Heading, double Median, double P99, double Worst, double PhysicsMedian, double PassMedian,
        double OtherMedian, double BytesPerFrame);
}
