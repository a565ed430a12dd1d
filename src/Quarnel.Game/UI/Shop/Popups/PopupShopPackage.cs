using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.UI.Shop.Popups;

/// <summary>A popup that sells a package through a shop cell of its own.</summary>
public abstract class PopupShopPackage : Popup;
