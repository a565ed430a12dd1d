/*
 * Stands in for the audio service in tests: each play, pause or stop request becomes one line of
 * text in a shared list, in call order, which tests compare whole or by count. Volumes given with
 * a request and the loop flag of a playlist are not recorded, and a playlist leaves CurrentMusic
 * as it was.
 */
using Quarnel.Engine.Audio;

namespace Quarnel.Game.Tests.Core;

/// <summary>An audio service that only records what it was asked to play.</summary>
internal sealed class RecordingAudio : IAudioService
{
    public List<string> Calls { get; } = [];

    public float MusicVolume { get; set; } = 1f;

    public float EffectsVolume { get; set; } = 1f;

    public string? CurrentMusic { get; private set; }

    public bool IsMusicPaused { get; private set; }

    public void PlayMusic(string name, float volume = 1f)
    {
        CurrentMusic = name;
        Calls.Add("music " + name);
    }

    public void PlayPlaylist(IReadOnlyList<string> names, bool loop = true) => Calls.Add("playlist " + string.Join(",", names));

    public void StopMusic()
    {
        CurrentMusic = null;
        Calls.Add("stop music");
    }

    public void PauseMusic(float fadeSeconds = 0f)
    {
        IsMusicPaused = true;
        // Invariant formatting keeps 0.5 written with a point on machines whose culture uses a
        // comma.
        Calls.Add(FormattableString.Invariant($"pause music {fadeSeconds}"));
    }

    public void ResumeMusic(float fadeSeconds = 0f)
    {
        IsMusicPaused = false;
        Calls.Add(FormattableString.Invariant($"resume music {fadeSeconds}"));
    }

    public void PlayEffect(string name, float volume = 1f) => Calls.Add("effect " + name);

    public LoopHandle StartLoop(string name, float volume = 1f)
    {
        Calls.Add("loop " + name);
        // The count is read after the add, so a handle's number is at least 1.
        return new LoopHandle(Calls.Count);
    }

    public void StopLoop(LoopHandle loop) => Calls.Add("stop loop");

    public void StopEffect(string name) => Calls.Add("stop effect " + name);

    public void Update(float realDeltaSeconds)
    {
    }
}
