/*
 * Shows what the jewel package pays now and daily, and swaps its buy button for a days-left text
 * while the daily jewels run. Open hooks Refresh to the cell's purchase event and calls it once,
 * so opening and buying take the same path. Refresh reads the product's rewards, the options, the
 * shop data and the "daily_jewel_end" counter, then sets the texts and picks which of the two
 * bottom elements is visible. Build supplies the elements it writes to.
 */
using System.Globalization;
using Quarnel.Engine.Objects;
using Quarnel.Engine.UI;
using Quarnel.Game.Core.Clock;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Shop.Cells;

namespace Quarnel.Game.UI.Shop.Popups;

/// <summary>
/// The jewel package: jewels at once and more every day for a while. While the daily jewels run it shows the
/// days left instead of the buy button.
/// </summary>
public sealed class PopupJewelPackage : PopupShopPackage
{
    public const string Key = "jewel_pack_1";
    /// <summary>
    /// 24 × 60 × 60 × 1000 milliseconds; the end time and the server clock must both be in
    /// milliseconds for DaysLeft to hold.
    /// </summary>
    private const double DayMs = 86_400_000;

    public Text? enabledText;
    public Text? amountText1;
    public Text? amountText2;
    public CellShopItem? cellShopItem;
    public GameObject? buttonPurchase;

    public static PopupTemplate Template => new(PopupType.JewelPack, Build);

    public override void Open()
    {
        base.Open();
        cellShopItem?.OnEventPurchase = Refresh;
        Refresh();
    }

    public void Refresh()
    {
        // The cell is redrawn first, since its product data is read just below.
        cellShopItem?.UpdateView();
        var rewards = cellShopItem?.data?.GetRewards();
        // Takes the immediate amount from the first reward, provided it is a currency. With
        // another kind of reward or an empty list the text keeps its previous value, so the jewels
        // must stay first in the product's rewards.
        if (rewards is { Count: > 0 } && rewards[0] is CurrencyReward now)
        {
            // The invariant culture gives the same grouping whatever the device's language: 1500
            // becomes "1,500".
            amountText1?.Value = now.Amount.ToString("N0", CultureInfo.InvariantCulture);
        }
        amountText2?.Value = SpecDataManager.GetOptionInt("DAILY_JEWEL_AMOUNT").ToString("N0", CultureInfo.InvariantCulture);
        var hub = UserDataManager.Instance;
        var running = hub.GetShopData().IsDailyJewelActive();
        enabledText?.GameObject.SetActive(running);
        var counters = hub.GetGamePlayData();
        // The key is missing until a daily end has been stored, and the text is then left as it
        // is. Its visibility depends on the running flag above, not on this key.
        if (counters.HasKey("daily_jewel_end"))
        {
            // An end 36 hours away gives 129,600,000 / 86,400,000 = 1.5, shown as 1; during the
            // last 24 hours the text shows 0.
            var days = DaysLeft(counters.GetValue("daily_jewel_end"));
            enabledText?.Value = Localization.Format("popup_jewel_pack_enabled", days);
        }
        buttonPurchase?.SetActive(!running);
    }

    /// <summary>Whole days from now until <paramref name="end"/>, truncated toward zero.</summary>
    public static int DaysLeft(double end) => (int)((end - ServerClock.Now()) / DayMs);

    private static PopupJewelPackage Build()
    {
        var popup = PopupLayout.Root<PopupJewelPackage>("PopupJewelPackage");
        popup.canCloseByEscape = true;
        var view = InterfaceStyle.PopupPanel(popup, 940, 1180, "Daily Jewel Pack", "매일 보석 패키지", out _);
        InterfaceStyle.CloseButton(popup, view);
        var picture = PackageLayout.Picture(view, -120);
        popup.amountText1 = AmountRow(view, "Now", "Right away", "즉시 지급", 40);
        popup.amountText2 = AmountRow(view, "Daily", "Every day", "매일 지급", -100);
        // Shares the bottom of the panel with the buy button; Refresh shows one and hides the
        // other.
        popup.enabledText = InterfaceStyle.Label(view, "Enabled", "", null, 44, InterfaceStyle.Gold).Anchor(0.5f, 0f).At(0, 170).Size(800, 80);
        var cell = ShopCellLayout.BuyButton(view, Key, 420, 120);
        cell.Rect().Anchor(0.5f, 0f).At(0, 130);
        cell.iconImage = picture;
        popup.cellShopItem = cell;
        // Relies on BuyButton having set the cell's button; a null would throw here, while the
        // popup is being built.
        popup.buttonPurchase = cell.buttonPurchase!.GameObject;
        return popup;
    }

    // A shelf with its caption on the left and a jewel amount on the right.
    private static Text AmountRow(RectTransform view, string name, string english, string korean, float y)
    {
        var shelf = InterfaceStyle.Frame(view, name, Content.Interface.ShopArt.Shelf).Anchor(0.5f, 0.5f).At(0, y).Size(760, 120);
        // On the 760 wide shelf the caption ends at 760 - 380 = 380 and the amount starts at 530.
        // The icon sits between them, 250 in from the right edge, so these numbers must be changed
        // together.
        InterfaceStyle.Label(shelf.RectTransform, "Caption", english, korean, 38, InterfaceStyle.Cream, Engine.Rendering.Fonts.TextAnchor.MiddleLeft).Stretch(40, 10, 380, 10);
        InterfaceStyle.Icon(shelf.RectTransform, "Jewel", "currency_Jewel", 72).Anchor(1f, 0.5f).At(-250, 0);
        return InterfaceStyle.Label(shelf.RectTransform, "Amount", "", null, 50, InterfaceStyle.Gold, Engine.Rendering.Fonts.TextAnchor.MiddleLeft).Stretch(530, 10, 20, 10);
    }
}
