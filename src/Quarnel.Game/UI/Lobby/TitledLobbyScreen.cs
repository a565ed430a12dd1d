using Quarnel.Engine.UI;

namespace Quarnel.Game.UI.Lobby;

/// <summary>A tab's screen that shows only its title, until the tab's real screen takes its place.</summary>
public sealed class TitledLobbyScreen : LobbyScreen
{
    public Text? title;
}
