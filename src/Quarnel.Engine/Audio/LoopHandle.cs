namespace Quarnel.Engine.Audio;

/// <summary>A looping effect started by the audio service; the default value stands for none.</summary>
public readonly record struct LoopHandle(int Voice)
{
    public bool IsNone => Voice == 0;
}
