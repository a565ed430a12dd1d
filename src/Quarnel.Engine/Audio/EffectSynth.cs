/*
 * Turns an effect name into a finished clip: words found in the lowercased name choose a recipe,
 * and a random sequence started from the name varies pitch, length and notes. Render hands looping
 * names to Loop, which fills a wrapping buffer; for the rest it sizes a plain buffer with Length,
 * lets the first matching branch layer notes into it and converts the result to PCM. The random
 * state is passed by reference, so draws follow one another across the helpers, and adding,
 * removing or moving a draw shifts the ones after it.
 */
namespace Quarnel.Engine.Audio;

/// <summary>
/// Short effects shaped by what their names say (hit, coin, laser, explosion...), each varied by
/// the name itself so no two names sound alike.
/// </summary>
internal static class EffectSynth
{
    private static readonly int[] Pentatonic = [0, 2, 4, 7, 9, 12, 14, 16];

    public static AudioClip Render(string name)
    {
        var random = new SynthRandom(name);
        var key = name.ToLowerInvariant();
        var pitch = random.Range(0.85f, 1.2f);

        // Tested before the rest, so a name such as coin_roll becomes a loop and not a coin sound.
        if (Has(key, "progress", "roll", "loop"))
        {
            return Loop(name, key, ref random, pitch);
        }

        var buffer = new SampleBuffer((int)(Length(key, ref random) * SampleBuffer.Rate), wrap: false);
        // Branch order matters because words contain one another: explosion contains exp, and
        // rocketbullethit contains both hit and bullet, so these have to be caught here before the
        // later tests see them.
        if (Has(key, "explosion", "bomb", "rocketbullethit", "parabolicbullethit"))
        {
            Voice.Note(buffer, ref random, 0, 0.6f, 30f, 30f, Waveform.Noise, 1f, 0.002f, 5f * pitch, 0.35f);
            Voice.Note(buffer, ref random, 0, 0.45f, 120f * pitch, 40f, Waveform.Sine, 0.9f, 0.002f, 7f);
        }
        else if (Has(key, "thunder", "lightning"))
        {
            for (var i = 0; i < 4; i++)
            {
                // Bursts start within the first 0.25 s and last 0.25 s, so they end by 0.5 s,
                // inside the shortest buffer of 0.55 s that Length gives these names.
                var at = (int)(random.Range(0f, 0.25f) * SampleBuffer.Rate);
                Voice.Note(buffer, ref random, at, 0.25f, 1f, 1f, Waveform.Noise, random.Range(0.5f, 1f), 0.001f, 14f, 0.9f);
            }

            Voice.Note(buffer, ref random, 0, 0.5f, 70f * pitch, 45f, Waveform.Saw, 0.5f, 0.003f, 5f, 0.3f);
        }
        else if (Has(key, "laser"))
        {
            Voice.Note(buffer, ref random, 0, 0.35f, 1400f * pitch, 300f, Waveform.Square, 0.6f, 0.002f, 6f, 0.7f);
            Voice.Note(buffer, ref random, 0, 0.35f, 1410f * pitch, 305f, Waveform.Saw, 0.3f, 0.002f, 6f, 0.5f);
        }
        else if (Has(key, "snow", "freeze"))
        {
            for (var i = 0; i < 3; i++)
            {
                var note = 84 + Pentatonic[random.Range(0, Pentatonic.Length)];
                Voice.Note(buffer, ref random, i * 1200, 0.25f, Voice.Midi(note) * pitch, Voice.Midi(note) * pitch, Waveform.Triangle, 0.4f, 0.002f, 12f, 0.4f);
            }

            Voice.Note(buffer, ref random, 0, 0.2f, 1f, 1f, Waveform.Noise, 0.3f, 0.001f, 18f, 1f);
        }
        else if (Has(key, "toxic", "gas"))
        {
            for (var i = 0; i < 5; i++)
            {
                // Starts are 0.09 s apart and each note lasts 0.12 s, so neighbours overlap by
                // 0.03 s and the last ends at 0.48 s.
                var at = (int)(i * 0.09f * SampleBuffer.Rate);
                var f = random.Range(140f, 260f) * pitch;
                Voice.Note(buffer, ref random, at, 0.12f, f, f * 1.6f, Waveform.Sine, 0.5f, 0.01f, 10f);
            }

            Voice.Note(buffer, ref random, 0, 0.5f, 1f, 1f, Waveform.Noise, 0.35f, 0.05f, 4f, 0.1f);
        }
        else if (Has(key, "whoosh", "iris"))
        {
            // Only a name ending in _in sweeps upwards; whoosh or iris names without that ending
            // fall from 900 to 220, before pitch is applied.
            var rising = key.EndsWith("_in", StringComparison.Ordinal);
            var (from, to) = rising ? (250f, 900f) : (900f, 220f);
            Voice.Note(buffer, ref random, 0, 0.45f, 1f, 1f, Waveform.Noise, 0.6f, 0.12f, 3f, rising ? 0.2f : 0.5f);
            Voice.Note(buffer, ref random, 0, 0.45f, from * pitch, to * pitch, Waveform.Sine, 0.45f, 0.08f, 3f);
        }
        else if (Has(key, "hit"))
        {
            Voice.Note(buffer, ref random, 0, 0.09f, 1f, 1f, Waveform.Noise, 0.7f, 0.001f, 30f, 0.6f);
            Voice.Note(buffer, ref random, 0, 0.12f, 220f * pitch, 90f, Waveform.Sine, 0.8f, 0.001f, 25f);
        }
        else if (Has(key, "shot", "bullet", "fire"))
        {
            Voice.Note(buffer, ref random, 0, 0.14f, 900f * pitch, 180f, Waveform.Square, 0.5f, 0.001f, 18f, 0.5f);
            Voice.Note(buffer, ref random, 0, 0.05f, 1f, 1f, Waveform.Noise, 0.3f, 0.001f, 40f, 0.8f);
        }
        else if (Has(key, "coin", "exp", "reward", "levelup", "clear", "equip", "end", "upgrade"))
        {
            Arpeggio(buffer, ref random, key, pitch);
        }
        else if (Has(key, "skill"))
        {
            var root = 60 + random.Range(0, 7);
            foreach (var step in (int[])[0, 4, 7, 12])
            {
                Voice.Note(buffer, ref random, 0, 0.5f, Voice.Midi(root + step), Voice.Midi(root + step) * 1.02f, Waveform.Saw, 0.3f, 0.15f, 4f, 0.35f);
            }
        }
        else
        {
            // Clicks, popups and anything unnamed: a short two-note blip of the name's own pitch.
            var note = 72 + random.Range(0, 12);
            // A popup steps up a fixed 7 semitones, from 74 to 81 for example, without drawing a
            // number; other names draw their step.
            var second = note + (Has(key, "popup") ? 7 : random.Range(-5, 8));
            Voice.Note(buffer, ref random, 0, 0.06f, Voice.Midi(note), Voice.Midi(note), Waveform.Triangle, 0.6f, 0.001f, 30f, 0.5f);
            Voice.Note(buffer, ref random, (int)(0.045f * SampleBuffer.Rate), 0.08f, Voice.Midi(second), Voice.Midi(second), Waveform.Sine, 0.5f, 0.001f, 25f);
        }

        return new AudioClip(name, SampleBuffer.Rate, buffer.ToPcm(0.7f), loops: false);
    }

    /// <summary>
    /// Gives seconds. The list is wider than the explosion test in Render: gun_bullethit gets a
    /// long buffer here yet plays the short hit recipe there.
    /// </summary>
    private static float Length(string key, ref SynthRandom random) =>
        Has(key, "explosion", "bomb", "bullethit", "thunder", "lightning", "levelup", "clear", "iris", "whoosh", "toxic", "gas", "skill", "reward")
            ? random.Range(0.55f, 0.8f)
            : random.Range(0.22f, 0.3f);

    private static void Arpeggio(SampleBuffer buffer, ref SynthRandom random, string key, float pitch)
    {
        var root = 72 + random.Range(0, 5);
        var notes = Has(key, "levelup", "clear") ? 5 : Has(key, "reward", "upgrade") ? 4 : 2;
        var gap = (int)(random.Range(0.05f, 0.09f) * SampleBuffer.Rate);
        for (var i = 0; i < notes; i++)
        {
            // Takes every second offset, giving 0, 4, 9 and 14; the fifth note would need index 8,
            // past the end, and is held at the last entry, 16.
            var f = Voice.Midi(root + Pentatonic[Math.Min(i * 2, Pentatonic.Length - 1)]) * pitch;
            var remaining = ((float)buffer.Length / SampleBuffer.Rate) - ((float)(i * gap) / SampleBuffer.Rate);
            // The floor keeps the length positive near the buffer's end: a 0.24 s buffer with a
            // start at 0.21 s leaves 0.03 s, raised to 0.05 s.
            Voice.Note(buffer, ref random, i * gap, MathF.Max(0.05f, remaining), f, f, Waveform.Square, 0.35f, 0.002f, 9f, 0.35f);
            Voice.Note(buffer, ref random, i * gap, MathF.Max(0.05f, remaining), f * 2f, f * 2f, Waveform.Sine, 0.15f, 0.002f, 12f);
        }
    }

    private static AudioClip Loop(string name, string key, ref SynthRandom random, float pitch)
    {
        // Exactly one bar of ticks over a rumble, written around the buffer's end so it repeats cleanly.
        var seconds = 0.96f;
        var buffer = new SampleBuffer((int)(seconds * SampleBuffer.Rate), wrap: true);
        // Both counts divide the bar evenly: 8 ticks come 0.12 s apart, 4 ticks 0.24 s apart.
        var ticks = key.Contains("roll", StringComparison.Ordinal) ? 8 : 4;
        for (var i = 0; i < ticks; i++)
        {
            var at = (int)(i * seconds / ticks * SampleBuffer.Rate);
            // Uses the first four offsets only, so a roll plays the same four-note figure twice.
            var f = Voice.Midi(76 + Pentatonic[i % 4]) * pitch;
            Voice.Note(buffer, ref random, at, 0.1f, f, f, Waveform.Triangle, 0.4f, 0.001f, 25f, 0.4f);
        }

        Voice.Drone(buffer, 55f * pitch, 0.25f, 0.2f);
        Voice.Drone(buffer, 82.5f * pitch, 0.12f, 0.1f);
        return new AudioClip(name, SampleBuffer.Rate, buffer.ToPcm(0.6f), loops: true);
    }

    /// <summary>
    /// Matches plain substrings by ordinal comparison, so words must be given in lower case to fit
    /// the lowered key.
    /// </summary>
    private static bool Has(string key, params ReadOnlySpan<string> words)
    {
        foreach (var word in words)
        {
            if (key.Contains(word, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
