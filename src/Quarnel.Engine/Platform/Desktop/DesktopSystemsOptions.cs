using Quarnel.Engine.Audio;

namespace Quarnel.Engine.Platform.Desktop;

/// <summary>What the desktop's system services need from the executable.</summary>
public sealed record DesktopSystemsOptions
{
    /// <summary>Where every local file goes.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>The game server's base address, which reachability probes; may complete later.</summary>
    public required Task<Uri> ServerAddress { get; init; }

    /// <summary>The --lang value, if given.</summary>
    public string? Language { get; init; }

    /// <summary>The sound output; a silent one when null (headless, or no audio device).</summary>
    public IAudioDevice? AudioDevice { get; init; }

    /// <summary>The window size in pixels at start.</summary>
    public int ScreenWidth { get; init; } = 540;

    public int ScreenHeight { get; init; } = 960;

    /// <summary>Receives problems with local files and the like (never secrets).</summary>
    public Action<string>? Report { get; init; }
}
