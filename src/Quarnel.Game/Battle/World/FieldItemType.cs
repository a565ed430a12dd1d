namespace Quarnel.Game.Battle.World;

/// <summary>The kinds of items dropped on the battle field.</summary>
public enum FieldItemType
{
    None = 0,
    Point = 1,
    Gold = 2,
    Bomb = 3,
    Magnet = 4,
    Heal = 5,
    Treasure = 6,
}
