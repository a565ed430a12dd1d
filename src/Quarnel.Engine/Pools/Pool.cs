using System.Numerics;
using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;

namespace Quarnel.Engine.Pools;

/// <summary>
/// A named pool of objects built from templates. Spawn hands out a reset, active object; despawn takes it back.
/// An object that was only deactivated is free again too, so deactivating instead of returning leaks nothing.
/// </summary>
public sealed class Pool
{
    private readonly GameLoop loop;
    // In build order. A destroyed object leaves a hole, closed once holes are half the list, so a scene unload
    // forgetting thousands of objects stays linear.
    private readonly List<PooledInstance?> instances = [];
    private readonly Dictionary<string, FreeStack> free = new(StringComparer.Ordinal);
    private readonly Stack<List<IPoolable>> spareLists = new();
    private int forgotten;
    private int walking;

    internal Pool(string name, GameLoop loop)
    {
        Name = name;
        this.loop = loop;
    }

    public string Name { get; }

    /// <summary>Objects this pool built that still exist.</summary>
    public int CountAll => instances.Count - forgotten;

    /// <summary>Objects handed out and still active.</summary>
    public int CountActive { get; private set; }

    /// <summary>Objects a spawn could reuse: returned, or only deactivated.</summary>
    public int CountAvailable => CountAll - CountActive;

    /// <summary>
    /// Hands out an object of the template: reused when one is free, built otherwise. It is placed (local
    /// position and angle under <paramref name="parent"/>, or world ones at the active scene's root), scaled as
    /// the template, activated and woken at once (Start still waits for the next flush).
    /// </summary>
    public GameObject Spawn(string template, Vector3 position = default, float rotation = 0f, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        loop.ThrowIfRendering();
        var instance = TakeFree(template) ?? Build(template);
        var go = instance.GameObject;
        Clean(go);
        Place(go, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = rotation;
        go.Transform.LocalScale = instance.TemplateScale;
        instance.InUse = true;
        go.SetActive(true);
        loop.Objects.FlushNow(go);
        Notify(go, spawned: true);
        return go;
    }

    /// <summary>Spawns and returns the root's component of type T.</summary>
    public T Spawn<T>(string template, Vector3 position = default, float rotation = 0f, Transform? parent = null) where T : class
    {
        var go = Spawn(template, position, rotation, parent);
        return go.GetComponent<T>() ?? throw new InvalidOperationException($"template '{template}' has no {typeof(T).Name} on its root");
    }

    /// <summary>Takes an object back: stops its routines and tweens and deactivates it. Returning it twice throws.</summary>
    public void Despawn(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        loop.ThrowIfRendering();
        var instance = go.Pooled;
        if (instance == null || instance.Pool != this)
        {
            throw new InvalidOperationException($"'{go.Name}' does not belong to pool '{Name}'");
        }

        if (!instance.InUse)
        {
            throw new InvalidOperationException($"'{go.Name}' was returned to pool '{Name}' twice");
        }

        instance.InUse = false;
        Notify(go, spawned: false);
        Clean(go);
        go.SetActive(false);
        MakeAvailable(instance);
    }

    /// <summary>Returns every object handed out and not yet returned.</summary>
    public void DespawnAll()
    {
        // Holes are not closed during the walk, so a listener whose work destroys objects cannot make it skip one.
        walking++;
        try
        {
            for (var i = 0; i < instances.Count; i++)
            {
                if (instances[i] is { InUse: true } instance)
                {
                    Despawn(instance.GameObject);
                }
            }
        }
        finally
        {
            walking--;
        }
    }

    /// <summary>Builds objects ahead of need; they wait inactive in the active scene.</summary>
    public void Prewarm(string template, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var instance = Build(template);
            Place(instance.GameObject, null);
            MakeAvailable(instance);
        }
    }

    internal void Recount(PooledInstance instance)
    {
        var counted = instance.InUse && instance.GameObject.ActiveSelf;
        if (counted != instance.Counted)
        {
            instance.Counted = counted;
            CountActive += counted ? 1 : -1;
        }
    }

    internal void MakeAvailable(PooledInstance instance)
    {
        if (instance.InFreeList || instance.GameObject.IsDestroyed)
        {
            return;
        }

        instance.InFreeList = true;
        FreeStackOf(instance.Template).Add(instance);
    }

    internal void Forget(PooledInstance instance)
    {
        instance.InUse = false;
        var slot = instance.Slot;
        if (slot < 0 || slot >= instances.Count || instances[slot] != instance)
        {
            return;
        }

        instances[slot] = null;
        instance.Slot = -1;
        forgotten++;
        if (walking == 0 && forgotten > instances.Count / 2)
        {
            Compact();
        }
    }

    private PooledInstance? TakeFree(string template)
    {
        if (!free.TryGetValue(template, out var stack))
        {
            return null;
        }

        while (stack.Count > 0)
        {
            var instance = stack[^1];
            stack.RemoveAt(stack.Count - 1);
            instance.InFreeList = false;
            // Entries go stale when the game reactivates an object itself or it was destroyed.
            if (!instance.GameObject.IsDestroyed && !instance.GameObject.IsDestroyPending && !instance.GameObject.ActiveSelf)
            {
                return instance;
            }
        }

        return null;
    }

    private PooledInstance Build(string template)
    {
        var go = loop.Templates.Build(template);
        go.SetActive(false);
        var instance = new PooledInstance(this, template, go) { Slot = instances.Count };
        go.Pooled = instance;
        instances.Add(instance);
        // Every object of a template may come back at once: the room is made as each is built, not as they return.
        var stack = FreeStackOf(template);
        stack.EnsureCapacity(++stack.Built);
        return instance;
    }

    private FreeStack FreeStackOf(string template)
    {
        if (!free.TryGetValue(template, out var stack))
        {
            stack = new FreeStack();
            free.Add(template, stack);
        }

        return stack;
    }

    /// <summary>Closes the holes of destroyed objects, and lets go of the destroyed ones still waiting to be reused.</summary>
    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < instances.Count; i++)
        {
            var instance = instances[i];
            if (instance != null)
            {
                instance.Slot = kept;
                instances[kept++] = instance;
            }
        }

        instances.RemoveRange(kept, instances.Count - kept);
        forgotten = 0;
        foreach (var (_, stack) in free)
        {
            stack.RemoveAll(static i => i.GameObject.IsDestroyed);
        }
    }

    private void Place(GameObject go, Transform? parent)
    {
        if (parent != null)
        {
            go.Transform.SetParent(parent, worldPositionStays: false);
            return;
        }

        var scene = loop.ActiveSceneOrThrow();
        if (go.Transform.Parent != null)
        {
            go.Transform.SetParent(null, worldPositionStays: false);
        }

        if (go.Scene == null)
        {
            scene.Add(go);
        }
        else if (go.Scene != scene)
        {
            loop.Scenes.MoveRoot(go, scene);
        }
    }

    /// <summary>Ends what a previous life left running: routines and tweens of the whole tree.</summary>
    private void Clean(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            loop.Routines.StopAll(components[i]);
        }

        loop.Tweens.KillOwnedBy(go);

        for (var i = 0; i < go.Transform.ChildCount; i++)
        {
            Clean(go.Transform.GetChild(i).GameObject);
        }
    }

    private void Notify(GameObject go, bool spawned)
    {
        // A listener may spawn again, so each notification gets its own list.
        var listeners = spareLists.Count > 0 ? spareLists.Pop() : [];
        go.GetComponentsInChildren(listeners, includeInactive: true);
        foreach (var listener in listeners)
        {
            if (listener is Component { IsDestroyed: true })
            {
                continue;
            }

            try
            {
                if (spawned)
                {
                    listener.OnSpawned();
                }
                else
                {
                    listener.OnDespawned();
                }
            }
            catch (Exception e) when (loop.ReportError(e))
            {
            }
        }

        listeners.Clear();
        spareLists.Push(listeners);
    }

    /// <summary>The free objects of a template, and how many of it were built.</summary>
    private sealed class FreeStack : List<PooledInstance>
    {
        public int Built { get; set; }
    }
}
