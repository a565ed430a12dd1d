/*
 * Holds the game's name as a constant compiled into its users.
 */
namespace Quarnel.Game;

public static class GameInfo
{
    public const string Name = "Quarnel";
}
