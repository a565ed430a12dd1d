namespace Quarnel.Engine.Audio;

/// <summary>Resolves a clip or music name to its sound; every name resolves.</summary>
public interface IClipSource
{
    AudioClip GetClip(string name);
}
