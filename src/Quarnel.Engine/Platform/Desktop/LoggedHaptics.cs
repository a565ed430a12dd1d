namespace Quarnel.Engine.Platform.Desktop;

/// <summary>
/// A desktop has no vibrator: each request is kept and, when a log is given, the first vibration and the first
/// feedback are written to it (a battle vibrates on every hit taken, which would flood the log).
/// </summary>
public sealed class LoggedHaptics(Action<string>? log = null) : IHaptics
{
    private bool vibrationLogged;
    private bool feedbackLogged;

    public List<(int Milliseconds, int Amplitude)> Requests { get; } = [];

    public void Vibrate(int milliseconds, int amplitude = IHaptics.DefaultAmplitude)
    {
        Requests.Add((milliseconds, amplitude));
        if (log != null && !vibrationLogged)
        {
            vibrationLogged = true;
            log(amplitude == IHaptics.DefaultAmplitude
                ? $"vibrate {milliseconds} ms (later vibrations are not logged)"
                : $"vibrate {milliseconds} ms at {amplitude} (later vibrations are not logged)");
        }
    }

    public void Feedback()
    {
        Requests.Add((0, 0));
        if (log != null && !feedbackLogged)
        {
            feedbackLogged = true;
            log("haptic feedback (later feedback is not logged)");
        }
    }
}
