/*
 * Builds a static notice: Template hands Build to the popup system under PopupType.DailyDiscount,
 * and Build puts a title, a close button and one wrapped text on a panel. It reads no shop data,
 * so the offer count and discount in the text must be edited by hand when the shop's offers
 * change.
 */
using Quarnel.Engine.UI;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.UI.Shop.Popups;

/// <summary>A notice of the shop's daily discounts; it has no behaviour beyond its close button.</summary>
public sealed class PopupDailyDiscount : Popup
{
    public static PopupTemplate Template => new(PopupType.DailyDiscount, Build);

    private static PopupDailyDiscount Build()
    {
        var popup = PopupLayout.Root<PopupDailyDiscount>("PopupDailyDiscount");
        popup.canCloseByEscape = true;
        var view = InterfaceStyle.PopupPanel(popup, 900, 560, "Daily Deals", "오늘의 할인", out _);
        InterfaceStyle.CloseButton(popup, view);
        var text = InterfaceStyle.Label(view, "Desc", "Six new offers wait in the shop every day, some at up to half price.",
            "매일 상점에 새로운 상품 6개가 준비되고, 일부는 최대 반값이에요.", 38, InterfaceStyle.Cream, bold: false);
        text.Stretch(70, 80, 70, 160);
        text.Wrap = true;
        return popup;
    }
}
