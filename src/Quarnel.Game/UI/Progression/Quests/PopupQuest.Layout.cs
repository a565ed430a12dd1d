/*
 * Builds the quest popup's objects in code and stores them in the fields that the rest of the
 * class fills. Build makes the panel, three tabs, two countdown pills and a scrolled list whose
 * rows are made once and reused for all tabs. Texts that depend on a quest start empty, and the
 * button looks set here last only until BuildList first updates them. BuildList ends by calling
 * AfterBuild, which fits the scrolled height to the rows it has shown.
 */
using System.Globalization;
using System.Numerics;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Rendering.Fonts;
using Quarnel.Engine.UI;
using Quarnel.Game.Content.Interface;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.UI.Progression.Quests;

public sealed partial class PopupQuest
{
    /// <summary>
    /// Caps the list: BuildList has no row for a quest past the twelfth, though Listed still holds
    /// it.
    /// </summary>
    public const int RowCount = 12;

    private const float RowWidth = 900f;
    private const float RowHeight = 200f;
    private const float RowGap = 16f;

    private static readonly Color Veil = new(0.02f, 0.03f, 0.08f, 0.62f);

    public static PopupTemplate Template => new(PopupType.Quest, Build);

    partial void AfterBuild()
    {
        // The smaller count wins because quests past the last row are not drawn. Three quests give
        // 3 * 216 + 16 = 664, an empty list 16, and twelve or more 2608.
        var shown = Math.Min(listed.Count, _questUIElements.Count);
        scroll?.Content?.SizeDelta = new Vector2(0, (shown * (RowHeight + RowGap)) + RowGap);
    }

    private static PopupQuest Build()
    {
        var popup = PopupLayout.Root<PopupQuest>("PopupQuest");
        popup.canCloseByEscape = true;
        var view = ProgressionPanel.Build(popup, 1000, 1560, out popup._titleText);

        var tabs = Ui.Node(view, "Tabs").Anchor(0.5f, 1f).At(0, -150).Size(920, 110);
        popup._buttonDaily = Tab(tabs, "Daily", "Daily", "일일", -310);
        popup._buttonWeekly = Tab(tabs, "Weekly", "Weekly", "주간", 0);
        popup._buttonPermanant = Tab(tabs, "Permanant", "Achievements", "업적", 310);
        InterfaceStyle.Badge(popup._buttonDaily.Rect(), "lobby/quest/daily", -6, -6);
        InterfaceStyle.Badge(popup._buttonWeekly.Rect(), "lobby/quest/weekly", -6, -6);
        InterfaceStyle.Badge(popup._buttonPermanant.Rect(), "lobby/quest/permanent", -6, -6);

        popup.dayRemained = Countdown(view, "DailyReset", "Daily reset", "일일 초기화", -225);
        popup.weekRemained = Countdown(view, "WeeklyReset", "Weekly reset", "주간 초기화", 225);

        var frame = InterfaceStyle.Frame(view, "ListFrame", FrameArt.Inset).Stretch(30, 40, 30, 362);
        popup.scroll = Ui.ScrollView(frame.RectTransform, "Scroll", background: Color.Clear).Stretch(6, 6, 6, 6);
        var content = popup.scroll.Content!;
        for (var i = 0; i < RowCount; i++)
        {
            var row = Row(content, "Quest" + i.ToString(CultureInfo.InvariantCulture));
            // Row 0 starts 16 below the top and each next one 216 lower, the same step AfterBuild
            // uses for the height, so both must change together.
            row.Rect().Anchor(0.5f, 1f).At(0, -RowGap - (i * (RowHeight + RowGap)));
            popup._questUIElements.Add(row);
        }
        return popup;
    }

    private static Engine.UI.Widgets.Button Tab(RectTransform parent, string name, string english, string korean, float x)
    {
        var button = InterfaceStyle.Button(parent, name, "button_Disabled", english, korean, 290, 106, 34);
        button.Anchor(0.5f, 0.5f).At(x, 0);
        return button;
    }

    private static Text Countdown(RectTransform view, string name, string english, string korean, float x)
    {
        // The tabs end 150 + 110 = 260 below the panel's top, so the pills begin 16 under them.
        var pill = InterfaceStyle.Frame(view, name, FrameArt.Pill).Anchor(0.5f, 1f).At(x, -276).Size(430, 92);
        InterfaceStyle.Icon(pill.RectTransform, "Clock", IconArt.OfflineReward, 62).Anchor(0f, 0.5f).At(18, 0);
        InterfaceStyle.Label(pill.RectTransform, "Caption", english, korean, 28, InterfaceStyle.Soft, TextAnchor.MiddleLeft).Stretch(96, 46, 20, 8);
        var time = InterfaceStyle.Label(pill.RectTransform, "Time", "", null, 34, InterfaceStyle.Gold, TextAnchor.MiddleLeft);
        // Caption and time share the 92 high pill: the caption keeps its bottom 46 free and the
        // time its top 42.
        time.Stretch(96, 8, 20, 42);
        return time;
    }

    private static QuestUIElement Row(RectTransform content, string name)
    {
        var frame = InterfaceStyle.Frame(content, name, FrameArt.Panel).Size(RowWidth, RowHeight);
        var rect = frame.RectTransform;
        // QuestUIElement.Awake subscribes through _buttonComplete and passes over a null, so Awake
        // must run only after Row has set that field.
        var row = frame.GameObject.AddComponent<QuestUIElement>();

        row._cellItem = CellItem.Create(rect, "Reward", 150);
        row._cellItem.Rect().Anchor(0f, 0.5f).At(24, 0);

        row._nameText = InterfaceStyle.Label(rect, "Name", "", null, 34, InterfaceStyle.Cream, TextAnchor.MiddleLeft);
        row._nameText.Anchor(0f, 1f).At(196, -22).Size(440, 90);
        row._nameText.Wrap = true;

        var back = InterfaceStyle.Frame(rect, "Gauge", FrameArt.GaugeBack).Anchor(0f, 0f).Pivot(0f, 0f).At(196, 34).Size(440, 46);
        row._guageBackground = back.RectTransform;
        // Starts with no width and is pinned at its left edge, so the width UpdateView sets grows
        // to the right.
        var fill = InterfaceStyle.Frame(back.RectTransform, "Fill", FrameArt.GaugeFill).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(0, 46);
        row._gauge = fill.RectTransform;
        row._valueText = InterfaceStyle.Label(back.RectTransform, "Value", "", null, 28, Color.White);
        row._valueText.Stretch();

        var claim = InterfaceStyle.Button(rect, "Claim", "button_Disabled", "Claim", "받기", 210, 120, 44);
        claim.Anchor(1f, 0.5f).At(-24, 0);
        row._buttonComplete = claim;
        row.redDot = ProgressionPanel.Dot(claim.Rect(), -4, -4);

        var veil = Ui.Image(rect, "Claimed", InterfaceStyle.Art(FrameArt.Panel), Veil, ImageType.Sliced).Stretch();
        // The veil lies over the claim button but lets clicks through, so OnClickComplete can
        // still answer that the quest is already claimed.
        veil.RaycastTarget = false;
        InterfaceStyle.Label(veil.RectTransform, "Stamp", "Claimed", "수령 완료", 44, InterfaceStyle.Gold).Anchor(1f, 0.5f).At(-10, 0).Size(240, 80);
        row.blockClaimed = veil.GameObject;
        veil.GameObject.SetActive(false);
        return row;
    }
}
