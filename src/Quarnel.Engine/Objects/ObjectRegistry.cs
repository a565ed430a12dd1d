/*
 * Takes game objects and their components from attachment to destruction and decides when each
 * callback runs. Attach and AddComponent only queue work; FlushAdds (or FlushNow for one tree)
 * makes the objects Live, registers their components in the callback lists and hands them to Sync.
 * Sync compares what a component's switches ask for with what has already run, calls Awake,
 * OnEnable or OnDisable to match, and queues Start. QueueDestroy likewise only records an object
 * until FlushDestroys tears it down. Progress is kept in flags on the components and in each
 * object's State, which let callbacks re-enter this code.
 */
using Quarnel.Engine.Core;
using Quarnel.Engine.Scenes;

namespace Quarnel.Engine.Objects;

/// <summary>
/// The loop's object lifecycle: deferred adds woken in batches, the update lists in registration order,
/// activation changes, and destroys deferred to the end of the frame.
/// </summary>
internal sealed class ObjectRegistry
{
    // A flush that keeps creating objects from Awake or Start is a bug; stop it with a clear error.
    private const int MaxFlushRounds = 1000;

    private readonly GameLoop loop;
    /// <summary>
    /// Filled only by FlushAdds. FlushNow may be called from a callback that runs while this list
    /// is being walked, so it takes a list from spareBatches instead.
    /// </summary>
    private readonly List<Component> batch = [];
    private readonly Stack<List<Component>> spareBatches = new();
    private readonly List<Component> updates = [];
    private readonly List<Component> lateUpdates = [];
    private readonly List<Component> pauseListeners = [];
    private readonly List<Component> quitListeners = [];
    private readonly List<GameObject> destroyQueue = [];
    private readonly List<GameObject> unloadScratch = [];
    private List<GameObject> pendingObjects = [];
    private List<GameObject> flushingObjects = [];
    private List<Component> pendingComponents = [];
    private List<Component> flushingComponents = [];
    /// <summary>
    /// Swapped with starting in RunStarts: a Start that enables another component appends here
    /// while the other list is enumerated, and a single list would make that foreach throw.
    /// </summary>
    private List<Component> startQueue = [];
    private List<Component> starting = [];
    /// <summary>
    /// Set by DestroyNow and cleared by FlushDestroys. Until then destroyed components stay in the
    /// callback lists, where RunList passes over them because they are no longer enabled.
    /// </summary>
    private bool needsCompaction;

    public ObjectRegistry(GameLoop loop) => this.loop = loop;

    public int PendingCount => pendingObjects.Count + pendingComponents.Count;

    /// <summary>Components registered for Update, for tests and benchmarks.</summary>
    public int UpdateListCount => updates.Count;

    public void Attach(GameObject root, Scene scene)
    {
        root.Scene = scene;
        // An object that is already Pending or Live only gets its new scene, so moving it neither
        // queues it twice nor wakes it again. Parents are queued before their children and wake in
        // that order.
        if (root.State == ObjectState.Detached)
        {
            root.State = ObjectState.Pending;
            pendingObjects.Add(root);
        }

        for (var i = 0; i < root.Transform.ChildCount; i++)
        {
            Attach(root.Transform.GetChild(i).GameObject, scene);
        }
    }

    /// <summary>
    /// Reached only for a Live object, since GameObject.Registry is null in other states.
    /// Components put on a Pending object are picked up by MakeLive.
    /// </summary>
    public void AddComponent(Component component) => pendingComponents.Add(component);

    /// <summary>Wakes everything pending: Awake and OnEnable over the batch, then Start.</summary>
    public void FlushAdds()
    {
        // One round wakes everything pending, then runs one batch of Starts. If a Start adds an
        // object or enables a component, that is work for the next round.
        for (var round = 0; PendingCount > 0 || startQueue.Count > 0; round++)
        {
            if (round == MaxFlushRounds)
            {
                throw new InvalidOperationException("objects keep creating objects while they wake; the flush never ends");
            }

            // Awake and OnEnable may add more objects, so this repeats until nothing is pending;
            // those objects wake before the round's first Start.
            while (PendingCount > 0)
            {
                (pendingObjects, flushingObjects) = (flushingObjects, pendingObjects);
                (pendingComponents, flushingComponents) = (flushingComponents, pendingComponents);
                foreach (var go in flushingObjects)
                {
                    MakeLive(go, batch);
                }

                foreach (var c in flushingComponents)
                {
                    // The object may have been destroyed between AddComponent and this flush.
                    if (c.GameObject.State == ObjectState.Live && !c.IsDestroyed)
                    {
                        Register(c, batch);
                    }
                }

                // Emptied before Wake runs callbacks, so that if an exception escapes one, the
                // next swap does not bring these entries back as pending.
                flushingObjects.Clear();
                flushingComponents.Clear();
                Wake(batch);
            }

            RunStarts();
        }
    }

    /// <summary>Wakes one pending object at once (a pool hands out objects ready to use); Start still waits for the flush.</summary>
    public void FlushNow(GameObject go)
    {
        if (go.State != ObjectState.Pending)
        {
            return;
        }

        RemovePendingTree(go);
        // Each call has its own list because calls can nest: an Awake run by Wake below may itself
        // lead to FlushNow.
        var local = spareBatches.Count > 0 ? spareBatches.Pop() : [];
        MakeLiveTree(go, local);
        Wake(local);
        spareBatches.Push(local);
    }

    /// <summary>Brings a registered component's state in line with its switches, running the callbacks of a real change.</summary>
    public void Sync(Component c)
    {
        // Nothing is lost by returning here: when the component is registered, Wake calls Sync
        // again and applies the switches as they stand then.
        if (!c.Registered)
        {
            return;
        }

        if (c.WantsEnabled)
        {
            if (c.IsEnabledNow)
            {
                return;
            }

            if (!c.Awoken)
            {
                // Set before the call, so a Sync nested inside Awake cannot run Awake a second
                // time.
                c.Awoken = true;
                Invoke(c, Callback.Awake);
                // Awake may have changed the answer. If it sets Enabled to false, OnEnable must
                // not follow. If it then sets Enabled back to true, the nested Sync has already
                // run OnEnable, and going on would run it twice.
                if (!c.WantsEnabled || c.IsEnabledNow)
                {
                    return;
                }
            }

            // Set before the callback, so an OnEnable that disables its own component gets the
            // matching OnDisable at once.
            c.IsEnabledNow = true;
            Invoke(c, Callback.OnEnable);
            // StartQueued keeps a component that is disabled and enabled again before the flush
            // from being queued twice.
            if (!c.Started && !c.StartQueued && c.IsEnabledNow)
            {
                c.StartQueued = true;
                startQueue.Add(c);
            }
        }
        else if (c.IsEnabledNow)
        {
            c.IsEnabledNow = false;
            loop.Routines.StopAll(c);
            Invoke(c, Callback.OnDisable);
        }
    }

    public void SyncTree(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            Sync(components[i]);
        }

        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            SyncTree(t.GetChild(i).GameObject);
        }
    }

    public void RunUpdate() => RunList(updates, Callback.Update);

    public void RunLateUpdate() => RunList(lateUpdates, Callback.LateUpdate);

    /// <summary>
    /// Unlike Update, this also reaches components that are enabled but have not started.
    /// </summary>
    public void SendPause(bool paused)
    {
        for (var i = 0; i < pauseListeners.Count; i++)
        {
            var c = pauseListeners[i];
            if (c.IsEnabledNow)
            {
                try
                {
                    c.OnApplicationPause(paused);
                }
                catch (Exception e) when (loop.ReportError(e))
                {
                }
            }
        }
    }

    public void SendQuit() => RunList(quitListeners, Callback.Quit, requireStarted: false);

    public void QueueDestroy(GameObject go) => destroyQueue.Add(go);

    public void FlushDestroys()
    {
        // The count is read again on each pass, so an object whose Destroy is called from
        // OnDisable or OnDestroy is handled in this same flush.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            DestroyNow(destroyQueue[i]);
        }

        destroyQueue.Clear();
        // One sweep per list serves any number of destroyed objects, and RemoveAll keeps the rest
        // in registration order.
        if (needsCompaction)
        {
            needsCompaction = false;
            updates.RemoveAll(static c => c.IsDestroyed);
            lateUpdates.RemoveAll(static c => c.IsDestroyed);
            pauseListeners.RemoveAll(static c => c.IsDestroyed);
            quitListeners.RemoveAll(static c => c.IsDestroyed);
        }
    }

    /// <summary>Destroys every root of a scene now, with their callbacks; used when a scene is replaced.</summary>
    public void DestroyScene(Scene scene)
    {
        // OnDestroy may create objects in the dying scene; they go too.
        for (var round = 0; scene.RootCount > 0; round++)
        {
            if (round == MaxFlushRounds)
            {
                throw new InvalidOperationException($"objects keep creating objects while scene '{scene.Name}' unloads");
            }

            // Iterates over a copy, since destroying a root changes the scene's own list.
            unloadScratch.Clear();
            for (var i = 0; i < scene.RootCount; i++)
            {
                unloadScratch.Add(scene.GetRoot(i));
            }

            foreach (var root in unloadScratch)
            {
                DestroyNow(root);
            }
        }

        unloadScratch.Clear();
    }

    /// <summary>A detached object has never woken: it goes without callbacks.</summary>
    public static void DestroyDetached(GameObject go)
    {
        go.Transform.Detach();
        MarkDestroyed(go);
    }

    private void DestroyNow(GameObject go)
    {
        // With a parent and then its child in the queue, the parent's turn destroys both and the
        // child's turn ends here.
        if (go.IsDestroyed)
        {
            return;
        }

        // Marking the whole tree first makes WantsEnabled false everywhere, which is what turns
        // the SyncTree below into a round of OnDisable. OnDestroy follows while IsDestroyed is
        // still false, so GetComponent still finds the components during these callbacks.
        MarkDestroyStarted(go);
        if (go.State == ObjectState.Live)
        {
            SyncTree(go);
        }

        CallOnDestroy(go);
        go.Transform.Detach();
        FinishDestroy(go);
        needsCompaction = true;
    }

    private static void MarkDestroyStarted(GameObject go)
    {
        go.DestroyStarted = true;
        for (var i = 0; i < go.Transform.ChildCount; i++)
        {
            MarkDestroyStarted(go.Transform.GetChild(i).GameObject);
        }
    }

    private void CallOnDestroy(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // A component whose object was never active has not run Awake and gets no OnDestroy.
            if (c.Awoken && !c.IsDestroyed)
            {
                Invoke(c, Callback.OnDestroy);
            }
        }

        for (var i = 0; i < go.Transform.ChildCount; i++)
        {
            CallOnDestroy(go.Transform.GetChild(i).GameObject);
        }
    }

    private void FinishDestroy(GameObject go)
    {
        foreach (var c in go.Components)
        {
            // Sync stopped routines before OnDisable; this also catches any started from OnDisable
            // or OnDestroy.
            loop.Routines.StopAll(c);
        }

        loop.Tweens.KillOwnedBy(go);
        go.Pooled?.OnDestroyed();
        go.State = ObjectState.Destroyed;
        foreach (var c in go.Components)
        {
            c.IsDestroyed = true;
        }

        for (var i = 0; i < go.Transform.ChildCount; i++)
        {
            FinishDestroy(go.Transform.GetChild(i).GameObject);
        }
    }

    private static void MarkDestroyed(GameObject go)
    {
        go.DestroyStarted = true;
        go.State = ObjectState.Destroyed;
        foreach (var c in go.Components)
        {
            c.IsDestroyed = true;
        }

        for (var i = 0; i < go.Transform.ChildCount; i++)
        {
            MarkDestroyed(go.Transform.GetChild(i).GameObject);
        }
    }

    private void MakeLive(GameObject go, List<Component> into)
    {
        // Skips objects destroyed while they waited in the queue, and those already Live that
        // MakeLiveTree meets on its walk.
        if (go.State != ObjectState.Pending)
        {
            return;
        }

        go.State = ObjectState.Live;
        foreach (var c in go.Components)
        {
            Register(c, into);
        }
    }

    private void MakeLiveTree(GameObject go, List<Component> into)
    {
        MakeLive(go, into);
        for (var i = 0; i < go.Transform.ChildCount; i++)
        {
            MakeLiveTree(go.Transform.GetChild(i).GameObject, into);
        }
    }

    private void RemovePendingTree(GameObject go)
    {
        if (go.State == ObjectState.Pending)
        {
            // A linear search of the pending list, once for each Pending object in the tree.
            pendingObjects.Remove(go);
        }

        for (var i = 0; i < go.Transform.ChildCount; i++)
        {
            RemovePendingTree(go.Transform.GetChild(i).GameObject);
        }
    }

    private void Register(Component c, List<Component> into)
    {
        // A second entry in a list would run the component's Update twice a frame.
        if (c.Registered)
        {
            return;
        }

        c.Registered = true;
        var info = c.TypeInfo;
        if (info.HasUpdate)
        {
            updates.Add(c);
        }

        if (info.HasLateUpdate)
        {
            lateUpdates.Add(c);
        }

        if (info.HasPause)
        {
            pauseListeners.Add(c);
        }

        if (info.HasQuit)
        {
            quitListeners.Add(c);
        }

        // Disabled components are registered too; RunList tests IsEnabledNow, so switching them on
        // or off never alters the lists.
        into.Add(c);
    }

    private void Wake(List<Component> components)
    {
        for (var i = 0; i < components.Count; i++)
        {
            Sync(components[i]);
        }

        components.Clear();
    }

    private void RunStarts()
    {
        (startQueue, starting) = (starting, startQueue);
        foreach (var c in starting)
        {
            // Cleared even when Start is skipped, so a component disabled before its Start is
            // queued again by its next OnEnable.
            c.StartQueued = false;
            if (!c.Started && c.IsEnabledNow)
            {
                // Set before the call: a Start that throws is not retried, and if the error is
                // handled the component still gets its updates.
                c.Started = true;
                Invoke(c, Callback.Start);
            }
        }

        starting.Clear();
    }

    private void RunList(List<Component> list, Callback callback, bool requireStarted = true)
    {
        // Registration happens only at flushes and removal only at the end of the frame, so the count is stable.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.IsEnabledNow && (c.Started || !requireStarted))
            {
                Invoke(c, callback);
            }
        }
    }

    private void Invoke(Component c, Callback callback)
    {
        // When ReportError returns true the exception ends here and the remaining components still
        // run; when it returns false the exception goes on to the caller.
        try
        {
            switch (callback)
            {
                case Callback.Awake:
                    c.Awake();
                    break;
                case Callback.OnEnable:
                    c.OnEnable();
                    break;
                case Callback.Start:
                    c.Start();
                    break;
                case Callback.Update:
                    c.Update();
                    break;
                case Callback.LateUpdate:
                    c.LateUpdate();
                    break;
                case Callback.OnDisable:
                    c.OnDisable();
                    break;
                case Callback.OnDestroy:
                    c.OnDestroy();
                    break;
                case Callback.Quit:
                    c.OnApplicationQuit();
                    break;
            }
        }
        catch (Exception e) when (loop.ReportError(e))
        {
        }
    }

    private enum Callback
    {
        Awake,
        OnEnable,
        Start,
        Update,
        LateUpdate,
        OnDisable,
        OnDestroy,
        Quit,
    }
}
