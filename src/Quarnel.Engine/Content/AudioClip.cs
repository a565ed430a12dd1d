namespace Quarnel.Engine.Content;

/// <summary>
/// A sound or a piece of music as mono float samples, synthesised on first use so that a run with
/// no audio device never spends time on it.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 22050;

    private readonly Func<int, float[]> synthesise;
    private float[]? samples;

    /// <param name="synthesise">Given the sample rate, returns the samples.</param>
    public AudioClip(string name, float length, bool loops, Func<int, float[]> synthesise, int sampleRate = DefaultSampleRate)
    {
        Name = name;
        Length = length;
        Loops = loops;
        SampleRate = sampleRate;
        this.synthesise = synthesise;
    }

    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    /// <summary>Music loops; effects do not unless the player asks.</summary>
    public bool Loops { get; }

    public int SampleRate { get; }

    /// <summary>True once the samples have been made.</summary>
    public bool IsSynthesised => samples != null;

    public float[] GetSamples() => samples ??= synthesise(SampleRate);
}
