/*
 * Keeps one instance per type key, which Set writes and TryGet reads; Get goes through TryGet and
 * throws where that returns false.
 */
namespace Quarnel.Engine.Core;

/// <summary>Per-loop services (physics world, canvas, audio) found by type, so nothing needs a static.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = [];

    public void Set<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        // The key is the type argument, not the object's runtime class: a service set as IRenderer
        // isn't found under its concrete class. Setting the same T again replaces the entry.
        services[typeof(T)] = service;
    }

    public T Get<T>() where T : class =>
        TryGet<T>(out var service)
            ? service
            : throw new InvalidOperationException($"no service {typeof(T).Name} is registered with this loop");

    public bool TryGet<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? service) where T : class
    {
        if (services.TryGetValue(typeof(T), out var found))
        {
            service = (T)found;
            return true;
        }

        service = null;
        return false;
    }

    public bool Remove<T>() where T : class => services.Remove(typeof(T));
}
