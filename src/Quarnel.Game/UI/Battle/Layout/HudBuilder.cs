/*
 * Creates the battle HUD's object tree in code under one given rect. Build calls one private
 * method per block; a block makes its nodes, adds the component that drives it and hands that
 * component its images and texts through public fields. Bars start at zero width and many texts
 * start empty, because the values come later from those components. The images made here have
 * RaycastTarget turned off so that touches reach what lies below, while the pause control is made
 * as a button.
 */
using System.Numerics;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Rendering.Fonts;
using Quarnel.Engine.UI;
using Quarnel.Game.UI.Battle.Art;
using Quarnel.Game.UI.Battle.Hud;
using Quarnel.Game.UI.Common.Widgets;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.UI.Battle.Layout;

/// <summary>
/// Lays out the battle's HUD: the experience bar with the level along the top, gold, the clock, kills and the
/// pause button under it, the boss bar, the two warning banners, the buff bar, the altar's list and the speech bubble.
/// </summary>
public static class HudBuilder
{
    /// <summary>
    /// Sets both the length of the cellBuffs array and the height of the bar that holds the cells:
    /// 10 cells at a step of 74 give 740.
    /// </summary>
    public const int BuffCells = 10;

    /// <summary>
    /// The hud must already hang under its Canvas, because Tutorial searches upwards for it. The
    /// order of the calls is also the order of the blocks as children of hud.
    /// </summary>
    public static void Build(RectTransform hud)
    {
        ExpBar(hud);
        Counters(hud);
        BossBar(hud);
        Warning(hud);
        BossWarning(hud);
        Buffs(hud);
        Altar(hud);
        Speech(hud);
        Tutorial(hud);
    }

    /// <summary>
    /// Both fills are pinned to the left edge of the background with a width of 0, so nothing shows
    /// until a width is set, and they then grow to the right.
    /// </summary>
    private static void ExpBar(RectTransform hud)
    {
        // The anchors span the parent's width, so the -40 is taken off it: a parent 1080 wide
        // gives a frame of 1040, with 20 free on either side.
        var frame = Ui.Image(hud, "ExpBar", Art(BattleUiArt.PanelDark), type: ImageType.Sliced).Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(0.5f, 1f).At(0, -18).Size(-40, 56);
        frame.RaycastTarget = false;
        // Stretch takes its insets as left, bottom, right, top. The 112 on the left keeps the bar
        // clear of the level badge, which covers 6 to 106.
        var bg = Ui.Image(frame.RectTransform, "Bg", Art(BattleUiArt.BarBg), type: ImageType.Sliced).Stretch(112, 10, 12, 10);
        bg.RaycastTarget = false;
        var bar = Ui.Image(bg.RectTransform, "Bar", Art(BattleUiArt.BarFill), BattleLook.ExpFill, ImageType.Sliced).Anchors(new Vector2(0, 0), new Vector2(0, 1)).Pivot(0f, 0.5f).Size(0, 0);
        bar.RaycastTarget = false;
        // The shine lies on the upper 45% of the bar, from 0.55 to 1 of its height, and is a
        // separate rect, so its width has to follow that of the main fill.
        var bar2 = Ui.Image(bg.RectTransform, "Bar2", color: BattleLook.ExpShine).Anchors(new Vector2(0, 0.55f), new Vector2(0, 1)).Pivot(0f, 0.5f).Size(0, -4);
        bar2.RaycastTarget = false;

        var badge = Ui.Image(frame.RectTransform, "Level", Art(BattleUiArt.ButtonGold), type: ImageType.Sliced).Anchor(0f, 0.5f).At(6, 0).Size(100, 68);
        badge.RaycastTarget = false;
        Ui.Text(badge.RectTransform, "Lv", "Lv", 26, BattleLook.Ink, TextAnchor.MiddleLeft).Stretch(10, 0, 0, 0).Bold = true;
        // The glyph lookup is passed as a method, so the number can ask for a picture per
        // character. The left inset of 40 leaves room for the "Lv" text beside it.
        var level = SpriteNumber.Create(badge.RectTransform, "LevelText", 3, BattleArt.Glyphs.Get).Stretch(40, 12, 6, 12);
        level.align = 0.5f;

        var component = frame.GameObject.AddComponent<PointProgressBar>();
        component.bg = bg.RectTransform;
        component.bar = bar.RectTransform;
        component.bar2 = bar2.RectTransform;
        component.levelText = level;
    }

    private static void Counters(RectTransform hud)
    {
        // The badge is taller than the experience frame and reaches down to 80 from the top
        // (centre at 46, half height 34), so a row starting at 88 clears it.
        var row = Ui.Node(hud, "Counters").Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(0.5f, 1f).At(0, -88).Size(-40, 84);

        // The icon covers 8 to 68 inside the pill, which is why the number beside it starts at 76.
        // The kill counter uses the same inset.
        var gold = Pill(row, "Gold", 0f, 260, BattleUiArt.IconGold);
        var goldNumber = SpriteNumber.Create(gold, "GoldText", 14, BattleArt.Glyphs.Get).Stretch(76, 18, 14, 18);
        goldNumber.align = 0f;
        goldNumber.Color = BattleLook.Gold;
        gold.GameObject.AddComponent<InGameGoldUI>().goldCountText = goldNumber;

        var clock = Ui.Image(row, "Timer", Art(BattleUiArt.Pill), type: ImageType.Sliced).Anchor(0.5f, 0.5f).Size(220, 72);
        clock.RaycastTarget = false;
        var time = SpriteNumber.Create(clock.RectTransform, "TimeText", 5, BattleArt.Glyphs.Get).Stretch(16, 14, 16, 14);
        clock.GameObject.AddComponent<TimerUI>().timeText = time;

        var kills = Pill(row, "Kills", 1f, 240, BattleUiArt.IconSkull);
        // The pause button takes the last 100 of the row at the right edge. Moving the pill 120 to
        // the left leaves a gap of 20 between them.
        kills.AnchoredPosition = new Vector2(-120, 0);
        var killNumber = SpriteNumber.Create(kills, "KillText", 14, BattleArt.Glyphs.Get).Stretch(76, 18, 14, 18);
        killNumber.align = 0f;
        kills.GameObject.AddComponent<KillCountUI>().killCountText = killNumber;

        // At 100 high in a row of 84, the button sticks out 8 above and below, down to 180 from
        // the top of the hud. Blocks placed under the row must allow for that.
        var pause = Ui.Button(row, "Pause", Art(BattleUiArt.ButtonBlue)).Anchor(1f, 0.5f).Size(100, 100);
        Ui.Image(pause.Rect(), "Icon", Art(BattleUiArt.IconPause)).Stretch(22, 22, 22, 22).RaycastTarget = false;
        pause.GameObject.AddComponent<PauseButton>().buttonPause = pause;
    }

    /// <summary>
    /// An anchorX of 0 puts the pill at the row's left end and 1 at its right end. The rect is
    /// returned so that the caller can add the number and the component to it.
    /// </summary>
    private static RectTransform Pill(RectTransform row, string name, float anchorX, float width, string icon)
    {
        var pill = Ui.Image(row, name, Art(BattleUiArt.Pill), type: ImageType.Sliced).Anchor(anchorX, 0.5f).Size(width, 72);
        pill.RaycastTarget = false;
        var picture = Ui.Image(pill.RectTransform, "Icon", Art(icon)).Anchor(0f, 0.5f).At(8, 0).Size(60, 60);
        picture.RaycastTarget = false;
        picture.PreserveAspect = true;
        return pill.RectTransform;
    }

    /// <summary>
    /// The component sits on the holder and is given the child Root as its root, so hiding Root
    /// leaves the component itself active. Its fields stay unset until the end of this method,
    /// because it is added before the parts exist.
    /// </summary>
    private static void BossBar(RectTransform hud)
    {
        // Starting at 190 clears the pause button, which ends at 180. The bar ends at 300, and the
        // altar's text below starts at 312, so a change of height here must be carried over there.
        var holder = Ui.Node(hud, "BossBar").Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(0.5f, 1f).At(0, -190).Size(-80, 110);
        var component = holder.GameObject.AddComponent<BossProgressBar>();
        var root = Ui.Image(holder, "Root", Art(BattleUiArt.PanelDark), type: ImageType.Sliced).Stretch();
        root.RaycastTarget = false;
        // The frame is 122 high on a panel of 110, so it overhangs by 6 above, below and to the
        // left. It ends at 116, and the name and the gauge start at 136.
        var portraitFrame = Ui.Image(root.RectTransform, "PortraitFrame", Art(BattleUiArt.CellFrame), BattleLook.BossFill, ImageType.Sliced).Anchor(0f, 0.5f).At(-6, 0).Size(122, 122);
        portraitFrame.RaycastTarget = false;
        var portrait = Ui.Image(portraitFrame.RectTransform, "Portrait").Stretch(6, 6, 6, 6);
        portrait.RaycastTarget = false;
        portrait.PreserveAspect = true;
        var name = Ui.Text(root.RectTransform, "Name", "", 34, BattleLook.Cream, TextAnchor.MiddleLeft).Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(0f, 1f).At(136, -4).Size(-150, 46);
        name.Bold = true;
        name.OutlineWidth = 2f;
        var background = Ui.Image(root.RectTransform, "GaugeBg", Art(BattleUiArt.BarBg), type: ImageType.Sliced).Anchors(new Vector2(0, 0), new Vector2(1, 0)).Pivot(0f, 0f).At(136, 14).Size(-152, 40);
        background.RaycastTarget = false;
        // The flashes are made before the gauge, so as earlier children they lie beneath it. They
        // start with no width and an alpha of 0, and both must change before one can be seen.
        var flashes = new Image[3];
        for (var i = 0; i < flashes.Length; i++)
        {
            flashes[i] = Ui.Image(background.RectTransform, "Hit", color: new Color(1f, 0.95f, 0.8f, 0f)).Anchors(new Vector2(0, 0), new Vector2(0, 1)).Pivot(0f, 0.5f).Size(0, 0);
            flashes[i].RaycastTarget = false;
        }
        // Pinned to the left edge with no width, like the experience fill. Its full width is that
        // of GaugeBg, which is why the component also gets the background's rect.
        var gauge = Ui.Image(background.RectTransform, "Gauge", Art(BattleUiArt.BarFill), BattleLook.BossFill, ImageType.Sliced).Anchors(new Vector2(0, 0), new Vector2(0, 1)).Pivot(0f, 0.5f).Size(0, 0);
        gauge.RaycastTarget = false;

        component.root = root.GameObject;
        component.portrait = portrait;
        component.bossNameText = name;
        component.gaugeBarBackground = background.RectTransform;
        component.gaugeBar = gauge.RectTransform;
        component.gaugeBarBackgroundsOnHit = flashes;
    }

    /// <summary>
    /// WarningUI and BossWarningUI are both passed to Banner as a WarningBanner, so the common
    /// fields are filled in one place and the two banners differ in colour, icon and words.
    /// </summary>
    private static void Warning(RectTransform hud)
    {
        var holder = Ui.Node(hud, "Warning");
        var component = holder.GameObject.AddComponent<WarningUI>();
        Banner(component, holder, new Color(1f, 0.45f, 0.1f), BattleUiArt.IconWarning, "Enemies incoming!", "적이 몰려옵니다!");
    }

    private static void BossWarning(RectTransform hud)
    {
        var holder = Ui.Node(hud, "BossWarning");
        var component = holder.GameObject.AddComponent<BossWarningUI>();
        var root = Banner(component, holder, BattleLook.Danger, BattleUiArt.IconBoss, "The boss is coming!", "보스가 나타납니다!");
        // The band is 300 high, so it reaches 150 either way from its middle. Streaks at 120 and
        // -120, 12 thick, run just inside its upper and lower edges, and being children of root
        // they are hidden along with it.
        component.fx1 = Streak(root, "Fx1", 120);
        component.fx2 = Streak(root, "Fx2", -120);
    }

    /// <summary>
    /// Builds the band under holder, fills the fields that both kinds of warning share and returns
    /// the band, so that a caller can add parts of its own. The band spans the full width, with its
    /// middle 380 above the centre.
    /// </summary>
    private static RectTransform Banner(WarningBanner banner, RectTransform holder, Color color, string icon, string english, string korean)
    {
        var root = Ui.Node(holder, "Root").Anchors(new Vector2(0, 0.5f), new Vector2(1, 0.5f)).Pivot(0.5f, 0.5f).At(0, 380).Size(0, 300);
        var blink = Ui.Image(root, "Blink", color: color.WithAlpha(0.35f)).Stretch();
        blink.RaycastTarget = false;
        var textBg = Ui.Image(root, "TextBg", Art(BattleUiArt.PanelDark), type: ImageType.Sliced).Anchors(new Vector2(0, 0), new Vector2(1, 0)).Pivot(0.5f, 0f).At(0, 24).Size(0, 100);
        textBg.RaycastTarget = false;
        var text = Ui.Text(textBg.RectTransform, "Text", english, 54, color, TextAnchor.MiddleCenter).Stretch();
        text.Bold = true;
        text.OutlineWidth = 3f;
        // The text is created with the English words, and Says then gives it both languages, so a
        // new wording has to be changed in both.
        text.Says(english, korean);
        // The icon covers 20 to 170 from the top of the band and the text strip begins at 176, so
        // there is room for just 6 more before they touch.
        var picture = Ui.Image(root, "Icon", Art(icon)).Anchor(0.5f, 1f).At(0, -20).Size(150, 150);
        picture.RaycastTarget = false;
        picture.PreserveAspect = true;
        banner.root = root.GameObject;
        banner.blinkImage = blink;
        banner.textBg = textBg;
        banner.alertText = text;
        banner.iconImage = picture;
        return root;
    }

    private static Image Streak(RectTransform root, string name, float y)
    {
        var streak = Ui.Image(root, name, color: new Color(1f, 0.85f, 0.4f, 0.9f)).Anchors(new Vector2(0, 0.5f), new Vector2(1, 0.5f)).Pivot(0.5f, 0.5f).At(0, y).Size(0, 12);
        streak.RaycastTarget = false;
        return streak;
    }

    /// <summary>
    /// Makes all the cells up front and hides them, so the component gets a full array and a buff
    /// needs no new objects. Cell 0 is at the bottom and higher indexes stack upwards.
    /// </summary>
    private static void Buffs(RectTransform hud)
    {
        var bar = Ui.Node(hud, "BottomUI").Anchor(0f, 0f).At(24, 220).Size(460, 74 * BuffCells);
        var component = bar.GameObject.AddComponent<BottomUI>();
        component.cellBuffs = new CellBuff[BuffCells];
        for (var i = 0; i < BuffCells; i++)
        {
            // The step of 74 is the cell's height of 66 plus a gap of 8. The last cell starts at
            // 74 * 9 = 666 and ends at 732, inside the bar's 740.
            var cell = Ui.Image(bar, "CellBuff", Art(BattleUiArt.Pill), type: ImageType.Sliced).Anchor(0f, 0f).At(0, 74 * i).Size(460, 66);
            cell.RaycastTarget = false;
            var iconBg = Ui.Image(cell.RectTransform, "StatBg").Anchor(0f, 0.5f).At(4, 0).Size(58, 58);
            iconBg.RaycastTarget = false;
            var statIcon = Ui.Image(iconBg.RectTransform, "StatIcon").Stretch(6, 6, 6, 6);
            statIcon.RaycastTarget = false;
            // Takes the same square as StatBg, 58 wide at 4 from the left, and comes later, so it
            // covers the stat icon if both are shown.
            var equipmentIcon = Ui.Image(cell.RectTransform, "EquipmentIcon").Anchor(0f, 0.5f).At(4, 0).Size(58, 58);
            equipmentIcon.RaycastTarget = false;
            equipmentIcon.PreserveAspect = true;
            var text = Ui.Text(cell.RectTransform, "Text", "", 26, BattleLook.Cream, TextAnchor.MiddleLeft).Stretch(72, 12, 8, 4);
            text.OutlineWidth = 1.5f;
            // Unlike the bars above, this gauge has its full width from the start and is of the
            // Filled type, so its progress is a fill amount and not a width. It starts at 72, and
            // the -80 leaves 8 free on the right.
            var gauge = Ui.Image(cell.RectTransform, "Gauge", color: BattleLook.ExpFill, type: ImageType.Filled).Anchors(new Vector2(0, 0), new Vector2(1, 0)).Pivot(0f, 0f).At(72, 4).Size(-80, 6);
            gauge.RaycastTarget = false;
            var buff = cell.GameObject.AddComponent<CellBuff>();
            buff.buffText = text;
            buff.buffStatIcon = statIcon;
            buff.buffStatIconBg = iconBg;
            buff.buffEquipmentIcon = equipmentIcon;
            buff.buffGauge = gauge;
            // The references handed over below stay valid while the cell is inactive. Whatever
            // shows a buff has to activate its cell.
            cell.GameObject.SetActive(false);
            component.cellBuffs[i] = buff;
        }
    }

    /// <summary>
    /// The component sits on the text's own object, so deactivating the text would switch the
    /// component off too. The text starts 12 below the boss bar's lower edge.
    /// </summary>
    private static void Altar(RectTransform hud)
    {
        var text = Ui.Text(hud, "AltarUI", "", 28, BattleLook.Gold, TextAnchor.UpperLeft).Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(0f, 1f).At(24, -312).Size(-48, 160);
        text.OutlineWidth = 2f;
        text.GameObject.AddComponent<Altar.AltarUI>().text = text;
    }

    private static Sprite Art(string name) => BattleArt.Sprite(name);

    /// <summary>
    /// The blocker and the mission text start hidden, and the component holds references with which
    /// to show them.
    /// </summary>
    private static void Tutorial(RectTransform hud)
    {
        var holder = Ui.Node(hud, "InGameTutorial");
        var tutorial = holder.GameObject.AddComponent<InGameTutorial>();
        // The blocker only darkens the field: the player's touch must reach the joystick below it.
        var blocker = Ui.Image(holder, "FieldBlocker", color: new Color(0f, 0f, 0f, 0.45f)).Stretch();
        blocker.RaycastTarget = false;
        blocker.GameObject.SetActive(false);
        tutorial.fieldBlocker = blocker.GameObject;
        var mission = Ui.Text(holder, "Mission", "", 52, BattleLook.Gold).Anchor(0.5f, 0.5f).At(0, 520).Size(980, 140);
        mission.Bold = true;
        mission.OutlineWidth = 3f;
        mission.Wrap = true;
        mission.GameObject.SetActive(false);
        tutorial.missionObjective = mission;
        tutorial.bubbleNavigate = TutorialBubble(holder, "BubbleNavigate", 620);
        // Narrow enough to stay on screen at the edge of its clamp.
        tutorial.bubblePoint = TutorialBubble(holder, "BubblePoint", 300);
        // The lookup climbs from hud to its Canvas and then goes down to the InputController. If
        // either is missing, outCircle becomes null without an error, so the controller must exist
        // before the HUD is built.
        var canvas = hud.GameObject.GetComponentInParent<Canvas>();
        tutorial.uiCam = canvas;
        tutorial.outCircle = canvas?.GameObject.GetComponentInChildren<Game.Battle.World.Heroes.InputController>()?.outCircle;
    }

    /// <summary>
    /// A width under 400 gets a smaller font and a higher box, since its text wraps into more
    /// lines: 300 gives font 30 and height 170, while 620 gives font 36 and height 150.
    /// </summary>
    private static SpeechBubble TutorialBubble(RectTransform parent, string name, float width)
    {
        var holder = Ui.Node(parent, name);
        var bubble = holder.GameObject.AddComponent<SpeechBubble>();
        var root = Ui.Image(holder, "Root", Art(BattleUiArt.Bubble), type: ImageType.Sliced).Anchor(0.5f, 0.5f).Size(width, width < 400 ? 170 : 150);
        root.RaycastTarget = false;
        var text = Ui.Text(root.RectTransform, "Text", "", width < 400 ? 30 : 36, BattleLook.Ink).Stretch(22, 14, 22, 14);
        text.Wrap = true;
        text.Bold = true;
        bubble.root = root.GameObject;
        bubble.layoutRoot = root.RectTransform;
        bubble.speechText = text;
        return bubble;
    }

    /// <summary>
    /// Of the three speech bubbles built here, this one alone has registerEvent set. The tutorial
    /// component holds the other two directly.
    /// </summary>
    private static void Speech(RectTransform hud)
    {
        var holder = Ui.Node(hud, "Speech");
        var bubble = holder.GameObject.AddComponent<SpeechBubble>();
        bubble.registerEvent = true;
        var root = Ui.Image(holder, "Root", Art(BattleUiArt.Bubble), type: ImageType.Sliced).Anchor(0.5f, 0.5f).At(0, 260).Size(640, 120);
        root.RaycastTarget = false;
        var text = Ui.Text(root.RectTransform, "Text", "", 36, BattleLook.Ink).Stretch(24, 20, 24, 14);
        text.Wrap = true;
        bubble.root = root.GameObject;
        bubble.layoutRoot = root.RectTransform;
        bubble.speechText = text;
    }
}
