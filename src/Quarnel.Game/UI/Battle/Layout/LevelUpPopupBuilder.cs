/*
 * Builds the level-up popup as an object tree and stores its parts in the fields of PopupUpgrade,
 * which runs the choice. Build lays out the cards from the top, then the panel of taken upgrades
 * and the reroll button at the bottom, and finishes with the tutorial overlays. Tutorial must come
 * last because it takes its targets from the first card and the first ultra cell. The arrays are
 * parallel: index i means the same cell in each array of a row.
 */
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;
using Quarnel.Game.UI.Battle.Art;
using Quarnel.Game.UI.Battle.LevelUp;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.UI.Battle.Layout;

/// <summary>Builds the level-up choice: title, three cards, the taken-upgrade panel, reroll and the tutorial hints.</summary>
public static class LevelUpPopupBuilder
{
    public const int NormalCells = 8;
    public const int UltraCells = 4;
    /// <summary>
    /// Cells are placed at a step of CellSize + 8, which is 112. The width of both rows and the
    /// positions in Cell depend on that same sum, so change the 8 in all three places.
    /// </summary>
    private const float CellSize = 104f;

    public static Popup Build()
    {
        var popup = PopupLayout.Root<PopupUpgrade>("PopupUpgrade");
        popup.stopTimeScaleOnOpened = true;
        // Keeps a tap beside the popup from closing it before an upgrade is chosen.
        popup.ignoreBackBlockClose = true;
        var view = BattlePanels.View(popup, 1020, 1640, 20);
        BattlePanels.Title(view, "LEVEL UP!", "레벨 업!");
        BattlePanels.Caption(view, "Hint", "Choose one upgrade", "강화를 하나 고르세요", 38, BattleLook.Cream)
            .Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(0.5f, 1f).At(0, -70).Size(-80, 60);

        popup.upgradeUIElements = new UpgradeUIElement[PopupUpgrade.CardCount];
        for (var k = 0; k < PopupUpgrade.CardCount; k++)
        {
            var card = UpgradeCardBuilder.Build(view, "Card" + k, clickable: true);
            // The cards hang from the top of the view at a step of 320, so cards 0, 1 and 2 start
            // at -150, -470 and -790.
            card.Rect().Anchor(0.5f, 1f).At(0, -150 - (k * 320));
            popup.upgradeUIElements[k] = card;
        }

        // The panel starts at 180 from the bottom, 20 above the reroll button, which covers 40 to
        // 160.
        var taken = Ui.Image(view, "Taken", BattleArt.Sprite(BattleUiArt.PanelDark), type: ImageType.Sliced).Anchor(0.5f, 0f).At(0, 180).Size(940, 270);
        taken.RaycastTarget = false;
        popup.emptyCellSprite = BattleArt.Sprite(BattleUiArt.CellEmpty);
        // Eight cells take 8 * 112 = 896 of the panel's 940. This row hangs from the top and the
        // ultra row stands on the bottom, leaving 270 - 2 * 124 = 22 between them.
        var normalRow = Ui.Node(taken.RectTransform, "Normal").Anchor(0.5f, 1f).At(0, -20).Size(NormalCells * (CellSize + 8), CellSize);
        popup.upgradeCellBackgrounds = new Image[NormalCells];
        popup.upgradeCellIcons = new Image[NormalCells];
        popup.cellLockers = new GameObject[NormalCells];
        for (var i = 0; i < NormalCells; i++)
        {
            var (cell, icon) = Cell(normalRow, i);
            popup.upgradeCellBackgrounds[i] = cell;
            popup.upgradeCellIcons[i] = icon;
            // The lock is a child of the cell, so it goes wherever the cell goes, and it hangs 6
            // out over the lower right corner. It starts hidden; the ultra cells get none.
            var locker = Ui.Image(cell.RectTransform, "Lock", BattleArt.Sprite(BattleUiArt.Lock)).Anchor(1f, 0f).At(6, -6).Size(48, 48);
            locker.RaycastTarget = false;
            locker.GameObject.SetActive(false);
            popup.cellLockers[i] = locker.GameObject;
        }
        var ultraRow = Ui.Node(taken.RectTransform, "Ultra").Anchor(0.5f, 0f).At(0, 20).Size(UltraCells * (CellSize + 8), CellSize);
        popup.ultraRoot = ultraRow;
        popup.ultraUpgradeCells = new Image[UltraCells];
        popup.ultraUpgradeCellIcons = new Image[UltraCells];
        for (var i = 0; i < UltraCells; i++)
        {
            var (cell, icon) = Cell(ultraRow, i);
            popup.ultraUpgradeCells[i] = cell;
            popup.ultraUpgradeCellIcons[i] = icon;
        }

        var reroll = BattlePanels.Button(view, "Reroll", BattleUiArt.ButtonBlue, "Reroll", "다시 뽑기").Anchor(0.5f, 0f).At(0, 40).Size(380, 120);
        Ui.Image(reroll.Rect(), "Icon", BattleArt.Sprite(BattleUiArt.IconReroll)).Anchor(0f, 0.5f).At(24, 4).Size(64, 64).RaycastTarget = false;
        // The icon ends at 24 + 64 = 88, so the label is moved in to 90 to stay clear of it.
        BattlePanels.Label(reroll).Rect().Stretch(90, 12, 16, 16);
        popup.buttonReroll = reroll;

        Tutorial(popup, view);
        return popup;
    }

    /// <summary>The cells are laid left to right from the row's left edge.</summary>
    private static (Image Cell, Image Icon) Cell(RectTransform row, int index)
    {
        // Half of the 8 gap goes in front of the first cell: cell 0 starts at 4 and cell 7 at 788,
        // ending at 892 of 896, so the row stays centred.
        var cell = Ui.Image(row, "Cell", BattleArt.Sprite(BattleUiArt.CellFrame), type: ImageType.Sliced).Anchor(0f, 0.5f).At(4 + (index * (CellSize + 8)), 0).Size(CellSize, CellSize);
        cell.RaycastTarget = false;
        var icon = Ui.Image(cell.RectTransform, "Icon").Stretch(10, 10, 10, 10);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        return (cell, icon);
    }

    /// <summary>
    /// The two overlays carry the buttons themselves, so their RaycastTarget is left alone, while
    /// the bubbles, lines and icons on top turn theirs off and let the tap through.
    /// </summary>
    private static void Tutorial(PopupUpgrade popup, RectTransform view)
    {
        // Hint 1 points at the first card; hint 2 shows how two upgrades join into an ultra.
        var first = Ui.Image(view, "FirstTutorial", color: new Color(0f, 0f, 0f, 0.35f)).Stretch();
        var firstBubble = Bubble(first.RectTransform, "Bubble", "This weapon grows stronger with every level. Tap to go on.", "레벨이 오를수록 강해지는 무기예요. 눌러서 계속하세요.", -470);
        popup.firstTurorial = first.GameObject;
        popup.firstTutorialBubble = firstBubble;
        popup.firstTurorialButton = first.GameObject.AddComponent<Engine.UI.Widgets.Button>();
        // The first card's icon, its first combination slot, and the first ultra cell.
        popup.target1 = popup.upgradeUIElements[0].iconImage!.RectTransform;
        // Needs a card that UpgradeCardBuilder has given an icon and at least one recommendedBg
        // entry; without them building the popup fails here.
        popup.target2 = popup.upgradeUIElements[0].recommendedBg[0].RectTransform;
        popup.target3 = popup.ultraUpgradeCells[0].RectTransform;

        var second = Ui.Image(view, "SecondTutorial", color: new Color(0f, 0f, 0f, 0.35f)).Stretch();
        // Lines and icons get a size but no position, so they all sit at the centre until
        // something moves them. The lines are made first and so lie beneath the icons.
        popup.line1 = Line(second.RectTransform, "Line1");
        popup.line2 = Line(second.RectTransform, "Line2");
        popup.icon1 = Icon(second.RectTransform, "Icon1", "upgrade_2");
        popup.icon2 = Icon(second.RectTransform, "Icon2", "upgrade_109");
        var secondBubble = Bubble(second.RectTransform, "Bubble", "Max out the pieces shown on a card to unlock an ultra weapon!", "카드에 보이는 강화를 모두 최대로 올리면 궁극 무기가 열려요!", -250);
        popup.secondTutorial = second.GameObject;
        popup.secondTutorialBubble = secondBubble;
        popup.secondTutorialButton = second.GameObject.AddComponent<Engine.UI.Widgets.Button>();
        first.GameObject.SetActive(false);
        second.GameObject.SetActive(false);
    }

    /// <summary>
    /// The holder carries the position and the inner bubble is returned, so the popup can move or
    /// scale the bubble without losing its y.
    /// </summary>
    private static RectTransform Bubble(RectTransform parent, string name, string english, string korean, float y)
    {
        var holder = Ui.Node(parent, name + "Holder").Anchor(0.5f, 0.5f).At(0, y).Size(800, 170);
        var bubble = Ui.Image(holder, name, BattleArt.Sprite(BattleUiArt.Bubble), type: ImageType.Sliced).Anchor(0.5f, 0.5f).Size(800, 170);
        bubble.RaycastTarget = false;
        BattlePanels.Caption(bubble.RectTransform, "Text", english, korean, 36, BattleLook.Ink).Stretch(30, 20, 30, 20).OutlineWidth = 0f;
        return bubble.RectTransform;
    }

    private static RectTransform Line(RectTransform parent, string name)
    {
        var line = Ui.Image(parent, name, color: BattleLook.Gold).Anchor(0.5f, 0.5f).Size(32, 10);
        line.RaycastTarget = false;
        return line.RectTransform;
    }

    private static RectTransform Icon(RectTransform parent, string name, string sprite)
    {
        var icon = Ui.Image(parent, name, BattleArt.Sprite(sprite)).Anchor(0.5f, 0.5f).Size(120, 120);
        icon.RaycastTarget = false;
        return icon.RectTransform;
    }
}
