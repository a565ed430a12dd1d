using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.UI.Battle;

/// <summary>The level-up choice: three offered upgrades, one to take.</summary>
public sealed class PopupUpgrade : Popup
{
}
