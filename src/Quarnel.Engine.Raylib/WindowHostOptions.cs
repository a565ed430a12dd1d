using Quarnel.Engine.Input;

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

    /// <summary>Reads input from here instead of the window (a scripted player); the window still polls its events.</summary>
    public IInputSource? Input { get; init; }

    /// <summary>One logic step per drawn frame with no waiting, for measuring how fast frames go.</summary>
    public bool Unpaced { get; init; }

    /// <summary>Called after each logic step with the real seconds it took.</summary>
    public Action<double>? Stepped { get; init; }

    /// <summary>Called after each drawn frame (drawing and presenting) with the real seconds it took.</summary>
    public Action<double>? Drawn { get; init; }
}
