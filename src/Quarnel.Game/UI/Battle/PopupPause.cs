using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.UI.Battle;

/// <summary>The pause popup with the taken upgrades and the give-up button.</summary>
public sealed class PopupPause : Popup
{
}
