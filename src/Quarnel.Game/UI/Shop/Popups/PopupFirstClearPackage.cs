/*
 * Presents the rewards of one shop product and sells it through a single buy cell. Build lays out
 * four reward cells and the buy cell; Open fills them from the product table and hooks OnBought to
 * the cell's purchase event. OnBought then records the claim in the game-play counters, saves,
 * closes the popup and tells the lobby to refresh.
 */
using Quarnel.Engine.UI;
using Quarnel.Game.Core.Events;
using Quarnel.Game.State;
using Quarnel.Game.State.Tables;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Shop.Cells;

namespace Quarnel.Game.UI.Shop.Popups;

/// <summary>The package offered once the first chapter is cleared: its rewards on show and a cell that sells it.</summary>
public sealed class PopupFirstClearPackage : PopupShopPackage
{
    public const string Key = "first_clear_pack";

    public CellShopItem? cellShopItem;
    public CellItem[] cells = [];

    public static PopupTemplate Template => new(PopupType.FirstClearPack, Build);

    public override void Open()
    {
        base.Open();
        cellShopItem?.OnEventPurchase = OnBought;
        // An unknown product gives an empty list, which hides the whole reward row instead of
        // failing.
        var rewards = ShopProduct.Find(Key)?.GetRewards() ?? [];
        for (var i = 0; i < cells.Length; i++)
        {
            // Two rewards in the four cells show cells 0 and 1 and hide 2 and 3; a fifth reward
            // would have no cell to appear in.
            cells[i].GameObject.SetActive(i < rewards.Count);
            if (i < rewards.Count)
            {
                cells[i].SetItem(rewards[i]);
            }
        }
        cellShopItem?.UpdateView();
    }

    // Runs after the cell has granted the package and filled the reward popup.
    private void OnBought()
    {
        var hub = UserDataManager.Instance;
        // Set before the save request, so that the request covers the flag.
        hub.GetGamePlayData().SetValue("claimed_first_clear_pack", 1);
        hub.RequestSave();
        OnClickClose();
        // The lobby refresh is skipped when no event manager exists.
        if (GameEventManager.Exists)
        {
            GameEventManager.Instance.SendEvent(GameEvent.UPDATE_LOBBY);
        }
    }

    private static PopupFirstClearPackage Build()
    {
        var popup = PopupLayout.Root<PopupFirstClearPackage>("PopupFirstClearPackage");
        popup.canCloseByEscape = true;
        var view = InterfaceStyle.PopupPanel(popup, 940, 1180, "First Clear Pack", "첫 클리어 패키지", out _);
        InterfaceStyle.CloseButton(popup, view);
        var picture = PackageLayout.Picture(view, -120);
        PackageLayout.Line(view, "Desc", "You cleared your first chapter! Take this pack for the road ahead.",
            "첫 챕터를 클리어했어요! 앞으로의 여정을 위한 패키지를 받아 가세요.", 60);
        popup.cells = PackageLayout.RewardRow(view, 4, -110);
        var cell = ShopCellLayout.BuyButton(view, Key, 420, 120);
        cell.Rect().Anchor(0.5f, 0f).At(0, 130);
        cell.iconImage = picture;
        popup.cellShopItem = cell;
        return popup;
    }
}
