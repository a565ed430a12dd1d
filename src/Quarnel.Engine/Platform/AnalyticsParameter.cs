namespace Quarnel.Engine.Platform;

/// <summary>One named parameter of an analytics event: a 64-bit integer or a text.</summary>
public readonly record struct AnalyticsParameter
{
    private AnalyticsParameter(string name, long number, string? text)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Number = number;
        Text = text;
    }

    public string Name { get; }

    public long Number { get; }

    /// <summary>The text value; null for an integer parameter.</summary>
    public string? Text { get; }

    public static AnalyticsParameter Of(string name, long value) => new(name, value, null);

    public static AnalyticsParameter Of(string name, string value) => new(name, 0, value ?? "");
}
