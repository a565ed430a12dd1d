namespace Quarnel.Engine.Tweens;

public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,

    /// <summary>Loops alternate forward and back.</summary>
    Yoyo,
}
