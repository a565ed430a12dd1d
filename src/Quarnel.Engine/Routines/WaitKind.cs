/*
 * Selects which test resumes a waiting routine.
 */
namespace Quarnel.Engine.Routines;

public enum WaitKind : byte
{
    /// <summary>
    /// Must stay 0, because Wait.NextFrame is the default struct.
    /// </summary>
    NextFrame,
    Seconds,
    RealSeconds,
    Until,
    Routine,
    NextFixedStep,
}
