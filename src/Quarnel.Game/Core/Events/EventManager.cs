using System.Diagnostics.CodeAnalysis;

namespace Quarnel.Game.Core.Events;

/// <summary>
/// A bus of events named by text ids with typed argument lists. Until its first frame it queues what is
/// sent; from then on it delivers at once, on the sender's call, to the handlers in registration order.
/// A handler removed while its id is being delivered stays until that delivery (and any nested one of the
/// same id) has ended.
/// </summary>
[SuppressMessage("Design", "CA1000", Justification = "A per-service singleton lives on its generic base.")]
public abstract class EventManager<T>
    where T : EventManager<T>, new()
{
    private static T? instance;

    private Dictionary<string, Type[]> signatures = [];
    private Dictionary<string, List<EventHandler>> listeners = [];
    // A depth per id, so that a nested send of the same id does not end the outer delivery early.
    private Dictionary<string, int> dispatching = [];
    private List<QueuedEvent> queue = [];
    private readonly List<(string Id, EventHandler Handler)> pendingRemovals = [];
    private bool started;

    /// <summary>A listener: gets the event id and the argument array (which may be none).</summary>
    public delegate void EventHandler(string eventId, object?[]? args);

    public static T Instance
    {
        get
        {
            if (instance is null)
            {
                instance = new T();
                instance.OnCreated();
            }
            return instance;
        }
    }

    public static bool Initialized => instance is not null;

    public static bool Exists => instance is not null;

    /// <summary>The declared argument types per event id.</summary>
    protected abstract Dictionary<string, Type[]> GetSignatures();

    public void AddListener(string eventId, EventHandler handler)
    {
        if (!listeners.TryGetValue(eventId, out var list))
        {
            dispatching[eventId] = 0;
            list = [];
            listeners.Add(eventId, list);
        }
        list.Add(handler);
    }

    public void RemoveListener(string eventId, EventHandler handler)
    {
        if (!listeners.TryGetValue(eventId, out var list))
        {
            return;
        }
        if (dispatching[eventId] > 0)
        {
            pendingRemovals.Add((eventId, handler));
            return;
        }
        list.Remove(handler);
    }

    public void SendEvent(string eventId, object?[]? args)
    {
        if (!listeners.TryGetValue(eventId, out var list) || !ValidateArguments(eventId, args))
        {
            return;
        }
        if (!started)
        {
            queue.Add(new QueuedEvent(eventId, args));
            return;
        }

        dispatching[eventId]++;
        try
        {
            for (var index = 0; index < list.Count; index++)
            {
                list[index](eventId, args);
            }
        }
        catch (Exception e)
        {
            // The rest of this delivery is skipped; the finally below keeps the id from staying in delivery.
            GameLog.Error($"event {eventId}: a handler threw {e.GetType().Name}: {e.Message}");
            throw;
        }
        finally
        {
            dispatching[eventId]--;
        }
    }

    public bool ValidateArguments(string eventId, object?[]? args)
    {
        if (!signatures.TryGetValue(eventId, out var types))
        {
            return false;
        }
        if (args is null)
        {
            return types.Length == 0;
        }
        if (args.Length != types.Length)
        {
            return false;
        }
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] is { } arg && !types[i].IsAssignableFrom(arg.GetType()))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Runs once per frame: the first frame delivers the queue; each frame applies due removals.</summary>
    public void Update()
    {
        if (!started)
        {
            started = true;
            var queued = queue;
            queue = [];
            foreach (var e in queued)
            {
                SendEvent(e.eventId, e.args);
            }
        }
        for (var i = 0; i < pendingRemovals.Count; i++)
        {
            var (id, handler) = pendingRemovals[i];
            if (dispatching[id] == 0)
            {
                listeners[id].Remove(handler);
                pendingRemovals.RemoveAt(i);
                i--;
            }
        }
    }

    internal static void ResetStatics() => instance = null;

    private void OnCreated()
    {
        listeners = [];
        queue = [];
        dispatching = [];
        started = false;
        signatures = GetSignatures();
    }

    /// <summary>An event sent before the first frame.</summary>
    public readonly record struct QueuedEvent(string eventId, object?[]? args);
}
