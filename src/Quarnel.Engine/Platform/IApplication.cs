namespace Quarnel.Engine.Platform;

/// <summary>
/// The application as the operating system sees it. Components hear of pauses (the window losing
/// focus) through <c>OnApplicationPause</c>.
/// </summary>
public interface IApplication
{
    bool QuitRequested { get; }

    /// <summary>Asks the host to end the run after the current frame.</summary>
    void Quit();

    /// <summary>True while the application is in the background.</summary>
    bool IsPaused { get; }

    /// <summary>Whether the screen should stay on while the game runs.</summary>
    bool KeepScreenOn { get; set; }
}
