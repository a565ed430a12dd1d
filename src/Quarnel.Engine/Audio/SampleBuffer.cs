namespace Quarnel.Engine.Audio;

/// <summary>A float mix buffer that writes past its end wrap to its start, so loops have no seam.</summary>
internal sealed class SampleBuffer(int length, bool wrap)
{
    public const int Rate = 22050;

    private readonly float[] mix = new float[length];

    public int Length => mix.Length;

    public void Add(int index, float value)
    {
        if (index >= mix.Length)
        {
            if (!wrap)
            {
                return;
            }

            index %= mix.Length;
        }

        mix[index] += value;
    }

    /// <summary>Normalises to a comfortable peak, rounds off the very ends of one-shots, and converts.</summary>
    public short[] ToPcm(float peak)
    {
        var max = 1e-6f;
        foreach (var v in mix)
        {
            max = MathF.Max(max, MathF.Abs(v));
        }

        var gain = peak / max;
        var pcm = new short[mix.Length];
        var edge = wrap ? 0 : Math.Min(64, mix.Length / 2);
        for (var i = 0; i < mix.Length; i++)
        {
            var v = mix[i] * gain;
            if (i < edge)
            {
                v *= (float)i / edge;
            }
            else if (i >= mix.Length - edge)
            {
                v *= (float)(mix.Length - 1 - i) / edge;
            }

            pcm[i] = (short)Math.Clamp(v * short.MaxValue, short.MinValue, short.MaxValue);
        }

        return pcm;
    }
}
