using Quarnel.Engine.Core;

namespace Quarnel.Engine.Objects;

/// <summary>
/// Templates by name: C# factories that build a fresh object tree each time. A factory wires the tree's
/// references itself, so a caller may use the object before its Awake has run.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly GameLoop loop;
    private readonly Dictionary<string, Func<GameObject>> factories = new(StringComparer.Ordinal);

    internal TemplateRegistry(GameLoop loop) => this.loop = loop;

    public void Register(string name, Func<GameObject> factory)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(factory);
        if (!factories.TryAdd(name, factory))
        {
            throw new InvalidOperationException($"template '{name}' is already registered");
        }
    }

    public bool Contains(string name) => factories.ContainsKey(name);

    /// <summary>The registered names, in no set order.</summary>
    public IEnumerable<string> Names => factories.Keys;

    /// <summary>Builds a detached tree from the template.</summary>
    public GameObject Build(string name)
    {
        if (!factories.TryGetValue(name, out var factory))
        {
            throw new KeyNotFoundException($"no template is registered as '{name}'");
        }

        var root = factory() ?? throw new InvalidOperationException($"template '{name}' built nothing");
        if (root.Scene != null || root.Transform.Parent != null || root.IsDestroyed)
        {
            throw new InvalidOperationException($"template '{name}' must build a new detached object");
        }

        return root;
    }

    /// <summary>Builds the template under <paramref name="parent"/>, or as a root of the active scene; it wakes at the next flush.</summary>
    public GameObject Instantiate(string name, Transform? parent = null)
    {
        loop.ThrowIfRendering();
        var root = Build(name);
        if (parent != null)
        {
            root.Transform.SetParent(parent, worldPositionStays: false);
        }
        else
        {
            loop.ActiveSceneOrThrow().Add(root);
        }

        return root;
    }
}
