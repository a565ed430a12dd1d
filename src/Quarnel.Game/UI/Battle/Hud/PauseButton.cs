/*
 * Start attaches the click handler when a button is set, and a click then opens the pause popup if
 * the game state is IN_FIGHT; in another state the click does nothing.
 */
using Quarnel.Engine.Objects;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Battle.World;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.UI.Battle.Hud;

/// <summary>Opens the pause popup while the battle is being played.</summary>
public sealed class PauseButton : Component
{
    public Button? buttonPause;

    public void OnClickPause()
    {
        if (StaticIntHolder.GameState == GameState.IN_FIGHT)
        {
            PopupManager.Open(PopupType.Pause);
        }
    }

    protected override void Start() => buttonPause?.OnClick.AddListener(OnClickPause);
}
