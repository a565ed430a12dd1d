/*
 * Runs the level-up choice in a battle. Open checks that a fight is on, DrawChoices puts
 * candidates on the cards, and UpdateView redraws the cards, the cells of taken upgrades and the
 * reroll button. A reroll repeats the last two steps; a picked card calls OnUpgradeChosen, which
 * closes the popup and notifies the progress bar. The run's firstChoice flag and
 * InGameTutorial.firstLevelUp steer the draw: Open moves the latter from 0 to 1 and DrawChoices
 * from 1 to 2, so Open must set it before it draws.
 */
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Tweens;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Battle.World;
using Quarnel.Engine.Core;
using Quarnel.Game.Core.Analytics;
using Quarnel.Game.Core.Audio;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.UI.Battle.LevelUp;
using Quarnel.Game.UI.Battle.Layout;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Lobby;

namespace Quarnel.Game.UI.Battle;

/// <summary>
/// The level-up choice: three upgrade cards drawn from the hero's candidates, the upgrades taken so far, and rerolls
/// while the run has some. Picking a card applies it, closes the popup and tests the experience bar again, so a
/// second level-up waits behind the first. The first battle's tutorial points at a fixed first card.
/// </summary>
public sealed class PopupUpgrade : Popup
{
    public const int CardCount = 3;
    /// <summary>
    /// Ids of the two bonus choices that DrawChoices uses as padding, looked up at level 1.
    /// </summary>
    public const int GoldBundle = 10001;
    public const int HpBundle = 10002;

    /// <summary>The upgrade the tutorial's first level-up puts on the first card.</summary>
    public const int TutorialFirstId = 2;

    public GameObject? firstTurorial;
    public GameObject? secondTutorial;
    public RectTransform? firstTutorialBubble;
    public RectTransform? secondTutorialBubble;
    public Button? firstTurorialButton;
    public Button? secondTutorialButton;
    public RectTransform? icon1;
    public RectTransform? icon2;
    public RectTransform? line1;
    public RectTransform? line2;
    public RectTransform? target1;
    public RectTransform? target2;
    public RectTransform? target3;

    public RectTransform? ultraRoot;
    public Sprite? emptyCellSprite;
    /// <summary>
    /// The cell arrays are parallel: index i of the backgrounds and of the icons is the same slot.
    /// cellLockers may be shorter; a slot without a locker skips that step.
    /// </summary>
    public Image[] upgradeCellBackgrounds = [];
    public Image[] upgradeCellIcons = [];
    public Image[] ultraUpgradeCellIcons = [];
    public Image[] ultraUpgradeCells = [];
    public GameObject[] cellLockers = [];
    public Button? buttonReroll;
    public UpgradeUIElement[] upgradeUIElements = [];

    private static readonly Color EmptyCell = new(0.1f, 0.1f, 0.1f, 1f);

    /// <summary>The ids on the cards now, for tests and diagnostics.</summary>
    public int[] CardIds => [.. upgradeUIElements.Select(c => c.Id)];

    public override void Open()
    {
        // Outside a fight the popup closes itself before base.Open runs, and the tutorial step is
        // not used up.
        if (LobbyPresence.IsOpen || StaticIntHolder.GameState != GameState.IN_FIGHT)
        {
            PopupManager.Instance.Close(this);
            return;
        }
        // On the tutorial's first level-up the descriptions stay hidden until
        // OnClickSecondTutorial shows them. The step becomes 1 here so that the DrawChoices call
        // below sorts the tutorial card to the front.
        if (InGameTutorial.tutorialMode && InGameTutorial.firstLevelUp == 0)
        {
            foreach (var card in upgradeUIElements)
            {
                card.HideDesc();
            }
            InGameTutorial.firstLevelUp = 1;
            firstTurorial?.SetActive(true);
            secondTutorial?.SetActive(false);
            Bob(firstTutorialBubble);
        }
        else
        {
            firstTurorial?.SetActive(false);
            secondTutorial?.SetActive(false);
        }
        base.Open();
        DrawChoices();
        UpdateView();
        SoundManager.Instance.PlaySFX("sfx_popup_upgrade");
    }

    /// <summary>Fills the three cards from the hero's candidates.</summary>
    public void DrawChoices()
    {
        // Without a hero or a run the cards keep the data they had.
        if (World.GetHeroData() is not { } stats || World.Data is not { } run)
        {
            return;
        }
        var candidates = stats.BuildUpgradeChoices(false);
        if (run.firstChoice)
        {
            // The battle's first choice offers no passive, rerolls included, until a card is picked.
            candidates.RemoveAll(static c => c.IsPassive);
        }
        // Too few left to fill the cards: pad with the bonus choices, as the candidate list itself does.
        var rounds = 0;
        // A single candidate, for example, gets two bonus entries, and both may be the same
        // bundle. The cap of 100 rounds keeps a missing bundle row from looping for ever; cards
        // left over are then set to null.
        while (candidates.Count < CardCount && rounds++ < 100)
        {
            var bonus = UpgradeData.Lookup(BattleRandom.Range(0, 100) < 51 ? GoldBundle : HpBundle, 1);
            if (bonus is not null)
            {
                candidates.Add(bonus);
            }
        }

        // The shuffle must come before the stable sort, which compares one flag and so keeps the
        // random order within each group. With U for ultra, N1, U1, N2, U2 becomes U1, U2, N1, N2,
        // and three cards show U1, U2 and N1.
        Shuffle.InPlace(candidates);
        // Brings the tutorial's upgrade to the first card if it is among the candidates. The step
        // moves on to 2, so later draws put ultra upgrades first again.
        if (InGameTutorial.tutorialMode && InGameTutorial.firstLevelUp == 1)
        {
            InGameTutorial.firstLevelUp = 2;
            StableSort.Sort(candidates, static (a, b) => (b.Id == TutorialFirstId).CompareTo(a.Id == TutorialFirstId));
        }
        else
        {
            StableSort.Sort(candidates, static (a, b) => b.IsUltra.CompareTo(a.IsUltra));
        }

        for (var k = 0; k < upgradeUIElements.Length; k++)
        {
            upgradeUIElements[k].SetData(k < candidates.Count ? candidates[k] : null);
        }
    }

    /// <summary>Sets card k to the upgrade of id k at the hero's next level of it.</summary>
    public void SetUpgradeItems(int[] ids)
    {
        var stats = World.GetHeroData();
        for (var k = 0; k < upgradeUIElements.Length && k < ids.Length; k++)
        {
            // An upgrade not yet taken counts as level 0 and is shown at 1; one held at level 2 is
            // shown at 3.
            var level = (stats?.FindUpgrade(ids[k])?.Level ?? 0) + 1;
            upgradeUIElements[k].SetData(UpgradeData.Lookup(ids[k], level));
        }
        UpdateView();
    }

    /// <summary>Redraws the cards and the panel of upgrades taken.</summary>
    public void UpdateView()
    {
        foreach (var card in upgradeUIElements)
        {
            card.UpdateView();
        }
        var taken = World.GetHeroData()?.upgradeDatas ?? [];
        var resources = ResourceManager.Instance;

        var maxUltra = SpecDataManager.GetOptionInt("MAX_UPGRADE_ULTRA");
        // Cursor into the taken list. Next moves it past the item it returns, so successive cells
        // get successive ultra upgrades.
        var ultra = 0;
        for (var i = 0; i < ultraUpgradeCells.Length; i++)
        {
            var shown = i < maxUltra;
            ultraUpgradeCells[i].GameObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }
            var item = Next(taken, ref ultra, wantUltra: true);
            if (item is not null)
            {
                SetCell(ultraUpgradeCellIcons[i], resources.GetUpgradeSprite(item.Id)?.sprite, Color.White);
                ultraUpgradeCells[i].Color = resources.GetUpgradeCellColor(CellColour.Ultra);
            }
            else
            {
                SetCell(ultraUpgradeCellIcons[i], emptyCellSprite, EmptyCell);
                ultraUpgradeCells[i].Color = resources.GetUpgradeCellColor(CellColour.Empty);
            }
        }

        // A second pass over the same list with its own cursor, this time skipping ultra upgrades.
        // Slots from maxNormal on are hidden and take nothing from the list.
        var maxNormal = SpecDataManager.GetOptionInt("MAX_UPGRADE_NOMRAL");
        var normal = 0;
        for (var i = 0; i < upgradeCellIcons.Length; i++)
        {
            var shown = i < maxNormal;
            upgradeCellBackgrounds[i].GameObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }
            var item = Next(taken, ref normal, wantUltra: false);
            var locker = i < cellLockers.Length ? cellLockers[i] : null;
            if (item is not null)
            {
                var sprite = resources.GetUpgradeSprite(item.Id)?.sprite;
                // A locked upgrade keeps its slot but is drawn in grey, with the locker shown if
                // the slot has one.
                SetCell(upgradeCellIcons[i], item.IsLocked && sprite is not null ? BattleArt.Gray(sprite) : sprite, Color.White);
                locker?.SetActive(item.IsLocked);
                upgradeCellBackgrounds[i].Color = resources.GetUpgradeCellColor(item.IsPassive ? CellColour.Passive : CellColour.Weapon);
            }
            else
            {
                SetCell(upgradeCellIcons[i], emptyCellSprite, EmptyCell);
                locker?.SetActive(false);
                upgradeCellBackgrounds[i].Color = resources.GetUpgradeCellColor(CellColour.Empty);
            }
        }

        // OnClickReroll spends a reroll before it calls this method, so the button disappears with
        // the last one. Without a run it is hidden too.
        buttonReroll?.GameObject.SetActive((World.Data?.GetRerollCount() ?? 0) > 0);
    }

    /// <summary>
    /// Handler that Start gives to the cards. It does the run's bookkeeping and closes the popup;
    /// the upgrade is not applied in this method.
    /// </summary>
    public void OnUpgradeChosen(UpgradeData upgrade)
    {
        if (World.Data is { } run)
        {
            run.firstChoice = false;
            // Logged once per run, with the ids on offer beside the one picked.
            if (run.firstUpgradeLogged == 0)
            {
                run.firstUpgradeLogged = 1;
                AnalyticsLog.LogFirstUpgrade(run.GetChapter(), CardId(0), CardId(1), CardId(2), upgrade.Id);
            }
        }
        // Closing comes first because the progress callback may open this popup again for a second
        // level-up; closing afterwards would shut that new choice.
        PopupManager.Instance.Close(this);
        PointProgressBar.OnUpdatePoint?.Invoke();
    }

    public void OnClickReroll()
    {
        if (World.Data is not { } run || run.GetRerollCount() <= 0)
        {
            return;
        }
        run.UseReroll();
        DrawChoices();
        UpdateView();
    }

    public void OnClickFirstTutorial()
    {
        StopBob(firstTutorialBubble);
        Bob(secondTutorialBubble);
        firstTurorial?.SetActive(false);
        secondTutorial?.SetActive(true);
        if (icon1 is not null && target1 is not null)
        {
            icon1.CanvasPosition = target1.CanvasPosition;
        }
        if (icon2 is not null && target2 is not null)
        {
            icon2.CanvasPosition = target2.CanvasPosition;
        }
        // The lines are laid after the icons have moved, since Join reads their positions. The
        // path runs from icon1 to icon2 and on to target3.
        Join(line1, icon1, icon2);
        Join(line2, icon2, target3);
    }

    public void OnClickSecondTutorial()
    {
        foreach (var card in upgradeUIElements)
        {
            card.ShowDesc();
        }
        StopBob(secondTutorialBubble);
        secondTutorial?.SetActive(false);
    }

    protected override void Start()
    {
        base.Start();
        foreach (var card in upgradeUIElements)
        {
            // Assigned rather than added, so it replaces a handler set on the card before.
            card.OnEventUpgrade = OnUpgradeChosen;
        }
        buttonReroll?.OnClick.AddListener(OnClickReroll);
        firstTurorialButton?.OnClick.AddListener(OnClickFirstTutorial);
        secondTutorialButton?.OnClick.AddListener(OnClickSecondTutorial);
    }

    /// <summary>
    /// Gives -1 for a card that does not exist, so the analytics call also works with fewer than
    /// three cards.
    /// </summary>
    private int CardId(int k) => k < upgradeUIElements.Length ? upgradeUIElements[k].Id : -1;

    /// <summary>
    /// Returns the next taken upgrade of the wanted kind and leaves the cursor just after it, or
    /// null at the end. For normal upgrades in the list N, U, N, the first call returns index 0 and
    /// sets the cursor to 1, the second skips U, returns index 2 and sets it to 3, and the third
    /// returns null.
    /// </summary>
    private static UpgradeData? Next(List<UpgradeData> taken, ref int from, bool wantUltra)
    {
        while (from < taken.Count)
        {
            var item = taken[from++];
            if (item.IsUltra == wantUltra)
            {
                return item;
            }
        }
        return null;
    }

    private static void SetCell(Image icon, Sprite? sprite, Color color)
    {
        icon.Sprite = sprite;
        icon.Color = color;
    }

    private static void Bob(RectTransform? bubble)
    {
        if (bubble is null)
        {
            return;
        }
        bubble.KillUiTweens();
        bubble.AnchoredPosition = bubble.AnchoredPosition with { Y = 0f };
        // One second to -10 and one second back, without end, so the tween runs until it is killed
        // by StopBob or a new Bob. Unscaled time keeps it moving while the game is frozen.
        bubble.AnchoredYTo(-10f, 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
    }

    private static void StopBob(RectTransform? bubble) => bubble?.KillUiTweens();

    /// <summary>Lays a line of width 32 from one point halfway to the other, as long as their distance.</summary>
    private static void Join(RectTransform? line, RectTransform? from, RectTransform? to)
    {
        if (line is null || from is null || to is null)
        {
            return;
        }
        var a = from.CanvasPosition;
        var b = to.CanvasPosition;
        line.CanvasPosition = (a + b) * 0.5f;
        line.SizeDelta = new Vector2(32f, Vector2.Distance(a, b));
        // The length lies along Y, so an angle of 0 is a vertical line. From (0, 0) to (0, -100),
        // Atan2(0, 100) gives 0 degrees; from (0, 0) to (100, 0), Atan2(100, 0) gives 90 degrees,
        // with the centre at (50, 0) and a length of 100.
        line.Transform.LocalRotation = MathF.Atan2(b.X - a.X, a.Y - b.Y) * (180f / MathF.PI);
    }
}
