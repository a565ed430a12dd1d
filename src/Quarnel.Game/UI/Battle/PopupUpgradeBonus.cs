using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.UI.Battle;

/// <summary>The bonus pot: a choice among upgrades the hero already holds.</summary>
public sealed class PopupUpgradeBonus : Popup
{
}
