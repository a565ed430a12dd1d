namespace Quarnel.Engine.Audio;

/// <summary>Resolves a clip or music name to its sound; every name resolves.</summary>
public interface IClipSource
{
    AudioClip GetClip(string name);

    /// <summary>Gets these sounds ready ahead of their first play; a source whose sounds are at hand does nothing.</summary>
    void Preload(IReadOnlyList<string> names)
    {
    }
}
