/*
 * Builds the season pass popup in code and stores its parts in the fields that UpdateView later
 * fills. Template carries Build; Build lays out a fixed header with one head per track, then a
 * scroll view whose content holds the three columns. Head, Purchase and Column each make one piece
 * and return it, and Column passes Cell and Marker on as row factories. Heads and columns take
 * their x from the same Columns tuple, which keeps them aligned.
 */
using System.Numerics;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Rendering.Fonts;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Layout;
using Quarnel.Game.Content.Interface;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Shop;
using Quarnel.Game.UI.Shop.Cells;

namespace Quarnel.Game.UI.Progression.Pass;

public sealed partial class PopupJewelPass
{
    private const float ColumnWidth = 250f;
    private const float MarkerWidth = 120f;
    private const float CellHeight = 200f;
    private const float RewardSize = 170f;
    /// <summary>
    /// UpdateView adds 70 to the content height, twice this padding, so the two numbers belong
    /// together.
    /// </summary>
    private const float TopPadding = 35f;

    /// <summary>
    /// Centres measured from the middle of the panel. With tracks 250 wide, free spans -320 to -70,
    /// premium -50 to 200 and super 220 to 470, leaving 20 between tracks; the markers, 120 wide,
    /// end at -335, 15 short of the free track.
    /// </summary>
    private static readonly (float Marker, float Free, float Premium, float Super) Columns = (-395f, -195f, 75f, 345f);
    private static readonly Color FreeColor = new(0.2f, 0.5f, 0.32f);
    private static readonly Color Veil = new(0.02f, 0.03f, 0.08f, 0.6f);
    private static readonly Color Reached = new(1f, 1f, 1f, 0.14f);

    public static PopupTemplate Template => new(PopupType.JewelPass, Build);

    private static PopupJewelPass Build()
    {
        var popup = PopupLayout.Root<PopupJewelPass>("PopupJewelPass");
        popup.canCloseByEscape = true;
        var view = ProgressionPanel.Build(popup, 1000, 1640, out var title);
        title.Says("Season Pass", "시즌 패스");
        popup.playerLevelText = InterfaceStyle.Label(view, "Level", "", null, 38, InterfaceStyle.Gold).Anchor(0.5f, 1f).At(0, -118).Size(700, 56);

        // Width 0 with anchors from 0 to 1 means the full panel width. The header is also the
        // layoutRoot that UpdateView rebuilds.
        var header = Ui.Node(view, "Header").Anchors(new(0, 1), new(1, 1)).Pivot(0.5f, 1f).At(0, -186).Size(0, 250);
        popup.layoutRoot = header;
        // The returned image is dropped here, since ShowPurchase recolours the paid heads and not
        // this one.
        Head(header, "Free", Columns.Free, FreeColor, "Free", "무료");
        popup.imagePurchasePremium = Head(header, "Premium", Columns.Premium, PremiumColor, "Premium", "프리미엄");
        popup.imagePurchaseSuperPremium = Head(header, "SuperPremium", Columns.Super, SuperPremiumColor, "Super", "슈퍼");
        (popup.buttonPurchasePremium, popup.textPurchasePremium) = Purchase(popup.imagePurchasePremium.RectTransform, PremiumProduct);
        (popup.buttonPurchaseSuperPremium, popup.textPurchaseSuperPremium) = Purchase(popup.imagePurchaseSuperPremium.RectTransform, SuperPremiumProduct);

        // The header ends 186 + 250 = 436 below the panel's top, so the top inset of 452 leaves a
        // gap of 16. Equal side insets keep the scroll content centred under the heads.
        var frame = InterfaceStyle.Frame(view, "Levels", FrameArt.Inset).Stretch(24, 40, 24, 452);
        var scroll = Ui.ScrollView(frame.RectTransform, "Scroll", background: Color.Clear).Stretch(6, 6, 6, 6);
        var content = scroll.Content!;
        popup.content = content;
        // One strip of level markers serves all three tracks, so a single column asks for it.
        popup.free = Column(content, "FreeTrack", Columns.Free, FreeColor, withMarkers: true);
        popup.premium = Column(content, "PremiumTrack", Columns.Premium, PremiumColor, withMarkers: false);
        popup.premium2 = Column(content, "SuperPremiumTrack", Columns.Super, SuperPremiumColor, withMarkers: false);
        return popup;
    }

    private static Image Head(RectTransform header, string name, float x, Color color, string english, string korean)
    {
        var head = Ui.Image(header, name, InterfaceStyle.Art(ProgressionArt.Track), color, ImageType.Sliced).Anchor(0.5f, 1f).At(x, 0).Size(ColumnWidth, 250);
        head.RaycastTarget = false;
        InterfaceStyle.Label(head.RectTransform, "Title", english, korean, 40, InterfaceStyle.Cream).Anchor(0.5f, 1f).At(0, -16).Size(ColumnWidth - 20, 60);
        return head;
    }

    // The shop cell that buys a track, and the text that replaces it once bought.
    private static (CellShopItem Cell, Text Bought) Purchase(RectTransform head, string key)
    {
        // The shop cell sits on this holder together with the button and the lock, so deactivating
        // the cell's object in ShowPurchase hides them all at once.
        var holder = Ui.Node(head, "Purchase").Anchor(0.5f, 0f).At(0, 20).Size(ColumnWidth - 30, 150);
        var cell = holder.GameObject.AddComponent<CellShopItem>();
        cell.id = key;
        var button = InterfaceStyle.Button(holder, "Buy", "button_Positive", "", null, ColumnWidth - 30, 110, 36);
        button.Anchor(0.5f, 0f).At(0, 0);
        cell.buttonPurchase = button;
        // Relies on the button having a child named Label; without it this line fails with a null
        // reference.
        cell.priceText = button.Transform.Find("Label")!.GameObject.GetComponent<Text>();
        var layout = Ui.Node(button.Rect(), "Price").Stretch(10, 8, 10, 8);
        cell.priceLayout = layout.GameObject;
        cell.priceIcon = InterfaceStyle.Icon(layout, "Icon", "currency_Jewel", 56).Anchor(0f, 0.5f).At(10, 0);
        cell.priceTextWithIcon = InterfaceStyle.Label(layout, "Text", "", null, 36, Color.White, TextAnchor.MiddleLeft);
        cell.priceTextWithIcon.Stretch(74, 0, 0, 0);
        layout.GameObject.SetActive(false);
        InterfaceStyle.Icon(holder, "Lock", IconArt.Lock, 44).Anchor(0.5f, 1f).At(0, 0);
        // Parented to the head instead of the holder, so it can be shown while the holder is
        // switched off.
        var bought = InterfaceStyle.Label(head, "Bought", "Unlocked", "구매 완료", 36, InterfaceStyle.Gold).Anchor(0.5f, 0f).At(0, 50).Size(ColumnWidth - 20, 60);
        bought.GameObject.SetActive(false);
        return (cell, bought);
    }

    private static PassColumn Column(RectTransform content, string name, float x, Color color, bool withMarkers)
    {
        // Height 0 with vertical anchors from 0 to 1 makes the track as tall as the content, so it
        // follows the height UpdateView sets.
        var root = Ui.Node(content, name).Anchors(new(0.5f, 0f), new(0.5f, 1f)).Pivot(0.5f, 1f).At(x, 0).Size(ColumnWidth, 0);
        var column = root.GameObject.AddComponent<PassColumn>();
        var backdrop = Ui.Image(root, "Reached", InterfaceStyle.Art(ProgressionArt.Track), color * new Color(1f, 1f, 1f, 0.55f), ImageType.Sliced);
        backdrop.RaycastTarget = false;
        backdrop.Anchors(new(0, 1), new(1, 1)).Pivot(0.5f, 1f);
        // Both vertical anchors lie on the top edge, so zero offsets leave the backdrop at full
        // width with no height until it is resized through bgRect.
        backdrop.RectTransform.OffsetMax = Vector2.Zero;
        backdrop.RectTransform.OffsetMin = Vector2.Zero;
        column.bgRect = backdrop.RectTransform;

        column.cellRoot = Stack(root, "Cells", ColumnWidth);
        // Passes the method itself, so no cell is built here; a row appears when the factory is
        // called with a parent.
        column.cellTemplate = Cell;
        if (withMarkers)
        {
            var markers = Ui.Node(content, name + "Markers").Anchors(new(0.5f, 0f), new(0.5f, 1f)).Pivot(0.5f, 1f).At(Columns.Marker, 0).Size(MarkerWidth, 0);
            column.progressRoot = Stack(markers, "Markers", MarkerWidth);
            column.markerTemplate = Marker;
        }
        return column;
    }

    private static RectTransform Stack(RectTransform parent, string name, float width)
    {
        // The spacing is what RowStep leaves after a cell 200 high, so rows repeat every RowStep,
        // the same step UpdateView multiplies by the entry count. Cells and markers share that
        // height, which keeps their rows level.
        var stack = InterfaceStyle.Column(parent, name, PassColumn.RowStep - CellHeight);
        stack.Anchors(new(0, 1), new(1, 1)).Pivot(0.5f, 1f).At(0, 0).Size(0, 0);
        var layout = stack.GameObject.GetComponent<VerticalLayoutGroup>()!;
        layout.Padding = new Padding(0, 0, (int)TopPadding, 0);
        _ = width;
        return stack;
    }

    private static PassCell Cell(RectTransform root)
    {
        var holder = Ui.Node(root, "Level").Size(ColumnWidth, CellHeight);
        var cell = holder.GameObject.AddComponent<PassCell>();
        cell.cellItem = CellItem.Create(holder, "Reward", RewardSize);
        // Both overlays are created after the reward, so they draw over it, and they ignore
        // raycasts so that touches reach what lies beneath.
        var locker = Ui.Image(holder, "Locked", InterfaceStyle.Art(ProgressionArt.Track), Veil, ImageType.Sliced).Anchor(0.5f, 0.5f).Size(RewardSize, RewardSize);
        locker.RaycastTarget = false;
        InterfaceStyle.Icon(locker.RectTransform, "Lock", IconArt.Lock, 80);
        cell.locker = locker.GameObject;
        var checker = Ui.Image(holder, "Claimed", InterfaceStyle.Art(ProgressionArt.Track), Veil, ImageType.Sliced).Anchor(0.5f, 0.5f).Size(RewardSize, RewardSize);
        checker.RaycastTarget = false;
        InterfaceStyle.Icon(checker.RectTransform, "Check", ProgressionArt.Check, 110);
        cell.checker = checker.GameObject;
        cell.redDot = ProgressionPanel.Dot(cell.cellItem.Rect(), -4, -4);
        return cell;
    }

    private static PassProgress Marker(RectTransform root)
    {
        var holder = Ui.Node(root, "Marker").Size(MarkerWidth, CellHeight);
        var marker = holder.GameObject.AddComponent<PassProgress>();
        // The gauge runs from this level's badge down to the next one's.
        var gauge = Ui.Image(holder, "Gauge", InterfaceStyle.Art(ProgressionArt.GaugeLocked), Color.White, ImageType.Sliced).Anchor(0.5f, 1f).At(0, -(CellHeight / 2)).Size(34, PassColumn.RowStep);
        gauge.RaycastTarget = false;
        marker.gaugeBackground = gauge;
        // Created after the gauge so that it covers the gauge's upper end, which starts at the
        // badge's centre, 100 below the marker's top.
        var badge = Ui.Image(holder, "Badge", InterfaceStyle.Art(ProgressionArt.LevelLocked)).Anchor(0.5f, 0.5f).Size(104, 104);
        badge.RaycastTarget = false;
        marker.labelBackground = badge;
        marker.label = InterfaceStyle.Label(badge.RectTransform, "Level", "", null, 42, Color.White);
        marker.label.Stretch();
        // The slots are positional: reached then locked, first for the badge, then for the gauge.
        marker.sprites[0] = InterfaceStyle.Art(ProgressionArt.LevelReached);
        marker.sprites[1] = InterfaceStyle.Art(ProgressionArt.LevelLocked);
        marker.sprites[2] = InterfaceStyle.Art(ProgressionArt.GaugeReached);
        marker.sprites[3] = InterfaceStyle.Art(ProgressionArt.GaugeLocked);
        return marker;
    }
}
