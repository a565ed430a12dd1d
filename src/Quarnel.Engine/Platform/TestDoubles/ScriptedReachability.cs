/*
 * Holds a settable network state and tells subscribers of changes synchronously, inside the
 * assignment to Status.
 */
namespace Quarnel.Engine.Platform.TestDoubles;

/// <summary>Reachability for tests: the state is whatever the test sets.</summary>
public sealed class ScriptedReachability : IReachability
{
    private NetStatus status;

    public ScriptedReachability(NetStatus initial = NetStatus.NetVerified) => status = initial;

    public int Checks { get; private set; }

    public NetStatus Status
    {
        get => status;
        set
        {
            if (status != value)
            {
                // Stored before the event is raised, so a handler reading Status sees the new
                // value.
                status = value;
                StatusChanged?.Invoke(value);
            }
        }
    }

    public event Action<NetStatus>? StatusChanged;

    /// <summary>
    /// Only counts the request; no event follows.
    /// </summary>
    public void CheckNow() => Checks++;
}
