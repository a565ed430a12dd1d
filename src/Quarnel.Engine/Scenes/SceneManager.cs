using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;

namespace Quarnel.Engine.Scenes;

/// <summary>
/// Scene builders by name and the loads between them. A load replaces every open scene at the swap point of
/// the frame (after LateUpdate); objects marked to survive live in the persistent scene and stay.
/// </summary>
public sealed class SceneManager
{
    private readonly GameLoop loop;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoad> pending = [];

    internal SceneManager(GameLoop loop)
    {
        this.loop = loop;
        Persistent = new Scene("Persistent", loop, persistent: true);
    }

    /// <summary>The scene of objects that survive scene loads; always open.</summary>
    public Scene Persistent { get; }

    /// <summary>The loaded scene, or null before the first load.</summary>
    public Scene? Active { get; private set; }

    /// <summary>Raised each time a loaded scene becomes active, after its builder ran.</summary>
    public event Action<Scene>? SceneActivated;

    /// <summary>Registers the code that builds a scene; a name can be registered once.</summary>
    public void Register(string name, Action<Scene> build)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(build);
        if (!builders.TryAdd(name, build))
        {
            throw new InvalidOperationException($"scene '{name}' is already registered");
        }
    }

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Starts loading a scene; it replaces the open scenes at this frame's swap point (the next frame's when called between frames).</summary>
    public SceneLoad LoadAsync(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        loop.ThrowIfRendering();
        if (!builders.ContainsKey(name))
        {
            throw new InvalidOperationException($"no scene is registered as '{name}'");
        }

        var load = new SceneLoad(name);
        pending.Add(load);
        return load;
    }

    /// <summary>Loads a scene at once; for hosts, between frames.</summary>
    public SceneLoad LoadNow(string name)
    {
        if (loop.InFrame)
        {
            throw new InvalidOperationException("a scene cannot load in the middle of a frame; use LoadAsync");
        }

        var load = LoadAsync(name);
        ApplyPendingLoads();
        return load;
    }

    /// <summary>The first active component of type T in the open scenes (persistent first).</summary>
    public T? FindComponent<T>() where T : class => Persistent.FindComponent<T>() ?? Active?.FindComponent<T>();

    /// <summary>The first active object of this name in the open scenes (persistent first).</summary>
    public GameObject? FindObject(string name) => Persistent.FindObject(name) ?? Active?.FindObject(name);

    internal void ApplyPendingLoads()
    {
        // A load leaves the queue before its builder runs, so a builder that throws is not run again every frame.
        while (pending.Count > 0)
        {
            var load = pending[0];
            pending.RemoveAt(0);
            if (Active != null)
            {
                loop.Objects.DestroyScene(Active);
                Active.IsUnloaded = true;
            }

            var scene = new Scene(load.Name, loop, persistent: false);
            Active = scene;
            try
            {
                builders[load.Name](scene);
            }
            catch (Exception e) when (loop.ReportError(e))
            {
            }

            try
            {
                load.Complete(scene);
            }
            catch (Exception e) when (loop.ReportError(e))
            {
            }

            try
            {
                SceneActivated?.Invoke(scene);
            }
            catch (Exception e) when (loop.ReportError(e))
            {
            }
        }
    }

    internal void MoveToPersistent(GameObject root) => MoveRoot(root, Persistent);

    internal void MoveRoot(GameObject root, Scene target)
    {
        if (root.Scene == target)
        {
            return;
        }

        root.Scene!.RemoveRoot(root);
        target.AddRoot(root);
        root.SetSceneRecursive(target);
    }
}
