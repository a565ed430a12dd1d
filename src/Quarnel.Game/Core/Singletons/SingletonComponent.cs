using System.Diagnostics.CodeAnalysis;
using Quarnel.Engine.Core;
using Quarnel.Engine.Hosting;
using Quarnel.Engine.Objects;

namespace Quarnel.Game.Core.Singletons;

/// <summary>
/// Base of the services that exist once per process and survive scene loads. The first use of
/// <see cref="Instance"/> finds the service's object in the open scenes or creates one named after the class;
/// the one-time set-up runs exactly once. A second component of the same class that wakes later stays inert.
/// </summary>
[SuppressMessage("Design", "CA1000", Justification = "A per-service singleton lives on its generic base.")]
public abstract class SingletonComponent<T> : Component
    where T : SingletonComponent<T>, new()
{
    private static T? instance;
    private static bool initialized;

    static SingletonComponent() => HostStatics.Register(static () =>
    {
        instance = null;
        initialized = false;
    });

    /// <summary>The service; found or created on first use. Once initialised it is never searched for again.</summary>
    public static T Instance
    {
        get
        {
            if (instance is null && !initialized)
            {
                FindOrCreate().Initialize();
            }
            return instance ?? throw new InvalidOperationException($"{typeof(T).Name} has no instance");
        }
    }

    /// <summary>Whether the one-time set-up of the service has run.</summary>
    public static bool Initialized => initialized;

    /// <summary>Whether the service object is set and alive.</summary>
    public static bool Exists => instance is { IsDestroyed: false };

    /// <summary>Makes this component the instance unless another one is; true when it is the instance.</summary>
    public bool SetInstance()
    {
        if (instance is not null && !ReferenceEquals(instance, this))
        {
            return false;
        }
        Register((T)this);
        Initialize();
        return true;
    }

    /// <summary>Runs <see cref="OnInitialize"/> once per service class.</summary>
    public virtual void Initialize()
    {
        if (initialized)
        {
            return;
        }
        OnInitialize();
        initialized = true;
    }

    /// <summary>The one-time set-up hook.</summary>
    protected virtual void OnInitialize()
    {
    }

    protected override void Awake()
    {
        if (initialized)
        {
            return;
        }
        if (instance is null)
        {
            Register((T)this);
        }
        Initialize();
    }

    /// <summary>Replaces the instance, for services whose instance lives with a scene: it stays in that scene.</summary>
    protected static void ReplaceInstance(T component) => instance = component;

    /// <summary>Forgets the instance when it is this one, for services whose instance lives with a scene.</summary>
    protected static void ForgetInstance(T component)
    {
        if (ReferenceEquals(instance, component))
        {
            instance = null;
        }
    }

    private static T FindOrCreate()
    {
        var loop = GameLoop.Current ?? throw new InvalidOperationException($"{typeof(T).Name} needs a running game loop");
        var component = loop.FindComponent<T>();
        if (component is null)
        {
            var gameObject = new GameObject(typeof(T).Name);
            component = gameObject.AddComponent<T>();
            loop.Scenes.Persistent.Add(gameObject);
        }
        Register(component);
        return component;
    }

    private static void Register(T component)
    {
        instance = component;
        component.GameObject.Name = typeof(T).Name;
        component.GameObject.SurviveSceneLoads();
    }
}
