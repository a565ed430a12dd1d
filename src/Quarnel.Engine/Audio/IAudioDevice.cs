namespace Quarnel.Engine.Audio;

/// <summary>
/// What the audio service needs of a sound output: voices that play clips. Voice ids are never reused;
/// operations on a finished or unknown voice do nothing.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>False for a device that plays nothing audible.</summary>
    bool IsAudible { get; }

    /// <summary>Starts a clip and returns its voice id.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>True while the voice has not finished or been stopped (a paused voice is still playing).</summary>
    bool IsPlaying(int voice);

    /// <summary>Called once per frame with the real time elapsed.</summary>
    void Update(float realDeltaSeconds);
}
