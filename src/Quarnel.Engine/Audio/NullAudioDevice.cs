namespace Quarnel.Engine.Audio;

/// <summary>
/// A silent device for headless runs and machines without sound. It still keeps each voice's place in
/// its clip, so playlists advance and one-shots end as they would with sound.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, VoiceState> voices = [];
    private readonly List<int> finished = [];
    // A battle starts and ends sounds every frame; their states are reused so that costs no garbage.
    private readonly Stack<VoiceState> spare = [];
    private int nextVoice = 1;

    public bool IsAudible => false;

    /// <summary>The voices still playing, in the order they started.</summary>
    public IEnumerable<(int Voice, string Clip, float Volume, bool Loop, bool Paused)> Voices =>
        voices.OrderBy(v => v.Key).Select(v => (v.Key, v.Value.Clip.Name, v.Value.Volume, v.Value.Loop, v.Value.Paused));

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var id = nextVoice++;
        var state = spare.TryPop(out var free) ? free : new VoiceState();
        state.Start(clip, volume, loop);
        voices[id] = state;
        return id;
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var state))
        {
            Release(state);
        }
    }

    public void Pause(int voice)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Paused = true;
        }
    }

    public void Resume(int voice)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Paused = false;
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            v.Volume = volume;
        }
    }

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
            Stop(id);
        }

        finished.Clear();
    }

    public void Dispose()
    {
        voices.Clear();
        spare.Clear();
    }

    private void Release(VoiceState state)
    {
        state.Clip = null!;
        spare.Push(state);
    }

    private sealed class VoiceState
    {
        public AudioClip Clip { get; set; } = null!;

        public float Volume { get; set; }

        public bool Loop { get; private set; }

        public bool Paused { get; set; }

        public double Position { get; set; }

        public void Start(AudioClip clip, float volume, bool loop)
        {
            Clip = clip;
            Volume = volume;
            Loop = loop;
            Paused = false;
            Position = 0;
        }
    }
}
