using Quarnel.Engine.Core;
using Quarnel.Engine.Objects;

namespace Quarnel.Engine.Scenes;

/// <summary>An open scene: a named set of root objects. A scene builder fills one when it loads.</summary>
public sealed class Scene
{
    private readonly RootList roots = new();

    internal Scene(string name, GameLoop loop, bool persistent)
    {
        Name = name;
        Loop = loop;
        IsPersistent = persistent;
    }

    public string Name { get; }

    public GameLoop Loop { get; }

    /// <summary>The scene that holds objects surviving scene loads.</summary>
    public bool IsPersistent { get; }

    /// <summary>True once a scene load has replaced this scene.</summary>
    public bool IsUnloaded { get; internal set; }

    public int RootCount => roots.Count;

    public GameObject GetRoot(int index) => roots[index];

    /// <summary>Adds a detached root object (and its children); it wakes at the loop's next flush.</summary>
    public GameObject Add(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Loop.ThrowIfRendering();
        if (IsUnloaded)
        {
            throw new InvalidOperationException($"scene '{Name}' is unloaded");
        }

        if (root.Transform.Parent != null || root.Scene != null || root.IsDestroyed)
        {
            throw new InvalidOperationException($"'{root.Name}' must be a detached root to be added to scene '{Name}'");
        }

        roots.Add(root);
        Loop.Objects.Attach(root, this);
        return root;
    }

    /// <summary>Creates an empty root object in this scene.</summary>
    public GameObject CreateObject(string name) => Add(new GameObject(name));

    /// <summary>The first active object of this name, searching the whole tree; null when none.</summary>
    public GameObject? FindObject(string name)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            var found = Find(roots[i], name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first active component of type T in this scene, depth first.</summary>
    public T? FindComponent<T>() where T : class
    {
        for (var i = 0; i < roots.Count; i++)
        {
            var found = roots[i].GetComponentInChildren<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    internal void AddRoot(GameObject go) => roots.Add(go);

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal int RootIndexOf(GameObject go) => roots.IndexOf(go);

    private static GameObject? Find(GameObject go, string name)
    {
        if (!go.ActiveInHierarchy || go.IsDestroyPending)
        {
            return null;
        }

        if (go.Name == name)
        {
            return go;
        }

        for (var i = 0; i < go.Transform.ChildCount; i++)
        {
            var found = Find(go.Transform.GetChild(i).GameObject, name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public override string ToString() => Name;
}
