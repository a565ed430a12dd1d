/*
 * Shows one reward record as a cell and keeps it in step with that record. SetItem,
 * SetEquipmentItem and SetEmpty each swap the observed piece, store the record and call Refresh,
 * which redraws the widgets from the stored record. A scroll list enters through UpdateView, which
 * also decides the grade-up outline. While a piece is shown, its change event calls Refresh
 * directly, and that subscription is released when another record is set or the cell is destroyed.
 * Create builds the widget tree in code and fills the widget fields.
 */
using System.Globalization;
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.Rendering.Fonts;
using Quarnel.Engine.Tweens;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Audio;
using Quarnel.Game.Core.Resources;
using Quarnel.Game.State;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.UI.Common.Widgets;
using Quarnel.Game.UI.Progression.Equipment;

namespace Quarnel.Game.UI.Shop;

/// <summary>
/// The square cell that shows one reward of any kind: its icon, its grade frame, a level or amount, the part
/// badge and the equipped tag of a piece. A cell only refers to its record; it observes a shown piece so that
/// it redraws when the piece is levelled or upgraded.
/// </summary>
public sealed class CellItem : EffectiveScrollItem
{
    /// <summary>
    /// Zero width and height make the cell invisible until its pop-in starts; z stays 1.
    /// </summary>
    private static readonly Vector3 Hidden = new(0f, 0f, 1f);

    /// <summary>Called with the shown record when the cell is tapped; when unset a piece opens its details.</summary>
    public Action<RewardItem?>? onClickCell;

    /// <summary>
    /// Any widget may be null: every use outside Create checks for it, so a layout can leave one
    /// out.
    /// </summary>
    public GameObject? _equippedTag;
    public GameObject? _outline;
    public Text? _level;
    public Button? _buttonCell;
    public Image? _backgroundImage;
    public Image? _iconBackground;
    public Image? _itemIconImage;
    public Image? _partsImage;

    /// <summary>
    /// The record on show, null for an empty cell. Refresh draws from this field alone, so set it
    /// before calling Refresh.
    /// </summary>
    private RewardItem? item;
    /// <summary>
    /// The piece whose OnChanged currently holds Refresh, or null. Only Observe writes it, which
    /// keeps the cell to one subscription at a time.
    /// </summary>
    private EquipmentItem? observed;

    /// <summary>Opens the equipment detail for a piece shown outside the inventory.</summary>
    public static Action<EquipmentItem>? OpenEquipmentDetail { get; set; } = PopupEquipmentDetail.ShowReward;

    /// <summary>The pieces chosen for a grade-up on the equipment screen; a shown one gets the outline.</summary>
    public static IReadOnlyCollection<EquipmentItem>? GradeUpSelection { get; set; } = EquipmentScreen.selectedItems;

    public RewardItem? Data => item;

    public void SetItem(RewardItem? reward)
    {
        switch (reward)
        {
            case null:
                SetEmpty();
                break;
            case EquipmentItem piece:
                SetEquipmentItem(piece);
                break;
            default:
                // Currencies and keyed rewards are not observed, so a piece shown earlier must be
                // let go here or its changes would go on redrawing this cell.
                Observe(null);
                item = reward;
                Refresh();
                break;
        }
    }

    public void SetEquipmentItem(EquipmentItem piece)
    {
        // Passing the piece already on show keeps its one subscription and still redraws.
        Observe(piece);
        item = piece;
        Refresh();
    }

    public void SetEmpty()
    {
        Observe(null);
        item = null;
        Refresh();
    }

    /// <summary>Sets the frame and the part badge background of a grade look: 0 neutral, 1 to 6 the grades.</summary>
    public void SetColor(int look)
    {
        var resources = ResourceManager.Instance;
        _backgroundImage?.Sprite = resources.GetGradeCellBackgroundSprite(look);
        _iconBackground?.Sprite = resources.GetGradeCellPartsBackgroundSprite(look);
    }

    /// <summary>Shows a scroll list's entry: a reward record, or the empty cell for anything else.</summary>
    public override void UpdateView(object? entry)
    {
        if (entry is RewardItem reward)
        {
            SetItem(reward);
        }
        else
        {
            SetEmpty();
        }
        // The outline is decided only here, not in Refresh, so a change in the selection shows
        // after the next UpdateView.
        _outline?.SetActive(item is EquipmentItem piece && GradeUpSelection?.Contains(piece) == true);
    }

    /// <summary>
    /// Also runs as the observed piece's change handler, so it takes no arguments and must be
    /// repeatable at any time.
    /// </summary>
    public void Refresh()
    {
        // Everything optional is switched off first because a cell is reused for different
        // records; each case below turns on only what it needs. An empty cell matches no case and
        // keeps the neutral look 0.
        _equippedTag?.SetActive(false);
        SetLevelText("");
        _itemIconImage?.Enabled = false;
        _iconBackground?.GameObject.SetActive(false);
        var look = 0;
        var resources = ResourceManager.Instance;
        switch (item)
        {
            case EquipmentItem piece:
                _iconBackground?.GameObject.SetActive(true);
                _partsImage?.Sprite = resources.GetGradeCellPartsImageSprite((int)piece.GetEquipmentType());
                ShowIcon(resources.GetEquipmentSprite(piece.GetId())?.sprite, 1f);
                look = piece.GetGrade();
                // Level 0 leaves the text off; level 3 reads "+3".
                if (piece.GetLevel() != 0)
                {
                    SetLevelText("+" + piece.GetLevel().ToString(CultureInfo.InvariantCulture));
                }
                _equippedTag?.SetActive(piece.IsEquipped);
                break;
            case CurrencyReward currency:
                ShowIcon(resources.GetCurrencySprite(currency.Type), 0.95f);
                look = currency.Type switch
                {
                    CurrencyType.NormalScroll => 1,
                    CurrencyType.RareScroll => 3,
                    CurrencyType.EpicScroll => 5,
                    _ => 3,
                };
                // Jewels are written in full with separators, so 12500 reads "12,500"; other
                // currencies use the abbreviated form.
                SetLevelText(currency.Type == CurrencyType.Jewel
                    ? currency.Amount.ToString("N0", CultureInfo.InvariantCulture)
                    : SpecCipher.FormatAbbrevInt(currency.Amount));
                break;
            case KeyedReward keyed:
                ShowIcon(resources.GetPackageSprite(keyed.Key), 0.9f);
                look = KeyedLook(keyed.Key);
                // A single unit shows no number.
                if (keyed.Amount > 1)
                {
                    SetLevelText(keyed.Amount.ToString(CultureInfo.InvariantCulture));
                }
                break;
        }
        SetColor(look);
    }

    /// <summary>
    /// A grade at the end of a random equipment key is the look itself, so
    /// "random_equipment_grade_3" gives 3. Only keys without such a grade reach the table, where
    /// unlisted ones get 4.
    /// </summary>
    private static int KeyedLook(string key) => RewardItem.GradeSuffix(key, "random_equipment_grade_") ?? key switch
    {
        "equipment_normal_key" => 2,
        "pass_super_premium" => 5,
        "ad_remove" => 6,
        _ => 4,
    };

    private void ShowIcon(Sprite? sprite, float scale)
    {
        if (_itemIconImage is null)
        {
            return;
        }
        // Without a sprite the image is switched off. The scale is written every time, since the
        // previous record may have left 0.95 or 0.9 behind.
        _itemIconImage.Sprite = sprite;
        _itemIconImage.Enabled = sprite is not null;
        _itemIconImage.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    // An empty text is also switched off.
    private void SetLevelText(string text)
    {
        if (_level is null)
        {
            return;
        }
        _level.Value = text;
        _level.Enabled = text.Length > 0;
    }

    /// <summary>The get animation on real time: pops in at the delay and settles, then plays its sound.</summary>
    public void OnGetTween(float delay)
    {
        if (_buttonCell is null)
        {
            return;
        }
        var cell = _buttonCell.Transform;
        // Stops tweens still running on the button's transform, so a replay does not compete with
        // them over the scale.
        cell.KillTweens();
        cell.LocalScale = Hidden;
        var tweens = Loop.Tweens;
        // With a delay of 0.5 the cell jumps to 1.7 times its size at 0.5 s, shrinks to normal
        // from 0.51 to 0.61 s, then the sound plays. The 0.01 s gap puts the jump before the
        // shrink.
        tweens.Sequence(GameObject).InsertCallback(delay, () => cell.LocalScale = new Vector3(1.7f, 1.7f, 1f)).SetUnscaled();
        cell.ScaleTo(1f, 0.1f).SetDelay(delay + 0.01f).SetEase(Ease.OutBack).SetUnscaled()
            .OnComplete(static () => SoundManager.Instance.PlaySFX("sfx_reward_item"));
    }

    private void Observe(EquipmentItem? piece)
    {
        // Returning early for the same piece avoids needless resubscribing; otherwise the old
        // piece is released before the new one is taken, and either may be null.
        if (ReferenceEquals(observed, piece))
        {
            return;
        }
        observed?.OnChanged -= Refresh;
        observed = piece;
        observed?.OnChanged += Refresh;
    }

    private void OnClickButton()
    {
        // A set callback replaces the default entirely and receives null for an empty cell.
        // Without one, only pieces react to a tap.
        if (onClickCell is not null)
        {
            onClickCell(item);
        }
        else if (item is EquipmentItem piece)
        {
            OpenEquipmentDetail?.Invoke(piece);
        }
    }

    protected override void Awake() => _buttonCell?.OnClick.AddListener(OnClickButton);

    /// <summary>
    /// The piece can outlive the cell, and its event would otherwise keep calling Refresh on
    /// destroyed widgets.
    /// </summary>
    protected override void OnDestroy() => Observe(null);

    /// <summary>Builds a cell of <paramref name="size"/> units under <paramref name="parent"/>.</summary>
    public static CellItem Create(RectTransform parent, string name, float size = 170f)
    {
        var button = Ui.Button(parent, name).Anchor(0.5f, 0.5f).Size(size, size);
        var root = button.GameObject;
        var cell = root.AddComponent<CellItem>();
        cell._buttonCell = button;
        var rect = button.GetComponent<RectTransform>()!;
        // The frame is the button's own image; white leaves the grade sprite's colours untinted.
        cell._backgroundImage = button.GetComponent<Image>();
        cell._backgroundImage!.Color = Color.White;
        // Insets and offsets are shares of the size: at 170 the icon is inset by 23.8 on each
        // side, leaving 122.4.
        cell._itemIconImage = Ui.Image(rect, "Icon").Stretch(size * 0.14f, size * 0.14f, size * 0.14f, size * 0.14f);
        cell._itemIconImage.PreserveAspect = true;
        // Images laid over the button take no raycasts, so a tap on them reaches the button.
        cell._itemIconImage.RaycastTarget = false;
        cell._iconBackground = Ui.Image(rect, "PartsBg").Anchor(0f, 1f).At(size * 0.2f, -size * 0.2f).Size(size * 0.34f, size * 0.34f);
        cell._iconBackground.RaycastTarget = false;
        cell._partsImage = Ui.Image(cell._iconBackground.RectTransform, "Parts").Stretch(6, 6, 6, 6);
        cell._partsImage.RaycastTarget = false;
        cell._level = Ui.Text(rect, "Level", "", size * 0.22f, Color.White, TextAnchor.LowerRight).Stretch(8, 6, 12, 6);
        cell._level.OutlineWidth = 3f;
        cell._level.OutlineColor = new Color(0, 0, 0, 0.85f);
        var tag = Ui.Image(rect, "Equipped", color: new Color(0.22f, 0.62f, 0.35f)).Anchor(1f, 1f).At(-size * 0.18f, -size * 0.12f).Size(size * 0.3f, size * 0.18f);
        tag.RaycastTarget = false;
        Ui.Text(tag.RectTransform, "E", "E", size * 0.13f).Bold = true;
        cell._equippedTag = tag.GameObject;
        cell._equippedTag.SetActive(false);
        // No record is set yet, so the caller follows with SetItem, SetEmpty or UpdateView. A cell
        // built here has no outline object.
        return cell;
    }
}
