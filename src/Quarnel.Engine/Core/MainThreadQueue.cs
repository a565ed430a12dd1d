namespace Quarnel.Engine.Core;

/// <summary>
/// Work posted from any thread (HTTP replies, probes) that the loop runs on its own thread at one fixed
/// point of the frame. Work posted while the queue drains waits for the next frame.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly Lock gate = new();
    private List<Action> pending = [];
    private List<Action> draining = [];
    private int outstanding;

    /// <summary>Posts work; safe from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (gate)
        {
            pending.Add(action);
        }
    }

    /// <summary>Number of posts waiting.</summary>
    public int Count
    {
        get
        {
            lock (gate)
            {
                return pending.Count;
            }
        }
    }

    /// <summary>
    /// Work started elsewhere (a request on its way) that will post back to this queue: counted per loop, so work
    /// left behind by another loop never holds this one up.
    /// </summary>
    public int Outstanding => Volatile.Read(ref outstanding);

    /// <summary>Counts work started elsewhere that will post back here; pair with <see cref="EndOutstanding"/>.</summary>
    public void BeginOutstanding() => Interlocked.Increment(ref outstanding);

    /// <summary>Ends what <see cref="BeginOutstanding"/> counted, once its result is posted (or it gave none).</summary>
    public void EndOutstanding() => Interlocked.Decrement(ref outstanding);

    internal void Drain(GameLoop loop)
    {
        lock (gate)
        {
            if (pending.Count == 0)
            {
                return;
            }

            (pending, draining) = (draining, pending);
        }

        try
        {
            for (var i = 0; i < draining.Count; i++)
            {
                try
                {
                    draining[i]();
                }
                catch (Exception e) when (loop.ReportError(e))
                {
                }
            }
        }
        finally
        {
            draining.Clear();
        }
    }
}
