namespace Quarnel.DataGen;

/// <summary>One table row: named fields kept in the order the row type declares them.</summary>
internal sealed class Row
{
    public List<KeyValuePair<string, object>> Fields { get; } = [];

    public Row Set(string name, object value)
    {
        Fields.Add(new KeyValuePair<string, object>(name, value));
        return this;
    }

    public object Get(string name) => Fields.First(f => f.Key == name).Value;
}
