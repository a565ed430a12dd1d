/*
 * Maps each playing voice to an integer id and drives the matching Raylib sound or music stream.
 * Play takes a pooled ClipSounds instance for a one-shot, or opens a music stream over a cached
 * WavImage for a loop, and records it in voices; the other calls look the id up there and ignore
 * one they do not find. Update has to run regularly, since it feeds the music streams and drops
 * finished one-shots, which frees their instances for reuse. Dispose releases it all, and Play
 * returns 0 from then on.
 */
using Quarnel.Engine.Audio;
using Raylib_cs;

namespace Quarnel.Engine.RaylibBackend.Audio;

/// <summary>
/// Sound through Raylib. One-shots play from sounds loaded once per clip, with aliases so the same clip
/// can overlap; looping voices stream their own music instance from the clip's WAV image, which is how
/// Raylib loops without a gap. Opening falls back to the silent device when there is no sound output
/// (a server, Xvfb in CI), so the game always starts.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    private const int MaxInstancesPerClip = 8;

    /// <summary>
    /// Keyed by reference, so two clip objects with equal samples still get separate sounds;
    /// entries stay until Dispose.
    /// </summary>
    private readonly Dictionary<AudioClip, ClipSounds> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, WavImage> images = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> voices = [];
    /// <summary>
    /// Scratch list of ids shared by Update and StopVoicesOf; both leave it empty for the next
    /// user.
    /// </summary>
    private readonly List<int> ended = [];
    /// <summary>
    /// Starts at 1 because 0 is what Play returns once the device is closed.
    /// </summary>
    private int nextVoice = 1;
    private bool closed;

    private RaylibAudioDevice()
    {
    }

    public bool IsAudible => true;

    /// <summary>The Raylib device, or a silent one when no sound output opens.</summary>
    public static IAudioDevice Open(Action<string>? report = null)
    {
        try
        {
            // Set before the device opens, so Raylib's informational start-up messages are already
            // held back.
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady())
            {
                return new RaylibAudioDevice();
            }

            report?.Invoke("no audio device; the game runs silent");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            report?.Invoke($"audio is not available ({e.Message}); the game runs silent");
        }

        return new NullAudioDevice();
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (closed)
        {
            return 0;
        }

        // The id is used up even if loading fails below. Such an id is not put in voices, so
        // IsPlaying reports false and Stop does nothing.
        var id = nextVoice++;
        if (loop)
        {
            var image = Image(clip);
            Music music;
            // Raylib picks the decoder by file extension and reads it as a C string, hence the
            // explicit zero byte.
            fixed (byte* fileType = ".wav\0"u8)
            {
                music = Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, image.Data, image.Length);
            }

            if (!Raylib.IsMusicValid(music))
            {
                return id;
            }

            music.Looping = true;
            Raylib.SetMusicVolume(music, volume);
            Raylib.PlayMusicStream(music);
            voices[id] = new Voice(clip, default, music, IsMusic: true);
            return id;
        }

        var sound = Sounds(clip).Take(this);
        if (!Raylib.IsSoundValid(sound))
        {
            return id;
        }

        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
        voices[id] = new Voice(clip, sound, default, IsMusic: false);
        return id;
    }

    public void Stop(int voice)
    {
        // Removing the entry first means a second Stop with the same id finds nothing to release.
        if (voices.Remove(voice, out var v))
        {
            Release(v);
        }
    }

    public void Pause(int voice)
    {
        if (voices.TryGetValue(voice, out var v) && !v.Paused)
        {
            if (v.IsMusic)
            {
                Raylib.PauseMusicStream(v.Music);
            }
            else
            {
                Raylib.PauseSound(v.Sound);
            }

            // Voice is a value type, so the changed copy has to be written back. Update relies on
            // the flag to tell a paused one-shot from a finished one.
            voices[voice] = v with { Paused = true };
        }
    }

    public void Resume(int voice)
    {
        if (voices.TryGetValue(voice, out var v) && v.Paused)
        {
            if (v.IsMusic)
            {
                Raylib.ResumeMusicStream(v.Music);
            }
            else
            {
                Raylib.ResumeSound(v.Sound);
            }

            voices[voice] = v with { Paused = false };
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            if (v.IsMusic)
            {
                Raylib.SetMusicVolume(v.Music, volume);
            }
            else
            {
                Raylib.SetSoundVolume(v.Sound, volume);
            }
        }
    }

    public bool IsPlaying(int voice) => voices.ContainsKey(voice);

    public void Update(float realDeltaSeconds)
    {
        // Music needs its buffers refilled here and stays until it is stopped. A paused sound also
        // reports as not playing, so the Paused test keeps it from being dropped and resumable.
        foreach (var (id, v) in voices)
        {
            if (v.IsMusic)
            {
                Raylib.UpdateMusicStream(v.Music);
            }
            else if (!v.Paused && !Raylib.IsSoundPlaying(v.Sound))
            {
                ended.Add(id);
            }
        }

        // Ids are gathered first and removed here, so the dictionary is not changed while it is
        // being enumerated.
        foreach (var id in ended)
        {
            voices.Remove(id);
        }

        ended.Clear();
    }

    public void Dispose()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        // Voices go first because music streams still read from the WAV images freed further down;
        // the device closes last, after all that was loaded on it is unloaded.
        foreach (var v in voices.Values)
        {
            Release(v);
        }

        voices.Clear();
        foreach (var s in sounds.Values)
        {
            s.Unload();
        }

        foreach (var image in images.Values)
        {
            image.Dispose();
        }

        Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// Compares audio buffers, as each alias has its own even though it shares the sample data. A
    /// finished sound still counts as used until Update or Stop removes its voice.
    /// </summary>
    private bool VoiceUses(Sound sound)
    {
        foreach (var v in voices.Values)
        {
            if (!v.IsMusic && v.Sound.Stream.Buffer == sound.Stream.Buffer)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A music stream belongs to its one voice and is unloaded; a sound belongs to the clip's pool,
    /// so it is only stopped and can be taken again.
    /// </summary>
    private void Release(in Voice v)
    {
        if (v.IsMusic)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
        }
        else
        {
            Raylib.StopSound(v.Sound);
        }
    }

    /// <summary>
    /// One image serves each loop of the clip and is kept after the streams stop, so a repeat Play
    /// does not build it again.
    /// </summary>
    private WavImage Image(AudioClip clip)
    {
        if (!images.TryGetValue(clip, out var image))
        {
            image = new WavImage(clip);
            images.Add(clip, image);
        }

        return image;
    }

    private ClipSounds Sounds(AudioClip clip)
    {
        if (!sounds.TryGetValue(clip, out var set))
        {
            set = new ClipSounds(clip);
            sounds.Add(clip, set);
        }

        return set;
    }

    private readonly record struct Voice(AudioClip Clip, Sound Sound, Music Music, bool IsMusic, bool Paused = false);

    /// <summary>The loaded sound of a clip and its aliases, so up to eight instances can sound at once.</summary>
    private sealed class ClipSounds
    {
        private readonly List<Sound> instances = [];

        public ClipSounds(AudioClip clip)
        {
            // The samples are pinned just for the load call. With one channel, the array length is
            // also the frame count: 22050 samples at 22050 Hz last one second.
            fixed (short* samples = clip.Samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)clip.Samples.Length,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 16,
                    Channels = 1,
                    Data = samples,
                };
                instances.Add(Raylib.LoadSoundFromWave(wave));
            }
        }

        /// <summary>An instance that is free, a new alias, or (all eight busy) the first one, restarted.</summary>
        public Sound Take(RaylibAudioDevice device)
        {
            foreach (var s in instances)
            {
                if (!device.VoiceUses(s))
                {
                    return s;
                }
            }

            // Aliases share the first instance's samples, so it must have loaded properly before
            // one can be made.
            if (instances.Count < MaxInstancesPerClip && Raylib.IsSoundValid(instances[0]))
            {
                var alias = Raylib.LoadSoundAlias(instances[0]);
                instances.Add(alias);
                return alias;
            }

            // Drops the old voice before its instance is reused; otherwise two ids would control
            // the same sound, and stopping the old one would cut off the new.
            device.StopVoicesOf(instances[0]);
            return instances[0];
        }

        public void Unload()
        {
            // Aliases are unloaded before instance 0, which owns the samples they share.
            for (var i = instances.Count - 1; i >= 1; i--)
            {
                Raylib.UnloadSoundAlias(instances[i]);
            }

            Raylib.UnloadSound(instances[0]);
        }
    }

    private void StopVoicesOf(Sound sound)
    {
        foreach (var (id, v) in voices)
        {
            if (!v.IsMusic && v.Sound.Stream.Buffer == sound.Stream.Buffer)
            {
                ended.Add(id);
            }
        }

        foreach (var id in ended)
        {
            Stop(id);
        }

        ended.Clear();
    }
}
