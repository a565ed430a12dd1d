namespace Quarnel.Game.UI.Common.Popups;

/// <summary>The server stopped the session: the only way on is to quit.</summary>
public sealed class PopupExitGame : QuitNoticePopup;
