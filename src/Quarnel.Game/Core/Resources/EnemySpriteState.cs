namespace Quarnel.Game.Core.Resources;

/// <summary>Which frame set of an enemy.</summary>
public enum EnemySpriteState
{
    Move = 0,
    Attack = 1,
}
