using Quarnel.Engine.Audio;
using Quarnel.Engine.Platform;
using Quarnel.Game.Core.Singletons;
using Quarnel.Game.State;
using Quarnel.Game.State.Models;

namespace Quarnel.Game.Core.Audio;

/// <summary>
/// All music and effects by clip name, handed to the engine's audio service. Its one decision is the
/// player's switches (option value 1 = off), read on every call; until the player's record has loaded,
/// everything plays.
/// </summary>
public sealed class SoundManager : SingletonComponent<SoundManager>
{
    public const float MusicFadeSeconds = 0.5f;

    private IAudioService Audio
    {
        get
        {
            var loop = GameObject.Loop ?? throw new InvalidOperationException("SoundManager is not in a running game loop");
            return loop.Services.TryGet<IAudioService>(out var audio) ? audio : SystemServices.For(loop).Audio;
        }
    }

    public void PlayBGM(string clip)
    {
        if (!Options(out var options) || options.BGM != 1)
        {
            Audio.PlayMusic(clip, 1f);
        }
    }

    public void StopBGM() => Audio.StopMusic();

    /// <summary>Fades the music out over half a second of real time and holds it where it is.</summary>
    public void PauseBGM() => Audio.PauseMusic(MusicFadeSeconds);

    /// <summary>Fades paused music back in from where it stopped.</summary>
    public void ResumeBGM() => Audio.ResumeMusic(MusicFadeSeconds);

    public void PlaySFX(string clip)
    {
        if (!Options(out var options) || options.SFX != 1)
        {
            Audio.PlayEffect(clip);
        }
    }

    public void StopSFX(string clip) => Audio.StopEffect(clip);

    /// <summary>Starts an effect that repeats until <see cref="StopLoop"/>; none when effects are switched off.</summary>
    public LoopHandle PlayLoop(string clip) =>
        !Options(out var options) || options.SFX != 1 ? Audio.StartLoop(clip) : default;

    /// <summary>Stops a looping effect; the handle of none does nothing.</summary>
    public void StopLoop(LoopHandle loop)
    {
        if (!loop.IsNone)
        {
            Audio.StopLoop(loop);
        }
    }

    protected override void Awake() => GameObject.SurviveSceneLoads();

    /// <summary>The player's options, once the record has loaded.</summary>
    private static bool Options(out OptionData options)
    {
        var hub = UserDataManager.Instance;
        if (hub is { loaded: true })
        {
            options = hub.GetOptionData();
            return true;
        }
        options = null!;
        return false;
    }
}
