namespace Quarnel.Engine.Platform.Desktop;

/// <summary>A desktop has no vibrator: each request is kept and, when a log is given, written to it.</summary>
public sealed class LoggedHaptics(Action<string>? log = null) : IHaptics
{
    public List<(int Milliseconds, int Amplitude)> Requests { get; } = [];

    public void Vibrate(int milliseconds, int amplitude = IHaptics.DefaultAmplitude)
    {
        Requests.Add((milliseconds, amplitude));
        log?.Invoke(amplitude == IHaptics.DefaultAmplitude ? $"vibrate {milliseconds} ms" : $"vibrate {milliseconds} ms at {amplitude}");
    }

    public void Feedback()
    {
        Requests.Add((0, 0));
        log?.Invoke("haptic feedback");
    }
}
