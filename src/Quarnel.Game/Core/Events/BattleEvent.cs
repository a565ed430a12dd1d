namespace Quarnel.Game.Core.Events;

/// <summary>Battle events of the bus; the event id is the value's name.</summary>
public enum BattleEvent
{
    RESTART_STAGE = 0,
    BOSS_SPAWN = 1,
    /// <summary>Argument: the <see cref="Battle.World.WeaponKind"/> that dealt the killing hit.</summary>
    ENEMY_DEAD = 2,
    ENEMY_DEAD_IMMEDIATE = 3,
    GET_EXP = 4,
    THUNDER_PASSIVE = 5,
}
