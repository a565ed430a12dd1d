/*
 * Shows two shop cells side by side and lays a countdown veil over the jewel cell once its daily
 * limit is reached. Build creates the cells and takes the jewel cell's veil over for the popup.
 * Open redraws both cells, hooks the purchase callback and starts DayRoutine. The purchase count
 * in the shop data links the parts: OnJewelBought raises it and DayRoutine compares it with the
 * limit.
 */
using Quarnel.Engine.Objects;
using Quarnel.Engine.Routines;
using Quarnel.Engine.UI;
using Quarnel.Game.Content.Interface;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Shop.Cells;

namespace Quarnel.Game.UI.Shop.Popups;

/// <summary>
/// Sells energy two ways: an advert offer with its own daily limit, and "energy_2" for jewels, limited per day by
/// SHOP_ENERGY_MAX; once the jewel offer is used up it shows the time left until the daily reset.
/// </summary>
public sealed class PopupEnergy : Popup
{
    public const string AdvertKey = "energy_1";
    public const string JewelKey = "energy_2";

    public CellShopItem? ad;
    public CellShopItem? jewel;
    public GameObject? dayRoot;
    public Text? dayRemained;

    public static PopupTemplate Template => new(PopupType.Energy, Build);

    public override void Open()
    {
        base.Open();
        ad?.UpdateView();
        jewel?.UpdateView();
        jewel?.OnEventPurchase = OnJewelBought;
        // Ends the run left from an earlier opening, so that two loops don't write the same
        // countdown text.
        StopAllRoutines();
        StartRoutine(DayRoutine());
    }

    private void OnJewelBought()
    {
        var hub = UserDataManager.Instance;
        hub.GetShopData().EnergyPurchasedCount++;
        hub.RequestSave();
        // The count is already raised here, so the restarted routine sees it. With a limit of 3,
        // the third purchase makes 3 < 3 false and the veil appears at once.
        StopAllRoutines();
        StartRoutine(DayRoutine());
    }

    private IEnumerator<Wait> DayRoutine()
    {
        // Checked once per start: below the limit the veil is hidden and the routine ends,
        // otherwise it loops until StopAllRoutines.
        if (UserDataManager.Instance.GetShopData().EnergyPurchasedCount < SpecDataManager.GetOptionInt("SHOP_ENERGY_MAX"))
        {
            dayRoot?.SetActive(false);
            yield break;
        }
        dayRoot?.SetActive(true);
        while (true)
        {
            dayRemained?.Value = Localization.Format("shop_daily_remained", UserDataManager.Instance.DailyResetCountdown);
            yield return Wait.RealSeconds(1);
        }
    }

    private static PopupEnergy Build()
    {
        var popup = PopupLayout.Root<PopupEnergy>("PopupEnergy");
        popup.canCloseByEscape = true;
        var view = InterfaceStyle.PopupPanel(popup, 940, 860, "Energy", "에너지", out _);
        InterfaceStyle.CloseButton(popup, view);
        InterfaceStyle.Label(view, "Desc", "Energy starts a battle. Top it up here.", "에너지로 전투를 시작해요. 여기서 충전하세요.", 34, InterfaceStyle.Soft, bold: false)
            .Anchor(0.5f, 1f).At(0, -150).Size(840, 60);

        const float width = 380f;
        const float height = 500f;
        var advert = ShopCellLayout.Card<CellShopItem>(view, AdvertKey, width: width, height: height);
        // The two cards stand 410 apart, which leaves a gap of 30 between widths of 380.
        advert.Rect().At(-205, -60);
        ShopCellLayout.Remained(advert, "Come back tomorrow", "내일 다시 만나요");
        popup.ad = advert;

        var refill = ShopCellLayout.Card<CellShopItem>(view, JewelKey, ShopArt.CardGold, width, height);
        refill.Rect().At(205, -60);
        // The popup, not the cell, decides when the jewel offer is used up.
        var veil = ShopCellLayout.Remained(refill, "Come back tomorrow", "내일 다시 만나요");
        popup.dayRoot = veil;
        // Must be copied before the cell's field is cleared below; otherwise the popup would hold
        // null and the countdown would silently stay unwritten.
        popup.dayRemained = refill.dayRemained;
        refill.goRemained = null;
        refill.dayRemained = null;
        popup.jewel = refill;
        return popup;
    }
}
