/*
 * Builds the node tree of a shop cell in code, attaches the cell component and stores the created
 * labels, images and buttons in its fields. Card is the common base: Daily and Box call it and add
 * their own parts, while Pack and BuyButton lay out their own node. Card, Pack and BuyButton all
 * get their button from PriceButton, which also fills the cell's price fields. Names, prices and
 * counts are left blank here, and veils start hidden, so a cell shows its product only once its
 * view is updated. The class keeps no state between calls.
 */
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Rendering.Fonts;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Layout;
using Quarnel.Game.Content.Interface;
using Quarnel.Game.State.Tables;
using Quarnel.Game.UI.Common;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.UI.Common.Widgets;

namespace Quarnel.Game.UI.Shop.Cells;

/// <summary>
/// Builds shop cells: a framed card with the product's name, picture and amount, a price button, and the tags a
/// product may carry. The screen and the popups place the cells; each builder fills the cell's fields.
/// </summary>
public static class ShopCellLayout
{
    /// <summary>
    /// Default card size. Box varies the width but passes this height on, and Daily places its
    /// piece by it, so changing Height moves both kinds of card.
    /// </summary>
    public const float Width = 320f;
    public const float Height = 440f;

    private static readonly Color NameColor = new(1f, 0.95f, 0.82f);
    /// <summary>
    /// At 0.78 alpha the card stays faintly visible under it. Remained, Daily and Pack share the
    /// colour.
    /// </summary>
    private static readonly Color Veil = new(0.03f, 0.03f, 0.08f, 0.78f);

    /// <summary>A cell of type T showing <paramref name="key"/>, centred on its anchor; the caller places it.</summary>
    public static T Card<T>(RectTransform parent, string key, string frame = ShopArt.Card, float width = Width, float height = Height, string? badgeKey = null)
        where T : CellShopItem, new()
    {
        var card = InterfaceStyle.Frame(parent, "Cell_" + key, frame);
        card.Anchor(0.5f, 0.5f).Size(width, height);
        var rect = card.RectTransform;
        var cell = card.GameObject.AddComponent<T>();
        // The key names the product for the cell and also goes into the node's name; Daily clears
        // the id again afterwards.
        cell.id = key;

        cell.nameText = InterfaceStyle.Label(rect, "Name", "", null, 34, NameColor).Anchor(0.5f, 1f).At(0, -30).Size(width - 36, 56);
        // Measured from the card's centre, so the picture stays 175 below the top edge at any
        // height: a height of 440 gives 220 - 175 = 45 above the centre.
        var icon = Ui.Image(rect, "Icon").Anchor(0.5f, 0.5f).At(0, (height * 0.5f) - 175f);
        icon.RaycastTarget = false;
        cell.iconImage = icon;
        cell.amountText = InterfaceStyle.Label(rect, "Amount", "", null, 44, InterfaceStyle.Gold).Anchor(0.5f, 0f).At(0, 132).Size(width - 30, 56);

        PriceButton(cell, rect, width - 44, 100, 60, 44).Anchor(0.5f, 0f).At(0, 24);

        // The tag is built only for a product found in the table with a tag value above 0. For
        // other keys, including unknown ones, priceTagText is not set here, so code that writes to
        // it must expect null.
        if (ShopProduct.Find(key) is { tag_value: > 0 })
        {
            var tag = InterfaceStyle.Frame(rect, "Tag", ShopArt.Tag).Anchor(0f, 1f).At(-10, 26).Size(150, 58);
            tag.GameObject.AddComponent<SaleTag>();
            cell.priceTagText = InterfaceStyle.Label(tag.RectTransform, "Text", "", null, 32).Stretch(8, 6, 8, 4);
        }
        // Unlike the tag, the bonus burst is built for every card and left hidden, so bonusTag can
        // be switched on later without building anything.
        var bonus = InterfaceStyle.Icon(rect, "Bonus", ShopArt.Burst, 124).Anchor(1f, 1f).At(-6, -80);
        bonus.GameObject.AddComponent<SaleTag>();
        cell.bonusText = InterfaceStyle.Label(bonus.RectTransform, "Text", "", null, 30, InterfaceStyle.Cream).Stretch(8, 30, 8, 30);
        InterfaceStyle.Label(bonus.RectTransform, "Caption", "BONUS", "보너스", 20, InterfaceStyle.Cream).Anchor(0.5f, 0f).At(0, 30).Size(110, 26);
        cell.bonusTag = bonus.GameObject;
        bonus.GameObject.SetActive(false);

        if (badgeKey is not null)
        {
            cell.redDot = InterfaceStyle.Badge(rect, badgeKey, -12, -12);
        }
        return cell;
    }

    /// <summary>A veil over the cell with a caption and the countdown to the daily reset, shown while it is used up.</summary>
    public static GameObject Remained(CellShopItem cell, string english, string korean)
    {
        // Call this after the card is built: the veil is added to the cell's own node, and the
        // call sets dayRemained and goRemained, the two fields through which the cell runs the
        // countdown and shows the veil.
        var rect = cell.GetComponent<RectTransform>()!;
        var veil = Ui.Image(rect, "Remained", InterfaceStyle.Art(FrameArt.Inset), Veil, ImageType.Sliced).Stretch(6, 6, 6, 6);
        // Pointer input passes through the veil to what lies beneath it.
        veil.RaycastTarget = false;
        InterfaceStyle.Label(veil.RectTransform, "Caption", english, korean, 28, InterfaceStyle.Cream).Anchor(0.5f, 0.5f).At(0, 36).Size(300, 48);
        cell.dayRemained = InterfaceStyle.Label(veil.RectTransform, "Time", "", null, 30, InterfaceStyle.Soft, TextAnchor.MiddleCenter, bold: false);
        cell.dayRemained.Anchor(0.5f, 0.5f).At(0, -14).Size(300, 48);
        cell.goRemained = veil.GameObject;
        veil.GameObject.SetActive(false);
        return veil.GameObject;
    }

    /// <summary>A daily shop slot: the card, an item cell for equipment offers, the discount ribbon and the sold-out veil.</summary>
    public static CellDailyShopItem Daily(RectTransform parent, int slot)
    {
        // The text daily_ plus the slot number serves Card as a key and node name only. The id is
        // cleared below because a slot is identified by slotIndex and has no fixed product when it
        // is built.
        var cell = Card<CellDailyShopItem>(parent, "daily_" + slot.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var rect = cell.GetComponent<RectTransform>()!;
        cell.slotIndex = slot;
        cell.id = "";
        // Takes the same spot as the card's picture, 45 above the centre, so one of the two should
        // show at a time. It starts hidden, and its own button is off so that it acts as a picture
        // only.
        var item = CellItem.Create(rect, "Piece", 170);
        item.Rect().At(0, (ShopCellLayout.Height * 0.5f) - 175f);
        item._buttonCell!.Interactable = false;
        item.GameObject.SetActive(false);
        cell.cellItem = item;
        var ribbon = InterfaceStyle.Frame(rect, "Discount", ShopArt.Tag).Anchor(0f, 1f).At(-10, 26).Size(150, 58);
        ribbon.GameObject.AddComponent<SaleTag>();
        cell.discountText = InterfaceStyle.Label(ribbon.RectTransform, "Text", "", null, 34).Stretch(8, 6, 8, 4);
        cell.discountRoot = ribbon.GameObject;
        // Covers the whole card except a 6 unit rim. Its raycast setting is left at the default,
        // whereas the Remained veil turns its own off.
        var sold = Ui.Image(rect, "SoldOut", InterfaceStyle.Art(FrameArt.Inset), Veil, ImageType.Sliced).Stretch(6, 6, 6, 6);
        var stamp = InterfaceStyle.Frame(sold.RectTransform, "Stamp", ShopArt.Stamp).Anchor(0.5f, 0.5f).At(0, 20).Size(270, 96);
        stamp.Transform.LocalRotation = 12f;
        InterfaceStyle.Label(stamp.RectTransform, "Text", "SOLD OUT", "구매 완료", 40, InterfaceStyle.Cream).Stretch(10, 8, 10, 8);
        cell.soldOut = sold.GameObject;
        sold.GameObject.SetActive(false);
        return cell;
    }

    /// <summary>An equipment box with the information button of its box grade at the upper right.</summary>
    public static EquipmentBoxItem Box(RectTransform parent, string key, string boxGrade, string frame, float width = Width, string? badgeKey = null)
    {
        var cell = Card<EquipmentBoxItem>(parent, key, frame, width, Height, badgeKey);
        var rect = cell.GetComponent<RectTransform>()!;
        // Anchor x 0 puts the button at the card's left edge, 88 below the top, which keeps it
        // clear of the bonus burst on the right.
        var info = Ui.Button(rect, "Info", InterfaceStyle.Art(ShopArt.Info)).Anchor(0f, 1f).At(16, -88).Size(64, 64);
        info.GameObject.AddComponent<CommonButtonAnimation>();
        var infoButton = info.GameObject.AddComponent<InfoButton>();
        // The button carries the box grade, not the product key, so products of one grade can open
        // the same information.
        infoButton.key = boxGrade;
        infoButton.button = info;
        return cell;
    }

    /// <summary>The wide card of a daily pack: its name, its rewards in a row, and the buy button with the count left today.</summary>
    public static DailyShopItem Pack(RectTransform parent, string key, int rewardCells)
    {
        const float width = 900f;
        const float height = 470f;
        // Builds its own frame instead of calling Card, so amountText, the sale tag, the bonus
        // burst and the red dot are not set for a pack.
        var card = InterfaceStyle.Frame(parent, "Pack_" + key, ShopArt.CardGold);
        card.Anchor(0.5f, 0.5f).Size(width, height);
        var rect = card.RectTransform;
        var cell = card.GameObject.AddComponent<DailyShopItem>();
        cell.id = key;
        cell.nameText = InterfaceStyle.Label(rect, "Name", "", null, 46, NameColor).Anchor(0.5f, 1f).At(0, -54).Size(width - 80, 70);
        var icon = Ui.Image(rect, "Icon").Anchor(0f, 0.5f).At(40, 30);
        icon.RaycastTarget = false;
        cell.iconImage = icon;

        var row = Ui.Node(rect, "Rewards").Anchor(0.5f, 0.5f).At(110, 30).Size(530, 170);
        // The array length fixes how many rewards can be seen: UpdateView walks these cells, hides
        // the spare ones and leaves out rewards beyond them.
        cell.cells = new CellItem[rewardCells];
        for (var i = 0; i < rewardCells; i++)
        {
            var item = CellItem.Create(row, "Reward" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), 160);
            // Centres the row on its node with a step of 176, which leaves 16 between cells 160
            // wide. Three cells land at -176, 0 and 176; two land at -88 and 88.
            item.Rect().At((i - ((rewardCells - 1) * 0.5f)) * 176f, 0);
            cell.cells[i] = item;
        }

        var buy = PriceButton(cell, rect, 360, 104, 64, 46);
        buy.Anchor(0.5f, 0f).At(110, 64);
        cell.buttonImage = buy.GetComponent<Image>();
        // The order matters: UpdateView takes index 0 while the pack can be bought and index 1
        // once the limit is reached.
        cell.buttonSprites[0] = InterfaceStyle.Art(ShopArt.PriceButton);
        cell.buttonSprites[1] = InterfaceStyle.Art("button_Disabled");
        cell.purchaseCount = InterfaceStyle.Label(rect, "Count", "", null, 30, InterfaceStyle.Soft).Anchor(0.5f, 0f).At(110, 20).Size(500, 40);

        // Spans only the buy button and the count, from 12 to 182 above the bottom edge, so the
        // rewards stay in view. UpdateView shows either this veil or the count, depending on
        // CanPurchase.
        var veil = Ui.Image(rect, "Remained", InterfaceStyle.Art(FrameArt.Inset), Veil, ImageType.Sliced).Anchor(0.5f, 0f).At(110, 12).Size(440, 170);
        veil.RaycastTarget = false;
        InterfaceStyle.Label(veil.RectTransform, "Caption", "Come back tomorrow", "내일 다시 만나요", 34, InterfaceStyle.Cream).Anchor(0.5f, 0.5f).At(0, 24).Size(400, 50);
        cell.dayRemained = InterfaceStyle.Label(veil.RectTransform, "Time", "", null, 30, InterfaceStyle.Soft, TextAnchor.MiddleCenter, bold: false);
        cell.dayRemained.Anchor(0.5f, 0.5f).At(0, -26).Size(400, 44);
        cell.goRemained = veil.GameObject;
        veil.GameObject.SetActive(false);
        return cell;
    }

    /// <summary>A cell that is only its buy button, for popups that show the product themselves.</summary>
    public static CellShopItem BuyButton(RectTransform parent, string key, float width, float height)
    {
        // Only the id and the price fields are set on this cell. A popup that wants the cell to
        // fill a name or picture has to assign those fields itself.
        var node = Ui.Node(parent, "Cell_" + key).Anchor(0.5f, 0.5f).Size(width, height);
        var cell = node.GameObject.AddComponent<CellShopItem>();
        cell.id = key;
        // Stretch makes the button fill the node, so the node's size decides how large it is.
        PriceButton(cell, node, width, height, 64, 48).Stretch();
        return cell;
    }

    /// <summary>The buy button: the price beside its currency icon, or the plain price label in its place.</summary>
    private static Button PriceButton(CellShopItem cell, RectTransform card, float width, float height, float iconSize, float fontSize)
    {
        // Returns the button unplaced; each caller anchors or stretches it. The cell gets two
        // price displays over the same area, priceLayout with the icon and priceText without, and
        // only one is meant to be active.
        var buy = Ui.Button(card, "Buy", InterfaceStyle.Art(ShopArt.PriceButton)).Size(width, height);
        buy.GetComponent<Image>()!.Type = ImageType.Sliced;
        buy.GameObject.AddComponent<CommonButtonAnimation>();
        cell.buttonPurchase = buy;
        var price = Ui.Node(buy.Rect(), "Price").Stretch(10, 10, 10, 6);
        var row = price.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 8f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        // The row sets its children's widths so that icon and price stay centred together whatever
        // the price's length. Heights are not controlled and keep the values given by Size.
        row.ChildControlWidth = true;
        row.ChildControlHeight = false;
        var icon = Ui.Image(price, "Icon").Size(iconSize, iconSize);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        // Without a preferred width the row would have no fixed measure for the icon, whose sprite
        // changes with the currency.
        icon.GameObject.AddComponent<LayoutElement>().PreferredWidth = iconSize;
        cell.priceIcon = icon;
        // The width of 10 is only a starting value, since the row controls it; the height matches
        // the icon so both line up.
        cell.priceTextWithIcon = InterfaceStyle.Label(price, "Text", "", null, fontSize).Size(10, iconSize);
        cell.priceLayout = price.GameObject;
        cell.priceText = InterfaceStyle.Label(buy.Rect(), "Plain", "", null, fontSize).Stretch(10, 10, 10, 6);
        // The icon row is the starting display. Switching to the plain label means hiding
        // priceLayout as well, or the two overlap.
        cell.priceText.GameObject.SetActive(false);
        return buy;
    }
}
