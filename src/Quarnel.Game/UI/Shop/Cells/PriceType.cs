using Quarnel.Game.State.Tables;

namespace Quarnel.Game.UI.Shop.Cells;

/// <summary>How a product is paid: the price type texts of the shop table.</summary>
public static class PriceType
{
    public const string Jewel = "jewel";
    public const string Gold = "gold";
    public const string NormalScroll = "normal_scroll";
    public const string RareScroll = "rare_scroll";
    public const string NormalKey = "equipment_normal_key";
    public const string RareKey = "equipment_rare_key";
    public const string Advert = ShopProduct.AdRewarded;
    public const string Iap = "iap";
}
