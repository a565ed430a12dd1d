/*
 * Builds the object tree of the statistics tab once and stores the references that StatScreen,
 * StatRow, CellStat, CellLink and StatDetailMiniPopup later work through. Build makes the tabs,
 * the board, the rows and the link pools, then the detail panel and the tutorial. Node data is not
 * read here: texts, icons and link ends stay empty until StatScreen.UpdateView or the panel's
 * Redraw fills them. Array positions and row numbers set here are the keys those classes look
 * things up by, so they must change together.
 */
using System.Globalization;
using System.Numerics;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Rendering.Fonts;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Layout;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Content.Interface;
using Quarnel.Game.State;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Currency;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Lobby;
using Quarnel.Game.UI.Lobby.Layout;

namespace Quarnel.Game.UI.Progression.Stats;

/// <summary>
/// Builds the statistics tab: the three group tabs, the grid of rows with two columns of node cells over their
/// links, the reset button, the detail panel and the tab's guided steps.
/// </summary>
public static class StatScreenLayout
{
    /// <summary>
    /// Rows are numbered 1 to 5 to match a node's row; the screen skips nodes whose row has no
    /// match here.
    /// </summary>
    public const int RowCount = 5;
    /// <summary>
    /// Upper limit of nodes shown in one column of one row, since StatColumn fills only the cells
    /// it has.
    /// </summary>
    public const int CellsPerColumn = 2;
    /// <summary>
    /// One counter runs over both pools: if the first prerequisite is learned and the second is
    /// not, they use linksOn[0] and linksOff[1]. Each pool therefore has to cover the tab's total
    /// number of prerequisites, not just those of its own look.
    /// </summary>
    public const int LinksPerLook = 10;
    public const float CellWidth = 196f;
    public const float CellHeight = 230f;

    /// <summary>
    /// An entry's position is also its index in the screen's button and gradient arrays, which
    /// StatScreen compares with the numeric value of its tab.
    /// </summary>
    private static readonly (string English, string Korean, string Icon)[] Tabs =
    [
        ("Attack", "공격", StatArt.TabAttack),
        ("Defense", "방어", StatArt.TabDefense),
        ("Support", "지원", StatArt.TabSupport),
    ];

    public static StatScreen Build(RectTransform screens, RectTransform tutorialLayer)
    {
        var rect = Ui.Node(screens, "StatScreen");
        var screen = rect.GameObject.AddComponent<StatScreen>();
        screen._screenType = LobbyScreenType.Stat;
        // GradientStart and GradientEnd pick from these pairs by the selected tab's number.
        screen.gradientStarts[0] = new Color(0.5f, 0.2f, 0.24f);
        screen.gradientEnds[0] = new Color(0.12f, 0.04f, 0.08f);
        screen.gradientStarts[1] = new Color(0.2f, 0.28f, 0.56f);
        screen.gradientEnds[1] = new Color(0.04f, 0.06f, 0.16f);
        screen.gradientStarts[2] = new Color(0.18f, 0.44f, 0.34f);
        screen.gradientEnds[2] = new Color(0.03f, 0.12f, 0.08f);

        var tabs = Ui.Node(rect, "Tabs").Anchor(0.5f, 1f).At(0, -16).Size(1020, 130);
        var buttons = new Button[3];
        for (var i = 0; i < 3; i++)
        {
            buttons[i] = TabButton(screen, tabs, i);
        }
        (screen._buttonTabAttack, screen._buttonTabDefense, screen._buttonTabSupport) = (buttons[0], buttons[1], buttons[2]);

        var ribbon = InterfaceStyle.Frame(rect, "TitleRibbon", FrameArt.Ribbon).Anchor(0.5f, 1f).At(0, -164).Size(560, 100);
        screen._title = InterfaceStyle.Label(ribbon.RectTransform, "Title", "", null, 48, InterfaceStyle.Cream);
        screen._title.Stretch(40, 14, 40, 10);

        // The larger margins leave room for the reset button below and for the tabs and ribbon
        // above.
        var board = InterfaceStyle.Frame(rect, "Board", FrameArt.Inset).Stretch(40, 150, 40, 280);
        // Created before the grid so that the connectors are drawn beneath the cells.
        var links = Ui.Node(board.RectTransform, "Links");
        var grid = Ui.Node(board.RectTransform, "Grid").Stretch(10, 10, 10, 10);
        var column = grid.GameObject.AddComponent<VerticalLayoutGroup>();
        column.ChildControlWidth = true;
        column.ChildForceExpandWidth = true;
        // Rows give way down to their cells' height when a wide window leaves less room.
        column.ChildControlHeight = true;
        column.Spacing = 6f;
        column.ChildAlignment = TextAnchor.UpperCenter;
        // The screen rebuilds this layout after filling the rows and before it places the links,
        // which need final cell positions.
        screen.layoutRoot = grid;
        // Starts at 1 because the number is compared directly with a node's row.
        for (var row = 1; row <= RowCount; row++)
        {
            screen._statRows.Add(Row(grid, row));
        }
        for (var k = 0; k < LinksPerLook; k++)
        {
            screen.linksOn.Add(Link(links, "On" + k.ToString(CultureInfo.InvariantCulture)));
        }
        for (var k = 0; k < LinksPerLook; k++)
        {
            screen.linksOff.Add(Link(links, "Off" + k.ToString(CultureInfo.InvariantCulture)));
        }

        screen._buttonReset = InterfaceStyle.Button(rect, "Reset", "button_Negative", "Reset stats", "스탯 초기화", 400, 112, 40);
        screen._buttonReset.Anchor(0.5f, 0f).At(0, 24);

        // Added after the board, so the panel is drawn over the tree.
        screen._statDetailMiniPopup = BuildDetail(rect);
        screen.tutorialElement = BuildTutorial(tutorialLayer, tabs, board.RectTransform);
        return screen;
    }

    private static Button TabButton(StatScreen screen, RectTransform tabs, int index)
    {
        var (english, korean, icon) = Tabs[index];
        // Offsets are -336, 0 and 336; with a width of 320 that leaves 16 between neighbouring
        // tabs.
        var button = Ui.Button(tabs, "Tab" + english, InterfaceStyle.Art(FrameArt.TabReleased)).Anchor(0.5f, 0.5f).At((index - 1) * 336f, 0).Size(320, 126);
        button.GetComponent<Image>()!.Type = ImageType.Sliced;
        button.GameObject.AddComponent<Common.Widgets.CommonButtonAnimation>();
        var rect = button.Rect();
        var selected = Ui.Image(rect, "Selected", InterfaceStyle.Art(FrameArt.TabPressed), Color.White, ImageType.Sliced).Stretch();
        // The highlight covers the whole button and must let presses through to it.
        selected.RaycastTarget = false;
        // UpdateView switches this object on for the selected tab alone and recolours the icon and
        // label to suit.
        screen._buttonBgs[index] = selected.GameObject;
        var image = InterfaceStyle.Icon(rect, "Icon", icon, 68).Anchor(0f, 0.5f).At(50, 0);
        screen._buttonicons[index] = image;
        var label = InterfaceStyle.Label(rect, "Desc", english, korean, 38, Color.White, TextAnchor.MiddleCenter);
        label.Stretch(96, 10, 8, 10);
        label.OutlineWidth = 0f;
        screen._buttonDescs[index] = label;
        return button;
    }

    private static StatRow Row(RectTransform grid, int index)
    {
        var rect = Ui.Node(grid, "Row" + index.ToString(CultureInfo.InvariantCulture)).Anchor(0.5f, 1f).Size(980, CellHeight + 18);
        var row = rect.GameObject.AddComponent<StatRow>();
        row._index = index;
        var height = rect.GameObject.AddComponent<LayoutElement>();
        // A row prefers 248 and can shrink to 232. With four gaps of 6, five rows take 1264 at
        // best and 1184 at least.
        height.PreferredHeight = CellHeight + 18;
        height.MinHeight = CellHeight + 2;
        var group = rect.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        group.ChildForceExpandHeight = true;
        // The row goes in before its two columns because StatRow rebuilds in this order: a column
        // needs its width before its cells can be centred in it.
        row.layoutGroups.Add(rect);
        // Side 0 receives the nodes of column 1 and side 1 those of column 2.
        for (var side = 0; side < 2; side++)
        {
            var holder = Ui.Node(rect, side == 0 ? "Left" : "Right");
            var element = holder.GameObject.AddComponent<LayoutElement>();
            // The weights alone share the row, so a column keeps its place whatever it holds.
            element.PreferredWidth = 0f;
            // Equal shares to begin with; StatScreen changes them to 2 to 1 for the support tab.
            element.FlexibleWidth = 1f;
            if (side == 0)
            {
                row.leftLayoutElement = element;
            }
            else
            {
                row.rightLayoutElement = element;
            }
            var cells = holder.GameObject.AddComponent<HorizontalLayoutGroup>();
            // Cells keep their own size instead of stretching with the column: two of them and the
            // gap take 196 + 40 + 196 = 432.
            cells.ChildControlWidth = false;
            cells.ChildControlHeight = false;
            cells.Spacing = 40f;
            cells.ChildAlignment = TextAnchor.MiddleCenter;
            row.layoutGroups.Add(holder);
            var col = holder.GameObject.AddComponent<StatColumn>();
            col._index = side;
            for (var i = 0; i < CellsPerColumn; i++)
            {
                col._cells.Add(Cell(holder, "Cell" + i.ToString(CultureInfo.InvariantCulture)));
            }
            row._cols[side] = col;
        }
        return row;
    }

    /// <summary>A node cell: the tab's frame with the node's icon, its level under it, a lock and a lit edge.</summary>
    public static CellStat Cell(RectTransform parent, string name)
    {
        var button = Ui.Button(parent, name).Anchor(0.5f, 0.5f).Size(CellWidth, CellHeight);
        // The button's own image is made invisible but stays as the press area; the visible parts
        // are child images.
        button.GetComponent<Image>()!.Color = Color.Clear;
        button.GameObject.AddComponent<Common.Widgets.CommonButtonAnimation>();
        var rect = button.Rect();
        var cell = rect.GameObject.AddComponent<CellStat>();
        cell._buttonCell = button;
        // Added before the background so it shows only as a rim: 204 against 188 leaves 8 on each
        // side, shifted up by 6.
        var glow = Ui.Image(rect, "Outline", InterfaceStyle.Art(EquipmentArt.SelectOutline), new Color(1f, 0.85f, 0.4f, 0.9f), ImageType.Sliced)
            .Anchor(0.5f, 1f).At(0, 6).Size(CellWidth + 8, CellWidth + 8);
        glow.RaycastTarget = false;
        cell.outline = glow.GameObject;
        cell.bg = Ui.Image(rect, "Bg").Anchor(0.5f, 1f).At(0, 0).Size(CellWidth - 8, CellWidth - 8);
        cell.bg.RaycastTarget = false;
        cell.icon = Ui.Image(cell.bg.RectTransform, "Icon").Stretch(30, 30, 30, 30);
        cell.icon.PreserveAspect = true;
        cell.icon.RaycastTarget = false;
        // Added after the icon, so the lock lies over it. CellStat.Refresh decides whether it
        // shows.
        var locker = InterfaceStyle.Icon(cell.bg.RectTransform, "Lock", IconArt.Lock, 84).Anchor(0.5f, 0.5f).At(0, 0);
        cell.locker = locker.GameObject;
        var plate = InterfaceStyle.Frame(rect, "LevelPlate", FrameArt.Pill).Anchor(0.5f, 0f).At(0, 0).Size(150, 60);
        cell.levelText = InterfaceStyle.Label(plate.RectTransform, "Level", "", null, 40, Color.White);
        cell.levelText.Stretch(4, 2, 4, 2);
        return cell;
    }

    private static CellLink Link(RectTransform parent, string name)
    {
        // The node has no size of its own; CellLink.UpdateView moves it to the prerequisite's cell
        // and places the pieces from there.
        var rect = Ui.Node(parent, "Link" + name).Anchor(0.5f, 0.5f).Size(0, 0);
        var link = rect.GameObject.AddComponent<CellLink>();
        // In each pair, index 0 must be the learned look and index 1 the other, as UpdateView
        // picks by that number.
        link.vertical[0] = InterfaceStyle.Art(StatArt.LinkVertical(true));
        link.vertical[1] = InterfaceStyle.Art(StatArt.LinkVertical(false));
        link.horizontal[0] = InterfaceStyle.Art(StatArt.LinkHorizontal(true));
        link.horizontal[1] = InterfaceStyle.Art(StatArt.LinkHorizontal(false));
        link.corner[0] = InterfaceStyle.Art(StatArt.LinkCorner(true));
        link.corner[1] = InterfaceStyle.Art(StatArt.LinkCorner(false));
        // The pivots fix which way a piece grows when resized: V1 hangs down from the
        // prerequisite, V2 rises from the dependent node and H1 spreads evenly from the midpoint.
        // For a drop of 254 between different columns, each vertical piece is (-20 + 254 + 60) / 2
        // = 147 long.
        link.v1 = Piece(rect, "V1", 0.5f, 1f);
        link.v2 = Piece(rect, "V2", 0.5f, 0f);
        link.h1 = Piece(rect, "H1", 0.5f, 0.5f);
        var h1 = link.h1.RectTransform;
        // Corners are children of the horizontal piece, so they follow its ends when its width
        // changes. A link running left shows LC and RCUp, one running right shows RC and LCUp, and
        // one within a column shows none.
        link.lc = Corner(h1, "LC", 0f, 0f);
        link.rc = Corner(h1, "RC", 1f, -90f);
        link.lcup = Corner(h1, "LCUp", 0f, 90f);
        link.rcup = Corner(h1, "RCUp", 1f, 180f);
        // Hidden until DrawLinks assigns it a prerequisite.
        rect.GameObject.SetActive(false);
        return link;
    }

    private static Image Piece(RectTransform link, string name, float pivotX, float pivotY)
    {
        // The size is only a start; UpdateView sets the real one for each pair of cells.
        var image = Ui.Image(link, name).Anchor(0.5f, 0.5f).Size(60, 60);
        image.Rect().Pivot(pivotX, pivotY);
        image.RaycastTarget = false;
        return image;
    }

    // A bend just beyond one end of the horizontal piece, centred on the column it turns into.
    private static Image Corner(RectTransform h1, string name, float side, float degrees)
    {
        // UpdateView makes the horizontal piece 60 shorter than the column distance, so 30 past
        // its end is the column's centre. For columns 300 apart the piece is 240 wide, and 120 +
        // 30 gives half of 300.
        var image = Ui.Image(h1, name).Anchor(side, 0.5f).At(side == 0f ? -30f : 30f, 0).Size(60, 60);
        image.Rect().Pivot(0.5f, 0.5f);
        image.Transform.LocalRotation = degrees;
        image.RaycastTarget = false;
        return image;
    }

    private static StatDetailMiniPopup BuildDetail(RectTransform screen)
    {
        var root = Ui.Node(screen, "StatDetail");
        // No back panel: the tree stays tappable, and another node's cell takes the panel over.
        var popup = root.GameObject.AddComponent<StatDetailMiniPopup>();

        var panel = InterfaceStyle.Frame(root, "Panel", FrameArt.Panel).Anchor(0.5f, 0f).At(0, 150).Size(StatDetailMiniPopup.FullSize.X, StatDetailMiniPopup.FullSize.Y);
        panel.RaycastTarget = true;
        // The popup works on the panel as its view, while the root only carries the component and
        // is what starts inactive.
        popup._view = panel.Transform;
        popup.panel = panel.RectTransform;
        var view = panel.RectTransform;
        var close = Ui.Button(view, "Close", InterfaceStyle.Art(FrameArt.Close)).Anchor(1f, 1f).At(-10, -10).Size(90, 90);
        close.GameObject.AddComponent<Common.Widgets.CommonButtonAnimation>();
        popup._buttonClose = close;

        var cell = Cell(view, "Cell");
        cell.Rect().Anchor(0f, 1f).At(56, -36);
        // This cell only displays the node, so pressing it must do nothing.
        cell._buttonCell!.Interactable = false;
        popup.cellStat = cell;
        // Starts transparent; a bought level sets it to full white and lets it fade.
        var flash = Ui.Image(cell.bg!.RectTransform, "Flash", InterfaceStyle.Art("grade_cell_0"), Color.White.WithAlpha(0f), ImageType.Sliced).Stretch();
        flash.RaycastTarget = false;
        popup.fxLevelUp = flash;
        var levelUp = InterfaceStyle.Label(cell.Rect(), "LevelUpText", "LEVEL UP!", "레벨 업!", 30, InterfaceStyle.Gold.WithAlpha(0f)).Anchor(0.5f, 0.5f).At(0, 20).Size(220, 60);
        // The outline has its own alpha, so it has to be hidden separately from the text.
        levelUp.OutlineColor = InterfaceStyle.Ink.WithAlpha(0f);
        popup.fxLevelUpText = levelUp;

        popup.titleText = InterfaceStyle.Label(view, "Name", "", null, 52, InterfaceStyle.Gold, TextAnchor.MiddleLeft);
        // The anchors span the panel's width, so a negative width is an inset: 1074 - 420 = 654,
        // which runs from 300 to 954 and stops short of the close button.
        popup.titleText.Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(0f, 1f).At(300, -40).Size(-420, 70);

        var now = Ui.Node(view, "Current").Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(0f, 1f).At(300, -120).Size(-340, 70);
        popup._root1 = now.GameObject;
        InterfaceStyle.Label(now, "Caption", "Now", "현재", 30, InterfaceStyle.Soft, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(130, 60);
        popup.currentDescText = InterfaceStyle.Label(now, "Text", "", null, 38, Color.White, TextAnchor.MiddleLeft, bold: false);
        popup.currentDescText.Stretch(130, 0, 0, 0);

        // This line and those above it hang from the top edge, while the cost and buttons stand on
        // the bottom edge. When Redraw hides this line and shortens the panel, the two groups move
        // together and close the gap.
        var next = Ui.Node(view, "Next").Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(0f, 1f).At(300, -200).Size(-340, 70);
        popup._root2 = next.GameObject;
        InterfaceStyle.Label(next, "Caption", "Next", "다음", 30, new Color(0.6f, 1f, 0.65f), TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(130, 60);
        popup.nextDescText = InterfaceStyle.Label(next, "Text", "", null, 38, new Color(0.6f, 1f, 0.65f), TextAnchor.MiddleLeft, bold: false);
        popup.nextDescText.Stretch(130, 0, 0, 0);

        var cost = Ui.Node(view, "Cost").Anchor(0.5f, 0f).At(-250, 70).Size(300, 90);
        var line = cost.GameObject.AddComponent<CurrencyRect>();
        // Must be set for the line to compare the node's cost with the right currency.
        line._currencyType = CurrencyType.StatPoint;
        line._image = InterfaceStyle.Icon(cost, "Icon", "currency_StatPoint", 76).Anchor(0f, 0.5f).At(40, 0);
        line._text = InterfaceStyle.Label(cost, "Text", "", null, 44, Color.White, TextAnchor.MiddleLeft);
        line._text.Stretch(86, 0, 0, 0);
        popup._needStatPoint = line;

        popup._buttonLevelUp = InterfaceStyle.Button(view, "LevelUp", "button_Positive", "Level up", "레벨 업", 380, 130, 48);
        popup._buttonLevelUp.Anchor(0.5f, 0f).At(200, 50);
        popup._buttonReset = InterfaceStyle.Button(view, "ResetOne", "button_Negative", "Reset", "초기화", 240, 110, 40);
        popup._buttonReset.Anchor(0f, 0f).At(160, 50);
        popup._buttonReset.GameObject.SetActive(false);

        // Shares its place with the level-up button and the locked notice; Redraw shows this one
        // at the maximum level and the notice when the node is neither full nor able to rise.
        var max = InterfaceStyle.Label(view, "Max", "MAX", "MAX", 64, new Color(1f, 0.78f, 0.1f)).Anchor(0.5f, 0f).At(200, 60).Size(380, 110);
        popup._max = max.GameObject;
        var locked = Ui.Node(view, "Locked").Anchor(0.5f, 0f).At(120, 50).Size(700, 120);
        InterfaceStyle.Icon(locked, "Lock", IconArt.Lock, 80).Anchor(0f, 0.5f).At(50, 0);
        // Created empty because SaysKey supplies the wording.
        InterfaceStyle.Label(locked, "Text", "", null, 32, InterfaceStyle.Soft, TextAnchor.MiddleLeft, bold: false)
            .SaysKey("cannot_level_up_stat_condition", "Max out the linked stat first.", "연결된 스탯을 먼저 최대로 올리세요.")
            .Stretch(100, 0, 0, 0);
        popup._locked = locked.GameObject;
        // Stays inactive until the screen opens it for a clicked cell.
        root.GameObject.SetActive(false);
        return popup;
    }

    private static LobbyTutorialElement BuildTutorial(RectTransform layer, RectTransform tabs, RectTransform board)
    {
        var element = LobbyTutorialLayout.BuildElement(layer, "Stat");
        var grid = board.GameObject;
        // The first step only speaks beside the board, the second also shows it, and the third
        // moves on to the tabs. The tabs sit at the top of the screen, so their speech is shifted
        // down instead of up.
        element.datas.Add(new LobbyTutorialStep { key = "tutorial_stat_1", speech = grid, speechModify = new Vector2(0, 200) });
        element.datas.Add(new LobbyTutorialStep { key = "tutorial_stat_2", show = grid, speech = grid, speechModify = new Vector2(0, 200) });
        element.datas.Add(new LobbyTutorialStep { key = "tutorial_stat_3", show = tabs.GameObject, speech = tabs.GameObject, speechModify = new Vector2(0, -220), bubbleType = 1 });
        return element;
    }
}
