namespace Quarnel.Engine.Platform;

/// <summary>The vibrator.</summary>
public interface IHaptics
{
    /// <summary>The device's own amplitude.</summary>
    public const int DefaultAmplitude = -1;

    /// <param name="milliseconds">How long.</param>
    /// <param name="amplitude">1 to 255, or <see cref="DefaultAmplitude"/>.</param>
    void Vibrate(int milliseconds, int amplitude = DefaultAmplitude);

    /// <summary>A short tap of feedback.</summary>
    void Feedback();
}
