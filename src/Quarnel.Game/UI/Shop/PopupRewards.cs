/*
 * Gathers granted rewards in static lists and shows them together in one popup. Callers add
 * rewards with AddReward, may set a title and a close callback, then call OpenRewards; Open fills
 * the cells and times their entrance. The lists stay filled while the popup is up, because
 * OnClosed reads them to send the currency effects and choose what to refresh. OnClosed then
 * clears them and runs the callbacks. Since this state is static, rewards added before opening
 * wait for the next showing, whoever added them.
 */
using System.Numerics;
using Quarnel.Engine.Tweens;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Layout;
using Quarnel.Game.Core.Audio;
using Quarnel.Game.Core.Events;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.UI.Common;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.UI.Shop;

/// <summary>
/// The reward popup: whatever one action granted is added here, then shown as item cells; closing it starts the
/// currency fly-in and refreshes what rewards can change.
/// </summary>
public sealed class PopupRewards : Popup
{
    public const string DefaultTitle = "popup_reward_title_default";
    /// <summary>
    /// Build lays the cells out five to a row, so a change here needs a matching grid height.
    /// </summary>
    public const int CellCount = 15;

    private const float CellSize = 170f;
    /// <summary>
    /// Seconds before the first cell appears, then between cells. The close button uses the same
    /// two values to arrive after the last one.
    /// </summary>
    private const float FirstCellDelay = 0.25f;
    private const float CellStep = 0.1f;

    public static readonly List<CurrencyReward> rewardCurrencies = [];
    public static readonly List<EquipmentItem> rewardEquipments = [];
    public static readonly List<KeyedReward> rewardKeyed = [];
    public static string titleKey = "";

    /// <summary>
    /// Filled and emptied through OnRewardClosed. A callback added twice is listed twice and runs
    /// twice.
    /// </summary>
    private static readonly List<Action> closedCallbacks = [];

    public Text? _title;
    public RectTransform? _layoutRoot;
    public readonly CellItem[] _cells = new CellItem[CellCount];

    /// <summary>Runs once after the next close, then is cleared; several callers may add to it.</summary>
    public static event Action OnRewardClosed
    {
        add => closedCallbacks.Add(value);
        remove => closedCallbacks.Remove(value);
    }

    /// <summary>The template that scenes with rewards add to their popup manager.</summary>
    public static PopupTemplate Template => new(PopupType.Rewards, Build);

    /// <summary>Collects a granted reward for the next showing; currency amounts of one type merge.</summary>
    public static void AddReward(RewardItem? reward)
    {
        // A null reward matches no case and is ignored.
        switch (reward)
        {
            case CurrencyReward currency:
                // A zero amount would otherwise take up a cell and send fly-in icons, as
                // FlyInCount gives at least 1.
                if (currency.Amount == 0)
                {
                    return;
                }
                var listed = rewardCurrencies.Find(r => r.Type == currency.Type);
                if (listed != null)
                {
                    // Merging changes the object that was added first: 100 gold followed by 50
                    // leaves one entry of 150, and the first caller's reward now reads 150 too.
                    listed.AddAmount(currency.Amount);
                }
                else
                {
                    rewardCurrencies.Add(currency);
                }
                break;
            case EquipmentItem piece:
                rewardEquipments.Add(piece);
                break;
            case KeyedReward keyed:
                rewardKeyed.Add(keyed);
                break;
        }
    }

    public static void SetKey(string key) => titleKey = key;

    /// <summary>Opens the popup with what was collected.</summary>
    public static void OpenRewards() => PopupManager.Open(PopupType.Rewards);

    /// <summary>Every listed reward in showing order: currencies, then pieces, then keyed grants.</summary>
    public static IEnumerable<RewardItem> Listed =>
        rewardCurrencies.Cast<RewardItem>().Concat(rewardEquipments).Concat(rewardKeyed);

    /// <summary>The fly-in icons of a currency reward: gold by the hundred within 5 to 20, others 1 to 8.</summary>
    public static int FlyInCount(CurrencyReward reward) => reward.Type == CurrencyType.Gold
        ? Math.Clamp(reward.Amount / 100, 5, 20)
        : Math.Clamp(reward.Amount, 1, 8);

    public override void Open()
    {
        // The lists must be complete by now; a reward added while the popup is up gets no cell,
        // though OnClosed still handles it.
        base.Open();
        Show();
    }

    private void Show()
    {
        SoundManager.Instance.PlaySFX("sfx_reward");
        if (_title is not null)
        {
            _title.Value = Localization.Get(titleKey.Length == 0 ? DefaultTitle : titleKey);
            var title = _title.Transform;
            title.KillTweens();
            title.LocalScale = new Vector3(1.5f, 1.5f, 1f);
            title.ScaleTo(1f, 0.1f).SetEase(Ease.OutBack).SetUnscaled();
        }
        // A key serves one showing, so the next popup falls back to the default title unless
        // SetKey is called again.
        titleKey = "";

        var count = 0;
        foreach (var reward in Listed)
        {
            // Rewards past the fifteenth get no cell but stay in the lists, so closing still
            // counts them. As currencies come first, keyed grants are the first to be cut.
            if (count == CellCount)
            {
                break;
            }
            _cells[count++].SetItem(reward);
        }
        for (var i = 0; i < CellCount; i++)
        {
            // The popup's cells are reused, so those left over from a longer list must be switched
            // off.
            _cells[i].GameObject.SetActive(i < count);
            if (i < count)
            {
                _cells[i].OnGetTween(FirstCellDelay + (CellStep * i));
            }
        }

        // Real time, as every reward animation: a popup opened in frozen time must still be closable.
        if (_buttonClose is not null)
        {
            var close = _buttonClose.Transform;
            close.KillTweens();
            close.LocalScale = new Vector3(0f, 0f, 1f);
            // One step after the last cell starts: 3 rewards give 0.25 + 0.3 = 0.55 seconds, a
            // full 15 give 1.75.
            var at = FirstCellDelay + (CellStep * count);
            Loop.Tweens.Sequence(GameObject).InsertCallback(at, () => close.LocalScale = new Vector3(1.7f, 1.7f, 1f)).SetUnscaled();
            // Starts 0.01 seconds after the callback so that the button is already at 1.7 and
            // shrinks to 1; starting together, it could grow from 0 instead.
            close.ScaleTo(1f, 0.1f).SetDelay(at + 0.01f).SetEase(Ease.OutBack).SetUnscaled();
        }
        if (_layoutRoot is not null)
        {
            // Done after the cells are switched on or off, so the grid places the active ones at
            // once.
            LayoutRebuilder.ForceRebuildLayoutImmediate(_layoutRoot);
        }
    }

    public override void OnClosed()
    {
        base.OnClosed();
        foreach (var currency in rewardCurrencies)
        {
            // Must come before the lists are cleared. The count is only for show: 1234 gold sends
            // 12 icons, 300 gold sends 5, and 20 of another currency sends 8.
            GameEventManager.Instance.SendEvent(GameEvent.SPAWN_CURRENCY_FX, currency.Type, Vector3.Zero, FlyInCount(currency));
        }
        if (rewardCurrencies.Count > 0)
        {
            ShopScreen.RaiseUpdateShop();
        }
        if (rewardEquipments.Count > 0)
        {
            Lobby.Lobby.UpdateAutoEquipRedDot();
            Lobby.Lobby.UpdateAutoUpgradeRedDot();
        }
        // Cleared before the callbacks run, so a callback can add rewards and open the popup again
        // without losing them or showing the old ones.
        rewardCurrencies.Clear();
        rewardEquipments.Clear();
        rewardKeyed.Clear();
        Lobby.Lobby.UpdateEquipmentLevelUpRedDot();
        Lobby.Lobby.UpdateQuestRedDot();
        RunClosedCallbacks();
        // Checked only once user data is loaded. The alert needs a count above the option's value;
        // a count equal to it shows nothing.
        if (UserDataManager.Instance is { loaded: true } hub
            && hub.GetEquipmentData().GetItemCount() > SpecDataManager.GetOptionInt("EQ_CAP_WARN"))
        {
            AlertUI.Show("equipment_full");
        }
    }

    internal static void RunClosedCallbacks()
    {
        // Works on a copy and empties the list first, so a callback that subscribes again is kept
        // for the next close and does not disturb this loop.
        var callbacks = closedCallbacks.ToArray();
        closedCallbacks.Clear();
        foreach (var callback in callbacks)
        {
            callback();
        }
    }

    internal static void ResetStatics()
    {
        rewardCurrencies.Clear();
        rewardEquipments.Clear();
        rewardKeyed.Clear();
        titleKey = "";
        // Drops waiting callbacks without running them, unlike a normal close.
        closedCallbacks.Clear();
    }

    private static PopupRewards Build()
    {
        var popup = PopupLayout.Root<PopupRewards>("PopupRewards");
        popup.canCloseByEscape = true;
        var view = InterfaceStyle.PopupPanel(popup, 1000, 1000, "", null, out var title);
        popup._title = title;
        // Room for three rows of five: 3 * 170 + 2 * 22 = 554 of the 560 height, and 5 * 170 + 4 *
        // 18 = 922 across.
        var grid = Ui.Node(view, "Rewards").Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(0.5f, 1f).At(0, -150).Size(-60, 560);
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(CellSize, CellSize);
        layout.Spacing = new Vector2(18, 22);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 5;
        layout.ChildAlignment = Engine.Rendering.Fonts.TextAnchor.MiddleCenter;
        popup._layoutRoot = grid;
        for (var i = 0; i < CellCount; i++)
        {
            popup._cells[i] = CellItem.Create(grid, "Cell" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), CellSize);
        }
        // Assigned to the popup's close button, which Show hides at scale 0 and brings in after
        // the cells.
        popup._buttonClose = InterfaceStyle.Button(view, "Ok", "button_Green", "OK", "확인", 420, 140, 52).Anchor(0.5f, 0f).At(0, 120);
        return popup;
    }
}
