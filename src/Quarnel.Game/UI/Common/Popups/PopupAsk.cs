using Quarnel.Engine.Objects;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.UI.Common.Popups;

/// <summary>
/// The yes/no question. Callers fetch it, set its texts and actions, then open it; a button only runs its
/// action, which closes the popup where the caller wants. Both actions are forgotten when it closes, so a
/// caller never inherits another caller's action.
/// </summary>
public sealed class PopupAsk : Popup
{
    public const float ShortHeight = 750;
    public const float TallHeight = 1200;
    public const int CellCount = 8;

    public GameObject? rewardRoot;

    /// <summary>The reward cells; the first eight are used.</summary>
    public readonly List<CellItem> cells = [];
    public Text? title;
    public Text? desc;
    public Text? txtYes;
    public Text? txtNo;
    public Button? buttonOk;
    public Button? buttonNo;

    public Action? okAction;
    public Action? noAction;
    public RewardItem[]? rewards;

    public void SetTitle(string text)
    {
        if (title is not null)
        {
            title.Value = text;
        }
    }

    public void SetDesc(string text)
    {
        if (desc is not null)
        {
            desc.Value = text;
        }
    }

    public void SetOk(Action? action, string label)
    {
        okAction = action;
        if (txtYes is not null)
        {
            txtYes.Value = label;
        }
    }

    public void SetNo(Action? action, string label)
    {
        noAction = action;
        if (txtNo is not null)
        {
            txtNo.Value = label;
        }
    }

    /// <summary>The rewards to show with this question, or none.</summary>
    public void SetRewards(RewardItem[]? items) => rewards = items;

    public override void Open()
    {
        base.Open();
        var view = _popupView?.GameObject.GetComponent<RectTransform>();
        if (rewards is null)
        {
            foreach (var cell in cells)
            {
                cell.SetEmpty();
                cell.GameObject.SetActive(false);
            }
            view?.Size(1000, ShortHeight);
            rewardRoot?.SetActive(false);
            return;
        }
        view?.Size(1000, TallHeight);
        rewardRoot?.SetActive(true);
        // The rewards first, then empty frames up to eight.
        for (var i = 0; i < cells.Count && i < CellCount; i++)
        {
            cells[i].SetItem(i < rewards.Length ? rewards[i] : null);
            cells[i].GameObject.SetActive(true);
        }
    }

    /// <summary>Hides the question and forgets its actions and rewards, so the next caller starts clean.</summary>
    public override void Close()
    {
        base.Close();
        okAction = null;
        noAction = null;
        rewards = null;
    }

    public void OnClickOk() => okAction?.Invoke();

    public void OnClickNo() => noAction?.Invoke();

    protected override void Start()
    {
        base.Start();
        buttonOk?.OnClick.AddListener(OnClickOk);
        buttonNo?.OnClick.AddListener(OnClickNo);
    }
}
