namespace Quarnel.Engine.Audio;

/// <summary>Music and sound effects by clip name.</summary>
public interface IAudioService
{
    /// <summary>Channel volume of the music, 0 to 1.</summary>
    float MusicVolume { get; set; }

    /// <summary>Channel volume of the effects, 0 to 1; applies to effects already playing too.</summary>
    float EffectsVolume { get; set; }

    /// <summary>The music track playing (paused or not), or null.</summary>
    string? CurrentMusic { get; }

    /// <summary>True from <see cref="PauseMusic"/> until <see cref="ResumeMusic"/>.</summary>
    bool IsMusicPaused { get; }

    /// <summary>Plays a track as the music, looping, from its start, replacing whatever music plays.</summary>
    void PlayMusic(string name, float volume = 1f);

    /// <summary>Plays the tracks one after another, from the first; with <paramref name="loop"/> it starts over after the last.</summary>
    void PlayPlaylist(IReadOnlyList<string> names, bool loop = true);

    void StopMusic();

    /// <summary>Fades the music out over real time and pauses it where it is.</summary>
    void PauseMusic(float fadeSeconds = 0f);

    /// <summary>Continues paused music from where it stopped, fading in over real time.</summary>
    void ResumeMusic(float fadeSeconds = 0f);

    /// <summary>Plays an effect once; several may overlap.</summary>
    void PlayEffect(string name, float volume = 1f);

    /// <summary>Starts an effect that repeats until <see cref="StopLoop"/>.</summary>
    LoopHandle StartLoop(string name, float volume = 1f);

    void StopLoop(LoopHandle loop);

    /// <summary>Stops every playing instance of the effect, looping ones included.</summary>
    void StopEffect(string name);

    /// <summary>Gets these sounds ready ahead of their first play, away from the frame; a service whose sounds are at hand does nothing.</summary>
    void Preload(IReadOnlyList<string> names)
    {
    }

    /// <summary>Advances fades and playlists; the host calls it once per frame with real time.</summary>
    void Update(float realDeltaSeconds);
}
