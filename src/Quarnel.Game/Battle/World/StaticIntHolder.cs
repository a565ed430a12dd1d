namespace Quarnel.Game.Battle.World;

/// <summary>Holds the process-wide battle state; the battle world sets it.</summary>
public static class StaticIntHolder
{
    public static GameState GameState { get; set; } = GameState.NONE;

    internal static void ResetStatics() => GameState = GameState.NONE;
}
