/*
 * Plays one music voice and any number of overlapping effect voices on an audio device, taking
 * clips by name from the clip source. The music level sent to the device is the product of the
 * track's own volume, the channel volume and a fade factor. Pausing or resuming with a duration
 * only sets a fade going; Update, run once per frame, moves it, halts the device voice when it
 * reaches zero, starts the next playlist track and forgets finished effects. Voice 0 means no
 * voice throughout, so the device has to hand out ids other than 0.
 */
namespace Quarnel.Engine.Audio;

/// <summary>
/// The audio service over a device and a clip source. Fades run on real time, so they work while the
/// game's time is stopped. Nothing here allocates per frame.
/// </summary>
public sealed class AudioService : IAudioService, IDisposable
{
    private readonly IAudioDevice device;
    private readonly IClipSource clips;
    private readonly List<PlayingEffect> effects = [];

    private float musicVolume = 1f;
    private float effectsVolume = 1f;
    private int musicVoice;
    private float musicBaseVolume = 1f;
    private string[] playlist = [];
    private int playlistIndex;
    private bool playlistLoops;

    private float fade = 1f;
    private float fadeTarget = 1f;
    /// <summary>
    /// Change of the fade factor per second, without a sign: Update takes the direction from
    /// comparing fade with its target.
    /// </summary>
    private float fadeRate;
    /// <summary>
    /// Lags behind IsMusicPaused: during a fade-out the music counts as paused while the device
    /// voice still runs.
    /// </summary>
    private bool devicePaused;

    public AudioService(IAudioDevice device, IClipSource clips)
    {
        this.device = device;
        this.clips = clips;
    }

    /// <summary>A silent service, for headless runs.</summary>
    public static AudioService Silent() => new(new NullAudioDevice(), new SynthesizedClips());

    public IAudioDevice Device => device;

    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            musicVolume = Clamp01(value);
            ApplyMusicVolume();
        }
    }

    public float EffectsVolume
    {
        get => effectsVolume;
        set
        {
            effectsVolume = Clamp01(value);
            foreach (var effect in effects)
            {
                // Scales from the stored base level, not from the last level sent, so repeated
                // changes do not compound.
                device.SetVolume(effect.Voice, effect.BaseVolume * effectsVolume);
            }
        }
    }

    public string? CurrentMusic { get; private set; }

    public bool IsMusicPaused { get; private set; }

    public void PlayMusic(string name, float volume = 1f)
    {
        StopMusic();
        StartTrack(name, Clamp01(volume), loop: true);
    }

    public void Preload(IReadOnlyList<string> names) => clips.Preload(names);

    public void PlayPlaylist(IReadOnlyList<string> names, bool loop = true)
    {
        // Comes before the empty check, so an empty list still silences the current music.
        StopMusic();
        if (names.Count == 0)
        {
            return;
        }

        playlist = [.. names];
        playlistIndex = 0;
        playlistLoops = loop;

        // One track that repeats is simply looping music.
        StartTrack(playlist[0], 1f, loop: loop && playlist.Length == 1);
    }

    public void StopMusic()
    {
        device.Stop(musicVoice);
        musicVoice = 0;
        CurrentMusic = null;
        playlist = [];
        IsMusicPaused = false;
        devicePaused = false;
        fade = fadeTarget = 1f;
        fadeRate = 0f;
    }

    public void PauseMusic(float fadeSeconds = 0f)
    {
        if (CurrentMusic is null || IsMusicPaused)
        {
            return;
        }

        IsMusicPaused = true;
        FadeTo(0f, fadeSeconds);
    }

    public void ResumeMusic(float fadeSeconds = 0f)
    {
        if (CurrentMusic is null || !IsMusicPaused)
        {
            return;
        }

        IsMusicPaused = false;
        // If the fade-out had not finished, the device was never paused and the fade simply turns
        // round from its present level.
        if (devicePaused)
        {
            device.Resume(musicVoice);
            devicePaused = false;
        }

        FadeTo(1f, fadeSeconds);
    }

    public void PlayEffect(string name, float volume = 1f) => StartEffect(name, volume, loop: false);

    public LoopHandle StartLoop(string name, float volume = 1f) => new(StartEffect(name, volume, loop: true));

    public void StopLoop(LoopHandle loop)
    {
        if (loop.IsNone)
        {
            return;
        }

        device.Stop(loop.Voice);
        // Goes backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = effects.Count - 1; i >= 0; i--)
        {
            if (effects[i].Voice == loop.Voice)
            {
                effects.RemoveAt(i);
            }
        }
    }

    public void StopEffect(string name)
    {
        for (var i = effects.Count - 1; i >= 0; i--)
        {
            if (effects[i].Name == name)
            {
                device.Stop(effects[i].Voice);
                effects.RemoveAt(i);
            }
        }
    }

    public void Update(float realDeltaSeconds)
    {
        device.Update(realDeltaSeconds);

        if (fade != fadeTarget)
        {
            // Min and Max stop exactly on the target, which the equality tests above and below
            // rely on. With a rate of 2, a 0.1 s frame takes a fade-out from 1 to 0.8.
            fade = fadeTarget > fade
                ? MathF.Min(fadeTarget, fade + (fadeRate * realDeltaSeconds))
                : MathF.Max(fadeTarget, fade - (fadeRate * realDeltaSeconds));
            ApplyMusicVolume();
        }

        if (IsMusicPaused && fade == 0f && !devicePaused && musicVoice != 0)
        {
            device.Pause(musicVoice);
            devicePaused = true;
        }

        // A track that ends during a pause is not followed by the next until ResumeMusic clears
        // the flag.
        if (CurrentMusic is not null && !IsMusicPaused && !device.IsPlaying(musicVoice))
        {
            NextTrack();
        }

        for (var i = effects.Count - 1; i >= 0; i--)
        {
            if (!device.IsPlaying(effects[i].Voice))
            {
                effects.RemoveAt(i);
            }
        }
    }

    public void Dispose() => device.Dispose();

    private void NextTrack()
    {
        if (playlist.Length == 0)
        {
            // Looping music only ends when the device drops it; there is nothing to go on with.
            musicVoice = 0;
            CurrentMusic = null;
            return;
        }

        playlistIndex++;
        if (playlistIndex == playlist.Length)
        {
            if (!playlistLoops)
            {
                StopMusic();
                return;
            }

            playlistIndex = 0;
        }

        // Started without looping, so that its end shows in IsPlaying and brings Update back here.
        StartTrack(playlist[playlistIndex], 1f, loop: false);
    }

    private void StartTrack(string name, float volume, bool loop)
    {
        // Must be set before MusicLevel reads it. The fade is left alone, so a fade-in carries on
        // across a track change.
        musicBaseVolume = volume;
        CurrentMusic = name;
        musicVoice = device.Play(clips.GetClip(name), MusicLevel(), loop);
    }

    private int StartEffect(string name, float volume, bool loop)
    {
        var level = Clamp01(volume);
        var voice = device.Play(clips.GetClip(name), level * effectsVolume, loop);
        effects.Add(new PlayingEffect(voice, name, level));
        return voice;
    }

    private void FadeTo(float target, float seconds)
    {
        fadeTarget = target;
        // Written as a negation so that NaN, like zero and negatives, jumps straight to the
        // target.
        if (!(seconds > 0f))
        {
            fade = target;
            fadeRate = 0f;
            ApplyMusicVolume();
        }
        else
        {
            // The rate covers the full 0 to 1 span, so a shorter way takes less time: going from
            // 0.5 to 1 with 2 seconds given takes 1 second.
            fadeRate = 1f / seconds;
        }

        if (target == 0f && fade == 0f && musicVoice != 0 && !devicePaused)
        {
            device.Pause(musicVoice);
            devicePaused = true;
        }
    }

    private float MusicLevel() => musicBaseVolume * musicVolume * fade;

    private void ApplyMusicVolume()
    {
        if (musicVoice != 0)
        {
            device.SetVolume(musicVoice, MusicLevel());
        }
    }

    /// <summary>
    /// Math.Clamp would pass NaN through, so NaN is turned into silence first.
    /// </summary>
    private static float Clamp01(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    private readonly record struct PlayingEffect(int Voice, string Name, float BaseVolume);
}
