using Quarnel.Engine.Objects;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.UI.Common.Widgets;

/// <summary>The "i" button of an equipment box: opens the chance table of its box.</summary>
public sealed class InfoButton : Component
{
    /// <summary>The equipment box key whose chances to show.</summary>
    public string key = "";

    public Button? button;

    protected override void Start() => (button ?? GetComponent<Button>())?.OnClick.AddListener(OnClick);

    private void OnClick()
    {
        var manager = PopupManager.Instance;
        if (!manager.HasTemplate(PopupType.ChanceInfo))
        {
            return;
        }
        ((PopupChanceInfo)manager.GetPopup(PopupType.ChanceInfo)).SetDatas(key);
        manager.OpenPopup(PopupType.ChanceInfo);
    }
}
