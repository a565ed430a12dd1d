/*
 * Keeps the shop tab in step with the player's data. Awake publishes UpdateView through the static
 * OnUpdateShop, so other code can ask for a redraw with RaiseUpdateShop without holding the
 * screen. UpdateView redraws the cells, shows the chosen daily page and restarts the reset
 * countdown. Start attaches the clicks for the page arrows and the gear preview, and the epic
 * boxes' purchase callback. The fields must be filled by Build before these methods have anything
 * to draw.
 */
using System.Globalization;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Routines;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State;
using Quarnel.Game.UI.Lobby;
using Quarnel.Game.UI.Progression.Equipment;
using Quarnel.Game.UI.Shop.Cells;

namespace Quarnel.Game.UI.Shop;

/// <summary>
/// The shop tab: the daily offers and daily packs, the equipment boxes, then jewels, gold and scrolls, each
/// product on a shop cell. Grants redraw it through <see cref="OnUpdateShop"/> while it exists.
/// </summary>
public sealed partial class ShopScreen : LobbyScreen
{
    private static readonly Color Shown = new(1f, 1f, 1f, 1f);
    private static readonly Color Dimmed = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// Kept between redraws, so that a grant doesn't throw the player back to the first page.
    /// </summary>
    public int selectedDailyPage;
    public Button? buttonSpecialEqDetail;
    public Text? remainedCountDescEpicBox;
    public Text? remainedDayTime;
    public readonly Button?[] dailyNavigatorButtons = new Button?[2];
    public readonly Graphic?[] dailyNavigators = new Graphic?[2];
    public readonly DailyShopItem?[] dailyShopItems = new DailyShopItem?[2];
    public Mask? mask;
    public CellShopItem[] jewels = [];
    public CellShopItem[] golds = [];
    public CellShopItem[] scrolls = [];

    /// <summary>The boxes; entries 4 and 5 are the epic boxes.</summary>
    public CellShopItem[] equipmentBoxes = [];

    public CellShopItem[] dailys = [];

    private RoutineHandle countdown;

    /// <summary>Redraws the shop; the screen sets it while it exists.</summary>
    public static Action? OnUpdateShop { get; set; }

    /// <summary>
    /// Does nothing while no screen is registered.
    /// </summary>
    public static void RaiseUpdateShop() => OnUpdateShop?.Invoke();

    internal static void ResetStatics() => OnUpdateShop = null;

    protected override void Awake()
    {
        mask?.Enabled = true;
        // Replaces an earlier registration, so the newest screen receives the redraws.
        OnUpdateShop = UpdateView;
    }

    protected override void OnDestroy()
    {
        // Delegates are equal when target and method match, so an old screen destroyed after a new
        // one awoke leaves the new registration alone.
        if (OnUpdateShop == UpdateView)
        {
            OnUpdateShop = null;
        }
    }

    protected override void Start()
    {
        buttonSpecialEqDetail?.OnClick.AddListener(PopupEquipmentDetail.ShowShopPreview);
        // Covers the two epic boxes; the length test keeps an unfilled array from failing.
        for (var i = 4; i <= 5 && i < equipmentBoxes.Length; i++)
        {
            // An epic purchase changes the number of boxes left until the bonus, so the text is
            // refreshed right after it.
            equipmentBoxes[i].OnEventPurchase = UpdateEpicBoxText;
        }
        dailyNavigatorButtons[0]?.OnClick.AddListener(() => SelectDailyPage(0));
        dailyNavigatorButtons[1]?.OnClick.AddListener(() => SelectDailyPage(1));
    }

    public override void UpdateView()
    {
        base.UpdateView();
        // The pattern also fails on a null instance, so a redraw requested before the user data
        // has loaded ends here.
        if (UserDataManager.Instance is not { loaded: true })
        {
            return;
        }
        Redraw(jewels);
        Redraw(golds);
        Redraw(scrolls);
        for (var i = 0; i < dailys.Length; i++)
        {
            // A daily cell is identified by its slot number, "0" for the first, and must have it
            // before it is redrawn.
            dailys[i].SetId(i.ToString(CultureInfo.InvariantCulture));
            dailys[i].UpdateView();
        }
        Redraw(equipmentBoxes);
        ShowDailyPage(selectedDailyPage);
        // The countdown is started on an active screen alone; the old one is stopped first, so
        // repeated redraws don't pile up loops.
        if (IsActiveAndEnabled)
        {
            countdown.Stop();
            countdown = StartRoutine(DayCountdown());
        }
    }

    private static void Redraw(CellShopItem[] cells)
    {
        foreach (var cell in cells)
        {
            cell.UpdateView();
        }
    }

    private IEnumerator<Wait> DayCountdown()
    {
        while (true)
        {
            remainedDayTime?.Value = Localization.Format("shop_daily_remained", UserDataManager.Instance.DailyResetCountdown);
            yield return Wait.RealSeconds(1);
        }
    }

    public void SelectDailyPage(int page)
    {
        selectedDailyPage = page;
        ShowDailyPage(page);
    }

    private void ShowDailyPage(int page)
    {
        // The arrow to the current page is hidden: page 0 leaves the right arrow, page 1 the left
        // one.
        dailyNavigatorButtons[0]?.GameObject.SetActive(page != 0);
        dailyNavigatorButtons[1]?.GameObject.SetActive(page != 1);
        for (var i = 0; i < dailyShopItems.Length; i++)
        {
            var pack = dailyShopItems[i];
            pack?.GameObject.SetActive(i == page);
            dailyNavigators[i]?.Color = i == page ? Shown : Dimmed;
            // The hidden pack is redrawn too, so it is up to date when its page is chosen.
            pack?.UpdateView();
        }
        // Keeps the epic text current on full redraws and page changes alike. With a bonus count
        // of 10 and 7 boxes counted, it shows 3.
        UpdateEpicBoxText();
    }

    /// <summary>How many epic boxes are left until the one that brings a special piece.</summary>
    public void UpdateEpicBoxText() =>
        remainedCountDescEpicBox?.Value = Localization.Format("epic_box_bonus_desc",
            SpecDataManager.GetOptionInt("EPIC_BOX_BONUS_COUNT") - UserDataManager.Instance.GetShopData().EpicBoxCount);
}
