namespace Quarnel.Game.Battle.World;

/// <summary>
/// A dropped item's kind and amount (experience for a point, gold for gold, 1 for the others). A value, so a drop
/// allocates nothing.
/// </summary>
public struct FieldItemData(FieldItemType kind, int amount)
{
    public FieldItemType kind = kind;
    public int amount = amount;

    public readonly int GetAmount() => amount;

    public void SetAmount(int value) => amount = value;
}
