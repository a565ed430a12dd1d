namespace Quarnel.Game.Battle.World;

/// <summary>The process-wide battle state.</summary>
public enum GameState
{
    NONE = 0,
    IN_FIGHT = 1,
    STOP_FIGHT = 2,
    EXIT_FIGHT = 3,
    CLEAR = 4,
}
