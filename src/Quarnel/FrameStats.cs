using System.Diagnostics;
using System.Globalization;

namespace Quarnel;

/// <summary>
/// Real time of each logic step and each drawing of a run, for <c>--stats</c>: at exit, the frames run and
/// the median and 99th percentile of both, in milliseconds.
/// </summary>
public sealed class FrameStats
{
    private readonly List<double> updates;
    private readonly List<double> draws;

    public FrameStats(int expectedFrames = 0)
    {
        updates = new List<double>(Math.Max(0, expectedFrames));
        draws = new List<double>(Math.Max(0, expectedFrames));
    }

    public int Frames => updates.Count;

    public int Draws => draws.Count;

    public void AddUpdate(double seconds) => updates.Add(seconds * 1000.0);

    public void AddDraw(double seconds) => draws.Add(seconds * 1000.0);

    /// <summary>Seconds between two <see cref="Stopwatch.GetTimestamp"/> readings.</summary>
    public static double Seconds(long from, long to) => (to - from) / (double)Stopwatch.Frequency;

    /// <summary>The value below which the given fraction of the samples lie (nearest rank); 0 with none.</summary>
    public static double Percentile(IReadOnlyList<double> samples, double fraction)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (samples.Count == 0)
        {
            return 0;
        }

        var sorted = samples.Order().ToArray();
        var rank = (int)Math.Ceiling(fraction * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"stats frames {Frames} update median {Percentile(updates, 0.5):F3} ms p99 {Percentile(updates, 0.99):F3} ms draw median {Percentile(draws, 0.5):F3} ms p99 {Percentile(draws, 0.99):F3} ms");
}
