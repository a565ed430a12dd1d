namespace Quarnel.Engine.Physics;

/// <summary>
/// The named physics layers and which pairs of them can touch. Layer 0 is "Default". Every pair
/// touches until the game says otherwise.
/// </summary>
public sealed class PhysicsLayers
{
    public const int MaxLayers = 32;
    public const string DefaultLayerName = "Default";

    private readonly List<string> names = [DefaultLayerName];
    private readonly uint[] touches = new uint[MaxLayers];

    public PhysicsLayers() => Array.Fill(touches, uint.MaxValue);

    public int Count => names.Count;

    /// <summary>The index of the named layer, adding it when it is new.</summary>
    public int Define(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var index = names.IndexOf(name);
        if (index >= 0)
        {
            return index;
        }

        if (names.Count == MaxLayers)
        {
            throw new InvalidOperationException($"no room for physics layer \"{name}\": all {MaxLayers} are defined");
        }

        names.Add(name);
        return names.Count - 1;
    }

    /// <summary>The index of a defined layer; an unknown name is a programming error.</summary>
    public int IndexOf(string name)
    {
        var index = names.IndexOf(name);
        return index >= 0 ? index : throw new KeyNotFoundException($"unknown physics layer \"{name}\"");
    }

    public string NameOf(int layer) => names[layer];

    public void SetCollision(int a, int b, bool touch)
    {
        Check(a);
        Check(b);
        if (touch)
        {
            touches[a] |= 1u << b;
            touches[b] |= 1u << a;
        }
        else
        {
            touches[a] &= ~(1u << b);
            touches[b] &= ~(1u << a);
        }
    }

    public void SetCollision(string a, string b, bool touch) => SetCollision(Define(a), Define(b), touch);

    /// <summary>Lets <paramref name="layer"/> touch exactly the given layers (and nothing else).</summary>
    public void SetTouchesOnly(int layer, LayerMask others)
    {
        for (var other = 0; other < MaxLayers; other++)
        {
            SetCollision(layer, other, others.Contains(other));
        }
    }

    public bool Collides(int a, int b) => (touches[a] & (1u << b)) != 0;

    /// <summary>The layers that <paramref name="layer"/> touches.</summary>
    public LayerMask TouchMask(int layer) => new(touches[layer]);

    /// <summary>A mask of named layers, e.g. for a ray cast against "Enemy".</summary>
    public LayerMask Mask(params ReadOnlySpan<string> layerNames)
    {
        var mask = LayerMask.Nothing;
        foreach (var name in layerNames)
        {
            mask |= LayerMask.Of(IndexOf(name));
        }

        return mask;
    }

    private static void Check(int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, MaxLayers);
    }
}
