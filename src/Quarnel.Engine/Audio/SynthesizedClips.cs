namespace Quarnel.Engine.Audio;

/// <summary>Synthesises each name once, on first use or when preloaded, and keeps it.</summary>
public sealed class SynthesizedClips : IClipSource
{
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    public AudioClip GetClip(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            clip = ClipSynthesizer.Synthesize(name);
            clips.Add(name, clip);
        }

        return clip;
    }

    public void Preload(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            GetClip(name);
        }
    }
}
