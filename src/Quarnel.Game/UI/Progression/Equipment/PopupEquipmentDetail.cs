/*
 * Shows one equipment piece and lets the player act on it when it is their own. Show, ShowReward
 * and ShowShopPreview bind a piece or set the shop state first and open the popup afterwards,
 * because Open draws whatever is bound at that moment. Redraw is the single place that turns the
 * bound piece into texts, colours and button states, and the level-up and reset handlers call it
 * again after changing the piece. Equipping and unequipping close the popup instead. The static
 * shopDetail and the list of close listeners are shared by the whole game and are cleared by
 * ResetStatics.
 */
using System.Globalization;
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Tweens;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Audio;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.State;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Currency;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Lobby;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.UI.Progression.Equipment;

/// <summary>
/// One equipment piece in detail: its grade, statistic, the options of its higher grades and its level-up costs.
/// The player's own pieces can be worn, taken off, levelled up and reset; while such a piece is shown the
/// record's save waits, so a run of level-ups is saved once after the popup closes. The shop shows two fixed
/// pieces in it without buttons.
/// </summary>
public sealed partial class PopupEquipmentDetail : Popup
{
    /// <summary>
    /// One line for each grade from 2 to 6. It sizes the four arrays below and bounds the loops
    /// that build and draw the lines.
    /// </summary>
    public const int GradeLines = 5;
    /// <summary>
    /// This and the next are specification rows of the equipment table, not item ids: Redraw passes
    /// them to GetTemplateBySpecId.
    /// </summary>
    public const int ShopLeftRow = 118;
    public const int ShopRightRow = 112;

    private static readonly List<Action> closedListeners = [];

    /// <summary>0 normally; 1 or 2 while the shop's preview shows its first or second piece.</summary>
    public static int shopDetail;

    /// <summary>
    /// True for a piece opened from the inventory. It decides whether the costs and buttons show,
    /// whether Open takes a save hold and whether OnClosed updates the level-up dot.
    /// </summary>
    public bool fromInventory;
    public LobbyTutorialElement? tutorialElement;

    public CellItem? _cellItem;
    public Text? _gradeText;
    public Text? _itemNameText;
    public Text? _itemStatValueText;
    public Text? _itemDescriptionText;
    public Image? _gradeTitleImage;
    public readonly List<Sprite> _gradeTitleSprites = [];
    public Image? popupTitleBg;
    public readonly List<Sprite> titleSprites = [];
    public GameObject? mineRoot;
    public RectTransform? rectView;
    public Image? fxItem;
    public GameObject? redDot;
    public GameObject? needRoot;
    public CurrencyRect? _needGold;
    public CurrencyRect? _needNormalScroll;
    public CurrencyRect? _needRareScroll;
    public CurrencyRect? _needEpicScroll;

    /// <summary>
    /// These four arrays share the index k of the grade line, and BuildGradeLines fills them
    /// together.
    /// </summary>
    public readonly Text?[] _gradeStatTexts = new Text?[GradeLines];
    public readonly GameObject?[] _gradeStatLockImage = new GameObject?[GradeLines];
    public readonly GameObject?[] _gradations = new GameObject?[GradeLines];
    public readonly Image?[] _bgs = new Image?[GradeLines];

    /// <summary>Entry 0 for a locked grade line, entry k + 1 for unlocked line k.</summary>
    public readonly List<Color> gradeColors = [];

    public Button? _buttonEquip;
    public Button? _buttonUnequip;
    public Button? _buttonLevelUp;
    public Button? _buttonResetLevel;
    public Button? shopLeft;
    public Button? shopRight;
    public Button? _buttonCloseBack;

    /// <summary>
    /// Held from Open until OnDisable, and only for pieces from the inventory.
    /// </summary>
    private SaveHold? hold;
    /// <summary>
    /// Set on the first Wire, so that each button gets its listener once.
    /// </summary>
    private bool wired;

    static PopupEquipmentDetail() => GameStatics.Register(ResetStatics);

    /// <summary>Runs after every close; the equipment screen redraws on it.</summary>
    public static event Action OnEventEquipmentDetailClosed
    {
        // Stored in a plain list: a listener added twice runs twice and needs two removals.
        add => closedListeners.Add(value);
        remove => closedListeners.Remove(value);
    }

    /// <summary>
    /// Null while nothing is bound, as between ShowShopPreview and the first Redraw. The click
    /// handlers check for that.
    /// </summary>
    public EquipmentItem? BindedData { get; private set; }

    /// <summary>The shown piece's template at the top grade, whose options the grade lines list.</summary>
    public EquipmentItem? MaxGradeData { get; private set; }

    public LobbyTutorialElement? Tutorial => tutorialElement;

    private static void ResetStatics()
    {
        shopDetail = 0;
        closedListeners.Clear();
    }

    /// <summary>Shows a piece: the player's own from the equipment screen with <paramref name="fromInventory"/>.</summary>
    public static void Show(EquipmentItem piece, bool fromInventory)
    {
        if (Find() is not { } popup)
        {
            return;
        }
        // Binding comes before opening, since Open reads both the piece and fromInventory.
        popup.BindData(piece, fromInventory);
        PopupManager.Open(PopupType.EquipmentDetail);
    }

    /// <summary>A piece shown by an item cell outside the inventory.</summary>
    public static void ShowReward(EquipmentItem piece) => Show(piece, fromInventory: false);

    /// <summary>The shop's preview of its two fixed pieces, starting with the first.</summary>
    public static void ShowShopPreview()
    {
        if (Find() is not { } popup)
        {
            return;
        }
        // Only the state is set here and the binding is emptied; the Redraw inside Open then binds
        // the first shop piece.
        shopDetail = 1;
        popup.BindData(null, fromInventory: false);
        PopupManager.Open(PopupType.EquipmentDetail);
    }

    // A scene without the popup (the battle) shows no details rather than failing.
    private static PopupEquipmentDetail? Find()
    {
        if (PopupManager.Exists && PopupManager.Instance.HasTemplate(PopupType.EquipmentDetail))
        {
            return (PopupEquipmentDetail)PopupManager.Instance.GetPopup(PopupType.EquipmentDetail);
        }
        GameLog.Warn("this scene has no equipment detail popup");
        return null;
    }

    /// <summary>
    /// Stores the piece and fills the item cell, but leaves the other widgets to Redraw. A null
    /// piece empties the cell and drops the top-grade template with it.
    /// </summary>
    public void BindData(EquipmentItem? piece, bool fromInventory)
    {
        BindedData = piece;
        if (piece is null)
        {
            _cellItem?.SetEmpty();
            MaxGradeData = null;
        }
        else
        {
            _cellItem?.SetEquipmentItem(piece);
            MaxGradeData = EquipmentItem.GetMaxGradeTemplate(piece.GetId());
        }
        this.fromInventory = fromInventory;
    }

    /// <summary>
    /// Wires the buttons, clears leftover animation, draws the bound piece and then takes the save
    /// hold for an inventory piece.
    /// </summary>
    public override void Open()
    {
        Wire();
        base.Open();
        if (fxItem is not null)
        {
            // Closing can cut a level-up animation short. The flash and the enlarged statistic are
            // put back to rest, or they would reappear half finished.
            fxItem.KillUiTweens();
            fxItem.Color = Color.White.WithAlpha(0f);
        }
        if (_itemStatValueText is not null)
        {
            _itemStatValueText.Transform.KillTweens();
            _itemStatValueText.Transform.LocalScale = Vector3.One;
        }
        Redraw();
        // The null check keeps a second Open from replacing a hold that has not been disposed,
        // which would leave the first one with no owner.
        if (fromInventory && hold is null && UserDataManager.Instance is { loaded: true } hub)
        {
            hold = hub.AcquireSaveHold();
        }
    }

    public override void OnClosed()
    {
        if (fromInventory)
        {
            Lobby.Lobby.UpdateEquipmentLevelUpRedDot();
        }
        // Must go back to 0, or the next Show would have Redraw replace its piece with a shop
        // piece.
        shopDetail = 0;
        base.OnClosed();
        // Loops over a copy, so a listener may add or remove listeners while it runs; changing the
        // list itself during the loop would throw.
        foreach (var listener in closedListeners.ToArray())
        {
            listener();
        }
        Lobby.Lobby.UpdateAutoEquipRedDot();
    }

    protected override void Awake() => Wire();

    // Hidden by its close or gone with its scene: either way the record's save may go.
    protected override void OnDisable()
    {
        hold?.Dispose();
        // Cleared so that the next Open can take a new hold.
        hold = null;
    }

    /// <summary>
    /// Called from both Awake and Open, whichever comes first; the later call returns at once.
    /// </summary>
    private void Wire()
    {
        if (wired)
        {
            return;
        }
        wired = true;
        _buttonEquip?.OnClick.AddListener(OnClickEquip);
        _buttonUnequip?.OnClick.AddListener(OnClickUnequip);
        _buttonLevelUp?.OnClick.AddListener(OnClickLevelUp);
        _buttonResetLevel?.OnClick.AddListener(OnClickResetLevel);
        shopLeft?.OnClick.AddListener(() => ShowShopPiece(1));
        shopRight?.OnClick.AddListener(() => ShowShopPiece(2));
        _buttonCloseBack?.OnClick.AddListener(OnClickClose);
    }

    /// <summary>
    /// Changes only the state; Redraw binds the matching piece and swaps the arrows.
    /// </summary>
    private void ShowShopPiece(int which)
    {
        shopDetail = which;
        Redraw();
    }

    /// <summary>
    /// Brings every widget in line with the bound piece. In the shop preview it binds the piece
    /// first, so it must run after each change of shopDetail.
    /// </summary>
    public void Redraw()
    {
        // The left arrow leads back from piece 2 and the right one on from piece 1. With
        // shopDetail at 0 both are hidden.
        shopLeft?.GameObject.SetActive(shopDetail == 2);
        shopRight?.GameObject.SetActive(shopDetail == 1);
        if (shopDetail is 1 or 2)
        {
            var row = shopDetail == 1 ? ShopLeftRow : ShopRightRow;
            // A missing row leaves the binding as it was: empty right after ShowShopPreview, so
            // the drawing stops below, or the other piece after a click on an arrow.
            if (EquipmentItem.GetTemplateBySpecId(row) is null)
            {
                GameLog.Warn($"the shop's preview piece (equipment row {row}) is not in the table");
            }
            else
            {
                BindData(new EquipmentItem(row), fromInventory: false);
            }
        }
        if (BindedData is not { } piece)
        {
            return;
        }
        var eid = piece.GetId();
        var grade = piece.GetGrade();
        if (titleSprites.Count >= 2)
        {
            // Items 19 and 20 get the special ribbon, all others the ordinary one.
            popupTitleBg?.Sprite = titleSprites[eid is 19 or 20 ? 0 : 1];
        }
        mineRoot?.SetActive(fromInventory);
        rectView?.SetBottom(fromInventory ? 0f : -150f);
        if (_gradeTitleSprites.Count > 0)
        {
            _gradeTitleImage?.Sprite = _gradeTitleSprites[Math.Clamp(grade, 0, _gradeTitleSprites.Count - 1)];
        }
        // The number completes the text key: grade 3 reads "item_grade_3".
        _gradeText?.Value = Localization.Get("item_grade_" + Invariant(grade));
        _itemNameText?.Value = Localization.Get("item_name_" + Invariant(eid));
        _itemDescriptionText?.Value = Localization.Get("item_desc_" + Invariant(eid));
        _itemStatValueText?.Value = StatLine(piece);
        _buttonEquip?.GameObject.SetActive(!piece.IsEquipped);
        _buttonUnequip?.GameObject.SetActive(piece.IsEquipped);
        DrawLevelUp(piece);
        DrawGradeLines(grade);
        // Level 0 has nothing to reset, the same condition OnClickResetLevel checks.
        _buttonResetLevel.SetLook(piece.GetLevel() == 0 ? ButtonLook.Disabled : ButtonLook.Negative);
    }

    /// <summary>"Attack +120": the piece's main statistic, base plus level bonus.</summary>
    public static string StatLine(EquipmentItem piece)
    {
        // Attack wins when a piece has both values. With neither above 0 the line is empty.
        if (piece.GetAttackValue() > 0)
        {
            return Localization.Get("stat_attack") + " +" + Invariant(piece.GetAttackValue());
        }
        return piece.GetHpValue() > 0 ? Localization.Get("stat_hp") + " +" + Invariant(piece.GetHpValue()) : "";
    }

    private void DrawLevelUp(EquipmentItem piece)
    {
        // Returns before any cost is read, because a piece at its top level has no next level to
        // pay for.
        if (piece.IsMaxLevel())
        {
            _buttonLevelUp.SetLook(ButtonLook.Disabled);
            needRoot?.SetActive(false);
            redDot?.SetActive(false);
            return;
        }
        // One answer drives both the button's look and the red dot, so the two can't disagree.
        var can = piece.CanLevelUp();
        _buttonLevelUp.SetLook(can ? ButtonLook.Positive : ButtonLook.Disabled);
        redDot?.SetActive(can);
        needRoot?.SetActive(true);
        _needGold?.UpdateCompareView(piece.GetLevelUpGoldCost());
        _needNormalScroll?.UpdateCompareView(piece.GetLevelUpNormalScrollCost());
        _needRareScroll?.UpdateCompareView(piece.GetLevelUpRareScrollCost());
        _needEpicScroll?.UpdateCompareView(piece.GetLevelUpEpicScrollCost());
    }

    // Line k belongs to grade k + 2 and opens once the piece's grade reaches it.
    private void DrawGradeLines(int grade)
    {
        var texts = MaxGradeData?.GetStatTexts() ?? [];
        for (var k = 0; k < GradeLines; k++)
        {
            var unlocked = grade > k + 1;
            if (_gradeStatTexts[k] is { } text)
            {
                // A line without an option text is left blank, as all are when no top-grade
                // template is bound.
                text.Value = k < texts.Length ? texts[k] : "";
                text.Color = Color.White.WithAlpha(unlocked ? 1f : 0.4f);
            }
            _gradeStatLockImage[k]?.SetActive(!unlocked);
            _gradations[k]?.SetActive(unlocked);
            var colour = unlocked ? k + 1 : 0;
            if (colour < gradeColors.Count)
            {
                _bgs[k]?.Color = gradeColors[colour];
            }
        }
    }

    public void OnClickLevelUp()
    {
        if (BindedData is not { } piece || UserDataManager.Instance is not { loaded: true } hub)
        {
            return;
        }
        // LevelUp returns whether the level was gained; the animation, sound and save follow only
        // then, while the redraw runs either way.
        if (hub.GetEquipmentData().LevelUp(piece))
        {
            if (_itemStatValueText is not null)
            {
                var stat = _itemStatValueText.Transform;
                // Stops the previous run first, so quick repeated clicks restart the effect rather
                // than stack. The statistic jumps to double size and settles in 0.3 seconds of
                // real time, even if game time stands still.
                stat.KillTweens();
                stat.LocalScale = new Vector3(2f, 2f, 1f);
                stat.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack).SetUnscaled();
            }
            if (fxItem is not null)
            {
                fxItem.KillUiTweens();
                fxItem.Color = Color.White;
                fxItem.AlphaTo(0f, 0.31f).SetEase(Ease.InSine).SetUnscaled();
            }
            SoundManager.Instance.PlaySFX("sfx_levelup");
            // The save hold taken in Open is still active, so repeated requests end in a save
            // after it is released.
            hub.RequestSave();
        }
        Redraw();
    }

    public void OnClickEquip()
    {
        if (BindedData is not { } piece || UserDataManager.Instance is not { loaded: true } hub)
        {
            return;
        }
        hub.GetEquipmentData().Equip(piece);
        SoundManager.Instance.PlaySFX("sfx_item_equip");
        EquipmentScreen.changed = true;
        hub.RequestSave();
        // Closing comes last: the change flag and the save request must be in place before the
        // close listeners run and the hold is released.
        PopupManager.Instance.Close(this);
    }

    public void OnClickUnequip()
    {
        if (BindedData is not { } piece || UserDataManager.Instance is not { loaded: true } hub)
        {
            return;
        }
        hub.GetEquipmentData().Unequip(piece);
        SoundManager.Instance.PlaySFX("sfx_item_equip");
        // Taking a piece off changes the worn set as much as putting one on, and is saved the same way.
        EquipmentScreen.changed = true;
        hub.RequestSave();
        PopupManager.Instance.Close(this);
    }

    /// <summary>
    /// Takes the piece back to level 0 without a reward display. The popup stays open and redraws,
    /// so the costs and buttons follow the new level.
    /// </summary>
    public void OnClickResetLevel()
    {
        if (BindedData is not { } piece || UserDataManager.Instance is not { loaded: true } hub)
        {
            return;
        }
        if (piece.GetLevel() > 0)
        {
            hub.GetEquipmentData().ResetLevel(piece, showRewards: false);
            hub.RequestSave();
        }
        Redraw();
    }

    /// <summary>
    /// Formats without regard to the player's culture, which keeps text keys such as "item_name_19"
    /// the same everywhere.
    /// </summary>
    private static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);
}
