using Quarnel.Engine.Core;

namespace Quarnel.Engine.Platform.Desktop;

/// <summary>The application state of a loop: quitting ends the host's run; pauses come from the window's focus.</summary>
public sealed class LoopApplication(GameLoop loop) : IApplication
{
    public bool QuitRequested => loop.QuitRequested;

    public bool IsPaused => loop.IsPaused;

    /// <summary>A desktop window does not dim the screen by itself, so this is only recorded.</summary>
    public bool KeepScreenOn { get; set; }

    public void Quit() => loop.RequestQuit();
}
