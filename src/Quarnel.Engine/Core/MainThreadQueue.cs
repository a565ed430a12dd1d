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
