/*
 * Creates the idle-reward tab's node tree in code and hands the finished parts to an
 * OfflineRewardScreen component. Build runs one helper per area; the helpers store the texts,
 * buttons, cells and coins in the screen's fields, and some also return a node that the tutorial
 * steps point at. Texts that depend on player data are created empty, to be written later by the
 * screen's UpdateView and ShowTime. No click handlers are attached here, since the screen's Awake
 * does that.
 */
using System.Numerics;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Rendering.Fonts;
using Quarnel.Engine.UI;
using Quarnel.Game.Content.Interface;
using Quarnel.Game.State;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Currency;
using Quarnel.Game.UI.Lobby;
using Quarnel.Game.UI.Lobby.Layout;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.UI.Progression.Offline;

/// <summary>
/// Builds the idle-reward tab: the camp with its chest, the accrued time on a gauge, the hourly rates, the reward
/// shelf and the two claim buttons.
/// </summary>
public static class OfflineRewardScreenLayout
{
    /// <summary>
    /// The screen fills as many cells as are built here, so this caps the rewards visible on the
    /// shelf, not those granted. Keep it even: the shelf uses half of it as the column count, and
    /// 13 would give 6 columns and a lone cell in a third row.
    /// </summary>
    public const int CellCount = 12;

    private const float CellSize = 140f;
    private const float CellGap = 18f;

    /// <summary>
    /// Colours of the gradient that Build passes to the screen as its start and end.
    /// </summary>
    private static readonly Color Top = new(0.18f, 0.42f, 0.5f);
    private static readonly Color Bottom = new(0.03f, 0.1f, 0.14f);

    public static OfflineRewardScreen Build(RectTransform screens, RectTransform tutorialLayer)
    {
        var rect = Ui.Node(screens, "OfflineRewardScreen");
        var screen = rect.GameObject.AddComponent<OfflineRewardScreen>();
        screen._screenType = LobbyScreenType.OfflineReward;
        screen.gradientStart = Top;
        screen.gradientEnd = Bottom;

        var ribbon = InterfaceStyle.Frame(rect, "Ribbon", FrameArt.Ribbon).Anchor(0.5f, 1f).At(0, -24).Size(620, 116);
        InterfaceStyle.Label(ribbon.RectTransform, "Title", "Idle Rewards", "방치 보상", 56, InterfaceStyle.Cream).Stretch(40, 20, 40, 14);

        screen.animationRoot = Camp(rect, screen);
        var elapsed = Elapsed(rect, screen);
        Rates(rect, screen);
        var shelf = Shelf(rect, screen);
        var (claim, fast) = Buttons(rect, screen);

        // The tutorial steps hold references to the shelf, the time pill and the buttons, so this
        // part must follow the helpers that create them. The element is named after the screen
        // type.
        var element = LobbyTutorialLayout.BuildElement(tutorialLayer, LobbyScreenType.OfflineReward.ToString());
        element.datas.Add(new LobbyTutorialStep { key = "tutorial_offline_reward_1", show = shelf.GameObject, speech = elapsed.GameObject, speechModify = new Vector2(0, -40) });
        element.datas.Add(new LobbyTutorialStep { key = "tutorial_offline_reward_2", show = claim.GameObject, speech = fast.GameObject, speechModify = new Vector2(230, 260), bubbleType = 0 });
        screen.tutorialElement = element;
        return screen;
    }

    // The chest glowing in front of the hourglass, with coins over it that bob while the tab is shown.
    private static RectTransform Camp(RectTransform rect, OfflineRewardScreen screen)
    {
        var root = Ui.Node(rect, "Animation").Anchor(0.5f, 1f).At(0, -150).Size(720, 400);
        // The glow is 640 high in a root of 400 and so reaches past it; with RaycastTarget off it
        // doesn't catch taps meant for what lies beneath.
        var glow = Ui.Image(root, "Glow", InterfaceStyle.Art(FrameArt.Glow), new Color(1f, 0.86f, 0.45f, 0.55f)).Anchor(0.5f, 0.5f).At(0, -10).Size(640, 640);
        glow.RaycastTarget = false;
        InterfaceStyle.Icon(root, "Hourglass", IconArt.TabOffline, 250).At(210, 50).Transform.LocalRotation = -12f;
        screen.chest = InterfaceStyle.Icon(root, "Chest", IconArt.ChestOpen, 330).At(-20, -30).Transform;
        // The order of these entries matters: the screen uses a coin's place in the list for its
        // start delay, so the left coin moves first and the right one last.
        foreach (var (x, y, size) in new[] { (-120f, 130f, 86f), (10f, 170f, 70f), (120f, 120f, 78f) })
        {
            screen.coins.Add(InterfaceStyle.Icon(root, "Coin", "currency_Gold", size).At(x, y).Transform);
        }
        return root;
    }

    private static Image Elapsed(RectTransform rect, OfflineRewardScreen screen)
    {
        var pill = InterfaceStyle.Frame(rect, "Elapsed", FrameArt.Pill).Anchor(0.5f, 1f).At(0, -580).Size(800, 100);
        InterfaceStyle.Icon(pill.RectTransform, "Clock", IconArt.OfflineReward, 84).Anchor(0f, 0.5f).At(24, 0);
        // Empty until ShowTime writes the elapsed time or the "full" message.
        screen._elapsedText = InterfaceStyle.Label(pill.RectTransform, "Text", "", null, 40, InterfaceStyle.Cream);
        screen._elapsedText.Stretch(110, 36, 40, 6);
        // Anchored to both sides of the pill, so the width is relative: 800 - 190 leaves a bar 610
        // wide. It is shifted right by 30, away from the clock icon.
        var back = InterfaceStyle.Frame(pill.RectTransform, "Gauge", FrameArt.GaugeBack).Anchors(new Vector2(0, 0), new Vector2(1, 0)).Pivot(0.5f, 0f).At(30, 16).Size(-190, 24);
        var fill = Ui.Image(back.RectTransform, "Fill", InterfaceStyle.Art(FrameArt.GaugeFill)).Stretch(3, 3, 3, 3);
        // A filled image is revealed from 0 to 1 through FillAmount, so ShowTime can set the
        // accrued share without resizing anything. It starts at 0 to avoid a full bar before the
        // first tick.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        screen.elapsedGauge = fill;
        return pill;
    }

    private static void Rates(RectTransform rect, OfflineRewardScreen screen)
    {
        // The pills are 420 wide with centres 460 apart, which leaves a gap of 40 between them.
        screen._goldDesc = Rate(rect, "GoldRate", "currency_Gold", -230);
        screen._expDesc = Rate(rect, "ExpRate", "currency_Exp", 230);
    }

    private static Text Rate(RectTransform rect, string name, string icon, float x)
    {
        var pill = InterfaceStyle.Frame(rect, name, FrameArt.Inset).Anchor(0.5f, 1f).At(x, -706).Size(420, 96);
        InterfaceStyle.Icon(pill.RectTransform, "Icon", icon, 76).Anchor(0f, 0.5f).At(18, 0);
        var text = InterfaceStyle.Label(pill.RectTransform, "Text", "", null, 42, InterfaceStyle.Gold, TextAnchor.MiddleLeft);
        text.Stretch(112, 6, 16, 6);
        return text;
    }

    private static Image Shelf(RectTransform rect, OfflineRewardScreen screen)
    {
        var shelf = InterfaceStyle.Frame(rect, "Rewards", FrameArt.Panel).Anchor(0.5f, 1f).At(0, -832).Size(1010, 420);
        var header = InterfaceStyle.Frame(shelf.RectTransform, "Header", FrameArt.Pill).Anchor(0.5f, 1f).At(0, 30).Size(420, 70);
        InterfaceStyle.Label(header.RectTransform, "Label", "Stored rewards", "누적 보상", 34, InterfaceStyle.Cream).Stretch(20, 4, 20, 4);
        var root = Ui.Node(shelf.RectTransform, "Cells").Anchor(0.5f, 0.5f).At(0, -14).Size(960, 320);
        screen.rewardRoot = root;
        // Two rows of six: 6 x 140 plus 5 gaps of 18 makes a width of 930, which fits the 960 of
        // the root.
        var columns = CellCount / 2;
        var width = (columns * CellSize) + ((columns - 1) * CellGap);
        for (var i = 0; i < CellCount; i++)
        {
            var cell = CellItem.Create(root, "Cell" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), CellSize);
            var column = i % columns;
            var row = i / columns;
            // Centres the grid on the root. The first cell sits at x = -465 + 70 = -395 and each
            // further column adds 158, so the sixth is at 395. Cell 7 has column 1 and row 1,
            // which puts it at (-237, -78).
            cell.At((-width / 2) + (CellSize / 2) + (column * (CellSize + CellGap)), 80 - (row * (CellSize + CellGap)));
            // Added in reading order, because UpdateView puts reward i into cell i.
            screen._cells.Add(cell);
        }
        return shelf;
    }

    private static (Engine.UI.Widgets.Button Claim, Engine.UI.Widgets.Button Fast) Buttons(RectTransform rect, OfflineRewardScreen screen)
    {
        var fast = InterfaceStyle.Button(rect, "FastClaim", "button_Green", "Quick claim", "빠른 수령", 440, 170, 46);
        fast.Anchor(0.5f, 0f).At(-240, 60);
        // Relies on the styled button having a child named "Label" with a Text; without it this
        // throws. The larger margin of 70 makes room for the energy cost row.
        fast.Transform.Find("Label")!.GameObject.GetComponent<Text>()!.Stretch(10, 70, 10, 8);
        var cost = Ui.Node(fast.Rect(), "Cost").Anchor(0.5f, 0f).At(0, 18).Size(300, 60);
        var energy = cost.GameObject.AddComponent<CurrencyRect>();
        // The type tells the row which currency it stands for; the amount itself comes from
        // UpdateView, which passes the current skip cost.
        energy._currencyType = CurrencyType.Energy;
        energy._image = InterfaceStyle.Icon(cost, "Icon", "currency_Energy", 54).Anchor(0f, 0.5f).At(50, 0);
        energy._text = InterfaceStyle.Label(cost, "Text", "", null, 38, Color.White, TextAnchor.MiddleLeft);
        energy._text.Stretch(112, 0, 0, 0);
        screen._needEnergy = energy;
        screen._fastClaimButton = fast;

        var claim = InterfaceStyle.Button(rect, "Claim", "button_Positive", "Claim", "받기", 440, 170, 56);
        claim.Anchor(0.5f, 0f).At(240, 60);
        var label = claim.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
        // The countdown has its own node so that ShowTime can hide it once the minimum time is
        // reached while the "Claim" label stays.
        var countdown = Ui.Node(claim.Rect(), "Countdown").Anchor(0.5f, 0f).At(0, 16).Size(400, 56);
        screen._claimButtonText = InterfaceStyle.Label(countdown, "Text", "", null, 32, InterfaceStyle.Cream);
        screen._claimButtonText.Stretch();
        screen._claimButtonTextRoot = countdown.GameObject;
        label.Stretch(10, 60, 10, 8);
        screen._claimButton = claim;
        return (claim, fast);
    }
}
