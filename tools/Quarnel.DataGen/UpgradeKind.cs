namespace Quarnel.DataGen;

/// <summary>One in-battle upgrade id with its rows: each level is a list of value keys and values.</summary>
internal sealed record UpgradeKind(
    int Id, string Key, double Sight, int MinChapter, int WeaponEid, int[] Needs, int[] OptionalNeeds,
    (string Key, double Value)[][] Levels)
{
    public bool IsPassive => Id is >= 101 and <= 999;

    public bool IsUltra => Id is >= 1001 and <= 9999;

    public double Value(int level, string key) => Levels[level - 1].First(v => v.Key == key).Value;

    public bool Has(int level, string key) => Levels[level - 1].Any(v => v.Key == key);
}
