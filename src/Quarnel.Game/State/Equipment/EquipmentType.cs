namespace Quarnel.Game.State.Equipment;

/// <summary>The six equipment slots.</summary>
public enum EquipmentType
{
    Armor = 0,
    Glove = 1,
    Shoes = 2,
    Neck = 3,
    Ring = 4,
    Weapon = 5,
}
