namespace Quarnel.Engine.Platform;

/// <summary>The application as the operating system sees it: quitting, pausing, keeping the screen on.</summary>
public interface IApplication
{
    bool QuitRequested { get; }

    /// <summary>Asks the host to end the loop after the current frame.</summary>
    void Quit();

    /// <summary>Whether the screen should stay on while the game runs.</summary>
    bool KeepScreenOn { get; set; }

    /// <summary>True while the application is in the background (the window has lost focus).</summary>
    bool IsPaused { get; }

    /// <summary>Raised with true when the application goes to the background, false when it returns.</summary>
    event Action<bool>? PauseChanged;
}
