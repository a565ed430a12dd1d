/*
 * Builds the equipment detail popup in code and hands it to the popup system as a template. Build
 * creates the root, the close button behind everything, the framed panel and its title, then calls
 * one helper for each block: the item head, the grade lines, the costs and the action buttons. The
 * helpers store the widgets they make in the popup's fields, which Redraw fills later, so most
 * texts start empty here. Order matters: later siblings lie over earlier ones, and the tutorial
 * step needs the equip button that BuildButtons has made.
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
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.UI.Progression.Equipment;

public sealed partial class PopupEquipmentDetail
{
    private const float Width = 960f;
    private const float Height = 1500f;

    /// <summary>
    /// Passes Build as a method, not its result, so the widgets are made when the template calls
    /// it.
    /// </summary>
    public static PopupTemplate Template => new(PopupType.EquipmentDetail, Build);

    private static PopupEquipmentDetail Build()
    {
        var popup = PopupLayout.Root<PopupEquipmentDetail>("PopupEquipmentDetail");
        popup.canCloseByEscape = true;
        var root = popup.GetComponent<RectTransform>()!;
        // A clear button over the whole root: a click beside the panel lands here and closes the
        // popup. It is created before the panel so that it lies beneath it.
        var back = Ui.Button(root, "CloseBack");
        back.GetComponent<Image>()!.Color = Color.Clear;
        back.Rect().Stretch();
        popup._buttonCloseBack = back;

        var panel = InterfaceStyle.Frame(root, "View", FrameArt.Panel).Anchor(0.5f, 0.5f).Size(Width, Height);
        // The panel catches clicks on its own empty areas; otherwise they would fall through to
        // CloseBack and close the popup.
        panel.RaycastTarget = true;
        popup._popupView = panel.Transform;
        var view = panel.RectTransform;
        var ribbon = InterfaceStyle.Frame(view, "Ribbon", FrameArt.Ribbon).Anchor(0.5f, 1f).At(0, 36).Size(700, 120);
        popup.popupTitleBg = ribbon;
        popup._itemNameText = InterfaceStyle.Label(ribbon.RectTransform, "Name", "", null, 52, InterfaceStyle.Cream);
        popup._itemNameText.Stretch(60, 20, 60, 14);
        // The order is fixed by Redraw, which takes entry 0 for the special ribbon and entry 1 for
        // the ordinary one.
        popup.titleSprites.Add(InterfaceStyle.Art(EquipmentArt.SpecialRibbon));
        popup.titleSprites.Add(InterfaceStyle.Art(FrameArt.Ribbon));
        InterfaceStyle.CloseButton(popup, view);

        var content = Ui.Node(view, "Content").Stretch(0, 430, 0, 0);
        popup.rectView = content;
        BuildHead(popup, content);
        BuildGradeLines(popup, content);

        // Holds everything that acts on an owned piece. Redraw switches this one node off for shop
        // and reward pieces, so a new control for owned pieces belongs under it.
        var mine = Ui.Node(view, "Mine").Anchors(new Vector2(0, 0), new Vector2(1, 0)).Pivot(0.5f, 0f).At(0, 0).Size(0, 430);
        popup.mineRoot = mine.GameObject;
        BuildCosts(popup, mine);
        BuildButtons(popup, mine);

        // The anchors 0 and 1 are the panel's left and right edges, and the offsets of -50 and 50
        // move the arrows outwards from them.
        popup.shopLeft = ShopArrow(view, "ShopLeft", FrameArt.ArrowLeft, 0f, -50f);
        popup.shopRight = ShopArrow(view, "ShopRight", FrameArt.ArrowRight, 1f, 50f);

        popup.tutorialElement = LobbyTutorialLayout.BuildElement(root, "EquipmentDetail");
        // Set by BuildButtons above; moving this step before that call would leave it null.
        var equip = popup._buttonEquip!.GameObject;
        popup.tutorialElement.datas.Add(new LobbyTutorialStep
        {
            key = "tutorial_equipment_2",
            show = equip,
            button = equip,
            speech = equip,
            speechModify = new Vector2(-120, 240),
            eventLinkedButton = popup._buttonEquip,
        });
        return popup;
    }

    private static void BuildHead(PopupEquipmentDetail popup, RectTransform content)
    {
        var cell = CellItem.Create(content, "Item", 260);
        cell.Rect().Anchor(0.5f, 1f).At(-260, -130);
        // The cell only displays the piece here, so its own button is turned off.
        cell.GetComponent<Button>()!.Interactable = false;
        popup._cellItem = cell;
        // Lies over the cell at alpha 0 until a level-up flashes it white. It ignores clicks
        // because it covers the cell even when it can't be seen.
        var flash = Ui.Image(cell.Rect(), "Flash", InterfaceStyle.Art("grade_cell_0"), Color.White.WithAlpha(0f), ImageType.Sliced).Stretch();
        flash.RaycastTarget = false;
        popup.fxItem = flash;

        var grade = Ui.Image(content, "Grade", InterfaceStyle.Art("grade_cell_1"), Color.White, ImageType.Sliced).Anchor(0.5f, 1f).At(130, -140).Size(300, 70);
        grade.RaycastTarget = false;
        popup._gradeTitleImage = grade;
        // Adds seven sprites, so that the list index equals the grade: grade 3 finds
        // "grade_cell_3" at index 3. Redraw clamps the grade to this range.
        for (var g = 0; g <= 6; g++)
        {
            popup._gradeTitleSprites.Add(InterfaceStyle.Art("grade_cell_" + g.ToString(CultureInfo.InvariantCulture)));
        }
        popup._gradeText = InterfaceStyle.Label(grade.RectTransform, "Text", "", null, 36, Color.White);
        popup._gradeText.Stretch(10, 4, 10, 4);

        popup._itemStatValueText = InterfaceStyle.Label(content, "Stat", "", null, 50, InterfaceStyle.Gold);
        popup._itemStatValueText.Anchor(0.5f, 1f).At(130, -235).Size(460, 70);
        popup._itemDescriptionText = InterfaceStyle.Label(content, "Desc", "", null, 32, InterfaceStyle.Soft, TextAnchor.UpperCenter, bold: false);
        popup._itemDescriptionText.Anchor(0.5f, 1f).At(130, -320).Size(500, 110);
        popup._itemDescriptionText.Wrap = true;
    }

    /// <summary>
    /// Makes one bar for each line k and stores its widgets at index k of the popup's arrays, where
    /// DrawGradeLines looks them up. The bars are 92 high and 106 apart, which leaves a gap of 14.
    /// </summary>
    private static void BuildGradeLines(PopupEquipmentDetail popup, RectTransform content)
    {
        var box = InterfaceStyle.Frame(content, "GradeOptions", FrameArt.Inset).Anchor(0.5f, 1f).At(0, -450).Size(860, 560);
        // Entry 0 is the background of a locked line. It has to be added before the loop, so that
        // line k's own colour lands at k + 1.
        popup.gradeColors.Add(new Color(0.16f, 0.17f, 0.24f, 0.9f));
        for (var k = 0; k < GradeLines; k++)
        {
            var gradeOfLine = k + 2;
            popup.gradeColors.Add(EquipmentArt.GradeColor(gradeOfLine).WithAlpha(0.45f));
            var bar = Ui.Image(box.RectTransform, "Line" + k.ToString(CultureInfo.InvariantCulture), InterfaceStyle.Art(FrameArt.Pill), Color.White, ImageType.Sliced)
                .Anchor(0.5f, 1f).At(0, -24 - (k * 106)).Size(820, 92);
            bar.RaycastTarget = false;
            popup._bgs[k] = bar;
            var gem = InterfaceStyle.Icon(bar.RectTransform, "Grade", EquipmentArt.GradeGem(gradeOfLine), 64).Anchor(0f, 0.5f).At(56, 0);
            popup._gradations[k] = gem.GameObject;
            // Sits in the same place as the gem. DrawGradeLines shows the lock or the gem, never
            // both.
            var lockIcon = InterfaceStyle.Icon(bar.RectTransform, "Lock", IconArt.Lock, 56).Anchor(0f, 0.5f).At(56, 0);
            popup._gradeStatLockImage[k] = lockIcon.GameObject;
            var text = InterfaceStyle.Label(bar.RectTransform, "Text", "", null, 34, Color.White, TextAnchor.MiddleLeft, bold: false);
            text.Stretch(110, 4, 24, 4);
            popup._gradeStatTexts[k] = text;
        }
    }

    private static void BuildCosts(PopupEquipmentDetail popup, RectTransform mine)
    {
        var need = InterfaceStyle.Frame(mine, "Need", FrameArt.Pill).Anchor(0.5f, 1f).At(0, -20).Size(880, 90);
        popup.needRoot = need.GameObject;
        // The costs that apply pack in the middle; a cost of 0 hides its line.
        var row = Ui.Node(need.RectTransform, "Costs").Stretch(16, 0, 16, 0);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = false;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.Spacing = 28f;
        popup._needGold = CostLine(row, "Gold", CurrencyType.Gold);
        popup._needNormalScroll = CostLine(row, "Normal", CurrencyType.NormalScroll);
        popup._needRareScroll = CostLine(row, "Rare", CurrencyType.RareScroll);
        popup._needEpicScroll = CostLine(row, "Epic", CurrencyType.EpicScroll);
    }

    /// <summary>
    /// Makes one cost line, an icon and a figure, and returns its CurrencyRect. DrawLevelUp later
    /// gives that the amount needed.
    /// </summary>
    private static CurrencyRect CostLine(RectTransform parent, string name, CurrencyType type)
    {
        // As wide as its icon and its figures, so long balances never run into the next cost.
        var node = Ui.Node(parent, name).Anchor(0.5f, 0.5f).Size(205, 80);
        var fit = node.GameObject.AddComponent<HorizontalLayoutGroup>();
        fit.ChildControlWidth = true;
        fit.ChildControlHeight = false;
        fit.ChildAlignment = TextAnchor.MiddleLeft;
        fit.Spacing = 6f;
        var line = node.GameObject.AddComponent<CurrencyRect>();
        line._currencyType = type;
        // The sprite name comes from the enum member's name: CurrencyType.Gold gives
        // "currency_Gold". Renaming a member therefore needs a sprite of the new name.
        line._image = InterfaceStyle.Icon(node, "Icon", "currency_" + type, 60);
        // The group sets the widths of its children, so the icon states the 60 it wants.
        line._image.GameObject.AddComponent<LayoutElement>().PreferredWidth = 60f;
        line._text = InterfaceStyle.Label(node, "Text", "", null, 32, Color.White, TextAnchor.MiddleLeft);
        // The height of 80 counts because the group leaves heights alone; the width is the group's
        // to set.
        line._text.Rect().Size(140, 80);
        return line;
    }

    private static void BuildButtons(PopupEquipmentDetail popup, RectTransform mine)
    {
        popup._buttonResetLevel = InterfaceStyle.Button(mine, "ResetLevel", "button_Negative", "Reset", "초기화", 250, 130, 40);
        popup._buttonResetLevel.Anchor(0.5f, 0f).At(-300, 150);
        popup._buttonLevelUp = InterfaceStyle.Button(mine, "LevelUp", "button_Positive", "Level up", "레벨 업", 300, 130, 44);
        popup._buttonLevelUp.Anchor(0.5f, 0f).At(0, 150);
        var dot = Ui.Image(popup._buttonLevelUp.Rect(), "RedDot", InterfaceStyle.Art(FrameArt.RedDot)).Anchor(1f, 1f).At(-12, -8).Size(44, 44);
        // The dot overlaps the button's corner and must not take clicks meant for the button.
        dot.RaycastTarget = false;
        popup.redDot = dot.GameObject;
        popup._buttonEquip = InterfaceStyle.Button(mine, "Equip", "button_Green", "Equip", "장착", 250, 130, 44);
        popup._buttonEquip.Anchor(0.5f, 0f).At(300, 150);
        // Shares its place with the equip button. Redraw shows the one that fits the piece's worn
        // state.
        popup._buttonUnequip = InterfaceStyle.Button(mine, "Unequip", "button_None", "Unequip", "해제", 250, 130, 44);
        popup._buttonUnequip.Anchor(0.5f, 0f).At(300, 150);
    }

    /// <summary>
    /// Both arrows start hidden, and Redraw shows the one that leads to the other shop piece. The
    /// side is the horizontal anchor, 0 for left and 1 for right.
    /// </summary>
    private static Button ShopArrow(RectTransform view, string name, string sprite, float side, float x)
    {
        var arrow = Ui.Button(view, name, InterfaceStyle.Art(sprite)).Anchor(side, 0.5f).At(x, 120).Size(110, 110);
        arrow.GameObject.AddComponent<Common.Widgets.CommonButtonAnimation>();
        arrow.GameObject.SetActive(false);
        return arrow;
    }
}
