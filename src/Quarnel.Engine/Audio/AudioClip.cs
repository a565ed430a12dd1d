namespace Quarnel.Engine.Audio;

/// <summary>A sound held in memory as mono 16-bit samples.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, short[] samples, bool loops)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
        Loops = loops;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public short[] Samples { get; }

    /// <summary>Made to repeat without a seam (music and looping effects).</summary>
    public bool Loops { get; }

    public double Duration => (double)Samples.Length / SampleRate;
}
