namespace Quarnel.Engine.Core;

/// <summary>The phases of a frame, in the order they run.</summary>
internal enum FramePhase
{
    /// <summary>Input, clocks, the main-thread queue and the flush of adds.</summary>
    Adds,
    FixedSteps,
    Update,
    Routines,
    Tweens,

    /// <summary>LateUpdate, scene swaps and the flush of destroys.</summary>
    Late,
}
