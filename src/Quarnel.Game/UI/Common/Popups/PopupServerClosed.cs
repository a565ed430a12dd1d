namespace Quarnel.Game.UI.Common.Popups;

/// <summary>A notice that the server is closed; its button quits.</summary>
public sealed class PopupServerClosed : QuitNoticePopup;
