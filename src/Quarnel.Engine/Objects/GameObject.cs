using Quarnel.Engine.Core;
using Quarnel.Engine.Pools;
using Quarnel.Engine.Scenes;

namespace Quarnel.Engine.Objects;

/// <summary>
/// A node of the scene tree: a name, a tag, a layer, an active flag, a <see cref="Transform"/> and components.
/// A new object is detached; it joins a scene through <see cref="Scene.Add"/> or by being parented under an
/// object that is in one, and wakes at the loop's next flush.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private string name;

    public GameObject(string name = "GameObject")
    {
        ArgumentNullException.ThrowIfNull(name);
        this.name = name;
        Transform = new Transform(this);
        ActiveInHierarchy = true;
    }

    public string Name
    {
        get => name;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            name = value;
        }
    }

    /// <summary>A free label the game sorts objects by ("Player", "Enemy").</summary>
    public string Tag { get; set; } = string.Empty;

    /// <summary>The physics layer index.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The scene this object is in, or null while detached.</summary>
    public Scene? Scene { get; internal set; }

    public GameLoop? Loop => Scene?.Loop;

    /// <summary>True once the end-of-frame flush has destroyed the object (or at once for a detached one).</summary>
    public bool IsDestroyed => State == ObjectState.Destroyed;

    /// <summary>Destroy was asked for and runs at the end of this frame.</summary>
    public bool IsDestroyPending { get; private set; }

    public int ComponentCount => components.Count;

    internal ObjectState State { get; set; }

    /// <summary>Head of the list of tweens this object owns, so killing them touches only its own.</summary>
    internal Tweens.TweenNode? FirstTween { get; set; }

    internal bool DestroyStarted { get; set; }

    /// <summary>Where this object sits in its scene's roots; -1 when it is not a root.</summary>
    internal int RootSlot { get; set; } = -1;

    /// <summary>The pool slot of a pooled object, or null.</summary>
    internal PooledInstance? Pooled { get; set; }

    internal ObjectRegistry? Registry => State == ObjectState.Live ? Scene!.Loop.Objects : null;

    internal List<Component> Components => components;

    public Component GetComponentAt(int index) => components[index];

    /// <summary>Adds a new component. On a live object it wakes at the next flush.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component built by the caller (for components with constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        ThrowIfRendering();
        if (IsDestroyed || DestroyStarted)
        {
            throw new InvalidOperationException($"cannot add a component to destroyed object '{name}'");
        }

        if (component.IsAttached)
        {
            throw new InvalidOperationException($"{component.GetType().Name} is already on '{component.GameObject.Name}'");
        }

        component.GameObject = this;
        component.TypeInfo = ComponentTypeInfo.Of(component.GetType());
        components.Add(component);
        Registry?.AddComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T found && !c.IsDestroyed)
            {
                return found;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    /// <summary>Appends this object's components of type T to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
        {
            if (c is T found && !c.IsDestroyed)
            {
                results.Add(found);
            }
        }
    }

    /// <summary>The first T on this object or below it, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Appends every T on this object and below it, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>The first T on this object or the nearest parent that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Turns the object on or off. On a live object, components that really change state get
    /// <see cref="Component.OnEnable"/> or <see cref="Component.OnDisable"/> at once; turning off stops their routines.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        ThrowIfRendering();
        activeSelf = value;
        RefreshActiveInHierarchy();
        Registry?.SyncTree(this);
        Pooled?.OnActiveChanged(value);
    }

    /// <summary>Destroys the object and its children at the end of the frame; a detached object goes at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed || IsDestroyPending)
        {
            return;
        }

        ThrowIfRendering();
        IsDestroyPending = true;
        if (State == ObjectState.Detached)
        {
            ObjectRegistry.DestroyDetached(this);
            return;
        }

        Scene!.Loop.Objects.QueueDestroy(this);
    }

    /// <summary>Keeps this object's whole tree alive across scene loads.</summary>
    public void SurviveSceneLoads()
    {
        ThrowIfRendering();
        var root = Transform.Root.GameObject;
        if (root.Scene == null)
        {
            throw new InvalidOperationException($"'{name}' is in no scene; add it to a scene first");
        }

        root.Scene.Loop.Scenes.MoveToPersistent(root);
    }

    /// <summary>Calls <see cref="Component.OnTriggerEnter2D"/> on this object's active components; for the physics.</summary>
    internal void SendTriggerEnter2D(Component other) => SendTrigger(other, enter: true);

    internal void SendTriggerExit2D(Component other) => SendTrigger(other, enter: false);

    internal void ThrowIfRendering() => Scene?.Loop.ThrowIfRendering();

    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        ActiveInHierarchy = activeSelf && (parent == null || parent.GameObject.ActiveInHierarchy);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.RefreshActiveInHierarchy();
        }
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.SetSceneRecursive(scene);
        }
    }

    private void SendTrigger(Component other, bool enter)
    {
        var loop = Loop;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsEnabledNow)
            {
                continue;
            }

            try
            {
                if (enter)
                {
                    c.OnTriggerEnter2D(other);
                }
                else
                {
                    c.OnTriggerExit2D(other);
                }
            }
            catch (Exception e) when (loop != null && loop.ReportError(e))
            {
            }
        }
    }

    public override string ToString() => name;
}
