using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;

namespace Quarnel.Game.UI.Lobby;

/// <summary>
/// One of the lobby's five screens, shown while its tab is selected. The lobby calls <see cref="UpdateView"/> and
/// reads the two background colours each time it switches to the screen; the tab tutorial starts its guided
/// steps through <see cref="StartTutorial"/>.
/// </summary>
public abstract class LobbyScreen : Component
{
    /// <summary>The screen's guided steps, or none.</summary>
    public LobbyTutorialElement? tutorialElement;

    public LobbyScreenType _screenType;

    public Color gradientStart = new(0.18f, 0.22f, 0.4f);
    public Color gradientEnd = new(0.06f, 0.07f, 0.14f);

    /// <summary>What the last <see cref="StartTutorial"/> runs when its steps end.</summary>
    public Action? tutorialEndAction;

    public LobbyScreenType ScreenType => _screenType;

    /// <summary>The top colour of the lobby background behind this screen.</summary>
    public virtual Color GradientStart => gradientStart;

    /// <summary>The bottom colour of the lobby background behind this screen.</summary>
    public virtual Color GradientEnd => gradientEnd;

    /// <summary>Runs the end action the last tutorial was given.</summary>
    public virtual void StopTutorial() => tutorialEndAction?.Invoke();

    /// <summary>Runs the screen's guided steps; a screen without them ignores the call.</summary>
    public virtual void StartTutorial(Action? endAction)
    {
        if (tutorialElement is null)
        {
            return;
        }
        tutorialElement.OnStartSequence(StopTutorial);
        tutorialEndAction = endAction;
    }

    /// <summary>Redraws the screen from the player state.</summary>
    public virtual void UpdateView()
    {
    }
}
