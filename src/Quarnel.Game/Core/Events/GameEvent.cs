namespace Quarnel.Game.Core.Events;

/// <summary>Interface events of the bus; they share the id space of <see cref="BattleEvent"/>.</summary>
public enum GameEvent
{
    /// <summary>Arguments: a <see cref="State.CurrencyType"/>, a start position (<see cref="System.Numerics.Vector3"/>), an int count.</summary>
    SPAWN_CURRENCY_FX = 0,
    WARNING_ENEMY = 1,
    ZOOM_IN = 2,
    ZOOM_OUT = 3,
    /// <summary>Argument: the text to say.</summary>
    SPEECH = 4,
    WARNING_ENEMY_BOSS = 5,
    UPDATE_ALTAR = 6,
    /// <summary>Argument: the buff key.</summary>
    UPDATE_BUFF = 7,
    UPDATE_LOBBY = 8,
}
