/*
 * Hooks into the game loop and its physics world and charges each stretch of a frame, in time and
 * in bytes allocated on the calling thread, to the phase that has just ended. BeginFrame sets the
 * starting marks, OnPhase closes a phase and moves the marks on, and OnContacts notes the point
 * inside the fixed steps where the touching pairs are known. Call BeginFrame before each measured
 * step, Print after the last one, and Dispose to release the hooks.
 */
using System.Diagnostics;
using System.Globalization;
using Quarnel.Engine.Core;
using Quarnel.Engine.Physics;

namespace Quarnel.Bench.Battle;

/// <summary>
/// Times the phases of each measured frame through the loop's phase hook, and splits a fixed step into finding
/// the touching pairs and sending the changes, so a scenario's figure shows where its frame goes.
/// </summary>
internal sealed class PhaseTimer : IDisposable
{
    // The frame's phases in order, then the fixed step's two halves.
    private static readonly string[] Names = ["adds", "fixed steps", "update", "routines", "tweens", "late", "pairs", "pair events"];
    /// <summary>
    /// Rows 0 to 5 are indexed by casting FramePhase, so the names above must keep that enum's
    /// order. These two extra rows lie inside "fixed steps"; adding all eight would count that time
    /// twice.
    /// </summary>
    private const int Pairs = 6;
    private const int PairEvents = 7;

    private readonly GameLoop loop;
    private readonly PhysicsWorld physics;
    private readonly double[][] times;
    private readonly long[] bytes = new long[Names.Length];
    private readonly Action<FramePhase> onPhase;
    private readonly Action onContacts;
    /// <summary>
    /// Negative until the first BeginFrame, which makes both hooks ignore earlier steps.
    /// </summary>
    private int frame = -1;
    private long last;
    private long stepStart;
    private long lastBytes;
    private long stepStartBytes;

    public PhaseTimer(GameLoop loop, int frames)
    {
        this.loop = loop;
        physics = PhysicsWorld.For(loop);
        times = new double[Names.Length][];
        for (var i = 0; i < times.Length; i++)
        {
            // Allocated up front, so storing a time in a measured frame adds nothing to that
            // frame's byte count.
            times[i] = new double[frames];
        }
        onPhase = OnPhase;
        onContacts = OnContacts;
        // Assigned, not added: each hook holds one handler, so a second timer on the same loop
        // would displace this one.
        loop.PhaseEnded = onPhase;
        physics.ContactsFound = onContacts;
    }

    /// <summary>Call right before the measured frame's step.</summary>
    public void BeginFrame(int index)
    {
        frame = index;
        lastBytes = GC.GetAllocatedBytesForCurrentThread();
        // Read last, so the byte query above is not timed as part of the first phase.
        last = Stopwatch.GetTimestamp();
    }

    public void Print(bool[] physicsFrames, double[] frameTimes)
    {
        var line = new List<string>();
        for (var p = 0; p < Names.Length; p++)
        {
            var all = Percentile(times[p], _ => true, 0.5);
            var withStep = Percentile(times[p], i => physicsFrames[i], 0.5);
            var without = Percentile(times[p], i => !physicsFrames[i], 0.5);
            // The two halves show only their median over frames with a physics step, since they
            // stay at zero in a frame where no contacts are reported.
            line.Add(p >= Pairs
                ? string.Create(CultureInfo.InvariantCulture, $"{Names[p]} {withStep:F2}")
                : string.Create(CultureInfo.InvariantCulture, $"{Names[p]} {all:F2} ({withStep:F2} / {without:F2})"));
        }
        Console.WriteLine("  phase medians in ms, all (frames with a physics step / without): " + string.Join(", ", line));

        // Where the slowest frames go: the mean of each phase over the slowest twentieth.
        var slowest = Enumerable.Range(0, frameTimes.Length).OrderByDescending(i => frameTimes[i]).Take(Math.Max(1, frameTimes.Length / 20)).ToArray();
        var slow = new List<string>();
        for (var p = 0; p < Names.Length; p++)
        {
            // With 1,200 frames this averages the slowest 60; with fewer than 40 it is the single
            // slowest one.
            slow.Add(string.Create(CultureInfo.InvariantCulture, $"{Names[p]} {slowest.Average(i => times[p][i]):F2}"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  the slowest {slowest.Length} frames ({slowest.Count(i => physicsFrames[i])} with a physics step), mean ms: ") + string.Join(", ", slow));
        Console.WriteLine("  bytes allocated in each phase over the measured frames: " +
            string.Join(", ", Names.Select((name, p) => string.Create(CultureInfo.InvariantCulture, $"{name} {bytes[p]}"))));
    }

    public void Dispose()
    {
        loop.PhaseEnded = null;
        physics.ContactsFound = null;
    }

    private void OnPhase(FramePhase phase)
    {
        if (frame < 0)
        {
            return;
        }
        var now = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        times[(int)phase][frame] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
        bytes[(int)phase] += allocated - lastBytes;
        // A nonzero stepStart means contacts were reported in this phase; the rest of the phase
        // from that point is the pair events. Clearing it keeps a later frame without a step from
        // reusing the mark.
        if (phase == FramePhase.FixedSteps && stepStart != 0)
        {
            times[PairEvents][frame] = Stopwatch.GetElapsedTime(stepStart, now).TotalMilliseconds;
            bytes[PairEvents] += allocated - stepStartBytes;
            stepStart = 0;
        }
        last = now;
        lastBytes = allocated;
    }

    private void OnContacts()
    {
        if (frame < 0)
        {
            return;
        }
        var now = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        // Measured from the end of the previous phase. The marks are left alone here, so OnPhase
        // still charges the whole stretch to the fixed steps.
        times[Pairs][frame] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
        bytes[Pairs] += allocated - lastBytes;
        stepStart = now;
        stepStartBytes = allocated;
    }

    private static double Percentile(double[] values, Func<int, bool> which, double p)
    {
        var chosen = values.Where((_, i) => which(i)).ToArray();
        if (chosen.Length == 0)
        {
            return 0;
        }
        Array.Sort(chosen);
        // Nearest rank, without interpolation: for p = 0.5, five values give index 2, the middle,
        // and four give index 1, the lower middle.
        return chosen[Math.Clamp((int)Math.Ceiling(p * chosen.Length) - 1, 0, chosen.Length - 1)];
    }
}
