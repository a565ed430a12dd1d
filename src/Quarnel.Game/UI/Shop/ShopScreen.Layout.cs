/*
 * Builds the shop's widgets in code and stores them in the fields that the rest of ShopScreen
 * redraws and wires. Build creates the screen and its scroll view, then passes a running offset y
 * through the sections from top to bottom. Each section draws its header at y, places its cells
 * below and hands back the offset where the next one starts. The final offset sets the scroll
 * content's height, so a section that returns too little overlaps the next one.
 */
using System.Numerics;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Rendering.Fonts;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Layout;
using Quarnel.Game.Content.Interface;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Widgets;
using Quarnel.Game.UI.Lobby;
using Quarnel.Game.UI.Shop.Cells;

namespace Quarnel.Game.UI.Shop;

public sealed partial class ShopScreen
{
    private const float Gap = 30f;
    /// <summary>
    /// Distance from one cell's left edge to the next one's; RowPitch is the same for top edges.
    /// </summary>
    private const float Pitch = ShopCellLayout.Width + Gap;
    private const float RowPitch = ShopCellLayout.Height + Gap;
    private const float HeaderHeight = 130f;

    private static readonly Color Top = new(0.55f, 0.3f, 0.16f);
    private static readonly Color Bottom = new(0.14f, 0.06f, 0.05f);

    /// <summary>Builds the shop tab in the lobby's screen area: one scrolling column of sections.</summary>
    public static ShopScreen Build(RectTransform screens, RectTransform tutorialLayer)
    {
        _ = tutorialLayer;
        var rect = Ui.Node(screens, "ShopScreen");
        var screen = rect.GameObject.AddComponent<ShopScreen>();
        screen._screenType = LobbyScreenType.Shop;
        screen.gradientStart = Top;
        screen.gradientEnd = Bottom;

        var scroll = Ui.ScrollView(rect, "Scroll", vertical: true, background: Color.Clear).Stretch();
        screen.mask = scroll.GetComponent<Mask>();
        var content = scroll.Content!;
        // Grows downwards from the content's top edge. The interface's own y axis points up, so
        // positions are written as -y.
        var y = 20f;
        y = screen.BuildDailyShop(content, y);
        y = screen.BuildDailyPacks(content, y);
        y = screen.BuildBoxes(content, y);
        // Grid returns its cells, so it moves y through the ref parameter instead of the return
        // value. The order of these calls is the order on screen.
        screen.jewels = Grid(content, ref y, "Jewels", "보석", ["jewel_1", "jewel_2", "jewel_3", "jewel_4", "jewel_5", "jewel_6"], "shop/jewel_ad");
        screen.golds = Grid(content, ref y, "Gold", "골드", ["gold_1", "gold_2", "gold_3"], "shop/gold_ad");
        screen.scrolls = Grid(content, ref y, "Scrolls", "주문서", ["scroll_1", "scroll_2", "scroll_3"], null);
        // Set last, because the height is known once the sections are placed; the extra 40 is the
        // margin below the last row.
        content.SizeDelta = new Vector2(0f, y + 40f);
        return screen;
    }

    /// <summary>A section's title on its ribbon; returns where the section's content starts.</summary>
    private static float Header(RectTransform content, float y, string english, string korean)
    {
        // The ribbon starts 10 below y and is 100 high, so HeaderHeight of 130 leaves 20 free
        // beneath it.
        var ribbon = InterfaceStyle.Frame(content, "Header_" + english, FrameArt.Ribbon).Anchor(0.5f, 1f).At(0, -y - 10).Size(620, 100);
        InterfaceStyle.Label(ribbon.RectTransform, "Title", english, korean, 50, InterfaceStyle.Cream).Stretch(40, 16, 40, 10);
        return y + HeaderHeight;
    }

    /// <summary>Places a built cell with its top edge at (x, -y) of the content.</summary>
    private static T Place<T>(T cell, float x, float y) where T : CellShopItem
    {
        cell.Rect().Anchor(0.5f, 1f).At(x, -y);
        return cell;
    }

    private float BuildDailyShop(RectTransform content, float y)
    {
        y = Header(content, y, "Daily Shop", "일일 상점");
        // The pill begins 10 above y, closer to the ribbon, and ends at y + 54; the step of 104
        // leaves 50 before the first row of cells.
        var clock = InterfaceStyle.Frame(content, "Resets", FrameArt.Pill).Anchor(0.5f, 1f).At(0, -y + 10).Size(520, 64);
        InterfaceStyle.Icon(clock.RectTransform, "Clock", IconArt.OfflineReward, 54).Anchor(0f, 0.5f).At(44, 0);
        remainedDayTime = InterfaceStyle.Label(clock.RectTransform, "Time", "", null, 32, InterfaceStyle.Soft).Stretch(76, 4, 20, 4);
        y += 104f;
        dailys = new CellShopItem[State.Models.ShopData.DailySlots];
        for (var i = 0; i < dailys.Length; i++)
        {
            // Three columns centred on x = 0: slot 4 has 4 % 3 = 1, so x is 0, and 4 / 3 = 1, so
            // it sits one row down.
            var cell = Place(ShopCellLayout.Daily(content, i), ((i % 3) - 1) * Pitch, y + ((i / 3) * RowPitch));
            dailys[i] = cell;
        }
        // Two rows are reserved whatever the slot count, which holds up to six slots. Raising
        // DailySlots above that means changing this too.
        return y + (2 * RowPitch);
    }

    private float BuildDailyPacks(RectTransform content, float y)
    {
        y = Header(content, y, "Daily Packs", "일일 패키지");
        string[] keys = ["daily_pack_1", "daily_pack_2"];
        for (var i = 0; i < keys.Length; i++)
        {
            // Both packs take the same spot, and ShowDailyPage makes one of them visible.
            var pack = ShopCellLayout.Pack(content, keys[i], 3);
            pack.Rect().Anchor(0.5f, 1f).At(0, -y);
            // The index is also the page number, and the array has two entries, so a third key
            // needs larger arrays, another dot and new page logic.
            dailyShopItems[i] = pack;
        }
        for (var i = 0; i < 2; i++)
        {
            // Button 0 is the left arrow and leads to page 0, button 1 the right arrow to page 1;
            // Start attaches the handlers by these indices.
            var arrow = Ui.Button(content, i == 0 ? "Previous" : "Next", InterfaceStyle.Art(i == 0 ? FrameArt.ArrowLeft : FrameArt.ArrowRight))
                .Anchor(0.5f, 1f).At(i == 0 ? -500 : 500, -y - 180).Size(84, 110);
            arrow.GameObject.AddComponent<CommonButtonAnimation>();
            dailyNavigatorButtons[i] = arrow;
            // Centres the two dots around the middle: (0 - 0.5) × 44 = -22 and (1 - 0.5) × 44 =
            // 22.
            var dot = Ui.Image(content, "Page" + (i + 1), InterfaceStyle.Art(ShopArt.Dot)).Anchor(0.5f, 1f).At((i - 0.5f) * 44f, -y - 490).Size(28, 28);
            // Lets clicks and drags pass through the dot to what lies behind it.
            dot.RaycastTarget = false;
            dailyNavigators[i] = dot;
        }
        // The dots end at 490 + 28 = 518, so 550 leaves 32 before the next header.
        return y + 550f;
    }

    private float BuildBoxes(RectTransform content, float y)
    {
        y = Header(content, y, "Equipment Boxes", "장비 상자");
        var common = Row(content, "Common", y);
        var normalAd = ShopCellLayout.Box(common, "equipment_normal_1", "NORMAL", ShopArt.Card, badgeKey: "shop/equipment_normal_ad");
        // Adds the come-back-tomorrow veil; of the boxes, the two advert ones get it.
        ShopCellLayout.Remained(normalAd, "Come back tomorrow", "내일 다시 만나요");
        var normal = ShopCellLayout.Box(common, "equipment_normal_2", "NORMAL", ShopArt.Card);
        var normalKey = ShopCellLayout.Box(common, "equipment_normal_3", "NORMAL", ShopArt.Card, badgeKey: "shop/equipment_normal_key");
        y += RowPitch;
        var rare = Row(content, "Rare", y);
        var rareAd = ShopCellLayout.Box(rare, "equipment_rare_1", "RARE", ShopArt.CardRare, badgeKey: "shop/equipment_rare_ad");
        ShopCellLayout.Remained(rareAd, "Come back tomorrow", "내일 다시 만나요");
        var rareJewel = ShopCellLayout.Box(rare, "equipment_rare_2", "RARE", ShopArt.CardRare);
        var rareKey = ShopCellLayout.Box(rare, "equipment_rare_3", "RARE", ShopArt.CardRare, badgeKey: "shop/equipment_rare_key");
        y += RowPitch;
        var epic = Row(content, "Epic", y);
        // Two of these and the gap take 480 + 30 + 480 = 990, which fits the row's 1080.
        const float wide = 480f;
        var epicOne = ShopCellLayout.Box(epic, "equipment_epic_1", "EPIC", ShopArt.CardGold, wide);
        var epicTen = ShopCellLayout.Box(epic, "equipment_epic_2", "EPIC", ShopArt.CardGold, wide);
        y += RowPitch;
        // The order is by index, not by place on screen: the epic boxes must stay at 4 and 5,
        // where Start hooks their purchase event. The key boxes therefore come last, though they
        // stand in the first two rows.
        equipmentBoxes = [normalAd, normal, rareAd, rareJewel, epicOne, epicTen, normalKey, rareKey];

        var bonus = InterfaceStyle.Frame(content, "EpicBonus", ShopArt.Shelf).Anchor(0.5f, 1f).At(0, -y).Size(1000, 120);
        remainedCountDescEpicBox = InterfaceStyle.Label(bonus.RectTransform, "Text", "", null, 32, InterfaceStyle.Gold, TextAnchor.MiddleLeft);
        // The right inset of 330 keeps the text clear of the button, which takes 290 plus its 30
        // margin.
        remainedCountDescEpicBox.Stretch(36, 6, 330, 6);
        remainedCountDescEpicBox.Wrap = true;
        var special = InterfaceStyle.Button(bonus.RectTransform, "SpecialDetail", "button_Positive", "Special gear", "특별 장비", 290, 80, 34);
        special.Anchor(1f, 0.5f).At(-30, 0);
        buttonSpecialEqDetail = special;
        // The shelf's 120 plus a gap of 30.
        return y + 150f;
    }

    /// <summary>A centred row of cells that closes up around a hidden one.</summary>
    private static RectTransform Row(RectTransform content, string name, float y)
    {
        var row = Ui.Node(content, name).Anchor(0.5f, 1f).At(0, -y).Size(1080, ShopCellLayout.Height);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = Gap;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // Cells keep the size they were built with; the epic boxes depend on this, as they are
        // wider than the others.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        return row;
    }

    /// <summary>A titled section of plain cells, three to a row.</summary>
    private static CellShopItem[] Grid(RectTransform content, ref float y, string english, string korean, string[] keys, string? advertBadge)
    {
        y = Header(content, y, english, korean);
        var cells = new CellShopItem[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            // Marks the first cell as the advert offer when the section has an advert badge.
            // Scrolls pass null, so none of their cells gets a badge or a veil.
            var advert = i == 0 && advertBadge is not null;
            var cell = ShopCellLayout.Card<CellShopItem>(content, keys[i], badgeKey: advert ? advertBadge : null);
            if (advert)
            {
                ShopCellLayout.Remained(cell, "Come back tomorrow", "내일 다시 만나요");
            }
            cells[i] = Place(cell, ((i % 3) - 1) * Pitch, y + ((i / 3) * RowPitch));
        }
        // Rounds up to whole rows: 6 keys give 8 / 3 = 2 rows, 4 would also give 2, and 3 give 5 /
        // 3 = 1.
        y += ((keys.Length + 2) / 3) * RowPitch;
        return cells;
    }
}
