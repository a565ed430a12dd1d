namespace Quarnel.Game.UI.Progression.Equipment;

/// <summary>What the equipment screen's inventory is for: looking at pieces, or choosing three to merge.</summary>
public enum EquipmentScreenMode
{
    INVENTORY = 0,
    GRADE_UP = 1,
}
