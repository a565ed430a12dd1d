using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Net.Spec;

namespace Quarnel.Game.UI.Shop.Cells;

/// <summary>A daily pack: a fixed product with its rewards on show, bought a limited number of times a day.</summary>
public sealed class DailyShopItem : CellShopItem
{
    public Text? purchaseCount;
    public Image? buttonImage;

    /// <summary>The buy button's look while the pack can be bought, then once it cannot.</summary>
    public readonly Sprite?[] buttonSprites = new Sprite?[2];

    public CellItem[] cells = [];

    public override bool CanPurchase()
    {
        var (max, count) = Limit();
        return count < max;
    }

    private (int Max, int Count) Limit() => id switch
    {
        "daily_pack_1" => (SpecDataManager.GetOptionInt("DAILY_PACK_1_MAX"), Shop.FirstDailyPackPurchaseCount),
        "daily_pack_2" => (SpecDataManager.GetOptionInt("DAILY_PACK_2_MAX"), Shop.SecondDailyPackPurchaseCount),
        _ => (0, 0),
    };

    public override void UpdateView()
    {
        base.UpdateView();
        var rewards = data?.GetRewards() ?? [];
        for (var i = 0; i < cells.Length; i++)
        {
            // A pack with fewer rewards than cells leaves the rest empty.
            cells[i].GameObject.SetActive(i < rewards.Count);
            if (i < rewards.Count)
            {
                cells[i].SetItem(rewards[i]);
            }
        }
        var open = CanPurchase();
        buttonImage?.Sprite = buttonSprites[open ? 0 : 1];
        var (max, count) = Limit();
        if (purchaseCount is not null)
        {
            purchaseCount.Value = Localization.Format("purchasable_count", max - count, max);
            purchaseCount.GameObject.SetActive(open);
        }
        goRemained?.SetActive(!open);
        RestartCountdown();
    }
}
