/*
 * A returning shopper is written into the loaded record, and the shop is opened once the lobby has
 * been up for 30 updates. Preparation runs first and once, so the shop tab opens on the prepared
 * keys, counters and currency. The shot text then picks what happens on top of that tab: a scroll,
 * a popup or a purchase.
 */
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.State;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Lobby;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Showcase;

/// <summary>
/// Sets a returning player up to shop as soon as the record is loaded, then opens the shop tab for a screenshot:
/// "shop" scrolled by a number of units ("shop:1800"), "chance", "energy", "firstclear", "jewelpack", "bonus" or
/// "box" (ten epic boxes bought, their reward popup on show).
/// </summary>
internal sealed class ShopStage(string shot) : Component
{
    private bool prepared;
    /// <summary>
    /// Is -1 while the lobby has not been seen, then the number of updates since, counting the one
    /// that saw it.
    /// </summary>
    private int lobbyFrames = -1;

    protected override void Update()
    {
        if (UserDataManager.Instance is not { loaded: true } hub)
        {
            return;
        }
        if (!prepared)
        {
            prepared = true;
            Prepare(hub);
        }
        if (Lobby.IsLobby && lobbyFrames < 0)
        {
            lobbyFrames = 0;
        }
        // Equality, not a minimum, keeps Open to a single call while the count goes on rising; a
        // second call would repeat the "box" purchase.
        if (lobbyFrames >= 0 && ++lobbyFrames == 30)
        {
            Open(hub);
        }
    }

    private static void Prepare(UserDataManager hub)
    {
        var counters = hub.GetGamePlayData();
        counters.SetValue("game_play_count", 3);
        counters.SetValue("equipment_acquisition", 1);
        // Each tab's tutorial counter is set to 1, by looping over the enum, so a newly added
        // screen type is covered too.
        foreach (var tab in Enum.GetValues<LobbyScreenType>())
        {
            counters.SetValue(BottomTab.TutorialCounter(tab), 1);
        }
        counters.SetValue("first_clear_pack_auto_open", 1);
        hub.GetBattleData().RecordResult(1, 600, 3, 1);
        hub.GetBattleData().RecordResult(2, 420, 2, 1);
        hub.GetProfileData().Level = 6;
        var wallet = hub.GetCurrencyData();
        // Currency is added to what the record holds, while the counters are set outright, so the
        // final balance depends on the record that was loaded.
        wallet.Add(CurrencyType.Gold, 48_500);
        wallet.Add(CurrencyType.Jewel, 18_200);
        // A player of some days, whom the new-player limit on jewel use no longer covers.
        counters.SetValue("first_login", Quarnel.Game.Core.Clock.ServerClock.Now() - (3 * 86_400_000d));
        var shop = hub.GetShopData();
        shop.NormalBoxKey = 2;
        shop.RareBoxKey = 1;
        shop.EpicBoxCount = 3;
        shop.ScrollPurchaseCount = 1;
        shop.MarkDailyItemPurchased(4);
        hub.RequestSave();
        Console.WriteLine("showcase: shop player prepared");
    }

    private void Open(UserDataManager hub)
    {
        var lobby = Loop.FindComponent<Lobby>()!;
        // The tab is clicked before the shot is looked at, so a plain "shop" or an unknown name,
        // which matches no case, still ends on the shop tab.
        lobby.lobbyBottom!.OnClick((int)LobbyScreenType.Shop);
        var screen = (ShopScreen)lobby.GetScreenByType(LobbyScreenType.Shop)!;
        var parts = shot.Split(':');
        switch (parts[0])
        {
            case "shop" when parts.Length > 1:
                var scroll = screen.GameObject.GetComponentInChildren<ScrollRect>()!;
                // For "shop:1800" the parts are "shop" and "1800", and the content is placed at y
                // = 1800. The invariant culture reads "12.5" alike on every machine; text that is
                // not a number throws.
                scroll.Content!.AnchoredPosition = new Vector2(0f, float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
                break;
            case "chance":
                ((PopupChanceInfo)PopupManager.Instance.GetPopup(PopupType.ChanceInfo)).SetDatas("EPIC");
                // Opened after its data is set to EPIC, so that it has those chances to show.
                PopupManager.Open(PopupType.ChanceInfo);
                break;
            case "energy":
                PopupManager.Open(PopupType.Energy);
                break;
            case "firstclear":
                PopupManager.Open(PopupType.FirstClearPack);
                break;
            case "jewelpack":
                PopupManager.Open(PopupType.JewelPack);
                break;
            case "bonus":
                // Set here and not in Prepare, so the other shots leave the flag as loaded.
                hub.GetShopData().IsPaid = true;
                PopupManager.Open(PopupType.PurchaseBonus);
                break;
            case "box":
                screen.equipmentBoxes[5].OnButtonPurchase();
                break;
        }
        Console.WriteLine($"showcase: shop shot {shot}, popup open: {PopupManager.IsAnyPopupOpened()}");
    }
}
