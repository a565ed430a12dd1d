namespace Quarnel.Game.UI.Lobby;

/// <summary>The lobby's five screens, also the index of their tab in the bottom bar.</summary>
public enum LobbyScreenType
{
    Shop = 0,
    Equipment = 1,
    Battle = 2,
    OfflineReward = 3,
    Stat = 4,
}
