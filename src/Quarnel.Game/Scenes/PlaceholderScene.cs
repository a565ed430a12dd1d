using Quarnel.Engine.Rendering;
using Quarnel.Engine.Scenes;
using Quarnel.Engine.UI;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Lobby;

namespace Quarnel.Game.Scenes;

/// <summary>
/// The lobby until its screens exist: it shows its name, offers the system popups and the scene transition, and
/// marks itself present.
/// </summary>
public static class PlaceholderScene
{
    public const string Lobby = "Lobby";

    public static void BuildLobby(Scene scene)
    {
        Build(scene, Lobby, "로비");
        scene.Add(new Engine.Objects.GameObject("LobbyPresence")).AddComponent<LobbyMarker>();
    }

    private static void Build(Scene scene, string name, string korean)
    {
        var root = Ui.Canvas(scene, name + "Canvas");
        Ui.Image(root, "Background", color: new Color(0.08f, 0.1f, 0.18f)).Stretch();
        Ui.Text(root, "SceneName", name, 120, new Color(1f, 0.82f, 0.35f)).Anchor(0.5f, 0.55f).Size(1000, 200).Bold = true;
        Ui.Text(root, "SceneNameKorean", korean, 64, new Color(0.8f, 0.85f, 1f)).Anchor(0.5f, 0.45f).Size(1000, 120);
        PopupCanvas.Build(scene, SystemPopups.Templates());
        TransitionOverlay.Build(scene);
    }
}
