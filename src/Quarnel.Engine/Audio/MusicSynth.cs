namespace Quarnel.Engine.Audio;

/// <summary>
/// A music loop per name: eight bars over a four-chord progression with bass, pad, an arpeggio and,
/// for battle tracks, drums. Tempo, key and patterns come from the name; notes that ring past the
/// end wrap to the start, so the loop is seamless.
/// </summary>
internal static class MusicSynth
{
    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];

    // Progressions as scale degrees (0-based).
    private static readonly int[][] Progressions =
    [
        [0, 4, 5, 3],
        [5, 3, 0, 4],
        [0, 5, 3, 4],
        [0, 3, 4, 3],
        [0, 6, 5, 4],
    ];

    public static AudioClip Render(string name)
    {
        var random = new SynthRandom(name);
        var key = name.ToLowerInvariant();
        var sad = key.Contains("defeat", StringComparison.Ordinal) || key.Contains("prologue", StringComparison.Ordinal);
        var battle = key.Contains("game", StringComparison.Ordinal) || key.Contains("battle", StringComparison.Ordinal) || key.Contains("boss", StringComparison.Ordinal);
        var scale = sad || random.NextFloat() < 0.3f ? Minor : Major;
        var bpm = sad ? random.Range(72f, 88f) : battle ? random.Range(124f, 140f) : random.Range(96f, 116f);
        var root = 45 + random.Range(0, 7);
        var progression = Progressions[random.Range(0, Progressions.Length)];

        var beat = 60f / bpm;
        const int beatsPerChord = 8;
        var beats = beatsPerChord * progression.Length;
        var buffer = new SampleBuffer((int)MathF.Round(beats * beat * SampleBuffer.Rate), wrap: true);
        var arpeggio = new int[8];
        for (var i = 0; i < arpeggio.Length; i++)
        {
            arpeggio[i] = random.Range(0, 5);
        }

        for (var c = 0; c < progression.Length; c++)
        {
            var degree = progression[c];
            var chord = new[] { Note(scale, degree), Note(scale, degree + 2), Note(scale, degree + 4), Note(scale, degree + 7) };
            var chordStart = c * beatsPerChord * beat;

            // Pad: the chord held for its two bars.
            for (var n = 0; n < 3; n++)
            {
                var f = Voice.Midi(root + 12 + chord[n]);
                Voice.Note(buffer, ref random, At(chordStart), (beatsPerChord * beat) + 0.3f, f, f, Waveform.Triangle, 0.12f, 0.25f, 0.12f, 0.3f);
            }

            // Bass on every beat (eighths in battle), root and fifth.
            var bassStep = battle ? 0.5f : 1f;
            for (var b = 0f; b < beatsPerChord; b += bassStep)
            {
                var note = root + chord[(int)b % 4 == 2 ? 2 : 0] - 12;
                var f = Voice.Midi(note);
                Voice.Note(buffer, ref random, At(chordStart + (b * beat)), beat * bassStep * 0.9f, f, f, Waveform.Saw, 0.28f, 0.005f, 4f, 0.25f);
            }

            // Arpeggio in eighths over the chord, one octave up.
            for (var s = 0; s < beatsPerChord * 2; s++)
            {
                var tone = chord[arpeggio[s % arpeggio.Length] % 4] + (arpeggio[s % arpeggio.Length] == 4 ? 12 : 0);
                var f = Voice.Midi(root + 24 + tone);
                Voice.Note(buffer, ref random, At(chordStart + (s * beat * 0.5f)), beat * 0.55f, f, f, Waveform.Square, sad ? 0.05f : 0.08f, 0.004f, 7f, 0.3f);
            }

            if (battle)
            {
                for (var b = 0; b < beatsPerChord; b++)
                {
                    var t = chordStart + (b * beat);
                    Voice.Note(buffer, ref random, At(t), 0.18f, 110f, 45f, Waveform.Sine, 0.5f, 0.001f, 18f);
                    Voice.Note(buffer, ref random, At(t + (beat * 0.5f)), 0.05f, 1f, 1f, Waveform.Noise, 0.12f, 0.001f, 60f, 1f);
                    if (b % 2 == 1)
                    {
                        Voice.Note(buffer, ref random, At(t), 0.14f, 1f, 1f, Waveform.Noise, 0.25f, 0.001f, 22f, 0.55f);
                    }
                }
            }
        }

        return new AudioClip(name, SampleBuffer.Rate, buffer.ToPcm(0.55f), loops: true);
    }

    private static int At(float seconds) => (int)(seconds * SampleBuffer.Rate);

    private static int Note(int[] scale, int degree) => scale[degree % 7] + (12 * (degree / 7));
}
