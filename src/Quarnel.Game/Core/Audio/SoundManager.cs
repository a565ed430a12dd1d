using Quarnel.Engine.Audio;
using Quarnel.Engine.Platform;
using Quarnel.Game.Core.Singletons;

namespace Quarnel.Game.Core.Audio;

/// <summary>
/// All music and effects by clip name, handed to the engine's audio service. Its one decision is the
/// player's switches (option value 1 = off), read on every call; until the player's record has loaded,
/// everything plays.
/// </summary>
public sealed class SoundManager : SingletonComponent<SoundManager>
{
    /// <summary>The player's music switch; off only once the record has loaded with <c>BGM</c> = 1.</summary>
    public static Func<bool> MusicSwitchedOff { get; set; } = static () => false;

    /// <summary>The player's effects switch; off only once the record has loaded with <c>SFX</c> = 1.</summary>
    public static Func<bool> EffectsSwitchedOff { get; set; } = static () => false;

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
        if (!MusicSwitchedOff())
        {
            Audio.PlayMusic(clip, 1f);
        }
    }

    public void StopBGM() => Audio.StopMusic();

    public void PlaySFX(string clip)
    {
        if (!EffectsSwitchedOff())
        {
            Audio.PlayEffect(clip);
        }
    }

    public void StopSFX(string clip) => Audio.StopEffect(clip);

    internal static void ResetStatics()
    {
        MusicSwitchedOff = static () => false;
        EffectsSwitchedOff = static () => false;
    }

    protected override void Awake() => GameObject.SurviveSceneLoads();
}
