namespace Quarnel.Engine.Platform;

/// <summary>The application's state, fed by the window backend (focus) and read by the host (quit).</summary>
public sealed class ApplicationState : IApplication
{
    public bool QuitRequested { get; private set; }

    public bool KeepScreenOn { get; set; }

    public bool IsPaused { get; private set; }

    public event Action<bool>? PauseChanged;

    public void Quit() => QuitRequested = true;

    /// <summary>The window gained or lost focus; a change pauses or resumes the application.</summary>
    public void ReportFocus(bool focused)
    {
        if (IsPaused == !focused)
        {
            return;
        }

        IsPaused = !focused;
        PauseChanged?.Invoke(IsPaused);
    }
}
