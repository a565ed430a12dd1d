namespace Quarnel.Engine.Audio;

/// <summary>
/// Synthesises each name once, on first use or ahead of it, and keeps it. Used from the loop's thread; only
/// the synthesis of preloaded names runs elsewhere.
/// </summary>
public sealed class SynthesizedClips : IClipSource
{
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<AudioClip>> making = new(StringComparer.Ordinal);

    public AudioClip GetClip(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            // A clip still being made is waited for, not made a second time.
            clip = making.Remove(name, out var task) ? task.GetAwaiter().GetResult() : ClipSynthesizer.Synthesize(name);
            clips.Add(name, clip);
        }

        return clip;
    }

    /// <summary>
    /// Starts making these sounds on worker threads: a music track takes several frames' worth of time to make,
    /// which its first play would otherwise spend on the loop's thread.
    /// </summary>
    public void Preload(IReadOnlyList<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        foreach (var name in names)
        {
            ArgumentException.ThrowIfNullOrEmpty(name);
            if (!clips.ContainsKey(name) && !making.ContainsKey(name))
            {
                making.Add(name, Task.Run(() => ClipSynthesizer.Synthesize(name)));
            }
        }
    }
}
