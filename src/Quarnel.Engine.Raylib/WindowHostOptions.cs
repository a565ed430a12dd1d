namespace Quarnel.Engine.RaylibBackend;

public sealed record WindowHostOptions
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public string Title { get; init; } = "Quarnel";

    /// <summary>Stop after this many logic frames; none runs until the window closes or the game quits.</summary>
    public int? Frames { get; init; }

    /// <summary>Where to save a PNG of the last frame.</summary>
    public string? ScreenshotPath { get; init; }
}
