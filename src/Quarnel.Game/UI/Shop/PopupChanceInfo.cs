using System.Globalization;
using System.Numerics;
using Quarnel.Engine.Rendering.Fonts;
using Quarnel.Engine.UI;
using Quarnel.Game.Content.Interface;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Common.Widgets;

namespace Quarnel.Game.UI.Shop;

/// <summary>
/// The chances of an equipment box: every piece it can give with its grade and chance, from the same options
/// the box draw weighs; the epic box adds its two special pieces.
/// </summary>
public sealed class PopupChanceInfo : Popup
{
    public const string Epic = "EPIC";
    private const int Regulars = 18;
    private static readonly int[] Grades = [1, 2, 3, 4, 4];

    /// <summary>The box whose chances are shown, as the option names write its grade ("NORMAL", "RARE", "EPIC").</summary>
    public string key = "";

    public Text? title;
    public EffectiveScroll? _effectiveScroll;

    public static PopupTemplate Template => new(PopupType.ChanceInfo, Build);

    public void SetDatas(string boxKey)
    {
        key = boxKey;
        title?.Value = Localization.Get("chance_title_" + boxKey.ToLowerInvariant());
        _effectiveScroll?.SetCellDatas(Entries(boxKey));
    }

    public override void Open()
    {
        base.Open();
        _effectiveScroll?.ResetPosition();
    }

    /// <summary>The list of a box: eighteen pieces per grade with a chance, then the epic box's two special pieces.</summary>
    public static List<ChanceEntry> Entries(string box)
    {
        var weights = new float[Grades.Length];
        var total = 0f;
        for (var i = 0; i < 4; i++)
        {
            weights[i] = Weight("CHANCE_EQ_GRADE_" + box + "_" + Grades[i].ToString(CultureInfo.InvariantCulture));
            total += weights[i];
        }
        var epic = box == Epic;
        if (epic)
        {
            weights[4] = Weight("CHANCE_EQ_GRADE_EPIC_SPECIAL");
            total += weights[4];
        }
        var entries = new List<ChanceEntry>();
        for (var i = 0; i < 4; i++)
        {
            var share = weights[i] / total;
            if (share > 0f)
            {
                for (var id = 1; id <= Regulars; id++)
                {
                    entries.Add(new ChanceEntry(id, Grades[i], share / Regulars));
                }
            }
        }
        // With every weight 0 the shares are not numbers and the list stays empty.
        if (epic && total > 0f)
        {
            var special = weights[4] / total * 0.5f;
            entries.Add(new ChanceEntry(Regulars + 1, Grades[4], special));
            entries.Add(new ChanceEntry(Regulars + 2, Grades[4], special));
        }
        return entries;
    }

    private static float Weight(string option) => SpecDataManager.GetOptionInt(option);

    private const float RowHeight = 150f;

    private static PopupChanceInfo Build()
    {
        var popup = PopupLayout.Root<PopupChanceInfo>("PopupChanceInfo");
        popup.canCloseByEscape = true;
        var view = InterfaceStyle.PopupPanel(popup, 940, 1480, "Odds", "확률", out var title);
        // The title is the box's own, set before each opening.
        title.GetComponent<ReservedLocalizingText>()!.Enabled = false;
        popup.title = title;
        InterfaceStyle.CloseButton(popup, view);
        var inset = InterfaceStyle.Frame(view, "Inset", FrameArt.Inset).Stretch(40, 60, 40, 130);
        var scroll = Ui.ScrollView(inset.RectTransform, "List", vertical: true, background: new Engine.Rendering.Color(0f, 0f, 0f, 0f)).Stretch(10, 10, 10, 10);
        var cells = Ui.Node(scroll.Rect(), "Cells");
        var list = scroll.GameObject.AddComponent<EffectiveScroll>();
        list.scrollType = EffectiveScrollType.Vertical;
        list.scroll = scroll;
        list.cellRoot = cells;
        list.cellSize = new Vector2(820, RowHeight);
        list.itemPrefab = BuildCell;
        popup._effectiveScroll = list;
        return popup;
    }

    private static CellChanceInfo BuildCell(RectTransform parent)
    {
        var row = Ui.Node(parent, "Chance");
        var cell = row.GameObject.AddComponent<CellChanceInfo>();
        var line = InterfaceStyle.Frame(row, "Line", ShopArt.Shelf).Stretch(6, 8, 6, 8);
        var item = CellItem.Create(line.RectTransform, "Piece", 120);
        item.Rect().Anchor(0f, 0.5f).At(14, 0);
        item._buttonCell!.Interactable = false;
        cell.cellItem = item;
        cell.nameText = InterfaceStyle.Label(line.RectTransform, "Name", "", null, 38, InterfaceStyle.Cream, TextAnchor.MiddleLeft).Stretch(160, 6, 240, 6);
        cell.chanceText = InterfaceStyle.Label(line.RectTransform, "Chance", "", null, 40, InterfaceStyle.Gold, TextAnchor.MiddleRight).Stretch(560, 6, 30, 6);
        return cell;
    }
}
