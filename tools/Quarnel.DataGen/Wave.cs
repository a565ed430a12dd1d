/*
 * Collects an enemy row's fields by name so they can be set or changed in any order, then copies
 * them into a Row in a fixed order. Of fills every field except "id", which must be set before
 * Reorder is called.
 */
namespace Quarnel.DataGen;

/// <summary>An enemy row under construction; fields are put in the row type's order once the id is known.</summary>
internal sealed class Wave
{
    private static readonly string[] Order =
    [
        "id", "chapter", "time_start", "time_end", "spawn_id", "count", "interval", "hp", "damage", "is_big", "warning",
        "direction", "exp_min", "exp_max", "distance_min", "distance_max",
    ];

    private readonly Dictionary<string, object> values = [];

    public static Wave Of(int chapter, double start, double end, int spawnId, int count, double interval, int hp, int damage,
        int expMin, int expMax, string direction, double distanceMin, double distanceMax)
    {
        var w = new Wave();
        w.Set("chapter", chapter).Set("time_start", start).Set("time_end", end).Set("spawn_id", spawnId).Set("count", count)
            .Set("interval", interval).Set("hp", hp).Set("damage", damage).Set("is_big", 0).Set("warning", 0)
            .Set("direction", direction).Set("exp_min", expMin).Set("exp_max", expMax)
            .Set("distance_min", distanceMin).Set("distance_max", distanceMax);
        return w;
    }

    /// <summary>
    /// A second call with the same name replaces the value, so the defaults from Of can be
    /// overridden, for example "is_big".
    /// </summary>
    public Wave Set(string name, object value)
    {
        values[name] = value;
        return this;
    }

    public object Get(string name) => values[name];

    /// <summary>
    /// A missing field throws here, while a name absent from Order is left out of the row without
    /// an error.
    /// </summary>
    public Row Reorder()
    {
        var row = new Row();
        foreach (var name in Order)
        {
            row.Set(name, values[name]);
        }

        return row;
    }
}
