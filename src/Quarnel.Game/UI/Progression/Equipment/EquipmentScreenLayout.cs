/*
 * Creates the node tree of the equipment tab in code and stores the parts the screen drives in its
 * public fields. Build makes the header, the top area with its two alternative views, the mode
 * buttons, the list and last the two tutorials, which read fields filled before them. Most texts
 * and cells start blank, because EquipmentScreen.UpdateView fills them and chooses which view and
 * buttons are visible. The arrays are tied together by index, so slot i here is slot i in the
 * screen's drawing code.
 */
using System.Globalization;
using System.Numerics;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Rendering.Fonts;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Layout;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Content.Interface;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Widgets;
using Quarnel.Game.UI.Lobby;
using Quarnel.Game.UI.Lobby.Layout;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.UI.Progression.Equipment;

/// <summary>
/// Builds the equipment tab: the hero between its six slots (or the merge panel), the mode buttons and the
/// inventory grid, and the guided steps of the tab and of its grade-up area.
/// </summary>
public static class EquipmentScreenLayout
{
    /// <summary>
    /// Used for the worn slots and for the merge sockets and cells alike.
    /// </summary>
    public const float SlotSize = 176f;
    public const float GridCell = 176f;
    public const float GridSpacing = 18f;
    /// <summary>
    /// Enters both the list's column count and the width worked out in BuildList, so the grid and
    /// its frame change together.
    /// </summary>
    public const int GridColumns = 5;

    /// <summary>
    /// The height of the slot and merge views at full size. The packed column reserves 720 * 0.8 =
    /// 576 for it, matching the scale the screen applies in a wide window.
    /// </summary>
    private const float TopHeight = 720f;

    private static readonly Color Top = new(0.24f, 0.3f, 0.42f);
    private static readonly Color Bottom = new(0.06f, 0.07f, 0.12f);

    /// <summary>Where each worn slot stands, in the order Weapon, Neck, Ring, Armor, Glove, Shoes.</summary>
    private static readonly Vector2[] SlotPlaces =
    [
        new(-360, -24), new(-360, -220), new(-360, -416),
        new(360, -24), new(360, -220), new(360, -416),
    ];

    /// <summary>
    /// Must stay parallel to SlotPlaces and to the order in which the screen reads the worn pieces;
    /// a type moved here alone would label a slot with the wrong part.
    /// </summary>
    private static readonly EquipmentType[] SlotTypes =
        [EquipmentType.Weapon, EquipmentType.Neck, EquipmentType.Ring, EquipmentType.Armor, EquipmentType.Glove, EquipmentType.Shoes];

    /// <summary>
    /// Returns a screen that is built but not wired: the button actions are attached by the screen
    /// itself when it wakes or first redraws.
    /// </summary>
    public static EquipmentScreen Build(RectTransform screens, RectTransform tutorialLayer)
    {
        var rect = Ui.Node(screens, "EquipmentScreen");
        var screen = rect.GameObject.AddComponent<EquipmentScreen>();
        screen._screenType = LobbyScreenType.Equipment;
        screen.gradientStart = Top;
        screen.gradientEnd = Bottom;

        var column = Ui.Node(rect, "Column");
        var layout = column.GameObject.AddComponent<VerticalLayoutGroup>();
        // These settings matter only once the layout is enabled. Until then the children stay
        // where their own anchors and sizes put them.
        layout.ChildControlWidth = true;
        layout.ChildForceExpandWidth = true;
        layout.ChildControlHeight = true;
        layout.Spacing = 10f;
        // Only wide windows pack the column, with the top area shrunk.
        layout.Enabled = false;
        screen._layout = layout;

        // The fixed positions stack downward from the top edge: the header covers 8 to 92, the top
        // area 100 to 820, the buttons 830 to 950, and the list starts at 960. A change to one
        // height has to be carried on to those below it.
        var header = Ui.Node(column, "Header").Anchor(0.5f, 1f).At(0, -8).Size(1040, 84);
        // Repeats the fixed height for the packed column, which takes its heights from layout
        // elements.
        Preferred(header, 84);
        var ribbon = InterfaceStyle.Frame(header, "Ribbon", FrameArt.Pill).Stretch(120, 0, 120, 0);
        // Starts empty; each redraw writes the text of the current mode into it.
        screen.descText = InterfaceStyle.Label(ribbon.RectTransform, "Desc", "", null, 36, InterfaceStyle.Cream);
        screen.descText.Stretch(30, 4, 30, 4);
        screen.descText.Wrap = true;

        var top = Ui.Node(column, "Top").Anchor(0.5f, 1f).At(0, -100).Size(1080, TopHeight);
        Preferred(top, TopHeight * 0.8f);
        // Marks the area for shrinking. The scale does not change the height it claims in the
        // column, hence the reduced preferred height above.
        screen.resize.Add(top);
        // Both views fill the same area, and UpdateView keeps just one of them active.
        screen.inventoryView = BuildSlots(screen, top).GameObject;
        screen.gradeUpView = BuildMerge(screen, top).GameObject;

        var buttons = Ui.Node(column, "Buttons").Anchor(0.5f, 1f).At(0, -830).Size(1080, 120);
        Preferred(buttons, 120);
        // The four buttons share two places. Auto equip and Back stand at -240, Merge and Merge
        // all at 240, and each mode shows one of each pair. At a width of 440 the two visible ones
        // leave a gap of 40 between them.
        screen.buttonAutoEquip = ModeButton(buttons, "AutoEquip", "button_Green", "Auto equip", "자동 장착", -240, "equipment/equip/auto");
        screen.buttonGradeUp = ModeButton(buttons, "GradeUp", "button_Positive", "Merge", "합성", 240, "equipment/upgrade/auto");
        screen.buttonInventory = ModeButton(buttons, "Inventory", "button_None", "Back", "돌아가기", -240, null);
        screen.buttonGradeUpAll = ModeButton(buttons, "GradeUpAll", "button_Positive", "Merge all", "모두 합성", 240, "equipment/upgrade/auto");

        var listArea = Ui.Node(column, "ListArea").Stretch(0, 10, 0, 960);
        // Lets the list take the height that the fixed rows of the packed column leave over.
        listArea.GameObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        screen._scrollView = BuildList(listArea);

        // Built last, since the grade-up tutorial needs the Merge button to exist already.
        screen.tutorialElement = BuildTutorial(tutorialLayer, screen);
        screen.gradeUptutorialElement = BuildGradeUpTutorial(tutorialLayer, screen);
        return screen;
    }

    private static void Preferred(RectTransform rect, float height) => rect.GameObject.AddComponent<LayoutElement>().PreferredHeight = height;

    /// <summary>
    /// Returns the view that becomes the screen's inventoryView. The stage reaches down to 580 and
    /// the lowest slots to 592, so the stat plates at 610 clear both.
    /// </summary>
    private static RectTransform BuildSlots(EquipmentScreen screen, RectTransform top)
    {
        var view = Ui.Node(top, "InventoryView");
        var stage = InterfaceStyle.Frame(view, "Stage", FrameArt.PictureFrame).Anchor(0.5f, 1f).At(0, -20).Size(500, 560);
        var stageRect = stage.RectTransform;
        // Decoration takes no taps here or below, so it cannot block the cells around it.
        Ui.Image(stageRect, "Back", InterfaceStyle.Art(FrameArt.Inset), new Color(0.1f, 0.14f, 0.3f, 0.9f), ImageType.Sliced).Stretch(12, 12, 12, 12).RaycastTarget = false;
        var glow = Ui.Image(stageRect, "Glow", InterfaceStyle.Art(FrameArt.Glow), new Color(0.55f, 0.75f, 1f, 0.35f)).Anchor(0.5f, 0.5f).At(0, 20).Size(520, 520);
        glow.RaycastTarget = false;
        var pedestal = Ui.Image(stageRect, "Pedestal", InterfaceStyle.Art(EquipmentArt.Pedestal)).Anchor(0.5f, 0f).At(0, 40).Size(360, 110);
        pedestal.RaycastTarget = false;

        // The hero's home. The picture is a separate child stretched over it, so the tutorial can
        // move the picture to another root of the same size and leave this node as the reference.
        var heroRoot = Ui.Node(stageRect, "HeroRoot").Anchor(0.5f, 0.5f).At(0, 30).Size(380, 380);
        screen._graphicRoot = heroRoot;
        var hero = Ui.Image(heroRoot, "Hero").Stretch();
        hero.PreserveAspect = true;
        hero.RaycastTarget = false;
        screen._graphic = hero.GameObject.AddComponent<HeroPreview>();
        // The preview draws through this image, so it has to be handed over along with the
        // component.
        screen._graphic.image = hero;

        // The index joins the place, the part, the empty look and the cell. Rows are 196 apart for
        // slots of 176, which leaves 20 between them, and the slots' inner edges at 272 clear the
        // stage's edge at 250.
        for (var i = 0; i < SlotPlaces.Length; i++)
        {
            var place = SlotPlaces[i];
            var type = SlotTypes[i];
            // Has the same place and size as the cell made after it; the screen shows one or the
            // other.
            var empty = Ui.Image(view, "Empty" + SlotTypes[i], InterfaceStyle.Art("grade_cell_0"), new Color(1f, 1f, 1f, 0.55f), ImageType.Sliced)
                .Anchor(0.5f, 1f).At(place.X, place.Y).Size(SlotSize, SlotSize);
            empty.RaycastTarget = false;
            // Just over half the slot, 176 * 0.55 = 96.8, and mostly transparent, so that it reads
            // as a hint and not as a worn piece.
            var silhouette = InterfaceStyle.Icon(empty.RectTransform, "Part", EquipmentArt.PartName(type), SlotSize * 0.55f);
            silhouette.Color = new Color(1f, 1f, 1f, 0.3f);
            screen.emptyCells[i] = empty.GameObject;

            var cell = CellItem.Create(view, "Slot" + type, SlotSize);
            cell.Rect().Anchor(0.5f, 1f).At(place.X, place.Y);
            // The key ends in the number of the enum value, not in the slot index i, so
            // renumbering EquipmentType would change which badge a slot listens to.
            InterfaceStyle.Badge(cell.Rect(), "equipment/equip/level_up/" + ((int)type).ToString(CultureInfo.InvariantCulture), -6, -6);
            screen.cells[i] = cell;
        }

        var stats = Ui.Node(view, "Stats").Anchor(0.5f, 1f).At(0, -610).Size(900, 90);
        screen._atkText = StatPlate(stats, "Attack", EquipmentArt.AttackIcon, -220);
        screen._hpText = StatPlate(stats, "Health", EquipmentArt.HealthIcon, 220);
        return view;
    }

    /// <summary>
    /// Returns only the number's text, which shows "0" until the screen first draws the hero. The
    /// label leaves 80 free on one side for the icon.
    /// </summary>
    private static Text StatPlate(RectTransform parent, string name, string icon, float x)
    {
        var plate = InterfaceStyle.Frame(parent, name, FrameArt.Pill).Anchor(0.5f, 0.5f).At(x, 0).Size(400, 84);
        InterfaceStyle.Icon(plate.RectTransform, "Icon", icon, 70).Anchor(0f, 0.5f).At(50, 0);
        var value = InterfaceStyle.Label(plate.RectTransform, "Value", "0", null, 46, InterfaceStyle.Cream, TextAnchor.MiddleCenter);
        value.Stretch(80, 4, 20, 4);
        return value;
    }

    private static RectTransform BuildMerge(EquipmentScreen screen, RectTransform top)
    {
        var view = Ui.Node(top, "GradeUpView");
        var panel = InterfaceStyle.Frame(view, "Panel", FrameArt.Panel).Stretch(40, 10, 40, 10);
        var rect = panel.RectTransform;

        var row = Ui.Node(rect, "Materials").Anchor(0.5f, 1f).At(0, -16).Size(900, 200);
        for (var i = 0; i < EquipmentScreen.SelectionSize; i++)
        {
            // Centres the row on its middle cell: the three positions are -250, 0 and 250.
            var x = (i - 1) * 250f;
            var socket = Ui.Image(row, "Socket" + i, InterfaceStyle.Art("grade_cell_0"), new Color(1f, 1f, 1f, 0.35f), ImageType.Sliced)
                .Anchor(0.5f, 0.5f).At(x, 0).Size(SlotSize, SlotSize);
            socket.RaycastTarget = false;
            var cell = CellItem.Create(row, "Material" + i, SlotSize);
            cell.Rect().At(x, 0);
            screen.upgradeCells[i] = cell;
            var close = Ui.Image(cell.Rect(), "Cancel", InterfaceStyle.Art(FrameArt.Close)).Anchor(1f, 1f).At(8, 8).Size(64, 64);
            // The cross takes no taps of its own. A press on it reaches the cell beneath, whose
            // handler takes the piece out of the selection.
            close.RaycastTarget = false;
            screen.closeButtons[i] = close.GameObject;
            // Each later cell puts a plus halfway back to the one before it, at -125 and 125, so
            // the first cell gets none.
            if (i > 0)
            {
                InterfaceStyle.Icon(row, "Plus" + i, FrameArt.Plus, 56).At(x - 125, 0);
            }
        }

        var arrow = InterfaceStyle.Icon(rect, "Arrow", FrameArt.ArrowRight, 80).Anchor(0.5f, 1f).At(0, -220);
        // Turns the right-pointing art a quarter, so that it leads from the row of materials to
        // the result below.
        arrow.Transform.LocalRotation = -90f;
        var next = CellItem.Create(rect, "NextGrade", 180);
        next.Rect().Anchor(0.5f, 1f).At(0, -290);
        // The preview is shown, not pressed, and keeps its grade's full colours.
        var nextButton = next.GetComponent<Button>()!;
        nextButton.Interactable = false;
        nextButton.DisabledTint = Color.White;
        screen.nextGradeCell = next;
        var shine = Ui.Image(next.Rect(), "Shine", InterfaceStyle.Art(FrameArt.Glow), new Color(1f, 0.9f, 0.5f, 0.45f)).Anchor(0.5f, 0.5f).Size(300, 300);
        shine.RaycastTarget = false;
        // Children added later are drawn on top, so the glow is moved to the front of the order to
        // lie behind the cell's own parts. At 300 against 180 it shows 60 beyond each side.
        shine.Transform.SetAsFirstSibling();

        var info = Ui.Image(rect, "GradeStat", InterfaceStyle.Art("grade_cell_1"), Color.White, ImageType.Sliced).Anchor(0.5f, 1f).At(-150, -490).Size(620, 170);
        info.RaycastTarget = false;
        screen._gradeStatRoot = info.GameObject;
        screen._gradeStatBg = info;
        // Added in rising order from grade 1, because the screen reads the list at grade - 1.
        for (var grade = 1; grade <= 6; grade++)
        {
            screen._gradeStatBgSprites.Add(InterfaceStyle.Art("grade_cell_" + grade.ToString(CultureInfo.InvariantCulture)));
        }
        var infoRect = info.RectTransform;
        Ui.Image(infoRect, "Shade", InterfaceStyle.Art(FrameArt.Inset), new Color(0f, 0f, 0f, 0.45f), ImageType.Sliced).Stretch(10, 10, 10, 10).RaycastTarget = false;
        screen._itemNameText = InfoLine(infoRect, "Name", -18, 38, InterfaceStyle.Gold, TextAnchor.MiddleLeft, bold: true);
        // Shares its row with the next line's text: same height, one aligned left and the other
        // right, so two long texts would run into each other.
        screen._itemStatValueText = InfoLine(infoRect, "Stat", -66, 32, InterfaceStyle.Cream, TextAnchor.MiddleLeft, bold: false);
        screen._nextItemStatValueText = InfoLine(infoRect, "NextStat", -66, 32, InterfaceStyle.Cream, TextAnchor.MiddleRight, bold: false);
        screen._gradeStatText = InfoLine(infoRect, "NewOption", -112, 30, new Color(0.7f, 1f, 0.75f), TextAnchor.MiddleLeft, bold: false);

        // The two buttons stand in a column beside the stat box. The box ends at 160 and the
        // buttons begin at 180, and the first ends at 586, just above the second at 592.
        screen.buttonAutoSelect = InterfaceStyle.Button(rect, "AutoSelect", "button_None", "Auto pick", "자동 선택", 300, 100, 38);
        screen.buttonAutoSelect.Anchor(0.5f, 1f).At(330, -486);
        screen.buttonEquipmentGradeUp = InterfaceStyle.Button(rect, "DoGradeUp", "button_Positive", "Merge!", "합성!", 300, 100, 44);
        screen.buttonEquipmentGradeUp.Anchor(0.5f, 1f).At(330, -592);
        return view;
    }

    /// <summary>
    /// Spans the parent's width less 60, 30 at each side, and hangs y below its top edge. The
    /// height follows the font: size 38 gives a line of 46.
    /// </summary>
    private static Text InfoLine(RectTransform parent, string name, float y, float size, Color color, TextAnchor alignment, bool bold)
    {
        var text = InterfaceStyle.Label(parent, name, "", null, size, color, alignment, bold);
        text.Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(0.5f, 1f).At(0, y).Size(-60, size + 8);
        return text;
    }

    private static Button ModeButton(RectTransform parent, string name, string look, string english, string korean, float x, string? badge)
    {
        var button = InterfaceStyle.Button(parent, name, look, english, korean, 440, 112, 44);
        button.Anchor(0.5f, 0.5f).At(x, 0);
        // A null key means no badge, as for the Back button, which announces nothing.
        if (badge is not null)
        {
            InterfaceStyle.Badge(button.Rect(), badge, -8, -4);
        }
        return button;
    }

    /// <summary>
    /// Layers the frame, the scroll area and the cell root, then ties them together: the
    /// EffectiveScroll places the cells and the EquipmentScrollView decides what they show.
    /// </summary>
    private static EquipmentScrollView BuildList(RectTransform area)
    {
        var frame = InterfaceStyle.Frame(area, "Frame", FrameArt.Inset).Stretch(24, 0, 24, 0);
        // Each column brings its cell and one gap, and one more gap closes the far side: 5 * (176
        // + 18) + 18 = 988. With the shift of one gap set below, both margins come out at 18.
        var width = (GridColumns * (GridCell + GridSpacing)) + GridSpacing;
        // Stretched to the area's height less 20, so that the list stays inside the frame.
        var scroll = Ui.ScrollView(area, "Inventory", background: Color.Clear).Anchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f)).Size(width, -20);
        scroll.Rect().Pivot(0.5f, 0.5f);
        frame.Transform.SetAsFirstSibling();
        var cells = Ui.Node(scroll.Rect(), "Cells");
        var list = scroll.GameObject.AddComponent<EffectiveScroll>();
        list.scrollType = EffectiveScrollType.VerticalGrid;
        list.scroll = scroll;
        list.cellRoot = cells;
        list.columns = GridColumns;
        list.cellSize = new Vector2(GridCell, GridCell);
        list.spacing = new Vector2(GridSpacing, GridSpacing);
        list.shifting = new Vector2(GridSpacing, -GridSpacing);
        // Cells are made through this factory when the scroller asks for them, so none exist yet
        // when Build returns them.
        list.itemPrefab = static parent => InventoryCell(parent);
        var view = scroll.GameObject.AddComponent<EquipmentScrollView>();
        view._effectiveScroll = list;
        return view;
    }

    /// <summary>
    /// A cell for the list only: unlike the slot and merge cells it carries a selection outline,
    /// which reaches 10 beyond each edge and stays hidden until it is switched on.
    /// </summary>
    private static CellItem InventoryCell(RectTransform parent)
    {
        var cell = CellItem.Create(parent, "Cell", GridCell);
        var outline = Ui.Image(cell.Rect(), "Outline", InterfaceStyle.Art(EquipmentArt.SelectOutline), Color.White, ImageType.Sliced).Stretch(-10, -10, -10, -10);
        outline.RaycastTarget = false;
        cell._outline = outline.GameObject;
        outline.GameObject.SetActive(false);
        return cell;
    }

    /// <summary>
    /// Its single step is built without targets; the screen fills them in just before the sequence
    /// starts.
    /// </summary>
    private static LobbyTutorialElement BuildTutorial(RectTransform layer, EquipmentScreen screen)
    {
        var element = LobbyTutorialLayout.BuildElement(layer, "Equipment");
        screen._tutorialGraphicRoot = HeroRoot(element);
        // The step is aimed at the given piece's cell when the tutorial starts.
        element.datas.Add(new LobbyTutorialStep { key = "tutorial_equipment_1", speechModify = new Vector2(0, 250) });
        // Stored as a function because the list has no filled cells during the build. It is asked
        // when the tutorial begins.
        screen.tutorialCell = () => TutorialCell(screen);
        return element;
    }

    // The cell that shows the first battle's prize, else the first cell with a piece.
    private static CellItem? TutorialCell(EquipmentScreen screen)
    {
        // Without a list there is no cell to point at, and the screen then leaves the step as it
        // was built.
        if (screen._scrollView?._effectiveScroll is not { } list)
        {
            return null;
        }
        // May match no cell, for instance when the piece is not owned; the loop then settles for
        // the first filled cell.
        var prize = Game.State.UserDataManager.Instance.GetEquipmentData().FindItemById(LobbyTutorial.TutorialPieceSpecId);
        CellItem? first = null;
        foreach (var item in list.ManagedItems)
        {
            // Inactive cells are skipped, since a step aimed at one would point at something the
            // player cannot see.
            if (item is CellItem { Data: EquipmentItem piece } cell && cell.GameObject.ActiveSelf)
            {
                // Compares the object itself, so another copy with the same id does not count as
                // the prize.
                if (ReferenceEquals(piece, prize))
                {
                    return cell;
                }
                first ??= cell;
            }
        }
        // Null when no visible cell holds a piece.
        return first;
    }

    private static LobbyTutorialElement BuildGradeUpTutorial(RectTransform layer, EquipmentScreen screen)
    {
        var element = LobbyTutorialLayout.BuildElement(layer, "EquipmentGradeUp");
        screen._tutorialGraphicRoot2 = HeroRoot(element);
        // Read while building, so the Merge button must have been made before this runs.
        var target = screen.buttonGradeUp!.GameObject;
        element.datas.Add(new LobbyTutorialStep { key = "tutorial_equipment_3", show = target, speech = target, speechModify = new Vector2(0, 230) });
        return element;
    }

    // Above the dimming, below the bubble.
    private static RectTransform HeroRoot(LobbyTutorialElement element)
    {
        var root = Ui.Node(element.GetComponent<RectTransform>()!, "HeroRoot");
        // Position 1 puts the hero right after the element's first child, which depends on the
        // order in which BuildElement creates its parts.
        root.Transform.SetSiblingIndex(1);
        return root;
    }
}
