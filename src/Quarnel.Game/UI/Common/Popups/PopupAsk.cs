using Quarnel.Engine.Objects;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Widgets;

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

    public GameObject? rewardRoot;
    public Text? title;
    public Text? desc;
    public Text? txtYes;
    public Text? txtNo;
    public Button? buttonOk;
    public Button? buttonNo;

    public Action? okAction;
    public Action? noAction;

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

    public override void Open()
    {
        base.Open();
        rewardRoot?.SetActive(false);
        _popupView?.GameObject.GetComponent<RectTransform>()?.Size(1000, ShortHeight);
    }

    public override void Close()
    {
        base.Close();
        okAction = null;
        noAction = null;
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
