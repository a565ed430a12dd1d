namespace Quarnel.Game.UI.Lobby;

/// <summary>Whether a lobby exists: set when the lobby is created, cleared when it is destroyed.</summary>
public static class LobbyPresence
{
    public static bool IsOpen { get; set; }

    internal static void ResetStatics() => IsOpen = false;
}
