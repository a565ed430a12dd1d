using Quarnel.Game.State.Equipment;

namespace Quarnel.Game.UI.Progression.Equipment;

/// <summary>How the inventory is ordered: worn pieces first, then by grade, highest first.</summary>
public static class InventoryOrder
{
    /// <summary>The grade, raised by 10 for a worn piece.</summary>
    public static int SortKey(EquipmentItem piece) => piece.IsEquipped ? piece.GetGrade() + 10 : piece.GetGrade();

    /// <summary>The inventory as the list shows it: by <see cref="SortKey"/>, then by specification row, both descending.</summary>
    public static IEnumerable<EquipmentItem> ForList(IEnumerable<EquipmentItem> pieces) =>
        pieces.OrderByDescending(SortKey).ThenByDescending(p => p.GetSpecId());
}
