/*
 * Draws the equipment tab from the user data and turns taps into selection, merging and
 * auto-equip. Mode switches, selection changes, merges and the closing of the detail popup lead to
 * UpdateView, which draws the selection in grade-up mode or clears it in inventory mode, then
 * redraws the list, the slots and the hero. The selection and the owed-save flag are static, so
 * they outlive a screen instance and are emptied through GameStatics. Wire connects the buttons
 * once, from Awake or the first UpdateView, whichever comes first. The tutorial is a chain of
 * callbacks that ends in StopTutorial, which hands control back to the caller.
 */
using System.Globalization;
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Layout;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Audio;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Lobby;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.UI.Progression.Equipment;

/// <summary>
/// The equipment tab: the six worn slots around the hero with its attack and health, and the inventory. In the
/// inventory mode a tapped piece opens its details and auto-equip fills the slots; in the grade-up mode three
/// copies of one piece merge into one of the next grade, or every possible triple merges at once.
/// </summary>
public sealed class EquipmentScreen : LobbyScreen
{
    /// <summary>
    /// One base plus two copies. It also sets the length of the selection arrays and the stride of
    /// GradeUpAll, while GradeUpSelected removes indexes 1 and 2 by hand, so changing it means
    /// changing that method too.
    /// </summary>
    public const int SelectionSize = 3;

    /// <summary>
    /// EquipmentScreenLayout reserves 0.8 of the top area's height for the packed column, so the
    /// two factors must change together.
    /// </summary>
    private const float WideScale = 0.8f;

    /// <summary>The pieces chosen to merge: a base first, then up to two copies of it (same id and grade).</summary>
    public static readonly List<EquipmentItem> selectedItems = [];

    /// <summary>The worn set changed and a save is owed when the screen is left.</summary>
    public static bool changed;

    /// <summary>
    /// Decides what UpdateView shows and what a tap on a cell means. Setting it alone redraws
    /// nothing, so the Enter methods call UpdateView after it.
    /// </summary>
    public EquipmentScreenMode mode = EquipmentScreenMode.INVENTORY;

    /// <summary>
    /// Built disabled; Wire enables it only for a wide lobby.
    /// </summary>
    public LayoutGroup? _layout;
    public readonly List<RectTransform> resize = [];
    public LobbyTutorialElement? gradeUptutorialElement;
    public GameObject? inventoryView;
    public GameObject? gradeUpView;
    public Button? buttonGradeUp;
    public Button? buttonInventory;
    public Button? buttonAutoEquip;
    public Button? buttonEquipmentGradeUp;
    public Button? buttonGradeUpAll;
    public Button? buttonAutoSelect;

    /// <summary>The hero look last set from the worn weapon; 0 before the first redraw.</summary>
    public int weaponAnimationIndex;

    /// <summary>
    /// The hero picture is moved between three parents: its home _graphicRoot and the two tutorial
    /// roots, one for the screen's own steps and one for the grade-up steps.
    /// </summary>
    public HeroPreview? _graphic;
    public RectTransform? _graphicRoot;
    public RectTransform? _tutorialGraphicRoot;
    public RectTransform? _tutorialGraphicRoot2;

    public GameObject? _gradeStatRoot;
    public Image? _gradeStatBg;
    /// <summary>
    /// Ordered by grade from 1, so the sprite of grade g is at index g - 1.
    /// </summary>
    public readonly List<Sprite> _gradeStatBgSprites = [];
    public Text? _itemNameText;
    public Text? _itemStatValueText;
    public Text? _nextItemStatValueText;
    public Text? _gradeStatText;
    public CellItem? nextGradeCell;
    /// <summary>
    /// Cell i shows selectedItems[i], so index 0 is the base, and closeButtons follows the same
    /// index.
    /// </summary>
    public readonly CellItem?[] upgradeCells = new CellItem?[SelectionSize];
    public readonly GameObject?[] closeButtons = new GameObject?[SelectionSize];

    public Text? _atkText;
    public Text? _hpText;
    public Text? descText;

    /// <summary>The worn slots in the order Weapon, Neck, Ring, Armor, Glove, Shoes, and their empty looks.</summary>
    public readonly CellItem?[] cells = new CellItem?[6];
    /// <summary>
    /// An empty look is visible exactly when the worn slot of the same index holds no piece.
    /// </summary>
    public readonly GameObject?[] emptyCells = new GameObject?[6];

    public EquipmentScrollView? _scrollView;

    /// <summary>The inventory cell the first guided step points at, chosen when the tutorial starts.</summary>
    public Func<CellItem?>? tutorialCell;

    /// <summary>
    /// The order in which AutoEquip visits the parts. It differs from the slot order of cells, so
    /// it must not be used to index them.
    /// </summary>
    private static readonly EquipmentType[] AutoEquipOrder =
        [EquipmentType.Armor, EquipmentType.Glove, EquipmentType.Shoes, EquipmentType.Neck, EquipmentType.Ring, EquipmentType.Weapon];

    /// <summary>
    /// Keeps the listeners from being added twice, which would run each button's action twice per
    /// press.
    /// </summary>
    private bool wired;
    /// <summary>
    /// True while this screen's tutorial holds PopupManager.CloseLocked, so OnDestroy lifts only a
    /// lock that was taken here.
    /// </summary>
    private bool lockedPopups;

    /// <summary>
    /// Runs before the first use of the class, so the reset is registered before the static
    /// selection can be filled.
    /// </summary>
    static EquipmentScreen() => GameStatics.Register(ResetStatics);

    private static UserDataManager Hub => UserDataManager.Instance;

    /// <summary>
    /// Static state does not go away with the screen object, so it has to be emptied by hand.
    /// </summary>
    internal static void ResetStatics()
    {
        selectedItems.Clear();
        changed = false;
    }

    protected override void Awake() => Wire();

    // Wired on the first redraw too, since the lobby may show the screen before it wakes.
    private void Wire()
    {
        if (wired)
        {
            return;
        }
        wired = true;
        mode = EquipmentScreenMode.INVENTORY;
        buttonGradeUp?.OnClick.AddListener(EnterGradeUpMode);
        buttonInventory?.OnClick.AddListener(EnterInventoryMode);
        buttonAutoEquip?.OnClick.AddListener(AutoEquip);
        buttonEquipmentGradeUp?.OnClick.AddListener(GradeUpSelected);
        buttonGradeUpAll?.OnClick.AddListener(GradeUpAll);
        buttonAutoSelect?.OnClick.AddListener(AutoSelectMaterials);
        // The event belongs to the popup type and keeps a reference to this screen until OnDestroy
        // removes the handler. Without that removal a destroyed screen would still be told to
        // redraw.
        PopupEquipmentDetail.OnEventEquipmentDetailClosed += UpdateView;
        foreach (var cell in cells)
        {
            // Worn slots share the inventory's handler, so both kinds of cell open the same popup.
            cell?.onClickCell = OnClickCell;
        }
        if (Lobby.Lobby.IsWide(Loop))
        {
            // Only the first two axes shrink; the scaled rects then fit the smaller height the
            // layout reserves for them.
            foreach (var rect in resize)
            {
                rect.Transform.LocalScale = new Vector3(WideScale, WideScale, 1f);
            }
            _layout?.Enabled = true;
        }
    }

    protected override void OnDisable()
    {
        // The flag is taken down only when a save can be requested. If the user data is not
        // loaded, it stays set for the next time the screen is disabled.
        if (changed && UserDataManager.Instance is { loaded: true } hub)
        {
            changed = false;
            hub.RequestSave();
        }
    }

    protected override void OnDestroy()
    {
        // Pairs with the subscription in Wire.
        PopupEquipmentDetail.OnEventEquipmentDetailClosed -= UpdateView;
        // A tutorial cut short by the scene's end must not leave every popup unclosable.
        if (lockedPopups)
        {
            PopupManager.CloseLocked = false;
        }
    }

    public void EnterGradeUpMode()
    {
        // The selection starts empty here, because the last inventory redraw cleared it.
        mode = EquipmentScreenMode.GRADE_UP;
        UpdateView();
    }

    public void EnterInventoryMode()
    {
        // The redraw that follows drops the current selection, so going back abandons an
        // unfinished merge.
        mode = EquipmentScreenMode.INVENTORY;
        UpdateView();
    }

    public override void UpdateView()
    {
        Wire();
        // Drawing needs the loaded user data. Wire has already run by now, so the buttons are
        // connected even when this returns early.
        if (UserDataManager.Instance is not { loaded: true })
        {
            return;
        }
        // Set on a redraw rather than in Wire, and only while nothing else has taken the handler.
        if (_scrollView is not null && _scrollView.onClickCell is null)
        {
            _scrollView.onClickCell = OnClickCell;
        }
        // Each pair of views and buttons is switched from this one value, so the two modes cannot
        // show together.
        var gradeUp = mode == EquipmentScreenMode.GRADE_UP;
        inventoryView?.SetActive(!gradeUp);
        buttonAutoEquip?.GameObject.SetActive(!gradeUp);
        gradeUpView?.SetActive(gradeUp);
        buttonInventory?.GameObject.SetActive(gradeUp);
        buttonGradeUpAll?.GameObject.SetActive(gradeUp);
        buttonGradeUp?.GameObject.SetActive(!gradeUp);
        descText?.Value = Localization.Get(gradeUp ? "screen_equipment_gradeup" : "screen_equipment_current");
        if (gradeUp)
        {
            DrawSelection();
        }
        else
        {
            // Leaving the filter or the selection in place would carry the last merge into the
            // inventory and into the next visit to grade-up mode.
            _scrollView?.SetFilter(null);
            selectedItems.Clear();
        }
        // Comes after both branches, since each of them may have changed the list's filter.
        _scrollView?.UpdateView();
        DrawSlots();
        DrawHero();
    }

    private void DrawSelection()
    {
        for (var i = 0; i < SelectionSize; i++)
        {
            // Positions past the end of the selection are drawn as empty, so a shrinking selection
            // clears the cells it no longer fills.
            var selected = i < selectedItems.Count ? selectedItems[i] : null;
            if (upgradeCells[i] is { } cell)
            {
                if (selected is null)
                {
                    cell.SetEmpty();
                }
                else
                {
                    cell.SetEquipmentItem(selected);
                }
                // An empty cell gets no handler, so tapping it does nothing.
                cell.onClickCell = selected is null ? null : OnClickCancel;
            }
            closeButtons[i]?.SetActive(selected is not null);
        }
        // Without a base there is nothing to preview or to filter by. The stat texts are blanked
        // and both buttons take the disabled look.
        if (selectedItems.Count == 0)
        {
            _scrollView?.SetFilter(null);
            nextGradeCell?.SetEmpty();
            _gradeStatRoot?.SetActive(false);
            _itemNameText?.Value = "";
            _itemStatValueText?.Value = "";
            _nextItemStatValueText?.Value = "";
            buttonEquipmentGradeUp.SetLook(ButtonLook.Disabled);
            buttonAutoSelect.SetLook(ButtonLook.Disabled);
            return;
        }
        var piece = selectedItems[0];
        _gradeStatRoot?.SetActive(true);
        // The preview supplies the next grade's values for the cell, the gain line, the new option
        // and the background, while the selected piece supplies the current ones.
        var preview = piece.CloneNextGrade();
        nextGradeCell?.SetEquipmentItem(preview);
        // Narrows the list by the base; OnClickCell still checks id and grade itself.
        _scrollView?.SetFilter(piece);
        _itemNameText?.Value = Localization.Get("item_name_" + Invariant(piece.GetId()));
        // Kept empty because GainLine already puts the new total and the gain into one text.
        _nextItemStatValueText?.Value = "";
        _itemStatValueText?.Value = GainLine(piece, preview);
        // With three pieces the merge button lights up and auto-pick goes dim; with one or two it
        // is the other way round. SetLook changes only the sprite, so a dim button can still be
        // pressed, which is why the actions check the count and answer with an alert.
        buttonEquipmentGradeUp.SetLook(selectedItems.Count == SelectionSize ? ButtonLook.Positive : ButtonLook.Disabled);
        buttonAutoSelect.SetLook(selectedItems.Count < SelectionSize ? ButtonLook.None : ButtonLook.Disabled);
        _gradeStatText?.Value = Localization.Get("new_grade_stat") + " : " + NewOptionLine(preview);
        if (_gradeStatBgSprites.Count > 0)
        {
            // Grade 3 takes index 2. The clamp keeps a grade beyond the last sprite on that last
            // one instead of reading past the end.
            _gradeStatBg?.Sprite = _gradeStatBgSprites[Math.Clamp(preview.GetGrade() - 1, 0, _gradeStatBgSprites.Count - 1)];
        }
        _scrollView?.ResetPosition();
    }

    // "Attack +120 (+40)": the merged piece's main statistic and what it gains.
    private static string GainLine(EquipmentItem piece, EquipmentItem preview)
    {
        // Attack wins when it is positive, then health; a piece with neither gives an empty key
        // and an empty line. With 80 attack now and 120 in the preview, the numbers printed are
        // +120 and (+40).
        var (key, now, next) = piece.GetAttackValue() > 0
            ? ("stat_attack", piece.GetAttackValue(), preview.GetAttackValue())
            : piece.GetHpValue() > 0
                ? ("stat_hp", piece.GetHpValue(), preview.GetHpValue())
                : ("", 0, 0);
        if (key.Length == 0)
        {
            return "";
        }
        return string.Format(CultureInfo.InvariantCulture, "{0} +{1} <color=\"#FFCF17\">(+{2})</color>", Localization.Get(key), next, next - now);
    }

    // The option a grade opens is line (grade - 2) of the top grade's option texts.
    private static string NewOptionLine(EquipmentItem preview)
    {
        // A missing template counts as no texts, which makes the line below come out empty.
        var texts = EquipmentItem.GetMaxGradeTemplate(preview.GetId())?.GetStatTexts() ?? [];
        // Grade 2 gives index 0, the first text, and grade 3 gives index 1. Grade 1 gives -1 and
        // falls to the empty string.
        var line = preview.GetGrade() - 2;
        return line >= 0 && line < texts.Length ? texts[line] : "";
    }

    private void DrawSlots()
    {
        // Read by slot index, so Equipped needs an entry for each of the six slots, in the same
        // order as cells. A null entry is an empty slot.
        var worn = Hub.GetEquipmentData().Equipped;
        for (var i = 0; i < cells.Length; i++)
        {
            var piece = worn[i];
            emptyCells[i]?.SetActive(piece is null);
            if (cells[i] is not { } cell)
            {
                continue;
            }
            cell.GameObject.SetActive(piece is not null);
            if (piece is not null)
            {
                cell.SetEquipmentItem(piece);
            }
        }
    }

    private void DrawHero()
    {
        // Redrawn with the slots, so a change of weapon shows on the hero at once.
        var weapon = Hub.GetEquipmentData().Weapon;
        // A weapon id below the looks' range falls back to the first look.
        var wanted = weapon is null ? 1 : Math.Max(1, weapon.GetId() - 15);
        // The animation is set only when the look changes, so other redraws leave it running. The
        // field starts at 0 and a look is at least 1, so the first redraw sets it. Weapon id 18
        // gives look 3 and the name "03"; id 12 gives -3, raised to 1 and "01".
        if (wanted != weaponAnimationIndex)
        {
            weaponAnimationIndex = wanted;
            _graphic?.SetAnimation(wanted.ToString("D2", CultureInfo.InvariantCulture));
        }
        _atkText?.Value = Hub.GetAttack().ToString("N0", CultureInfo.InvariantCulture);
        _hpText?.Value = Hub.GetMaxHp().ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>A tapped inventory or slot cell.</summary>
    public void OnClickCell(RewardItem? reward)
    {
        // Also covers null, so an empty cell or another kind of reward is ignored.
        if (reward is not EquipmentItem piece)
        {
            return;
        }
        if (mode == EquipmentScreenMode.INVENTORY)
        {
            PopupEquipmentDetail.Show(piece, fromInventory: true);
            return;
        }
        // A piece at the top grade has no next grade to preview, so it never enters the selection
        // here.
        if (piece.IsMaxGrade())
        {
            AlertUI.Show("alert_max_grade_equipment");
            return;
        }
        // The first piece tapped becomes the base that later ones must match.
        if (selectedItems.Count == 0)
        {
            selectedItems.Add(piece);
        }
        else if (!selectedItems.Remove(piece))
        {
            // Remove does the toggling: a piece already chosen is taken out and the condition is
            // false. If that piece was the base, the next copy moves to index 0 and becomes the
            // base.
            var baseItem = selectedItems[0];
            // Another piece, another grade or a fourth copy is ignored without a word.
            if (piece.GetId() != baseItem.GetId() || piece.GetGrade() != baseItem.GetGrade() || selectedItems.Count >= SelectionSize)
            {
                return;
            }
            selectedItems.Add(piece);
        }
        UpdateView();
    }

    /// <summary>A tapped selection cell: its piece leaves the selection.</summary>
    public void OnClickCancel(RewardItem? reward)
    {
        // Works for the base too; the remaining pieces move down one position and the redraw
        // closes the gap.
        if (reward is EquipmentItem piece && selectedItems.Remove(piece))
        {
            UpdateView();
        }
    }

    /// <summary>Fills the selection with copies of its base, equipped copies first.</summary>
    public void AutoSelectMaterials()
    {
        // The base decides which copies qualify, so auto-pick needs one chosen first.
        if (selectedItems.Count == 0)
        {
            AlertUI.Show("equipment_gradeup_alert_auto_select_zero");
            return;
        }
        if (selectedItems.Count >= SelectionSize)
        {
            AlertUI.Show("equipment_gradeup_alert_auto_select_max");
            return;
        }
        var piece = selectedItems[0];
        // The query runs while the loop below adds to the selection. Sorting buffers the pieces
        // first, and a copy is added only after its own Contains check, so the growing list does
        // not disturb it.
        var copies = Hub.GetEquipmentData().GetItems()
            .OrderByDescending(InventoryOrder.SortKey)
            .ThenBy(p => p.GetSpecId())
            .Where(p => !selectedItems.Contains(p) && p.GetId() == piece.GetId() && p.GetGrade() == piece.GetGrade());
        foreach (var copy in copies)
        {
            // Checked before adding, so the selection stops at three. When copies run out earlier,
            // it stays partly filled and the merge button stays dim.
            if (selectedItems.Count >= SelectionSize)
            {
                break;
            }
            selectedItems.Add(copy);
        }
        UpdateView();
    }

    /// <summary>Merges the three selected pieces: the base rises a grade in place, the two copies are used up.</summary>
    public void GradeUpSelected()
    {
        // The button can be pressed with its dim look, so the count is checked here.
        if (selectedItems.Count != SelectionSize)
        {
            AlertUI.Show(selectedItems.Count == 0 ? "equipment_gradeup_alert_auto_select_zero" : "equipment_gradeup_alert_not_enough_item");
            return;
        }
        // Only the two copies are checked, since they are used up. The base may be worn because it
        // is kept and rises in place.
        if (selectedItems[1].IsEquipped || selectedItems[2].IsEquipped)
        {
            AlertUI.Show("equipment_gradeup_alert_equipped_item_cannot_be_material");
            return;
        }
        var hub = Hub;
        var equipment = hub.GetEquipmentData();
        var piece = selectedItems[0];
        equipment.GradeUp(piece);
        hub.RemoveEquipment(selectedItems[1]);
        hub.RemoveEquipment(selectedItems[2]);
        selectedItems.Clear();
        // Keeps the risen piece as the base for another merge, unless it has reached the grade
        // that OnClickCell refuses as well.
        if (!piece.IsMaxGrade())
        {
            selectedItems.Add(piece);
        }
        // The merge is saved now, not only with whatever changes next.
        hub.RequestSave();
        UpdateView();
        // The piece is queued and the title set before the popup opens.
        PopupRewards.AddReward(piece);
        PopupRewards.SetKey("popup_reward_title_equipment_grade_up");
        PopupRewards.OpenRewards();
        Lobby.Lobby.UpdateAutoUpgradeRedDot();
    }

    /// <summary>Merges every triple of unworn level-0 copies, from the highest grade that can merge down to 1.</summary>
    public void GradeUpAll()
    {
        var hub = Hub;
        var equipment = hub.GetEquipmentData();
        var merged = 0;
        // The hold spans the whole batch, and the save is requested only after it has been
        // released.
        using (hub.AcquireSaveHold())
        {
            var snapshot = equipment.GetItems();
            // Going downward stops a merge from feeding another in the same run. Nine grade 1
            // copies become three of grade 2 and stay there, because grade 2 was already handled.
            for (var grade = SpecDataManager.GetOptionInt("EQUIPMENT_MAX_GRADE") - 1; grade >= 1; grade--)
            {
                // The deferred query captures this copy instead of the loop's own counter, which
                // changes.
                var g = grade;
                // GroupBy reads its whole source before giving the first group, so raising and
                // removing pieces in the body does not alter the groups being walked.
                var groups = snapshot.Where(p => p.GetGrade() == g && p.GetLevel() == 0 && !p.IsEquipped).GroupBy(p => p.GetId());
                foreach (var group in groups)
                {
                    var copies = group.ToArray();
                    // Only full triples are taken. With seven copies t is 0 and 3, since 6 + 3
                    // exceeds 7, and one copy is left alone.
                    for (var t = 0; t + SelectionSize <= copies.Length; t += SelectionSize)
                    {
                        equipment.GradeUp(copies[t]);
                        hub.RemoveEquipment(copies[t + 1]);
                        hub.RemoveEquipment(copies[t + 2]);
                        PopupRewards.AddReward(copies[t]);
                        merged++;
                    }
                }
            }
            // Selected pieces may just have been used up, so none may stay selected.
            selectedItems.Clear();
        }
        // Nothing was changed, so no save is requested and no reward popup opens.
        if (merged == 0)
        {
            AlertUI.Show("equipment_auto_grade_up_failed");
            UpdateView();
            return;
        }
        PopupRewards.SetKey("popup_reward_title_equipment_grade_up_all");
        PopupRewards.OpenRewards();
        UpdateView();
        hub.RequestSave();
        Lobby.Lobby.UpdateAutoUpgradeRedDot();
    }

    /// <summary>Wears the best copy of each worn piece, and the best piece of each empty slot's part.</summary>
    public void AutoEquip()
    {
        var hub = Hub;
        var equipment = hub.GetEquipmentData();
        var items = equipment.GetItems();
        var any = false;
        foreach (var type in AutoEquipOrder)
        {
            // Looked up by part rather than by slot index, because AutoEquipOrder does not follow
            // the slot order.
            var worn = Array.Find(equipment.Equipped, p => p?.GetEquipmentType() == type);
            // A filled slot considers only copies of the worn piece's id, so a chosen piece is not
            // swapped for a different one. An empty slot considers every piece of its part. Grade
            // counts first and level breaks ties.
            var best = items
                .Where(p => worn is null ? p.GetEquipmentType() == type : p.GetId() == worn.GetId())
                .OrderByDescending(p => p.GetGrade())
                .ThenByDescending(p => p.GetLevel())
                .FirstOrDefault();
            // Compares the object itself, so a piece already worn is not equipped again and does
            // not count as a change.
            if (best is not null && !ReferenceEquals(best, worn))
            {
                equipment.Equip(best);
                any = true;
            }
        }
        if (!any)
        {
            AlertUI.Show("auto_equip_failed");
            return;
        }
        changed = true;
        hub.RequestSave();
        SoundManager.Instance.PlaySFX("sfx_item_equip");
        UpdateView();
        Lobby.Lobby.UpdateAutoEquipRedDot();
        Lobby.Lobby.UpdateEquipmentLevelUpRedDot();
    }

    /// <summary>Runs the screen's guided steps, then the detail popup's, then the grade-up area's.</summary>
    public override void StartTutorial(Action? endAction)
    {
        // Stored before the first step can finish, because StopTutorial may run at once and has to
        // find it.
        tutorialEndAction = endAction;
        MoveGraphic(_tutorialGraphicRoot);
        if (tutorialElement is null)
        {
            StopTutorial();
            return;
        }
        // Has to come before the sequence starts, as the step's targets are empty until then.
        AimFirstStep();
        tutorialElement.OnStartSequence(AfterScreenSteps);
    }

    // The first step points at the piece the player was given, or at the first cell.
    private void AimFirstStep()
    {
        // With no steps or no suitable cell, the step keeps the targets it was built with.
        if (tutorialElement is not { datas.Count: > 0 } element || tutorialCell?.Invoke() is not { } cell)
        {
            return;
        }
        var step = element.datas[0];
        step.show = cell.GameObject;
        step.button = cell.GameObject;
        step.speech = cell.GameObject;
        step.eventLinkedButton = cell._buttonCell;
    }

    private void AfterScreenSteps()
    {
        MoveGraphic(_graphicRoot);
        // Without the detail popup there is nothing to teach in it, and a lock would never be lifted.
        if (!PopupManager.Exists || !PopupManager.Instance.IsPopupOpened(PopupType.EquipmentDetail))
        {
            StopTutorial();
            return;
        }
        PopupManager.CloseLocked = true;
        lockedPopups = true;
        var detail = (PopupEquipmentDetail)PopupManager.Instance.GetPopup(PopupType.EquipmentDetail);
        // The steps wait until the popup has finished its opening motion.
        detail.onEndOpenTween = () => RunDetailSteps(detail);
    }

    private void RunDetailSteps(PopupEquipmentDetail detail)
    {
        // A popup without steps goes straight on, because the next method is the one that lifts
        // the lock.
        if (detail.Tutorial is { } steps)
        {
            steps.OnStartSequence(AfterDetailSteps);
        }
        else
        {
            AfterDetailSteps();
        }
    }

    private void AfterDetailSteps()
    {
        MoveGraphic(_tutorialGraphicRoot2);
        // Lifted before the Close below, which the lock is there to prevent.
        PopupManager.CloseLocked = false;
        lockedPopups = false;
        PopupManager.Instance.Close(PopupType.EquipmentDetail);
        if (gradeUptutorialElement is { } steps)
        {
            steps.OnStartSequence(StopTutorial);
        }
        else
        {
            StopTutorial();
        }
    }

    public override void StopTutorial()
    {
        MoveGraphic(_graphicRoot);
        // The action is cleared before it is called. A second stop then does nothing, and a
        // tutorial started from inside the callback keeps its own end action.
        var end = tutorialEndAction;
        tutorialEndAction = null;
        end?.Invoke();
    }

    // The hero moves above a tutorial's dimming where it stands, and back.
    private void MoveGraphic(RectTransform? root)
    {
        if (_graphic is null || root is null || _graphicRoot is null)
        {
            return;
        }
        // A tutorial root is first laid exactly over the home root; the home root itself is never
        // altered.
        if (root != _graphicRoot)
        {
            root.AnchorMin = root.AnchorMax = root.Pivot = new Vector2(0.5f, 0.5f);
            root.SizeDelta = _graphicRoot.Size;
            root.CanvasPosition = _graphicRoot.CanvasPosition;
            root.Transform.LocalScale = _graphicRoot.Transform.LocalScale;
        }
        // The hero keeps its local placement, so under a root that matches the old one it appears
        // not to move.
        _graphic.Transform.SetParent(root.Transform, worldPositionStays: false);
    }

    /// <summary>
    /// Keeps localisation keys free of the device's number format: id 7 gives "item_name_7".
    /// </summary>
    private static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);
}
