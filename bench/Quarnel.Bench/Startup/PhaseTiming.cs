namespace Quarnel.Bench.Startup;

/// <summary>
/// One stretch of a start-up run, in milliseconds from the launch: when it began and ended, how much of it the
/// loop's thread spent stepping and drawing (the rest is waiting), over how many logic steps, and its
/// longest single stretch of work (a step or the part of one that falls in the phase, or a drawing).
/// </summary>
internal sealed record PhaseTiming(string Name, double StartMs, double EndMs, double BusyMs, int Steps, double LongestMs)
{
    public double WallMs => EndMs - StartMs;
}
