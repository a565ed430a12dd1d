namespace Quarnel.Engine.Audio;

/// <summary>
/// Makes the game's sounds, which ship as names only: "bgm_..." names become music loops, every other
/// name a short effect. The same name always gives the same samples.
/// </summary>
public static class ClipSynthesizer
{
    public const string MusicPrefix = "bgm_";

    public static AudioClip Synthesize(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return name.StartsWith(MusicPrefix, StringComparison.OrdinalIgnoreCase) ? MusicSynth.Render(name) : EffectSynth.Render(name);
    }
}
