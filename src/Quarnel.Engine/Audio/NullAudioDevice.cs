namespace Quarnel.Engine.Audio;

/// <summary>
/// A silent device for headless runs and machines without sound. It still keeps each voice's place in
/// its clip, so playlists advance and one-shots end as they would with sound.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, VoiceState> voices = [];
    private readonly List<int> finished = [];
    private int nextVoice = 1;

    public bool IsAudible => false;

    /// <summary>The voices still playing, in the order they started.</summary>
    public IEnumerable<(int Voice, string Clip, float Volume, bool Loop, bool Paused)> Voices =>
        voices.OrderBy(v => v.Key).Select(v => (v.Key, v.Value.Clip.Name, v.Value.Volume, v.Value.Loop, v.Value.Paused));

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var id = nextVoice++;
        voices[id] = new VoiceState(clip, volume, loop);
        return id;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public void Pause(int voice) => With(voice, v => v.Paused = true);

    public void Resume(int voice) => With(voice, v => v.Paused = false);

    public void SetVolume(int voice, float volume) => With(voice, v => v.Volume = volume);

    public bool IsPlaying(int voice) => voices.ContainsKey(voice);

    public float VolumeOf(int voice) => voices.TryGetValue(voice, out var v) ? v.Volume : 0f;

    public void Update(float realDeltaSeconds)
    {
        foreach (var (id, voice) in voices)
        {
            if (voice.Paused)
            {
                continue;
            }

            voice.Position += realDeltaSeconds;
            if (!voice.Loop && voice.Position >= voice.Clip.Duration)
            {
                finished.Add(id);
            }
        }

        foreach (var id in finished)
        {
            voices.Remove(id);
        }

        finished.Clear();
    }

    public void Dispose() => voices.Clear();

    private void With(int voice, Action<VoiceState> change)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            change(v);
        }
    }

    private sealed class VoiceState(AudioClip clip, float volume, bool loop)
    {
        public AudioClip Clip { get; } = clip;

        public float Volume { get; set; } = volume;

        public bool Loop { get; } = loop;

        public bool Paused { get; set; }

        public double Position { get; set; }
    }
}
