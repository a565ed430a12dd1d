using Quarnel.Engine.Rendering;
using Quarnel.Engine.Scenes;
using Quarnel.Engine.UI;
using Quarnel.Game.Content.Interface;
using Quarnel.Game.UI.Common;
using Quarnel.Game.Core.Platform;
using Quarnel.Game.UI.Common.Widgets;
using Quarnel.Game.UI.Shop;
using Quarnel.Game.UI.Progression.Equipment;
using Quarnel.Game.UI.Progression.Offline;
using Quarnel.Game.UI.Progression.Stats;

namespace Quarnel.Game.UI.Lobby.Layout;

/// <summary>
/// Builds the lobby's canvas: the background, the five screens between the top bar and the tab bar, and the
/// tutorial layer above them all; the <see cref="Lobby"/> on its root holds the pieces.
/// </summary>
public static class LobbyLayout
{

    public static Lobby Build(Scene scene)
    {
        var canvas = Ui.Canvas(scene, "LobbyCanvas");
        var lobby = canvas.GameObject.AddComponent<Lobby>();
        lobby._backgroundImage = Background(canvas);

        var safe = Ui.Node(canvas, "Safe");
        safe.GameObject.AddComponent<SafeAreaRect>();
        var screens = Ui.Node(safe, "Screens").Stretch(0, LobbyBottomLayout.Height - 10, 0, LobbyTopLayout.Height);
        var top = LobbyTopLayout.Build(safe, lobby);
        lobby.lobbyTop = top;
        var bottom = LobbyBottomLayout.Build(safe);
        lobby.lobbyBottom = bottom;
        var tutorialLayer = Ui.Node(safe, "TutorialLayer");
        // Under the screens' guided steps: a tab waiting for its turn shows once the steps above it are done.
        lobby.lobbyTutorial = LobbyTutorialLayout.BuildOverlay(tutorialLayer, bottom);

        lobby.lobbyScreens[(int)LobbyScreenType.Shop] = ShopScreen.Build(screens, tutorialLayer);
        lobby.lobbyScreens[(int)LobbyScreenType.Equipment] = EquipmentScreenLayout.Build(screens, tutorialLayer);
        lobby.lobbyScreens[(int)LobbyScreenType.Battle] = BattleScreenLayout.Build(screens);
        lobby.lobbyScreens[(int)LobbyScreenType.OfflineReward] = OfflineRewardScreenLayout.Build(screens, tutorialLayer);
        lobby.lobbyScreens[(int)LobbyScreenType.Stat] = StatScreenLayout.Build(screens, tutorialLayer);
        foreach (var screen in lobby.lobbyScreens)
        {
            screen!.GameObject.SetActive(false);
        }
        return lobby;
    }

    private static GradientImage Background(RectTransform canvas)
    {
        var root = Ui.Node(canvas, "Background");
        var gradient = root.GameObject.AddComponent<GradientImage>();
        gradient.baseImage = Ui.Image(root, "Base").Stretch();
        gradient.baseImage.RaycastTarget = false;
        gradient.ramp = Ui.Image(root, "Ramp", InterfaceStyle.Art(FrameArt.Ramp)).Stretch();
        gradient.ramp.RaycastTarget = false;
        var glow = Ui.Image(root, "Glow", InterfaceStyle.Art(FrameArt.Glow), new Color(1f, 1f, 1f, 0.12f)).Anchor(0.5f, 0.6f).Size(1500, 1500);
        glow.RaycastTarget = false;
        return gradient;
    }
}
