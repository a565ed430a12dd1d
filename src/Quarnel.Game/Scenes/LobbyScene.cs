using Quarnel.Engine.Scenes;
using Quarnel.Game.UI.Common.Currency;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Lobby.Layout;

namespace Quarnel.Game.Scenes;

/// <summary>Builds the lobby scene ("Lobby"): its canvas with the five tabs, its popups, the coin fly-in and the transition.</summary>
public static class LobbyScene
{
    public const string Name = "Lobby";

    public static void Build(Scene scene)
    {
        var templates = scene.Loop.Templates;
        if (!templates.Contains(CurrencyTween.Template))
        {
            templates.Register(CurrencyTween.Template, CurrencyTween.BuildTemplate);
        }
        LobbyLayout.Build(scene);
        PopupCanvas.Build(scene, LobbyPopups.Templates());
        TransitionOverlay.Build(scene);
    }
}
