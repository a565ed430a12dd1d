using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core.Platform;

namespace Quarnel.Game.UI.Common.Popups;

/// <summary>A notice with one way on: its button quits.</summary>
public abstract class QuitNoticePopup : Popup
{
    public Button? buttonExit;

    protected override void Start()
    {
        base.Start();
        buttonExit?.OnClick.AddListener(Application.Quit);
    }
}
