using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.UI.Battle;

/// <summary>The revive offer after the hero's death.</summary>
public sealed class PopupRevive : Popup
{
}
