namespace Quarnel.Engine.Platform;

/// <summary>Where analytics events go. Reporting never fails the caller.</summary>
public interface IAnalytics
{
    /// <summary>Records an event with its parameters in the order given.</summary>
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}
