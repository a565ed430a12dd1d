/*
 * Creates the battle tab's objects in code and hands each one the screen needs to a field of
 * BattleScreen. Build works from top to bottom: texts, chapter card, rule, the two door columns,
 * then the start button. It attaches no click handlers and leaves the chapter texts empty;
 * BattleScreen wires and fills them on its first UpdateView. Creation order matters, because later
 * siblings draw over earlier ones.
 */
using System.Globalization;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Rendering.Fonts;
using Quarnel.Engine.UI;
using Quarnel.Game.Content.Interface;
using Quarnel.Game.UI.Common;
using Quarnel.Game.Net.Spec;

namespace Quarnel.Game.UI.Lobby.Layout;

/// <summary>Builds the battle tab: the chapter card, the two columns of doors and the start button.</summary>
public static class BattleScreenLayout
{
    /// <summary>Top and bottom colours behind the battle tab, one pair per twelve chapters.</summary>
    public static readonly Color[] StartColors = [new(0.22f, 0.36f, 0.62f), new(0.42f, 0.16f, 0.3f)];
    /// <summary>
    /// Matched to StartColors by position, since the screen looks up both arrays with the same
    /// chapter; add or reorder entries in both together.
    /// </summary>
    public static readonly Color[] EndColors = [new(0.05f, 0.08f, 0.2f), new(0.1f, 0.03f, 0.1f)];

    /// <summary>
    /// Returns the screen still active; LobbyLayout stores it in the Battle slot and then switches
    /// it off with the others.
    /// </summary>
    public static BattleScreen Build(RectTransform parent)
    {
        var rect = Ui.Node(parent, "BattleScreen");
        var screen = rect.GameObject.AddComponent<BattleScreen>();
        screen._screenType = LobbyScreenType.Battle;
        screen.startColors = StartColors;
        screen.endColors = EndColors;

        screen.chpaterDescText = InterfaceStyle.Label(rect, "ChapterDesc", "", null, 36, InterfaceStyle.Soft).Anchor(0.5f, 1f).At(0, -36).Size(640, 50);
        screen.chapterTitleText = InterfaceStyle.Label(rect, "ChapterTitle", "", null, 72, InterfaceStyle.Gold).Anchor(0.5f, 1f).At(0, -88).Size(700, 96);

        // Heights are placed by hand: 192 + 540 = 732, just short of the 770 where the rule
        // begins, so a taller card means moving the rule too.
        var card = Ui.Button(rect, "ChapterCard", InterfaceStyle.Art(FrameArt.PictureFrame)).Anchor(0.5f, 1f).At(0, -192).Size(720, 540);
        card.GetComponent<Image>()!.Type = ImageType.Sliced;
        card.GameObject.AddComponent<Common.Widgets.CommonButtonAnimation>();
        screen.selectChapterButton = card;
        var picture = Ui.Image(card.Rect(), "Chapter").Stretch(14, 14, 14, 14);
        // The picture covers most of the card, so it must let taps through to the button beneath
        // it.
        picture.RaycastTarget = false;
        // The card goes last and the title is moved after it below; swapping the two moves would
        // draw the frame over the title.
        card.Transform.SetAsLastSibling();
        picture.Transform.SetAsFirstSibling();
        // The name's lower strokes draw over the frame, never under it.
        screen.chapterTitleText.Transform.SetAsLastSibling();
        screen.chapterImage = picture;
        var choose = InterfaceStyle.Frame(card.Rect(), "Choose", FrameArt.Pill).Anchor(0.5f, 0f).At(0, -6).Size(330, 72);
        InterfaceStyle.Icon(choose.RectTransform, "Map", IconArt.Map, 60).Anchor(0f, 0.5f).At(48, 0);
        InterfaceStyle.Label(choose.RectTransform, "Label", "Chapters", "챕터 선택", 32, InterfaceStyle.Cream).Stretch(80, 4, 16, 4);

        var rule = InterfaceStyle.Frame(rect, "Rule", FrameArt.Inset).Anchor(0.5f, 1f).At(0, -770).Size(700, 128);
        screen.chapterStatText = InterfaceStyle.Label(rule.RectTransform, "Text", "", null, 32, InterfaceStyle.Cream, TextAnchor.MiddleCenter, bold: false);
        screen.chapterStatText.Stretch(24, 10, 24, 10);
        // The rule is a sentence of varying length, so it wraps inside the 700 wide box instead of
        // running out of it.
        screen.chapterStatText.Wrap = true;

        screen.left = Column(rect, "Left", 0f);
        // Doors are listed in the order they are created. The optional last text begins with a
        // tab's badge key from LobbyBottomLayout: "lobby/" for the battle tab, "offline_reward/"
        // for the offline one.
        screen.buttonPostBox = InterfaceStyle.Door(screen.left, "PostBox", IconArt.PostBox, "Mail", "우편함", "lobby/postbox/claim");
        screen.buttonQuest = InterfaceStyle.Door(screen.left, "Quest", IconArt.Quest, "Quests", "퀘스트", "lobby/quest/");
        screen.buttonAttendance = InterfaceStyle.Door(screen.left, "Attendance", IconArt.Attendance, "Check-in", "출석", "lobby/attendance/claim");
        screen.buttonJewelPass = InterfaceStyle.Door(screen.left, "JewelPass", IconArt.JewelPass, "Pass", "패스", "lobby/battle_pass/claim");
        screen.buttonDailyDiscount = InterfaceStyle.Door(screen.left, "DailyDiscount", IconArt.DailyDiscount, "Deals", "특가");

        screen.right = Column(rect, "Right", 1f);
        screen.buttonSettings = InterfaceStyle.Door(screen.right, "Settings", IconArt.Settings, "Settings", "설정");
        screen.buttonChapterReward = InterfaceStyle.Door(screen.right, "ChapterReward", IconArt.ChapterReward, "Rewards", "챕터 보상", "lobby/chapter_reward/claim");
        screen.buttonOfflineReward = InterfaceStyle.Door(screen.right, "OfflineReward", IconArt.OfflineReward, "Idle", "방치", "offline_reward/claim");
        screen.buttonFirstPurchase = InterfaceStyle.Door(screen.right, "FirstPurchase", IconArt.FirstPurchase, "Gift", "첫 구매", "lobby/first_purchase/claim");
        screen.buttonFirstClear = InterfaceStyle.Door(screen.right, "FirstClear", IconArt.FirstClear, "Clear pack", "클리어 팩");

        var start = InterfaceStyle.Button(rect, "GameStart", "button_Positive", "START", "시작", 560, 190, 76);
        start.Anchor(0.5f, 0f).At(0, 130);
        // Relies on the styled button having a child named "Label" with a Text on it; if that name
        // changes, this line throws while the lobby is being built.
        var label = start.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
        // The lower inset of 64 lifts the word START to make room for the energy cost under it.
        label.Stretch(10, 64, 10, 6);
        var cost = Ui.Node(start.Rect(), "Cost").Anchor(0.5f, 0f).At(0, 30).Size(200, 56);
        InterfaceStyle.Icon(cost, "Energy", "currency_Energy", 56).Anchor(0f, 0.5f).At(50, 0);
        InterfaceStyle.Label(cost, "Amount", EnergyCost(), null, 40, InterfaceStyle.Cream, TextAnchor.MiddleLeft).Stretch(82, 0, 0, 0);
        screen.buttonGameStart = start;
        return screen;
    }

    /// <summary>
    /// Read once, while the tab is built, so the option data must be there by then. The tap reads
    /// the same option again for the amount it spends.
    /// </summary>
    private static string EnergyCost() => SpecDataManager.GetOptionInt("GAME_ENERGY_COST").ToString(CultureInfo.InvariantCulture);

    /// <summary>A column of doors along one side (0 left, 1 right), from the top down to above the start button.</summary>
    private static RectTransform Column(RectTransform parent, string name, float side)
    {
        var column = InterfaceStyle.Column(parent, name, 6f);
        column.AnchorMin = new System.Numerics.Vector2(side, 0f);
        column.AnchorMax = new System.Numerics.Vector2(side, 1f);
        column.Pivot = new System.Numerics.Vector2(side, 1f);
        // Both sides come out 160 wide with a margin of 12: from 12 to 172 on the left, from -172
        // to -12 on the right. Any side other than 0 takes the right-hand offsets.
        column.OffsetMin = new System.Numerics.Vector2(side == 0f ? 12f : -172f, 290f);
        column.OffsetMax = new System.Numerics.Vector2(side == 0f ? 172f : -12f, -20f);
        return column;
    }
}
