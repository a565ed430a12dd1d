using Quarnel.Engine.Objects;
using Quarnel.Engine.Routines;
using Quarnel.Game.Core.Singletons;

namespace Quarnel.Game.Core.Events;

/// <summary>
/// A bus of events named by text ids with typed argument lists. Until its first frame it queues what is
/// sent; from then on it delivers at once, on the sender's call, to the handlers in registration order.
/// A handler removed while its id is being delivered stays until that delivery (and any nested one of the
/// same id) has ended. A handler registered with an owner is skipped once the owner is destroyed, as is a
/// handler whose delegate target is a destroyed component.
/// </summary>
public abstract class EventManager<T> : SingletonComponent<T>
    where T : EventManager<T>, new()
{
    private Dictionary<string, Type[]>? signatures;
    private readonly Dictionary<string, List<Listener>> listeners = new(StringComparer.Ordinal);
    // Argument arrays lent to one delivery each; nested sends take their own.
    private readonly Stack<object?[]> spareArguments = new();
    // A depth per id, so that a nested send of the same id does not end the outer delivery early.
    private readonly Dictionary<string, int> dispatching = new(StringComparer.Ordinal);
    // Removals waiting for a delivery to end, per id; dead handlers are not dropped meanwhile, so each still
    // takes the first occurrence it would have taken.
    private readonly Dictionary<string, int> removalsPending = new(StringComparer.Ordinal);
    private List<QueuedEvent> queue = [];
    private bool started;

    /// <summary>A listener: gets the event id and the argument array (which may be none).</summary>
    public delegate void EventHandler(string eventId, object?[]? args);

    /// <summary>The declared argument types per event id.</summary>
    protected abstract Dictionary<string, Type[]> GetSignatures();

    public void AddListener(string eventId, EventHandler handler) => Add(eventId, handler, null);

    /// <summary>
    /// Registers a handler that lives as long as <paramref name="owner"/>: once the owner is destroyed the handler
    /// is skipped, even a lambda that only captures it.
    /// </summary>
    public void AddListener(string eventId, EventHandler handler, Component owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Add(eventId, handler, owner);
    }

    public void RemoveListener(string eventId, EventHandler handler)
    {
        if (!listeners.TryGetValue(eventId, out var list))
        {
            return;
        }
        if (dispatching[eventId] == 0)
        {
            RemoveFirst(list, handler);
            return;
        }
        removalsPending[eventId] = removalsPending.GetValueOrDefault(eventId) + 1;
        StartRoutine(RemoveWhenDelivered(eventId, list, handler));
    }

    public void SendEvent(string eventId, object?[]? args)
    {
        if (listeners.TryGetValue(eventId, out var list))
        {
            Send(eventId, list, args, lent: false);
        }
    }

    /// <summary>
    /// Sends an event of one argument without a params array: the array is lent for the delivery and an enum
    /// argument is boxed once per value, so a send allocates nothing. A handler that keeps the argument array
    /// past its call must copy it.
    /// </summary>
    public void SendEvent<TArg>(string eventId, TArg arg)
    {
        if (!listeners.TryGetValue(eventId, out var list))
        {
            return;
        }
        var args = spareArguments.Count > 0 ? spareArguments.Pop() : new object?[1];
        args[0] = ArgumentBox<TArg>.Box(arg);
        try
        {
            Send(eventId, list, args, lent: true);
        }
        finally
        {
            args[0] = null;
            spareArguments.Push(args);
        }
    }

    private void Send(string eventId, List<Listener> list, object?[]? args, bool lent)
    {
        if (!ValidateArguments(eventId, args))
        {
            return;
        }
        if (!started)
        {
            queue.Add(new QueuedEvent(eventId, lent ? (object?[])args!.Clone() : args));
            return;
        }

        dispatching[eventId]++;
        try
        {
            for (var index = 0; index < list.Count; index++)
            {
                var (handler, owner) = list[index];
                if (owner is { IsDestroyed: true } || handler.Target is Component { IsDestroyed: true })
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

    private void Add(string eventId, EventHandler handler, Component? owner)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!listeners.TryGetValue(eventId, out var list))
        {
            dispatching[eventId] = 0;
            list = [];
            listeners.Add(eventId, list);
        }
        else if (dispatching[eventId] == 0 && removalsPending.GetValueOrDefault(eventId) == 0)
        {
            // Handlers of destroyed components are never called again; drop them so lists do not grow battle
            // after battle.
            list.RemoveAll(static l => l.Owner is { IsDestroyed: true } || l.Handler.Target is Component { IsDestroyed: true });
        }
        list.Add(new Listener(handler, owner));
    }

    private static void RemoveFirst(List<Listener> list, EventHandler handler)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Handler == handler)
            {
                list.RemoveAt(i);
                return;
            }
        }
    }

    private IEnumerator<Wait> RemoveWhenDelivered(string eventId, List<Listener> list, EventHandler handler)
    {
        try
        {
            while (dispatching[eventId] > 0)
            {
                yield return Wait.NextFrame;
            }
            RemoveFirst(list, handler);
        }
        finally
        {
            removalsPending[eventId]--;
        }
    }

    private readonly record struct Listener(EventHandler Handler, Component? Owner);

    /// <summary>An event sent before the first frame.</summary>
    public readonly record struct QueuedEvent(string eventId, object?[]? args);
}
