using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core.Platform;

namespace Quarnel.Game.UI.Common.Popups;

/// <summary>A notice that the server is closed; its button quits.</summary>
public sealed class PopupServerClosed : Popup
{
    public Button? buttonExit;

    protected override void Start()
    {
        base.Start();
        buttonExit?.OnClick.AddListener(Application.Quit);
    }
}
