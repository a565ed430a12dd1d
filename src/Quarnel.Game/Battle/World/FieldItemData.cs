namespace Quarnel.Game.Battle.World;

/// <summary>A dropped item's kind and amount (experience for a point, gold for gold, 1 for the others).</summary>
public sealed class FieldItemData(FieldItemType kind, int amount)
{
    public FieldItemType kind = kind;
    public int amount = amount;

    public int GetAmount() => amount;

    public void SetAmount(int value) => amount = value;
}
