using System.Collections;
using Quarnel.Engine.Routines;

namespace Quarnel.Game.Battle.Enemies;

/// <summary>
/// A routine body that its owner keeps and starts again for each use, so that the frequent routines of the
/// enemy pass (contact hits, sight shots, status effects) allocate nothing.
/// </summary>
/// <remarks>
/// Only one run may use a body at a time; an owner that must start one while it is inside its own step makes
/// a fresh body instead (see <see cref="InStep"/>).
/// </remarks>
internal abstract class ReusableRoutine : IEnumerator<Wait>
{
    private bool inStep;

    protected int state;

    public Wait Current { get; protected set; }

    object IEnumerator.Current => Current;

    /// <summary>True while the scheduler is inside <see cref="MoveNext"/> of this body.</summary>
    public bool InStep => inStep;

    public bool MoveNext()
    {
        inStep = true;
        try
        {
            return Step();
        }
        finally
        {
            inStep = false;
        }
    }

    public void Reset() => state = 0;

    public void Dispose()
    {
    }

    /// <summary>Runs up to the next wait, which it stores in <see cref="Current"/>; false when the routine ends.</summary>
    protected abstract bool Step();
}
