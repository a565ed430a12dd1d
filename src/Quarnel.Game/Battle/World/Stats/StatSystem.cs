namespace Quarnel.Game.Battle.World.Stats;

/// <summary>
/// A keyed store of hero statistics that rebuilds itself from its sources and feeds one consumer; rebuilding a
/// system also rebuilds everything downstream of it.
/// </summary>
public class StatSystem
{
    internal StatSystem? consumer;
    private Dictionary<string, float>? values;

    public StatSystem? Consumer => consumer;

    /// <summary>The present keys, or none when nothing was ever added.</summary>
    public IEnumerable<string>? Keys => values?.Keys;

    internal Dictionary<string, float>? Values => values;

    public bool HasKeys => values is { Count: > 0 };

    public void Reset()
    {
        if (values == null)
        {
            values = new Dictionary<string, float>(StringComparer.Ordinal);
        }
        else
        {
            values.Clear();
        }
    }

    public float Get(string key) => values != null && values.TryGetValue(key, out var v) ? v : 0f;

    public void Add(string key, float value)
    {
        values ??= new Dictionary<string, float>(StringComparer.Ordinal);
        values[key] = values.TryGetValue(key, out var v) ? v + value : value;
    }

    public virtual void Recalculate() => Reset();

    public void RecalculateChain()
    {
        for (var system = this; system != null; system = system.consumer)
        {
            system.Recalculate();
        }
    }

    /// <summary>Adds every key and value of another system.</summary>
    protected void AddAll(StatSystem? source)
    {
        if (source?.values == null)
        {
            return;
        }
        foreach (var (key, value) in source.values)
        {
            Add(key, value);
        }
    }
}
