using Quarnel.Engine.Core;

namespace Quarnel.Engine.Pools;

/// <summary>The loop's pools by name ("enemy", "bullet", "fx", ...); a pool is created on first use.</summary>
public sealed class PoolRegistry
{
    private readonly GameLoop loop;
    private readonly Dictionary<string, Pool> pools = new(StringComparer.Ordinal);

    internal PoolRegistry(GameLoop loop) => this.loop = loop;

    public Pool this[string name] => Get(name);

    public Pool Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!pools.TryGetValue(name, out var pool))
        {
            pool = new Pool(name, loop);
            pools.Add(name, pool);
        }

        return pool;
    }

    /// <summary>Returns every object of the named pool that is handed out.</summary>
    public void DespawnAll(string name)
    {
        if (pools.TryGetValue(name, out var pool))
        {
            pool.DespawnAll();
        }
    }
}
