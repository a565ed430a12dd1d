namespace Quarnel.Engine.Audio;

/// <summary>Renders one enveloped note (or noise burst) into a mix buffer.</summary>
internal static class Voice
{
    /// <param name="start">First sample.</param>
    /// <param name="seconds">Length of the note.</param>
    /// <param name="from">Frequency at the start, in hertz.</param>
    /// <param name="to">Frequency at the end (a glide when it differs).</param>
    /// <param name="attack">Seconds to full level.</param>
    /// <param name="decay">How fast the level falls after the attack (per second; 0 holds it).</param>
    /// <param name="brightness">For noise: 0 dull to 1 bright. For tones: how much of the raw wave against a sine.</param>
    public static void Note(
        SampleBuffer buffer, ref SynthRandom random, int start, float seconds, float from, float to,
        Waveform wave, float amplitude, float attack = 0.005f, float decay = 6f, float brightness = 0.5f)
    {
        var count = (int)(seconds * SampleBuffer.Rate);
        var phase = 0.0;
        var low = 0f;
        var tail = Math.Min(count, (int)(0.01f * SampleBuffer.Rate));
        var ratio = MathF.Log(to / from);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SampleBuffer.Rate;
            var progress = (float)i / count;
            var frequency = from * MathF.Exp(ratio * progress);
            phase += frequency / SampleBuffer.Rate;
            phase -= Math.Floor(phase);

            var envelope = t < attack ? t / attack : MathF.Exp(-decay * (t - attack));
            if (i >= count - tail)
            {
                envelope *= (float)(count - i) / tail;
            }

            float sample;
            if (wave == Waveform.Noise)
            {
                // One-pole low-pass: brightness sets the cut-off.
                low += (random.Noise() - low) * (0.02f + (0.9f * brightness));
                sample = low;
            }
            else
            {
                var p = (float)phase;
                var sine = MathF.Sin(p * MathF.Tau);
                var raw = wave switch
                {
                    Waveform.Triangle => (4f * MathF.Abs(p - 0.5f)) - 1f,
                    Waveform.Square => p < 0.5f ? 0.6f : -0.6f,
                    Waveform.Saw => (2f * p) - 1f,
                    _ => sine,
                };
                sample = (raw * brightness) + (sine * (1f - brightness));
            }

            buffer.Add(start + i, sample * envelope * amplitude);
        }
    }

    /// <summary>A steady tone over the whole buffer, tuned to a whole number of cycles so a loop has no seam.</summary>
    public static void Drone(SampleBuffer buffer, float frequency, float amplitude, float brightness)
    {
        var cycles = MathF.Max(1f, MathF.Round(frequency * buffer.Length / SampleBuffer.Rate));
        for (var i = 0; i < buffer.Length; i++)
        {
            var p = cycles * i / buffer.Length % 1f;
            var raw = (2f * p) - 1f;
            var sine = MathF.Sin(p * MathF.Tau);
            buffer.Add(i, ((raw * brightness) + (sine * (1f - brightness))) * amplitude);
        }
    }

    public static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);
}
