/*
 * Listens to the runtime's GC events and tallies allocation samples per type name until Stop is
 * called; Print then lists the tallies, largest first. Event callbacks can come on another thread
 * than the caller's, so both sides lock the dictionary and the stop flag is volatile.
 */
using System.Diagnostics.Tracing;
using System.Globalization;

namespace Quarnel.Bench.Battle;

/// <summary>Counts the runtime's allocation samples (one per 100 KB allocated) by type, to find what a frame allocates.</summary>
internal sealed class AllocationSampler : EventListener
{
    private const string Runtime = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;

    /// <summary>
    /// Field initializers run before the base constructor, so this exists even if an event arrives
    /// during construction.
    /// </summary>
    private readonly Dictionary<string, int> types = [];
    private volatile bool stopped;

    public void Stop() => stopped = true;

    public void Print()
    {
        lock (types)
        {
            foreach (var (type, samples) in types.OrderByDescending(t => t.Value))
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  allocated ~{samples * 100} KB of {type}"));
            }
        }
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == Runtime)
        {
            EnableEvents(eventSource, EventLevel.Verbose, GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        // The runtime can append a version to the event name, as in GCAllocationTick_V4, hence the
        // prefix test; a null name returns here too.
        if (stopped || eventData.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true || eventData.Payload == null)
        {
            return;
        }
        var at = eventData.PayloadNames?.IndexOf("TypeName") ?? -1;
        var type = at >= 0 ? eventData.Payload[at]?.ToString() ?? "?" : "?";
        lock (types)
        {
            types[type] = types.GetValueOrDefault(type) + 1;
        }
    }
}
