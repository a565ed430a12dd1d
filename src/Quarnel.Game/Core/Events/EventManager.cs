using Quarnel.Engine.Objects;
using Quarnel.Engine.Routines;
using Quarnel.Game.Core.Singletons;

namespace Quarnel.Game.Core.Events;

/// <summary>
/// A bus of events named by text ids with typed argument lists. Until its first frame it queues what is
/// sent; from then on it delivers at once, on the sender's call, to the handlers in registration order.
/// A handler removed while its id is being delivered stays until that delivery (and any nested one of the
/// same id) has ended. Handlers of destroyed components are skipped.
/// </summary>
public abstract class EventManager<T> : SingletonComponent<T>
    where T : EventManager<T>, new()
{
    private Dictionary<string, Type[]>? signatures;
    private readonly Dictionary<string, List<EventHandler>> listeners = new(StringComparer.Ordinal);
    // A depth per id, so that a nested send of the same id does not end the outer delivery early.
    private readonly Dictionary<string, int> dispatching = new(StringComparer.Ordinal);
    private List<QueuedEvent> queue = [];
    private bool started;

    /// <summary>A listener: gets the event id and the argument array (which may be none).</summary>
    public delegate void EventHandler(string eventId, object?[]? args);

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
        if (dispatching[eventId] == 0)
        {
            list.Remove(handler);
            return;
        }
        StartRoutine(RemoveWhenDelivered(eventId, list, handler));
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
                var handler = list[index];
                if (handler.Target is Component { IsDestroyed: true })
                {
                    continue;
                }
                handler(eventId, args);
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
        signatures ??= GetSignatures();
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

    /// <summary>The first frame delivers what was queued; from then on events are delivered at once.</summary>
    protected override void Update()
    {
        if (started)
        {
            return;
        }
        started = true;
        var queued = queue;
        queue = [];
        foreach (var e in queued)
        {
            SendEvent(e.eventId, e.args);
        }
    }

    private IEnumerator<Wait> RemoveWhenDelivered(string eventId, List<EventHandler> list, EventHandler handler)
    {
        while (dispatching[eventId] > 0)
        {
            yield return Wait.NextFrame;
        }
        list.Remove(handler);
    }

    /// <summary>An event sent before the first frame.</summary>
    public readonly record struct QueuedEvent(string eventId, object?[]? args);
}
