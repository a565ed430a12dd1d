using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Platform;

namespace Quarnel.Game.UI.Common.Popups;

/// <summary>Asks for a rating: the button opens the store page and closes; the close button dismisses it.</summary>
public sealed class PopupRatings : Popup
{
    public Button? buttonOK;

    protected override void Start()
    {
        base.Start();
        buttonOK?.OnClick.AddListener(() =>
        {
            Application.OpenUrl(BuildConstants.StorePageUrl);
            OnClickClose();
        });
    }
}
