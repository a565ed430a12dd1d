using System.Collections.Concurrent;
using System.Reflection;

namespace Quarnel.Engine.Objects;

/// <summary>
/// Which per-frame callbacks a component type overrides, found once per type, so components without an
/// Update never enter the update list and thousands of idle objects cost nothing per frame.
/// </summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    private ComponentTypeInfo(Type type)
    {
        HasUpdate = Overrides(type, "Update", Type.EmptyTypes);
        HasLateUpdate = Overrides(type, "LateUpdate", Type.EmptyTypes);
        HasPause = Overrides(type, "OnApplicationPause", [typeof(bool)]);
        HasQuit = Overrides(type, "OnApplicationQuit", Type.EmptyTypes);
    }

    public bool HasUpdate { get; }

    public bool HasLateUpdate { get; }

    public bool HasPause { get; }

    public bool HasQuit { get; }

    public static ComponentTypeInfo Of(Type type) => Cache.GetOrAdd(type, static t => new ComponentTypeInfo(t));

    private static bool Overrides(Type type, string name, Type[] args)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, args, null);
        return method != null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
