namespace Quarnel.Engine.Platform.TestDoubles;

/// <summary>Keeps analytics events in memory, for tests.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    public List<(string Name, AnalyticsParameter[] Parameters)> Events { get; } = [];

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Events.Add((name, [.. parameters]));
}
