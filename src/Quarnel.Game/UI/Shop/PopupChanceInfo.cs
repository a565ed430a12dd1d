using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.UI.Shop;

/// <summary>The chance table of an equipment box. Until its screen is built it only keeps the box key it is given.</summary>
public sealed class PopupChanceInfo : Popup
{
    /// <summary>The box whose chances to show.</summary>
    public string key = "";

    public void SetDatas(string boxKey) => key = boxKey;
}
