using System.Globalization;
using Quarnel.Engine.Objects;
using Quarnel.Engine.UI;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.State.Rewards;

namespace Quarnel.Game.UI.Shop.Cells;

/// <summary>
/// One of the six daily offers the player state rolls at every daily reset: a product with a discount of its own,
/// bought once per roll. Equipment offers stand for one piece whose kind was rolled too, granted as shown.
/// </summary>
public sealed class CellDailyShopItem : CellShopItem
{
    public const string DailySource = "daily_shop";

    private const string EquipmentOfferPrefix = "daily_shop_random_equipment_grade_";

    public int slotIndex;
    public CellItem? cellItem;
    public GameObject? discountRoot;
    public GameObject? soldOut;
    public Text? discountText;

    /// <summary>Takes the slot index as decimal text and shows that slot's offer.</summary>
    public override void SetId(string key)
    {
        slotIndex = int.Parse(key, NumberStyles.None, CultureInfo.InvariantCulture);
        id = "daily_shop_" + Shop.GetDailyItemId(slotIndex).ToString(CultureInfo.InvariantCulture);
        soldOut?.SetActive(Shop.IsDailyItemPurchased(slotIndex));
        var discount = Shop.GetDailyItemDiscount(slotIndex);
        discountRoot?.SetActive(discount > 0);
        discountText?.Value = Localization.Format("sale_amount_daily_shop", discount.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The price after the slot's discount, in single precision, halves to the even neighbour.</summary>
    public override float GetPrice()
    {
        var price = data?.price_value ?? 0f;
        var discount = Shop.GetDailyItemDiscount(slotIndex);
        return MathF.Round((100 - discount) * 0.01f * price, MidpointRounding.ToEven);
    }

    // A stored piece kind that has no equipment cannot be sold.
    public override bool CanPurchase() => !Shop.IsDailyItemPurchased(slotIndex) && (OfferGrade() is null || OfferPiece() is not null);

    public override void UpdateView()
    {
        base.UpdateView();
        var piece = OfferPiece();
        if (piece is not null)
        {
            iconImage?.GameObject.SetActive(false);
            cellItem?.GameObject.SetActive(true);
            cellItem?.SetItem(piece);
            amountText?.GameObject.SetActive(false);
            nameText?.Value = Localization.Get("item_name_" + piece.GetId().ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            iconImage?.GameObject.SetActive(true);
            cellItem?.GameObject.SetActive(false);
            amountText?.GameObject.SetActive(true);
        }
        soldOut?.SetActive(Shop.IsDailyItemPurchased(slotIndex));
    }

    public override void OnPurchased()
    {
        Shop.MarkDailyItemPurchased(slotIndex);
        if (OfferPiece() is { } piece)
        {
            piece.Grant(DailySource);
            PopupRewards.AddReward(piece);
            PopupRewards.SetKey("popup_reward_title_shop");
            PopupRewards.OpenRewards();
            OnEventPurchase?.Invoke();
        }
        else
        {
            base.OnPurchased();
        }
        Hub.GetGamePlayData().AddValue("weekly_quest_daily_shop_purchase", 1);
        Hub.RequestSave();
        UpdateView();
    }

    /// <summary>The grade of an equipment offer (its first reward type ends in grades 1 to 5), or none.</summary>
    private int? OfferGrade() =>
        data?.GetRewardTypes()[0] is { } type && RewardItem.GradeSuffix(type, EquipmentOfferPrefix) is { } grade && grade <= 5 ? grade : null;

    /// <summary>The piece an equipment offer sells: the slot's rolled kind at the offer's grade, level 0.</summary>
    private EquipmentItem? OfferPiece()
    {
        var eid = Shop.GetDailyItemParam(slotIndex);
        return OfferGrade() is { } grade && EquipmentItem.GetTemplate(eid, grade) is not null ? new EquipmentItem(eid, grade, 0) : null;
    }
}
