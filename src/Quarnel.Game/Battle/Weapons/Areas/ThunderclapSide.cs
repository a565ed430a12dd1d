namespace Quarnel.Game.Battle.Weapons.Areas;

/// <summary>The edge of the visible field a thunderclap point lies on.</summary>
public enum ThunderclapSide
{
    NONE = 0,
    LEFT = 1,
    RIGHT = 2,
    UP = 3,
    DOWN = 4,
}
