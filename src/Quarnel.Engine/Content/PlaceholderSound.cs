/*
 * Turns a name's hash into clip settings at once, but leaves the samples to a lambda that
 * AudioClip runs on the first GetSamples call. Equal names therefore give equal sounds, and an
 * unplayed clip costs little.
 */
namespace Quarnel.Engine.Content;

/// <summary>
/// Distinct stand-in sounds: an effect is a short blip whose pitch, wave and length come from the
/// name's hash; music is a soft looping arpeggio whose key and pattern come from it.
/// </summary>
public static class PlaceholderSound
{
    public static AudioClip Effect(string name)
    {
        uint h = PlaceholderStyle.Hash(name);
        // Three bits give 0.08 to 0.255 seconds.
        float length = 0.08f + (h & 7) * 0.025f;
        // Shift binds tighter than &, so this is 0 to 31 semitones above 220 Hz, up to about 1319
        // Hz.
        float freq = 220f * MathF.Pow(2f, (h >> 3 & 31) / 12f);
        int wave = (int)(h >> 8 & 3);
        // Ranges from -0.28 to 0.28 and is never zero, so the pitch always glides.
        float sweep = ((h >> 10 & 7) - 3.5f) * 0.08f;
        return new AudioClip(name, length, loops: false, rate =>
        {
            var s = new float[(int)(length * rate)];
            double phase = 0;
            for (int i = 0; i < s.Length; i++)
            {
                float t = (float)i / s.Length;
                phase += freq * (1f + sweep * t) / rate;
                // Rises over the first fortieth, then falls towards zero to avoid an end click.
                float env = MathF.Min(1f, t * 40f) * (1f - t) * (1f - t);
                s[i] = Wave(wave, phase) * env * 0.35f;
            }

            return s;
        });
    }

    public static AudioClip Music(string name)
    {
        uint h = PlaceholderStyle.Hash(name);
        const float Beat = 0.25f;
        const int Steps = 32;
        float root = 110f * MathF.Pow(2f, (h & 7) / 12f);
        ReadOnlySpan<int> minor = [0, 3, 7, 10, 12, 15, 19, 22];
        ReadOnlySpan<int> major = [0, 4, 7, 11, 12, 16, 19, 23];
        var scale = ((h >> 3) & 1) == 0 ? minor.ToArray() : major.ToArray();
        uint pattern = h;
        return new AudioClip(name, Steps * Beat, loops: true, rate =>
        {
            var s = new float[(int)(Steps * Beat * rate)];
            // Truncation can leave a short silent tail: at 22050 Hz, 32 steps of 5512 fill 176384
            // of 176400 samples.
            int perStep = (int)(Beat * rate);
            for (int step = 0; step < Steps; step++)
            {
                // Neighbouring steps share one bit of the hash. The pattern repeats after 16
                // steps, and step 15 has only two bits left, so it picks from the first four
                // notes.
                int note = scale[(int)((pattern >> (step % 16 * 2)) & 7)];
                float f = root * MathF.Pow(2f, note / 12f);
                for (int i = 0; i < perStep && step * perStep + i < s.Length; i++)
                {
                    float t = (float)i / perStep;
                    float env = MathF.Min(1f, t * 30f) * MathF.Exp(-3f * t);
                    s[step * perStep + i] = MathF.Sin(MathF.Tau * f * i / rate) * env * 0.18f;
                }
            }

            return s;
        });
    }

    private static float Wave(int kind, double phase)
    {
        double p = phase - Math.Floor(phase);
        return kind switch
        {
            0 => (float)Math.Sin(Math.Tau * p),
            1 => p < 0.5 ? 0.6f : -0.6f,
            2 => (float)(4 * Math.Abs(p - 0.5) - 1),
            _ => (float)(2 * p - 1) * 0.7f,
        };
    }
}
