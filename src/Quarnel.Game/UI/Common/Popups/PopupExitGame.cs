using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core.Platform;

namespace Quarnel.Game.UI.Common.Popups;

/// <summary>The server stopped the session: the only way on is to quit.</summary>
public sealed class PopupExitGame : Popup
{
    public Button? buttonExit;

    protected override void Start()
    {
        base.Start();
        buttonExit?.OnClick.AddListener(Application.Quit);
    }
}
